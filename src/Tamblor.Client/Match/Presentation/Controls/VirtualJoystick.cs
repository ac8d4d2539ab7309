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

    /// <summary>Does the work when the user prefers a stick that stays put; a stick may do without.</summary>
    public MovementButton? movementButton;

    private readonly Dictionary<int, Vector2> activePointers = [];

    // In order of arrival: the first one steers.
    private readonly LinkedList<int> pointerOrder = [];
    private JoystickType joystickType;
    private Action<Vector2>? onMove;
    private Vector2 center;
    private Vector2 touchStartPos;

    private float movementRange => handleTransform.Width * Travel;

    private float displacementRange => MathF.Max(
        MathF.Abs(RectTransform.ScreenToLocal(Screen.Size / 2).X - center.X), bgTransform.Width);

    public void SetOnInput(Action<Vector2> callback) => onMove = callback;

    public void ResetPointer()
    {
        activePointers.Clear();
        pointerOrder.Clear();
        Rest();
        movementButton?.ResetPointer();
    }

    public void OnPointerDown(PointerEventData eventData) => OnDrag(eventData);

    public void OnDrag(PointerEventData eventData)
    {
        if (joystickType == JoystickType.Fixed)
        {
            return;
        }

        var (id, point) = (eventData.PointerId, RectTransform.ScreenToLocal(eventData.Position));
        bool known = activePointers.ContainsKey(id);
        bool outside = Vector2.Distance(point, center) > displacementRange;
        if (!known && outside)
        {
            return;
        }

        if (!known)
        {
            if (activePointers.Count == 0)
            {
                PlaceBase(point);
            }

            pointerOrder.AddLast(id);
        }
        else if (pointerOrder.First!.Value != id && outside)
        {
            Forget(id);
            return;
        }

        activePointers[id] = point;
        if (pointerOrder.First!.Value == id)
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

        Forget(eventData.PointerId);
        if (pointerOrder.First is { } first)
        {
            Move(activePointers[first.Value]);
        }
        else
        {
            Rest();
        }
    }

    protected override void WhenCreated()
    {
        joystickType = Settings.LoadBool(FixedSetting, false) ? JoystickType.Fixed : JoystickType.Dynamic;
        movementButton?.Enabled = joystickType == JoystickType.Fixed;
        center = bgTransform.AnchoredPosition;
    }

    private void Forget(int id)
    {
        activePointers.Remove(id);
        pointerOrder.Remove(id);
    }

    private void PlaceBase(Vector2 point)
    {
        bgTransform.AnchoredPosition = center + Maths.ClampLength(point - center, displacementRange - movementRange);
        touchStartPos = bgTransform.AnchoredPosition;
    }

    private void Move(Vector2 point)
    {
        var pull = point - touchStartPos;
        if (joystickType == JoystickType.Dynamic && pull.Length() > movementRange)
        {
            PlaceBase(point - pull.Normalized() * movementRange);
        }

        handleTransform.AnchoredPosition = Maths.ClampLength(point - touchStartPos, movementRange);
        onMove?.Invoke(pull.Normalized());
    }

    private void Rest()
    {
        (handleTransform.AnchoredPosition, bgTransform.AnchoredPosition) = (Vector2.Zero, center);
        onMove?.Invoke(Vector2.Zero);
    }
}
