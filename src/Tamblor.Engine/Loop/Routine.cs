/*
 * Runs iterators of game code step by step, each step yielding a Wait that says when the next may
 * run. Start runs the first step at once and puts the routine in a shared list; ResumeAll then
 * walks the list twice a frame, once after Update for ordinary waits and once after drawing for
 * end-of-frame waits. A routine also ends when its owner's Activation no longer equals the value
 * noted at its start.
 */
namespace Tamblor.Engine;

/// <summary>A sequence of steps spread over frames; see <see cref="Behaviour.StartRoutine"/>.</summary>
public sealed class Routine
{
    private static readonly List<Routine> Running = [];

    private readonly Behaviour owner;
    private readonly int activation;
    private readonly IEnumerator<Wait> steps;
    private Wait waiting;
    private int yieldedInFrame;
    private bool ended;

    private Routine(Behaviour owner, IEnumerator<Wait> steps)
    {
        this.owner = owner;
        this.steps = steps;
        activation = owner.Activation;
    }

    public bool IsRunning => !ended && owner.Activation == activation;

    public void Stop() => ended = true;

    internal static Routine Start(Behaviour owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy)
        {
            GameLog.Warning($"A routine of {owner.GetType().Name} cannot start: \"{owner.SceneObject.Name}\" is inactive.");
            // The caller still gets a routine, one that has already ended, so a Wait.For on it
            // does not hang.
            routine.Stop();
            return routine;
        }

        // The initial wait is the default one, which is already over, so the steps up to the first
        // yield run before Start returns.
        routine.Advance();
        Running.Add(routine);
        return routine;
    }

    internal static void ResumeAll(bool endOfFrame)
    {
        // Routines started by a step join the list behind this count and are not resumed in the
        // same pass.
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            var routine = Running[i];
            // A routine that yields Wait.Frame in frame 7 before this pass is held back until
            // frame 8. An end-of-frame wait skips that test, as it may end in the frame that
            // yielded it.
            if (routine.IsRunning && routine.waiting.IsForEndOfFrame == endOfFrame
                && (endOfFrame || routine.yieldedInFrame < Time.FrameCount))
            {
                routine.Advance();
            }
        }

        Running.RemoveAll(static routine => !routine.IsRunning);
    }

    internal static void Reset() => Running.Clear();

    private void Advance()
    {
        // The wait's condition is game code too, so an exception from it ends the routine just as
        // one from a step does.
        try
        {
            if (waiting.IsOver)
            {
                ended |= !steps.MoveNext();
                (waiting, yieldedInFrame) = (ended ? default : steps.Current, Time.FrameCount);
            }
        }
        catch (Exception error)
        {
            ended = true;
            GameLog.Exception(error);
        }
    }
}

/// <summary>What a routine yields to say when it goes on: never sooner than the next frame, or this frame's end.</summary>
public readonly struct Wait
{
    public static Wait Frame => default;

    public static Wait EndOfFrame => new() { IsForEndOfFrame = true };

    internal bool IsForEndOfFrame { get; private init; }

    /// <summary>
    /// Parts left unset do not hold the wait up: an end of zero has passed and a missing condition
    /// counts as met.
    /// </summary>
    internal bool IsOver => Time.ScaledSeconds >= ScaledEnd && Time.RealNow >= RealEnd && (Condition?.Invoke() ?? true);

    private double ScaledEnd { get; init; }

    private double RealEnd { get; init; }

    private Func<bool>? Condition { get; init; }

    /// <summary>
    /// The end is fixed when the Wait is made, not when it is yielded: made at 10.0, Seconds(0.5)
    /// is over in the first frame whose scaled time reaches 10.5.
    /// </summary>
    public static Wait Seconds(float seconds) => new() { ScaledEnd = Time.ScaledSeconds + seconds };

    public static Wait RealSeconds(float seconds) => new() { RealEnd = Time.RealNow + seconds };

    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);
}
