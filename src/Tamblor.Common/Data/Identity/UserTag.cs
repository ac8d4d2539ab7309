using System.Globalization;

namespace Tamblor.Common.DataTypes;

/// <summary>
/// A user's name and number, such as Ann#0007. A tag compares with a string, or with another tag through its text, without
/// regard to case; sets and maps of tags match them exactly.
/// </summary>
public readonly struct UserTag : IEquatable<string>, IEquatable<UserTag>
{
    public readonly string userTag;
    public readonly string displayName;
    public readonly ushort discriminator;

    /// <summary>A name without a number gets number 1; a number that does not parse is dropped.</summary>
    public UserTag(string userTag)
    {
        string[] parts = userTag.Split('#');
        displayName = parts[0];
        discriminator = 1;
        bool numbered = parts.Length == 1 || ushort.TryParse(parts[1], CultureInfo.InvariantCulture, out discriminator);
        this.userTag = numbered ? $"{displayName}#{discriminator:0000}" : displayName;
    }

    public string Username => displayName?.ToLowerInvariant() ?? "";

    public static implicit operator UserTag(string userTag) => new(userTag);

    public static implicit operator string(UserTag tag) => tag.ToString();

    public bool Equals(string? str) =>
        string.IsNullOrWhiteSpace(userTag) ? string.IsNullOrWhiteSpace(str) : userTag.Equals(str, StringComparison.OrdinalIgnoreCase);

    // Only sets and maps reach this: a call of Equals with another tag takes the case-blind comparison with its text.
    bool IEquatable<UserTag>.Equals(UserTag other) => Same(other);

    public override bool Equals(object? obj) => obj is UserTag other && Same(other);

    public override int GetHashCode() => userTag?.GetHashCode() ?? 0;

    public override string ToString() => userTag ?? "";

    private bool Same(UserTag other) =>
        userTag == other.userTag && displayName == other.displayName && discriminator == other.discriminator;
}
