using Tamblor.Client.Match;
using Tamblor.Content.Modelling;

namespace Tamblor.Content.Characters;

/// <summary>The colours that many characters share, and shorthands for modelling with them.</summary>
internal static class Paint
{
    public const uint Ink = 0x261A38;
    public const uint White = 0xFFFFFF;
    public const uint Cream = 0xFFF1D6;
    public const uint Pink = 0xFF9DB5;
    public const uint Red = 0xF0404A;
    public const uint Gold = 0xFFCB2E;
    public const uint Blue = 0x3387F5;
    public const uint Green = 0x55C44A;
    public const uint Wood = 0xC98A4B;
    public const uint Cocoa = 0x5B3526;

    /// <summary>The detail of a model at the match camera.</summary>
    public const float ArenaDetail = 0.7f;

    /// <summary>
    /// Below this many pixels to a unit, as at the match camera, the arena's models are drawn with their smallest rounds in the
    /// fewest steps: a hand or a nose is then a few pixels across. The camera that swings round a winner comes closer.
    /// </summary>
    public const float PebblesBelowPixelsPerUnit = 100;

    public static Piece Painted(this Piece piece, uint color) => piece.Painted(Color.Hex(color));

    public static Piece Painted(this Piece piece, uint bottom, uint top) => piece.Painted(Color.Hex(bottom), Color.Hex(top));

    public static Vector3 V(float x, float y, float z) => new(x, y, z);

    public static Vector2 V(float x, float y) => new(x, y);

    public static Piece Oval(this MeshBuilder m, Spot spot, float width, float height, uint color) =>
        m.Patch(spot, Outlines.Oval(width, height)).Painted(color);

    /// <summary>A slightly bowed stripe with pointed ends, lying across the spot.</summary>
    public static Piece Stripe(this MeshBuilder m, Spot spot, float length, float width, uint color) =>
        m.Stroke(spot, [V(-length / 2, 0), V(0, length / 16), V(length / 2, 0)], width, tapered: true).Painted(color);

    /// <summary>A soft cone from one point to another: a horn, a quill or a lock of fur.</summary>
    public static Piece Spike(this MeshBuilder m, Vector3 from, Vector3 to, float radius, uint color) =>
        m.Limb(from, to, radius, radius * 0.16f).Painted(color);

    public static Piece Ball(this MeshBuilder m, Vector3 center, float radius, uint color) => m.Sphere(radius).At(center).Painted(color);

    /// <summary>
    /// A model with a coarse mesh for the arena and a fine one for close-ups. One that is drawn alone in the arena may have
    /// <paramref name="pebbles"/> there.
    /// </summary>
    public static CharacterMesh Sculpt(Action<MeshBuilder> describe, bool pebbles = false) => new(closeUp => closeUp
        ? MeshBuilder.Make(describe, MeshBuilder.CloseUp)
        : pebbles ? MeshBuilder.MakeWithPebbles(describe, ArenaDetail, PebblesBelowPixelsPerUnit) : MeshBuilder.Make(describe, ArenaDetail));
}
