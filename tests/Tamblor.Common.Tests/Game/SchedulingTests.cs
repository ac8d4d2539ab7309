/*
 * Checks what happens over simulated time: delayed actions, trajectories, player states, side
 * effects, the damage charger and the game variables. Callbacks append words to trace, and the
 * tests compare that list, so the order of events is checked along with the events. Queued actions
 * and trajectories are taken up by a later Tick, which is why the usual path is to queue, tick and
 * then read the trace. Marker, at the end, is a trajectory target with a chosen hash code.
 */
namespace Tamblor.Common.Tests;

public sealed class SchedulingTests : SimulationTest
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the list starts empty every time.
    /// </summary>
    private readonly List<string> trace = [];

    /// <summary>
    /// Adding a rounded tick length fifty times falls just short of 1, and thirty larger ticks go
    /// just past it. Computing the time as ticks times length would give other values, and anything
    /// that waits for a moment depends on these.
    /// </summary>
    [Theory]
    [InlineData(50, 0.9999995827674866)]
    [InlineData(30, 1.0000003576278687)]
    public void Time_is_a_running_sum_of_ticks(byte rate, double afterOneSecond)
    {
        GameTime.TickRate = rate;
        Tick(rate);
        Assert.Equal((float)afterOneSecond, GameTime.time);
    }

    /// <summary>
    /// Even a delay of 0 takes two ticks, one to be adopted and one to fire. Half a second is 25
    /// ticks plus the adopting one, 26. A full second takes 52 and not 51, because a sum of rounded
    /// ticks need not reach the delay on the nominal tick.
    /// </summary>
    [Theory]
    [InlineData(0f, 2)]
    [InlineData(0.1f, 7)]
    [InlineData(0.5f, 26)]
    [InlineData(1f, 52)]
    public void An_action_starts_counting_the_tick_after_it_is_adopted(float delay, int ticks)
    {
        DynamicAction.Do(() => trace.Add("fired"), delay);
        Assert.Equal(ticks, TicksUntil(() => trace.Count > 0));
    }

    [Fact]
    public void Restarted_actions_run_once_and_the_newest_runs_first()
    {
        // Stopped before it was ever adopted, the action must not fire, even with a delay of 0.
        DynamicAction first = DynamicAction.DoWith(trace.Add, cl: "first", afterSecs: 0f).Stop();
        Tick(3);
        Assert.Empty(trace);

        // Restarting twice must not queue the action twice; it appears once in the trace below.
        DynamicAction.Restart(DynamicAction.Restart(first));
        DynamicAction.DoWhen(() => trace.Add("second"), () => true);
        Tick(5);
        Assert.Equal(["second", "first"], trace);
    }

    [Fact]
    public void A_periodic_action_repeats_until_everything_is_invalidated()
    {
        DynamicAction.DoEvery(() => trace.Add("beat"), 0.1f);
        Tick(19);
        // This action is still waiting to be adopted when everything is invalidated, so the call
        // has to drop waiting actions as well as running ones.
        DynamicAction.Do(() => trace.Add("pending"), 0f);
        DynamicAction.InvalidateAll();
        Tick(20);
        Assert.Equal(["beat", "beat", "beat"], trace);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(3f, 2f)]
    [InlineData(-1f, 0f)]
    public void A_new_remaining_time_stays_within_the_timeout(float asked, float remaining)
    {
        // The timeout is 2 seconds, so asking for 3 gives 2 and asking for -1 gives 0, while the
        // timeout itself stays unchanged.
        DynamicAction action = DynamicAction.Do(() => { }, 2f).Stop();
        action.ManipulateTimeOut(asked);
        Assert.Equal((remaining, 2f), (action.Remaining, action.Timeout));
    }

    [Fact]
    public void A_throw_arcs_to_its_end_and_holds_its_effect_meanwhile()
    {
        var end = new Vector3(4f, 0f, 0f);
        var arc = new TrajectoryTowardsParabola(default, end);
        Trajectory.SetTrajectory(Player, arc, 0.5f, result => trace.Add($"{result.success}"), new TracedEffect(trace));
        // A trajectory can be found as soon as it is set, before a tick has adopted it.
        Assert.True(Trajectory.TryGetTrajectory(Player, out var waiting));
        // The argument is the share of the way covered. Halfway along a throw of length 4 the arc
        // is 2 high.
        Assert.Equal(new Vector3(2f, 2f, 0f), waiting.SimulateNext(0.5f));

        Tick(27);
        Assert.Equal(end, Player.Position);
        // The effect is undone before the owner hears of the end, so a callback already finds the
        // target free of it.
        Assert.Equal(["apply", "undo", "True"], trace);
        Assert.False(Trajectory.TryGetTrajectory(Player, out _));
    }

    [Fact]
    public void The_last_trajectory_of_a_tick_wins_and_a_callback_may_chain_another()
    {
        Trajectory.SetTrajectory(Player, new TrajectoryDiving(5f), 1f, result => trace.Add($"first {result.success}"));
        Trajectory.SetTrajectory(Player, new TrajectoryDiving(5f), 1f, result => trace.Add(result.interruptionReason));
        Trajectory.SetTrajectory(
            Player, new TrajectoryTowardsY(0f, 1f), 0f, _ => Trajectory.SetTrajectory(Player, new TrajectoryTowardsY(1f, 2f), 0f));

        // The reason names the newcomer and the alpha at which it took over, written alike on every machine.
        CommaCulture.Run(() => Tick());

        // Both replaced trajectories report failure, in the order they were set, even though
        // neither got beyond the tick that adopted it.
        Assert.Collection(
            trace,
            first => Assert.Equal("first False", first),
            second => Assert.Matches(@"^Interrupted by Tamblor\.Common\.Game\.Trajectories\.Definitions\.TrajectoryTowardsY with alpha 0\.0\d+ \(\)$", second));
        // With a duration of 0 the trajectory reaches its end, 1, in the tick that adopts it. The
        // one set from its callback waits for the next tick, which is why 2 is reached only after
        // another Tick.
        Assert.Equal(1f, Player.Position.Y);
        Tick();
        Assert.Equal(2f, Player.Position.Y);
    }

    [Fact]
    public void A_newcomer_ended_while_others_are_adopted_still_ends_the_one_it_came_for()
    {
        var other = new FakePlayer();
        ITrajectory? newcomer = null;
        Trajectory.SetTrajectory(Player, new TrajectoryDiving(5f), 1f, result => trace.Add($"old {result.success}"));
        // The lambda reads newcomer when it is called, not when it is created. By then the second
        // round below has assigned it.
        Trajectory.SetTrajectory(other, new TrajectoryDiving(5f), 1f, _ => Trajectory.Interrupt(Player, newcomer!));
        Tick();

        // Replacing the other player's trajectory ends the old one, and its callback interrupts
        // the newcomer in the middle of the adopting tick.
        Trajectory.SetTrajectory(other, new TrajectoryDiving(5f), 1f);
        newcomer = Trajectory.SetTrajectory(Player, new TrajectoryDiving(5f), 1f, result => trace.Add($"newcomer {result.success}"));
        Tick();
        // The old trajectory must learn that it was replaced although its replacement is already
        // interrupted. The newcomer's own owner hears a tick later.
        Assert.Equal(["old False"], trace);
        Assert.False(Trajectory.TryGetTrajectory(Player, out _));
        Tick();
        Assert.Equal(["old False", "newcomer False"], trace);
    }

    [Fact]
    public void Targets_are_told_apart_by_their_hash_code_alone()
    {
        // The two markers are not equal but share hash code 7, so trajectories treat them as one
        // target. Real targets therefore need distinct hash codes.
        var first = new Marker(7);
        var twin = new Marker(7);
        Trajectory.OnStartedTrajectory(first, started => trace.Add($"started {started}"));
        Trajectory.SetTrajectory(first, new TrajectoryTowardsY(0f, 1f), 1f, result => trace.Add($"first {result.success}"));
        Trajectory.SetTrajectory(twin, new TrajectoryTowardsY(0f, 2f), 1f);
        Assert.True(Trajectory.TryGetTrajectory(new Marker(7), out _));

        Tick();
        // The observer was registered on the first marker and still hears both starts, including
        // that of the trajectory replaced in the same tick.
        Assert.Equal(2, trace.Count(line => line.StartsWith("started", StringComparison.Ordinal)));
        Assert.Contains("first False", trace);
        // The twin's trajectory displaced the first one before it could move its target.
        Assert.Equal(0f, first.Position.Y);
        Assert.True(twin.Position.Y > 0f);
    }

    [Fact]
    public void Interrupt_tells_observers_at_once_and_the_owner_next_tick()
    {
        Trajectory.OnCompletedTrajectory(Player, _ => trace.Add("observer"));
        ITrajectory fall = Trajectory.SetTrajectory(Player, new TrajectoryFallDown(5f), 1f, _ => trace.Add("owner"));
        Tick();
        Trajectory.Interrupt(Player, fall);
        // Interrupting the same trajectory again has no effect; the observer is told once.
        Trajectory.Interrupt(Player, fall);
        Assert.Equal(["observer"], trace);
        Tick();
        Assert.Equal(["observer", "owner"], trace);
    }

    [Fact]
    public void A_swirl_replays_known_alphas_and_survives_a_victim_dead_centre()
    {
        // The victim starts exactly at the centre, so there is no direction from one to the other,
        // and a plain normalisation would divide zero by zero.
        var swirl = new TrajectorySwirlingAroundTransform(Player.Position, Player, 1f);
        Vector3 early = swirl.SimulateNext(default, default, 0.1f);
        Assert.NotEqual(early, swirl.SimulateNext(default, default, 0.2f));
        // Going back to 0.1 after 0.2 must give the same point again, so a step may not simply
        // build on the last call.
        Assert.Equal(early, swirl.SimulateNext(default, default, 0.1f));
        Assert.Equal(1.15f, CommonMath.LinearDistance(early, Player.Position), 0.001f);
    }

    [Fact]
    public void State_changes_report_sets_before_releases()
    {
        Player.AddPlayerStateModifier(PlayerState.Stunned | PlayerState.Phasing, 0.1f, null);
        // A modifier that lasts no time is over before it can be reported, so Invincible never
        // shows up in the changes.
        Player.AddPlayerStateModifier(PlayerState.Invincible, 0f, null);
        Tick(6);
        Player.AddPlayerStateModifier(PlayerState.Stunned, null);
        // No tick follows the last call, so adding a modifier must itself have run the evaluation
        // that reports the new Stunned and then lets the expired pair go.
        Assert.Equal(["+Stunned", "+Phasing", "+Stunned", "-Stunned", "-Phasing"], Player.Changes);
        // A "-Stunned" report means that a modifier ended, not that the state is clear: the newer
        // modifier still holds it.
        Assert.Equal(PlayerState.Stunned, Player.State);
    }

    [Fact]
    public void State_queues_start_at_32_and_double_before_they_fill()
    {
        var states = Player.States;
        Assert.Equal((32, 32), (states.QueueCapacity, states.RunningCapacity));

        for (int i = 1; i <= 32; i++)
        {
            states.AddModifier(new PlayerStateModifier(PlayerState.Charging, null));
            // The queue doubles on the 32nd entry, as it becomes full, and not on the 33rd.
            Assert.Equal(i < 32 ? 32 : 64, states.QueueCapacity);
        }

        states.EvaluateBehaviors();
        Assert.Equal((64, 64, PlayerState.Charging), (states.QueueCapacity, states.RunningCapacity, states.Current));
        // Modifiers of the same state taken up in one evaluation are reported once, however many
        // there are.
        Assert.Equal(["+Charging"], Player.Changes);
    }

    [Fact]
    public void An_invalidated_newcomer_is_never_reported_and_a_clear_reports_nothing()
    {
        var states = Player.States;
        var dropped = new PlayerStateModifier(PlayerState.Phasing, null);
        states.AddModifier(dropped);
        states.AddModifier(new PlayerStateModifier(PlayerState.Immobilized, null));
        states.AddModifier(new PlayerStateModifier(PlayerState.Immobilized, null));
        // Invalidated between being added and being evaluated, the modifier is dropped without
        // either a set or a release report.
        dropped.Invalidate();
        states.EvaluateBehaviors();

        states.Clear();
        states.EvaluateBehaviors();
        // The clear takes the state back to None without a "-Immobilized". Evaluate answers true
        // for the invalidated modifier.
        Assert.Equal((PlayerState.None, true), (states.Current, dropped.Evaluate()));
        Assert.Equal(["+Immobilized"], Player.Changes);
    }

    [Fact]
    public void Side_effects_are_applied_once_and_a_clear_undoes_each_once()
    {
        var manager = new SideEffectManager();
        var first = new TracedEffect(trace);
        var second = new TracedEffect(trace);
        // Adding the same instance again is refused and does not apply it a second time; another
        // instance is a separate effect.
        Assert.Equal((true, false, true), (manager.Add(first), manager.Add(first), manager.Add(second)));
        Assert.False(manager.Remove(null));

        manager.Clear();
        Assert.Equal(["apply", "apply", "undo", "undo"], trace);
        // A cleared manager has forgotten its effects, so the first one may be added again.
        Assert.Equal((0, true), (manager.Count, manager.Add(first)));
    }

    [Fact]
    public void A_buff_keeps_its_events_to_itself_and_lets_subclasses_hold_effects_their_own_way()
    {
        Assert.Empty(typeof(Buff).GetEvents());
        // A method that implements an interface is virtual in the metadata even when not declared
        // so, but it is then marked final as well. Only the two checks together prove that a
        // subclass can override it.
        Assert.All(
            typeof(Buff).GetInterfaceMap(typeof(ISideEffectExhibitor)).TargetMethods,
            method => Assert.True(method.IsVirtual && !method.IsFinal, method.Name));
    }

    [Fact]
    public void Damage_charges_until_the_threshold_and_each_hit_is_written_to_standard_output()
    {
        var charger = new DamageTakenCharger(Player, 100f);
        int charged = 0;
        charger.OnCharged = () => charged++;
        var output = new StringWriter();
        // Console.Out belongs to the whole process, so it is put back in the finally block even if
        // a hit throws.
        TextWriter standard = Console.Out;
        Console.SetOut(output);
        try
        {
            Player.OnDamageTaken!(null, 60f);
            Player.OnDamageTaken!(null, 90f);
        }
        finally
        {
            Console.SetOut(standard);
        }

        Assert.Contains($"Charging: 60/100{Environment.NewLine}Charging: 150/100{Environment.NewLine}", output.ToString());
        // The total is not capped at the threshold: 60 + 90 = 150, which leaves 100 - 150 = -50.
        // The charge is announced once, by the hit that crosses 100.
        Assert.Equal((1, true, -50f), (charged, charger.HasCharge, charger.RemainingCooldown));
        charger.Consume();
        Assert.False(charger.HasCharge);
    }

    [Fact]
    public void A_warm_tick_allocates_nothing()
    {
        DynamicAction.DoEvery(() => { }, 0.1f);
        Trajectory.SetTrajectory(Player, new TrajectoryBouncingFromWater(default, default, Vector3.One, 3f), 100f);
        // The first ticks adopt the action and the trajectory and may allocate while doing so.
        // Counting starts afterwards, and the trajectory's 100 seconds keep it running throughout.
        Tick(10);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Tick(100);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void Game_variables_cross_the_wire_and_convert_to_their_fields()
    {
        string[] keys = [.. from holder in typeof(MatchConfiguration).GetNestedTypes().Prepend(typeof(MatchConfiguration))
                            from field in MatchConfiguration.GetFieldsWithGameVarAttribute(holder)
                            select MatchConfiguration.GetGameVarAttribute(field)!.Name];
        // Names are matched without regard to case, as the upper-case key below shows, so names
        // differing only in case count as one. A new variable means raising this number.
        Assert.Equal(90, keys.Distinct(StringComparer.OrdinalIgnoreCase).Count());
        Apply(new() { ["BR.MINIMUMMAPSIZE"] = 7.5m, ["mapShrink.enabled"] = 2, ["unknown"] = 1 });
        // Halves round to the even number: 7.5 becomes 8 here and 6.5 becomes 6 below. Any value
        // other than zero switches a flag on, and an unknown name is ignored.
        Assert.Equal((8, true), (MatchConfiguration.BattleRoyale.MinimumMapSize, MatchConfiguration.MapShrink.Enabled));
        Apply(new() { ["br.minimumMapSize"] = 6.5m, ["mapShrink.enabled"] = 0 });
        Assert.Equal((6, false), (MatchConfiguration.BattleRoyale.MinimumMapSize, MatchConfiguration.MapShrink.Enabled));
        // A negative value for this field fails instead of wrapping round to a large number.
        Assert.Throws<OverflowException>(() => Apply(new() { ["global.waterDamage"] = -1 }));

        static void Apply(Dictionary<string, decimal> values)
        {
            // The values travel through a writer and a reader first, so the test covers their wire
            // form as well as the conversion.
            var writer = new NetworkDataWriter();
            writer.Put(new GameVars(values));
            MatchConfiguration.ApplyGameVarAttributes(new NetworkDataReader(writer).Get<GameVars>());
        }
    }

    [Fact]
    public void A_game_variable_converts_only_to_numbers_and_flags()
    {
        Assert.Equal((ushort)200, MatchConfiguration.ConvertValue(typeof(ushort), 200));
        // A flag is tested against zero before any rounding; -0.5 rounded to a whole number would
        // be 0 and give false.
        Assert.Equal(true, MatchConfiguration.ConvertValue(typeof(bool), -0.5));
        // A target type that is neither a number nor a flag gets the value back unconverted.
        Assert.Equal(2.5, MatchConfiguration.ConvertValue(typeof(string), 2.5));
        // Type.GetTypeCode reports an enum as its underlying number, so enums have to be ruled out
        // separately.
        Assert.Equal((false, true), (MatchConfiguration.IsNumericType(typeof(Rarity)), MatchConfiguration.IsNumericType(typeof(decimal))));
    }
}

/// <summary>A target whose hash code is given, and which equals no other.</summary>
internal sealed class Marker(int hash) : ITransform
{
    public Vector3 Position { get; set; }

    public Vector3 Forward { get; set; } = Vector3.UnitZ;

    public float LogicalScale => 1f;

    public override int GetHashCode() => hash;

    /// <summary>
    /// Unequal objects may share a hash code, so this keeps the contract with GetHashCode. Code
    /// that confuses two markers must be going by the hash code alone.
    /// </summary>
    public override bool Equals(object? obj) => ReferenceEquals(this, obj);
}
