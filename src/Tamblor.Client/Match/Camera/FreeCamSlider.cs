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

    private float Min => GetValue(min);

    private float Max => GetValue(max);

    protected override void WhenCreated()
    {
        slider.ValueChanged += OnSliderChanged;
        value.ValueChanged += OnMainValueChanged;
        min.ValueChanged += OnMinValueChanged;
        max.ValueChanged += OnMaxValueChanged;
    }

    /// <summary>Text that is no number counts as zero.</summary>
    public static float GetValue(string text) => FreeCamController.GetValue(text);

    public static float GetValue(InputField field) => GetValue(field.Text);

    /// <summary>Where a value lies between two ends, from 0 to 1.</summary>
    public static float GetNormalized(float min, float max, float value) => Maths.InverseLerp(min, max, value);

    public void OnSliderChanged(float position)
    {
        var number = Maths.Lerp(Min, Max, position);
        value.SetTextWithoutNotify(number.ToString("F3", CultureInfo.InvariantCulture));
        onNewValue.Invoke(number);
    }

    public void OnMainValueChanged(string text)
    {
        var number = GetValue(text);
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
        slider.SetValueWithoutNotify(GetNormalized(low, high, number));
    }

    // A typed end takes effect at the next move of the handle or the value.
    public void OnMinValueChanged(string text)
    {
    }

    public void OnMaxValueChanged(string text)
    {
    }
}
