/*
 * Walks the custom game screens in a window of each listed size and takes a picture at each stop.
 * The path is one chain, where each step starts from the screen the last one left: create, the
 * room, the spectators and back, the map change, leaving, and at last a join with a code that
 * fails. Between pictures it compares the view with the CustomGameDomain, which holds the state
 * the lobby has confirmed.
 */
using Tamblor.Client.CustomGames;
using Tamblor.Client.Lobby;

namespace Tamblor.Playthrough.Tests;

public sealed class CustomGameLookTests
{
    [Theory]
    [MemberData(nameof(WindowSizes.Looks), MemberType = typeof(WindowSizes))]
    public Task Every_custom_game_screen_is_reached_by_clicks_and_photographed(int width, int height) => Scenario.Run(() =>
    {
        // The size is part of each picture's name, so the runs do not overwrite one another.
        string size = $"{width}x{height}";
        using var game = GameDriver.InWindow(width, height);
        game.BootToLobby();

        CustomGameRoad.OpenChoice(game, "Create");
        game.WaitFor("custom-game-create");
        game.Wait(0.7);
        game.Screenshot($"custom-game-create-{size}");

        // Nothing is sent without a map.
        game.Click("custom-game-create");
        game.WaitFor("Pick a map first!");
        game.Click(game.Named("map"));
        // The notice about the missing map would otherwise still be in the picture.
        game.WaitForNoticesToGo();
        game.Screenshot($"custom-game-create-picked-{size}");
        game.Click("custom-game-create");
        var domain = LobbyScene.Me.Domain<CustomGameDomain>();
        // Being in the game and seeing its view are separate steps, so both are awaited before the
        // view is read.
        game.WaitUntil(() => domain.IsInGame && Scene.Find<CustomGameView>() is { IsOpen: true });
        game.Wait(1.5);
        var view = Scene.Find<CustomGameView>()!;
        Assert.Equal("(hidden)", view.ShownCode);
        // The total is the seats of all teams together: four teams of two, for example, would read
        // 1/8.
        Assert.Equal("1/" + (domain.GetData().teamSize * domain.GetData().teamCount), view.playerCount.Text);

        // Every free seat offers a move to its group, the bots' seats among the players too.
        Assert.True(Widgets.IsShown("custom-game-slot-plus"));
        var seat = Scene.FindAll<CustomGameSlotPlayer>().Single(slot => slot.IsOccupied);
        // The trophy text must be the sprite followed by digits and nothing more.
        Assert.Matches(@"^<sprite index=40>\d+$", seat.trophyText.Text);
        game.Screenshot($"custom-game-view-{size}");

        game.Click("custom-game-hide-code");
        Assert.Equal(domain.GetData().gameId, view.ShownCode);
        game.Click("custom-game-copy-code");
        Assert.Equal(domain.GetData().gameId, Tamblor.Engine.Platform.Clipboard);

        // The host alone may move to the spectators and start with nobody else; the move comes back from the lobby.
        game.Click(game.Named("custom-game-spectator-plus"));
        // The group changes when the lobby's answer arrives, not with the press, so it is awaited.
        // Player groups count from 0, which is why the way back waits for a group of at least 0.
        game.WaitUntil(() => domain.GetLocalState().groupId == CustomGameGroupSpectator.SpectatorGroup);
        game.Wait(0.8);
        Assert.Equal("0/" + (domain.GetData().teamSize * domain.GetData().teamCount), view.playerCount.Text);
        Assert.True(Widgets.IsShown("custom-game-spectator-plus"));
        game.WaitForNoticesToGo();
        game.Screenshot($"custom-game-view-spectating-{size}");
        game.Click(game.Named("custom-game-slot-plus"));
        game.WaitUntil(() => domain.GetLocalState().groupId >= 0);
        game.Wait(0.5);
        Assert.True(Widgets.IsShown("custom-game-slot-plus"));
        Assert.True(Widgets.IsShown("custom-game-spectator-plus"));
        Assert.False(Widgets.ShowsText("You can't take that seat"));

        game.Click("custom-game-edit");
        game.WaitFor("custom-game-create");
        game.Wait(0.5);
        game.Screenshot($"custom-game-change-map-{size}");
        game.Click("close");

        game.Click("custom-game-leave");
        game.WaitFor("You are out of the custom game.");
        // The search includes inactive objects because a closed view may be inactive. The pattern
        // also fails on null, so the view must still exist and be closed.
        game.WaitUntil(() => !domain.IsInGame && Scene.Find<CustomGameView>(includeInactive: true) is { IsOpen: false });
        game.Wait(3.5);

        CustomGameRoad.OpenChoice(game, "Join");
        game.WaitFor("custom-game-send-code");
        game.Click("custom-game-code-input");
        game.Type("nosuch");
        game.Wait(0.5);
        game.Screenshot($"custom-game-join-{size}");
        game.Click("custom-game-send-code");
        game.WaitFor("Couldn't join that game. Check the code!");
        game.WaitUntil(() => Scene.Find<CustomGameView>(includeInactive: true) is { IsOpen: false });
    });
}
