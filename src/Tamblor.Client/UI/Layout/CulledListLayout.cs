namespace Tamblor.Client.UI;

/// <summary>A list that keeps only the children in its viewport active. Call <see cref="UpdateCulling"/> whenever it scrolls.</summary>
public sealed class CulledListLayout : ListLayout
{
    /// <summary>The canvas whose scale <see cref="maxDistance"/> is measured in.</summary>
    public Canvas? scaler;

    public required RectTransform viewport;

    /// <summary>Spares the precise test for children more than <see cref="maxDistance"/> canvas units from the viewport.</summary>
    public bool ignoreIfTooFar;
    public float maxDistance;

    private readonly HashSet<RectTransform> visibleRects = [];

    public bool IsVisible(RectTransform child) => visibleRects.Contains(child);

    public IReadOnlySet<RectTransform> GetVisibleRects() => visibleRects;

    public override void UpdateElements(IReadOnlyList<RectTransform> references)
    {
        base.UpdateElements(references);
        UpdateCulling();
    }

    public void UpdateCulling()
    {
        var children = ListPlacement.LaidOut(lastReferences);
        visibleRects.Clear();
        for (var i = 0; i < children.Count; i++)
        {
            var (child, axis) = (children[i], AxisOr("TRYING TO UPDATE CULLING WITH TYPE NONE"));
            var isTooFar = ignoreIfTooFar && Math.Abs(child.Position[axis] - viewport.Position[axis]) > maxDistance * Canvas.ScaleFactor;
            var isVisible = !isTooFar && (axis == (int)Type.Horizontal ? ShouldShowHorizontal(viewport, i) : ShouldShowVertical(viewport, i));
            child.SceneObject.SetActive(isVisible);
            if (isVisible)
            {
                visibleRects.Add(child);
            }
        }
    }
}

/// <summary>A row that keeps only the children in its viewport active.</summary>
public sealed class CulledHorizontalListLayout : HorizontalListLayout
{
    public required RectTransform viewport;

    public override void UpdateElements(IReadOnlyList<RectTransform> references)
    {
        base.UpdateElements(references);
        UpdateCulling();
    }

    public void UpdateCulling()
    {
        var children = ListPlacement.LaidOut(lastReferences);
        for (var i = 0; i < children.Count; i++)
        {
            children[i].SceneObject.SetActive(ShouldShow(viewport, i));
        }
    }
}
