namespace Tamblor.Client.Match;

/// <summary>
/// A cell of ground or water. It takes its square of the chequer, and shows its sides only where they can be seen:
/// most of a map is then two triangles a cell.
/// </summary>
public sealed class GroundTile : Behaviour
{
    private const int AllNeighbours = 8;

    public required MeshRenderer top;
    public required MeshRenderer sides;

    /// <summary>The tops of the light squares and of the dark ones, in pairs. Later pairs are decorated, and rarer.</summary>
    public required Mesh[] tops;

    public required Mesh cliff;

    /// <summary>The short sides that it shows to a pond.</summary>
    public Mesh? bank;

    public void Fit(MapCell cell)
    {
        var (atEdge, atWater) = (cell.Neighbours.Count < AllNeighbours, false);
        foreach (var neighbour in cell.Neighbours)
        {
            atEdge |= neighbour.IsAir();
            atWater |= neighbour.IsWater();
        }

        Fit(cell.X, cell.Z, atEdge, atWater);
    }

    /// <summary>Fits the tile at a cell whose neighbours the caller has looked at: any of them missing or air, or any water.</summary>
    public void Fit(int x, int z, bool atEdge, bool atWater)
    {
        top.Mesh = tops[(PairAt(x, z) * 2 + ((x + z) & 1)) % tops.Length];
        sides.Mesh = atEdge ? cliff : atWater ? bank : null;
        sides.Enabled = sides.Mesh is not null;

        // Turned by quarters, one cliff makes a ragged coast.
        sides.Transform.LocalEulerAngles = new Vector3(0, Scatter(x, z) % 4 * 90, 0);
    }

    public void Expose()
    {
        sides.Mesh = cliff;
        sides.Enabled = true;
    }

    private static int Scatter(int x, int z) => (int)(((uint)(x * 73856093 ^ z * 19349663) * 2654435761u) >> 16);

    private int PairAt(int x, int z)
    {
        const int PlainShare = 6;
        var pairs = Math.Max(tops.Length / 2, 1);
        var pick = Scatter(x, z) % (pairs * PlainShare);
        return pick < pairs ? pick : 0;
    }
}
