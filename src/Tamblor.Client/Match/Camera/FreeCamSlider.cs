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
        var passedEnd = number > Max ? max : number < Min ? min : null;
        passedEnd?.Text = number.ToString("F2", CultureInfo.InvariantCulture);
        slider.SetValueWithoutNotify(Maths.InverseLerp(Min, Max, number));
    }
}
