namespace Tamblor.Client.Match;

/// <summary>One line of a kill feed, which slides in, stays a while and slides out.</summary>
public sealed class KillFeedElement : TweeningElement
{
    private const float SlideSeconds = 0.5f;

    public required SmartText killerText;
    public required SmartText victimText;

    public required RectTransform holder;
    public required CanvasGroup group;

    /// <summary>Where it waits, off the screen.</summary>
    public float targetX = 600;

    private float? initX;
    private Action<KillFeedElement>? OnDone;
    private DynamicAction? slideOut;

    /// <summary>A line that is still showing starts its time again.</summary>
    public void Initialize(Action<KillFeedElement> OnDoneShowing, float showTime, string? killerName, string victimName)
    {
        initX ??= holder.AnchoredPosition.X;
        killerText.Show(killerName is not null);
        (killerText.LocalizedText, victimText.LocalizedText, OnDone) = (killerName ?? "", victimName, OnDoneShowing);
        group.Alpha = 0;
        holder.AnchoredPosition = holder.AnchoredPosition with { X = targetX };
        Play(Fade(1), Slide(initX.Value));

        // On the match's own clock; a line taken again for a newer kill stays its full time.
        slideOut?.Invalidate();
        slideOut = DynamicAction.Do(AnimateOut, showTime);
    }

    public void SetVisuals(Color killerColor, Color victimColor) => (killerText.Color, victimText.Color) = (killerColor, victimColor);

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        slideOut?.Invalidate();
    }

    private void AnimateOut() => Play(Fade(0).SetOnComplete(OnDone, this), Slide(targetX));

    private Tween Fade(float to) => Tween.Alpha(group, group.Alpha, to, SlideSeconds).SetEase(TweenEaseType.OutQuart);

    private Tween Slide(float to) => Tween.MoveX(holder, holder.AnchoredPosition.X, to, SlideSeconds).SetEase(TweenEaseType.OutQuart);
}
