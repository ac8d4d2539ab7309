namespace Tamblor.Client.UI;

/// <summary>A button that is pressed, slid and let go. The positions are screen points.</summary>
public sealed class EmojiSmartButton : CanvasBehaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public Action? onPressed;
    public Action<Vector2>? onMoved;
    public Action<Vector2>? onReleased;

    public void OnPointerDown(PointerEventData eventData) => onPressed?.Invoke();

    public void OnDrag(PointerEventData eventData) => onMoved?.Invoke(eventData.Position);

    public void OnPointerUp(PointerEventData eventData) => onReleased?.Invoke(eventData.Position);
}
