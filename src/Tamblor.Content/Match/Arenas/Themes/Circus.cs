/*
 * Defines the circus theme: Look sets the colours and chooses the scenery, and the private methods
 * draw what is special to it. GoldStar goes to the stone wall as an argument, while the other four
 * are the theme's trees and props. Nested groups let a part be tilted about its own origin before
 * the whole is placed.
 */
using Tamblor.Common.Data;
using Tamblor.Content.Modelling;
using static Tamblor.Content.Match.Blocks;
using static Tamblor.Content.Match.Nature;

namespace Tamblor.Content.Match;

/// <summary>A fairground ring in an evening sky.</summary>
internal static class Circus
{
    public static ArenaTheme Look { get; } = new(MapTheme.Circus)
    {
        Ground = new(Light: 0xFFEBC4, Dark: 0xFAD7A8, Rock: 0xD9434F, Water: 0x45B8F5),
        Backdrop = Backdrop.Clouds(0x7A5CCB, 0xFFB9A8),
        Litter = [Sprinkles(0xFF9C9C, 0x9CCBFF, 0xA8E0A0), Starlet(0xF5BE78)],
        Bush = 0x3FB56A,
        Crate = Gift(0xFFB62E, 0xF0454F),
        SolidWalls = (Stone(0x3450B0, 0x5678DE, GoldStar), Column(0xE03E4C, 0xFFD95C)),
        BreakableWalls = (Bricks(0xFF6670, 0xFFF6EC), Barrel(0x9A5FE0, 0xFFD95C)),
        Trees = (Balloons, Tent),
        Props = (Cannon, TopHat),
    };

    private static void GoldStar(MeshBuilder m) => m.Emblem(Outlines.Star(0.24f, 0.11f), 0.05f).Mark(0xFFD95C);

    private static void Balloons(MeshBuilder m)
    {
        m.Cone(0.3f, 0.26f, 0.2f).At(0, 0.13f, 0).Tone(0xFFD95C);
        foreach (var (x, y, z, colour) in (ReadOnlySpan<(float, float, float, uint)>)
            [(-0.24f, 1, 0, 0xFF4B55), (0.25f, 0.92f, -0.08f, 0x3F9CFF), (0.04f, 1.25f, 0.16f, 0x5FD96A)])
        {
            // The string starts just inside the weight's top at 0.26 and ends at the balloon's
            // centre, so both ends are hidden.
            m.Limb(new(0, 0.25f, 0), new(x, y, z), 0.015f).Mark(0x6B4A5A).Detail(0.4f);
            m.Ellipsoid(0.23f, 0.28f, 0.23f).At(x, y, z).Tone(colour).Glossy().Detail(0.8f);
        }
    }

    private static void Tent(MeshBuilder m)
    {
        m.Drum(0.4f, 0.5f).Tone(0xFFF6EC);
        // The stripe reaches 0.41 from the axis, just outside the wall's radius of 0.4, and is
        // repeated eight times round it.
        m.Box(0.14f, 0.48f, 0.04f, 0).At(0, 0.25f, 0.39f).Mark(0xF0454F).Around(8);
        // Starting and ending at radius 0 closes the roof below and above; its underside at 0.48
        // overlaps the wall's top at 0.5.
        m.Lathe(new(0, 0.48f), new(0.49f, 0.48f), new(0.2f, 0.76f), new(0, 1.1f)).Tone(0xF0454F);
        m.Torus(0.46f, 0.04f).At(0, 0.5f, 0).Mark(0xFFD95C);
        m.Extrude(Outlines.Polygon(0.14f, 3), 0.03f, 0).Rotated(0, 0, -90).At(0.07f, 1.18f, 0).Tone(0x3F9CFF);
    }

    private static void Cannon(MeshBuilder m) => m.Group(gun =>
    {
        // Laid on its side, the wheel's radius equals its height of 0.24, so it touches the floor.
        // It is mirrored before the gun's final turn, which keeps the pair square to the barrel.
        gun.Cylinder(0.24f, 0.1f).Rotated(0, 0, 90).At(0.3f, 0.24f, 0).Tone(0xF0454F).Mirrored();
        gun.Group(barrel =>
        {
            barrel.Lathe(new(0, -0.36f), new(0.2f, -0.3f), new(0.27f, -0.1f), new(0.2f, 0.48f), new(0, 0.48f)).Tone(0x3F6BE0);
            barrel.Torus(0.19f, 0.06f).At(0, 0.48f, 0).Tone(0xFFD95C);
            // Lies 0.01 beyond the barrel's closed end, so the dark bore is not hidden by it.
            barrel.Disc(0.16f).At(0, 0.49f, 0).Mark(0x241A3A);
        }).Rotated(-45, 0, 0).At(0, 0.44f, 0);
    }).Rotated(0, 55, 0);

    private static void TopHat(MeshBuilder m)
    {
        m.Drum(0.47f, 0.08f).Tone(0x3C3566);
        m.Cone(0.29f, 0.68f, 0.34f, 0.04f).At(0, 0.4f, 0).Tone(0x4A4280);
        // Follows the hat's widening side about 0.02 outside it, from the brim's top at 0.08.
        m.Lathe(new(0.31f, 0.08f), new(0.325f, 0.3f)).Mark(0xF0454F);
        m.Emblem(Outlines.Star(0.18f, 0.08f)).At(0, 0.745f, 0).Mark(0xFFD95C);
    }
}
