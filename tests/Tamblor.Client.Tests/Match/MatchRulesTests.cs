/*
 * Checks the client's in-match rules piece by piece: replaying movement against a server position,
 * reading and writing match packets, action sequences, ability tables and the intro. Most tests
 * build the object directly and drive it by hand, while those that depend on time create a
 * HeadlessHost and advance its clock. The replay tests call ProcessServerState to take a
 * confirmation and then ReSimulate to get the corrected step. Walk, OpenField and Lift keep their
 * positions to plain sums, so an expected value can be worked out from the tick numbers. The
 * culture and the log listener are static state and are put back in finally blocks.
 */
using System.Globalization;
using System.Reflection;
using Tamblor.Client.Events;
using Tamblor.Client.Match;
using Tamblor.Common.Abilities;
using Tamblor.Common.Data;
using Tamblor.Common.Game;
using Tamblor.Common.Network;

namespace Tamblor.Client.Tests;

public sealed class MatchRulesTests
{
    /// <summary>
    /// After tick 9 the walk stands at x = 9. An error of 0.0005 is let pass even with a height 3
    /// lower, while 0.002 replays ticks 10 to 12 from the server's position and ends at 12.002.
    /// </summary>
    [Theory]
    [InlineData(0.0005f, -3, false)]
    [InlineData(0.002f, 0, true)]
    public void Inputs_are_replayed_only_for_an_error_along_the_ground(float offset, float height, bool replays)
    {
        // Twelve ticks in a ring of eight leave ticks 5 to 12, so tick 9 is still there to compare
        // with.
        var buffer = Walk(ticks: 12, ringSize: 8);
        var serverPosition = new Vector3(9 + offset, height, 0);

        Assert.True(buffer.ProcessServerState(9, 10));
        Assert.Equal(replays, buffer.ReSimulate(serverPosition, out var step));
        // When nothing is replayed the step is left at its default, hence x = 0.
        Assert.Equal(replays ? 12 + offset : 0, step.outputPosition.X, 4);
        // One confirmation serves one call; asking again without a new one gives false.
        Assert.False(buffer.ReSimulate(serverPosition, out _));
    }

    /// <summary>
    /// The server reports x = 12, just where tick 12 ended, and no later tick remains to replay.
    /// The call still returns true and hands out a step at that position.
    /// </summary>
    [Fact]
    public void A_server_that_has_processed_every_recorded_tick_replays_nothing_yet_answers_the_last_step_again()
    {
        var buffer = Walk(ticks: 12, ringSize: 16);

        Assert.True(buffer.ProcessServerState(12, 12));
        Assert.True(buffer.ReSimulate(new Vector3(12, 0, 0), out var step));
        Assert.Equal(new Vector3(12, 0, 0), step.outputPosition);
    }

    /// <summary>
    /// The progress is 0.25 while the inputs are recorded and 1 when they are replayed. The
    /// server's z of 1 differs from the recorded 0, so ticks 3 and 4 run again: x goes from 2 to 4
    /// and y rises by 1 twice. Progress remembered from recording would give a y of 0.5.
    /// </summary>
    [Fact]
    public void A_replay_reads_a_carrying_trajectory_where_it_has_got_to_by_now()
    {
        var lift = new Lift { Alpha = 0.25f };
        var buffer = new PlayerInputBuffer(8);
        for (var tick = 1; tick <= 4; tick++)
        {
            buffer.Add(new EntityInput(tick, Vector3.UnitX, new Vector3(tick - 1, 0, 0), new OpenField(), default, lift));
        }

        lift.Alpha = 1;
        Assert.True(buffer.ProcessServerState(2, 3));
        Assert.True(buffer.ReSimulate(new Vector3(2, 0, 1), out var step));
        Assert.Equal(new Vector3(4, 2, 1), step.outputPosition);
    }

    [Fact]
    public void Only_a_newer_confirmation_is_taken_and_an_older_or_repeated_one_leaves_its_processed_tick_behind()
    {
        var buffer = Walk(ticks: 12, ringSize: 16);

        // The second argument orders the confirmations: it must exceed the last one taken, so the
        // repeated 10 and the older 9 are refused.
        Assert.Equal([true, false, false, true], ((int[])[10, 10, 9, 11]).Select(tick => buffer.ProcessServerState(9, tick)));
        Assert.False(buffer.ProcessServerState(11, 11));
        // The refused call named tick 11 as processed. The result shows that 9 still holds: ticks
        // 10, 11 and 12 are replayed from 8.5 and reach 11.5, where starting after 11 would give
        // 9.5.
        Assert.True(buffer.ReSimulate(new Vector3(8.5f, 0, 0), out var step));
        Assert.Equal(11.5f, step.outputPosition.X, 4);
        Assert.True(buffer.ProcessServerState(12, 13));
    }

    [Fact]
    public void A_batch_carries_the_inputs_after_the_confirmed_tick_around_the_ring()
    {
        // Each slot holds a vector that names it, so the order in which slots were read shows in
        // the batch.
        EntityInput[] ring = [.. Enumerable.Range(0, 4).Select(slot => new EntityInput { input = new Vector3(slot, 0, -slot) })];

        var batch =
            new NetworkDataReader(VrkPackets.ProcessInputs(ring, latestConfirmedTick: 10, nextUnprocessedNonZeroTick: 7, numInputs: 3));

        Assert.Equal((5, 14, 10, 7), (batch.GetByte(), batch.GetByte(), batch.GetInt(), batch.GetInt()));
        // The inputs are those of ticks 11, 12 and 13, which in a ring of four lie in slots 3, 0
        // and 1. The flat form carries no height, and these vectors have none to lose.
        Assert.Equal([ring[3].input, ring[0].input, ring[1].input], batch.GetArray(CountWidth.Int, entry => entry.GetFlatVector()));
        Assert.True(batch.EndOfData);
    }

    /// <summary>
    /// The upper-case key still finds its constant, so names match whatever their case. The
    /// decimals are converted to the constant's type: 3.5 becomes 4 and 0.5 becomes true.
    /// </summary>
    [Fact]
    public void The_match_variables_are_logged_and_set_the_constants_that_carry_their_keys()
    {
        var writer = new NetworkDataWriter();
        writer.Put(new GameVars(new Dictionary<string, decimal> { ["BOMB.TILESTOSKIP"] = 3.5m, ["mapShrink.enabled"] = 0.5m }));
        var logged = new List<string>();
        Action<Log> listen = entry => logged.Add(entry.message);
        Log.onLog += listen;
        try
        {
            ClientMatchConfiguration.ApplyGameVarAttributes(new NetworkDataReader(writer).Get<GameVars>());
        }
        finally
        {
            Log.onLog -= listen;
        }

        Assert.Equal((4, true), (MatchConfiguration.Bomb.TilesToSkip, MatchConfiguration.MapShrink.Enabled));
        Assert.Contains("[GV] GOT VARS RAW:\nBOMB.TILESTOSKIP: 3.5\n- mapShrink.enabled: 0.5", logged);
        (MatchConfiguration.Bomb.TilesToSkip, MatchConfiguration.MapShrink.Enabled) = (1, false);
    }

    /// <summary>
    /// The message is written by hand as a count followed by names and doubles, with two names that
    /// differ just in case. The first value, 3, is kept, and the lookup succeeds in yet another
    /// casing.
    /// </summary>
    [Fact]
    public void A_match_variable_named_twice_keeps_its_first_value_and_is_given_boxed()
    {
        var writer = new NetworkDataWriter();
        writer.Put(2);
        writer.Put("bomb.explosionTime");
        writer.Put(3.0);
        writer.Put("BOMB.EXPLOSIONTIME");
        writer.Put(5.0);

        var vars = new NetworkDataReader(writer).Get<GameVars>();

        Assert.True(vars.TryGetFieldValue("Bomb.ExplosionTime", out object? value));
        Assert.Equal(3.0, Assert.IsType<double>(value));
        Assert.False(vars.TryGetFieldValue("bomb.rechargeTime", out _));
    }

    /// <summary>
    /// The first number is the count, the rest are slots in a grid of 64 by 64 cells centred on the
    /// origin. Slot 0 is the corner at -32, -32; slot 2080 is 32 * 64 + 32, the origin; slot 4095
    /// is the last, at 31, 31. The order of the message is kept.
    /// </summary>
    [Fact]
    public void An_explosion_names_its_cells_by_their_grid_slot_and_refuses_more_cells_than_the_grid_has()
    {
        var explosion = new ExplosionBitMap();
        explosion.Deserialize(Message(3, 2080, 0, 4095));

        Assert.Equal([Vector3.Zero, new Vector3(-32, 0, -32), new Vector3(31, 0, 31)], explosion.GetExplosions().ToArray());
        // The grid has 64 * 64 = 4096 cells, so a count of 4097 is one too many.
        Assert.Throws<InvalidDataException>(() => new ExplosionBitMap().Deserialize(Message(4097)));

        static NetworkDataReader Message(params int[] values)
        {
            var writer = new NetworkDataWriter();
            Array.ForEach(values, writer.Put);
            return new NetworkDataReader(writer);
        }
    }

    [Fact]
    public void A_sequence_starts_one_step_a_call_and_waits_for_each()
    {
        var sequence = new ActionSequence();
        List<ActionSequence.ActionToken> started = [];
        sequence.Add(started.Add);
        sequence.Add(token => token.SetToCompletion());

        // The first step keeps its token open, so the second call must neither start it again nor
        // move on to the next.
        Assert.True(sequence.Evaluate() && sequence.Evaluate());
        Assert.Single(started).SetToCompletion();
        // The second step completes itself while it is being started, yet that call still returns
        // true; false comes on the call after, when nothing is left.
        Assert.True(sequence.Evaluate());
        Assert.False(sequence.Evaluate());
    }

    /// <summary>
    /// The first two steps share one token and neither completes it. Completing it from outside
    /// ends the first step and also lets the second pass as soon as it has run, so three further
    /// calls give true, true, false.
    /// </summary>
    [Fact]
    public void A_step_given_a_token_completes_through_it_and_a_state_is_the_one_at_the_time_it_was_added()
    {
        var sequence = new ActionSequence();
        var shared = new ActionSequence.ActionToken();
        List<int> seen = [];
        int state = 1;
        sequence.Add(Ignore, shared);
        // The state is passed by value here, so this step sees 1 although the variable becomes 2
        // before the sequence runs.
        sequence.Add((token, value) => seen.Add(value), state, shared);
        state = 2;
        sequence.Add<int>(
            (token, value) =>
            {
                seen.Add(value);
                token.SetToCompletion();
            },
            state);

        Assert.True(sequence.Evaluate());
        shared.SetToCompletion();
        Assert.True(shared.IsComplete());
        Assert.Equal([true, true, false], [sequence.Evaluate(), sequence.Evaluate(), sequence.Evaluate()]);
        Assert.Equal([1, 2], seen);
        Assert.False(new ActionSequence().Evaluate());

        static void Ignore(ActionSequence.ActionToken token)
        {
        }
    }

    /// <summary>
    /// At 0.06 seconds the interval of 0.05 has passed, and a second call still gives true, so
    /// reading the evaluator does not restart it.
    /// </summary>
    [Fact]
    public void A_throttle_fires_once_its_interval_of_scaled_time_has_passed_and_stays_fired()
    {
        using var host = new Tamblor.Engine.HeadlessHost();
        var throttle = new TimeBasedEvaluator<int>(7, 0.05f);
        bool before = throttle.Evaluate();
        host.Advance(0.06);

        Assert.Equal((false, true, true), (before, throttle.Evaluate(), throttle.Evaluate()));
        Assert.Equal((7, 0.05f), (throttle.objectValue, throttle.k));
    }

    /// <summary>
    /// The first stack gives 10 seconds and each further one 5, up to 10 + 4 * 5 = 30 with five
    /// stacks; the sixth Add changes nothing. Removing a stack leaves the remaining time alone,
    /// while Clear brings both to zero.
    /// </summary>
    [Fact]
    public void Each_bush_that_Giro_eats_lengthens_the_stacks_from_the_first_up_to_their_ceiling()
    {
        var stacks = new ClientGiroAbility.StackCollection(baseDuration: 10, extensionDuration: 5, maxStacks: 5);
        float[] remaining = [.. Enumerable.Range(0, 6).Select(_ =>
        {
            stacks.Add();
            return stacks.RemainingTime;
        })];

        Assert.Equal([10f, 15, 20, 25, 30, 30], remaining);
        Assert.Equal(5, stacks.Count);
        stacks.Remove();
        Assert.Equal(30, stacks.RemainingTime);
        stacks.Clear();
        Assert.Equal((0, 0f), (stacks.Count, stacks.RemainingTime));
    }

    [Fact]
    public void A_grouping_outside_the_four_has_no_team_colour_and_none_is_plain_white()
    {
        Assert.Equal(Color.White, TeamPlayerEntity.GetTeamColor(TeamPlayerEntity.Grouping.None));
        Assert.Throws<ArgumentOutOfRangeException>(() => TeamPlayerEntity.GetTeamColor((TeamPlayerEntity.Grouping)4));
    }

    /// <summary>
    /// Animals 0 and 1 are listed with the whirlwind in the table of specials below, and 30 is the
    /// first number past its end.
    /// </summary>
    [Theory]
    [InlineData((byte)0)]
    [InlineData((byte)1)]
    [InlineData((byte)30)]
    public void An_animal_without_a_special_of_its_own_spins(byte animal) =>
        Assert.Equal(typeof(ClientWhirlwindAbility), AbilityFactory.GetCharacterAbilityType((Animal)animal));

    [Fact]
    public void An_update_with_no_current_configuration_makes_the_updated_one_current()
    {
        var first = new AbilityConfigurationState();
        var latest = new AbilityConfigurationState();
        // Cleared once both states exist, so what follows shows the effect of Update alone: the
        // state it was called on becomes current, not the one built last.
        AbilityConfigurationState.Current = null!;
        var data = new AbilityConfigurationData(7, new() { ["damage"] = "12" });

        first.Update(AbilityType.Bomb, 11, 5, data);

        Assert.Same(first, AbilityConfigurationState.Current);
        Assert.Equal(data, AbilityConfigurationState.Current.GetAbilityConfigurations(AbilityType.Bomb, 11, 5));
        // The other state was never updated, so it holds no entry to look up and throws.
        Assert.Throws<IndexOutOfRangeException>(() => latest.GetAbilityConfigurations(AbilityType.Bomb, 0, 1));
    }

    [Fact]
    public void Each_animal_gets_the_special_whose_shared_definition_is_its_ability()
    {
        // The position in this list is the animal's number, so a new entry belongs at the index of
        // its enum value.
        AbilityType[] specials =
        [
            AbilityType.Whirlwind, AbilityType.Whirlwind, AbilityType.SuperJump, AbilityType.MegaShield, AbilityType.PowerFist,
            AbilityType.Pounce, AbilityType.Boomerang, AbilityType.TornadoSlash, AbilityType.Nappy, AbilityType.GliderZephor,
            AbilityType.HeadCharge, AbilityType.Rey, AbilityType.Enrage, AbilityType.Bonk, AbilityType.TongueGrab,
            AbilityType.BambooBlower, AbilityType.MudSplat, AbilityType.PinningBall, AbilityType.BrieAbility, AbilityType.GiroAbility,
            AbilityType.Snowstorm, AbilityType.RainbowZen, AbilityType.ExplosiveVines, AbilityType.BlazingSpin, AbilityType.IceShield,
            AbilityType.HighVoltage, AbilityType.DreamySerenade, AbilityType.EarthFury, AbilityType.ZappyAbility, AbilityType.LinkStrikez,
        ];

        // The attribute is read from the direct base class of the client ability, and inherit:
        // false means it must be declared on that very class.
        AbilityType[] built = [.. specials.Select((_, animal) =>
            AbilityFactory.GetCharacterAbilityType((Animal)animal).BaseType!.GetCustomAttribute<AbilityDefinitionAttribute>(inherit: false)!.ability)];

        Assert.Equal(specials, built);
    }

    [Fact]
    public void Only_giro_instances_share_something_for_the_match()
    {
        var instance = new GameInstance();

        // A second request for the set returns the same object, so the abilities of one game
        // instance share it; the whirlwind gets null.
        Assert.Same(instance.GetSharedDataFor<HashSet<ushort>>(), AbilityFactory.GetAbilitySharedData(AbilityType.GiroAbility, instance));
        Assert.Null(AbilityFactory.GetAbilitySharedData(AbilityType.Whirlwind, instance));
    }

    /// <summary>
    /// Comparing a level with itself must give plain values without markup. Comparing level 1 with
    /// level 2 must give at least one value that opens with the struck-through old number.
    /// </summary>
    [Fact]
    public void Every_animal_finds_its_description_values_in_the_ability_table()
    {
        foreach (var (animal, definition) in AnimalTable.All)
        {
            var (now, next) = (AbilityTable.Get(definition.special, 1, 1), AbilityTable.Get(definition.special, 2, 1));

            Assert.DoesNotContain(AbilityConfigUtility.GetAbilityDescriptionValues(animal, now, now), value => value.Contains('<'));
            Assert.Contains(AbilityConfigUtility.GetAbilityDescriptionValues(animal, now, next),
                value => value.StartsWith("<s>", StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// The equal durations appear once as 2,5 and the changed damage as old and new, both with the
    /// German comma. The burn total is 0.5 * 1 * 3 = 1.5 and keeps its point.
    /// </summary>
    [Fact]
    public void Clawz_burn_total_is_written_the_same_in_every_language_and_the_rest_as_the_device_writes()
    {
        var now = Clawz(duration: "2.5", damagePerTick: "10");
        var next = Clawz(duration: "2.5", damagePerTick: "12.5");
        var culture = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");

            Assert.Equal(
                ["2,5", "<s><alpha=#88>10</s> <color=#00CD00>12,5</color>", "1.5"],
                AbilityConfigUtility.GetAbilityDescriptionValues(Animal.Clawz, now, next));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }

        static AbilityConfigurationData Clawz(string duration, string damagePerTick) => new(8, new()
        {
            ["duration"] = duration,
            ["damagePerTick"] = damagePerTick,
            ["effectDamagePerTick"] = "0.5",
            ["effectTicksPerSecond"] = "1",
            ["effectDuration"] = "3",
        });
    }

    /// <summary>
    /// The clips last 4 and 3 seconds, 7 in all. Joining at 2 leaves 2 seconds for the first, so it
    /// runs at 4 / 2 = 2. Joining at 5 skips it and leaves 2 seconds for the second, which runs at
    /// 3 / 2 = 1.5. At 7 nothing is left to play.
    /// </summary>
    [Theory]
    [InlineData(0, "first 1 at 0|second 1 at 4")]
    [InlineData(2, "first 2 at 0|second 1 at 2")]
    [InlineData(5, "second 1.5 at 0")]
    [InlineData(7, "")]
    public void An_intro_joined_late_plays_the_rest_of_its_clips_sped_up_to_end_on_time(float timeElapsed, string expected)
    {
        using var host = new HeadlessHost();
        GameEvents.Init();
        List<string> played = [];
        double begun = Time.RealNow;
        // Start times are rounded to whole seconds, because a clip starts on a frame and not at
        // the exact moment.
        GlobalEvents.Sub<AnimationClipData>(EventConstants.Game.CAMERA_ANIMATION, data => played.Add(
            string.Create(CultureInfo.InvariantCulture, $"{data.clip.Name} {data.speed} at {Math.Round(Time.RealNow - begun)}")));
        var (overlay, holder) = (new ClipPlayer(), new SceneObject("overlay"));
        var firstOverlay = new AnimationClip("first overlay", 4, (_, _) => { });
        new SceneObject("intro").Add(new CommonStageAnimation
        {
            cameraAnimations = [new AnimationClip("first", 4, (_, _) => { }), new AnimationClip("second", 3, (_, _) => { })],
            uiAnimations = [firstOverlay],
            uiAnimComponent = holder.Add(overlay),
            uiHolder = holder,
        });
        GameEvents.OnStageChanged.Invoke(new CommonLogic.StageData(Stage.Intro, timeElapsed, 0), clear: false);

        host.Advance(8);

        Assert.Equal(expected, string.Join('|', played));
        // The overlay clip lasts 4 seconds, so someone who joins later finds its holder switched
        // off; otherwise the holder is still active after the clip has ended.
        Assert.Equal(timeElapsed < 4, holder.ActiveSelf);
    }

    /// <summary>A player who has walked one cell along x in each tick.</summary>
    private static PlayerInputBuffer Walk(int ticks, int ringSize)
    {
        var buffer = new PlayerInputBuffer(ringSize);
        for (var tick = 1; tick <= ticks; tick++)
        {
            // Tick n starts at x = n - 1 and moves by one, so the walker stands at x = n
            // afterwards.
            buffer.Add(new EntityInput(tick, Vector3.UnitX, new Vector3(tick - 1, 0, 0), new OpenField(), default, null));
        }

        return buffer;
    }

    /// <summary>Raises what it carries by its progress at each step.</summary>
    private sealed class Lift : IControllableTrajectory
    {
        /// <summary>
        /// Settable, so that a test can move the progress on between recording and replay.
        /// </summary>
        public float Alpha { get; set; }

        /// <summary>
        /// The members that throw are ones a replay has no need of; a call to any of them would
        /// fail the test.
        /// </summary>
        public ITransform Target => throw new NotSupportedException();

        public float Duration => 1;

        public Vector3 InitialPosition => default;

        public bool IsComplete => false;

        public ISideEffect? AppliedSideEffect => null;

        public Vector3 SimulateNext(Vector3 currentPosition, float alpha) => currentPosition + new Vector3(0, alpha, 0);

        public Vector3 SimulateNext(float alpha) => throw new NotSupportedException();

        public bool MoveNext() => throw new NotSupportedException();

        public ITrajectoryResult Complete() => throw new NotSupportedException();

        public ITrajectoryResult Interrupt(string reason) => throw new NotSupportedException();
    }

    /// <summary>
    /// Movement without obstacles: the new position is the old one plus the whole input.
    /// </summary>
    private sealed class OpenField : IEntityMovementController
    {
        public EntityMovementStep Step(in EntityInput entityInput, Vector3 position) => new(position + entityInput.input, default, default);
    }
}
