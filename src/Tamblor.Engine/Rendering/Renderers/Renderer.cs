using System.Runtime.InteropServices;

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

    /// <summary>
    /// What the cameras test of each of <see cref="Active"/>, in the same order. Most renderers stand still, and reading each one's
    /// objects in every frame cost more than testing them: an entry is read again only once its object has moved or changed layer.
    /// </summary>
    internal static List<CullEntry> Culling { get; } = [];

    /// <summary>Equal for renderers that can share a draw.</summary>
    internal virtual int BatchKey => SharedMaterial.Texture?.GetHashCode() ?? 0;

    /// <summary>Whether its bounds change only with its object's placement and what <see cref="Restate"/> is called for.</summary>
    private protected virtual bool KeepsBounds => false;

    /// <summary>A world-space sphere around it; false when it has nothing to draw.</summary>
    internal abstract bool TryGetBounds(out Vector3 center, out float radius);

    internal abstract void Emit(DrawList list);

    /// <summary>Reads a renderer's bounds and layer into its entry of <see cref="Culling"/>.</summary>
    internal static void Refresh(ref CullEntry entry, Renderer renderer)
    {
        entry.HasBounds = renderer.TryGetBounds(out entry.Center, out entry.Radius);
        entry.Layers = Layers.Mask(renderer.SceneObject.Layer);
        entry.IsStale = !renderer.KeepsBounds;
    }

    /// <summary>Has the cameras read its bounds and layer again.</summary>
    internal void Restate()
    {
        if (IsActiveAndEnabled)
        {
            CollectionsMarshal.AsSpan(Culling)[slot].IsStale = true;
        }
    }

    protected override void WhenEnabled()
    {
        slot = Active.Count;
        Active.Add(this);
        Culling.Add(new CullEntry { IsStale = true });
        Transform.AddRenderer(this);
    }

    protected override void WhenDisabled()
    {
        Transform.RemoveRenderer(this);
        Active[slot] = Active[^1];
        Culling[slot] = Culling[^1];
        Active[slot].slot = slot;
        Active.RemoveAt(Active.Count - 1);
        Culling.RemoveAt(Culling.Count - 1);
    }

    private protected static float LargestScale(in Matrix4x4 matrix) =>
        MathF.Sqrt(MathF.Max(matrix.X.LengthSquared(), MathF.Max(matrix.Y.LengthSquared(), matrix.Z.LengthSquared())));
}

/// <summary>A renderer's bounds and layers as the cameras last read them.</summary>
internal struct CullEntry
{
    public Vector3 Center;
    public float Radius;
    public int Layers;
    public bool HasBounds;
    public bool IsStale;
}
