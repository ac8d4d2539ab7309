/*
 * Reports the local player's grid cell to the tutorial's route display. An event supplies the
 * waypoints, and every update compares the player's cell with the last one seen and calls the
 * controller only when they differ. OnStart fetches the controller, so it has to run before any
 * event or update arrives.
 */
using Tamblor.Client.LocalGame;

namespace Tamblor.Client.Tutorial;

/// <summary>Has the route drawn again whenever the player enters another cell.</summary>
public sealed class PlayerNavigationSystem
    : EntitySystem<LocalPlayerData>,
    IUpdateable,
    ISystemEventListener<PlayerNavigationEventData>,
    ISystemEventListener<CleanupPlayerNavigationEventData>
{
    private static readonly (int X, int Z) NoCell = (int.MaxValue, int.MaxValue);

    private PlayerNavigationController playerNavigationController = null!;
    private (int X, int Z) lastCell = NoCell;

    public void OnSystemEvent(PlayerNavigationEventData data)
    {
        playerNavigationController.SetWaypoints(data.waypoints, data.showTarget);
        // Forgetting the cell makes the next update report the position even if the player has not
        // moved, so new waypoints do not wait for a step.
        lastCell = NoCell;
    }

    public void OnSystemEvent(CleanupPlayerNavigationEventData data) => playerNavigationController.CleanUp();

    public void OnUpdate() => IterateAll();

    public override void Iterate(Entity entity)
    {
        var position = Context.TransformOf(entity).Position.ToCell();
        var cell = (position.X, position.Z);
        if (cell != lastCell)
        {
            playerNavigationController.UpdatePosition(cell);
        }

        lastCell = cell;
    }

    protected override void OnStart() => playerNavigationController = Context.GetHandle<PlayerNavigationController>();
}
