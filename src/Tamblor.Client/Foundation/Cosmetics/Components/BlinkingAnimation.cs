namespace Tamblor.Client.Foundation;

/// <summary>Blinks a painted face every second or two while its object is active.</summary>
public sealed class BlinkingAnimation : Behaviour
{
    // A little over 2, so that the closed frame is held for a moment.
    private const float FrameReach = 2.3f;

    /// <summary>Open, half closed and closed.</summary>
    public required Texture[] textures;
    public required Renderer renderer;
    public Curve animationCurve = Curve.Linear((0, 0), (0.5f, 1), (1, 0));
    public float AnimationTime = 0.2f;

    private Tween blinkTween;
    private Tween pauseTween;

    protected override void WhenEnabled()
    {
        StartBlinking();
        pauseTween = default;
    }

    protected override void WhenDisabled() => StopBlinking();

    protected override void WhenDestroyed() => StopBlinking();

    private void StartBlinking() =>
        blinkTween = Tween.Custom(0, FrameReach, frame => renderer.Material.Texture = textures[(int)frame], AnimationTime)
            .SetEase(animationCurve)
            .SetOnComplete(Pause);

    private void Pause() => pauseTween = Tween.Timer(GameRandom.Range(1, 3)).SetOnComplete(StartBlinking);

    private void StopBlinking()
    {
        blinkTween.Cancel();
        pauseTween.Cancel();
    }
}
