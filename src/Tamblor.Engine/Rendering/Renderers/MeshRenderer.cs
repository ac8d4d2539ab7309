namespace Tamblor.Engine;

/// <summary>Draws a mesh where its object stands. Those with the same mesh and the same kind of material take one draw together.</summary>
public class MeshRenderer(Mesh? mesh, Material material) : Renderer(material)
{
    private const float HitFlashSeconds = 0.18f;

    private Color flashColor;
    private float flashStart;
    private float flashEnd;

    public Mesh? Mesh { get; set; } = mesh;

    internal override int BatchKey => HashCode.Combine(Mesh!.Id, SharedMaterial.State, IsMirrored);

    private protected bool IsMirrored => Transform.LocalToWorld.GetDeterminant() < 0;

    /// <summary>Floods it with a colour, white unless one is given, that then fades.</summary>
    public void Flash(Color? color = null, float seconds = HitFlashSeconds) =>
        (flashColor, flashStart, flashEnd) = (color ?? Color.White, Time.Now, Time.Now + seconds);

    internal override bool TryGetBounds(out Vector3 center, out float radius)
    {
        ref readonly var toWorld = ref Transform.LocalToWorld;
        center = Vector3.Transform(Mesh?.Center ?? default, toWorld);
        radius = (Mesh?.Radius ?? 0) * LargestScale(toWorld);
        return radius > 0;
    }

    internal override void Emit(DrawList list)
    {
        TryGetBounds(out var center, out var radius);
        list.AddInstance(list.ChooseDetail(Mesh!, center, radius), SharedMaterial.State, Instance(), IsMirrored);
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
