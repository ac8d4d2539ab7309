namespace Tamblor.Client.Rewards;

/// <summary>The motions that several reward screens share.</summary>
public static class RewardTweens
{
    /// <summary>How long a reward takes to pop into view.</summary>
    public const float PopInSeconds = 0.45f;

    private static readonly Curve Squash = Curve.Smooth((0, 0.5f), (0.45f, 1.12f), (0.7f, 0.96f), (1, 1));
    private static readonly Curve Stretch = Curve.Smooth((0, 1.8f), (0.45f, 0.9f), (0.7f, 1.04f), (1, 1));

    /// <summary>The reward grows out of nothing and wobbles to rest; <paramref name="onComplete"/> runs when it is still.</summary>
    public static void PopIn(RectTransform parent, RectTransform content, List<Tween> tweens, Action? onComplete = null)
    {
        tweens.Add(Tween.Scale(parent, Vector3.Zero, Vector3.One, PopInSeconds).SetEase(TweenEaseType.OutExpo)
            .SetOnComplete(onComplete));
        tweens.Add(Tween.ScaleX(content, 0.5f, 1, PopInSeconds).SetEase(Squash));
        tweens.Add(Tween.ScaleY(content, 1.8f, 1, PopInSeconds).SetEase(Stretch));
    }

    /// <summary>Puts a popped-in reward at rest at once.</summary>
    public static void FinishPopIn(RectTransform parent, RectTransform content)
    {
        parent.LocalScale = Vector3.One;
        content.LocalScale = Vector3.One;
    }
}
