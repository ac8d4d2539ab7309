namespace Tamblor.Engine;

/// <summary>
/// Hands the frame's pointer and key events to the canvases, and knows what is under the mouse and what has the keyboard.
/// </summary>
public static class CanvasInput
{
    private static readonly Dictionary<int, Pointer> Pointers = [];
    private static bool hasMouseMoved;

    /// <summary>The object that has the keyboard. A press elsewhere takes it away.</summary>
    public static SceneObject? Selected
    {
        get;
        set
        {
            var previous = field;
            if (previous != value)
            {
                field = value;
                Send<IDeselectHandler, SceneObject?>(previous, value, static (handler, _) => handler.OnDeselect());
                Send<ISelectHandler, SceneObject?>(field == value ? value : null, previous, static (handler, _) => handler.OnSelect());
            }
        }
    }

    /// <summary>Whether keys are going into a text field, so that shortcuts should hold back.</summary>
    public static bool IsTyping => Selected?.Get<TextField>() is { IsFocused: true };

    public static bool IsMouseOverInterface => Raycast(RawInput.MousePosition) is not null;

    /// <summary>The topmost graphic that a pointer at a screen point would hit.</summary>
    public static Graphic? Raycast(Vector2 screenPoint)
    {
        Canvases.ForceUpdate();
        return HitTester.Test(screenPoint);
    }

    /// <summary>
    /// The nearest object, from <paramref name="start"/> upwards, with an enabled behaviour that is a <typeparamref name="T"/>.
    /// </summary>
    public static SceneObject? FindHandler<T>(SceneObject? start) where T : class
    {
        for (var node = start?.Transform; node is not null; node = node.Parent)
        {
            if (node is RectTransform { SceneObject.ActiveInHierarchy: true } rect && rect.GetEnabled<T>() is not null)
            {
                return node.SceneObject;
            }
        }

        return null;
    }

    internal static void Send<T, TData>(SceneObject? target, TData data, Action<T, TData> call) where T : class
    {
        for (var i = 0; target is not null && i < target.Behaviours.Count; i++)
        {
            if (target.Behaviours[i] is T handler && target.Behaviours[i].IsActiveAndEnabled)
            {
                try
                {
                    call(handler, data);
                }
                catch (Exception error)
                {
                    GameLog.Exception(error);
                }
            }
        }
    }

    internal static void Dispatch()
    {
        if (Selected is { ActiveInHierarchy: false })
        {
            Selected = null;
        }

        foreach (var pointerEvent in RawInput.PointerEvents)
        {
            hasMouseMoved |= pointerEvent.PointerId == PointerEvent.MouseId;
            PointerOf(pointerEvent.PointerId).Handle(pointerEvent);
        }

        foreach (var key in RawInput.KeyEvents)
        {
            Send<IKeyHandler, KeyEvent>(Selected, key, static (handler, pressed) => handler.OnKey(pressed));
        }

        // Things also move under a mouse that stands still.
        if (hasMouseMoved)
        {
            PointerOf(PointerEvent.MouseId).Hover();
        }
    }

    internal static void Reset()
    {
        HitTester.Reset();
        Pointers.Clear();
        (Selected, hasMouseMoved) = (null, false);
    }

    private static Pointer PointerOf(int id) => Pointers.TryGetValue(id, out var pointer) ? pointer : Pointers[id] = new Pointer(id);
}
