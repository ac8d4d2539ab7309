using System.Globalization;
using System.Text;
using Rune = System.Text.Rune;

namespace Tamblor.LocalServer.Lobby;

/// <summary>
/// What of a chat text others may read: no control characters, and no format characters either, since an invisible one between the
/// letters of a banned word would hide it from the filter and a message of them alone would show as an empty bubble. A text is cut
/// only between whole characters, so that an emoji or an accented letter at the bound never comes out broken.
/// </summary>
internal static class ChatText
{
    private const int ZeroWidthJoiner = 0x200D;

    /// <summary>The black flag that a run of tag characters turns into the flag of a region.</summary>
    private const int TagBase = 0x1F3F4;

    /// <returns>The text to show, or an empty one where nothing is left to show.</returns>
    public static string Clean(string text, int maxLength)
    {
        var kept = new StringBuilder(text.Length);
        Rune? last = null;
        var runes = text.EnumerateRunes().GetEnumerator();
        bool more = runes.MoveNext();
        while (more)
        {
            var rune = runes.Current;
            more = runes.MoveNext();
            var category = Rune.GetUnicodeCategory(rune);
            if (category == UnicodeCategory.Control
                || (category == UnicodeCategory.Format && !IsPartOfEmoji(rune, last, more ? runes.Current : null)))
            {
                continue;
            }

            kept.Append(rune.ToString());
            last = rune;
        }

        return Cut(kept.ToString().Trim(), maxLength).TrimEnd();
    }

    /// <summary>
    /// A joiner between two pictures makes one picture of them, such as a family, and tag characters after a black flag make the flag
    /// of a region; between letters they only hide what the letters spell.
    /// </summary>
    private static bool IsPartOfEmoji(Rune rune, Rune? last, Rune? next)
    {
        if (last is not { } before)
        {
            return false;
        }

        if (rune.Value == ZeroWidthJoiner)
        {
            return next is { } after && IsPicture(after) && (IsPicture(before) || Rune.GetUnicodeCategory(before) is
                UnicodeCategory.ModifierSymbol or UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark);
        }

        return IsTag(rune) && (before.Value == TagBase || IsTag(before));
    }

    private static bool IsPicture(Rune rune) => Rune.GetUnicodeCategory(rune) == UnicodeCategory.OtherSymbol;

    private static bool IsTag(Rune rune) => rune.Value is >= 0xE0020 and <= 0xE007F;

    /// <summary>
    /// The longest start of the text that ends between two whole characters, as a reader sees them; only a first character longer than
    /// the bound, such as a letter under a pile of accents, is cut inside, and then between its code points.
    /// </summary>
    private static string Cut(string text, int maxLength)
    {
        if (text.Length <= maxLength)
        {
            return text;
        }

        int end = 0;
        while (end + StringInfo.GetNextTextElementLength(text, end) is var next && next <= maxLength)
        {
            end = next;
        }

        if (end == 0)
        {
            end = char.IsHighSurrogate(text[maxLength - 1]) ? maxLength - 1 : maxLength;
        }

        return text[..end];
    }
}
