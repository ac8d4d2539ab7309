/*
 * Gathers the colours, wall styles and model painters of one arena theme into a single ArenaTheme
 * value, passing its private painters on as method groups that add their shapes once they are
 * handed a MeshBuilder.
 */
using Tamblor.Common.Data;
using Tamblor.Content.Modelling;
using static Tamblor.Content.Match.Blocks;
using static Tamblor.Content.Match.Nature;

namespace Tamblor.Content.Match;

/// <summary>A jungle plateau above a swamp.</summary>
internal static class DinoPark
{
    public static ArenaTheme Look { get; } = new(MapTheme.DinoPark)
    {
        Ground = new(Light: 0xC5CC68, Dark: 0xB7C15D, Rock: 0xA8623F, Water: 0x35BFA8),
        Backdrop = Backdrop.Sea(0x239C8A, foam: 0xD2F5CF),
        Litter = [Tufts(0x94AC47), Footprint, Specks(0xD6DA85)],
        Bush = 0x24944D,
        Crate = Crate(0xE3A356, 0xA35F2C),
        SolidWalls = (Stone(0x7A6F73, 0xA69B99, Moss), Column(0x7A6F73, 0xEFE3C8)),
        BreakableWalls = (Bricks(0xDB8250, 0xC46A40), Barrel(0x8F5E38, 0xE8D296)),
        Trees = (Palm(0x27A85C), RoundTree(0x2E9E55, fruit: 0xFFB02E)),
        Props = (Nest, Ribs),
    };

    private static void Moss(MeshBuilder m) => m.Dome(0.24f).Scaled(1.2f, 0.3f, 1).At(-0.1f, 0, 0.08f).Tone(0x74B84A).Detail(0.7f);

    private static void Footprint(MeshBuilder m)
    {
        foreach (var toe in (float[])[-38, 0, 38])
        {
            // Rotated acts on the group, after the disc inside it has moved forward, so the toes
            // fan out from a shared heel. Adding 25 turns them to -13, 25 and 63 degrees.
            m.Group(print => print.Disc(0.06f).Scaled(1, 1, 2.6f).At(0, 0.012f, 0.12f).Mark(0xA1A94E).Detail(1.5f)).Rotated(0, toe + 25, 0);
        }
    }

    private static void Nest(MeshBuilder m)
    {
        m.Torus(0.34f, 0.13f).At(0, 0.12f, 0).Tone(0xB9853F).Detail(0.7f);
        m.Ellipsoid(0.3f, 0.42f, 0.3f).At(0, 0.46f, 0).Tone(0xFFF1D0);
        // The tilt of 58 degrees matches the slope of the egg at this height, so the spot lies
        // along the shell, just outside it.
        m.Disc(0.07f).Rotated(58, 0, 0).At(0, 0.74f, 0.232f).Mark(0x4FBF8A).Around(5);
    }

    private static void Ribs(MeshBuilder m)
    {
        m.Limb(new(-0.42f, 0.62f, 0), new(0.42f, 0.7f, 0), 0.08f).Tone(0xFFF1D0);
        foreach (var x in (float[])[-0.28f, 0, 0.28f])
        {
            // Both ends of the rib stand on the ground, and its middle point at 0.64 meets the
            // spine, which climbs from 0.62 to 0.70.
            m.Tube([new(x, 0, -0.34f), new(x, 0.42f, -0.3f), new(x, 0.64f, 0), new(x, 0.42f, 0.3f), new(x, 0, 0.34f)], 0.06f)
                .Tone(0xF7E7C2).Detail(0.5f);
        }
    }
}
