/*
 * Shows one of several shield tiers for a set time, and plays the reflect, break and wobble
 * effects on request. SetCounter shows the tier and replaces any running countdown, which blinks
 * the tier before hiding it.
 */
namespace Tamblor.Client.Match;

/// <summary>The bubble around a shielded player. It blinks before it runs out.</summary>
public sealed class PlayerShield : Behaviour
{
    public const float RestScale = 0.8f;

    private const float WobbleStep = 0.05f;

    public required SceneObject[] tiers;
    public required ParticleSystem shieldBreakEffect;
    public required ParticleSystem reflect;

    private Routine? blinkRoutine;
    private Tween wobbleTweenChain;

    /// <summary>The tier shown.</summary>
    public int Counter { get; private set; }

    public void SetCounter(int counter, float duration)
    {
        // With three tiers, a counter of 5 becomes 3 and -1 becomes 0. Running out hides the tiers
        // but leaves Counter as it was.
        Counter = Math.Clamp(counter, 0, tiers.Length);
        blinkRoutine?.Stop();
        UpdateVisibility(Counter);
        if (Counter > 0 && IsActiveAndEnabled)
        {
            blinkRoutine = StartRoutine(Tiers.RunOut(duration, dark => UpdateVisibility(dark ? 0 : Counter), () => UpdateVisibility(0)));
        }
    }

    public void UpdateVisibility(int counter) => tiers.ShowTier(counter);

    public void Reflect() => Restart(reflect);

    public void PlayShieldBreak() => Restart(shieldBreakEffect);

    public void Wobble()
    {
        // Starts at the present scale, so a wobble that interrupts another doesn't jump. Six keys
        // make five steps of 0.05 seconds, 0.25 in all, swinging ever less around RestScale.
        var scale = Curve.Linear((0, Transform.LocalScale.X), (1, 0.64f), (2, 0.96f), (3, 0.72f), (4, 0.88f), (5, RestScale));
        var steps = scale.Keys.Count - 1;
        wobbleTweenChain.Cancel();
        wobbleTweenChain = Tween.Custom(0, steps, step => Transform.LocalScale = new Vector3(scale.Evaluate(step)), steps * WobbleStep);
    }

    protected override void WhenCreated() => UpdateVisibility(0);

    protected override void WhenDestroyed() => wobbleTweenChain.Cancel();

    private static void Restart(ParticleSystem effect)
    {
        effect.Stop();
        effect.Clear();
        effect.Play();
    }
}
