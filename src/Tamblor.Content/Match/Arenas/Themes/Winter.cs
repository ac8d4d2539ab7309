/*
 * Composes one arena theme of snow and ice, in which a Gift stands where a barrel might among the
 * breakable walls and a slab of snow is passed to Stone as its topping.
 */
using Tamblor.Common.Data;
using Tamblor.Content.Modelling;
using static Tamblor.Content.Match.Blocks;
using static Tamblor.Content.Match.Nature;

namespace Tamblor.Content.Match;

/// <summary>A snowfield on an ice floe.</summary>
internal static class Winter
{
    public static ArenaTheme Look { get; } = new(MapTheme.Winter)
    {
        Ground = new(Light: 0xEDF6FF, Dark: 0xDCEBFB, Rock: 0x86C3EE, Water: 0x4AA8EB),
        Backdrop = Backdrop.Sea(0x2B72C4),
        Litter = [Specks(0xC9DEF5), Starlet(0xFFFFFF, points: 6), Specks(0xFFFFFF)],
        Bush = 0x2F9E8C,
        Crate = Crate(0xE0A060, 0xA9622F),
        SolidWalls = (Stone(0x56679E, 0x8598CF, Snowcap), Column(0x56679E, 0xFFFFFF)),
        BreakableWalls = (Bricks(0xA6E6FF, 0x7FD0FA), Gift(0xE8424F, 0xFFE9A8)),
        Trees = (Fir(0x1C7F6B, 0xFFFFFF), Crystals(0x6FD0FF, 0xFFFFFF)),
        Props = (Snowman, Igloo),
    };

    private static void Snowcap(MeshBuilder m) => m.Slab(0.82f, 0.2f, -0.1f, 0.075f).Tone(0xFFFFFF);

    private static void Snowman(MeshBuilder m)
    {
        m.Sphere(0.38f).At(0, 0.3f, 0).Tone(0xFFFFFF).Detail(0.8f);
        m.Sphere(0.27f).At(0, 0.84f, 0).Tone(0xFFFFFF).Detail(0.8f);
        m.Torus(0.22f, 0.06f).At(0, 0.64f, 0).Tone(0xE8424F);
        // Turned by -80 degrees, the tip points along -z and a little upwards. The wide end, near
        // z -0.23, stays inside the head, whose radius is 0.27.
        m.Cone(0.05f, 0.22f).Rotated(-80, 0, 0).At(0, 0.88f, -0.34f).Tone(0xFF8A1E);
        m.Sphere(0.035f).At(0.1f, 0.97f, -0.21f).Mark(0x241A3A).Mirrored();
        m.Lathe(new(0, 0), new(0.21f, 0), new(0.21f, 0.04f), new(0.14f, 0.04f), new(0.15f, 0.24f), new(0, 0.24f))
            .Rotated(22, 0, 0).At(0, 1.06f, 0.08f).Tone(0x3C4270);
    }

    private static void Igloo(MeshBuilder m)
    {
        m.Dome(0.46f).Scaled(1, 1.35f, 1).At(0, 0, 0.04f).Tone(0xD5EEFF);
        // The seams follow the stretched dome, of radius 0.46 and height 0.62: its radius is about
        // 0.39 at height 0.32 and 0.25 at 0.52. If the dome changes, both must be worked out
        // again.
        m.Torus(0.39f, 0.014f).At(0, 0.32f, 0.04f).Mark(0x8FBDE6);
        m.Torus(0.25f, 0.014f).At(0, 0.52f, 0.04f).Mark(0x8FBDE6);
        m.Box(0.38f, 0.5f, 0.3f, 0.13f).At(0, 0.1f, -0.36f).Tone(0xFFFFFF);
        // Lies 0.005 in front of the porch, whose front face is at z -0.51, so the doorway is not
        // buried in it.
        m.Disc(0.12f).Rotated(-90, 0, 0).At(0, 0.11f, -0.515f).Mark(0x33477E);
    }
}
