/*
 * Orders items in two steps: Group gives the kind a number, where lower is better, and Keys gives
 * numbers to compare within one group, where higher is better. Comparison joins the two, and Sort
 * swaps its arguments to put the best first.
 */
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Client.Rewards;

/// <summary>Puts the best of a haul first: new characters, then looks, emojis and runes, then currencies and the rest.</summary>
public static class SummaryRanking
{
    /// <summary>Positive when <paramref name="x"/> ranks above <paramref name="y"/>.</summary>
    public static int Comparison(Item x, Item y, IAnimalCatalog catalog, RuneCatalog? runes = null)
    {
        var (groupX, groupY) = (Group(x), Group(y));
        if (groupX != groupY)
        {
            // Reversed because a low group wins: for groups 1 and 5, 5.CompareTo(1) is positive,
            // so x ranks above.
            return groupY.CompareTo(groupX);
        }

        foreach (var (a, b) in Keys(x, catalog, runes).Zip(Keys(y, catalog, runes)))
        {
            if (a != b)
            {
                return a.CompareTo(b);
            }
        }

        return 0;
    }

    /// <summary>Best first.</summary>
    public static void Sort(List<Item> items, IAnimalCatalog catalog, RuneCatalog? runes = null) =>
        items.Sort((x, y) => Comparison(y, x, catalog, runes));

    /// <summary>
    /// The first matching arm decides, so the salvaged kinds are tested before the wider
    /// interfaces. Keys tests them in the same order, and the two must stay in step.
    /// </summary>
    private static int Group(Item item) => item switch
    {
        SalvagedAnimalItem => 6,
        IAnimalItem => 1,
        ICosmeticPartItem => 2,
        IEmojiItem => 3,
        SalvagedRuneItem => 7,
        IRuneItem => 4,
        { type: ItemType.Gems } => 5,
        { type: ItemType.StarPoints } => 8,
        { type: ItemType.TokenDoublers } => 9,
        ExperienceItem => 10,
        _ => 11,
    };

    /// <summary>
    /// Earlier keys weigh more: of two characters of equal rarity, the one with star quality 3
    /// beats the one with 2.
    /// </summary>
    private static long[] Keys(Item item, IAnimalCatalog catalog, RuneCatalog? runes) => item switch
    {
        SalvagedAnimalItem salvaged => [salvaged.dadevOzoruReward],
        IAnimalItem animal => [(long)catalog.GetRarity(animal.Animal), animal.StarQuality],
        ICosmeticPartItem part => [(long)CosmeticExtensions.GetCosmeticRarity(part.Id)],
        IEmojiItem emoji => [(long)CosmeticExtensions.GetCosmeticRarity(emoji.Id)],
        SalvagedRuneItem salvaged => [salvaged.dadevOzoruReward],
        IRuneItem rune => [(long)rune.Rune.GetRarity(runes)],
        ExperienceItem experience => [(long)catalog.GetRarity(experience.animal), (long)experience.animal, experience.quantity],
        _ => [item.quantity],
    };
}
