namespace Tamblor.Client.Rewards;

/// <summary>
/// Where things stand along a road of stops, one element width apart with the first a width in, and how its scroll view is
/// brought to them. Both the lobby's road and the tutorial's are laid out by these rules.
/// </summary>
public static class TrophyRoadPlaces
{
    /// <summary>Past the last stop the road goes on, one element width for every this many trophies.</summary>
    public const float TrophiesPerWidthPastTheEnd = 100;

    private const float SettleSeconds = 0.05f;

    /// <summary>
    /// How far along the road a trophy count stands: a reached stop puts it under that stop, and between two stops it is the
    /// share of the way between them.
    /// </summary>
    public static float GetPixelWidth(IList<TrophyRoadThreshold> stops, uint trophies, float elementWidth)
    {
        if (trophies < 1 || stops.Count == 0)
        {
            return 0;
        }

        if (trophies < stops[0].threshold)
        {
            return elementWidth * trophies / stops[0].threshold;
        }

        for (var next = 1; next < stops.Count; next++)
        {
            if (stops[next].threshold > trophies)
            {
                var (from, to) = (stops[next - 1].threshold, stops[next].threshold);
                return elementWidth * (next + ((float)(trophies - from) / (to - from)));
            }
        }

        return elementWidth * (stops.Count + ((trophies - stops[^1].threshold) / TrophiesPerWidthPastTheEnd));
    }

    /// <summary>Puts the stop or mark of row <paramref name="index"/> in its place along the road, at its own size.</summary>
    public static void Place(RectTransform rect, int index, float elementWidth)
    {
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 0.5f);
        rect.Pivot = new Vector2(0.5f);
        rect.AnchoredPosition = new Vector2(elementWidth * (index + 1), 0);
        rect.LocalScale = Vector3.One;
    }

    /// <summary>Moves a marker along the road to <paramref name="x"/>, keeping its height.</summary>
    public static void MoveTo(RectTransform marker, float x) => marker.AnchoredPosition = marker.AnchoredPosition with { X = x };

    /// <summary>
    /// Scrolls to a normalized position, and again a moment later for the road's layout, which the stops only get once they are
    /// shown. The second move belongs to the road's menu, so that it goes with the menu.
    /// </summary>
    public static void ScrollTo(Behaviour road, ScrollView scroll, float position, Action moved)
    {
        scroll.StopMovement();
        Move();
        road.CallAfter(SettleSeconds, Move);

        void Move()
        {
            scroll.HorizontalNormalizedPosition = position;
            moved();
        }
    }
}
