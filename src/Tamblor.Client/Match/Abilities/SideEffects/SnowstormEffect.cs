namespace Tamblor.Client.Match;

/// <summary>A storm that gathers over a place, and howls until it is undone.</summary>
public sealed class SnowstormEffect(
    IVfxSpawnHandle spawnHandle, Vector3 position, float radius, float duration, float startDelay, bool isEnemy)
    : ISideEffect
{
    public const string EffectKey = "pinja-snowstorm";

    private const float FadeSeconds = 1;

    private VfxObject storm;
    private ISoundEffect? sound;
    private Tween tween;

    public void Apply()
    {
        Silence();
        sound = Audio.Play3D("snowstorm-storm", position);
        sound?.SetLoop(true);
        GameEvents.OnGameUnloaded.AddListener(Silence);

        storm = VfxObject.Spawn(spawnHandle, EffectKey, position);
        storm.gameObject.SetActive(false);
        storm.gameObject.Get<SnowStormVFX>()?.SetVisuals(duration, isEnemy);
        storm.gameObject.SetActive(true);
        tween = Tween.Scale(storm.Transform, Vector3.Zero, new Vector3(radius), startDelay);
    }

    public void Undo()
    {
        tween.Cancel();
        storm.Return();
        if (sound is { } fading)
        {
            // The howl plays out what it has begun under the fade, and does not start again.
            fading.SetLoop(false);
            tween = Tween.Custom(fading.Volume, 0, volume => fading.Volume = volume, FadeSeconds).SetOnComplete(Silence);
        }
    }

    private void Silence()
    {
        GameEvents.OnGameUnloaded.RemoveListener(Silence);
        tween.Cancel();
        sound?.Dispose();
        sound = null;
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
    public required Color friendColor;
    public required Color enemyColor;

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
