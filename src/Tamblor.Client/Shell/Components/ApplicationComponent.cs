namespace Tamblor.Client.Shell;

/// <summary>
/// Quits the game on request, and makes that request itself when the window is closed, so that every listener hears of it.
/// </summary>
public sealed class ApplicationComponent : BaseComponent
{
    private bool isQuitting;

    protected override void OnLoaded()
    {
        GlobalEvents.Sub(EventConstants.App.QUIT, Quit);
        FrameLoop.Quitting += OnQuitting;
    }

    protected override void OnUnloaded() => FrameLoop.Quitting -= OnQuitting;

    private void Quit()
    {
        isQuitting = true;
        ClientConfig.Quit();
    }

    private void OnQuitting()
    {
        if (!isQuitting)
        {
            GlobalEvents.Fire(EventConstants.App.QUIT);
        }
    }
}
