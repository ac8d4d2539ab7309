namespace Tamblor.Client.Shell;

/// <summary>Quits the game on request.</summary>
public sealed class ApplicationComponent : BaseComponent
{
    protected override void OnLoaded() => GlobalEvents.Sub(EventConstants.App.QUIT, Quit);

    // Not static: the unload removes only the handlers that are bound to this component.
    private void Quit() => ClientConfig.Quit();
}
