using System.Runtime.InteropServices;

namespace Tamblor.Engine;

/// <summary>
/// The fingers on the glass. Each keeps its place from frame to frame, so that a gesture can ask where a finger began, how far it
/// went in this frame, and whether it rested.
/// </summary>
public sealed class Touchscreen : InputDevice
{
    private readonly List<Touch> touches = [];

    internal Touchscreen()
    {
    }

    /// <summary>The fingers of this frame, in the order they came down: those on the glass, and those lifted in this frame.</summary>
    public ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(touches);

    /// <summary>A lifted finger is gone in the next frame, and one that reports nothing has rested.</summary>
    internal void BeginFrame()
    {
        touches.RemoveAll(touch => touch.Phase is TouchPhase.Ended);
        var span = CollectionsMarshal.AsSpan(touches);
        for (var i = 0; i < span.Length; i++)
        {
            span[i] = span[i] with { Phase = TouchPhase.Stationary, Delta = Vector2.Zero };
        }
    }

    internal void Apply(int finger, PointerPhase phase, Vector2 position)
    {
        var index = touches.FindIndex(touch => touch.FingerId == finger);
        if (phase == PointerPhase.Down)
        {
            var began = new Touch(finger, TouchPhase.Began, position, position, Vector2.Zero);
            if (index >= 0)
            {
                touches[index] = began;
            }
            else
            {
                touches.Add(began);
            }

            return;
        }

        if (index < 0 || phase is not (PointerPhase.Move or PointerPhase.Up))
        {
            return;
        }

        // A finger that came down in this frame stays a beginning, however far it went.
        var touch = touches[index];
        var next = phase == PointerPhase.Up ? TouchPhase.Ended : touch.Phase == TouchPhase.Began ? TouchPhase.Began : TouchPhase.Moved;
        touches[index] = touch with { Phase = next, Position = position, Delta = touch.Delta + (position - touch.Position) };
    }

    internal void Reset() => touches.Clear();
}

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}

/// <summary>One finger as a frame sees it, in screen pixels from the bottom left; the delta is how far it went in that frame.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 StartPosition, Vector2 Delta);
