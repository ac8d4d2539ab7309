using System.Diagnostics.CodeAnalysis;

namespace Tamblor.Client.Foundation;

/// <summary>Resolves the tagged keys in a text into the current language.</summary>
public static class Localization
{
    public const string OPENING_TAG = "<ls>";
    public const string CLOSING_TAG = "</ls>";

    /// <summary>Replaces each tagged key in turn. From the first unknown key on, the text stays as written.</summary>
    [return: NotNullIfNotNull(nameof(localizableString))]
    public static string? Localize(string? localizableString) => LocalizeInternal(localizableString) ?? localizableString;

    private static string? LocalizeInternal(ReadOnlySpan<char> input)
    {
        var open = input.IndexOf(OPENING_TAG);
        var close = input.IndexOf(CLOSING_TAG);
        if (open < 0 || close < open)
        {
            return null;
        }

        var key = input[(open + OPENING_TAG.Length)..close];
        if (!LocalizationUtility.TryGetTranslation(key, out var translation))
        {
            return null;
        }

        var tail = input[(close + CLOSING_TAG.Length)..];
        if (open == 0 && tail.IsEmpty)
        {
            return translation;
        }

        return string.Concat(input[..open], translation, LocalizeInternal(tail) is { } resolvedTail ? resolvedTail : tail);
    }
}
