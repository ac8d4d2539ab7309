using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Tamblor.Engine;

/// <summary>The machine that the game runs on: display, pointer, clipboard, language and browser.</summary>
public static class Platform
{
    /// <summary>Set by the host before the first frame.</summary>
    public static IPlatform Current { get; set; } = new HeadlessPlatform();

    /// <summary>The program's version, such as "1.4.2".</summary>
    public static string Version { get; } = typeof(Platform).Assembly.GetName().Version!.ToString(3);

    /// <summary>Thirty-two hexadecimal digits that differ from one build of the program to the next.</summary>
    public static string BuildId { get; } =
        (Assembly.GetEntryAssembly() ?? typeof(Platform).Assembly).ManifestModule.ModuleVersionId.ToString("N");

    /// <summary>Whether the device offers a keyboard on its screen; a desktop does not.</summary>
    public static bool HasTouchKeyboard => false;

    public static string Clipboard
    {
        get => Current.Clipboard;
        set => Current.Clipboard = value;
    }

    /// <inheritdoc cref="IPlatform.Language"/>
    public static string Language => Current.Language;

    public static int MemoryMegabytes => Current.MemoryMegabytes;

    public static string GraphicsDeviceName => Current.GraphicsDeviceName;

    public static int GraphicsMemoryMegabytes => Current.GraphicsMemoryMegabytes;

    /// <summary>The display's modes, smallest first.</summary>
    public static IReadOnlyList<Resolution> Resolutions => Current.Resolutions;

    public static Resolution CurrentResolution => Current.CurrentResolution;

    public static WindowMode WindowMode => Current.WindowMode;

    /// <inheritdoc cref="IPlatform.TargetFrameRate"/>
    public static int TargetFrameRate
    {
        get => Current.TargetFrameRate;
        set => Current.TargetFrameRate = value;
    }

    public static int VSyncCount
    {
        get => Current.VSyncCount;
        set => Current.VSyncCount = value;
    }

    public static bool CursorVisible
    {
        get => Current.CursorVisible;
        set => Current.CursorVisible = value;
    }

    /// <inheritdoc cref="IPlatform.CursorConfined"/>
    public static bool CursorConfined
    {
        get => Current.CursorConfined;
        set => Current.CursorConfined = value;
    }

    /// <inheritdoc cref="IPlatform.SafeAreaInsets"/>
    public static Vector4 SafeAreaInsets => Current.SafeAreaInsets;

    /// <inheritdoc cref="IPlatform.KeepsScreenAwake"/>
    public static bool KeepsScreenAwake
    {
        get => Current.KeepsScreenAwake;
        set => Current.KeepsScreenAwake = value;
    }

    public static void SetResolution(int width, int height, WindowMode mode) => Current.SetResolution(width, height, mode);

    /// <summary>
    /// Shows a web page in the browser, and says whether one was started. Addresses come from servers, so anything but http(s) is
    /// refused.
    /// </summary>
    public static bool OpenUrl(string? address)
    {
        if (IsWebAddress(address, out var uri))
        {
            return Current.Open(uri);
        }

        GameLog.Warning($"Not a web address, so not opened: {address}");
        return false;
    }

    public static bool IsWebAddress(string? address, [NotNullWhen(true)] out Uri? uri) =>
        Uri.TryCreate(address, UriKind.Absolute, out uri) && uri.Scheme is "http" or "https";
}
