using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Client.Rewards;

/// <summary>A counter that fades in while a won amount flies to it, and out again once it has landed.</summary>
public sealed class RewardScreenFlyElement : Behaviour
{
    public required ItemType itemType;
    public required CanvasGroup canvasGroup;
    public required Curve fadeCurve;

    private IFlyingResourceReceiver flyingResourceReceiver = null!;
    private Tween fadeTween;

    public event Action? OnDone;

    public IFlyingResourceReceiver Receiver => flyingResourceReceiver;

    private float FadeSeconds => fadeCurve.Keys[^1].Time;

    public void ForceHide() => canvasGroup.Alpha = 0;

    public void Fly(Vector2 screenOrigin, int quantity)
    {
        Fade(1);
        FlyingResource.Start(flyingResourceReceiver, screenOrigin, quantity, onDoneFlying: OnDoneFlying, overrideValue: true);
    }

    protected override void WhenCreated() => flyingResourceReceiver = SceneObject.Get<IFlyingResourceReceiver>()
        ?? throw new InvalidOperationException(SceneObject.Name + " does not have IFlyingResourceReceiver!");

    protected override void WhenDestroyed() => fadeTween.Cancel();

    private void OnDoneFlying()
    {
        // The flight ends even when the screen went away while the icons were on their way.
        if (this.IsAlive())
        {
            Fade(0);
        }

        OnDone?.Invoke();
    }

    private void Fade(float to)
    {
        fadeTween.Cancel();
        var from = canvasGroup.Alpha;
        fadeTween = Tween.Custom(0, 1, value => canvasGroup.Alpha = Maths.Lerp(from, to, fadeCurve.Evaluate(value * FadeSeconds)),
            FadeSeconds);
    }
}
