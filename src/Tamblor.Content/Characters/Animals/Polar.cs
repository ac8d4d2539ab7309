/*
 * Builds the two animals of the ice, each as a new Figure whose wings and Face are set first and
 * whose parts are then added and returned. Both hide the drawn smile, since a beak or a moustache
 * covers that place.
 */
using Tamblor.Content.Modelling;
using static Tamblor.Content.Characters.Paint;

namespace Tamblor.Content.Characters;

/// <summary>The animals of the ice.</summary>
internal static class Polar
{
    public static Figure Penguin()
    {
        const uint Orange = 0xFFA02B;
        var a = new Figure(0x2B3A78, White)
        {
            HasWings = true,
            Feet = Orange,
            FootLength = 0.17f,
            Girth = 1.18f,
            Face = new() { Iris = 0x38B8F0, Lid = 0.7f, Scowl = 0.3f, Lashes = true, Brows = false, Smile = Smile.Hidden, EyePitch = 2 },
        };
        a.Head.Oval(a.Skull.Spot(23, -8), 31, 38, White).Mirrored();
        a.Blush();
        // The beak is laid out near y = 0 so that the 0.62 scale flattens it without shifting it;
        // At then lowers it to its place on the face.
        a.Snout.Limb(V(0, 0, 0.33f), V(0, -0.02f, 0.5f), 0.1f, 0.025f).Scaled(1.15f, 0.62f, 1).At(0, -0.115f, 0).Painted(Orange)
            .Outlined(0.7f);
        a.Hair.Torus(0.33f, 0.036f).Scaled(1.1f, 1.3f, 0.98f).Rotated(-4, 0, 0).At(0, 0.195f, 0).Painted(Red).Outlined(0.6f);
        // The two ribbon ends leave the headband at nearly the same point, one rising and one
        // drooping. They aren't mirrored, so the knot is on one side only.
        a.Hair.Tube([V(0.26f, 0.18f, -0.22f), V(0.44f, 0.28f, -0.27f), V(0.6f, 0.24f, -0.3f)], 0.03f, 0.052f).Painted(Red);
        a.Hair.Tube([V(0.26f, 0.17f, -0.22f), V(0.44f, 0.13f, -0.27f), V(0.55f, 0.03f, -0.3f)], 0.03f, 0.048f).Painted(Red);
        a.Forelock(a.Fur, 0.11f);
        a.Scarf(Red);
        a.Tail.Spike(V(0, 0, -0.02f), V(0, -0.1f, -0.22f), 0.1f, a.Fur);
        return a;
    }

    public static Figure Walrus()
    {
        const uint Frost = 0xF0FAFF;
        var a = new Figure(0x7CC8EE, 0xC9EDFC)
        {
            HasWings = true,
            Limbs = 0x58A8DB,
            FootLength = 0.19f,
            Girth = 1.36f,
            HeadSize = V(0.43f, 0.35f, 0.38f),
            Face = new()
            {
                Iris = 0x2A5BC9,
                Line = 0x24508A,
                EyeSize = 0.82f,
                EyePitch = 16,
                EyeYaw = 24,
                Lid = 0.6f,
                Smile = Smile.Hidden,
            },
        };
        // Half a moustache: centred at x 0.115 with a half-width of 0.165, it crosses the middle
        // by 0.05, so it and its mirror image merge with no gap.
        var moustache = new Ovoid(V(0.115f, -0.11f, 0.32f), V(0.165f, 0.115f, 0.125f));
        a.Snout.Ellipsoid(moustache).Painted(Frost).Outlined(0.6f).Mirrored();
        // The cast gives the bracketed list a type, which foreach needs. The three dots sit on the
        // moustache's own ovoid and are mirrored with it.
        foreach (var (yaw, pitch) in (ReadOnlySpan<(float, float)>)[(0, -4), (24, 10), (28, -16)])
        {
            a.Snout.Oval(moustache.Spot(yaw, pitch), 4, 5, a.Limbs).Mirrored();
        }

        // The with expression makes a changed copy and leaves a.Skull as it was. Its depth of
        // 0.42, against a HeadSize of 0.38, brings the nose forward to clear the moustache.
        a.Nose(a.Skull with { Radii = V(0.4f, 0.35f, 0.42f) }, 0x2A4A80, 1.2f, -3);
        a.Snout.Tube([V(0.125f, -0.18f, 0.36f), V(0.14f, -0.35f, 0.41f), V(0.125f, -0.52f, 0.4f)], 0.05f, 0.014f).Painted(Cream, White)
            .Glossy().Glowing(0.4f).Mirrored();
        a.Hair.Dome(0.23f).Scaled(1.05f, 0.8f, 1).At(0, 0.29f, -0.02f).Painted(0x2F55C4);
        a.Hair.Torus(0.235f, 0.045f).At(0, 0.3f, -0.02f).Painted(Frost);
        // The bobble reaches down to y 0.45, below the cap's top at about 0.47, so it looks sewn
        // on.
        a.Hair.Ball(V(0, 0.52f, -0.02f), 0.07f, Frost);
        a.Tail.Ellipsoid(0.09f, 0.04f, 0.17f).Rotated(0, -30, 0).At(0.09f, -0.16f, -0.2f).Painted(a.Limbs).Mirrored();
        return a;
    }
}
