/*
 * Defines the arcade theme: Look gathers the colours, backdrop, litter and scenery, and the
 * private methods draw the pieces that only this theme has. Look is made once and takes those
 * methods as delegates, so naming one there does not draw it. Each method adds its pieces to the
 * builder it is given, standing on height 0.
 */
using Tamblor.Common.Data;
using Tamblor.Content.Modelling;
using static Tamblor.Content.Match.Blocks;
using static Tamblor.Content.Match.Nature;

namespace Tamblor.Content.Match;

/// <summary>A neon dance floor over a glowing grid.</summary>
internal static class Arcade
{
    public static ArenaTheme Look { get; } = new(MapTheme.Arcade)
    {
        Ground = new(Light: 0x8672E0, Dark: 0x7763D2, Rock: 0x5343A8, Water: 0x1FD6F0),
        Backdrop = Backdrop.Grid(0x1B1140, 0xE23FD0),
        Litter = [Sprinkles(0xA998F5, 0x7FC8F5, 0xD98CEB), Starlet(0xA998F5, points: 4)],
        Bush = 0x2FD18B,
        Crate = Crate(0xFF9A52, 0xC9532E),
        SolidWalls = (Plated(0x342B70, 0x35E6FF), Column(0x342B70, 0xFF5CD0)),
        BreakableWalls = (Bricks(0xFF6FA8, 0xFF9450), Barrel(0x3FA2FF, 0xFFFFFF)),
        Trees = (Joystick, PixelTree),
        Props = (Cabinet, Die),
    };

    private static void Joystick(MeshBuilder m)
    {
        m.Slab(0.82f, 0.3f, 0, 0.08f).Tone(0xDDE3F5);
        m.Limb(new(0, 0.3f, 0.08f), new(0.1f, 0.9f, 0.08f), 0.06f).Tone(0x4A4F7A);
        // The knob's centre lies on the stick's line carried on past its end, and its radius hides
        // that end.
        m.Sphere(0.26f).At(0.12f, 1.02f, 0.08f).Tone(0xFF3D57).Glossy();
        m.Drum(0.09f, 0.07f, 0.3f).At(0.22f, 0.33f, -0.24f).Tone(0xFFD23F).Mirrored();
    }

    private static void PixelTree(MeshBuilder m)
    {
        m.Slab(0.24f, 0.5f, 0, 0.02f).Tone(0xB8703C);
        for (var tier = 0; tier < 3; tier++)
        {
            // Each step up equals a box's height, so the tiers meet flush at 0.74 and 1.02, with
            // widths of 0.84, 0.58 and 0.32.
            m.Box(0.84f - tier * 0.26f, 0.28f, 0.84f - tier * 0.26f, 0.02f).At(0, 0.6f + tier * 0.28f, 0)
                .Tone(Color.Hex(0x35D97A).Lighter(tier * 0.18f));
        }
    }

    private static void Cabinet(MeshBuilder m)
    {
        m.Box(0.74f, 1.15f, 0.42f).At(0, 0.575f, 0.2f).Tone(0xF0459E);
        m.Box(0.74f, 0.48f, 0.5f).At(0, 0.24f, -0.16f).Tone(0xF0459E);
        // Tips the screen to face -z and slightly up; its top edge ends close to the tall box's
        // front.
        m.Plane(0.56f, 0.5f).Rotated(-70, 0, 0).At(0, 0.76f, -0.1f).Lit(0x66F0FF);
        m.Plane(0.58f, 0.26f).At(0, 1.16f, 0.2f).Lit(0xFFE066);
        m.Sphere(0.06f).At(0.16f, 0.5f, -0.29f).Lit(0xFFE066).Mirrored();
    }

    private static void Die(MeshBuilder m) => m.Group(die =>
    {
        die.Box(0.74f, 0.74f, 0.74f, 0.12f).Tone(0xFFFFFF);
        // One pip turned four ways makes the top face's four.
        die.Disc(0.07f).At(0.17f, 0.375f, 0.17f).Mark(0x2B2160).Detail(1.5f).Around(4);
        die.Disc(0.12f).Rotated(90, 0, 0).At(0, 0, 0.375f).Mark(0xFF3D57).Detail(1.5f).Around(4);
    }).Rotated(0, 20, 0).At(0, 0.37f, 0);
}
