using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;

namespace Tamblor.LocalServer.Lobby;

/// <summary>
/// One client's connection. Sending never waits: a client that stops reading or talking, or whose unread replies or unfinished
/// requests pass its share of memory or the lobby's, loses its connection instead. Nobody signed in on a connection has a shorter
/// silence, so that strangers who only hold connections open give them back soon.
/// </summary>
internal sealed class Peer(
    Socket socket, (TimeSpan Anonymous, TimeSpan SignedIn) silenceLimits, SendBudget budget, ReceiveBudget received, CancellationToken stopping)
    : IDisposable
{
    private const int MaxRequestLength = 256 * 1024;

    /// <summary>Before a login only the ways in are served, and none of them needs more.</summary>
    private const int MaxAnonymousRequestLength = 4 * 1024;

    private const int MaxUnsentBytes = 2 * 1024 * 1024;

    private readonly Channel<byte[]> outbox = Channel.CreateUnbounded<byte[]>(new() { SingleReader = true });
    private readonly CancellationTokenSource closed = CancellationTokenSource.CreateLinkedTokenSource(stopping);
    private int unsentBytes;

    /// <summary>The account that is logged in here; only <see cref="Sessions"/> sets it.</summary>
    public long? AccountId { get; set; }

    private TimeSpan SilenceLimit => AccountId is null ? silenceLimits.Anonymous : silenceLimits.SignedIn;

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
        long held = 0;
        closed.CancelAfter(SilenceLimit);
        try
        {
            while (await Read(stream) is { Length: > 0 } bytes)
            {
                // A stranger's frame is measured against the stranger's limit as soon as its length arrives, so that none of a long one is
                // ever kept.
                splitter.MaxPayloadLength = AccountId is null ? MaxAnonymousRequestLength : MaxRequestLength;
                if (!Hold(splitter.CapacityAfter(bytes.Span), ref held))
                {
                    return;
                }

                splitter.Append(bytes.Span);

                while (!closed.IsCancellationRequested && splitter.TryTake(out byte[]? message))
                {
                    Hold(splitter.Capacity, ref held);
                    handle(message);

                    // After the message, which may have signed someone in.
                    closed.CancelAfter(SilenceLimit);

                    // Everyone else gets a turn, however fast this client talks.
                    await Task.Yield();
                    splitter.MaxPayloadLength = AccountId is null ? MaxAnonymousRequestLength : MaxRequestLength;
                }

                // A connection between messages holds no buffer at all.
                splitter.LetGoIfEmpty();
                Hold(splitter.Capacity, ref held);
            }
        }
        finally
        {
            received.TryHold(Address, held, 0);
        }
    }

    /// <summary>
    /// Waits for bytes without a buffer of its own, by a read of none, and then takes those that have come into the lobby's one
    /// buffer at once; nothing is read where the connection has ended.
    /// </summary>
    private async Task<ReadOnlyMemory<byte>> Read(NetworkStream stream)
    {
        await socket.ReceiveAsync(Memory<byte>.Empty, SocketFlags.None, closed.Token);
        if (socket.Available is > 0 and int available)
        {
            int count = socket.Receive(received.ReadBuffer, 0, Math.Min(available, received.ReadBuffer.Length), SocketFlags.None);
            return received.ReadBuffer.AsMemory(0, count);
        }

        // Nothing waiting is most likely the end; a byte of our own tells, without the lobby's buffer, which another may be using.
        var one = new byte[1];
        return one.AsMemory(0, await stream.ReadAsync(one, closed.Token));
    }

    /// <summary>
    /// Counts what the splitter is to hold against the lobby's budget, before it takes the room, or ends the connection where the
    /// budget refuses it.
    /// </summary>
    private bool Hold(int capacity, ref long held)
    {
        if (!received.TryHold(Address, held, capacity))
        {
            closed.Cancel();
            return false;
        }

        held = capacity;
        return true;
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
