/*
 * Drives each fitted axis of the rectangle to the preferred size that CanvasLayout.Measure
 * returns. CanvasLayout calls SetLayout before the group on the same object arranges that axis, so
 * children are placed within the size just fitted.
 */
namespace Tamblor.Engine;

/// <summary>Sizes its rectangle to the text, row, column or grid on the same object.</summary>
public class ContentSizeFitter : LayoutBehaviour
{
    public bool FitWidth { get; set => Set(ref field, value); }

    public bool FitHeight { get; set => Set(ref field, value); }

    public virtual void SetLayoutHorizontal() => Fit(0);

    public virtual void SetLayoutVertical() => Fit(1);

    internal bool Fits(int axis) => axis == 0 ? FitWidth : FitHeight;

    internal void SetLayout(int axis)
    {
        if (axis == 0)
        {
            SetLayoutHorizontal();
        }
        else
        {
            SetLayoutVertical();
        }
    }

    private void Fit(int axis)
    {
        if (Fits(axis))
        {
            RectTransform.Drive(axis, CanvasLayout.Measure(RectTransform, axis).Preferred);
        }
    }
}
