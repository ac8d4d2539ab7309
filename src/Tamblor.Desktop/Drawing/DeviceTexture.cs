using Raylib_cs;

namespace Tamblor.Desktop.Drawing;

/// <summary>A texture on the graphics device, with a frame buffer once something is drawn into it.</summary>
internal sealed unsafe class DeviceTexture : DeviceResource
{
    private const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;
    private const int FramesUntilStill = 8;

    /// <summary>Picks the mipmap that is just larger than the picture on screen; the nearest may be smaller, and blurs.</summary>
    private const int SharperLevel = -50;

    private readonly uint id;
    private readonly int width;
    private readonly int height;
    private uint frameBuffer;
    private int boundInFrame;

    /// <summary>The frames in which it was shown since it was last drawn into; null when it needs no new mipmaps.</summary>
    private int? stillFrames;

    public DeviceTexture(Texture texture)
        : base(texture)
    {
        (width, height) = (texture.Width, texture.Height);
        fixed (byte* pixels = texture.Pixels)
        {
            id = Rlgl.LoadTexture(pixels, width, height, Format, 1);
        }

        texture.MarkUploaded();
        Rlgl.TextureParameters(id, Gl.MinFilter, Gl.Linear);
        Rlgl.TextureParameters(id, Gl.MagFilter, Gl.Linear);
        Rlgl.TextureParameters(id, Gl.WrapS, texture.Repeats ? Gl.Repeat : Gl.ClampToEdge);
        Rlgl.TextureParameters(id, Gl.WrapT, texture.Repeats ? Gl.Repeat : Gl.ClampToEdge);
        if (texture is RenderTexture)
        {
            AttachFrameBuffer();
        }
    }

    public void Bind(Texture texture)
    {
        if (texture.ChangedArea is { } area && texture.Pixels.Length > 0)
        {
            // Whole rows lie together in memory, so they go up without a copy.
            var top = Math.Max(0, (int)area.Y);
            var rows = Math.Min(height, (int)MathF.Ceiling(area.Max.Y)) - top;
            fixed (byte* pixels = texture.Pixels.AsSpan(top * width * Texture.BytesPerPixel))
            {
                Rlgl.UpdateTexture(id, 0, top, width, rows, Format, pixels);
            }
        }

        texture.MarkUploaded();

        // Time out of sight does not count: a live picture rests then, and moves again as soon as it is back.
        if (boundInFrame != Time.FrameCount)
        {
            (boundInFrame, stillFrames) = (Time.FrameCount, stillFrames + 1);
        }

        // A still is drawn larger than it is shown. Once it has stopped changing, mipmaps turn those extra pixels into smooth edges.
        if (stillFrames > FramesUntilStill)
        {
            int levels;
            Rlgl.GenTextureMipmaps(id, width, height, Format, &levels);
            Rlgl.TextureParameters(id, Gl.MinFilter, Gl.LinearMipmapNearest);
            Rlgl.TextureParameters(id, Gl.MipmapBiasPercent, SharperLevel);
            stillFrames = null;
        }

        Rlgl.EnableTexture(id);
    }

    public void BindAsTarget()
    {
        if (stillFrames is null)
        {
            Rlgl.TextureParameters(id, Gl.MinFilter, Gl.Linear);
        }

        stillFrames = 0;
        Rlgl.EnableFramebuffer(frameBuffer);
    }

    public void ReadPixels(Span<byte> into) => TakePixels(Rlgl.ReadTexturePixels(id, width, height, Format), into);

    /// <summary>Copies pixels that the window library allocated, and frees them.</summary>
    public static void TakePixels(void* pixels, Span<byte> into)
    {
        new ReadOnlySpan<byte>(pixels, into.Length).CopyTo(into);
        Raylib.MemFree(pixels);
    }

    protected override void Unload()
    {
        if (frameBuffer != 0)
        {
            Rlgl.UnloadFramebuffer(frameBuffer);
        }

        Rlgl.UnloadTexture(id);
    }

    private void AttachFrameBuffer()
    {
        var interrupted = Rlgl.GetActiveFramebuffer();
        frameBuffer = Rlgl.LoadFramebuffer();
        var depth = Rlgl.LoadTextureDepth(width, height, true);
        Rlgl.FramebufferAttach(frameBuffer, id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(frameBuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        Rlgl.EnableFramebuffer(frameBuffer);
        Rlgl.ClearColor(0, 0, 0, 0);
        Rlgl.ClearScreenBuffers();
        Rlgl.EnableFramebuffer(interrupted);
    }
}
