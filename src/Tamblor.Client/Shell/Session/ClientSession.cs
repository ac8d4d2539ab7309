namespace Tamblor.Client.Shell;

/// <summary>
/// One life of the client: the boot, then one context after another. Nothing recovers in place: whatever goes badly wrong ends the
/// session, and the daemon boots a new one.
/// </summary>
public sealed partial class ClientSession : IDisposable
{
    public const string ContextLoadedPrefix = "context-loaded-";

    private readonly Queue<(ClientSessionContext Context, object? State)> pendingContexts = [];
    private readonly TaskCompletionSource<bool> startCompletionSource = NewSignal<bool>();
    private readonly TaskCompletionSource<bool> stopCompletionSource = NewSignal<bool>();
    private readonly CancellationTokenSource cancellationTokenSource = new();
    private TaskCompletionSource<bool> newContextSource = NewSignal<bool>();
    private CoreContext? coreContext;
    private ClientSessionContext? currentContext;
    private bool disconnectedFromLobby;

    // A refusal's dialog tells the player why the lobby turned them away; the hang-up that follows it must not replace that text.
    private bool refused;

    private static ClientSession? Running => ClientSessionDaemon._instance?.session;

    /// <summary>
    /// Hands the pages of the native heap's free blocks back to the system, where the program knows how. Without a graphics card the
    /// driver keeps every texture and mesh in that heap, and what a context that was left had there stays taken until then.
    /// </summary>
    public static Action TrimNativeHeap { get; set; } = static () => { };

    /// <summary>Starts running sessions, unless that is under way.</summary>
    public static Task Load() => ClientSessionDaemon.Initialize();

    /// <summary>Ends the running session and starts no other.</summary>
    public static Task Unload() => ClientSessionDaemon.Terminate();

    /// <summary>Ends the running session, so that the client boots again. Completes when the old one has stopped.</summary>
    public static Task Reload() => Running?.Destroy() ?? Task.CompletedTask;

    public static void TriggerReload() => Running?.TriggerDestroy();

    /// <summary>Asks for a context to replace the current one, after those that were asked for earlier.</summary>
    public static void LoadContext<T>(object? state = null) where T : ClientSessionContext, new()
    {
        if (Running is { } session)
        {
            session.pendingContexts.Enqueue((new T(), state));
            session.newContextSource.TrySetResult(true);
        }
    }

    public static ClientSessionContext? GetCurrentContext() => Running?.currentContext;

    /// <summary>Keeps the lobby's refusal on the screen, rather than the lost connection's dialog, when the lobby then hangs up.</summary>
    internal static void KeepRefusalShown() => Running?.refused = true;

    public Task AwaitStart() => startCompletionSource.Task;

    public Task AwaitStop() => stopCompletionSource.Task;

    public void TriggerDestroy()
    {
        if (!stopCompletionSource.Task.IsCompleted)
        {
            cancellationTokenSource.Cancel();
            newContextSource.TrySetCanceled(cancellationTokenSource.Token);
        }
    }

    public Task Destroy()
    {
        TriggerDestroy();
        return stopCompletionSource.Task;
    }

    /// <summary>Tells the player, and ends the session once they have closed the dialog.</summary>
    public async Task ShowDisconnectionDialog(string text)
    {
        var closed = NewSignal<bool>();
        ChoiceDialog.Show(new ChoiceDialogData(
            "disconnect".ToLsTag(), text, [new ChoiceOption(null, "okay".ToLsTag())], () => closed.TrySetResult(true)));
        await closed.Task;
        TriggerDestroy();
    }

    public void Dispose()
    {
        Release();
        GC.SuppressFinalize(this);
    }

    ~ClientSession() => Release();

    // The flow resumes in a later frame, so that a session is never unloaded from inside one of its own handlers.
    private static TaskCompletionSource<T> NewSignal<T>() => new(TaskCreationOptions.RunContinuationsAsynchronously);

    private void Release()
    {
        try
        {
            cancellationTokenSource.Dispose();
        }
        catch (Exception error)
        {
            GameLog.Exception(error);
        }
    }

    /// <summary>The session's whole life. False if its end could not unload everything.</summary>
    public async Task<bool> OnLoad()
    {
        try
        {
            await Run(cancellationTokenSource.Token);
        }
        catch (OperationCanceledException)
        {
            // Cancellation is the ordinary end.
        }
        catch (Exception error)
        {
            GameLog.Exception(error);
            OrvekAnalytics.RecordClientError(error.Message);
        }

        return await OnUnload();
    }

    private async Task Run(CancellationToken token)
    {
        GlobalEvents.Clear();
        startCompletionSource.TrySetResult(true);

        // Before the boot: a connection may close in the very frame in which it opens.
        GlobalEvents.SubOnce(EventConstants.LobbyConnection.CLOSED, OnLobbyDisconnected);
        coreContext = new CoreContext();
        await coreContext.Init(this, token, null);

        // What the last session left behind is young; let it go before the boot fills the heap again.
        GC.Collect(0, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.Collect(1, GCCollectionMode.Forced, blocking: true, compacting: true);
        await coreContext.Load(this, token);

        currentContext = new EmptyContext();
        while (!token.IsCancellationRequested)
        {
            if (disconnectedFromLobby && !refused)
            {
                await ShowDisconnectionDialog("popup-lost-connection-prompt".ToLsTag());
            }
            else if (pendingContexts.TryDequeue(out var next))
            {
                await SwitchTo(next.Context, next.State, token);
            }
            else
            {
                newContextSource = NewSignal<bool>();
                await newContextSource.Task;
            }
        }
    }

    private async Task SwitchTo(ClientSessionContext context, object? state, CancellationToken token)
    {
        // The pictures that only the closed screens of the context being left show would share the switch's peak with the next
        // context's first pictures; they are taken again if those screens open.
        if (currentContext is LobbyContext or MatchContext or MapMakerContext)
        {
            Texture.GiveBackUnshown(evenIfHidden: true);
        }

        await context.Init(this, token, state);
        var left = currentContext!;
        await left.Unload();

        // The lobby's glyphs and pictures filled most of the shared page, and a match that had to open a second one drew its HUD
        // and names in twice as many pieces, one for each change of page.
        Canvases.PaintAfresh();
        if (left is LobbyContext or MatchContext or MapMakerContext)
        {
            await GiveBack(token);
        }

        if (!disconnectedFromLobby)
        {
            currentContext = context;
            Engine.Graphics.Device?.ExpectWorld(context.DrawsWorld);
            await context.Load(this, token);
            GlobalEvents.Fire(ContextLoadedPrefix + context.GetType().Name);
        }
    }

    /// <summary>
    /// Lets go of a lobby or a match before the next one loads. The device copies of its meshes and pictures go only with their
    /// objects, so without a collection here the two would share the memory at the loading screen's peak. Behind that screen a long
    /// frame is not seen.
    /// </summary>
    private static async Task GiveBack(CancellationToken token)
    {
        // The objects that the unload destroyed are gone once the frame ends.
        await Time.NextFrame(token);

        // What the left context's images showed, and the next one's do not yet.
        Texture.GiveBackUnshown();

        // Aggressive, so that the heap's emptied regions go back to the system too, rather than stay taken under the next load.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

        // The device copies whose objects were collected are let go between frames; their pages then go back as well.
        await Time.NextFrame(token);
        TrimNativeHeap();
    }

    public async Task<bool> OnUnload()
    {
        var succeeded = true;

        // Also after an error, so that whatever still waits on the token lets go.
        cancellationTokenSource.Cancel();
        foreach (var context in new[] { currentContext, coreContext }.OfType<ClientSessionContext>())
        {
            // A system that fails to unload must not keep those beneath it, or the next session, from their turn.
            while (!context.IsEmpty)
            {
                try
                {
                    await context.Unload();
                }
                catch (Exception error)
                {
                    GameLog.Error("Client session error: see next log");
                    GameLog.Exception(error);
                    succeeded = false;
                }
            }
        }

        AddressablesManager.Clear();
        stopCompletionSource.SetResult(true);
        return succeeded;
    }

    private void OnLobbyDisconnected()
    {
        disconnectedFromLobby = true;
        newContextSource.TrySetResult(false);
    }
}
