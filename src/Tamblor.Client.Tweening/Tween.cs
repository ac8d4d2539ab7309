namespace Tamblor.Client.Tweening;

/// <summary>The handle of one running animation. The default value is the empty handle, which is safe to cancel.</summary>
public readonly partial record struct Tween(int id) : IComparable<Tween>
{
    // One manager for the whole game; each host of a test run gets a fresh one.
    private static readonly PerHost<TweenManager> _manager = new(() => new TweenManager());
    private static int _counter;

    /// <summary>A fresh handle that no tween stands behind.</summary>
    public static Tween New => new(++_counter);

    internal static TweenManager Manager => _manager.Value;

    /// <summary>Joins the frame loop now, instead of when the first tween is made.</summary>
    public static void Initialize() => _ = Manager;

    /// <summary>Cancels every tween that carries the tag.</summary>
    public static void Cancel(string tag) => Manager.CancelTweens(tag);

    /// <summary>Stops this tween and those chained after it, without their completion callbacks.</summary>
    public void Cancel() => Manager.CancelTween(this);

    /// <summary>True until the pass after the tween has completed or been cancelled.</summary>
    public bool Exists() => Manager.IsTweenActive(this);

    public Tween SetTag(string tag) => With(new TagTweenData(tag.GetHashCode()));

    public Tween SetDelay(float delay) => With(new DelayTweenData(delay));

    public Tween Loop() => With(new LoopTweenData());

    public Tween PingPong() => Loop().With(new PingPongTweenData(false));

    public Tween SetEase(TweenEaseType easeType) => ClearEase().With(new EaseTweenData(easeType));

    public Tween SetEase(Curve animationCurve) => ClearEase().With(new AnimationCurveTweenData(animationCurve));

    public Tween ClearEase()
    {
        Manager.RemoveTweenData<AnimationCurveTweenData>(this);
        return With(new EaseTweenData(TweenEaseType.Linear));
    }

    public Tween SetOnUpdate(Action? callback) => With(new UpdateCallbackTweenData(new TweenCallback(callback)));

    public Tween SetOnUpdate<T>(Action<T>? callback, T data) => With(new UpdateCallbackTweenData(new TweenCallback<T>(callback, data)));

    public Tween SetOnComplete(Action? callback) => With(new OnCompleteCallbackData(new TweenCallback(callback)));

    /// <summary>Hands the callback a copy of <paramref name="data"/> taken now.</summary>
    public Tween SetOnComplete<T>(Action<T>? callback, T data) => With(new OnCompleteCallbackData(new TweenCallback<T>(callback, data)));

    /// <summary>Holds <paramref name="tween"/> back until this one is over, and returns it so that chains read in order.</summary>
    public Tween Then(Tween tween)
    {
        With(new ChainSuccessorTweenData(tween));
        return tween.With(new ChainPrecursorTweenData(this));
    }

    public int CompareTo(Tween other) => id.CompareTo(other.id);

    public override string ToString() => $"Tween #{id}";

    private Tween With<T>(T data) where T : struct, ITweenData
    {
        Manager.SetTweenData(this, data);
        return this;
    }
}

/// <summary>Up to five tweens that are cancelled together.</summary>
public readonly record struct TweenChain(Tween a, Tween b = default, Tween c = default, Tween d = default, Tween e = default)
{
    public void Cancel()
    {
        a.Cancel();
        b.Cancel();
        c.Cancel();
        d.Cancel();
        e.Cancel();
    }
}
