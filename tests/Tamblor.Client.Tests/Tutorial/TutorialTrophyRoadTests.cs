/*
 * Pins the tutorial's built-in trophy road and the status worked out from it. Build makes one
 * road, kept in a static field that the tests only read; TrophyRoadStatus.Calculate and
 * TutorialTrophyRoad.Status then turn trophies and claimed ids into the stop to claim, the next
 * one and a count.
 */
using Tamblor.Client.Rewards;
using Tamblor.Client.Tutorial;
using Tamblor.Common.Data;
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Client.Tests.Tutorial;

public sealed class TutorialTrophyRoadTests
{
    private static readonly TrophyRoadData Road = TutorialTrophyRoad.Build(new DateTime(2026, 1, 1));

    /// <summary>
    /// The row is the position along the road, not the id: row 4 has id 4, but row 5 has id 204.
    /// </summary>
    [Theory]
    [InlineData(0, 200, 10, ItemType.Experience, 20)]
    [InlineData(1, 201, 20, ItemType.Coins, 20)]
    [InlineData(2, 202, 30, ItemType.EmojiPack, 1)]
    [InlineData(4, 4, 50, ItemType.Animal, 1)]
    [InlineData(5, 204, 60, ItemType.Experience, 35)]
    [InlineData(9, 9, 100, ItemType.GameMode, 1)]
    [InlineData(10, 208, 125, ItemType.Experience, 35)]
    [InlineData(30, 224, 1600, ItemType.Experience, 50)]
    [InlineData(115, 309, 10200, ItemType.Experience, 125)]
    [InlineData(183, 377, 24750, ItemType.Experience, 300)]
    [InlineData(184, 378, 25000, ItemType.RandomCosmeticPart, 1)]
    public void Each_stop_keeps_its_id_trophies_and_reward(int row, ushort id, ushort trophies, ItemType type, ushort quantity)
    {
        var stop = Road.Thresholds.GetValueAtIndex(row);
        Assert.Equal((id, trophies, type, quantity), (stop.id, stop.threshold, stop.reward!.type, stop.reward.quantity));
    }

    [Fact]
    public void The_road_has_its_stops_leagues_and_month()
    {
        Assert.Equal(185, Road.Thresholds.Count);
        Assert.Equal(26, Road.Leagues.Count);
        Assert.Equal(Road.Thresholds.Count, Road.Thresholds.Values.Select(stop => stop.id).Distinct().Count());
        // The road ends thirty days after the start passed to Build.
        Assert.Equal(new DateTime(2026, 1, 31), Road.EndDate);
        Assert.Equal(
            [Animal.Bjorn, Animal.Rarez],
            Road.Thresholds.Values.Select(stop => stop.reward).OfType<AnimalItem>().Select(item => item.animal));
        Assert.True(Road.Thresholds.Values.Where(stop => stop.reward is ExperienceItem).All(stop => stop.reward is ExperienceItem { animal: Animal.None }));
    }

    [Fact]
    public void A_newcomer_at_a_thousand_trophies_has_the_first_twenty_five_stops_to_claim()
    {
        var status = TrophyRoadStatus.Calculate(Road, 1000, new HashSet<ushort>(), 1000);

        Assert.Equal(new TrophyRoadLeague(2, 1), status.currentLeague);
        Assert.Equal((ushort)24, status.latestClaimable.id);
        Assert.Equal((ushort)220, status.nextReward.id);
        // The 25th stop is reached exactly, so progress towards the next is 0 of 100.
        Assert.Equal((0u, 100, 25, false), (status.currentProgress, status.nextProgress, status.claimableCount, status.hasFinishedTrophyRoad));
    }

    [Fact]
    public void At_the_road_s_end_there_is_nothing_ahead()
    {
        var status = TrophyRoadStatus.Calculate(Road, 25000, new HashSet<ushort>(), 25000);

        // The last stop is at 25000; beyond it a placeholder stands 100 trophies further on, so
        // nextReward is not null.
        Assert.Equal((TrophyRoadThreshold.PlaceholderId, (ushort)25100), (status.nextReward.id, status.nextReward.threshold));
        Assert.True(status.hasFinishedTrophyRoad);
    }

    /// <summary>
    /// The trophies asked for choose the offer, while the count uses the total. With 29 claimed,
    /// 1500 falls back to 223. Asking for 5 finds no stop, as the first is at 10, so the one
    /// reached at 1000, id 24, is offered though claimed; 25 stops less 1 claimed leave 24 waiting.
    /// </summary>
    [Theory]
    [InlineData(1000u, 1000u, new ushort[0], 24, 25)]
    [InlineData(1000u, 1500u, new ushort[0], 29, 25)]
    [InlineData(1000u, 1500u, new ushort[] { 29 }, 223, 25)]
    [InlineData(1000u, 500u, new ushort[0], 19, 25)]
    [InlineData(1000u, 5u, new ushort[] { 24 }, 24, 24)]
    [InlineData(1000u, 15u, new ushort[] { 200, 24 }, 24, 23)]
    public void The_stop_offered_is_the_highest_unclaimed_one_up_to_the_trophies_asked_or_else_the_one_reached(
        uint total, uint trophies, ushort[] claimed, int offered, int waiting)
    {
        var status = TutorialTrophyRoad.Status(Road, total, claimed.ToHashSet(), trophies);

        Assert.Equal(((ushort)offered, trophies, waiting), (status.latestClaimable.id, status.totalProgress, status.claimableCount));
    }
}
