namespace Tamblor.Client.Match;

/// <summary>One line of a kill feed, which slides in, stays a while and slides out.</summary>
public class KillFeedElement : CanvasBehaviour
{
    private const float SlideSeconds = 0.5f;

    public required SmartText killerText;
    public required SmartText victimText;

    public required RectTransform holder;
    public required CanvasGroup group;

    /// <summary>Where it waits, off the screen.</summary>
    public float targetX = 600;

    protected float initX;
    protected bool hasInitX;
    protected Tween alphaTween;
    protected Tween moveTween;
    protected Action<KillFeedElement>? OnDone;
    private DynamicAction? slideOut;

    /// <summary>A line that is still showing starts its time again.</summary>
    public virtual void Initialize(Action<KillFeedElement> OnDoneShowing, float showTime, string? killerName, string victimName)
    {
        if (!hasInitX)
        {
            (initX, hasInitX) = (holder.AnchoredPosition.X, true);
        }

        killerText.Show(killerName is not null);
        (killerText.LocalizedText, victimText.LocalizedText, OnDone) = (killerName ?? "", victimName, OnDoneShowing);
        AnimateIn();

        // On the match's own clock; a line taken again for a newer kill stays its full time.
        slideOut?.Invalidate();
        slideOut = DynamicAction.Do(AnimateOut, showTime);
    }

    public virtual void AnimateIn()
    {
        group.Alpha = 0;
        CancelTweens();
        alphaTween = Tween.Alpha(group, 0, 1, SlideSeconds).SetEase(TweenEaseType.OutQuart);
        holder.AnchoredPosition = holder.AnchoredPosition with { X = targetX };
        moveTween = Slide(initX);
    }

    public virtual void AnimateOut()
    {
        CancelTweens();
        alphaTween = Tween.Alpha(group, group.Alpha, 0, SlideSeconds).SetEase(TweenEaseType.OutQuart).SetOnComplete(OnDone, this);
        moveTween = Slide(targetX);
    }

    public void SetVisuals(Color killerColor, Color victimColor) => (killerText.Color, victimText.Color) = (killerColor, victimColor);

    protected override void WhenDestroyed()
    {
        CancelTweens();
        slideOut?.Invalidate();
    }

    private void CancelTweens()
    {
        alphaTween.Cancel();
        moveTween.Cancel();
    }

    private Tween Slide(float to) => Tween.MoveX(holder, holder.AnchoredPosition.X, to, SlideSeconds).SetEase(TweenEaseType.OutQuart);
}

/// <summary>A kill-feed line that a team match's scene may use for its own look.</summary>
public class TeamKillFeedElement : KillFeedElement;
