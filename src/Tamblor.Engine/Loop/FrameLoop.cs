namespace Tamblor.Engine;

/// <summary>The order of a frame. Each phase runs its behaviours' hooks and then its event.</summary>
public static class FrameLoop
{
    /// <summary>After a long stall the missed physics steps are dropped, or catching up would stall the next frame too.</summary>
    private const int MaxStepsPerFrame = 10;

    private static double unsteppedSeconds;

    public static event Action? PhysicsStep;

    public static event Action? Update;

    public static event Action? LateUpdate;

    public static event Action? PostLateUpdate;

    public static event Action? FinalUpdate;

    public static event Action<bool>? FocusChanged;

    public static event Action<bool>? PauseChanged;

    /// <summary>Raised once as the program ends, while the scene still stands.</summary>
    public static event Action? Quitting;

    public static bool IsFocused { get; private set; } = true;

    public static bool IsPaused { get; private set; }

    /// <summary>True once the host has begun to shut down; objects destroyed from then on need not tidy up after themselves.</summary>
    public static bool IsQuitting { get; private set; }

    public static void SetFocused(bool focused)
    {
        if (IsFocused != focused)
        {
            IsFocused = focused;
            FocusChanged.InvokeEach(focused);
        }
    }

    public static void SetPaused(bool paused)
    {
        if (IsPaused != paused)
        {
            IsPaused = paused;
            PauseChanged.InvokeEach(paused);
        }
    }

    internal static void RunFrame()
    {
        Time.BeginFrame();
        RawInput.BeginFrame();
        BehaviourSchedule.StartPending();
        CanvasInput.Dispatch();
        RunPhysicsSteps();

        AssetCatalog.CompleteLoads();
        FirstSight.DevelopWanted();
        Time.FireTimers();
        MainThread.Drain();

        BehaviourSchedule.Run(BehaviourHook.Frame);
        Update.InvokeEach();
        DelayedCalls.RunDue();
        Routine.ResumeAll(endOfFrame: false);

        BehaviourSchedule.Run(BehaviourHook.LateFrame);
        LateUpdate.InvokeEach();
        PostLateUpdate.InvokeEach();
        FinalUpdate.InvokeEach();

        BehaviourSchedule.StartPending();
        Scene.DestroyDue();
        AudioOutput.Update(Time.UnscaledDeltaTime);
        Canvases.PrepareToDraw();
    }

    /// <summary>Runs after the host has drawn the frame.</summary>
    internal static void EndFrame() => Routine.ResumeAll(endOfFrame: true);

    internal static void BeginQuit()
    {
        IsQuitting = true;
        Quitting.InvokeEach();
    }

    internal static void Reset()
    {
        PhysicsStep = Update = LateUpdate = PostLateUpdate = FinalUpdate = Quitting = null;
        FocusChanged = PauseChanged = null;
        (IsFocused, IsPaused, IsQuitting, unsteppedSeconds) = (true, false, false, 0);
    }

    // Steps follow unscaled time: network messages are dispatched in them, and slow motion must not starve those.
    private static void RunPhysicsSteps()
    {
        unsteppedSeconds = Math.Min(unsteppedSeconds + Time.UnscaledDeltaTime, MaxStepsPerFrame * Time.FixedDeltaTime);
        for (; unsteppedSeconds >= Time.FixedDeltaTime; unsteppedSeconds -= Time.FixedDeltaTime)
        {
            BehaviourSchedule.Run(BehaviourHook.PhysicsStep);
            PhysicsStep.InvokeEach();
        }
    }
}
