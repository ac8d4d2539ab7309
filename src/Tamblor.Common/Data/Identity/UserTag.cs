using System.Globalization;

namespace Tamblor.Common.DataTypes;

/// <summary>
/// A user's name and number, such as Ann#0007. Two tags are equal when they match exactly; a tag and a string are compared
/// without regard to case.
/// </summary>
public readonly record struct UserTag : IEquatable<string>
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

    public override string ToString() => userTag ?? "";
}
