/*
 * Defines the shared motions as functions from a Cue to a Pose, plus Gait, which computes the
 * standing and running pose directly. A motion built with "c.Stance with" changes only the parts
 * it names and lets the gait show through, while one built with "new Pose" replaces the whole
 * figure and puts unnamed parts at rest. Motions without a length last as long as their flag is
 * set, so their formulas must hold for any time. Nothing here keeps state between samples.
 */
using Tamblor.Client.Match;
using static Tamblor.Content.Characters.Paint;

namespace Tamblor.Content.Characters;

/// <summary>What every character does: standing, running, fighting, getting hurt and showing off.</summary>
internal static class Motions
{
    public static readonly Motion Stance = new(c => c.Stance);

    /// <summary>
    /// Must stay above Tumble, Dive and Soar: static fields are initialised in textual order, and
    /// their Exit would otherwise capture null. The first arc starts before zero, so the figure is
    /// already squashed by about 0.26 at the moment of landing, and the second arc stretches it
    /// slightly as it recovers.
    /// </summary>
    public static readonly Motion Land = new(c => c.Stance with
    {
        Squash = 0.3f * c.Arc(-0.1f, 0.2f) - (0.07f * c.Arc(0.2f, 0.34f)),
        Arms = new(0, 60 * c.Arc(-0.1f, 0.34f)),
        Ears = 24 * c.Arc(0, 0.34f),
    }, 0.34f)
    { Blend = 0.05f };

    /// <summary>
    /// The ramps settle within half a second, after which only the fast waves remain as a tremble
    /// for as long as the pose is held.
    /// </summary>
    public static readonly Motion WindUp = new(c => c.Stance with
    {
        Squash = 0.07f * c.Ramp(0, 0.4f),
        Torso = V(-6, -22 - (20 * c.Ramp(0, 0.4f)), 0),
        Head = V(6, 32, 0),
        Left = new(0, 72 + (3 * c.Wave(11)), -14),
        Right = new(55, 10, 20),
        Blade = V(24 + (22 * c.Ramp(0, 0.5f)) + (3 * c.Wave(13)), -105),
        Mood = FaceMood.Fierce,
    });

    /// <summary>
    /// The short blend matters because the stroke itself takes 0.13 seconds; the default of 0.12
    /// would swallow nearly all of it.
    /// </summary>
    public static readonly Motion Swing = new(c =>
    {
        // Drives the whole stroke from one value, so body, torso, arm and blade stay in step. It
        // reaches 1 at 0.13, and the rest of the 0.36 seconds holds the follow-through while the
        // lunge recedes.
        var through = c.Ramp(0, 0.13f);
        return new Pose
        {
            Lunge = 0.16f * c.Arc(0, 0.36f),
            Squash = 0.08f * c.Arc(0, 0.3f),
            Body = V(0, float.Lerp(-15, 28, through), 0),
            Torso = V(10, float.Lerp(-35, 35, through), 0),
            Head = V(-6, float.Lerp(30, -42, through), 0),
            Left = new(0, 48, float.Lerp(-10, 70, through)),
            Right = new(-30, 30),
            Legs = V(24, -24),
            Blade = V(86, float.Lerp(-110, 10, through)),
            Wag = -30 * through,
            Mood = FaceMood.Fierce,
        };
    }, 0.36f)
    { Blend = 0.03f };

    /// <summary>Arms and weapon held wide, for abilities that spin the whole figure.</summary>
    public static readonly Motion Brandish = new(c => c.Stance with
    {
        Torso = V(0, 0, -6),
        Arms = new(0, 52),
        Blade = V(84, -84),
        Ears = 22,
        Mood = FaceMood.Fierce,
    });

    /// <summary>
    /// Pitch and roll are a quarter cycle apart, which makes the torso circle instead of rock. The
    /// head's phases are 0.15 of a cycle behind, so it trails by 0.1 seconds.
    /// </summary>
    public static readonly Motion Dizzy = new(c => new Pose
    {
        Squash = 0.05f,
        Torso = V(9 * c.Wave(1.5f), 0, 11 * c.Wave(1.5f, 0.25f)),
        Head = V(10 * c.Wave(1.5f, -0.15f), 0, 14 * c.Wave(1.5f, 0.1f)),
        Arms = new(12, 12 + (10 * c.Wave(1.5f))),
        Straddle = 10,
        Ears = 24,
    });

    /// <summary>
    /// Turns backwards at a steady 620 degrees a second, a full turn in about 0.58 seconds, until
    /// its flag is cleared and Land plays.
    /// </summary>
    public static readonly Motion Tumble = new(c => new Pose
    {
        Body = V(-620 * c.Time, 0, 12),
        Arms = new(0, 70 + (20 * c.Wave(5))),
        Legs = V(40, 10),
        Straddle = 22,
    })
    { Exit = Land };

    /// <summary>
    /// Thrown up, the figure comes down at 0.42 and bounces once until 0.62. The subtracted ramp
    /// stays at 0.25 because the body turns about its middle: lying on its back, it has to sink to
    /// reach the ground.
    /// </summary>
    public static readonly Motion KnockedOut = new(c => new Pose
    {
        Lift = (0.4f * c.Arc(0, 0.42f)) + (0.08f * c.Arc(0.42f, 0.62f)) - (0.25f * c.Ramp(0.1f, 0.42f)),
        Body = V(-80 * c.Ramp(0, 0.36f), 0, 0),
        Head = V(0, 16 * c.Ramp(0.4f, 0.7f), 0),
        Arms = new(0, 58),
        Legs = V(20, 34 + (30 * c.Arc(0.3f, 0.8f))),
        Straddle = 20,
        Ears = 22,
    })
    { Blend = 0.05f };

    public static readonly Motion Flail = new(c => new Pose
    {
        Body = V(-10, 0, 7 * c.Wave(2)),
        Head = V(-22, 14 * c.Wave(2.5f), 0),
        Left = new(10, 80 + (28 * c.Wave(5))),
        Right = new(10, 80 - (28 * c.Wave(5))),
        Legs = V(40, -40) * c.Wave(5),
        Mood = FaceMood.Sad,
    });

    /// <summary>Belly down like a skydiver, and head first the faster it goes.</summary>
    public static readonly Motion Dive = new(c =>
    {
        // An input of 4 gives 0.5, so the body pitches 75 degrees and the arms are raised 43, give
        // or take their flutter. The clamp stops inputs above 8 from pitching the body beyond 88.
        var haste = Maths.Clamp01(c.Input / 8);
        return new Pose
        {
            Body = V(62 + (26 * haste), 0, 5 * c.Wave(0.8f)),
            Head = V(-36, 0, 0),
            Arms = new(-14 - (24 * haste), 72 - (58 * haste) + (5 * c.Wave(6))),
            Legs = V(-22, -22) + (V(8, -8) * c.Wave(4)),
            Straddle = 24 - (18 * haste),
            Ears = 10 + (7 * c.Wave(9)),
            Wag = 14 * c.Wave(6),
        };
    })
    { Input = CharacterAnimation.DivingInput, Exit = Land };

    /// <summary>
    /// The first arc is at its peak at time zero, so the crouch is immediate and gone by 0.1; the
    /// stretch then peaks at 0.25. At 0.35 half of that stretch is left for the next motion to
    /// blend away.
    /// </summary>
    public static readonly Motion Launch = new(c => new Pose
    {
        Squash = (0.3f * c.Arc(-0.1f, 0.1f)) - (0.22f * c.Arc(0.1f, 0.4f)),
        Head = V(-22, 0, 0),
        Arms = new(-20, -10),
        Ears = 26,
    }, 0.35f)
    { Blend = 0.04f };

    public static readonly Motion Soar = new(c => new Pose
    {
        Body = V(22, 0, 6 * c.Wave(1.5f)),
        Head = V(-20, 0, 0),
        Arms = new(0, 84 + (14 * c.Wave(5))),
        Legs = V(38, -38) * c.Wave(3.5f),
        Mood = FaceMood.Happy,
    })
    { Exit = Land };

    public static readonly Motion Celebrate = new(c =>
    {
        // Equals the absolute value of Wave(1.1), so each hop carries one sway to one side, and
        // the sway passes through the centre just as the feet touch down. Cubing keeps the squash
        // close to the ground: halfway up it is only 0.0175.
        var hop = c.Bounce(2.2f);
        return new Pose
        {
            Lift = 0.11f * hop,
            Squash = 0.14f * MathF.Pow(1 - hop, 3),
            Body = V(0, 16 * c.Wave(0.55f), 6 * c.Wave(1.1f)),
            Head = V(-12, 0, 7 * c.Wave(1.1f)),
            Left = new(14, 78 + (26 * c.Wave(1.1f))),
            Right = new(14, 78 - (26 * c.Wave(1.1f))),
            Legs = V(24, -24) * c.Wave(1.1f),
            Straddle = 14 * hop,
            Ears = 14 * (1 - hop),
            Wag = 26 * c.Wave(3),
            Mood = FaceMood.Happy,
        };
    });

    /// <summary>
    /// Cutting off the negative half of the wave makes the right leg tap forwards and then pause,
    /// instead of swinging back.
    /// </summary>
    public static readonly Motion Sulk = new(c => new Pose
    {
        Squash = 0.06f + (0.015f * c.Wave(0.5f)),
        Torso = V(9, 0, 0),
        Head = V(9, 12 * c.Wave(0.4f), 0),
        Arms = new(16, -16),
        Legs = V(0, 16 * MathF.Max(0, c.Wave(0.6f))),
        Ears = 36,
        Mood = FaceMood.Sad,
    })
    { Blend = 0.35f };

    public static readonly Motion Greet = new(c => c.Stance with
    {
        Lift = 0.07f * c.Arc(0, 0.32f),
        Torso = V(0, 0, 7),
        Head = V(-5, 0, 11),
        Right = new(18, 84 + (22 * c.Wave(3))),
        Wag = 24 * c.Wave(3),
        Mood = FaceMood.Happy,
    }, 1.4f);

    /// <summary>
    /// The turn ends at 360 degrees, the same rotation as 0, so the next motion has nothing to
    /// unwind. It falls almost wholly within the jump, between the crouch and the landing squash.
    /// </summary>
    public static readonly Motion Twirl = new(c => new Pose
    {
        Lift = 0.13f * c.Arc(0.14f, 0.62f),
        Squash = 0.2f * (c.Arc(0, 0.18f) + c.Arc(0.6f, 0.8f)),
        Body = V(0, 360 * c.Ramp(0.12f, 0.64f), 0),
        Head = V(-10, 0, 0),
        Arms = new(10, 96 * c.Ramp(0.1f, 0.3f)),
        Straddle = 12,
        Mood = FaceMood.Happy,
    }, 1.15f);

    /// <summary>Breathing on the spot, turning into a waddling run as <paramref name="pace"/> goes to 1.</summary>
    /// <param name="stride">Counts pairs of steps.</param>
    public static Pose Gait(float time, float stride, float pace)
    {
        // Breathing runs on seconds and the steps on stride, so feet follow the distance that the
        // caller counts. Pace and rest add up to 1 and cross-fade the two; a pace outside 0 to 1
        // would exaggerate one and invert the other.
        var (idle, run, rest) = (new Cue(time, default), new Cue(stride, default), 1 - pace);
        // Bounce(2) peaks twice a stride, when step is at 1 or -1, so the figure is highest with
        // its legs furthest apart and lowest as they pass.
        var (breath, step, hop) = (idle.Wave(0.55f) * rest, run.Wave(1) * pace, run.Bounce(2) * pace);
        return new Pose
        {
            Lift = 0.085f * hop,
            Squash = (0.022f * breath) + (0.05f * pace) - (0.08f * hop),
            Body = V(11 * pace, 0, 7 * step),
            Torso = V(0, 12 * step, 1.5f * idle.Wave(0.275f) * rest),
            Head = V((2 * idle.Wave(0.55f, -0.15f) * rest) - (12 * pace), -9 * step, -4 * step),
            Left = new(-56 * step, (4 * breath) + (22 * pace) - 8),
            Right = new(56 * step, (4 * breath) + (22 * pace) - 8),
            Legs = V(58, -58) * step,
            Ears = (3 * idle.Wave(0.55f, -0.2f) * rest) + (10 * run.Wave(2, -0.1f) * pace),
            Wag = (10 * idle.Wave(0.7f) * rest) + (22 * run.Wave(1, -0.2f) * pace),
        };
    }
}
