namespace Tamblor.Engine;

public enum Shading
{
    /// <summary>Two tones with a crisp edge, a rim light and highlights.</summary>
    Toon,

    /// <summary>Soft light worked out at the vertices: the cheap one, for whatever covers much of the screen.</summary>
    Matte,
    Unlit,

    /// <summary>Ripples that move across world space, so neighbouring cells join up.</summary>
    Water,

    /// <summary>What a toon surface becomes while its <see cref="Material.Materialization"/> is below 1.</summary>
    Dissolving,

    /// <summary>Unlit, shown clockwise from the top of the texture as far as <see cref="Material.Fill"/>.</summary>
    RadialFill,

    /// <summary>Unlit, shown from the bottom of the texture up as far as <see cref="Material.Fill"/>.</summary>
    LinearFill,
}

public enum Blending
{
    Opaque,
    Alpha,
    Additive,
}

/// <summary>When something is drawn. The ground follows what stands on it, so that covered pixels are never shaded.</summary>
public enum RenderQueue
{
    Opaque,
    Ground,
    Shadow,
    Decal,
    Transparent,

    /// <summary>Drawn over everything, whatever stands in front.</summary>
    Overlay,
}

/// <summary>What two draws must have in common to become one.</summary>
public readonly record struct DrawState(Shading Shading, Blending Blending, RenderQueue Queue, Texture? Texture, float OutlineWidth);

/// <summary>
/// How a surface looks. Colour, tint, fill, materialization and offset travel with each instance, so changing them never breaks a batch.
/// </summary>
public sealed class Material
{
    private RenderQueue? queue;

    public Shading Shading { get; set; }

    public Blending Blending { get; set; }

    public RenderQueue Queue
    {
        get => queue ?? (Blending == Blending.Opaque ? RenderQueue.Opaque : RenderQueue.Transparent);
        set => queue = value;
    }

    public Texture? Texture { get; set; }

    /// <summary>In world units, as the match camera sees it; it is thinned in close-ups. Zero for none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>Multiplies the mesh's colours: "_BaseColor", "_Color" or "_RarityColor"; its alpha is "_Alpha".</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Laid over the lit colour as strongly as its alpha: "_Tint".</summary>
    public Color Tint { get; set; }

    /// <summary>"_Fill", from 0 to 1.</summary>
    public float Fill { get; set; } = 1;

    /// <summary>"_Materialization": a toon surface dissolves as this falls from 1 to 0.</summary>
    public float Materialization { get; set; } = 1;

    /// <summary>"_Max": the ceiling that a pickup's rarity sets for its shader.</summary>
    public float Max { get; set; }

    /// <summary>Moves the texture: "_BaseMap"'s offset.</summary>
    public Vector2 TextureOffset { get; set; }

    internal DrawState State => Shading == Shading.Toon && Materialization < 1
        ? new(Shading.Dissolving, Blending, Queue, Texture, 0)
        : new(Shading, Blending, Queue, Texture, OutlineWidth);

    public Material Clone() => (Material)MemberwiseClone();

    /// <summary>A copy in another colour.</summary>
    public Material Colored(Color color)
    {
        var copy = Clone();
        copy.Color = color;
        return copy;
    }

    public Color GetColor(string name) => name switch
    {
        "_BaseColor" or "_Color" or "_RarityColor" => Color,
        "_Tint" => Tint,
        _ => throw Unknown(name),
    };

    public void SetColor(string name, Color value) => _ = name switch
    {
        "_BaseColor" or "_Color" or "_RarityColor" => Color = value,
        "_Tint" => Tint = value,
        _ => throw Unknown(name),
    };

    public float GetFloat(string name) => name switch
    {
        "_Alpha" => Color.A,
        "_Fill" => Fill,
        "_Materialization" => Materialization,
        "_Max" => Max,
        _ => throw Unknown(name),
    };

    public void SetFloat(string name, float value) => _ = name switch
    {
        "_Alpha" => (Color = Color with { A = value }).A,
        "_Fill" => Fill = value,
        "_Materialization" => Materialization = value,
        "_Max" => Max = value,
        _ => throw Unknown(name),
    };

    public Vector2 GetTextureOffset(string name) => name switch
    {
        "_BaseMap" => TextureOffset,
        _ => throw Unknown(name),
    };

    public void SetTextureOffset(string name, Vector2 value) => _ = name switch
    {
        "_BaseMap" => TextureOffset = value,
        _ => throw Unknown(name),
    };

    /// <summary>The colour of a loose vertex. Added light is a colour without coverage, so both blendings can share a draw.</summary>
    internal uint Pack(Color color)
    {
        var premultiplied = (color * Color).Premultiplied();
        return (Blending == Blending.Additive ? premultiplied.WithAlpha(0) : premultiplied).Pack();
    }

    private static ArgumentException Unknown(string name) => new($"Materials have no such value: {name}", nameof(name));
}
