using System.Runtime.InteropServices;

namespace Tamblor.Desktop;

/// <summary>How the C library's allocator, which the window library and the graphics driver share, hands out and takes back memory.</summary>
internal static partial class NativeHeap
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

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
