namespace Tamblor.Client.Match;

/// <summary>Tells when an interval of scaled time has passed. It does not restart: assign a new one. The default is due at once.</summary>
public readonly struct TimeBasedEvaluator(float interval)
{
    private readonly float due = Time.Now + interval;

    public bool Evaluate() => Time.Now >= due;
}
