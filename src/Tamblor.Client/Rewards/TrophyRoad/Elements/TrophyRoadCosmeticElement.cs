using System.Globalization;

namespace Tamblor.Client.Rewards;

/// <summary>A stop that gives one part of an outfit.</summary>
public sealed class TrophyRoadCosmeticElement : TrophyRoadElement
{
    protected override void OnInitialized(TrophyRoadThreshold threshold)
    {
        if (threshold.reward is not CosmeticItem part)
        {
            throw new InvalidOperationException("Trying to display Cosmetic element but reward is NOT Cosmetic Item");
        }

        if (!CosmeticSetDatabase.TryGet(part.id, out _))
        {
            throw new KeyNotFoundException(string.Format(CultureInfo.InvariantCulture, "Could not get set data for id {0}", part.id));
        }
    }
}
