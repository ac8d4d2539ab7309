/*
 * Drives the party finder through the client's own buttons: a search is started, called off,
 * started again and then filled by a second player. That player is a bare lobby connection, not a
 * second game, so the test sends its packets by hand. A separate headless test feeds the search
 * indicator directly, once as leader and once as member.
 */
using Tamblor.Client.Lobby;
using Tamblor.Common.Network;

namespace Tamblor.Playthrough.Tests;

public sealed class PartyFinderTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public Task The_party_finder_is_left_by_its_own_button_and_then_brings_a_second_player_into_the_party(int width, int height) =>
        Scenario.Run(() =>
        {
            using var game = GameDriver.InWindow(width, height);
            game.BootToLobby();
            var me = UserSession.GetCurrent();
            var stage = Scene.Find<VARNELPartyView>()!;

            game.Click("party-finder");
            game.WaitFor("party-finder-leave");
            game.Wait(1.2);
            game.Screenshot($"party-finder-searching-{width}x{height}");
            game.Click("party-finder-leave");
            // The session and the button are both awaited, so the second search can't start on top
            // of the first.
            game.WaitUntil(() => !me.IsInPartyFinder && !Widgets.IsShown("party-finder-leave"));

            game.Click("party-finder");
            game.WaitUntil(() => me.IsInPartyFinder);
            using var bea = LobbyPeer.Register(game, "Bea");
            bea.Send(LobbyProtocol.PartyFinder, writer => writer.Put(true));
            Assert.Equal(me.UserEntry.userTag, bea.Expect(LobbyProtocol.PartyAcceptJoin).GetString());
            // The newcomer may land in either side slot, so both are accepted.
            game.WaitUntil(() => stage.slot2.IsOccupied || stage.slot3.IsOccupied);
            game.WaitUntil(() => !me.IsInPartyFinder && me.IsPartyLeader && !Widgets.IsShown("party-finder-leave"));
            game.Wait(1);
            game.Screenshot($"party-finder-found-{width}x{height}");
        });

    [Fact]
    public Task The_search_time_drops_its_hours_and_only_the_leader_may_call_the_search_off() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var indicator = LobbyScene.Find<PartyFinderIndicator>();
        foreach (var isLeader in new[] { true, false })
        {
            // A search begun 1:02:05 ago must read "02:05s". The leader gets the leave button and
            // a member the loading icon, never both.
            indicator.Activate(Time.UtcNow - new TimeSpan(1, 2, 5), isLeader);
            Assert.Equal(("02:05s", isLeader, !isLeader), (indicator.timeText.Text, indicator.leaveButton.SceneObject.ActiveSelf,
                indicator.loadingIconImage.SceneObject.ActiveSelf));
            indicator.Deactivate();
        }
    });
}
