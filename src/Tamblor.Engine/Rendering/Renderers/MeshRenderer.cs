namespace Tamblor.Engine;

/// <summary>Draws a mesh where its object stands. Those with the same mesh and the same kind of material take one draw together.</summary>
public class MeshRenderer(Mesh? mesh, Material material) : Renderer(material)
{
    private const float HitFlashSeconds = 0.18f;

    private Color flashColor;
    private float flashStart;
    private float flashEnd;

    // Bounds and handedness, kept while neither the world matrix nor the mesh changes: most renderers stand still, and each
    // camera asks for them every frame.
    private Mesh? placedMesh;
    private int placedVersion;
    private Vector3 placedCenter;
    private float placedRadius;
    private bool placedMirrored;

    public Mesh? Mesh
    {
        get;
        set
        {
            (field, Shown) = (value, null);
            Restate();
        }
    } = mesh;

    private protected override bool KeepsBounds => true;

    internal override int BatchKey => HashCode.Combine(Mesh!.Id, SharedMaterial.State, IsMirrored);

    private protected bool IsMirrored
    {
        get
        {
            Place();
            return placedMirrored;
        }
    }

    /// <summary>Floods it with a colour, white unless one is given, that then fades.</summary>
    public void Flash(Color? color = null, float seconds = HitFlashSeconds) =>
        (flashColor, flashStart, flashEnd) = (color ?? Color.White, Time.Now, Time.Now + seconds);

    internal override bool TryGetBounds(out Vector3 center, out float radius)
    {
        Place();
        (center, radius) = (placedCenter, placedRadius);
        return radius > 0;
    }

    /// <summary>The mesh or one of its far copies, as the draw list last chose for its camera.</summary>
    internal Mesh? Shown { get; set; }

    internal override void Emit(DrawList list) => list.AddInstance(Shown ?? Mesh!, SharedMaterial.State, Instance(), IsMirrored);

    private void Place()
    {
        var transform = Transform;
        ref readonly var toWorld = ref transform.LocalToWorld;
        if (transform.Version != placedVersion || Mesh != placedMesh || placedMesh is null)
        {
            (placedMesh, placedVersion) = (Mesh, transform.Version);
            placedCenter = Vector3.Transform(Mesh?.Center ?? default, toWorld);
            placedRadius = (Mesh?.Radius ?? 0) * LargestScale(toWorld);
            placedMirrored = toWorld.GetDeterminant() < 0;
        }
    }

    private protected MeshInstance Instance()
    {
        var look = SharedMaterial;
        var tint = look.Tint;
        if (Time.Now < flashEnd)
        {
            var faded = Maths.InverseLerp(flashStart, flashEnd, Time.Now);
            tint = Color.Lerp(flashColor, tint.A > 0 ? tint : flashColor.WithAlpha(0), faded * faded);
        }

        return new MeshInstance(
            new Placement(Transform.LocalToWorld), look.Color, tint, look.Fill, look.Materialization, look.TextureOffset);
    }
}
