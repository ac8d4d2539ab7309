using Tamblor.Client.Match;

namespace Tamblor.Content.Characters;

/// <summary>Degrees by which an arm is swung forwards, raised outwards, and then swept across the chest.</summary>
internal readonly record struct Arm(float Swing, float Raise = 0, float Sweep = 0);

/// <summary>A whole figure at one moment; the default is the rig at rest. Turns are degrees: pitch bows, yaw turns right.</summary>
internal readonly record struct Pose
{
    public float Lift { get; init; }

    public float Lunge { get; init; }

    /// <summary>Positive flattens the figure onto its feet, negative stretches it.</summary>
    public float Squash { get; init; }

    public Vector3 Body { get; init; }

    public Vector3 Torso { get; init; }

    public Vector3 Head { get; init; }

    public Arm Left { get; init; }

    public Arm Right { get; init; }

    public Arm Arms { init => (Left, Right) = (value, value); }

    /// <summary>How far the left and the right leg are kicked forwards.</summary>
    public Vector2 Legs { get; init; }

    /// <summary>How far the legs are spread.</summary>
    public float Straddle { get; init; }

    /// <summary>Positive droops.</summary>
    public float Ears { get; init; }

    public float Wag { get; init; }

    /// <summary>How far a weapon in the left hand leans from upright, and towards which heading.</summary>
    public Vector2 Blade { get; init; }

    public FaceMood Mood { get; init; }
}

/// <summary>What a motion is posed from.</summary>
/// <param name="Time">Seconds since it began.</param>
/// <param name="Stance">How the figure would stand or run without it.</param>
/// <param name="Input">The value of its <see cref="Motion.Input"/>.</param>
internal readonly record struct Cue(float Time, Pose Stance, float Input = 0)
{
    /// <summary>From -1 to 1, so many times a second.</summary>
    public float Wave(float rate, float phase = 0) => MathF.Sin(MathF.Tau * ((Time * rate) + phase));

    /// <summary>From 0 to 1 and back like a bouncing ball, so many times a second.</summary>
    public float Bounce(float rate) => MathF.Abs(Wave(rate / 2));

    /// <summary>Eases from 0 to 1 between two moments.</summary>
    public float Ramp(float from, float to) => Maths.SmoothStep(Maths.InverseLerp(from, to, Time));

    /// <summary>Rises to 1 and falls back between two moments.</summary>
    public float Arc(float from, float to) => MathF.Sin(MathF.PI * Maths.InverseLerp(from, to, Time));
}

/// <summary>A movement that lasts <paramref name="Length"/> seconds after its trigger, or for as long as its flag is set.</summary>
internal sealed record Motion(Func<Cue, Pose> Sample, float Length = float.PositiveInfinity)
{
    /// <summary>The animator's number that multiplies its speed.</summary>
    public string? Speed { get; init; }

    /// <summary>The animator's number that steers it.</summary>
    public string? Input { get; init; }

    /// <summary>What plays when its flag is cleared.</summary>
    public Motion? Exit { get; init; }

    /// <summary>Seconds over which it takes over from the pose before.</summary>
    public float Blend { get; init; } = 0.12f;
}
