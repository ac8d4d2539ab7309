namespace Tamblor.Engine;

public enum InputActionType
{
    /// <summary>Starts and performs on the press, cancels on the release.</summary>
    Button,

    /// <summary>A two-axis value passed straight through: performs on every change, back to zero too; cancels only when disabled.</summary>
    PassThrough,
}

/// <summary>Deflections below the minimum read as none, those above the maximum as full.</summary>
public readonly record struct StickDeadzone(float Min, float Max)
{
    public Vector2 Apply(Vector2 value)
    {
        var length = value.Length();
        return length <= Min ? Vector2.Zero : value / length * Math.Min(1, (length - Min) / (Max - Min));
    }
}

/// <summary>Something the player can do, by name. Of its bindings, the most strongly actuated one gives the value.</summary>
public sealed class InputAction(string name, InputActionType type = InputActionType.Button)
{
    private const int CompositeParts = 4;

    private readonly List<InputBinding> bindings = [];
    private Vector2 value;

    public event Action<InputAction>? Started;

    public event Action<InputAction>? Performed;

    public event Action<InputAction>? Canceled;

    public string Name { get; } = name;

    public InputActionType Type { get; } = type;

    public InputActionMap? Map { get; internal set; }

    public StickDeadzone Deadzone { get; init; } = new(0, 1);

    public IReadOnlyList<InputBinding> Bindings => bindings;

    public bool Enabled { get; private set; }

    public InputAction AddBinding(string path, string group = "")
    {
        bindings.Add(new InputBinding(path) { Group = group });
        return this;
    }

    public InputAction AddComposite(CompositeMode mode, string up, string down, string left, string right, string group = "")
    {
        bindings.Add(new InputBinding("") { Composite = mode, Group = group });
        foreach (var (part, path) in new[] { ("Up", up), ("Down", down), ("Left", left), ("Right", right) })
        {
            bindings.Add(new InputBinding(path) { Name = part, IsPartOfComposite = true, Group = group });
        }

        return this;
    }

    /// <summary>Starts listening. A button that is already held does not count until it is pressed anew.</summary>
    public void Enable()
    {
        if (!Enabled)
        {
            Enabled = true;
            InputSystem.Add(this);
        }
    }

    /// <summary>Stops listening; an action in progress is cancelled.</summary>
    public void Disable()
    {
        if (Enabled)
        {
            Enabled = false;
            InputSystem.Remove(this);
            Report(Vector2.Zero);
        }
    }

    /// <summary>The current value: a <see cref="float"/> for a button, a <see cref="Vector2"/> for an axis.</summary>
    public T ReadValue<T>()
        where T : struct =>
        value is T vector ? vector
        : value.X is T scalar ? scalar
        : throw new InvalidOperationException($"Action {Name} has no value of type {typeof(T).Name}");

    public void ApplyBindingOverride(int bindingIndex, string? path)
    {
        bindings[bindingIndex].Override(path);
        InputSystem.NotifyBindingsChanged(this);
    }

    public void RemoveBindingOverride(int bindingIndex) => ApplyBindingOverride(bindingIndex, null);

    /// <summary>One binding as the player reads it; a composite lists its parts.</summary>
    public string GetBindingDisplayString(int bindingIndex, DisplayStringOptions options = DisplayStringOptions.None) =>
        bindings[bindingIndex].IsComposite
            ? string.Join("/", bindings.GetRange(bindingIndex + 1, CompositeParts).Select(part => part.ToDisplayString(options)))
            : bindings[bindingIndex].ToDisplayString(options);

    /// <summary>All bindings of a group as the player reads them.</summary>
    public string GetBindingDisplayString(string group) => string.Join(
        " | ",
        bindings.Index()
            .Where(entry => entry.Item.Group == group && !entry.Item.IsPartOfComposite)
            .Select(entry => GetBindingDisplayString(entry.Index))
            .Where(text => text.Trim('/').Length > 0));

    /// <summary>Prepares to let the player pick a control: for one binding, or for every plain binding when no index is given.</summary>
    public RebindingOperation PerformInteractiveRebinding(int? bindingIndex = null) => new(this, bindingIndex);

    public override string ToString() => Map is null ? Name : $"{Map.Name}/{Name}";

    /// <summary>Disables without a word to the listeners, who belong to a game that has ended.</summary>
    internal void Forget()
    {
        Started = Performed = Canceled = null;
        Enabled = false;
        value = Vector2.Zero;
    }

    internal void OnControlsChanged(ReadOnlySpan<InputControl> controls)
    {
        foreach (var binding in bindings)
        {
            foreach (var control in controls)
            {
                if (binding.Control == control)
                {
                    Report(Type == InputActionType.Button ? ReadButton() : ReadAxis());
                    return;
                }
            }
        }
    }

    private Vector2 ReadButton()
    {
        foreach (var binding in bindings)
        {
            if (binding.Control is { IsPressed: true })
            {
                return Vector2.UnitX;
            }
        }

        return Vector2.Zero;
    }

    private Vector2 ReadAxis()
    {
        var strongest = Vector2.Zero;
        for (var i = 0; i < bindings.Count; i++)
        {
            if (bindings[i].IsComposite)
            {
                var candidate = ReadComposite(i);
                strongest = candidate.LengthSquared() > strongest.LengthSquared() ? candidate : strongest;
            }
        }

        return Deadzone.Apply(strongest);
    }

    private Vector2 ReadComposite(int head)
    {
        var digital = bindings[head].Composite == CompositeMode.Digital;
        var vector = new Vector2(Part(4) - Part(3), Part(1) - Part(2));
        return digital && vector != Vector2.Zero ? Vector2.Normalize(vector) : vector;

        float Part(int offset) => bindings[head + offset].Control switch
        {
            null => 0,
            var control when digital => control.IsPressed ? 1 : 0,
            var control => control.Value,
        };
    }

    private void Report(Vector2 next)
    {
        if (next == value)
        {
            return;
        }

        var wasIdle = value == Vector2.Zero;
        value = next;
        if (Type == InputActionType.PassThrough && Enabled)
        {
            Performed.InvokeEach(this);
            return;
        }

        if (next == Vector2.Zero)
        {
            Canceled.InvokeEach(this);
            return;
        }

        if (wasIdle)
        {
            Started.InvokeEach(this);
        }

        if (Enabled)
        {
            Performed.InvokeEach(this);
        }
    }
}
