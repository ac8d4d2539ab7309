namespace Tamblor.Client.Foundation;

/// <summary>One action, and the phases in which it reports its value: first on the bus, then to <see cref="onHandled"/>.</summary>
public sealed class InputSetup<T>(InputAction? action, bool onStart, bool onPerform, bool onCancel)
    where T : struct
{
    private string? eventName;

    public event Action<T>? onHandled;

    /// <summary>Whether the action reports as it starts.</summary>
    public bool onStart { get; } = onStart;

    /// <summary>Whether the action reports as it performs.</summary>
    public bool onPerform { get; } = onPerform;

    /// <summary>Whether the action reports as it is cancelled.</summary>
    public bool onCancel { get; } = onCancel;

    /// <summary>None when the action asset lacks it; the input then never reports.</summary>
    public InputAction? action { get; private set; } = action;

    public void Sub()
    {
        if (action is null || eventName is not null)
        {
            return;
        }

        eventName = "input-" + action.Name;
        action.Enable();
        action.Started += this.onStart ? Handle : null;
        action.Performed += this.onPerform ? Handle : null;
        action.Canceled += this.onCancel ? Handle : null;
    }

    /// <summary>A control that is held reports its release first, so that nobody is left running.</summary>
    public void UnSub()
    {
        if (action is null)
        {
            return;
        }

        action.Disable();
        action.Started -= Handle;
        action.Performed -= Handle;
        action.Canceled -= Handle;
        eventName = null;
    }

    /// <summary>The keyboard and mouse bindings as the player reads them.</summary>
    public string GetBinding() => action?.GetBindingDisplayString(BindingGroup.PC) ?? "";

    internal void Replace(InputAction replacement)
    {
        UnSub();
        action = replacement;
        Sub();
    }

    private void Handle(InputAction source)
    {
        var value = source.ReadValue<T>();
        FireEvent(eventName!, value);
        onHandled.InvokeEach(value);
    }

    private static void FireEvent(string name, T value) => GlobalEvents.Fire(name, value);
}
