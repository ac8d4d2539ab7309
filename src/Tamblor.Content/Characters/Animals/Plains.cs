/*
 * Builds the models for the grassland and outback animals, one new Figure per method, with nothing
 * shared between them. Colours, proportions and Face are set in the initialiser, then solids and
 * painted spots are added to the figure's groups. Where several parts must stay joined, a local
 * holds the common shape or point, as with the giraffe's neck and the lion's tail end; elsewhere
 * matching coordinates are written out twice and have to be moved together.
 */
using Tamblor.Content.Modelling;
using static Tamblor.Content.Characters.Paint;

namespace Tamblor.Content.Characters;

/// <summary>The animals of the savannah and the outback.</summary>
internal static class Plains
{
    public static Figure Kangaroo()
    {
        var a = new Figure(0xE0B070, Cream)
        {
            FootLength = 0.23f,
            Paws = 0xA8743E,
            HeadSize = V(0.36f, 0.33f, 0.36f),
            Girth = 1.05f,
            Face = new() { Iris = 0x1FA8A0, Lashes = true, EyePitch = 10 },
        };
        a.Nose(a.Muzzle(Cream, 0.15f, 0.12f, 0.21f), Cocoa, 1.2f, 28);
        a.LongEars(a.Fur, 0xF59A8A, 0.115f, 0.48f, 36, 0.19f, 0.22f);
        a.Forelock(0xA8743E, 0.1f);
        // The dome is turned over by the 180 degree rotation so that its open side faces up as a
        // pouch, and the 0.62 depth scale keeps it close to the belly.
        a.Torso.Dome(0.17f).Scaled(1, 0.95f, 0.62f).Rotated(180, 0, 0).At(0, 0.39f, 0.19f).Painted(0xF5D29A).Outlined(0.6f);
        a.Torso.Tube([V(-0.06f, 0.36f, 0.25f), V(0, 0.48f, 0.26f), V(0.11f, 0.46f, 0.25f)], 0.028f).Painted(Red).Outlined(0.6f);
        a.Tail.Tube([Vector3.Zero, V(-0.18f, -0.15f, -0.2f), V(-0.54f, -0.12f, -0.34f)], 0.11f, 0.035f).Painted(a.Fur);
        a.Collar(0x1FB8A8);
        return a;
    }

    public static Figure Koala()
    {
        const uint Fluff = 0xF4F1FA;
        const uint Pyjamas = 0x6FA8F5;
        // Coat, Limbs and the second colour are Pyjamas, which dresses the body, while the first
        // colour stays the fur used for head and ears. Paws repeats that grey so the hands look
        // bare beyond the sleeves.
        var a = new Figure(0xB4BDCE, Pyjamas)
        {
            Coat = Pyjamas,
            Limbs = Pyjamas,
            Paws = 0xB4BDCE,
            Girth = 1.1f,
            Face = new() { Lid = 0.12f, Scowl = -0.12f, EyeYaw = 31, Smile = Smile.Plain, MouthPitch = -35, MouthSize = 0.35f },
        };
        a.Head.Oval(a.Skull.Spot(0, -46), 34, 20, Fluff);
        a.Snout.Ellipsoid(0.085f, 0.12f, 0.075f).At(0, -0.05f, 0.36f).Painted(0x413A56).Glossy().Outlined(0.5f);
        a.Blush();
        a.RoundEars(a.Fur, Fluff, 0.2f, 0.43f, 0.2f);
        a.Ear.Ball(V(0.58f, 0.11f, -0.06f), 0.075f, Fluff);
        a.Ear.Ball(V(0.5f, 0.02f, -0.04f), 0.07f, Fluff);
        // The nightcap narrows from 0.18 to 0.035 as it flops to one side. The white torus hides
        // its lower edge at y 0.315, and the gold ball sits just beyond the last point, so it must
        // follow if the cap is bent differently.
        a.Hair.Tube([V(0, 0.28f, 0), V(-0.03f, 0.45f, 0), V(-0.16f, 0.54f, 0.02f), V(-0.29f, 0.48f, 0.06f)], 0.18f, 0.035f)
            .Painted(Pyjamas);
        a.Hair.Torus(0.19f, 0.045f).At(0, 0.315f, 0).Painted(White);
        a.Hair.Ball(V(-0.32f, 0.45f, 0.08f), 0.065f, Gold);
        a.Torso.Oval(a.Trunk.Spot(0, 14), 7, 6, White);
        a.Torso.Oval(a.Trunk.Spot(0, -12), 7, 6, White);
        a.Cuffs(White);
        return a;
    }

    public static Figure Lion()
    {
        // Keep this even: colours alternate by index, and with an odd count the first and last
        // locks, which are neighbours on the ring, would match.
        const int Locks = 12;
        const uint Flame = 0xE03A24;
        var a = new Figure(0xFFC143, Cream)
        {
            Girth = 1.08f,
            Brawn = 1.1f,
            HeadSize = V(0.38f, 0.33f, 0.36f),
            Face = new() { Iris = 0xB5541C, Lid = 0.7f, Scowl = 0.2f },
        };
        a.Nose(a.Muzzle(Cream, 0.18f), 0x8A3A2A, 1.2f);
        // A dark red disc behind the head fills the gaps that would otherwise show between the
        // locks.
        a.Head.Ellipsoid(0.44f, 0.41f, 0.3f).At(0, 0.02f, -0.15f).Painted(0xC22B22);
        for (var i = 0; i < Locks; i++)
        {
            // The half step puts locks at 15, 45 and so on up to 345 degrees, so two straddle the
            // top, where the crown sits, and none stands upright. The 0.9 factor flattens the ring
            // slightly to suit a head wider than it is tall.
            var outwards = Rotations.Euler(0, 0, 360f * (i + 0.5f) / Locks).Rotate(Vector3.UnitY) * V(1, 0.9f, 1);
            a.Head.Limb((outwards * 0.38f) + V(0, 0.02f, -0.06f), (outwards * 0.53f) + V(0, 0.05f, -0.1f), 0.175f, 0.06f)
                .Painted(i % 2 == 0 ? Flame : 0xF25A24);
        }

        a.Ear.Ball(V(0.28f, 0.26f, 0.1f), 0.085f, a.Fur).Scaled(1, 1, 0.6f);
        // The crown is modelled round the group's own origin, so Around(5) spaces the points about
        // the crown's axis, and the whole is then tilted and set on the head as one piece.
        a.Hair.Group(crown =>
        {
            crown.Cylinder(0.115f, 0.08f).Painted(Gold).Glossy();
            crown.Spike(V(0, 0.03f, 0.085f), V(0, 0.14f, 0.12f), 0.04f, Gold).Around(5).Outlined(0.7f);
            crown.Ball(V(0, 0.005f, 0.115f), 0.028f, 0x45D2FF).Glossy().NoOutline();
        }).Rotated(14, 0, 0).At(0, 0.37f, 0.14f);
        var end = a.LongTail(a.Fur, 0.04f, 0.034f);
        a.Tail.Spike(end, end + V(-0.03f, 0.16f, 0), 0.08f, Flame);
        return a;
    }

    public static Figure Giraffe()
    {
        const uint Toffee = 0xC4732A;
        var a = new Figure(0xFFD84A, 0xFFF0B0)
        {
            Paws = Cocoa,
            Girth = 0.9f,
            NeckLength = 0.19f,
            HeadSize = V(0.34f, 0.28f, 0.33f),
            Face = new() { EyePitch = 16, EyeSize = 1.08f, EyeYaw = 29, Brows = false, Smile = Smile.Plain },
        };
        // This ovoid is both drawn as the neck and used to place its patches. Its numbers are
        // written out, not taken from NeckLength, so adjust the two together. It spans y 0.4 to
        // 1.12, ending inside both trunk and head.
        var neck = new Ovoid(V(0, 0.76f, -0.01f), V(0.125f, 0.36f, 0.125f));
        a.Nostrils(a.Muzzle(0xFFE9C4, 0.21f, 0.125f, 0.18f, -0.12f, 0.25f), Toffee);
        a.Torso.Ellipsoid(neck).Painted(a.Fur);
        a.LongEars(a.Fur, Toffee, 0.07f, 0.27f, 72, 0.28f, 0.12f);
        a.Hair.Limb(V(0.1f, 0.22f, 0), V(0.13f, 0.41f, 0), 0.036f).Painted(a.Fur).Mirrored();
        a.Hair.Ball(V(0.135f, 0.43f, 0), 0.06f, Toffee).Mirrored();
        (float, float)[] patches = [(6, 58), (72, 0), (-68, 8), (110, 42), (-105, 50), (150, 6), (-150, 14), (180, 56)];
        // One table marks head, trunk and neck, remapped so the pattern doesn't look copied. For
        // (72, 0) the head gets yaw 72, pitch 0; the trunk pitch 0 * 1.2 - 24 = -24; the neck yaw
        // 50.4, pitch 14. On the neck the pitches stay between about -6 and 14, a band around its
        // middle.
        foreach (var (yaw, pitch) in patches)
        {
            a.Head.Oval(a.Skull.Spot(yaw, pitch, roll: yaw), 15, 12, Toffee);
            a.Torso.Oval(a.Trunk.Spot(yaw, (pitch * 1.2f) - 24, layer: 0, roll: yaw), 17, 13, Toffee);
            a.Torso.Oval(neck.Spot(yaw * 0.7f, 14 - (pitch * 0.35f)), 22, 7, Toffee);
        }

        a.Tail.Limb(Vector3.Zero, V(-0.2f, -0.04f, -0.18f), 0.025f).Painted(a.Fur);
        // The tuft starts at the exact point where the tail limb ends; change both or they come
        // apart.
        a.Tail.Spike(V(-0.2f, -0.04f, -0.18f), V(-0.34f, -0.02f, -0.24f), 0.055f, Toffee);
        a.BowTie(0x2FAE6B);
        return a;
    }

    public static Figure Rhino()
    {
        const uint Slate = 0x6A7080;
        var a = new Figure(0x9097A3, 0xC5C9D1)
        {
            Paws = Slate,
            Girth = 1.3f,
            Brawn = 1.35f,
            Face = new()
            {
                Iris = 0x4A8FE0,
                EyeSize = 0.82f,
                EyeYaw = 33,
                EyePitch = 15,
                Scowl = -0.2f,
                Lid = 0.85f,
                Smile = Smile.Plain,
                MouthPitch = -18,
                MouthSize = 0.9f,
            },
        };
        a.Nostrils(a.Muzzle(0xA9AFBA, 0.27f, 0.175f, 0.23f, -0.15f, 0.26f), 0x4A4E5E, 30, 12);
        // The horn's three points go forward and then steeply up, so it curves as it thins from
        // 0.1 to 0.018.
        a.Snout.Tube([V(0, -0.03f, 0.38f), V(0, 0.08f, 0.48f), V(0, 0.24f, 0.5f)], 0.1f, 0.018f).Painted(0xEBD9B0, White).Glossy(0.4f);
        a.Snout.Spike(V(0, 0.23f, 0.24f), V(0, 0.39f, 0.3f), 0.06f, Cream);
        a.LongEars(a.Fur, 0xE8A9B5, 0.08f, 0.24f, 34, 0.27f, 0.24f);
        a.Arm.Dome(0.135f).Rotated(0, 0, -38).At(0.29f, 0.54f, 0).Painted(0xF58A2B).Glossy(0.5f);
        a.Shorts(0x7A5236, 0xF58A2B);
        a.Tail.Spike(V(0, 0.02f, -0.08f), V(0, -0.06f, -0.24f), 0.04f, Slate);
        return a;
    }
}
