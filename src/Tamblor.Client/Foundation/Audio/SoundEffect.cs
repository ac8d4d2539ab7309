namespace Tamblor.Client.Foundation;

/// <summary>One sound on a source that it has on loan from the <see cref="SoundEffectPlayer"/>.</summary>
public sealed class SoundEffect(AudioSource source, SoundEffectPlaySettings playSettings, Action<SoundEffect> onFinished) : ISoundEffect
{
    public const float DefaultDistance = 10;

    private bool disposedSource;

    public AudioSource Source { get; } = source;

    public bool Disposed => disposedSource || Source.IsDestroyed;

    public float Pitch
    {
        get => Live?.Pitch ?? 1;
        set => Live?.Pitch = value;
    }

    public float Distance
    {
        get => Live?.MaxDistance ?? DefaultDistance;
        set => Live?.MaxDistance = value;
    }

    public float Volume
    {
        get => Live?.Volume ?? 0;
        set => Live?.Volume = value;
    }

    public float Time
    {
        get => Live?.PlaybackTime ?? 0;
        set => Live?.PlaybackTime = value;
    }

    public bool Spatial
    {
        get => Live?.Spatial ?? false;
        set => Live?.Spatial = value;
    }

    public Vector3 Position
    {
        get => Live?.Transform.Position ?? Vector3.Zero;
        set => Live?.Transform.Position = value;
    }

    /// <summary>Makes a routine that yields the effect wait while its source plays.</summary>
    public bool keepWaiting => !Source.IsDestroyed && Source.IsPlaying;

    public float Duration => Length;

    public float Length => Live?.Clip?.Length ?? 0;

    public bool IsPlaying => Live?.IsPlaying ?? false;

    // A released source may be playing someone else's sound already.
    private AudioSource? Live => Disposed ? null : Source;

    public static implicit operator Wait(SoundEffect effect) => Wait.Until(() => !effect.keepWaiting);

    public void Play()
    {
        Live?.SceneObject.SetActive(true);
        Live?.Play();
    }

    public void Stop() => Live?.Stop();

    public void SetLoop(bool loop) => Live?.Loop = loop;

    public void Dispose()
    {
        if (!disposedSource)
        {
            Stop();
            disposedSource = true;
            onFinished(this);
        }
    }

    /// <summary>Follows the target, and releases the effect once its sound has ended.</summary>
    internal void OnUpdate()
    {
        if (!disposedSource && playSettings.followTarget is { } target)
        {
            var position = target.NextPosition;
            if (float.IsNaN(position.LengthSquared()))
            {
                GameLog.Error($"IT IS {target}");
                return;
            }

            Position = position;
        }

        if (!IsPlaying)
        {
            Dispose();
        }
    }
}
