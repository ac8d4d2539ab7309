/*
 * Keeps selection exclusive by hooking onSelection, which an element invokes before it marks
 * itself selected, so the sweep may clear that element too.
 */
namespace Tamblor.Client.UI;

/// <summary>Deselects all of its elements whenever one is about to be selected.</summary>
public sealed class SelectableElementGroup : Behaviour
{
    private readonly List<SelectableElement> children = [];

    public void Set(SelectableElement element)
    {
        children.Add(element);
        element.onSelection += DeselectAll;
    }

    public void Unset(SelectableElement element)
    {
        children.Remove(element);
        element.onSelection -= DeselectAll;
    }

    private void DeselectAll(SelectableElement _)
    {
        // Destroyed elements are dropped first, so that Deselect is not called on them.
        children.RemoveAll(child => child.IsDestroyed);
        children.ForEach(child => child.Deselect());
    }
}
