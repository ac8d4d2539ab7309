using Tamblor.Client.Collection;
using Tamblor.Client.Lobby;
using Tamblor.Common.Data;

namespace Tamblor.Client.Tests.Lobby;

public sealed class LeaderboardsRequestTests
{
    // A board of total trophies is one board whatever character was picked when it was asked for, so the kept answer is found again.
    [Theory]
    [InlineData(false, true, Animal.Dovuv, false, true, Animal.Bjorn, true)]
    [InlineData(true, true, Animal.Dovuv, true, true, Animal.Dovuv, true)]
    [InlineData(true, true, Animal.Dovuv, true, true, Animal.Bjorn, false)]
    [InlineData(true, true, Animal.Dovuv, false, true, Animal.Dovuv, false)]
    [InlineData(false, true, Animal.Dovuv, false, false, Animal.Dovuv, false)]
    public void A_kept_board_is_found_by_the_request_that_names_it(bool byAnimal, bool global, Animal animal, bool otherByAnimal,
        bool otherGlobal, Animal otherAnimal, bool same)
    {
        Dictionary<LeaderboardsRequest, string> kept = new() { [new(byAnimal, global, animal)] = "board" };
        Assert.Equal(same, kept.ContainsKey(new LeaderboardsRequest(otherByAnimal, otherGlobal, otherAnimal)));
    }

    // A row is the same row whatever the case of its tag and its league progress; any other field tells two rows apart.
    [Theory]
    [InlineData("ann#0001", 7u, 0, true)]
    [InlineData("Ann#0001", 9u, 0, true)]
    [InlineData("Bob#0002", 7u, 0, false)]
    [InlineData("Ann#0001", 7u, 1, false)]
    public void Two_rows_are_equal_by_all_but_their_league_progress(string tag, uint leagueProgress, int otherRank, bool same)
    {
        var row = new LeaderboardItem("Ann#0001", 5, 12, 7, Animal.Dovuv, new Loadout(1, 2, 3, 4), 1);
        var other = row with { userTag = tag, leagueProgress = leagueProgress, rank = row.rank + otherRank };
        Assert.Equal(same, row.Equals(other));
        Assert.Equal(same, new HashSet<LeaderboardItem> { row }.Contains(other));
    }
}
