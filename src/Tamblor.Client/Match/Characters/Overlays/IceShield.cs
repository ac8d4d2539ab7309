/*
 * Shows or hides the ice through parent and lets it grow from nothing to FullScale whenever the
 * component is enabled. SetCounter starts a timed run through Tiers.RunOut, which blinks the ice
 * over the last fifth and then hides it.
 */
namespace Tamblor.Client.Match;

/// <summary>A shell of ice that grows around a player, and blinks before it melts.</summary>
public sealed class IceShield : Behaviour
{
    private const float FullScale = 1.7f;

    public required SceneObject parent;
    public required Curve curve;
    public required float duration;

    private Routine? blinkRoutine;
    private Tween scaleTween;

    public int Counter { get; private set; }

    /// <summary>
    /// The parameter is the shield's lifetime and hides the field duration, which times the growth.
    /// Any count above 1 becomes 1.
    /// </summary>
    public void SetCounter(int counter, float duration)
    {
        Counter = Math.Clamp(counter, 0, 1);
        blinkRoutine?.Stop();
        UpdateVisibility(Counter > 0);
        if (Counter > 0 && IsActiveAndEnabled)
        {
            blinkRoutine = StartRoutine(Tiers.RunOut(duration, Blink, () => UpdateVisibility(false)));
        }
    }

    public void UpdateVisibility(bool visible) => parent.SetActive(visible);

    private void Blink(bool shown)
    {
        GameLog.Info("BLINKING!!");
        UpdateVisibility(shown);
    }

    protected override void WhenEnabled()
    {
        UpdateVisibility(true);
        scaleTween = Tween.Scale(parent.Transform, Vector3.Zero, new Vector3(FullScale), duration).SetEase(curve);
    }

    protected override void WhenDisabled() => scaleTween.Cancel();
}
