/*
 * Stores tweens as dense rows: a handle maps to a row number, which indexes the flag table and one
 * column for each record type. Setting a record fills its column slot and raises its flag, and the
 * flags decide which steps run for the row. Once a frame, AdvanceAll removes rows marked as
 * killed, holds back those still chained or delayed, and runs the rest through steps gathered by
 * reflection from TweenBehaviours. Cancelling and completing only mark a row, so row numbers
 * change only during that pass. Typed access uses static column instances, which belong to the
 * manager built last.
 */
using System.Reflection;

namespace Tamblor.Client.Tweening;

/// <summary>Keeps every tween as a row of a table with a column for each record type, and advances them all late in the frame.</summary>
internal sealed class TweenManager
{
    /// <summary>
    /// The starting size of the list, the flag table and each column. They must start equal,
    /// because CreateTween resizes the others only when the list's capacity changes.
    /// </summary>
    public const int DEFAULT_CAPACITY = 4096;

    /// <summary>The record types; a type's place here is its flag index.</summary>
    private static readonly Type[] RecordTypes =
    [
        typeof(AlphaTweenData),
        typeof(AnimationCurveTweenData),
        typeof(CanvasGroupAlphaTweenData),
        typeof(ChainPrecursorTweenData),
        typeof(ChainSuccessorTweenData),
        typeof(CustomTweenData),
        typeof(DelayTweenData),
        typeof(EaseTweenData),
        typeof(FollowTargetPositionTweenData),
        typeof(FollowTargetRotationTweenData),
        typeof(FollowTargetScaleTweenData),
        typeof(GameObjectTweenData),
        typeof(GraphicAlphaTweenData),
        typeof(GraphicColorTweenData),
        typeof(KillTweenData),
        typeof(LifecycleTweenData),
        typeof(LoopTweenData),
        typeof(MoveRectTransformXyzTweenData),
        typeof(MoveTransformTweenData),
        typeof(OnCompleteCallbackData),
        typeof(PingPongTweenData),
        typeof(RectTransformTweenData),
        typeof(RotateTransformXyzTweenData),
        typeof(ScaleTransformTweenData),
        typeof(ScaleTransformXyzTweenData),
        typeof(TagTweenData),
        typeof(TransformMoveLocalXyzTweenData),
        typeof(TransformMoveXyzTweenData),
        typeof(TransformTweenData),
        typeof(UpdateCallbackTweenData),
        typeof(RectTransformMoveXyzTweenData),
    ];

    /// <summary>
    /// Maps a handle to its row and must agree with the list, where the handle stands at that same
    /// row; Remove therefore updates both.
    /// </summary>
    private readonly Dictionary<Tween, int> dictionary = new(DEFAULT_CAPACITY);
    private readonly List<Tween> list = new(DEFAULT_CAPACITY);
    private readonly TweenFlagsCollection flags;
    private readonly ITweenDataCollection[] tweenData;
    /// <summary>
    /// Sorted by falling priority; steps of equal priority keep the order of the record types,
    /// because the sort is stable.
    /// </summary>
    internal readonly (Action<TweenManager, int> behavior, int flagIndex)[] behaviors;
    private readonly int collectionCount;

    public TweenManager()
    {
        tweenData = [.. RecordTypes.Select(CreateCollection)];
        collectionCount = tweenData.Length;
        behaviors = CollectBehaviors();
        flags = new TweenFlagsCollection(collectionCount, DEFAULT_CAPACITY);
        // Subscribed last, when the columns, steps and flags that the pass reads all exist.
        FrameLoop.LateUpdate += AdvanceAll;
    }

    public Tween CreateTween()
    {
        var row = list.Count;
        var tween = Tween.New;
        dictionary[tween] = row;
        var capacity = list.Capacity;
        list.Add(tween);
        // The flags and columns follow the list's growth: with 4096 rows in use, the next Add
        // doubles the capacity to 8192. The new row needs no clearing, since Remove empties the
        // row it vacates.
        if (list.Capacity != capacity)
        {
            flags.Count = list.Capacity;
            foreach (var collection in tweenData)
            {
                collection.Length = list.Capacity;
            }
        }

        return tween;
    }

    public bool IsTweenActive(Tween tween) => dictionary.ContainsKey(tween);

    public Tween GetTween(int index) => list[index];

    public void CancelTween(Tween tween)
    {
        // An unknown handle is ignored. Stopping at a row already marked also ends the recursion
        // when chained tweens form a ring.
        if (!dictionary.TryGetValue(tween, out var row) || flags[row].HasData<KillTweenData>())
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
        for (var row = 0; row < list.Count; row++)
        {
            // The flag is tested first because the slot of an untagged row still holds a number, 0
            // by default, that a tag's hash could equal. Looping forwards works because
            // CancelTween marks rows without moving them.
            if (flags[row].HasData<TagTweenData>() && GetTweenData<TagTweenData>(row).hash == hash)
            {
                CancelTween(list[row]);
            }
        }
    }

    public void CompleteTween(int tweenIndex)
    {
        // Marked first, so that a callback that throws is not run again next frame.
        SetTweenData(tweenIndex, new KillTweenData());
        // A row that was given no completion record has a default slot, whose null callback is
        // skipped.
        GetTweenData<OnCompleteCallbackData>(tweenIndex).callback?.Invoke();
    }

    /// <summary>Lets a chained tween go, its lifetime counted from this frame. A successor that is gone is a fault of the chain.</summary>
    public void StartSuccessor(Tween successor)
    {
        RemoveTweenData<ChainPrecursorTweenData>(successor);
        // A handle that has left the table passes the removal above unnoticed and throws
        // KeyNotFoundException here. A delay not yet consumed is added to this new timestamp by
        // Evaluate.
        GetTweenData<LifecycleTweenData>(successor).timestamp = Time.Now;
    }

    public ref T GetTweenData<T>(Tween tween) where T : struct, ITweenData => ref GetTweenData<T>(dictionary[tween]);

    /// <summary>
    /// Returns a reference into the column's array without testing the flag. Don't hold it across
    /// CreateTween: growth copies the column to a new array, and writes through the old reference
    /// are lost.
    /// </summary>
    public ref T GetTweenData<T>(int index) where T : struct, ITweenData => ref TweenDataCollection<T>.instance.GetData(index);

    public void SetTweenData<T>(Tween tween, T data) where T : struct, ITweenData => SetTweenData(dictionary[tween], data);

    public void SetTweenData<T>(int index, T data) where T : struct, ITweenData
    {
        var collection = TweenDataCollection<T>.instance;
        collection.SetData(index, data);
        var tweenFlags = flags[index];
        // TweenFlags refers to the shared array, so this write reaches the table although the
        // variable is a copy.
        tweenFlags[collection.flagIndex] = true;
    }

    public void RemoveTweenData<T>(Tween tween) where T : struct, ITweenData
    {
        if (dictionary.TryGetValue(tween, out var row))
        {
            RemoveTweenData<T>(row);
        }
    }

    public void RemoveTweenData<T>(int index) where T : struct, ITweenData
    {
        var tweenFlags = flags[index];
        // Only the flag drops. The value stays in its slot until it is overwritten or the row is
        // removed, so test the flag before trusting a read.
        tweenFlags[TweenDataCollection<T>.instance.flagIndex] = false;
    }

    private static ITweenDataCollection CreateCollection(Type recordType, int flagIndex)
    {
        // The record type is known only at run time, so reflection closes the generic column. The
        // flag index is the type's position in RecordTypes, which ties that order to the layout of
        // the flags.
        var collectionType = typeof(TweenDataCollection<>).MakeGenericType(recordType);
        var collection = (ITweenDataCollection)Activator.CreateInstance(collectionType, DEFAULT_CAPACITY, flagIndex)!;
        collection.Init();
        return collection;
    }

    // For each record type, its functions of one priority become one step; steps run by priority, highest first.
    private static (Action<TweenManager, int>, int)[] CollectBehaviors()
    {
        var functions = typeof(TweenBehaviours).GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            .Select(function => (function, tag: function.GetCustomAttribute<TweenBehaviorAttribute>()))
            .Where(pair => pair.tag is not null)
            .OrderBy(pair => pair.function.MetadataToken)
            .ToLookup(pair => pair.tag!.type);
        // Functions combined into one step share a single flag test, and an exception in one skips
        // those after it in the same step.
        var steps = from flagIndex in Enumerable.Range(0, RecordTypes.Length)
                    from priorityGroup in functions[RecordTypes[flagIndex]].GroupBy(pair => pair.tag!.priority)
                    let run = (Action<TweenManager, int>)Delegate.Combine(
                        [.. priorityGroup.Select(pair => pair.function.CreateDelegate<Action<TweenManager, int>>())])!
                    select (run, flagIndex, priority: priorityGroup.Key);
        return [.. steps.OrderByDescending(step => step.priority).Select(step => (step.run, step.flagIndex))];
    }

    private void AdvanceAll()
    {
        // Backwards, so that rows added by callbacks wait for the next frame and a removal only moves a row already visited.
        for (var row = list.Count - 1; row >= 0; row--)
        {
            var tweenFlags = flags[row];
            if (tweenFlags.HasData<KillTweenData>())
            {
                Remove(row);
            }
            else if (Evaluate(tweenFlags, row))
            {
                Advance(row);
            }
        }
    }

    private bool Evaluate(TweenFlags tweenFlags, int index)
    {
        // Tested before the delay, so a held tween keeps its delay unspent until its precursor
        // lets it go.
        if (tweenFlags.HasData<ChainPrecursorTweenData>())
        {
            return false;
        }

        ref var lifecycle = ref GetTweenData<LifecycleTweenData>(index);
        if (tweenFlags.HasData<DelayTweenData>())
        {
            // The delay is folded into the start time once, then its flag is dropped so that it
            // isn't added again. A timestamp of 10 with a delay of 2 becomes 12, and the row waits
            // until the clock reaches 12.
            lifecycle.timestamp += GetTweenData<DelayTweenData>(index).delay;
            RemoveTweenData<DelayTweenData>(index);
        }

        return Time.Now >= lifecycle.timestamp;
    }

    private void Advance(int row)
    {
        foreach (var (behavior, flagIndex) in behaviors)
        {
            // Taken afresh for each step: a callback that makes the table grow moves the rows to a new array.
            if (!flags[row][flagIndex])
            {
                continue;
            }

            try
            {
                behavior(this, row);
            }
            catch (Exception error)
            {
                GameLog.Exception(error);
                // The loop goes on to the remaining steps of this row, even if it has just been
                // marked as killed.
                CancelIfEndless(row);
            }
        }
    }

    // A finite tween runs out by itself and somebody may be waiting for its callback.
    private void CancelIfEndless(int row)
    {
        var tweenFlags = flags[row];
        if (!tweenFlags.HasData<LifecycleTweenData>() || tweenFlags.HasData<LoopTweenData>() || tweenFlags.HasData<PingPongTweenData>())
        {
            CancelTween(list[row]);
        }
    }

    private void Remove(int row)
    {
        var last = list.Count - 1;
        var removed = list[row];
        // The last row fills the gap, which keeps the rows dense: removing row 1 of 4 moves row 3
        // into its place and points that handle at row 1.
        if (row != last)
        {
            list[row] = list[last];
            dictionary[list[row]] = row;
            flags.MigrateData(row, last);
        }

        list.RemoveAt(last);
        flags.ClearFlags(last);
        dictionary.Remove(removed);
        foreach (var collection in tweenData)
        {
            // Needed even when the removed row is the last: copying it onto itself changes
            // nothing, but emptying the slot drops the callbacks and objects that its records
            // refer to.
            collection.MigrateData(row, last);
        }
    }
}
