namespace Tamblor.Graphics;

/// <summary>Draws the lines between a map's cells, as thin strips on the ground.</summary>
public sealed class MeshGrid : Behaviour
{
    private const float HalfLineWidth = 0.015f;

    public required MeshRenderer meshRenderer;

    /// <summary>Cell 0 is the middle one; of an even count, the extra cell lies on the negative side.</summary>
    public void Generate(int width, int depth)
    {
        if (width <= 0 || depth <= 0)
        {
            return;
        }

        var min = new Vector3(-(width / 2) - 0.5f, 0, -(depth / 2) - 0.5f);
        var columns = Enumerable.Range(0, width + 1).Select(x => Line(min + new Vector3(x, 0, 0), min + new Vector3(x, 0, depth)));
        var rows = Enumerable.Range(0, depth + 1).Select(z => Line(min + new Vector3(0, 0, z), min + new Vector3(width, 0, z)));
        meshRenderer.Mesh = Mesh.Combine(columns.Concat(rows));
        GameLog.Info("Grid Generated!");
    }

    public void ToggleVisibility() => meshRenderer.Enabled = !meshRenderer.Enabled;

    private static Mesh Line(Vector3 from, Vector3 to)
    {
        var (left, right) = (from.X - HalfLineWidth, to.X + HalfLineWidth);
        var (near, far) = (from.Z - HalfLineWidth, to.Z + HalfLineWidth);
        return new Mesh([Corner(left, near), Corner(left, far), Corner(right, far), Corner(right, near)], [0, 1, 2, 0, 2, 3]);
    }

    private static Vertex Corner(float x, float z) => new(new Vector3(x, 0, z), Vector3.UnitY, Color.White);
}
