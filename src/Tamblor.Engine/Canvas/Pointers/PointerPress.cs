/*
 * Turns the down, move and up of one button into handler calls. Begin picks the targets for press,
 * click and drag from the object hit, Move may turn the press into a drag, and End sends what is
 * left and clears them. The data must already hold the event's position and hit when any of these
 * is called.
 */
namespace Tamblor.Engine;

/// <summary>Follows one button from its press to its release, as a click or as a drag.</summary>
internal sealed class PointerPress(PointerEventData data)
{
    /// <summary>In canvas units.</summary>
    private const float DragThreshold = 14;
    private const float DoubleClickSeconds = 0.35f;

    private SceneObject? pressed;
    private SceneObject? clickable;
    private SceneObject? dragged;
    private float lastPressTime = float.MinValue;

    public PointerEventData Data => data;

    /// <summary>
    /// The threshold grows with the canvas: at a scale factor of 2, the pointer must be more than
    /// 28 pixels from the press.
    /// </summary>
    private bool HasStrayed => Vector2.Distance(data.Position, data.PressPosition) > DragThreshold * Canvas.ScaleFactor;

    public void Begin()
    {
        // Must come before the next line, as it compares with the previous press's place and time.
        // Presses at 1.0, 1.3 and 1.6 seconds on one spot count 1, 2, 3.
        data.ClickCount = Time.UnscaledNow - lastPressTime < DoubleClickSeconds && !HasStrayed ? data.ClickCount + 1 : 1;
        (data.PressPosition, data.Dragging, lastPressTime) = (data.Position, false, Time.UnscaledNow);
        if (CanvasInput.FindHandler<ISelectHandler>(data.Hit) != CanvasInput.Selected)
        {
            CanvasInput.Selected = null;
        }

        clickable = CanvasInput.FindHandler<IPointerClickHandler>(data.Hit);
        pressed = CanvasInput.FindHandler<IPointerDownHandler>(data.Hit);
        if (pressed is not null && clickable is not null && clickable != pressed && pressed.Transform.IsWithin(clickable.Transform))
        {
            // A button on a clickable card keeps the press to itself.
            clickable = null;
        }

        // Comes after the check above, so an object that handles only the up leaves the click of a
        // card around it alone.
        pressed ??= CanvasInput.FindHandler<IPointerUpHandler>(data.Hit);
        dragged = CanvasInput.FindHandler<IDragHandler>(data.Hit);
        Send<IPointerDownHandler>(pressed, static (handler, data) => handler.OnPointerDown(data));
    }

    public void Move()
    {
        if (dragged is null)
        {
            return;
        }

        // What takes both the press and the drag, such as a slider or a joystick, follows from the first pixel.
        if (!data.Dragging && (HasStrayed || (dragged == pressed && dragged != clickable)))
        {
            data.Dragging = true;
            Send<IBeginDragHandler>(dragged, static (handler, data) => handler.OnBeginDrag(data));
            // A drag by another object cancels the click; one that takes both can still be clicked
            // at the end.
            clickable = clickable == dragged ? clickable : null;
            if (pressed != dragged)
            {
                Release();
            }
        }

        if (data.Dragging)
        {
            Send<IDragHandler>(dragged, static (handler, data) => handler.OnDrag(data));
        }
    }

    public void End()
    {
        // Decided before the up call, whose handler may change the scene.
        var isClick = clickable is not null && CanvasInput.FindHandler<IPointerClickHandler>(data.Hit) == clickable;
        Release();
        Send<IPointerClickHandler>(isClick ? clickable : null, static (handler, data) => handler.OnPointerClick(data));
        Send<IEndDragHandler>(data.Dragging ? dragged : null, static (handler, data) => handler.OnEndDrag(data));
        (clickable, dragged, data.Dragging) = (null, null, false);
    }

    private void Release()
    {
        Send<IPointerUpHandler>(pressed, static (handler, data) => handler.OnPointerUp(data));
        // Keeps End from sending a second up after a drag has released the press early.
        pressed = null;
    }

    private void Send<T>(SceneObject? target, Action<T, PointerEventData> call) where T : class => CanvasInput.Send(target, data, call);
}
