/*
 * Wraps another platform and passes its properties and resolution changes straight through, so a
 * value set here changes the wrapped one too. Opening an address is the exception: the request
 * stops here, is noted in a list and is answered with false. That list is the only state held
 * besides the wrapped platform.
 */
namespace Tamblor.Testing;

/// <summary>The machine as it is, but without a browser, as many a player's is: the window's tests must not start the real one.</summary>
public sealed class WithoutBrowser(IPlatform machine) : IPlatform
{
    /// <summary>
    /// Holds addresses in the order of the requests, repeats included. Nothing here empties it, so
    /// a check on its count must allow for earlier requests.
    /// </summary>
    public List<Uri> Refused { get; } = [];

    public string Clipboard
    {
        get => machine.Clipboard;
        set => machine.Clipboard = value;
    }

    public string Language => machine.Language;

    public int MemoryMegabytes => machine.MemoryMegabytes;

    public string GraphicsDeviceName => machine.GraphicsDeviceName;

    public int GraphicsMemoryMegabytes => machine.GraphicsMemoryMegabytes;

    public IReadOnlyList<Resolution> Resolutions => machine.Resolutions;

    public Resolution CurrentResolution => machine.CurrentResolution;

    public WindowMode WindowMode => machine.WindowMode;

    public int TargetFrameRate
    {
        get => machine.TargetFrameRate;
        set => machine.TargetFrameRate = value;
    }

    public int VSyncCount
    {
        get => machine.VSyncCount;
        set => machine.VSyncCount = value;
    }

    public bool CursorVisible
    {
        get => machine.CursorVisible;
        set => machine.CursorVisible = value;
    }

    public bool CursorConfined
    {
        get => machine.CursorConfined;
        set => machine.CursorConfined = value;
    }

    public Vector4 SafeAreaInsets => machine.SafeAreaInsets;

    public bool KeepsScreenAwake
    {
        get => machine.KeepsScreenAwake;
        set => machine.KeepsScreenAwake = value;
    }

    public void SetResolution(int width, int height, WindowMode mode) => machine.SetResolution(width, height, mode);

    public bool Open(Uri address)
    {
        Refused.Add(address);
        // The answer is the same for every address, so callers take their path for a failed
        // opening.
        return false;
    }
}
