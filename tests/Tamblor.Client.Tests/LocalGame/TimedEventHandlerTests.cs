/*
 * Tests delayed actions that run on game time instead of a clock. An action is scheduled with a
 * delay in seconds and runs inside Update once the summed steps reach it; a managed handle can
 * cancel or restart it. TimeManager keeps three such handlers under fixed names and advances them
 * separately. Callbacks append to a shared list, so a test can check both whether and in which
 * order they ran.
 */
using Tamblor.Client.LocalGame;

namespace Tamblor.Client.Tests.LocalGame;

public sealed class TimedEventHandlerTests
{
    /// <summary>
    /// The test framework builds a new instance for each test case, so the timer and the list start
    /// out empty.
    /// </summary>
    private readonly TimedEventHandler timer = new();
    private readonly List<string> calls = [];

    /// <summary>
    /// A delay of 0 waits for the first Update. Two seconds take 61 steps of 1/30 and not 60,
    /// because the summed float steps have not quite reached 2 after 60.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(1f, 30)]
    [InlineData(2f, 61)]
    public void An_action_comes_due_by_its_summed_steps(float delay, int dueTick)
    {
        timer.Schedule(calls.Add, "due", delay);
        Step(dueTick - 1, 1f / 30);
        Assert.Empty(calls);

        Step(1, 1f / 30);
        Assert.Single(calls);

        // A plain scheduled action runs once, however long the timer goes on.
        Step(100, 1f / 30);
        Assert.Single(calls);
    }

    [Fact]
    public void Due_actions_run_newest_first_and_what_they_schedule_waits()
    {
        timer.Schedule(calls.Add, "first", 0);
        timer.Schedule(() => timer.Schedule(calls.Add, "nested", 0), 0);
        timer.Schedule(calls.Add, "last", 0);

        // The first update runs the three actions from the newest back. What the middle one
        // schedules is due at once, yet it waits for the second update.
        Step(2, 1);

        Assert.Equal(["last", "first", "nested"], calls);
    }

    [Fact]
    public void A_handle_repeats_or_cancels_its_action()
    {
        timer.ScheduleManaged(calls.Add, "cancelled", 1).Cancel();
        // Declared before it is assigned because Repeat captures it and has to reach its own
        // handle.
        TimedEventHandler.ManagedHandle? repeating = null;
        repeating = timer.ScheduleManaged(Repeat, 1);

        // Twelve quarter steps make exactly 3 seconds without rounding error, so a period of 1
        // gives three runs. The cancel then stops the run that the last Restart had set up.
        Step(12, 0.25f);
        repeating.Cancel();
        Step(12, 0.25f);

        Assert.Equal(["again", "again", "again"], calls);

        void Repeat()
        {
            calls.Add("again");
            repeating?.Restart();
        }
    }

    [Fact]
    public void A_handle_cancelled_after_a_restart_waits_unrun_until_restarted_again()
    {
        var handle = timer.ScheduleManaged(calls.Add, "held", 1);
        Step(3, 0.25f);
        handle.Restart();
        handle.Cancel();
        // Two full periods pass, so neither the first schedule nor the restarted one may still be
        // alive.
        Step(8, 0.25f);
        Assert.Empty(calls);

        // A restart after the cancellation counts a whole period anew.
        handle.Restart();
        // The 0.75 seconds counted before the first restart are forgotten: three steps are too few
        // and the fourth completes the period.
        Step(3, 0.25f);
        Assert.Empty(calls);
        Step(1, 0.25f);
        Assert.Equal(["held"], calls);
        Step(8, 0.25f);
        Assert.Single(calls);
    }

    [Fact]
    public void The_time_manager_offers_its_three_timers_by_exact_name()
    {
        var manager = new TimeManager(null!);
        manager.GetTimer<ITimedEventHandler>("update").Schedule(calls.Add, "update", 0);
        manager.GetTimer<ITimedEventHandler>("gameUpdate").Schedule(calls.Add, "gameUpdate", 0);
        manager.GetTimer<ITimedEventHandler>("lateUpdate").Schedule(calls.Add, "lateUpdate", 0);

        // The timers are advanced in reverse order of scheduling, so the list proves that an
        // advance runs its own timer only.
        manager.AdvanceLateUpdate(0);
        manager.AdvanceGameUpdate(0);
        manager.AdvanceUpdate(0);

        Assert.Equal(["lateUpdate", "gameUpdate", "update"], calls);
        // Names are case-sensitive, and a taken name is refused below rather than replaced.
        var missing = Assert.Throws<KeyNotFoundException>(() => manager.GetTimer<ITimedEventHandler>("Update"));
        Assert.Equal("No such timed event handler: Update", missing.Message);
        Assert.ThrowsAny<ArgumentException>(() => manager.AddTimedEventHandler("update", new TimedEventHandler()));
    }

    [Fact]
    public void The_time_manager_hands_out_its_own_handlers_as_the_type_asked_for()
    {
        var manager = new TimeManager(null!);
        Assert.Same(manager.updateHandler, manager.GetTimer<TimedEventHandler>("update"));
        // The type argument is only a cast of the stored handler: object fits, string fails when
        // the timer is requested.
        Assert.Same(manager.gameUpdateHandler, manager.GetTimer<object>("gameUpdate"));
        Assert.Same(manager.lateUpdateHandler, manager.GetTimer<ITimedEventHandler>("lateUpdate"));
        Assert.Throws<InvalidCastException>(() => manager.GetTimer<string>("update"));
    }

    private void Step(int count, float seconds)
    {
        for (var i = 0; i < count; i++)
        {
            timer.Update(seconds);
        }
    }
}
