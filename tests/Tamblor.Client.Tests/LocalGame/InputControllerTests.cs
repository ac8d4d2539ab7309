/*
 * Tests how the local player's input is buffered and aimed. Button handlers record an action,
 * TryConsumeState hands out the recorded states one per call, and OnPreprocess picks the aim from
 * the registered providers. Both tests open a HeadlessHost before building the controller and
 * destroy the controller at the end. StubAim stands for an aim source whose direction the test can
 * change between frames.
 */
using Tamblor.Client.LocalGame;
using Tamblor.Client.Match;
using Tamblor.Common.Data;

namespace Tamblor.Client.Tests.LocalGame;

public sealed class InputControllerTests
{
    private static List<ActionInput> Drain(InputController controller)
    {
        var taken = new List<ActionInput>();
        while (controller.TryConsumeState(out var input, out _))
        {
            taken.Add(input);
        }

        return taken;
    }

    [Fact]
    public void One_state_is_taken_a_call_the_latest_of_each_action_and_none_once_cleared()
    {
        using var host = new HeadlessHost();
        var controller = new InputController(Animal.Dovuv);
        controller.OnBombInput(1);
        controller.OnMeleeInput(1);
        controller.OnBombInput(0);
        controller.OnAbilityInput(1);

        // States come out by action number, not by order of input: melee (1) precedes bomb (2),
        // though bomb was fed first. The second bomb call overwrites the first, so one bomb state
        // remains.
        Assert.True(controller.TryConsumeState(out var first, out _));
        Assert.Equal(new ActionInput(1, false), first);
        Assert.Equal([new ActionInput(2, true), new ActionInput(3, true)], Drain(controller));
        Assert.False(controller.TryConsumeState(out _, out var aim));
        Assert.Equal(Vector2.Zero, aim);

        // ClearEvents also cuts off later input: the bomb call after it records nothing.
        controller.ClearEvents();
        controller.OnBombInput(1);
        Assert.Empty(Drain(controller));
        controller.Destroy();
    }

    private sealed class StubAim(int priority) : IDirectionalAimProvider
    {
        /// <summary>
        /// A mutable field, so a provider can start or stop aiming after it was registered.
        /// </summary>
        public Vector2 Direction;

        public int Priority => priority;

        public Vector2 GetCurrentRawDirection() => Direction;
    }

    [Fact]
    public void The_aim_comes_from_the_highest_priority_provider_that_aims_and_ties_go_to_the_first_added()
    {
        using var host = new HeadlessHost();
        var controller = new InputController(Animal.Dovuv);
        var (low, high, alsoHigh) = (new StubAim(-1), new StubAim(2), new StubAim(2));
        foreach (var aim in (StubAim[])[low, high, alsoHigh])
        {
            controller.OnExternalAbilityAimProvider(aim);
        }

        (low.Direction, high.Direction, alsoHigh.Direction) = (Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY);
        // CurrentAimInput is worked out here, so a changed Direction shows only after the next
        // OnPreprocess.
        controller.OnPreprocess();
        Assert.Equal(Vector2.UnitY, controller.CurrentAimInput);

        // Below the smallest length that counts, a provider is not aiming.
        (high.Direction, alsoHigh.Direction) = (new Vector2(3e-6f, 0), Vector2.Zero);
        // Both providers of priority 2 are now passed over, so the one at -1 wins; a negative
        // priority still counts.
        controller.OnPreprocess();
        Assert.Equal(Vector2.UnitX, controller.CurrentAimInput);

        low.Direction = Vector2.Zero;
        controller.OnPreprocess();
        Assert.Equal(Vector2.Zero, controller.CurrentAimInput);
        controller.Destroy();
    }
}
