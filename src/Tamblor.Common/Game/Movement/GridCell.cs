namespace Tamblor.Common.Game;

/// <summary>A unit square of the arena as collision sees it. Client and server each derive a cell that knows what stands in it.</summary>
public abstract class GridCell(int x, int z)
{
    public int X { get; } = x;

    public int Z { get; } = z;

    public Vector3 Center => new(X, 0f, Z);

    public MapObject.Flags flags { get; set; }

    public void AddFlag(MapObject.Flags flag) => flags |= flag;

    public void RemoveFlag(MapObject.Flags flag) => flags &= ~flag;

    /// <summary>Turns the cell into a hole, whatever it was.</summary>
    public void SetImpassable() => flags = MapObject.Flags.Impassable;

    /// <summary>True when the cell has any of the flags.</summary>
    public bool IsFlagged(MapObject.Flags check) => (flags & check) != 0;

    public bool IsWater() => IsFlagged(MapObject.Flags.Liquid);

    public bool IsAir() => IsFlagged(MapObject.Flags.Impassable) && !IsWater();

    public bool IsTraversable() => !IsFlagged(MapObject.Flags.Collideable | MapObject.Flags.Impassable) && !HasUnphasedBomb();

    /// <summary>Dry ground with nothing in the way.</summary>
    public bool IsOpen => IsTraversable() && !IsWater();

    public abstract bool HasUnphasedBomb();

    public abstract bool ContainsIndestructibleBlocker();

    /// <summary>Called once the grid is filled, for a cell that keeps a list of its neighbours.</summary>
    public virtual void CacheNeighbors()
    {
    }
}
