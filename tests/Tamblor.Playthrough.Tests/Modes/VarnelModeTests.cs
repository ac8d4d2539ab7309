/*
 * Tests the Varnel mode, called a clash here, from its camera intro to its ending, along with the
 * camera paths of the other intros. Clash builds a scripted server with two players in opposite
 * corners, and nothing happens until a test calls Begin, Start or Commit on it. Tests that join
 * late commit by hand and look up the interface through Found, as it appears some time after the
 * commit. The messages are handled in the order sent, so waiting for the effect of the last one
 * covers those before it. The two sweep tests at the end are plain calculations without a game.
 */
using System.Collections.Concurrent;
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.Match;
using Tamblor.Common.Data;
using Tamblor.Common.Game;
using Tamblor.Common.Network;
using static Tamblor.Common.Network.GameProtocol;
using static Tamblor.Playthrough.Tests.ScriptedMatch;

namespace Tamblor.Playthrough.Tests;

public sealed class VarnelModeTests
{
    /// <summary>
    /// The first byte after GAME_LOGIC_EVENT. DataUpdate carries the number alive as a byte,
    /// TotalKillUpdate a player id and a total, both as ushort, and the block events carry a cell
    /// or a whole entity.
    /// </summary>
    private const byte DataUpdate = 21;
    private const byte TotalKillUpdate = 22;
    private const byte BlockSpawned = 23;
    private const byte SuddenDeath = 24;
    private const byte BlockAboutToSpawn = 25;
    private const ushort Block = 10;

    /// <summary>
    /// The warning, the spawned block and the grid lookups share this one cell; the checks for a
    /// blocker would mean nothing if they differed.
    /// </summary>
    private static readonly Vector3 BlockCell = new(-2, 0, 2);

    [Fact]
    public Task A_clash_turns_to_the_users_corner_counts_down_to_two_drops_a_block_and_ends() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow(1920, 1080);
        game.BootToLobby();
        using var server = Clash(game);
        var pitches = new List<float>();
        // Subscribed before the match begins, so that the list holds every pitch change from the
        // intro on and the later check for a single entry covers the start as well.
        GlobalEvents.Sub<float>(Soundtrack.CHANGE_PITCH, pitches.Add);
        server.Begin(Stage.Intro);

        // The user starts in the far corner, so the camera looks back across the arena, by a hair less than a half turn.
        game.WaitUntil(() => Scene.Find<VarnelIntro>(includeInactive: true) is { SceneObject.ActiveSelf: true });
        // The NaN angles can be compared because Equals takes NaN as equal to NaN, where == would
        // not.
        Assert.Equal(new CameraOffset(new Vector3(0, 8, 6), new Vector3(float.NaN, -179, float.NaN)), GameCamera.LastOffSet);
        game.Wait(1.5);
        game.Screenshot("modes-classic-clash-scripted-intro");

        // Play starts when the intro's sweep of the camera is over, as the server has it: cut short, the sweep would run on
        // into the match and its ending.
        game.Wait(VarnelIntro.IntroSeconds - 1.5);
        server.SendStage(Stage.Started);
        game.WaitUntil(() => Player(Me).CanProcessInputs);

        // A character of the clash brings its own special, ready from the start, and the plain widget with its health.
        var me = Player(Me);
        Assert.Equal(3, me.Abilities.Count);
        Assert.NotSame(me.MeleeAbility, me.SpecialAbility);
        Assert.Equal(0, me.SpecialAbility.RemainingCooldown);
        // IsType demands the exact type, so a widget derived from PlayerEntityGUI would fail here.
        Assert.IsType<PlayerEntityGUI>(me.SceneObject.GetInChildren<PlayerEntityGUI>());

        server.Send(GAME_LOGIC_EVENT, DataUpdate, (byte)3);
        server.Send(GAME_LOGIC_EVENT, TotalKillUpdate, Me, (ushort)1);
        var counter = Scene.Find<VarnelCounterUI>()!;
        Assert.True(Scene.Find<VarnelUI>() is not null && Scene.Find<VarnelMatchEvent>() is not null);
        game.WaitUntil(() => counter.lastAlive.Text == "3" && counter.localKillCount.Text == "1");
        server.Send(GAME_LOGIC_EVENT, DataUpdate, (byte)2);
        game.WaitFor("Two players remaining");

        // A darkened cell gets its block, which blocks nobody until it has landed.
        server.Send(GAME_LOGIC_EVENT, SuddenDeath);
        game.WaitFor("Sudden death");
        server.Send(GAME_LOGIC_EVENT, BlockAboutToSpawn, BlockCell);
        server.Send(GAME_LOGIC_EVENT, BlockSpawned, Head(EntityType.Map_Prop, Block, BlockCell.X, BlockCell.Z), new MapObject(MapObject.Type.SolidWall));
        // Waits until the block is seen above a height of 1, which makes the next check one of a
        // block still in the air.
        game.WaitUntil(() => Block.ToGameEntity<MapEntity>() is { Transform.Position.Y: > 1 });
        Assert.False(MapUtility.GetCell(BlockCell)!.ContainsBlocker());
        game.Screenshot("modes-classic-clash-scripted-block");
        game.WaitUntil(() => MapUtility.GetCell(BlockCell)!.ContainsBlocker(), what: "the block's landing");
        Assert.Equal(0, Block.ToGameEntity<MapEntity>()!.Transform.Position.Y, 3);
        // One entry by now: the sudden death raised the pitch once, and neither the intro nor the
        // start touched it.
        Assert.Equal([VarnelLogic.MUSIC_SPEEDUP_VALUE], pitches);

        // The byte 1 is followed by the killer's id and a number. With 0 instead, as in the test
        // of late joiners, the position comes next.
        server.Send(ENTITY_DEATH, true, Rival, DeathReason.Exploded, (byte)1, Me, (ushort)2, Vector3.Zero);
        server.Send(GAME_LOGIC_EVENT, DataUpdate, (byte)1);
        server.Send(GAME_OVER);
        game.WaitUntil(() => Scene.Find<SpectateScreen>() is { holder.ActiveSelf: true }, what: "the way to the result");
        // The ending puts the music back to its normal pitch.
        Assert.Equal(1, pitches[^1]);
        game.Screenshot("modes-classic-clash-scripted-ending");
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public Task Who_joins_a_clash_under_way_counts_the_survivors_and_whoever_watches_has_no_kills(bool isPlaying) => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        // Announced for both rows, though the message is due only when the user watches; the check
        // further down tells the two apart.
        game.Log.Expect("Local Player is NOT Varnel Player Entity");
        game.BootToLobby();
        using var server = Clash(game, isPlaying, (Stage.Started, 30));
        server.Commit();
        server.Take(COMMIT_ACK);
        var counter = Found<VarnelCounterUI>(game);
        // No DataUpdate has been sent yet, so the 2 comes from the client's own count of the
        // players it was given at the commit.
        game.WaitUntil(() => counter.lastAlive.Text == "2");
        Assert.Equal("0", counter.localKillCount.Text);
        Assert.Equal(!isPlaying, game.Log.Contains("Local Player is NOT Varnel Player Entity"));

        // The list of survivors was made at the commit, since the start was missed: the last one left is the winner.
        server.Send(ENTITY_DEATH, true, Rival, DeathReason.Exploded, (byte)0, Vector3.Zero);
        server.Send(GAME_LOGIC_EVENT, DataUpdate, (byte)1);
        server.Send(GAME_OVER);
        game.WaitUntil(() => Scene.Find<SpectateScreen>() is { holder.ActiveSelf: true }, what: "the way to the result");
    });

    [Fact]
    public Task Each_count_of_two_is_announced_and_a_kill_total_for_nobody_known_is_refused() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        using var server = Clash(game);
        server.Start();
        (int twoLeft, int alive) = (0, -1);
        VarnelLogic.onTwoPlayersRemaining.AddListener(() => twoLeft++);
        VarnelLogic.onUpdateMatchData.Subscribe(data => alive = data.aliveCount);
        // Both twos are announced although the second changes nothing, hence 2 in the end. The
        // closing 1 shows that the whole row has been handled.
        foreach (byte count in (byte[])[3, 2, 2, 1])
        {
            server.Send(GAME_LOGIC_EVENT, DataUpdate, count);
        }

        game.WaitUntil(() => alive == 1);
        Assert.Equal(2, twoLeft);

        game.Log.Expect("Trying to Get Varnel player entity but Not Found");
        // Id 999 belongs to nobody, so this total is refused. The user's total sent right after it
        // must still get through, which shows that the refusal does not hold up later messages.
        server.Send(GAME_LOGIC_EVENT, TotalKillUpdate, (ushort)999, (ushort)5);
        server.Send(GAME_LOGIC_EVENT, TotalKillUpdate, Me, (ushort)4);
        game.WaitUntil(() => ((VarnelPlayerEntity)Player(Me)).totalKill == 4);
        Assert.Contains(game.Log.Entries, entry => entry.Exception is KeyNotFoundException
            && entry.Exception.Message == "Trying to Get Varnel player entity but Not Found");
    });

    [Fact]
    public Task Each_event_of_the_mode_names_its_kind_in_a_debug_line_only() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        using var server = Clash(game);
        server.Start();
        // A concurrent queue lets the handler add lines from another thread while the wait reads
        // them.
        ConcurrentQueue<string> debugLines = [];
        void KeepDebug(Log entry)
        {
            if (entry.type == LogType.Debug)
            {
                debugLines.Enqueue(entry.message);
            }
        }

        // The event is static and would keep the handler beyond this test, so the finally block
        // takes it off even when the wait fails.
        Log.onLog += KeepDebug;
        try
        {
            server.Send(GAME_LOGIC_EVENT, DataUpdate, (byte)3);
            server.Send(GAME_LOGIC_EVENT, SuddenDeath);
            game.WaitUntil(() => debugLines.Contains("HEADER IS TYPE OF SuddenDeath"), what: "the sudden death's debug line");
        }
        finally
        {
            Log.onLog -= KeepDebug;
        }

        // Needs no wait of its own: DataUpdate was sent before SuddenDeath, whose line has already
        // been seen.
        Assert.Contains("HEADER IS TYPE OF DataUpdate", debugLines);
        Assert.DoesNotContain(game.Log.Entries, entry => entry.Message.Contains("HEADER IS TYPE OF"));
    });

    [Fact]
    public Task A_late_intro_sweeps_only_for_the_time_that_is_left() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        game.BootToLobby();
        // The intro is already 5 seconds old when the client joins. An animation made for
        // IntroSeconds that must finish in the 3 seconds left runs at IntroSeconds / 3.
        using var server = Clash(game, opening: (Stage.Intro, 5));
        server.Commit();
        server.Take(COMMIT_ACK);
        var intro = Found<VarnelIntro>(game);
        // The intro object can be found before its animation is set up, so the wait is for a speed
        // other than the default of 1.
        game.WaitUntil(() => intro.uiAnimation.Speed != 1, what: "the intro");
        Assert.Equal(VarnelIntro.IntroSeconds / 3, intro.uiAnimation.Speed, 3);
    });

    [Fact]
    public Task A_start_that_cuts_the_intro_short_leaves_its_titles_to_end_as_they_would() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        game.BootToLobby();
        using var server = Clash(game, opening: (Stage.Intro, 0));
        server.Commit();
        server.Take(COMMIT_ACK);
        var intro = Found<VarnelIntro>(game);
        game.WaitUntil(() => intro.uiAnimation.IsPlaying, what: "the intro");
        // Long enough for the titles to be under way, and short of IntroSeconds, so the start
        // really does cut in.
        game.Wait(2);
        server.SendStage(Stage.Started);
        game.WaitUntil(() => Player(Me).CanProcessInputs);
        Assert.True(intro.SceneObject.ActiveInHierarchy && intro.uiAnimation.IsPlaying);
    });

    /// <summary>
    /// Zero counts to the positive side on both axes: x 0 with z -2 turns -90 like a corner at
    /// positive x, and x -1 with z 0 turns 90. The row number only labels a failure.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, 0, 0)]
    [InlineData(0, -2, -90, 1)]
    [InlineData(-1, 0, 90, 2)]
    [InlineData(2, 3, 180, 3)]
    public void Each_corner_sweeps_backwards_along_its_own_look(float x, float z, float yaw, int row)
    {
        (Vector3 start, Vector3 end, float turn) = VarnelIntro.Sweep(x, z, arenaDepth: 11.3f);
        Assert.Equal(yaw, turn);
        Assert.Equal(13, start.Y, 3);
        // Turns +Z by the yaw: 0 looks along +Z, 90 along +X, 180 along -Z. A negative product of
        // travel and look means that the camera backs away from what it sees.
        Vector3 look = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180, 0, 0));
        Assert.True(Vector3.Dot(end - start, look) < 0, $"row {row} moves along its look");
        Assert.Equal(15, (end - start).Length(), 3);
    }

    [Theory]
    [InlineData(0, 5, -10, 0)]
    [InlineData(1, -5, 10, 180)]
    public void A_team_intro_sweeps_from_beyond_the_middle_back_over_its_own_edge(byte team, float startZ, float endZ, float yaw)
    {
        Assert.Equal((new Vector3(0, 10, startZ), new Vector3(0, 10, endZ), yaw), TeamIntro.Sweep(team, arenaDepth: 11));
        // The free-for-all sweep takes no team and follows the path of team 0, so it is compared
        // in that row alone.
        if (team == 0)
        {
            Assert.Equal((new Vector3(0, 10, startZ), new Vector3(0, 10, endZ)), FreeForAllIntro.Sweep(arenaDepth: 11));
        }
    }

    /// <summary>
    /// Keeps the object from the look that succeeded, and includes inactive ones because an
    /// interface may exist before it is shown.
    /// </summary>
    private static T Found<T>(GameDriver game) where T : class
    {
        T? found = null;
        game.WaitUntil(() => (found = Scene.Find<T>(includeInactive: true)) is not null);
        return found!;
    }

    /// <summary>
    /// The commit tail is a count of 2 and then a corner number and position for each. The user's
    /// tail says corner 2, which is (6, 0, 6), and the rival's says 0, which is (-6, 0, -6).
    /// Without an opening the match waits, so the caller decides when to begin.
    /// </summary>
    private static ScriptedMatch Clash(GameDriver game, bool isPlaying = true, (Stage, float)? opening = null) => new(game)
    {
        Mode = GameMode.Varnel,
        PlayerType = EntityType.Player_Varnel,
        IsPlaying = isPlaying,
        Opening = opening ?? (Stage.Waiting, 0),
        PlayerTail = id => [id == Me ? (byte)2 : (byte)0],
        CommitTail = [(byte)2, (byte)0, new Vector3(-6, 0, -6), (byte)2, new Vector3(6, 0, 6)],
    };
}
