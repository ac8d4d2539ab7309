/*
 * Tests two small pieces of match setup: the text form of an ability key, which must read back to
 * an equal key, and the player count of a team layout.
 */
namespace Tamblor.Common.Tests;

public sealed class MatchSetupTests
{
    [Fact]
    public void An_ability_key_reads_back_from_its_text_and_a_broken_text_is_refused()
    {
        var key = new AbilityConfigurationKey(abilityType: (AbilityType)1337, animalLevel: 5, starQuality: 2);

        Assert.Equal(("1337-5-2", key), (key.ToString(), AbilityConfigurationKey.FromString(key.ToString())));
        // In turn: a part missing, a part that is no number, a number too large for its field, and
        // no text.
        Assert.All(["1337-5", "1337-x-2", "70000-5-2", ""], text => Assert.ThrowsAny<Exception>(() => AbilityConfigurationKey.FromString(text)));
    }

    [Fact]
    public void A_layout_counts_every_slot_filled_or_not()
    {
        Assert.Equal((6, 3), (new TeamsLayout(2, 3).PlayerCount, TeamsLayout.Skewed().PlayerCount));
        Assert.Equal([1, 2], TeamsLayout.Skewed().Teams.Select(team => team.Players.Length));
        // All four slots are null here and still count.
        Assert.Equal(4, new TeamsLayout([new Team(index: 0, players: new MatchPlayerConfiguration?[4])]).PlayerCount);
    }
}
