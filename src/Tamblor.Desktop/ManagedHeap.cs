using System.Diagnostics;

namespace Tamblor.Desktop;

/// <summary>When the runtime's heap collects its old objects.</summary>
internal static class ManagedHeap
{
    /// <summary>
    /// Starts a collection of the old objects in the background once what the young collections keep has grown by
    /// <see cref="GrowthBeforeCollection"/> since the last such collection. A screen that opens over many frames, as a board of a
    /// hundred rows does, keeps its building's leftovers over two young collections, and they then lie among the old objects: left
    /// to itself the runtime collected them only once the heap had nearly doubled, and the board's 4 MB of rows took 20 MB or more.
    /// Collected in the background, their room is taken again by the next leftovers, and the game's thread stops only for a moment
    /// at the collection's start and end. Call once a frame; between young collections it costs one read of their count.
    /// </summary>
    public sealed class Keeper
    {
        private const long GrowthBeforeCollection = 10 << 20;

        /// <summary>A collection in the background takes a few hundred milliseconds under load; none is asked for again within this.</summary>
        private static readonly TimeSpan Pause = TimeSpan.FromSeconds(2);

        private int youngCollections = GC.CollectionCount(0);
        private int oldCollections = -1;
        private long keptAfterOld = long.MaxValue;
        private long askedAt;

        public void AfterFrame()
        {
            var young = GC.CollectionCount(0);
            if (young == youngCollections)
            {
                return;
            }

            // Read just after a young collection, the heap holds little more than what the collections kept.
            youngCollections = young;
            var kept = GC.GetTotalMemory(forceFullCollection: false);
            var old = GC.CollectionCount(GC.MaxGeneration);
            if (old != oldCollections)
            {
                (oldCollections, keptAfterOld) = (old, kept);
            }

            // A collection in the background is counted as it starts, and what it frees shows in the young collections after it.
            keptAfterOld = Math.Min(keptAfterOld, kept);
            if (kept - keptAfterOld < GrowthBeforeCollection || (askedAt != 0 && Stopwatch.GetElapsedTime(askedAt) < Pause))
            {
                return;
            }

            (askedAt, keptAfterOld) = (Stopwatch.GetTimestamp(), kept);
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        }
    }
}
