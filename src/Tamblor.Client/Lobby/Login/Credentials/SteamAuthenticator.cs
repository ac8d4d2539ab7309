namespace Tamblor.Client.Lobby;

/// <summary>Logs in with a ticket of the desktop store, which the store hands over when asked on "steam-ticket".</summary>
public sealed class SteamAuthenticator : Authenticator
{
    public string? ticket;

    public override AuthenticationMethod AuthMethod => AuthenticationMethod.Steam;

    public override void Send() => GlobalEvents.Fire<Action<string>>(EventConstants.Steam.TICKET, received =>
    {
        ticket = received;
        base.Send();
    });

    protected override void NetSerialize()
    {
        base.NetSerialize();
        writer.Put(ticket ?? "");
    }
}
