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

    // The window library cannot list the display's modes, so the usual sizes that fit on it stand in for them.
    private static readonly (int Width, int Height)[] UsualSizes =
        [(1024, 768), (1280, 720), (1366, 768), (1600, 900), (1920, 1080), (2560, 1080), (2560, 1440), (3440, 1440), (3840, 2160)];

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

    public Resolution CurrentResolution
    {
        get
        {
            var monitor = Raylib.GetCurrentMonitor();
            var rate = Raylib.GetMonitorRefreshRate(monitor);
            return new(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor), rate > 0 ? rate : UsualRefreshRate);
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
