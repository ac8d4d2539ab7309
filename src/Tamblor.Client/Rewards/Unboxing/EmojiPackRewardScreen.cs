namespace Tamblor.Client.Rewards;

/// <summary>A sealed pack that a tap bursts open, and the emoji that it held.</summary>
public sealed class EmojiPackRewardScreen : EmojiRevealScreen
{
    public required RectTransform packGroup;
    public required Image flashImage;
    public float openDuration = 1;
    public required ClipPlayer packAnimation;
    public required AnimationClip packIdleAnimation;
    public required AnimationClip packOpenAnimation;

    private bool packOpened;
    private bool itemShown;

    public override void Done()
    {
        if (!packOpened)
        {
            packOpened = true;
            packAnimation.Play(packOpenAnimation);
            Audio.Play("box_open");
            Keep(Tween.Alpha(flashImage, 0, 1, openDuration).SetEase(TweenEaseType.OutCubic).SetOnComplete(() =>
            {
                flashImage.Alpha = 0;
                CancelTweens();
                RequestEmoji();
            }));
        }
        else if (!itemShown)
        {
            RequestEmoji();
        }
        else
        {
            // Once the emoji is out, a tap leaves even while it pops: the pack's open was the moment to wait for.
            packGroup.SceneObject.SetActive(false);
            itemGroup.SceneObject.SetActive(false);
            CancelTweens();
            ReportDone();
        }
    }

    public override void OnSkip()
    {
        packOpened = itemShown = true;
        base.OnSkip();
    }

    /// <summary>The pack waits, closed, for the tap that opens it; the emoji is fetched only then.</summary>
    protected override void OnDisplayed()
    {
        // A flash still running from the last pack would fetch this one's emoji through a closed pack.
        CancelTweens();
        packOpened = itemShown = false;
        packGroup.SceneObject.SetActive(true);
        packAnimation.Play(packIdleAnimation);
        itemGroup.SceneObject.SetActive(false);
        flashImage.Color = Color.White.WithAlpha(0);
    }

    protected override void OnEmojiArrived(EmojiItemData data)
    {
        flashImage.Alpha = 0;
        itemShown = true;
        packGroup.SceneObject.SetActive(false);
        itemGroup.SceneObject.SetActive(true);
        base.OnEmojiArrived(data);
    }
}
