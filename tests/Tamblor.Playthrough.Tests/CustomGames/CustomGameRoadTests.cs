/*
 * Plays custom games from creation to the lobby after the match, alone and with two clients at
 * once. In the two-client test Host and Guest run side by side against one server and keep in step
 * through Signals: the host raises "code" and later "back", the guest answers with "guest-back"
 * and "guest-out". The other tests use one client, to change the map of an open room and to return
 * to the room after its match. The CustomGameDomain tells what the lobby has confirmed, so the
 * waits mostly look there before the views are checked.
 */
using Tamblor.Client.CustomGames;
using Tamblor.Client.Events;
using Tamblor.Client.Lobby;
using Tamblor.Client.Match;
using Tamblor.Client.UI;
using Tamblor.Common.Game;
using Tamblor.Desktop;
using static Tamblor.Testing.OnlineMatch;

namespace Tamblor.Playthrough.Tests;

public sealed class CustomGameRoadTests
{
    /// <summary>
    /// Seconds allowed for the waits that may take long, such as those for the other client or for
    /// a match to end.
    /// </summary>
    private const double Patience = 120;

    [Fact]
    public async Task Two_clients_play_a_custom_game_on_a_saved_map_and_the_host_leaving_ends_it()
    {
        using var games = await TwoGames.Meet(("MatchSeats", "2"), ("ShortMatches", "true"));
        var (address, signals) = (games.Address, games.Signals);
        // Both sides must run at the same time, since each waits for the other. Run in turn, the
        // host would wait for a guest that had not started.
        await Task.WhenAll(
            Scenario.Run(() => Host(address, signals), TimeSpan.FromMinutes(6)),
            Scenario.Run(() => Guest(address, signals), TimeSpan.FromMinutes(6)));
    }

    [Fact]
    public Task In_a_custom_game_the_create_popup_changes_its_map_without_opening_the_view_again() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var domain = LobbyScene.Me.Domain<CustomGameDomain>();
        CustomGameRoad.OpenChoice(game, "Create");
        game.WaitFor("custom-game-create");
        var popup = Scene.Find<VARNELCustomGameCreatePopup>()!;
        // One map is needed to create the game and a different one to change to, so the list must
        // hold at least two.
        game.WaitUntil(() => Listed().Count > 1, 5, "the maps");
        var first = Listed().First();
        game.Click(first.SceneObject);
        game.Click("custom-game-create");
        game.WaitUntil(() => domain.IsInGame, 5, "the custom game");

        var opens = 0;
        // Counts the view's openings from here on. The change of map must add none, as the room is
        // already open behind the popup.
        GlobalEvents.Sub(View.KeyOf<CustomGameView>() + "-open", () => opens++);
        game.Click("custom-game-edit");
        game.WaitUntil(() => popup.IsOpen, 3, "the popup again");
        // The list is read afresh, and the other map is told apart by its id, as the elements need
        // not be the same objects as before.
        var other = Listed().First(element => element.Data.id != first.Data.id);
        game.Click(other.SceneObject);
        game.Click("custom-game-create");
        game.WaitUntil(() => domain.GetData().map.n == other.Data.name, 5, "the new map");
        Assert.Equal(0, opens);
        Assert.False(popup.IsOpen);

        // Reads the popup's list anew on each call and takes active elements alone, so hidden ones
        // are never clicked.
        List<MapListElement> Listed() => [.. popup.mapList.SceneObject.GetAllInChildren<MapListElement>(includeInactive: false)];
    });

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public Task After_a_custom_game_the_lobby_shows_the_room_beside_the_locked_play_button_and_the_player_plays_again(int width, int height) => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow(width, height);
        game.BootToLobby(("MatchSeats", "2"), ("ShortMatches", "true"), ("QueueSeconds", "0"));
        CustomGameRoad.PlayOnOwnMap(game, "Replay Yard", Patience);
        var domain = LobbyScene.Me.Domain<CustomGameDomain>();
        game.OpenResult();
        game.ReturnToLobby();

        // The room outlives its match: the play button is locked and takes no press, and the room's button stands beside it.
        Assert.True(domain.IsInGame);
        Assert.True(Widgets.ShowsText("LOCKED") && Widgets.IsShown("custom-game"), "the lobby does not show the room it is in");
        // Presses the point at the button's centre and allows half a second, so that a notice
        // would have had time to show before its absence is checked.
        game.ClickAt(Widgets.CentreOf(Widgets.FindAll("play").First()));
        game.Wait(0.5);
        Assert.False(Widgets.ShowsText("You are still in your custom game."), "the locked play button heard the press");
        game.Screenshot($"lobby-locked-by-custom-game-{width}x{height}");

        // In the room, a free seat like the one the player has is refused with a word, not passed over in silence.
        game.WaitForNoticesToGo();
        game.Click("custom-game");
        game.WaitUntil(() => Scene.Find<CustomGameView>() is { IsOpen: true });
        game.Click(game.Named("custom-game-slot-plus"));
        game.WaitUntil(() => Widgets.ShowsText("You can't take that seat"), 10, "the word on the refused seat");
        game.Wait(0.5);
        game.Screenshot($"custom-game-seat-refused-{width}x{height}");
        // The refusal must also leave the player where it was, in group 0.
        Assert.Equal(0, domain.GetLocalState().groupId);

        // Out of the room, the play button plays.
        game.Click("custom-game-leave");
        game.WaitUntil(() => !domain.IsInGame && Scene.Find<CustomGameView>(includeInactive: true) is { IsOpen: false }, Patience, "the lobby");
        game.Click("play");
        // The dive is the proof that play was unlocked: it comes only with a new match.
        game.WaitForDive();
    }, TimeSpan.FromMinutes(6));

    /// <summary>
    /// The host's side. It creates the room and raises "code", follows the guest through seat,
    /// spectators and ready, wins the match and raises "back". It leaves the room only after
    /// "guest-back" and returns only after "guest-out".
    /// </summary>
    private static void Host(Uri server, Signals signals)
    {
        using var game = GameDriver.InWindow(1920, 1080);
        GameDriver.AcceptTermsBeforehand();
        game.Boot(server);
        game.WaitForLobby();

        // A map of its own, with somewhere for everyone to start.
        MapMakerRoadTests.SavePlayableMap(game, "Duel Yard");
        game.MaxSpeed = 1;

        CustomGameRoad.OpenChoice(game, "Create");
        game.Click("Duel Yard", Patience);
        game.Click("custom-game-create");
        var domain = LobbyScene.Me.Domain<CustomGameDomain>();
        game.WaitUntil(() => domain.IsInGame);
        // The id comes from the domain's data, so it is passed on only once the player is in the
        // game.
        signals.Raise("code", domain.GetData().gameId);

        // The guest comes, watches for a while, sits down again and gets ready.
        game.WaitUntil(() => domain.GetData().userGroups.Count == 2, Patience, "the guest");
        // The guest stays among the spectators for 2 s before it sits down again, which leaves the
        // host time to notice it and take the picture a second later.
        game.WaitUntil(() => domain.GetData().userGroups.Values.Any(member => member.groupId == CustomGameGroupSpectator.SpectatorGroup),
            Patience, "the guest among the spectators");
        game.Wait(1);
        game.Screenshot("custom-game-host-with-spectator");
        // Everyone must have a seat, meaning a group of at least 0, and be ready. The owner is
        // excused from being ready, as it starts the game instead.
        game.WaitUntil(() => domain.GetData().userGroups.Values.All(member => member.groupId >= 0 && (member.ready || member.userTag == domain.GetData().owner)),
            Patience, "the guest to be ready");
        game.Wait(1);
        game.Screenshot("custom-game-host-ready");
        Assert.Equal("2/2", Scene.Find<CustomGameView>()!.playerCount.Text);

        // The host's menu on the guest's seat offers the profile and a kick; nobody's own seat has a menu.
        var guestSeat = Scene.FindAll<CustomGameSlotPlayer>().Single(slot => slot.IsOccupied && slot.user.userTag != domain.GetData().owner);
        game.Click(guestSeat.SceneObject);
        game.WaitFor("Kick");
        game.WaitFor("Profile");
        game.Wait(0.5);
        game.Screenshot("custom-game-host-seat-menu");
        GlobalEvents.Fire(EventConstants.ContextMenu.CLOSE);

        // The classic royale dives as the battle royale does, under the battle royale's own title and description.
        game.Click("custom-game-start");
        game.WaitForDive();
        game.WaitUntil(() => Widgets.ShowsText("stay ahead of the shrinking arena"), Patience, "the intro");
        game.Wait(1.5);
        game.Screenshot("custom-game-intro");
        game.WaitForLanding();
        // The host does nothing to win: the guest sits on its own bombs, and with two seats the
        // host is the one left.
        game.WaitFor("WINNER!", Patience);
        var result = game.OpenResult().gameResult;
        Assert.Equal((MatchResultCode.Win, 1), (result.result, (int)result.placement));
        Assert.Equal("Classic Royale", Scene.Find<VARNELGameOverView>()!.gameModeText.Text);
        game.Wait(3);
        game.Screenshot("custom-game-result");
        game.ReturnToLobby();

        // The room is still there after the match, and leaving it closes it for the guest.
        game.WaitUntil(() => domain.IsInGame);
        signals.Raise("back");
        // Leaving closes the room, so the host waits until the guest has seen it still open after
        // the match.
        signals.Await(game, "guest-back");
        game.Click("custom-game");
        game.WaitUntil(() => Scene.Find<CustomGameView>() is { IsOpen: true });
        game.Wait(0.5);
        game.Screenshot("custom-game-after-match");
        game.Click("custom-game-leave");
        game.WaitUntil(() => !domain.IsInGame);
        // Returning disposes the host's game, so it stays until the guest has seen the room close.
        signals.Await(game, "guest-out");
    }

    /// <summary>
    /// The guest's side. It waits for "code", joins, watches, sits down and gets ready, then loses
    /// on purpose. Back in the lobby it awaits "back" before raising "guest-back", and it raises
    /// "guest-out" once the host's leaving has put it out of the room.
    /// </summary>
    private static void Guest(Uri server, Signals signals)
    {
        using var game = GameDriver.Headless();
        GameDriver.AcceptTermsBeforehand();
        game.Boot(server);
        game.WaitForLobby();
        game.MaxSpeed = 1;
        string code = signals.Await(game, "code");

        CustomGameRoad.OpenChoice(game, "Join");
        game.Click("custom-game-code-input");
        // The code is typed in small letters on purpose; the check on gameId below shows that it
        // still leads to the host's room.
        game.Type(code.ToLowerInvariant());
        game.Click("custom-game-send-code");
        var domain = LobbyScene.Me.Domain<CustomGameDomain>();
        game.WaitUntil(() => domain.IsInGame && Scene.Find<CustomGameView>() is { IsOpen: true }, Patience, "the custom game");
        Assert.Equal(code, domain.GetData().gameId);
        Assert.Equal("Duel Yard", domain.GetData().map.n);
        Assert.False(domain.IsHost);

        game.Click(game.Named("custom-game-spectator-plus"));
        game.WaitUntil(() => domain.GetLocalState().groupId == CustomGameGroupSpectator.SpectatorGroup);
        // Holds the spectator's place long enough for the host to see and photograph it.
        game.Wait(2);
        game.Click(game.Named("custom-game-slot-plus"));
        game.WaitUntil(() => domain.GetLocalState().groupId >= 0);
        // The button that starts the match for the host makes a guest ready.
        game.Click("custom-game-start");
        game.WaitUntil(() => domain.GetLocalState().ready);

        game.WaitForDive();
        game.WaitForLanding();
        game.SitOnOwnBombs();
        var result = game.OpenResult().gameResult;
        // First out of two means second place, the counterpart of the host's win in first.
        Assert.Equal((MatchResultCode.Lose, 2), (result.result, (int)result.placement));
        game.ReturnToLobby();
        game.WaitUntil(() => domain.IsInGame);
        signals.Await(game, "back");
        signals.Raise("guest-back");

        // The guest presses nothing here: the notice and the closed view must come from the host's
        // leaving alone.
        game.WaitFor("You are out of the custom game.", Patience);
        game.WaitUntil(() => !domain.IsInGame && Scene.Find<CustomGameView>(includeInactive: true) is { IsOpen: false });
        signals.Raise("guest-out");
    }
}
