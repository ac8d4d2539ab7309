namespace Tamblor.LocalServer.Lobby;

/// <summary>
/// Lets a burst of <paramref name="burst"/> through, and after that one more each <paramref name="interval"/>: enough for people, and
/// too little for a script.
/// </summary>
internal sealed class RateLimit(int burst, TimeSpan interval, TimeProvider? clock = null)
{
    private readonly TimeProvider clock = clock ?? TimeProvider.System;
    private double tokens = burst;
    private long? last;

    public bool TryTake()
    {
        long now = clock.GetTimestamp();
        if (last is { } before)
        {
            tokens = Math.Min(burst, tokens + (clock.GetElapsedTime(before, now) / interval));
        }

        last = now;
        if (tokens < 1)
        {
            return false;
        }

        tokens--;
        return true;
    }
}
