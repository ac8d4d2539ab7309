/*
 * Checks how a device-only texture keeps its pixels packed and hands them to the graphics device.
 * KeepPacked stores the pixels, UnpackForDevice turns them into one patch covering the whole
 * picture, and ReturnPatches gives that patch back once it has been read. LetUndrawnPackedGo is
 * static and compares frame numbers, so the tests set DrawnInFrame or call KeepReady to decide
 * whether a texture outlives it. The last test covers the shared ownership of the native memory by
 * itself.
 */
namespace Tamblor.Engine.Tests;

public sealed class PackedTextureTests
{
    private const int Side = 64;

    /// <summary>A portrait's kind of picture, mostly clear around a figure, and noise, which no packing makes smaller.</summary>
    public static TheoryData<string> Pictures => new() { "figure", "noise" };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void A_packed_picture_goes_up_as_it_was_each_time_it_comes_back_to_the_device(string picture)
    {
        var pixels = Make(picture);
        using var texture = Texture.DeviceOnly(Side, Side);
        texture.KeepPacked(pixels);

        // The second round starts with the device's copy gone, so it passes only if the packed
        // pixels outlive both the upload and the disposal.
        for (var time = 0; time < 2; time++)
        {
            texture.UnpackForDevice();
            var patch = Assert.Single(texture.Patches);
            Assert.Equal((0, 0, Side, Side), (patch.X, patch.Y, patch.Width, patch.Height));
            Assert.True(patch.Pixels.Span.SequenceEqual(pixels));
            texture.ReturnPatches();

            // Nothing draws with it, so the device's copy goes, and the pixels are sent up again when something does.
            var copy = new Copy();
            (texture.DeviceCopy, texture.DrawnInFrame) = (copy, 10);
            // A frame equal to lastFrameKept still counts as kept: drawn in frame 10, the copy
            // survives 10 and is disposed at 11.
            Texture.LetUndrawnPackedGo(lastFrameKept: 10);
            Assert.False(copy.Disposed);
            Texture.LetUndrawnPackedGo(lastFrameKept: 11);
            Assert.True(copy.Disposed);
            Assert.Null(texture.DeviceCopy);
        }
    }

    [Fact]
    public void Pixels_that_wait_to_go_up_for_a_picture_that_nothing_draws_are_let_go_and_unpacked_again_when_it_comes_back()
    {
        var pixels = Make("figure");
        using var texture = Texture.DeviceOnly(Side, Side);
        texture.KeepPacked(pixels);
        texture.UnpackForDevice();
        texture.DrawnInFrame = 10;
        // No device copy exists yet here, so what is let go is the waiting patch itself.
        Texture.LetUndrawnPackedGo(lastFrameKept: 11);
        Assert.Empty(texture.Patches);

        texture.UnpackForDevice();
        Assert.True(Assert.Single(texture.Patches).Pixels.Span.SequenceEqual(pixels));
        texture.ReturnPatches();
    }

    [Fact]
    public void A_picture_kept_ready_is_unpacked_ahead_and_held_while_asked_for_though_nothing_draws_it()
    {
        var pixels = Make("figure");
        using var texture = Texture.DeviceOnly(Side, Side);
        texture.KeepPacked(pixels);
        // KeepReady takes no frame, so the limits below are measured from the current frame count.
        var frame = Time.FrameCount;

        texture.KeepReady();
        // Asking twice must still give a single patch, which Assert.Single checks below.
        texture.KeepReady();
        Texture.LetUndrawnPackedGo(lastFrameKept: frame);
        texture.UnpackForDevice();
        Assert.True(Assert.Single(texture.Patches).Pixels.Span.SequenceEqual(pixels));

        // Sent up, the device's copy stays while the row is asked for, and goes a frame after.
        texture.ReturnPatches();
        var copy = new Copy();
        texture.DeviceCopy = copy;
        texture.KeepReady();
        Texture.LetUndrawnPackedGo(lastFrameKept: frame);
        Assert.False(copy.Disposed);
        Texture.LetUndrawnPackedGo(lastFrameKept: frame + 1);
        Assert.True(copy.Disposed);

        // Pixels still being unpacked when the row is no longer asked for are let go, and unpacked anew when it is drawn.
        texture.KeepReady();
        Texture.LetUndrawnPackedGo(lastFrameKept: frame + 1);
        texture.UnpackForDevice();
        Assert.True(Assert.Single(texture.Patches).Pixels.Span.SequenceEqual(pixels));
        texture.ReturnPatches();
    }

    [Fact]
    public void Shared_pixels_are_freed_only_when_the_last_holder_lets_go()
    {
        var pixels = new NativePixels(Side, blank: false);
        var packing = pixels.Share();
        ((IDisposable)pixels).Dispose();
        // Writing through the second holder after the first is disposed shows that the memory is
        // still there.
        packing.GetSpan().Fill(7);
        ((IDisposable)packing).Dispose();
        Assert.Throws<ObjectDisposedException>(() => pixels.GetSpan());
    }

    private static byte[] Make(string picture)
    {
        var pixels = new byte[Side * Side * Texture.BytesPerPixel];
        if (picture == "noise")
        {
            // The fixed seed gives the same noise in each run.
            new Random(7).NextBytes(pixels);
            return pixels;
        }

        // With a side of 64 the figure fills rows 16 to 47 and columns 21 to 41, and the rest
        // stays zero.
        for (var y = Side / 4; y < Side * 3 / 4; y++)
        {
            for (var x = Side / 3; x < Side * 2 / 3; x++)
            {
                // All bytes of a pixel get the same value, from 84 in column 21 to 164 in column
                // 41, so it fits in a byte.
                pixels.AsSpan((y * Side + x) * Texture.BytesPerPixel, Texture.BytesPerPixel).Fill((byte)(x * 4));
            }
        }

        return pixels;
    }

    private sealed class Copy : IDisposable
    {
        public bool Disposed { get; private set; }

        public void Dispose() => Disposed = true;
    }
}
