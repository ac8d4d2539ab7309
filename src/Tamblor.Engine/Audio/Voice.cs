namespace Tamblor.Engine;

/// <summary>One clip on its way to the speakers. Touched only under the lock of <see cref="AudioOutput"/>.</summary>
internal sealed class Voice
{
    // Gains glide over about five milliseconds; a jump would be heard as a click.
    private const float Glide = 1 / (0.005f * AudioClip.SampleRate);
    private const float Inaudible = 1e-4f;

    private AudioClip? clip;
    private double cursor;
    private Vector2 gain;
    private bool stopping;
    private bool unheard;

    /// <summary>The source that steers this voice; none once the voice only rings out.</summary>
    public AudioSource? Owner { get; private set; }

    public bool IsFree => clip is null;

    public int Priority { get; set; }

    public bool Loop { get; set; }

    public float Pitch { get; set; }

    /// <summary>Left and right.</summary>
    public Vector2 TargetGain { get; set; }

    public void Start(AudioSource owner, AudioClip newClip, float seconds)
    {
        Owner = owner;
        clip = newClip;
        cursor = (double)seconds * AudioClip.SampleRate;
        gain = TargetGain = Vector2.Zero;
        unheard = true;
        stopping = false;
    }

    /// <summary>Parts from the source: fading at once, or playing on to the clip's end.</summary>
    public void Release(bool fade)
    {
        Owner = null;
        Loop = false;
        stopping = fade;
    }

    public void MixInto(Span<Vector2> frames)
    {
        var samples = clip?.ReadySamples;
        if (stopping && (unheard || gain.X + gain.Y < Inaudible))
        {
            clip = null;
            return;
        }

        if (samples is null)
        {
            return;
        }

        var target = stopping ? Vector2.Zero : TargetGain;
        gain = unheard ? target : gain;
        unheard = false;
        for (var i = 0; i < frames.Length; i++)
        {
            if (cursor >= samples.Length)
            {
                if (!Loop || samples.Length == 0)
                {
                    clip = null;
                    Owner = null;
                    return;
                }

                cursor %= samples.Length;
            }

            var index = (int)cursor;
            var next = index + 1 < samples.Length ? samples[index + 1] : Loop ? samples[0] : 0;
            gain += (target - gain) * Glide;
            frames[i] += gain * float.Lerp(samples[index], next, (float)(cursor - index));
            cursor += Pitch;
        }
    }
}
