using System.Runtime.InteropServices;

namespace Tamblor.Desktop;

/// <summary>
/// What must be known before the window opens: the window library crashes without a display, and cannot change its sampling.
/// </summary>
public static class Display
{
    public const string MissingMessage = "Tamblor needs a display, and none could be opened (check DISPLAY).";

    private const string X11 = "libX11.so.6";

    public static bool IsAvailable => !OperatingSystem.IsLinux() || CanReachXServer();

    /// <summary>False where the processor does the drawing, and multisampling would cost more than the rest of the frame.</summary>
    public static bool HasGraphicsCard => !OperatingSystem.IsLinux()
        || (Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is null or "0" or "false"
            && ((string[])["/dev/dri/renderD128", "/dev/nvidiactl", "/dev/dxg"]).Any(Path.Exists));

    private static bool CanReachXServer()
    {
        try
        {
            var connection = XOpenDisplay(0);
            return connection != 0 && XCloseDisplay(connection) >= 0;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
    }

    [DllImport(X11)]
    private static extern nint XOpenDisplay(nint name);

    [DllImport(X11)]
    private static extern int XCloseDisplay(nint connection);
}
