namespace Tamblor.Client.UI;

/// <summary>Shows a keyed collection as pooled elements, from batches of change records or single calls.</summary>
/// <param name="loadElementsIncrementally">Spreads a batch over frames, with the container hidden meanwhile.</param>
public sealed class UIElementManager<TKey, TElementType, TValue>(UIInspectorData data, bool loadElementsIncrementally = false)
    where TKey : notnull
    where TElementType : Behaviour, IDataDisplay<TValue>, IFilterable, ISelectable, IUIElement
{
    private const int RecordsPerFrame = 5;

    private readonly Queue<CachedUIData> cache = [];
    private readonly List<TKey> tempKeys = [];
    private readonly PoolPrefabManager<TElementType> pooler = new(data.TemplateId);
    private UIElementGroup<TKey, TElementType>? elementGroup;
    private Routine? routine;

    public UIElementGroup<TKey, TElementType> Collection => elementGroup ??= new(data);

    /// <summary>Has that many elements ready. They wait in the container, so that they go when it does.</summary>
    public void Prewarm(int count)
    {
        foreach (var element in Enumerable.Range(0, count).Select(_ => pooler.Get()).ToList())
        {
            pooler.ReturnItem(element);
            element.Transform.SetParent(data.Parent);
        }
    }

    public void Display(IReadOnlyList<EventData<TKey, TValue>> eventDatas, Action? onComplete = null)
    {
        elementGroup ??= new(data);

        // A store reuses its list for the next snapshot or clear.
        var batch = new CachedUIData([.. eventDatas], onComplete);
        if (loadElementsIncrementally)
        {
            cache.Enqueue(batch);
            routine = routine is { IsRunning: true } ? routine : CoroutineUtility.Start(DisplayOverFrames());
            return;
        }

        Array.ForEach(batch.Data, Apply);
        onComplete?.Invoke();
    }

    public void Set(TKey id, TValue value)
    {
        var isNew = !Collection.Get(id, out var element);
        element ??= pooler.Get();
        try
        {
            element.Display(value);
        }
        catch when (isNew)
        {
            pooler.ReturnItem(element);
            throw;
        }

        Collection.Add(id, element);
    }

    public void Remove(TKey id)
    {
        if (elementGroup is null)
        {
            return;
        }

        if (!elementGroup.Get(id, out var element))
        {
            GameLog.Warning($"UIElementManager does not contain element of id {id}");
        }
        else if (element.IsAlive())
        {
            element.OnBeforeDelete(() => PutAway(id));
        }
    }

    /// <param name="silently">Skips the elements' way of leaving.</param>
    public void RemoveAll(bool silently) => RemoveIfNot([], silently);

    public void RemoveIfNot(IEnumerable<TKey> keys, bool silently)
    {
        if (elementGroup is null)
        {
            return;
        }

        tempKeys.Clear();
        tempKeys.AddRange(elementGroup.Elements.Keys.Except(keys));
        RemoveTempKeys(silently);
    }

    public void DestroyAll()
    {
        CoroutineUtility.Stop(routine);
        cache.Clear();
        elementGroup?.Clear();
        pooler.DestroyAll();
    }

    // Every key is collected before anything is removed, since a removal changes the group.
    private void RemoveTempKeys(bool silently)
    {
        for (var i = 0; i < tempKeys.Count; i++)
        {
            var key = tempKeys[i];
            if (silently)
            {
                PutAway(key);
            }
            else if (elementGroup!.Get(key, out var element))
            {
                element.OnBeforeDelete(() => PutAway(key));
            }
        }

        tempKeys.Clear();
    }

    private void Apply(EventData<TKey, TValue> change)
    {
        if (change.Type is UpdateType.Add or UpdateType.Update)
        {
            Set(change.Key, change.Value);
        }
        else
        {
            Remove(change.Key);
        }
    }

    private void PutAway(TKey id)
    {
        if (Collection.Remove(id, out var element) && element.IsAlive())
        {
            pooler.ReturnItem(element);
        }
    }

    // The runner outlives screens, so each step checks that the container is still there. One bad record costs only itself.
    private IEnumerator<Wait> DisplayOverFrames()
    {
        Collection.SetActive(false);
        yield return Wait.Frame;
        var applied = 0;
        while (cache.TryDequeue(out var batch))
        {
            foreach (var change in batch.Data.TakeWhile(_ => data.Parent.IsAlive()))
            {
                new Action<EventData<TKey, TValue>>(Apply).InvokeEach(change);
                if (++applied % RecordsPerFrame == 0)
                {
                    yield return Wait.Frame;
                }
            }

            (data.Parent.IsAlive() ? batch.OnComplete : null).InvokeEach();
        }

        Collection.SetActive(true);
    }

    private readonly record struct CachedUIData(EventData<TKey, TValue>[] Data, Action? OnComplete);
}
