using System.Collections.Concurrent;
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
/// One framed TCP connection. Reading and writing run off the main thread; received messages wait in a queue for the main thread, and
/// the close handler is handed to the main thread, once, with the first reason. A connection is opened once.
/// </summary>
public sealed class TcpConnection : IDisposable
{
    public const int CONNECTION_TIMEOUT_MS = 1000;

    private const int ReceiveBufferSize = 4096;

    private readonly ConcurrentQueue<NetworkDataReader> pendingReceivedPackets = new();
    private readonly Socket socket;
    private Action<ConnectionClosureReason>? onClosed;
    private readonly byte[] receiveBuffer;

    // Received bytes not yet cut into messages.
    private readonly LobbyFrameSplitter packageBuffer = new();
    private bool disposed;

    private readonly Channel<byte[]> outgoing = Channel.CreateUnbounded<byte[]>();
    private readonly Lock disposeLock = new();

    public TcpConnection(Action<ConnectionClosureReason>? onClosed)
    {
        receiveBuffer = new byte[ReceiveBufferSize];
        socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        this.onClosed = onClosed;
    }

    ~TcpConnection() => DisposeInternal();

    public bool IsOpen => !disposed && socket.Connected;

    public async Task<ConnectionStatus> Open(string host, int port)
    {
        var status = await Connect(host, port);
        if (status == ConnectionStatus.Open)
        {
            Receive().Forget();
            SendAll().Forget();
        }
        else
        {
            Dispose();
        }

        return status;
    }

    /// <summary>Frames and sends one message; returns at once.</summary>
    public void Send(byte[] data)
    {
        if (!IsOpen || !outgoing.Writer.TryWrite(LobbyFrame.Encode(data)))
        {
            GameLog.Error("Not connected");
        }
    }

    /// <summary>The next received message, its reader at the start of the payload.</summary>
    public bool TryReceive([NotNullWhen(true)] out NetworkDataReader? message) => pendingReceivedPackets.TryDequeue(out message);

    /// <summary>Ends an open connection on purpose.</summary>
    public void Close(ConnectionClosureReason reason)
    {
        if (!IsOpen)
        {
            GameLog.Error("Already closed");
            return;
        }

        GameLog.Error($"Closing connection: {SocketError.Shutdown}");
        OnClosed(reason);
    }

    public void Dispose()
    {
        DisposeInternal();
        GC.SuppressFinalize(this);
    }

    private async Task<ConnectionStatus> Connect(string host, int port)
    {
        // The first of the connect and the timer wins; a connect that finishes later finds the socket disposed.
        using var timeout = new CancellationTokenSource(TimeSpan.FromMilliseconds(CONNECTION_TIMEOUT_MS), Time.Provider);
        try
        {
            await socket.ConnectAsync(host, port, timeout.Token);
            return socket.Connected ? ConnectionStatus.Open : ConnectionStatus.Unknown;
        }
        catch (OperationCanceledException)
        {
            return ConnectionStatus.TimedOut;
        }
        catch (Exception error) when (error is SocketException or ArgumentException or ObjectDisposedException)
        {
            GameLog.Exception(error);
            return ConnectionStatus.Unknown;
        }
    }

    private async Task Receive()
    {
        while (!disposed)
        {
            int count;
            try
            {
                count = await socket.ReceiveAsync(receiveBuffer.AsMemory());
            }
            catch (Exception error) when (error is SocketException or ObjectDisposedException)
            {
                if (!disposed)
                {
                    GameLog.Error("Failed to receive: connection closed");
                }

                OnClosed(ConnectionClosureReason.Dropped);
                return;
            }

            if (!ReceiveCallback(count))
            {
                return;
            }
        }
    }

    /// <summary>Takes in one completed read; false once the connection has closed.</summary>
    private bool ReceiveCallback(int count)
    {
        if (count == 0)
        {
            OnClosed(ConnectionClosureReason.Dropped);
            return false;
        }

        try
        {
            ProcessData(count);
            return true;
        }
        catch (InvalidDataException error)
        {
            GameLog.Exception(error);
            OnClosed(ConnectionClosureReason.Dropped);
            return false;
        }
    }

    /// <summary>Cuts the bytes just read, with those left over, into messages.</summary>
    private void ProcessData(int count)
    {
        packageBuffer.Append(receiveBuffer.AsSpan(0, count));
        while (packageBuffer.TryTake(out var payload))
        {
            pendingReceivedPackets.Enqueue(new NetworkDataReader(payload));
        }
    }

    // Frames leave one at a time, in the order of the calls.
    private async Task SendAll()
    {
        await foreach (var frame in outgoing.Reader.ReadAllAsync())
        {
            for (int sent = 0; sent < frame.Length;)
            {
                int written;
                try
                {
                    written = await socket.SendAsync(frame.AsMemory(sent));
                }
                catch (SocketException)
                {
                    written = -1;
                }
                catch (ObjectDisposedException)
                {
                    return;
                }

                if (!SendCallback(written))
                {
                    return;
                }

                sent += written;
            }
        }
    }

    /// <summary>Takes in one completed write (-1 when it failed); false once the connection has closed.</summary>
    private bool SendCallback(int written)
    {
        if (written < 0 || !socket.Connected)
        {
            if (!disposed)
            {
                GameLog.Error("Failed to send: connection closed");
            }

            OnClosed(ConnectionClosureReason.Dropped);
            return false;
        }

        if (written == 0)
        {
            OnClosed(ConnectionClosureReason.Dropped);
            return false;
        }

        return true;
    }

    /// <summary>From any thread: disposes at once and hands the close handler, with the first reason, to the main thread.</summary>
    private void OnClosed(ConnectionClosureReason reason)
    {
        DisposeInternal();
        OrvekContext.Dispatch(() =>
        {
            var handler = onClosed;
            onClosed = null;
            handler?.Invoke(reason);
        });
    }

    private void DisposeInternal()
    {
        lock (disposeLock)
        {
            if (disposed)
            {
                return;
            }

            disposed = true;
        }

        outgoing.Writer.TryComplete();
        try
        {
            if (socket.Connected)
            {
                socket.Shutdown(SocketShutdown.Both);
            }

            socket.Close(CONNECTION_TIMEOUT_MS);
            socket.Dispose();
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            GameLog.Exception(error);
        }
    }
}
