using Tamblor.Content.Modelling;

namespace Tamblor.Content.Match;

/// <summary>Short ways to colour the pieces of scenery.</summary>
internal static class Paintwork
{
    /// <summary>A colour that darkens towards the piece's foot, which seats it on the ground.</summary>
    public static Piece Tone(this Piece piece, Color color) => piece.Painted(color.Darker(0.16f), color.Lighter(0.08f));

    public static Piece Tone(this Piece piece, uint rgb) => piece.Tone(Color.Hex(rgb));

    /// <summary>A marking: one flat colour, and no outline.</summary>
    public static Piece Mark(this Piece piece, Color color) => piece.Painted(color).NoOutline();

    public static Piece Mark(this Piece piece, uint rgb) => piece.Mark(Color.Hex(rgb));

    public static Piece Lit(this Piece piece, uint rgb) => piece.Mark(rgb).Glowing();

    /// <summary>A box that stands on the height <paramref name="foot"/> and has no underside.</summary>
    public static Piece Slab(this MeshBuilder m, float width, float height, float foot = 0, float bevel = 0.05f) =>
        m.Box(width, height, width, bevel).At(0, foot + height / 2, 0).WithoutUnderside();

    public static Piece Drum(this MeshBuilder m, float radius, float height, float foot = 0, float bevel = 0.03f) =>
        m.Cylinder(radius, height, bevel).At(0, foot + height / 2, 0);

    /// <summary>An outline lying flat, with its top towards +z.</summary>
    public static Piece Emblem(this MeshBuilder m, Vector2[] outline, float thickness = 0.03f) =>
        m.Extrude(outline, thickness, 0).Rotated(90, 0, 0);
}
