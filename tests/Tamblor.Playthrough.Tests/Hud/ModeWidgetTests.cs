/*
 * Drives the HUD widgets of team modes through server messages, direct calls and game events, then
 * reads their texts and active states. Most of the match setup goes through Enter, which adds a
 * HUD to EndlessTeamGame's mode and starts a ScriptedMatch there, with the user on team 1 and
 * everybody else on team 0. SendKill supplies the deaths, and each test waits for a death to take
 * effect before it reads a count. The sudden death and one-a-side tests set up their own scene
 * instead. Many expected values depend on the time passed, so the waits and the order of calls
 * belong to the checks.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.Match;
using Tamblor.Common.Data;
using Tamblor.Common.Game;
using Tamblor.Content.Match;
using Tamblor.Content.UI;
using static Tamblor.Common.Network.GameProtocol;
using static Tamblor.Playthrough.Tests.ScriptedMatch;

namespace Tamblor.Playthrough.Tests;

/// <summary>The widgets that battle royale does without, in the HUD of a team match.</summary>
public sealed class ModeWidgetTests
{
    private const byte OwnTeam = 1;

    [Fact]
    public Task Scores_and_counts_follow_the_server_and_gauges_follow_their_calls() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        using var server = Enter(game, Hud, isPlaying: true);
        var (scores, stats) = (Scene.Find<TeamScoreCounter>()!, Scene.Find<MatchStatsUI>()!);
        // Reads the labels afresh at each call, so the same helper serves before and after the
        // messages.
        string[] Counts() => [scores.teamBlue.txtScore.Text, scores.teamRed.txtScore.Text, stats.aliveText.Text, stats.killsText.Text];
        Assert.Equal(["0", "0", "2", "0"], Counts());
        server.Send(GAME_LOGIC_EVENT, TeamGameLogic.EventType.ScoreCountChange, OwnTeam, (ushort)12);
        server.Send(GAME_LOGIC_EVENT, TeamGameLogic.EventType.ScoreCountChange, (byte)0, (ushort)7);
        SendKill(server, Me, Rival);
        // The kill is sent after both scores, so once the rival is dead the scores are expected to
        // be in place too.
        game.WaitUntil(() => !Player(Rival).IsAlive);
        Assert.Equal(["12", "7", "1", "1"], Counts());
        Assert.Contains(game.Log.Entries, entry => entry is { Severity: LogSeverity.Error, Message: "1 KILLERS" });

        var (timers, charge, top) = (Scene.Find<PowerupTimers>()!, Scene.Find<BombChargeUI>()!, Scene.Find<TopBarIndicator>()!);
        timers.SetSpeedTimer(1, 9);
        // The speed gauge takes the latest time, so 2 replaces 9. The shield gauge keeps the
        // longer one, so 3 does not replace 12.5.
        timers.SetSpeedTimer(1, 2);
        timers.SetShieldTimer(1, 12.5f);
        timers.SetShieldTimer(1, 3);
        timers.SetBombLevel(1);
        Assert.Equal(("2.0s", "12.5s"), (timers.speedTimerText.Text, timers.shieldTimerText.Text));
        timers.SetSpeedTimer(1, 0.2f);
        // 0.25 lies exactly halfway between two tenths, so the text 0.3s shows that halves are
        // rounded up.
        timers.SetSpeedTimer(1, 0.25f);
        Assert.Equal("0.3s", timers.speedTimerText.Text);
        // Two seconds outlast the wait of 1.5 before the screenshot, yet are over by the time the
        // countdown reaches its end.
        timers.SetSpeedTimer(1, 2);
        charge.Blink();
        // Setting the fill has to end the blink that was just started.
        charge.SetFill(0.7f, Palette.Yellow);
        Assert.False(charge.blinkImage.Enabled);
        top.EnableAnimator().SetValue(8);
        // The increase adds to the value set before it: 8 + 7 gives the 15 that is read after the
        // wait.
        top.IncreaseValue(7);
        var emoji = Scene.Find<EmojiWindowItem>()!;
        Assert.Equal(150, emoji.emojiIcon.RectTransform.Width);
        // The pointer resting on the item makes its icon grow from 150 to 200, which is checked
        // once time has passed.
        game.MoveMouse(Widgets.CentreOf(emoji.SceneObject));
        Scene.Find<CountdownUI>()!.OnCountdownEvent(true);
        GameEvents.OnShowTeamMatchResult.Invoke("Blue team wins!", "They grabbed 12 wobbets in 94 seconds.");
        game.Wait(1.5);
        game.Screenshot("hud-mode-widgets");
        Assert.Equal(("15", 200), (top.text.Text, emoji.emojiIcon.RectTransform.Width));

        game.WaitFor("GO!");
        Assert.Equal((false, true), (timers.speedTimer.ActiveSelf, timers.shieldTimer.ActiveSelf));
        // The user is both killer and victim here. The death hides the kill display and the shield
        // gauge, and the kill count stays at 1 because putting oneself out earns nothing.
        SendKill(server, Me, Me);
        game.WaitUntil(() => !stats.killsDisplay.ActiveSelf && !timers.shieldTimer.ActiveSelf);
        Assert.Equal("1", stats.killsText.Text);

        // A hidden shield keeps running out, and a shorter one does not show over what is left of it.
        timers.SetShieldTimer(1, 3);
        Assert.False(timers.shieldTimer.ActiveSelf);
        Assert.InRange(timers.shieldTimeLeft, 3, 12.5f);
        // 20 is more than what can be left of the 12.5, so this call replaces the time and brings
        // the gauge back.
        timers.SetShieldTimer(1, 20);
        Assert.Equal((true, "20.0s"), (timers.shieldTimer.ActiveSelf, timers.shieldTimerText.Text));
    });

    [Fact]
    public Task A_spectator_sees_a_team_kill_by_its_names_alone_and_has_no_score() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.Log.Expect("TRYING TO SET KILL FEED VISUAL BUT LOCAL IS NOT TEAM PLAYER ENTITTY?");
        using var server = Enter(game, () => Kit.Screen(CanvasOrder.MatchHud, HudWidgets.KillFeed(), ModeWidgets.TeamScores()), false);
        game.WaitFor("Spectating Bjorn");
        // Sent ahead of the kill, so the zeros read at the end are not merely a score that has yet
        // to arrive.
        server.Send(GAME_LOGIC_EVENT, TeamGameLogic.EventType.ScoreCountChange, (byte)0, (ushort)1);
        SendKill(server, Rival, Me);
        game.WaitUntil(() => !Player(Me).IsAlive);

        var (line, scores) = (Scene.Find<KillFeedElement>()!, Scene.Find<TeamScoreCounter>()!);
        Assert.Equal((Player(Rival).displayName, Player(Me).displayName), (line.killerText.Text, line.victimText.Text));
        Assert.True(game.Log.Contains("TRYING TO SET KILL FEED VISUAL"));
        Assert.Equal(("0", "0"), (scores.teamBlue.txtScore.Text, scores.teamRed.txtScore.Text));
    });

    [Fact]
    public Task The_stats_count_the_users_part_in_any_death_that_names_its_killers_and_leave_the_players_alone() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        using var server = Enter(game, () => Kit.Screen(CanvasOrder.MatchHud, ModeWidgets.MatchStats()), isPlaying: true);
        var stats = Scene.Find<MatchStatsUI>()!;
        // The victim is a crate, not a player: the kill count rises to 1 while the count of the
        // living stays at 2.
        SendKill(server, Me, Crate);
        game.WaitUntil(() => !Crate.ToGameEntity<GameEntity>()!.IsAlive);
        Assert.Equal(("2", "1"), (stats.aliveText.Text, stats.killsText.Text));
        Assert.Contains(game.Log.Entries, entry => entry is { Severity: LogSeverity.Error, Message: "1 KILLERS" });
    });

    /// <summary>
    /// Takes the killer first, though the message carries the victim first. The byte 1 is the
    /// number of killers, and the killer's id follows it.
    /// </summary>
    private static void SendKill(ScriptedMatch server, ushort killer, ushort victim) =>
        server.Send(ENTITY_DEATH, true, victim, DeathReason.Exploded, (byte)1, killer, (ushort)1, Vector3.Zero);

    /// <summary>
    /// Takes the HUD as a function, so that the mode's template can build it when the match needs
    /// it. The templates are added before Play starts the match, and the spectating screen is
    /// always among them.
    /// </summary>
    private static ScriptedMatch Enter(GameDriver game, Func<SceneObject> hud, bool isPlaying)
    {
        ArenaTemplates.AddToMode(EndlessTeamGame.Mode, [new("team-hud", hud), ModeScreens.Spectate]);
        return Play(game, () => new ScriptedMatch(game)
        {
            Mode = EndlessTeamGame.Mode,
            IsPlaying = isPlaying,
            PlayerType = EntityType.Player_TeamDeathMatch,
            PlayerTail = id => [id == Me ? OwnTeam : (byte)0, 0f, 1f, 0f, 0f],

            // A team commit ends with the round's length.
            CommitTail = [60f],
        });
    }

    [Fact]
    public Task A_second_wave_of_sudden_death_grows_its_banner_afresh_while_the_first_one_still_runs_out() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        game.BootToLobby();
        // The canvas group sits on the plate and the label inside it, so the widget can fade the
        // whole plate while it scales only the words.
        AssetCatalog.RegisterTemplate("sudden-death-banner", () =>
        {
            var plate = Kit.Rounded(Palette.Red, 40, Palette.Ink).InRow(Kit.Icon("icon-warning", 96), Kit.Text(out var label, TextLook.Title))
                .Gap(24).Pad(32, 16).Pin(Align.Top, y: 160)
                .With(new CanvasGroup { Alpha = 0 }, out var group);
            return Kit.Screen(CanvasOrder.MatchHud, plate)
                .With(new BattleRoyaleSuddenDeathUI { descriptionText = label, descriptionCanvasGroup = group });
        });
        var widget = game.Show("sudden-death-banner").Require<BattleRoyaleSuddenDeathUI>();
        var banner = widget.descriptionText.Transform;
        GameEvents.OnSuddenDeath.Invoke(1, clear: false);
        game.Wait(0.3);
        GameEvents.OnSuddenDeath.Invoke(2, clear: false);
        game.Wait(0.2);
        // The first wave is now 0.5 seconds old and the second 0.2. A scale between 0.05 and 0.6
        // shows that the second growth began again from small.
        Assert.InRange(banner.LocalScale.X, 0.05f, 0.6f);
        game.Wait(0.4);
        game.Screenshot("hud-sudden-death-second-wave");

        // The first wave's fade and its end, which put the banner away, run as they would have alone.
        game.Wait(1.3);
        // By now 2.2 seconds have passed since the first wave and 1.9 since the second.
        Assert.Equal(Vector3.Zero, banner.LocalScale);

        // Only the words grow and shrink; the plate around them fades.
        Assert.Equal(Vector3.One, widget.descriptionCanvasGroup.Transform.LocalScale);
    });

    [Fact]
    public Task A_side_smaller_than_its_row_of_slots_leaves_the_spare_slots_as_the_panel_has_them() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        game.BootToLobby();
        using var server = new ScriptedMatch(game)
        {
            Mode = GameMode.TeamDeathMatch,
            PlayerType = EntityType.Player_TeamDeathMatch,
            PlayerTail = id => [(byte)(id % 2), 0f, 1f, 0f, 0f],
            CommitTail = [60f],
        };
        server.Start();
        game.Wait(0.5);
        game.Screenshot("hud-team-fight-one-a-side");
        var panel = Scene.Find<TeamFightUI>()!;
        // ActiveSelf looks at each slot's own switch, so a slot that was turned off for want of a
        // player would fail here.
        Assert.All(panel.blueTeam.Concat(panel.redTeam), slot => Assert.True(slot.SceneObject.ActiveSelf));
    });

    private static SceneObject Hud() => Kit.Screen(
        CanvasOrder.MatchHud,
        ModeWidgets.MatchStats().Pin(Align.TopLeft, 32, 32),
        ModeWidgets.TeamScores().Pin(Align.Top, y: 32),
        ModeWidgets.TopBar("icon-star").Pin(Align.TopRight, 32, 32),
        ModeWidgets.Countdown().Pin(Align.Top, y: 160),
        Kit.Column(ModeWidgets.EmojiItem("emoji-1001"), ModeWidgets.EmojiItem("emoji-1002")).Pin(Align.Left, 32),
        ModeWidgets.TeamResult().Pin(Align.Bottom, y: 200),
        ModeWidgets.PowerupTimers().Pin(Align.Bottom, y: 32),
        ModeWidgets.BombCharge().Pin(Align.BottomRight, 32, 32));
}

/// <summary>
/// A team mode for these tests whose two game-over steps do nothing and do not call their base.
/// </summary>
[GameModeDefinition(Mode)]
internal sealed class EndlessTeamGame : TeamGameLogic
{
    /// <summary>
    /// It has to be a constant, because the attribute on the class takes it as an argument.
    /// </summary>
    public const GameMode Mode = (GameMode)31;

    protected override void OnPreGameOver()
    {
    }

    protected override void OnGameOver(ActionSequence endingSequence)
    {
    }
}
