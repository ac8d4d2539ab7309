/*
 * Identifies a board as a value, so that it can be compared with an answer and used as a
 * dictionary key. Equality and hash leave the character out of total boards.
 */
namespace Tamblor.Client.Collection;

/// <summary>Which board: global or the user's country, and total trophies or one character's. A total board has no character.</summary>
public readonly struct LeaderboardsRequest(bool byAnimal, bool isGlobal, Animal animal) : IEquatable<LeaderboardsRequest>
{
    public readonly bool byAnimal = byAnimal;
    public readonly bool isGlobal = isGlobal;
    public readonly Animal animal = animal;

    public static LeaderboardsRequest Default => new(byAnimal: false, isGlobal: true, Animal.Dovuv);

    public static LeaderboardsRequest From(LeaderboardsDAO dao) => new(dao.ByAnimal, dao.Global, dao.Animal);

    public static bool operator ==(LeaderboardsRequest left, LeaderboardsRequest right) => left.Equals(right);

    public static bool operator !=(LeaderboardsRequest left, LeaderboardsRequest right) => !left.Equals(right);

    /// <summary>
    /// A null argument keeps the present value, so a tab can change one choice alone.
    /// </summary>
    public LeaderboardsRequest With(bool? byAnimal = null, bool? isGlobal = null, Animal? animal = null) =>
        new(byAnimal ?? this.byAnimal, isGlobal ?? this.isGlobal, animal ?? this.animal);

    /// <summary>
    /// Two global total boards are equal even if one carries Dovuv and the other another character;
    /// with byAnimal set on both, the characters must match too.
    /// </summary>
    public bool Equals(LeaderboardsRequest other) =>
        isGlobal == other.isGlobal && (byAnimal && other.byAnimal ? animal == other.animal : byAnimal == other.byAnimal);

    public override bool Equals(object? obj) => obj is LeaderboardsRequest other && Equals(other);

    /// <summary>
    /// Puts None in place of a total board's character, so that equal requests give equal hashes,
    /// as a dictionary lookup needs.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(isGlobal, byAnimal, byAnimal ? animal : Animal.None);

    public override string ToString() => $"byAnimal: {byAnimal} | isGlobal: {isGlobal} | A: {animal}";
}
