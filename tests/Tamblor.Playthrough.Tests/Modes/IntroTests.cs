/*
 * Runs the opening of a match against a ScriptedMatch, which the Match helper sets up for
 * free-for-all or a team mode. The tests boot to the lobby, build the match, and only then call
 * Begin with the intro stage, so that listeners and the selected event are in place before the
 * intro starts. What is checked is the camera's path, the nameplates and event banner, the log,
 * and the order of the sounds. The last test starts the match outright and drives the round-end
 * panel by hand.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.Lobby;
using Tamblor.Client.Match;
using Tamblor.Common.Data;
using Tamblor.Common.Game;
using Tamblor.Common.Games.Events;
using static Tamblor.Playthrough.Tests.ScriptedMatch;

namespace Tamblor.Playthrough.Tests;

/// <summary>The intros of free-for-all and the team modes, and free-for-all's round-end panel, in a scripted match.</summary>
public sealed class IntroTests
{
    /// <summary>
    /// The expected sweep is worked out from this depth, so it has to agree with the arena that the
    /// scripted match plays in.
    /// </summary>
    private const float ArenaDepth = 15;

    [Theory]
    [InlineData(GameMode.FreeForAll, 0)]
    [InlineData(GameMode.TeamDeathMatch, 0)]
    [InlineData(GameMode.TeamDeathMatch, 1)]
    public Task The_camera_sweeps_back_over_the_users_side_of_the_arena_as_the_intro_plays(GameMode mode, byte team) => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        game.BootToLobby();
        using var server = Match(game, mode, team);
        server.Begin(Stage.Intro);
        // Looked up afresh on each poll, because the intro may not be in the scene yet; a null
        // just keeps the wait going.
        ClipPlayer? Intro() => mode == GameMode.FreeForAll ? Scene.Find<FreeForAllIntro>()?.uiAnimation : Scene.Find<TeamIntro>()?.uiAnimation;
        game.WaitUntil(() => Intro() is { IsPlaying: true }, what: "the intro");
        game.Wait(1.2);
        game.Screenshot($"intro-{mode}-{team}".ToLowerInvariant());

        var (start, end, yaw) = mode == GameMode.FreeForAll
            ? (FreeForAllIntro.Sweep(ArenaDepth).start, FreeForAllIntro.Sweep(ArenaDepth).end, 0f)
            : TeamIntro.Sweep(team, ArenaDepth);
        var camera = Scene.FindAll<Camera>().Single(camera => camera.SceneObject.Name == "Game Camera").Transform;
        // The share of the sweep already covered, whichever way it runs: from 10 to 0 with the
        // camera at 7 it is -3 / -10 = 0.3.
        float along = (camera.Position.Z - start.Z) / (end.Z - start.Z);
        // The range is wide because the wait does not land on an exact frame. It still rules out a
        // camera that has not moved and one that has already arrived.
        Assert.InRange(along, 0.05f, 0.6f);
        // X, Y and yaw are compared with the sweep's start even midway, so only Z may have changed
        // by now.
        Assert.Equal((start.X, start.Y, yaw), (camera.Position.X, camera.Position.Y, camera.EulerAngles.Y), new RoundedTriple());
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public Task A_team_intro_puts_the_users_side_blue_and_names_a_special_event(bool special) => Scenario.Run(() =>
        {
            using var game = GameDriver.InWindow();
            game.BootToLobby();
            var domain = UserSession.GetInterface<GameEventDomain>();
            // The first static event is rewritten in place and selected before the match begins.
            // With its texts and icon empty it must count as not special, which the log line at
            // the end confirms.
            var chosen = domain.staticEvents[0];
            (chosen.eventName, chosen.eventDescription, chosen.eventIcon) = special ? ("Bomb frenzy", "Twice the bombs", "icon-watch") : ("", "", "");
            domain.SelectedEventId = chosen.eventId;
            // The user is on team 1 here, so a blue plate has to come from being on the user's
            // side and not from team number 0.
            using var server = Match(game, GameMode.TeamDeathMatch, 1);
            server.Begin(Stage.Intro);
            game.WaitUntil(() => Scene.Find<TeamIntro>() is { uiAnimation.IsPlaying: true }, what: "the intro");
            Assert.Equal(special, Scene.Find<TeamIntro>()!.eventIntro.anim.IsPlaying);
            game.Wait(1.5);
            game.Screenshot($"team-intro-special-{special}".ToLowerInvariant());

            var intro = Scene.Find<TeamIntro>()!;
            (ushort, string)[] Plates(RectTransform group) =>
                [.. group.SceneObject.GetAllInChildren<TeamIntroNameplate>().Select(plate => (plate.player!.id, plate.SceneObject.Source!.Key))];
            Assert.Equal([(Me, "teamintronameplate-blue")], Plates(intro.allyGroup));
            Assert.Equal([(Rival, "teamintronameplate-red")], Plates(intro.enemyGroup));

            var banner = intro.eventIntro;
            Assert.Equal(special, banner.SceneObject.ActiveSelf);
            // Without a special event both sides are null, so the name is compared only when the
            // banner is shown.
            Assert.Equal(special ? chosen.eventName : null, special ? banner.eventName.LocalizedText : null);
            Assert.Equal(
                special ? [] : [$"[GEI] DOMAIN CURRENT EVENT IS NOT SPECIAL EVENT ({chosen.eventId})"],
                game.Log.Entries.Select(entry => entry.Message).Where(message => message.StartsWith("[GEI] ", StringComparison.Ordinal)));
        });

    [Fact]
    public Task Every_match_marks_the_start_of_its_intro_and_how_far_in_it_joined() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        using var server = Match(game, GameMode.FreeForAll, 0);
        server.Begin(Stage.Intro);
        // Only the start of the message is matched, since the elapsed time after it varies. The
        // other message must be in the log by the time this one is.
        game.WaitUntil(() => game.Log.Entries.Any(entry => entry.Message.StartsWith("<color=lime>Time Elapsed: ", StringComparison.Ordinal)), what: "the intro");
        Assert.Contains(game.Log.Entries, entry => entry.Message == "<color=lime>Is INTRO, Play Anim!</color>");
    });

    [Fact]
    public Task A_team_intro_sounds_the_sides_coming_in_and_meeting_the_modes_fanfare_and_the_whistle() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        using var server = Match(game, GameMode.TeamDeathMatch, 0);
        var heard = new List<string>();
        // Takes the place of the sound player: it notes each id asked for and returns null, as no
        // effect is really played. It has to be registered before Begin to hear the first whoosh.
        GlobalEvents.RegisterPublisher<ISoundEffect?, SoundEffectPlaySettings>(EventConstants.Audio.PLAY_SFX, settings =>
        {
            heard.Add(settings.audioId);
            return null;
        });
        server.Begin(Stage.Intro);
        // The whistle is the last sound expected, so once it is heard the whole sequence can be
        // compared.
        game.WaitUntil(() => heard.Contains("match-intro-whistle"), 12, "the intro's whistle");
        // Other sounds are filtered out; what remains must match in both order and number, so a
        // sound played twice fails.
        Assert.Equal(
            ["match-intro-whoosh", "match-intro-clash", Audio.INTRO_TEAMFIGHT, "match-intro-whistle"],
            heard.Where(id => id.StartsWith("match-intro", StringComparison.Ordinal) || id == Audio.INTRO_TEAMFIGHT));
    });

    [Fact]
    public Task The_round_end_panel_shows_only_while_a_clip_plays_on_it() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        game.BootToLobby();
        using var server = Match(game, GameMode.FreeForAll, 0);
        server.Start();
        var panel = Scene.Find<FreeForAllScreenAnimationUI>(includeInactive: true)!;
        Assert.False(panel.SceneObject.ActiveSelf);

        panel.timerText.LocalizedText = "Respawning in: 3";
        panel.PlayAnimation(panel.inStayClip);
        game.Wait(0.6);
        game.Screenshot("ffa-round-end-panel");
        Assert.True(panel.SceneObject.ActiveInHierarchy);
        // Checked without a wait: the new clip must be the current one as soon as PlayAnimation
        // returns.
        panel.PlayAnimation(panel.scaleFadeClip);
        Assert.Same(panel.scaleFadeClip, panel.roundEndAnimator.Current);
    });

    /// <summary>
    /// Only builds the match; the caller still has to call Begin or Start. Free-for-all ignores the
    /// team. In a team mode the user gets the given team and the other player the opposite one, so
    /// team 1 puts the rival on 0.
    /// </summary>
    private static ScriptedMatch Match(GameDriver game, GameMode mode, byte team) => mode == GameMode.FreeForAll
        ? new(game)
        {
            Mode = mode,
            PlayerType = EntityType.Player_FreeForAll,
            PlayerTail = id => [(byte)id, 0f, 0f, 0f, 1f, false],
            CommitTail = [60f, new Vector3(-5, 1, 0)],
        }
        : new(game)
        {
            Mode = mode,
            PlayerType = EntityType.Player_TeamDeathMatch,
            PlayerTail = id => [id == Me ? team : (byte)(1 - team), 0f, 1f, 0f, 0f],
            CommitTail = [60f],
        };

    /// <summary>Positions and angles to a hundredth, with angles a whole turn apart the same.</summary>
    private sealed class RoundedTriple : IEqualityComparer<(float, float, float)>
    {
        /// <summary>
        /// The angle difference is brought into 0 to 360 first: -90 against 270 gives -360, then 0,
        /// so the two count as equal.
        /// </summary>
        public bool Equals((float, float, float) x, (float, float, float) y) =>
            Math.Abs(x.Item1 - y.Item1) < 0.01f && Math.Abs(x.Item2 - y.Item2) < 0.01f && Math.Abs(((x.Item3 - y.Item3) % 360 + 360) % 360) < 0.01f;

        /// <summary>
        /// Equality with a tolerance cannot be matched by hashing the values, so all share one hash
        /// and Equals decides.
        /// </summary>
        public int GetHashCode((float, float, float) obj) => 0;
    }
}
