namespace Tamblor.Client.Rewards;

/// <summary>Where things stand along a road of stops, one step each, and how its scroll view is brought to them.</summary>
public static class TrophyRoadPlaces
{
    private const float SettleSeconds = 0.05f;

    /// <summary>Each stop stands at the middle of its step, and progress between two stops is a share of the way between them.</summary>
    public static float Position(IList<TrophyRoadThreshold> stops, uint trophies)
    {
        if (stops.Count == 0)
        {
            return 0;
        }

        var reached = -1;
        while (reached + 1 < stops.Count && stops[reached + 1].threshold <= trophies)
        {
            reached++;
        }

        if (reached == stops.Count - 1)
        {
            return (stops.Count - 0.5f) / stops.Count;
        }

        var from = reached < 0 ? 0 : stops[reached].threshold;
        var to = stops[reached + 1].threshold;
        var step = (float)(trophies - from) / Math.Max(1, to - from);
        var start = reached < 0 ? 0 : reached + 0.5f;
        var end = reached + 1.5f;
        return (start + ((end - start) * step)) / stops.Count;
    }

    /// <summary>The scroll that puts a place along the road, from 0 at its start to 1 at its end, in the middle of the view.</summary>
    public static float ScrollOf(ScrollView scroll, float place)
    {
        var (hidden, viewport) = (scroll.HiddenSize.X, scroll.Viewport.Size.X);
        return hidden <= 0 ? 0 : Math.Clamp(((place * (hidden + viewport)) - (viewport / 2)) / hidden, 0, 1);
    }

    /// <summary>
    /// Scrolls to a place along the road, or straight to a scroll position, and again a moment later for the road's layout,
    /// which the stops only get once they are shown.
    /// </summary>
    public static void ScrollTo(ScrollView scroll, float place, bool isScroll, Action moved)
    {
        scroll.StopMovement();
        Move();
        Tween.Timer(SettleSeconds).SetOnComplete(Move);

        void Move()
        {
            scroll.HorizontalNormalizedPosition = isScroll ? place : ScrollOf(scroll, place);
            moved();
        }
    }
}
