namespace Tamblor.Client.Collection;

/// <summary>One row of the rune picker. Rune id 0 is the row that empties the slot.</summary>
public sealed record RuneElementData(Rune rune, RuneData data, bool isOwned, bool isLocked, IUserSessionData userSession)
{
    public bool IsEmptyRow => rune.id == 0;

    /// <summary>The row that empties a slot of <paramref name="type"/>: owned, never locked, of no rarity.</summary>
    public static RuneElementData Empty(Animal animal, RuneType type, IUserSessionData session) =>
        new(new Rune(animal, 0), new RuneData { type = type, rarity = Rarity.None }, isOwned: true, isLocked: false, session);
}
