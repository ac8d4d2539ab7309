/*
 * Defines each ability's movement as a function from a Cue, which holds the time and an input, to
 * a Pose. The functions keep no state, so the same cue gives the same pose, and a portrait can
 * take any moment of them. CharacterPoser picks among them by animator flags and triggers, plays
 * the Exit once a motion is over, and scales the time by the parameter named in Speed. Triggered
 * motions have a length at which they end, while those held by a flag last as long as the flag
 * does.
 */
using Tamblor.Client.Match;
using static Tamblor.Content.Characters.Paint;

namespace Tamblor.Content.Characters;

/// <summary>The movements of the special abilities and of their victims.</summary>
internal static class AbilityMotions
{
    public const string ShockVariant = "ElectricStunAnim";
    /// <summary>
    /// The valid inputs are 0, 1 and 2. CharacterPoser also uses this number itself as the value
    /// that means no shock.
    /// </summary>
    public const int ShockVariants = 3;

    /// <summary>Its input falls from 2 at take-off to -2 at landing.</summary>
    public static readonly Motion Leap = new(c => new Pose
    {
        Squash = -0.06f * MathF.Abs(c.Input),
        Body = V(6 - (8 * c.Input), 0, 0),
        Head = V(-10 * c.Input, 0, 0),
        Arms = new(0, 62 - (20 * c.Input)),
        Legs = V(26, 6) - new Vector2(16 * c.Input),
        Ears = 10 * c.Input,
    })
    { Input = "Ability Rarez Direction", Exit = Motions.Land };

    /// <summary>
    /// The arms come down from 140 to 55 within the first 0.12, together with the torso, and the
    /// squash follows from 0.08. The blend is kept shorter than that drop, or it would swallow the
    /// blow.
    /// </summary>
    public static readonly Motion Slam = new(c => new Pose
    {
        Squash = 0.28f * c.Arc(0.08f, 0.5f),
        Torso = V(26 * c.Ramp(0, 0.12f), 0, 0),
        Head = V(-22, 0, 0),
        Arms = new(float.Lerp(140, 55, c.Ramp(0, 0.12f)), 6),
        Straddle = 22,
        Blade = V(80, 0),
        Mood = FaceMood.Fierce,
    }, 0.5f)
    { Blend = 0.04f };

    /// <summary>
    /// The arms add and subtract the same wave, so one rises as the other falls. The squash dips
    /// below zero first and then swings to the other side, the two arcs overlapping between 0.16
    /// and 0.18.
    /// </summary>
    public static readonly Motion Roar = new(c => new Pose
    {
        Squash = (0.26f * c.Arc(0.16f, 0.44f)) - (0.14f * c.Arc(0, 0.18f)),
        Torso = V(-8, 0, 0),
        Head = V(-12, 6 * c.Wave(6), 0),
        Left = new(40 + (26 * c.Wave(5)), 66, 20),
        Right = new(40 - (26 * c.Wave(5)), 66, 20),
        Straddle = 20,
        Mood = FaceMood.Fierce,
    }, 0.9f);

    /// <summary>
    /// Its Exit copies Slam while the class is being initialized, so Slam has to be declared above
    /// it. The copy differs only in its Speed parameter, which lets this slam be timed apart from
    /// the one that a trigger starts.
    /// </summary>
    public static readonly Motion Heave = new(c => new Pose
    {
        Squash = -0.12f * c.Arc(0, 0.8f),
        Body = V(-20 * c.Ramp(0, 0.4f), 0, 0),
        Arms = new(20, 98),
        Legs = V(-34, -20),
        Blade = V(-40, 20),
        Mood = FaceMood.Fierce,
    })
    { Speed = "PonJumpSpeedMultiplier", Exit = Slam with { Speed = "PonSlamSpeedMultiplier" } };

    /// <summary>
    /// Starts from the cue's stance and replaces only the fields named here, whereas a motion built
    /// on a new Pose leaves the rest at their defaults.
    /// </summary>
    public static readonly Motion Lunge = new(c => c.Stance with
    {
        Body = V(22, 0, 0),
        Torso = V(0, 36, 0),
        Head = V(-20, -32, 0),
        Left = new(80, 0),
        Right = new(-55, 24),
        Legs = V(44, -50),
        Ears = 18,
        Mood = FaceMood.Fierce,
    });

    /// <summary>
    /// The body makes one whole turn between 0.2 and 0.5. As -360 faces the same way as 0, the
    /// motion ends facing forward and the next one need not turn it back.
    /// </summary>
    public static readonly Motion Uppercut = new(c => new Pose
    {
        Lift = 0.36f * c.Arc(0, 0.5f),
        Squash = -0.14f * c.Arc(0, 0.4f),
        Body = V(0, -360 * c.Ramp(0.2f, 0.5f), 12),
        Head = V(-16, 0, 14),
        Right = new(24, 112),
        Left = new(-24, 0),
        Legs = V(54, -14),
        Mood = FaceMood.Fierce,
    }, 0.5f)
    { Blend = 0.04f };

    /// <summary>
    /// The body tips from 30 to 64 in the first 0.4 and then stays there, so it can be held for as
    /// long as the flight lasts.
    /// </summary>
    public static readonly Motion Pounce = new(c => new Pose
    {
        Squash = -0.1f,
        Body = V(30 + (34 * c.Ramp(0, 0.4f)), 0, 0),
        Head = V(-38, 0, 0),
        Arms = new(120, 10),
        Legs = V(-40, -28),
        Ears = 16,
        Mood = FaceMood.Fierce,
    })
    { Exit = Motions.Land, Blend = 0.06f };

    /// <summary>
    /// Borrows the pose of Brandish and replaces the body and legs, so a change to Brandish shows
    /// here too. At 1300 degrees for each unit of time, it turns about 3.6 times.
    /// </summary>
    public static readonly Motion Tornado = new(c => Motions.Brandish.Sample(c) with { Body = V(0, 1300 * c.Time, 8), Legs = V(30, -8) });

    /// <summary>
    /// The squash and the nodding head follow the same slow wave, so they breathe in step; give
    /// both the same number if it changes. It serves as an affliction as well as an ability.
    /// </summary>
    public static readonly Motion Nap = new(c => new Pose
    {
        Lift = -0.14f,
        Squash = 0.03f * c.Wave(0.45f),
        Body = V(-10, 0, 0),
        Head = V(18 + (4 * c.Wave(0.45f)), 0, 14),
        Arms = new(34, -12),
        Legs = V(76, 76),
        Straddle = 20,
        Ears = 26,
        Mood = FaceMood.Asleep,
    })
    { Blend = 0.3f };

    /// <summary>
    /// Takes Dive's pose and replaces only the arms and the mood.
    /// </summary>
    public static readonly Motion Glide =
        new(c => Motions.Dive.Sample(c) with { Arms = new(0, 56 + (4 * c.Wave(5))), Mood = FaceMood.Happy })
        { Exit = Motions.Land };

    /// <summary>
    /// Multiplying the pair of legs by one wave keeps them opposite: as the wave changes sign, the
    /// legs trade places.
    /// </summary>
    public static readonly Motion Ram = new(c => c.Stance with
    {
        Body = V(24, 0, 0),
        Head = V(16, 0, 0),
        Arms = new(-60, 14),
        Legs = V(62, -62) * c.Wave(5),
        Mood = FaceMood.Fierce,
    });

    /// <summary>
    /// One wave drives everything. At 1, the left arm's last angle is 90 and the right's -18, and
    /// at -1 they swap. The head turns against the torso, 26 against 38, so the face strays from
    /// the front by only 12.
    /// </summary>
    public static readonly Motion Slash = new(c => new Pose
    {
        Lunge = 0.14f * c.Arc(0, 0.5f),
        Torso = V(12, 38 * c.Wave(2.5f), 0),
        Head = V(-10, -26 * c.Wave(2.5f), 0),
        Left = new(0, 62, 36 + (54 * c.Wave(2.5f))),
        Right = new(0, 62, 36 - (54 * c.Wave(2.5f))),
        Legs = V(28, -28),
        Mood = FaceMood.Fierce,
    }, 0.5f)
    { Blend = 0.04f };

    public static readonly Motion Blow = new(c =>
    {
        // Goes from 0 to -1 by 0.25 and on to 1 by 0.4, when the doubled second ramp outweighs the
        // first. The torso thus leans from 0 to -15 while drawing breath and then to 15 while
        // blowing, with squash and head in step.
        var lean = (2 * c.Ramp(0.25f, 0.4f)) - c.Ramp(0, 0.25f);
        return new Pose
        {
            Squash = 0.08f * lean,
            Torso = V(15 * lean, 0, 0),
            Head = V(-12 * lean, 0, 0),
            Arms = new(104, -14, 20),
            Legs = V(18, -18),
            Mood = FaceMood.Asleep,
        };
    }, 0.9f);

    /// <summary>
    /// The head bends back by 36 as the body tips by 78, at the same rate, so the face keeps
    /// looking ahead and not at the ground.
    /// </summary>
    public static readonly Motion BellyFlop = new(c => new Pose
    {
        Body = V(78 * c.Ramp(0, 0.4f), 0, 0),
        Head = V(-36 * c.Ramp(0, 0.4f), 0, 0),
        Arms = new(0, 84),
        Straddle = 34,
        Mood = FaceMood.Happy,
    })
    { Exit = Motions.Land };

    /// <summary>
    /// Goes with Roll: it plays while the ball ability is being prepared, and gives way to Roll
    /// when that ability's flag is set.
    /// </summary>
    public static readonly Motion Rev = new(c => c.Stance with
    {
        Squash = 0.2f,
        Torso = V(20, 0, 3 * c.Wave(12)),
        Head = V(-16, 0, 0),
        Arms = new(-50, 10),
        Legs = V(46, -46) * c.Wave(7),
        Mood = FaceMood.Fierce,
    });

    /// <summary>
    /// The angle grows with the time and is never wrapped, at 1000 degrees for each unit, or about
    /// 2.8 turns.
    /// </summary>
    public static readonly Motion Roll = new(c => new Pose
    {
        Squash = 0.16f,
        Body = V(1000 * c.Time, 0, 0),
        Head = V(26, 0, 0),
        Arms = new(70, -16),
        Legs = V(80, 80),
        Ears = 30,
        Mood = FaceMood.Happy,
    });

    /// <summary>
    /// Speed scales the motion's time, so at 2 the hands, the torso and the tail all work twice as
    /// fast.
    /// </summary>
    public static readonly Motion Tinker = new(c => new Pose
    {
        Squash = 0.12f,
        Torso = V(22, 6 * c.Wave(3), 0),
        Head = V(-6, 0, 0),
        Left = new(66 + (30 * c.Wave(3)), -10),
        Right = new(66 - (30 * c.Wave(3)), -10),
        Straddle = 14,
        Wag = 22 * c.Wave(3),
    })
    { Speed = "AbilityBriePlaceTrapSpeed" };

    public static readonly Motion Graze = new(c => new Pose
    {
        Torso = V(24 * c.Ramp(0, 0.2f), 0, 0),
        Head = V(8 + (10 * c.Wave(4)), 8 * c.Wave(2), 0),
        Arms = new(-34, 16),
        Straddle = 14,
        Wag = 28 * c.Wave(3),
        Mood = FaceMood.Happy,
    })
    { Speed = "AbilityGiroEatSpeed" };

    /// <summary>
    /// The lift's arc spans the whole length of 1, so the character is back on the ground when the
    /// motion ends. With a speed of 2, that takes half a second.
    /// </summary>
    public static readonly Motion Meditate = new(c => new Pose
    {
        Lift = 0.22f * c.Arc(0, 1),
        Head = V(-8, 0, 0),
        Arms = new(20, 48),
        Legs = V(72, 72),
        Straddle = 34,
        Mood = FaceMood.Asleep,
    }, 1)
    { Speed = "AbilityRainbowZenSpeedMultiplier" };

    /// <summary>
    /// Squashes twice, until 0.12 before the hop and from 0.44 after it, with the hop itself from
    /// 0.08 to 0.46. The length comes from the ability's own constant, so the two stay equal.
    /// </summary>
    public static readonly Motion Sprout = new(c => c.Stance with
    {
        Lift = 0.3f * c.Arc(0.08f, 0.46f),
        Squash = 0.22f * (c.Arc(0, 0.12f) + c.Arc(0.44f, 0.6f)),
        Arms = new(10, 100 * c.Arc(0, 0.58f)),
        Straddle = 20,
        Mood = FaceMood.Happy,
    }, ClientExplosiveVinesAbility.ANIM_LENGHT)
    { Speed = "SlothSpeedMultiplier" };

    /// <summary>
    /// The torso, head and raised arm share one wave and so sway together; a different number in
    /// one of them would pull them out of time.
    /// </summary>
    public static readonly Motion Sing = new(c => c.Stance with
    {
        Torso = V(-5, 0, 7 * c.Wave(0.9f)),
        Head = V(-14, 0, 9 * c.Wave(0.9f)),
        Left = new(70, -16, 30),
        Right = new(24, 66 + (14 * c.Wave(0.9f))),
        Mood = FaceMood.Happy,
    });

    /// <summary>Its input picks one of three contortions.</summary>
    public static readonly Motion Shock = new(c =>
    {
        // Inputs 0, 1 and 2 become -1, 0 and 1: bent to one side, upright with the legs together,
        // or bent to the other side. The remainder brings larger inputs back into range, so 3 acts
        // as 0 and 4 as 1.
        var side = (c.Input % ShockVariants) - 1;
        return new Pose
        {
            Lift = 0.06f,
            Squash = -0.08f + (0.04f * c.Wave(17)),
            Body = V(-8, 0, (14 * side) + (4 * c.Wave(19))),
            Head = V(-12, 20 * side, 0),
            Left = new(0, 66 + (36 * side)),
            Right = new(0, 66 - (36 * side)),
            Legs = V(30, -30) * side,
            Straddle = 26,
            Ears = -10,
            Mood = FaceMood.Sad,
        };
    })
    { Input = ShockVariant, Blend = 0.03f };
}
