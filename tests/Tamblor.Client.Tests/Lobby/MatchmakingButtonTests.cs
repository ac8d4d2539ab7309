/*
 * Checks that the largest non-zero unit picks the text's form and smaller units are cut off, not
 * rounded, so 2h 7m 59s reads "2h 7m".
 */
using Tamblor.Client.Lobby;

namespace Tamblor.Client.Tests;

public sealed class MatchmakingButtonTests
{
    [Theory]
    [InlineData(0, 0, 0, 42, "42s ")]
    [InlineData(0, 0, 5, 30, "5m 30s ")]
    [InlineData(0, 0, 1, 0, "1m 0s ")]
    [InlineData(0, 2, 7, 59, "2h 7m")]
    [InlineData(1, 3, 20, 0, "1d 3 ")]
    public void The_wait_for_the_next_key_is_written_in_its_two_largest_units(int days, int hours, int minutes, int seconds, string text) =>
        Assert.Equal(text, MatchmakingButton.FormatWait(new TimeSpan(days, hours, minutes, seconds)));
}
