namespace Tamblor.LocalServer.Match;

/// <summary>The grid of a match. Making one also makes it the ground of the shared movement code.</summary>
public sealed class Arena
{
    public static readonly Vector3[] Directions = [-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitZ];

    private readonly WorldPlane<ArenaCell> plane = new(WorldPlane<ArenaCell>.SIZE, (x, z) => new ArenaCell(x, z));

    public Arena(Map map)
    {
        Map = map;
        for (int z = -(map.depth / 2); z < map.depth - map.depth / 2; z++)
        {
            for (int x = -(map.width / 2); x < map.width - map.width / 2; x++)
            {
                AddGround(x, z);
            }
        }

        Cells = [.. plane.allCells];
        foreach ((int index, ArenaCell cell) in Cells.Index())
        {
            cell.Index = index;
            for (int way = 0; way < Directions.Length; way++)
            {
                cell.Neighbours[way] = CellAt(cell.Center + Directions[way]);
            }
        }

        PhysicsWorld<ArenaCell>.Init(new Vector3(map.width, map.height, map.depth), plane);
    }

    public Map Map { get; }

    public ArenaCell[] Cells { get; }

    /// <summary>The one of <see cref="Directions"/> that is closest to a direction.</summary>
    public static Vector3 NearestCardinal(Vector3 direction) => MathF.Abs(direction.X) > MathF.Abs(direction.Z)
        ? new Vector3(CommonMath.Sign(direction.X), 0f, 0f)
        : new Vector3(0f, 0f, CommonMath.Sign(direction.Z));

    public ArenaCell? CellAt(Vector3 position) => plane.GetCell(position);

    /// <summary>Dry ground with nothing standing on it, bombs aside: where a player can be put down.</summary>
    public static bool IsWalkableGround(ArenaCell cell) =>
        !cell.IsAir() && !cell.IsWater() && (cell.Prop?.Flags & MapObject.Flags.Collideable) is null or MapObject.Flags.None;

    /// <summary>The nearest walkable cell within a square, as a client finds it; the position itself when there is none.</summary>
    public Vector3 NearestWalkable(Vector3 position, float reach)
    {
        (Vector3 best, float bestDistance) = (CommonMath.ClampY(position, 0f), float.MaxValue);
        int lowX = (int)MathF.Round(position.X - reach), highX = (int)MathF.Round(position.X + reach);
        int lowZ = (int)MathF.Round(position.Z - reach), highZ = (int)MathF.Round(position.Z + reach);
        for (int z = lowZ; z <= highZ; z++)
        {
            for (int x = lowX; x <= highX; x++)
            {
                var centre = new Vector3(x, 0f, z);
                float distance = CommonMath.LinearDistance(position, centre);
                if (CellAt(centre) is { } cell && IsWalkableGround(cell) && distance < bestDistance)
                {
                    (best, bestDistance) = (centre, distance);
                }
            }
        }

        return best;
    }

    /// <summary>What the map puts on top of a cell's ground.</summary>
    public MapObject ObjectOn(ArenaCell cell) => Map.objects[Map.GetIndex(cell.X, 1, cell.Z)];

    private void AddGround(int x, int z)
    {
        MapObject ground = Map.objects[Map.GetIndex(x, 0, z)];
        ArenaCell? cell = plane.AddCell(new Vector3(x, 0f, z), traversable: ground.id != (ushort)MapObject.Type.Air);
        if (MapMetadata.TryGetMetadata(ground.id, out MapObjectMetadata metadata))
        {
            cell?.AddFlag(metadata.flags);
        }
    }
}
