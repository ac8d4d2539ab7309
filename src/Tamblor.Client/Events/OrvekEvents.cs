namespace Tamblor.Client.Events;

/// <summary>
/// The hooks through which code that is not a behaviour runs in the frame loop. Join with <c>+=</c> and leave with <c>-=</c>;
/// a handler that throws is dropped.
/// </summary>
public static class OrvekEvents
{
    public static SmartEvent onUpdate = new();

    public static SmartEvent<bool> onApplicationFocus = new();

    public static SmartEvent<bool> onApplicationPause = new();

    /// <summary>After every behaviour's late hook; <see cref="onPostLateUpdate"/> and <see cref="onFinalUpdate"/> follow.</summary>
    public static SmartEvent onLateUpdate = new();

    public static SmartEvent onPostLateUpdate = new();

    public static SmartEvent onFinalUpdate = new();

    public static SmartEvent onFixedUpdate = new();

    /// <summary>Starts raising the hooks, unless they are raised already. Handlers may join before this.</summary>
    public static void Init()
    {
        if (!OrvekEventListener.instance.IsAlive())
        {
            OrvekEventListener.instance = new SceneObject("Orvek Event Listener") { SurvivesSceneLoad = true }.Add<OrvekEventListener>();
        }
    }

    /// <summary>Drops every handler, for tests that share a process.</summary>
    internal static void Reset()
    {
        onUpdate = new();
        onApplicationFocus = new();
        onApplicationPause = new();
        onLateUpdate = new();
        onPostLateUpdate = new();
        onFinalUpdate = new();
        onFixedUpdate = new();
    }

    // A hook that someone has emptied is skipped.
    private sealed class OrvekEventListener : Behaviour
    {
        public static OrvekEventListener? instance;

        protected override void WhenCreated()
        {
            FrameLoop.LateUpdate += RaiseLateHooks;
            FrameLoop.FocusChanged += RaiseFocus;
            FrameLoop.PauseChanged += RaisePause;
        }

        protected override void EachPhysicsStep() => onFixedUpdate?.Invoke();

        protected override void EachFrame() => onUpdate?.Invoke();

        protected override void WhenDestroyed()
        {
            FrameLoop.LateUpdate -= RaiseLateHooks;
            FrameLoop.FocusChanged -= RaiseFocus;
            FrameLoop.PauseChanged -= RaisePause;
        }

        private static void RaiseLateHooks()
        {
            onLateUpdate?.Invoke();
            onPostLateUpdate?.Invoke();
            onFinalUpdate?.Invoke();
        }

        private static void RaiseFocus(bool hasFocus) => onApplicationFocus?.Invoke(hasFocus);

        private static void RaisePause(bool isPaused) => onApplicationPause?.Invoke(isPaused);
    }
}
