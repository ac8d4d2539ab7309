using System.Net;
using System.Net.Sockets;
using Tamblor.LocalServer.Hosting;
using Tamblor.LocalServer.Match;

namespace Tamblor.LocalServer.Lobby;

/// <summary>
/// The lobby: accepts connections and hands their requests to one handler a feature. All of its code runs on one exclusive
/// scheduler, so nothing in it needs a lock, and state can change only at an <c>await</c>.
/// </summary>
public sealed class LobbyServer : IAsyncDisposable
{
    private static readonly TimeSpan acceptRetryDelay = TimeSpan.FromSeconds(1);

    private readonly TcpListener listener;
    private readonly TaskCompletionSource ready = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly BackgroundWork work = new();
    private readonly SendBudget budget = new(SendBudget.DefaultMaxBytes);
    private readonly ReceiveBudget received;
    private readonly TaskFactory onScheduler;
    private readonly Task running;
    private GameRules? rules;
    private AccountStore? store;

    /// <summary>Listens at once; connections wait until the tables and accounts are open.</summary>
    /// <param name="startMatch">Where matches run; by default each in a <see cref="MatchProcess"/>.</param>
    public LobbyServer(ServerSettings settings, MatchStarter? startMatch = null)
    {
        received = new(settings.UnfinishedRequestBytes, Math.Min(settings.UnfinishedRequestBytes, ReceiveBudget.DefaultMaxBytesPerAddress));
        startMatch ??= async (request, cancellation) => await Task.Run(() => MatchProcess.StartAsync(request, cancellation), cancellation);
        listener = new TcpListener(IPAddress.Parse(settings.Bind), settings.LobbyPort);
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        onScheduler = new TaskFactory(new ConcurrentExclusiveSchedulerPair().ExclusiveScheduler);
        running = onScheduler.StartNew(() => Run(settings, startMatch)).Unwrap();
    }

    public int Port { get; }

    /// <summary>How many accounts the lobby has read whole, for a test of what a request costs.</summary>
    internal long AccountsRead => store?.StatesRead ?? 0;

    /// <summary>What the connections hold now of requests that have not all arrived, for a test of what strangers cost.</summary>
    internal long UnfinishedRequestBytes => onScheduler.StartNew(() => received.Held).Result;

    /// <summary>Completes once requests are served, or fails with the reason why they cannot be.</summary>
    public Task Ready => ready.Task;

    /// <summary>The number of the season under way, asked of the calendar on the lobby's own scheduler, where it may begin the next.</summary>
    public async Task<int> SeasonNumber()
    {
        await Ready;
        return await onScheduler.StartNew(() => rules!.Seasons.Current.Number);
    }

    public async ValueTask DisposeAsync()
    {
        work.Stop();
        await running;
        listener.Dispose();
        work.Dispose();
    }

    private async Task Run(ServerSettings settings, MatchStarter startMatch)
    {
        try
        {
            var opening = Task.Run(() => new AccountStore(settings.Data));
            var reading = Task.Run(() => new GameRules(settings.SeasonLength) { FirstLoginDelay = TimeSpan.FromHours(settings.FirstLoginDayHours) });
            using var accounts = store = await opening;
            var rules = this.rules = await reading;
            rules.Seasons.KeepIn(accounts);
            var sessions = new Sessions(accounts);
            var router = new Router(accounts);
            var parties = new PartyBook(sessions);
            var friendships = new Friendships(accounts, sessions, parties);
            var looks = new LookChanges();
            var boards = new LeaderboardHandler(accounts, rules);
            IHandler[] handlers =
            [
                new HandshakeHandler(),
                new LoginHandler(accounts, sessions, rules, friendships, settings),
                new EmailHandler(accounts, new SignInCodes(settings.Data), rules),
                new ProfileHandler(accounts, rules, boards),
                new CharacterHandler(accounts, rules, parties, looks),
                new LoadoutHandler(accounts, parties, looks),
                new RuneHandler(accounts, rules),
                new GameEventHandler(accounts, rules, parties),
                new RewardHandler(accounts, rules),
                new TrophyRoadHandler(accounts, rules),
                new PassHandler(accounts, rules),
                new MailHandler(accounts, rules),
                new CalendarHandler(accounts, rules),
                new ShopHandler(accounts, rules, new StoreReceipts(settings.Data)),
                new DeveloperHandler(accounts, rules, settings.Environment),
                new FriendHandler(accounts, sessions, friendships),
                new PartyHandler(accounts, sessions, parties, friendships, rules, work),
                new ChatHandler(sessions, parties, rules),
                boards,
            ];
            var maps = new MapHandler(new MapStore(settings.Data, work), rules);
            var referee = new MatchReferee(accounts, sessions, rules);
            var queue = new MatchQueue(settings, accounts, sessions, rules, referee, startMatch, work, parties, friendships);
            var customGames = new CustomGameHandler(settings, accounts, sessions, maps, queue, referee, startMatch, work, friendships, looks);
            queue.IsInRoom = customGames.IsMember;
            handlers = [.. handlers, maps, queue, customGames];
            Array.ForEach(handlers, handler => handler.Register(router));
            ready.SetResult();
            await Accept(router, sessions, settings);
            await work.Drain();
        }
        catch (Exception error) when (!ready.Task.IsCompleted)
        {
            ready.SetException(error);
        }
    }

    /// <summary>
    /// Serves connections until the lobby stops, as many at once as the settings allow and so many from one address. Where the
    /// process runs out of files all the same, the lobby gives back the files that it holds in reserve, and holds no more connections
    /// from then on than it had then; where anything else keeps it from taking a connection, it says so once, and tries again each
    /// second, so that it accepts as soon as it can.
    /// </summary>
    private async Task Accept(Router router, Sessions sessions, ServerSettings settings)
    {
        var silenceLimits = (
            TimeSpan.FromSeconds(Math.Min(settings.AnonymousSilenceSeconds, settings.SilenceSeconds)), TimeSpan.FromSeconds(settings.SilenceSeconds));
        using var reserve = new FileReserve();
        int limit = settings.ConnectionLimit;
        int count = 0;
        bool failing = false, refusing = false;
        Dictionary<IPAddress, int> open = [];
        HashSet<IPAddress> full = [];
        while (!work.Stopping.IsCancellationRequested)
        {
            if (await Next() is { } socket)
            {
                work.Start(Serve(socket));
            }
        }

        async Task<Socket?> Next()
        {
            try
            {
                var socket = await listener.AcceptSocketAsync(work.Stopping);
                if (failing)
                {
                    Log.Warning("The lobby accepts connections again.");
                    failing = false;
                }

                return socket;
            }
            catch (OperationCanceledException)
            {
                return null;
            }
            catch (SocketException error) when (error.SocketErrorCode == SocketError.TooManyOpenSockets && reserve.Release())
            {
                limit = Math.Clamp(count, 1, limit);
                Log.Warning($"The process has run out of files with {count} lobby connections, and the lobby holds at most {limit} from now on: {error.Message}");
                return null;
            }
            catch (Exception error) when (error is SocketException or IOException or InvalidOperationException)
            {
                if (!failing)
                {
                    Log.Warning($"The lobby cannot accept connections, and tries again each second until it can: {error.Message}");
                    failing = true;
                }

                // The wait ends early, and quietly, when the lobby stops.
                await Task.WhenAny(Task.Delay(acceptRetryDelay, work.Stopping));
                return null;
            }
        }

        async Task Serve(Socket socket)
        {
            var address = Peer.AddressOf(socket);
            int held = open.GetValueOrDefault(address);
            if (count >= limit)
            {
                if (!refusing)
                {
                    Log.Warning($"The lobby holds {count} connections, as many as it may; more are closed at once until some of those end.");
                    refusing = true;
                }

                socket.Dispose();
                return;
            }

            if (held >= settings.ConnectionsPerAddress)
            {
                if (full.Add(address))
                {
                    Log.Warning($"{address} holds {held} connections; more are closed at once until some of those end.");
                }

                socket.Dispose();
                return;
            }

            (open[address], count) = (held + 1, count + 1);
            try
            {
                using var peer = new Peer(socket, silenceLimits, budget, received, work.Stopping);
                await peer.Run(message => router.Dispatch(peer, message));
                sessions.End(peer);
            }
            finally
            {
                count--;
                refusing &= count > limit - Math.Max(1, limit / 10);
                full.Remove(address);
                if (--open[address] == 0)
                {
                    open.Remove(address);
                }
            }
        }
    }
}
