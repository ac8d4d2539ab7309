namespace Tamblor.Client.Foundation;

/// <summary>A hash of a text that is the same in every run: a string's own hash code changes with every process.</summary>
public static class StableHash
{
    private const uint HashBasis = 2166136261;
    private const uint HashPrime = 16777619;

    /// <summary>Letter case does not count.</summary>
    public static int Of(string text)
    {
        var hash = HashBasis;
        foreach (var letter in text.ToUpperInvariant())
        {
            hash = (hash ^ letter) * HashPrime;
        }

        return unchecked((int)hash);
    }
}
