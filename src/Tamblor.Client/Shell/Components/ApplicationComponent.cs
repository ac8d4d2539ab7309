namespace Tamblor.Client.Shell;

/// <summary>Quits the game when asked to through "app-quit".</summary>
public sealed class ApplicationComponent : BaseComponent
{
    protected override void OnLoaded() => GlobalEvents.Sub(EventConstants.App.QUIT, ClientConfig.Quit);
}
