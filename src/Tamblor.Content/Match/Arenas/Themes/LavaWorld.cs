/*
 * Defines one arena theme in dark rock and fire colours, with a tree and a volcano modelled here
 * that use Lit for their embers and lava and Tone for the rest.
 */
using Tamblor.Common.Data;
using Tamblor.Content.Modelling;
using static Tamblor.Content.Match.Blocks;
using static Tamblor.Content.Match.Nature;

namespace Tamblor.Content.Match;

/// <summary>Cooled rock in a lake of fire.</summary>
internal static class LavaWorld
{
    public static ArenaTheme Look { get; } = new(MapTheme.LavaWorld)
    {
        Ground = new(Light: 0xB08F8C, Dark: 0xA28183, Rock: 0x6E4650, Water: 0xFF8A1E),
        Backdrop = Backdrop.Sea(0xF5601A, foam: 0xFFDB4D),
        Litter = [Specks(0x8C6C73), Sprinkles(0xFF9A4A, 0x8C6C73), Specks(0xC2A39C)],
        Bush = 0xD9553A,
        Crate = Crate(0xE8A65A, 0xA85C2C),
        SolidWalls = (Plated(0x43364F, 0xFF9A2E), Column(0x43364F, 0xE8702E)),
        BreakableWalls = (Bricks(0xE8724A, 0xCF5540), Barrel(0xC9402F, 0x3A2F45)),
        Trees = (Crystals(0xFF5C3D, 0x4A3A52), CharredTree),
        Props = (Volcano, Boulders(0x75607A)),
    };

    private static void CharredTree(MeshBuilder m)
    {
        m.Limb(Vector3.Zero, new(0.04f, 1.15f, 0), 0.22f, 0.06f).Tone(0x4A3340).Detail(0.8f);
        m.Tube([new(0, 0.4f, 0), new(0.3f, 0.58f, 0.1f), new(0.38f, 0.92f, 0.12f)], 0.09f, 0.04f).Tone(0x553A48).Detail(0.6f).Around(3);
        // Shares the branch's Around count and sits 0.06 above its end point, where a radius of
        // 0.08 still touches the tip. Move or recount one and the other must follow.
        m.Sphere(0.08f).At(0.38f, 0.98f, 0.12f).Lit(0xFFB02E).Around(3);
    }

    private static void Volcano(MeshBuilder m)
    {
        m.Lathe(new(0.49f, 0), new(0.34f, 0.3f), new(0.25f, 0.74f), new(0.19f, 0.74f), new(0.17f, 0.66f)).Tone(0x5C4152);
        // The profile above stops at radius 0.17 without returning to the axis, so this dome of
        // radius 0.2 is what closes the mouth. Flattened to 0.6, it rises to 0.80.
        m.Dome(0.2f).Scaled(1, 0.6f, 1).At(0, 0.68f, 0).Lit(0xFFC233);
        m.Limb(new(0.08f, 0.72f, -0.2f), new(0.13f, 0.36f, -0.29f), 0.055f).Lit(0xFF7A1E).Around(3);
    }
}
