/*
 * Takes the name and rarity of a cosmetic part's stop from the set found under the part's id. A
 * reward of another type or an id without a set throws before anything is shown.
 */
using System.Globalization;

namespace Tamblor.Client.Rewards;

/// <summary>A stop that gives one part of an outfit, on the ground of its outfit's rarity.</summary>
public sealed class TrophyRoadCosmeticElement : TrophyRoadElement
{
    public required RaritySwitcher[] switchers;

    protected override void OnInitialized(TrophyRoadThreshold threshold)
    {
        if (threshold.reward is not CosmeticItem part)
        {
            throw new InvalidOperationException("Trying to display Cosmetic element but reward is NOT Cosmetic Item");
        }

        if (!CosmeticSetDatabase.TryGet(part.id, out var set))
        {
            throw new KeyNotFoundException(string.Format(CultureInfo.InvariantCulture, "Could not get set data for id {0}", part.id));
        }

        // The stop is named after the whole set, not the single part.
        rewardName.LocalizedText = set.setName;
        Array.ForEach(switchers, switcher => switcher.Set(set.rarity));
    }
}
