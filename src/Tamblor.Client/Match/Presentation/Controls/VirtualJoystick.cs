namespace Tamblor.Client.Match;

public enum JoystickType
{
    Fixed,
    Floating,
    Dynamic,
}

/// <summary>
/// A stick that goes to where the finger lands and is dragged along by it. It reports a direction, never a strength. Its rectangle is
/// the area that takes touches, and its base is anchored to the middle of that.
/// </summary>
public sealed class VirtualJoystick : CanvasBehaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public const string FixedSetting = "FixedJoystick";

    /// <summary>How far a knob travels, as a share of its width.</summary>
    internal const float Travel = 0.85f;

    public required RectTransform handleTransform;
    public required RectTransform bgTransform;

    /// <summary>Does the work when the user prefers a stick that stays put.</summary>
    public required MovementButton movementButton;

    // In order of arrival: the first one steers.
    private readonly OrderedDictionary<int, Vector2> activePointers = [];
    private JoystickType joystickType;
    private Action<Vector2>? onMove;
    private Vector2 center;

    private float MovementRange => handleTransform.Width * Travel;

    private float DisplacementRange => MathF.Max(
        MathF.Abs(RectTransform.ScreenToLocal(Screen.Size / 2).X - center.X), bgTransform.Width);

    public void SetOnInput(Action<Vector2> callback) => onMove = callback;

    public void ResetPointer()
    {
        activePointers.Clear();
        Rest();
        movementButton.ResetPointer();
    }

    public void OnPointerDown(PointerEventData eventData) => OnDrag(eventData);

    public void OnDrag(PointerEventData eventData)
    {
        if (joystickType == JoystickType.Fixed)
        {
            return;
        }

        var (id, point) = (eventData.PointerId, RectTransform.ScreenToLocal(eventData.Position));
        if (activePointers.IndexOf(id) != 0 && Vector2.Distance(point, center) > DisplacementRange)
        {
            activePointers.Remove(id);
            return;
        }

        if (activePointers.Count == 0)
        {
            PlaceBase(point);
        }

        activePointers[id] = point;
        if (activePointers.IndexOf(id) == 0)
        {
            Move(point);
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (joystickType == JoystickType.Fixed)
        {
            return;
        }

        activePointers.Remove(eventData.PointerId);
        if (activePointers.Count > 0)
        {
            Move(activePointers.GetAt(0).Value);
        }
        else
        {
            Rest();
        }
    }

    protected override void WhenCreated()
    {
        joystickType = Settings.LoadBool(FixedSetting, false) ? JoystickType.Fixed : JoystickType.Dynamic;
        movementButton.Enabled = joystickType == JoystickType.Fixed;
        center = bgTransform.AnchoredPosition;
    }

    private void PlaceBase(Vector2 point) =>
        bgTransform.AnchoredPosition = center + Maths.ClampLength(point - center, DisplacementRange - MovementRange);

    private void Move(Vector2 point)
    {
        var pull = point - bgTransform.AnchoredPosition;
        if (joystickType == JoystickType.Dynamic && pull.Length() > MovementRange)
        {
            PlaceBase(point - pull.Normalized() * MovementRange);
        }

        handleTransform.AnchoredPosition = Maths.ClampLength(point - bgTransform.AnchoredPosition, MovementRange);
        onMove?.Invoke(pull.Normalized());
    }

    private void Rest()
    {
        (handleTransform.AnchoredPosition, bgTransform.AnchoredPosition) = (Vector2.Zero, center);
        onMove?.Invoke(Vector2.Zero);
    }
}
