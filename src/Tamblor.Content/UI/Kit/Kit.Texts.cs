using Tamblor.Client.Foundation;

namespace Tamblor.Content.UI;

public enum TextLook
{
    /// <summary>One line of heavy outlined text, like the three larger looks. It shrinks rather than overflow.</summary>
    Label,
    Heading,
    Title,
    Huge,
    Small,

    /// <summary>Running text, which wraps.</summary>
    Body,

    /// <summary>Quiet small print, which wraps.</summary>
    Caption,
}

// Every text here is given as a text key. One that is empty or holds a tag is taken as it stands.
public static partial class Kit
{
    public static SceneObject Text(string key, TextLook look = TextLook.Label) => Text(out _, look, key);

    public static SceneObject Text(out SmartText text, TextLook look = TextLook.Label, string key = "")
    {
        var isProse = look is TextLook.Body or TextLook.Caption;
        text = new SmartText
        {
            smartText = key.Length == 0 || key.Contains('<') ? key : Localization.OPENING_TAG + key + Localization.CLOSING_TAG,
            FontSize = FontSizeOf(look),
            Weight = isProse ? FontWeight.Bold : FontWeight.Black,
            Style = isProse ? TextStyle.Plain : TextStyle.Outlined,
            Color = look switch { TextLook.Body => Palette.SoftText, TextLook.Caption => Palette.MutedText, _ => Palette.Text },
            WordWrap = isProse,
            AutoSize = !isProse,
        };
        return Box().Named("text").With(text);
    }

    /// <summary>Something that reads the same in every language, such as a number.</summary>
    public static SceneObject Literal(string text, TextLook look = TextLook.Label) =>
        Text("", look).Tune<SmartText>(label => label.smartText = text);

    /// <summary>A currency's icon and an amount, in a capsule.</summary>
    public static SceneObject PriceTag(out SmartText amount, string icon = "icon-gem") => PriceTag(out amount, out _, icon);

    public static SceneObject PriceTag(out SmartText amount, out Image currency, string icon = "icon-gem") =>
        Pill(Icon(out currency, icon, 7 * Unit), Text(out amount)).Named("price").Pad(new Insets(2 * Unit, Unit, 3 * Unit, Unit));

    /// <summary>A red count on the top right corner of its parent.</summary>
    public static SceneObject Badge(out SmartText count) => Rounded(Palette.Red.Lighter(0.15f), Round, Palette.Red).Named("badge")
        .InRow(Text(out count, TextLook.Small)).Pad(14, 0).Sized(0, 6 * Unit).Pin(Align.TopRight, -12, -12)
        .Tune<LayoutElement>(wish => wish.MinWidth = 6 * Unit);

    /// <summary>A word on a coloured capsule, such as "New".</summary>
    public static SceneObject Tag(string key, Color color) =>
        Rounded(color.Lighter(0.15f), Round, color).Named("tag").InRow(Text(key, TextLook.Small)).Pad(20, 6);

    private static float FontSizeOf(TextLook look) => look switch
    {
        TextLook.Huge => 112,
        TextLook.Title => 60,
        TextLook.Heading => 46,
        TextLook.Body => 34,
        TextLook.Small or TextLook.Caption => 27,
        _ => 36,
    };
}
