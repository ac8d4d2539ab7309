/*
 * Exercises the ability life cycle and the configuration behind it, by running small private
 * subclasses of the game's abilities through simulated ticks. Tests mostly build an ability with
 * Prepare, which configures and then initialises it; rune modifiers have to be appended before
 * that, since configuring is what applies them. A run goes from Ready through activation to
 * Inactive and, once the cooldown is used up, back to Ready, with time moved on by TicksUntil or a
 * direct Update. Constructing an ability looks up its id in static registrations, so these must
 * exist before any test body runs.
 */
namespace Tamblor.Common.Tests;

public sealed class AbilityTests : SimulationTest
{
    [Fact]
    public void A_timed_ability_ends_by_itself_undoes_its_effects_and_cools_down()
    {
        Spin spin = Prepare(new Spin(Player), 1f, ("duration", "0.5"));
        List<string> trace = [];
        Assert.True(spin.TryActivate(null, out _));
        // The ability owns the effect from here on. Nothing in the test undoes it, so "undo" in
        // the trace can only come from the ability ending.
        spin.Add(new TracedEffect(trace));
        Assert.False(spin.TryActivate(null, out _));

        // At 0.02 s a tick, 0.5 s fills 25 ticks and the state changes on the 26th. The cooldown
        // below is 1 s plus one tick, worth 51 ticks, and Ready follows on the 52nd.
        Assert.Equal(26, TicksUntil(() => spin.State == AbilityState.Inactive));
        Assert.Equal(["apply", "undo"], trace);
        Assert.Equal(52, TicksUntil(() => spin.State == AbilityState.Ready, spin));
    }

    /// <summary>
    /// The same instance is tried twice, so the refused attempt must leave it ready to activate.
    /// The state modifier stays on the player throughout; only the IsAuthoritative flag differs
    /// between the two calls.
    /// </summary>
    [Theory]
    [InlineData(PlayerState.UsingAbility)]
    [InlineData(PlayerState.Stunned)]
    public void Only_an_authoritative_ability_activates_while_its_player_is_busy(PlayerState state)
    {
        Spin spin = Prepare(new Spin(Player), 1f);
        Player.AddPlayerStateModifier(state, null);
        Assert.False(spin.TryActivate(null, out _));
        spin.IsAuthoritative = true;
        Assert.True(spin.TryActivate(null, out _));
        // Raising the death event by hand proves that the ability listens to it: no tick passes
        // and no deactivation is requested, yet the ability is Inactive straight away.
        Player.OnDied!(Player);
        Assert.Equal(AbilityState.Inactive, spin.State);
    }

    [Fact]
    public void Interruption_depends_on_the_source_and_the_ability()
    {
        Spin spin = Prepare(new Spin(Player), 1f);
        Traps traps = Prepare(new Traps(Player), 1f);
        spin.TryActivate(null, out _);
        traps.TryActivate(null, out _);
        var enemy = new EntityInterruptionSource(new FakePlayer());

        // The refusals come first because an accepted interruption would end the run they are
        // tested on. A missing source and another ability of the same player are refused; a
        // different player stops the traps but not the spin, which yields to the system source.
        Assert.False(traps.TryInterrupt(null));
        Assert.False(traps.TryInterrupt(spin));
        Assert.True(traps.TryInterrupt(enemy));
        Assert.False(spin.TryInterrupt(enemy));
        Assert.True(spin.TryInterrupt(new SystemPlayerInterruptionSource()));
    }

    [Fact]
    public void Every_way_out_of_play_cools_down_or_resets_as_the_server_does()
    {
        Spin spin = Prepare(new Spin(Player), 2f);
        List<string> trace = [];
        spin.OnDeactivation += _ => trace.Add("off");
        spin.OnReady += _ => trace.Add("ready");
        spin.TryActivate(null, out _);
        spin.TryDeactivate();
        // Deactivation charges one tick on top of the configured 2 s.
        Assert.Equal((AbilityState.Inactive, 2f + GameTime.GameTick), (spin.State, spin.RemainingCooldown));

        // Adding to an inactive ability still applies the effect. The TryDeactivate that follows
        // must do nothing: another "off" or an early "undo" would show up in the trace below.
        spin.Add(new TracedEffect(trace));
        spin.TryDeactivate();
        Assert.Equal((AbilityState.Inactive, 2f + GameTime.GameTick), (spin.State, spin.RemainingCooldown));

        // An inactive ability runs the whole deactivation again, and is ready at its next update.
        spin.AuthoritativeDeactivateAndReset();
        Assert.Equal(0f, spin.RemainingCooldown);
        spin.Update(GameTime.GameTick);
        Assert.Equal(["off", "apply", "undo", "off", "ready"], trace);

        // Disabling takes a Ready ability back to Inactive silently, hence the count still at
        // five. With no cooldown left, a single update makes it Ready again.
        spin.Disable();
        Assert.Equal((AbilityState.Inactive, 5), (spin.State, trace.Count));
        spin.Update(GameTime.GameTick);
        Assert.Equal(AbilityState.Ready, spin.State);
    }

    [Fact]
    public void Reach_and_running_time_are_derived_from_the_configured_fields()
    {
        // The two configured times add up to 3.5 s; the remaining 0.16 s is added by the ability
        // itself, and both properties must include it.
        Zen zen = Prepare(new Zen(Player), 1f, ("castingTime", "0.5"), ("duration", "3"));
        Assert.Equal((3.66f, 3.66f), (zen.ActivationDuration, zen.DeactivationTime));
        // No fields are passed from here on, so the results rest on the defaults of the ability
        // classes.
        Assert.Equal(1.35f, Prepare(new Ball(Player), 1f).DeactivationTime);
        Assert.Equal(5f, Prepare(new Storm(Player), 1f).Range);
        Tongue tongue = Prepare(new Tongue(Player), 1f);
        Assert.Equal((5f, 0.75f), (tongue.Range, tongue.HitboxSize));
    }

    [Fact]
    public void Bombs_start_empty_recharge_and_announce_a_refill_only_when_it_changes_something()
    {
        Bombs bombs = Prepare(new Bombs(Player), 0f, ("maxCharges", "3"), ("rechargeTime", "0.5"));
        List<byte> sent = [];
        bombs.onDataEvent = (_, data, _) => sent.AddRange(data.Written);
        // The cooldown is zero, so the lack of charges is what refuses this activation.
        Assert.False(bombs.TryActivate(null, out _));
        Assert.Equal(25, TicksUntil(() => bombs.CurrentCharges == 1, bombs));
        Assert.True(bombs.TryActivate(null, out _));
        // Throwing a bomb has no running phase: the ability is already Inactive when TryActivate
        // returns.
        Assert.Equal(AbilityState.Inactive, bombs.State);

        // The first reset raises the charges to three and sends one byte; the second finds them
        // full and sends nothing. A repeated announcement would append to the list.
        bombs.AuthoritativeResetCharges();
        bombs.AuthoritativeResetCharges();
        Assert.Equal(3, bombs.CurrentCharges);
        Assert.Equal([1], sent);
    }

    [Fact]
    public void A_spent_trap_comes_back()
    {
        Traps traps = Prepare(new Traps(Player), 0f);
        traps.ConsumeCharge();
        Assert.Equal(6f, traps.RemainingChargeCooldown);
        // Six seconds are 300 ticks of 0.02 s. Repeated float subtraction may leave a tiny
        // remainder, so one more tick is accepted.
        Assert.InRange(TicksUntil(() => traps.CurrentCharges == 2, traps), 300, 301);
        Assert.Equal(0f, traps.RemainingChargeCooldown);
    }

    /// <summary>
    /// Unlike the bombs' reset, which stays quiet when full, the receiving side raises OnRecharged
    /// for each message. The first call restores the spent charge, the second changes no count, and
    /// both are announced.
    /// </summary>
    [Fact]
    public void A_refill_from_the_server_announces_itself_even_when_the_traps_are_full()
    {
        Traps traps = Prepare(new Traps(Player), 0f);
        int announced = 0;
        traps.OnRecharged += () => announced++;
        traps.ConsumeCharge();
        traps.ProcessDataEvent([]);
        traps.ProcessDataEvent([]);
        Assert.Equal((2, 2), (traps.CurrentCharges, announced));
    }

    [Fact]
    public void Spin_offers_its_end_event_and_traps_a_casting_end_that_changes_nothing()
    {
        var spin = Prepare(new Spin(Player), 0f);
        Action ended = () => { };
        spin.OnDurationActionEnded += ended;
        spin.OnDurationActionEnded -= ended;
        // GetField without binding flags sees public fields only, so null means that no public
        // field has this name.
        Assert.Null(typeof(WhirlwindAbility).GetField("DefaultDuration"));
        Assert.Null(typeof(EnrageAbility).GetField("LandingStep"));
        // SetMethod also returns non-public setters, so a property without any setter fails here
        // too.
        Assert.All(
            [typeof(BombAbility).GetProperty("CurrentCharges"), typeof(BrieAbility).GetProperty("CurrentCharges"), typeof(ZappyAbility).GetProperty("MaxCharges")],
            charges => Assert.False(charges!.SetMethod!.IsPublic));

        Traps traps = Prepare(new Traps(Player), 0f);
        traps.OnCastingFinished();
        Assert.Equal((2, 2, 0f), (traps.CurrentCharges, traps.MaxCharges, traps.RemainingChargeCooldown));
    }

    /// <summary>
    /// Flat values are added and percentages scale the base: 120 + 15 = 135 and 120 × 1.25 = 150.
    /// The flat 0.5 gives 120.5, which the ushort field stores as 120. Cooldown goes through the
    /// same rules, 10 × (1 − 0.2) = 8, and rune names match whatever their casing.
    /// </summary>
    [Theory]
    [InlineData(15f, false, 135)]
    [InlineData(0.25f, true, 150)]
    [InlineData(0.5f, false, 120)]
    public void Runes_modify_the_configured_values(float value, bool percent, ushort damage)
    {
        var bombs = new Bombs(Player);
        bombs.AppendRuneModifier("Damage", value, percent);
        bombs.AppendRuneModifier("cooldown", -0.2f, true);
        Prepare(bombs, 10f, ("damage", "120"));
        Assert.Equal((damage, 8f), (bombs.damage, bombs.Cooldown));
    }

    [Fact]
    public void Parameters_parse_in_the_invariant_culture_and_a_missing_map_keeps_the_defaults()
    {
        // With a null map the cooldown is still set and modified, 2 + 1 = 3, but the fields are
        // skipped along with their runes, so hitbox stays at 1. Configure is called directly
        // because Prepare always passes a map.
        var unconfigured = new Spin(Player);
        unconfigured.AppendRuneModifier("cooldown", 1f, false);
        unconfigured.AppendRuneModifier("hitbox", 1f, false);
        AbilityConfiguration.Configure(unconfigured, new AbilityConfigurationData(2f, null));
        Assert.Equal((3f, 1f, 3f), (unconfigured.Cooldown, unconfigured.hitbox, unconfigured.ActivationDuration));

        // The comma is the invariant culture's thousands separator.
        Assert.Equal(25f, Prepare(new Spin(Player), 0f, ("hitbox", "2,5")).hitbox);
        Assert.Equal(typeof(float), AbilityConfiguration.GetFieldType(AbilityType.Whirlwind, "HITBOX"));
        Assert.Equal(typeof(float), AbilityConfiguration.GetAbilityFieldType(AbilityType.Whirlwind, "Hitbox"));
        Assert.Equal("UNSUPPORTED type System.IntPtr - only primitives are supported",
            Assert.Throws<NotSupportedException>(() => AbilityConfiguration.ResolvePrimitiveTypeValue(typeof(nint), "1")).Message);

        // An empty map, unlike a null one, still applies field runes. The sum falls below zero,
        // which a ushort cannot hold, and it must throw instead of wrapping round to a large
        // damage.
        var bombs = new Bombs(Player);
        bombs.AppendRuneModifier("damage", -1f, false);
        Assert.Throws<OverflowException>(() => AbilityConfiguration.Configure(bombs, new AbilityConfigurationData(0f, [])));
    }

    [Fact]
    public void Parameter_texts_are_combined_as_exact_decimals()
    {
        // The trailing zero shows decimal arithmetic, which keeps the scale of its operands; a
        // float result would print as "11".
        Assert.Equal("11.0", AbilityConfiguration.AddMultiplicative(AbilityType.Melee, "HITBOX", "10", "0.1"));
        Assert.Throws<InvalidOperationException>(() => AbilityConfiguration.Add(AbilityType.ExplosiveVines, "bombLeft", "1", "1"));
    }

    [Fact]
    public void An_ability_takes_its_id_from_the_definition_that_it_derives_from_directly()
    {
        // The instance resolves its id through its direct base class, while IdOf looks up the
        // exact type given and returns 0 for one that is not registered.
        Assert.Equal((AbilityType.Whirlwind, (ushort)0), (new Spin(Player).AbilityType, Ability.IdOf<Spin>()));
        // The direct base here is Middle, which has no registration; the lookup does not climb
        // further to WhirlwindAbility, so construction fails.
        Assert.Throws<KeyNotFoundException>(() => new Deeper(Player));
    }

    /// <summary>
    /// Relies on the registrations already being in place, so that this call is the repeat. They
    /// are shared static state, and losing them here would break the construction of abilities in
    /// other tests.
    /// </summary>
    [Fact]
    public void The_definitions_are_registered_once_and_a_second_registration_throws_without_losing_them()
    {
        var error = Assert.Throws<InvalidOperationException>(Ability.Initialize);

        Assert.Matches(@"^Ability id \[\w+\] is already defined by another ability, please fix this$", error.Message);
        Assert.Equal((ushort)AbilityType.Whirlwind, Ability.IdOf<WhirlwindAbility>());
    }

    /// <summary>
    /// Configures before GameInit, so initialisation sees the final values. Without parameters the
    /// map is empty, not null, and a name given twice makes ToDictionary throw.
    /// </summary>
    private static T Prepare<T>(T ability, float cooldown, params (string Name, string Value)[] parameters)
        where T : Ability
    {
        AbilityConfiguration.Configure(ability, new AbilityConfigurationData(cooldown, parameters.ToDictionary()));
        ability.GameInit();
        return ability;
    }

    /// <summary>
    /// The empty overrides leave only the base class's behaviour under test, and a null result from
    /// OnActivated still counts as a successful activation.
    /// </summary>
    private sealed class Spin(IPlayerEntity player) : WhirlwindAbility(player)
    {
        protected override NetworkDataWriter? OnActivated(NetworkDataReader payload) => null;

        protected override void OnGameInitialized() { }

        protected override void OnDeactivated() { }
    }

    /// <summary>
    /// Exists to put an unregistered class between Deeper and the ability definition.
    /// </summary>
    private class Middle(IPlayerEntity player) : WhirlwindAbility(player)
    {
        protected override NetworkDataWriter? OnActivated(NetworkDataReader payload) => null;

        protected override void OnGameInitialized() { }

        protected override void OnDeactivated() { }
    }

    private sealed class Deeper(IPlayerEntity player) : Middle(player);

    private sealed class Zen(IPlayerEntity player) : RainbowZenAbility(player)
    {
        protected override NetworkDataWriter? OnActivated(NetworkDataReader payload) => null;

        protected override void OnGameInitialized() { }

        protected override void OnDeactivated() { }
    }

    private sealed class Ball(IPlayerEntity player) : PinningBallAbility(player)
    {
        protected override NetworkDataWriter? OnActivated(NetworkDataReader payload) => null;

        protected override void OnGameInitialized() { }

        protected override void OnDeactivated() { }
    }

    private sealed class Storm(IPlayerEntity player) : SnowstormAbility(player)
    {
        protected override NetworkDataWriter? OnActivated(NetworkDataReader payload) => null;

        protected override void OnGameInitialized() { }

        protected override void OnDeactivated() { }
    }

    private sealed class Tongue(IPlayerEntity player) : TongueGrabAbility(player)
    {
        protected override NetworkDataWriter? OnActivated(NetworkDataReader payload) => null;

        protected override void OnGameInitialized() { }

        protected override void OnDeactivated() { }
    }

    private sealed class Bombs(IPlayerEntity player) : BombAbility(player)
    {
        protected override NetworkDataWriter? OnActivated(NetworkDataReader payload) => null;

        protected override void OnGameInitialized() { }

        protected override void OnDeactivated() { }
    }

    /// <summary>
    /// Leaves OnActivated to BrieAbility, so activating the traps runs the library's own code.
    /// </summary>
    private sealed class Traps(IPlayerEntity player) : BrieAbility(player)
    {
        protected override void OnGameInitialized() { }

        protected override void OnDeactivated() { }
    }
}
