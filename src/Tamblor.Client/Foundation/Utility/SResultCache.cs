namespace Tamblor.Client.Foundation;

/// <summary>A value that counts as fresh for <see cref="timeOut"/> seconds after it was made.</summary>
public readonly struct SResultCache<T>
{
    public readonly T Value;
    public readonly DateTime cacheTime;
    public readonly float timeOut;

    public SResultCache(T value, float timeOut)
        : this(value, Time.UtcNow) => this.timeOut = timeOut;

    private SResultCache(T value, DateTime dt) => (Value, cacheTime, timeOut) = (value, dt, 0);

    /// <summary>Made at the start of the epoch with no window, so never fresh.</summary>
    public static SResultCache<T> Invalid => new(default!, DateTime.UnixEpoch);

    public bool IsValid => cacheTime.DateTimeDiffSecondsNow() <= timeOut;
}
