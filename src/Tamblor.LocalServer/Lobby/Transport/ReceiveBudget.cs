using System.Net;

namespace Tamblor.LocalServer.Lobby;

/// <summary>
/// The bytes that the lobby holds of frames that have not all arrived, counted for each address and over all connections, so that
/// many peers that each stop one byte short of a long frame cannot together take more memory than the lobby sets aside for them.
/// What they held is handed back to the system soon after they let it go.
/// </summary>
/// <remarks>Only the lobby's scheduler uses it, one connection at a time.</remarks>
internal sealed class ReceiveBudget(long maxBytes, long maxBytesPerAddress)
{
    /// <summary>What all connections together may hold of unfinished frames.</summary>
    public const long DefaultMaxBytes = 64L * 1024 * 1024;

    /// <summary>What the connections of one address may hold: a few long frames at once, and far from the whole budget.</summary>
    public const long DefaultMaxBytesPerAddress = 2L * 1024 * 1024;

    private const int ReadLength = 64 * 1024;

    /// <summary>The size from which the runtime puts an array among the large objects.</summary>
    private const int LargeObjectBytes = 85_000;

    /// <summary>Once this much, or a quarter of a smaller budget, has been let go, the process gives back the memory that held it.</summary>
    private const long CollectAfterBytes = 16L * 1024 * 1024;

    /// <summary>A stranger who fills and leaves the budget over and over makes the lobby collect no more often than this.</summary>
    private static readonly TimeSpan collectInterval = TimeSpan.FromSeconds(5);

    private readonly Dictionary<IPAddress, long> byAddress = [];
    private long letGo;
    private volatile bool collecting;

    /// <summary>Whether a refusal has been logged since the lobby last held less than half of its budget.</summary>
    private bool refusing;

    /// <summary>What is held now, over all connections.</summary>
    public long Held { get; private set; }

    /// <summary>
    /// Where each read lands before its connection keeps what it needs of it. The lobby reads one connection at a time, so one buffer
    /// serves them all, and a quiet connection holds none.
    /// </summary>
    public byte[] ReadBuffer { get; } = new byte[ReadLength];

    /// <summary>Moves what a connection of the address holds from <paramref name="before"/> to <paramref name="after"/> bytes.</summary>
    /// <returns>False, and nothing moved, when more would pass the address's share or the lobby's.</returns>
    public bool TryHold(IPAddress address, long before, long after)
    {
        long change = after - before;
        long ofAddress = byAddress.GetValueOrDefault(address) + change;
        if (change > 0 && (Held + change > maxBytes || ofAddress > maxBytesPerAddress))
        {
            if (!refusing)
            {
                refusing = true;
                Log.Warning($"Closed a connection of {address}: its unfinished requests would pass what it or the lobby may hold; more may follow.");
            }

            return false;
        }

        refusing &= Held + change > maxBytes / 2;

        Held += change;
        if (ofAddress == 0)
        {
            byAddress.Remove(address);
        }
        else
        {
            byAddress[address] = ofAddress;
        }

        // Smaller buffers go with the next young collection, which comes soon enough by itself.
        if (change < 0 && before >= LargeObjectBytes)
        {
            LetGo(-change);
        }

        return true;
    }

    /// <summary>
    /// Long frames are large objects, which only a full collection frees, and nothing else may start one for a long while once they
    /// are gone; so the lobby starts it, and has the free memory given back to the system.
    /// </summary>
    private void LetGo(long bytes)
    {
        letGo += bytes;
        if (letGo < Math.Min(CollectAfterBytes, maxBytes / 4) || collecting)
        {
            return;
        }

        (letGo, collecting) = (0, true);
        _ = Task.Run(async () =>
        {
            await Task.Delay(collectInterval);
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            collecting = false;
        });
    }
}
