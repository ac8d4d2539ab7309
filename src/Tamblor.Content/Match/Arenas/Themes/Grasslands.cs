/*
 * Describes the look used for MapTheme.Default as one ArenaTheme value, built from shared block
 * and plant makers plus a tree stump modelled here from a turned profile, flat discs and a leafy
 * twig.
 */
using Tamblor.Common.Data;
using Tamblor.Content.Modelling;
using static Tamblor.Content.Match.Blocks;
using static Tamblor.Content.Match.Nature;

namespace Tamblor.Content.Match;

/// <summary>A meadow on a cliff by the sea.</summary>
internal static class Grasslands
{
    public static ArenaTheme Look { get; } = new(MapTheme.Default)
    {
        Ground = new(Light: 0x97DB5C, Dark: 0x89D053, Rock: 0xB98552, Water: 0x38B6F2),
        Backdrop = Backdrop.Sea(0x2C9FE8),
        Litter = [Tufts(0x6FBC45), Flower(0xFFFFFF), Specks(0xAEE778)],
        Bush = 0x35AE54,
        Crate = Crate(),
        SolidWalls = (Stone(0x8794BD, 0xB9C4E4), Column(0x8794BD, 0xC9D2EC)),
        BreakableWalls = (Bricks(0xE88A5E, 0xD9704B), Barrel(0xCB8A48, 0x6B7391)),
        Trees = (RoundTree(0x4CC150, fruit: 0xFF5448), Fir(0x1F8F58, 0x63D276)),
        Props = (Mushroom(0xF2483F), Stump),
    };

    private static void Stump(MeshBuilder m)
    {
        m.Lathe(new(0.46f, 0), new(0.36f, 0.18f), new(0.35f, 0.58f), new(0, 0.58f)).Tone(0x9C5F34);
        // The discs climb in steps of 0.01 above the flat top at 0.58, the smaller ones higher, so
        // that none is hidden by another. The dark ring shows between radius 0.13 and 0.2.
        m.Disc(0.3f).At(0, 0.59f, 0).Mark(0xF5CE8E);
        m.Disc(0.2f).At(0, 0.6f, 0).Mark(0xDDAA66);
        m.Disc(0.13f).At(0, 0.61f, 0).Mark(0xF5CE8E);
        m.Limb(new(0.3f, 0.3f, -0.1f), new(0.46f, 0.55f, -0.16f), 0.06f).Tone(0x9C5F34);
        m.Ellipsoid(0.12f, 0.04f, 0.08f).Rotated(0, 0, 30).At(0.5f, 0.66f, -0.16f).Tone(0x6FD24E);
    }
}
