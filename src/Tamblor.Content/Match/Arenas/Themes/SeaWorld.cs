/*
 * Puts together one arena theme for a reef, pairing shared block makers with four models built
 * here, and passing a Starlet to Stone as the decoration on the solid wall.
 */
using Tamblor.Common.Data;
using Tamblor.Content.Modelling;
using static Tamblor.Content.Match.Blocks;
using static Tamblor.Content.Match.Nature;

namespace Tamblor.Content.Match;

/// <summary>A coral reef over deep water.</summary>
internal static class SeaWorld
{
    public static ArenaTheme Look { get; } = new(MapTheme.SeaWorld)
    {
        Ground = new(Light: 0x9CE6DC, Dark: 0x8ADBD5, Rock: 0x5C7FC4, Water: 0x2A86E0),
        Backdrop = Backdrop.Sea(0x1A5CBF, foam: 0xB9F0FF),
        Litter = [Specks(0xC3F5EC), Starlet(0xFFC2B0), Tufts(0x5FC4B4)],
        Bush = 0x1FA58A,
        Crate = Crate(0xD9A066, 0x96603A),
        SolidWalls = (Stone(0x5560B5, 0x8892E0, Starlet(0xFFA58A)), Column(0x6672C4, 0xD9E6FF)),
        BreakableWalls = (Bricks(0xFFA3A8, 0xFA8396), Barrel(0x9C6B44, 0xF0C04A)),
        Trees = (Coral, Sponges),
        Props = (Clam, Chest),
    };

    private static void Coral(MeshBuilder m)
    {
        m.Limb(Vector3.Zero, new(0, 1.1f, 0), 0.19f, 0.11f).Tone(0xFF6685).Detail(0.8f);
        m.Tube([new(0, 0.25f, 0), new(0.32f, 0.45f, 0.1f), new(0.38f, 0.85f, 0.12f)], 0.11f, 0.09f).Tone(0xFF7F96).Detail(0.6f).Around(3);
    }

    private static void Sponges(MeshBuilder m)
    {
        foreach (var (x, z, height) in (ReadOnlySpan<(float, float, float)>)
            [(-0.18f, 0.14f, 1.1f), (0.22f, 0.06f, 0.8f), (-0.04f, -0.22f, 0.52f)])
        {
            // A cone is centred on its position, so half the height rests it on the ground. For
            // the sponge of 1.1 that is 0.55, and its dark opening is laid on top at 1.11.
            m.Cone(0.15f, height, 0.22f, 0.05f).At(x, height / 2, z).Tone(0xB56BF2);
            m.Disc(0.13f).At(x, height + 0.01f, z).Mark(0x5B2C99);
        }
    }

    private static void Clam(MeshBuilder m)
    {
        m.Ellipsoid(0.45f, 0.16f, 0.4f).At(0, 0.14f, 0).Tone(0xE9A6F0);
        m.Group(shell =>
        {
            for (var rib = -2; rib <= 2; rib++)
            {
                // Raising the rib inside its own group leaves its foot near the pivot, so turning
                // the group from -44 to 44 degrees in steps of 22 opens a fan instead of spinning
                // the ribs in place.
                shell.Group(one => one.Ellipsoid(0.13f, 0.33f, 0.07f).At(0, 0.3f, 0).Tone(0xF5BDF5).Detail(0.6f)).Rotated(0, 0, rib * 22);
            }
        }).Rotated(12, 0, 0).At(0, 0.2f, 0.28f);
        m.Sphere(0.18f).At(0, 0.4f, -0.04f).Tone(0xFFFFFF).Glossy();
    }

    private static void Chest(MeshBuilder m)
    {
        m.Box(0.84f, 0.4f, 0.6f).At(0, 0.2f, 0).Tone(0x96562E);
        // The barrel lies along x with its centre 0.02 above the top of the box, so its upper half
        // shows as a rounded lid and the rest is sunk in the box.
        m.Cylinder(0.3f, 0.84f).Rotated(0, 0, 90).At(0, 0.42f, 0).Painted(Color.Hex(0xB8703C));
        m.Cylinder(0.32f, 0.1f, 0).Rotated(0, 0, 90).At(0.27f, 0.42f, 0).Mark(0xFFCB3D).Mirrored();
        m.Box(0.16f, 0.2f, 0.08f, 0.02f).At(0, 0.42f, -0.32f).Tone(0xFFCB3D);
    }
}
