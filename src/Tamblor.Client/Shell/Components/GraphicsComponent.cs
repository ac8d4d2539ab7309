namespace Tamblor.Client.Shell;

/// <summary>Applies the graphics settings: quality, window and frame rate.</summary>
public sealed class GraphicsComponent : BaseComponent
{
    public const string QualitySetting = "graphics-quality";
    public const string DisplayModeSetting = "display-mode";
    public const string ResolutionSetting = "resolution";
    public const string FrameRateSetting = "frame-rate";

    private const int MediumMegabytes = 3000;
    private const int HighMegabytes = 4000;
    private const int LowestFrameRate = 30;
    private const float CheckSeconds = 1;

    private static readonly (int X, int Y) FirstWindowSize = (Screen.DefaultWidth, Screen.DefaultHeight);

    // Once a run: a new session must not undo the size that the player has dragged the window to.
    private static readonly PerHost<Lazy<bool>> WindowRestored = new(() => new(RestoreWindow));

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
        var (width, height) = Supported(Settings.LoadVector2Int(ResolutionSetting, FirstWindowSize));
        Platform.SetResolution(width, height, (DisplayMode)value switch
        {
            DisplayMode.FullScreen => WindowMode.FullScreen,
            DisplayMode.Borderless => WindowMode.Borderless,
            _ => WindowMode.Windowed,
        });
    }

    /// <summary>Any rate but a supported one lets the game run as fast as the display.</summary>
    public static void ApplyTargetFrameRate(int targetFrameRate) => Platform.TargetFrameRate = FrameRateFor(targetFrameRate);

    public static void ApplyVsync(int useVsync) => Platform.VSyncCount = useVsync;

    protected override void OnLoaded()
    {
        if (!Settings.HasInt(QualitySetting))
        {
            ChooseQuality(Platform.MemoryMegabytes);
        }

        ApplyGraphicsQuality(Settings.LoadInt(QualitySetting, (int)GraphicsQuality.High));
        _ = WindowRestored.Value.Value;
        GameLog.Warning($"Screen Resolutions ({Platform.Resolutions.Count}):\n{string.Join('\n', Platform.Resolutions)}\n"
            + $"Current: {Platform.CurrentResolution}");
        var chosen = Settings.LoadInt(FrameRateSetting, -1);
        var rate = Settings.supportedFrameRates.Contains(chosen) ? chosen : HighestRefreshRate();
        GameLog.Info(FormattableString.Invariant($"SETTING FRAMERATE TO: {rate}hz"));
        Update();
        GameLog.Info($"SET FRAMERATE TO: {Platform.TargetFrameRate}hz");

        Settings.Subscribe(QualitySetting, ApplyGraphicsQuality);
        Settings.Subscribe(DisplayModeSetting, ApplyDisplayMode);
        Settings.Subscribe(ResolutionSetting, ApplyResolution);
        Settings.Subscribe(FrameRateSetting, ApplyTargetFrameRate);
        OrvekEvents.onUpdate += Update;
    }

    protected override void OnUnloaded()
    {
        OrvekEvents.onUpdate -= Update;
        Settings.Unsubscribe(QualitySetting, ApplyGraphicsQuality);
        Settings.Unsubscribe(DisplayModeSetting, ApplyDisplayMode);
        Settings.Unsubscribe(ResolutionSetting, ApplyResolution);
        Settings.Unsubscribe(FrameRateSetting, ApplyTargetFrameRate);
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

    private static bool RestoreWindow()
    {
        if (Settings.HasInt(DisplayModeSetting))
        {
            ApplyDisplayMode(Settings.LoadInt(DisplayModeSetting, (int)DisplayMode.Windowed));
            return true;
        }

        // The window has opened like this, and the settings screen must say so.
        Settings.SaveInt(DisplayModeSetting, (int)DisplayMode.Windowed);
        Settings.SaveVector2Int(ResolutionSetting, FirstWindowSize);
        return false;
    }

    private static int FrameRateFor(int targetFrameRate) =>
        Settings.supportedFrameRates.Contains(targetFrameRate) ? targetFrameRate : (int)HighestRefreshRate();

    /// <summary>As the display reports it, which may be a fraction such as 59.94.</summary>
    private static float HighestRefreshRate()
    {
        var highest = Platform.CurrentResolution.RefreshRate;
        for (var i = 0; i < Platform.Resolutions.Count; i++)
        {
            highest = Math.Max(highest, Platform.Resolutions[i].RefreshRate);
        }

        return Math.Clamp(highest, LowestFrameRate, short.MaxValue);
    }

    // The window may have been moved to another display.
    private void Update()
    {
        if (Time.UnscaledNow >= nextUpdate)
        {
            nextUpdate = Time.UnscaledNow + CheckSeconds;
            ApplyTargetFrameRate(Settings.LoadInt(FrameRateSetting, -1));
        }
    }
}
