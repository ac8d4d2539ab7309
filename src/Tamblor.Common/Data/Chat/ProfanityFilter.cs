using System.Text.RegularExpressions;

namespace Tamblor.Common.Data;

/// <summary>
/// Stars out banned words: free words wherever they stand, even inside longer words, and fixed words only where they stand alone.
/// Every match becomes four stars, so that the length of a word gives nothing away.
/// </summary>
public sealed class ProfanityFilter
{
    public const string Stars = "****";

    private readonly Regex? filter;
    private readonly Regex? fixedFilter;

    public ProfanityFilter(IEnumerable<string> badWords, IEnumerable<string> fixedBadWords)
    {
        filter = Build(badWords, word => word);
        fixedFilter = Build(fixedBadWords, word => $@"(?<!\w){word}(?!\w)");
    }

    public string Filter(string phrase)
    {
        string text = fixedFilter?.Replace(phrase, Stars) ?? phrase;
        return filter?.Replace(text, Stars) ?? text;
    }

    /// <summary>An empty word would match everywhere, so it is left out, and a list with nothing in it matches nothing.</summary>
    private static Regex? Build(IEnumerable<string> words, Func<string, string> wrap)
    {
        string[] alternatives = [.. words.Where(word => !string.IsNullOrEmpty(word)).Select(word => wrap(Regex.Escape(word)))];
        return alternatives.Length == 0
            ? null
            : new Regex(string.Join('|', alternatives), RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
    }
}
