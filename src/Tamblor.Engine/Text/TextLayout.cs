using System.Runtime.InteropServices;

namespace Tamblor.Engine;

/// <summary>A run of characters on one baseline, which is measured down from the top of the text.</summary>
internal readonly record struct TextLine(int Start, int End, float Width, float Baseline, float FontSize);

/// <summary>Where a character starts within its line. Sprites and line breaks have no glyph.</summary>
internal readonly record struct PlacedCharacter(Glyph? Glyph, float X, float Advance, float FontSize);

/// <summary>Breaks styled characters into lines and measures them.</summary>
internal sealed class TextLayout
{
    /// <summary>The height of an inline sprite, in ems.</summary>
    public const float SpriteHeight = 1.15f;

    /// <summary>How far text may exceed its room and still count as fitting, which absorbs rounding.</summary>
    public const float Tolerance = 0.05f;

    public List<StyledCharacter> Characters { get; } = [];

    /// <summary>One entry for each of <see cref="Characters"/>.</summary>
    public List<PlacedCharacter> Placed { get; } = [];

    public List<TextLine> Lines { get; } = [];

    public Vector2 Size { get; private set; }

    /// <summary>Whether a word was too long for a line and had to be split.</summary>
    public bool SplitsWord { get; private set; }

    public void Arrange(FontWeight weight, float fontSize, float maxWidth, float lineSpacing, float letterSpacing)
    {
        Lines.Clear();
        CollectionsMarshal.SetCount(Placed, Characters.Count);
        (Size, SplitsWord) = (Vector2.Zero, false);
        var (start, lastBreak, x) = (0, 0, 0f);
        for (var i = 0; i < Characters.Count; i++)
        {
            var character = Characters[i];
            var placed = Place(character, weight, fontSize, letterSpacing, x, i > start ? Placed[i - 1].Glyph : null);
            Placed[i] = placed;
            x = placed.X + placed.Advance;
            if (i > start && CanBreakBefore(i))
            {
                lastBreak = i;
            }

            if (character.Codepoint == '\n')
            {
                EndLine(start, i, fontSize, lineSpacing);
                (start, x) = (i + 1, 0);
            }
            else if (x > maxWidth + Tolerance && i > start && character.Codepoint != ' ')
            {
                SplitsWord |= lastBreak <= start;
                var end = lastBreak > start ? lastBreak : i;
                EndLine(start, end, fontSize, lineSpacing);
                (start, i, x) = (end, end - 1, 0);
            }
        }

        EndLine(start, Characters.Count, fontSize, lineSpacing);
    }

    private static PlacedCharacter Place(
        in StyledCharacter character, FontWeight weight, float fontSize, float letterSpacing, float x, Glyph? previous)
    {
        var size = character.Style.SizeAt(fontSize);
        if (character.Sprite is { } sprite)
        {
            return new PlacedCharacter(null, x, size * SpriteHeight * sprite.Size.X / sprite.Size.Y, size);
        }

        if (character.Codepoint == '\n')
        {
            return new PlacedCharacter(null, x, 0, size);
        }

        var glyph = FontOf(character, weight).GetGlyph(character.Codepoint);
        var kerning = previous is null ? 0 : Font.Kerning(previous, glyph);
        return new PlacedCharacter(glyph, x + kerning * size, (glyph.Advance + letterSpacing) * size, size);
    }

    /// <summary>Bold in the markup is the heavier weight.</summary>
    internal static Font FontOf(in StyledCharacter character, FontWeight weight) =>
        Font.Of(character.Style.Bold ? FontWeight.Black : weight);

    private bool CanBreakBefore(int index)
    {
        var (before, at) = (Characters[index - 1].Codepoint, Characters[index].Codepoint);
        var followsHyphenatedWord = before == '-' && index > 1 && Characters[index - 2].Codepoint != ' ';
        var isIdeograph = at is >= 0x3040 and <= 0x9FFF;
        return at != ' ' && (before == ' ' || followsHyphenatedWord || isIdeograph);
    }

    private void EndLine(int start, int end, float fontSize, float lineSpacing)
    {
        var (width, size) = (0f, start == end ? fontSize : 0);
        for (var i = start; i < end; i++)
        {
            size = Math.Max(size, Placed[i].FontSize);
            if (Characters[i].Codepoint != ' ')
            {
                width = Placed[i].X + Placed[i].Advance;
            }
        }

        var baseline = size * Font.Ascent;
        if (Lines is [.., var above])
        {
            baseline = above.Baseline + (above.FontSize * Font.Descent + baseline) * lineSpacing * Characters[start - 1].Style.LineHeight;
        }

        Lines.Add(new TextLine(start, end, width, baseline, size));
        Size = new Vector2(Math.Max(Size.X, width), baseline + size * Font.Descent);
    }
}
