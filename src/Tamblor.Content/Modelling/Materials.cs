namespace Tamblor.Content.Modelling;

/// <summary>The materials that models share. Colour comes from a mesh's vertices; <see cref="Material.Colored"/> tints a copy.</summary>
public static class Materials
{
    private const float SeenThroughAlpha = 0.6f;

    /// <summary>Characters, bombs and pick-ups: whatever the eye should find first.</summary>
    public static Material Toon { get; } = new() { Shading = Shading.Toon, OutlineWidth = 0.032f };

    /// <summary>Props that want a finer line than the figures have.</summary>
    public static Material Prop { get; } = new() { Shading = Shading.Toon, OutlineWidth = 0.02f };

    /// <summary>Walls, crates and scenery: softly lit, without an outline, and cheap enough to stand by the hundred.</summary>
    public static Material Block { get; } = new() { Shading = Shading.Matte };

    public static Material Ground { get; } = new() { Shading = Shading.Matte, Queue = RenderQueue.Ground };

    public static Material Water { get; } = new() { Shading = Shading.Water, Queue = RenderQueue.Ground };

    public static Material Unlit { get; } = new() { Shading = Shading.Unlit };

    /// <summary>Lit and see-through: ice, bubbles, a figure in hiding.</summary>
    public static Material Glass { get; } =
        new() { Shading = Shading.Toon, Blending = Blending.Alpha, Color = Color.White.WithAlpha(0.55f) };

    public static Material Transparent { get; } = new() { Shading = Shading.Unlit, Blending = Blending.Alpha };

    public static Material Additive { get; } = new() { Shading = Shading.Unlit, Blending = Blending.Additive };

    /// <summary>
    /// A mark on the ground, for a <see cref="Mesh.GroundQuad"/> laid a little above it. The shading may be one of the fills.
    /// </summary>
    public static Material Decal(Texture? texture, Color color, Shading shading = Shading.Unlit) =>
        new() { Shading = shading, Blending = Blending.Alpha, Queue = RenderQueue.Decal, Texture = texture, Color = color };

    /// <summary>
    /// A faint copy of a ground mark that is drawn over whatever stands on it, so that a spot still shows through a character on it.
    /// </summary>
    public static Material SeenThrough(Material mark) => new()
    {
        Shading = mark.Shading,
        Blending = Blending.Alpha,
        Queue = RenderQueue.Overlay,
        Texture = mark.Texture,
        Color = mark.Color.WithAlpha(mark.Color.A * SeenThroughAlpha),
    };
}
