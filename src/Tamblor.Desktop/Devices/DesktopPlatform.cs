using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace Tamblor.Desktop.Devices;

/// <summary>The player's computer, as seen through the open window.</summary>
internal sealed class DesktopPlatform : IPlatform
{
    private const int UsualRefreshRate = 60;
    private const int BytesPerMegabyte = 1024 * 1024;

    private static readonly TimeSpan ResolutionLifetime = TimeSpan.FromSeconds(1);

    // The window library cannot list the display's modes, so the usual sizes that fit on it stand in for them.
    private static readonly (int Width, int Height)[] UsualSizes =
        [(1024, 768), (1280, 720), (1366, 768), (1600, 900), (1920, 1080), (2560, 1080), (2560, 1440), (3440, 1440), (3840, 2160)];

    private Resolution? resolution;
    private long resolutionReadAt;

    public DesktopPlatform()
    {
        var display = CurrentResolution;
        Resolutions =
        [
            .. UsualSizes
                .Where(size => size.Width <= display.Width && size.Height <= display.Height)
                .Select(size => display with { Width = size.Width, Height = size.Height })
                .Append(display)
                .Distinct(),
        ];
        TargetFrameRate = (int)display.RefreshRate;
    }

    public string Clipboard
    {
        get => Raylib.GetClipboardText_() ?? "";
        set => Raylib.SetClipboardText(value);
    }

    public string Language => CultureInfo.CurrentUICulture.Name;

    public int MemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / BytesPerMegabyte);

    public string GraphicsDeviceName => OpenGlFacts.Renderer;

    public IReadOnlyList<Resolution> Resolutions { get; }

    /// <remarks>
    /// Each reading of the display's mode costs the window library several round trips to the display server, and each waits for
    /// the server to work through what is queued before it: on a busy machine that was most of a frame's logic, in every frame that
    /// asks. The mode changes only as the window goes to another display or the display itself changes, so a reading is kept for
    /// <see cref="ResolutionLifetime"/>, the time in which the frame rate follows the display, and dropped when the game changes the
    /// window's size or mode.
    /// </remarks>
    public Resolution CurrentResolution
    {
        get
        {
            if (resolution is { } known && Stopwatch.GetElapsedTime(resolutionReadAt) < ResolutionLifetime)
            {
                return known;
            }

            var read = ReadResolution();
            (resolution, resolutionReadAt) = (read, Stopwatch.GetTimestamp());
            return read;
        }
    }

    public WindowMode WindowMode { get; private set; }

    public int TargetFrameRate { get; set; }

    public int VSyncCount
    {
        get => Raylib.IsWindowState(ConfigFlags.VSyncHint) ? 1 : 0;
        set
        {
            if (value > 0)
            {
                Raylib.SetWindowState(ConfigFlags.VSyncHint);
            }
            else
            {
                Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            }
        }
    }

    public bool CursorVisible
    {
        get;
        set
        {
            field = value;
            ApplyCursor();
        }
    } = true;

    public bool CursorConfined
    {
        get;
        set
        {
            field = value;
            ApplyCursor();
        }
    }

    public Vector4 SafeAreaInsets => Vector4.Zero;

    public bool KeepsScreenAwake { get; set; }

    private bool CursorLocked { get; set; }

    public void SetResolution(int width, int height, WindowMode mode)
    {
        Toggle(WindowMode);
        Raylib.SetWindowSize(width, height);
        if (mode == WindowMode.Windowed)
        {
            Centre(width, height);
        }

        Toggle(WindowMode = mode);
        resolution = null;
    }

    public bool Open(Uri address)
    {
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [address.AbsoluteUri]);
        try
        {
            Process.Start(start)?.Dispose();
            return true;
        }
        catch (Win32Exception error)
        {
            GameLog.Warning($"No browser could be started: {error.Message}");
            return false;
        }
    }

    private static Resolution ReadResolution()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var rate = Raylib.GetMonitorRefreshRate(monitor);
        return new(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor), rate > 0 ? rate : UsualRefreshRate);
    }

    // A window that grows where it stands runs off the screen's right and bottom edges, so a new size is centred as the first one was.
    private static void Centre(int width, int height)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var origin = Raylib.GetMonitorPosition(monitor);
        var left = Math.Max(0, (Raylib.GetMonitorWidth(monitor) - width) / 2);
        var top = Math.Max(0, (Raylib.GetMonitorHeight(monitor) - height) / 2);
        Raylib.SetWindowPosition((int)origin.X + left, (int)origin.Y + top);
    }

    private static void Toggle(WindowMode mode)
    {
        if (mode == WindowMode.FullScreen)
        {
            Raylib.ToggleFullscreen();
        }
        else if (mode == WindowMode.Borderless)
        {
            Raylib.ToggleBorderlessWindowed();
        }
    }

    // The window library can hold only a hidden pointer, and centres it whenever the hold begins or ends.
    private void ApplyCursor()
    {
        var wasLocked = CursorLocked;
        CursorLocked = CursorConfined && !CursorVisible;
        if (CursorLocked)
        {
            Raylib.DisableCursor();
            return;
        }

        if (wasLocked)
        {
            Raylib.EnableCursor();
        }

        if (CursorVisible)
        {
            Raylib.ShowCursor();
        }
        else
        {
            Raylib.HideCursor();
        }
    }
}
