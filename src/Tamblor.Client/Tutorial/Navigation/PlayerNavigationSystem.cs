using Tamblor.Client.LocalGame;

namespace Tamblor.Client.Tutorial;

/// <summary>Has the route drawn again whenever the player enters another cell.</summary>
public sealed class PlayerNavigationSystem
    : EntitySystem<LocalPlayerData>,
    IUpdateable,
    ISystemEventListener<PlayerNavigationEventData>,
    ISystemEventListener<CleanupPlayerNavigationEventData>
{
    private Vector3Int? lastCell;

    private PlayerNavigationController Controller => Context.GetHandle<PlayerNavigationController>();

    public void OnSystemEvent(PlayerNavigationEventData data)
    {
        Controller.SetWaypoints(data.waypoints, data.showTarget);
        lastCell = null;
    }

    public void OnSystemEvent(CleanupPlayerNavigationEventData data) => Controller.CleanUp();

    public void OnUpdate() => IterateAll();

    public override void Iterate(Entity entity)
    {
        var cell = Context.TransformOf(entity).Position.ToCell();
        if (cell != lastCell)
        {
            lastCell = cell;
            Controller.UpdatePosition((cell.X, cell.Z));
        }
    }
}
