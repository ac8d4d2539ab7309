/*
 * Checks the trophy gains that GameRules computes for a number of seats, and how a MatchSeat looks
 * up its own gain by placement. Both are called directly, without a lobby.
 */
using Tamblor.Common.Data;
using Tamblor.LocalServer.Lobby;
using Tamblor.LocalServer.Match;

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
        // With an odd number of seats the middle one is left unchecked: of 7, indexes 0 to 2 must
        // win and 4 to 6 must lose.
        Assert.All(gains[((seats + 1) / 2)..], gain => Assert.True(gain < 0 || (trophies == 0 && gain == 0)));
        // An unsigned and a short operand add up as a long, so a loss below zero shows as negative
        // instead of wrapping round.
        Assert.All(gains, gain => Assert.True(trophies + gain >= 0));
        Assert.Equal(gains.OrderDescending(), gains);
    }

    // The result screen reads the gain from the match and the account books it from the lobby: both ask the seat.
    [Theory]
    [InlineData(6, 1, 0)]
    [InlineData(6, 7, 5)]
    [InlineData(2, 7, 1)]
    [InlineData(2, 4, 1)]
    public void A_placement_past_the_table_takes_its_last_gain(int seats, int placement, int index)
    {
        short[] gains = rules.MatchRewards.TrophyGains(300, seats);
        var seat = new MatchSeat("1", "Ann#0001", Animal.Dovuv) { TrophyGains = gains };

        // Placements count from 1, so placement 7 among 6 seats is held to index 5. An empty table
        // gives 0.
        Assert.Equal(gains[index], seat.TrophyGainAt(placement));
        Assert.Equal(0, (seat with { TrophyGains = [] }).TrophyGainAt(placement));
    }
}
