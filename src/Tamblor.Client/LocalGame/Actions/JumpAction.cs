namespace Tamblor.Client.LocalGame;

/// <summary>A hop on the spot.</summary>
public sealed class JumpAction(Entity actor, ICoreContext coreContext) : IEntityAction
{
    private const float Lift = 2.5f;

    public ushort ActionId => (ushort)AbilityType.SuperJump;

    public void OnHold(IActionExecutionContext executionContext)
    {
        var start = coreContext.PositionOf(actor);
        var jump = new TrajectoryJumpY(start.Y, start.Y + Lift);
        coreContext.RaiseEntityEvent(actor, new TrajectoryStartData(jump, start, Duration: 1, null));
    }
}
