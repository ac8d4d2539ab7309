namespace Tamblor.Client.Shell;

/// <summary>One state of the client, such as the lobby or a match: a stack of component systems that is used once.</summary>
public abstract class ClientSessionContext
{
    /// <summary>Long enough for the loading screen to come up before a stretch of work holds the frame.</summary>
    protected const int PauseMilliseconds = 100;

    private readonly DictionaryStack<string, ComponentSystem> systems = new();

    internal bool IsEmpty => systems.Count == 0;

    /// <summary>Whether it draws a large world, as a match and the map maker do, rather than menus over a small stage.</summary>
    public virtual bool DrawsWorld => false;

    /// <summary>Runs while the previous context is still loaded.</summary>
    public virtual Task Init(ClientSession clientSession, CancellationToken cancellationToken, object? state) => Task.CompletedTask;

    /// <summary>Runs once the previous context is gone. No other context is taken up until it completes.</summary>
    public virtual Task Load(ClientSession clientSession, CancellationToken cancellationToken) => Task.CompletedTask;

    public async Task Unload()
    {
        while (!IsEmpty)
        {
            await systems.Pop().Unload();
        }
    }

    /// <summary>Does nothing if a system of that name is loaded. One that fails to load is still unloaded with the context.</summary>
    protected Task LoadSystem<T>() where T : ComponentSystem, new()
    {
        var system = new T();
        if (systems.ContainsKey(system.Name))
        {
            return Task.CompletedTask;
        }

        systems.Push(system.Name, system);
        return system.Load();
    }

    /// <summary>Reports how far the switch has come, and gives the loading screen its pause, which a cancellation ends.</summary>
    protected static Task ReportAndPause(float progress, string caption, CancellationToken cancellationToken)
    {
        ProgressData.Report(progress, caption);
        return Time.Delay(PauseMilliseconds, cancellationToken);
    }

    protected static void ReturnToLobby(CancellationToken cancellationToken)
    {
        if (!cancellationToken.IsCancellationRequested)
        {
            ClientSession.LoadContext<LobbyContext>();
        }
    }
}

/// <summary>The context between the boot and the first request.</summary>
public sealed class EmptyContext : ClientSessionContext;
