/*
 * Defines the beach theme: Look combines shared scenery in sandy colours with the parasol,
 * sandcastle and ball drawn below. Those three are passed as methods, which add their pieces only
 * when called with a builder. With three litters, Terrain makes (3 + 1) * 2 = 8 floor tops,
 * counting the bare one and both square colours.
 */
using Tamblor.Common.Data;
using Tamblor.Content.Modelling;
using static Tamblor.Content.Match.Blocks;
using static Tamblor.Content.Match.Nature;

namespace Tamblor.Content.Match;

/// <summary>A sandbank in a warm lagoon.</summary>
internal static class Beach
{
    public static ArenaTheme Look { get; } = new(MapTheme.Beach)
    {
        Ground = new(Light: 0xFCE7AC, Dark: 0xF5DA97, Rock: 0xDDA765, Water: 0x2FD0DE),
        Backdrop = Backdrop.Sea(0x1EBFD9),
        Litter = [Specks(0xE8C67C), Starlet(0xFFAA8A), Specks(0xFFF6D8)],
        Bush = 0x3DBB62,
        Crate = Crate(0xDE9549, 0xA85F2E),
        SolidWalls = (Stone(0x5E8CA8, 0x93BFD1), Column(0x5E8CA8, 0xE8F3F5)),
        BreakableWalls = (Bricks(0xF5A07A, 0xEB8563), Barrel(0xB9773D, 0x4F6C85)),
        Trees = (Palm(0x3FC45A), Parasol),
        Props = (Sandcastle, Ball),
    };

    private static void Parasol(MeshBuilder m)
    {
        m.Dome(0.3f).Scaled(1, 0.5f, 1).Tone(0xEBC77E).Detail(0.7f);
        // Grouped so that pole and canopy lean as one about the pole's foot.
        m.Group(shade =>
        {
            shade.Drum(0.04f, 1.3f, 0, 0).Tone(0xFFFFFF);
            shade.Lathe(new(0, 0.9f), new(0.56f, 0.9f), new(0.38f, 1.1f)).Tone(0xFF4F5E).Detail(0.7f);
            shade.Lathe(new(0.38f, 1.1f), new(0.2f, 1.19f)).Mark(0xFFFFFF).Detail(0.85f);
            // Starts at radius 0.21, where the white band runs on to 0.2, so the overlap leaves no
            // gap.
            shade.Lathe(new(0.21f, 1.185f), new(0, 1.23f)).Mark(0xFF4F5E);
        }).Rotated(8, 0, -8);
    }

    private static void Sandcastle(MeshBuilder m)
    {
        m.Slab(0.66f, 0.4f).Tone(0xEDBF6A);
        m.Cone(0.16f, 0.56f, 0.12f).At(0.29f, 0.28f, 0.29f).Tone(0xF5CE7E).Around(4);
        // Spans 0.37 to 0.87: it sinks into the base, whose top is at 0.4, and covers the
        // flagpole's foot at 0.85.
        m.Cone(0.22f, 0.5f, 0.17f).At(0, 0.62f, 0).Tone(0xF9D88E);
        m.Drum(0.02f, 0.4f, 0.85f, 0).Tone(0x8A5433);
        m.Extrude(Outlines.Polygon(0.14f, 3), 0.03f, 0).Rotated(0, 0, -90).At(0.09f, 1.14f, 0).Tone(0xFF4F5E);
    }

    private static void Ball(MeshBuilder m)
    {
        m.Torus(0.34f, 0.14f).At(0, 0.14f, 0).Tone(0xFF6A4D).Detail(0.8f);
        m.Group(ball =>
        {
            ball.Sphere(0.32f).Tone(0x3F8CFF).Glossy();
            // Bulges with the ball but stays about 0.01 outside its surface, or the ball would
            // hide it.
            ball.Lathe(new(0.31f, -0.11f), new(0.332f, 0), new(0.31f, 0.11f)).Mark(0xFFFFFF).Detail(1.3f);
            ball.Disc(0.1f).At(0, 0.322f, 0).Mark(0xFFD23F);
        }).Rotated(-15, 0, 35).At(0, 0.48f, 0);
    }
}
