namespace Tamblor.Client.UI;

/// <summary>Shows only the elements that pass every filter.</summary>
public class FilterableGroup<TUniqueId, TElementType>(UIInspectorData data) : SortableGroup<TUniqueId, TElementType>(data)
    where TUniqueId : notnull
    where TElementType : class, IUIElement, ISelectable, IFilterable
{
    private List<FilterExtension.FilterDelegate<TElementType>> filters = [];

    protected bool hide;

    /// <summary>The caller's own list is kept, so adding to it later takes effect at the next filtering.</summary>
    public List<FilterExtension.FilterDelegate<TElementType>> Filters
    {
        get => filters;
        set
        {
            filters = value;
            ApplyFilter();
        }
    }

    /// <summary>Filters out all that are there now; one added later is judged by the filters alone.</summary>
    public void Hide(bool hide)
    {
        this.hide = hide;
        ApplyFilter();
    }

    public virtual void ApplyFilter() =>
        FilterExtension.EvaluateAction(filters, elements.Values, (element, passes) => element.IsFilteredOut = hide || !passes);

    public override void Add(TUniqueId key, TElementType element)
    {
        base.Add(key, element);
        element.IsFilteredOut = !FilterExtension.Evaluate(filters, element);
    }
}

public static class FilterExtension
{
    public delegate bool FilterDelegate<in T>(T element);

    public static bool Evaluate<T>(IReadOnlyCollection<FilterDelegate<T>> filters, T data) => filters.All(filter => filter(data));

    public static void EvaluateAction<T>(
        IReadOnlyCollection<FilterDelegate<T>> filters, IReadOnlyCollection<T> items, Action<T, bool> evaluator)
    {
        foreach (var item in items)
        {
            evaluator(item, Evaluate(filters, item));
        }
    }
}
