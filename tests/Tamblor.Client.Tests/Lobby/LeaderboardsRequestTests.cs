using Tamblor.Client.Collection;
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
}
