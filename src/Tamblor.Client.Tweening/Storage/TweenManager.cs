namespace Tamblor.Client.Tweening;

/// <summary>Keeps every tween as a row of a table with a column for each record type, and advances them all late in the frame.</summary>
internal sealed class TweenManager
{
    private const int DEFAULT_CAPACITY = 4096;

    private readonly Dictionary<Tween, int> rows = new(DEFAULT_CAPACITY);
    private readonly List<Tween> handles = new(DEFAULT_CAPACITY);
    private readonly ITweenDataCollection?[] columns = new ITweenDataCollection?[TweenFlags.Capacity];
    private TweenFlags[] flags = new TweenFlags[DEFAULT_CAPACITY];

    public TweenManager() => FrameLoop.LateUpdate += AdvanceAll;

    public Tween CreateTween()
    {
        if (handles.Count == flags.Length)
        {
            Array.Resize(ref flags, flags.Length * 2);
            foreach (var column in columns)
            {
                column?.Length = flags.Length;
            }
        }

        var tween = Tween.New;
        rows[tween] = handles.Count;
        handles.Add(tween);
        return tween;
    }

    public bool IsTweenActive(Tween tween) => rows.ContainsKey(tween);

    public Tween GetTween(int index) => handles[index];

    public void CancelTween(Tween tween)
    {
        if (!rows.TryGetValue(tween, out var row) || flags[row].HasData<KillTweenData>())
        {
            return;
        }

        SetTweenData(row, new KillTweenData());
        if (flags[row].HasData<ChainSuccessorTweenData>())
        {
            CancelTween(GetTweenData<ChainSuccessorTweenData>(row).successor);
        }
    }

    public void CancelTweens(string tweenTag)
    {
        var hash = tweenTag.GetHashCode();
        for (var row = 0; row < handles.Count; row++)
        {
            if (flags[row].HasData<TagTweenData>() && GetTweenData<TagTweenData>(row).hash == hash)
            {
                CancelTween(handles[row]);
            }
        }
    }

    public void CompleteTween(int row)
    {
        // Marked first, so that a callback that throws is not run again next frame.
        SetTweenData(row, new KillTweenData());
        GetTweenData<OnCompleteCallbackData>(row).callback?.Invoke();
    }

    /// <summary>Lets a chained tween go, its lifetime counted from this frame. A successor that is gone is a fault of the chain.</summary>
    public void StartSuccessor(Tween successor)
    {
        RemoveTweenData<ChainPrecursorTweenData>(successor);
        GetTweenData<LifecycleTweenData>(rows[successor]).timestamp = Time.Now;
    }

    public ref T GetTweenData<T>(int row) where T : struct, ITweenData
    {
        var column = columns[TweenDataCollection<T>.FlagIndex] ??= new TweenDataCollection<T>(flags.Length);
        return ref ((TweenDataCollection<T>)column).GetData(row);
    }

    public void SetTweenData<T>(Tween tween, T data) where T : struct, ITweenData => SetTweenData(rows[tween], data);

    public void RemoveTweenData<T>(Tween tween) where T : struct, ITweenData
    {
        if (rows.TryGetValue(tween, out var row))
        {
            RemoveTweenData<T>(row);
        }
    }

    public void RemoveTweenData<T>(int row) where T : struct, ITweenData =>
        flags[row] = flags[row].Without(TweenDataCollection<T>.FlagIndex);

    private void AdvanceAll()
    {
        // Backwards, so that rows added by callbacks wait for the next frame and a removal only moves a row already visited.
        for (var row = handles.Count - 1; row >= 0; row--)
        {
            if (flags[row].HasData<KillTweenData>())
            {
                Remove(row);
            }
            else if (IsDue(row))
            {
                Advance(row);
            }
        }
    }

    private void SetTweenData<T>(int row, T data) where T : struct, ITweenData
    {
        GetTweenData<T>(row) = data;
        flags[row] = flags[row].With(TweenDataCollection<T>.FlagIndex);
    }

    private bool IsDue(int row)
    {
        if (flags[row].HasData<ChainPrecursorTweenData>())
        {
            return false;
        }

        ref var lifecycle = ref GetTweenData<LifecycleTweenData>(row);
        if (flags[row].HasData<DelayTweenData>())
        {
            lifecycle.timestamp += GetTweenData<DelayTweenData>(row).delay;
            RemoveTweenData<DelayTweenData>(row);
        }

        return Time.Now >= lifecycle.timestamp;
    }

    private void Advance(int row)
    {
        foreach (var behaviour in TweenBehaviours.InDispatchOrder)
        {
            if (!flags[row].Has(behaviour.FlagIndex))
            {
                continue;
            }

            try
            {
                behaviour.Run(this, row);
            }
            catch (Exception error)
            {
                GameLog.Exception(error);
                CancelIfEndless(row);
            }
        }
    }

    // A finite tween runs out by itself and somebody may be waiting for its callback.
    private void CancelIfEndless(int row)
    {
        if (!flags[row].HasData<LifecycleTweenData>() || flags[row].HasData<LoopTweenData>() || flags[row].HasData<PingPongTweenData>())
        {
            CancelTween(handles[row]);
        }
    }

    private void Remove(int row)
    {
        var last = handles.Count - 1;
        var removed = handles[row];
        handles[row] = handles[last];
        rows[handles[row]] = row;
        rows.Remove(removed);
        handles.RemoveAt(last);
        flags[row] = flags[last];
        flags[last] = default;
        foreach (var column in columns)
        {
            column?.MigrateData(row, last);
        }
    }
}
