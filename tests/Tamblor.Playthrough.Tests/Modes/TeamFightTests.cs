using Tamblor.Client.Events;
using Tamblor.Client.Match;
using Tamblor.Common.Data;
using static Tamblor.Common.Network.GameProtocol;
using static Tamblor.Playthrough.Tests.ScriptedMatch;

namespace Tamblor.Playthrough.Tests;

public sealed class TeamFightTests
{
    private const byte RoundStart = 30;
    private const byte RoundEnd = 31;
    private const byte SuddenDeath = 32;
    private const byte OwnTeam = 1;

    [Fact]
    public Task Rounds_freeze_and_free_the_fighters_count_down_caption_their_ends_and_the_better_side_wins() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        using var server = Play(game, () => new ScriptedMatch(game)
        {
            Mode = GameMode.TeamDeathMatch,
            PlayerType = EntityType.Player_TeamDeathMatch,
            PlayerTail = id => [id == Me ? OwnTeam : (byte)0, 0f, 1f, 0f, 0f],
            CommitTail = [12f],
        });
        var caption = Scene.Find<TeamFightScreenAnimationUI>(includeInactive: true)!;
        var clock = Scene.Find<TeamFightGameTimer>(includeInactive: true)!.timerText;
        string Caption() => caption.roundEndAnimator.SceneObject.ActiveSelf ? caption.roundText.Text : "(hidden)";
        var suddenDeaths = new List<byte>();
        TeamFight.onSuddenDeath.Subscribe(suddenDeaths.Add);

        // The first round starts with the match, without a caption; its clock turns reddish once it shows ten seconds.
        game.WaitUntil(() => clock.Text == "0:11");
        Assert.Equal(("(hidden)", Color.White), (Caption(), clock.Color));

        // The clock's box holds its sudden death at that text's own size of letters.
        var suddenDeathText = new Label { Text = "SUDDEN DEATH", FontSize = Scene.Find<TeamFightGameTimer>()!.timerSDFontSize, Weight = clock.Weight };
        Assert.InRange(suddenDeathText.PreferredWidth, 0, clock.RectTransform.Size.X);
        game.WaitUntil(() => clock.Text == "0:10");
        Color warning = clock.Color;
        Assert.NotEqual(Color.White, warning);

        // Only the first notice of a round's sudden death is passed on.
        server.Send(GAME_LOGIC_EVENT, SuddenDeath, (byte)1);
        server.Send(GAME_LOGIC_EVENT, SuddenDeath, (byte)2);
        game.WaitUntil(() => Caption() == "SUDDEN DEATH!");
        game.Wait(0.2);
        Assert.Equal([1], suddenDeaths);

        server.Send(GAME_LOGIC_EVENT, RoundEnd, (byte)1, (byte)2);
        game.WaitUntil(() => Caption() == "Team B Wins Round!" && Player(Me).IsImmobile);
        string stopped = clock.Text;
        game.Wait(2.2);
        Assert.Equal(stopped, clock.Text);

        // The next round frees the fighters and starts the clock afresh, in the last round's colour until its first second.
        server.Send(GAME_LOGIC_EVENT, RoundStart, (byte)2);
        game.WaitUntil(() => Caption() == "FIGHT" && !Player(Me).IsImmobile);
        Assert.Equal(("0:12", warning), (clock.Text, clock.Color));
        game.WaitUntil(() => clock.Text == "0:11");
        Assert.Equal(Color.White, clock.Color);
        server.Send(GAME_LOGIC_EVENT, SuddenDeath, (byte)1);
        game.WaitUntil(() => suddenDeaths.Count == 2);

        server.Send(GAME_LOGIC_EVENT, RoundEnd, (byte)2, (byte)3);
        game.WaitUntil(() => Caption() == "DRAW!");
        game.Screenshot("modes-team-fight-round-drawn");

        // Four to one for the user's side: a win, shown in the user's colour.
        var headers = new List<string>();
        GameEvents.OnShowTeamMatchResult.AddListener((title, _) => headers.Add(title));
        server.Send(GAME_LOGIC_EVENT, TeamGameLogic.EventType.ScoreCountChange, (byte)0, (ushort)1);
        server.Send(GAME_LOGIC_EVENT, TeamGameLogic.EventType.ScoreCountChange, OwnTeam, (ushort)4);
        server.Send(GAME_OVER);
        game.WaitUntil(() => headers.Count == 2, what: "the team result");
        Assert.Equal("GAME OVER", headers[0]);
        Assert.Contains("blue", headers[1], StringComparison.OrdinalIgnoreCase);
        game.Wait(1.5);
        game.Screenshot("modes-team-fight-ending");
        game.WaitUntil(() => Scene.Find<SpectateScreen>() is { holder.ActiveSelf: true }, what: "the way to the result");
    });
}
