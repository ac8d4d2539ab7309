namespace Tamblor.Client.UI;

/// <summary>One batch of change records waiting for the routine that spreads batches over frames.</summary>
public sealed class CachedUIData<TUniqueId, TData>(IReadOnlyList<EventData<TUniqueId, TData>> data, Action? onComplete)
{
    public IReadOnlyList<EventData<TUniqueId, TData>> Data { get; } = data;

    public Action? OnComplete { get; } = onComplete;
}

/// <summary>Shows a keyed collection as pooled elements, from batches of change records or single calls.</summary>
/// <param name="loadElementsIncrementally">Spreads a batch over frames, with the container hidden meanwhile.</param>
public sealed class UIElementManager<TKey, TElementType, TValue>(UIInspectorData data, bool loadElementsIncrementally = false)
    where TKey : notnull
    where TElementType : Behaviour, IDataDisplay<TValue>, IFilterable, ISelectable, IUIElement
{
    private const int RecordsPerFrame = 5;

    public readonly bool loadElementsIncrementally = loadElementsIncrementally;
    public readonly UIInspectorData data = data;

    private readonly Queue<CachedUIData<TKey, TValue>> cache = [];
    private readonly Queue<(IReadOnlyList<EventData<TKey, TValue>> Data, Action? OnComplete)> eventDataQueue = [];
    private UIElementGroup<TKey, TElementType>? elementGroup;
    private PoolPrefabManager<TElementType>? pooler;

    /// <summary>The group and the pool exist.</summary>
    public bool Initialized { get; private set; }

    private Routine? routine;
    private readonly List<TKey> tempKeys = [];

    public UIElementGroup<TKey, TElementType> Collection
    {
        get
        {
            Initialize();
            return elementGroup!;
        }
    }

    /// <summary>Has that many elements ready. They wait in the container, so that they go when it does.</summary>
    public void Prewarm(int count)
    {
        Initialize();
        for (var i = 0; i < count; i++)
        {
            var element = pooler!.Expand(data.TemplateId);
            element.SceneObject.SetActive(false);
            element.Transform.SetParent(data.Parent);
        }
    }

    public void Display(IReadOnlyList<EventData<TKey, TValue>> eventDatas, Action? onComplete = null)
    {
        Initialize();

        // A store reuses its list for the next snapshot or clear.
        EventData<TKey, TValue>[] records = [.. eventDatas];
        if (loadElementsIncrementally)
        {
            cache.Enqueue(new CachedUIData<TKey, TValue>(records, onComplete));
            routine = routine is { IsRunning: true } ? routine : CoroutineUtility.Start(Display());
            return;
        }

        eventDataQueue.Enqueue((records, onComplete));
        Callback();
    }

    public void Set(TKey id, TValue value)
    {
        var isNew = !Collection.Get(id, out var element);
        element ??= pooler!.Get();
        try
        {
            element.Display(value);
        }
        catch when (isNew)
        {
            pooler!.ReturnItem(element);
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
        pooler?.DestroyAll();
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

    private void Initialize()
    {
        if (!Initialized)
        {
            (elementGroup, pooler, Initialized) = (new(data), new(data.TemplateId), true);
        }
    }

    /// <summary>Applies the oldest batch that waits to be applied at once, and then says so.</summary>
    private void Callback()
    {
        var (records, onComplete) = eventDataQueue.Dequeue();
        foreach (var change in records)
        {
            Apply(change);
        }

        onComplete?.Invoke();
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
            pooler!.ReturnItem(element);
        }
    }

    // The runner outlives screens, so each step checks that the container is still there. One bad record costs only itself.
    private IEnumerator<Wait> Display()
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
}
