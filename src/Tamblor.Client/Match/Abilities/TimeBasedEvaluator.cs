namespace Tamblor.Client.Match;

/// <summary>Tells when an interval of scaled time has passed. It does not restart: assign a new one. The default is due at once.</summary>
/// <typeparam name="T">The type of a value carried with the timer.</typeparam>
public readonly struct TimeBasedEvaluator<T>(T o, float interval)
{
    public readonly T objectValue = o;

    /// <summary>The interval, in seconds.</summary>
    public readonly float k = interval;

    /// <summary>When it is due, in scaled seconds since the start.</summary>
    public readonly float t = Time.Now + interval;

    public bool Evaluate() => Time.Now >= t;
}
