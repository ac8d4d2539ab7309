/*
 * Builds the controls that show or take a value, out of shapes from the rest of Kit. Bar, Slider,
 * Toggle and TextField hand their visuals to a SmartSlider, Slider, Toggle or InputField, which
 * the caller gets through an out parameter. Bar and Slider share Track; Slider and Toggle share
 * Knob.
 */
namespace Tamblor.Content.UI;

public static partial class Kit
{
    private const float KnobSize = 56;

    /// <summary>A bar that fills from the left; green unless a colour is given. Children lie over the fill.</summary>
    public static SceneObject Bar(out SmartSlider bar, float width = 400, float height = 40, Color? color = null) =>
        Track(out var fill, color ?? Palette.Green, height).Named("bar").Sized(width, height)
            .With(new SmartSlider { SliderRect = fill }, out bar);

    /// <summary>The hollow and the glossy fill of a bar, for whatever moves the fill's right anchor itself.</summary>
    public static SceneObject Track(out RectTransform fill, Color color, float height = 40)
    {
        // The fill is 2 * Outline shorter than the track, so taking that off the bottom inset
        // leaves a gloss of a fifth of the height: at 40, the fill is 30 tall, with 4 above and 18
        // below a strip of 8.
        var gloss = Flat(Color.White.WithAlpha(0.35f)).Fill(new Insets(height / 4, height * 0.1f, height / 4, height * 0.7f - 2 * Outline));
        var paint = Flat(color).Tune<RoundedBox>(box =>
            (box.Fill, box.FillBottom, box.ShapedByParent) = (color.Lighter(0.15f), color.Darker(0.15f), true));
        return Hollow(Round).Sized(0, height)
            .WithChildren(Box().Fill(Outline).WithChildren(paint.Fill().AsRect(out fill).WithChildren(gloss)));
    }

    /// <summary>
    /// Fill sets the track's real height, 64 less 16 above and below, which must match the 32 given
    /// to Track for its gloss. The knob's lane loses half a knob at each end: 424 of 480 remain.
    /// </summary>
    public static SceneObject Slider(out Slider slider, float min = 0, float max = 1, float width = 480) =>
        Box(width, KnobSize + Unit).Named("slider")
            .WithChildren(
                Track(out var fill, Palette.Blue, 4 * Unit).Fill(new Insets(2 * Unit, 2 * Unit)),
                Box().Fill(new Insets(KnobSize / 2, 0)).WithChildren(Knob().AsRect(out var handle)))
            .Pressed(slider = new Slider { MinValue = min, MaxValue = max, Fill = fill, Handle = handle });

    public static SceneObject Toggle(out Toggle toggle)
    {
        var off = Hollow(Round).Fill().WithChildren(Knob().Tinted(Palette.Grey).Pin(Align.Left, Unit));
        // The paw spans 22 to 58 and the knob 72 to 128 of the 136, so a larger knob needs a wider
        // box.
        var on = Rounded(Palette.Green.Darker(0.15f), Round, Palette.Green).Fill()
            .WithChildren(Icon("shape-paw", 36).Pin(Align.Left, 22), Knob().Pin(Align.Right, Unit));
        return Box(136, KnobSize + 2 * Unit).Named("toggle").WithChildren(off, on).Clicking()
            .Pressed(toggle = new Toggle { OnVisual = on, OffVisual = off });
    }

    /// <summary>A one-line text box, named for the key of its placeholder. A limit of 0 is none.</summary>
    public static SceneObject TextField(out InputField field, string placeholder = "", int limit = 0, float width = 640)
    {
        // At 5 wide, the ring covers the hollow's own outline of 4.
        var focus = Ring(Palette.Blue, CardRadius, Outline).Fill().Inactive();
        var typed = new Label { Alignment = Align.Left, FontSize = 38, Weight = FontWeight.Bold, Style = TextStyle.Plain };
        var hintPiece = Text(out var hint, TextLook.Caption, placeholder).FontSize(34).Aligned(Align.Left).Fill();
        field = new InputField { Label = typed, Placeholder = hint, CharacterLimit = limit };
        field.Focused += _ => focus.SetActive(true);
        field.EditEnded += _ => focus.SetActive(false);
        return Hollow(CardRadius).Named(placeholder.Length > 0 ? placeholder : "field").Sized(width, 12 * Unit).Pressed(field).WithChildren(
            focus,
            Box().Fill(new Insets(3 * Unit, Outline)).With(new RectMask()).WithChildren(hintPiece, Box().Fill().With(typed)));
    }

    /// <summary>
    /// Its fixed size makes Pin centre the pivot instead of fitting the content, and its second
    /// colour makes Tinted keep the shading.
    /// </summary>
    private static SceneObject Knob() => Rounded(Color.White, Round, Color.Hex(0xC3D6F7)).Sized(KnobSize, KnobSize);
}
