using System.Diagnostics;
using Raylib_cs;
using Tamblor.Desktop.Devices;
using Color = Tamblor.Engine.Color;

namespace Tamblor.Desktop.Drawing;

/// <summary>Puts a frame together: picks and clears each camera's target, and lays the interface over the result.</summary>
internal sealed unsafe class GraphicsDevice : IGraphicsDevice, IDisposable
{
    /// <summary>
    /// The menus draw no list large enough to split, and the second context holds memory that the lobby cannot spare; outside a
    /// context that draws a world it goes after this many frames without one, and comes again behind the next loading screen.
    /// </summary>
    private const int FramesUntilDrawingThreadGoes = 120;

    private static readonly Color Backdrop = Color.Hex(0x101B45);

    private readonly DeviceCopies copies = new();
    private readonly DrawList interfaceList = new();
    private readonly Stopwatch inDriver = new();
    private readonly DrawSubmitter submitter;
    private readonly Rasterizer rasterizer;
    private readonly HandOverChoice handOvers = new();
    private readonly StateWarmup states = new();
    private readonly StateWarmup statesBeside = new(solidsOnly: true);
    private readonly Action drawBeside;
    private DrawingThread? drawing;
    private DrawSubmitter? beside;
    private DrawList? listBeside;

    private int framesUnsplit;

    /// <summary>The draw calls and triangles of the drawing thread's parts, since the counts were last taken.</summary>
    private (int DrawCalls, int Triangles) countedBeside;
    private long frameBegun;

    /// <summary>Whether this frame has drawn a large list into the window, and so whether the next one will.</summary>
    private bool largeWorldDrawn;

    /// <summary>Whether this frame is handed to the rasterizer whole, at its end.</summary>
    private bool wholeFrame;

    /// <summary>The share of a split run's triangles that the game's thread draws.</summary>
    private float shareKept = 0.5f;
    private int lentFirst;
    private int lentEnd;
    private RenderTexture? worldPicture;
    private Color screenGround;
    private bool screenCleared;
    private bool warmedUp;
    private bool covered;
    private bool worldAhead;

    /// <summary>Whether the last frame's picture has been shown in this frame, so that nothing drawn before this frame is still filled.</summary>
    private bool lastShown;

    /// <summary>Whether a second context has shared the window's objects since the window's was last made current again.</summary>
    private bool sharedSinceRenewed;

    /// <summary>Whether the copies of anything were unloaded since then.</summary>
    private bool unloadedSinceRenewed;

    public GraphicsDevice()
    {
        submitter = new DrawSubmitter(copies, rasterizer = new Rasterizer(DrawsOnProcessor));
        drawBeside = DrawBeside;
    }

    public int TextureCount => copies.TextureCount;

    public IEnumerable<string> TextureKinds => copies.TextureKinds;

    public bool DrawsOnProcessor { get; } = !Display.HasGraphicsCard;

    /// <summary>
    /// Shows the picture of the frame before if it still waits. It is called before each draw into the window, and before the game
    /// keeps every core busy, which would leave the rasterizer's threads filling that picture no room.
    /// </summary>
    public Action? ShowLastPicture { get; set; }

    /// <summary>
    /// Two contexts draw into the window at once only where the processor's rasterizer fills the lists of all contexts one after
    /// the other, in the order they were handed over, as the processor driver with threads does; another would let them race.
    /// </summary>
    private bool CanDrawBeside => DrawsOnProcessor && OpenGlFacts.Renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase);

    public static void ReadScreen(Span<byte> into) => DeviceTexture.TakePixels(Rlgl.ReadScreenPixels(Screen.Width, Screen.Height), into);

    public void DrawFrame()
    {
        ChooseHandOver();

        // Stills drawn in the last frame are read back before their targets can go; the wait for the last picture then comes first.
        if (RenderTexture.HasWaitingReads)
        {
            ShowLast();
            RenderTexture.ReadWaiting();
        }

        // Behind a loading screen alone, where the pictures of the context left go: making it current finishes the work in hand.
        unloadedSinceRenewed |= copies.Sweep();
        if (unloadedSinceRenewed && covered && sharedSinceRenewed)
        {
            DrawingThread.RenewCurrent();
            (unloadedSinceRenewed, sharedSinceRenewed) = (false, drawing is not null);
        }

        FitWorldPicture();
        (screenCleared, screenGround) = (false, Backdrop);

        // The interface is listed first, so that a picture which has just come into view is drawn in this very frame.
        interfaceList.BuildInterface();
        inDriver.Start();
        if (covered)
        {
            // Nothing new shows in a frame that a loading screen covers whole, which leaves it time for the driver's first uses. Some
            // of them are drawn into the window.
            ShowLast();
            covered = false;
            if (CanDrawBeside && worldAhead && drawing is null)
            {
                StartDrawingThread();
            }
            else if (!worldAhead && drawing is not null)
            {
                StopDrawingThread();
            }

            // One after the other: the two share the buffers that a state is drawn from.
            states.Step(submitter);
            drawing?.Run(() => statesBeside.Step(beside!));
        }
        else
        {
            states.Dispose();
            if (statesBeside.Holds)
            {
                drawing?.Run(statesBeside.Dispose);
            }
        }

        // A world has stretches without a list to split, a banner over the whole screen or a view of little, and wants the thread
        // again after them: it is made only behind a loading screen.
        if (drawing is not null && !worldAhead && ++framesUnsplit > FramesUntilDrawingThreadGoes)
        {
            StopDrawingThread();
        }

        inDriver.Stop();

        Engine.Graphics.RenderCameras(interfaceList.CoversScreen);
        inDriver.Start();
        BindTarget(null);
        if (!screenCleared)
        {
            // Nothing has drawn into the window yet. Where nothing of the interface is drawn with depth either, as in the menus,
            // the depth is left as it stands: on the processor, clearing it cost the rasterizer's threads as much as the colour.
            Clear(screenGround, depth: TestsDepth(interfaceList));
        }
        else if (worldPicture is not null)
        {
            submitter.Stretch(worldPicture);
        }

        submitter.Submit(interfaceList, topRowFirst: false);
        if (wholeFrame)
        {
            Gl.Flush();
        }

        inDriver.Stop();

        // The host leaves this frame's picture waiting.
        lastShown = false;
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
        var (first, middle, end, triangles) = DrawSubmitter.LargestSolidRun(list, shareKept);
        var large = target is null && triangles > SplitDraws.TrianglesAtLeast;
        largeWorldDrawn |= large;
        if (large && !wholeFrame && SplitDraws.Enabled && beside is not null)
        {
            SubmitSplit(list, first, middle, end);
        }
        else
        {
            submitter.Submit(list, topRowFirst: target is not null);
        }

        inDriver.Stop();
    }

    /// <summary>
    /// Times the frame before, if it drew a large world into the window, and chooses how this one goes to the rasterizer; a frame
    /// after one without a large world is handed over in parts, as a menu's is.
    /// </summary>
    private void ChooseHandOver()
    {
        var now = Stopwatch.GetTimestamp();
        if (largeWorldDrawn)
        {
            handOvers.Timed(Stopwatch.GetElapsedTime(frameBegun, now).TotalMilliseconds);
        }
        else
        {
            handOvers.Interrupted();
        }

        wholeFrame = DrawsOnProcessor && largeWorldDrawn && SplitDraws.Road switch
        {
            HandOverRoad.Whole => true,
            HandOverRoad.InParts => false,
            _ => handOvers.Whole,
        };
        rasterizer.WaitsForFrameEnd = wholeFrame;
        SplitDraws.WholeFrames += wholeFrame ? 1 : 0;
        (frameBegun, largeWorldDrawn) = (now, false);
    }

    /// <summary>
    /// Draws a large list into the window on two threads. Solid meshes hide one another by depth alone, so the drawing thread takes
    /// a part of the list's largest run of them while the game's thread draws the rest of the run; the draws after the run wait for
    /// both. The two contexts list their triangles at once, and the rasterizer fills what each hands over in turn, into the same
    /// colour and depth. The share moves a little at each list towards where both finish together.
    /// </summary>
    private void SubmitSplit(DrawList list, int first, int middle, int end)
    {
        submitter.Ready(list);
        submitter.Draw(list, topRowFirst: false, 0, first);

        // The clear and what came before the run go to the rasterizer first, so that they come before what the drawing thread draws.
        Gl.Flush();
        (listBeside, lentFirst, lentEnd) = (list, middle, end);
        drawing!.Start(drawBeside);
        submitter.Draw(list, topRowFirst: false, first, middle);
        var waiting = Stopwatch.GetTimestamp();
        drawing.Wait();
        listBeside = null;
        shareKept = Math.Clamp(shareKept + (Stopwatch.GetElapsedTime(waiting).TotalMilliseconds > 0.1 ? 0.01f : -0.01f), 0.1f, 0.9f);
        submitter.Draw(list, topRowFirst: false, end, list.Draws.Length);
        SplitDraws.Count++;
        framesUnsplit = 0;
    }

    /// <summary>
    /// Makes the second context in a frame that a loading screen covers; the programs and states of the solid meshes that it draws
    /// are made as they are drawn with, in that frame and the next ones, as the window's are.
    /// </summary>
    private void StartDrawingThread()
    {
        drawing = DrawingThread.Beside();
        drawing?.Run(() => beside = submitter.Beside());
        sharedSinceRenewed |= drawing is not null;
        framesUnsplit = 0;
    }

    /// <summary>Lets the second context go, and the memory that it draws with.</summary>
    private void StopDrawingThread()
    {
        drawing?.Dispose(() =>
        {
            statesBeside.Dispose();
            beside?.Dispose();
        });
        (drawing, beside) = (null, null);
    }

    /// <summary>The drawing thread's part of <see cref="SubmitSplit"/>, handed to the rasterizer before the game's thread goes on.</summary>
    private void DrawBeside()
    {
        // The states are drawn into the window with a viewport of one pixel.
        Rlgl.Viewport(0, 0, Screen.Width, Screen.Height);
        beside!.TakeCounts();
        beside.Draw(listBeside!, topRowFirst: false, lentFirst, lentEnd);
        var (calls, triangles) = beside.TakeCounts();
        countedBeside = (countedBeside.DrawCalls + calls, countedBeside.Triangles + triangles);
        Gl.Flush();
    }

    public void Upload(Texture texture) => copies.Of(texture);

    /// <remarks>
    /// The processor's driver makes a texture that takes new pixels wait for every draw that reads it to be filled, and it counts all
    /// that was handed over but not yet filled as reading it. A page of the atlas is read by nearly every frame, so its new glyphs went
    /// up, when it was first drawn with, only after the frame's world had been filled. Once the last picture is shown, nothing is.
    /// </remarks>
    public void SendPatches(Texture texture)
    {
        if (!lastShown)
        {
            return;
        }

        var timing = inDriver.IsRunning;
        inDriver.Start();
        copies.Of(texture).SendPatches(texture);
        if (!timing)
        {
            inDriver.Stop();
        }
    }

    public void BeforeAllCores() => ShowLast();

    /// <summary>The wait for the last picture is no part of the time spent handing this frame's draws to the driver.</summary>
    private void ShowLast()
    {
        var timing = inDriver.IsRunning;
        inDriver.Stop();
        ShowLastPicture?.Invoke();
        lastShown = true;
        if (timing)
        {
            inDriver.Start();
        }
    }

    /// <summary>Compiles the programs, once a run; any later call does nothing.</summary>
    public void WarmUpShaders()
    {
        if (!warmedUp)
        {
            warmedUp = true;
            submitter.WarmUpShaders();
        }
    }

    public void WarmUpStates() => covered = true;

    /// <summary>
    /// The drawing thread is made behind the loading screen of a match or the map maker only, once the screens left have been given
    /// back, and let go behind the next loading screen: the menus never draw a list large enough, and the lobby has no memory to spare.
    /// </summary>
    public void ExpectWorld(bool large) => worldAhead = large;

    public void ReadPixels(RenderTexture texture, Span<byte> into, int firstRow = 0) => copies.Of(texture).ReadPixels(into, firstRow);

    /// <summary>The draw calls and triangles since this was last asked.</summary>
    public (int DrawCalls, int Triangles) TakeCounts()
    {
        var ((calls, triangles), (callsBeside, trianglesBeside)) = (submitter.TakeCounts(), countedBeside);
        countedBeside = default;
        return (calls + callsBeside, triangles + trianglesBeside);
    }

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
        StopDrawingThread();
        submitter.Dispose();
        copies.Dispose();
    }

    /// <summary>Whether any draw of the list tests or keeps depth, which only the overlay's draws do not.</summary>
    private static bool TestsDepth(DrawList list)
    {
        foreach (ref readonly var draw in list.Draws)
        {
            if (draw.State.Queue != RenderQueue.Overlay)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Clears the depth, unless told not to, and the colour too if one is given.</summary>
    /// <remarks>
    /// The window's depth shares its pixels with a stencil that nothing uses. Cleared alone, the depth has to keep the stencil's
    /// bits, and the processor's rasterizer then reads and writes every pixel; cleared together, the two are simply filled.
    /// </remarks>
    private void Clear(Color? color, bool depth = true)
    {
        var packed = color?.Premultiplied().Pack() ?? 0;
        var paints = color is not null;
        Rlgl.EnableDepthMask();
        Rlgl.ColorMask(paints, paints, paints, paints);
        Rlgl.ClearColor((byte)packed, (byte)(packed >> 8), (byte)(packed >> 16), (byte)(packed >> 24));
        if (DrawsOnProcessor || !depth)
        {
            Gl.Clear(Gl.ColorBufferBit | (depth ? Gl.DepthBufferBit | Gl.StencilBufferBit : 0));
        }
        else
        {
            Rlgl.ClearScreenBuffers();
        }

        Rlgl.ColorMask(true, true, true, true);
    }


    private void BindTarget(RenderTexture? target)
    {
        if (target is null)
        {
            ShowLast();
            Rlgl.DisableFramebuffer();
        }
        else
        {
            copies.Of(target).BindAsTarget();
        }

        Rlgl.Viewport(0, 0, target?.DrawnWidth ?? Screen.Width, target?.DrawnHeight ?? Screen.Height);
    }

    // The world goes straight to the window at full size. Drawn smaller, it is smoothed on its way there. Without a graphics
    // card, drawing it first into a picture and smoothing that into the window costs more than any other layer of the frame,
    // so its edges are left as they are drawn.
    private void FitWorldPicture()
    {
        var size = Vector2.Round(Screen.Size * Engine.Graphics.RenderScale);
        var needed = size != Screen.Size;
        if (worldPicture is not null && (!needed || size != new Vector2(worldPicture.Width, worldPicture.Height)))
        {
            worldPicture.Dispose();
            worldPicture = null;
        }

        worldPicture ??= needed ? new RenderTexture((int)size.X, (int)size.Y) : null;
    }
}
