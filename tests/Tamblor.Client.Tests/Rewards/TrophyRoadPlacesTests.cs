/*
 * Checks how a trophy count becomes a distance along the road, where each stop takes one width of
 * 300 however many trophies separate it from the last.
 */
using Tamblor.Client.Rewards;
using Tamblor.Common.Data;

namespace Tamblor.Client.Tests.Rewards;

public sealed class TrophyRoadPlacesTests
{
    private const float Width = 300;

    private static readonly TrophyRoadThreshold[] Stops = [Stop(0, 10), Stop(1, 20), Stop(2, 40)];

    /// <summary>
    /// With stops at 10, 20 and 40, a count of 30 is halfway through the third gap: 600 + 150 =
    /// 750. The road is not cut off at its last stop, as 190 lands 450 beyond it.
    /// </summary>
    [Theory]
    [InlineData(0u, 0f)]
    [InlineData(5u, 150f)]
    [InlineData(10u, 300f)]
    [InlineData(15u, 450f)]
    [InlineData(30u, 750f)]
    [InlineData(40u, 900f)]
    [InlineData(190u, 1350f)]
    public void A_trophy_count_stands_under_the_stop_it_reaches_and_between_stops_in_proportion(uint trophies, float along) =>
        Assert.Equal(along, TrophyRoadPlaces.GetPixelWidth(Stops, trophies, Width), 3);

    [Fact]
    public void A_road_with_no_stops_or_a_first_stop_at_nothing_has_no_gap_to_divide()
    {
        Assert.Equal(0, TrophyRoadPlaces.GetPixelWidth([], 50, Width));
        TrophyRoadThreshold[] fromNothing = [Stop(0, 0), Stop(1, 10)];
        // The stop at zero still takes its full width, and 5 of 10 adds half of the next: 300 +
        // 150 = 450.
        Assert.Equal(Width * 1.5f, TrophyRoadPlaces.GetPixelWidth(fromNothing, 5, Width), 3);
    }

    private static TrophyRoadThreshold Stop(ushort id, ushort trophies) => new(id, trophies, null);
}
