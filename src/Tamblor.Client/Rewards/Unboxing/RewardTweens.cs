namespace Tamblor.Client.Rewards;

/// <summary>The motions that several reward screens share.</summary>
public static class RewardTweens
{
    /// <summary>How long a reward takes to pop into view.</summary>
    public const float PopInSeconds = 0.45f;

    // Eases of the squash from half width and the stretch from 1.8 times the height, each overshooting once before it settles:
    // the width passes 1.12 and the height 0.9 at 45% of the way.
    public static Curve Squash => Curve.Smooth((0, 0), (0.45f, 1.24f), (0.7f, 0.92f), (1, 1));

    public static Curve Stretch => Curve.Smooth((0, 0), (0.45f, 1.125f), (0.7f, 0.95f), (1, 1));

    /// <summary>The reward grows out of nothing and wobbles to rest; <paramref name="onComplete"/> runs when it is still.</summary>
    public static void PopIn(RectTransform parent, RectTransform content, List<Tween> tweens, Action? onComplete = null) =>
        PopIn(parent, content, tweens, PopInSeconds, Squash, Stretch, onComplete);

    /// <summary>The same over <paramref name="seconds"/>, the width eased by <paramref name="xCurve"/> and the height by <paramref name="yCurve"/>.</summary>
    public static void PopIn(
        RectTransform parent, RectTransform content, List<Tween> tweens, float seconds, Curve xCurve, Curve yCurve, Action? onComplete = null)
    {
        tweens.Add(Tween.Scale(parent, Vector3.Zero, Vector3.One, seconds).SetEase(TweenEaseType.OutExpo).SetOnComplete(onComplete));
        tweens.Add(Tween.ScaleX(content, 0.5f, 1, seconds).SetEase(xCurve));
        tweens.Add(Tween.ScaleY(content, 1.8f, 1, seconds).SetEase(yCurve));
    }

    /// <summary>Puts a popped-in reward at rest at once.</summary>
    public static void FinishPopIn(RectTransform parent, RectTransform content)
    {
        parent.LocalScale = Vector3.One;
        content.LocalScale = Vector3.One;
    }
}
