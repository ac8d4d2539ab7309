/*
 * Holds the fixed colours that the kit's pieces and the widgets draw with. Panel, Card and Sky
 * each pair with a Deep colour for the lower end of a gradient; the accents have none, so Kit
 * derives their shades with Lighter and Darker.
 */
namespace Tamblor.Content.UI;

/// <summary>The colours of the interface. The accents are those of the button plates.</summary>
public static class Palette
{
    /// <summary>The outline of everything.</summary>
    public static readonly Color Ink = Color.Hex(0x14213D);
    public static readonly Color Panel = Color.Hex(0x234CA3);
    public static readonly Color PanelDeep = Color.Hex(0x1A3880);
    public static readonly Color Card = Color.Hex(0x3B74DB);
    public static readonly Color CardDeep = Color.Hex(0x2F60C2);
    public static readonly Color Well = Color.Hex(0x122658);
    public static readonly Color Sky = Color.Hex(0x3C9BF5);
    public static readonly Color SkyDeep = Color.Hex(0x1B4FC4);
    /// <summary>
    /// The alpha of 0.72 lets 28 percent of the screen behind a popup show through.
    /// </summary>
    public static readonly Color Shade = Color.Hex(0x070E24, 0.72f);

    public static readonly Color Text = Color.White;
    /// <summary>
    /// Kit.Text picks this for Body and MutedText for Caption; the other looks are white.
    /// </summary>
    public static readonly Color SoftText = Color.Hex(0xDCEBFF);
    public static readonly Color MutedText = Color.Hex(0x9DBCF2);

    public static readonly Color Yellow = Color.Hex(0xFFC72B);
    public static readonly Color Orange = Color.Hex(0xFF8A1F);
    public static readonly Color Green = Color.Hex(0x4FCF45);
    public static readonly Color Red = Color.Hex(0xFF4D5A);
    public static readonly Color Blue = Color.Hex(0x3AA8FF);
    public static readonly Color Purple = Color.Hex(0xA763FF);
    public static readonly Color Grey = Color.Hex(0x8595BD);
}
