using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tamblor.Desktop.Devices;

/// <summary>
/// Holds off the display's blanking and sleep, for which only the keyboard and mouse count as signs of life. The system forgets how
/// long it has been idle when it is told to, so it is told well within the shortest delay that a desktop offers.
/// </summary>
internal static partial class ScreenSaver
{
    private const string X11 = "libX11.so.6";
    private const uint SystemAndDisplayRequired = 0x00000001 | 0x00000002;

    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(30);

    private static long lastHeldOff;

    /// <summary>Set when the system cannot be told.</summary>
    private static bool unavailable;

    /// <summary>Call once a frame; it does its work every half minute.</summary>
    public static void HoldOff()
    {
        if (unavailable || (lastHeldOff != 0 && Stopwatch.GetElapsedTime(lastHeldOff) < Interval))
        {
            return;
        }

        lastHeldOff = Stopwatch.GetTimestamp();
        try
        {
            if (OperatingSystem.IsWindows())
            {
                SetThreadExecutionState(SystemAndDisplayRequired);
            }
            else if (X11Buttons.CurrentDisplay() is var display and not 0)
            {
                XResetScreenSaver(display);
                XFlush(display);
            }
            else
            {
                unavailable = true;
            }
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
        }
    }

    [LibraryImport(X11)]
    private static partial int XResetScreenSaver(nint display);

    [LibraryImport(X11)]
    private static partial int XFlush(nint display);

    [LibraryImport("kernel32.dll")]
    private static partial uint SetThreadExecutionState(uint flags);
}
