namespace Tamblor.Client.UI;

/// <summary>Fades its icon in only when a wait has lasted long enough to be worth showing.</summary>
public sealed class LoadingIndicator : TweeningElement
{
    private const float FadeSeconds = 1;

    public required Image loadingIcon;
    public bool animateOnEnable = true;
    public float animateDelay = 0.5f;

    protected override void WhenEnabled()
    {
        if (!animateOnEnable)
        {
            return;
        }

        loadingIcon.Color = Color.White.WithAlpha(animateDelay > 0 ? 0 : 1);
        if (animateDelay > 0)
        {
            Play(Tween.Alpha(loadingIcon, 0, 1, FadeSeconds).SetDelay(animateDelay));
        }
    }

    protected override void WhenDisabled()
    {
        if (animateOnEnable)
        {
            Cancel();
            loadingIcon.Color = Color.White.WithAlpha(0);
        }
    }
}

/// <summary>The same for a whole group, which a clip animates.</summary>
public sealed class LegacyLoadingIndicator : TweeningElement
{
    private const float DelaySeconds = 0.5f;
    private const float FadeSeconds = 1;

    public required ClipPlayer animation;
    public required CanvasGroup canvasGroup;

    protected override void WhenEnabled()
    {
        animation.Position = 0;
        canvasGroup.Alpha = 0;
        Play(Tween.Alpha(canvasGroup, 0, 1, FadeSeconds).SetEase(TweenEaseType.InQuart).SetDelay(DelaySeconds));
    }

    protected override void WhenDisabled()
    {
        Cancel();
        canvasGroup.Alpha = 0;
    }
}
