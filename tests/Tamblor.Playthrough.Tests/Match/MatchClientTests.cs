/*
 * Runs the client's match against a scripted server: a test boots a GameDriver, opens a
 * ScriptedMatch, sends protocol messages by hand and checks the entities, events and log that
 * result. The client handles messages in later frames, so a send is followed by a wait, often for
 * a last harmless message whose effect shows that those before it were dealt with. Abilities are
 * predicted by the client: TakeRequest reads the tick of its request, and the answer must quote
 * that tick. The first test chains private helpers over one match, and they only work in their
 * order.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.Match;
using Tamblor.Common.Abilities;
using Tamblor.Common.Data;
using Tamblor.Common.Game;
using Tamblor.Common.Network;
using static Tamblor.Common.Network.GameProtocol;
using static Tamblor.Playthrough.Tests.ScriptedMatch;
using ItemType = Tamblor.Common.Game.ItemType;

namespace Tamblor.Playthrough.Tests;

public sealed class MatchClientTests
{
    /// <summary>
    /// LayAnotherBomb takes BombId + 1, which is 41, so that id must stay free as well.
    /// </summary>
    private const ushort BombId = 40;

    /// <summary>
    /// The helpers share one match and lean on what the earlier ones left: the rival must come
    /// alive out of SurviveNonsense, at the place set there, to be blown up in BombTheRival, and
    /// LayAnotherBomb looks for the single bomb body which that step leaves resting.
    /// </summary>
    [Fact]
    public Task A_match_plays_from_the_commit_to_its_end_and_leaves_nothing_behind() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        using var server = Play(game);

        WalkAndBeCorrected(game, server);
        SwingAndBeRefused(game, server);
        SurviveNonsense(game, server);
        BombTheRival(game, server);
        LayAnotherBomb(game, server);
        Win(game, server);

        GlobalEvents.Fire(EventConstants.Game.EXIT_GAME, true);
        game.WaitForLobby();
        // Inactive entities are counted too, since resting bodies kept for reuse would otherwise
        // go unnoticed.
        Assert.Empty(Scene.FindAll<GameEntity>(includeInactive: true));
        Assert.Null(ConnectionBase.GetHandle());
    });

    /// <summary>
    /// Three refusals are sent. The first carries a payload and leaves the spin ready at once, the
    /// second carries a cooldown of 3 seconds, and the third repeats the second's tick with another
    /// cooldown and must be ignored.
    /// </summary>
    [Fact]
    public Task A_refused_spin_answered_inactive_takes_the_servers_cooldown_or_none_with_a_payload_and_a_second_answer_changes_nothing() =>
        Scenario.Run(() =>
        {
            using var game = GameDriver.Headless();
            using var server = Play(game);
            var spin = Player(Me).SpecialAbility;
            // Names in advance the message that the third answer brings about.
            game.Log.Expect("Could not find predicted activation state");
            game.WaitUntil(() => spin.State == AbilityState.Ready);

            game.Hold(Key.Space, 0.1);
            int tick = TakeRequest(server, spin);
            Refuse(tick, true, (byte)0);
            game.WaitUntil(() => spin.State == AbilityState.Ready);

            game.Hold(Key.Space, 0.1);
            tick = TakeRequest(server, spin);
            Refuse(tick, false, 3f);
            game.WaitUntil(() => spin.State == AbilityState.Inactive);
            // The cooldown starts from the 3 seconds sent, less the few frames that pass before it
            // is read.
            Assert.InRange(spin.RemainingCooldown, 2.5f, 3f);

            // The tick is already settled, so no prediction is found for it and only the log tells
            // of the answer. Had the 0.5 been taken, the remaining cooldown would fall below the 2
            // checked underneath.
            Refuse(tick, false, 0.5f);
            game.WaitUntil(() => game.Log.Contains($"Could not find predicted activation state for {spin} at tick {tick}"));
            Assert.Equal(AbilityState.Inactive, spin.State);
            Assert.InRange(spin.RemainingCooldown, 2f, 3f);

            // The tail starts with the payload flag: after true comes the payload, here a byte,
            // and after false the cooldown as a float.
            void Refuse(int at, params object[] tail) =>
                server.Send(ENTITY_EVENT, [Me, PlayerNetEvent.Ability, spin.Id, at, true, AbilityState.Inactive, 0f, 1f, .. tail]);
        });

    /// <summary>
    /// The buffers hold 1024 despawns and 4096 blast cells. One more than that must throw before
    /// anything is acted upon, while a negative count is no error and simply has no entries.
    /// </summary>
    [Fact]
    public Task A_despawn_or_a_blast_over_its_buffer_is_refused_whole_and_a_count_below_one_reads_nothing() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        using var server = Play(game);
        int errors = 0;
        GameEvents.OnError.AddListener(_ => errors++);
        game.Log.Expect(nameof(IndexOutOfRangeException));
        var crate = Crate.ToGameEntity<GameEntity>()!;

        // The crate's id is in all 1025 entries, so if even one were carried out before the
        // refusal, crate.despawned would show it.
        server.Send(ENTITY_DESPAWN, (ushort)1025, (NetworkDataWriter writer) => Repeat(1025, () => writer.Put(Crate)));
        // 2080 is the cell at (0, 0), by the sum in BombTheRival: 0 + 32 + 64 * (0 + 32).
        server.Send(BOMB_EXP, 4097, (NetworkDataWriter writer) => Repeat(4097, () => writer.Put(2080)));
        server.Send(ENTITY_RESPAWN, true, -1);
        server.Send(ENTITY_DEATH, false, -1);
        // Sent last as a marker: once the rival stands at its new place, the four messages before
        // it have been handled.
        server.SendState(Rival, new Vector3(1, 0, 1));
        game.WaitUntil(() => Player(Rival).Transform.Position == new Vector3(1, 0, 1));
        // The two oversized messages make the two errors; the two with a count of -1 add none.
        Assert.Equal((2, false), (errors, crate.despawned));
        Assert.Equal(2, game.Log.Entries.Count(entry => entry.Message.Contains(nameof(IndexOutOfRangeException))));

        // Exactly 1024 still fits, and naming the same crate over and over does no harm.
        server.Send(ENTITY_DESPAWN, (ushort)1024, (NetworkDataWriter writer) => Repeat(1024, () => writer.Put(Crate)));
        game.WaitUntil(() => crate.despawned);

        static void Repeat(int times, Action put) => Enumerable.Range(0, times).ToList().ForEach(_ => put());
    });

    /// <summary>
    /// The result holds a row for id 0 with a loss of 3 trophies. The spectator must not take that
    /// row for its own, so its gain and placement stay 0 and the local result event stays silent.
    /// </summary>
    [Fact]
    public Task A_spectator_without_an_id_is_given_no_standing_even_where_a_player_has_id_0() => Scenario.Run(() =>
    {
        const ushort Zero = 0;
        using var game = GameDriver.Headless();
        game.BootToLobby();
        using var server = new ScriptedMatch(game) { IsPlaying = false, ExtraPlayers = [(Zero, Animal.Bjorn, new Vector3(-2, 0, 2), null)] };
        server.Commit();
        // The spectator's controller must be in place before the result comes, and this log line
        // tells when it is.
        game.WaitUntil(() => game.Log.Contains("DUMMY CONTROLLER INIT"));
        MatchResultData? result = null;
        GlobalEvents.Sub<MatchResultData>(EventConstants.Game.MATCH_RESULT, data => result = data);
        bool alone = false;
        // Assigned rather than added, so it takes the place of whatever handler was there.
        GameEvents.OnLocalEndGameResult = () => alone = true;

        server.Send(MATCH_RESULT, LastStanding.Mode, MatchResultCode.Lose, (byte)1, Zero, 20u, (short)-3, false, false, (byte)2,
            (ushort)0, (ushort)0, false);
        game.WaitUntil(() => result is not null);
        Assert.Equal(((short)0, (byte)0, false), (result!.localPlayer.trophyGain, result.placement, alone));
        Assert.False(game.Log.Contains("Placement: "));
    });

    /// <summary>
    /// Three pickups are sent, and each is heard twice: two of Speed give 2 * 2 = 4 speed sounds,
    /// and one of Damage gives 1 * 2 = 2 of the general pickup sound.
    /// </summary>
    [Fact]
    public Task The_users_own_pickups_are_heard_for_the_view_and_again_for_the_player() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        using var server = Play(game);
        var heard = new List<string>();
        // Answers the sound requests itself, so that their ids can be counted; null means that no
        // sound was started.
        GlobalEvents.RegisterPublisher<ISoundEffect?, SoundEffectPlaySettings>(EventConstants.Audio.PLAY_SFX, settings =>
        {
            heard.Add(settings.audioId);
            return null;
        });

        ushort itemId = 50;
        // The record's lambda reads the variable itemId itself, not a copy, so Send has to run it
        // before itemId++ moves on to the next id.
        foreach (var item in new[] { ItemType.Speed, ItemType.Speed, ItemType.Damage })
        {
            server.Send(ENTITY_SPAWN, 1,
                (NetworkDataWriter record) => PutHead(record, EntityType.Powerup, itemId, Vector3.Zero), item, Rarity.Rare, true);
            server.Send(LOOT_ITEM, Me, LootEvent.PickedUp, itemId++, Rarity.Rare, 30f);
        }

        // Damage is the last of the three, so its effect shows that all of them were handled.
        game.WaitUntil(() => Player(Me).HasEffect(ItemType.Damage));
        Assert.Equal((4, 2), (heard.Count(id => id == Audio.POWER_UP_SPEED), heard.Count(id => id == Audio.POWER_UP_PICKABLE)));
    });

    /// <summary>
    /// One long match in which the order matters: the powerups are gained, partly expire and are
    /// lost by drowning, and the items looted at the start are what the item spawned near the end
    /// is built from.
    /// </summary>
    [Fact]
    public Task Powerups_stuns_grass_water_and_a_respawn_follow_the_server() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        using var server = Play(game);
        var (me, rival) = (Player(Me), Player(Rival));

        // Thirteen items take the ids 50 to 62: ten Stars, two SpeedVarnel and a Shield. The loop
        // leaves itemId at 63 for the item spawned later.
        ushort itemId = 50;
        foreach (var item in Enumerable.Repeat(ItemType.Stars, 10)
            .Concat([ItemType.SpeedVarnel, ItemType.SpeedVarnel, ItemType.Shield]))
        {
            server.Send(ENTITY_SPAWN, 1,
                (NetworkDataWriter record) => PutHead(record, EntityType.Powerup, itemId, Vector3.Zero), item, Rarity.Rare, true);
            server.Send(LOOT_ITEM, Me, LootEvent.PickedUp, itemId++, Rarity.Rare, 30f);
        }

        // Sent after the loot, so once the rival is stunned the pickups have been handled too.
        server.Send(ENTITY_EVENT, Rival, PlayerNetEvent.Stunned, true, 2f, Me);
        game.WaitUntil(() => rival.IsStunned);
        // Ten stars make one star level, and the bombs go from 2 charges to 3; the drowning
        // further down takes both back.
        Assert.Equal((1, 3), (me.StarLevel, me.BombAbility.MaxCharges));
        Assert.Equal(Speed * 1.4f + 0.05f, me.GetSpeed(), 3);
        rival.SetRuneShieldVisibility(true);
        game.Wait(1.2);
        game.Screenshot("match-powerups");

        // A single expiry is sent for two pickups of SpeedVarnel, and it must take back the speed
        // of both: the modifier ends at 0, not at half.
        server.Send(LOOT_ITEM, Me, LootEvent.Expired, ItemType.SpeedVarnel);
        server.Send(ENTITY_EVENT, Rival, PlayerNetEvent.Stunned, false, 0f, Me);
        // The end of a stun leads into StunProtected and not straight back to None.
        game.WaitUntil(() => rival.State == PlayerState.StunProtected);
        Assert.Equal(0, me.speedModifiers, 4);

        bool hidden = false;
        rival.OnVisibilityChanged.AddListener(invisible => hidden = invisible);
        // The rival is hidden from the user while it alone stands in the bush, and is seen again
        // once the user's player enters the same bush.
        server.SendState(Rival, BushPlace);
        game.WaitUntil(() => hidden);
        me.NextPosition = BushPlace;
        game.WaitUntil(() => !hidden);
        Assert.True(MapUtility.GetCell(BushPlace)!.HasThis(me), "The user's own player rustles no grass.");

        // The client does not drown its player by itself: put on water, the player bounces, here
        // above 1.5, until the server sends the death.
        me.NextPosition = new Vector3(-4, 0, -3);
        game.WaitUntil(() => me.NextPosition.Y > 1.5f, what: "a bounce off the water");
        server.Send(ENTITY_DEATH, true, Me, DeathReason.Drowned, (byte)0, me.NextPosition);
        game.WaitUntil(() => !me.IsAlive);
        // The respawn is held back until the player has sunk below -6, so that it must undo a fall
        // already far under way.
        game.WaitUntil(() => me.Transform.Position.Y < -6, seconds: 5, what: "the drowned player's fall");
        server.Send(ENTITY_RESPAWN, false, Me, Vector3.UnitX);
        game.WaitUntil(() => me.totalDeaths == 1 && me.IsAlive);
        // Long enough for anything left over from the drowning to play out. A late step of it
        // could still hide the player or pull its visuals away from the respawn point, which the
        // checks below would show.
        game.Wait(11);
        Assert.True(me.SceneObject.ActiveSelf);
        Assert.True(Vector3.Distance(Vector3.UnitX, me.Visuals.Position) < 0.01f, $"It stands at {me.Visuals.Position}.");
        Assert.Equal((0, 2, 1f), (me.stars, me.BombAbility.MaxCharges, Time.Scale));

        // The looted items have rested long enough to be built again: the next is one of them, under its new id alone.
        var looted = Scene.FindAll<ItemEntity>(includeInactive: true).ToHashSet();
        server.Send(ENTITY_SPAWN, 1,
            (NetworkDataWriter record) => PutHead(record, EntityType.Powerup, itemId, Vector3.UnitZ), ItemType.Shield, Rarity.Rare, true);
        game.WaitUntil(() => itemId.ToGameEntity<ItemEntity>() is not null);
        var reused = itemId.ToGameEntity<ItemEntity>()!;
        Assert.Contains(reused, looted);
        // The count has not grown, so no new body was built for the item.
        Assert.Equal(looted.Count, Scene.FindAll<ItemEntity>(includeInactive: true).Count());
        // None of the old ids 50 to 62 may still lead to the reused item, or a late message for a
        // looted item would reach the new one.
        Assert.DoesNotContain(reused, Enumerable.Range(50, itemId - 50).Select(id => ((ushort)id).ToGameEntity<ItemEntity>()));
        Assert.True(reused.SceneObject.ActiveSelf && reused.ShouldBeVisible() && !reused.isLooted, "The reused item shows.");
        Assert.Equal((ItemType.Shield, Vector3.UnitZ), (reused.itemType, reused.NextPosition));

        // A player gone without a fall of its own is drawn to wherever it is put, height and all.
        server.Send(ENTITY_DEATH, true, Me, DeathReason.Despawned, (byte)0, Vector3.Zero);
        game.WaitUntil(() => !me.IsAlive);
        var placed = new Vector3(2, 1.5f, 1);
        me.NextPosition = placed;
        game.WaitUntil(() => Vector3.Distance(me.Transform.Position, placed) < 0.01f, seconds: 2, what: "the dead player at its place");
    });

    /// <summary>
    /// The crack is driven by two things at once, its growth and the pulse of a rock. The test
    /// looks just after the first pulse, when a size below full can only come from growth that is
    /// still going on.
    /// </summary>
    [Fact]
    public Task A_fissure_crack_goes_on_growing_under_the_pulse_of_its_first_rock() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        using var server = Play(game);
        var rival = Player(Rival);

        // One rock a second: the only pulse of the first half second is the first rock's, over by a quarter second.
        var crack = VfxObject.Spawn(rival.vfxHandle, "red-circle-indicator");
        using var fissure = new FissureEffect(rival, new(2, Duration: 2, Damage: 100, RocksPerSecond: 1, 0.6f, 0.6f, 0.6f, 3), rival.vfxHandle, crack);
        fissure.Activate(new Vector3(5, 0, 0), _ => { });
        game.Wait(0.25);

        // The growth settles from its overshoot through 0.95 towards 1 by half a second.
        game.WaitUntil(() => crack.Transform.LocalScale.X < 0.99f, seconds: 0.2, what: "the crack still growing after the pulse");
        // Nothing here adds the fissure to the rival by hand, so true also shows that the effect
        // had put itself there and was still running.
        Assert.True(rival.Remove(fissure));
    });

    /// <summary>
    /// Puts the storm, the fissure and the aim shapes on one screen, and then follows the storm's
    /// sound and the debug tools. The running effects set the pace, so longer waits in between can
    /// let the storm or the fissure end before its check.
    /// </summary>
    [Fact]
    public Task Aim_shapes_area_effects_and_the_debug_tools_show() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        using var server = Play(game);
        var (me, rival) = (Player(Me), Player(Rival));

        var storm = new SnowstormEffect(me, me.vfxHandle, new Vector3(-4, 0, 0), radius: 2, duration: 5, startDelay: 0.5f, isEnemy: false);
        me.Add(storm);
        bool closed = false;
        var crack = VfxObject.Spawn(me.vfxHandle, "red-circle-indicator");
        using var fissure = new FissureEffect(rival, new(2, Duration: 2.5f, Damage: 100, RocksPerSecond: 4, 0.6f, 0.6f, 0.6f, 3), rival.vfxHandle, crack);
        fissure.Activate(new Vector3(5, 0, 0), _ => closed = true);
        game.Wait(1);
        var visuals = Scene.Find<SnowStormVFX>()!;
        Assert.Equal((2.5f, 2.5f, 6f), (visuals.snowflakes.Duration, visuals.snowflakesGlow.StartLifetime.Max, visuals.snowForceGlow.Duration));
        // The storm was made with isEnemy false, so its glow must carry the friend's colour.
        Assert.Equal(visuals.friendColor, visuals.snowForceGlowRenderer.Material.GetColor("_Color"));

        var camera = GlobalEvents.QueryValue<ICameraControls>(EventConstants.Game.CAMERA_CONTROLS)!;
        camera.CameraOffset = new(new Vector3(0, 20, -2), new Vector3(80, 0, 0));
        // Resetting the offset is not supported and throws, so the camera is put back by setting
        // InitialOffset.
        Assert.Throws<NotImplementedException>(camera.ResetCameraOffset);
        camera.CameraOffset = CameraBehaviorController.InitialOffset;

        var controller = Scene.Find<LocalAbilityIndicatorController>()!;
        // Switched off so that the controller does not drive the shapes while they are posed by
        // hand; it is switched on again after the storm is removed.
        controller.Enabled = false;
        foreach (var shape in controller.indicators)
        {
            // Only the Circle is thrown and needs a real arc; the other shapes get a renderer that
            // draws nothing.
            bool thrown = shape.Type == AbilityIndicatorType.Circle;
            IMotionRenderer arc = thrown
                ? VfxObject.Spawn(me.vfxHandle, TrajectoryRenderer.EffectKey).gameObject.Require<TrajectoryRenderer>()
                : new AbilityIndicator.DummyRenderer();
            shape.Init(new Aim(shape.Type, shape.Type == AbilityIndicatorType.Cone ? 90 : 3), arc);
            shape.SceneObject.SetActive(true);
            // Turns the shapes 90 degrees apart so that they do not cover one another: type 0
            // points to -50 degrees, type 1 to 40 and type 2 to 130.
            shape.UpdateDirection(me, Rotations.Euler(0, 90 * (int)shape.Type - 50, 0).Rotate(Vector3.UnitZ));
        }

        game.Screenshot("match-aim-shapes");
        // Nobody removes the fissure: its callback has to come by itself once its 2.5 seconds of
        // rocks have run out.
        game.WaitUntil(() => closed, seconds: 4.2);

        // The howl, shorter than the storm, is started again each time it ends rather than looped.
        List<AudioSource> Howls() => Scene.FindAll<AudioSource>().FindAll(source => source.IsPlaying && source.Clip?.Name == "snowstorm-storm");
        var howls = Howls();
        Assert.True(howls.Count == 1 && !howls[0].Loop, $"{howls.Count} howls, looping: {howls.Exists(howl => howl.Loop)}");
        Assert.True(me.Remove(storm));

        // Undone, the howl fades on what it has begun rather than going round again.
        howls = Howls();
        Assert.True(howls.Count == 1 && !howls[0].Loop, $"{howls.Count} howls, looping: {howls.Exists(howl => howl.Loop)}");
        controller.Enabled = true;

        server.Send(DEBUG, new Vector3(2, 0, 0), "here", 5f, (byte)255, (byte)80, (byte)0, (byte)200);
        new GameDebugMenuComponent().Load();
        Scene.Find<GameDebugMenu>()!.holder.SetActive(true);
        game.Click("Next");
        game.Wait(1);
        Assert.Equal(25, GameCamera.current.FieldOfView);
        game.Screenshot("match-debug-menu");
    });

    /// <summary>
    /// Opening the menu sends one false to the free camera listeners and puts the time scale back
    /// to 1. Closing it sends nothing and leaves the scale as it was, here 3.
    /// </summary>
    [Fact]
    public Task Opening_the_debug_menu_grounds_the_free_camera_and_restores_the_time_scale_but_closing_it_does_not() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        using var server = Play(game);
        new GameDebugMenuComponent().Load();
        var menu = Scene.Find<GameDebugMenu>()!;
        var freeCam = new List<bool>();
        GameEvents.OnToggleFreeCam.AddListener(freeCam.Add);
        Assert.False(menu.holder.ActiveSelf);

        Time.Scale = 2;
        game.Press(Key.Backquote);
        Assert.Equal((true, 1f), (menu.holder.ActiveSelf, Time.Scale));

        Time.Scale = 3;
        game.Press(Key.Backquote);
        Assert.Equal((false, 3f), (menu.holder.ActiveSelf, Time.Scale));
        // One entry after an opening and a closing: the false came from the opening, and the
        // closing added none.
        Assert.Equal([false], freeCam);
        // The scale is static, so it is put back by hand before the test ends.
        Time.Scale = 1;
    });

    /// <summary>
    /// PreGameOver is called directly on a rival whose drawn place and NextPosition differ. Alive,
    /// it loses its velocity, drops from height 2 to 0 and is drawn at (3, 0, 2) at once; dead, it
    /// keeps its velocity, height and drawn place. Both are marked as over.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public Task At_the_match_end_a_living_moving_entity_stops_on_the_ground_and_a_dead_one_is_left_alone(bool alive) => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        using var server = Play(game);
        var rival = Player(Rival);
        if (!alive)
        {
            rival.EnsureDead();
        }

        // Far from NextPosition, so that a jump of the drawn place cannot be missed.
        var drawn = new Vector3(7, -3, 7);
        rival.Transform.Position = drawn;
        rival.NextPosition = new Vector3(3, 2, 2);
        rival.OverrideVelocity(Vector3.One);
        rival.PreGameOver();

        Assert.True(rival.isGameOver);
        Assert.Equal(alive ? (Vector3.Zero, 0f) : (Vector3.One, 2f), (rival.Velocity, rival.NextPosition.Y));
        Assert.Equal(alive ? rival.NextPosition : drawn, rival.Transform.Position);
    });

    /// <summary>
    /// Aiming shows the cone, the end of the match hides it, and aiming once more must not bring it
    /// back.
    /// </summary>
    [Fact]
    public Task An_aimed_swing_shows_its_cone_until_the_match_ends() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        using var server = Play(game);
        var melee = Player(Me).MeleeAbility;
        var cone = Scene.Find<LocalAbilityIndicatorController>()!.indicators.Single(shape => shape.Type == AbilityIndicatorType.Cone);
        game.WaitUntil(() => melee.CanActivate);

        Aim();
        Assert.True(cone.SceneObject.ActiveSelf);
        GameEvents.OnPreGameOver.Invoke();
        Assert.False(cone.SceneObject.ActiveSelf);
        Aim();
        Assert.False(cone.SceneObject.ActiveSelf);

        // The first event names the ability being aimed and the second gives the direction; the
        // short wait lets the indicator take both in.
        void Aim()
        {
            GameEvents.OnAimIndicatorState?.Invoke(true, melee);
            GameEvents.OnAimIndicatorInput?.Invoke(Vector2.UnitY);
            game.Wait(0.1);
        }
    });

    /// <summary>
    /// Holding the mouse button charges the swing, and the flashes light up as the bar fills. The
    /// test ends the charge only when each of them has been seen lit.
    /// </summary>
    [Fact]
    public Task A_charging_swing_fills_its_bar_and_flashes_its_thirds_without_a_word_in_the_log() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        using var server = Play(game);
        var melee = Player(Me).MeleeAbility;
        var bar = Player(Me).SceneObject.GetInChildren<MeleeChargeIndicatorUI>()!;
        game.WaitUntil(() => melee.CanActivate);
        game.MoveMouse(Screen.Size);
        // Gathers the flashes over many frames, since one may have faded before the next lights up
        // and they need not be lit together.
        var lit = new HashSet<int>();
        RawInput.QueueMouseButton(MouseButton.Left, down: true);
        game.WaitUntil(() =>
        {
            lit.UnionWith(Enumerable.Range(0, bar.flashes.Length).Where(i => bar.flashes[i].Alpha > 0));
            return lit.Count == bar.flashes.Length;
        });
        RawInput.QueueMouseButton(MouseButton.Left, down: false);
        game.Wait(0.2);
        Assert.DoesNotContain(game.Log.Entries, entry => entry.Message.StartsWith("FLASHED INDEX", StringComparison.Ordinal));

        // The swing hides the bar full.
        Assert.Equal((false, 1f), (bar.holder.SceneObject.ActiveSelf, bar.bar.AnchorMax.X));
    });

    /// <summary>
    /// One knockout names two killers, the player and the player's own bomb. The view shakes for
    /// both, yet the blame and the single kill go to the player alone.
    /// </summary>
    [Fact]
    public Task A_knockout_shakes_the_view_once_for_each_killer_that_stands_for_the_watched_player() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        using var server = Play(game);
        var shakes = new List<CameraShakeEffect>();
        GlobalEvents.Sub<CameraShakeEffect>(EventConstants.Game.CAMERA_SHAKE, shakes.Add);
        IEntity? blamed = null;
        Player(Rival).OnDied = killer => blamed = killer;
        // The last value makes Me the one who laid the bomb, which is why the bomb can stand for
        // the watched player.
        server.Send(ENTITY_SPAWN, 1,
            (NetworkDataWriter record) => PutHead(record, EntityType.Bomb, BombId, new Vector3(1, 0, 0)), (ushort)0, (byte)1, Me);
        game.WaitUntil(() => BombId.ToGameEntity<BaseBombEntity>() is not null);

        // Our swing and our bomb: two killers that stand for us.
        server.Send(ENTITY_DEATH, true, Rival, DeathReason.Exploded, (byte)2, Me, (ushort)1, BombId, (ushort)0, Vector3.Zero);
        game.WaitUntil(() => !Player(Rival).IsAlive);
        // The strength is 0.25 * 0.65 = 0.1625 and does not fade over its one second.
        Assert.Equal((2, 0.25f * 0.65f, 1f, false), (shakes.Count, shakes[0].magnitude, shakes[0].duration, shakes[0].falloff));
        Assert.Same(Player(Me), blamed);
        Assert.Equal((ushort)1, Player(Me).totalKills);
    });

    /// <summary>
    /// The blast begins right where the rival stands, so there is no direction away from it, and
    /// the flight falls back to +Z. X must not change on the way.
    /// </summary>
    [Fact]
    public Task A_player_blown_up_where_the_blast_began_flies_out_along_z_over_the_map_and_drops_out_of_sight() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        using var server = Play(game);
        var rival = Player(Rival);
        var start = rival.Transform.Position;
        // The flight goes 12 beyond the map's depth, cut to a whole number, and its peak is twice
        // that within 8 to 30. A depth of 20 would give a reach of 32, and a peak of 64 cut down
        // to 30.
        float reach = MathF.Truncate(MapUtility.GetPlane().Dimensions.Y + 12);
        float peak = Math.Clamp(2 * reach, 8, 30);
        var path = new List<Vector3>();

        server.Send(ENTITY_DEATH, true, Rival, DeathReason.Exploded, (byte)0, start);
        // Gathers the drawn place on each check, up to and including the one that finds the body
        // hidden, so the last entry is where the flight ended.
        game.WaitUntil(() =>
        {
            path.Add(rival.Transform.Position);
            return !rival.SceneObject.ActiveSelf;
        }, seconds: 12);

        Assert.All(path, point => Assert.Equal(start.X, point.X, 3));
        var halfway = path.MinBy(point => MathF.Abs(point.Z - (start.Z + reach / 2)));
        // Halfway along a curve with three control points these weigh 0.25, 0.5 and 0.25: the
        // start, the peak and an end at -8. From height 0 with a peak of 30 that makes 15 - 2 =
        // 13. No frame falls exactly on the middle, hence the tolerance.
        Assert.Equal(0.25f * start.Y + 0.5f * peak + 0.25f * -8, halfway.Y, 0.15f);
        Assert.Equal(start.Z + reach, path[^1].Z, 3);
        // The curve ends at -8, but the body goes on falling to -100 before it is hidden.
        Assert.Equal(-100, path[^1].Y, 1);
    });

    [Fact]
    public Task The_match_variables_are_written_to_the_log_once() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        using var server = Play(game);

        Assert.Single(game.Log.Entries, entry => entry.Message.StartsWith("[GV] GOT VARS RAW:", StringComparison.Ordinal));
    });

    /// <summary>
    /// The end of the match is sent right behind the knockout and has to wait for the slow motion,
    /// or the winner's close-up would cut it short.
    /// </summary>
    [Fact]
    public Task A_knockout_in_view_slows_the_game_and_the_ending_waits_until_it_is_over() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        using var server = Play(game);
        PlayerEntity? shown = null;
        GameEvents.OnPostGameOver.AddListener(winner => shown = winner);
        server.Send(ENTITY_DEATH, true, Me, DeathReason.Exploded, (byte)1, Rival, (ushort)1, Vector3.Zero);
        server.Send(GAME_OVER);

        game.WaitUntil(() => game.Log.Contains("Will push GAME OVER after slow-mo"));
        // Measured on the real clock, because game time crawls at a scale of 0.05: the 1.5 real
        // seconds of slow motion are only 0.075 seconds of it.
        double slowed = Time.RealNow;
        Assert.Equal(0.05f, Time.Scale, 3);
        game.WaitUntil(() => Time.Scale == 1);
        Assert.InRange(Time.RealNow - slowed, 1.45, 1.55);
        Assert.Null(shown);

        // Half a second more on the knockout, and then the winner's close-up.
        game.WaitUntil(() => shown is not null);
        Assert.InRange(Time.RealNow - slowed, 2.65, 3);
        Assert.Same(Player(Rival), shown);
    });

    /// <summary>
    /// The commit says that 12.5 seconds of the stage have gone by. Intro keeps them, while Waiting
    /// does not run and starts from 0.
    /// </summary>
    [Theory]
    [InlineData(Stage.Waiting, 0f)]
    [InlineData(Stage.Intro, 12.5f)]
    public Task A_spectators_commit_keeps_the_seconds_spent_only_in_a_running_stage(Stage stage, float kept) => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        using var server = new ScriptedMatch(game) { Opening = (stage, 12.5f), IsPlaying = false };
        server.Commit();
        game.WaitUntil(() => game.Log.Contains("DUMMY CONTROLLER INIT"));

        CommonLogic.StageData? seen = null;
        // No frame passes between this line and the check, so Subscribe itself has to hand over
        // the current stage. Only the first one heard is kept.
        GameEvents.OnStageChanged.Subscribe(data => seen ??= data);
        Assert.Equal((stage, kept), (seen?.currentStage, seen?.timeElapsed));
    });

    /// <summary>
    /// The bodies rest under Game Root rather than under a player, and 30 is the count for the
    /// whole match, not for each of the two players. They are inactive, so a search without
    /// includeInactive would find none.
    /// </summary>
    [Fact]
    public Task Players_who_share_a_bomb_share_its_pool_of_hidden_bodies() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        using var server = Play(game);

        var idle = Scene.FindAll<BombVariant>(includeInactive: true).Where(bomb => !bomb.SceneObject.ActiveSelf).ToList();
        Assert.Equal(30, idle.Count);
        Assert.All(idle, bomb => Assert.Equal("Game Root", bomb.Transform.Parent?.SceneObject.Name));
    });

    /// <summary>
    /// Intro and Started are sent right after the commit, without waiting for the client to be
    /// ready. They must be kept and applied in order, so that the match ends up in Started.
    /// </summary>
    [Fact]
    public Task Stages_sent_before_the_ready_check_start_the_match_in_order() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        using var server = new ScriptedMatch(game);
        server.Commit();
        server.Send((GameProtocol)200);
        server.SendStage(Stage.Intro);
        server.SendStage(Stage.Started);

        // Waits for the client's first movement message, which shows that the player is under
        // control and the stage can be read.
        server.Take(ENTITY_EVENT, PlayerNetEvent.Movement);
        Assert.Equal(Stage.Started, Player(Me).stage);
    });

    /// <summary>
    /// The three failures are brought about in different ways: ConnectError by a wrong connection
    /// key, StartError by a server that goes away after the commit, and InternalError by a commit
    /// with an impossible number of entities.
    /// </summary>
    [Theory]
    [InlineData(GameRoot.StartState.ConnectError)]
    [InlineData(GameRoot.StartState.StartError)]
    [InlineData(GameRoot.StartState.InternalError)]
    public Task A_match_that_cannot_be_joined_ends_the_loading_with_a_reason(GameRoot.StartState reason) => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        bool refused = reason == GameRoot.StartState.ConnectError;
        using var server = new ScriptedMatch(game, refused ? "ELSE" : MatchTransport.DefaultConnectionKey);
        if (reason == GameRoot.StartState.StartError)
        {
            // The server goes away while the client lets the match settle before its ready check.
            server.Commit();
            game.WaitUntil(() => Scene.Find<GameEntity>() is not null);
            // The using disposes the server again at the end, so Dispose has to bear a second
            // call.
            server.Dispose();
        }
        else if (!refused)
        {
            game.Log.Expect(nameof(InvalidDataException));
            // The count is far beyond what the message holds, and reading it ends in the
            // InvalidDataException expected above.
            server.Commit(entityCount: int.MaxValue);
        }

        game.WaitUntil(() => game.Log.Contains($"GAME FAILED TO LOAD - {reason}"), seconds: 60);
    });

    /// <summary>
    /// Joining a finished match fails as InternalError. The connection is lost afterwards, and that
    /// must not be reported as a second failure.
    /// </summary>
    [Fact]
    public Task A_match_found_finished_ends_the_loading_once_and_the_loss_that_follows_says_nothing() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        // Without using, because the test itself decides when the server goes away.
        var server = new ScriptedMatch(game);
        server.Begin(Stage.Finished);
        game.WaitUntil(() => game.Log.Contains("GAME FAILED TO LOAD - InternalError"), seconds: 60);

        server.Dispose();
        // Gives the client time to notice the loss, since the check is for a message that must not
        // appear.
        game.Wait(3);
        Assert.False(game.Log.Contains("Lost connection to game server"), game.Log.Tail());
    });

    /// <summary>
    /// The player walks on prediction alone and is then corrected by the server. The state sent
    /// first confirms the tick before the walk, so the steps of the walk stay unconfirmed and can
    /// be replayed from another place.
    /// </summary>
    private static void WalkAndBeCorrected(GameDriver game, ScriptedMatch server)
    {
        var me = Player(Me);
        int lastIdleTick = PlayerController.TICK;
        server.Send(LOCAL_STATE, lastIdleTick, lastIdleTick, Vector3.Zero, PlayerState.None);
        game.Hold(Key.A, 0.5);
        game.Wait(0.5);
        float walked = me.NextPosition.X;
        // Half a second at full speed to the left is -0.5 * Speed; the range allows 0.06 seconds
        // either way for whole frames.
        Assert.InRange(walked, -0.56f * Speed, -0.44f * Speed);
        Assert.Equal(0, PlayerController.PredictionErrorRatio);

        // Drops what was received so far, so that the batch taken next was sent after the walk.
        server.Forget();
        var batch = server.Take(ENTITY_EVENT, PlayerNetEvent.Movement);
        // The batch begins at the last confirmed tick and still holds the steps since then, the
        // walk to the left among them.
        Assert.Equal(lastIdleTick, batch.GetInt());
        batch.GetInt();
        Assert.Contains(-Vector3.UnitX, batch.GetArray(CountWidth.Int, input => input.GetFlatVector()));

        // The server saw the walk begin a cell further north: the same steps are taken again from there.
        server.Send(LOCAL_STATE, lastIdleTick + 1, lastIdleTick, Vector3.UnitZ, PlayerState.None);
        // X comes out as before because the steps are the same; only the start has moved by 1
        // along Z.
        game.WaitUntil(() => Vector3.Distance(me.Transform.Position, new Vector3(walked, 0, 1)) < 0.001f);
    }

    /// <summary>
    /// A swing is let through from aiming to its end, and then a whirlwind that the client has
    /// already begun is refused and must be undone.
    /// </summary>
    private static void SwingAndBeRefused(GameDriver game, ScriptedMatch server)
    {
        var me = Player(Me);
        game.MoveMouse(Screen.Size);
        RawInput.QueueMouseButton(MouseButton.Left, down: true);
        // Pressing the button sends one request and letting go sends another; both have to be
        // taken, or the next TakeRequest would find a swing instead of the whirlwind.
        TakeRequest(server, me.MeleeAbility);
        game.Wait(1.2);
        // Charging a swing halves the walking speed.
        Assert.Equal(Speed / 2, me.GetSpeed());
        game.Screenshot("match-melee-aim");
        RawInput.QueueMouseButton(MouseButton.Left, down: false);
        TakeRequest(server, me.MeleeAbility);
        game.WaitUntil(() => me.MeleeAbility.State == AbilityState.Ready && me.State == PlayerState.None);

        game.Hold(Key.Space, 0.1);
        int tick = TakeRequest(server, me.SpecialAbility);
        game.Wait(0.3);
        Assert.Equal(AbilityState.Active, me.SpecialAbility.State);
        game.Screenshot("match-whirlwind");
        Answer(server, me.SpecialAbility, tick, refused: true, false, 0f);
        game.WaitUntil(() => me.SpecialAbility.State == AbilityState.Inactive);
        // The server sent a cooldown of 0, yet about a quarter of a second is left before the
        // ability can be used again.
        Assert.InRange(me.SpecialAbility.RemainingCooldown, 0.2f, 0.26f);
        Assert.Equal(Speed, me.GetSpeed());
    }

    /// <summary>
    /// Three messages cannot be read: a blast and a spawn with huge counts, and a death that stops
    /// after its reason. Each costs one error and changes nothing, and the connection goes on
    /// working.
    /// </summary>
    private static void SurviveNonsense(GameDriver game, ScriptedMatch server)
    {
        int errors = 0;
        GameEvents.OnError.AddListener(_ => errors++);
        game.Log.Expect(nameof(InvalidDataException));
        server.Send(BOMB_EXP, int.MaxValue);
        server.Send(
            ENTITY_SPAWN, 1, (NetworkDataWriter record) => PutHead(record, EntityType.Player, 9, Vector3.One), Vector3.Zero, int.MaxValue);
        server.Send(ENTITY_DEATH, true, Rival, DeathReason.Exploded);
        server.SendState(Rival, new Vector3(1, 0, 1));

        game.WaitUntil(() => Player(Rival).Transform.Position == new Vector3(1, 0, 1));
        Assert.Equal(3, errors);
        // Player 9 was not made out of the broken spawn, and the rival did not die of the broken
        // death.
        Assert.Equal(2, Scene.FindAll<PlayerEntity>().Count(player => player.IsAlive));
    }

    /// <summary>
    /// Plays a bomb from the key press to the knockout. It needs the rival at (1, 0, 1), where
    /// SurviveNonsense has put it, one step along Z from the bomb.
    /// </summary>
    private static void BombTheRival(GameDriver game, ScriptedMatch server)
    {
        var (me, bombs) = (Player(Me), Player(Me).BombAbility);
        game.WaitUntil(() => bombs.CurrentCharges == 2);
        game.Hold(Key.J, 0.1);
        int tick = TakeRequest(server, bombs);
        // Both answers quote the same tick, first a refusal and then a consent. The byte at the
        // end is the payload, and the bomb's charges must end at the 1 of the second.
        Answer(server, bombs, tick, refused: true, true, (byte)0);
        Answer(server, bombs, tick, refused: false, true, (byte)1);
        server.Send(ENTITY_SPAWN, 1,
            (NetworkDataWriter record) => PutHead(record, EntityType.Bomb, BombId, new Vector3(1, 0, 0)), (ushort)0, (byte)1, Me);
        game.WaitUntil(() => BombId.ToGameEntity<BaseBombEntity>() is not null);
        Assert.Equal(1, bombs.CurrentCharges);
        game.Wait(0.6);

        // The blast covers a cross: the bomb's own cell and its four neighbours.
        server.Send(BOMB_EXP, 5, Cell(1, 0), Cell(1, 1), Cell(1, -1), Cell(0, 0), Cell(2, 0));
        // With false a death message is a list of ids and reasons after a count; with true it is a
        // single death with its killers and a place.
        server.Send(ENTITY_DEATH, false, 2, BombId, DeathReason.Exploded, Crate, DeathReason.Exploded);
        server.Send(HEALTH_UPDATES, (byte)1, BombId, Rival, (ushort)0, Health);
        server.Send(ENTITY_DEATH, true, Rival, DeathReason.Exploded, (byte)1, Me, (ushort)1, new Vector3(1, 0, 0));
        server.Send(ENTITY_DESPAWN, (ushort)1, BombId);
        game.WaitUntil(() => Player(Rival).totalDeaths == 1);
        game.Wait(0.15);
        game.Screenshot("match-knockout");
        Assert.Equal(1, me.totalKills);
        // Thrown from the blast at (1, 0, 0) through its place at (1, 0, 1), the rival flies up
        // and along +Z.
        Assert.True(Player(Rival).Transform.Position is { Y: > 1, Z: > 1 });

        // Cells are numbered in rows of 64 with (0, 0) in the middle at column 32 of row 32.
        // Cell(1, 0) is 33 + 64 * 32 = 2081, and Cell(1, -1) is 33 + 64 * 31 = 2017.
        static int Cell(int x, int z) => x + 32 + 64 * (z + 32);
    }

    /// <summary>The bomb that went off has rested, and is built again, under its new id alone, for the next.</summary>
    private static void LayAnotherBomb(GameDriver game, ScriptedMatch server)
    {
        // Single holds only while one bomb body has been built in this match, so a second bomb in
        // an earlier step would break it.
        var spent = Scene.FindAll<BaseBombEntity>(includeInactive: true).Single();
        // The body must rest before it is given out again; spawned too early, the next bomb would
        // be a new body and Assert.Same would fail.
        game.Wait(5.5);
        const ushort next = BombId + 1;
        var place = new Vector3(-1, 0, 0);
        server.Send(ENTITY_SPAWN, 1, (NetworkDataWriter record) => PutHead(record, EntityType.Bomb, next, place), (ushort)0, (byte)1, Me);
        game.WaitUntil(() => next.ToGameEntity<BaseBombEntity>() is not null);
        var bomb = next.ToGameEntity<BaseBombEntity>()!;
        Assert.Same(spent, bomb);
        Assert.Null(BombId.ToGameEntity<BaseBombEntity>());
        game.Wait(0.5);
        Assert.True(bomb.SceneObject.ActiveSelf && bomb.ShouldBeVisible() && bomb.fuseFX.ActiveInHierarchy, "The reused bomb shows.");
        Assert.Equal((place, Player(Me)), (bomb.NextPosition, ((CommonBombEntity)bomb).Instigator));
        // The bomb's time began again from zero: only the half second just waited is on it, and
        // not what the first bomb had run up.
        Assert.InRange(bomb.time, 0.4f, 1);
        Assert.True(MapUtility.GetCell(place)!.HasThis(bomb), "The reused bomb is not in its cell.");
        game.Screenshot("match-bomb-again");

        server.Send(ENTITY_DEATH, false, 1, next, DeathReason.Exploded);
        server.Send(ENTITY_DESPAWN, (ushort)1, next);
        game.WaitUntil(() => !bomb.SceneObject.ActiveSelf);
        // A hidden body must also have left its cell, or the map would still count a bomb there.
        Assert.False(MapUtility.GetCell(place)!.HasThis(bomb));
    }

    /// <summary>
    /// The ending and the result come as separate messages, and the listeners are set before either
    /// is sent. The wait is for both, the winner's close-up and the result data.
    /// </summary>
    private static void Win(GameDriver game, ScriptedMatch server)
    {
        PlayerEntity? shown = null;
        MatchResultData? result = null;
        GameEvents.OnPostGameOver.AddListener(winner => shown = winner);
        GlobalEvents.Sub<MatchResultData>(EventConstants.Game.MATCH_RESULT, data => result = data);
        server.Send(GAME_OVER);
        server.Send(MATCH_RESULT, LastStanding.Mode, MatchResultCode.Win, (byte)1, Me, 20u, (short)8, true, true, (byte)1,
            (ushort)1, (ushort)0, false);

        game.WaitUntil(() => shown == Player(Me) && result is not null);
        Assert.Equal((1, 8, Animal.Dovuv), (result!.placement, result.localPlayer.trophyGain, result.localPlayer.animal));
        game.Wait(1.2);
        game.Screenshot("match-winner");

        // Only a winner is put on dry ground; whoever loses strikes the pose where it is.
        var me = Player(Me);
        var raised = me.NextPosition + Vector3.UnitY;
        // Lifted by 1, so that being put down on the ground would show; even with displace set, a
        // loser must stay at that height.
        me.NextPosition = raised;
        me.Celebrate(win: false, Vector3.UnitZ, displace: true);
        Assert.Equal(raised, me.NextPosition);
    }

    /// <summary>Waits for the client to ask for an ability, and returns the tick that it names.</summary>
    private static int TakeRequest(ScriptedMatch server, Ability ability)
    {
        var request = server.Take(ENTITY_EVENT, PlayerNetEvent.Ability);
        Assert.Equal(ability.Id, request.GetUShort());
        // After the id come the 4 bytes of the tick and, for an ability that samples input, 8 more
        // for it: 4 + 8 = 12. The tick comes first, so reading one int is enough.
        Assert.Equal(ability.SamplesInput ? 12 : 4, request.Remaining);
        return request.GetInt();
    }

    /// <summary>
    /// The tail is the payload flag followed by a byte when it is true, or by the cooldown as a
    /// float when it is false. The tick must come from TakeRequest, since the client looks up its
    /// prediction by it.
    /// </summary>
    private static void Answer(ScriptedMatch server, Ability ability, int tick, bool refused, params object[] tail) =>
        server.Send(ENTITY_EVENT, [Me, PlayerNetEvent.Ability, ability.Id, tick, refused, AbilityState.Ready, 0f, 1f, .. tail]);

    /// <summary>
    /// A bare aim for posing the shapes without an ability. IndicatorRange is set by the caller, 90
    /// for a Cone and 3 for the others, while the size follows from the type.
    /// </summary>
    private sealed record Aim(AbilityIndicatorType Type, float IndicatorRange) : IAbilityIndicatorProperty
    {
        public AbilityIndicatorRestriction IndicatorRestriction => AbilityIndicatorRestriction.None;

        public bool CanBeVisible => true;

        public float IndicatorSize => Type == AbilityIndicatorType.Cone ? 2 : 0.8f;
    }
}
