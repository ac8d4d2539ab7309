namespace Tamblor.Engine;

/// <summary>A value that each particle draws at random. A plain number or a pair converts to one.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);

    public float Pick() => GameRandom.Range(Min, Max);
}

public enum EmitterShape
{
    /// <summary>From within the radius, outwards.</summary>
    Sphere,

    /// <summary>From a disc, along <see cref="ParticleStyle.Direction"/> give or take <see cref="ParticleStyle.Angle"/>.</summary>
    Cone,

    /// <summary>From the edge of a circle around <see cref="ParticleStyle.Direction"/>, outwards.</summary>
    Ring,

    /// <summary>From within <see cref="ParticleStyle.Box"/>, aimed as a cone is.</summary>
    Box,
}

public enum ParticleFacing
{
    Camera,

    /// <summary>Lying flat, as a shock wave does.</summary>
    Ground,

    /// <summary>Drawn out along its motion, as a spark is.</summary>
    Motion,
}

/// <summary>How a kind of particle is born, moves and looks. Vary a preset with a <c>with</c> expression.</summary>
public sealed record ParticleStyle(Material Material)
{
    /// <summary>The part of the material's texture that a particle shows.</summary>
    public Rect Picture { get; init; } = new(0, 0, 1, 1);

    public ParticleFacing Facing { get; init; }

    public float Duration { get; init; } = 1;

    public float StartDelay { get; init; }

    public bool Loops { get; init; }

    /// <summary>Particles at the start of each run.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second throughout the run.</summary>
    public float Rate { get; init; }

    public int MaxParticles { get; init; } = 256;

    public EmitterShape Shape { get; init; }

    public float Radius { get; init; }

    public Vector3 Box { get; init; }

    public Vector3 Direction { get; init; } = Vector3.UnitY;

    public float Angle { get; init; } = 25;

    /// <summary>Whether particles move with their emitter instead of staying in the world.</summary>
    public bool FollowsEmitter { get; init; }

    public Spread Lifetime { get; init; } = 1;

    /// <summary>How many particles of this style are alive at most at one time.</summary>
    internal int MostAlive => Math.Min(MaxParticles, Burst + (int)MathF.Ceiling(Rate * Lifetime.Max) + 1);

    public Spread Speed { get; init; }

    public Spread Size { get; init; } = 0.3f;

    /// <summary>Degrees at birth.</summary>
    public Spread Rotation { get; init; }

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; init; }

    /// <summary>Downward acceleration; negative makes things rise.</summary>
    public float Gravity { get; init; }

    public float Drag { get; init; }

    public Color Color { get; init; } = Color.White;

    /// <summary>When given, each particle takes one of these, multiplied by the system's colour.</summary>
    public Color[] Palette { get; init; } = [];

    /// <summary>Evenly spaced colours that multiply a particle's own over its life.</summary>
    public Color[] ColorOverLife { get; init; } = [];

    public Curve? SizeOverLife { get; init; }

    public Curve? AlphaOverLife { get; init; }
}
