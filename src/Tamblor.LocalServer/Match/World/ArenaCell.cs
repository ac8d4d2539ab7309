namespace Tamblor.LocalServer.Match;

/// <summary>A cell of the arena and what stands in it.</summary>
public sealed class ArenaCell(int x, int z) : GridCell(x, z)
{
    public Prop? Prop { get; private set; }

    /// <summary>How many bombs lie still here. A batted bomb can come to rest on another.</summary>
    public int RestingBombs { get; set; }

    /// <summary>The game time at which the ground gives way, once that has been announced.</summary>
    public float DropsAt { get; set; } = float.PositiveInfinity;

    /// <summary>The cell in each of <see cref="Arena.Directions"/>; null beyond the map.</summary>
    public ArenaCell?[] Neighbours { get; } = new ArenaCell?[Arena.Directions.Length];

    /// <summary>The cell's place in <see cref="Arena.Cells"/>, for tables that hold a value for each cell.</summary>
    public int Index { get; set; }

    /// <summary>Whether a blast or a batted bomb stops here.</summary>
    public bool IsObstructed => IsFlagged(MapObject.Flags.Collideable) || HasUnphasedBomb();

    public bool HasBush => Prop?.Type == EntityType.Map_Bush;

    public override bool HasUnphasedBomb() => RestingBombs > 0;

    public override bool ContainsIndestructibleBlocker() => Prop is { IsSolid: true };

    public void Place(Prop prop)
    {
        Prop = prop;
        AddFlag(prop.Flags);
    }

    public void RemoveProp()
    {
        RemoveFlag(Prop?.Flags ?? MapObject.Flags.None);
        Prop = null;
    }
}
