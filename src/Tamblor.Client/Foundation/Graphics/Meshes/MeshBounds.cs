namespace Tamblor.Graphics;

/// <summary>Draws the twelve edges of a cube around the middle of a cell's block.</summary>
public sealed class MeshBounds : Behaviour
{
    // A hair above the half, so that a unit cube's bottom edges do not flicker in the ground.
    private const float CentreHeight = 0.501f;

    // The corners of a square in turn, as (x, z).
    private static readonly Vector2[] Square = [new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)];

    // The renderer on the object holds its mesh.
    public MeshRenderer meshFilter = null!;

    /// <summary>The cube is as large as <paramref name="size"/> is wide.</summary>
    public void Generate(Vector3 size)
    {
        if (size.X < 0 || size.Y < 0 || size.Z < 0)
        {
            return;
        }

        var half = size.X / 2;
        var (low, high) = (CentreHeight - half, CentreHeight + half);
        List<Vertex> ends = [];
        AddSquare(low);
        for (var corner = 0; corner < Square.Length; corner++)
        {
            ends.AddRange(End(Square[corner], low), End(Square[corner], high));
        }

        AddSquare(high);
        meshFilter.Mesh = Mesh.Lines([.. ends]);

        void AddSquare(float y)
        {
            for (var side = 0; side < Square.Length; side++)
            {
                ends.AddRange(End(Square[side], y), End(Square[(side + 1) % Square.Length], y));
            }
        }

        Vertex End(Vector2 corner, float y) => new(new Vector3(corner.X * half, y, corner.Y * half), Vector3.UnitY, Color.White);
    }

    protected override void WhenCreated() => meshFilter = SceneObject.Require<MeshRenderer>();
}
