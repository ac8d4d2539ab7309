namespace Tamblor.Content.Sound;

/// <summary>The untuned ingredients of sound effects. Frequencies are in hertz and glide from the first to the second.</summary>
public static class Foley
{
    /// <summary>A pure glide: a pop or a bubble when short, a slide whistle when long, a thump when low.</summary>
    public static Recipe Blip(float from, float to, float seconds) => new(new Layer(Wave.Sine, new(from, to), seconds));

    public static Recipe Buzz(float from, float to, float seconds) =>
        new Recipe(new Layer(Wave.Saw, new(from, to), seconds) { Decay = 1.2f }).Filtered(Filter.LowPass, from * 7, to * 7);

    public static Recipe Boing(float from, float to, float seconds) =>
        new(new Layer(Wave.Triangle, new(from, to), seconds) { Vibrato = new(24, 0.12f), Decay = 1.5f });

    public static Recipe Zap(float from, float to, float seconds) => Buzz(from, to, seconds).Vibrato(67, 0.35f).Tremolo(31, 0.3f);

    public static Recipe Clang(float pitch, float seconds) =>
        new(new Layer(Wave.Sine, new(pitch, pitch * 0.99f), seconds) { Overtone = 2.76f, OvertoneDepth = 3, Decay = 3.5f });

    /// <summary>A rap on wood.</summary>
    public static Recipe Knock(float pitch) => Blip(pitch * 1.25f, pitch, 0.07f) + (Hiss(pitch * 4, pitch * 3, 0.03f) * 0.5f);

    /// <summary>A small animal's cry: the vowel is the resonance that the voice starts on.</summary>
    public static Recipe Cry(float from, float to, float seconds, float vowel = 1100) =>
        Buzz(from, to, seconds).Filtered(Filter.BandPass, vowel, vowel * 0.7f).Vibrato(9, 0.025f).Swell(0.15f) * 0.7f;

    public static Recipe Rumble(float from, float to, float seconds) => Noise(Filter.LowPass, from, to, seconds) * 2.5f;

    public static Recipe Hiss(float from, float to, float seconds) => Noise(Filter.BandPass, from, to, seconds);

    public static Recipe Whoosh(float from, float to, float seconds) => Hiss(from, to, seconds).Swell(0.4f) * 1.5f;

    public static Recipe Cymbal(float seconds) => Noise(Filter.HighPass, 6000, 7500, seconds) * 0.35f;

    public static Recipe Punch(float pitch, float seconds) =>
        Blip(pitch, pitch / 3, seconds) + (Rumble(pitch * 16, pitch * 3, seconds * 0.6f) * 0.5f);

    public static Recipe Boom(float pitch, float seconds) =>
        Blip(pitch, pitch / 3.5f, seconds * 0.6f) + Rumble(pitch * 22, pitch * 0.8f, seconds) + (Hiss(3000, 900, 0.08f) * 0.5f);

    public static Recipe Splash(float pitch, float seconds) =>
        Hiss(pitch * 3, pitch * 7, seconds) + (Scatter(Blip(pitch, pitch * 2.2f, 0.06f), 7, seconds) * 0.6f);

    public static Recipe Debris(float pitch, float seconds) => Scatter(Knock(pitch), 8, seconds) * 0.6f;

    public static Recipe Sparkle(float pitch, float seconds) => Scatter(Instruments.Bell(pitch, 0), 7, seconds) * 0.3f;

    /// <summary>Copies at uneven times and pitches, growing fainter.</summary>
    public static Recipe Scatter(Recipe grain, int count, float seconds)
    {
        var random = new Random(count + (int)(seconds * 1000));
        return Recipe.Mix(Enumerable.Range(0, count).Select(i =>
            grain.Pitched(0.7f + (0.8f * random.NextSingle())).At((i + (0.7f * random.NextSingle())) * seconds / count)
            * (1 - (0.7f * i / count))));
    }

    private static Recipe Noise(Filter filter, float from, float to, float seconds) =>
        new(new Layer(Wave.Noise, default, seconds) { Filter = filter, Cutoff = new(from, to), Decay = 2.5f });
}
