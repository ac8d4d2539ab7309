namespace Tamblor.Client.LocalGame;

/// <summary>Keeps each entity listed in the cell that it stands in, and that cell blocked while the entity is collidable.</summary>
public sealed class Grid2DWorldSystem : EntitySystem<Grid2DCellTrackingData>, ILateUpdateable
{
    public override void OnAdded(Entity entity) => Enter(entity, CellUnder(entity));

    public override void OnRemoved(Entity entity)
    {
        var tracking = Data<Grid2DCellTrackingData>(entity);
        if (tracking.EntityListIndex < 0)
        {
            throw new InvalidOperationException($"Uninitialized cell data index on entity {entity}");
        }

        Context.World.GetCellData<CellEntityList>(tracking.Cell, tracking.EntityListIndex).entities.Remove(entity);
        OnRemovedFromCell(entity, tracking.Cell);
    }

    public void OnLateUpdate() => IterateAll();

    public override void Iterate(Entity entity) => UpdateEntityCells(entity);

    // What flies off the grid stays listed in the last cell that it crossed.
    private void UpdateEntityCells(Entity entity)
    {
        var tracking = Data<Grid2DCellTrackingData>(entity);
        if (!tracking.IsStatic && CellUnder(entity) is { Initialized: true } cell && cell != tracking.Cell)
        {
            OnRemoved(entity);
            Enter(entity, cell);
        }
    }

    private Cell CellUnder(Entity entity) => Context.World.GetCell(Data<Translation>(entity).PreviousPosition);

    private void Enter(Entity entity, Cell cell)
    {
        ref var tracking = ref Data<Grid2DCellTrackingData>(entity);
        tracking.EntityListIndex = Context.World.GetCellData<CellEntityList>(cell, out var list);
        tracking.Cell = cell;
        (list ?? throw new InvalidOperationException($"Unknown cell data on cell {cell}")).entities.Add(entity);
        OnAddedToCell(entity, cell);
    }

    private void OnAddedToCell(Entity entity, Cell tracked) => MarkCell(entity, tracked.Position, occupied: true);

    private void OnRemovedFromCell(Entity entity, Cell tracked) => MarkCell(entity, tracked.Position, occupied: false);

    // The cell is read anew: its figures may have changed since the entity's copy was taken.
    private void MarkCell(Entity entity, Vector3 position, bool occupied)
    {
        var cell = Context.World.GetCell(position);
        if (!Context.TryGetData(entity, out CellFlagData flags) || !flags.IsCollidable || cell.Air || cell.Water)
        {
            return;
        }

        if (occupied)
        {
            cell.AddPhysicalFigure();
        }
        else
        {
            cell.RemovePhysicalFigure();
        }

        cell.MapBlock = flags.IsMapBlock ? occupied : cell.MapBlock;
        Context.World.SetCell(cell);
    }
}
