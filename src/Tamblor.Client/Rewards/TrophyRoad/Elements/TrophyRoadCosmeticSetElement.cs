/*
 * Checks that the stop's reward is a cosmetic set known to the database, and throws otherwise; it
 * writes nothing to the display itself.
 */
using System.Globalization;

namespace Tamblor.Client.Rewards;

/// <summary>A stop that gives a whole outfit.</summary>
public sealed class TrophyRoadCosmeticSetElement : TrophyRoadElement
{
    protected override void OnInitialized(TrophyRoadThreshold threshold)
    {
        if (threshold.reward is not CosmeticSetItem set)
        {
            throw new InvalidOperationException("Trying to display Cosmetic Set element but reward is NOT Cosmetic Set Item");
        }

        // Only the lookup's success matters, so the set is discarded.
        if (!CosmeticSetDatabase.TryGet(set.id, out _))
        {
            throw new KeyNotFoundException(string.Format(CultureInfo.InvariantCulture, "Could not get set data for id {0}", set.id));
        }
    }
}
