namespace Tamblor.Client.Rewards;

/// <summary>A stop that gives one part of an outfit.</summary>
public sealed class TrophyRoadCosmeticElement : TrophyRoadElement
{
    protected override void OnInitialized(TrophyRoadThreshold threshold)
    {
        if (threshold.reward is not CosmeticItem)
        {
            throw new InvalidOperationException("Trying to display Cosmetic element but reward is NOT Cosmetic Item");
        }
    }
}
