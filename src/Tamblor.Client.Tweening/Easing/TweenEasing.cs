using static System.MathF;

namespace Tamblor.Client.Tweening;

public delegate float FloatEase(float start, float end, float alpha);

/// <summary>The ease functions. Each family is written as its "in" shape; the other two are mirrored from it.</summary>
public static class TweenEasing
{
    private const float BackOvershoot = 1.70158f;
    private const float InOutBackOvershoot = 2.5949094f;
    private const float ElasticPeriod = 0.3f;

    // The two fixed curves, as (time, value) keys that the curve comes to rest at.
    private static readonly Vector2[] _punch =
    [
        new(0, 0), new(0.112586f, 0.9976035f), new(0.3120486f, -0.1720615f), new(0.4316337f, 0.07030682f),
        new(0.5524869f, -0.03141804f), new(0.6549395f, 0.003909959f), new(0.770987f, -0.009817753f),
        new(0.8838775f, 0.001939224f), new(1, 0),
    ];

    private static readonly Vector2[] _shake = [new(0, 0), new(0.25f, 1), new(0.75f, -1), new(1, 0)];

    // Listed in the order of TweenEaseType.
    private static readonly Dictionary<TweenEaseType, FloatEase> _eases = ByType(
    [
        Ease(t => t),
        Ease(t => t),
        Ease(t => SmoothThrough(_punch, t)),
        Ease(t => SmoothThrough(_shake, t)),
        Ease(Spring),
        .. Family(t => 1 - Cos(t * PI / 2)),
        .. Family(t => t * t),
        .. Family(t => t * t * t),
        .. Family(t => t * t * t * t),
        .. Family(t => t * t * t * t * t),
        .. Family(t => Pow(2, 10 * (t - 1))),
        .. Family(t => 1 - Sqrt(1 - t * t)),
        .. Family(t => 1 - Bounce(1 - t)),
        .. Family(t => Back(t, BackOvershoot), t => Back(t, InOutBackOvershoot)),
        .. Family(Elastic).Select(PinnedEnds),
    ]);

    /// <summary>The function of an ease type; an unknown type is linear.</summary>
    public static FloatEase GetFloat(TweenEaseType easeType) => _eases.GetValueOrDefault(easeType, _eases[TweenEaseType.Linear]);

    private static Dictionary<TweenEaseType, FloatEase> ByType(FloatEase[] eases) =>
        eases.Select((ease, type) => (ease, type)).ToDictionary(pair => (TweenEaseType)pair.type, pair => pair.ease);

    private static FloatEase Ease(Func<float, float> shape) => (start, end, alpha) => start + (end - start) * shape(alpha);

    private static FloatEase[] Family(Func<float, float> easeIn, Func<float, float>? inOutHalf = null)
    {
        var half = inOutHalf ?? easeIn;
        return [Ease(easeIn), Ease(t => 1 - easeIn(1 - t)), Ease(t => t < 0.5f ? half(2 * t) / 2 : 1 - half(2 - 2 * t) / 2)];
    }

    // The elastic eases land exactly on their start and end, not on the start plus the span.
    private static FloatEase PinnedEnds(FloatEase ease) => (start, end, alpha) => alpha switch
    {
        0 => start,
        1 => end,
        _ => ease(start, end, alpha),
    };

    private static float Spring(float t) => (Sin(t * PI * (0.2f + 2.5f * t * t * t)) * Pow(1 - t, 2.2f) + t) * (1 + 1.2f * (1 - t));

    private static float Back(float t, float overshoot) => t * t * (overshoot * (t - 1) + t);

    private static float Elastic(float t) =>
        t is 0 or 1 ? t : -Pow(2, 10 * (t - 1)) * Sin((t - 1 - ElasticPeriod / 4) * Tau / ElasticPeriod);

    private static float Bounce(float t)
    {
        const float Span = 2.75f;
        var (middle, height) = (t * Span) switch
        {
            < 1 => (0f, 0f),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        var offset = t * Span - middle;
        return offset * offset + height;
    }

    /// <summary>A curve through (time, value) keys that comes to rest at each.</summary>
    private static float SmoothThrough(Vector2[] keys, float t)
    {
        for (var i = 1; i < keys.Length; i++)
        {
            if (t < keys[i].X)
            {
                var s = Max(0, (t - keys[i - 1].X) / (keys[i].X - keys[i - 1].X));
                return keys[i - 1].Y + (keys[i].Y - keys[i - 1].Y) * (3 * s * s - 2 * s * s * s);
            }
        }

        return keys[^1].Y;
    }
}
