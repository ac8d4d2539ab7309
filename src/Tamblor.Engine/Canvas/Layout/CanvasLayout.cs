/*
 * Collects rectangles with changed layout in Pending until Flush rebuilds them. Rebuild walks the
 * active subtree through Arrange, once per axis; at each node the fitter sizes the rectangle
 * before the group places its children. Fitters, rows and columns ask Measure how much room is
 * wanted. While isRebuilding is set, Queue drops requests and Flush does nothing.
 */
namespace Tamblor.Engine;

/// <summary>
/// Does the layout of whatever changed: all widths first, then all heights, since a text's height follows from its width.
/// </summary>
internal static class CanvasLayout
{
    private static readonly Queue<RectTransform> Pending = [];
    private static bool isRebuilding;

    public static void Queue(RectTransform rect)
    {
        // Layouts queue themselves when they are enabled, so what is inactive can wait.
        if (isRebuilding || rect.SceneObject is not { ActiveInHierarchy: true })
        {
            return;
        }

        // Climbs as long as the parent has an enabled group, because a new size here can move its
        // siblings: a text in a row in a column queues the column.
        while (rect.Parent is RectTransform parent && parent.GetEnabled<LayoutGroup>() is not null)
        {
            rect = parent;
        }

        if (!rect.IsQueuedForLayout && (rect.GetEnabled<LayoutGroup>() is not null || rect.GetEnabled<ContentSizeFitter>() is not null))
        {
            rect.IsQueuedForLayout = true;
            Pending.Enqueue(rect);
        }
    }

    public static void Flush()
    {
        while (!isRebuilding && Pending.TryDequeue(out var rect))
        {
            // Arrange clears the flag on every rectangle it visits, so an entry already covered by
            // an ancestor's rebuild is skipped.
            if (rect.IsQueuedForLayout && !rect.IsDestroyed)
            {
                Rebuild(rect);
            }
        }
    }

    public static void Rebuild(RectTransform rect)
    {
        var (sizeBefore, wasRebuilding) = (rect.Size, isRebuilding);
        isRebuilding = true;
        try
        {
            Arrange(rect, 0);
            Arrange(rect, 1);
        }
        catch (Exception error)
        {
            GameLog.Exception(error);
        }

        // Restored before the parent is marked, since Queue ignores requests while this is set.
        isRebuilding = wasRebuilding;
        if (rect.Size != sizeBefore)
        {
            (rect.Parent as RectTransform)?.MarkLayoutDirty();
        }
    }

    /// <summary>The room that a rectangle asks for on one axis.</summary>
    public static LayoutSize Measure(RectTransform rect, int axis)
    {
        // A fitted axis counts as 0 here, so the content decides; otherwise a positive given size
        // is both minimum and preferred.
        var given = rect.GetEnabled<ContentSizeFitter>()?.Fits(axis) == true ? 0 : rect.GivenSize[axis];
        var size = given > 0
            ? new LayoutSize(given, given)
            : (rect.GetEnabled<LayoutGroup>() ?? rect.GetEnabled<ILayoutContent>())?.Measure(axis) ?? default;
        return rect.GetEnabled<LayoutElement>()?.Override(size, axis) ?? size;
    }

    public static void Reset() => Pending.Clear();

    private static void Arrange(RectTransform rect, int axis)
    {
        rect.IsQueuedForLayout = false;
        rect.GetEnabled<ContentSizeFitter>()?.SetLayout(axis);
        rect.GetEnabled<LayoutGroup>()?.Arrange(axis);
        foreach (var child in rect.Children)
        {
            if (child is RectTransform { SceneObject.ActiveSelf: true } childRect)
            {
                Arrange(childRect, axis);
            }
        }
    }
}
