/*
 * Sets a goal on the player's entity and leaves it to the level to complete the Objective key on
 * arrival. The navigation drawn on the way is cleared in OnEnd. The derived step adds a movement
 * prompt around the same behaviour.
 */
namespace Tamblor.Client.Tutorial;

/// <summary>Waits for the player to reach a spot, and draws the way there if it has waypoints.</summary>
public class MoveToGoalStep(string id, Vector3 target, (int X, int Z)[]? waypoints, bool showTarget, float radius)
    : InGameStep(id, new TutorialObjective(Objective))
{
    public const string Objective = "moveToGoal";

    public Vector3 target { get; } = target;

    public float radius { get; } = radius;

    /// <summary>
    /// Cells as X and Z. In the whirlwind lesson, (14, -1) to (14, 3) leads from the player's start
    /// to the target. Null draws nothing.
    /// </summary>
    public (int X, int Z)[]? waypoints { get; } = waypoints;

    public bool showTarget { get; } = showTarget;

    protected override Task OnStepStart()
    {
        if (waypoints is not null)
        {
            Context.RaiseSystemEvent(new PlayerNavigationEventData(waypoints, showTarget));
        }

        Context.SetEntityData(LocalPlayer, new TutorialGoalData(target, radius));
        return Task.CompletedTask;
    }

    protected override Task OnEnd()
    {
        // Raised even when no waypoints were drawn.
        Context.RaiseSystemEvent(new CleanupPlayerNavigationEventData());
        return Task.CompletedTask;
    }
}

public sealed class MoveToGoalWhilePromptStep(string id, Vector3 target, (int X, int Z)[]? waypoints, bool showTarget, float radius)
    : MoveToGoalStep(id, target, waypoints, showTarget, radius)
{
    protected override Task OnStepStart()
    {
        Context.RaiseSystemEvent(new StartPromptMoveInputEventData());
        return base.OnStepStart();
    }

    protected override Task OnEnd()
    {
        Context.RaiseSystemEvent(new EndPromptMoveInputEventData());
        // The base call must stay, as it clears the navigation.
        return base.OnEnd();
    }
}
