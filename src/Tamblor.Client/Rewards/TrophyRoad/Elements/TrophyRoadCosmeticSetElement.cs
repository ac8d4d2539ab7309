namespace Tamblor.Client.Rewards;

/// <summary>A stop that gives a whole outfit.</summary>
public sealed class TrophyRoadCosmeticSetElement : TrophyRoadElement
{
    protected override void OnInitialized(TrophyRoadThreshold threshold)
    {
        if (threshold.reward is not CosmeticSetItem)
        {
            throw new InvalidOperationException("Trying to display Cosmetic Set element but reward is NOT Cosmetic Set Item");
        }
    }
}
