namespace Tamblor.Client.Events;

/// <summary>
/// The hooks through which code that is not a behaviour runs in the frame loop. Join with <c>+=</c> and leave with <c>-=</c>;
/// a handler that throws is dropped.
/// </summary>
public static class OrvekEvents
{
    private static OrvekEventListener? instance;

    public static SmartEvent onUpdate { get; set; } = new();

    public static SmartEvent<bool> onApplicationFocus { get; set; } = new();

    public static SmartEvent<bool> onApplicationPause { get; set; } = new();

    /// <summary>After every behaviour's late hook; <see cref="onPostLateUpdate"/> and <see cref="onFinalUpdate"/> follow.</summary>
    public static SmartEvent onLateUpdate { get; set; } = new();

    public static SmartEvent onPostLateUpdate { get; set; } = new();

    public static SmartEvent onFinalUpdate { get; set; } = new();

    public static SmartEvent onFixedUpdate { get; set; } = new();

    /// <summary>Starts raising the hooks, unless they are raised already. Handlers may join before this.</summary>
    public static void Init()
    {
        if (!instance.IsAlive())
        {
            instance = new SceneObject("Orvek Event Listener") { SurvivesSceneLoad = true }.Add<OrvekEventListener>();
        }
    }

    /// <summary>Drops every handler, for tests that share a process.</summary>
    public static void Reset()
    {
        onUpdate = new();
        onApplicationFocus = new();
        onApplicationPause = new();
        onLateUpdate = new();
        onPostLateUpdate = new();
        onFinalUpdate = new();
        onFixedUpdate = new();
    }

    private sealed class OrvekEventListener : Behaviour
    {
        protected override void WhenCreated()
        {
            FrameLoop.LateUpdate += RaiseLateHooks;
            FrameLoop.FocusChanged += RaiseFocus;
            FrameLoop.PauseChanged += RaisePause;
        }

        protected override void EachPhysicsStep() => onFixedUpdate.Invoke();

        protected override void EachFrame() => onUpdate.Invoke();

        protected override void WhenDestroyed()
        {
            FrameLoop.LateUpdate -= RaiseLateHooks;
            FrameLoop.FocusChanged -= RaiseFocus;
            FrameLoop.PauseChanged -= RaisePause;
        }

        private static void RaiseLateHooks()
        {
            onLateUpdate.Invoke();
            onPostLateUpdate.Invoke();
            onFinalUpdate.Invoke();
        }

        private static void RaiseFocus(bool hasFocus) => onApplicationFocus.Invoke(hasFocus);

        private static void RaisePause(bool isPaused) => onApplicationPause.Invoke(isPaused);
    }
}
