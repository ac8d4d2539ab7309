namespace Tamblor.Engine;

/// <summary>Finds controls by path. "/Keyboard/w" and "&lt;Keyboard&gt;/w" name the same one, in any letter case.</summary>
public static class ControlPath
{
    private static readonly Dictionary<string, InputControl> Controls = RawInput.AllDevices
        .SelectMany(device => device.Controls)
        .ToDictionary(control => control.Path, StringComparer.OrdinalIgnoreCase);

    public static InputControl? Find(string? path) => string.IsNullOrWhiteSpace(path) ? null : Controls.GetValueOrDefault(Normalise(path));

    /// <summary>Whether the path names the control, or its whole device as "&lt;Mouse&gt;" does, or its stick.</summary>
    public static bool Matches(string path, InputControl control) =>
        (control.Path + "/").StartsWith(Normalise(path) + "/", StringComparison.OrdinalIgnoreCase);

    /// <summary>The control's name as a player reads it; empty for no path.</summary>
    public static string ToDisplayString(string? path) => Find(path)?.DisplayName ?? path ?? "";

    /// <summary>The form that bindings store, such as "&lt;Gamepad&gt;/dpad/up".</summary>
    public static string ToBindingPath(InputControl control) => $"<{control.Device.Name}>/{control.Name}";

    private static string Normalise(string path) => "/" + path.Replace("<", "").Replace(">", "").Trim('/', ' ');
}
