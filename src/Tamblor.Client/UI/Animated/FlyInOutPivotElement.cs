namespace Tamblor.Client.UI;

/// <summary>Slides a banner in and out by its pivot alone, so that it needs to know neither its size nor its place.</summary>
public sealed class FlyInOutPivotElement : TweeningElement
{
    public required RectTransform rect;
    public required Vector2 inPivot;
    public required Vector2 outPivot;

    /// <summary>The pivot last put on the rectangle.</summary>
    public Vector2 currentPivot;

    public void SetIn() => Slide(0);

    public void SetOut() => Slide(1);

    public Tween FlyIn(float duration) => Play(Tween.Custom(1, 0, Slide, duration));

    public Tween FlyOut(float duration) => Play(Tween.Custom(0, 1, Slide, duration));

    // The lerp clamps, so that an overshooting ease never carries the banner past either of its places.
    private void Slide(float outward) => rect.Pivot = currentPivot = Maths.Lerp(inPivot, outPivot, outward);
}
