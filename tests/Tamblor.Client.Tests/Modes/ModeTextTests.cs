using Tamblor.Client.Match;

namespace Tamblor.Client.Tests;

public sealed class ModeTextTests
{
    // A part second is rounded once, before the split, so the clock never shows 0:60 nor anything below zero.
    [Theory]
    [InlineData(120f, "2:00")]
    [InlineData(65f, "1:05")]
    [InlineData(12f, "0:12")]
    [InlineData(3600f, "0:00")]
    [InlineData(59.6f, "1:00")]
    [InlineData(119.5f, "2:00")]
    [InlineData(61.2f, "1:01")]
    [InlineData(-0.4f, "0:00")]
    [InlineData(-3f, "0:00")]
    public void A_clock_shows_minutes_and_two_digit_seconds_and_stops_at_zero(float seconds, string shown) =>
        Assert.Equal(shown, GameTimer.FormatTime(seconds));

    [Theory]
    [InlineData(1, "st")]
    [InlineData(2, "nd")]
    [InlineData(3, "rd")]
    [InlineData(4, "th")]
    [InlineData(0, "th")]
    [InlineData(11, "th")]
    public void Rounds_are_counted_in_words_of_order(byte round, string postfix) => Assert.Equal(postfix, TeamPanelUI.Postfix(round));

    [Fact]
    public void A_leaderboard_line_puts_the_place_before_the_name() => Assert.Equal("2. Blue", FreeForAllLeaderboardUI.GetName("Blue", 2));

    // The grab's cannon lobs flat at what is near and steep at what is far.
    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(2f, 10f)]
    [InlineData(5f, 25f)]
    [InlineData(8f, 40f)]
    [InlineData(12f, 40f)]
    public void The_cannon_tilts_from_ten_degrees_near_to_forty_far(float distance, float pitch) =>
        Assert.Equal(pitch, WobbetCannon.PitchFor(distance), 3);
}
