/*
 * Accepts only a rune as the stop's reward, throwing for a missing one or another type, and sets
 * nothing itself.
 */
namespace Tamblor.Client.Rewards;

/// <summary>A stop that gives a rune.</summary>
public sealed class TrophyRoadRuneElement : TrophyRoadElement
{
    protected override void OnInitialized(TrophyRoadThreshold threshold)
    {
        if (threshold.reward is not RuneItem)
        {
            throw new InvalidOperationException("Trying to display Rune element but reward is NOT Rune Item");
        }
    }
}
