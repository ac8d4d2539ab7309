using Tamblor.Client.Foundation;
using Tamblor.Common.Data;

namespace Tamblor.Client.Tests.Foundation;

public sealed class PlayerAliasTests
{
    [Fact]
    public void A_player_keeps_one_alias_whatever_the_case_of_the_tag_and_from_one_run_to_the_next()
    {
        var alias = PlayerAlias.For(new UserTag("Ann#0007"));

        Assert.Equal(alias, PlayerAlias.For(new UserTag("ANN#7")));
        Assert.NotEqual(alias, PlayerAlias.For(new UserTag("Ann#0008")));
        // Pinned, because a hash that changed with the process would pass every other check here.
        Assert.Equal("Player623908", alias);
    }
}
