namespace Tamblor.Engine;

public enum CompositeMode
{
    /// <summary>Not the head of a composite.</summary>
    None,

    /// <summary>Each direction is on or off, and a diagonal is no longer than a straight line.</summary>
    Digital,

    /// <summary>Each direction keeps its deflection.</summary>
    Analog,
}

/// <summary>Ties a control to an action. A composite is a head without a control, followed by its four parts.</summary>
public sealed class InputBinding
{
    public InputBinding(string path)
    {
        Path = path;
        Control = ControlPath.Find(path);
    }

    public Guid Id { get; init; } = Guid.NewGuid();

    /// <summary>The default path.</summary>
    public string Path { get; }

    /// <summary>For a part of a composite: "Up", "Down", "Left" or "Right".</summary>
    public string Name { get; init; } = "";

    public string Group { get; init; } = "";

    public CompositeMode Composite { get; init; }

    public bool IsComposite => Composite != CompositeMode.None;

    public bool IsPartOfComposite { get; init; }

    public string? OverridePath { get; private set; }

    public string EffectivePath => OverridePath ?? Path;

    public InputControl? Control { get; private set; }

    public string ToDisplayString(DisplayStringOptions options = DisplayStringOptions.None) =>
        ControlPath.ToDisplayString(options.HasFlag(DisplayStringOptions.IgnoreBindingOverrides) ? Path : EffectivePath);

    internal void Override(string? path)
    {
        OverridePath = path;
        Control = ControlPath.Find(EffectivePath);
    }
}
