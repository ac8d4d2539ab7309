/*
 * Plays one match with two full games in a party on a shared server, one as leader and one as
 * member. Both scripts run at once and keep in step through named signals: the member raises "tag"
 * and "ready", the leader "picked", "seen" and "done". A signal that is moved or dropped leaves
 * the other side waiting. The leader finishes first on purpose, so that it can look at a member
 * who is still in the match.
 */
using Tamblor.Client.Collection;
using Tamblor.Client.Events;
using Tamblor.Client.Lobby;
using Tamblor.Client.Rewards;
using Tamblor.Client.UI;
using Tamblor.Common.Data;
using Tamblor.Common.Network;
using Tamblor.Desktop;

namespace Tamblor.Playthrough.Tests;

/// <summary>Two games on one server, as a party: what each sees of the other's choices, and of the other still playing.</summary>
public sealed class PartyRoadTests
{
    private const double Patience = 120;

    [Fact]
    public async Task A_member_follows_the_leader_s_mode_and_the_leader_sees_whom_the_party_waits_for()
    {
        using var games = await TwoGames.Meet(("MatchSeats", "4"), ("QueueSeconds", "1"), ("ShortMatches", "true"));
        var (address, signals) = (games.Address, games.Signals);
        // Each side has its own six minutes, and both must succeed for the test to pass.
        await Task.WhenAll(
            Scenario.Run(() => Leader(address, signals), TimeSpan.FromMinutes(6)),
            Scenario.Run(() => Member(address, signals), TimeSpan.FromMinutes(6)));
    }

    private static void Leader(Uri server, Signals signals)
    {
        using var game = GameDriver.InWindow(1280, 720);
        GameDriver.AcceptTermsBeforehand();
        game.Boot(server);
        game.WaitForLobby();
        game.MaxSpeed = 1;
        // The invitation needs the member's tag, which is known only once that game has reached
        // its lobby and raised "tag".
        GlobalEvents.Fire(EventConstants.Party.INVITE, new UserTag(signals.Await(game, "tag")));
        game.WaitUntil(() => LobbyScene.Me.PartySession.MemberCount == 2, Patience, "the member");

        game.PickEvent("classic-royale");
        signals.Raise("picked");
        // The member has pressed play before it raises "ready", so the leader's own press comes
        // second and the dive can begin for both.
        signals.Await(game, "ready");
        game.Click("play");
        game.WaitForDive();
        game.WaitForLanding();
        game.SitOnOwnBombs();
        game.OpenResult();
        game.ReturnToLobby();

        // The member plays on: the slot knows, and an online member who is neither leader nor ready wears no marker.
        var party = Scene.Find<VARNELPartyView>()!;
        var slot = party.slot2.IsOccupied ? party.slot2 : party.slot3;
        game.WaitUntil(() => slot.markerText.Text == "In a match", Patience, "the member's state");
        Assert.False(slot.readyMarker.ActiveSelf);
        // Pressing play again while the member is away must leave the party waiting, which the
        // picture records.
        game.Click("play");
        game.Wait(5);
        game.Screenshot("party-waits-for-member");
        // Until this signal the member stays in its match; raised earlier, the "In a match" marker
        // could vanish before it was checked.
        signals.Raise("seen");
        game.WaitUntil(() => slot.markerText.Text != "In a match", Patience, "the member back in the lobby");
        signals.Raise("done");
    }

    private static void Member(Uri server, Signals signals)
    {
        using var game = GameDriver.Headless();
        GameDriver.AcceptTermsBeforehand();
        game.Boot(server);
        game.WaitForLobby();
        game.MaxSpeed = 1;
        signals.Raise("tag", LobbyScene.Me.UserEntry.userTag);
        game.Click("party-invite-accept", Patience);

        // The leader's choice reaches the member's lobby, and only the leader chooses.
        signals.Await(game, "picked");
        var events = LobbyScene.Me.Domain<GameEventDomain>();
        game.WaitUntil(() => events.SelectedEventId == "classic-royale" && Scene.Find<GameEventButton>()!.gameModeText.Text == "Classic Royale");
        game.Click("game-event");
        game.Click(EventPicking.Reveal(game, "team-fight"));
        game.WaitFor("Only the party leader can change the mode.");
        Assert.Equal("classic-royale", events.SelectedEventId);
        game.Click("home");
        game.WaitUntil(() => Scene.Find<GameEventSelectorView>(includeInactive: true) is { IsOpen: false });

        game.Click("play");
        signals.Raise("ready");
        game.WaitForDive();
        game.WaitForLanding();
        // Holding here keeps this player alive in the match while the leader returns and reads the
        // slot.
        signals.Await(game, "seen");
        game.SitOnOwnBombs();
        game.OpenResult();
        game.ReturnToLobby();
        // The member's game stays open until the leader has seen the marker change, since
        // disposing it sooner would take the member out of the lobby.
        signals.Await(game, "done");
    }
}
