/*
 * Makes the actor hop by raising a trajectory event on it; the action computes the path but does
 * not move the actor itself.
 */
namespace Tamblor.Client.LocalGame;

/// <summary>A hop on the spot.</summary>
public sealed class JumpAction : IEntityAction
{
    private const float Lift = 2.5f;

    private Entity actor;
    private ICoreContext coreContext = null!;

    public ushort ActionId => (ushort)AbilityType.SuperJump;

    public void Initialize(Entity entity, ICoreContext context) => (actor, coreContext) = (entity, context);

    public void OnHold(ActionInput actionInput, IActionExecutionContext executionContext)
    {
        var start = coreContext.PositionOf(actor);
        // Heights are absolute, so the lift is added to the current one: from 1 the jump is given
        // 1 and 3.5.
        var jump = new TrajectoryJumpY(start.Y, start.Y + Lift);
        coreContext.RaiseEntityEvent(actor, new TrajectoryStartData(jump, start, duration: 1, null));
    }

    public void OnRelease(ActionInput actionInput, IActionExecutionContext executionContext) => throw new NotImplementedException();

    public void OnPreemptiveCancel() => throw new NotImplementedException();
}
