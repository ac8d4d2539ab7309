namespace Tamblor.Client.Tutorial;

/// <summary>A path over the grid that takes no notice of obstacles.</summary>
public sealed class Route
{
    public List<(int X, int Z)> points { get; } = [];

    public (int X, int Z) Start => points[0];

    /// <summary>Extends the path to a cell: first along x, then along z.</summary>
    public void Add((int X, int Z) destination)
    {
        if (points.Count == 0)
        {
            points.Add(destination);
        }

        while (points[^1] is var (x, z) && (x, z) != destination)
        {
            points.Add(x != destination.X ? (x + Math.Sign(destination.X - x), z) : (x, z + Math.Sign(destination.Z - z)));
        }
    }

    public void Clear() => points.Clear();

    /// <summary>The path from a cell to the nearest point of this one, or the later of two as near, and along the rest.</summary>
    public Route JoinedFrom((int X, int Z) cell)
    {
        var nearest = points.Index().Reverse().MinBy(point => new Vector2(point.Item.X - cell.X, point.Item.Z - cell.Z).LengthSquared());
        var joined = new Route();
        joined.Add(cell);
        points[nearest.Index..].ForEach(joined.Add);
        return joined;
    }
}
