namespace Tamblor.Engine;

/// <summary>Anything that cameras draw.</summary>
public abstract class Renderer(Material material) : Behaviour
{
    private Material? own;
    private int slot;

    /// <summary>The material as it was given; a change to it shows on every renderer that shares it.</summary>
    public Material SharedMaterial { get; set; } = material;

    /// <summary>This renderer's own copy of its material, made on first use. Having one costs no extra draw.</summary>
    public Material Material
    {
        get => own == SharedMaterial ? own : SharedMaterial = own = SharedMaterial.Clone();
        set => SharedMaterial = value;
    }

    /// <summary>Within a queue, a higher order is drawn later.</summary>
    public int SortingOrder { get; set; }

    internal static List<Renderer> Active { get; } = [];

    /// <summary>Equal for renderers that can share a draw.</summary>
    internal virtual int BatchKey => SharedMaterial.Texture?.GetHashCode() ?? 0;

    /// <summary>A world-space sphere around it; false when it has nothing to draw.</summary>
    internal abstract bool TryGetBounds(out Vector3 center, out float radius);

    internal abstract void Emit(DrawList list);

    protected override void WhenEnabled()
    {
        slot = Active.Count;
        Active.Add(this);
    }

    protected override void WhenDisabled()
    {
        Active[slot] = Active[^1];
        Active[slot].slot = slot;
        Active.RemoveAt(Active.Count - 1);
    }

    private protected static float LargestScale(in Matrix4x4 matrix) =>
        MathF.Sqrt(MathF.Max(matrix.X.LengthSquared(), MathF.Max(matrix.Y.LengthSquared(), matrix.Z.LengthSquared())));
}
