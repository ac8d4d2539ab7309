/*
 * Stores a comparison and writes each element's rank in it to the sibling index of its transform,
 * both when Sort is called and after each Add.
 */
namespace Tamblor.Client.UI;

/// <summary>Keeps the elements in the order of a comparison, once it has been given one.</summary>
public class SortableGroup<TUniqueId, TElementType>(UIInspectorData data) : SelectableGroup<TUniqueId, TElementType>(data)
    where TUniqueId : notnull
    where TElementType : class, IUIElement, ISelectable, IFilterable
{
    private Comparison<TElementType>? comparision;

    public void Sort(Comparison<TElementType> strategy)
    {
        comparision = strategy;
        SortOnTick();
    }

    public override void Add(TUniqueId key, TElementType element)
    {
        base.Add(key, element);
        SortOnTick();
    }

    private void SortOnTick()
    {
        if (comparision is null)
        {
            return;
        }

        // Runs within the calling method, not on a later frame. Order is a stable sort, so
        // elements that compare equal keep the dictionary's order.
        foreach (var (index, element) in elements.Values.Order(Comparer<TElementType>.Create(comparision)).Index())
        {
            element.SceneObject.Transform.SiblingIndex = index;
        }
    }
}
