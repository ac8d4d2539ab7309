/*
 * Forwards UDP datagrams between a client and a game server on the loopback address, delaying some
 * and dropping others. Forward receives on a single socket and tells the sides apart by the
 * sender's address, while SendLater delays each datagram by itself.
 */
using System.Net;
using System.Net.Sockets;

namespace Tamblor.Playthrough.Tests;

/// <summary>A bad line between one client and its game server: datagrams take their time, and some never arrive.</summary>
internal sealed class LossyRelay : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free one, which Port then reports.
    /// </summary>
    private readonly UdpClient socket = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly CancellationTokenSource stopping = new();
    /// <summary>
    /// The fixed seed repeats the same sequence of draws in each run.
    /// </summary>
    private readonly Random random = new(1);
    private readonly IPEndPoint server;
    private readonly TimeSpan oneWay;
    private readonly double loss;

    public LossyRelay(int serverPort, TimeSpan roundTrip, double loss)
    {
        (server, oneWay, this.loss) = (new IPEndPoint(IPAddress.Loopback, serverPort), roundTrip / 2, loss);
        _ = Task.Run(Forward);
    }

    public int Port => ((IPEndPoint)socket.Client.LocalEndPoint!).Port;

    public int Dropped { get; private set; }

    public void Dispose()
    {
        stopping.Cancel();
        socket.Dispose();
        stopping.Dispose();
    }

    private async Task Forward()
    {
        // Taken once, because reading Token from the disposed source would throw.
        CancellationToken stop = stopping.Token;
        IPEndPoint? client = null;
        while (!stop.IsCancellationRequested)
        {
            UdpReceiveResult datagram = await socket.ReceiveAsync(stop);
            // The first sender must be the client, since the server knows nothing of the relay
            // until something is forwarded.
            client ??= datagram.RemoteEndPoint;
            if (random.NextDouble() < loss)
            {
                Dropped++;
            }
            else
            {
                // Not awaited, so delays overlap and a datagram does not hold up those behind it.
                _ = SendLater(datagram.Buffer, datagram.RemoteEndPoint.Equals(server) ? client : server, stop);
            }
        }
    }

    private async Task SendLater(byte[] bytes, IPEndPoint to, CancellationToken stop)
    {
        await Task.Delay(oneWay, stop);
        await socket.SendAsync(bytes, to, stop);
    }
}
