namespace Tamblor.Engine;

/// <summary>One key, button, trigger or stick direction, with a value from 0 to 1.</summary>
public sealed class InputControl
{
    public const float PressPoint = 0.5f;

    // Lower than the press point, so that a trigger held half way does not chatter.
    private const float ReleasePoint = 0.375f;

    private long pressFrame = -1;
    private long releaseFrame = -1;

    internal InputControl(InputDevice device, string name, string displayName)
    {
        Device = device;
        Name = name;
        DisplayName = displayName;
        Path = $"/{device.Name}/{name}";
    }

    public InputDevice Device { get; }

    public string Name { get; }

    public string DisplayName { get; }

    /// <summary>Such as "/Keyboard/w".</summary>
    public string Path { get; }

    public float Value { get; private set; }

    public bool IsPressed { get; private set; }

    public bool WasPressedThisFrame => pressFrame == RawInput.Frame;

    public bool WasReleasedThisFrame => releaseFrame == RawInput.Frame;

    public override string ToString() => Path;

    internal void Set(float value)
    {
        Value = value;
        if (!IsPressed && value >= PressPoint)
        {
            IsPressed = true;
            pressFrame = RawInput.Frame;
        }
        else if (IsPressed && value < ReleasePoint)
        {
            IsPressed = false;
            releaseFrame = RawInput.Frame;
        }
    }
}
