/*
 * Provides the theme registered for MapTheme.Tutorial, with a cloud backdrop, two kinds of round
 * tree, and a practice target and dummy modelled here as its props.
 */
using Tamblor.Common.Data;
using Tamblor.Content.Modelling;
using static Tamblor.Content.Match.Blocks;
using static Tamblor.Content.Match.Nature;

namespace Tamblor.Content.Match;

/// <summary>A tidy garden in the clouds, where new players learn.</summary>
internal static class TrainingGround
{
    public static ArenaTheme Look { get; } = new(MapTheme.Tutorial)
    {
        Ground = new(Light: 0xA5E274, Dark: 0x94D867, Rock: 0xC49A6C, Water: 0x4CC4F5),
        Backdrop = Backdrop.Clouds(0x63BDFA, 0xF4FBFF),
        Litter = [Flower(0xFFFFFF), Tufts(0x79C556), Flower(0xFFB3D1)],
        Bush = 0x3DB868,
        Crate = Crate(),
        SolidWalls = (Stone(0x5F86D6, 0xDCE8FB), Column(0xDCE8FB, 0x6C95E6)),
        BreakableWalls = (Bricks(0xF3D77A, 0xE6BE55), Barrel(0xCB8A48, 0x5F86D6)),
        Trees = (RoundTree(0xFF9EC7), RoundTree(0x58CB5C)),
        Props = (Target, Dummy),
    };

    private static void Target(MeshBuilder m)
    {
        m.Limb(new(0.3f, 0, -0.15f), new(0.12f, 0.6f, 0.1f), 0.055f).Tone(0xA8693A).Mirrored();
        m.Group(board =>
        {
            board.Cylinder(0.44f, 0.12f).Tone(0xF2483F);
            // The board is 0.12 thick about its centre, so its face is at 0.06. The circles climb
            // from 0.07 in steps of 0.01, smaller ones higher, and stay in view when the group
            // tilts the face towards -z.
            board.Disc(0.32f).At(0, 0.07f, 0).Mark(0xFFFFFF);
            board.Disc(0.2f).At(0, 0.08f, 0).Mark(0xF2483F);
            board.Disc(0.09f).At(0, 0.09f, 0).Mark(0xFFD23F);
        }).Rotated(-55, 0, 0).At(0, 0.68f, 0);
    }

    private static void Dummy(MeshBuilder m)
    {
        m.Drum(0.34f, 0.12f).Tone(0xA8693A);
        m.Capsule(0.24f, 0.7f).At(0, 0.48f, 0).Tone(0xEBC560);
        m.Limb(new(-0.42f, 0.66f, 0), new(0.42f, 0.66f, 0), 0.06f).Tone(0xA8693A);
        m.Sphere(0.22f).At(0, 1, 0).Tone(0xF7E2B0);
        m.Torus(0.17f, 0.05f).At(0, 0.82f, 0).Tone(0xF2483F);
        // The centre of the eye is about 0.21 from that of the head, whose radius is 0.22, so the
        // bead stands out of the face. Mirrored adds its twin at x -0.08.
        m.Sphere(0.035f).At(0.08f, 1.08f, -0.18f).Mark(0x3A2A3A).Mirrored();
    }
}
