namespace Tamblor.Client.Collection;

/// <summary>Shakes and lights up whenever someone writes in the global channel.</summary>
public sealed class ChatButton : TweeningElement
{
    public required Graphic highlightImage;

    /// <summary>What shakes; it rests at the middle of its parent.</summary>
    public required RectTransform rectTransform;

    /// <summary>From the animation's progress to the sideways offset.</summary>
    public required Curve globalMessageAnimationCurve;
    public float globalMessageAnimationDuration = 1;

    public void PlayGlobalMessageAnimation() => Play(
        Tween.Custom(0, 1, Shake, globalMessageAnimationDuration),
        Tween.Alpha(highlightImage, 1, 0, 2 * globalMessageAnimationDuration).SetEase(TweenEaseType.OutCirc));

    protected override void WhenEnabled() =>
        GlobalEvents.Sub<(ChatChannel, ChatMessage)>(EventConstants.ChatConstants.ADDED_MESSAGE, OnAddedChatMessage);

    protected override void WhenDisabled()
    {
        GlobalEvents.UnSubAllFrom(this);
        Cancel();
        Shake(0);
        highlightImage.Alpha = 0;
    }

    private void Shake(float progress) => rectTransform.AnchoredPosition = new Vector2(globalMessageAnimationCurve.Evaluate(progress), 0);

    private void OnAddedChatMessage((ChatChannel Channel, ChatMessage Message) added)
    {
        if (added.Channel == ChatChannel.Global)
        {
            PlayGlobalMessageAnimation();
        }
    }
}
