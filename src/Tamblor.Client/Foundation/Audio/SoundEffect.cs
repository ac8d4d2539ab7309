namespace Tamblor.Client.Foundation;

/// <summary>One sound on a source that it has on loan from the <see cref="SoundEffectPlayer"/>.</summary>
public sealed class SoundEffect : ISoundEffect
{
    public const float DefaultDistance = 10;

    // The two per-frame steps, shared by every effect.
    private static readonly Action<SoundEffect> UpdatePosition = effect => effect.FollowTarget();
    private static readonly Action<SoundEffect> OnUpdate = effect => effect.ReleaseOnceStopped();

    /// <summary>What the player runs for this effect in every frame until it is released.</summary>
    internal readonly Action<SoundEffect> updateLogic;

    internal SoundEffectPlaySettings playSettings;
    internal bool autoDispose;
    private bool disposedSource;

    public SoundEffect(AudioSource source, SoundEffectPlaySettings playSettings, Action<SoundEffect> onFinished)
    {
        Source = source;
        this.playSettings = playSettings;
        OnFinished = onFinished;
        autoDispose = !playSettings.unmanaged;
        updateLogic = playSettings.followTarget is null ? OnUpdate : UpdatePosition;
    }

    public AudioSource Source { get; }

    /// <summary>Runs once, when the effect is released.</summary>
    public Action<SoundEffect> OnFinished { get; }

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
            Release();
        }
    }

    /// <summary>Puts an unmanaged effect under the player's care, so that it is released once it has played out.</summary>
    internal void Manage()
    {
        playSettings = playSettings with { unmanaged = false };
        autoDispose = true;
    }

    private void Release()
    {
        disposedSource = true;
        OnFinished(this);
    }

    // A target that has no position this frame neither moves the sound nor lets it finish.
    private void FollowTarget()
    {
        var target = playSettings.followTarget!;
        var position = target.NextPosition;
        if (float.IsNaN(position.LengthSquared()))
        {
            GameLog.Error($"IT IS {target}");
            return;
        }

        Source.Transform.Position = position;
        OnUpdate(this);
    }

    private void ReleaseOnceStopped()
    {
        if (playSettings.unmanaged || Source.IsPlaying)
        {
            return;
        }

        Source.Stop();
        if (autoDispose)
        {
            Release();
        }
    }
}
