/*
 * Keeps a value with the time it was stored and works out its age at each check; a stale value
 * stays readable, so look at IsValid before using Value.
 */
namespace Tamblor.Client.Foundation;

/// <summary>A value that counts as fresh for three seconds after it was stored.</summary>
public sealed class ResultCache<T>
{
    private const double FreshSeconds = 3;

    private DateTime cacheTime;

    public ResultCache(T value)
        : this(value, Time.UtcNow)
    {
    }

    private ResultCache(T value, DateTime dt) => (Value, cacheTime) = (value, dt);

    /// <summary>
    /// The 1970 stamp puts its age far past the limit until Update stamps it anew.
    /// </summary>
    public static ResultCache<T> Invalid => new(default!, DateTime.UnixEpoch);

    public T Value { get; private set; }

    public bool IsValid => cacheTime.DateTimeDiffSecondsNow() <= FreshSeconds;

    public T Update(T newValue)
    {
        Value = newValue;
        cacheTime = Time.UtcNow;
        return newValue;
    }
}
