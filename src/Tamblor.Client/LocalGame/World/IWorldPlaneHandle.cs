namespace Tamblor.Client.LocalGame;

/// <summary>The level's grid. What a query returns holds only until the next query.</summary>
public interface IWorldPlaneHandle : ISystemDependency
{
    ReadOnlySpan<Cell> GetCells(Cell.Filter filter);

    /// <summary>An empty cell beyond the grid.</summary>
    Cell GetCell(Vector3 position);

    void SetCell(Cell cell);

    /// <returns>The slot that the data went into.</returns>
    int MapCellData<T>(Cell cell, T data) where T : class, IMappableCellData;

    /// <returns>The slot of the cell's first data of that type, or -1.</returns>
    int GetCellData<T>(Cell cell, out T? data) where T : class, IMappableCellData;

    T GetCellData<T>(Cell cell, int slot) where T : class, IMappableCellData;

    /// <summary>Everything in the square of cells around the circle: callers test the distance themselves.</summary>
    ReadOnlySpan<Entity> GetEntitiesWithinCircle(ICoreContext context, Vector3 position, float radius);

    ReadOnlySpan<Entity> GetEntitiesInCell(Vector3 position);

    /// <summary>The nearest accepted neighbour of the origin's cell, or else that cell itself.</summary>
    Cell GetNearestCell(Vector3 origin, Func<Cell, bool>? predicate);

    /// <summary>The map's width and depth.</summary>
    Vector2 Dimensions { get; }
}
