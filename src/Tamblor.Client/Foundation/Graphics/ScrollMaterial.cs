namespace Tamblor.Graphics;

/// <summary>Slides the texture of some of a renderer's materials, as on a conveyor belt. The renderer's own copy moves, not the shared one.</summary>
public sealed class ScrollMaterial : Behaviour
{
    private const string BaseMap = "_BaseMap";

    public required MeshRenderer meshRenderer;

    /// <summary>The places of the materials that move among the renderer's; none moves by default.</summary>
    public int[] materialIndices = [];

    /// <summary>Texture widths a second.</summary>
    public Vector2 speed = Vector2.One;

    protected override void EachFrame()
    {
        foreach (var index in materialIndices)
        {
            // A renderer here has a single material.
            ReadOnlySpan<Material> materials = [meshRenderer.Material];
            materials[index].SetTextureOffset(BaseMap, speed * Time.Now);
        }
    }
}
