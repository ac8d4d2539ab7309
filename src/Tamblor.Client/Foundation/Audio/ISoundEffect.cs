namespace Tamblor.Client.Foundation;

/// <summary>A handle on a running sound. Once it is disposed, its setters do nothing.</summary>
public interface ISoundEffect : IDisposable
{
    float Pitch { get; set; }

    /// <summary>How far away the sound can still be heard.</summary>
    float Distance { get; set; }

    float Duration { get; }

    float Volume { get; set; }

    /// <summary>Seconds into the clip.</summary>
    float Time { get; set; }

    float Length { get; }

    bool IsPlaying { get; }

    bool Disposed { get; }

    bool Spatial { get; set; }

    Vector3 Position { get; set; }

    void Play();

    void Stop();

    void SetLoop(bool loop);
}

/// <summary>Something that a sound can travel with.</summary>
public interface IAudioFollowable
{
    Vector3 NextPosition { get; }
}

/// <summary>
/// A request to play a sound. A unique one restarts a running sound of the same clip; an unmanaged one belongs to the caller,
/// who must dispose it.
/// </summary>
public readonly record struct SoundEffectPlaySettings(
    string audioId,
    Vector3 position = default,
    IAudioFollowable? followTarget = null,
    bool unique = false,
    bool unmanaged = false,
    bool spatial = false);
