using System.Globalization;

namespace Tamblor.Client.Lobby;

/// <summary>
/// Owns the session's one connection to the lobby: opens it, keeps it alive and delivers its messages on the main thread. It never
/// reconnects; a new client session does.
/// </summary>
public sealed class LobbyConnectionModule : Module
{
    public const float PING_INTERVAL = 5;

    private const int MaxAttempts = 5;
    private const int RetryStepMilliseconds = 500;

    private static readonly byte[] PingData = [(byte)LobbyProtocol.Ping];

    private bool isUnloaded;
    private TcpConnection? connection;
    private bool isConnected;
    private double nextPing;

    protected override Task OnLoaded()
    {
        GlobalEvents.Sub(EventConstants.LobbyConnection.OPEN, () => OpenConnection().CatchExceptions());
        OrvekEvents.onUpdate += OnUpdate;
        return Task.CompletedTask;
    }

    protected override Task OnUnloaded()
    {
        OrvekEvents.onUpdate -= OnUpdate;
        isUnloaded = true;
        connection?.Close(ConnectionClosureReason.Cleanup);
        if (isConnected)
        {
            OnDisconnected(ConnectionClosureReason.Cleanup);
        }

        return Task.CompletedTask;
    }

    private static void Deliver(byte[] payload)
    {
        if (payload.Length == 0)
        {
            return;
        }

        var reader = new NetworkDataReader(payload);
        var code = (LobbyProtocol)reader.GetByte();
        try
        {
            DataAccessObject.Deserialize(code, reader);
        }
        catch (Exception error)
        {
            GameLog.Error($"PACKET ERROR: {code} - {error.Message}");
            GameLog.Exception(error);
        }
    }

    private async Task OpenConnection()
    {
        if (connection is not null)
        {
            GameLog.Error("Trying to connect while a connection already exists");
            return;
        }

        var status = ConnectionStatus.Unknown;
        for (int attempt = 0; attempt < MaxAttempts && status != ConnectionStatus.Open; attempt++)
        {
            await Time.Delay(attempt * RetryStepMilliseconds);
            if (isUnloaded)
            {
                return;
            }

            GameLog.Warning(string.Create(
                CultureInfo.InvariantCulture, $"Connecting to {Config.LobbyHost}:{Config.LobbyPort} (Attempt #{attempt}-{Time.RealNow:0.00})"));
            connection = new TcpConnection();
            status = await connection.Open(Config.LobbyHost, Config.LobbyPort);
        }

        if (!isUnloaded)
        {
            OnConnectFinished(status);
        }
    }

    private void OnConnectFinished(ConnectionStatus status)
    {
        if (status != ConnectionStatus.Open)
        {
            GameLog.Error($"Failed to open lobby connection: {status}");
            OrvekAnalytics.RecordClientError($"Failed to connect to lobby server: {status}");
            GlobalEvents.Fire(EventConstants.LobbyConnection.CLOSED);
            return;
        }

        isConnected = true;
        GlobalEvents.Sub<NetworkDataWriter>(EventConstants.LobbyConnection.SEND, OnSendData);
        GlobalEvents.Fire(EventConstants.LobbyConnection.OPENED);
        nextPing = Time.RealNow;
        GameLog.Warning($"Connected to lobby {status}, Host: {Config.LobbyHost}, Port: {Config.LobbyPort}");
    }

    private void OnSendData(NetworkDataWriter writer) => connection?.Send(writer.Data);

    private void OnUpdate()
    {
        if (!isConnected || connection is null)
        {
            return;
        }

        // Read before the drain, so that the lobby's last words, such as a ban or a device token, come before the close.
        var closure = connection.ClosureReason;
        while (connection.TryReceive(out var payload))
        {
            Deliver(payload);
        }

        if (closure is { } reason)
        {
            OnDisconnected(reason);
        }
        else if (nextPing <= Time.RealNow)
        {
            nextPing = Time.RealNow + PING_INTERVAL;
            connection.Send(PingData);
        }
    }

    private void OnDisconnected(ConnectionClosureReason reason)
    {
        isConnected = false;
        GameLog.Error($"LOBBY CONNECTION CLOSED: {reason}");
        if (reason != ConnectionClosureReason.Manual)
        {
            OrvekAnalytics.RecordClientError($"Lost connection to lobby server: {reason}");
        }

        GlobalEvents.Fire(EventConstants.LobbyConnection.CLOSED);
    }
}
