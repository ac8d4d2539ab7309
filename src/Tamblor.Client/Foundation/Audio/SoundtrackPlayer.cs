namespace Tamblor.Client.Foundation;

/// <summary>Plays music on two sources, so that one track can fade into the next.</summary>
public sealed class SoundtrackPlayer
{
    private readonly SceneObject gameObject = new("Music Player") { SurvivesSceneLoad = true };
    private readonly AudioSource audioSourceA;
    private readonly AudioSource audioSourceB;
    private AudioSource currentSource;

    public SoundtrackPlayer(AudioMixerGroup? audioMixerGroup)
    {
        currentSource = audioSourceA = CreateSource(audioMixerGroup);
        audioSourceB = CreateSource(audioMixerGroup);
    }

    public bool Loop
    {
        set => audioSourceA.Loop = audioSourceB.Loop = value;
    }

    public bool IsPlaying => audioSourceA.IsPlaying || audioSourceB.IsPlaying;

    private AudioSource OtherSource => currentSource == audioSourceA ? audioSourceB : audioSourceA;

    public void Play() => currentSource.Play();

    public void Play(AudioClip? clip, float volume)
    {
        Stop();
        Begin(audioSourceA, clip, volume);
    }

    public void PlayFade(AudioClip? clip, float volume, float time)
    {
        Begin(OtherSource, clip, 0);
        StartFade(volume, time, stopAtEnd: false);
    }

    public void FadeOut(float time)
    {
        StopFade();
        if (IsPlaying)
        {
            GameLog.Info("WILL FADE OUT SOUNDTRACK");
            StartFade(0, time, stopAtEnd: true);
        }
    }

    public void ChangePitch(float value) => currentSource.Pitch = value;

    public void Stop()
    {
        StopFade();
        Silence(audioSourceA);
        Silence(audioSourceB);
    }

    public void Destroy()
    {
        Stop();
        gameObject.Destroy();
    }

    private static void Silence(AudioSource source)
    {
        source.Stop();
        source.Volume = 0;
    }

    private AudioSource CreateSource(AudioMixerGroup? group) =>
        gameObject.Add(new AudioSource { Output = group, Loop = true });

    private void Begin(AudioSource source, AudioClip? clip, float volume)
    {
        currentSource = source;
        source.Stop();
        source.Clip = clip;
        source.Volume = volume;

        // A match that is left during its countdown must not hand its hurry on to the next track.
        source.Pitch = 1;
        source.Play();
    }

    private void StopFade() => audioSourceA.StopAllRoutines();

    private void StartFade(float volume, float time, bool stopAtEnd)
    {
        StopFade();
        audioSourceA.StartRoutine(Fade(volume, time, stopAtEnd));
    }

    /// <summary>Ramps the current source to the volume and the other one to silence.</summary>
    private IEnumerator<Wait> Fade(float volume, float time, bool stopAtEnd)
    {
        var (current, other) = (currentSource, OtherSource);
        var (currentStart, otherStart) = (current.Volume, other.Volume);
        // Each step counts the frame that it runs in, the one the fade starts in too.
        for (var elapsed = 0f; elapsed < time;)
        {
            current.Volume = float.Lerp(currentStart, volume, elapsed / time);
            other.Volume = float.Lerp(otherStart, 0, elapsed / time);
            elapsed += Time.UnscaledDeltaTime;
            yield return Wait.Frame;
        }

        Silence(other);
        current.Volume = volume;
        if (stopAtEnd)
        {
            current.Stop();
        }
    }
}
