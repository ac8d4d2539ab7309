using Raylib_cs;

namespace Tamblor.Desktop.Drawing;

/// <summary>A texture on the graphics device, with a frame buffer once something is drawn into it.</summary>
internal sealed unsafe class DeviceTexture : DeviceResource
{
    private const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;

    /// <summary>
    /// A large picture that was let go of is kept this many frames for the next of its size: a change of context drops the atlas
    /// page and the backdrops, and paints their successors at once behind the loading screen. Deleted, the old ones' memory went
    /// back to the system only a second or so later, and the two shared the peak of the load.
    /// </summary>
    private const int FramesSpareKept = 30;

    /// <summary>A spare is worth keeping from this many bytes on, the size from which the C heap gives a block pages of its own.</summary>
    private const long SpareFromBytes = 4 << 20;

    /// <summary>The textures kept for reuse, with the frame in which each was let go of.</summary>
    private static readonly List<(uint Id, int Width, int Height, int Frame)> Spares = [];

    /// <summary>
    /// The targets let go of, with their frame buffers, each kept for the next target of its size: a board's stills are each drawn
    /// into a target of their own, one a frame, and making a target and its depth cost each still a few milliseconds.
    /// </summary>
    private static readonly List<(uint Id, uint FrameBuffer, int Width, int Height, int? DepthBits, int Frame)> SpareTargets = [];

    /// <summary>
    /// A board takes the spare in the frame after it was let go of. Kept longer, a portrait's film of one size would linger beside
    /// the next one's, of another, where one film at a time is what keeps a screen's peak low.
    /// </summary>
    private const int FramesSpareTargetKept = 2;

    /// <summary>
    /// The depth of every picture that asks for a shallow one, as large as the largest of them. Those pictures are drawn one after
    /// another, and each draw clears the depth first, so one buffer serves them all where each of their own took 2 MB at 1024 x 1024.
    /// </summary>
    private static uint sharedDepth;

    private static (int Width, int Height) sharedDepthSize;

    /// <summary>Room to gather a block's rows in, shared by all textures since the device has one thread.</summary>
    private static byte[] blockCopy = [];

    private readonly uint id;
    private readonly int width;
    private readonly int height;
    private uint frameBuffer;

    /// <summary>The bits of its frame buffer's depth, where one was asked for.</summary>
    private readonly int? depthBits;

    /// <summary>Whether the device keeps it in blocks, which is no texture to draw into nor a spare for another.</summary>
    private bool inBlocks;

    /// <summary>Whether the device samples each block format, asked once it is first needed.</summary>
    private static readonly Dictionary<TextureFormat, bool> BlockFormatsSampled = [];

    public DeviceTexture(Texture texture)
        : base(texture)
    {
        (width, height) = texture is RenderTexture picture ? (picture.DrawnWidth, picture.DrawnHeight) : (texture.Width, texture.Height);
        depthBits = (texture as RenderTexture)?.DepthBits;
        if (texture.Format != TextureFormat.Rgba32)
        {
            id = LoadBlocks(texture, out var bytes);
            UploadTally.Texture(bytes);
            texture.MarkUploaded();
            SetParameters(texture);
            return;
        }

        if (texture is RenderTexture && SpareTargets.FindIndex(IsSpareOfThisKind) is var target and >= 0)
        {
            // A spare target starts blank, as a new one does.
            (id, frameBuffer) = (SpareTargets[target].Id, SpareTargets[target].FrameBuffer);
            SpareTargets.RemoveAt(target);
            texture.MarkUploaded();
            ClearFrameBuffer(frameBuffer);
            return;
        }

        var spare = texture is RenderTexture ? -1 : Spares.FindIndex(kept => kept.Width == width && kept.Height == height);
        fixed (byte* pixels = texture.Pixels)
        {
            if (spare < 0)
            {
                id = Rlgl.LoadTexture(pixels, width, height, Format, 1);
            }
            else
            {
                // What the spare showed is covered as a new texture's undefined pixels are.
                id = Spares[spare].Id;
                Spares.RemoveAt(spare);
                if (texture.Pixels.Length > 0)
                {
                    Rlgl.UpdateTexture(id, 0, 0, width, height, Format, pixels);
                }
            }
        }

        UploadTally.Texture((long)width * height * Texture.BytesPerPixel);
        if (texture.Pixels.Length == 0 && texture is not RenderTexture && !IsCoveredByOnePatch(texture))
        {
            Clear();
        }

        texture.MarkUploaded();
        SetParameters(texture);
        if (texture is RenderTexture)
        {
            AttachFrameBuffer();
        }
    }

    /// <summary>Whether it is drawn into or shown, its size, and whether it is kept in blocks, to tell the textures apart when they are counted.</summary>
    public string Kind => $"{(frameBuffer != 0 ? "target" : "picture")} {width}x{height}{(inBlocks ? " in blocks" : "")}";

    public uint Id => id;

    /// <summary>Sends up the patches that wait, if any.</summary>
    public void SendPatches(Texture texture)
    {
        if (texture.Patches.Count > 0)
        {
            UploadPatches(texture);
            texture.MarkUploaded();
        }
    }

    public void Bind(Texture texture)
    {
        if (texture.Patches.Count > 0)
        {
            UploadPatches(texture);
        }
        else if (texture.ChangedArea is { } area && texture.Pixels.Length > 0)
        {
            var (top, bottom) = (Math.Max(0, (int)area.Y), Math.Min(height, (int)MathF.Ceiling(area.Max.Y)));
            if (!UploadBlocks(texture, bottom - top))
            {
                // Whole rows lie together in memory, so they go up without a copy.
                fixed (byte* pixels = texture.Pixels.AsSpan(top * width * Texture.BytesPerPixel))
                {
                    Rlgl.UpdateTexture(id, 0, top, width, bottom - top, Format, pixels);
                }

                UploadTally.TextureBytes((long)width * (bottom - top) * Texture.BytesPerPixel);
            }
        }

        texture.MarkUploaded();
        texture.DrawnInFrame = Time.FrameCount;

        Rlgl.EnableTexture(id);
    }

    /// <summary>Deletes the spares that no new texture took in time; all of them when the device closes.</summary>
    public static void LetSparesGo(bool all = false)
    {
        // Called every frame: a loop, since a lambda that reads the argument would be made anew at each call.
        for (var at = Spares.Count - 1; at >= 0; at--)
        {
            if (all || Time.FrameCount - Spares[at].Frame > FramesSpareKept)
            {
                Rlgl.UnloadTexture(Spares[at].Id);
                Spares.RemoveAt(at);
            }
        }

        for (var at = SpareTargets.Count - 1; at >= 0; at--)
        {
            if (all || Time.FrameCount - SpareTargets[at].Frame > FramesSpareTargetKept)
            {
                UnloadFrameBuffer(SpareTargets[at].FrameBuffer, SpareTargets[at].DepthBits);
                Rlgl.UnloadTexture(SpareTargets[at].Id);
                SpareTargets.RemoveAt(at);
            }
        }

        if (all && sharedDepth != 0)
        {
            Gl.DeleteRenderbuffer(sharedDepth);
            (sharedDepth, sharedDepthSize) = (0, default);
        }
    }

    public void BindAsTarget()
    {
        Rlgl.EnableFramebuffer(frameBuffer);
    }

    /// <summary>
    /// Reads the pixels of as many whole rows as <paramref name="into"/> holds, from <paramref name="firstRow"/> on, straight into it:
    /// through the window library they went through a copy of their own in the C heap, 4 MB for a portrait's film, at a load's peak.
    /// </summary>
    public void ReadPixels(Span<byte> into, int firstRow = 0)
    {
        var stride = width * Texture.BytesPerPixel;
        var rows = Math.Min(into.Length / stride, height - firstRow);
        ArgumentOutOfRangeException.ThrowIfNegative(firstRow);
        if (rows < 1)
        {
            throw new ArgumentException("There is no room for a row of the picture.", nameof(into));
        }

        fixed (byte* pixels = into)
        {
            if (firstRow == 0 && rows == height)
            {
                Rlgl.EnableTexture(id);
                Gl.GetTexImage(Gl.Texture2D, 0, Gl.Rgba, Gl.UnsignedByte, pixels);
                Rlgl.DisableTexture();
            }
            else if (frameBuffer == 0)
            {
                // No camera has drawn into it yet.
                into[..(rows * stride)].Clear();
            }
            else
            {
                var interrupted = Rlgl.GetActiveFramebuffer();
                Rlgl.EnableFramebuffer(frameBuffer);
                Gl.ReadPixels(0, firstRow, width, rows, Gl.Rgba, Gl.UnsignedByte, pixels);
                Rlgl.EnableFramebuffer(interrupted);
            }
        }
    }

    /// <summary>Copies pixels that the window library allocated, and frees them.</summary>
    public static void TakePixels(void* pixels, Span<byte> into)
    {
        new ReadOnlySpan<byte>(pixels, into.Length).CopyTo(into);
        Raylib.MemFree(pixels);
    }

    protected override void Unload()
    {
        if (frameBuffer != 0 && !SpareTargets.Exists(IsSpareOfThisKind))
        {
            SpareTargets.Add((id, frameBuffer, width, height, depthBits, Time.FrameCount));
            return;
        }

        if (frameBuffer != 0)
        {
            UnloadFrameBuffer(frameBuffer, depthBits);
        }

        // One spare of a size is enough: a switch drops two or three pages of the atlas at once, and opens one.
        if (frameBuffer == 0 && !inBlocks && (long)width * height * Texture.BytesPerPixel >= SpareFromBytes
            && !Spares.Exists(kept => kept.Width == width && kept.Height == height))
        {
            Spares.Add((id, width, height, Time.FrameCount));
            return;
        }

        Rlgl.UnloadTexture(id);
    }

    private void SetParameters(Texture texture)
    {
        Rlgl.TextureParameters(id, Gl.MinFilter, Gl.Linear);
        Rlgl.TextureParameters(id, Gl.MagFilter, Gl.Linear);
        Rlgl.TextureParameters(id, Gl.WrapS, texture.Repeats ? Gl.Repeat : Gl.ClampToEdge);
        Rlgl.TextureParameters(id, Gl.WrapT, texture.Repeats ? Gl.Repeat : Gl.ClampToEdge);
    }

    /// <summary>
    /// Sends a compressed picture up as its blocks where the device samples them, else unpacked: a driver need not offer the
    /// block formats. The window library reckons a block picture's bytes from its area, which holds only for sides of whole blocks.
    /// </summary>
    private uint LoadBlocks(Texture texture, out long bytes)
    {
        var format = texture.Format == TextureFormat.Bc1 ? PixelFormat.CompressedDxt1Rgb : PixelFormat.CompressedDxt5Rgba;
        if (width % BlockCompression.BlockSide == 0 && height % BlockCompression.BlockSide == 0 && Samples(texture.Format, format))
        {
            inBlocks = true;
            bytes = texture.Blocks.Length;
            fixed (byte* blocks = texture.Blocks)
            {
                return Rlgl.LoadTexture(blocks, width, height, format, 1);
            }
        }

        bytes = (long)width * height * Texture.BytesPerPixel;
        using var pixels = new NativePixels((int)bytes, blank: false);
        BlockCompression.Decode(texture.Blocks, width, height, texture.Format, pixels.GetSpan());
        fixed (byte* unpacked = pixels.GetSpan())
        {
            return Rlgl.LoadTexture(unpacked, width, height, Format, 1);
        }
    }

    /// <summary>Whether the device takes pictures of a block format: the window library declines those that the driver lacks.</summary>
    private static bool Samples(TextureFormat kept, PixelFormat format)
    {
        if (!BlockFormatsSampled.TryGetValue(kept, out var sampled))
        {
            var probe = new byte[BlockCompression.BlockBytes(kept)];
            fixed (byte* block = probe)
            {
                var id = Rlgl.LoadTexture(block, BlockCompression.BlockSide, BlockCompression.BlockSide, format, 1);
                sampled = BlockFormatsSampled[kept] = id != 0;
                if (sampled)
                {
                    Rlgl.UnloadTexture(id);
                }
            }
        }

        return sampled;
    }

    private bool IsSpareOfThisKind((uint, uint, int Width, int Height, int? DepthBits, int) kept) =>
        kept.Width == width && kept.Height == height && kept.DepthBits == depthBits;

    private void AttachFrameBuffer()
    {
        frameBuffer = Rlgl.LoadFramebuffer();
        var depth = depthBits == Gl.ShallowDepthBits ? SharedDepth(width, height) : Rlgl.LoadTextureDepth(width, height, true);
        Rlgl.FramebufferAttach(frameBuffer, id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(frameBuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        ClearFrameBuffer(frameBuffer);
    }

    /// <summary>The shared depth, grown first to cover a picture of this size: a frame buffer draws where all its buffers reach.</summary>
    private static uint SharedDepth(int width, int height)
    {
        var size = (Width: Math.Max(width, sharedDepthSize.Width), Height: Math.Max(height, sharedDepthSize.Height));
        if (sharedDepth == 0)
        {
            sharedDepth = Gl.DepthBuffer16(size.Width, size.Height);
        }
        else if (size != sharedDepthSize)
        {
            Gl.ResizeDepthBuffer16(sharedDepth, size.Width, size.Height);
        }

        sharedDepthSize = size;
        return sharedDepth;
    }

    /// <summary>The window library deletes the depth with the frame buffer, so a shared one is taken off first.</summary>
    private static void UnloadFrameBuffer(uint frameBuffer, int? depthBits)
    {
        if (depthBits == Gl.ShallowDepthBits)
        {
            Rlgl.FramebufferAttach(frameBuffer, 0, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        }

        Rlgl.UnloadFramebuffer(frameBuffer);
    }

    private static void ClearFrameBuffer(uint frameBuffer)
    {
        var interrupted = Rlgl.GetActiveFramebuffer();
        Rlgl.EnableFramebuffer(frameBuffer);
        Rlgl.ClearColor(0, 0, 0, 0);
        Rlgl.ClearScreenBuffers();
        Rlgl.EnableFramebuffer((uint)interrupted);
    }

    /// <summary>
    /// A texture without pixels of its own starts blank, as the device leaves a new one undefined. The device clears it as it
    /// would a target, on the rasterizer's threads, since sending up an atlas page's 16 MB of blank rows stopped a frame.
    /// </summary>
    private void Clear() => ClearToBlank(id);

    private static void ClearToBlank(uint texture)
    {
        var interrupted = Rlgl.GetActiveFramebuffer();
        var clearing = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(clearing, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.EnableFramebuffer(clearing);
        Rlgl.ClearColor(0, 0, 0, 0);
        Rlgl.ClearScreenBuffers();

        // Without a depth buffer of its own, unloading it leaves the texture alone.
        Rlgl.UnloadFramebuffer(clearing);
        Rlgl.EnableFramebuffer(interrupted);
    }

    /// <summary>Whether the first patch to go up covers it all, so that clearing it first would be drawn over at once.</summary>
    private static bool IsCoveredByOnePatch(Texture texture) =>
        texture.Patches is [var (x, y, patchWidth, patchHeight, _), ..] && x == 0 && y == 0
        && patchWidth >= texture.Width && patchHeight >= texture.Height;

    private void UploadPatches(Texture texture)
    {
        foreach (var (x, y, patchWidth, patchHeight, pixels) in texture.Patches)
        {
            fixed (byte* block = pixels.Span)
            {
                Rlgl.UpdateTexture(id, x, y, patchWidth, patchHeight, Format, block);
            }
        }

        texture.ReturnPatches();
    }

    /// <summary>Sends up the changed blocks alone, unless they cover most of the rows that hold them anyway.</summary>
    private bool UploadBlocks(Texture texture, int rows)
    {
        const int Gutter = 4;
        var blocks = texture.ChangedBlocks;
        if (blocks.Count == 0 || blocks.Sum(block => block.Width * block.Height) * 2 > (float)rows * width)
        {
            return false;
        }

        // Pictures are added along shelves, so neighbours in the list mostly sit side by side and go up as one.
        var joined = blocks[0];
        for (var i = 1; i < blocks.Count; i++)
        {
            var block = blocks[i];
            if (block.Y == joined.Y && block.Height == joined.Height && block.X >= joined.X && block.X <= joined.Max.X + Gutter)
            {
                joined = joined.Union(block);
                continue;
            }

            UploadBlock(texture, joined);
            joined = block;
        }

        UploadBlock(texture, joined);
        return true;
    }

    private void UploadBlock(Texture texture, Rect block)
    {
        var (left, top) = (Math.Max(0, (int)block.X), Math.Max(0, (int)block.Y));
        var (right, bottom) = (Math.Min(width, (int)MathF.Ceiling(block.Max.X)), Math.Min(height, (int)MathF.Ceiling(block.Max.Y)));
        var stride = (right - left) * Texture.BytesPerPixel;
        if (stride <= 0 || bottom <= top)
        {
            return;
        }

        var copy = blockCopy.Length >= stride * (bottom - top) ? blockCopy : blockCopy = new byte[stride * (bottom - top)];
        for (var row = top; row < bottom; row++)
        {
            texture.Pixels.AsSpan(((row * width) + left) * Texture.BytesPerPixel, stride).CopyTo(copy.AsSpan((row - top) * stride));
        }

        fixed (byte* pixels = copy)
        {
            Rlgl.UpdateTexture(id, left, top, right - left, bottom - top, Format, pixels);
        }

        UploadTally.TextureBytes((long)stride * (bottom - top));
    }
}
