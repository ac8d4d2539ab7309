namespace Tamblor.Engine;

/// <summary>Cuts everything below its object, for the eye and for pointers, to its rectangle.</summary>
public class RectMask : CanvasBehaviour
{
    public Insets Padding
    {
        get;
        set
        {
            field = value;
            Repaint();
        }
    }

    internal Rect Window => Padding.Shrink(RectTransform.Rect);
}
