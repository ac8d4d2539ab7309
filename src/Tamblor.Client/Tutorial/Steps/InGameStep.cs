/*
 * Gives a tutorial step its access to the level and the player. The sequence supplies both through
 * SetContext and SetLocalEntity. OnStart waits for them, announces the step to the level, and then
 * calls OnStepStart, where subclasses do their own work. The helpers below wrap freezing, pausing
 * and sliding.
 */
using Tamblor.Client.LocalGame;

namespace Tamblor.Client.Tutorial;

/// <summary>What the level's objective systems hold of the running step.</summary>
public interface IInGameStepHandle
{
    void CompleteObjective(string key);
}

/// <summary>A step on the tutorial level. What it prepares when it starts, it undoes when it ends.</summary>
public abstract class InGameStep(string id, params TutorialObjective[] objectives) : TutorialStep(id, objectives), IInGameStepHandle
{
    protected const string CompletedSound = "tutorial-step-completed";

    private const int SlideMilliseconds = 250;

    /// <summary>
    /// Continuations run asynchronously so that the caller of a setter does not end up running the
    /// waiting step's code inside its own call.
    /// </summary>
    private readonly TaskCompletionSource<ICoreContext> contextTCS = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource<Entity> localPlayerTCS = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Set by the sequence before any of its steps is initialised.</summary>
    protected ICoreContext Context { get; private set; } = null!;

    protected Entity LocalPlayer { get; private set; }

    /// <summary>
    /// The property is assigned before the task completes, so whoever was waiting finds it set.
    /// TrySetResult does not throw on a second call.
    /// </summary>
    public void SetContext(ICoreContext context) => contextTCS.TrySetResult(Context = context);

    public void SetLocalEntity(Entity entity) => localPlayerTCS.TrySetResult(LocalPlayer = entity);

    /// <summary>
    /// Sealed so that no subclass can skip the wait; they override OnStepStart instead.
    /// </summary>
    protected sealed override async Task OnStart()
    {
        // Cancellation ends this wait with an exception even if the context never arrives.
        await contextTCS.Task.WaitAsync(Cancellation);
        await localPlayerTCS.Task.WaitAsync(Cancellation);
        Context.RaiseSystemEvent(new TutorialStepStartedEventData(this));
        await OnStepStart();
    }

    protected virtual Task OnStepStart() => Task.CompletedTask;

    protected void FreezePlayer(bool movement, bool action) =>
        Context.RaiseEntityEvent(LocalPlayer, new FreezeLocalPlayerEventData(movement, action));

    protected void UnfreezePlayer(bool movement, bool action) =>
        Context.RaiseEntityEvent(LocalPlayer, new UnfreezeLocalPlayerEventData(movement, action));

    protected Task Pause(int milliseconds) => Time.Delay(milliseconds, Cancellation);

    protected Task SlidePlayerTo(Vector3 target)
    {
        var start = Context.PositionOf(LocalPlayer);
        var slide = new TrajectoryTowardsTarget(start, target);
        Context.RaiseEntityEvent(LocalPlayer, new TrajectoryStartData(slide, start, SlideMilliseconds / 1000f, sideEffect: null));
        // The task follows the clock, not the player's arrival: 250 ms, the same as the 0.25
        // seconds given to the trajectory.
        return Pause(SlideMilliseconds);
    }
}
