/*
 * Builds cartoon animal models from simple solids and painted ovals. Each method makes its own
 * Figure, whose initialiser sets colours, proportions and Face before any part is added, then
 * hangs parts on groups such as Head, Snout, Hair, Arm and Tail and returns it. Spot places
 * painted shapes on a curved surface and Point gives coordinates there for solids, both from yaw
 * and pitch in degrees with yaw 0 at the front. Muzzle and LongTail hand back what a later part
 * has to sit on. The methods share no state, so one animal can be altered without touching
 * another.
 */
using Tamblor.Content.Modelling;
using static Tamblor.Content.Characters.Paint;

namespace Tamblor.Content.Characters;

/// <summary>The animals of the rainforest and the bamboo groves.</summary>
internal static class Jungle
{
    public static Figure Monkey()
    {
        const uint Skin = 0xFFD3A1;
        var a = new Figure(0x8A4526, Skin)
        {
            Paws = Red,
            Feet = Skin,
            Brawn = 1.1f,
            Girth = 0.92f,
            HeadSize = V(0.39f, 0.35f, 0.36f),
            Face = new() { EyeYaw = 23, Smile = Smile.Open, MouthPitch = 0 },
        };
        a.Head.Oval(a.Skull.Spot(21, 8), 27, 35, Skin).Mirrored();
        a.Nostrils(a.Muzzle(Skin, 0.24f, 0.135f, 0.15f, -0.165f, 0.24f), Cocoa, 9, 34);
        a.RoundEars(a.Fur, Skin, 0.155f, 0.47f, 0.03f);
        a.Forelock(a.Fur);
        // From the third point on, z stays at -0.18, so the curl lies in one plane. The last two
        // points turn back inwards and down, from y 0.34 to 0.22, which bends the tip into a hook.
        a.Tail.Tube(
            [
                Vector3.Zero, V(-0.25f, -0.06f, -0.16f), V(-0.52f, 0.06f, -0.18f),
                V(-0.58f, 0.3f, -0.18f), V(-0.44f, 0.34f, -0.18f), V(-0.44f, 0.22f, -0.18f),
            ],
            0.04f).Painted(a.Fur);
        // A ball centred almost on Skeleton.Hand, in the same Red as Paws, swells the hand into a
        // glove, so recolour the two together. Parts on Arm are given for one side with no
        // Mirrored call, unlike paired parts on Head.
        a.Arm.Ball(Skeleton.Hand + V(0.015f, -0.015f, 0), 0.125f, Red).Glossy();
        a.Shorts(Gold, White);
        return a;
    }

    public static Figure Gorilla()
    {
        const uint Hide = 0xB4B2CC;
        var a = new Figure(0x474A63, Hide)
        {
            Paws = Hide,
            Girth = 1.3f,
            Brawn = 1.7f,
            HeadSize = V(0.4f, 0.36f, 0.37f),
            Face = new()
            {
                Iris = 0xC9702A,
                EyeYaw = 21,
                EyeSize = 0.8f,
                Lid = 0.65f,
                Scowl = 0.25f,
                Brows = false,
                Smile = Smile.Plain,
                MouthPitch = -12,
            },
        };
        a.Head.Oval(a.Skull.Spot(18, 0), 27, 30, Hide).Mirrored();
        a.Nostrils(a.Muzzle(Hide, 0.26f, 0.155f, 0.18f, -0.18f, 0.23f), Ink, 11, 34);
        // The heavy brow takes the place of the face's own brows, which are switched off above.
        // Its pitch goes 22, 29, 23, 29, 22 from side to side, so it arches over each eye and dips
        // in the middle.
        a.Head.Tube(
            [a.Skull.Point(-42, 22), a.Skull.Point(-22, 29), a.Skull.Point(0, 23), a.Skull.Point(22, 29), a.Skull.Point(42, 22)], 0.05f)
            .Painted(0x33354A).Outlined(0.5f);
        a.Hair.Ellipsoid(0.3f, 0.36f, 0.3f).At(0, 0.1f, -0.05f).Painted(a.Fur);
        // The tuft's roots at y 0.41 and 0.4 lie just under the top of the cap, which reaches 0.1
        // + 0.36 = 0.46, so no gap shows where hair meets head.
        a.Hair.Spike(V(0, 0.41f, 0), V(0.02f, 0.55f, 0.06f), 0.06f, a.Fur);
        a.Hair.Spike(V(0.05f, 0.4f, 0), V(0.13f, 0.5f, 0.03f), 0.05f, a.Fur).Mirrored();
        a.RoundEars(a.Fur, Hide, 0.075f, 0.41f, 0);
        a.Arm.Ball(V(0.27f, 0.55f, 0), 0.14f, a.Fur);
        a.Shorts(0xE8452F, Gold);
        return a;
    }

    public static Figure Chameleon()
    {
        const uint Lemon = 0xEEF78A;
        const uint Mango = 0xFF9A2E;
        // One ovoid serves both as EyeBump and as the solid drawn on the head below, which keeps
        // the eyes seated on the turrets when its position or size is changed.
        var turret = new Ovoid(V(0.25f, 0.12f, 0.17f), new Vector3(0.185f));
        var a = new Figure(0x8FDB2E, Lemon)
        {
            Girth = 0.9f,
            HeadSize = V(0.42f, 0.31f, 0.39f),
            Face = new()
            {
                EyeBump = turret,
                EyeYaw = 20,
                EyePitch = 4,
                EyeSize = 2.3f,
                Iris = Mango,
                Brows = false,
                Smile = Smile.Plain,
                MouthPitch = -20,
                MouthSize = 1.05f,
            },
        };
        a.Head.Ellipsoid(turret).Painted(0x6CC42A).Mirrored();
        a.Head.Oval(a.Skull.Spot(0, -52), 58, 28, Lemon);
        a.Head.Oval(a.Skull.Spot(5, -4), 1.6f, 2.6f, Ink).Mirrored();
        // Crest pitches run 62, 92, 122, 152 with yaw kept at 0, so the row passes over the crown
        // and down the back of the head. Tips lean 6 degrees further on and shrink from 1.75 to
        // 1.39 times the skull's surface. The same count sets the back stripes, at pitches 30, 8,
        // -14 and -36.
        for (var i = 0; i < 4; i++)
        {
            a.Hair.Spike(a.Skull.Point(0, 62 + (i * 30), 0.9f), a.Skull.Point(0, 68 + (i * 30), 1.75f - (i * 0.12f)), 0.095f, Mango);
            a.Torso.Stripe(a.Trunk.Spot(180, 30 - (i * 22)), 200, 10, 0x2FAE8A);
        }

        // Nine points wind round a fixed centre in steps of 62 degrees, 496 in total or nearly a
        // turn and a half, while the radius falls from 0.21 to 0.042. Point 0 hangs straight below
        // the centre at y 0.14 - 0.21 = -0.07, close to the -0.06 of the point before it in the
        // tube, so the tail enters the curl smoothly.
        var spiral = Enumerable.Range(0, 9)
            .Select(i => V(-0.4f, 0.14f, -0.18f) + (Rotations.Euler(0, 0, -i * 62).Rotate(-Vector3.UnitY) * (0.21f - (i * 0.021f))));
        a.Tail.Tube([Vector3.Zero, V(-0.18f, -0.06f, -0.15f), .. spiral], 0.075f, 0.03f).Painted(a.Fur, 0x2FAE8A);
        return a;
    }

    public static Figure Panda()
    {
        const uint Black = 0x37344A;
        var a = new Figure(0xFCFAF5, 0xFCFAF5)
        {
            Limbs = Black,
            Girth = 1.25f,
            Brawn = 1.15f,
            HeadSize = V(0.45f, 0.36f, 0.38f),
            Face = new() { Iris = 0x3FB56B, Line = White, EyeSize = 0.85f, Brows = false },
        };
        a.Head.Oval(a.Skull.Spot(29, 3, roll: 24), 18.5f, 25, Black).Mirrored();
        a.Nose(a.Muzzle(White, 0.16f, 0.115f, 0.13f, -0.15f), size: 1.1f);
        a.Head.Oval(a.Skull.Spot(50, -26), 9, 7, Pink).Mirrored();
        a.RoundEars(Black, 0x57536E, 0.14f, 0.32f, 0.29f);
        a.HairBow(Red);
        a.Collar(Black, 0.07f);
        a.Shorts(0x4DBB55, 0xCDEB7A);
        a.PuffTail(Black);
        return a;
    }

    public static Figure Sloth()
    {
        const uint Pale = 0xF0DDB4;
        var a = new Figure(0x8F8450, 0xC2B67E)
        {
            Girth = 1.08f,
            Face = new()
            {
                Line = Pale,
                Lid = 0.2f,
                Scowl = -0.18f,
                EyeSize = 0.88f,
                Brows = false,
                Smile = Smile.Plain,
                MouthPitch = -25,
                MouthSize = 0.55f,
            },
        };
        a.Head.Oval(a.Skull.Spot(0, -4), 60, 42, Pale);
        // Layer 2 lifts the dark eye patch above the Pale face oval it overlaps, which keeps the
        // default layer.
        a.Head.Oval(a.Skull.Spot(34, -1, layer: 2, roll: -24), 26, 16, 0x66452E).Mirrored();
        a.Nose(a.Skull, Cocoa, 1.25f, -11);
        a.Forelock(a.Fur, 0.08f);
        a.Hair.Tube([V(0, 0.33f, 0), V(0, 0.45f, 0), V(0.05f, 0.52f, 0)], 0.018f).Painted(0x3E9A3C).Outlined(0.7f);
        a.Hair.Extrude(Outlines.Leaf(0.2f, 0.32f), 0.035f, 0.012f).Rotated(-24, 0, -66).At(0.18f, 0.57f, -0.02f).Painted(Green, 0x9BE85A);
        // Three claws fan out from the hand: roots are 0.03 apart in x and tips 0.06, giving tip
        // offsets of 0, 0.06 and 0.12 for claw -1, 0 and 1.
        for (var claw = -1; claw <= 1; claw++)
        {
            var tip = Skeleton.Hand + V(0.06f + (0.06f * claw), -0.2f, 0.02f - (0.05f * claw));
            a.Arm.Spike(Skeleton.Hand + V(0.03f * claw, -0.03f, -0.04f * claw), tip, 0.03f, Cream).Outlined(0.6f);
        }

        a.Torso.Extrude(Outlines.Leaf(0.13f, 0.2f), 0.025f, 0.01f).Rotated(-42, 0, 180).At(0, 0.56f, 0.22f).Around(7).Painted(Green)
            .Outlined(0.6f);
        a.PuffTail(a.Fur, 0.06f);
        return a;
    }

    public static Figure Tiger()
    {
        const uint Soot = 0x33222E;
        var a = new Figure(0xFF6E14, White)
        {
            Paws = White,
            Girth = 1.08f,
            Brawn = 1.15f,
            HeadSize = V(0.44f, 0.35f, 0.37f),
            Face = new() { Iris = 0xFFD02E, Lid = 0.6f, Scowl = 0.38f, Brows = false },
        };
        a.Bib(White);
        a.CheekTufts(White, 0.13f);
        a.Nose(a.Muzzle(White, 0.19f), 0xE8506E, 1.1f);
        a.Stripes(Soot, 10);
        a.RoundEars(Soot, White, 0.115f, 0.31f, 0.29f);
        // LongTail is evaluated first: it adds the tail and returns its end, where the Soot ball
        // is then centred. A change to the tail's shape carries the tip along.
        a.Tail.Ball(a.LongTail(a.Fur, 0.055f, 0.06f), 0.075f, Soot);
        a.Cuffs(Soot);
        a.Shorts(0x3A3350, Red);
        return a;
    }

    public static Figure Crocodile()
    {
        const uint Ridge = 0x1C5C3A;
        var bump = new Ovoid(V(0.17f, 0.21f, 0.13f), V(0.16f, 0.18f, 0.16f));
        var a = new Figure(0x2F8F52, 0xE3E89A)
        {
            Girth = 1.1f,
            HeadSize = V(0.39f, 0.3f, 0.35f),
            Face = new()
            {
                EyeBump = bump,
                EyeYaw = 10,
                EyePitch = 12,
                EyeSize = 2.3f,
                Iris = 0xFFC82E,
                Lid = 0.6f,
                Scowl = 0.25f,
                Brows = false,
                Smile = Smile.Hidden,
            },
        };
        var jaw = a.Muzzle(0x3BA561, 0.28f, 0.115f, 0.33f, -0.06f, 0.33f);
        a.Head.Ellipsoid(bump).Painted(a.Fur).Mirrored();
        a.Snout.Ellipsoid(0.26f, 0.09f, 0.3f).At(0, -0.19f, 0.29f).Painted(a.Belly);
        a.Snout.Ball(jaw.Point(18, 40), 0.05f, 0x3BA561).Outlined(0.6f).Mirrored();
        // The ink dot shares the nostril bump's jaw point but is pushed about 0.034 up and
        // forward. With its radius of 0.022 it reaches 0.056 from the bump's centre, just past the
        // bump's own 0.05, so it shows as a small hole.
        a.Snout.Ball(jaw.Point(18, 40) + V(0, 0.012f, 0.032f), 0.022f, Ink).NoOutline().Mirrored();
        // One index spaces four sets of parts: tooth pairs back along the jaw at yaw 13, 38, 63
        // and 88, scutes along the tail, ridge spikes over the head from pitch 98 to 182, and
        // belly stripes downwards. A fifth pass would put teeth at yaw 113, behind the jaw's
        // widest point, so the count can't grow without new steps.
        for (var i = 0; i < 4; i++)
        {
            var gum = jaw.Point(13 + (i * 25), -22, 0.97f);
            a.Snout.Spike(gum, gum + V(0, -0.08f, 0.005f), 0.03f, White).Outlined(0.45f).Glowing(0.5f).Mirrored();
            // Scutes follow the tail tube added after the loop, from x -0.06 to -0.42, sinking and
            // moving back with it. These numbers are separate from the tube's, so bend both
            // together.
            var scute = V(-0.06f - (0.12f * i), 0.04f - (0.04f * i), -0.1f - (0.09f * i));
            a.Tail.Spike(scute, scute + V(0, 0.16f - (0.015f * i), -0.02f), 0.06f, Ridge);
            a.Hair.Spike(a.Skull.Point(0, 98 + (i * 28), 0.92f), a.Skull.Point(0, 100 + (i * 28), 1.34f), 0.07f, Ridge);
            a.Torso.Stripe(a.Trunk.Spot(0, 20 - (i * 17), layer: 2), 72, 3, 0xB0B865);
        }

        a.Tail.Tube([V(0, 0, 0.02f), V(-0.2f, -0.09f, -0.22f), V(-0.56f, -0.16f, -0.44f)], 0.14f, 0.03f).Painted(a.Fur);
        a.Cuffs(0xFF8A2B);
        return a;
    }
}
