using System.Diagnostics;
using Raylib_cs;
using SkiaSharp;
using Tamblor.Desktop.Devices;
using Tamblor.Desktop.Drawing;

namespace Tamblor.Desktop;

/// <summary>The host with a window. On a manual clock it never waits, so a test can step it as fast as it draws.</summary>
public sealed class DesktopHost : GameHost
{
    private const int SmallestWidth = 640;
    private const int SmallestHeight = 360;
    private const int MinimisedFrameRate = 30;

    private readonly GraphicsDevice device;
    private readonly KeyboardReader? keyboard;
    private readonly MouseReader? mouse;
    private readonly TouchReader? touch;
    private readonly Speakers? speakers;
    private readonly NativeHeap.Keeper heapKeeper = new();
    private readonly ManagedHeap.Keeper managedKeeper = new();
    private long frameStart = Stopwatch.GetTimestamp();
    private long workStart;
    private long drawnAt = Stopwatch.GetTimestamp();
    private TimeSpan waitedOut;
    private bool warmedUp;
    private bool pictureWaiting;

    /// <exception cref="InvalidOperationException">There is no display.</exception>
    public DesktopHost(string dataFolder, TimeProvider? clock = null, int width = Screen.DefaultWidth, int height = Screen.DefaultHeight)
        : this(Display.Connect() ?? throw new InvalidOperationException(Display.MissingMessage), dataFolder, clock, width, height)
    {
    }

    /// <param name="display">A connection to the display, held until the window has its own.</param>
    private DesktopHost(IDisposable display, string dataFolder, TimeProvider? clock, int width, int height)
        : base(dataFolder, clock ?? TimeProvider.System)
    {
        NativeHeap.GiveLargeBlocksPagesOfTheirOwn();
        // The world is drawn without multisampling, whatever the graphics quality.
        var smoothing = Display.HasGraphicsCard ? ConfigFlags.VSyncHint : 0;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.AlwaysRunWindow | smoothing);
        using (display)
        {
            Raylib.InitWindow(width, height, "Tamblor");
        }

        // Without a window the library goes on as if it had one, and the first frame crashes the process.
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException(Display.MissingMessage);
        }

        Raylib.SetWindowMinSize(SmallestWidth, SmallestHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
        ReadWindowSize();
        Engine.Graphics.Device = device = new GraphicsDevice { ShowLastPicture = () => SwapTime += ShowWaitingPicture() };

        // A test scripts its own input and must not be heard, or touch the real clipboard.
        if (Clock is not ManualClock)
        {
            Platform.Current = new DesktopPlatform();
            keyboard = new KeyboardReader();
            mouse = new MouseReader();
            touch = new TouchReader();
            speakers = Speakers.TryOpen();
        }
    }

    /// <summary>A test that only wants screenshots switches this off, and its frames in between cost no drawing.</summary>
    public bool DrawsFrames { get; set; } = true;

    /// <summary>A benchmark switches this off to see what frames cost one after the other, with no wait for the frame rate.</summary>
    public bool CapsFrameRate { get; set; } = true;

    /// <summary>The draw calls of the last frame that was drawn, those into textures included.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>The triangles of the last frame that was drawn.</summary>
    public int Triangles { get; private set; }

    /// <summary>
    /// The time from the end of the frame before to the end of the last frame that was drawn, without the wait for the frame cap: the
    /// time between two pictures, whichever frame the filling of a picture fell in.
    /// </summary>
    public TimeSpan FrameTime { get; private set; }

    /// <summary>The part of <see cref="FrameTime"/> that was the game's own work and not the graphics driver's.</summary>
    public TimeSpan LogicTime { get; private set; }

    /// <summary>Of the last frame drawn: the game's frame alone, before the drawing, without what it handed to the driver.</summary>
    public TimeSpan GameTime { get; private set; }

    /// <summary>Of the last frame drawn: the time spent handing draws to the graphics driver.</summary>
    public TimeSpan DriverTime { get; private set; }

    /// <summary>Of the last frame drawn: the wait for the picture before it to be finished and shown, wherever in the frame it fell.</summary>
    public TimeSpan SwapTime { get; private set; }

    /// <summary>Of the last frame drawn: what went up to the graphics device for the first time, or again.</summary>
    public DeviceUploads Uploads { get; private set; }

    /// <summary>The textures that the graphics device holds.</summary>
    public int TextureCount => device.TextureCount;

    /// <summary>The kind and size of each texture on the device, in no order.</summary>
    public IEnumerable<string> TextureKinds => device.TextureKinds;

    /// <summary>The window's picture as things stand now.</summary>
    public Texture Capture()
    {
        device.DrawFrame();

        // The pictures that came into view in this frame would be made in the next one; a screenshot waits for them.
        if (FirstSight.HasWanted)
        {
            FirstSight.DevelopAll();
            device.DrawFrame();
        }

        var picture = new Texture(Screen.Width, Screen.Height);
        GraphicsDevice.ReadScreen(picture.Pixels);

        // The pictures taken here are no part of the next frame's cost.
        device.TakeCounts();
        device.TakeDriverTime();
        return picture;
    }

    public void SaveScreenshot(string path)
    {
        using var picture = Capture();
        using var image = SKImage.FromPixelCopy(
            new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Opaque), picture.Pixels);
        using var png = image.Encode();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.AsSpan());
    }

    protected override void PollDevices()
    {
        workStart = Stopwatch.GetTimestamp();
        SwapTime = TimeSpan.Zero;
        Raylib.PollInputEvents();
        if (Raylib.WindowShouldClose())
        {
            RequestQuit();
        }

        // A picture drawn at the old size goes before the window's buffers are made anew for the new one.
        if (Raylib.IsWindowResized())
        {
            SwapTime += ShowWaitingPicture();
        }

        ReadWindowSize();

        // Windows under test share one display, and would take the focus from each other.
        if (Clock is not ManualClock)
        {
            FrameLoop.SetFocused(Raylib.IsWindowFocused());
            FrameLoop.SetPaused(Raylib.IsWindowMinimized());
            mouse?.Poll();
            touch?.Poll();
            keyboard?.Poll();
            GamepadReader.Poll();

            // Out of sight, the game has no claim on the display.
            if (Platform.KeepsScreenAwake && !Raylib.IsWindowMinimized())
            {
                ScreenSaver.HoldOff();
            }
        }
    }

    /// <remarks>
    /// Where the processor draws, the rasterizer's threads fill the picture after the last draw is handed over, while the game's thread
    /// would only wait for them at the swap. So the picture is handed over and left waiting, and shown just before the next frame
    /// first draws into the window: the next frame's input, its update and its cameras' lists are worked out while it is filled.
    /// </remarks>
    protected override void Present()
    {
        if (DrawsFrames && !Raylib.IsWindowMinimized())
        {
            // A live picture or a portrait is drawn within the game's frame, and that is the driver's time.
            GameTime = Stopwatch.GetElapsedTime(workStart) - device.DriverTimeSoFar - SwapTime;
            device.DrawFrame();
            DriverTime = device.TakeDriverTime();
            Gl.Flush();
            pictureWaiting = true;
            if (!device.DrawsOnProcessor)
            {
                SwapTime += ShowWaitingPicture();
            }

            LogicTime = Stopwatch.GetElapsedTime(workStart) - DriverTime - SwapTime;
            FrameTime = Stopwatch.GetElapsedTime(drawnAt) - waitedOut;
            (DrawCalls, Triangles) = device.TakeCounts();
            Uploads = device.TakeUploads();

            // The first frames wait for the server's first answer, which leaves time for what the device compiles on first use. The
            // first picture shows before that, not after.
            if (!warmedUp)
            {
                warmedUp = true;
                ShowWaitingPicture();
                device.WarmUpShaders();
            }
        }
        else
        {
            ShowWaitingPicture();
            RenderTexture.ReadWaiting();
        }

        heapKeeper.AfterFrame();
        managedKeeper.AfterFrame();
        (drawnAt, waitedOut) = (Stopwatch.GetTimestamp(), TimeSpan.Zero);
        if (Clock is not ManualClock && CapsFrameRate)
        {
            WaitOutFrame();
        }
    }

    protected override void Close()
    {
        ShowWaitingPicture();
        speakers?.Dispose();
        device.Dispose();
        heapKeeper.Dispose();
        Raylib.CloseWindow();
    }

    /// <summary>Shows the picture that the last frame left waiting, once the rasterizer has filled it; it returns how long that took.</summary>
    private TimeSpan ShowWaitingPicture()
    {
        if (!pictureWaiting)
        {
            return TimeSpan.Zero;
        }

        pictureWaiting = false;
        var start = Stopwatch.GetTimestamp();
        Raylib.SwapScreenBuffer();
        return Stopwatch.GetElapsedTime(start);
    }

    private static void ReadWindowSize() => Screen.Resize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    private void WaitOutFrame()
    {
        var rate = Raylib.IsWindowMinimized() ? MinimisedFrameRate : Platform.TargetFrameRate;
        if (rate > 0 && Stopwatch.GetElapsedTime(frameStart).TotalSeconds < 1.0 / rate)
        {
            // With time to spare, the picture is filled within the wait, and shows as soon as it can.
            ShowWaitingPicture();
            var left = (1.0 / rate) - Stopwatch.GetElapsedTime(frameStart).TotalSeconds;
            if (left > 0)
            {
                var waiting = Stopwatch.GetTimestamp();
                Raylib.WaitTime(left);
                waitedOut = Stopwatch.GetElapsedTime(waiting);
            }
        }

        frameStart = Stopwatch.GetTimestamp();
    }
}
