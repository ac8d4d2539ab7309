namespace Tamblor.Content.Sound;

public enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,
    Noise,
}

public enum Filter
{
    None,
    LowPass,
    BandPass,
    HighPass,
}

/// <summary>A frequency that glides from one value to another over the length of a layer.</summary>
public readonly record struct Sweep(float From, float To)
{
    public static Sweep operator *(Sweep sweep, float ratio) => new(sweep.From * ratio, sweep.To * ratio);

    public float At(float progress) => From == To ? From : From * MathF.Pow(To / From, progress);
}

/// <summary>A slow wobble: so many times a second, by this fraction.</summary>
public readonly record struct Wobble(float Rate, float Depth)
{
    public float At(float seconds) => Depth == 0 ? 0 : Depth * MathF.Sin(MathF.Tau * Rate * seconds);
}

/// <summary>One oscillator with its filter and envelope: the atom that every sound and tune is made of.</summary>
public sealed record Layer(Wave Wave, Sweep Pitch, float Duration)
{
    public float Start { get; init; }

    public float Gain { get; init; } = 1;

    /// <summary>Seconds to reach full level.</summary>
    public float Attack { get; init; } = 0.003f;

    /// <summary>How sharply the level falls after the attack: 0 holds, 1 is a straight line, more is percussive.</summary>
    public float Decay { get; init; } = 2;

    public Filter Filter { get; init; }

    public Sweep Cutoff { get; init; }

    public Wobble Vibrato { get; init; }

    public Wobble Tremolo { get; init; }

    /// <summary>The modulating partial, as a multiple of the pitch. Whole numbers sound woody, others metallic.</summary>
    public float Overtone { get; init; }

    public float OvertoneDepth { get; init; }
}
