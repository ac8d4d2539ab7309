/*
 * Defines the candy theme: Look picks the colours and shared scenery, and the methods below draw
 * its sweets and cakes. They are handed over as delegates and run only when called with a builder.
 * Their pieces are stacked by hand-set heights, with each solid sunk a little into the one below,
 * so changing a size means moving what rests on it.
 */
using Tamblor.Common.Data;
using Tamblor.Content.Modelling;
using static Tamblor.Content.Match.Blocks;
using static Tamblor.Content.Match.Nature;

namespace Tamblor.Content.Match;

/// <summary>An iced cake adrift in pink clouds.</summary>
internal static class Candy
{
    public static ArenaTheme Look { get; } = new(MapTheme.Candy)
    {
        Ground = new(Light: 0xFFDCEB, Dark: 0xFCCBE1, Rock: 0xA9653F, Water: 0xB48CFF),
        Backdrop = Backdrop.Clouds(0xC99BF5, 0xFFE6F6),
        Litter = [Sprinkles(0xFFFFFF, 0x9CE3F5, 0xFFE98A), Specks(0xFFF0F7), Sprinkles(0xF7A3C8, 0xB9F0C6)],
        Bush = 0x4FD6B0,
        Crate = Gift(0xFFC94A, 0xFF5C93),
        SolidWalls = (Stone(0x6E3F2B, 0x8F5639), Column(0xFF5C7A, 0xFFF6F0)),
        BreakableWalls = (Bricks(0x8FD8FF, 0xB79BFF), Barrel(0xF0B56B, 0xFFF6F0)),
        Trees = (Lollipop, IceCream),
        Props = (Cupcake, Doughnut),
    };

    private static void Lollipop(MeshBuilder m)
    {
        m.Dome(0.32f).Tone(0x7FE0C0).Detail(0.7f);
        m.Drum(0.05f, 0.8f, 0, 0).Tone(0xFFFFFF);
        m.Group(sweet =>
        {
            sweet.Cylinder(0.42f, 0.16f, 0.06f).Tone(0xFF4F8B);
            // The sweet's face is at 0.08; the discs lie at 0.085, 0.095 and 0.105 so that each
            // smaller one shows above the last.
            sweet.Disc(0.31f).At(0, 0.085f, 0).Mark(0xFFFFFF);
            sweet.Disc(0.22f).At(0.02f, 0.095f, 0).Mark(0xFF4F8B);
            sweet.Disc(0.11f).At(0, 0.105f, 0).Mark(0xFFE066);
        }).Rotated(-60, 0, 0).At(0, 1.05f, 0);
    }

    private static void IceCream(MeshBuilder m)
    {
        m.Cone(0.18f, 0.62f, 0.33f).At(0, 0.31f, 0).Tone(0xEBAE5E);
        // The scoop reaches down to 0.47, inside the cone's rim at 0.62, and the next starts at
        // 0.81, inside this one's top at 1.01.
        m.Ellipsoid(0.39f, 0.27f, 0.39f).At(0, 0.74f, 0).Tone(0x8FEBC8).Detail(0.8f);
        m.Ellipsoid(0.29f, 0.24f, 0.29f).At(0, 1.05f, 0).Tone(0xFFF3D6).Detail(0.8f);
        m.Sphere(0.1f).At(0, 1.33f, 0).Tone(0xF2334F).Glossy();
    }

    private static void Cupcake(MeshBuilder m)
    {
        m.Cone(0.3f, 0.4f, 0.42f).At(0, 0.2f, 0).Tone(0x5EC4F5);
        m.Ellipsoid(0.45f, 0.17f, 0.45f).At(0, 0.47f, 0).Tone(0xFF8FC0).Detail(0.8f);
        m.Ellipsoid(0.3f, 0.16f, 0.3f).At(0, 0.65f, 0).Tone(0xFFB5D6).Detail(0.8f);
        m.Sphere(0.11f).At(0, 0.86f, 0).Tone(0xF2334F).Glossy();
    }

    private static void Doughnut(MeshBuilder m)
    {
        m.Torus(0.29f, 0.19f).At(0, 0.19f, 0).Tone(0xE8A85C).Detail(0.8f);
        // The icing is a thinner ring raised by 0.1, so it covers the dough's top and leaves its
        // foot bare. It peaks at 0.46, just under the sprinkles at 0.465.
        m.Torus(0.29f, 0.17f).At(0, 0.29f, 0).Tone(0x9B6BF2).Glossy().Detail(0.8f);
        m.Plane(0.12f, 0.04f).Rotated(0, 40, 0).At(0.29f, 0.465f, 0).Mark(0xFFFFFF).Around(7);
    }
}
