/*
 * Builds the woodland animals, one new Figure per method, from shared helpers for ears, tails and
 * clothes plus a few solids of their own. A method sets colours, proportions and Face first, then
 * adds parts. Muzzle returns the surface it made, and Nose, BuckTeeth or the wolf's fangs are
 * placed on that. Bolt, the one private helper, supplies the lightning outline worn by the
 * hedgehog and the eagle.
 */
using Tamblor.Content.Modelling;
using static Tamblor.Content.Characters.Paint;

namespace Tamblor.Content.Characters;

/// <summary>The animals of wood and hedgerow.</summary>
internal static class Woodland
{
    public static Figure Fox()
    {
        var a = new Figure(0xFF8A2B, Cream) { Paws = Cocoa, Face = new() { Iris = 0x2FA866, Lid = 0.8f, Scowl = 0.2f } };
        a.Bib(Cream);
        a.CheekTufts(Cream);
        a.Nose(a.Muzzle(Cream, 0.15f, 0.11f, 0.19f));
        a.PointedEars(a.Fur, Cream, 0.155f, 0.33f, tip: Cocoa);
        a.Forelock(a.Fur, 0.11f);
        a.BushyTail(a.Fur, Cream, 0.16f);
        a.Neckerchief(Blue);
        return a;
    }

    public static Figure Rabbit()
    {
        var a = new Figure(0xFAF7FF, 0xFFDDE7)
        {
            FootLength = 0.19f,
            HeadSize = V(0.4f, 0.33f, 0.36f),
            Face = new() { Iris = 0x3B9BF0, Lashes = true },
        };
        // Kept in a local because both the nose and the teeth are placed on it; a second Muzzle
        // call would add another muzzle.
        var muzzle = a.Muzzle(White, 0.15f, 0.1f, 0.11f);
        a.Nose(muzzle, 0xFF6F96, 0.75f);
        a.BuckTeeth(muzzle);
        a.Blush();
        a.LongEars(a.Fur, Pink, 0.1f, 0.5f, 13, 0.16f, 0.23f);
        a.PuffTail(White, 0.11f);
        a.Dungarees(0xFF6F9F);
        return a;
    }

    public static Figure Bear()
    {
        const uint Honey = 0xF5C376;
        var a = new Figure(0x9C5C30, Honey)
        {
            Girth = 1.2f,
            Brawn = 1.2f,
            HeadSize = V(0.45f, 0.36f, 0.38f),
            Face = new() { EyeSize = 0.85f, EyePitch = 10 },
        };
        a.Nose(a.Muzzle(Honey, 0.2f, 0.15f, 0.16f), size: 1.35f);
        a.RoundEars(a.Fur, Honey, 0.135f, 0.32f, 0.29f);
        a.PuffTail(a.Fur);
        a.Scarf(0x2FAE6B);
        return a;
    }

    public static Figure Wolf()
    {
        const uint Snow = 0xF1F5FF;
        const uint Slate = 0x44557F;
        var a = new Figure(0x6C84B8, Snow) { Paws = Snow, Face = new() { Iris = 0xFFC02E, Lid = 0.6f, Scowl = 0.35f } };
        var muzzle = a.Muzzle(Snow, 0.16f, 0.12f, 0.23f);
        a.Bib(Snow);
        a.CheekTufts(Snow, 0.21f);
        a.Nose(muzzle, size: 1.2f, pitch: 28);
        // The fang starts on the muzzle's surface, and its tip is the same direction pushed 4
        // percent outwards and then 0.075 down, so it hangs just clear of the muzzle.
        a.Snout.Spike(muzzle.Point(28, -22), muzzle.Point(28, -22, 1.04f) + V(0, -0.075f, 0), 0.024f, White).Outlined(0.5f).Mirrored();
        // Leaf's size is in degrees here, as Patch lays the outline on the skull. Where an outline
        // is extruded, its size is a length in model units.
        a.Head.Patch(a.Skull.Spot(0, 56), Outlines.Leaf(40, 90)).Painted(Slate);
        a.PointedEars(Slate, Snow, 0.135f, 0.3f, 14);
        a.Forelock(Slate);
        a.Torso.Spike(V(0, 0.62f, 0.12f), V(0, 0.44f, 0.29f), 0.11f, Snow).Around(7);
        a.BushyTail(a.Fur, Slate, 0.13f);
        return a;
    }

    public static Figure Squirrel()
    {
        const uint Auburn = 0x9C2F22;
        var a = new Figure(0xD9502E, Cream)
        {
            Girth = 0.92f,
            HeadSize = V(0.39f, 0.34f, 0.36f),
            Face = new() { Lashes = true, EyeSize = 1.08f },
        };
        var muzzle = a.Muzzle(Cream, 0.17f, 0.11f, 0.12f);
        a.Nose(muzzle, Cocoa, 0.75f);
        a.BuckTeeth(muzzle);
        a.Bib(Cream);
        a.PointedEars(a.Fur, Cream, 0.1f, 0.2f, 14);
        a.Ear.Spike(V(0.285f, 0.44f, -0.01f), V(0.35f, 0.6f, -0.01f), 0.05f, Auburn);
        // Unlike a usual tail this one widens, from 0.08 at the root to 0.21 at the top, and the
        // pale ball beside the last point suggests the tip curling over.
        a.Tail.Tube([Vector3.Zero, V(-0.24f, 0.06f, -0.2f), V(-0.42f, 0.26f, -0.28f), V(-0.46f, 0.52f, -0.32f)], 0.08f, 0.21f)
            .Painted(Auburn, 0xF07A3C);
        a.Tail.Ball(V(-0.62f, 0.52f, -0.3f), 0.15f, 0xFFC58A);

        // Flying goggles, pushed up on her forehead.
        a.Hair.Torus(0.29f, 0.028f).Scaled(1.04f, 1, 1).Rotated(-12, 0, 0).At(0, 0.215f, -0.03f).Painted(Cocoa).Outlined(0.5f);
        // Rim and glass are modelled together round the origin, so a single rotation tilts both to
        // match the forehead, and Mirrored then supplies the second lens.
        a.Hair.Group(m =>
        {
            m.Torus(0.075f, 0.024f).Painted(Gold).Outlined(0.6f);
            m.Ellipsoid(0.07f, 0.03f, 0.07f).Painted(0x8FE3FF).Glossy().NoOutline();
        }).Rotated(48, 14, 0).At(0.1f, 0.285f, 0.235f).Mirrored();
        a.Collar(0x3FC1C9);
        return a;
    }

    public static Figure Raccoon()
    {
        const uint Mask = 0x45364A;
        var a = new Figure(0xBE9F7E, Cream) { Paws = Mask, Face = new() { Iris = 0xE8912C, Line = Cream, Lid = 0.75f, Brows = false } };
        a.Bib(Cream);
        a.Head.Oval(a.Skull.Spot(31, 12, roll: -14), 30, 28, Cream).Mirrored();
        // Layer 2 keeps the mask and the stripe above the cream ovals, which overlap them on the
        // default layer.
        a.Head.Oval(a.Skull.Spot(33, 3, layer: 2, roll: -16), 34, 23, Mask).Mirrored();
        a.Head.Stripe(a.Skull.Spot(0, 56, layer: 2, roll: 90), 70, 12, Mask);
        a.CheekTufts(Cream, 0.14f);
        a.Nose(a.Muzzle(Cream, 0.14f, 0.105f, 0.16f));
        a.PointedEars(Mask, Cream, 0.135f, 0.19f, 30);
        // Overlapping balls make the ringed tail. Height grows with the square of the index, 0 to
        // 0.256, so the tail sweeps upwards. The radius peaks near index 2.4: about 0.097 at the
        // root, 0.129 at ring 2 and 0.109 at the tip. Even rings are dark, so with five rings both
        // ends are Mask.
        for (var ring = 0; ring < 5; ring++)
        {
            var place = V(-0.08f - (0.105f * ring), 0.016f * ring * ring, -0.1f - (0.04f * ring));
            a.Tail.Ball(place, 0.135f - (0.016f * MathF.Abs(ring - 2.4f)), ring % 2 == 0 ? Mask : a.Fur).Outlined(0.8f);
        }

        a.Neckerchief(0x9B59E8);
        return a;
    }

    public static Figure Hedgehog()
    {
        const uint Peach = 0xFFE6C2;
        var a = new Figure(0x22B8B0, Peach)
        {
            Paws = Peach,
            HeadSize = V(0.39f, 0.33f, 0.36f),
            Face = new() { Iris = 0xB04BE0, Lashes = true, Brows = false },
        };
        a.Head.Oval(a.Skull.Spot(22, -6), 36, 42, Peach).Mirrored();
        a.Nose(a.Muzzle(Peach, 0.12f, 0.1f, 0.17f), size: 0.9f, pitch: 24);
        a.Blush();
        a.RoundEars(a.Fur, Peach, 0.075f, 0.37f, 0.12f);
        (float, float)[] quills = [(40, 66), (96, 44), (112, 8), (116, -24), (152, 56), (156, 18), (160, -14)];
        // Roots start inside the skull, at 0.85 of its surface, so no base shows, and tips stand
        // out to 1.68 with 4 degrees more pitch. The table lists one side only and Mirrored adds
        // the other, hence no entry with yaw 0.
        foreach (var (yaw, pitch) in quills)
        {
            a.Hair.Spike(a.Skull.Point(yaw, pitch, 0.85f), a.Skull.Point(yaw, pitch + 4, 1.68f), 0.115f, Gold).Painted(0xFFB81F, 0xFFEA5C)
                .Mirrored();
        }

        // The middle quill lies on the centre line, so it is added on its own without Mirrored,
        // which would only double it.
        a.Hair.Spike(a.Skull.Point(0, 88, 0.85f), a.Skull.Point(0, 96, 1.85f), 0.115f, Gold);
        a.Tail.Spike(V(0.08f, 0.1f, 0.02f), V(0.2f, 0.1f, -0.22f), 0.085f, Gold).Mirrored();
        a.Torso.Extrude(Bolt(0.1f), 0.03f, 0.008f).At(0, 0.42f, 0.23f).Painted(Gold).Outlined(0.5f);
        return a;
    }

    public static Figure Eagle()
    {
        const uint Cobalt = 0x2A5BDB;
        // Coat and Limbs turn the body cobalt, but a.Fur remains the white first colour, which the
        // head feathers, ruff and tail below rely on.
        var a = new Figure(0xFAFCFF, 0x7FB0FF)
        {
            Coat = Cobalt,
            Limbs = Cobalt,
            Feet = Gold,
            HasWings = true,
            HeadSize = V(0.38f, 0.35f, 0.37f),
            Face = new() { Iris = 0x21B6F0, Lid = 0.55f, Scowl = 0.42f, Smile = Smile.Hidden, EyeYaw = 30 },
        };
        // The points run forward to z 0.54 and then straight down, which gives the beak its hook.
        a.Snout.Tube([V(0, -0.06f, 0.3f), V(0, -0.06f, 0.45f), V(0, -0.13f, 0.54f), V(0, -0.22f, 0.54f)], 0.115f, 0.018f)
            .Painted(0xFFA51F, Gold).Glossy(0.5f);
        a.Snout.Ellipsoid(0.095f, 0.05f, 0.12f).At(0, -0.18f, 0.33f).Painted(0xF08A1C).Outlined(0.6f);
        a.Hair.Extrude(Bolt(0.22f), 0.08f).Rotated(-10, 0, 0).At(0, 0.47f, 0.04f).Painted(0xFFB81F, 0xFFEA5C);
        a.Head.Spike(V(0.28f, 0.1f, -0.08f), V(0.44f, 0.27f, -0.22f), 0.12f, a.Fur).Mirrored();
        a.Head.Spike(V(0.3f, -0.04f, -0.08f), V(0.48f, 0.07f, -0.22f), 0.11f, a.Fur).Mirrored();
        a.Torso.Spike(V(0, 0.64f, 0.12f), V(0, 0.5f, 0.25f), 0.09f, a.Fur).Around(8);
        // Three feathers per wing step inwards and shorten, with tips at x 0.6, 0.51 and 0.42. The
        // same index fans the tail: angles 28, 0 and -28 at x -0.08, 0 and 0.08.
        for (var feather = 0; feather < 3; feather++)
        {
            a.Arm.Spike(
                V(0.35f - (0.03f * feather), 0.45f, 0), V(0.6f - (0.09f * feather), 0.36f - (0.085f * feather), -0.02f), 0.06f, 0x1E3FA8);
            a.Tail.Ellipsoid(0.06f, 0.03f, 0.17f).Rotated(24, (1 - feather) * 28, 0).At((feather - 1) * 0.08f, 0.02f, -0.13f)
                .Painted(a.Fur);
        }

        return a;
    }

    /// <summary>
    /// Returns a new lightning outline of seven corners, drawn on a grid from -1 to 1 in height, so
    /// size is half the finished height. Multiplying by -size turns the shape half round as well as
    /// scaling it; with both axes negated the corners keep their winding. For Bolt(0.1) the corner
    /// (0.4, -1) becomes (-0.04, 0.1), the top.
    /// </summary>
    private static Vector2[] Bolt(float size) => Array.ConvertAll(
        [V(0.15f, 1), V(0.62f, 0.1f), V(0.1f, 0.1f), V(0.4f, -1), V(-0.62f, 0.42f), V(-0.14f, 0.42f), V(-0.5f, 1)],
        corner => corner * -size);
}
