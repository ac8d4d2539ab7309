using System.Diagnostics.CodeAnalysis;

namespace Tamblor.Client.UI;

/// <summary>Tells which section of a sideways scroll view is at its left, and jumps to a section.</summary>
public sealed class HorizontalScrollNavigationGroup
{
    /// <summary>How far from the view's left edge the section on show is read.</summary>
    private const float ReadingLine = 60;

    public Action<RectTransform>? onClosestElementChange;

    private readonly List<RectTransform> elements = [];
    private ScrollView? scrollRect;
    private RectTransform? closestElement;

    public void SetScrollRect(ScrollView scrollRect)
    {
        this.scrollRect?.Scrolled -= OnScroll;
        this.scrollRect = scrollRect;
        scrollRect.Scrolled += OnScroll;
    }

    public void Add(RectTransform rect) => elements.Add(rect);

    public void Remove(RectTransform rect) => elements.Remove(rect);

    public void Clear()
    {
        elements.Clear();
        closestElement = null;
    }

    /// <summary>The section with an edge nearest to the reading line; of equals, the earlier.</summary>
    public bool TryGetCurrent([NotNullWhen(true)] out RectTransform? element)
    {
        element = null;
        var best = float.MaxValue;
        foreach (var candidate in elements)
        {
            var distance = GetDistance(candidate);
            if (element is null || distance < best)
            {
                (element, best) = (candidate, distance);
            }
        }

        return element is not null;
    }

    public void SnapToLeft(RectTransform rect, float offset)
    {
        scrollRect?.StopMovement();
        ScrollToElement(rect, offset);
    }

    /// <summary>Puts a section's left edge at the view's; a negative offset leaves a margin.</summary>
    public void ScrollToElement(RectTransform? rect, float offset)
    {
        if (scrollRect is not null && rect.IsAlive())
        {
            var delta = scrollRect.Viewport.Rect.X - (rect.TransformBoundsTo(scrollRect.Viewport).X + offset);
            scrollRect.HorizontalNormalizedPosition =
                Maths.Clamp01(scrollRect.HorizontalNormalizedPosition - scrollRect.NormalizeScrollDistance(0, delta));
        }
    }

    /// <summary>The scroll view's listener: reports the nearest section when it has changed.</summary>
    public void OnScroll(Vector2 normalizedPosition)
    {
        if (TryGetCurrent(out var nearest) && nearest != closestElement)
        {
            closestElement = nearest;
            onClosestElementChange?.Invoke(nearest);
        }
    }

    private float GetDistance(RectTransform element)
    {
        if (scrollRect is null || !element.IsAlive())
        {
            return 0;
        }

        var (line, bounds) = (scrollRect.Viewport.Rect.X + ReadingLine, element.TransformBoundsTo(scrollRect.Viewport));
        return Math.Min(Math.Abs(line - bounds.Max.X), Math.Abs(bounds.X - line));
    }
}
