using Tamblor.Client.LocalGame;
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

        Assert.True(controller.TryConsumeState(out var first, out _));
        Assert.Equal(new ActionInput(1, false), first);
        Assert.Equal([new ActionInput(2, true), new ActionInput(3, true)], Drain(controller));
        Assert.False(controller.TryConsumeState(out _, out var aim));
        Assert.Equal(Vector2.Zero, aim);

        controller.ClearEvents();
        controller.OnBombInput(1);
        Assert.Empty(Drain(controller));
        controller.Destroy();
    }
}
