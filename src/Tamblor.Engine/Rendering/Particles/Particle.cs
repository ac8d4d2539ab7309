/*
 * Holds one particle's state, which ParticleSystem spawns and advances in place, and derives its
 * look from age as a share of lifetime. The system removes particles whose age reaches their
 * lifetime, which keeps that share below 1.
 */
namespace Tamblor.Engine;

/// <summary>One live particle.</summary>
internal struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Color Color;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Rotation;
    public float Spin;

    public readonly float SizeIn(ParticleStyle style) => Size * (style.SizeOverLife?.Evaluate(Age / Lifetime) ?? 1);

    public readonly Color ColorIn(ParticleStyle style)
    {
        var (life, color, ramp) = (Age / Lifetime, Color, style.ColorOverLife);
        if (ramp.Length > 0)
        {
            // With three colours and 0.75 of life gone, this is 1.5: halfway from the second to
            // the third. The Min below lets a single colour blend with itself.
            var at = life * (ramp.Length - 1);
            color *= Color.Lerp(ramp[(int)at], ramp[Math.Min((int)at + 1, ramp.Length - 1)], at % 1);
        }

        return color.WithAlpha(color.A * (style.AlphaOverLife?.Evaluate(life) ?? 1));
    }

    /// <summary>
    /// Half its width and height as two vectors in the plane it is drawn in, where it moves by <paramref name="motion"/>.
    /// </summary>
    public readonly (Vector2 Right, Vector2 Up) AxesIn(ParticleStyle style, Vector2 motion)
    {
        const float StretchPerSpeed = 0.25f;
        var half = SizeIn(style) / 2;
        if (style.Facing == ParticleFacing.Motion && motion != Vector2.Zero)
        {
            // Up follows the motion and alone is stretched: size 1 at speed 2 gives half a width
            // of 0.5 and half a length of 0.75.
            var along = motion.Normalized() * half;
            return (new Vector2(along.Y, -along.X), along * (1 + (motion.Length() * StretchPerSpeed)));
        }

        var (sin, cos) = MathF.SinCos(Rotation * Maths.DegreesToRadians);
        return (new Vector2(cos, sin) * half, new Vector2(-sin, cos) * half);
    }
}
