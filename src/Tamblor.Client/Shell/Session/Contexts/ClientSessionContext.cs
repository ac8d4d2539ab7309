namespace Tamblor.Client.Shell;

/// <summary>One state of the client, such as the lobby or a match: a stack of component systems that is used once.</summary>
public abstract class ClientSessionContext
{
    /// <summary>Long enough for the loading screen to come up before a stretch of work holds the frame.</summary>
    protected const int PauseMilliseconds = 100;

    private readonly DictionaryStack<string, ComponentSystem> systems = new();
    private readonly Dictionary<Type, (ComponentSystem System, EarlyLeases Leases)> readied = [];

    internal bool IsEmpty => systems.Count == 0;

    /// <summary>Whether it draws a large world, as a match and the map maker do, rather than menus over a small stage.</summary>
    public virtual bool DrawsWorld => false;

    /// <summary>Runs while the previous context is still loaded.</summary>
    public virtual Task Init(ClientSession clientSession, CancellationToken cancellationToken, object? state) => Task.CompletedTask;

    /// <summary>Runs once the previous context is gone. No other context is taken up until it completes.</summary>
    public virtual Task Load(ClientSession clientSession, CancellationToken cancellationToken) => Task.CompletedTask;

    public async Task Unload()
    {
        foreach (var (_, leases) in readied.Values)
        {
            leases.Release();
        }

        readied.Clear();
        while (!IsEmpty)
        {
            await systems.Pop().Unload();
        }
    }

    /// <summary>
    /// Makes a system ahead of its load and asks for the assets that its modules wait for first, which then have arrived when it
    /// loads: each module loads as soon as the one before it has, instead of a frame later. Its members load as they would.
    /// </summary>
    protected void Ready<T>() where T : ComponentSystem, new()
    {
        if (readied.ContainsKey(typeof(T)))
        {
            return;
        }

        var system = new T();
        var leases = new EarlyLeases();
        foreach (var guid in system.ModuleAssetGuids())
        {
            AddressablesUtility.GetAsset<object>(guid, leases.Add);
        }

        readied[typeof(T)] = (system, leases);
    }

    /// <summary>Does nothing if a system of that name is loaded. One that fails to load is still unloaded with the context.</summary>
    protected Task LoadSystem<T>() where T : ComponentSystem, new()
    {
        var wasReadied = readied.Remove(typeof(T), out var early);
        var (system, leases) = wasReadied ? early : (new T(), new EarlyLeases());
        if (systems.ContainsKey(system.Name))
        {
            leases.Release();
            return Task.CompletedTask;
        }

        systems.Push(system.Name, system);
        return wasReadied ? LoadHolding(system, leases) : system.Load();
    }

    /// <summary>The early leases go once the system holds its own; those that had not arrived yet have by then.</summary>
    private static async Task LoadHolding(ComponentSystem system, EarlyLeases leases)
    {
        try
        {
            await system.Load();
        }
        finally
        {
            leases.Release();
        }
    }

    /// <summary>Reports how far the switch has come, and gives the loading screen its pause, which a cancellation ends.</summary>
    protected static Task ReportAndPause(float progress, string caption, CancellationToken cancellationToken)
    {
        ProgressData.Report(progress, caption);
        return Time.Delay(PauseMilliseconds, cancellationToken);
    }

    /// <param name="then">Opens the screen that the player is taken back to, once the lobby has loaded.</param>
    protected static void ReturnToLobby(CancellationToken cancellationToken, Action? then = null)
    {
        if (!cancellationToken.IsCancellationRequested)
        {
            ClientSession.LoadContext<LobbyContext>(then);
        }
    }

    /// <summary>The assets asked for ahead of a system's load; one that arrives after they were let go is let go at once.</summary>
    private sealed class EarlyLeases
    {
        private readonly List<IAddressablesToken> held = [];
        private bool released;

        public void Add(IAddressablesToken lease)
        {
            if (released)
            {
                lease.Dispose();
            }
            else
            {
                held.Add(lease);
            }
        }

        public void Release()
        {
            released = true;
            held.ForEach(lease => lease.Dispose());
            held.Clear();
        }
    }
}

/// <summary>The context between the boot and the first request.</summary>
public sealed class EmptyContext : ClientSessionContext;
