namespace Tamblor.Client.Foundation;

/// <summary>Plays sound effects on a pool of sources that grows with demand.</summary>
public sealed class SoundEffectPlayer
{
    private const int InitialSources = 32;

    private readonly AudioMixerGroup? audioMixerGroup;
    private readonly List<SoundEffect> activeSoundEffects = [];
    private readonly HashSet<SoundEffect> invalidSoundEffects = [];
    private readonly Queue<AudioSource> sources = [];
    private readonly List<AudioSource> allSources = [];
    private readonly Action<SoundEffect> onFinishedPlaying;
    private bool destroyed;

    public SoundEffectPlayer(AudioMixerGroup? audioMixerGroup)
    {
        this.audioMixerGroup = audioMixerGroup;
        onFinishedPlaying = OnFinishedPlaying;
        for (var i = 0; i < InitialSources; i++)
        {
            sources.Enqueue(CreateSource());
        }
    }

    public ISoundEffect? Play(AudioAsset audioAsset, SoundEffectPlaySettings settings)
    {
        if (destroyed)
        {
            GameLog.Error("PLAYING AFTER DESTROYED");
            return null;
        }

        var effect = (settings.unique ? FindActive(audioAsset) : null) ?? CreateSfx(GetSource(), settings);
        var source = effect.Source;
        source.PlaybackTime = 0;
        source.Priority = audioAsset.priority;

        // Read again: a sound with variants may pick another one than the one it was matched by.
        source.Clip = audioAsset.Clip;
        source.Volume = audioAsset.volume;
        source.Pitch = 1;
        source.Spatial = settings.spatial;
        source.MaxDistance = SoundEffect.DefaultDistance;
        source.Loop = false;
        if (settings.spatial)
        {
            source.Transform.Position = settings.position;
        }

        effect.Play();
        return effect;
    }

    /// <summary>Takes an unmanaged effect under management, so that it is released once it has played out.</summary>
    public void Release(ISoundEffect effect)
    {
        if (effect is SoundEffect { Disposed: false } owned && !activeSoundEffects.Contains(owned))
        {
            owned.Manage();
            activeSoundEffects.Add(owned);
        }
    }

    /// <summary>Stops the managed effects; the next update releases them.</summary>
    public void StopAll() => activeSoundEffects.ForEach(effect => effect.Stop());

    public void Update()
    {
        if (destroyed)
        {
            return;
        }

        foreach (var effect in activeSoundEffects)
        {
            if (!effect.Disposed)
            {
                effect.updateLogic(effect);
            }
        }

        foreach (var effect in invalidSoundEffects)
        {
            activeSoundEffects.Remove(effect);
            effect.Source.SceneObject.SetActive(false);
            sources.Enqueue(effect.Source);
        }

        invalidSoundEffects.Clear();
    }

    /// <summary>Destroys every source, those of unmanaged effects too: a loop must not outlive its session.</summary>
    public void Destroy()
    {
        destroyed = true;
        allSources.ForEach(source => source.SceneObject.DestroyNow());
        allSources.Clear();
        activeSoundEffects.Clear();
        invalidSoundEffects.Clear();
        sources.Clear();
    }

    // A sound with variants picks one anew for each comparison.
    private SoundEffect? FindActive(AudioAsset audioAsset) =>
        activeSoundEffects.Find(effect => !effect.Disposed && effect.Source.Clip == audioAsset.Clip);

    private SoundEffect CreateSfx(AudioSource source, SoundEffectPlaySettings settings)
    {
        var effect = new SoundEffect(source, settings, onFinishedPlaying);
        if (!settings.unmanaged)
        {
            activeSoundEffects.Add(effect);
        }

        return effect;
    }

    private void OnFinishedPlaying(SoundEffect effect) => invalidSoundEffects.Add(effect);

    // The pool grows by one whenever more sounds play at once than it holds.
    private AudioSource GetSource() => sources.TryDequeue(out var idle) ? idle : CreateSource();

    private AudioSource CreateSource()
    {
        var holder = new SceneObject("pooled_sfx_source") { SurvivesSceneLoad = true }.Inactive();
        var source = holder.Add(new AudioSource { Output = audioMixerGroup });
        allSources.Add(source);
        return source;
    }
}
