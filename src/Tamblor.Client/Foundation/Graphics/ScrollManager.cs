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

    private Material? cachedMaterial;

    protected override void WhenCreated() => cachedMaterial = renderer.SharedMaterial;

    protected override void EachFrame() => cachedMaterial?.TextureOffset = scrollSpeed * Time.Now;

    protected override void WhenDisabled() => cachedMaterial?.TextureOffset = Vector2.Zero;

    protected override void WhenDestroyed() => cachedMaterial?.TextureOffset = Vector2.Zero;
}
