/*
 * Turns a pitch and a length into a recipe, one method for each voice, all matching the Instrument
 * delegate so that Play and Song can take any of them as an argument. Most voices start from Note,
 * by way of Struck or Detuned or directly, and then shape its envelope and filter. Semitone and
 * Frequency convert note names to hertz for both jingles and songs.
 */
namespace Tamblor.Content.Sound;

/// <summary>Plays one note: a frequency in hertz, for about so many seconds.</summary>
public delegate Recipe Instrument(float pitch, float seconds);

/// <summary>The tuned voices that jingles and music share.</summary>
public static class Instruments
{
    /// <summary>
    /// A letter's index is its distance from C, with spaces holding the places of the sharps: g is
    /// at 7, so "g#" gives 8. Only sharps are read, so E flat is written D#.
    /// </summary>
    private const string NoteLetters = "c d ef g a b";
    private const int ConcertA = 69;

    /// <summary>
    /// The added 0.45 seconds lets notes ring over the next one, and gives Sparkle a sound although
    /// it passes a length of 0.
    /// </summary>
    public static Recipe Bell(float pitch, float seconds) => Struck(pitch, seconds + 0.45f, overtone: 3.5f, depth: 1.1f, decay: 3);

    /// <summary>
    /// The cap keeps held notes short: 0.1 seconds becomes 0.3, and anything from 0.3 up becomes
    /// 0.5.
    /// </summary>
    public static Recipe Marimba(float pitch, float seconds) => Struck(pitch, Math.Min(seconds, 0.3f) + 0.2f, 4, 1.3f, 3.5f);

    public static Recipe SteelDrum(float pitch, float seconds) =>
        Struck(pitch, seconds + 0.25f, 2.01f, 1.7f, 2.5f) + (Struck(pitch * 2, 0.25f, 1.5f, 0.6f, 3) * 0.3f);

    public static Recipe Keys(float pitch, float seconds) => Struck(pitch, seconds + 0.15f, 1, 1.8f, 1.6f);

    /// <summary>
    /// The cutoff follows the pitch, so low and high notes dull alike: at 440 Hz it falls from 3960
    /// to 528, staying above the fundamental.
    /// </summary>
    public static Recipe Pluck(float pitch, float seconds) =>
        new Recipe(Note(Wave.Saw, pitch, seconds + 0.12f) with { Decay = 2.2f }).Filtered(Filter.LowPass, pitch * 9, pitch * 1.2f);

    public static Recipe Chip(float pitch, float seconds) =>
        new Recipe(Note(Wave.Square, pitch, seconds) with { Decay = 0.6f, Gain = 0.75f }).Filtered(Filter.LowPass, 6500, 4000);

    public static Recipe Flute(float pitch, float seconds) =>
        new(Note(Wave.Triangle, pitch, seconds + 0.03f) with { Attack = 0.025f, Decay = 0.45f, Vibrato = new(5.5f, 0.005f) });

    public static Recipe Brass(float pitch, float seconds) =>
        Detuned(Note(Wave.Saw, pitch, seconds + 0.03f) with { Attack = 0.02f, Decay = 0.5f })
            .Filtered(Filter.LowPass, pitch * 6, pitch * 3);

    public static Recipe Organ(float pitch, float seconds) =>
        (Flute(pitch, seconds) * 0.7f) + (Flute(pitch * 2, seconds) * 0.35f) + (Flute(pitch * 3, seconds) * 0.15f);

    public static Recipe Pad(float pitch, float seconds) =>
        Detuned(Note(Wave.Saw, pitch, seconds + 0.2f) with { Attack = seconds * 0.25f, Decay = 0.6f }).Filtered(Filter.LowPass, 1300, 900);

    public static Recipe Bass(float pitch, float seconds) =>
        new Recipe(Note(Wave.Sine, pitch, seconds) with { Decay = 0.7f }) + (Pluck(pitch, seconds * 0.6f) * 0.6f);

    /// <summary>Notes one after another, such as "C5 E5 G5+C6"; a plus makes a chord, a dot rests, and the last note may be held.</summary>
    public static Recipe Play(Instrument instrument, string notes, float step, float? lastNote = null)
    {
        var steps = notes.Split(' ');
        // C4 is key 60, so A4 is 9 + 12 × 5 = 69, or 440 Hz. The octave is the last character,
        // hence a single digit. Rests still take up a step.
        return Recipe.Mix(
            from entry in steps.Index()
            where entry.Item != "."
            from note in entry.Item.Split('+')
            let pitch = Frequency(Semitone(note.AsSpan()[..^1]) + (12 * (note[^1] - '0' + 1)))
            select instrument(pitch, entry.Index == steps.Length - 1 ? lastNote ?? step : step).At(entry.Index * step));
    }

    /// <summary>Semitones above C of a name such as "F" or "f#".</summary>
    internal static int Semitone(ReadOnlySpan<char> name) =>
        NoteLetters.IndexOf(char.ToLowerInvariant(name[0])) is >= 0 and var semitone
            ? semitone + (name.Contains('#') ? 1 : 0)
            : throw new FormatException($"Not a note: {name}");

    /// <summary>The frequency of a key number, middle C being 60.</summary>
    internal static float Frequency(int key) => 440 * MathF.Pow(2, (key - ConcertA) / 12f);

    private static Layer Note(Wave wave, float pitch, float seconds) => new(wave, new(pitch, pitch), seconds);

    private static Recipe Struck(float pitch, float seconds, float overtone, float depth, float decay) =>
        new(Note(Wave.Sine, pitch, seconds) with { Overtone = overtone, OvertoneDepth = depth, Decay = decay });

    /// <summary>
    /// At 440 Hz the copies lie about 2.6 Hz apart and beat slowly. The second copy's gain is
    /// replaced, not multiplied.
    /// </summary>
    private static Recipe Detuned(Layer layer) =>
        new Recipe(layer with { Pitch = layer.Pitch * 0.997f }, layer with { Pitch = layer.Pitch * 1.003f, Gain = 0.6f }) * 0.55f;
}
