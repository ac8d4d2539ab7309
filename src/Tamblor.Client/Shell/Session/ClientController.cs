namespace Tamblor.Client.Shell;

/// <summary>All that the start scene holds: it sets the sessions going.</summary>
public sealed class ClientController : Behaviour
{
    protected override void WhenStarted() => ClientSession.Load().CatchExceptions();
}
