using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Tamblor.Desktop;

/// <summary>How the C library's allocator, which the window library and the graphics driver share, hands out and takes back memory.</summary>
public static partial class NativeHeap
{
    private const int MmapThreshold = -3;

    /// <summary>
    /// Blocks from this size on get pages of their own, which go back to the system as soon as they are freed. Without a graphics card
    /// every texture lives in this heap: left to itself the allocator raises the size after the first large block is freed, and a
    /// load's atlas pages and backdrops then land among small blocks, where the pages stay taken after the textures are gone.
    /// </summary>
    private const int OwnPagesFrom = 4 << 20;

    /// <summary>Call before the window opens.</summary>
    public static void GiveLargeBlocksPagesOfTheirOwn()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = SetOption(MmapThreshold, OwnPagesFrom);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library keeps its own ways, which cost only memory.
        }
    }

    /// <summary>
    /// Returns the pages of the heap's free blocks to the system; the blocks stay the heap's, and a page is taken again only when
    /// something is put there. Small blocks that are freed keep their pages, however many, until this is called.
    /// </summary>
    public static void GiveBackFreePages()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = Trim(0);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library keeps its own ways, which cost only memory.
        }
    }

    /// <summary>
    /// Gives the free pages back, on a thread of its own, when the process has grown by <see cref="GrowthBeforeTrim"/> since they
    /// were last given back. Without a graphics card a load's pictures, the driver's programs and its buffers all pass through this
    /// heap, and what they free keeps its pages: a switch between screens held 15 to 20 MB of them at its peak. A trim takes a
    /// millisecond or two. Call once a frame; while the game's memory stands still it costs one read of the process's size, and
    /// after the first trim it allocates nothing, trim or not: a driver that frees and takes again as much in every frame has one
    /// asked for in every frame, and the thread pool, whose threads end after a few idle seconds, made a thread and a work item
    /// for them on the caller's thread.
    /// </summary>
    public sealed class Keeper : IDisposable
    {
        private const long GrowthBeforeTrim = 2 << 20;

        private readonly SafeFileHandle? sizes = OpenSizes();
        private readonly long pageSize = Environment.SystemPageSize;
        private readonly SemaphoreSlim asked = new(0);
        private Thread? trimmer;
        private volatile bool stopping;
        private long residentAfterTrim;
        private int trimming;
        private int trims;

        /// <summary>The times that the free pages have been given back.</summary>
        public int Trims => Volatile.Read(ref trims);

        /// <summary>Whether the free pages are being given back now.</summary>
        public bool Trimming => Volatile.Read(ref trimming) != 0;

        public void AfterFrame()
        {
            if (sizes is null || Volatile.Read(ref trimming) != 0)
            {
                return;
            }

            var resident = Resident();
            residentAfterTrim = Math.Min(residentAfterTrim, resident);
            if (resident > 0 && resident - residentAfterTrim >= GrowthBeforeTrim)
            {
                trimming = 1;
                trimmer ??= StartTrimmer();
                asked.Release();
            }
        }

        public void Dispose()
        {
            if (trimmer is not null)
            {
                stopping = true;
                asked.Release();
                trimmer.Join();
            }

            asked.Dispose();
            sizes?.Dispose();
        }

        private static SafeFileHandle? OpenSizes()
        {
            try
            {
                return OperatingSystem.IsLinux() ? File.OpenHandle("/proc/self/statm") : null;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                return null;
            }
        }

        private Thread StartTrimmer()
        {
            var thread = new Thread(TrimWhenAsked) { IsBackground = true, Name = "Heap trims" };
            thread.Start();
            return thread;
        }

        private void TrimWhenAsked()
        {
            while (true)
            {
                asked.Wait();
                if (stopping)
                {
                    return;
                }

                GiveBackFreePages();
                residentAfterTrim = Resident();
                Interlocked.Increment(ref trims);
                Volatile.Write(ref trimming, 0);
            }
        }

        /// <summary>The bytes in memory now, from the second figure of the kernel's line of page counts; 0 if it cannot be read.</summary>
        private long Resident()
        {
            Span<byte> line = stackalloc byte[128];
            try
            {
                line = line[..RandomAccess.Read(sizes!, line, 0)];
            }
            catch (Exception error) when (error is IOException or ObjectDisposedException)
            {
                return 0;
            }

            var second = line.IndexOf((byte)' ') + 1;
            var end = second > 0 ? line[second..].IndexOf((byte)' ') : -1;
            return end > 0 && long.TryParse(line.Slice(second, end), out var pages) ? pages * pageSize : 0;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
