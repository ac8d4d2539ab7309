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
                offset += Place(element, axis, offset) + (i < references.Count - 1 ? spacing : lastPadding);
            }
        }

        var content = rect ?? RectTransform;
        content.SizeDelta = content.SizeDelta.WithElement(axis, offset);
    }

    /// <summary>For children whose sizes settle only after a frame.</summary>
    public void UpdateDelayedWithChildren() => CallAfter(SettleSeconds, LateDisplay);

    public void LateDisplay() =>
        UpdateElements([.. Enumerable.Range(0, Transform.ChildCount).Select(Transform.GetChild).Cast<RectTransform>()]);

    protected int AxisOr(string complaint) => Enum.IsDefined(type) ? (int)type : throw new InvalidOperationException(complaint);

    /// <summary>The children of the last layout, for culling.</summary>
    protected IReadOnlyList<RectTransform> LaidOut() =>
        lastReferences ?? throw new InvalidOperationException("TRYING TO UPDATE CULLING WITHOUT UPDATING ELEMENTS FIRST!");

    /// <summary>Whether a child, with its share of the gaps around it, overlaps a viewport.</summary>
    protected bool ShouldShow(RectTransform viewport, int index, int axis)
    {
        var (children, view) = (LaidOut(), viewport.Rect);
        var child = children[index];
        var start = viewport.InverseTransformPoint(child.Position)[axis] + child.Rect.Min[axis];
        var before = index == 0 ? firstPadding : spacing / 2;
        var after = index == children.Count - 1 ? lastPadding : spacing / 2;
        return view.Min[axis] < start + child.Size[axis] + after && view.Max[axis] > start - before;
    }

    private static float Place(RectTransform element, int axis, float offset)
    {
        element.AnchorMin = element.AnchorMin.WithElement(axis, 0);
        element.AnchorMax = element.AnchorMax.WithElement(axis, 0);
        element.Pivot = element.Pivot.WithElement(axis, 0);
        element.AnchoredPosition = element.AnchoredPosition.WithElement(axis, offset);
        return element.Size[axis];
    }
}

/// <summary>A plain row, with its paddings named for their sides.</summary>
public class HorizontalListLayout : ListLayout
{
    public float leftPadding { get => firstPadding; set => firstPadding = value; }

    public float rightPadding { get => lastPadding; set => lastPadding = value; }
}
