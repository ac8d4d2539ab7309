/*
 * Builds the connection object and its UDP transport on loading, but dials only when the CONNECT
 * event fires. Unloading destroys the object, which also stops the transport.
 */
namespace Tamblor.Client.Match;

/// <summary>Owns the match's connection, and dials the game server when the boot asks.</summary>
public sealed class GameConnectionModule : Module
{
    private ConnectionBase connection = null!;
    private UDPLayer layer = null!;

    protected override Task OnLoaded()
    {
        connection = new SceneObject("Connection").Add<ConnectionBase>();
        connection.Init<UDPLayer>();
        layer = connection.SceneObject.Get<UDPLayer>()!;
        layer.ConnectionKey = ClientSettings.Current.MatchConnectionKey;
        GlobalEvents.SubPersistentOnce(EventConstants.Game.CONNECT, OnConnect);
        return Task.CompletedTask;
    }

    protected override Task OnUnloaded()
    {
        connection.SceneObject.DestroyNow();
        return Task.CompletedTask;
    }

    private void OnConnect()
    {
        ConnectionBase.SubscribeOnDisconnect(() => GlobalEvents.Fire(EventConstants.Game.DISCONNECTED));
        // MatchData is read only now, so it must be filled before CONNECT fires; the secret is set
        // before dialling starts.
        layer.Secret = MatchData.playerSessionId;
        connection.Connect(MatchData.ip, MatchData.port);
    }
}
