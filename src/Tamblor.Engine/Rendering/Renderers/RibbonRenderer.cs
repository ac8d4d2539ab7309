namespace Tamblor.Engine;

/// <summary>A band through world points that turns to face the camera. Its texture's u runs along it and v across.</summary>
public abstract class RibbonRenderer(Material material) : Renderer(material)
{
    public float Width { get; set; } = 0.1f;

    /// <summary>Multiplies the width, from 0 at the start to 1 at the end.</summary>
    public Curve? WidthCurve { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>The length after which a repeating texture starts over; zero stretches it over the whole band.</summary>
    public float TileLength { get; set; }

    private protected abstract int Count { get; }

    internal override bool TryGetBounds(out Vector3 center, out float radius)
    {
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        for (var i = 0; i < Count; i++)
        {
            (min, max) = (Vector3.Min(min, PointAt(i)), Vector3.Max(max, PointAt(i)));
        }

        (center, radius) = ((min + max) / 2, (Vector3.Distance(min, max) / 2) + Width);
        return Count > 1;
    }

    internal override void Emit(DrawList list)
    {
        var (last, length) = (Count - 1, 0f);
        (LooseVertex Left, LooseVertex Right) before = default;
        for (var i = 0; i <= last; i++)
        {
            var (point, previous, along) = (PointAt(i), PointAt(Math.Max(i - 1, 0)), (float)i / last);
            length += Vector3.Distance(previous, point);
            var across = Vector3.Cross(PointAt(Math.Min(i + 1, last)) - previous, list.Eye - point).Normalized();
            across *= Width * (WidthCurve?.Evaluate(along) ?? 1) / 2;
            var color = SharedMaterial.Pack(Color.Lerp(StartColor, EndColor, along));
            var uv = new Vector2(TileLength > 0 ? length / TileLength : along, 0) + SharedMaterial.TextureOffset;
            var (left, right) = (new LooseVertex(point - across, uv, color), new LooseVertex(point + across, uv + Vector2.UnitY, color));
            if (i > 0)
            {
                list.AddQuad(SharedMaterial, before.Left, left, right, before.Right);
            }

            before = (left, right);
        }
    }

    private protected abstract Vector3 PointAt(int index);
}
