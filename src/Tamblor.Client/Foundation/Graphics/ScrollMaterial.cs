namespace Tamblor.Graphics;

/// <summary>Slides a material's texture, as on a conveyor belt. Everything that shares the material moves with it.</summary>
public sealed class ScrollMaterial : Behaviour
{
    public required Material material;

    /// <summary>Texture widths a second.</summary>
    public Vector2 speed = Vector2.One;

    protected override void EachFrame() => material.TextureOffset = speed * Time.Now;
}
