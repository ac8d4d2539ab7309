/*
 * Drives the sideways wind of a particle system: a gust sets it to 300 at once, and UnReact lets
 * it sink to 0 over twenty seconds. Both cancel the earlier calming, which would otherwise
 * overwrite the new speed.
 */
namespace Tamblor.Client.UI;

/// <summary>Snow that a gust pushes sideways, and that then calms down.</summary>
public sealed class SnowFalling : Behaviour
{
    private const float GustSpeed = 300;
    private const float CalmingSeconds = 20;

    private ParticleSystem? particles;
    private Tween snowSlowdownTween;

    public void ReactOnWindBlowing()
    {
        snowSlowdownTween.Cancel();
        Blow(GustSpeed);
    }

    public void UnReact()
    {
        snowSlowdownTween.Cancel();
        snowSlowdownTween = Tween.Custom(GustSpeed, 0, Blow, CalmingSeconds);
    }

    protected override void WhenStarted() => particles = SceneObject.Get<ParticleSystem>();

    protected override void WhenDestroyed() => snowSlowdownTween.Cancel();

    /// <summary>
    /// Does nothing until WhenStarted has found the particles.
    /// </summary>
    private void Blow(float speed) => particles?.Wind = particles.Wind with { X = speed };
}
