/*
 * Sets out one arena theme in which modelled food and crockery take the places of trees and props,
 * the four painters here being passed into Look uncalled and run later against a MeshBuilder.
 */
using Tamblor.Common.Data;
using Tamblor.Content.Modelling;
using static Tamblor.Content.Match.Blocks;
using static Tamblor.Content.Match.Nature;

namespace Tamblor.Content.Match;

/// <summary>A tiled worktop beside a sink full of suds.</summary>
internal static class Kitchen
{
    public static ArenaTheme Look { get; } = new(MapTheme.Kitchen)
    {
        Ground = new(Light: 0xFBF3DF, Dark: 0xCFE9E2, Rock: 0xC98D55, Water: 0x62C9F2),
        Backdrop = Backdrop.Sea(0x74C6EA),
        Litter = [Specks(0xE6CF9F), Sprinkles(0xE6CF9F, 0xE6CF9F, 0xA9D98A)],
        Bush = 0x5FBF3F,
        Crate = Crate(0xF0B868, 0xC98545),
        SolidWalls = (Plated(0x8E9DB5, 0xE3ECF7), Column(0xE2503F, 0xC7D1E0)),
        BreakableWalls = (Bricks(0xFFDD66, 0xFFC93F), Barrel(0xB5437A, 0xFFF3DC)),
        Trees = (Carrot, Bottle),
        Props = (Teapot, Tomato),
    };

    private static void Carrot(MeshBuilder m)
    {
        m.Lathe(new(0.2f, 0), new(0.34f, 0.55f), new(0.3f, 0.72f), new(0.16f, 0.82f), new(0, 0.82f)).Tone(0xFF8A26);
        // The leaf is tilted about its own centre before it is moved, so its lower tip comes to
        // about height 0.78 on the axis, just under the carrot's flat top at 0.82.
        m.Ellipsoid(0.09f, 0.3f, 0.07f).Rotated(28, 0, 0).At(0, 1.04f, 0.14f).Tone(0x4CC150).Detail(0.6f).Around(5);
    }

    private static void Bottle(MeshBuilder m)
    {
        m.Lathe(new(0.3f, 0), new(0.33f, 0.08f), new(0.33f, 0.66f), new(0.17f, 0.92f), new(0, 0.92f)).Tone(0xEE3B35).Glossy();
        // At radius 0.338 the label stands 0.008 clear of the body, whose radius here is 0.33.
        // With equal radii the two surfaces would fight for the same pixels.
        m.Lathe(new(0.338f, 0.25f), new(0.338f, 0.58f)).Mark(0xFFF3DC);
        m.Drum(0.18f, 0.14f, 0.9f).Tone(0xFFFFFF);
        m.Cone(0.08f, 0.24f, 0.03f).At(0, 1.15f, 0).Tone(0xFFFFFF);
    }

    private static void Teapot(MeshBuilder m)
    {
        m.Ellipsoid(0.37f, 0.32f, 0.37f).At(0, 0.3f, 0).Tone(0x4C9BF0).Glossy();
        m.Dome(0.21f).Scaled(1, 0.6f, 1).At(0, 0.57f, 0).Tone(0xFFFFFF);
        m.Sphere(0.06f).At(0, 0.73f, 0).Tone(0xFFD23F);
        m.Limb(new(0.28f, 0.28f, 0), new(0.5f, 0.56f, 0), 0.1f, 0.055f).Tone(0x4C9BF0);
        // The ring is stood upright and centred on the body's edge at x -0.37, so its inner side
        // is buried in the pot and the rest forms the handle.
        m.Torus(0.15f, 0.045f).Rotated(90, 0, 0).At(-0.37f, 0.38f, 0).Tone(0xFFFFFF);
    }

    private static void Tomato(MeshBuilder m)
    {
        m.Ellipsoid(0.45f, 0.37f, 0.45f).At(0, 0.35f, 0).Tone(0xF5402F).Glossy();
        m.Emblem(Outlines.Star(0.25f, 0.09f), 0.06f).At(0, 0.71f, 0).Tone(0x3FAE4A);
        m.Limb(new(0, 0.7f, 0), new(0.04f, 0.86f, 0), 0.035f).Tone(0x3FAE4A);
    }
}
