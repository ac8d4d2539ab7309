namespace Tamblor.Client.Shell;

/// <summary>All that the start scene holds: it sets the sessions going. The other two are there for a scene's controls to call.</summary>
public sealed class ClientController : Behaviour
{
    public Task LoadSession() => ClientSession.Load();

    public Task ReloadSession() => ClientSession.Reload();

    public Task UnloadSession() => ClientSession.Unload();

    protected override void WhenStarted() => LoadSession().CatchExceptions();
}
