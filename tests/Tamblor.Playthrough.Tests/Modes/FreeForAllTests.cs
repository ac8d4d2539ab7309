using Tamblor.Client.Events;
using Tamblor.Client.Match;
using Tamblor.Common.Data;
using Tamblor.Common.Game;
using static Tamblor.Common.Network.GameProtocol;
using static Tamblor.Playthrough.Tests.ScriptedMatch;

namespace Tamblor.Playthrough.Tests;

/// <summary>Free-for-all against a scripted server: the board's order, the way back in after a fall, and the winner's ending.</summary>
public sealed class FreeForAllTests
{
    [Fact]
    public Task The_board_ranks_knockouts_the_fallen_count_back_in_and_the_leader_celebrates() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        using var server = Play(game, () => new ScriptedMatch(game)
        {
            Mode = GameMode.FreeForAll,
            PlayerType = EntityType.Player_FreeForAll,
            PlayerTail = id => [(byte)id, 0f, 0f, 0f, 1f, false],
            CommitTail = [60f, new Vector3(-5, 1, 0)],
        });
        var board = Scene.Find<FreeForAllLeaderboardUI>()!;

        // Of two alike in knockouts the earlier last one leads, and the user's own line shows its place without the star.
        server.Send(GAME_LOGIC_EVENT, FreeForAllLogic.EventType.LeaderboardUpdate, Me, (ushort)2, 40f);
        server.Send(GAME_LOGIC_EVENT, FreeForAllLogic.EventType.LeaderboardUpdate, Rival, (ushort)2, 32f);
        game.WaitUntil(() => board.yourName.Text == $"2. {Player(Me).displayName}");
        Assert.Equal(($"1. {Player(Rival).displayName}", "2", "2", false),
            (board.leaderName.Text, board.leaderCount.Text, board.yourCount.Text, board.yourStar.Enabled));

        // A leading user sees the runner-up in its own line.
        server.Send(GAME_LOGIC_EVENT, FreeForAllLogic.EventType.LeaderboardUpdate, Me, (ushort)3, 50f);
        game.WaitUntil(() => board.leaderName.Text == $"1. {Player(Me).displayName}");
        Assert.Equal(($"2. {Player(Rival).displayName}", false), (board.yourName.Text, board.yourStar.Enabled));

        // The way back in: first the heading, then the whole seconds left, once a second.
        var indicator = Scene.Find<FreeForAllRespawnIndicator>(includeInactive: true)!;
        Assert.False(indicator.SceneObject.ActiveSelf);
        server.Send(GAME_LOGIC_EVENT, FreeForAllLogic.EventType.RespawnTime, Me, 3f);
        game.WaitUntil(() => indicator.SceneObject.ActiveSelf && indicator.timeText.LocalizedText == "RESPAWNING IN");
        game.WaitUntil(() => indicator.timeText.LocalizedText == "2", 2);
        game.WaitUntil(() => indicator.timeText.LocalizedText == "RESPAWN", 2);
        game.WaitUntil(() => !indicator.SceneObject.ActiveSelf, 2);

        // The user is told of the launch at once, and is shot from the cannon's spawn point once the cannon has aimed, a second later.
        bool launched = false;
        FreeForAllLogic.launchedEvent.AddListener(() => launched = true);
        server.Send(GAME_LOGIC_EVENT, FreeForAllLogic.EventType.Launch, Me, new Vector3(2, 0, -2));
        game.WaitUntil(() => launched);
        game.Wait(0.85);
        Assert.Equal(Vector3.Zero, Player(Me).NextPosition with { Y = 0 });
        game.Wait(0.3);
        Assert.True(Player(Me).NextPosition is { X: > -5 and < 2, Y: > 1 }, $"It was at {Player(Me).NextPosition}.");

        // The leader is shown celebrating, on the ground, under the victory banner.
        server.Send(GAME_LOGIC_EVENT, FreeForAllLogic.EventType.EndGame, Me);
        bool over = false;
        GameEvents.OnPostGameOver.AddListener(_ => over = true);
        server.Send(GAME_OVER);
        game.WaitUntil(() => over, 20);
        var winner = Player(Me);
        Assert.Equal((0f, true), (winner.NextPosition.Y, Widgets.IsShown("WINNER!")));
        game.Screenshot("ffa-winner");
    });

    [Fact]
    public Task The_last_ten_seconds_are_counted_out_from_the_intro_whenever_the_user_joined() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        using var server = Play(game, () => new ScriptedMatch(game)
        {
            Mode = GameMode.FreeForAll,
            PlayerType = EntityType.Player_FreeForAll,
            PlayerTail = id => [(byte)id, 0f, 0f, 0f, 1f, false],
            CommitTail = [60f, new Vector3(-5, 1, 0)],

            // Joined in the intro with 30 s left: the count starts 20 s on.
            Opening = (Stage.Intro, 150f),
        });
        var countdown = Scene.Find<FreeForAllCountdownUI>(includeInactive: true)!.countdownText;
        Assert.Equal("", countdown.LocalizedText);
        game.WaitUntil(() => countdown.LocalizedText == "10", 25);
        game.WaitUntil(() => countdown.LocalizedText == "3", 8);
        game.Wait(0.3);
        game.Screenshot("ffa-closing-countdown");
        game.WaitUntil(() => countdown.LocalizedText == "1", 3);

        // The game over puts the count away.
        server.Send(GAME_LOGIC_EVENT, FreeForAllLogic.EventType.EndGame, Me);
        server.Send(GAME_OVER);
        game.WaitUntil(() => !countdown.SceneObject.ActiveInHierarchy, 5);
    });
}
