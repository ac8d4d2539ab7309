/*
 * Loads the whole number stored under the key into the slider each time the element is enabled,
 * and rounds, saves and displays each value the slider reports.
 */
using System.Globalization;

namespace Tamblor.Client.UI;

/// <summary>A slider that is a volume setting.</summary>
public sealed class VolumeSettingInterface : CanvasBehaviour
{
    public required Slider slider;
    public required SmartText valueText;
    public required string key;
    public int defaultValue = Audio.FullVolume;

    public void OnValueChanged(float value)
    {
        var volume = (int)MathF.Round(value);
        Settings.SaveInt(key, volume);
        Show(volume);
    }

    protected override void WhenCreated() => slider.ValueChanged += OnValueChanged;

    protected override void WhenEnabled()
    {
        var volume = Settings.LoadInt(key, defaultValue);
        // Set without raising ValueChanged, so loading does not save the value again; the text
        // must therefore be shown separately.
        slider.SetValueWithoutNotify(volume);
        Show(volume);
    }

    private void Show(int volume) => valueText.LocalizedText = volume.ToString(CultureInfo.InvariantCulture);
}
