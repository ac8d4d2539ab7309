using System.Diagnostics.CodeAnalysis;

namespace Tamblor.Client.UI;

/// <summary>The elements of one container by key, of which a click selects one.</summary>
public class SelectableGroup<TUniqueId, TElementType>(UIInspectorData data)
    where TUniqueId : notnull
    where TElementType : class, IUIElement, ISelectable, IFilterable
{
    protected readonly Dictionary<TUniqueId, TElementType> elements = [];

    private readonly Transform transform = data.Parent;

    public Action<TUniqueId, TElementType>? OnNewSelection;

    /// <summary>The selected element is being removed.</summary>
    public Action<TUniqueId, TElementType>? OnDeselected;

    public Action<IReadOnlyDictionary<TUniqueId, TElementType>>? OnUpdatedElements { get; set; }

    private readonly bool autoSelect = data.AutomaticallySelectFirstElement;

    protected TElementType? selectedElement;

    public IReadOnlyDictionary<TUniqueId, TElementType> Elements => elements;

    /// <summary>Counts those that are filtered out too.</summary>
    public int Count => elements.Count;

    /// <summary>Shows or hides the container.</summary>
    public void SetActive(bool active) => transform.SceneObject.SetActive(active);

    public bool Get(TUniqueId key, [NotNullWhen(true)] out TElementType? element) => elements.TryGetValue(key, out element);

    public bool Contains(TUniqueId key) => elements.ContainsKey(key);

    /// <summary>Forgets the elements without touching them or telling anyone.</summary>
    public virtual void Clear()
    {
        elements.Clear();
        selectedElement = null;
    }

    public virtual void Add(TUniqueId key, TElementType element)
    {
        // An element already in the container keeps its place there; without a comparison the order is the container's.
        element.SceneObject.Transform.SetParent(transform);
        if (elements.GetValueOrDefault(key) != element)
        {
            elements[key] = element;
            element.SetSelected(false);
            element.OnClick = () => Select(key);
        }

        OnUpdatedElements?.Invoke(elements);
        if (autoSelect && selectedElement is null)
        {
            element.VirtualClick();
        }
    }

    /// <summary>The element stays where it is, for the caller to put away.</summary>
    public virtual bool Remove(TUniqueId key, [NotNullWhen(true)] out TElementType? element)
    {
        if (!Get(key, out element))
        {
            return false;
        }

        if (element == selectedElement)
        {
            element.SetSelected(false);
            selectedElement = null;
            OnDeselected?.Invoke(key, element);
        }

        var removed = elements.Remove(key);
        OnUpdatedElements?.Invoke(elements);
        return removed;
    }

    private void Select(TUniqueId key)
    {
        if (Get(key, out var element))
        {
            selectedElement?.SetSelected(false);
            selectedElement = element;
            element.SetSelected(true);
            OnNewSelection?.Invoke(key, element);
        }
    }
}
