namespace Tamblor.Engine;

/// <summary>An ordinary machine that exists only in memory; a test may change any of its answers.</summary>
public sealed class HeadlessPlatform : IPlatform
{
    public string Clipboard { get; set; } = "";

    public string Language { get; set; } = "en-US";

    public int MemoryMegabytes { get; set; } = 8192;

    public IReadOnlyList<Resolution> Resolutions { get; set; } = [new(1280, 720, 60), new(1920, 1080, 60)];

    public Resolution CurrentResolution { get; set; } = new(1920, 1080, 60);

    public WindowMode WindowMode { get; private set; }

    public int TargetFrameRate { get; set; } = -1;

    public int VSyncCount { get; set; }

    public bool CursorVisible { get; set; } = true;

    public bool CursorConfined { get; set; }

    public Vector4 SafeAreaInsets { get; set; }

    public bool KeepsScreenAwake { get; set; }

    public List<Uri> OpenedAddresses { get; } = [];

    public void SetResolution(int width, int height, WindowMode mode)
    {
        CurrentResolution = CurrentResolution with { Width = width, Height = height };
        WindowMode = mode;
    }

    /// <summary>Whether a browser is there to open an address, as on a machine without one it is not.</summary>
    public bool HasBrowser { get; set; } = true;

    public bool Open(Uri address)
    {
        OpenedAddresses.Add(address);
        return HasBrowser;
    }
}
