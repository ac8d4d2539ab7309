namespace Tamblor.Client.UI;

/// <summary>Stacks a long list's children when it is told to, and sizes the content to them. A vertical list grows upward.</summary>
public class ListLayout : CanvasBehaviour
{
    protected const float SettleSeconds = 0.01f;

    /// <summary>The content to size; its own rectangle unless another is given.</summary>
    public RectTransform? rect;
    public float firstPadding;
    public float lastPadding;
    public float spacing;
    public Type type;
    public bool reverse;
    public bool ignoreInactive;

    protected IReadOnlyList<RectTransform>? lastReferences;

    public enum Type
    {
        Horizontal,
        Vertical,
    }

    public virtual void UpdateElements(IReadOnlyList<RectTransform> references)
    {
        lastReferences = references;
        var axis = AxisOr("UPDATING ELEMENTS WITH TYPE NONE");
        var offset = firstPadding;
        for (var i = 0; i < references.Count; i++)
        {
            var element = references[reverse ? references.Count - 1 - i : i];
            if (!ignoreInactive || element.SceneObject.ActiveInHierarchy)
            {
                offset += ListPlacement.Place(element, axis, offset) + (i < references.Count - 1 ? spacing : lastPadding);
            }
        }

        ListPlacement.Size(rect ?? RectTransform, axis, offset);
    }

    /// <summary>For children whose sizes settle only after a frame.</summary>
    public void UpdateDelayedWithChildren() => CallAfter(SettleSeconds, LateDisplay);

    public void LateDisplay() =>
        UpdateElements([.. Enumerable.Range(0, Transform.ChildCount).Select(Transform.GetChild).Cast<RectTransform>()]);

    protected int AxisOr(string complaint) => Enum.IsDefined(type) ? (int)type : throw new InvalidOperationException(complaint);

    /// <summary>Whether a child of the last layout, with its share of the gaps around it, overlaps a viewport across.</summary>
    protected bool ShouldShowHorizontal(RectTransform viewport, int index) => ShouldShow(viewport, index, (int)Type.Horizontal);

    /// <summary>Whether a child of the last layout, with its share of the gaps around it, overlaps a viewport down.</summary>
    protected bool ShouldShowVertical(RectTransform viewport, int index) => ShouldShow(viewport, index, (int)Type.Vertical);

    private bool ShouldShow(RectTransform viewport, int index, int axis) =>
        ListPlacement.ShouldShow(viewport, ListPlacement.LaidOut(lastReferences), index, axis, (firstPadding, spacing, lastPadding));
}

/// <summary>A plain row: every child takes its place, left to right, active or not.</summary>
public class HorizontalListLayout : CanvasBehaviour
{
    /// <summary>The content to size; its own rectangle unless another is given.</summary>
    public RectTransform? rect;
    public float leftPadding;
    public float rightPadding;
    public float spacing;

    protected IReadOnlyList<RectTransform>? lastReferences;

    public virtual void UpdateElements(IReadOnlyList<RectTransform> references)
    {
        lastReferences = references;
        var offset = leftPadding;
        for (var i = 0; i < references.Count; i++)
        {
            offset += ListPlacement.Place(references[i], ListPlacement.Across, offset) + (i < references.Count - 1 ? spacing : rightPadding);
        }

        ListPlacement.Size(rect ?? RectTransform, ListPlacement.Across, offset);
    }

    /// <summary>Whether a child of the last layout, with its share of the gaps around it, overlaps a viewport.</summary>
    protected bool ShouldShow(RectTransform viewport, int index) => ListPlacement.ShouldShow(
        viewport, ListPlacement.LaidOut(lastReferences), index, ListPlacement.Across, (leftPadding, spacing, rightPadding));
}

/// <summary>What the list layouts share: placing a child at an offset along an axis, and testing it against a viewport.</summary>
internal static class ListPlacement
{
    public const int Across = 0;

    /// <summary>Anchors and pivots the child at its start edge on the axis and puts it at the offset; returns its size there.</summary>
    public static float Place(RectTransform element, int axis, float offset)
    {
        element.AnchorMin = element.AnchorMin.WithElement(axis, 0);
        element.AnchorMax = element.AnchorMax.WithElement(axis, 0);
        element.Pivot = element.Pivot.WithElement(axis, 0);
        element.AnchoredPosition = element.AnchoredPosition.WithElement(axis, offset);
        return element.Size[axis];
    }

    public static void Size(RectTransform content, int axis, float length) => content.SizeDelta = content.SizeDelta.WithElement(axis, length);

    public static IReadOnlyList<RectTransform> LaidOut(IReadOnlyList<RectTransform>? references) =>
        references ?? throw new InvalidOperationException("TRYING TO UPDATE CULLING WITHOUT UPDATING ELEMENTS FIRST!");

    /// <summary>The first child is given the leading padding and the last the trailing one; the others half a gap on each side.</summary>
    public static bool ShouldShow(
        RectTransform viewport, IReadOnlyList<RectTransform> children, int index, int axis, (float First, float Spacing, float Last) padding)
    {
        var (child, view) = (children[index], viewport.Rect);
        var start = viewport.InverseTransformPoint(child.Position)[axis] + child.Rect.Min[axis];
        var before = index == 0 ? padding.First : padding.Spacing / 2;
        var after = index == children.Count - 1 ? padding.Last : padding.Spacing / 2;
        return view.Min[axis] < start + child.Size[axis] + after && view.Max[axis] > start - before;
    }
}
