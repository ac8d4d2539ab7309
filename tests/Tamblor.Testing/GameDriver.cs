using System.Diagnostics;
using System.Runtime.CompilerServices;
using Tamblor.Client.Foundation;
using Tamblor.Content;
using Tamblor.Desktop;

namespace Tamblor.Testing;

/// <summary>
/// Plays the game as a person would, on a manual clock, headless or in the real window. Use it inside
/// <see cref="Scenario.Run"/>. A logged exception or a missing asset fails the step in which it happens.
/// </summary>
public sealed partial class GameDriver : IDisposable
{
    private const double DefaultPatience = 20;

    /// <summary>Drawn frames, past the usual three, that a photograph waits for a live picture that has not been taken yet.</summary>
    private const int LongestWaitForAFirstPicture = 6;

    private static readonly TimeSpan LongestCatchUp = TimeSpan.FromSeconds(0.4);

    private readonly TemporaryFolder? ownFolder;
    private readonly Stopwatch wall = Stopwatch.StartNew();
    private TimeSpan frameDue;

    private GameDriver(string? dataFolder, Func<string, GameHost> makeHost)
    {
        Host = makeHost(dataFolder ?? (ownFolder = new TemporaryFolder()).Path);
        GameRandom.Seed(1);
        GameContent.Register();

        // As the client's resource step does, for scenes that are tried without a boot; a boot fills the directory afresh.
        ResourceReferenceDB.Init();
        AssetReferenceDB.Init();
        AudioAssetDB.Init();
        SpriteDatabase.Init();
    }

    /// <summary>Raised after every frame.</summary>
    public event Action? Stepped;

    public GameHost Host { get; }

    public LogWatch Log { get; } = new();

    public ManualClock Clock => (ManualClock)Host.Clock;

    /// <summary>
    /// How many times faster than the wall the game may run. A real server keeps the wall's time: a few times faster
    /// leaves its answers room within the game's time-outs, and a match needs 1.
    /// </summary>
    public double MaxSpeed { get; set; } = double.PositiveInfinity;

    /// <summary>The repository's folder for screenshots.</summary>
    public static string ScreensFolder => Path.Combine(RepositoryRoot, "artifacts", "screens");

    public static string RepositoryRoot { get; } = FindRepositoryRoot();

    /// <summary>Without a data folder the game gets a fresh one, which is deleted at the end.</summary>
    public static GameDriver Headless(string? dataFolder = null) => new(dataFolder, folder => new HeadlessHost(folder));

    /// <summary>Frames are drawn only for screenshots, unless <see cref="DesktopHost.DrawsFrames"/> is switched on.</summary>
    public static GameDriver InWindow(int width = Screen.DefaultWidth, int height = Screen.DefaultHeight, string? dataFolder = null) =>
        new(dataFolder, folder => new DesktopHost(folder, new ManualClock(), width, height) { DrawsFrames = false });

    /// <summary>
    /// For benchmarks: the window as the program has it, on the wall clock and with every frame drawn, but with no cap on the frame
    /// rate, so that a frame's time is the time between two pictures and nothing of it hides in the wait for the next frame.
    /// </summary>
    public static GameDriver InRealTime(string? dataFolder = null) =>
        new(dataFolder, folder => new DesktopHost(folder) { CapsFrameRate = false });

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            if (Host.Clock is ManualClock)
            {
                KeepPace();
            }

            Host.Step();
            Stepped?.Invoke();
            Log.ThrowIfFaulted();
        }
    }

    /// <summary>Lets that much of the game's unscaled time pass.</summary>
    public void Wait(double seconds)
    {
        for (var end = Time.RealNow + seconds; Time.RealNow < end;)
        {
            Step();
        }
    }

    /// <summary>Steps until the condition holds, and fails if that takes more than <paramref name="seconds"/> of the game's time.</summary>
    public void WaitUntil(
        Func<bool> condition, double seconds = DefaultPatience, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var end = Time.RealNow + seconds; !condition(); Step())
        {
            if (Time.RealNow >= end)
            {
                throw new PlaythroughException(
                    $"Waited {seconds} s in vain for {what}.\nOn screen: {string.Join(" | ", Widgets.VisibleTexts())}\n{Log.Tail()}"
                    + ServerLogTail());
            }
        }
    }

    /// <summary>What the local server and its matches said last, which the game's own log cannot tell of a failure that was theirs.</summary>
    private string ServerLogTail()
    {
        const int Lines = 15;
        string path = Path.Combine(DataFolder.Root, "logs", "server.log");
        if (Server is null || !File.Exists(path))
        {
            return "";
        }

        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        string[] tail = [.. reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries).TakeLast(Lines)];
        return tail.Length == 0 ? "" : $"\nThe server's log ends:\n{string.Join('\n', tail.Select(line => $"  {line}"))}";
    }

    /// <summary>Brings up one template alone.</summary>
    public SceneObject Show(string templateKey)
    {
        var instance = AssetCatalog.Require<Template>(templateKey).Instantiate();
        instance.SetActive(true);
        Step();
        return instance;
    }

    /// <summary>Saves the window's picture as NAME.png in <see cref="ScreensFolder"/>. Headless, it does nothing.</summary>
    public void Screenshot(string name)
    {
        if (Host is DesktopHost window)
        {
            RefreshLivePictures(window);
            window.SaveScreenshot(Path.Combine(ScreensFolder, name + ".png"));
        }

        Log.ThrowIfFaulted();
    }

    /// <summary>Needs the window.</summary>
    public int DrawCallsOfAFrame()
    {
        // The first frame's count includes the screenshots taken before it.
        StepDrawn(2);
        return ((DesktopHost)Host).DrawCalls;
    }

    /// <summary>Steps with every frame drawn, as the program does, which is what a live picture waits for. Needs the window.</summary>
    public void StepDrawn(int frames)
    {
        var window = (DesktopHost)Host;
        window.DrawsFrames = true;
        Step(frames);
        window.DrawsFrames = false;
    }

    public void Dispose()
    {
        Log.Dispose();
        Host.Dispose();
        Server?.Dispose();
        ownFolder?.Dispose();
    }

    /// <summary>
    /// A live picture is rendered only once a drawn frame has shown it, and then at its own pace, every other frame on the processor;
    /// so a picture not yet taken may need a few more drawn frames before the photograph can show it.
    /// </summary>
    private void RefreshLivePictures(DesktopHost window)
    {
        if (window.DrawsFrames)
        {
            return;
        }

        var live = Scene.FindAll<RawImage>().Where(image => image.IsActiveAndEnabled).Select(image => image.Texture).OfType<RenderTexture>().ToList();
        if (live.Count == 0)
        {
            return;
        }

        StepDrawn(3);
        for (var extra = 0; extra < LongestWaitForAFirstPicture && live.Any(texture => texture.RenderedInFrame < 0); extra++)
        {
            StepDrawn(1);
        }
    }

    private static string FindRepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Tamblor.slnx")))
        {
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The tests must run from within the repository.");
        }

        return folder.FullName;
    }

    // Frames keep to a timetable, because sleeps overshoot and a match's clock would drift behind its server's.
    private void KeepPace()
    {
        var earliest = wall.Elapsed - LongestCatchUp;
        frameDue = (frameDue > earliest ? frameDue : earliest) + (Clock.FrameLength / MaxSpeed);
        if (frameDue - wall.Elapsed is { Ticks: > 0 } early)
        {
            Thread.Sleep(early);
        }
    }
}
