namespace Tamblor.Content.Sound;

/// <summary>A sound as a stack of layers. Recipes are mixed with <c>+</c> and scaled with <c>*</c>; times are in seconds.</summary>
public sealed class Recipe(params IEnumerable<Layer> layers)
{
    private float? loopLength;

    public IReadOnlyList<Layer> Layers { get; } = [.. layers];

    public float Length => loopLength ?? Layers.Max(layer => layer.Start + layer.Duration);

    public static Recipe operator +(Recipe first, Recipe second) => new([.. first.Layers, .. second.Layers]);

    public static Recipe operator *(Recipe recipe, float gain) => recipe.Map(layer => layer with { Gain = layer.Gain * gain });

    public static Recipe Mix(IEnumerable<Recipe> recipes) => new(recipes.SelectMany(recipe => recipe.Layers));

    public Recipe At(float delay) => Map(layer => layer with { Start = layer.Start + delay });

    public Recipe Pitched(float ratio) => Map(layer => layer with { Pitch = layer.Pitch * ratio, Cutoff = layer.Cutoff * ratio });

    /// <summary>Rises over a fraction of each layer's length, then falls.</summary>
    public Recipe Swell(float fraction) => Map(layer => layer with { Attack = layer.Duration * fraction, Decay = 1.2f });

    /// <summary>Keeps its level to the end instead of dying away.</summary>
    public Recipe Held() => Map(layer => layer with { Decay = 0.25f });

    public Recipe Vibrato(float rate, float depth) => Map(layer => layer with { Vibrato = new(rate, depth) });

    public Recipe Tremolo(float rate, float depth = 0.5f) => Map(layer => layer with { Tremolo = new(rate, depth) });

    public Recipe Filtered(Filter filter, float from, float to) => Map(layer => layer with { Filter = filter, Cutoff = new(from, to) });

    /// <summary>Plays so many times, each time changed by the pitch and gain ratios.</summary>
    public Recipe Repeat(int count, float interval, float pitch = 1, float gain = 1) =>
        Mix(Enumerable.Range(0, count).Select(i => At(i * interval).Pitched(MathF.Pow(pitch, i)) * MathF.Pow(gain, i)));

    public Recipe Echo(float delay = 0.11f) => Repeat(3, delay, gain: 0.3f);

    /// <summary>Makes a seamless loop: whatever sounds past the length wraps round to the start.</summary>
    public Recipe Looped(float length) => new(Layers) { loopLength = length };

    /// <summary>Makes a steady loop by cross-fading the sound with itself.</summary>
    public Recipe Drone() => Swell(0.5f).Repeat(2, Length / 2).Looped(Length);

    public AudioClip ToClip(string name) => new(name, Length, () => Synthesiser.Render(this));

    private Recipe Map(Func<Layer, Layer> change) => new(Layers.Select(change));
}
