/*
 * Checks the local game's rules for characters: swings and stuns, action handlers, power-ups,
 * panels, movement, death and respawn. Each test builds its own TestLevel, drives it by input, by
 * events or by writing entity data, lets game time pass and reads the data back. The rules run on
 * ticks, thirty a second, so a short wait separates a change from its check and times are compared
 * as ranges. The player stands at the origin, faces +x and starts with 1500 health.
 */
using Tamblor.Client.LocalGame;
using Tamblor.Common.Data;

namespace Tamblor.Playthrough.Tests;

public sealed class PlayerRulesTests
{
    /// <summary>
    /// Thirteen by five open cells, so x runs from -6 to 6 and z from -2 to 2 around the player.
    /// </summary>
    private static readonly string[] Lawn = [.. Enumerable.Repeat(".............", 5)];

    [Fact]
    public Task A_swing_stuns_whoever_is_in_front_and_a_charged_one_also_hurts() => Scenario.Run(() =>
    {
        using var level = new TestLevel(Lawn);
        // The swing reaches one unit ahead and one unit to the side, but neither one unit behind
        // nor one and a half units ahead.
        var (front, side, behind, far) = (level.Bot(1), level.Bot(0, 1), level.Bot(-1), level.Bot(1.5f));

        level.Hold(MeleeWeaponAction.Id, 0.2);
        level.Wait(1);
        // The list comes in id order, which here is the order in which the bots were spawned.
        Assert.Equal([front, side], level.Context.All<StunData>());
        Assert.Equal(1500, level.HealthOf(front));

        level.Wait(1.5);
        level.Hold(MeleeWeaponAction.Id, 4);
        level.Wait(1);
        // The charged swing takes 300 from the same two bots and leaves the others whole.
        Assert.Equal([1200, 1200, 1500, 1500], new[] { front, side, behind, far }.Select(level.HealthOf));
        // The charged swing also pushes: the bot in front has gone from 1 to about 3.18.
        Assert.Equal(3.18f, level.Context.PositionOf(front).X, 0.02f);
    });

    /// <summary>
    /// The stun lasts 1.5 seconds and the protection two more, so with both counted from the start
    /// the protection ends at about 3.5.
    /// </summary>
    [Fact]
    public Task A_stun_holds_until_the_tick_after_its_time_and_its_protection_lasts_two_seconds_more() => Scenario.Run(() =>
    {
        using var level = new TestLevel(Lawn);
        var bot = level.Bot(2);
        level.Context.SetEntityData(bot, new StunData(1.5f));
        level.Wait(0.1);
        // Takes back the wait just made, so the time counts from the moment the stun was set.
        var start = GameTime.time - 0.1f;
        Assert.False(level.Data<ActorStateData>(bot).CanMove || level.Data<ActorStateData>(bot).CanAct);
        Assert.True(level.Context.CharacterOf(bot).animator.GetBool(Client.Match.CharacterAnimation.Stunned));

        level.WaitUntil(() => !level.Context.Has<StunData>(bot));
        Assert.InRange(GameTime.time - start, 1.5f, 1.6f);
        // One tick is a thirtieth of a second, so this gives the actor's state and its animation
        // time to follow the removed stun.
        level.Wait(0.05);
        Assert.True(level.Data<ActorStateData>(bot).CanMove && level.Data<ActorStateData>(bot).CanAct);
        Assert.False(level.Context.CharacterOf(bot).animator.GetBool(Client.Match.CharacterAnimation.Stunned));

        level.WaitUntil(() => !level.Context.Has<StunMitigationData>(bot));
        Assert.InRange(GameTime.time - start, 3.45f, 3.6f);
    });

    /// <summary>
    /// The swing is charged before the player is stunned, and its release arrives during the stun.
    /// It must stay queued, not be lost, and strike the bot once the player can act again.
    /// </summary>
    [Fact]
    public Task A_charge_released_during_a_stun_swings_when_that_ends() => Scenario.Run(() =>
    {
        using var level = new TestLevel(Lawn);
        var refusals = new List<LogEntry>();
        void Record(LogEntry entry)
        {
            if (entry.Message == "Actor can't currently act")
            {
                refusals.Add(entry);
            }
        }

        var bot = level.Bot(1);
        level.Input(MeleeWeaponAction.Id, pressed: true);
        level.Wait(0.2);
        level.Context.SetEntityData(level.Player, new StunData(1));
        level.Wait(0.2);
        // Listens from just before the release, so that what is counted is the release being
        // refused.
        GameLog.Written += Record;
        level.Input(MeleeWeaponAction.Id, pressed: false);
        level.Wait(0.5);
        // The log is shared by the whole process, so the handler is taken off again before the
        // test ends.
        GameLog.Written -= Record;
        // Not stunned yet, so the swing has not happened while its owner was stunned.
        Assert.False(level.Context.Has<StunData>(bot));

        // The waiting release is refused, and said so, at every tick of the stun: half a second of thirty ticks.
        Assert.InRange(refusals.Count, 14, 16);
        Assert.All(refusals, entry => Assert.Equal(LogSeverity.Error, entry.Severity));

        // The one-second stun is 0.7 seconds old here, so it ends within this wait and leaves time
        // for the swing.
        level.Wait(1);
        Assert.True(level.Context.Has<StunData>(bot));
        Assert.Equal(2.75f, level.Data<SpeedData>(level.Player).Speed);
    });

    [Fact]
    public Task A_handler_drops_a_release_that_follows_no_press_and_cools_down_from_the_end_of_its_action() => Scenario.Run(() =>
    {
        using var level = new TestLevel(Lawn);
        // The same handler object is read to the end of the test, so the later checks see it move
        // from standby to cooldown and back.
        var handler = level.Data<BombAbilityActionData>(level.Player).Handler;
        Assert.Equal((2f, 1f, ActionActivationState.Standby), (handler.Cooldown, handler.Duration, handler.ActivationState));

        var warnings = new List<string>();
        void Record(LogEntry entry)
        {
            if (entry.Severity == LogSeverity.Warning)
            {
                warnings.Add(entry.Message);
            }
        }

        GameLog.Written += Record;
        level.Input(BombAction.Id, pressed: false);
        level.Wait(0.1);
        GameLog.Written -= Record;
        // Compared with the whole message, so a change in the handler's wording has to be made
        // here too.
        Assert.Contains("action handler: ignoring releas", warnings);
        // The stray release must leave the queue; left there, it would be tried again.
        Assert.Empty(level.Data<ActionData>(level.Player).ActionInputs);
        Assert.Empty(level.Context.All<BombData>());

        level.Input(BombAction.Id, pressed: true);
        var pressed = GameTime.time;
        level.WaitUntil(() => handler.ActivationState == ActionActivationState.Cooldown);
        // The press waits for the next tick, and the placing lasts a tenth of a second before the cooldown.
        Assert.InRange(handler.CooldownTime, pressed + 0.09f, pressed + 0.2f);
        level.WaitUntil(() => handler.ActivationState == ActionActivationState.Standby);
        // CooldownTime is the moment when the cooldown began, not how long it lasts: standby
        // returns two seconds after it, give or take a tick.
        Assert.InRange(GameTime.time, handler.CooldownTime + 1.99f, handler.CooldownTime + 2.1f);
        Assert.Equal(0, handler.UseTime);

        // An action that reports its end while it is not running is a fault of that action.
        Assert.Equal("Sphaghetti...", Assert.Throws<Exception>(handler.OnActionCompleted).Message);
    });

    /// <summary>
    /// The bomb is pressed while the whirlwind's record is on the player. Five seconds later the
    /// press is still waiting, and it takes effect once the record is removed, without a new press.
    /// </summary>
    [Fact]
    public Task A_whirlwind_blocks_other_actions_until_its_record_is_removed() => Scenario.Run(() =>
    {
        using var level = new TestLevel(Lawn);
        var bot = level.Bot(0.3f);
        level.Hold(WhirlwindAction.Id, 0.2);
        level.Wait(0.2);
        level.Input(BombAction.Id, pressed: true);
        level.Wait(5);
        // The spin hurts in small amounts, 25 to 75 in all.
        Assert.InRange(level.HealthOf(bot), 1425, 1475);
        Assert.Empty(level.Context.All<BombData>());

        level.Context.RemoveEntityData<WhirlwindAbilityActionData>(level.Player);
        level.WaitUntil(() => level.Context.All<BombData>().Length == 1);

        // Taking the bomb away does not cut its placing short.
        level.Context.RemoveEntityData<BombAbilityActionData>(level.Player);
        level.Wait(0.02);
        // Placing a bomb lasts a tenth of a second. The state is still set right after the record
        // is gone and cleared once that time is over.
        Assert.True(level.Context.IsInState(level.Player, ActorState.UsingAction));
        level.Wait(0.2);
        Assert.False(level.Context.IsInState(level.Player, ActorState.UsingAction));
    });

    /// <summary>
    /// The reach of the spin equals the logical scale, here 0.9: a bot at 0.85 is hurt and one at
    /// 0.95 is not. The drawn slashes follow the size of the model instead, so they are measured at
    /// two sizes.
    /// </summary>
    [Fact]
    public Task A_spin_hurts_what_stands_within_its_reach_and_nothing_beyond_it_and_its_slashes_keep_the_character_s_size() =>
        Scenario.Run(() =>
        {
            const float Grown = 0.9f, Margin = 0.05f;
            using var level = new TestLevel(Lawn);
            level.Data<PhysicalEntityData>(level.Player).LogicalScale = Grown;
            var (inside, outside) = (level.Bot(Grown - Margin), level.Bot(0, -Grown - Margin));
            level.Hold(WhirlwindAction.Id, 0.2);
            level.Wait(0.3);

            Assert.True(level.HealthOf(inside) < 1500, "The bot inside the reach was not hurt");
            Assert.Equal(1500, level.HealthOf(outside));
            var model = level.Context.CharacterOf(level.Player).Transform;
            foreach (var size in new[] { 1f, 1.3f })
            {
                model.LocalScale = new Vector3(size);
                level.Wait(0.05);
                float[] rims = SpinRingTests.SlashReaches();
                Assert.NotEmpty(rims);
                // At size 1.3 the farthest slash must reach 1.3 times SlashReach, though the
                // logical scale has stayed at 0.9.
                Assert.Equal(size * Tamblor.Client.Match.ClientMeleeAbility.SlashReach, rims.Max(), 0.01f);
            }
        });

    /// <summary>
    /// Stars and power-ups are dropped on the player. After half a second its health is unchanged;
    /// at 8 seconds the new level and both speed-ups show; at 9 the speed has run out.
    /// </summary>
    [Fact]
    public Task Ten_stars_raise_a_level_and_speed_stacks_and_runs_out() => Scenario.Run(() =>
    {
        using var level = new TestLevel(Lawn);
        for (var i = 0; i < 10; i++)
        {
            level.Context.CreateEntityDeferred(Archetypes.Star(Vector3.Zero));
        }

        level.Spawn(Archetypes.SpeedPowerup(Vector3.Zero, Rarity.Rare));
        level.Spawn(Archetypes.SpeedPowerup(Vector3.Zero, Rarity.Rare));
        level.Wait(0.5);
        // Picked up or not, the stars have not raised the level yet.
        Assert.Equal(1500, level.HealthOf(level.Player));

        level.Wait(7.5);
        // The level brings 100 more health.
        Assert.Equal(1600, level.HealthOf(level.Player));
        Assert.Equal(4, level.Data<BombAbilityActionData>(level.Player).BombAction.CurrentCharges);
        Assert.Equal(0.6f, level.Data<PhysicalEntityData>(level.Player).LogicalScale, 0.001f);
        // What the two power-ups add together while both are on.
        Assert.Equal(0.3f, level.Data<SpeedData>(level.Player).AdditionalMultipliers, 0.001f);

        level.Wait(1);
        Assert.Equal(0, level.Data<SpeedData>(level.Player).AdditionalMultipliers, 0.001f);
    });

    [Fact]
    public Task A_speed_effect_moves_between_tiers_while_on_and_a_state_alteration_applies_again_after_its_undo() => Scenario.Run(() =>
    {
        using var level = new TestLevel(Lawn);
        var speed = new PowerupSpeedEffect(level.Context, level.Player);
        // Reads the component anew at each call, so it shows the effect of the step just made.
        float Added() => level.Data<SpeedData>(level.Player).AdditionalMultipliers;
        speed.Apply();
        // Moving to another tier while on replaces what was added, giving 0.6 for tier 2, and does
        // not add to it.
        speed.UpdateTier(2);
        Assert.Equal(0.6f, Added(), 0.0001f);
        speed.Undo();
        // While the effect is off a new tier is just remembered: nothing is added until the next
        // Apply, which then gives 0.3 for tier 1.
        speed.UpdateTier(1);
        Assert.Equal(0, Added(), 0.0001f);
        speed.Apply();
        Assert.Equal(0.3f, Added(), 0.0001f);
        speed.Undo();

        var frozen = new ActorStateAlteration(level.Context, level.Player, ActorState.MovementImpaired);
        // On, off and on again: an undone alteration must be ready to apply once more.
        foreach (var applied in new[] { true, false, true })
        {
            (applied ? (Action)frozen.Apply : frozen.Undo)();
            Assert.Equal(applied, level.Context.IsInState(level.Player, ActorState.MovementImpaired));
        }
    });

    [Fact]
    public Task A_repeating_late_callback_comes_at_its_period_and_stops_when_undone_even_from_inside_itself() => Scenario.Run(() =>
    {
        using var level = new TestLevel(Lawn);
        var (calls, selfStopped) = (0, 0);
        var every = new LateUpdateableCallback(level.Context, () => calls++, 0.04f, repeat: true);
        // Declared before it is built because its own callback refers to it. The callback first
        // runs after Apply, when the variable is set.
        LateUpdateableCallback? once = null;
        once = new LateUpdateableCallback(level.Context, () => { selfStopped++; once!.Undo(); }, 0.04f, repeat: true);
        every.Apply();
        once.Apply();
        level.Wait(0.4);
        // A period of 0.04 seconds fits ten times into 0.4; the range leaves room for where the
        // frames fall.
        Assert.InRange(calls, 8, 11);
        var before = calls;
        every.Undo();
        level.Wait(0.2);
        Assert.Equal(before, calls);
        // It undid itself in its first call, and 0.6 seconds later there has been no second one.
        Assert.Equal(1, selfStopped);
    });

    [Fact]
    public Task The_local_bars_fill_from_their_counts_and_a_charge_flashes_one_threshold_a_call() => Scenario.Run(() =>
    {
        using var level = new TestLevel(Lawn);
        level.Wait(0.1);
        var panel = level.Data<PlayerEntityUIData>(level.Player).ui;
        var (bombs, melee) = (panel.bombIndicatorUI, panel.meleeChargeIndicatorUI);

        bombs.UpdateVisuals(1, 3, 0.5f, 1);
        // One of three fills the final bar to a third, while the moving bar stands at a half.
        Assert.Equal((0.5f, 1 / 3f), (bombs.fillMaxAnchor.X, bombs.finalFillMaxAnchor.X));

        // Two and a half seconds of a three-second charge cross two thresholds: the second flashes at the next call.
        melee.Init();
        melee.SetCharge(2.5f, 3);
        Assert.Equal([1f, 0f], melee.flashes.Take(2).Select(flash => flash.Alpha));
        // No time passes between the two calls, so the flash is put out by hand. If it stays at 0,
        // the second call has not lit the first threshold again.
        melee.flashes[0].Alpha = 0;
        melee.SetCharge(2.5f, 3);
        Assert.Equal([0f, 1f], melee.flashes.Take(2).Select(flash => flash.Alpha));
        Assert.Equal(2.5f / 3, melee.barMaxAnchor.X, 0.0001f);
        Assert.True(melee.holder.SceneObject.ActiveSelf);

        // A negative charge means that nothing is being charged, and the whole bar is hidden.
        melee.SetCharge(-1, 3);
        Assert.False(melee.holder.SceneObject.ActiveSelf);
    });

    /// <summary>
    /// A press held across a tick places a bomb. When press and release both come between two
    /// ticks, the release takes the place of the press, and the handler drops a release that
    /// follows no press.
    /// </summary>
    [Fact]
    public Task A_tap_between_two_ticks_leaves_only_its_release_and_the_ability_button_counts_its_cooldown_in_whole_seconds() =>
        Scenario.Run(() =>
        {
            using var level = new TestLevel(withControls: true, Lawn);
            level.Wait(0.1);
            var controls = Scene.Find<InGameInputUI>()!;
            controls.BombButton.OnPointerDown(new PointerEventData());
            level.Wait(0.1);
            controls.BombButton.OnPointerUp(new PointerEventData());
            level.WaitUntil(() => level.Context.All<BombData>().Length == 1);
            // Lets the two-second cooldown pass, so that the tap below cannot fail merely because
            // the bomb was not ready.
            level.Wait(2.5);
            controls.BombButton.OnPointerDown(new PointerEventData());
            controls.BombButton.OnPointerUp(new PointerEventData());
            level.Wait(0.5);
            // This is still the first bomb; the quick tap has added none.
            Assert.Single(level.Context.All<BombData>());

            var ability = controls.AbilityButton;
            // Seconds are rounded up, so 1.2 shows as 2 and 0.2 as 1. The cooldown of 0.05 seconds
            // with 0.03 left shows no number instead of 1.
            foreach (var (cooldown, remaining, shown) in new[] { (2f, 1.2f, "2"), (0.05f, 0.03f, ""), (2f, 0.2f, "1") })
            {
                ability.SetCooldown(cooldown, remaining, 0);
                Assert.Equal(shown, ability.durationText.Text);
            }
        });

    [Fact]
    public Task Panels_are_coloured_as_own_or_enemy_and_hide_while_their_player_is_invisible() => Scenario.Run(() =>
    {
        using var level = new TestLevel(Lawn);
        var bot = level.Bot(2);
        level.Wait(0.1);
        // The bar and the ground behind the animal are coloured separately: the player's own are
        // green and blue, an enemy's are both red.
        foreach (var (player, family, ground) in new[] { (level.Player, "green", "blue"), (bot, "red", "red") })
        {
            var ui = level.Data<PlayerEntityUIData>(player).ui;
            var health = ui.healthUI;
            Assert.Equal(
                ($"health-bar-{family}", $"health-bar-{family}-bg", $"health-bar-{family}-additional", $"animal-bg-{ground}"),
                (health.healthBar.Sprite?.Name, health.backgroundBar.Sprite?.Name, health.additionalBar.Sprite?.Name, ui.animalBg.Sprite?.Name));
        }

        // Invisibility must hide the panel as well as the character, or the panel would give the
        // place away. Removing the component brings both back.
        level.Context.SetEntityData(bot, new InvisibilityData());
        level.Wait(0.1);
        var panel = level.Data<PlayerEntityUIData>(bot).ui;
        Assert.False(panel.SceneObject.ActiveSelf);
        Assert.False(level.Context.CharacterOf(bot).SceneObject.ActiveSelf);
        level.Context.RemoveEntityData<InvisibilityData>(bot);
        level.Wait(0.1);
        Assert.True(panel.SceneObject.ActiveSelf);
        Assert.True(level.Context.CharacterOf(bot).SceneObject.ActiveSelf);
    });

    [Fact]
    public Task A_character_walks_at_the_pace_of_its_nominal_speed_and_faces_its_stick_unless_stunned() => Scenario.Run(() =>
    {
        using var level = new TestLevel(Lawn);
        var bot = level.Bot(-4);
        var animator = level.Context.CharacterOf(bot).animator;
        level.Wait(0.2);
        // While the character stands still, both animation values are zero.
        Assert.Equal((0f, 0f), (animator.GetFloat("Movement Speed"), animator.GetFloat("Movement Speed Multiplier")));

        level.Data<ActionInputData>(bot).MoveInput = Vector3.UnitX;
        level.Wait(0.5);
        Assert.Equal(level.Data<SpeedData>(bot).Speed, animator.GetFloat("Movement Speed"), 0.01f);
        // The multiplier compares the pace with the nominal speed, so it is 1 at a full push.
        Assert.Equal(1, animator.GetFloat("Movement Speed Multiplier"), 0.01f);

        // A half-pushed stick is kept as it is, and the character turns to it.
        level.Data<ActionInputData>(bot).MoveInput = Vector3.UnitZ / 2;
        level.Wait(0.1);
        // The facing keeps the stick's length of one half, while the transform's forward is a unit
        // vector, which is why the next check expects a dot product of 1.
        Assert.Equal(Vector3.UnitZ / 2, level.Data<RotationData>(bot).Fwd);
        Assert.Equal(1, Vector3.Dot(Vector3.UnitZ, level.Context.TransformOf(bot).Forward), 0.001f);

        level.Context.SetEntityData(bot, new StunData(1));
        // The stun has to take hold before the stick moves, or the character would still turn to
        // it.
        level.Wait(0.1);
        level.Data<ActionInputData>(bot).MoveInput = -Vector3.UnitX;
        level.Wait(0.3);
        Assert.Equal(Vector3.UnitZ / 2, level.Data<RotationData>(bot).Fwd);
    });

    /// <summary>
    /// The camera is drawn in to 4 units from the character, on the side it already looks from: at
    /// a turn of 0 that is -4 along z, at 180 degrees it is 4.
    /// </summary>
    [Theory]
    [InlineData(0, -4)]
    [InlineData(180, 4)]
    public Task A_celebration_ends_play_and_draws_the_camera_in(float turn, float distance) => Scenario.Run(() =>
    {
        using var level = new TestLevel(Lawn);
        level.Hold(MeleeWeaponAction.Id, 0.2);
        Client.Match.GameCamera.SetCameraOffset(new Client.Match.CameraOffset(new Vector3(1, 9, -7), new Vector3(60, turn, 5)));
        level.Context.RaiseEntityEvent(level.Player, new CharacterCelebrationEventData(level.Context.CharacterOf(level.Player)));
        level.Wait(1);
        // The position and the first angle, from 60 to 40, are replaced; the turn and the third
        // angle of 5 stay as they were.
        Assert.Equal(
            new Client.Match.CameraOffset(new Vector3(0, 3.5f, distance), new Vector3(40, turn, 5)), Client.Match.GameCamera.GetCameraOffset());
        // Without these two components the character takes no more actions, which is how play ends
        // for it.
        Assert.False(level.Context.Has<ActionData>(level.Player) || level.Context.Has<ActorStateData>(level.Player));
    });

    [Fact]
    public Task A_player_that_its_own_bomb_kills_is_named_as_both_and_counts_it_as_its_own_kill() => Scenario.Run(() =>
    {
        using var level = new TestLevel(Lawn);
        // Less than the 800 that a blast takes, so a single bomb on the player's own cell kills.
        level.Data<HealthData>(level.Player).currentHealth = 100;
        level.Bomb(0);
        level.WaitUntil(() => level.Context.Has<DeathData>(level.Player));
        Assert.Equal(level.Player, level.Data<DeathData>(level.Player).Killer);
        level.Wait(0.1);
        // The feed names the local player as You, here on both sides of the line.
        Assert.Contains(
            Scene.FindAll<Client.Match.KillFeedElement>(),
            line => line.SceneObject.ActiveSelf && (line.killerText.Text, line.victimText.Text) == ("You", "You"));
        Assert.True(Widgets.ShowsText("Eliminated"));
    });

    /// <summary>
    /// The bomb lies under the player in all four cases, so the direction cannot come from the
    /// blast. It comes from where the killer stands: one at -2 flings the body to +x, one at 2 to
    /// -x. When the player is its own killer there is no such direction, and its facing, +x, is
    /// used.
    /// </summary>
    [Fact]
    public Task A_dead_character_is_flung_away_from_its_killer_however_close_and_along_its_facing_from_its_own_bomb() => Scenario.Run(() =>
    {
        // The player faces +x. A killer only a hair's breadth away still sets the way out.
        foreach (var (killerX, expectedSign) in new (float?, int)[] { (-2, 1), (2, -1), (5e-6f, -1), (null, 1) })
        {
            using var level = new TestLevel(Lawn);
            level.Data<HealthData>(level.Player).currentHealth = 100;
            var killer = killerX is { } x ? level.Spawn(Archetypes.Placed(new Vector3(x, 0, 0))) : level.Player;
            level.Spawn(Archetypes.Bomb(Vector3.Zero, killer));
            level.WaitUntil(() => level.Context.Has<DeathData>(level.Player));
            level.Wait(1);
            Assert.Equal(expectedSign, MathF.Sign(level.Context.PositionOf(level.Player).X));
            Assert.Equal(0, level.Context.PositionOf(level.Player).Z, 0.001f);
        }
    });

    [Fact]
    public Task A_hit_of_the_health_left_kills_once_and_a_respawned_character_plays_on_and_can_die_again() => Scenario.Run(() =>
    {
        using var level = new TestLevel(Lawn);
        var bot = level.Bot(2);
        // A blast takes exactly this much, so the case tested is health reaching 0, not falling
        // below it.
        level.Data<HealthData>(bot).currentHealth = 800;
        level.Bomb(2);
        level.WaitUntil(() => level.Context.Has<DeathData>(bot));
        var death = level.Data<DeathData>(bot);
        Assert.Equal(level.Player, death.Killer);
        // Hitting the dead again must neither replace the death record nor take the health below
        // 0.
        level.Context.RaiseEntityEvent(bot, new EntityDamageEventData(level.Player, 500));
        level.Wait(3.5);
        Assert.Equal(death, level.Data<DeathData>(bot));
        Assert.Equal(0, level.HealthOf(bot));
        Assert.False(level.Context.TransformOf(bot).SceneObject.ActiveSelf);

        // A quarter turn about the y axis takes +z to +x, which is the facing checked after the
        // respawn.
        var (spawn, facing) = (new Vector3(4, 0, 1), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2));
        level.Context.SetEntityData(bot, new PlayerRespawnData(spawn, facing, 0.5f));
        // The respawn is due after 0.5 seconds: still pending at 0.4 and done at 0.7.
        level.Wait(0.4);
        Assert.True(level.Context.Has<PlayerRespawnData>(bot));
        level.Wait(0.3);
        Assert.False(level.Context.Has<PlayerRespawnData>(bot));
        Assert.Equal(1500, level.HealthOf(bot));
        Assert.True(level.Context.TransformOf(bot).SceneObject.ActiveSelf);
        Assert.Equal(spawn, level.Context.PositionOf(bot));
        Assert.Equal(1, level.Data<RotationData>(bot).Fwd.X, 0.001f);

        // It walks from where it came back, and a new death flings it away again.
        level.Data<ActionInputData>(bot).MoveInput = -Vector3.UnitX;
        level.Wait(0.5);
        // It sets out from 4, so any place from 2 to 3.9 shows that it walks from the new spawn
        // point and not from where it died.
        Assert.InRange(level.Context.PositionOf(bot).X, 2, 3.9f);
        level.Data<ActionInputData>(bot).MoveInput = Vector3.Zero;
        level.Data<HealthData>(bot).currentHealth = 100;
        // The bot has stopped between cells, so the bomb is put on the nearest whole x, in its
        // row.
        level.Bomb(MathF.Round(level.Context.PositionOf(bot).X), 1);
        level.WaitUntil(() => level.Context.Has<PlayerDeathData>(bot));
    });

    [Fact]
    public Task A_corpse_that_dives_into_water_inside_a_wide_map_finishes_its_flight_and_is_not_thrown_out_again() => Scenario.Run(() =>
    {
        // Wider than deep by more than ten, the map keeps the end of a fling along it inside the map, here in the water.
        var row = new string('.', 17) + new string('~', 14);
        // Thirty-one cells wide, so x runs from -15 to 15, with lawn up to 1 and water from 2 on.
        using var level = new TestLevel(row, row, row);
        var bot = level.Bot(-14);
        level.Data<HealthData>(bot).currentHealth = 100;
        // The killer stands at -15, just behind the victim at -14, so the body flies along the map
        // towards the water.
        level.Spawn(Archetypes.Bomb(new Vector3(-14, 0, 0), level.Bot(-15)));
        var interrupted = 0;
        void Record(LogEntry entry) => interrupted += entry.Message == "Death trajectory was interrupted!" ? 1 : 0;
        GameLog.Written += Record;
        level.WaitUntil(() => level.Context.Has<DeathData>(bot));
        level.Wait(6);
        GameLog.Written -= Record;
        Assert.Equal(0, interrupted);
        // The flight ends deep below the water; a body thrown out again would not come to rest
        // here.
        Assert.Equal(-20, level.Context.PositionOf(bot).Y, 0.001f);
        Assert.False(level.Context.TransformOf(bot).SceneObject.ActiveSelf);
    });

    [Fact]
    public Task Two_kills_in_quick_succession_make_a_double_and_a_kill_after_the_notice_fades_starts_again() => Scenario.Run(() =>
    {
        using var level = new TestLevel(Lawn);
        // The notice may be inactive before the first kill, so inactive objects are searched too.
        var notice = Scene.Find<MultiKillUI>(includeInactive: true)!;
        // Writes the death record straight onto a new bot, with the player as killer, so that the
        // kill comes at a chosen moment without a bomb or its fuse.
        void Kill(float x) => level.Context.SetEntityData(level.Bot(x), new DeathData(level.Player, level.Player, Vector3.Zero));

        Kill(3);
        level.Wait(0.1);
        // A single kill is counted but shows no text; the notice speaks from the second on.
        Assert.Equal((1, ""), (notice.value, notice.counterText.Text));
        Kill(-3);
        level.Wait(0.1);
        Assert.Equal((2, false), (notice.value, notice.hiding));
        Assert.EndsWith(">DOUBLE</color> KILL", notice.counterText.Text, StringComparison.Ordinal);

        // Just past the reset time, when the count is back at 0. The next kill then counts as 1
        // and not as 3.
        level.Wait(notice.ResetTimer + 0.5);
        Assert.Equal((0, true, 0f), (notice.value, notice.hiding, notice.counterText.Alpha));
        Kill(0);
        level.Wait(0.1);
        Assert.Equal((1, ""), (notice.value, notice.counterText.Text));
    });

    [Fact]
    public Task A_shadow_shrinks_as_its_caster_rises_is_gone_below_the_ground_and_hides_while_its_caster_is_invisible() => Scenario.Run(() =>
    {
        const float Size = 0.5f;
        using var level = new TestLevel(Lawn);
        // The casters stand on the ground, 4 units above it and half a unit below it. Their
        // shadows measure 0.5, 0.25 and 0.
        var casters = new[] { 0f, 4, -0.5f }.Select(y => level.Spawn([.. Archetypes.Placed(new Vector3(2, y, 0)), new ShadowData(Size)])).ToArray();
        level.Wait(0.1);
        Assert.Equal([Size, Size / 2, 0], casters.Select(caster => MathF.Round(ShadowOf(caster).Transform.LocalScale.X, 4)));
        // The shadow stays just off the ground, although its caster is 4 units up.
        Assert.Equal(new Vector3(2, Tamblor.Graphics.Shadow.YAxisOffset, 0), ShadowOf(casters[1]).Transform.Position);

        level.Context.SetEntityData(casters[0], new InvisibilityData());
        level.Wait(0.1);
        Assert.False(Shows(ShadowOf(casters[0])));
        level.Context.RemoveEntityData<InvisibilityData>(casters[0]);
        level.Wait(0.1);
        Assert.True(Shows(ShadowOf(casters[0])));

        // Shadows are found by the entity id in their object's name; Single fails if there is none
        // or more than one.
        static Tamblor.Graphics.Shadow ShadowOf(Entity caster) =>
            Scene.FindAll<Tamblor.Graphics.Shadow>().Single(shadow => shadow.SceneObject.Name == $"SHADOW OF #{caster.id}");

        // A shadow can be hidden by its object, by its renderer or by having no size, so all three
        // are looked at.
        static bool Shows(Tamblor.Graphics.Shadow shadow) =>
            shadow.SceneObject.ActiveSelf && shadow.meshRenderer.Enabled && shadow.Transform.LocalScale.X > 0;
    });

    [Fact]
    public Task A_walker_leaves_footsteps_a_stride_apart_and_one_standing_still_leaves_none() => Scenario.Run(() =>
    {
        var start = new Vector3(-4, 0, 1);
        using var level = new TestLevel(Lawn);
        var walker = level.Bot(start.X, start.Z);
        // The last footstep is set to where the walker stands, so the first new one is measured
        // from there.
        level.Context.SetEntityData(walker, new FootStepData(start));
        var steps = new List<Vector3> { start };
        // Looks every 0.02 seconds, more often than the ticks come, so that no footstep is
        // replaced unseen. A position is added when it differs from the last one noted.
        void Watch(double seconds)
        {
            for (var elapsed = 0.0; elapsed < seconds; elapsed += 0.02)
            {
                level.Wait(0.02);
                if (level.Data<FootStepData>(walker).lastFootStepPos is var step && steps[^1] != step)
                {
                    steps.Add(step);
                }
            }
        }

        Watch(1);
        Assert.Single(steps);

        level.Data<ActionInputData>(walker).MoveInput = Vector3.UnitX;
        Watch(1.6);
        // Checked every fifth of a second, a walker at its three units a second is a stride away at every second check.
        Assert.True(steps.Count >= 4, $"Only {steps.Count - 1} footsteps");
        // Two checks of 0.2 seconds at three units a second make 1.2 units; the range allows for
        // ticks at either end.
        Assert.All(steps.Zip(steps.Skip(1)), pair => Assert.InRange(Vector3.Distance(pair.First, pair.Second), 0.85f, 1.45f));
    });

    [Fact]
    public Task Water_and_blocks_throw_characters_up_and_the_maps_edge_stops_them() => Scenario.Run(() =>
    {
        // Water lies at (-2, 1) and a block at (0, 1), and a bot is set on each. The first row of
        // the drawing has the greatest z.
        using var level = new TestLevel("~.#..", ".....", ".....");
        foreach (var bot in (Entity[])[level.Bot(-2, 1), level.Bot(0, 1)])
        {
            level.WaitUntil(() => level.Context.PositionOf(bot).Y > 1.4f);
            // A character in the air must not be able to act.
            Assert.False(level.Data<ActorStateData>(bot).CanAct);
        }

        var walker = level.Bot(1);
        // Walks towards the corner at x = 2, z = -1. It must stop within the outermost cells,
        // whose far edges lie at 2.5 and -1.5.
        level.Data<ActionInputData>(walker).MoveInput = Vector3.Normalize(new Vector3(1, 0, -1));
        level.Wait(3);
        Assert.InRange(level.Context.PositionOf(walker).X, 2.2f, 2.4f);
        Assert.InRange(level.Context.PositionOf(walker).Z, -1.4f, -1.2f);

        // Just outside the drawn map the cells exist and count as air; far outside there is no
        // initialized cell.
        Assert.True(level.Context.World.GetCell(new Vector3(10, 0, -1)).Air);
        Assert.False(level.Context.World.GetCell(new Vector3(64, 0, 0)).Initialized);
        var tracked = level.Context.All<Grid2DCellTrackingData>();
        // The circle is wide enough to hold the whole map, so the search must find as many
        // entities as are tracked, with none missing or counted twice.
        Assert.Equal(tracked.Length, level.Context.World.GetEntitiesWithinCircle(level.Context, Vector3.Zero, 128).Length);
    });

    [Fact]
    public Task A_character_bouncing_on_a_crate_comes_to_rest_once_the_crate_is_smashed() => Scenario.Run(() =>
    {
        using var level = new TestLevel(".....", "....c", ".....");
        // Set on the crate's own cell, so the bot keeps being thrown up until the crate is gone.
        var bot = level.Bot(2);
        var crate = level.Context.Only<MapObjectComponentData>();
        level.Wait(0.5);
        Assert.True(level.Context.PositionOf(bot).Y > 1);

        level.Context.RaiseEntityEvent(crate, new EntityDamageEventData(bot, 10));
        level.Wait(3);
        // Exactly 0: the bot has landed and is not still bouncing.
        Assert.Equal(0, level.Context.PositionOf(bot).Y);
    });

    [Fact]
    public Task A_knock_back_fades_each_tick_and_is_not_stopped_by_the_maps_edge() => Scenario.Run(() =>
    {
        using var level = new TestLevel(".....", ".....", ".....");
        var bot = level.Bot(1);
        // The map's edge lies at z = -1.5. The first tick moves the bot 50/30 units and the later
        // ones ever less, which adds up to about 4.5 units, far beyond that edge.
        level.Data<KinematicData>(bot).Force = new Vector3(0, 0, -50);
        level.Wait(2);

        // Each tick keeps 1 - 11/30 of the push, so it carries the character 50/11 units in all.
        Assert.InRange(level.Context.PositionOf(bot).Z, -50f / 11 - 0.01f, -50f / 11 + 0.01f);
        Assert.InRange(level.Data<KinematicData>(bot).Force.Length(), 0, 0.001f);
    });

    [Fact]
    public Task A_second_flight_ends_the_first_and_undoes_its_effect_before_its_own_begins() => Scenario.Run(() =>
    {
        using var level = new TestLevel(Lawn);
        List<string> effects = [];
        // Starts from where the player is at the time of the call, so the second flight sets out
        // from the middle of the first.
        void Fly(string name, Vector3 to, float seconds)
        {
            var from = level.Context.PositionOf(level.Player);
            level.Context.RaiseEntityEvent(
                level.Player, new TrajectoryStartData(new TrajectoryTowardsTarget(from, to), from, seconds, new Noted(effects, name)));
        }

        Fly("first", new Vector3(4, 0, 0), 1);
        level.Wait(0.3);
        // Comes 0.3 seconds into a flight of one second, so the first has not landed by itself.
        Fly("second", new Vector3(0, 0, 2), 0.5f);
        level.Wait(1);

        // The order matters: if the second effect began before the first was undone, that undo
        // could take away what the second had just set.
        Assert.Equal(["first on", "first off", "second on", "second off"], effects);
        Assert.Equal(new Vector3(0, 0, 2), level.Context.PositionOf(level.Player));
    });

    /// <summary>
    /// Writes its turning on and off into a list shared by both flights, which is what makes their
    /// order visible.
    /// </summary>
    private sealed class Noted(List<string> effects, string name) : ISideEffect
    {
        public void Apply() => effects.Add($"{name} on");

        public void Undo() => effects.Add($"{name} off");
    }
}
