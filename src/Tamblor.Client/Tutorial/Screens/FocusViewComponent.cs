namespace Tamblor.Client.Tutorial;

/// <summary>Darkens the screen, and lifts the elements that are asked for above the dark.</summary>
public sealed class FocusViewComponent : ViewComponent<FocusView>
{
    /// <summary>Each focused element, and the child that was lifted out of it.</summary>
    private readonly Dictionary<Transform, Transform> focusedObjectsDictionary = [];

    protected override void OnCreatedView(FocusView createdView)
    {
        base.OnCreatedView(createdView);
        GlobalEvents.Sub<FocusableElement>(EventConstants.Focus.FOCUS_ON, OnFocus);
        GlobalEvents.Sub<FocusableElement>(EventConstants.Focus.FOCUS_OFF, OnUnfocus);
        GlobalEvents.Sub(EventConstants.Focus.CLEAR_FOCUS, OnClear);
        view.SetFocusActive(false);
    }

    private void OnFocus(FocusableElement element)
    {
        if (element.Transform.Children is [var child, ..] && focusedObjectsDictionary.TryAdd(element.Transform, child))
        {
            view.SetFocusActive(true);
            child.SetParent(view.GetFocusParent(), keepWorldPlacement: true);
        }
    }

    private void OnUnfocus(FocusableElement element)
    {
        if (focusedObjectsDictionary.Remove(element.Transform, out var child))
        {
            PutBack(element.Transform, child);
            if (focusedObjectsDictionary.Count == 0)
            {
                view.SetFocusActive(false);
            }
        }
    }

    private void OnClear()
    {
        foreach (var (element, child) in focusedObjectsDictionary)
        {
            PutBack(element, child);
        }

        focusedObjectsDictionary.Clear();
        view.SetFocusActive(false);
    }

    // It must be the first child again, or the next focus would lift another.
    private static void PutBack(Transform element, Transform child)
    {
        child.SetParent(element, keepWorldPlacement: true);
        child.SetAsFirstSibling();
    }
}
