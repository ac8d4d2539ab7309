using System.Globalization;

namespace Tamblor.Client.Match;

/// <summary>A slider whose value and ends can also be typed. A typed value beyond an end moves that end.</summary>
public sealed class FreeCamSlider : Behaviour
{
    public required Slider slider;
    public required InputField value;
    public required InputField min;
    public required InputField max;

    public Signal<float> onNewValue { get; } = new();

    private float Min => FreeCamSetting.GetValue(min.Text);

    private float Max => FreeCamSetting.GetValue(max.Text);

    protected override void WhenCreated()
    {
        slider.ValueChanged += OnSliderChanged;
        value.ValueChanged += OnMainValueChanged;
    }

    private void OnSliderChanged(float position)
    {
        var number = Maths.Lerp(Min, Max, position);
        value.SetTextWithoutNotify(number.ToString("F3", CultureInfo.InvariantCulture));
        onNewValue.Invoke(number);
    }

    private void OnMainValueChanged(string text)
    {
        var number = FreeCamSetting.GetValue(text);
        onNewValue.Invoke(number);
        var (low, high) = (Min, Max);
        if (number > high)
        {
            max.Text = number.ToString("F2", CultureInfo.InvariantCulture);
            high = number;
        }
        else if (number < low)
        {
            min.Text = number.ToString("F2", CultureInfo.InvariantCulture);
            low = number;
        }

        // The moved end is the typed number itself, not its two-decimal text, so the handle sits right at that end.
        slider.SetValueWithoutNotify(Maths.InverseLerp(low, high, number));
    }
}
