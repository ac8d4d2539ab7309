namespace Tamblor.Engine;

/// <summary>Plays one clip at a time, flat or from its place in the world. It stops when it is disabled.</summary>
public sealed class AudioSource : Behaviour
{
    public const int DefaultPriority = 128;
    public const float MaxPitch = 4;

    private const float FullVolumeDistance = 1;
    private const float WidestPan = 0.6f;

    private Voice? voice;
    private double position;
    private bool restarted;

    /// <summary>Changing it stops the source.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
            {
                Stop();
                field = value;
            }
        }
    }

    public AudioMixerGroup? Output { get; set; }

    public float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    public float Pitch { get; set => field = Math.Clamp(value, 0, MaxPitch); } = 1;

    public bool Loop { get; set; }

    /// <summary>When voices run out, higher numbers fall silent first.</summary>
    public int Priority { get; set; } = DefaultPriority;

    /// <summary>Whether the sound comes from the source's position, fading in a straight line to <see cref="MaxDistance"/>.</summary>
    public bool Spatial { get; set; }

    public float MaxDistance { get; set; } = 10;

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip. Set on a stopped source, it is where the next <see cref="Play"/> begins.</summary>
    public float PlaybackTime
    {
        get => (float)position;
        set
        {
            position = Math.Clamp(value, 0, Clip?.Length ?? 0);
            restarted = true;
        }
    }

    /// <summary>Starts the clip, over again if it is playing.</summary>
    public void Play()
    {
        if (Clip is null || !IsActiveAndEnabled)
        {
            return;
        }

        if (IsPlaying)
        {
            position = 0;
        }
        else
        {
            IsPlaying = true;
            AudioOutput.Add(this);
        }

        restarted = true;
    }

    public void Stop() => Finish(fade: true);

    // The voice is started here rather than in Play, so that it begins with all the settings made in the same frame.
    internal void Advance(float seconds)
    {
        var clip = Clip!;
        var pitch = Pitch * (Output?.TotalPitch ?? 1);
        if (restarted)
        {
            restarted = false;
            StartVoice(clip);
        }
        else
        {
            position += seconds * pitch;
        }

        if (position >= clip.Length)
        {
            if (!Loop || clip.Length <= 0)
            {
                // The speakers lag behind the clock, so the voice is left to reach the end by itself.
                Finish(fade: false);
                return;
            }

            position %= clip.Length;
        }

        if (voice?.Owner == this)
        {
            voice.Priority = Priority;
            voice.Loop = Loop;
            voice.Pitch = pitch;
            voice.TargetGain = Placement() * Volume * (Output?.TotalGain ?? 1);
        }
        else if (Loop)
        {
            StartVoice(clip, evict: false);
        }
    }

    protected override void WhenDisabled() => Stop();

    private void StartVoice(AudioClip clip, bool evict = true)
    {
        ReleaseVoice(fade: true);
        if (AudioOutput.IsOpen)
        {
            clip.Prepare();
            voice = AudioOutput.TakeVoice(evict ? Priority : int.MaxValue);
            voice?.Start(this, clip, PlaybackTime);
        }
    }

    private void Finish(bool fade)
    {
        position = 0;
        if (IsPlaying)
        {
            IsPlaying = false;
            AudioOutput.Remove(this);
            ReleaseVoice(fade);
        }
    }

    private void ReleaseVoice(bool fade)
    {
        lock (AudioOutput.Gate)
        {
            if (voice?.Owner == this)
            {
                voice.Release(fade);
            }

            voice = null;
        }
    }

    /// <summary>The left and right gains for where the source is.</summary>
    private Vector2 Placement()
    {
        if (!Spatial || AudioListener.Current is not { } listener)
        {
            return Vector2.One;
        }

        var offset = Transform.Position - listener.Transform.Position;
        var reach = Math.Max(MaxDistance - FullVolumeDistance, float.Epsilon);
        var nearness = 1 - Math.Clamp((offset.Length() - FullVolumeDistance) / reach, 0, 1);
        var pan = Math.Clamp(Vector3.Dot(offset, listener.Transform.Right) / reach, -WidestPan, WidestPan);
        return float.IsNaN(nearness) ? Vector2.Zero : new Vector2(1 - Math.Max(pan, 0), 1 + Math.Min(pan, 0)) * nearness;
    }
}
