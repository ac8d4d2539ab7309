namespace Tamblor.Client.Collection;

/// <summary>Lets so many messages through in a span of time, counting back from now.</summary>
public sealed class ChatRateLimiter(int messageQuantity, TimeSpan timeRange)
{
    private readonly List<DateTime> buffer = [];
    private readonly int messageQuantity = messageQuantity;
    private readonly TimeSpan timeRange = timeRange;

    public bool TryAddMessage()
    {
        var now = Time.UtcNow;
        buffer.RemoveAll(sent => now - sent >= timeRange);
        if (buffer.Count >= messageQuantity)
        {
            return false;
        }

        buffer.Add(now);
        return true;
    }
}
