namespace Tamblor.LocalServer.Lobby;

/// <summary>
/// The bytes that the lobby holds for clients that have not read them yet, counted over all connections, so that many slow readers
/// together cannot take more memory than one may.
/// </summary>
internal sealed class SendBudget(long maxBytes)
{
    /// <summary>What all connections together may have waiting to be sent.</summary>
    public const long DefaultMaxBytes = 64L * 1024 * 1024;

    private long held;

    public long Held => Interlocked.Read(ref held);

    /// <summary>False when the bytes would pass the budget; nothing is then taken.</summary>
    public bool TryTake(int bytes)
    {
        if (Interlocked.Add(ref held, bytes) <= maxBytes)
        {
            return true;
        }

        Interlocked.Add(ref held, -bytes);
        return false;
    }

    public void Give(int bytes) => Interlocked.Add(ref held, -bytes);
}
