namespace Tamblor.Client.Shell;

/// <summary>
/// Applies the graphics quality, and lets the frame rate follow the display. The window's mode, size and frame rate are only
/// stored by the settings screens; the operations that apply them wait for a caller.
/// </summary>
public sealed class GraphicsComponent : BaseComponent
{
    public const string QualitySetting = "graphics-quality";
    public const string DisplayModeSetting = "display-mode";
    public const string ResolutionSetting = "resolution";
    public const string FrameRateSetting = "frame-rate";

    private const int MediumMegabytes = 3000;
    private const int HighMegabytes = 4000;
    private const int LowestFrameRate = 30;
    private const int PlatformDefaultFrameRate = -1;
    private const float CheckSeconds = 1;

    private float nextUpdate;

    /// <summary>The levels differ in how many pixels the world is drawn with.</summary>
    public static void ApplyGraphicsQuality(int graphicsQuality) => Engine.Graphics.RenderScale = graphicsQuality switch
    {
        (int)GraphicsQuality.High => 1,
        (int)GraphicsQuality.Medium => 0.85f,
        _ => 0.7f,
    };

    /// <summary>A size that the display lacks gives its largest.</summary>
    public static (int X, int Y) Supported((int X, int Y) size) =>
        Settings.SupportedResolutions is [.., var largest] sizes && !sizes.Contains(size) ? largest : size;

    public static void ApplyResolution((int X, int Y) resolution)
    {
        var (width, height) = Supported(resolution);
        Platform.SetResolution(width, height, Platform.WindowMode);
        GameLog.Warning($"set resolution to {width} x {height}");
    }

    public static void ApplyDisplayMode(int value)
    {
        GameLog.Warning($"updating display mode to {value}");
        var current = Platform.CurrentResolution;
        Platform.SetResolution(current.Width, current.Height, (DisplayMode)value switch
        {
            DisplayMode.FullScreen => WindowMode.FullScreen,
            DisplayMode.Borderless => WindowMode.Borderless,
            _ => WindowMode.Windowed,
        });
    }

    /// <summary>Any rate but a supported one gives the platform's own.</summary>
    public static void ApplyTargetFrameRate(int targetFrameRate) => Platform.TargetFrameRate =
        Settings.supportedFrameRates.Contains(targetFrameRate) ? targetFrameRate : PlatformDefaultFrameRate;

    public static void ApplyVsync(int useVsync) => Platform.VSyncCount = useVsync;

    protected override void OnLoaded()
    {
        OrvekEvents.onUpdate += Update;
        if (!Settings.HasInt(QualitySetting))
        {
            ChooseQuality(Platform.MemoryMegabytes);
        }

        Settings.Subscribe(QualitySetting, ApplyGraphicsQuality);
        ApplyGraphicsQuality(Settings.LoadInt(QualitySetting, (int)GraphicsQuality.High));
        GameLog.Warning($"Screen Resolutions ({Platform.Resolutions.Count}):\n{string.Join('\n', Platform.Resolutions)}\n"
            + $"Current: {Platform.CurrentResolution}");
        var rate = HighestRefreshRate(static rate => rate);
        GameLog.Info(FormattableString.Invariant($"SETTING FRAMERATE TO: {rate}hz"));
        Platform.TargetFrameRate = (int)rate;
        GameLog.Info($"SET FRAMERATE TO: {Platform.TargetFrameRate}hz");
    }

    protected override void OnUnloaded()
    {
        OrvekEvents.onUpdate -= Update;
        Settings.Unsubscribe(QualitySetting, ApplyGraphicsQuality);
    }

    private static void ChooseQuality(int megabytes)
    {
        var quality = megabytes switch
        {
            > HighMegabytes => GraphicsQuality.High,
            > MediumMegabytes => GraphicsQuality.Medium,
            _ => GraphicsQuality.Low,
        };
        GameLog.Info($"Ram: {megabytes}, Quality will be set to {quality}");
        Settings.SaveInt(QualitySetting, (int)quality);
    }

    /// <summary>The highest over the display's modes, each taken as <paramref name="rounded"/> gives it, within 30 to 32767.</summary>
    private static float HighestRefreshRate(Func<float, float> rounded)
    {
        var highest = rounded(Platform.CurrentResolution.RefreshRate);
        for (var i = 0; i < Platform.Resolutions.Count; i++)
        {
            highest = Math.Max(highest, rounded(Platform.Resolutions[i].RefreshRate));
        }

        return Math.Clamp(highest, LowestFrameRate, short.MaxValue);
    }

    // The window may have been moved to another display.
    private void Update()
    {
        if (Time.Now < nextUpdate)
        {
            return;
        }

        nextUpdate = Time.Now + CheckSeconds;
        var rate = (int)HighestRefreshRate(MathF.Truncate);
        if (rate != Platform.TargetFrameRate)
        {
            Platform.TargetFrameRate = rate;
        }
    }
}
