namespace Tamblor.Graphics;

/// <summary>Draws the lines between a map's cells on the ground, each line once.</summary>
public sealed class MeshGrid : Behaviour
{
    // The renderer holds its mesh, so the mesh holder and the renderer are the one renderer on the object.
    public MeshRenderer meshFilter = null!;
    public MeshRenderer meshRenderer = null!;

    /// <summary>Cell 0 is the middle one; of an even count, the extra cell lies on the negative side.</summary>
    public void Generate(int width, int depth)
    {
        if (width <= 0 || depth <= 0)
        {
            return;
        }

        var (bx, ex, bz, ez) = (width / 2, (width + 1) / 2, depth / 2, (depth + 1) / 2);
        var (xmin, xmax, zmin, zmax) = (-0.5f - bx, ex - 0.5f, -0.5f - bz, ez - 0.5f);
        List<Vertex> ends = [End(xmin, zmin), End(xmin, zmax), End(xmin, zmin), End(xmax, zmin)];
        for (var i = 0; i < width; i++)
        {
            var x = i + 0.5f - bx;
            ends.AddRange(End(x, zmin), End(x, zmax));
        }

        for (var i = 1; i <= depth; i++)
        {
            var z = i - 0.5f - bz;
            ends.AddRange(End(xmin, z), End(xmax, z));
        }

        meshFilter.Mesh = Mesh.Lines([.. ends]);
        GameLog.Info("Grid Generated!");
    }

    public void ToggleVisibility() => meshRenderer.Enabled = !meshRenderer.Enabled;

    protected override void WhenCreated() => meshFilter = meshRenderer = SceneObject.Require<MeshRenderer>();

    private static Vertex End(float x, float z) => new(new Vector3(x, 0, z), Vector3.UnitY, Color.White);
}
