using Tamblor.Client.Rewards;
using Tamblor.Common.Data;
using Tamblor.Common.Economy;

namespace Tamblor.Client.Tests;

public sealed class ProgressStatusTests
{
    private static readonly ZephorPassData Pass = new()
    {
        endRequiredTokens = 200,
        tiers =
        [
            new(0, 0, Item.Coins(1), Item.Gems(1)),
            new(1, 50, new Item(), Item.Gems(2)),
            new(2, 60, Item.Coins(3), new Item()),
            new(3, 70, Item.Coins(4), Item.Gems(4)),
        ],
    };

    [Theory]
    [InlineData(4, 4, 10, 0, false)]
    [InlineData(10, 0, 20, 1, false)]
    [InlineData(35, 5, 100, 1, true)]
    public void The_road_counts_from_the_stop_behind_and_advertises_what_is_unclaimed(
        uint points, uint done, int step, int waiting, bool finished)
    {
        var road = new TrophyRoadData { Thresholds = new() { [10] = new(0, 10, Item.Coins(1)), [30] = new(1, 30, Item.Gems(1)) } };

        var status = TrophyRoadStatus.Calculate(road, points, new HashSet<ushort> { 1 }, points);

        Assert.Equal((done, step, waiting, finished),
            (status.currentProgress, status.nextProgress, status.claimableCount, status.hasFinishedTrophyRoad));
        Assert.Equal(waiting > 0 ? 10 : 0, status.latestClaimable.threshold);
    }

    [Theory]
    [InlineData(0, 20, false, 20, 50, 1, 3)]
    [InlineData(0, 20, true, 20, 50, 2, 2)]
    [InlineData(1, 0, true, 0, 60, 3, 4)]
    [InlineData(3, 500, false, 100, 200, 5, null)]
    public void The_pass_counts_the_tracks_that_are_owned_and_end_rewards_beyond_the_last_tier(
        byte tier, ushort keys, bool owned, int shown, int needed, int waiting, int? nextQuantity)
    {
        var status = ZephorPassStatus.CalculateStatus(Pass, new() { currentTier = tier, keys = keys }, owned);

        Assert.Equal((shown, needed, waiting, nextQuantity),
            (status.currentKeys, status.nextKeys, status.claimableCount, status.nextReward?.quantity));
    }

    [Theory]
    [InlineData(1, 10, 55, 2, 5, 70)]
    [InlineData(2, 5, -55, 1, 10, 60)]
    [InlineData(2, 60, 215, 3, 5, 200)]
    public void Landing_tokens_move_the_shown_tier(byte tier, ushort keys, int amount, int newTier, int newKeys, int needed)
    {
        var status = ZephorPassStatus.CalculateStatus(Pass, new() { currentTier = tier, keys = keys }, false).Advance(amount, Pass);

        Assert.Equal((newTier, newKeys, needed), (status.currentTier, status.currentKeys, status.nextKeys));
    }
}
