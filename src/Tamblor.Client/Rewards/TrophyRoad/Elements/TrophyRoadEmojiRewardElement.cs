namespace Tamblor.Client.Rewards;

/// <summary>A stop that gives an emoji, shown as it plays.</summary>
public sealed class TrophyRoadEmojiRewardElement : TrophyRoadElement
{
    protected override void OnInitialized(TrophyRoadThreshold threshold)
    {
        if (threshold.reward is not EmojiItem)
        {
            throw new InvalidOperationException("Trying to display Cosmetic element but reward is NOT Cosmetic Item");
        }
    }
}
