namespace Tamblor.Engine;

/// <summary>The outline around a text and the solid shadow under it, both in ems and in one colour.</summary>
public readonly record struct TextStyle(float OutlineWidth, float ShadowDepth, Color EdgeColor)
{
    private static readonly Color Ink = Color.Hex(0x14213D);

    public static TextStyle Plain => default;

    public static TextStyle Shadowed { get; } = new(0, 0.07f, Ink);

    public static TextStyle Outlined { get; } = new(0.075f, 0.07f, Ink);

    internal bool HasEdge => EdgeColor.A > 0 && (OutlineWidth > 0 || ShadowDepth > 0);

    internal FontStyle EdgeFont => OutlineWidth > 0 ? FontStyle.Outline : FontStyle.Shadow;
}
