namespace Tamblor.Client.Shop;

/// <summary>
/// The bubble that describes an offer's tile: a tap on a tile shows it, a second tap on the same tile puts it away, and a press
/// anywhere else puts it away too.
/// </summary>
public sealed class OfferDescriptionBubble(Action<ISpecialOfferProductElement> describe, Action<bool> setShown)
{
    private ISpecialOfferProductElement? previousClickedElement;
    private bool descriptionPopupActive;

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
        descriptionPopupActive = true;
    }

    /// <summary>Called once a frame while the bubble is up: it stands on its tile, wherever the tile has moved to.</summary>
    public static void Follow(SceneObject bubble, RectTransform? tile)
    {
        if (bubble.ActiveSelf && tile.IsAlive())
        {
            bubble.Transform.Position = tile!.Position;
        }
    }

    /// <summary>Called once a frame: a press anywhere, the press on the bubble's own tile included, puts it away.</summary>
    public void OnUpdate()
    {
        if (!descriptionPopupActive || !RawInput.WasPressed(MouseButton.Left))
        {
            return;
        }

        setShown(false);
        descriptionPopupActive = false;
    }
}
