namespace Tamblor.Client.Match;

/// <summary>A movement pad that stays in its place, and steers by how far the finger has moved since it landed.</summary>
public sealed class MovementButton : CanvasBehaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public required RectTransform handleTransform;

    private Action<Vector2>? onMove;
    private Vector2 touchStartPos;

    public void Setup(Action<Vector2> callback) => onMove = callback;

    public void ResetPointer() => handleTransform.AnchoredPosition = touchStartPos = Vector2.Zero;

    public void OnPointerDown(PointerEventData eventData) => Tilt(touchStartPos = RectTransform.ScreenToLocal(eventData.Position));

    public void OnDrag(PointerEventData eventData)
    {
        var pull = RectTransform.ScreenToLocal(eventData.Position) - touchStartPos;
        Tilt(pull);
        onMove?.Invoke(pull.Normalized());
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        ResetPointer();
        onMove?.Invoke(Vector2.Zero);
    }

    private void Tilt(Vector2 pull) =>
        handleTransform.AnchoredPosition = Maths.ClampLength(pull, handleTransform.Width * VirtualJoystick.Travel);
}
