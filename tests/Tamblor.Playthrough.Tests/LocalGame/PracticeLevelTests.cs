/*
 * Drives the practice level from the lobby with simulated keys and mouse buttons, then reads the
 * level's entity records and the scene to judge the outcome. Scenarios run inside Scenario.Run,
 * boot to the lobby, go in through Enter and come out through Leave; WalkTo steers the player
 * between fixed spots. One scenario plays a whole match in a window and takes screenshots, one
 * repeats a short visit to compare what stays in the scene, and one reads private lists to pin the
 * system order. Steps build on the positions and records left by earlier ones, so reordering them
 * changes the results.
 */
using System.Reflection;
using Tamblor.Client.Events;
using Tamblor.Client.LocalGame;
using Tamblor.Common.Data;

namespace Tamblor.Playthrough.Tests;

public sealed class PracticeLevelTests
{
    [Fact]
    public Task A_player_bombs_a_crate_gathers_its_loot_defeats_the_bot_and_leaves() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow();
        game.BootToLobby();
        var level = Enter(game);
        // The bot is taken by position, as the second PlayerData holder; the name pattern below
        // fails if the player ever comes second.
        var (player, bot) = (level.Only<LocalPlayerData>(), level.All<PlayerData>()[1]);
        Assert.Matches(@"^Bot-\d{4}$", level.GetDataUnsafe<DisplayNameData>(bot).DisplayName);
        game.Screenshot("practice-start");
        Assert.NotEmpty(Scene.FindAll<Client.Match.GroundTile>());

        game.Hold(Key.A, 1.2);
        // Pins where a 1.2 second hold leaves the player, within 0.01, and the bomb is dropped
        // from this spot.
        Assert.Equal(-2.275f, level.PositionOf(player).X, 0.01f);
        game.Hold(MouseButton.Right, 0.1);
        // Ends in another row and column than the bomb. The health check further down allows for
        // no damage, so this retreat has to get clear of the blast.
        WalkTo(game, level, -1, 1);
        game.Screenshot("practice-bomb");
        game.WaitUntil(() => level.All<BombData>().Length == 0);
        game.Wait(0.05);
        game.Screenshot("practice-blast");
        Assert.InRange(game.DrawCallsOfAFrame(), 1, 200);

        // A crate may hold no stars.
        level.CreateEntityDeferred(Archetypes.Star(new Vector3(-3.3f, 0, 0.1f)));
        // Creation is deferred, so the star needs time to appear before it is counted.
        game.Wait(1);
        game.Screenshot("practice-loot");
        // Counted before the walk that gathers them, because both checks below derive from it:
        // with 3 stars, CollectedStars must be 3 and health 1500 + 30 = 1530.
        var stars = level.All<StarPowerupData>().Length;
        WalkTo(game, level, -2, 0);
        WalkTo(game, level, -3, 0);
        Assert.Equal(stars, level.GetDataUnsafe<StarLevelData>(player).CollectedStars);
        Assert.Equal(1500 + 10 * stars, level.GetDataUnsafe<HealthData>(player).currentHealth);
        Assert.True(level.GetDataUnsafe<SpeedData>(player).Speed > 3);

        // The charge's one rising tone plays while the button is held, and goes with the release.
        WalkTo(game, level, 0, 0);
        // Press and release are queued separately, since the sound has to be checked while the
        // button is still down.
        RawInput.QueueMouseButton(MouseButton.Left, true);
        game.Wait(1.5);
        Assert.True(level.GetDataUnsafe<MeleeChargeSfxData>(player).soundVfx.IsPlaying);
        RawInput.QueueMouseButton(MouseButton.Left, false);
        game.Wait(0.12);
        Assert.False(level.Has<MeleeChargeSfxData>(player));
        game.Screenshot("practice-swing");
        game.Wait(0.7);
        Assert.True(level.Has<StunData>(bot));
        Assert.InRange(level.GetDataUnsafe<HealthData>(bot).currentHealth, 1335, 1360);

        game.Hold(Key.Space, 0.1);
        game.Wait(0.6);
        game.Screenshot("practice-whirlwind");
        game.Wait(2.6);

        // Read once, so both bombs go into the cell where the bot stood after the whirlwind, even
        // if it is moved later.
        var spot = level.PositionOf(bot).Celled();
        for (var bombs = 0; bombs < 2; bombs++)
        {
            WalkTo(game, level, spot.X, spot.Z);
            game.Hold(MouseButton.Right, 0.1);
            // Retreats diagonally: with the bot's cell at (2, 0), the player waits at (1, 1),
            // sharing neither row nor column with the bomb. Waiting for the bomb to go keeps the
            // next round from walking back too early.
            WalkTo(game, level, spot.X - 1, spot.Z + 1);
            game.WaitUntil(() => level.All<BombData>().Length == 0);
        }

        Assert.Equal(player, level.GetDataUnsafe<DeathData>(bot).Killer);
        game.Wait(0.1);

        // The feed names both in their own colours, and the notice announces the bot.
        var (you, rival) = (level.GetDataUnsafe<DisplayNameData>(player).DisplayName, level.GetDataUnsafe<DisplayNameData>(bot).DisplayName);
        Assert.Contains(
            Scene.FindAll<Client.Match.KillFeedElement>(),
            line => line.SceneObject.ActiveSelf && (line.killerText.Text, line.killerText.Color, line.victimText.Text, line.victimText.Color)
                == (you, Client.Foundation.ColorDatabase.TeamSelf, rival, Client.Foundation.ColorDatabase.TeamEnemy));
        Assert.True(Widgets.ShowsText("Eliminated"));
        game.Screenshot("practice-defeat");
        // The body must be hidden first, or the ActiveSelf check after the respawn would prove
        // nothing.
        game.WaitUntil(() => !level.TransformOf(bot).SceneObject.ActiveSelf);

        // Puts a respawn with 0.1 seconds left on the bot directly; the 0.4 second wait leaves
        // room for it to run out.
        level.SetEntityData(bot, new PlayerRespawnData(Vector3.Zero, Quaternion.Identity, timeLeft: 0.1f));
        game.Wait(0.4);
        Assert.True(level.TransformOf(bot).SceneObject.ActiveSelf && level.GetDataUnsafe<ActorStateData>(bot).CanMove);
        Assert.Equal((Vector3.Zero, false), (level.PositionOf(bot), level.Has<DeathData>(bot)));
        Leave(game);
    });

    [Fact]
    public Task The_level_can_be_played_again_and_leaves_nothing_behind() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var left = new List<int>();
        for (var visit = 0; visit < 2; visit++)
        {
            var level = Enter(game);
            game.Hold(MouseButton.Right, 0.1);
            game.Hold(Key.W, 0.4);
            game.Hold(Key.Space, 0.2);
            game.Wait(0.3);
            // The result is dropped; the lookup is made for the bomb itself, which is to be still
            // there on leaving, about a second after the button went down.
            level.Only<BombData>();
            Leave(game);
            Assert.Empty(Scene.FindAll<Client.Match.VfxNode>(includeInactive: true));

            // The clock keeps the level's rate: the next match sets the rate that its server sends.
            Assert.Equal(GameCore.TicksPerSecond, GameTime.TickRate);
            left.Add(Scene.Roots.Count);
        }

        // The visits are compared with each other, not with the lobby before them: objects that
        // the first visit creates for good are accepted, while growth on the second fails.
        Assert.Equal(left[0], left[1]);
    });

    [Fact]
    public Task The_practice_level_starts_and_updates_its_systems_in_a_fixed_order() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        game.BootToLobby();
        var level = (GameCore)Enter(game);
        // Joins the runtime type names in list order. The field is looked up on GameCore itself
        // because reflection doesn't return a base class's private fields from a derived type;
        // renaming a list breaks the lookup.
        string Names(string list) =>
            string.Join(" ", ((IEnumerable<object>)typeof(GameCore).GetField(list, BindingFlags.Instance | BindingFlags.NonPublic)!
                .GetValue(level)!).Select(system => system.GetType().Name));
        var systems = (IEnumerable<IGameSystem>)typeof(GameCore).GetField("gameSystems", BindingFlags.Instance | BindingFlags.NonPublic)!
            .GetValue(level)!;

        Assert.Equal(66, systems.Count());
        Assert.Equal(["WorldTranslationSystem", "OrvekTransformSystem", "AbilityConfigInitializerSystem"],
            Priority.Order<IGameSystem>(systems).Take(3).Select(system => system.GetType().Name));
        // Order matters as well as membership. A system may sit in several lists, as
        // TimedEventMultiplexerSystem does, and has its own place in each.
        Assert.Equal(
            "LocalInputDevicesHandlerSystem BombSystem LocalBombInputUISystem LocalMovementInputUISystem WhirlwindAbilityInputUISystem "
            + "TimedEventMultiplexerSystem SpeedPowerupSystem StarPowerupSystem StunSystem StunMitigationSystem PlayerRotationSystem "
            + "BombActionSystem MeleeWeaponActionSystem WhirlwindActionSystem PlayerRespawnSystem LocalMeleeInputUISystem "
            + "EntityMovementSystem CharacterSystem GridBasedPhysicsSystem TrajectorySystem",
            Names("gameTickUpdateables"));
        Assert.Equal(
            "TimedEventMultiplexerSystem BombSystem LocalPlayerBombUISystem LocalPlayerMeleeUISystem CharacterCelebrationSystem "
            + "MeleeChargeAudioSystem LocalMeleeInputUISystem LocalMovementInputUISystem WhirlwindAbilityInputUISystem",
            Names("updateables"));
        Assert.Equal("", Names("preLateUpdateables"));
        Assert.Equal(
            "PlayerRotationSystem CameraSystem TimedEventMultiplexerSystem EntityMovementSystem WaterSystem BlockBouncingSystem "
            + "Grid2DWorldSystem ShadowCastingSystem PowerupVisualsSystem PlayerStarLevelUpBombCharges PlayerEntityUISystem",
            Names("lateUpdateables"));
        Leave(game);
    });

    private static ICoreContext Enter(GameDriver game)
    {
        GlobalEvents.Fire(EventConstants.Characters.TRY, Animal.Dovuv);
        // While no level exists the left side is null, which doesn't equal 2, so the wait carries
        // on until both players are there.
        game.WaitUntil(() => LevelBootModule.Current?.All<PlayerData>().Length == 2);
        game.MaxSpeed = double.PositiveInfinity;
        game.Wait(2);
        return LevelBootModule.Current!;
    }

    private static void Leave(GameDriver game)
    {
        game.Click("practice-exit");
        game.WaitUntil(() => LevelBootModule.Current is null);
        game.WaitForLobby();
    }

    /// <summary>
    /// Walks an L-shaped route, first along z and then along x, so callers must choose targets
    /// whose two legs are free: an obstacle would keep the wait from being met.
    /// </summary>
    private static void WalkTo(GameDriver game, ICoreContext level, float x, float z)
    {
        var player = level.Only<LocalPlayerData>();
        Walk(() => z - level.PositionOf(player).Z, Key.S, Key.W);
        Walk(() => x - level.PositionOf(player).X, Key.A, Key.D);

        void Walk(Func<float> remaining, Key back, Key forth)
        {
            // The sign is fixed at the start, so overshooting also ends the walk. With -1
            // remaining, the back key is held until the product falls from 1 to below 0.08; a
            // remaining distance within 0.1 presses nothing.
            var sign = MathF.Sign(remaining());
            var key = sign < 0 ? back : forth;
            if (remaining() * sign > 0.1f)
            {
                RawInput.QueueKey(key, true);
                game.WaitUntil(() => remaining() * sign < 0.08f);
                RawInput.QueueKey(key, false);
                game.Wait(0.1);
            }
        }
    }
}
