using System.Diagnostics.CodeAnalysis;

namespace Tamblor.Client.Foundation;

/// <summary>The kinds of device whose controls a binding may use.</summary>
[Flags]
public enum InputDevices
{
    None = 0,
    Keyboard = 1,
    Mouse = 2,
    Gamepad = 4,
}

public static class InputDevicesExtensions
{
    /// <summary>A device of a kind that the flags cannot name is always supported.</summary>
    public static bool Supports(this InputDevices devices, InputDevice? device) => device switch
    {
        Keyboard => devices.Includes(InputDevices.Keyboard),
        Mouse => devices.Includes(InputDevices.Mouse),
        Gamepad => devices.Includes(InputDevices.Gamepad),
        _ => true,
    };

    public static bool Includes(this InputDevices devices, InputDevices other) => (devices & other) != 0;
}

public static class InputHelper
{
    public static bool DevicePresent<T>()
        where T : InputDevice => TryGetDevice<T>(out _);

    public static bool TryGetDevice<T>([NotNullWhen(true)] out T? device)
        where T : InputDevice
    {
        device = RawInput.FindDevice<T>();
        return device is not null;
    }
}
