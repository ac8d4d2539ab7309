namespace Tamblor.Client.UI;

/// <summary>A list that is built anew on every display, one template instance an item.</summary>
public class UIList : CanvasBehaviour
{
    public required RectTransform contentParent;

    private readonly List<RectTransform> spawnedObjects = [];
    public List<RectTransform> GetRects() => spawnedObjects;

    public void Display(string id, int count, Action<RectTransform, int>? onItem)
    {
        Clear();
        for (var i = 0; i < count; i++)
        {
            var rect = Spawn(id);
            onItem?.Invoke(rect, i);
            spawnedObjects.Add(rect);
        }
    }

    public void Display<TData, TElement>(string id, IEnumerable<TData> items, Action<TElement>? onCreated = null)
        where TElement : class, IDataDisplay<TData> => Display(_ => id, items, onCreated);

    public void Display<TData, TElement>(Func<TData, string> idOf, IEnumerable<TData> items, Action<TElement>? onCreated = null)
        where TElement : class, IDataDisplay<TData>
    {
        Clear();
        foreach (var item in items)
        {
            Build(idOf, item, onCreated);
        }
    }

    protected virtual void Clear()
    {
        foreach (var rect in spawnedObjects.Where(rect => rect.IsAlive()))
        {
            // Out of the layout at once, so that the new entries can be measured in this frame.
            rect.SceneObject.SetActive(false);
            rect.SceneObject.Destroy();
        }

        spawnedObjects.Clear();
    }

    private void Build<TData, TElement>(Func<TData, string> idOf, TData item, Action<TElement>? onCreated)
        where TElement : class, IDataDisplay<TData>
    {
        var rect = Spawn(idOf(item));
        var element = rect.SceneObject.Get<TElement>() ?? throw new InvalidOperationException(
            $"{rect.SceneObject.Name} does NOT have {typeof(TElement).Name} "
            + $"or does NOT implement IDataDisplay of type {typeof(TData).Name}");
        element.Display(item);
        spawnedObjects.Add(rect);
        onCreated?.Invoke(element);
    }

    // A missing template is reported as a missing rectangle transform, which is what the list asks of it.
    private RectTransform Spawn(string id) => AssetDB.TryGetTemplate(id, out var template)
        ? (RectTransform)template.Instantiate(contentParent).Transform
        : throw AssetDB.NotFound<RectTransform>(id);
}
