using Raylib_cs;

namespace Tamblor.Desktop.Devices;

/// <summary>
/// Feeds the engine the fingers that the window reports. A window without a touchscreen passes the mouse off as one finger, which
/// the mouse reader already reports, so fingers count from the first time that two are down at once: only glass does that.
/// </summary>
internal sealed class TouchReader
{
    private const int FingersOfGlass = 2;

    private Dictionary<int, Vector2> down = [];
    private Dictionary<int, Vector2> now = [];

    public void Poll()
    {
        int count = Raylib.GetTouchPointCount();
        if (count >= FingersOfGlass && !RawInput.Touchscreen.IsConnected)
        {
            RawInput.SetConnected(RawInput.Touchscreen, true);
        }

        if (!RawInput.Touchscreen.IsConnected)
        {
            return;
        }

        var pixelsPerUnit = (float)Raylib.GetRenderWidth() / Math.Max(1, Raylib.GetScreenWidth());
        now.Clear();
        for (int i = 0; i < count; i++)
        {
            var fromTopLeft = Raylib.GetTouchPosition(i) * pixelsPerUnit;
            now[Raylib.GetTouchPointId(i)] = new Vector2(fromTopLeft.X, Screen.Height - fromTopLeft.Y);
        }

        foreach (var (finger, position) in now)
        {
            if (!down.TryGetValue(finger, out var before))
            {
                RawInput.QueueTouch(finger, PointerPhase.Down, position);
            }
            else if (before != position)
            {
                RawInput.QueueTouch(finger, PointerPhase.Move, position);
            }
        }

        foreach (var (finger, position) in down)
        {
            if (!now.ContainsKey(finger))
            {
                RawInput.QueueTouch(finger, PointerPhase.Up, position);
            }
        }

        (down, now) = (now, down);
    }
}
