namespace Tamblor.Engine;

/// <summary>A soft patch on the ground under its object, which shrinks and fades as the object rises. All of them take one draw.</summary>
public sealed class BlobShadow(float radius = 0.45f) : Renderer(Patch)
{
    private const float Lift = 0.012f;
    private const float ShrinkPerUnit = 0.22f;
    private const float SunkDepth = 0.2f;

    /// <summary>A white disc with a soft edge.</summary>
    public static readonly Texture Picture =
        ProceduralTexture.Paint(64, 64, point => Color.White.WithAlpha(Maths.SmoothStep(Maths.Clamp01((1 - point.Length()) * 3))));

    private static readonly Material Patch = new()
    {
        Blending = Blending.Alpha,
        Queue = RenderQueue.Shadow,
        Color = Color.Hex(0x141238),
        Texture = Picture,
    };

    public float Radius { get; set; } = radius;

    public float Opacity { get; set; } = 0.34f;

    /// <summary>The world height of the ground; an object that falls below it has no shadow.</summary>
    public float GroundHeight { get; set; }

    private float Closeness => 1 / (1 + (ShrinkPerUnit * MathF.Max(0, Transform.Position.Y - GroundHeight)));

    internal override bool TryGetBounds(out Vector3 center, out float radius)
    {
        var position = Transform.Position;
        center = position with { Y = GroundHeight + Lift };
        radius = Radius * LargestScale(Transform.LocalToWorld) * Closeness;
        return position.Y > GroundHeight - SunkDepth;
    }

    internal override void Emit(DrawList list)
    {
        TryGetBounds(out var center, out var size);
        var color = SharedMaterial.Pack(Color.White.WithAlpha(Opacity * Closeness));
        list.AddQuad(SharedMaterial, center, Vector3.UnitX * size, Vector3.UnitZ * size, new Rect(0, 0, 1, 1), color);
    }
}
