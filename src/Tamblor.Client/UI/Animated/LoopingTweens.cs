namespace Tamblor.Client.UI;

/// <summary>An animation that starts afresh whenever its object is shown.</summary>
public abstract class AmbientTween : TweeningElement
{
    public required float duration;

    /// <summary>Back and forth runs for ever, whether or not it also loops.</summary>
    protected static Tween Repeated(Tween tween, bool loop, bool pingPong) => pingPong ? tween.PingPong() : loop ? tween.Loop() : tween;
}

/// <summary>Moves its object between two local positions, with an ease for each axis.</summary>
public sealed class MoveLocalTween : AmbientTween
{
    public required Vector2 from;
    public required Vector2 to;
    public TweenEaseType xTweenEaseType = TweenEaseType.InOutSine;
    public TweenEaseType yTweenEaseType = TweenEaseType.InOutSine;
    public bool loop;
    public bool pingPong;
    public bool keepX;
    public bool keepY;
    private Tween xTween;
    private Tween yTween;

    protected override void WhenEnabled()
    {
        xTween = keepX ? default : Repeated(Tween.MoveLocalX(Transform, from.X, to.X, duration).SetEase(xTweenEaseType), loop, pingPong);
        yTween = keepY ? default : Repeated(Tween.MoveLocalY(Transform, from.Y, to.Y, duration).SetEase(yTweenEaseType), loop, pingPong);
        Play(xTween, yTween);
    }

    protected override void WhenDisabled()
    {
        if (!keepX)
        {
            xTween.Cancel();
        }

        if (!keepY)
        {
            yTween.Cancel();
        }
    }
}

/// <summary>Scales its object evenly between two sizes.</summary>
public sealed class ScaleLocalUniformTween : AmbientTween
{
    public required float initialScale;
    public required float targetScale;
    public TweenEaseType easeType = TweenEaseType.InOutSine;
    public bool isLoop;
    public bool isPingPong;
    private Tween scaleTween;

    protected override void WhenEnabled() => scaleTween = Play(
        Repeated(Tween.Scale(Transform, new Vector3(initialScale), new Vector3(targetScale), duration).SetEase(easeType), isLoop, isPingPong));

    protected override void WhenDisabled() => scaleTween.Cancel();
}
