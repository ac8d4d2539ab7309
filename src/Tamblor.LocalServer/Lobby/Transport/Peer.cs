using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;

namespace Tamblor.LocalServer.Lobby;

/// <summary>
/// One client's connection. Sending never waits: a client that stops reading or talking, or whose unread replies pass its share of
/// memory or the lobby's, loses its connection instead.
/// </summary>
internal sealed class Peer(Socket socket, TimeSpan silenceLimit, SendBudget budget, CancellationToken stopping) : IDisposable
{
    private const int MaxRequestLength = 256 * 1024;

    /// <summary>Before a login only the ways in are served, and none of them needs more.</summary>
    private const int MaxAnonymousRequestLength = 4 * 1024;

    private const int MaxUnsentBytes = 2 * 1024 * 1024;
    private const int ReadLength = 4096;

    private readonly Channel<byte[]> outbox = Channel.CreateUnbounded<byte[]>(new() { SingleReader = true });
    private readonly CancellationTokenSource closed = CancellationTokenSource.CreateLinkedTokenSource(stopping);
    private int unsentBytes;

    /// <summary>The account that is logged in here; only <see cref="Sessions"/> sets it.</summary>
    public long? AccountId { get; set; }

    /// <summary>The address under which this client reached us, and so can reach a match.</summary>
    public string LocalAddress { get; } = ((IPEndPoint)socket.LocalEndPoint!).Address.ToString();

    /// <summary>Where the client is, for the log.</summary>
    public string RemoteAddress { get; } = socket.RemoteEndPoint?.ToString() ?? "an unknown address";

    /// <summary>Where the client speaks from, as limits count it: see <see cref="AddressOf"/>.</summary>
    public IPAddress Address { get; } = AddressOf(socket);

    /// <summary>
    /// The address that limits count a connection against: an IPv4 address, also when it comes mapped into IPv6, or the network of
    /// an IPv6 one, since a single household is handed 2^64 of those.
    /// </summary>
    public static IPAddress AddressOf(Socket socket)
    {
        if (socket.RemoteEndPoint is not IPEndPoint { Address: var address })
        {
            return IPAddress.None;
        }

        if (address.IsIPv4MappedToIPv6 || address.AddressFamily != AddressFamily.InterNetworkV6)
        {
            return address.MapToIPv4();
        }

        Span<byte> network = stackalloc byte[16];
        address.TryWriteBytes(network, out _);
        network[8..].Clear();
        return new IPAddress(network);
    }

    /// <summary>Hands over each message that arrives, until the connection ends.</summary>
    public async Task Run(Action<byte[]> handle)
    {
        socket.NoDelay = true;
        await using var stream = new NetworkStream(socket);
        var sending = UntilBroken(SendAll(stream));
        await UntilBroken(ReceiveAll(stream, handle));
        Close();
        await sending;
    }

    public void Send(LobbyProtocol code, Action<IDataWriter>? write = null)
    {
        var writer = new NetworkDataWriter();
        writer.Put((byte)code);
        write?.Invoke(writer);
        byte[] frame = LobbyFrame.Encode(writer.Written);
        if (closed.IsCancellationRequested)
        {
            return;
        }

        if (unsentBytes + frame.Length > MaxUnsentBytes || !budget.TryTake(frame.Length))
        {
            closed.Cancel();
            return;
        }

        Interlocked.Add(ref unsentBytes, frame.Length);
        if (!outbox.Writer.TryWrite(frame))
        {
            Interlocked.Add(ref unsentBytes, -frame.Length);
            budget.Give(frame.Length);
        }
    }

    /// <summary>Ends the connection once what was sent has left.</summary>
    public void Close() => outbox.Writer.TryComplete();

    public void Dispose()
    {
        // What was never sent is given back to the lobby's budget.
        outbox.Writer.TryComplete();
        budget.Give(Interlocked.Exchange(ref unsentBytes, 0));
        socket.Dispose();
        closed.Dispose();
    }

    private async Task ReceiveAll(NetworkStream stream, Action<byte[]> handle)
    {
        var splitter = new LobbyFrameSplitter(MaxRequestLength);
        var buffer = new byte[ReadLength];
        closed.CancelAfter(silenceLimit);
        while (await stream.ReadAsync(buffer, closed.Token) is > 0 and int count)
        {
            // A stranger's frame is measured against the stranger's limit as soon as its length arrives, so that none of a long one is
            // ever kept.
            splitter.MaxPayloadLength = AccountId is null ? MaxAnonymousRequestLength : MaxRequestLength;
            splitter.Append(buffer.AsSpan(0, count));
            while (!closed.IsCancellationRequested && splitter.TryTake(out byte[]? message))
            {
                closed.CancelAfter(silenceLimit);
                handle(message);

                // Everyone else gets a turn, however fast this client talks.
                await Task.Yield();
                splitter.MaxPayloadLength = AccountId is null ? MaxAnonymousRequestLength : MaxRequestLength;
            }
        }
    }

    private async Task SendAll(NetworkStream stream)
    {
        await foreach (byte[] frame in outbox.Reader.ReadAllAsync(closed.Token))
        {
            await stream.WriteAsync(frame, closed.Token);
            Interlocked.Add(ref unsentBytes, -frame.Length);
            budget.Give(frame.Length);
        }

        closed.Cancel();
    }

    private async Task UntilBroken(Task transfer)
    {
        try
        {
            await transfer;
        }
        catch (Exception error) when (error is IOException or InvalidDataException or OperationCanceledException)
        {
            closed.Cancel();
        }
    }
}
