/*
 * Builds the models of the house and farm animals, one method for each, and each call returns a
 * new Figure. A method first sets colours, proportions and face in the initializer, then adds
 * muzzle, ears, hair, tail and clothing through calls on the figure and its parts. Order matters
 * where a later call uses an earlier result, as a nose needs the muzzle it sits on. Faces lie
 * towards positive z and tails run towards negative z; paired shapes are written for the positive
 * x side and completed by Mirrored.
 */
using Tamblor.Content.Modelling;
using static Tamblor.Content.Characters.Paint;

namespace Tamblor.Content.Characters;

/// <summary>The animals of house and farm.</summary>
internal static class Farmyard
{
    /// <summary>
    /// Only the unicorn uses these. Its mane loop runs over the whole array, so another colour adds
    /// another pair of tufts, and its tail picks entries 0, 2 and 4, so at least five must remain.
    /// </summary>
    private static readonly uint[] Rainbow = [0xFF5C7A, 0xFFA03A, 0xFFE04A, 0x5CD96B, 0x45B2FF, 0xA56BF5];

    public static Figure Cat()
    {
        const uint Tabby = 0x5E6275;
        var a = new Figure(0xA3A8B8, White)
        {
            Paws = White,
            Girth = 0.92f,
            HeadSize = V(0.44f, 0.33f, 0.36f),
            Face = new() { Iris = 0x4CCB3F, Lashes = true, EyeSize = 1.08f, Brows = false },
        };
        a.Nose(a.Muzzle(White, 0.15f, 0.1f, 0.1f), 0xFF7A9C, 0.7f);
        a.Stripes(Tabby, 7);
        a.Whiskers();
        a.PointedEars(a.Fur, Pink, 0.15f, 0.23f, 26);
        // LongTail returns a position, which places the white ball, so the ball follows if the
        // tail's measurements change.
        a.Tail.Ball(a.LongTail(Tabby, 0.05f, 0.06f), 0.07f, White);
        a.Pendant(Red, Gold);
        return a;
    }

    public static Figure Goat()
    {
        const uint Horn = 0xB9824A;
        var a = new Figure(0xF6E7C4, White)
        {
            Paws = 0x6B5344,
            HeadSize = V(0.37f, 0.35f, 0.37f),
            Face = new() { Iris = 0xE8A020, Lid = 0.5f, Scowl = 0.25f, EyePitch = 10 },
        };
        a.Nose(a.Muzzle(0xFFF9EA, 0.16f, 0.13f, 0.19f), 0xB5707A, 0.9f);
        // The beard: it starts at height -0.27 and ends at -0.47, so it hangs 0.2 down while
        // leaning 0.06 forward.
        a.Snout.Spike(V(0, -0.27f, 0.34f), V(0, -0.47f, 0.4f), 0.07f, White);
        a.LongEars(a.Fur, Pink, 0.065f, 0.26f, 112, 0.33f, -0.03f);
        // The path is one horn: it climbs from the skull to height 0.45, swings out to x 0.54,
        // drops to 0.12 and turns up again at the tip, which ends further forward than the root.
        // Move neighbouring points together, or the curl gets a kink.
        a.Hair.Tube(
            [
                V(0.15f, 0.26f, 0.06f), V(0.27f, 0.45f, -0.02f), V(0.46f, 0.43f, -0.08f),
                V(0.54f, 0.24f, -0.02f), V(0.45f, 0.12f, 0.1f), V(0.39f, 0.21f, 0.17f),
            ],
            0.105f,
            0.03f).Painted(0x8F5C30, Horn).Mirrored();
        a.Forelock(White, 0.1f);
        a.Tail.Spike(Vector3.Zero, V(0, 0.12f, -0.16f), 0.065f, White);
        a.Dungarees(0x3E8E4F);
        return a;
    }

    public static Figure Pig()
    {
        const uint Rose = 0xF57A9B;
        const uint Mud = 0x85532F;
        var a = new Figure(0xFFA9BE, 0xFFD0DB)
        {
            Paws = Mud,
            Girth = 1.2f,
            HeadSize = V(0.44f, 0.35f, 0.38f),
            Face = new()
            {
                Iris = 0x4A8FE0,
                Lashes = true,
                EyePitch = 12,
                EyeSize = 0.9f,
                Smile = Smile.Open,
                MouthPitch = -34,
                MouthSize = 0.45f,
            },
        };
        // The pig has no Muzzle call, so its snout is a cylinder turned by 90 degrees to face
        // forward. The nostrils below repeat its height of -0.075 and lie 0.07 further forward, so
        // the two lines must be moved together.
        a.Snout.Cylinder(0.105f, 0.14f, 0.04f).Scaled(1.25f, 1, 0.88f).Rotated(90, 0, 0).At(0, -0.075f, 0.39f).Painted(Rose).Outlined(0.7f);
        a.Snout.Ellipsoid(0.022f, 0.036f, 0.012f).At(0.048f, -0.075f, 0.46f).Painted(0x8F2F52).NoOutline().Mirrored();
        a.Ear.Tube([V(0.24f, 0.26f, 0), V(0.37f, 0.35f, 0.04f), V(0.47f, 0.27f, 0.12f), V(0.49f, 0.14f, 0.16f)], 0.125f, 0.03f)
            .Painted(Rose);
        a.Blush(Rose);
        // The four mud patches are not mirrored, which keeps the pattern uneven. They share their
        // colour with the paws.
        a.Head.Oval(a.Skull.Spot(-14, 52), 15, 11, Mud);
        a.Head.Oval(a.Skull.Spot(12, 45), 5, 5, Mud);
        a.Torso.Oval(a.Trunk.Spot(26, -22, layer: 2), 20, 15, Mud);
        a.Torso.Oval(a.Trunk.Spot(-12, 0, layer: 2), 7, 6, Mud);
        // The x values swing from side to side (0, 0.05, 0, -0.04, 0.04) while z runs steadily
        // back from -0.04 to -0.27, which makes the corkscrew.
        Vector3[] curl = [V(0, 0, -0.04f), V(0.05f, 0.02f, -0.15f), V(0, 0.1f, -0.17f), V(-0.04f, 0.03f, -0.2f), V(0.04f, 0.04f, -0.27f)];
        a.Tail.Tube(curl, 0.027f).Painted(Rose);
        a.Collar(Gold);
        return a;
    }

    public static Figure Hamster()
    {
        var a = new Figure(0xE8A24A, White)
        {
            Paws = 0xFFC0C0,
            Girth = 1.25f,
            Brawn = 0.85f,
            Face = new() { Iris = Cocoa, EyePitch = 12, EyeYaw = 25 },
        };
        var muzzle = a.Muzzle(White, 0.14f, 0.1f, 0.12f, -0.125f, 0.31f);
        // The cheek is kept as a shape because it is used twice: as the white ellipsoid itself,
        // and to find the spot on its surface for the pink patch. Changing it here moves both.
        var cheek = new Ovoid(V(0.27f, -0.16f, 0.13f), V(0.22f, 0.17f, 0.2f));
        a.Nose(muzzle, 0xFF7A9C, 0.7f);
        a.BuckTeeth(muzzle);
        a.Head.Ellipsoid(cheek).Painted(White).Outlined(0.8f).Mirrored();
        a.Head.Oval(cheek.Spot(20, 6), 20, 17, 0xFFC0C8).Mirrored();
        a.Head.Stripe(a.Skull.Spot(0, 26, roll: 90), 110, 15, White);
        a.RoundEars(0xB9722E, Pink, 0.1f, 0.28f, 0.31f);
        // The ring on the head and the cuffs repeat the same colour literal, so change both to
        // keep them matching.
        a.Hair.Torus(0.305f, 0.036f).Scaled(1.08f, 1.2f, 0.96f).Rotated(-8, 0, 0).At(0, 0.225f, -0.01f).Painted(0x2FB7F0).Outlined(0.6f);
        a.Cuffs(0x2FB7F0);
        a.PuffTail(White, 0.06f);
        return a;
    }

    public static Figure Mouse()
    {
        var a = new Figure(0xB59BE8, 0xF2E8FF)
        {
            Paws = Pink,
            Girth = 0.88f,
            Brawn = 0.85f,
            HeadSize = V(0.38f, 0.33f, 0.35f),
            Face = new() { Iris = 0x7A3FC9, Lashes = true, EyeSize = 1.08f },
        };
        // Nose and teeth are both placed from this one muzzle, so they stay with it when its size
        // changes.
        var muzzle = a.Muzzle(a.Belly, 0.13f, 0.1f, 0.17f);
        a.Nose(muzzle, 0xFF6F96, 0.85f, 24);
        a.BuckTeeth(muzzle);
        a.Whiskers();
        a.RoundEars(a.Fur, 0xFFB8D0, 0.245f, 0.39f, 0.35f);
        // The returned position is not used, as this tail has no ball at its end, unlike the
        // cat's.
        a.LongTail(Pink, 0.034f, 0.018f);
        a.Dungarees(0xFFC93A);
        return a;
    }

    public static Figure Sheep()
    {
        const uint Wool = 0xD9C4FF;
        var a = new Figure(0xFFE9DC, Wool)
        {
            Coat = Wool,
            Limbs = 0x6F5A9C,
            HeadSize = V(0.37f, 0.33f, 0.36f),
            Face = new() { Iris = 0x8A5CE0, Lid = 0.45f, Scowl = -0.12f, Lashes = true, Brows = false, EyePitch = 2 },
        };
        a.Nose(a.Muzzle(0xFFF6EE, 0.14f, 0.1f, 0.11f, -0.15f), 0xF57A9B, 0.7f);
        a.Blush();
        // The ears read their colour back from Limbs, where the other animals with fur-coloured
        // ears use Fur, so recolouring the limbs recolours the ears.
        a.LongEars(a.Limbs, Pink, 0.075f, 0.3f, 116, 0.34f, 0.02f);
        // The fleece is stacked in tiers, each given as one ball and a count for Around: on the
        // head 8 at height 0.24, then 4 paler ones at 0.37, closer to the middle. The torso does
        // the same with 7 and 6.
        a.Hair.Ball(V(0, 0.24f, 0.23f), 0.135f, Wool).Around(8).Outlined(0.8f);
        a.Hair.Ball(V(0.05f, 0.37f, 0.11f), 0.14f, 0xE8DAFF).Around(4).Outlined(0.8f);
        a.Head.Ball(V(0.29f, 0.12f, -0.1f), 0.16f, Wool).Mirrored();
        a.Head.Ball(V(0.15f, -0.02f, -0.24f), 0.2f, Wool).Mirrored();
        a.Torso.Ball(V(0, 0.34f, 0.19f), 0.135f, Wool).Around(7).Outlined(0.8f);
        a.Torso.Ball(V(0.07f, 0.52f, 0.14f), 0.12f, 0xE8DAFF).Around(6).Outlined(0.8f);
        a.Hair.Extrude(Outlines.Star(0.085f, 0.045f), 0.04f, 0.012f).Rotated(-16, 28, 12).At(0.21f, 0.29f, 0.32f).Painted(Gold)
            .Outlined(0.6f);
        a.Tail.Ball(V(0, 0.04f, -0.16f), 0.085f, Wool);
        return a;
    }

    public static Figure Unicorn()
    {
        var a = new Figure(0xF7F1FF, 0xDDF2FF)
        {
            Paws = Gold,
            HeadSize = V(0.38f, 0.34f, 0.37f),
            Face = new()
            {
                Iris = 0xD44BD9,
                Lashes = true,
                EyePitch = 11,
                EyeYaw = 30,
                Brows = false,
                Smile = Smile.Plain,
                MouthSize = 0.8f,
            },
        };
        a.Nostrils(a.Muzzle(0xFFD3E8, 0.2f, 0.14f, 0.19f, -0.16f), 0xD9709F);
        a.PointedEars(a.Fur, Pink, 0.085f, 0.2f, 26);
        // The horn rises 0.38, from height 0.27 to 0.65, and leans 0.11 forward on the way.
        a.Hair.Spike(V(0, 0.27f, 0.17f), V(0, 0.65f, 0.28f), 0.075f, Gold).Painted(0xFFB01F, 0xFFF08A).Glossy();
        for (var i = 0; i < Rainbow.Length; i++)
        {
            // Both angles fall with each step, from (-40, 58) for the first colour to (-125, -17)
            // for the sixth, so the tufts run down one side of the skull. The factor 1.02 is the
            // same for both rows.
            var root = a.Skull.Point(-40 - (i * 17), 58 - (i * 15), 1.02f);
            a.Hair.Ellipsoid(0.15f, 0.115f, 0.15f).Rotated(0, 0, 20).At(root).Painted(Rainbow[i]).Outlined(0.7f);
            // The second row runs from 88 down to -17 at a fixed 176 and takes the colours from
            // the other end: the first ball gets the last colour, the sixth the first.
            a.Hair.Ball(a.Skull.Point(176, 88 - (i * 21), 1.02f), 0.115f, Rainbow[^(i + 1)]).Outlined(0.7f);
        }

        for (var i = 0; i < 3; i++)
        {
            // The strands share their root, and only the later points shift, so they fan out: the
            // third ends at (-0.40, -0.11, -0.22), 0.15 below the first.
            var drop = V(0.02f, -0.075f, 0) * i;
            a.Tail.Tube([Vector3.Zero, V(-0.2f, 0.14f, -0.18f) + drop, V(-0.44f, 0.04f, -0.22f) + drop], 0.04f, 0.07f)
                .Painted(Rainbow[i * 2]).Outlined(0.7f);
        }

        a.Pendant(0xA56BF5, 0x6BE3FF);
        return a;
    }
}
