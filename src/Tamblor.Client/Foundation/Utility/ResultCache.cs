namespace Tamblor.Client.Foundation;

/// <summary>A value that counts as fresh for <paramref name="timeOut"/> seconds after it was stored.</summary>
public sealed class ResultCache<T>(T value, float timeOut = 3)
{
    private DateTime cacheTime = Time.UtcNow;

    public static ResultCache<T> Invalid => new(default!) { cacheTime = DateTime.UnixEpoch };

    public T Value { get; private set; } = value;

    public bool IsValid => cacheTime.DateTimeDiffSecondsNow() <= timeOut;

    public T Update(T newValue)
    {
        Value = newValue;
        cacheTime = Time.UtcNow;
        return newValue;
    }
}
