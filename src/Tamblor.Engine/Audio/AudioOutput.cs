namespace Tamblor.Engine;

/// <summary>
/// The software mixer. A host with a sound device opens it and pulls samples from any thread.
/// Sources keep time by the engine's clock, so the game behaves the same when nobody pulls.
/// </summary>
public static class AudioOutput
{
    private const int VoiceCount = 64;
    private const float Ceiling = 0.98f;
    private const float LimiterRecovery = 1 / (0.25f * AudioClip.SampleRate);

    private static readonly Voice[] Voices = [.. Enumerable.Range(0, VoiceCount).Select(_ => new Voice())];
    private static readonly List<AudioSource> Playing = [];
    private static float limiterGain = 1;

    /// <summary>Whether a host pulls samples. While none does, no clip is ever rendered.</summary>
    public static bool IsOpen { get; set; }

    internal static Lock Gate { get; } = new();

    /// <summary>Fills stereo frames (x left, y right) at <see cref="AudioClip.SampleRate"/>.</summary>
    public static void Mix(Span<Vector2> frames)
    {
        frames.Clear();
        lock (Gate)
        {
            foreach (var voice in Voices)
            {
                voice.MixInto(frames);
            }
        }

        // A chain of explosions ducks the whole mix instead of clipping it.
        foreach (ref var frame in frames)
        {
            var peak = Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y));
            limiterGain = Math.Min(limiterGain + ((1 - limiterGain) * LimiterRecovery), Ceiling / peak);
            frame *= limiterGain;
        }
    }

    /// <summary>Advances the playing sources and hands their settings to the mixer. Runs at the end of each frame.</summary>
    internal static void Update(float unscaledDeltaTime)
    {
        lock (Gate)
        {
            for (var i = Playing.Count - 1; i >= 0; i--)
            {
                Playing[i].Advance(unscaledDeltaTime);
            }
        }
    }

    internal static void Reset()
    {
        while (Playing.Count > 0)
        {
            Playing[^1].Stop();
        }
    }

    internal static void Add(AudioSource source) => Playing.Add(source);

    internal static void Remove(AudioSource source) => Playing.Remove(source);

    /// <summary>A free voice, or else the least important one that is no more important than the newcomer.</summary>
    internal static Voice? TakeVoice(int priority)
    {
        Voice? weakest = null;
        foreach (var voice in Voices)
        {
            if (voice.IsFree)
            {
                return voice;
            }

            if (voice.Priority >= (weakest?.Priority ?? priority))
            {
                weakest = voice;
            }
        }

        return weakest;
    }
}
