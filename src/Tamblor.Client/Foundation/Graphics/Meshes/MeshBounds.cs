namespace Tamblor.Graphics;

/// <summary>Draws the twelve edges of a cube around the middle of a cell's block.</summary>
public sealed class MeshBounds : Behaviour
{
    // A hair above the half, so that a unit cube's bottom edges do not flicker in the ground.
    private const float CentreHeight = 0.501f;

    private static readonly Vector2[] Square = [new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)];

    public required LineRenderer lineRenderer;

    /// <summary>The cube is as large as <paramref name="size"/> is wide.</summary>
    public void Generate(Vector3 size)
    {
        if (size.X < 0 || size.Y < 0 || size.Z < 0)
        {
            return;
        }

        lineRenderer.UsesWorldSpace = false;
        lineRenderer.Positions.Clear();
        for (var side = 0; side < Square.Length; side++)
        {
            // One unbroken line: round each side in turn, then along its foot to the next.
            var (from, to) = (Square[side], Square[(side + 1) % Square.Length]);
            lineRenderer.Positions.AddRange(Corner(from, -1), Corner(from, 1), Corner(to, 1), Corner(to, -1), Corner(from, -1));
        }

        Vector3 Corner(Vector2 ground, float y) => (new Vector3(ground.X, y, ground.Y) * size.X / 2).AddY(CentreHeight);
    }
}
