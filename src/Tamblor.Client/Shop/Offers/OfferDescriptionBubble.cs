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

    /// <summary>
    /// Called once a frame while the bubble is up: it stands over its tile, moved only as far as it takes to keep it whole on the
    /// screen, since a tile at the screen's edge would leave half of its text outside.
    /// </summary>
    public static void Follow(SceneObject bubble, RectTransform? tile)
    {
        if (!bubble.ActiveSelf || !tile.IsAlive())
        {
            return;
        }

        bubble.Transform.Position = tile!.Position;
        var area = ((RectTransform)bubble.Transform).WorldRect;
        var shift = new Vector2(Inside(area.X, area.Width, Screen.Width), Inside(area.Y, area.Height, Screen.Height));
        bubble.Transform.Position += new Vector3(shift, 0);
    }

    /// <summary>How far a span from <paramref name="start"/> must move to lie within 0 to <paramref name="room"/>.</summary>
    private static float Inside(float start, float length, float room) =>
        length >= room ? (room - length) / 2 - start : start < 0 ? -start : Math.Min(0, room - (start + length));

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
