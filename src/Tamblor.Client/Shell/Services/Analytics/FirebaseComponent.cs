/*
 * Obtains a push token and sends it to the lobby. The token and the login can come in either
 * order: both trigger a send, and a send without a token does nothing, so the later of the two
 * finds both in place. The service's callbacks go through the dispatcher before they reach this
 * component's handlers.
 */
namespace Tamblor.Client.Shell;

/// <summary>Starts the push service, and gives the lobby this device's token when it arrives and after every login.</summary>
public sealed class FirebaseComponent : BaseComponent
{
    public const string TokenQuery = "query-firebase-token";

    private string? token;

    protected override void OnLoaded()
    {
        GameLog.Warning("Initializing the push service");
        // Not awaited, so the login subscription below is made without waiting for the dependency
        // check.
        Start(PlatformServices.Current.Push).CatchExceptions();
        LobbyConnection.Sub<AuthDAO>(LobbyProtocol.UserAuthentication, OnAuth);
    }

    private static void OnMessage(PushMessage message) => GameLog.Info($"""
        Received a push message
        ID: {message.Id}
        Type: {message.Type}
        From: {message.From}
        To: {message.To}
        TTL: {message.TimeToLive}
        Priority: {message.Priority}
        OG Priority: {message.OriginalPriority}
        Err: {message.Error}
        Err Desc: {message.ErrorDescription}
        Link: {message.Link}
        Opened: {message.NotificationOpened}
        Data count: {message.Data.Count}
        {string.Join('\n', message.Data.Select(entry => $"Key: {entry.Key} | Val: {entry.Value}"))}
        """);

    private async Task Start(IPushService service)
    {
        // Null means that nothing is lacking. Otherwise the service is not started, the token
        // stays null and logins send nothing.
        if (await service.CheckDependencies() is { } lacking)
        {
            GameLog.Error($"The push service cannot run: {lacking}");
            return;
        }

        // The received value travels as the dispatcher's untyped state, hence the casts back.
        service.Start(
            received => OrvekContext.Dispatch(state => OnToken((string)state!), received),
            message => OrvekContext.Dispatch(state => OnMessage((PushMessage)state!), message));
        GameLog.Info("The push service is initialized");
        // The lambda reads the field at each query, so it gives null before the first token and
        // the latest one afterwards.
        GlobalEvents.RegisterPublisher(TokenQuery, () => token);
    }

    private void OnToken(string received)
    {
        token = received;
        GameLog.Info("Received a push token");
        SendToken();
    }

    private void OnAuth(AuthDAO login)
    {
        if (login.Response == LobbyResponseCode.OK)
        {
            SendToken();
        }
    }

    private void SendToken()
    {
        if (!string.IsNullOrWhiteSpace(token))
        {
            LobbyConnection.Send(PacketFactory.Growing(LobbyProtocol.NotificationToken).With(token));
        }
    }
}
