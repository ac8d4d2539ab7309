using System.Runtime.CompilerServices;

namespace Tamblor.Client.Foundation;

/// <summary>Runs routines for code that has no scene object of its own. They survive scene loads.</summary>
public static class CoroutineUtility
{
    // The runner of each host; a routine started before the boot step made it makes it then.
    private static readonly PerHost<Runner> _instance =
        new(() => new SceneObject("Coroutine Utility") { SurvivesSceneLoad = true }.Add<Runner>());

    /// <summary>Creates the runner now, instead of when the first routine starts.</summary>
    public static void Init() => _ = _instance.Value;

    // The running routine of each routine object, so that a caller that kept only the object can stop it.
    private static readonly ConditionalWeakTable<IEnumerator<Wait>, Routine> Started = [];

    public static Routine Start(IEnumerator<Wait> routine)
    {
        var handle = _instance.Value.StartRoutine(routine);
        Started.AddOrUpdate(routine, handle);
        return handle;
    }

    public static void Stop(Routine? handle) => handle?.Stop();

    /// <summary>Stops the routine that was started from this routine object.</summary>
    public static void Stop(IEnumerator<Wait> routine)
    {
        if (Started.TryGetValue(routine, out var handle))
        {
            handle.Stop();
        }
    }

    /// <summary>Calls back after <paramref name="timeout"/> seconds, whatever the time scale.</summary>
    public static Routine RunAfter(Action action, float timeout) => Start(DelayedAction(action, timeout));

    private static IEnumerator<Wait> DelayedAction(Action action, float delay)
    {
        yield return Wait.RealSeconds(delay);
        action();
    }

    private sealed class Runner : Behaviour;
}
