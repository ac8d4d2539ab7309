namespace Tamblor.Client.Match;

/// <summary>
/// Keeps the widgets of figures that stand close together from covering each other's names and bars: in each frame, a widget that
/// would overlap one placed before it on the screen is lifted just above it.
/// </summary>
internal static class OverheadStacking
{
    // The name and the health bar, in canvas units, as wide to the right as the portrait reaches to the left of the centre.
    private static readonly Vector2 PlateSize = new(370, 124);

    private static readonly List<(float X, float Height, Vector2 Half)> placed = [];
    private static int frame = -1;

    /// <summary>Moves a widget that has just been put over its figure and scaled, so that it keeps clear of the others.</summary>
    public static void Place(Transform widget, Camera camera)
    {
        if (!camera.IsAlive())
        {
            return;
        }

        if (frame != Time.FrameCount)
        {
            frame = Time.FrameCount;
            placed.Clear();
        }

        var (anchor, up) = (widget.Position, camera.Transform.Up);
        var (screen, above) = (camera.WorldToScreenPoint(anchor), camera.WorldToScreenPoint(anchor + up));
        var rise = above.AsVector2() - screen.AsVector2();
        var pixelsPerUnit = rise.Length();
        if (screen.Z <= 0 || pixelsPerUnit < Maths.Epsilon)
        {
            return;
        }

        // Heights grow up the screen, whichever way the screen counts.
        var (x, height) = (screen.X, screen.Y * MathF.Sign(rise.Y));
        var half = PlateSize * widget.LocalScale.X * pixelsPerUnit / 2;
        var lifted = height;
        for (var moved = true; moved;)
        {
            moved = false;
            foreach (var other in placed)
            {
                // Only ever upwards, so that rounding cannot send a plate back and forth.
                var clear = other.Height + other.Half.Y + half.Y;
                var overlaps = MathF.Abs(other.X - x) < other.Half.X + half.X && MathF.Abs(other.Height - lifted) < other.Half.Y + half.Y;
                if (overlaps && clear > lifted)
                {
                    lifted = clear;
                    moved = true;
                }
            }
        }

        placed.Add((x, lifted, half));
        if (lifted != height)
        {
            widget.Position = anchor + up * ((lifted - height) / pixelsPerUnit);
        }
    }
}
