using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Tamblor.Desktop.Devices;

/// <summary>
/// Overhears the window's button events on their way in from the X server. The window library keeps only each button's last state,
/// which loses a touchpad tap or any click that is shorter than a frame.
/// </summary>
internal static unsafe class X11Buttons
{
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;

    private static readonly ConcurrentQueue<Event> Events = [];
    private static delegate* unmanaged<nint, NativeEvent*, nint, int> decode;

    public static bool TryListen()
    {
        var display = OperatingSystem.IsLinux() && Environment.Is64BitProcess ? CurrentDisplay() : 0;
        if (display == 0)
        {
            return false;
        }

        // Both kinds of event share one decoder.
        Events.Clear();
        decode = XESetWireToEvent(display, ButtonPress, &Overhear);
        XESetWireToEvent(display, ButtonRelease, &Overhear);
        return true;
    }

    public static bool TryTake(out Event next) => Events.TryDequeue(out next);

    /// <summary>The window's connection to the X server, or 0.</summary>
    internal static nint CurrentDisplay() =>
        NativeLibrary.TryLoad("libGL.so.1", out var library)
            && NativeLibrary.TryGetExport(library, "glXGetCurrentDisplay", out var function)
            ? ((delegate* unmanaged<nint>)function)()
            : 0;

    [UnmanagedCallersOnly]
    private static int Overhear(nint display, NativeEvent* decoded, nint wire)
    {
        var keep = decode(display, decoded, wire);
        Events.Enqueue(new Event(decoded->Button, decoded->Type == ButtonPress, new Vector2(decoded->X, decoded->Y)));
        return keep;
    }

    [DllImport("libX11.so.6")]
    private static extern delegate* unmanaged<nint, NativeEvent*, nint, int> XESetWireToEvent(
        nint display, int eventType, delegate* unmanaged<nint, NativeEvent*, nint, int> decoder);

    /// <summary>A press or release, in pixels from the top left. The server counts a notch of the wheel as a button too.</summary>
    public readonly record struct Event(int Number, bool Down, Vector2 Position)
    {
        public MouseButton? Button => Number switch
        {
            1 => MouseButton.Left,
            2 => MouseButton.Middle,
            3 => MouseButton.Right,
            8 => MouseButton.Back,
            9 => MouseButton.Forward,
            _ => null,
        };

        public Vector2 Wheel => Number switch
        {
            4 => Vector2.UnitY,
            5 => -Vector2.UnitY,
            6 => Vector2.UnitX,
            7 => -Vector2.UnitX,
            _ => Vector2.Zero,
        };
    }

    [StructLayout(LayoutKind.Explicit)]
    private struct NativeEvent
    {
        [FieldOffset(0)]
        public int Type;

        [FieldOffset(64)]
        public int X;

        [FieldOffset(68)]
        public int Y;

        [FieldOffset(84)]
        public int Button;
    }
}
