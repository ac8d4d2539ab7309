/*
 * Holds a device's controls and derives their paths and labels from the names that subclasses pass
 * to Add.
 */
using System.Text.RegularExpressions;

namespace Tamblor.Engine;

/// <summary>Something the player operates: a set of named controls.</summary>
public abstract partial class InputDevice
{
    private readonly List<InputControl> controls = [];

    /// <summary>
    /// The class name is part of every control path, so renaming a device class breaks stored
    /// bindings.
    /// </summary>
    public string Name => GetType().Name;

    public bool IsConnected { get; internal set; }

    public IReadOnlyList<InputControl> Controls => controls;

    private protected InputControl Add(string name, string? displayName = null)
    {
        var path = char.ToLowerInvariant(name[0]) + name[1..];
        // "LeftShoulder" gets the path name "leftShoulder" and the label "Left Shoulder".
        var control = new InputControl(this, path, displayName ?? InnerCapital().Replace(name, " $0"));
        controls.Add(control);
        return control;
    }

    [GeneratedRegex(@"\B[A-Z]")]
    private static partial Regex InnerCapital();
}
