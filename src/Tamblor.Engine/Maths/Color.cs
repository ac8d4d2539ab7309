/*
 * Holds a colour as four floats and converts it to and from bytes, hex text and web names. Parsing
 * goes through Hex and FromBytes, which divide by 255; Pack and ToHex go back through ToByte,
 * which clamps and rounds. The arithmetic in between does not clamp channels, so a result may
 * leave 0 to 1 until it is turned into bytes.
 */
using System.Globalization;

namespace Tamblor.Engine;

/// <summary>An sRGB colour with straight alpha, each channel from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 0.92f, 0.02f);
    public static readonly Color Cyan = new(0, 1, 1);
    public static readonly Color Magenta = new(1, 0, 1);

    /// <summary>
    /// Must stay below the named colours it uses: static fields are set in textual order, and an
    /// earlier table would hold transparent black for them. Some names differ from the fields, so
    /// "green" is 0x008000 here while Green is full green.
    /// </summary>
    private static readonly Dictionary<string, Color> HtmlNames = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = Red,
        ["cyan"] = Cyan,
        ["aqua"] = Cyan,
        ["blue"] = Blue,
        ["darkblue"] = Hex(0x0000A0),
        ["lightblue"] = Hex(0xADD8E6),
        ["purple"] = Hex(0x800080),
        ["yellow"] = Hex(0xFFFF00),
        ["lime"] = Hex(0x00FF00),
        ["fuchsia"] = Magenta,
        ["magenta"] = Magenta,
        ["white"] = White,
        ["silver"] = Hex(0xC0C0C0),
        ["grey"] = Hex(0x808080),
        ["gray"] = Hex(0x808080),
        ["black"] = Black,
        ["orange"] = Hex(0xFFA500),
        ["brown"] = Hex(0xA52A2A),
        ["maroon"] = Hex(0x800000),
        ["green"] = Hex(0x008000),
        ["olive"] = Hex(0x808000),
        ["navy"] = Hex(0x000080),
        ["teal"] = Hex(0x008080),
    };

    /// <summary>
    /// Tints channel by channel, alpha included; White leaves the other colour unchanged.
    /// </summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1) => FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb).WithAlpha(alpha);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads six or eight hex digits, with or without a leading '#'.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        text = text.TrimStart('#');
        // The length test is needed because shorter text such as "FF" is also a valid hex number.
        // The hex style admits no spaces, sign or "0x".
        var valid = uint.TryParse(text, NumberStyles.AllowHexSpecifier, null, out var bits) && text.Length is 6 or 8;
        // Six digits give an opaque colour. With eight, the last two are alpha: "FF800080" splits
        // into 0xFF8000 and 0x80 / 255, about 0.5.
        color = !valid ? default : text.Length == 6 ? Hex(bits) : Hex(bits >> 8, (bits & 0xFF) / 255f);
        return valid;
    }

    /// <summary>
    /// Reads a colour as a web page names it: '#' and three, four, six or eight hex digits (the short forms double each digit), or
    /// one of the common colour names.
    /// </summary>
    public static bool TryParseHtml(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text is not ['#', .. var digits])
        {
            // Text without '#' can only be a name, matched whatever its case; bare hex digits,
            // which TryParse accepts, fail here. The lookup by span avoids making a string.
            return HtmlNames.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(text, out color);
        }

        if (digits.Length is not (3 or 4 or 6 or 8) || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var bits))
        {
            return false;
        }

        var length = digits.Length;
        if (length <= 4)
        {
            // Each digit of the short forms stands for a byte of two like digits.
            var wide = 0u;
            // Starts at the leftmost digit, which for three digits sits at shift 8, so that the
            // bytes keep their order.
            for (var shift = 4 * (length - 1); shift >= 0; shift -= 4)
            {
                // Multiplying by 0x11 doubles a digit: 0xF becomes 0xFF and 0x8 becomes 0x88.
                // "#F80" thus grows from 0xFF to 0xFF88 to 0xFF8800, and is then read as six
                // digits.
                wide = (wide << 8) | (((bits >> shift) & 0xF) * 0x11);
            }

            (bits, length) = (wide, 2 * length);
        }

        color = length == 6 ? Hex(bits) : Hex(bits >> 8, (bits & 0xFF) / 255f);
        return true;
    }

    /// <summary>
    /// Holds t to 0..1, so the result stays between the two colours.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) => LerpUnclamped(from, to, Maths.Clamp01(t));

    /// <summary>
    /// A t outside 0..1 carries on past the end colours, and channels may then go below 0 or above
    /// 1.
    /// </summary>
    public static Color LerpUnclamped(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// White takes on this colour's alpha first, so only the colour channels move; an amount of 1
    /// gives white at the same opacity.
    /// </summary>
    public Color Lighter(float amount) => Lerp(this, White.WithAlpha(A), amount);

    public Color Darker(float amount) => Lerp(this, Black.WithAlpha(A), amount);

    /// <summary>
    /// The result no longer has straight alpha, so applying this twice would darken a translucent
    /// colour.
    /// </summary>
    public Color Premultiplied() => new(R * A, G * A, B * A, A);

    /// <summary>The four channels as bytes, with red first in memory.</summary>
    public uint Pack() => ToByte(R) | (ToByte(G) << 8) | (ToByte(B) << 16) | (ToByte(A) << 24);

    /// <summary>"RRGGBB", or "RRGGBBAA".</summary>
    public string ToHex(bool withAlpha = false) => $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}" + (withAlpha ? $"{ToByte(A):X2}" : "");

    /// <summary>
    /// The cast cuts off the fraction, so adding a half rounds to nearest: 0.5 gives 127.5, then
    /// 128. The clamp keeps the result within 255, without which a channel would spill into its
    /// neighbour in Pack.
    /// </summary>
    private static uint ToByte(float channel) => (uint)((Maths.Clamp01(channel) * 255) + 0.5f);
}
