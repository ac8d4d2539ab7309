/*
 * Checks the arithmetic behind the trophy road and the pass: how far the player is into the
 * current step, how many rewards wait and what comes next. The cases share one small pass whose
 * tiers cost 50, 60 and 70 keys after the first, with end rewards at 200 keys each. Status objects
 * are calculated from progress, and Advance moves one on by a number of tokens.
 */
using Tamblor.Client.Rewards;
using Tamblor.Common.Data;

namespace Tamblor.Client.Tests;

public sealed class ProgressStatusTests
{
    /// <summary>
    /// Tier 1 has no free reward and tier 2 has no paid one, so a count that ignores empty items
    /// comes out different from one that includes them.
    /// </summary>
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
        // Stop 1, at 30 points, is already claimed. With 35 points only the stop at 10 still
        // waits, progress is 35 - 30 = 5, and the step past the last stop is 100.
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
        // On tier 3 without the paid track, the free rewards of tiers 0, 2 and 3 wait. The 500
        // keys add 500 / 200 = 2 end rewards, giving 5, with 100 keys left over. When the pass is
        // owned, the next reward comes from the paid track: after tier 1 it is the 4 gems of tier
        // 3.
        var status = ZephorPassStatus.CalculateStatus(Pass, new() { currentTier = tier, keys = keys }, owned);

        Assert.Equal((shown, needed, waiting, nextQuantity),
            (status.currentKeys, status.nextKeys, status.claimableCount, status.nextReward?.quantity));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(9, 3)]
    public void A_pass_that_names_no_end_price_or_stands_past_its_ladder_pays_no_end_rewards(byte tier, int waiting)
    {
        var pass = new ZephorPassData { endRequiredTokens = 0, tiers = Pass.tiers };

        // The row with 0 is run as tier 3, the last one. A price of zero buys no end rewards, so
        // the 500 keys stay whole.
        var status = ZephorPassStatus.CalculateStatus(pass, new() { currentTier = (byte)(tier == 0 ? 3 : tier), keys = 500 }, false);

        Assert.Equal((waiting, true, 500), (status.claimableCount, status.hasCompletedPass, status.currentKeys));
    }

    [Fact]
    public void A_pass_without_tiers_is_complete_and_offers_nothing()
    {
        // With no ladder to climb, all keys go toward end rewards: 250 / 100 = 2, and 50 remain.
        var status = ZephorPassStatus.CalculateStatus(new ZephorPassData { endRequiredTokens = 100 }, new() { keys = 250 }, true);

        Assert.Equal((2, true, 50), (status.claimableCount, status.hasCompletedPass, status.currentKeys));
    }

    [Theory]
    [InlineData(1, 10, 55, 2, 5, 70)]
    [InlineData(2, 5, -55, 1, 10, 60)]
    [InlineData(2, 60, 215, 3, 5, 200)]
    public void Landing_tokens_move_the_shown_tier(byte tier, ushort keys, int amount, int newTier, int newKeys, int needed)
    {
        // Tokens can cross a tier in either direction. From tier 2 with 5 keys, -55 gives -50;
        // adding back the 60 that tier 2 cost lands on tier 1 with 10. From 60 keys, +215 makes
        // 275: 70 pay for tier 3, 200 for one end reward, and 5 remain.
        var status = ZephorPassStatus.CalculateStatus(Pass, new() { currentTier = tier, keys = keys }, false).Advance(amount, Pass);

        Assert.Equal((newTier, newKeys, needed), (status.currentTier, status.currentKeys, status.nextKeys));
    }

    [Fact]
    public void A_pass_status_starts_at_seventy_five_keys_reads_out_as_the_log_shows_it_and_equals_only_itself()
    {
        var fresh = new ZephorPassStatus();
        Assert.Equal((75, 0, (ushort)0, 0, false, false), (fresh.nextKeys, fresh.currentKeys, fresh.currentTier, fresh.claimableCount,
            fresh.hasZephorPass, fresh.hasCompletedPass));
        Assert.Null(fresh.latestClaimable);
        // The constructor takes the needed keys before the held ones, while the text shows held
        // before needed.
        var status = new ZephorPassStatus(60, 12, 3, 2, true, false, null, null);
        Assert.Equal("[Zephor Pass Status] Tier 3, Keys: 12/60, Claimable Count: 2, Has Zephor Pass: True", status.ToString());
        Assert.NotEqual(status, new ZephorPassStatus(60, 12, 3, 2, true, false, null, null));
    }
}
