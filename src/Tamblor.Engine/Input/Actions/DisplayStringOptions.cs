namespace Tamblor.Engine;

/// <summary>How a binding is written for the player.</summary>
[Flags]
public enum DisplayStringOptions
{
    None = 0,

    /// <summary>Writes the default control, whatever the player has chosen instead.</summary>
    IgnoreBindingOverrides = 1,
}
