namespace Tamblor.Client.Shop;

/// <summary>
/// The bubble that describes an offer's tile: a tap on a tile shows it, a second tap on the same tile puts it away, and a press
/// anywhere else puts it away too.
/// </summary>
public sealed class OfferDescriptionBubble(Action<ISpecialOfferProductElement> describe, Action<bool> setShown)
{
    private ISpecialOfferProductElement? previousClickedElement;
    private bool shown;

    public void OnClicked(ISpecialOfferProductElement element)
    {
        if (element == previousClickedElement)
        {
            setShown(false);
            previousClickedElement = null;
            return;
        }

        previousClickedElement = element;
        describe(element);
        setShown(true);
        shown = true;
    }

    /// <summary>Called once a frame: a press anywhere, the press on the bubble's own tile included, puts it away.</summary>
    public void OnUpdate()
    {
        if (!shown || !RawInput.WasPressed(MouseButton.Left))
        {
            return;
        }

        setShown(false);
        shown = false;
    }
}
