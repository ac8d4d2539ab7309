using System.Runtime.InteropServices;
using Tamblor.Desktop;

namespace Tamblor.Playthrough.Tests;

public sealed class NativeHeapTests
{
    /// <summary>Past the size from which a block has pages of its own, which come and go with it.</summary>
    private const int Grown = 5 << 20;

    /// <summary>
    /// A process that takes and frees a few megabytes in every frame, as the processor's rasterizer can, has its pages given back in
    /// every frame, and the game's thread must make no garbage for it: a still scene is to allocate nothing.
    /// </summary>
    [Fact]
    public void A_trim_in_every_frame_allocates_nothing_on_the_frame_s_thread()
    {
        NativeHeap.GiveLargeBlocksPagesOfTheirOwn();
        using var keeper = new NativeHeap.Keeper();
        var filling = new byte[Grown];
        var allocated = 0L;
        // Two frames a round: one after the driver has freed its blocks, one after it has taken them again.
        for (var frame = 0; frame < 24; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            keeper.AfterFrame();
            var block = Marshal.AllocHGlobal(Grown);
            Marshal.Copy(filling, 0, block, Grown);
            keeper.AfterFrame();
            allocated += frame < 4 ? 0 : GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.True(SpinWait.SpinUntil(() => !keeper.Trimming, TimeSpan.FromSeconds(10)), "A trim did not end.");
            Marshal.FreeHGlobal(block);
        }

        Assert.True(keeper.Trims >= 20, $"Only {keeper.Trims} trims were asked for.");
        Assert.Equal(0, allocated);
    }
}
