namespace Tamblor.Client.UI;

/// <summary>Colours at positions from 0 to 1, in rising order. Without any it is white.</summary>
public sealed class Gradient(params (float Position, Color Color)[] keys)
{
    public Color Evaluate(float position)
    {
        for (var i = 1; i < keys.Length; i++)
        {
            if (position <= keys[i].Position)
            {
                return Color.Lerp(keys[i - 1].Color, keys[i].Color, Maths.InverseLerp(keys[i - 1].Position, keys[i].Position, position));
            }
        }

        return keys.Length > 0 ? keys[^1].Color : Color.White;
    }
}

/// <summary>Replaces a graphic's colour with a gradient that runs from its bottom to its top.</summary>
public sealed class SmartGradient : MeshEffect
{
    public Gradient gradient = new();

    /// <summary>Moves the colours upward, in heights of the graphic.</summary>
    public float offset;

    public override void ModifyMesh(GraphicMesh mesh) => GradientPainter.Paint(mesh, gradient, offset);
}

/// <summary>A bottom-to-top gradient that can be exchanged while it shows.</summary>
public sealed class GraphicGradient : MeshEffect
{
    public Gradient gradient = new();

    /// <summary>Moves the colours upward, in heights of the graphic.</summary>
    public float offset;

    public void Set(Gradient gradient, float offset)
    {
        (this.gradient, this.offset) = (gradient, offset);
        Graphic?.SetDirty();
    }

    public override void ModifyMesh(GraphicMesh mesh) => GradientPainter.Paint(mesh, gradient, offset);
}

internal static class GradientPainter
{
    /// <summary>Gives every vertex the gradient's colour at its height in the mesh, less the offset.</summary>
    public static void Paint(GraphicMesh mesh, Gradient gradient, float offset)
    {
        var bounds = mesh.Bounds;
        foreach (ref var vertex in mesh.Vertices)
        {
            vertex.Color = gradient.Evaluate(Maths.InverseLerp(bounds.Min.Y, bounds.Max.Y, vertex.Position.Y) - offset);
        }
    }
}
