namespace Tamblor.Engine;

/// <summary>A mode that the display can run in.</summary>
public readonly record struct Resolution(int Width, int Height, float RefreshRate);

public enum WindowMode
{
    Windowed,
    FullScreen,
    Borderless,
}

/// <summary>What a host knows of the machine and can ask of it. The game calls it through <see cref="Platform"/>.</summary>
public interface IPlatform
{
    string Clipboard { get; set; }

    /// <summary>The user's language as a tag such as "en-US"; empty when unknown.</summary>
    string Language { get; }

    int MemoryMegabytes { get; }

    /// <summary>The graphics device's own name; empty when it does not say.</summary>
    string GraphicsDeviceName => "";

    /// <summary>The graphics device's memory; 0 when it does not say, as shared memory never does.</summary>
    int GraphicsMemoryMegabytes => 0;

    IReadOnlyList<Resolution> Resolutions { get; }

    Resolution CurrentResolution { get; }

    WindowMode WindowMode { get; }

    /// <summary>Frames a second; -1 for no cap.</summary>
    int TargetFrameRate { get; set; }

    int VSyncCount { get; set; }

    bool CursorVisible { get; set; }

    /// <summary>Whether the pointer is kept inside the window.</summary>
    bool CursorConfined { get; set; }

    /// <summary>Pixels hidden at the screen's left, bottom, right and top.</summary>
    Vector4 SafeAreaInsets { get; }

    /// <summary>Whether the display is kept from blanking: a player on a gamepad gives the system no sign of life.</summary>
    bool KeepsScreenAwake { get; set; }

    void SetResolution(int width, int height, WindowMode mode);

    /// <summary>Shows the page in the browser; false when no browser could be started.</summary>
    bool Open(Uri address);
}
