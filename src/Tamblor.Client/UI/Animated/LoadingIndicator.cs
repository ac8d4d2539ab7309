namespace Tamblor.Client.UI;

/// <summary>Fades its icon in only when a wait has lasted long enough to be worth showing.</summary>
public sealed class LoadingIndicator : CanvasBehaviour
{
    private const float FadeSeconds = 1;

    public bool animateOnEnable = true;
    public float animateDelay = 0.5f;
    public required Image loadingIcon;

    private Tween tween;

    protected override void WhenEnabled()
    {
        if (!animateOnEnable)
        {
            return;
        }

        loadingIcon.Color = Color.White.WithAlpha(0);
        tween.Cancel();
        if (animateDelay > 0)
        {
            tween = Tween.Alpha(loadingIcon, 0, 1, FadeSeconds).SetDelay(animateDelay);
        }
        else
        {
            loadingIcon.Color = Color.White;
        }
    }

    protected override void WhenDisabled()
    {
        if (animateOnEnable)
        {
            tween.Cancel();
            loadingIcon.Color = Color.White.WithAlpha(0);
        }
    }
}

/// <summary>The same for a whole group, which a clip spins.</summary>
public sealed class LegacyLoadingIndicator : CanvasBehaviour
{
    private const float DelaySeconds = 0.5f;
    private const float FadeSeconds = 1;

    public required ClipPlayer animation;
    public required CanvasGroup canvasGroup;

    private Tween tween;

    protected override void WhenEnabled()
    {
        RestartAnimation();
        canvasGroup.Alpha = 0;
        tween.Cancel();
        tween = Tween.Alpha(canvasGroup, canvasGroup.Alpha, 1, FadeSeconds).SetEase(TweenEaseType.InQuart).SetDelay(DelaySeconds);
    }

    // The fade runs on: only a fresh enable or the end of the spinner stops it.
    protected override void WhenDisabled()
    {
        RestartAnimation();
        canvasGroup.Alpha = 0;
    }

    protected override void WhenDestroyed() => tween.Cancel();

    private void RestartAnimation()
    {
        animation.Stop();
        if (animation.AutoPlay is { } spin)
        {
            animation.Play(spin);
        }
    }
}
