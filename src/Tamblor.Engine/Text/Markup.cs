/*
 * Turns a label's text into the styled characters that Label lays out and searches for links and
 * carets. Parse walks the text from left to right and offers what stands between a '<' and the
 * next '>' to ApplyTag, which changes the running style or adds a line break or sprite. Add stamps
 * the running style on a character, so a tag affects only what follows it. Parse resets this state
 * at its start, so one Markup can serve many labels, but one call must end before the next begins.
 */
using System.Globalization;
using System.Text;

namespace Tamblor.Engine;

/// <summary>How one character looks. Its size is <c>Scale</c> times the label's font size, plus <c>Points</c>.</summary>
internal readonly record struct CharacterStyle(
    Color? Color, float Alpha, float Scale, float Points, float LineHeight, bool Bold, bool Strike, bool Underline, string? Link)
{
    /// <summary>
    /// Parsing starts from this and not from the default value, whose scale and alpha are 0.
    /// </summary>
    public static CharacterStyle Plain { get; } = new(null, 1, 1, 0, 1, false, false, false, null);

    /// <summary>
    /// At a font size of 36, "50%" gives 18, "+10" gives 46 and "24" gives 24, while "-40" is held
    /// at 0.
    /// </summary>
    public float SizeAt(float fontSize) => Math.Max(Scale * fontSize + Points, 0);
}

/// <summary>A character or inline sprite, with its index in the source text.</summary>
internal readonly record struct StyledCharacter(int Codepoint, int SourceIndex, CharacterStyle Style, Sprite? Sprite = null);

/// <summary>Reads rich-text tags. An unclosed tag holds to the end of the text; anything that is no known tag shows as written.</summary>
internal sealed class Markup
{
    private const int ObjectReplacement = 0xFFFC;

    // Lighter than the pure colours of these names, which are hard to read on deep blue.
    private static readonly Dictionary<string, Color> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = Color.Hex(0x000000),
        ["blue"] = Color.Hex(0x4D8DFF),
        ["cyan"] = Color.Hex(0x3DF2FF),
        ["gray"] = Color.Hex(0xA0A8B8),
        ["green"] = Color.Hex(0x4BE35A),
        ["grey"] = Color.Hex(0xA0A8B8),
        ["lime"] = Color.Hex(0x8CFF3D),
        ["orange"] = Color.Hex(0xFF9A2E),
        ["purple"] = Color.Hex(0xB866FF),
        ["red"] = Color.Hex(0xFF4545),
        ["white"] = Color.Hex(0xFFFFFF),
        ["yellow"] = Color.Hex(0xFFE53D),
    };

    private readonly Stack<Color?> outerColors = [];
    private readonly Stack<(float Scale, float Points)> outerSizes = [];
    private List<StyledCharacter> output = [];
    private CharacterStyle style;
    private bool uppercase;
    /// <summary>
    /// In UTF-16 units. It stays at the '&lt;' while a tag is applied, so a break or sprite takes
    /// that as its source index.
    /// </summary>
    private int index;

    public void Parse(string text, bool richText, bool allUppercase, List<StyledCharacter> into)
    {
        (output, style, uppercase, index) = (into, CharacterStyle.Plain, false, 0);
        output.Clear();
        outerColors.Clear();
        outerSizes.Clear();
        while (index < text.Length)
        {
            var rest = text.AsSpan(index);
            // A refused tag gives up only its '<'. In "<3 <b>" the first try is "3 <b", which
            // fails, and "<b>" is still found later. The bound above 1 rules out "<>", so ApplyTag
            // can read tag[0].
            if (richText && rest[0] == '<' && rest.IndexOf('>') is > 1 and var end && ApplyTag(rest[1..end]))
            {
                index += end + 1;
                continue;
            }

            // An unpaired surrogate decodes to the replacement character with length 1, so the
            // loop still advances.
            Rune.DecodeFromUtf16(rest, out var rune, out var length);
            if (rune.Value == '\t')
            {
                // A tab is a control character, which the next branch would drop.
                Add(' ');
            }
            else if (rune.Value == '\n' || Rune.GetUnicodeCategory(rune) is not (UnicodeCategory.Control or UnicodeCategory.Format))
            {
                Add((uppercase || allUppercase ? Rune.ToUpperInvariant(rune) : rune).Value);
            }

            index += length;
        }
    }

    private void Add(int codepoint, Sprite? sprite = null) => output.Add(new StyledCharacter(codepoint, index, style, sprite));

    private bool ApplyTag(ReadOnlySpan<char> tag)
    {
        const int LongestName = 16;
        var equals = tag.IndexOf('=');
        var value = equals < 0 ? [] : tag[(equals + 1)..].Trim("\"' ");
        Span<char> name = stackalloc char[LongestName];
        // Gives -1 for a name longer than the buffer, which then becomes an empty name and matches
        // no case.
        var length = (equals < 0 ? tag : tag[..equals]).TrimEnd().ToLowerInvariant(name);
        switch (name[..Math.Max(length, 0)])
        {
            case "color" when TryParseColor(value, out var color):
                outerColors.Push(style.Color);
                // Alpha returns to 1 here and at the closing tag, so an alpha tag works only when
                // it comes after the colour tag.
                style = style with { Color = color, Alpha = 1 };
                return true;
            case "/color":
                style = style with { Color = outerColors.TryPop(out var outer) ? outer : null, Alpha = 1 };
                return true;
            case "alpha" when byte.TryParse(value.TrimStart('#'), NumberStyles.HexNumber, null, out var alpha):
                style = style with { Alpha = alpha / 255f };
                return true;
            case "/alpha":
                style = style with { Alpha = 1 };
                return true;
            case "size" when TryParseNumber(value, out var size):
                outerSizes.Push((style.Scale, style.Points));
                // The value has at least one character here, since an empty one does not parse.
                // Percentages refer to the label's size, not to the enclosing tag's.
                style = value[^1] == '%'
                    ? style with { Scale = size / 100, Points = 0 }
                    : style with { Scale = value[0] is '+' or '-' ? 1 : 0, Points = size };
                return true;
            case "/size":
                var (scale, points) = outerSizes.TryPop(out var outerSize) ? outerSize : (1, 0);
                style = style with { Scale = scale, Points = points };
                return true;
            case "line-height" when TryParseNumber(value, out var percent):
                // "50" and "50%" both give 0.5. No outer value is kept, so the closing tag returns
                // to 1 even when nested.
                style = style with { LineHeight = percent / 100 };
                return true;
            case "/line-height":
                style = style with { LineHeight = 1 };
                return true;
            case "b" or "/b":
                style = style with { Bold = tag[0] != '/' };
                return true;
            case "s" or "/s":
                style = style with { Strike = tag[0] != '/' };
                return true;
            case "u" or "/u":
                style = style with { Underline = tag[0] != '/' };
                return true;
            case "i" or "/i":
                // The font has no italics, but news from the web may ask for them.
                return true;
            case "uppercase" or "/uppercase":
                // Apart from allUppercase, so a closing tag cannot undo the label's own setting.
                uppercase = tag[0] != '/';
                return true;
            case "link" or "/link":
                style = style with { Link = tag[0] == '/' ? null : value.ToString() };
                return true;
            case "br" or "br/" or "br /":
                Add('\n');
                return true;
            case "sprite" or "sprite index" when int.TryParse(value, out var number):
                Add(ObjectReplacement, SpriteLibrary.GetInline(number));
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// The finite check turns away "NaN" and "Infinity", which parse as floats.
    /// </summary>
    private static bool TryParseNumber(ReadOnlySpan<char> text, out float number) =>
        float.TryParse(text.TrimEnd('%'), CultureInfo.InvariantCulture, out number) && float.IsFinite(number);

    /// <summary>
    /// The lookup by span needs a comparer that supports it, as OrdinalIgnoreCase does.
    /// </summary>
    private static bool TryParseColor(ReadOnlySpan<char> text, out Color color) =>
        NamedColors.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(text, out color) || Color.TryParse(text, out color);
}
