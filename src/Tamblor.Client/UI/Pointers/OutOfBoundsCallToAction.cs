namespace Tamblor.Client.UI;

/// <summary>Points at something in a scrolling view or, while that is out of sight, at the edge nearest to it.</summary>
public sealed class OutOfBoundsCallToAction : Behaviour
{
    public required RectTransform view;
    public required SceneObject[] pointers;
    public required CallToActionPointer targetPointer;

    private RectTransform? target;
    private bool isHidden;

    /// <summary>Whether a corner of the one lies in the other.</summary>
    public static bool IsTargetVisible(RectTransform t, RectTransform container)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        t.GetWorldCorners(corners);
        foreach (var corner in corners)
        {
            if (container.Rect.Contains(container.InverseTransformPoint(corner).AsVector2()))
            {
                return true;
            }
        }

        return false;
    }

    public void SetTarget(ICallToAction callToAction)
    {
        (target, isHidden) = (callToAction.TargetRect, false);
        targetPointer.Display(target, callToAction.Direction);
        UpdatePointers();
    }

    /// <summary>Call it whenever the view scrolls or its content changes.</summary>
    public void UpdatePointers()
    {
        if (isHidden)
        {
            return;
        }

        var shown = !target.IsAlive() || !view.IsAlive() ? null
            : IsTargetVisible(target, view) ? targetPointer.SceneObject
            : GetClosestPointer(target);
        ShowOnly(shown);
    }

    public void Hide()
    {
        isHidden = true;
        targetPointer.Hide();
        ShowOnly(null);
    }

    public SceneObject? GetClosestPointer(RectTransform target) =>
        pointers.MinBy(pointer => Vector3.Distance(pointer.Transform.Position, target.Position));

    private void ShowOnly(SceneObject? shown)
    {
        targetPointer.SceneObject.SetActive(shown == targetPointer.SceneObject);
        foreach (var pointer in pointers)
        {
            pointer.SetActive(pointer == shown);
        }
    }
}
