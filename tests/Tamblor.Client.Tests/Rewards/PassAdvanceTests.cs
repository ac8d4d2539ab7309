/*
 * Checks ZephorPassStatus.Advance, which applies a gain or loss of keys to a pass status. Each row
 * gives a start, an amount and the expected keys, tier, requirement and completion; the rewards
 * must come through unchanged.
 */
using Tamblor.Client.Rewards;
using Tamblor.Common.Items;
using Tamblor.Common.Progression;

namespace Tamblor.Client.Tests.Rewards;

public sealed class PassAdvanceTests
{
    /// <summary>
    /// A tier's requirement is the keys of the tier after it; past the last, tier 3,
    /// endRequiredTokens of 100 takes over.
    /// </summary>
    private static readonly ZephorPassData Pass = new()
    {
        tiers = [.. new ushort[] { 0, 50, 60, 70 }.Select((keys, at) => new ZephorPassTier((ushort)at, keys, new Item(), new Item()))],
        endRequiredTokens = 100,
    };

    /// <summary>
    /// In the second row 60 + 15 = 75 meets 70, leaving 5 at tier 3. In the fourth 5 - 10 = -5
    /// falls back to tier 1 and its 60, giving 55. In the last, -5 borrows the 100 of the end
    /// stretch, so the tier stays 3 with 95 keys.
    /// </summary>
    public static TheoryData<ZephorPassStatus, int, (int, ushort, int, bool)> Landings => new()
    {
        // Keys, tier, requirement and completion after the landing.
        { new ZephorPassStatus(), 80, (5, 1, 60, false) },
        { new ZephorPassStatus { nextKeys = 70, currentKeys = 60, currentTier = 2 }, 15, (5, 3, 100, false) },
        { new ZephorPassStatus { nextKeys = 100, currentKeys = 90, currentTier = 3 }, 20, (10, 3, 100, true) },
        { new ZephorPassStatus { nextKeys = 60, currentKeys = 5, currentTier = 2 }, -10, (55, 1, 60, false) },
        { new ZephorPassStatus { nextKeys = 100, currentKeys = 5, currentTier = 3, hasCompletedPass = true }, -10, (95, 3, 100, true) },
    };

    [Theory]
    [MemberData(nameof(Landings))]
    public void Landed_tokens_move_the_tier_and_take_its_requirement_but_leave_the_rewards(
        ZephorPassStatus status, int amount, (int, ushort, int, bool) expected)
    {
        // Values other than the defaults, so that a reset of either would show.
        status.claimableCount = 2;
        status.nextReward = Item.Coins(5);
        var claimable = status;
        var advanced = claimable.Advance(amount, Pass);
        Assert.Equal(expected, (advanced.currentKeys, advanced.currentTier, advanced.nextKeys, advanced.hasCompletedPass));
        Assert.Equal((2, claimable.nextReward), (advanced.claimableCount, advanced.nextReward));
    }
}
