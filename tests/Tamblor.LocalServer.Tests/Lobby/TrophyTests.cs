using Tamblor.LocalServer.Lobby;

namespace Tamblor.LocalServer.Tests;

public sealed class TrophyTests
{
    private readonly GameRules rules = new();

    [Theory]
    [InlineData(12, 0u)]
    [InlineData(12, 300u)]
    [InlineData(12, 5000u)]
    [InlineData(7, 120u)]
    [InlineData(2, 40u)]
    public void The_upper_half_wins_and_the_lower_half_loses_but_never_below_nothing(int seats, uint trophies)
    {
        short[] gains = rules.MatchRewards.TrophyGains(trophies, seats);

        Assert.Equal(seats, gains.Length);
        Assert.All(gains[..(seats / 2)], gain => Assert.True(gain > 0));
        Assert.All(gains[((seats + 1) / 2)..], gain => Assert.True(gain < 0 || (trophies == 0 && gain == 0)));
        Assert.All(gains, gain => Assert.True(trophies + gain >= 0));
        Assert.Equal(gains.OrderDescending(), gains);
    }
}
