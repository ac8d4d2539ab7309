/*
 * Packs two letters into a ushort, the first in the upper five bits and the second in the lower
 * five, and unpacks them for text. Strings enter through Create, which the implicit conversion and
 * the comparison with a string also use, so they share one rule for what counts as a code.
 */
namespace Tamblor.Common.DataTypes;

/// <summary>A two-letter country code packed into ten bits; 0 is no country.</summary>
public record struct CountryCode : ISerializableData, IEquatable<string>, IComparable<CountryCode>, IComparable
{
    private const int LetterBits = 5;
    private const int LetterMask = (1 << LetterBits) - 1;
    private const int LetterBase = 'A' - 1;

    public ushort value;

    public static implicit operator CountryCode(string? s) => Create(s);

    /// <summary>
    /// The low five bits of A to Z are 1 to 26 in either case, so DE and de both give 4 * 32 + 5 =
    /// 133.
    /// </summary>
    public static CountryCode Create(string? s) => s is [var first, var second] && char.IsLetter(first) && char.IsLetter(second)
        ? new CountryCode { value = (ushort)(((first & LetterMask) << LetterBits) | (second & LetterMask)) }
        : default;

    public readonly bool Equals(string? other) => value == Create(other).value;

    /// <summary>
    /// With the first letter in the higher bits, the order of the numbers is alphabetical, and no
    /// country comes first.
    /// </summary>
    public readonly int CompareTo(CountryCode other) => value.CompareTo(other.value);

    /// <summary>Orders country codes alone; anything else has no place among them.</summary>
    public readonly int CompareTo(object? obj) => obj is CountryCode other
        ? CompareTo(other)
        : throw new NotImplementedException($"A country code cannot be ordered against {obj?.GetType().Name ?? "nothing"}.");

    public override readonly string ToString() => value == 0 ? "" : $"{Letter(value >> LetterBits)}{Letter(value)}";

    /// <summary>
    /// The mask drops the first letter's bits, so the whole value can be passed for the second: 133
    /// leaves 5, which is E.
    /// </summary>
    private static char Letter(int bits) => (char)(LetterBase + (bits & LetterMask));

    public readonly void Serialize(IDataWriter writer) => writer.Put(value);

    public void Deserialize(IDataReader reader) => value = reader.GetUShort();
}
