namespace Tamblor.Client.Rewards;

/// <summary>A sealed pack that a tap bursts open, and the emoji that it held.</summary>
public sealed class EmojiPackRewardScreen : EmojiRevealScreen
{
    public required RectTransform packGroup;
    public required Image flashImage;
    public float openDuration = 1;

    private bool packOpened;
    private bool itemShown;

    public new void Display(IEmojiItem item)
    {
        base.Display(item);
        CancelTweens();
        packOpened = itemShown = false;
        packGroup.SceneObject.SetActive(true);
        itemGroup.SceneObject.SetActive(false);
        flashImage.Color = Color.White.WithAlpha(0);
    }

    public override void Done()
    {
        if (!packOpened)
        {
            packOpened = true;
            Audio.Play("box_open");
            Keep(Tween.Alpha(flashImage, 0, 1, openDuration).SetEase(TweenEaseType.OutCubic).SetOnComplete(() =>
            {
                flashImage.Alpha = 0;
                CancelTweens();
                RequestEmoji();
            }));
            Keep(Tween.Scale(packGroup, Vector3.One, new Vector3(1.25f), openDuration).SetEase(TweenEaseType.InBack));
        }
        else if (!itemShown)
        {
            CancelTweens();
            flashImage.Alpha = 0;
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

    protected override void OnEmojiArrived(EmojiItemData data)
    {
        // The pack may still be waiting for its open: with a skip it was never opened.
        if (!packOpened)
        {
            return;
        }

        flashImage.Alpha = 0;
        itemShown = true;
        packGroup.SceneObject.SetActive(false);
        packGroup.LocalScale = Vector3.One;
        itemGroup.SceneObject.SetActive(true);
        base.OnEmojiArrived(data);
    }
}
