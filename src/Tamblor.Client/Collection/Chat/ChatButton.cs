namespace Tamblor.Client.Collection;

/// <summary>Shakes and lights up when its screen hears that someone wrote in the global channel.</summary>
public sealed class ChatButton : CanvasBehaviour
{
    public required Graphic highlightImage;

    /// <summary>What shakes.</summary>
    public required RectTransform rectTransform;

    /// <summary>From the animation's progress to the sideways offset.</summary>
    public required Curve globalMessageAnimationCurve;
    public float globalMessageAnimationDuration = 1;

    private Vector3 originalPosition;
    private Tween shake;
    private Tween glow;
    private bool shaking;

    public void PlayGlobalMessageAnimation()
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        // A shake cut short puts the button back where it rests, or each message would leave it further off.
        StopShake();
        glow.Cancel();
        highlightImage.SceneObject.SetActive(true);
        originalPosition = rectTransform.Position;
        shaking = true;
        shake = Tween.Custom(0, 1, Shake, globalMessageAnimationDuration).SetEase(globalMessageAnimationCurve)
            .SetOnComplete(() => shaking = false);
        glow = Tween.Alpha(highlightImage, 1, 0, 2 * globalMessageAnimationDuration).SetEase(TweenEaseType.OutCirc);
    }

    /// <summary>A line added to a channel: only the global channel's set the button going.</summary>
    public void OnAddedChatMessage(ChatChannel channel)
    {
        if (channel == ChatChannel.Global)
        {
            PlayGlobalMessageAnimation();
        }
    }

    // The glow fades on out of sight, so a button shown again soon after still shows what is left of it.
    protected override void WhenDisabled() => StopShake();

    protected override void WhenDestroyed()
    {
        shake.Cancel();
        glow.Cancel();
        highlightImage.Color = Color.White.WithAlpha(0);
    }

    private void StopShake()
    {
        shake.Cancel();
        if (shaking)
        {
            (rectTransform.Position, shaking) = (originalPosition, false);
        }
    }

    private void Shake(float value) => rectTransform.Position = originalPosition + new Vector3(value, 0, 0);
}
