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

    /// <summary>Set by the sequence before any of its steps is initialised.</summary>
    protected ICoreContext Context { get; private set; } = null!;

    protected Entity LocalPlayer { get; private set; }

    public void SetContext(ICoreContext context) => Context = context;

    public void SetLocalEntity(Entity entity) => LocalPlayer = entity;

    protected sealed override Task OnStart()
    {
        Context.RaiseSystemEvent(new TutorialStepStartedEventData(this));
        return OnStepStart();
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
        Context.RaiseEntityEvent(LocalPlayer, new TrajectoryStartData(slide, start, SlideMilliseconds / 1000f, SideEffect: null));
        return Pause(SlideMilliseconds);
    }
}
