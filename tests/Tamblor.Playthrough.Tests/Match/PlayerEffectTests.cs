/*
 * Drives a game client through matches whose server, a ScriptedMatch, says what the test tells it
 * to. Each test boots its own GameDriver to the lobby, has the server answer the commit and start
 * the match, then sends protocol messages, presses keys or applies effects and controllers
 * directly to the local player. It checks the client's entities, scene objects and events. What is
 * sent shows its result once the game has run on, so a wait stands between a Send and its
 * assertion. The server is declared after the game and is therefore disposed before it.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Lobby;
using Tamblor.Client.LocalGame;
using Tamblor.Client.Match;
using Tamblor.Common.Abilities;
using Tamblor.Common.Data;
using Tamblor.Common.Game;
using static Tamblor.Common.Network.GameProtocol;
using static Tamblor.Playthrough.Tests.ScriptedMatch;

namespace Tamblor.Playthrough.Tests;

/// <summary>What abilities, runes and modes bring into a match, beyond bombs and bats.</summary>
public sealed class PlayerEffectTests
{
    /// <summary>
    /// Must stay clear of the other entity ids in the commit: players, crate and bush hold 1 to 4,
    /// and the traps below take 21 to 23.
    /// </summary>
    private const ushort Clone = 10;
    /// <summary>
    /// Key of the catalog entry and also the id sent in the player records. PutPlayer writes the
    /// same rune list for both players, so the rival carries it too.
    /// </summary>
    private const ushort ShieldRune = 7;

    [Fact]
    public Task Clones_traps_runes_and_returning_crates_come_with_the_commit() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        // The factory runs once the client is in the lobby and before the commit is answered, so
        // the rune is in the catalog by the time the player records name it.
        using var server = Play(game, () =>
        {
            UserSession.GetInterface<UserRunesDomain>().Catalog.data[ShieldRune] = new RuneData { effects = "hp 10 & shield 300" };
            return new ScriptedMatch(game)
            {
                Runes = [ShieldRune],
                CrateRespawnTime = 2,
                Extras =
                [
                    [Head(EntityType.Clone, Clone, -2, 0), Animal.Bjorn, Loadout.Default, Rival, 0f, -2f],
                    .. Enumerable.Range(1, 3).Select(stars => new object[]
                        { Head(EntityType.Ability_Mouse_Trap, (ushort)(20 + stars), stars - 3, -2), (byte)0, (byte)stars, 0.3f }),
                ],
            };
        });
        var shield = Player(Me).attachments.runeShielfEffect;
        var buffs = new List<BuffInfo>();
        // Added after the match has started, so the list holds what the messages below bring and
        // nothing raised during loading.
        GameEvents.OnLocalPlayerPowerup.AddListener(buffs.Add);
        var clone = Clone.ToGameEntity<CloneEntity>()!;
        // The clone's record ends in 0 and -2, yet its forward is expected at unit length: (0, 0,
        // -1).
        Assert.Equal((-Vector3.UnitZ, Vector3.One), (clone.Fwd, clone.Transform.LocalScale));
        // One trap was sent for each star count from 1 to 3, and each must have a texture of its
        // own.
        Assert.Equal(3, Scene.FindAll<MouseTrap>().DistinctBy(trap => trap.trapRenderer.SharedMaterial.Texture).Count());
        Assert.True(shield.ActiveSelf);

        // The second round shows that a crate which has come back can be destroyed again and gets
        // a fresh indicator.
        for (int life = 0; life < 2; life++)
        {
            server.Send(ENTITY_DEATH, false, 1, Crate, DeathReason.Exploded);
            // A missing indicator yields null, which fails the pattern, so this also waits for the
            // indicator to appear. The window catches it partly filled for the screenshot.
            game.WaitUntil(() => Scene.Find<BoxRespawnIndicator>()?.fillImage.Material.Fill is > 0.6f and < 0.8f);
            Assert.False(TestArena.Cell(2, -2).IsFlagged(MapObject.Flags.Collideable));
            game.Screenshot("match-clone-traps-runes");
            server.Send(ENTITY_RESPAWN, true, 1, Crate, new Vector3(2, 0, -2));
            game.WaitUntil(() => TestArena.Cell(2, -2).IsFlagged(MapObject.Flags.Collideable));
            // Checked without a further wait: the indicator must be gone by the time the cell
            // blocks again.
            Assert.Null(Scene.Find<BoxRespawnIndicator>());
        }

        server.Send(RUNES, Me, RuneGameEvents.ShieldHit, 120f);
        server.Send(RUNES, Me, RuneGameEvents.ShieldBreak);
        // The break is sent after the hit over an ordered channel, so once the shield is hidden
        // both messages have been handled and both buffs can be compared.
        game.WaitUntil(() => !shield.ActiveSelf);
        Assert.Equal([(BuffType.Shield, false), (BuffType.Shield, true)], buffs.Select(buff => (buff.Type, buff.Expire)));

        server.SendState(Clone, new Vector3(-2, 0, 1));
        game.WaitUntil(() => Vector3.Distance(clone.Transform.Position, new Vector3(-2, 0, 1)) < 0.05f);
        server.Send(ENTITY_DESPAWN, (ushort)1, Clone);
        game.WaitUntil(() => Scene.Find<CloneEntity>() is null);
    });

    [Fact]
    public Task A_song_puts_a_listener_to_sleep_only_on_its_own_news() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        using var server = Play(game, () => new ScriptedMatch(game) { RivalAnimal = Animal.Lullaby });
        var (me, song) = (Player(Me), Player(Rival).SpecialAbility);
        Assert.IsType<ClientLullabyAbility>(song);
        const byte Asleep = 2;

        // Differs from the message further down in one byte, 5 instead of 1, so that byte alone
        // decides whether the listener sleeps.
        server.Send(ENTITY_EVENT, Rival, PlayerNetEvent.AbilityDataEvent, song.Id, (byte)5, Asleep, Me);
        // Nothing visible marks news that was ignored, so a fixed time has to pass before checking
        // that nothing happened.
        game.Wait(0.3);
        Assert.False(me.IsImmobile, "News of no kind the song knows put the user to sleep.");

        server.Send(ENTITY_EVENT, Rival, PlayerNetEvent.AbilityDataEvent, song.Id, (byte)1, Asleep, Me);
        game.WaitUntil(() => me.IsImmobile);
    });

    [Fact]
    public Task A_mud_splat_relayed_with_no_aim_comes_down_where_it_left() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        using var server = Play(game, () => new ScriptedMatch(game) { RivalAnimal = Animal.Truffy });
        var rival = Player(Rival);
        Assert.IsType<ClientMudSplatAbility>(rival.SpecialAbility);
        // Away from (3, 0, 2), where the commit put the rival, so a landing here shows that the
        // jump began from the current place.
        var start = new Vector3(1, 0, -1);
        server.SendState(Rival, start);
        game.WaitUntil(() => Vector3.Distance(rival.NextPosition, start) < 0.01f);

        server.Send(ENTITY_EVENT, Rival, PlayerNetEvent.Ability, rival.SpecialAbility.Id, 1, false, AbilityState.Ready, 0f, 0f, true, 0f, 0f);
        // The height is 0 before the jump as well, so waiting for the landing alone would pass at
        // once. The rise has to be seen first.
        game.WaitUntil(() => rival.NextPosition.Y > 0.5f, what: "the jump");
        game.WaitUntil(() => rival.NextPosition.Y == 0, what: "the landing");
        Assert.True(Vector3.Distance(rival.NextPosition, start) < 0.01f, $"The splat came down at {rival.NextPosition}.");
    });

    [Fact]
    public Task A_server_that_steers_a_charge_is_shown_where_for_three_seconds() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        using var server = Play(game, () => new ScriptedMatch(game) { RivalAnimal = Animal.Gruff });
        var charge = Player(Rival).SpecialAbility;
        const byte Steering = 2;
        static MeshRenderer? Marker() =>
            Scene.FindAll<MeshRenderer>().FirstOrDefault(mesh => mesh.SceneObject.Name == "Steering marker");

        server.Send(ENTITY_EVENT, Rival, PlayerNetEvent.AbilityDataEvent, charge.Id, Steering, 12, 1f, 0f, new Vector3(2, 0, 1));
        game.WaitUntil(() => Marker() is not null);
        // The message gives a height of 0, and the marker stands one unit above that point.
        Assert.Equal(new Vector3(2, 1, 1), Marker()!.Transform.Position);
        game.Screenshot("match-charge-steering-marker");
        // Together with the wait below, this bounds the marker's life: still there 2.5 seconds
        // after it was seen, and gone at most 1.5 seconds later.
        game.Wait(2.5);
        Assert.NotNull(Marker());
        game.WaitUntil(() => Marker() is null, 1.5);
    });

    [Fact]
    public Task A_side_effect_shows_while_it_lasts_and_leaves_the_player_as_it_was() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        using var server = Play(game);
        game.MaxSpeed = double.PositiveInfinity;
        game.Wait(1);
        var me = Player(Me);
        // The baseline for the whole test. The cases compare against it while an effect shows, and
        // the loop expects it back exactly after each one, so a passing visual counted here would
        // break every later comparison.
        var before = Measure();
        (ISideEffect Effect, Func<bool> Shows, bool EndsByItself)[] cases =
        [
            (new DrowsyEffect(me, me.vfxHandle, 0.25f), () => me.GetSpeed() == Speed * 0.75f, false),
            (new PlayerSlowEffect(me, me.vfxHandle, -1, 2, "hyper-snoozey-hit"), () => me.GetSpeed() == Speed - 1, false),
            (new SpeedBuffSideEffect(me, 2, 1), () => me.GetSpeed() == Speed + 2, true),
            (new GradualHealthBuffSideEffect(me, 100, 3, 0.3f), () => Scene.FindAll<VfxNode>().Count > before.Effects, true),
            (new PlayerScaleDeltaSideEffect(me, 0.5f), () => me.Visuals.LocalScale.X > before.Scale.X, false),
            (new MultiSideEffects(new PortalJumpInEffect(me, 1, me.vfxHandle), new ScaleDownSideEffect(me, me.vfxHandle)),
                () => me.HasState(PlayerState.Invincible) && me.IsImmobile && me.Visuals is { LocalPosition.Y: 1, LocalScale.X: 0 }, false),
            (new ScaleUpSideEffect(me, me.vfxHandle), () => me.Visuals.LocalScale == before.Scale, false),
            (new PortalJumpOutEffect(me, me.vfxHandle, 1), () => me.NextPosition.Y == 0, true),
            (new SlumberEffect(me, 1, me.vfxHandle), () => me.IsImmobile, true),
            (new BlazingSpinDoTSideEffect(me, me.vfxHandle), () => Scene.FindAll<VfxNode>().Count > before.Effects, false),
            (new ElectricStunSideEffect(me, me.vfxHandle, 3), () => me.character.animator.GetInteger("ElectricStunAnim") < 3, false),
            (new TeleportSideEffect(me, me.vfxHandle, Vector3.UnitX, 2, 1.5f),
                () => !me.SceneObject.ActiveSelf && !me.ShouldBeVisible(), false),
        ];

        // A burn crackles from the moment it is dealt, before its flames are shown.
        Assert.Contains(Scene.FindAll<AudioSource>(), source => source is { IsPlaying: true, Clip.Name: "blazingspin-hit" });

        // The cases run in turn on the same player, so each relies on the one before having left
        // nothing behind.
        foreach (var (effect, shows, endsByItself) in cases)
        {
            string name = effect.GetType().Name;
            me.Add(effect);
            game.Wait(0.6);
            Assert.True(shows(), $"{name} does not show.");
            game.Screenshot($"match-effect-{name}");
            game.Wait(1);
            // Remove returns true if the effect was still on the player, 1.6 seconds after it was
            // added. The speed buff, made with a duration of 1, must be gone by then and give
            // false; the drowsy effect must still be there, and this call is what ends it.
            Assert.True(me.Remove(effect) != endsByItself, $"{name} ends at the wrong time.");
            game.Wait(5);
            // The name is in both tuples so that a failed comparison tells which effect left a
            // trace.
            Assert.Equal((name, before), (name, Measure()));
        }

        // Measure leaves out the player's position and whether its object is active, which the
        // teleport, the last case, changes. It must end at the teleport's target and be active
        // again.
        Assert.Equal((true, Vector3.UnitX), (me.SceneObject.ActiveSelf, me.NextPosition));

        (float Speed, PlayerState State, Vector3 Scale, Vector3 Place, int Effects) Measure() =>
            (me.GetSpeed(), me.State, me.Visuals.LocalScale, me.Visuals.LocalPosition, Scene.FindAll<VfxNode>().Count);
    });

    [Fact]
    public Task A_slam_shakes_only_the_screen_that_watches_the_slammer() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        using var server = Play(game, () => new ScriptedMatch(game) { MyAnimal = Animal.Volter, RivalAnimal = Animal.Volter });
        var (me, rival) = (Player(Me), Player(Rival));
        var shakes = new List<CameraShakeEffect>();
        // Subscribed before the rival's slam, so an empty list afterwards means that slam raised
        // no shake.
        GlobalEvents.Sub<CameraShakeEffect>(EventConstants.Game.CAMERA_SHAKE, shakes.Add);

        // The rival leaps and slams right beside us: within its reach, but our camera follows us.
        server.SendState(Rival, Vector3.UnitX);
        game.WaitUntil(() => Vector3.Distance(rival.NextPosition, Vector3.UnitX) < 0.01f);
        ushort volt = rival.SpecialAbility.Id;
        server.Send(ENTITY_EVENT, Rival, PlayerNetEvent.Ability, volt, 1, false, AbilityState.Ready, 0f, 1f, false);
        // Gives the leap time to arrive and play before the message that turns it into a slam.
        game.Wait(0.35);
        server.Send(ENTITY_EVENT, Rival, PlayerNetEvent.Ability, volt, 2, false, AbilityState.Active, 0f, 1f, false);
        game.WaitUntil(() => rival.SpecialAbility.State != AbilityState.Active, seconds: 5);
        Assert.Empty(shakes);

        // The first press leaps; the second, made once the player is above a height of 1, slams.
        // The list was empty until now, so exactly one shake must come from this slam.
        game.Press(Key.Space);
        game.WaitUntil(() => me.NextPosition.Y > 1);
        game.Press(Key.Space);
        game.WaitUntil(() => me.SpecialAbility.State != AbilityState.Active, seconds: 5);
        Assert.Equal((1, 1f, true), (shakes.Count, shakes[0].duration, shakes[0].falloff));
    });

    [Fact]
    public Task Coming_out_of_the_portal_marks_what_health_the_way_back_refills_from() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        using var server = Play(game, () => new ScriptedMatch(game) { MyAnimal = Animal.Blimpy });
        var me = Player(Me);
        var refill = ((PlayerEntityGUI)me.spawnedUI!).parts.healthUI.rechargeBar;
        // Set before the ability is used, because the bar has to mark the health held on coming
        // out: half of the maximum puts its right anchor at 0.5.
        me.health = (ushort)(me.maxHealth / 2);

        game.Press(Key.Space);
        game.WaitUntil(() => me.SpecialAbility is IRecastableAbility { IsRecastable: true });
        Assert.True(refill.SceneObject.ActiveSelf);
        Assert.Equal(0.5f, refill.RectTransform.AnchorMax.X, 0.01f);
        game.Wait(0.6);
        game.Screenshot("match-rainbow-zen-out");
    });

    [Theory]
    [InlineData(Me)]
    [InlineData(Rival)]
    public Task A_free_for_all_player_begins_each_life_in_the_cannon(ushort shot) => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        game.BootToLobby();
        // Built without Play, whose Start would also wait for input and the loading screen. The
        // last field of PlayerTail is true for the tested player alone, who is the local one in
        // one run and the rival in the other.
        using var server = new ScriptedMatch(game)
        {
            Mode = GameMode.FreeForAll,
            PlayerType = EntityType.Player_FreeForAll,
            PlayerTail = id => [(byte)id, 0f, 0f, 0f, 1f, id == shot],
            CommitTail = [60f, new Vector3(-5, 1, 0)],
        };
        server.Begin(Stage.Started);
        var (player, target) = ((FreeForAllPlayerEntity)Player(shot), new Vector3(1, 0, 2));

        // The shot comes as the server's word, which the match plays out on its own tick: the cannon aims for a second, and the
        // player then flies for a second and a half, high over the arena, rather than dropping at the cannon's mouth.
        for (ushort life = 1; life <= 2; life++)
        {
            game.Wait(2);
            Assert.True(player.IsImmobile && !player.SceneObject.ActiveSelf);
            server.Send(GAME_LOGIC_EVENT, FreeForAllLogic.EventType.Launch, shot, target);
            // 1.6 seconds after the launch is one second of aiming and 0.6 of the 1.5 in flight.
            // The further 1.2 below makes 2.8, just past the landing at 2.5.
            game.Wait(1.6);
            Assert.True(player.Visuals is { Position.Y: > 1, LocalScale.X: > 0.9f }, $"It was at {player.Visuals.Position} in flight.");
            game.Screenshot($"match-cannon-{shot}");
            game.Wait(1.2);
            Assert.False(player.IsImmobile || player.IsInCannon);
            Assert.True(Vector3.Distance(target, player.Visuals.Position) < 0.05f, $"It landed at {player.Visuals.Position}.");

            server.Send(ENTITY_DEATH, true, shot, DeathReason.Exploded, (byte)0, Vector3.Zero);
            server.Send(ENTITY_RESPAWN, false, shot, Vector3.Zero);
            // The player is still alive until the death message is handled, so the death count has
            // to be checked too. It equals the number of the life that has just ended.
            game.WaitUntil(() => player.totalDeaths == life && player.IsAlive);
        }
    });

    [Fact]
    public Task A_glide_a_charge_and_a_lunge_carry_the_player_until_walking_returns() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        using var server = Play(game);
        var me = Player(Me);
        Vector3? contact = null;

        // Half a second at the walking speed of 3 covers 1.5 units, to the left because Ride has
        // the player walk that way first.
        Assert.Equal(-Speed / 2, Ride(new GlidingMovementController(me), () => game.Wait(0.5)).X, tolerance: 0.25f);

        // A quarter turn at 90 degrees a second is half done after half a second.
        var arc = Ride(new HeadChargeMovementController(me, 90, 2), () => game.Hold(Key.W, 0.5));
        // At 6 units a second, twice the walking speed, a turn from 0 to 45 degrees in half a
        // second covers about 2.7 along X and 1.1 along Z.
        Assert.True(arc is { X: < -2.3f, Z: > 0.8f and < 1.5f }, $"The charge went {arc}.");

        var lunge = Ride(new LinearMovementController(me, 20, onCollision: point => contact = point), () => game.Hold(Key.W, 1));
        // A second at 20 would cover 20 units, but the arena is 15 wide and the player starts just
        // left of its centre, so a collision has to stop it after 6 to 7.5. Z stays 0 although W
        // is held: the lunge cannot be steered.
        Assert.True(lunge is { X: < -6 and > -7.5f, Z: 0 } && contact is not null, $"The lunge went {lunge}.");

        // Measures how far a controller carries the player while steer runs. Every ride starts
        // from the centre after a short walk left, so that the player faces the same way and
        // earlier rides have no influence.
        Vector3 Ride(IEntityMovementController controller, Action steer)
        {
            me.NextPosition = Vector3.Zero;
            game.Hold(Key.A, 0.2);
            game.Wait(0.1);
            var start = me.NextPosition;
            MovementController.Set(controller);
            game.Step(2);
            steer();
            MovementController.Reset();
            var end = me.NextPosition;
            game.Wait(0.2);
            // Once the controller is reset the player must stand still. Walking on at 3 for these
            // 0.2 seconds would cover 0.6 units, well over the limit.
            Assert.True(Vector3.Distance(end, me.NextPosition) < 0.1f);
            return end - start;
        }
    });
}
