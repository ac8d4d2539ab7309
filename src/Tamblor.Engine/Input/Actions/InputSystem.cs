namespace Tamblor.Engine;

/// <summary>Carries control changes to the enabled actions.</summary>
public static class InputSystem
{
    // Replaced, never changed in place: callbacks enable and disable actions while it is walked.
    private static InputAction[] actions = [];

    /// <summary>Raised every frame, once the frame's input has been applied.</summary>
    public static event Action? AfterUpdate;

    /// <summary>Raised when a binding of the action gains or loses an override.</summary>
    public static event Action<InputAction>? BindingsChanged;

    /// <summary>The connected devices.</summary>
    public static IEnumerable<InputDevice> Devices => RawInput.AllDevices.Where(device => device.IsConnected);

    internal static RebindingOperation? Rebinding { get; set; }

    private static readonly Dictionary<string, Type> composites = [];

    /// <summary>The binding composites registered by name, beside the built-in kinds of <see cref="CompositeMode"/>.</summary>
    public static IReadOnlyDictionary<string, Type> Composites => composites;

    public static void RegisterBindingComposite<T>(string? name = null) => composites[name ?? typeof(T).Name] = typeof(T);

    internal static void Add(InputAction action) => actions = [.. actions, action];

    internal static void Remove(InputAction action) => actions = Array.FindAll(actions, other => other != action);

    internal static void NotifyBindingsChanged(InputAction action) => BindingsChanged.InvokeEach(action);

    internal static void OnControlsChanged(ReadOnlySpan<InputControl> controls, InputControl? pressed)
    {
        if (Rebinding is not null && pressed is not null)
        {
            Rebinding.Offer(pressed);
            return;
        }

        foreach (var action in actions)
        {
            if (action.Enabled)
            {
                action.OnControlsChanged(controls);
            }
        }
    }

    internal static void FinishUpdate()
    {
        Rebinding?.Update();
        AfterUpdate.InvokeEach();
    }

    internal static void Reset()
    {
        AfterUpdate = null;
        BindingsChanged = null;
        Rebinding = null;
        foreach (var action in actions)
        {
            action.Forget();
        }

        actions = [];
    }
}
