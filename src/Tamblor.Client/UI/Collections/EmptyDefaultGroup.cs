using System.Diagnostics.CodeAnalysis;

namespace Tamblor.Client.UI;

/// <summary>Shows a stand-in while there are no elements at all.</summary>
public class EmptyDefaultGroup<TUniqueId, TElementType> : FilterableGroup<TUniqueId, TElementType>
    where TUniqueId : notnull
    where TElementType : class, IUIElement, ISelectable, IFilterable
{
    private readonly SceneObject? emptyView;

    public EmptyDefaultGroup(UIInspectorData data)
        : base(data)
    {
        emptyView = data.ViewToShowWhenEmpty;
        RefreshEmptyView();
    }

    public override void Clear()
    {
        base.Clear();
        RefreshEmptyView();
    }

    public override void Add(TUniqueId key, TElementType element)
    {
        base.Add(key, element);
        RefreshEmptyView();
    }

    public override bool Remove(TUniqueId key, [NotNullWhen(true)] out TElementType? element)
    {
        var removed = base.Remove(key, out element);
        RefreshEmptyView();
        return removed;
    }

    public override void ApplyFilter()
    {
        base.ApplyFilter();
        RefreshEmptyView();
    }

    private void RefreshEmptyView() => emptyView?.SetActive(!hide && Count == 0);
}

/// <summary>The whole of a keyed list's elements: selected, sorted, filtered, and stood in for while there are none.</summary>
public sealed class UIElementGroup<TUniqueId, TElementType>(UIInspectorData data) : EmptyDefaultGroup<TUniqueId, TElementType>(data)
    where TUniqueId : notnull
    where TElementType : class, IUIElement, ISelectable, IFilterable;
