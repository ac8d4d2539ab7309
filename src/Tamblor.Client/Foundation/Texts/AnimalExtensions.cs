namespace Tamblor.Client.Foundation;

/// <summary>The order of the character list.</summary>
public enum AnimalSortType
{
    ByLevel,
    ByTrophies,
    ByRarity,
}

/// <summary>The tagged texts of a character.</summary>
public static class AnimalExtensions
{
    /// <summary>The key of both the text and the sprite of a kind of character.</summary>
    public static string TypeKey(this AnimalArchetypes archetype) => "character-type-" + archetype.KeyName();

    public static string LocalizedName(this Animal animal) => Text(animal, "");

    public static string LocalizedDescription(this Animal animal) => Text(animal, "-description");

    public static string LocalizedUnlockCondition(this Animal animal) => Text(animal, "-unlock-condition");

    public static string LocalizedAbilityName(this Animal animal) => Text(animal, "-ability");

    public static string LocalizedAbilityDescription(this Animal animal) => Text(animal, "-ability-description");

    public static string GetLocalized(this AnimalSortType sortType) => $"sort-{sortType.KeyName()}".ToLsTag();

    private static string Text(Animal animal, string suffix) => $"character-{AnimalName(animal)}{suffix}".ToLsTag();

    private static string AnimalName(Animal animal) => animal.KeyName();
}
