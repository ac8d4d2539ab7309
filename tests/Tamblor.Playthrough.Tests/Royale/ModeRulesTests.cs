/*
 * Plays matches against a ScriptedMatch, which sends just the packets that a test names, to reach
 * states that are hard to bring about otherwise. A test sets the mode, the kind of player and the
 * extra values of the opening commit, starts the script, sends events and then checks the client's
 * entities, widgets and camera. Packets take effect in later frames, so most checks follow a wait
 * for something visible. Royale only builds its script, while StartEdition also starts it. Me and
 * Rival are entity ids here, which Player turns into entities.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.Lobby;
using Tamblor.Client.Match;
using Tamblor.Common.Data;
using Tamblor.Common.Game;
using Tamblor.Common.Network;
using Tamblor.Content.Match;
using static Tamblor.Common.Network.GameProtocol;
using static Tamblor.Playthrough.Tests.ScriptedMatch;

namespace Tamblor.Playthrough.Tests;

/// <summary>What the stand-in server never brings about, against a scripted one.</summary>
public sealed class ModeRulesTests
{
    private const ushort Latecomer = 9;
    /// <summary>
    /// No player in these matches has this id, so the client cannot find a winner for it.
    /// </summary>
    private const ushort Nobody = 999;

    [Fact]
    public Task A_spectator_cycles_through_the_living_and_an_unknown_winner_is_a_draw() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        game.BootToLobby();
        // Not playing makes the client an onlooker, though an entity with the id Me still stands
        // in the arena.
        using var server = Royale(game, isPlaying: false);
        server.Start();
        game.WaitFor("Spectating Bjorn");
        game.Click("icon-arrow-right");
        Assert.Equal(Me, LocalPlayer.ObservedEntity!.id);
        game.Click("icon-arrow-left");
        Assert.Equal(Rival, LocalPlayer.ObservedEntity!.id);
        Assert.True(Widgets.IsShown("-") && !Widgets.IsShown("spectating-leave"));
        game.Screenshot("royale-onlooker");

        server.Send(ENTITY_DEATH, true, Rival, DeathReason.Fell, (byte)0, Vector3.Zero);
        game.WaitFor("Spectating Dovuv");
        // The entry carries a waiting time that differs between runs, so only its beginning and
        // end are compared.
        Assert.Contains(game.Log.Entries, entry => entry.Severity == LogSeverity.Error
            && entry.Message.StartsWith("Waited ", StringComparison.Ordinal) && entry.Message.EndsWith("s to spectate", StringComparison.Ordinal));
        game.Click("icon-arrow-right");
        // With the rival dead, Me is the only one left to follow, so the arrow has to come back to
        // the same player.
        Assert.Equal(Me, LocalPlayer.ObservedEntity!.id);

        // The search for somebody to follow must end though the only one alive was not in the commit.
        server.Send(ENTITY_SPAWN, 1, (NetworkDataWriter record) => server.PutPlayer(record, Latecomer, Animal.Rarez, Vector3.One));
        server.Send(ENTITY_DEATH, true, Me, DeathReason.Fell, (byte)0, Vector3.Zero);
        // The arrow may be clicked only once the death has arrived; until then Me would still be a
        // valid choice.
        game.WaitUntil(() => !Player(Me).IsAlive);
        Assert.True(Player(Latecomer).IsAlive);
        game.Click("icon-arrow-left");
        bool ended = false;
        GameEvents.OnPostGameOver.AddListener(_ => ended = true);
        // The false flag comes with a winner that nobody knows, and the client must settle for a
        // draw instead of failing on the lookup.
        server.Send(GAME_LOGIC_EVENT, BattleRoyaleEvent.EndGame, false, Nobody);
        server.Send(GAME_OVER);
        game.WaitUntil(() => ended);
        Assert.True(Widgets.IsShown("DRAW") && !Widgets.IsShown("icon-arrow-left"));
    });

    [Fact]
    public Task A_special_event_is_announced_in_the_dive_and_the_ground_falls_when_told() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        game.BootToLobby();
        // Changes the selected event in place, so this must happen before the match shows its
        // announcement.
        var special = UserSession.GetInterface<GameEventDomain>().GetSelected();
        (special.eventName, special.eventIcon, special.eventDescription) = ("Bomb Party", "icon-bomb", "Twice the bombs, all weekend!");
        using var server = Royale(game, isPlaying: true);
        // The match begins in the falling phase, and the dive itself starts only with the event
        // sent next.
        server.Begin(BattleRoyale.Falling);
        server.Send(GAME_LOGIC_EVENT, BattleRoyaleEvent.StartDiving);
        game.WaitFor("Bomb Party");
        game.Wait(2);
        game.Screenshot("royale-special-event");
        game.WaitUntil(() => !OnlineMatch.Me.diving);
        // Being down does not yet allow moving: the player stays immobile until the stage turns to
        // Started.
        Assert.True(Player(Me).IsImmobile && Player(Rival).NextPosition.Y == 0);
        Assert.Equal(GameCamera.StandardOffset, GameCamera.GetCameraOffset());
        server.SendStage(Stage.Started);

        var (spot, size) = (new Vector3(5.5f, 0, 4.5f), MapUtility.GetPlane().Dimensions);
        // The packet names the tile by (5.5, 0, 4.5), and the cell that has to fall is the one
        // found at (6, 0, 4).
        var cell = MapUtility.GetCell(new Vector3(6, 0, 4))!;
        // False only warns of the drop, as it does for the shrinking below; the same packets with
        // true carry it out.
        server.Send(DROP_TILE, spot, false);
        server.Send(MAP_SHRINKING, false);
        server.Send(SUDDEN_DEATH, (byte)2);
        // The wave is sent after both warnings, so its text is the cue to check that neither has
        // changed the map.
        game.WaitUntil(() => Widgets.ShowsText("wave 2"));
        Assert.Equal((false, size), (cell.IsAir(), MapUtility.GetPlane().Dimensions));
        game.Wait(0.7);
        game.Screenshot("royale-sudden-death");

        server.Send(MAP_SHRINKING, true);
        server.Send(DROP_TILE, spot, true);
        game.WaitUntil(cell.IsAir);
        // One shrinking step takes one cell off each dimension, so a 20 by 18 plane would become
        // 19 by 17.
        Assert.Equal(size - Vector2.One, MapUtility.GetPlane().Dimensions);
    });

    [Fact]
    public Task A_player_whose_melee_stands_in_for_its_special_swings_it_by_its_own_button_alone() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        using var server = StartEdition(game);
        var me = Player(Me);
        // The whole test rests on this: one ability fills both slots, so either button could reach
        // it.
        Assert.Same(me.MeleeAbility, me.SpecialAbility);

        // Clears what the script has received so far, so that only packets sent after the key
        // press count.
        server.Forget();
        game.Press(Key.Space);
        game.Wait(0.5);
        Assert.False(server.HasReceived(ENTITY_EVENT, PlayerNetEvent.Ability), "The ability button swung the melee.");

        game.MoveMouse(Screen.Size);
        game.Press(MouseButton.Left);
        // The reader stands behind the event's kind, so the next value is the id of the ability
        // that was used.
        Assert.Equal(me.MeleeAbility.Id, server.Take(ENTITY_EVENT, PlayerNetEvent.Ability).GetUShort());
    });

    [Fact]
    public Task The_edition_widget_paints_its_side_again_at_every_stage() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        game.BootToLobby();
        using var server = StartEdition(game);
        var (mine, rivals) = (Widget(Me), Widget(Rival));
        // The two colours are swapped on purpose. They can only come right again if the change of
        // stage paints them anew.
        mine.SetNameColor(ColorDatabase.TeamEnemy);
        rivals.SetNameColor(ColorDatabase.TeamSelf);
        server.SendStage(Stage.Started);
        game.WaitUntil(() => rivals.parts.frame.nameText.Color == ColorDatabase.TeamEnemy);
        Assert.Equal(ColorDatabase.TeamSelf, mine.parts.frame.nameText.Color);
        game.Wait(0.5);
        game.Screenshot("royale-edition-sides");

        static BattleRoyaleVarnelPlayerEntityUI Widget(ushort id) => Player(id).SceneObject.GetInChildren<BattleRoyaleVarnelPlayerEntityUI>()!;
    });

    [Fact]
    public Task The_edition_shows_only_names_and_the_own_charge_bars_which_leave_when_the_match_ends() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        game.BootToLobby();
        using var server = StartEdition(game);
        var me = Player(Me);
        var widget = me.SceneObject.GetInChildren<BattleRoyaleVarnelPlayerEntityUI>()!;
        // The ids are sorted and the expected pair is not, so this needs exactly these two
        // abilities and the bomb's id as the lower one.
        Assert.Equal([me.BombAbility.Id, me.MeleeAbility.Id], me.Abilities.Select(ability => ability.Id).Order());

        server.SendStage(Stage.Started);
        // The charge bars appear with the start of the match, which makes them the sign that the
        // stage has been taken in.
        game.WaitUntil(() => widget.parts.bombIndicatorUI.SceneObject.ActiveSelf);
        Assert.True(widget.varnelHolder.ActiveSelf && widget.parts.meleeChargeIndicatorUI.SceneObject.ActiveSelf);
        Assert.False(widget.parts.healthUI.SceneObject.ActiveSelf || widget.parts.animalBg.SceneObject.ActiveSelf);

        // Damage and healing are raised directly on the client, as either could bring up a
        // floating number that this edition must not show.
        me.onDamaged.Invoke(new DamageEventData(Player(Rival), 900, 100));
        widget.OnHealed(50);
        game.Wait(0.1);
        Assert.Null(Scene.Find<PlayerEventText>());

        server.SendStage(Stage.Finished);
        game.WaitUntil(() => !widget.parts.bombIndicatorUI.SceneObject.ActiveSelf);
        // Only the bars go at the end; the holder with the name stays.
        Assert.True(widget.varnelHolder.ActiveSelf && !widget.parts.meleeChargeIndicatorUI.SceneObject.ActiveSelf);
    });

    [Theory]
    [InlineData(0, TeamPlayerEntity.Grouping.Ally)]
    [InlineData(1, TeamPlayerEntity.Grouping.Enemy)]
    public Task A_team_player_knows_its_side_and_the_team_endings_name_it(byte rivalTeam, TeamPlayerEntity.Grouping seenAs) => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        // The first value of each player's tail is the team. Me is on 0, so a rival on 0 is an
        // ally and one on 1 an enemy.
        using var server = Play(game, () => new ScriptedMatch(game)
        {
            PlayerType = EntityType.Player_TeamDeathMatch,
            PlayerTail = id => [id == Rival ? rivalTeam : (byte)0, 0f, 1f, 0f, 0f],
        });
        var (me, rival) = ((TeamPlayerEntity)Player(Me), (TeamPlayerEntity)Player(Rival));
        Assert.Equal((TeamPlayerEntity.Grouping.Self, seenAs, seenAs == TeamPlayerEntity.Grouping.Enemy), (me.Group, rival.Group, rival.IsEnemyOf(me)));
        game.Wait(1);
        game.Screenshot($"team-markers-{rivalTeam}");

        // The badge of the rival's special is dark while it is spent, on the ground of the rival's side.
        var badge = rival.SceneObject.GetInChildren<AbilityIndicatorUI>()!.backgroundImage;
        string ground = seenAs == TeamPlayerEntity.Grouping.Enemy ? "animal-bg-red" : "animal-bg-blue";
        // Spends the special on the client alone; the script sends nothing for it.
        Assert.True(rival.SpecialAbility.TryActivate(null, out _));
        Assert.Equal(ground + "-dark", badge.Sprite?.Name);
        // The reset makes the special ready again, and the badge has to return to its bright
        // picture.
        rival.SpecialAbility.AuthoritativeDeactivateAndReset();
        game.WaitUntil(() => badge.Sprite?.Name == ground);

        var marker = rival.SceneObject.GetInChildren<TeamIndicatorUI>()!.SceneObject;
        server.Send(ENTITY_DEATH, true, Rival, DeathReason.Fell, (byte)0, Vector3.Zero);
        // Death hides the marker and the respawn must bring it back, so both changes are awaited
        // in turn.
        game.WaitUntil(() => !marker.ActiveSelf);
        server.Send(ENTITY_RESPAWN, false, Rival, Vector3.UnitX);
        game.WaitUntil(() => marker.ActiveSelf);

        (string Header, string? Description) shown = default;
        // Has to listen before the sequence runs, since the texts are taken from this event and
        // not from the screen.
        GameEvents.OnShowTeamMatchResult.AddListener((header, description) => shown = (header, description));
        var ending = new ActionSequence();
        ending.Add(TeamActionSequences.SmokeFade, (me.vfxHandle, (IReadOnlyList<PlayerEntity>)[me, rival]));
        ending.Add(TeamActionSequences.ShowWobbetGrabResult, new WobbetGrabData(localTeamWin: true, 12, 93.6f));
        // Evaluate moves the sequence on and returns true while there is more to do, so it is
        // called until it returns false.
        game.WaitUntil(() => !ending.Evaluate());
        Assert.Contains($"<color=#{ColorDatabase.AnnouncerBlueTeam.ToHex()}>Blue</color>", shown.Header?.ToLocalized());
        // The share of 93.6 is shown as a whole number, rounded to 94.
        Assert.Matches(@"12 \D+ 94 ", shown.Description);
    });

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public Task A_team_sees_the_arena_from_its_own_side_and_the_props_after_it_turn_with_it(byte myTeam) => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        using var server = Play(game, () => new ScriptedMatch(game)
        {
            Mode = GameMode.TeamDeathMatch,
            PlayerType = EntityType.Player_TeamDeathMatch,
            PlayerTail = id => [id == Me ? myTeam : (byte)(1 - myTeam), 0f, 0f, 0f, 1f],
            CommitTail = [12f],
        });
        // Team 0 keeps the standard side. Team 1 looks from the opposite one, with the yaw turned
        // by 180 degrees and the depth offset negated.
        float yaw = myTeam == 0 ? 0 : 180, z = GameCamera.StandardOffset.positionOffset.Z;
        // Only depth and yaw depend on the team; the other components are expected to be NaN.
        var side = new CameraOffset(new Vector3(float.NaN, float.NaN, myTeam == 0 ? z : -z), new Vector3(float.NaN, yaw, float.NaN));
        Assert.Equal(side, GameCamera.LastOffSet);

        // The crate comes after the user in the commit, so it is turned to face the user's side.
        var crate = Crate.ToGameEntity<MapEntity>()!.Transform.Rotation;
        // A quaternion and its negative are the same rotation, hence the absolute value. The bound
        // of 0.9999 allows about 1.6 degrees of error.
        Assert.True(MathF.Abs(Quaternion.Dot(Rotations.Euler(0, yaw, 0), crate)) > 0.9999f, $"The crate stands at {crate}.");
    });

    /// <summary>
    /// Leaves the start to the caller, because one test uses Start and the other has to Begin in
    /// the falling phase.
    /// </summary>
    private static ScriptedMatch Royale(GameDriver game, bool isPlaying) => new(game)
    {
        Mode = GameMode.BattleRoyale,
        PlayerType = EntityType.Player_BattleRoyale,
        IsPlaying = isPlaying,
        CommitTail = [6f, 42f, 0f],
    };

    /// <summary>A match of the edition, whose players' melee stands in for their special.</summary>
    private static ScriptedMatch StartEdition(GameDriver game)
    {
        var server = new ScriptedMatch(game)
        {
            Mode = GameMode.VarnelBR,
            PlayerType = EntityType.Player_VarnelBR,
            CommitTail = [6f, 42f, 0f],
        };
        // Started here, so callers can look up players and widgets as soon as they have the
        // script.
        server.Start();
        return server;
    }
}
