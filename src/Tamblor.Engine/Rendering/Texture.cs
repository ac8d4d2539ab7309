using System.Buffers;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tamblor.Engine;

/// <summary>A picture: RGBA bytes with premultiplied alpha, top row first, so that uv (0, 0) is its top left corner.</summary>
public class Texture : IDisposable
{
    public const int BytesPerPixel = 4;

    /// <summary>The pictures made on first sight that hold their device copy, in the order they were made; only the main thread.</summary>
    private static readonly List<WeakReference<Texture>> Taken = [];

    /// <summary>
    /// The pictures that keep their pixels packed beside the device's copy (<see cref="AddPackedPatch"/>); only the main thread.
    /// </summary>
    private static readonly List<Texture> PackedOnes = [];

    private readonly List<Rect> changedBlocks = [];

    /// <summary>The pixels packed without loss, for a picture whose device copy goes while nothing draws with it.</summary>
    private PackedPixels? packed;

    /// <summary>The packed pixels being unpacked on a worker ahead of their first draw (<see cref="KeepReady"/>).</summary>
    private Task<NativePixels>? unpacking;

    /// <summary>The last frame in which something that shows the picture soon asked for it to be ready (<see cref="KeepReady"/>).</summary>
    private int readyInFrame = -1;
    private readonly List<Patch> patches = [];
    private Action<Texture>? develop;

    /// <summary>How a picture made on first sight is made, kept so that it can be made again after it is given back.</summary>
    private Action<Texture>? retake;

    /// <summary>The rest of a picture's making that waits for the next frame (<see cref="FirstSight.FinishNextFrame"/>).</summary>
    private Action<Texture>? finish;

    /// <summary>The pixels that the making of a picture borrowed, until it is finished.</summary>
    private byte[]? borrowed;

    /// <summary>Whether it is in <see cref="Taken"/>.</summary>
    private bool isTaken;

    public Texture(int width, int height)
        : this(width, height, new byte[width * height * BytesPerPixel])
    {
    }

    public Texture(int width, int height, byte[] pixels)
    {
        (Width, Height, Pixels) = (width, height, pixels);
        MarkChanged();
    }

    /// <summary>What the picture is, for whoever looks at the pictures in use.</summary>
    public string Name { get; set; } = "";

    public int Width { get; }

    public int Height { get; }

    /// <summary>Empty for a picture that exists only on the graphics device, and for one packed into blocks.</summary>
    public byte[] Pixels { get; private set; }

    /// <summary>How the picture is kept: its pixels, or blocks that the device samples as they are (<see cref="Compress"/>).</summary>
    public TextureFormat Format { get; private set; } = TextureFormat.Rgba32;

    /// <summary>The packed picture of a compressed texture (<see cref="Format"/>) until the host has it; empty otherwise.</summary>
    public byte[] Blocks { get; private set; } = [];

    /// <summary>
    /// Promises that nobody will read or change the pixels again, so that they need not be kept beside the device's copy.
    /// </summary>
    public bool IsFinal { get; set; }

    /// <summary>Whether uv outside 0..1 wraps around instead of holding the edge.</summary>
    public bool Repeats { get; init; }

    /// <summary>The pixels that the host has yet to upload.</summary>
    public Rect? ChangedArea { get; private set; }

    /// <summary>
    /// The blocks that <see cref="ChangedArea"/> is made of, when only blocks were changed: a few glyphs at the top of a page and a
    /// few at its bottom need not send up all that lies between them. Empty when the whole texture changed.
    /// </summary>
    public IReadOnlyList<Rect> ChangedBlocks => changedBlocks;

    /// <summary>
    /// Pictures painted for a texture that keeps no pixels of its own (<see cref="DeviceOnly"/>), each waiting to go up to the
    /// device, which then gives their pixels back.
    /// </summary>
    public IReadOnlyList<Patch> Patches => patches;

    /// <summary>Whether the picture is still waiting for a canvas to show it before it is made, or for its making to be finished.</summary>
    public bool IsUndeveloped => develop is not null || finish is not null;

    /// <summary>Whether the device's copy of a packed picture, or its pixels on their way there, are held (<see cref="KeepReady"/>).</summary>
    public bool HoldsPixels => DeviceCopy is not null || patches.Count > 0 || unpacking is not null;

    /// <summary>The host's copy on the graphics device.</summary>
    public IDisposable? DeviceCopy { get; set; }

    /// <summary>The host notes here each frame in which it draws with the picture.</summary>
    public int DrawnInFrame { get; set; } = -1;

    public bool IsDisposed { get; private set; }

    /// <summary>Decodes a PNG or JPEG file; null when the bytes are no picture.</summary>
    public static Texture? Decode(byte[] bytes)
    {
        const int LongestSide = 8192;
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null || Math.Max(codec.Info.Width, codec.Info.Height) > LongestSide)
        {
            return null;
        }

        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var decoded = codec.GetPixels(info, out var pixels) == SKCodecResult.Success;
        // Nobody reads a file's picture back once the device has it.
        return decoded ? new Texture(info.Width, info.Height, pixels) { IsFinal = true } : null;
    }

    /// <summary>The picture as a PNG file; only while its pixels are still kept.</summary>
    public byte[] EncodePng()
    {
        if (Pixels.Length < Width * Height * BytesPerPixel)
        {
            throw new InvalidOperationException($"The pixels of {Name} are no longer kept.");
        }

        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var image = SKImage.FromPixelCopy(info, Pixels);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>
    /// A picture that is made only once a canvas shows it: screens ask for many more pictures than a player looks at, and each
    /// costs a frame's worth of work. Until then it has no pixels and is left out of every canvas.
    /// </summary>
    /// <param name="develop">
    /// Fills the pixels, which are blank and at least the size of the texture, on the main thread; they are given back if it lets go
    /// of them.
    /// </param>
    public static Texture OnFirstSight(int width, int height, Action<Texture> develop) =>
        new(width, height, []) { develop = develop, retake = develop };

    /// <summary>
    /// A picture that is only ever changed by <see cref="AddPatch"/>, and blank until then, so that no copy of all its pixels lives
    /// beside the device's: a page of the atlas is 16 MB.
    /// </summary>
    public static Texture DeviceOnly(int width, int height) => new(width, height, []) { IsFinal = true };

    /// <summary>
    /// Hands over a block of pixels, given row by row from its top left and rented from <see cref="ArrayPool{T}.Shared"/> or
    /// <see cref="NativePixels"/>, to go up to the device in place of what the texture shows there.
    /// </summary>
    public void AddPatch(int x, int y, int width, int height, Memory<byte> pixels)
    {
        // A painting that ends after its texture was disposed would otherwise hold its pixels for good.
        if (IsDisposed)
        {
            new Patch(x, y, width, height, pixels).GiveBack();
            return;
        }

        patches.Add(new Patch(x, y, width, height, pixels));
        MarkChanged(new Rect(x, y, width, height));
    }

    /// <summary>
    /// Hands a device-only picture's pixels, given row by row from its top left and rented as <see cref="AddPatch"/> takes them, over
    /// to go up, and keeps them packed without loss beside it, so that the device holds them only while something draws with it: a
    /// board of a hundred stills shows a few of them at a time, and each is a few megabytes there. They are packed on another
    /// thread; from then on the device's copy goes a frame after the last that drew with it (<see cref="LetUndrawnPackedGo"/>).
    /// </summary>
    public void AddPackedPatch(Memory<byte> pixels)
    {
        // Pixels outside the managed heap are packed where they lie, and freed once both the device and the packing are done with
        // them. Others are copied there, since the heap's pool would keep a large array for every thread that returned one.
        NativePixels copy;
        if (MemoryMarshal.TryGetMemoryManager<byte, NativePixels>(pixels, out var native) && pixels.Length == native.Memory.Length)
        {
            copy = native.Share();
        }
        else
        {
            copy = new NativePixels(pixels.Length, blank: false);
            pixels.Span.CopyTo(copy.GetSpan());
        }

        AddPatch(0, 0, Width, Height, pixels);
        _ = Task.Run(() =>
        {
            var packing = PackedPixels.Pack(copy.Memory, Width * BytesPerPixel);
            ((IDisposable)copy).Dispose();
            MainThread.Post(() => KeepPacked(packing));
        });
    }

    /// <summary>Like <see cref="AddPackedPatch"/>, for pixels that are already on the device or go up otherwise, at once.</summary>
    public void KeepPacked(ReadOnlySpan<byte> pixels) => KeepPacked(PackedPixels.Pack(pixels.ToArray(), Width * BytesPerPixel));

    private void KeepPacked(PackedPixels packing)
    {
        if (IsDisposed)
        {
            return;
        }

        packed = packing;
        if (!PackedOnes.Contains(this))
        {
            PackedOnes.Add(this);
        }
    }

    /// <summary>For the host, before it makes a device copy: hands a packed picture's pixels over to go up (<see cref="AddPackedPatch"/>).</summary>
    public void UnpackForDevice()
    {
        if (packed is null || IsDisposed || patches.Count > 0)
        {
            return;
        }

        // Pixels made ready ahead are taken as they are, or as soon as the worker has them.
        var ready = unpacking;
        unpacking = null;
        var pixels = ready?.Result ?? Unpack(packed, Width * Height * BytesPerPixel);
        AddPatch(0, 0, Width, Height, pixels.Memory);
    }

    /// <summary>
    /// For a list whose row shows a packed picture and lies just beyond its view: unpacks the pixels on a worker, so that the frame
    /// in which the row comes into sight only sends them up, and keeps them, or the device's copy, for as long as it is asked for
    /// once a frame, as a picture that something draws is kept (<see cref="LetUndrawnPackedGo"/>). What it shows is unchanged.
    /// </summary>
    public void KeepReady()
    {
        if (packed is not { } packing || IsDisposed)
        {
            return;
        }

        readyInFrame = Time.FrameCount;
        if (DeviceCopy is null && patches.Count == 0 && unpacking is null)
        {
            var bytes = Width * Height * BytesPerPixel;
            unpacking = Task.Run(() => Unpack(packing, bytes));
        }
    }

    private static NativePixels Unpack(PackedPixels packing, int bytes)
    {
        var pixels = new NativePixels(bytes, blank: false);
        packing.Unpack(pixels.Memory);
        return pixels;
    }

    /// <summary>Lets go of pixels unpacked ahead, once the worker is done with them.</summary>
    private void DropUnpacked()
    {
        if (unpacking is { } pending)
        {
            unpacking = null;
            _ = pending.ContinueWith(
                static done => ((IDisposable)done.Result).Dispose(), CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion,
                TaskScheduler.Default);
        }
    }

    /// <summary>
    /// For the host, once a frame before it draws: lets go of the device copies of the packed pictures that nothing drew with, nor
    /// asked to keep ready (<see cref="KeepReady"/>), since <paramref name="lastFrameKept"/>. Their pixels go up again when something
    /// next draws with them.
    /// </summary>
    public static void LetUndrawnPackedGo(int lastFrameKept)
    {
        PackedOnes.RemoveAll(static texture => texture.IsDisposed);
        foreach (var texture in PackedOnes)
        {
            // Pixels that never went up, for a picture that left the screen before it was first drawn, are unpacked again if it comes back.
            if (texture.HoldsPixels && Math.Max(texture.DrawnInFrame, texture.readyInFrame) < lastFrameKept)
            {
                texture.ReturnPatches();
                texture.DropUnpacked();
                texture.DeviceCopy?.Dispose();
                texture.DeviceCopy = null;
            }
        }
    }

    /// <summary>The images that show it, of sprites or raw; a picture that one shows is never given back (<see cref="GiveBack"/>).</summary>
    internal int Showings { get; private set; }

    /// <summary>Counts one image more or fewer that shows <paramref name="texture"/>, if there is one.</summary>
    internal static void Shown(Texture? texture, int change)
    {
        if (texture is not null)
        {
            texture.Showings += change;
        }
    }

    /// <summary>Of <see cref="Showings"/>, those that are shown themselves, not in a hidden screen.</summary>
    internal int ShowingsOnScreen { get; private set; }

    /// <summary>Counts one image more or fewer that shows <paramref name="texture"/> and is shown itself, if there is one.</summary>
    internal static void ShownOnScreen(Texture? texture, int change)
    {
        if (texture is not null)
        {
            texture.ShowingsOnScreen += change;
        }
    }

    /// <summary>
    /// Lets go of the device's copy and the pixels of a picture that was made on first sight and that no image shows, so that it
    /// waits to be seen again, and is made again then.
    /// </summary>
    /// <param name="evenIfHidden">
    /// Whether to give it back though a hidden screen's image shows it, which then makes it again when it is shown: for a picture that
    /// only a passing look put there.
    /// </param>
    /// <returns>Whether it was given back.</returns>
    public bool GiveBack(bool evenIfHidden = false)
    {
        if (retake is null || IsUndeveloped || IsDisposed || (evenIfHidden ? ShowingsOnScreen : Showings) > 0)
        {
            return false;
        }

        DeviceCopy?.Dispose();
        (DeviceCopy, Pixels, ChangedArea, develop) = (null, [], null, retake);
        changedBlocks.Clear();
        return true;
    }

    /// <summary>
    /// Gives back every picture made on first sight that no image shows (<see cref="GiveBack"/>). Between contexts the portraits
    /// that the menus took stay cached in their assets, though the next screens show none of them: a roster's are 11 MB.
    /// </summary>
    /// <returns>How many were given back.</returns>
    public static int GiveBackUnshown(bool evenIfHidden = false)
    {
        var given = 0;
        Taken.RemoveAll(held =>
        {
            if (!held.TryGetTarget(out var texture) || texture.IsDisposed)
            {
                return true;
            }

            if (!texture.GiveBack(evenIfHidden))
            {
                return false;
            }

            (texture.isTaken, given) = (false, given + 1);
            return true;
        });
        return given;
    }

    /// <summary>The host calls this once it has sent the patches up.</summary>
    public void ReturnPatches()
    {
        patches.ForEach(patch => patch.GiveBack());
        patches.Clear();
    }

    /// <summary>Makes a picture that was waiting to be seen; one that was not waiting is left alone.</summary>
    internal void Develop()
    {
        if (develop is not { } make || IsDisposed)
        {
            return;
        }

        develop = null;
        if (!isTaken)
        {
            isTaken = true;
            Taken.Add(new WeakReference<Texture>(this));
        }

        // A picture made on first sight mostly goes up to the device as it is made and keeps no pixels, so they are borrowed: an
        // array of its own for each portrait would lie on the heap until the next full collection.
        var bytes = Width * Height * BytesPerPixel;
        borrowed = ArrayPool<byte>.Shared.Rent(bytes);
        borrowed.AsSpan(0, bytes).Clear();
        Pixels = borrowed;
        MarkChanged();
        make(this);
        if (finish is null)
        {
            ReturnBorrowed();
        }
    }

    /// <summary>Leaves the rest of the making to <see cref="Finish"/>, which runs at the start of the next frame, or sooner.</summary>
    internal void FinishLater(Action<Texture> rest) => finish = rest;

    /// <summary>Does what was left of the making of a picture, if anything was.</summary>
    internal void Finish()
    {
        if (finish is not { } rest)
        {
            return;
        }

        finish = null;
        if (!IsDisposed)
        {
            rest(this);
        }

        ReturnBorrowed();
    }

    /// <summary>A picture that keeps its pixels keeps the borrowed ones; one that let go of them, or is disposed, returns them.</summary>
    private void ReturnBorrowed()
    {
        if (borrowed is { } pixels && (Pixels != pixels || IsDisposed))
        {
            Pixels = Pixels == pixels ? [] : Pixels;
            ArrayPool<byte>.Shared.Return(pixels);
        }

        borrowed = null;
    }

    public void MarkChanged()
    {
        ChangedArea = new Rect(0, 0, Width, Height);
        changedBlocks.Clear();
    }

    public void MarkChanged(Rect area)
    {
        if (ChangedArea is null || changedBlocks.Count > 0)
        {
            changedBlocks.Add(area);
        }

        ChangedArea = ChangedArea?.Union(area) ?? area;
    }

    /// <summary>
    /// Packs the picture into 4 x 4 blocks, with alpha only if some pixel is not opaque, so that it takes an eighth or a quarter of
    /// the memory; its pixels are let go of, and nothing may change or read them again. A picture whose pixels are already gone, or
    /// that is made on first sight, stays as it is.
    /// </summary>
    /// <param name="fine">Searches for each block's best ends, for pictures that are looked at closely.</param>
    /// <returns>Whether it was compressed.</returns>
    public bool Compress(bool fine = false)
    {
        if (Format != TextureFormat.Rgba32 || retake is not null || IsUndeveloped || IsDisposed || patches.Count > 0 || Pixels.Length < Width * Height * BytesPerPixel)
        {
            return false;
        }

        var pixels = Pixels.AsMemory(0, Width * Height * BytesPerPixel);
        Format = BlockCompression.FormatFor(pixels.Span);
        (Blocks, Pixels, IsFinal) = (BlockCompression.Encode(pixels, Width, Height, Format, fine), [], true);

        // A copy made from the pixels is of another kind than the blocks', and is made again.
        DeviceCopy?.Dispose();
        DeviceCopy = null;
        MarkChanged();
        return true;
    }

    /// <summary>The host calls this when its copy is up to date.</summary>
    public void MarkUploaded()
    {
        (ChangedArea, Pixels, Blocks) = (null, IsFinal ? [] : Pixels, IsFinal ? [] : Blocks);
        changedBlocks.Clear();
    }

    /// <summary>Replaces a block of pixels, given row by row from its top left.</summary>
    public void Write(int x, int y, int width, int height, ReadOnlySpan<byte> block)
    {
        var stride = width * BytesPerPixel;
        for (var row = 0; row < height; row++)
        {
            block.Slice(row * stride, stride).CopyTo(Pixels.AsSpan(((y + row) * Width + x) * BytesPerPixel));
        }

        MarkChanged(new Rect(x, y, width, height));
    }

    public void Dispose()
    {
        IsDisposed = true;
        packed = null;
        ReturnPatches();
        DropUnpacked();
        DeviceCopy?.Dispose();
        DeviceCopy = null;
        GC.SuppressFinalize(this);
    }
}
