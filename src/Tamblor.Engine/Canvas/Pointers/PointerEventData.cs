namespace Tamblor.Engine;

/// <summary>One mouse button or finger, in screen pixels. The object is reused: copy what must outlast the call.</summary>
public sealed class PointerEventData
{
    /// <summary><see cref="PointerEvent.MouseId"/>, or a finger's number.</summary>
    public int PointerId { get; init; } = PointerEvent.MouseId;

    /// <summary>A finger counts as the left button.</summary>
    public MouseButton Button { get; init; } = MouseButton.Left;

    public Vector2 Position { get; set; }

    /// <summary>The movement since the pointer's last event.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>Wheel notches; positive y is away from the player.</summary>
    public Vector2 ScrollDelta { get; set; }

    /// <summary>Whether the press has become a drag. It still is in the pointer-up call that ends it.</summary>
    public bool Dragging { get; set; }

    /// <summary>2 for the second press of a double click, and so on.</summary>
    public int ClickCount { get; set; }

    /// <summary>The object of the topmost graphic under the pointer.</summary>
    public SceneObject? Hit { get; set; }
}
