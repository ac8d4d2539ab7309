using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tamblor.Desktop;

/// <summary>
/// What must be known before the window opens: the window library crashes without a display, and cannot change its sampling.
/// </summary>
public static class Display
{
    public const string MissingMessage = "Tamblor needs a display, and none could be opened (check DISPLAY).";

    private const string X11 = "libX11.so.6";

    /// <summary>How long a display that is named is waited for, while its server resets or is still starting.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    private static readonly TimeSpan Retry = TimeSpan.FromMilliseconds(50);

    /// <summary>False where the processor does the drawing, and multisampling would cost more than the rest of the frame.</summary>
    public static bool HasGraphicsCard => !OperatingSystem.IsLinux()
        || (Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is null or "0" or "false"
            && ((string[])["/dev/dri/renderD128", "/dev/nvidiactl", "/dev/dxg"]).Any(Path.Exists));

    /// <summary>
    /// A connection to the display, to hold until the window has one of its own; null if there is no display. An X server that
    /// loses its last client resets itself and turns away whoever comes meanwhile, so a check that let go of its connection at once
    /// left the window, when the game was the server's only client, to find it resetting: under load that window failed to open.
    /// </summary>
    public static IDisposable? Connect()
    {
        if (!OperatingSystem.IsLinux())
        {
            return new Connection(0);
        }

        // A display that is named may be resetting after the last game left it, or still be starting.
        var named = Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 };
        var started = Stopwatch.GetTimestamp();
        while (true)
        {
            var connection = TryOpen();
            if (connection != 0)
            {
                return new Connection(connection);
            }

            if (!named || Stopwatch.GetElapsedTime(started) > Patience)
            {
                return null;
            }

            Thread.Sleep(Retry);
        }
    }

    private static nint TryOpen()
    {
        try
        {
            return XOpenDisplay(0);
        }
        catch (DllNotFoundException)
        {
            return 0;
        }
    }

    [DllImport(X11)]
    private static extern nint XOpenDisplay(nint name);

    [DllImport(X11)]
    private static extern int XCloseDisplay(nint connection);

    private sealed class Connection(nint display) : IDisposable
    {
        private nint display = display;

        public void Dispose()
        {
            if (display != 0)
            {
                _ = XCloseDisplay(display);
                display = 0;
            }
        }
    }
}
