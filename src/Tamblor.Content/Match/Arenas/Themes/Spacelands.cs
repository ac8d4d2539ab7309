/*
 * Lays out one arena theme in space, the one here with a starry backdrop where the water colour no
 * longer matches a sea, and models its crater, rocket, saucer and dish from simple solids.
 */
using Tamblor.Common.Data;
using Tamblor.Content.Modelling;
using static Tamblor.Content.Match.Blocks;
using static Tamblor.Content.Match.Nature;

namespace Tamblor.Content.Match;

/// <summary>A moon base among the stars.</summary>
internal static class Spacelands
{
    public static ArenaTheme Look { get; } = new(MapTheme.Spacelands)
    {
        Ground = new(Light: 0xB4B0DE, Dark: 0xA5A1D4, Rock: 0x6D63AD, Water: 0x4BE39A),
        Backdrop = Backdrop.Stars(0x120F38, 0x3B2380),
        Litter = [Crater, Specks(0x928DC4), Specks(0xC9C6EB)],
        Bush = 0xC257D9,
        Crate = Crate(0xFFA347, 0xD96A24),
        SolidWalls = (Plated(0x4A5586, 0x6FF0FF), Column(0x4A5586, 0xE3EAFA)),
        BreakableWalls = (Bricks(0xF2F5FF, 0xCFD9F2), Barrel(0x4BCF7A, 0x39406B)),
        Trees = (Rocket, Crystals(0x3FE0E8, 0x7A70BA)),
        Props = (Saucer, Dish),
    };

    private static void Crater(MeshBuilder m)
    {
        m.Disc(0.26f).At(0.08f, 0.01f, 0).Mark(0xC6C3EA).Detail(1.3f);
        // Shifted by 0.02 along z inside the pale disc, so the rim that shows is 0.03 wide on one
        // side and 0.07 on the other.
        m.Disc(0.21f).At(0.08f, 0.02f, 0.02f).Mark(0x948FC7).Detail(1.3f);
    }

    private static void Rocket(MeshBuilder m)
    {
        m.Lathe(new(0.16f, 0.1f), new(0.29f, 0.4f), new(0.3f, 0.7f), new(0.23f, 1.02f)).Tone(0xFFFFFF);
        // Starts 0.01 lower and slightly wider than the open top of the hull, so the joint leaves
        // no gap.
        m.Lathe(new(0.235f, 1.01f), new(0.14f, 1.24f), new(0, 1.42f)).Tone(0xFF4B55);
        m.Ellipsoid(0.05f, 0.26f, 0.14f).Rotated(-18, 0, 0).At(0, 0.24f, 0.33f).Tone(0xFF4B55).Detail(0.6f).Around(3);
        m.Ellipsoid(0.13f, 0.13f, 0.06f).At(0, 0.76f, -0.27f).Tone(0x45C4FF).Glossy();
    }

    private static void Saucer(MeshBuilder m)
    {
        m.Limb(new(0.32f, 0, 0), new(0.15f, 0.4f, 0), 0.04f).Tone(0x4A5586).Around(3);
        m.Ellipsoid(0.49f, 0.14f, 0.49f).At(0, 0.44f, 0).Tone(0xD5DDF2);
        m.Dome(0.25f).At(0, 0.54f, 0).Tone(0x5FE8A8).Glossy();
        // At x 0.37 the upper surface of the hull is at about height 0.53, so the lamps sit half
        // sunk in it.
        m.Sphere(0.045f).At(0.37f, 0.53f, 0).Lit(0xFFD23F).Around(6);
    }

    private static void Dish(MeshBuilder m)
    {
        m.Cone(0.36f, 0.55f, 0.12f).At(0, 0.275f, 0).Tone(0x4A5586);
        m.Group(dish =>
        {
            // The profile climbs the outside to the rim at radius 0.44 and returns down the inside
            // to the axis, which gives the bowl its thickness. Turning the group tilts the mast
            // and lamp along with it.
            dish.Lathe(new(0, -0.1f), new(0.28f, -0.03f), new(0.44f, 0.14f), new(0.39f, 0.14f), new(0.22f, 0.03f), new(0, 0))
                .Tone(0xF2F5FF);
            dish.Drum(0.025f, 0.34f, 0, 0).Tone(0x4A5586);
            dish.Sphere(0.07f).At(0, 0.36f, 0).Lit(0xFF4B55);
        }).Rotated(-25, 0, -28).At(0, 0.68f, 0);
    }
}
