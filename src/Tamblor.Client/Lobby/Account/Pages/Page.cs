namespace Tamblor.Client.Lobby;

/// <summary>A page of the account screen. It drops in from above and leaves downwards.</summary>
public class Page : CanvasBehaviour
{
    private const float Seconds = 0.4f;

    public required CanvasGroup alpha;

    /// <summary>The fade and the move under way; a new entry or exit ends both.</summary>
    protected Tween alphaTween;

    protected Tween moveTween;

    /// <summary>The page's rectangle, which moves and is hidden.</summary>
    public RectTransform holder => RectTransform;

    public virtual void Enter() => Slide(entering: true, holder.Height, 0);

    public virtual void Exit() => Slide(entering: false, 0, -holder.Height).SetOnComplete(() => holder.SceneObject.SetActive(false));

    protected override void WhenDestroyed() => CancelTweens();

    private Tween Slide(bool entering, float from, float to)
    {
        CancelTweens();
        holder.SceneObject.SetActive(true);
        alpha.Alpha = entering ? 0 : 1;
        alpha.BlocksRaycasts = entering;
        alphaTween = Tween.Alpha(alpha, alpha.Alpha, 1 - alpha.Alpha, Seconds);
        moveTween = Tween.MoveY(holder, from, to, Seconds).SetEase(TweenEaseType.OutQuad);
        return alphaTween;
    }

    private void CancelTweens()
    {
        alphaTween.Cancel();
        moveTween.Cancel();
    }
}
