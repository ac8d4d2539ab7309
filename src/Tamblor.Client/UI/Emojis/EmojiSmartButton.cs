namespace Tamblor.Client.UI;

/// <summary>A button that is pressed, slid and let go. The positions are screen points.</summary>
public sealed class EmojiSmartButton : CanvasBehaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public Action? onPressed;
    public Action<Vector2>? onReleased;
    public Action<Vector2>? onMoved;

    // Kept from creation, as the pointer in use then; nothing reads it.
#pragma warning disable IDE0052
    private readonly InputDevice pointer = RawInput.Touchscreen.IsConnected ? RawInput.Touchscreen : RawInput.Mouse;
#pragma warning restore IDE0052

    /// <summary>True from a press to its release: only then are the pointer's moves reported.</summary>
    public bool isValidForMoveEvent { get; private set; }

    public void OnPointerDown(PointerEventData eventData)
    {
        onPressed?.Invoke();
        isValidForMoveEvent = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (isValidForMoveEvent)
        {
            onMoved?.Invoke(eventData.Position);
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        isValidForMoveEvent = false;
        onReleased?.Invoke(eventData.Position);
    }
}
