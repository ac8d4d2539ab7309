namespace Tamblor.Engine;

public enum GradientMode
{
    /// <summary>One gradient over the whole graphic.</summary>
    Global,

    /// <summary>One for each quad, such as each letter.</summary>
    Local,
}

public enum GradientDir
{
    Vertical,
    Horizontal,
    DiagonalLeftToRight,
    DiagonalRightToLeft,
}

/// <summary>Tints a graphic from <see cref="Vertex1"/> at its top or left to <see cref="Vertex2"/> at its bottom or right.</summary>
public class GradientEffect : MeshEffect
{
    public GradientMode GradientMode { get; set => Set(ref field, value); }

    public GradientDir GradientDir { get; set => Set(ref field, value); }

    /// <summary>Replaces the graphic's colours instead of multiplying them.</summary>
    public bool OverwriteAllColor { get; set => Set(ref field, value); }

    public Color Vertex1 { get; set => Set(ref field, value); } = Color.White;

    public Color Vertex2 { get; set => Set(ref field, value); } = Color.Black;

    public override void ModifyMesh(GraphicMesh mesh)
    {
        var whole = mesh.Bounds;
        for (var quad = 0; quad < mesh.QuadCount; quad++)
        {
            var corners = mesh.Vertices.Slice(quad * 4, 4);
            var box = GradientMode == GradientMode.Global ? whole : Rect.FromCorners(corners[0].Position, corners[2].Position);
            foreach (ref var vertex in corners)
            {
                var tint = Color.Lerp(Vertex1, Vertex2, Progress((vertex.Position - box.Min) / box.Size));
                vertex.Color = OverwriteAllColor ? tint : vertex.Color * tint;
            }
        }
    }

    private float Progress(Vector2 at) => GradientDir switch
    {
        GradientDir.Horizontal => at.X,
        GradientDir.DiagonalLeftToRight => (at.X + 1 - at.Y) / 2,
        GradientDir.DiagonalRightToLeft => (2 - at.X - at.Y) / 2,
        _ => 1 - at.Y,
    };
}
