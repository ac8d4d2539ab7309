/*
 * Carries bytes between the event bus and one TCP connection. An OPEN event starts OpenConnection,
 * which retries with growing pauses and listens for SEND only once the connection is open. From
 * then on each update drains the received messages into DataAccessObject.Deserialize, which
 * publishes them, and sends a ping when one is due. Both a failed opening and a lost connection
 * end in the CLOSED event.
 */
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

    private TcpConnection? connection;
    private float nextPing;
    private readonly byte[] pingData = PingWriter().Data;

    private bool isUnloaded;

    protected override Task OnLoaded()
    {
        GlobalEvents.Sub(EventConstants.LobbyConnection.OPEN, OnOpen);
        OrvekEvents.onUpdate += OnUpdate;
        return Task.CompletedTask;
    }

    protected override Task OnUnloaded()
    {
        OrvekEvents.onUpdate -= OnUpdate;
        GlobalEvents.Unsub(EventConstants.LobbyConnection.OPEN, OnOpen);
        // Set before the close, so that an OpenConnection still waiting sees it and stops after
        // its current await.
        isUnloaded = true;
        connection?.Close(ConnectionClosureReason.Cleanup);
        return Task.CompletedTask;
    }

    private static NetworkDataWriter PingWriter()
    {
        // A buffer of one byte, because the whole of Data is sent: the ping is its code and
        // nothing else.
        var writer = new NetworkDataWriter(false, 1);
        writer.Put((byte)LobbyProtocol.Ping);
        return writer;
    }

    private static void Deliver(NetworkDataReader message)
    {
        // An empty message has no code byte to read.
        if (message.EndOfData)
        {
            return;
        }

        var code = (LobbyProtocol)message.GetByte();
        try
        {
            DataAccessObject.Deserialize(code, message);
        }
        catch (Exception error)
        {
            GameLog.Error($"PACKET ERROR: {code} - {error.Message}");
            GameLog.Exception(error);
        }
    }

    private void OnOpen() => OpenConnection().CatchExceptions();

    private async Task OpenConnection()
    {
        // The field is never set back to null, so an OPEN after a close or after the last failed
        // attempt ends here too.
        if (connection is not null)
        {
            GameLog.Error("Trying to connect while a connection already exists");
            return;
        }

        var status = ConnectionStatus.Unknown;
        for (int attempt = 0; attempt < MaxAttempts && status != ConnectionStatus.Open; attempt++)
        {
            // The pause grows with each attempt: 0, 500, 1000, 1500 and 2000 ms, so five attempts
            // wait 5 seconds in all, besides the time that connecting takes.
            await Time.Delay(attempt * RetryStepMilliseconds);

            // A session that has ended opens nothing more.
            if (isUnloaded)
            {
                return;
            }

            GameLog.Warning(string.Format(
                CultureInfo.InvariantCulture, "Connecting to {0}:{1} (Attempt #{2}-{3})", Config.LobbyHost, Config.LobbyPort, attempt,
                (float)Time.RealNow));
            connection = new TcpConnection(OnDisconnected);
            status = await connection.Open(Config.LobbyHost, Config.LobbyPort);
        }

        // Checked again because the session may have ended during the last Open, after the check
        // in the loop.
        if (isUnloaded)
        {
            connection?.Dispose();
        }
        else if (status != ConnectionStatus.Open)
        {
            GameLog.Error($"Failed to open lobby connection: {status}");
            OrvekAnalytics.RecordClientError($"Failed to connect to lobby server: {status}");
            GlobalEvents.Fire(EventConstants.LobbyConnection.CLOSED);
        }
        else
        {
            // Subscribed before OPENED fires, so that whoever hears of the opening can send at
            // once.
            GlobalEvents.Sub<NetworkDataWriter>(EventConstants.LobbyConnection.SEND, OnSendData);
            GlobalEvents.Fire(EventConstants.LobbyConnection.OPENED);
            // Due immediately, so the first ping goes out with the next update.
            nextPing = (float)Time.RealNow;
            GameLog.Warning($"Connected to lobby {status}, Host: {Config.LobbyHost}, Port: {Config.LobbyPort}");
        }
    }

    /// <summary>Sends the writer's whole buffer, the zero bytes behind what was written included.</summary>
    private void OnSendData(NetworkDataWriter writer) => connection?.Send(writer.Data);

    private void OnUpdate()
    {
        if (connection is null || !connection.IsOpen)
        {
            return;
        }

        DrainReceived();
        if (nextPing <= Time.RealNow)
        {
            // Counted from now and not from the time it was due, so a long stall is followed by
            // one ping, not a burst.
            nextPing = (float)Time.RealNow + PING_INTERVAL;
            connection.Send(pingData);
        }
    }

    private void DrainReceived()
    {
        // Empties the queue in one go, so messages do not wait for further updates.
        while (connection is not null && connection.TryReceive(out var message))
        {
            Deliver(message);
        }
    }

    private void OnDisconnected(ConnectionClosureReason reason)
    {
        // What arrived before the close, such as a ban or a device token, still reaches its readers, and before the close does.
        DrainReceived();
        GameLog.Error($"LOBBY CONNECTION CLOSED: {reason}");
        // A manual close is expected, so it is logged but not reported as a client error.
        if (reason != ConnectionClosureReason.Manual)
        {
            OrvekAnalytics.RecordClientError($"Lost connection to lobby server: {reason}");
        }

        GlobalEvents.Fire(EventConstants.LobbyConnection.CLOSED);
    }
}
