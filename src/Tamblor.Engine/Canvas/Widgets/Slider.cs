/*
 * Turns a pointer position or an assigned number into a value within a range, and shows it through
 * the X anchors of the fill and handle. Press and drag both pass through OnDrag to
 * NormalizedValue, then Value, which raises ValueChanged only if the constrained result differs.
 * The raw number is kept and constrained on reading, so a range narrowed and widened again brings
 * it back.
 */
namespace Tamblor.Engine;

/// <summary>A horizontal slider. Its fill and its handle are moved across their own parents, by their anchors.</summary>
public class Slider : Control, IDragHandler
{
    private float amount;

    public event Action<float>? ValueChanged;

    public RectTransform? Fill { get; set => Set(ref field, value); }

    public RectTransform? Handle { get; set => Set(ref field, value); }

    public float MinValue { get; set => Set(ref field, value); }

    public float MaxValue { get; set => Set(ref field, value); } = 1;

    public bool WholeNumbers { get; set => Set(ref field, value); }

    public float Value
    {
        get => Constrain(amount);
        set
        {
            var before = Value;
            SetValueWithoutNotify(value);
            if (Value != before)
            {
                ValueChanged.InvokeEach(Value);
            }
        }
    }

    public float NormalizedValue
    {
        get => Maths.InverseLerp(MinValue, MaxValue, Value);
        set => Value = Maths.Lerp(MinValue, MaxValue, value);
    }

    public void SetValueWithoutNotify(float value) => Set(ref amount, value);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        OnDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        // Without a handle the fill's parent is the track, and failing that the slider itself.
        var track = (Handle ?? Fill)?.Parent as RectTransform ?? RectTransform;
        if (Accepts(eventData) && track.Width > 0)
        {
            // With Rect.X -100 and Width 200, a local X of 50 gives 0.75.
            NormalizedValue = (track.ScreenToLocal(eventData.Position).X - track.Rect.X) / track.Width;
        }
    }

    protected override void WhenSettingChanged()
    {
        if (Fill is not null)
        {
            Fill.AnchorMin = Fill.AnchorMin with { X = 0 };
            Fill.AnchorMax = Fill.AnchorMax with { X = NormalizedValue };
        }

        if (Handle is not null)
        {
            Handle.AnchorMin = Handle.AnchorMin with { X = NormalizedValue };
            Handle.AnchorMax = Handle.AnchorMax with { X = NormalizedValue };
        }
    }

    /// <summary>
    /// NaN is caught first because Min and Max would pass it on. Rounding precedes clamping, so a
    /// fractional bound can still be the result.
    /// </summary>
    private float Constrain(float value) =>
        float.IsNaN(value) ? MinValue : Math.Max(Math.Min(WholeNumbers ? MathF.Round(value) : value, MaxValue), MinValue);
}
