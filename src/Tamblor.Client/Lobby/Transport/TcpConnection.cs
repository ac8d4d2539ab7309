using System.Diagnostics.CodeAnalysis;
using System.Net.Sockets;
using System.Threading.Channels;

namespace Tamblor.Client.Lobby;

public enum ConnectionStatus
{
    Unknown,
    Open,
    TimedOut,
}

public enum ConnectionClosureReason
{
    Unknown,
    Manual,
    Cleanup,
    Dropped,
    Error,
}

/// <summary>
/// One framed TCP connection. Reading and writing run off the main thread, which polls for messages and for the end, and so never
/// waits for the peer. A connection is opened once.
/// </summary>
public sealed class TcpConnection : IDisposable
{
    public const int CONNECTION_TIMEOUT_MS = 1000;

    private const int ReceiveBufferSize = 4096;

    private readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
    private readonly Channel<byte[]> received = Channel.CreateUnbounded<byte[]>();
    private readonly Channel<byte[]> outgoing = Channel.CreateUnbounded<byte[]>();
    private readonly TaskCompletionSource<ConnectionClosureReason> closed = new();
    private bool connected;

    public bool IsOpen => connected && !closed.Task.IsCompleted;

    /// <summary>Why the connection ended, once it has. Messages that arrived before may still be waiting.</summary>
    public ConnectionClosureReason? ClosureReason => closed.Task.IsCompleted ? closed.Task.Result : null;

    public async Task<ConnectionStatus> Open(string host, int port)
    {
        using var timeout = new CancellationTokenSource(TimeSpan.FromMilliseconds(CONNECTION_TIMEOUT_MS), Time.Provider);
        try
        {
            await socket.ConnectAsync(host, port, timeout.Token);
        }
        catch (OperationCanceledException)
        {
            Dispose();
            return ConnectionStatus.TimedOut;
        }
        catch (Exception error) when (error is SocketException or ArgumentException or ObjectDisposedException)
        {
            GameLog.Warning($"Could not connect to {host}:{port}: {error.Message}");
            Dispose();
            return ConnectionStatus.Unknown;
        }

        connected = true;
        Task.Run(ReceiveAll).Forget();
        Task.Run(SendAll).Forget();
        return ConnectionStatus.Open;
    }

    public void Send(ReadOnlySpan<byte> data)
    {
        if (!IsOpen || !outgoing.Writer.TryWrite(LobbyFrame.Encode(data)))
        {
            GameLog.Error("Not connected");
        }
    }

    public bool TryReceive([NotNullWhen(true)] out byte[]? payload) => received.Reader.TryRead(out payload);

    /// <summary>Ends an open connection on purpose, from any thread.</summary>
    public void Close(ConnectionClosureReason reason)
    {
        if (!IsOpen)
        {
            GameLog.Error("Already closed");
            return;
        }

        GameLog.Error($"Closing connection: {SocketError.Shutdown}");
        End(reason);
    }

    public void Dispose() => End(ConnectionClosureReason.Cleanup);

    /// <summary>The first reason given stands, however many failures follow it.</summary>
    private void End(ConnectionClosureReason reason)
    {
        if (closed.TrySetResult(reason))
        {
            outgoing.Writer.TryComplete();
            socket.Dispose();
        }
    }

    private async Task ReceiveAll()
    {
        var buffer = new byte[ReceiveBufferSize];
        var splitter = new LobbyFrameSplitter();
        try
        {
            while (await socket.ReceiveAsync(buffer.AsMemory()) is > 0 and int count)
            {
                splitter.Append(buffer.AsSpan(0, count));
                while (splitter.TryTake(out var payload))
                {
                    received.Writer.TryWrite(payload);
                }
            }
        }
        catch (SocketException)
        {
            ReportUnlessClosed("Failed to receive: connection closed");
        }
        catch (Exception error) when (error is InvalidDataException or ObjectDisposedException)
        {
            if (IsOpen)
            {
                GameLog.Exception(error);
            }
        }
        finally
        {
            End(ConnectionClosureReason.Dropped);
        }
    }

    private async Task SendAll()
    {
        try
        {
            await foreach (var frame in outgoing.Reader.ReadAllAsync())
            {
                for (int sent = 0; sent < frame.Length;)
                {
                    int written = await socket.SendAsync(frame.AsMemory(sent));
                    if (written == 0)
                    {
                        End(ConnectionClosureReason.Dropped);
                        return;
                    }

                    sent += written;
                }
            }
        }
        catch (SocketException)
        {
            ReportUnlessClosed("Failed to send: connection closed");
            End(ConnectionClosureReason.Dropped);
        }
        catch (Exception error) when (error is not ObjectDisposedException)
        {
            if (IsOpen)
            {
                GameLog.Exception(error);
            }

            End(ConnectionClosureReason.Error);
        }
    }

    private void ReportUnlessClosed(string failure)
    {
        if (IsOpen)
        {
            GameLog.Error(failure);
        }
    }
}
