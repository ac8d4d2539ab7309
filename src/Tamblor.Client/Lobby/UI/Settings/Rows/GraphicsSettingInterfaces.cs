/*
 * Supplies four graphics settings as rows that show the stored value and offer the others in a
 * list. Each class gives a title, the choices and a caption for a value; the shared base does the
 * showing, the popup and the subscription. Three store an int, or an enum cast to one, and inherit
 * loading and saving, while the resolution is a pair and so reads and writes its own key.
 */
namespace Tamblor.UI.SettingInterfaces;

public sealed class FrameRateSettingInterface() : IntSettingInterface(GraphicsComponent.FrameRateSetting, Uncapped)
{
    private const int Uncapped = -1;

    protected override string Title => "SELECT FPS";

    protected override IEnumerable<int> Choices => [.. Settings.supportedFrameRates, Uncapped];

    /// <summary>
    /// Tests membership instead of comparing with -1, so a stored rate that is missing from the
    /// supported list is also captioned as uncapped.
    /// </summary>
    protected override string Describe(int value) =>
        Settings.supportedFrameRates.Contains(value) ? $"{value}" : "setting-fps-uncapped".ToLsTag();
}

public sealed class DisplayModeSettingInterface() : IntSettingInterface(GraphicsComponent.DisplayModeSetting, (int)DisplayMode.Borderless)
{
    protected override string Title => "SELECT DISPLAY MODE";

    protected override IEnumerable<int> Choices => Enum.GetValues<DisplayMode>().Select(mode => (int)mode);

    /// <summary>
    /// A number that matches neither named mode falls to the last arm and reads as windowed, so a
    /// mode added to the enum needs its own arm.
    /// </summary>
    protected override string Describe(int value) => ((DisplayMode)value switch
    {
        DisplayMode.FullScreen => "setting-display-mode-fullscreen",
        DisplayMode.Borderless => "setting-display-mode-borderless",
        _ => "setting-display-mode-windowed",
    }).ToLsTag();
}

public sealed class GraphicsQualitySettingInterface() : IntSettingInterface(GraphicsComponent.QualitySetting, (int)GraphicsQuality.High)
{
    protected override string Title => "SELECT GRAPHICS QUALITY";

    protected override IEnumerable<int> Choices => Enum.GetValues<GraphicsQuality>().Select(quality => (int)quality);

    protected override string Describe(int value) => (value switch
    {
        (int)GraphicsQuality.Low => "setting-graphic-low",
        (int)GraphicsQuality.Medium => "setting-graphic-medium",
        _ => "setting-graphic-high",
    }).ToLsTag();
}

public sealed class ResolutionSettingInterface : OptionSettingInterface<(int X, int Y)>
{
    private const string Key = GraphicsComponent.ResolutionSetting;

    protected override string Title => "SELECT RESOLUTION";

    /// <summary>
    /// The base rereads this on each change, so the caption shows what Supported returns, not the
    /// raw stored pair.
    /// </summary>
    protected override (int X, int Y) Current => GraphicsComponent.Supported(Settings.LoadVector2Int(Key, default));

    protected override IEnumerable<(int X, int Y)> Choices => Settings.SupportedResolutions;

    protected override string Describe((int X, int Y) value) => $"{value.X} x {value.Y}";

    protected override void Choose((int X, int Y) value) => Settings.SaveVector2Int(Key, value);

    protected override void Subscribe(Action<(int X, int Y)> onChange) => Settings.Subscribe(Key, onChange);

    protected override void Unsubscribe(Action<(int X, int Y)> onChange) => Settings.Unsubscribe(Key, onChange);
}
