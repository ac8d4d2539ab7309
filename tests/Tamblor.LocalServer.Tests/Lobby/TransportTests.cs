/*
 * Exercises the lobby's transport over real sockets: how frames are cut and joined, what a peer
 * may do before it logs in, and the limits on silence, memory and connections. Most tests pair a
 * misbehaving peer with a well-behaved one, often Ann, and show that the first is closed while the
 * second is still served. ExpectSilence is the probe for that, since its round trip fails on a
 * closed connection or a stray message, while a null from Receive means that the connection was
 * closed. Tests that change Settings do so before their first Connect. One test runs the server as
 * a process of its own, to put it under a limit on open files.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Net.Sockets;
using Tamblor.Common.Network;

namespace Tamblor.LocalServer.Tests;

public sealed class TransportTests : LobbyTest
{
    /// <summary>
    /// A second loopback address, so that limits counted by address do not mix these peers with
    /// clients on the usual one.
    /// </summary>
    private const string Stranger = "127.0.0.2";

    [Fact]
    public void Frames_arrive_whole_however_they_are_cut_or_joined()
    {
        var client = Connect().Register();
        var bystander = Connect();
        string longText = new('x', 70_000);
        byte[] keepAlive = [1, 0, 0];
        byte[] pair = [.. WireClient.Frame(LobbyProtocol.LocalizationRequest, "en"), .. keepAlive,
            .. WireClient.Frame(LobbyProtocol.LocalizationRequest, longText)];
        // The split point moves on by one byte each round, starting with an empty first piece, so
        // that it falls inside the length as well as inside the body.
        for (int cut = 0; cut < 30; cut++)
        {
            client.SendBytes(pair.AsSpan(0, cut));
            // The bystander's round trip keeps the two pieces apart and shows that a half-sent
            // frame holds up nobody else.
            bystander.ExpectSilence();
            client.SendBytes(pair.AsSpan(cut));

            // Two answers for three frames: the keep-alive between the requests gets none, and the
            // long text is answered with "en" too.
            Assert.Equal("en", client.Expect(LobbyProtocol.LocalizationRequest).GetString());
            Assert.Equal("en", client.Expect(LobbyProtocol.LocalizationRequest).GetString());
        }
    }

    [Fact]
    public void Without_a_login_only_the_ways_in_are_answered()
    {
        var ann = Connect().Register();
        var stranger = Connect();
        LobbyProtocol[] open = [LobbyProtocol.Version, LobbyProtocol.UserAuthentication, LobbyProtocol.Register,
            LobbyProtocol.LocalizationRequest, LobbyProtocol.InitQYIdLogin, LobbyProtocol.CompleteQYIdLogin];
        Assert.Equal(LobbyResponseCode.UserNotFound, stranger.TryDeviceToken(""));

        // The list is taken from the enum, so a code added later must stay unanswered here unless
        // it is also added to the open ones.
        foreach (var code in Enum.GetValues<LobbyProtocol>().Except(open))
        {
            stranger.Send(code, ann.Me.UserEntry.userTag, "");
        }

        // The stranger's connection survives its refused requests, and Ann, whose tag they
        // carried, hears nothing of them.
        stranger.ExpectSilence();
        ann.ExpectSilence();
    }

    [Fact]
    public void Garbage_costs_one_message_and_is_logged_once()
    {
        var client = Connect().Register();
        var random = new Random(7);
        var codes = Enum.GetValues<LobbyProtocol>().Except([LobbyProtocol.Version, LobbyProtocol.MatchmakingJoin]);
        // Ten messages for each code, with bodies of 0 to 19 random bytes. The fixed seed makes a
        // failure repeatable.
        foreach (var code in codes.SelectMany(code => Enumerable.Repeat(code, 10)))
        {
            var noise = new byte[random.Next(20)];
            random.NextBytes(noise);
            // The two zero bytes in front are a frame of length zero, which must not upset the
            // reading of the frame after it.
            client.SendBytes([0, 0, .. LobbyFrame.Encode([(byte)code, .. noise])]);
        }

        // Version was left out of the noise so that its answer can mark the end: once it arrives,
        // all messages before it have been handled. A dropped connection would give null and fail
        // the loop.
        client.Send(LobbyProtocol.Version, "");
        while (client.Receive()![0] != (byte)LobbyProtocol.Version)
        {
        }

        // Ten bad messages went out under this code, yet exactly one log entry may name it.
        Assert.Single(Logged, entry => entry.message.Contains(nameof(LobbyProtocol.FriendResponse), StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(-1)]
    public void An_impossible_length_costs_that_connection(int length)
    {
        var ann = Connect().Register();
        var hostile = Connect();
        // Two bytes of 0xFF announce that the length follows as a four-byte integer, which here is
        // either negative or far too large.
        hostile.SendBytes([0xFF, 0xFF, .. BitConverter.GetBytes(length)]);

        Assert.Null(hostile.Receive());
        ann.ExpectSilence();
    }

    [Fact]
    public async Task Strangers_that_ask_for_large_answers_and_never_read_are_dropped_while_a_fresh_peer_is_served()
    {
        // Each asks to be sent its long request back, the way in that needs no login, and reads nothing.
        byte[] request = WireClient.Frame(LobbyProtocol.LocalizationRequest, new string('x', 3_000));
        // One round trip before the flood, so that the cost of a first request does not fall into
        // the timed probes.
        Connect().ExpectSilence();
        WireClient[] hostile = [.. Enumerable.Range(0, 24).Select(_ => Connect())];
        using var flooding = new CancellationTokenSource();
        // Each flood has a thread of its own because a send blocks once the lobby stops reading.
        // It ends when the connection is dropped, when the send times out, or at the first check
        // after the cancellation.
        Thread[] floods = [.. hostile.Select(client => new Thread(() =>
        {
            try
            {
                while (!flooding.IsCancellationRequested)
                {
                    client.SendBytes(request);
                }
            }
            catch (SocketException)
            {
                // Dropped, as it should be.
            }
        }))];
        Array.ForEach(floods, flood => flood.Start());

        // Twenty probes with 50 ms between them spread the check over at least a second of
        // flooding. The clock starts after the connect, so only the answer is timed.
        for (int probe = 0; probe < 20; probe++)
        {
            var fresh = Connect();
            var answer = System.Diagnostics.Stopwatch.StartNew();
            fresh.ExpectSilence();
            Assert.True(answer.Elapsed < TimeSpan.FromMilliseconds(100), $"A fresh peer waited {answer.Elapsed.TotalMilliseconds} ms.");
            await Task.Delay(50);
        }

        await flooding.CancelAsync();
        Array.ForEach(floods, flood => flood.Join());
        // The lobby runs in this process, so the heap measured here includes whatever it still
        // holds for the flooders.
        Assert.True(GC.GetTotalMemory(forceFullCollection: true) < 512L * 1024 * 1024);
    }

    [Fact]
    public void A_request_before_the_login_is_short_or_costs_the_connection()
    {
        var stranger = Connect();
        // Longer than the 3,000 characters with which the flood test asks for its answers. The
        // normal request below needs a new connection, as this one is gone.
        stranger.SendBytes(WireClient.Frame(LobbyProtocol.LocalizationRequest, new string('x', 5_000)));
        Assert.Null(stranger.Receive());
        Assert.Equal("pt-BR", Connect().Ask(LobbyProtocol.LocalizationRequest, "pt-BR").GetString());
    }

    [Fact]
    public void A_strangers_long_frame_costs_the_connection_as_soon_as_its_length_arrives()
    {
        // Silence would end it too, but only long after the test has stopped waiting.
        Settings.SilenceSeconds = 60;
        var stranger = Connect(Stranger);
        byte[] frame = WireClient.Frame(LobbyProtocol.LocalizationRequest, new string('x', 200_000));
        try
        {
            // The last byte is held back, so the frame never becomes complete and only its
            // announced length can cost the connection.
            stranger.SendBytes(frame.AsSpan(0, frame.Length - 1));
        }
        catch (SocketException)
        {
            // Closed while the rest was on its way.
        }

        Assert.Null(stranger.Receive());
        Connect().ExpectSilence();
    }

    [Fact]
    public async Task Unfinished_frames_of_many_signed_in_peers_take_the_lobbys_share_and_go_back_when_they_leave()
    {
        const long share = 8L * 1024 * 1024;
        Settings.UnfinishedRequestBytes = share;
        Settings.SilenceSeconds = 60;

        // As if the peers had come over some hours.
        Settings.NewAccountsPerHour = 6000;
        var ann = Connect().Register();
        // Ten peers on each of twelve addresses. Their frames come to about 30 MB against a share
        // of 8 MiB, which has room for some 33 of them.
        WireClient[] peers = [.. Enumerable.Range(1, 120).Select(peer => Connect($"127.0.3.{1 + (peer % 12)}").Register($"P{peer}"))];
        // Taken after the logins, so that accounts and connections do not count as growth.
        long before = GC.GetTotalMemory(forceFullCollection: true);

        // Each sends all of a long frame but its last byte, as a signed-in player may.
        byte[] frame = WireClient.Frame(LobbyProtocol.LocalizationRequest, new string('x', 250_000));
        foreach (var peer in peers)
        {
            try
            {
                peer.SendBytes(frame.AsSpan(0, frame.Length - 1));
            }
            catch (SocketException)
            {
                // Closed while the rest was on its way.
            }
        }

        long held = await Settled(() => UnfinishedRequestBytes);
        // The lower bound shows that the lobby does hold unfinished frames, and the upper one that
        // it stops at its share.
        Assert.InRange(held, share / 2, share);
        Assert.InRange(GC.GetTotalMemory(forceFullCollection: true) - before, 0, 2 * share);
        ann.ExpectSilence();
        Connect("127.0.4.1").Register("Newcomer").ExpectSilence();

        // The lobby has the memory given back by itself, a few seconds after they leave: nothing here collects.
        long committed = GC.GetGCMemoryInfo().TotalCommittedBytes;
        Array.ForEach(peers, peer => peer.Dispose());
        Assert.Equal(0, await Settled(() => UnfinishedRequestBytes));
        // The runtime reports this figure as of its latest collection, so it can only fall once
        // the lobby has caused one. The wait allows about 15 seconds for a drop of half the share.
        for (int wait = 0; GC.GetGCMemoryInfo().TotalCommittedBytes > committed - (share / 2); wait++)
        {
            Assert.True(wait < 150, $"{GC.GetGCMemoryInfo().TotalCommittedBytes} bytes are still committed, from {committed}.");
            await Task.Delay(100);
        }
    }

    /// <summary>The value once it has stayed the same for a while.</summary>
    private static async Task<long> Settled(Func<long> read)
    {
        long last = read();
        // Five equal readings in a row, 100 ms apart, are needed, and a change sets the count back
        // to zero. The loop has no limit, so the value must come to rest.
        for (int still = 0; still < 5;)
        {
            await Task.Delay(100);
            long now = read();
            (still, last) = (now == last ? still + 1 : 0, now);
        }

        return last;
    }

    [Fact]
    public async Task One_address_holds_only_so_many_connections_and_has_them_back_as_they_close()
    {
        Settings.ConnectionsPerAddress = 8;
        var ann = Connect().Register();
        WireClient[] held = [.. Enumerable.Range(0, 8).Select(_ => Connect(Stranger))];
        // The round trips make sure that the lobby has taken in all eight before the ninth tries.
        Array.ForEach(held, client => client.ExpectSilence());

        // The connect itself succeeds. The refusal shows only as a close, which Receive reports as
        // null.
        Assert.Null(Connect(Stranger).Receive());
        ann.ExpectSilence();
        Connect().ExpectSilence();

        held[0].Dispose();
        await AcceptsAgain(() => Connect(Stranger));
    }

    [Fact]
    public async Task The_lobby_holds_only_so_many_connections_in_all_keeps_its_players_and_has_the_room_back_as_they_close()
    {
        Settings.LobbyConnections = 12;
        var ann = Connect().Register();
        // With Ann these make twelve. Spread over four addresses, no address holds more than three
        // of them.
        WireClient[] held = [.. Enumerable.Range(0, 11).Select(index => Connect($"127.0.7.{1 + (index % 4)}"))];
        Array.ForEach(held, client => client.ExpectSilence());

        Assert.All(Enumerable.Range(0, 3), _ => Assert.Null(Connect("127.0.8.1").Receive()));
        Assert.Equal(LobbyResponseCode.OK, ann.Result(LobbyProtocol.NameChange, "Bea"));
        // Three connections were refused, but the log tells of it once.
        Assert.Single(Logged, entry => entry.message.Contains("as many as it may", StringComparison.Ordinal));

        Array.ForEach(held, client => client.Dispose());
        await AcceptsAgain(() => Connect("127.0.8.1"));
    }

    [Fact]
    public void A_connection_that_nobody_signs_in_on_is_closed_long_before_a_players()
    {
        (Settings.AnonymousSilenceSeconds, Settings.SilenceSeconds) = (0.3, 60);
        var ann = Connect().Register();
        var idle = Connect(Stranger);

        Assert.Null(idle.Receive());
        // More than three times the silence allowed to strangers, so Ann's survival shows that the
        // login gave her the longer limit.
        Thread.Sleep(TimeSpan.FromSeconds(1));
        ann.ExpectSilence();
    }

    /// <summary>
    /// Idle strangers from ten addresses hold as many connections as each address may, 640 in all, where the process may open 700
    /// files: with the bound that the lobby sets itself, then with one past the files, so that the process runs out of them, and then
    /// at the web API, a thousand of them.
    /// </summary>
    [Theory]
    [InlineData(0, false, "as many as it may")]
    [InlineData(2000, false, "has run out of files")]
    [InlineData(0, true, null)]
    public async Task A_server_that_strangers_take_to_its_limit_of_open_files_keeps_its_players_and_accepts_again_once_they_go(
        int connections, bool atWeb, string? refusal)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // The shell lowers the limit for itself and then becomes the server through exec, so the
        // limit, the pipes and the process handle all belong to the server. The program arrives as
        // $0 and its arguments as $@.
        var start = new ProcessStartInfo("/bin/sh", ["-c", "ulimit -n 700 && exec \"$0\" \"$@\"", ServerProgram, .. ServerArguments])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["TAMBLOR_Server__LobbyConnections"] = connections.ToString(CultureInfo.InvariantCulture) },
        };
        using var server = Process.Start(start)!;
        // Lines arrive on another thread while the test searches them, hence a concurrent queue.
        ConcurrentQueue<string> logged = [];
        server.ErrorDataReceived += (_, line) => logged.Enqueue(line.Data ?? "");
        server.BeginErrorReadLine();
        var (web, port) = await AddressesOf(server);
        using var ann = new WireClient(port).Register();

        List<IDisposable> strangers = [];
        try
        {
            for (int index = 0; index < (atWeb ? 1000 : 640); index++)
            {
                string from = $"127.0.6.{1 + (index % 10)}";
                strangers.Add(atWeb ? Open(web.Port, from) : new WireClient(port, from));
            }

            // With a refusal to wait for, this polls the log for up to ten seconds. Without one
            // there is nothing to see, so it holds the load for two seconds.
            for (int wait = 0; refusal is null ? wait < 20 : !logged.Any(line => line.Contains(refusal, StringComparison.Ordinal)); wait++)
            {
                Assert.True(wait < 100, $"The lobby never said that it refuses connections: {string.Join('\n', logged)}");
                await Task.Delay(100);
            }

            Assert.Equal(LobbyResponseCode.OK, ann.Result(LobbyProtocol.NameChange, "Bea"));
        }
        finally
        {
            // The strangers must go before the server can accept again, and also when an assertion
            // above has failed.
            strangers.ForEach(stranger => stranger.Dispose());
        }

        await AcceptsAgain(() => new WireClient(port));
        Assert.Equal(port, LobbyPortIn(await RemoteConfig(web)));
        ann.ExpectSilence();
        // The server ends when its input closes. Waiting for the exit also drains its error
        // output, so the count below sees the whole log.
        server.StandardInput.Close();
        await server.WaitForExitAsync();
        Assert.Equal(refusal is null ? 0 : 1, logged.Count(line => line.Contains(refusal ?? "[Warning]", StringComparison.Ordinal)));

        static Socket Open(int port, string from)
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            socket.Bind(new System.Net.IPEndPoint(System.Net.IPAddress.Parse(from), 0));
            socket.Connect(System.Net.IPAddress.Loopback, port);
            return socket;
        }
    }

    /// <summary>Connects until the lobby answers, which it must within some seconds.</summary>
    private static async Task AcceptsAgain(Func<WireClient> connect)
    {
        // Closed connections are given back with some delay, so this tries about every 100 ms for
        // some five seconds. Each attempt is disposed before the next and so takes up no room
        // itself.
        for (int attempt = 0; ; attempt++)
        {
            using var again = connect();
            again.Send(LobbyProtocol.Version, "");
            if (again.Receive() is not null)
            {
                return;
            }

            Assert.True(attempt < 50, "The lobby never accepted a connection again.");
            await Task.Delay(100);
        }
    }

    [Fact]
    public void A_peer_that_stops_mid_frame_is_dropped()
    {
        Settings.SilenceSeconds = 0.2;
        var stalled = Connect();
        // The frame announces ten bytes and sends one, and then nothing more comes.
        stalled.SendBytes([10, 0, 1]);

        Assert.Null(stalled.Receive());
    }

    [Fact]
    public void A_peer_that_never_reads_is_dropped_while_others_are_served()
    {
        var ann = Connect().Register();
        var deaf = Connect();
        byte[] request = WireClient.Frame(LobbyProtocol.LocalizationRequest, new string('x', 60_000));

        var error = Assert.Throws<SocketException>(() =>
        {
            // The bound of 5,000 sends, about 300 MB, makes the test fail instead of running on if
            // the peer is never dropped.
            for (int sent = 0; sent < 5000; sent++)
            {
                deaf.SendBytes(request);
                ann.ExpectSilence();
            }
        });

        // The client's own send timeout raises the same exception type, but would mean that the
        // lobby had stopped reading without closing.
        Assert.NotEqual(SocketError.TimedOut, error.SocketErrorCode);
        ann.ExpectSilence();
    }
}
