using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using LiteNetLib;

namespace Tamblor.LocalServer.Match;

/// <summary>Runs a match by the wall clock and over UDP: it admits those whom the lobby named, and reports how each did.</summary>
public sealed class MatchServer : IDisposable
{
    private const int MaxCatchUpTicks = 25;

    private static readonly TimeSpan commitPatience = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan joiningPatience = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan loadingPatience = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan farewellPatience = TimeSpan.FromMinutes(5);

    private readonly MatchSimulation match;
    private readonly Action<MatchStanding> report;
    private readonly TimeProvider clock;
    private readonly NetManager net;
    private readonly List<Guest> guests;
    private readonly Dictionary<NetPeer, long> strangers = [];

    // Messages are read to the end as they are polled, on the tick's thread, so one reader serves them all.
    private readonly NetworkDataReader received = new();
    private long stageChangedAt;

    /// <param name="clock">Measures how long people have been waited for.</param>
    /// <exception cref="IOException">No port could be opened.</exception>
    public MatchServer(MatchSimulation match, Action<MatchStanding> report, TimeProvider clock)
    {
        this.match = match;
        this.clock = clock;
        stageChangedAt = clock.GetTimestamp();
        guests = [.. match.Players.Where(player => !player.Seat.IsBot).Select(player => new Guest(player))];
        match.Outbox.Posted += Send;
        match.Concluded += (player, result) =>
        {
            if (guests.Find(guest => guest.Player == player) is { IsReported: false } guest)
            {
                guest.IsReported = true;
                report(StandingOf(guest, result));
            }
        };

        this.report = report;
        net = Listen();
    }

    public int Port => net.LocalPort;

    /// <summary>True once everybody has gone, or has had ample time to look at the ending.</summary>
    public bool IsDone => match.Stage != Stage.Waiting
        && (guests.TrueForAll(static guest => guest.Peer is null)
            || (match.Stage == Stage.Finished && clock.GetElapsedTime(stageChangedAt) > farewellPatience));

    public void Run(CancellationToken cancellation)
    {
        TimeSpan tick = TimeSpan.FromSeconds(1) / GameTime.TickRate;
        var watch = Stopwatch.StartNew();
        TimeSpan due = TimeSpan.Zero;
        while (!IsDone && !cancellation.IsCancellationRequested)
        {
            Step();

            // After a long stall the lost time is given up: the players could not act in it either.
            due = watch.Elapsed - due > tick * MaxCatchUpTicks ? watch.Elapsed : due + tick;
            if (due - watch.Elapsed is { Ticks: > 0 } pause)
            {
                Thread.Sleep(pause);
            }
        }
    }

    /// <summary>Reads what has arrived, plays one tick and sends what came of it.</summary>
    public void Step()
    {
        Stage before = match.Stage;
        net.PollEvents();
        TurnAwayLoiterers();
        if (before == Stage.Waiting && !guests.Exists(IsWorthWaitingFor))
        {
            Open();
        }

        if (match.IsRunning)
        {
            guests.ForEach(static guest => guest.ForfeitIfGone());
            ReportForfeits();
            match.Tick();
        }

        stageChangedAt = match.Stage == before ? stageChangedAt : clock.GetTimestamp();
        net.TriggerUpdate();
    }

    public void Dispose() => net.Stop();

    private NetManager Listen()
    {
        var listener = new EventBasedNetListener();
        listener.ConnectionRequestEvent += OnConnectionRequest;
        listener.PeerDisconnectedEvent += (peer, _) => OnDisconnected(peer);
        listener.NetworkReceiveEvent += (peer, data, _, _) =>
        {
            received.SetSource(data.RawData, data.Position, data.AvailableBytes);
            OnReceived(peer, received);
        };

        var address = IPAddress.Parse(match.Request.BindAddress);
        bool isSix = address.AddressFamily == AddressFamily.InterNetworkV6;
        var manager = new NetManager(listener) { AutoRecycle = true, IPv6Enabled = isSix };
        return manager.Start(isSix ? IPAddress.Loopback : address, isSix ? address : IPAddress.IPv6Loopback, 0)
            ? manager
            : throw new IOException($"The match cannot listen on {address}.");
    }

    /// <summary>
    /// A connection must name both the key and the secret of a seat that nobody holds yet, so a stranger is turned away before it is
    /// let in, and can neither take a seat nor crowd out the one whose seat it is.
    /// </summary>
    private void OnConnectionRequest(ConnectionRequest request)
    {
        if (match.Stage == Stage.Waiting
            && request.Data.TryGetString(out string? key)
            && key == match.Request.ConnectionKey
            && request.Data.TryGetString(out string? secret)
            && guests.Find(guest => guest is { HasJoined: false, Peer: null } && guest.Holds(secret)) is { } guest
            && request.Accept() is { } peer)
        {
            peer.Tag = guest;
            guest.Peer = peer;
            strangers[peer] = clock.GetTimestamp();
        }
        else
        {
            request.Reject();
        }
    }

    private void OnDisconnected(NetPeer peer)
    {
        strangers.Remove(peer);
        if (peer.Tag is Guest guest && guest.Peer == peer)
        {
            guest.Peer = null;
        }
    }

    private void OnReceived(NetPeer peer, NetworkDataReader reader)
    {
        try
        {
            switch (peer.Tag, (GameProtocol)reader.GetByte())
            {
                case (Guest guest, GameProtocol.COMMIT) when strangers.Remove(peer):
                    Admit(peer, guest, reader.GetStringOrEmpty());
                    break;
                case (Guest guest, GameProtocol.COMMIT_ACK):
                    guest.IsReady = true;
                    break;
                case (Guest guest, GameProtocol.ENTITY_EVENT) when match.IsRunning:
                    guest.Driver.Receive(reader);
                    break;
            }
        }
        catch (InvalidDataException)
        {
            // A message that is cut short is dropped like one that was lost.
        }
    }

    private void Admit(NetPeer peer, Guest guest, string secret)
    {
        if (match.Stage != Stage.Waiting || guest.HasJoined || !guest.Holds(secret))
        {
            Log.Warning($"Match {match.Request.MatchId} turned away {peer.Address}, whose commit did not name its seat.");
            guest.Peer = null;
            peer.Disconnect();
            return;
        }

        guest.HasJoined = true;
        peer.Send(CommitReply.For(guest.Player).Written, DeliveryMethod.ReliableOrdered);
    }

    private void TurnAwayLoiterers()
    {
        foreach ((NetPeer peer, long since) in strangers)
        {
            if (clock.GetElapsedTime(since) > commitPatience)
            {
                Log.Warning($"Match {match.Request.MatchId} turned away {peer.Address}, who connected but never committed.");
                strangers.Remove(peer);
                OnDisconnected(peer);
                peer.Disconnect();
            }
        }
    }

    // One who has connected with their seat's secret is moments from joining: on a slow machine that moment can fall just after
    // the others' patience ends, and opening then would turn away a player who is already at the door.
    private bool IsWorthWaitingFor(Guest guest) => guest.HasJoined || guest.Peer is not null
        ? guest is { Peer: not null, IsReady: false } && clock.GetElapsedTime(stageChangedAt) < loadingPatience
        : clock.GetElapsedTime(stageChangedAt) < joiningPatience;

    /// <summary>
    /// One who has left is booked last whatever the others go on to do, so their result is final at once: the lobby pays it out
    /// before they are back in its screens, rather than when a team's match ends minutes later.
    /// </summary>
    private void ReportForfeits()
    {
        foreach (Guest guest in guests.Where(guest => guest is { Player.HasForfeited: true, IsReported: false }))
        {
            guest.IsReported = true;
            report(StandingOf(guest, MatchResultCode.Lose));
        }
    }

    private void Open()
    {
        foreach (Guest late in guests.Where(guest => !guest.IsReady))
        {
            if (late.Peer is { } peer)
            {
                Log.Warning($"Match {match.Request.MatchId} opened without {peer.Address}, who was still loading.");
            }

            late.Peer?.Disconnect();
            late.Peer = null;
        }

        match.Mode.Open();
    }

    private void Send(ReadOnlySpan<byte> message, Player? recipient, Delivery delivery)
    {
        foreach (Guest guest in guests)
        {
            if (recipient is null || recipient == guest.Player)
            {
                guest.Peer?.Send(message, delivery == Delivery.Event ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Sequenced);
            }
        }
    }

    private MatchStanding StandingOf(Guest guest, MatchResultCode result)
    {
        Player player = guest.Player;
        return new MatchStanding(player.Seat.UserId, player.Seat.Animal, player.BookedPlacement, match.Players.Count,
            result == MatchResultCode.Win, player.Kills, player.BombsPlaced, GameTime.time, guest.HasJoined);
    }

    /// <summary>A person whom the lobby has given a seat.</summary>
    private sealed class Guest
    {
        public Guest(Player player)
        {
            Player = player;
            player.Driver = Driver = new RemoteDriver(player);
        }

        public Player Player { get; }

        public RemoteDriver Driver { get; }

        public NetPeer? Peer { get; set; }

        public bool HasJoined { get; set; }

        public bool IsReady { get; set; }

        /// <summary>Whether the lobby has been told how they did.</summary>
        public bool IsReported { get; set; }

        public bool Holds(string? secret) => secret is not null &&
            CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(secret), Encoding.UTF8.GetBytes(Player.Seat.Secret!));

        public void ForfeitIfGone()
        {
            if (Peer is null && Player.IsAlive)
            {
                Player.HasForfeited = true;
                Player.Kill(DeathReason.Fell, Player.Position);
            }
        }
    }
}
