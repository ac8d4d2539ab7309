namespace Tamblor.Client.Rewards;

/// <summary>A stop that gives a character of a rarity, picked when claimed.</summary>
public sealed class TrophyRoadRandomAnimalElement : TrophyRoadElement
{
    protected override void OnInitialized(TrophyRoadThreshold threshold)
    {
        if (threshold.reward is not RandomAnimalItem)
        {
            throw new InvalidOperationException("Trying to display Random Animal element but reward is NOT Random Animal Item");
        }
    }
}
