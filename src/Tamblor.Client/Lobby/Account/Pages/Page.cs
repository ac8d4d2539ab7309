namespace Tamblor.Client.Lobby;

/// <summary>A page of the account screen. It drops in from above and leaves downwards.</summary>
public class Page : TweeningElement
{
    private const float Seconds = 0.4f;

    public required CanvasGroup alpha;

    public virtual void Enter() => Slide(entering: true, RectTransform.Height, 0);

    public virtual void Exit() => Slide(entering: false, 0, -RectTransform.Height).SetOnComplete(() => SceneObject.SetActive(false));

    private Tween Slide(bool entering, float from, float to)
    {
        SceneObject.SetActive(true);
        alpha.Alpha = entering ? 0 : 1;
        alpha.BlocksRaycasts = entering;
        return Play(
            Tween.Alpha(alpha, alpha.Alpha, 1 - alpha.Alpha, Seconds),
            Tween.MoveY(RectTransform, from, to, Seconds).SetEase(TweenEaseType.OutQuad));
    }
}
