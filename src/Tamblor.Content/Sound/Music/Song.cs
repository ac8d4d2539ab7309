using System.Text.RegularExpressions;

namespace Tamblor.Content.Sound;

/// <summary>
/// How the band accompanies a tune. Patterns have one character for each sixteenth of a bar, and a dash holds a note.
/// Drums: k kick, s snare, h hat, o open hat, t tom, w woodblock. Bass and chords: 1, 3, 5 and 8 are notes of the chord, x all of it.
/// </summary>
internal sealed record Groove(string Drums, string Percussion, string Bass, string Chords, float Swing = 0);

/// <summary>
/// A looping tune, written in C or A minor and transposed. A phrase is four bars such as "Am:a-CE.ED-": the chord, then eight
/// eighth notes, where small letters are the middle octave, capitals the one above, a dash holds and a dot rests.
/// </summary>
internal sealed partial record Song(string Id, int Tempo, int Transpose, Groove Groove)
{
    private const int StepsInBar = 16;
    private const int BarsInPhrase = 4;
    private const int Bars = 32;
    private const int MiddleC = 60;
    private const int Octave = 12;

    /// <summary>Carries the tune the first time through.</summary>
    public required Instrument Lead { get; init; }

    /// <summary>Takes over the second time, with the lead an octave above it.</summary>
    public required Instrument SecondLead { get; init; }

    public required Instrument Backing { get; init; }

    public required string Call { get; init; }

    public required string Answer { get; init; }

    public required string Bridge { get; init; }

    private float Step => 60f / Tempo / 4;

    private float Length => Bars * StepsInBar * Step;

    public AudioClip ToClip() => new(Id, Length, () => Synthesiser.Render(Arrange()));

    [GeneratedRegex(@"(?<note>[a-gA-G]#?)(?<hold>-*)|\.")]
    private static partial Regex MelodyToken();

    private static Recipe Drum(char symbol) => symbol switch
    {
        'k' => Foley.Blip(150, 42, 0.16f) * 0.75f,
        's' => (Foley.Hiss(2600, 1800, 0.14f) * 0.4f) + (Foley.Blip(240, 170, 0.08f) * 0.3f),
        'h' => Foley.Cymbal(0.045f) * 0.35f,
        'o' => Foley.Cymbal(0.18f) * 0.3f,
        't' => Foley.Blip(190, 105, 0.2f) * 0.4f,
        'w' => Foley.Knock(880) * 0.16f,
        _ => throw new FormatException($"Not a drum: {symbol}"),
    };

    /// <summary>The symbols of a pattern, each with its step and the steps it lasts.</summary>
    private static IEnumerable<(char Symbol, int Step, int Steps)> Hits(string pattern) =>
        from entry in pattern.Index()
        where entry.Item is not ('.' or '-')
        select (entry.Item, entry.Index, 1 + pattern.Skip(entry.Index + 1).TakeWhile(next => next == '-').Count());

    private Recipe Arrange()
    {
        var bars = string.Join(' ', Call, Answer, Bridge, Answer).Split(' ');
        if (bars.Length * 2 != Bars)
        {
            throw new FormatException($"{Id}: each phrase needs {BarsInPhrase} bars");
        }

        return Recipe.Mix(Enumerable.Range(0, Bars).Select(index =>
        {
            var bar = bars[index % bars.Length].Split(':');
            var secondTime = index >= bars.Length;
            var melody = secondTime
                ? (Melody(bar[1], SecondLead, 0) * 0.4f) + (Melody(bar[1], Lead, Octave) * 0.12f)
                : Melody(bar[1], Lead, 0) * 0.48f;
            return (melody.Repeat(2, Step * 3, gain: 0.2f) + Harmony(bar[0], index) + Rhythm(index)).At(index * StepsInBar * Step);
        })).Looped(Length);
    }

    private Recipe Melody(string notes, Instrument instrument, int shift)
    {
        List<Recipe> played = [];
        var step = 0;
        foreach (var token in MelodyToken().Matches(notes).AsEnumerable())
        {
            var steps = 2 * (1 + token.Groups["hold"].Length);
            if (token.Groups["note"] is { Success: true, Value: var note })
            {
                var key = MiddleC + Instruments.Semitone(note) + (char.IsUpper(note[0]) ? Octave : 0);
                played.Add(Note(instrument, key + shift, step, steps));
            }

            step += steps;
        }

        return step == StepsInBar ? Recipe.Mix(played) : throw new FormatException($"{Id}: \"{notes}\" does not fill a bar");
    }

    private Recipe Harmony(string chord, int bar)
    {
        // Roots from G up drop an octave, so that the accompaniment stays under the tune.
        var root = Instruments.Semitone(chord) is var semitone && semitone >= 7 ? semitone - Octave : semitone;
        var third = chord.EndsWith('m') ? 3 : 4;
        var harmony = (Part(Groove.Bass, Instruments.Bass, MiddleC - (2 * Octave) + root) * 0.36f)
            + (Part(Groove.Chords, Backing, MiddleC - Octave + root + (root < 0 ? Octave : 0)) * 0.15f);
        var inBridge = bar / BarsInPhrase % 4 == 2;
        return inBridge || bar >= Bars / 2 ? harmony + (Part("x---------------", Instruments.Pad, MiddleC + root) * 0.06f) : harmony;

        Recipe Part(string pattern, Instrument instrument, int key) => Recipe.Mix(
            from hit in Hits(pattern)
            from tone in hit.Symbol == 'x' ? "135" : $"{hit.Symbol}"
            let interval = tone switch { '1' => 0, '3' => third, '5' => 7, _ => Octave }
            select Note(instrument, key + interval, hit.Step, hit.Steps));
    }

    private Recipe Rhythm(int bar)
    {
        var drums = bar % 8 == 7 && Groove.Drums.Contains('s') ? Groove.Drums[..10] + "s.sstt" : Groove.Drums;
        var hits = Recipe.Mix(Hits(drums).Concat(Hits(Groove.Percussion)).Select(hit => Drum(hit.Symbol).At(TimeOf(hit.Step))));
        return bar % 8 == 0 ? hits + (Foley.Cymbal(1) * 0.3f) : hits;
    }

    private Recipe Note(Instrument instrument, int key, int step, int steps) =>
        instrument(Instruments.Frequency(key + Transpose), steps * Step * 0.9f).At(TimeOf(step));

    private float TimeOf(int step) => (step + (step % 4 == 2 ? Groove.Swing : 0)) * Step;
}
