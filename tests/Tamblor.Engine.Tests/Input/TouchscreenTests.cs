/*
 * Checks how queued touch events become one Touch per finger and frame. RawInput.QueueTouch
 * collects events, host.Step folds them into the touchscreen's state, and Fingers copies that
 * state for comparison. A touch carries its finger, phase, position, start and the movement since
 * the last frame, so the order of steps within a test matters.
 */
namespace Tamblor.Engine.Tests;

public sealed class TouchscreenTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_finger_begins_moves_rests_and_is_gone_the_frame_after_it_lifts()
    {
        var (start, moved) = (new Vector2(100, 100), new Vector2(130, 90));
        // Down and move in one frame stay Began, but with the latest position and the 5 already
        // moved.
        Frame((PointerPhase.Down, start), (PointerPhase.Move, start + new Vector2(5, 0)));
        Assert.Equal([new Touch(1, TouchPhase.Began, start + new Vector2(5, 0), start, new Vector2(5, 0))], Fingers());

        // Two moves make one touch, measured from where the last frame ended: (130, 90) - (105,
        // 100) = (25, -10).
        Frame((PointerPhase.Move, start + new Vector2(10, 0)), (PointerPhase.Move, moved));
        Assert.Equal([new Touch(1, TouchPhase.Moved, moved, start, moved - (start + new Vector2(5, 0)))], Fingers());

        Frame();
        Assert.Equal([new Touch(1, TouchPhase.Stationary, moved, start, Vector2.Zero)], Fingers());

        Frame((PointerPhase.Up, moved));
        Assert.Equal(TouchPhase.Ended, Assert.Single(Fingers()).Phase);

        Frame();
        Assert.Empty(Fingers());
    }

    [Fact]
    public void Two_fingers_keep_their_own_places_and_a_tap_within_one_frame_still_shows()
    {
        RawInput.QueueTouch(1, PointerPhase.Down, new Vector2(10, 10));
        RawInput.QueueTouch(2, PointerPhase.Down, new Vector2(50, 10));
        RawInput.QueueTouch(3, PointerPhase.Down, new Vector2(90, 10));
        // Down and up within one step skip Began and show as Ended, so that a quick tap is not
        // lost.
        RawInput.QueueTouch(3, PointerPhase.Up, new Vector2(90, 10));
        // Finger 7 moves without having gone down, and so it does not appear.
        RawInput.QueueTouch(7, PointerPhase.Move, new Vector2(1, 1));
        host.Step();

        Assert.Equal([(1, TouchPhase.Began), (2, TouchPhase.Began), (3, TouchPhase.Ended)], Fingers().Select(touch => (touch.FingerId, touch.Phase)));

        RawInput.QueueTouch(2, PointerPhase.Move, new Vector2(60, 10));
        host.Step();
        Assert.Equal([(1, TouchPhase.Stationary), (2, TouchPhase.Moved)], Fingers().Select(touch => (touch.FingerId, touch.Phase)));
    }

    /// <summary>
    /// Queues the events for finger 1 and takes one step; with no events it is a frame in which
    /// nothing happens.
    /// </summary>
    private void Frame(params (PointerPhase Phase, Vector2 Position)[] events)
    {
        foreach (var (phase, position) in events)
        {
            RawInput.QueueTouch(1, phase, position);
        }

        host.Step();
    }

    private static Touch[] Fingers() => RawInput.Touchscreen.Touches.ToArray();
}
