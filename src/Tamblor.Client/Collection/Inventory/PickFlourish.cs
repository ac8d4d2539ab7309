namespace Tamblor.Client.Collection;

/// <summary>How a cell or a slot of the inventory takes the eye when it is picked: a white flare that fades, and a bounce of its picture.</summary>
public sealed class PickFlourish
{
    /// <summary>A picked cell's picture swells and shrinks back; a slot's, taking the focus, shrinks and swells back.</summary>
    public const float CellScale = 1.1f;
    public const float SlotScale = 0.9f;

    private const float FlareSeconds = 2;
    private const float BounceSeconds = 0.3f;

    private Tween flare;
    private Tween bounce;

    /// <summary>The picture starts at <paramref name="fromScale"/> of its size and settles back; without a flare it only bounces.</summary>
    public void Play(Graphic? flash, Transform picture, float fromScale)
    {
        if (flash is not null)
        {
            flare.Cancel();
            flash.Color = Color.White;
            flare = Tween.Color(flash, Color.White, Color.Clear, FlareSeconds);
        }

        bounce.Cancel();
        var from = new Vector3(fromScale);
        picture.LocalScale = from;
        bounce = Tween.Scale(picture, from, Vector3.One, BounceSeconds).SetEase(TweenEaseType.InQuart);
    }

    public void Cancel()
    {
        flare.Cancel();
        bounce.Cancel();
    }
}
