namespace Tamblor.Client.Rewards;

/// <summary>The motions that several reward screens share.</summary>
public static class RewardTweens
{
    /// <summary>How long a reward takes to pop into view.</summary>
    public const float PopInSeconds = 0.45f;

    // Eases of the squash from half width and the stretch from 1.8 times the height, each overshooting once before it settles:
    // the width passes 1.12 and the height 0.9 at 45% of the way.
    private static readonly Curve Squash = Curve.Smooth((0, 0), (0.45f, 1.24f), (0.7f, 0.92f), (1, 1));
    private static readonly Curve Stretch = Curve.Smooth((0, 0), (0.45f, 1.125f), (0.7f, 0.95f), (1, 1));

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
