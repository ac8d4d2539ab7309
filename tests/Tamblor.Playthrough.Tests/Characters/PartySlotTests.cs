/*
 * Checks one party slot in the lobby: its marker, its context menu and its clicks. The slot is
 * built by the Slot method, bound to the current user session and given a friend as its member.
 * The party starts with no markers shown, then both members are registered so that the marker
 * cases apply. The steps share that one slot and a running click count, so their order matters.
 */
using Tamblor.Client.Collection;
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.Lobby;
using Tamblor.Common.Data;
using Tamblor.Content.Characters;
using Tamblor.Content.UI;

namespace Tamblor.Playthrough.Tests;

public sealed class PartySlotTests
{
    [Fact]
    public Task A_slot_marks_its_member_offers_what_the_user_may_do_and_ignores_clicks_when_empty() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var slot = new Template("slot", Slot).Instantiate().GetInChildren<LobbyPartyCharacterRenderer>()!;
        var (session, friend) = (UserSession.GetCurrent(), new PartyMember { tag = new("Pip#0007"), animal = Animal.Paw });
        var clicks = 0;
        slot.onClicked = _ => clicks++;
        slot.SetSession(session);
        slot.Set(friend, local: false);
        slot.SetLeader(true);
        Assert.False(slot.readyMarker.ActiveSelf, "A party of one has no markers.");

        session.PartySession.UpdatePartyMember(session.PartySession.LocalMember);
        session.PartySession.UpdatePartyMember(friend);
        // The cases set the precedence: Leader beats Offline, and Offline beats Ready!. The bomb
        // picture follows the state alone, so an offline leader shows the Leader marker with a
        // grey bomb.
        foreach (var (leader, ready, state, marker) in new (bool, bool, UserState, string?)[]
        {
            (false, false, UserState.Idle, null),
            (false, false, UserState.InGame, null),
            (false, true, UserState.Matchmaking, "Ready!"),
            (false, true, UserState.Offline, "Offline"),
            (true, false, UserState.Offline, "Leader"),
        })
        {
            slot.SetData(leader, ready, state);
            Assert.Equal(marker, slot.readyMarker.ActiveSelf ? slot.markerText.Text : null);
            Assert.Equal(state == UserState.Offline ? Color.Grey : Color.White, slot.bombImage.Color);
        }

        // A friend viewed by someone who is not the leader leaves a single entry. Turning both
        // flags round gives four, adding the friend request and the two leader actions.
        slot.PrepareContext(isFriend: true, isLocalPlayerLeader: false);
        Assert.Equal(1, slot.contextMenuData.Count);
        slot.PrepareContext(isFriend: false, isLocalPlayerLeader: true);
        Assert.Equal(
            ["Profile", "Add Friend", "Set Leader", "Kick"], slot.contextMenuData.contexts.Select(entry => entry.title.ToLocalized()));
        UserTag? kicked = null;
        GlobalEvents.Sub<UserTag>(EventConstants.Party.KICK, tag => kicked = tag);
        // Kick is the last entry. Its callback has to raise the event at once, because the tag is
        // checked with no wait in between.
        slot.contextMenuData.contexts[^1].callback!.Invoke();
        Assert.Equal(friend.tag, kicked);

        game.Step(10);
        var centre = Widgets.CentreOf(slot.SceneObject);
        game.ClickAt(centre);
        // A drag that starts on the slot counts as a click too, so the total is 1 + 1 = 2.
        game.Drag(centre, centre + new Vector2(60, 0));
        Assert.Equal(2, clicks);
        // Once the slot is emptied, the same click must leave the count at 2.
        slot.Unset();
        game.ClickAt(centre);
        Assert.Equal(2, clicks);
    });

    /// <summary>
    /// The out variables are filled while the tree is built, and the renderer is then given those
    /// same objects. Marker and plate come from one element with the text as its child, so
    /// switching the marker off hides all of it.
    /// </summary>
    private static SceneObject Slot()
    {
        var stage = CharacterWidgets.Stage(500, out var image, out _).WithChildren(
            CharacterWidgets.Bomb(500, out var bomb, out var bombShadow),
            LobbyWidgets.Nameplate(out var nameplate).Pin(Align.Top),
            Kit.Picture(out var plate, "lobby-marker-active").Sized(200, 60).Pin(Align.Bottom).WithChildren(Kit.Text(out var text))
                .As(out var marker));
        return Kit.Screen(CanvasOrder.Overlay, Kit.Backdrop(), stage.Pin(Align.Center).With(new LobbyPartyCharacterRenderer
        {
            id = "test-slot",
            renderImage = image,
            bombImage = bomb,
            bombShadowImage = bombShadow,
            lobbyNameplate = nameplate,
            readyMarker = marker,
            markerBackground = plate,
            markerText = text,
            point = stage.Transform,
        }));
    }
}
