/*
 * Supplies the small motions of an idle animal, which MotionOf looks up by Habit. Each is a
 * function of the Cue's time laid over its Stance, so whatever a motion leaves out keeps the
 * standing pose. A new habit needs an enum member, a motion and an arm in the switch, or MotionOf
 * returns null for it.
 */
using Tamblor.Client.Match;
using static Tamblor.Content.Characters.Paint;

namespace Tamblor.Content.Characters;

/// <summary>What an animal does now and then when it is left standing.</summary>
internal enum Habit
{
    None,
    LookAround,
    Hop,
    Doze,
    Box,
    Dance,
}

internal static class Habits
{
    private static readonly Motion LookAround = new(c => c.Stance with
    {
        Torso = V(0, 12 * Glance(c), 0),
        Head = V(-4, 28 * Glance(c), 6 * Glance(c)),
    }, 2.4f);

    /// <summary>
    /// Bounce(2.5) is zero at 0, 0.4, 0.8 and 1.2 seconds, so the length holds exactly three hops,
    /// with the squash greatest at those touches.
    /// </summary>
    private static readonly Motion Hop = new(c => c.Stance with
    {
        Lift = 0.07f * c.Bounce(2.5f),
        Squash = 0.12f * MathF.Pow(1 - c.Bounce(2.5f), 2),
        Arms = new(40, 10),
        Ears = 16 * c.Wave(2.5f),
    }, 1.2f);

    /// <summary>
    /// The head sinks until 1.8 and hangs until the subtracted ramp jerks it up from 2.1 to 2.25,
    /// along with the little jump and the change of mood.
    /// </summary>
    private static readonly Motion Doze = new(c => c.Stance with
    {
        Head = V(18, 0, 10) * (c.Ramp(0, 1.8f) - c.Ramp(2.1f, 2.25f)),
        Ears = 18 * (c.Ramp(0, 1.8f) - c.Ramp(2.1f, 2.25f)),
        Lift = 0.05f * c.Arc(2.1f, 2.35f),
        Mood = c.Time < 2.1f ? FaceMood.Asleep : FaceMood.Calm,
    }, 2.6f);

    private static readonly Motion Box = new(c => c.Stance with
    {
        Lift = 0.025f * c.Bounce(4),
        Torso = V(4, 18 * c.Wave(2), 0),
        Head = V(0, -14 * c.Wave(2), 0),
        Left = new(70 + (26 * c.Wave(2)), -10),
        Right = new(70 - (26 * c.Wave(2)), -10),
        Mood = FaceMood.Fierce,
    }, 1.5f);

    private static readonly Motion Dance = new(c => c.Stance with
    {
        Squash = 0.05f * c.Wave(3),
        Torso = V(0, 10 * c.Wave(1.5f), 9 * c.Wave(1.5f)),
        Head = V(0, 0, -14 * c.Wave(1.5f)),
        Left = new(10, 40 + (30 * c.Wave(1.5f))),
        Right = new(10, 40 - (30 * c.Wave(1.5f))),
        Wag = 28 * c.Wave(1.5f),
        Mood = FaceMood.Happy,
    }, 2);

    public static Motion? MotionOf(Habit habit) => habit switch
    {
        Habit.LookAround => LookAround,
        Habit.Hop => Hop,
        Habit.Doze => Doze,
        Habit.Box => Box,
        Habit.Dance => Dance,
        _ => null,
    };

    /// <summary>
    /// Goes to 1 by 0.3 seconds, to -1 by 1.3 and back to 0 by 2.4; the middle ramp counts double
    /// because it crosses from 1 to -1.
    /// </summary>
    private static float Glance(Cue c) => c.Ramp(0, 0.3f) - (2 * c.Ramp(0.9f, 1.3f)) + c.Ramp(2, 2.4f);
}
