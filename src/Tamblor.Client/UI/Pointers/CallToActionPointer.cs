namespace Tamblor.Client.UI;

/// <summary>The side from which a pointer points.</summary>
public enum Direction
{
    None,
    Left,
    Right,
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
}

/// <summary>Something that a pointer can be put on.</summary>
public interface ICallToAction
{
    RectTransform TargetRect { get; }

    Direction Direction { get; }
}

public readonly record struct PointerVisual(Direction direction, RectTransform rectangle);

/// <summary>The hand that shows a new player what to press next. It sits on its target, with a visual for each side.</summary>
public sealed class CallToActionPointer : CanvasBehaviour
{
    public PointerVisual[] visuals = [];
    public required RectTransform rectangle;

    private RectTransform? targetRectangle;

    public void Display(RectTransform target, Direction direction)
    {
        targetRectangle = target;
        ShowVisual(direction);
        SceneObject.SetActive(true);
    }

    public void Hide()
    {
        SceneObject.SetActive(false);
        ShowVisual(null);
    }

    protected override void EachFrame()
    {
        if (targetRectangle.IsAlive())
        {
            rectangle.Position = targetRectangle.Position;
        }
    }

    private void ShowVisual(Direction? direction) =>
        Array.ForEach(visuals, visual => visual.rectangle.SceneObject.SetActive(visual.direction == direction));
}
