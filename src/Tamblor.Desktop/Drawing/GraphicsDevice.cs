using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Color = Tamblor.Engine.Color;

namespace Tamblor.Desktop.Drawing;

/// <summary>Puts a frame together: picks and clears each camera's target, and lays the interface over the result.</summary>
internal sealed unsafe partial class GraphicsDevice : IGraphicsDevice, IDisposable
{
    private static readonly Color Backdrop = Color.Hex(0x101B45);

    private readonly DeviceCopies copies = new();
    private readonly DrawList interfaceList = new();
    private readonly Stopwatch inDriver = new();
    private readonly DrawSubmitter submitter;
    private readonly StateWarmup states = new();
    private readonly StateWarmup statesBeside = new();
    private readonly Action drawBeside;
    private DrawingThread? drawing;
    private DrawSubmitter? beside;
    private DrawList? listBeside;

    /// <summary>The window's rows, from the bottom, that the drawing thread draws of a list that is split.</summary>
    private int rowsBeside;
    private RenderTexture? worldPicture;
    private Color screenGround;
    private bool screenCleared;
    private bool warmedUp;
    private bool covered;

    public GraphicsDevice()
    {
        submitter = new DrawSubmitter(copies, new Rasterizer(DrawsOnProcessor));
        drawBeside = DrawBeside;
    }

    public int TextureCount => copies.TextureCount;

    public IEnumerable<string> TextureKinds => copies.TextureKinds;

    public bool DrawsOnProcessor { get; } = !Display.HasGraphicsCard;

    public static void ReadScreen(Span<byte> into) => DeviceTexture.TakePixels(Rlgl.ReadScreenPixels(Screen.Width, Screen.Height), into);

    public void DrawFrame()
    {
        copies.Sweep();
        FitWorldPicture();
        (screenCleared, screenGround) = (false, Backdrop);

        // The interface is listed first, so that a picture which has just come into view is drawn in this very frame.
        interfaceList.BuildInterface();
        inDriver.Start();
        if (covered)
        {
            // Nothing new shows in a frame that a loading screen covers whole, which leaves it time for the driver's first uses.
            covered = false;
            drawing?.Start(() => statesBeside.Step(beside!));
            states.Step(submitter);
            drawing?.Wait();
        }
        else
        {
            states.Dispose();
            if (statesBeside.Holds)
            {
                drawing?.Run(statesBeside.Dispose);
            }
        }

        inDriver.Stop();

        Graphics.RenderCameras(interfaceList.CoversScreen);
        inDriver.Start();
        BindTarget(null);
        if (!screenCleared)
        {
            Clear(screenGround);
        }
        else if (worldPicture is not null)
        {
            submitter.Stretch(worldPicture);
        }

        submitter.Submit(interfaceList, topRowFirst: false);
        inDriver.Stop();
    }

    public void Submit(DrawList list)
    {
        var camera = list.Camera;
        var onScreen = camera.Target is null;
        var transparent = camera.Clear == CameraClear.DepthOnly || camera.BackgroundColor.A == 0;
        var ground = !transparent ? camera.BackgroundColor : onScreen ? screenGround : Color.Clear;
        if (onScreen && !screenCleared && list.Draws.IsEmpty)
        {
            // The menus' camera sees nothing, and a plain colour needs no picture and no smoothing.
            screenGround = ground;
            return;
        }

        inDriver.Start();
        var target = camera.Target ?? worldPicture;
        BindTarget(target);
        Clear(camera.Clear == CameraClear.DepthOnly && onScreen && screenCleared ? null : ground);
        screenCleared |= onScreen;
        if (target is null && SplitDraws.Enabled && beside is not null && DrawSubmitter.TrianglesOf(list) > SplitDraws.TrianglesAtLeast)
        {
            SubmitSplit(list);
        }
        else
        {
            submitter.Submit(list, topRowFirst: target is not null);
        }

        inDriver.Stop();
    }

    /// <summary>
    /// Draws a large list into the window on two threads, each of which submits all of it with a scissor to its own rows: the
    /// driver drops a triangle outside the scissor before it sets it up and sorts it into tiles, which is where its time goes. The
    /// drawing thread has the bottom rows, and the line between moves a little every time towards where the two finish together.
    /// </summary>
    private void SubmitSplit(DrawList list)
    {
        var (width, height) = (Screen.Width, Screen.Height);
        rowsBeside = Math.Clamp(rowsBeside == 0 ? height / 2 : rowsBeside, height / 8, height * 7 / 8);

        // The clear goes to the rasterizer first, so that it comes before what either context draws.
        Flush();
        submitter.Ready(list);
        listBeside = list;
        drawing!.Start(drawBeside);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(0, rowsBeside, width, height - rowsBeside);
        submitter.Draw(list, topRowFirst: false);
        Rlgl.DisableScissorTest();
        var waiting = Stopwatch.GetTimestamp();
        drawing.Wait();
        listBeside = null;
        var step = Math.Max(1, height / 100);
        rowsBeside += Stopwatch.GetElapsedTime(waiting).TotalMilliseconds > 0.1 ? -step : step;
        SplitDraws.Count++;
    }

    /// <summary>The drawing thread's part of <see cref="SubmitSplit"/>, finished before the game's thread goes on.</summary>
    private void DrawBeside()
    {
        Rlgl.Viewport(0, 0, Screen.Width, Screen.Height);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(0, 0, Screen.Width, rowsBeside);
        beside!.Draw(listBeside!, topRowFirst: false);
        beside.TakeCounts();
        Rlgl.DisableScissorTest();
        Finish();
    }

    public void Upload(Texture texture) => copies.Of(texture);

    /// <summary>What the device does best before anything of the frame is drawn; it is the driver's time.</summary>
    public void BeginFrame()
    {
        inDriver.Start();
        DeviceTexture.MakeAwaitedMipmaps();
        inDriver.Stop();
    }

    /// <summary>Compiles the programs and readies the mipmaps, once a run; any later call does nothing.</summary>
    public void WarmUpShaders()
    {
        if (!warmedUp)
        {
            warmedUp = true;
            if (DrawsOnProcessor)
            {
                drawing = DrawingThread.Beside();
                drawing?.Start(() =>
                {
                    beside = submitter.Beside();
                    beside.WarmUpShaders();
                });
            }

            submitter.WarmUpShaders();
            DeviceTexture.WarmUpMipmaps();
            drawing?.Wait();
        }
    }

    public void WarmUpStates() => covered = true;

    public void ReadPixels(RenderTexture texture, Span<byte> into) => copies.Of(texture).ReadPixels(into);

    /// <summary>The draw calls and triangles since this was last asked.</summary>
    public (int DrawCalls, int Triangles) TakeCounts() => submitter.TakeCounts();

    /// <summary>What went up to the device since this was last asked.</summary>
    public DeviceUploads TakeUploads() => UploadTally.Take();

    /// <summary>The time spent handing draws to the graphics driver since it was last taken, without taking it.</summary>
    public TimeSpan DriverTimeSoFar => inDriver.Elapsed;

    /// <summary>The time spent handing draws to the graphics driver since this was last asked.</summary>
    public TimeSpan TakeDriverTime()
    {
        var taken = inDriver.Elapsed;
        inDriver.Reset();
        return taken;
    }

    public void Dispose()
    {
        states.Dispose();
        drawing?.Dispose(() =>
        {
            statesBeside.Dispose();
            beside?.Dispose();
        });
        submitter.Dispose();
        copies.Dispose();
    }

    /// <summary>Clears the depth, and the colour too if one is given.</summary>
    /// <remarks>
    /// The window's depth shares its pixels with a stencil that nothing uses. Cleared alone, the depth has to keep the stencil's
    /// bits, and the processor's rasterizer then reads and writes every pixel; cleared together, the two are simply filled.
    /// </remarks>
    private void Clear(Color? color)
    {
        var packed = color?.Premultiplied().Pack() ?? 0;
        var paints = color is not null;
        Rlgl.EnableDepthMask();
        Rlgl.ColorMask(paints, paints, paints, paints);
        Rlgl.ClearColor((byte)packed, (byte)(packed >> 8), (byte)(packed >> 16), (byte)(packed >> 24));
        if (DrawsOnProcessor)
        {
            ClearBuffers(Gl.ColorBufferBit | Gl.DepthBufferBit | Gl.StencilBufferBit);
        }
        else
        {
            Rlgl.ClearScreenBuffers();
        }

        Rlgl.ColorMask(true, true, true, true);
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glFlush")]
    private static partial void Flush();

    [LibraryImport("libGL.so.1", EntryPoint = "glFinish")]
    private static partial void Finish();

    [LibraryImport("libGL.so.1", EntryPoint = "glClear")]
    private static partial void ClearBuffers(int buffers);

    private void BindTarget(RenderTexture? target)
    {
        if (target is null)
        {
            Rlgl.DisableFramebuffer();
        }
        else
        {
            copies.Of(target).BindAsTarget();
        }

        Rlgl.Viewport(0, 0, target?.Width ?? Screen.Width, target?.Height ?? Screen.Height);
    }

    // The world goes straight to the window at full size. Drawn smaller, it is smoothed on its way there. Without a graphics
    // card, drawing it first into a picture and smoothing that into the window costs more than any other layer of the frame,
    // so its edges are left as they are drawn.
    private void FitWorldPicture()
    {
        var size = Vector2.Round(Screen.Size * Graphics.RenderScale);
        var needed = size != Screen.Size;
        if (worldPicture is not null && (!needed || size != new Vector2(worldPicture.Width, worldPicture.Height)))
        {
            worldPicture.Dispose();
            worldPicture = null;
        }

        worldPicture ??= needed ? new RenderTexture((int)size.X, (int)size.Y) : null;
    }
}
