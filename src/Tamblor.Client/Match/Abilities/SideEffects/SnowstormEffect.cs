/*
 * Shows a snowstorm that grows over a fixed place, with a howl that is restarted while the storm
 * lasts. Apply starts the sound, the particles and the growth, and hooks Update into the late
 * update; Undo returns the particles at once but fades the howl over a second. The end of the
 * match cuts short whatever is left. SnowStormVFX sets the timing and colour of the particles
 * before they are shown.
 */
namespace Tamblor.Client.Match;

/// <summary>A storm that gathers over a place, and howls until it is undone.</summary>
public sealed class SnowstormEffect : ISideEffect
{
    public const string EffectKey = "pinja-snowstorm";
    public const string SoundKey = "snowstorm-storm";

    private const float FadeSeconds = 1;

    private readonly IVfxSpawnHandle spawnHandle;
    private readonly Vector3 position;
    private readonly float radius;
    private readonly float duration;
    private readonly float startDelay;
    private readonly bool isEnemy;

    private VfxObject storm;
    private ISoundEffect? sound;
    private Tween scaleTween;
    private Tween fadeTween;
    private bool repeat;

    public SnowstormEffect(
        IPlayerEntity player, IVfxSpawnHandle spawnHandle, Vector3 position, float radius, float duration, float startDelay, bool isEnemy)
    {
        Player = player;
        this.spawnHandle = spawnHandle;
        this.position = position;
        this.radius = radius;
        this.duration = duration;
        this.startDelay = startDelay;
        this.isEnemy = isEnemy;
        // Listens from construction until the match unloads, not until Undo, because the howl may
        // still be fading after Undo and has to be stopped with the match.
        GameEvents.OnGameUnloaded.AddListener(OnGameUnloaded);
    }

    /// <summary>The player whose storm this is.</summary>
    public IPlayerEntity Player { get; }

    public void Apply()
    {
        sound = Audio.Play3D(SoundKey, position);
        storm = VfxObject.Spawn(spawnHandle, EffectKey, position);
        // Kept inactive until its durations and colours are set, so that it never shows with the
        // old ones. Without a SnowStormVFX it stays inactive.
        storm.gameObject.SetActive(false);
        if (storm.gameObject.Get<SnowStormVFX>() is { } visuals)
        {
            visuals.SetVisuals(duration, isEnemy);
            storm.gameObject.SetActive(true);
        }

        // The particles are made for radius 1, so the scale is the radius itself: a radius of 4
        // grows from 0 to 4 over startDelay seconds.
        scaleTween = Tween.Scale(storm.Transform, Vector3.Zero, new Vector3(radius), startDelay);
        OrvekEvents.onLateUpdate += Update;
        repeat = true;
    }

    public void Undo()
    {
        storm.Return();
        // Keeps Update from restarting the howl during the fade, even if the hook calls it once
        // more after the handler is taken off.
        repeat = false;
        if (sound is { } fading)
        {
            // The howl plays out what it has begun under the fade, and is not started again.
            fadeTween = Tween.Custom(fading.Volume, 0, volume => fading.Volume = volume, FadeSeconds).SetOnComplete(() =>
            {
                fading.Dispose();
                // Another Apply during the fade may have put a new howl in the field. Only the one
                // that faded is cleared, so the new one is kept.
                if (sound == fading)
                {
                    sound = null;
                }

                fadeTween.Cancel();
            });
        }

        scaleTween.Cancel();
        OrvekEvents.onLateUpdate -= Update;
    }

    // The howl is a short sound, started again each time it ends while the storm lasts.
    private void Update()
    {
        if (sound is { IsPlaying: false } && repeat)
        {
            sound.Dispose();
            sound = Audio.Play3D(SoundKey, position);
        }
    }

    private void OnGameUnloaded()
    {
        // A storm does not outlive its match, so it stops listening for the next one's end.
        GameEvents.OnGameUnloaded.RemoveListener(OnGameUnloaded);
        // The fade goes before the sound does, as its callback would otherwise go on setting the
        // volume of a disposed sound.
        fadeTween.Cancel();
        sound?.Dispose();
        sound = null;
        repeat = false;
    }
}

/// <summary>The particles of a snowstorm of radius 1, timed to the storm and coloured by whose it is.</summary>
public sealed class SnowStormVFX : Behaviour
{
    private const string ColorKey = "_Color";
    private const float FlakesShare = 0.5f;
    private const float WindOutlastSeconds = 1;

    public required ParticleSystem indicatorSpawn;
    public required ParticleSystem indicator;
    public required ParticleSystem snowflakes;
    public required ParticleSystem snowflakesGlow;
    public required ParticleSystem snowForce;
    public required ParticleSystem snowForceGlow;
    public required Renderer indicatorRenderer;
    public required Renderer indicatorSpawnRenderer;
    public required Renderer snowForceRenderer;
    public required Renderer snowForceGlowRenderer;
    public Color friendColor = new(0.2883f, 0.8468f, 4.5587f, 0);
    public Color enemyColor = new(1, 0.00968576f, 0, 0);

    /// <summary>
    /// For a storm of 6 seconds the indicator gets 6, the snowflakes 3 and the wind 7. As each time
    /// is both duration and lifetime, a flake born at the end of its 3 seconds lives until the
    /// sixth. The indicator's spawn burst is only coloured and keeps its own timing.
    /// </summary>
    public void SetVisuals(float duration, bool isEnemy)
    {
        SetIndicatorColor(isEnemy);
        Time(indicator, duration);
        Time(snowflakes, duration * FlakesShare);
        Time(snowflakesGlow, duration * FlakesShare);
        Time(snowForce, duration + WindOutlastSeconds);
        Time(snowForceGlow, duration + WindOutlastSeconds);
    }

    public void SetIndicatorColor(bool isEnemy)
    {
        var color = isEnemy ? enemyColor : friendColor;
        foreach (var renderer in (Renderer[])[indicatorRenderer, indicatorSpawnRenderer, snowForceRenderer, snowForceGlowRenderer])
        {
            renderer.Material.SetColor(ColorKey, color);
        }
    }

    private static void Time(ParticleSystem system, float seconds)
    {
        SetDuration(system, seconds);
        SetLifeTime(system, seconds);
    }

    private static void SetDuration(ParticleSystem system, float seconds) => system.Duration = seconds;

    private static void SetLifeTime(ParticleSystem system, float seconds) => system.StartLifetime = seconds;
}
