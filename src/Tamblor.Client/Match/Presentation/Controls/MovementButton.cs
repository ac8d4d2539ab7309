namespace Tamblor.Client.Match;

/// <summary>A movement pad that stays in its place, and steers by how far the finger has moved since it landed.</summary>
public sealed class MovementButton : CanvasBehaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public required RectTransform handleTransform;

    private Action<Vector2>? onMove;
    private Vector2 uiStartPos;
    private Vector2 touchStartPos;

    /// <summary>How far the handle travels: most of its own width.</summary>
    private float movementRange => handleTransform.Width * VirtualJoystick.Travel;

    public void Setup(Action<Vector2> callback) => onMove = callback;

    /// <summary>Puts the handle back in the middle, with no touch left to steer by.</summary>
    public void ResetPointer() => handleTransform.AnchoredPosition = touchStartPos = uiStartPos = Vector2.Zero;

    public void OnPointerDown(PointerEventData eventData)
    {
        touchStartPos = RectTransform.ScreenToLocal(eventData.Position);
        uiStartPos = Tilt(touchStartPos);
    }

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

    private Vector2 Tilt(Vector2 pull) => handleTransform.AnchoredPosition = Maths.ClampLength(pull, movementRange);
}
