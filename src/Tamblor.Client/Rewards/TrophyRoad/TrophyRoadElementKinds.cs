using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Client.Rewards;

/// <summary>Which template shows a stop of the road, by the kind of its reward.</summary>
public static class TrophyRoadElementKinds
{
    public const string Prefix = "trophy-road-element-";

    /// <summary>Every kind of stop that has a look of its own.</summary>
    public static readonly string[] Suffixes =
    [
        "character", "gamemode", "emoji", "chest", "feature", "experience", "cosmetic-set", "cosmetic", "resource", "random",
        "random-animal", "rune", "random-rarity-animal", "",
    ];

    public static string Suffix(ItemType type) => type switch
    {
        ItemType.Animal => "character",
        ItemType.GameMode => "gamemode",
        ItemType.Emoji => "emoji",
        ItemType.Chest => "chest",
        ItemType.Feature => "feature",
        ItemType.Experience => "experience",
        ItemType.CosmeticSet => "cosmetic-set",
        ItemType.Cosmetic => "cosmetic",
        ItemType.Coins or ItemType.Gems or ItemType.Tokens or ItemType.TokenDoublers or ItemType.StarPoints or ItemType.EmojiPack
            or ItemType.RunePack => "resource",
        ItemType.RandomCosmetic or ItemType.RandomCosmeticPart => "random",
        ItemType.RandomAnimal => "random-animal",
        ItemType.Rune => "rune",
        ItemType.RandomRarityAnimal => "random-rarity-animal",
        _ => "",
    };

    /// <summary>Builds the stop for a kind of reward under <paramref name="parent"/>.</summary>
    public static TrophyRoadElement SpawnElement(ItemType type, Transform parent) => SpawnElement(Suffix(type), parent);

    /// <summary>Builds the stop of the kind named by <paramref name="suffix"/> under <paramref name="parent"/>.</summary>
    public static TrophyRoadElement SpawnElement(string suffix, Transform parent) =>
        AssetCatalog.Require<Template>(Prefix + suffix).Instantiate(parent).Require<TrophyRoadElement>();
}
