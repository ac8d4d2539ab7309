/*
 * Mixes a recipe's layers into one buffer of samples. The public Render makes each distinct note
 * once, at full gain and from time zero, then adds it at every layer's own start and gain, and
 * levels the finished mix last. The private Render builds a note block by block: it works out
 * pitch, envelope and cutoff for the block's end, then runs an oscillator through the filter
 * sample by sample. Tune must come before Process, which reads the coefficients that it sets,
 * while the filter's two states carry over from block to block.
 */
namespace Tamblor.Content.Sound;

/// <summary>Turns a recipe into samples.</summary>
public static class Synthesiser
{
    private const float Rate = AudioClip.SampleRate;
    private const float PeakLimit = 0.9f;
    private const float TargetLoudness = 0.25f;
    private const int LoudnessWindow = AudioClip.SampleRate / 10;
    private const float ReleaseSeconds = 0.012f;

    // Pitch, cutoff and envelope move slowly, so they are worked out once for this many samples.
    private const int ControlBlock = 16;

    public static float[] Render(Recipe recipe)
    {
        var samples = new float[(int)(recipe.Length * Rate)];

        // A tune plays the same few notes hundreds of times.
        var notes = new Dictionary<Layer, float[]>();
        foreach (var layer in recipe.Layers)
        {
            // With start and gain neutral, layers that differ only in when and how loudly they
            // sound are equal as keys and share one note.
            var shape = layer with { Start = 0, Gain = 1 };
            if (!notes.TryGetValue(shape, out var note))
            {
                notes[shape] = note = Render(shape);
            }

            // What rings past the end of a loop belongs at its beginning.
            var start = (int)(layer.Start * Rate);
            var gain = layer.Gain;
            for (var i = 0; i < note.Length; i++)
            {
                // With 1000 samples, a start of 900 and a note of 300, the last 200 samples land
                // on 0 to 199.
                samples[(start + i) % samples.Length] += note[i] * gain;
            }
        }

        Level(samples);
        return samples;
    }

    private static float[] Render(Layer layer)
    {
        var samples = new float[(int)(layer.Duration * Rate)];
        // The seed comes from the layer itself, so the same layer gives the same noise at every
        // render.
        var noise = new Random((int)(layer.Cutoff.From + samples.Length));
        var filter = default(StateVariableFilter);
        float phase = 0, overtonePhase = 0, level = 0;
        for (var block = 0; block < samples.Length; block += ControlBlock)
        {
            var end = Math.Min(block + ControlBlock, samples.Length);
            var seconds = end / Rate;
            var progress = (float)end / samples.Length;
            var step = layer.Pitch.At(progress) * (1 + layer.Vibrato.At(seconds)) / Rate;
            // The level climbs in a straight line to the envelope's value at the block's end,
            // since a jump at each block would be heard. The last block may be short, hence the
            // division by its real length: 40 samples make blocks of 16, 16 and 8.
            var levelStep = (Envelope(layer, seconds) - level) / (end - block);
            var depth = layer.OvertoneDepth * MathF.Pow(1 - progress, 4);
            filter.Tune(layer.Cutoff.At(progress), layer.Filter);
            for (var i = block; i < end; i++)
            {
                // Phases count cycles and wrap at 1, so they lose no precision over a long note.
                phase = (phase + step) % 1;
                overtonePhase = (overtonePhase + (step * layer.Overtone)) % 1;
                // The square is the difference of two saws half a cycle apart, and so inherits
                // their rounded jumps. At phase 0.25 it is 0.6 * (-0.5 - 0.5), or -0.6.
                var sample = layer.Wave switch
                {
                    Wave.Sine => MathF.Sin((MathF.Tau * phase) + (depth * MathF.Sin(MathF.Tau * overtonePhase))),
                    Wave.Triangle => (4 * Math.Abs(phase - 0.5f)) - 1,
                    Wave.Square => 0.6f * (Saw(phase, step) - Saw((phase + 0.5f) % 1, step)),
                    Wave.Saw => Saw(phase, step),
                    _ => (noise.NextSingle() * 2) - 1,
                };
                level += levelStep;
                samples[i] = filter.Process(sample) * level;
            }
        }

        return samples;
    }

    private static float Envelope(Layer layer, float seconds)
    {
        // Rounding could put the time past the end, and a negative base with a fractional power
        // gives NaN.
        var left = Math.Max(0, layer.Duration - seconds);
        // With a duration of 1, an attack of 0.2 and a decay of 2, the shape at 0.6 seconds is
        // (0.4 / 0.8) squared, or 0.25.
        var shape = seconds < layer.Attack ? seconds / layer.Attack : MathF.Pow(left / (layer.Duration - layer.Attack), layer.Decay);
        return shape * Math.Min(1, left / ReleaseSeconds) * (1 - layer.Tremolo.Depth + layer.Tremolo.At(seconds));
    }

    /// <summary>A sawtooth whose jump is rounded off over one sample, which keeps high notes from aliasing.</summary>
    private static float Saw(float phase, float step)
    {
        // At phase 0 the correction is -1 and lifts the saw from -1 to 0; just before phase 1 it
        // nears 1 and brings the saw down to 0, so both sides meet.
        var edge = phase < step ? -MathF.Pow(1 - (phase / step), 2) : phase > 1 - step ? MathF.Pow(1 + ((phase - 1) / step), 2) : 0;
        return (2 * phase) - 1 - edge;
    }

    /// <summary>Brings the loudest tenth of a second to a common level, as far as the peak allows.</summary>
    private static void Level(float[] samples)
    {
        float peak = 0, loudest = 0;
        double energy = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var leaving = i >= LoudnessWindow ? samples[i - LoudnessWindow] : 0;
            // A running sum over the window: the newest square enters and the oldest leaves. It is
            // a double because float errors would pile up.
            energy += (samples[i] * samples[i]) - (leaving * leaving);
            loudest = Math.Max(loudest, (float)energy);
            peak = Math.Max(peak, Math.Abs(samples[i]));
        }

        // The smaller gain wins. A peak of 0.5 allows 1.8; a loudness of 0.2 asks for 1.25 and
        // gets it, but one of 0.1 asks for 2.5 and is held to 1.8.
        var gain = Math.Min(PeakLimit / peak, TargetLoudness / MathF.Sqrt(loudest / LoudnessWindow));
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }

    private struct StateVariableFilter
    {
        private const float GentleDamping = 1.2f;
        private const float ResonantDamping = 0.45f;
        private const float HighestCutoff = 18000;

        private Filter kind;
        private float tuning;
        private float damping;
        private float makeUp;
        private float bandState;
        private float lowState;

        public void Tune(float cutoff, Filter filter)
        {
            kind = filter;
            tuning = MathF.Tan(MathF.PI * Math.Min(cutoff, HighestCutoff) / Rate);
            damping = filter == Filter.BandPass ? ResonantDamping : GentleDamping;
            // Band and low depend on each other within one sample; this factor solves that loop in
            // advance.
            makeUp = 1 / (1 + (tuning * (tuning + damping)));
        }

        public float Process(float input)
        {
            if (kind == Filter.None)
            {
                return input;
            }

            var band = makeUp * (bandState + (tuning * (input - lowState)));
            var low = lowState + (tuning * band);
            // The states move on only after both outputs are known, because those are worked out
            // from the old states.
            bandState = (2 * band) - bandState;
            lowState = (2 * low) - lowState;
            return kind switch
            {
                Filter.LowPass => low,
                Filter.BandPass => band,
                _ => input - (damping * band) - low,
            };
        }
    }
}
