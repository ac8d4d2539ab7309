namespace Tamblor.Client.Shop;

/// <summary>The panel of a box popup that turns over, edge on and back, between what the box holds and its odds.</summary>
public sealed class InfoFlip(SceneObject container, SceneObject primary, SceneObject secondary)
{
    private const float FlipSeconds = 0.125f;

    private Tween? tween;

    /// <summary>Every box opens on what it holds; the odds are one flip away.</summary>
    public void ShowFront()
    {
        tween?.Cancel();
        container.Transform.LocalScale = Vector3.One;
        primary.SetActive(true);
        secondary.SetActive(false);
    }

    public void Flip()
    {
        tween?.Cancel();
        tween = Tween.ScaleX(container.Transform, 1, 0, FlipSeconds).SetOnComplete(TurnOver);
    }

    private void TurnOver()
    {
        primary.SetActive(!primary.ActiveSelf);
        secondary.SetActive(!secondary.ActiveSelf);
        tween = Tween.ScaleX(container.Transform, 0, 1, FlipSeconds);
    }
}
