namespace Tamblor.Client.Foundation;

/// <summary>
/// Slides the texture of its renderer's material, as on moving water or a conveyor belt. The material is shared, so everything
/// that wears it moves along until this stops.
/// </summary>
public sealed class ScrollManager : Behaviour
{
    public required Renderer renderer;

    /// <summary>Texture widths a second.</summary>
    public Vector2 scrollSpeed = new(0, 0.4f);

    private Material[] cachedMaterials = [];

    protected override void WhenCreated() => cachedMaterials = [renderer.SharedMaterial];

    protected override void EachFrame() => Slide(scrollSpeed * Time.Now);

    protected override void WhenDisabled() => Slide(Vector2.Zero);

    protected override void WhenDestroyed() => Slide(Vector2.Zero);

    private void Slide(Vector2 offset)
    {
        foreach (var material in cachedMaterials)
        {
            material.TextureOffset = offset;
        }
    }
}
