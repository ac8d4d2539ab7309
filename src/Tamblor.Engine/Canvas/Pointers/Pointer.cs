/*
 * Turns the events of one pointer into calls on scene objects. Handle first brings the position in
 * every button's data up to date, then Hover finds the object beneath and sends the exits and
 * enters, and only then does the button's press act, since it reads that position and hit. Hover
 * can also run without an event, against the last position.
 */
namespace Tamblor.Engine;

/// <summary>The mouse or one finger: what it is over, and a press for each of its buttons.</summary>
internal sealed class Pointer(int id)
{
    private readonly PointerPress[] presses =
        [.. Enum.GetValues<MouseButton>().Select(button => new PointerPress(new PointerEventData { PointerId = id, Button = button }))];

    /// <summary>The hit object and its ancestors, outermost first.</summary>
    private readonly List<SceneObject> entered = [];

    private PointerEventData Primary => PressOf(MouseButton.Left).Data;

    public void Handle(in PointerEvent pointerEvent)
    {
        // The right side is evaluated first, so Delta is measured from the old position: going
        // from (10, 5) to (14, 5) gives (4, 0).
        foreach (var press in presses)
        {
            (press.Data.Delta, press.Data.Position) = (pointerEvent.Position - press.Data.Position, pointerEvent.Position);
        }

        Hover();
        switch (pointerEvent.Phase)
        {
            case PointerPhase.Down:
                PressOf(pointerEvent.Button).Begin();
                break;
            case PointerPhase.Move:
                Array.ForEach(presses, static press => press.Move());
                break;
            case PointerPhase.Up:
                PressOf(pointerEvent.Button).End();
                // A lifted finger is over nothing, so after the press has ended everything it had
                // entered gets its exit; the mouse stays where it is.
                if (id != PointerEvent.MouseId)
                {
                    Enter(null);
                }

                break;
            case PointerPhase.Wheel:
                Primary.ScrollDelta = pointerEvent.Wheel;
                Send<IScrollHandler>(CanvasInput.FindHandler<IScrollHandler>(Primary.Hit), static (handler, data) =>
                    handler.OnScroll(data));
                Primary.ScrollDelta = Vector2.Zero;
                break;
        }
    }

    public void Hover()
    {
        var hit = CanvasInput.Raycast(Primary.Position)?.SceneObject;
        foreach (var press in presses)
        {
            press.Data.Hit = hit;
        }

        Enter(hit);
    }

    /// <summary>
    /// Relies on the button values running from 0 without gaps, as presses is in value order.
    /// </summary>
    private PointerPress PressOf(MouseButton button) => presses[(int)button];

    private void Enter(SceneObject? hit)
    {
        // Exits run from the innermost outwards and stop at the first object that holds the hit; a
        // null hit empties the list.
        while (entered is [.., var innermost] && hit?.Transform.IsWithin(innermost.Transform) != true)
        {
            entered.RemoveAt(entered.Count - 1);
            Send<IPointerExitHandler>(innermost, static (handler, data) => handler.OnPointerExit(data));
        }

        EnterFromOutside(hit);
    }

    private void EnterFromOutside(SceneObject? target)
    {
        // Climbs to the nearest ancestor already entered, then adds on the way back, which keeps
        // parents before their children.
        if (target is not null && !entered.Contains(target))
        {
            EnterFromOutside(target.Transform.Parent?.SceneObject);
            entered.Add(target);
            Send<IPointerEnterHandler>(target, static (handler, data) => handler.OnPointerEnter(data));
        }
    }

    private void Send<T>(SceneObject? target, Action<T, PointerEventData> call) where T : class => CanvasInput.Send(target, Primary, call);
}
