/*
 * Shows the count of a CountBinding as a badge, redrawn whenever the binding reports a change.
 */
namespace Tamblor.Client.UI;

/// <summary>A badge that follows a count, and is gone at 0.</summary>
public sealed class NewItemNotificationElement : CanvasBehaviour
{
    public required SceneObject content;
    public required Label countText;
    public int cap = 99;

    private CountBinding? binder;

    public void Set(CountBinding newBinding)
    {
        // Leaves the former binding first, or its changes would still redraw the badge.
        binder?.onChanged -= OnUpdated;
        binder = newBinding;
        binder.onChanged += OnUpdated;
        OnUpdated();
    }

    public void OnUpdated()
    {
        var count = binder?.Count ?? 0;
        content.SetActive(count > 0);
        // With a cap of 99, a count of 99 reads "99" and 100 reads "99+".
        countText.Text = count > cap ? $"{cap}+" : $"{count}";
    }

    protected override void WhenDestroyed() => binder?.onChanged -= OnUpdated;
}
