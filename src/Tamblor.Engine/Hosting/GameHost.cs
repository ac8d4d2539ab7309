namespace Tamblor.Engine;

/// <summary>
/// Owns the engine from start to finish: it supplies the clock, the data folder and the devices, and turns the frames.
/// The engine's state is static, so a process has one host at a time, used from the thread that made it.
/// </summary>
public abstract class GameHost : IDisposable
{
    private readonly SynchronizationContext? previousContext = SynchronizationContext.Current;
    private readonly LogFile logFile;
    private volatile bool quitRequested;

    protected GameHost(string dataFolder, TimeProvider clock)
    {
        Current = Current is null ? this : throw new InvalidOperationException("Another host is still running.");
        Clock = clock;
        DataFolder.Root = DataFolder.Open(dataFolder).FullName;
        logFile = new LogFile(DataFolder.PathOf(LogFile.RelativePath));
        MainThread.Install();
        Time.Reset(clock);
        Preferences.Load();
    }

    public static GameHost? Current { get; private set; }

    public TimeProvider Clock { get; }

    public bool QuitRequested => quitRequested;

    /// <summary>Ends <see cref="Run"/> after the current frame; any thread may ask.</summary>
    public void RequestQuit() => quitRequested = true;

    public void Run()
    {
        while (!quitRequested)
        {
            Step();
        }
    }

    /// <summary>Runs one frame. A manual clock is moved on by one frame's length first.</summary>
    public void Step()
    {
        (Clock as ManualClock)?.AdvanceFrame();
        PollDevices();
        FrameLoop.RunFrame();
        Present();
        FrameLoop.EndFrame();
        Preferences.SaveIfDue();
    }

    public void Dispose()
    {
        if (Current != this)
        {
            return;
        }

        FrameLoop.BeginQuit();
        Scene.Reset();
        Preferences.Save();
        Preferences.Flush();
        ResetEngine();
        logFile.Dispose();
        Close();
        SynchronizationContext.SetSynchronizationContext(previousContext);
        Current = null;
        GC.SuppressFinalize(this);
    }

    /// <summary>Feeds the engine what happened to the window and the input devices since the last frame.</summary>
    protected abstract void PollDevices();

    /// <summary>Draws the finished frame.</summary>
    protected abstract void Present();

    /// <summary>Releases the host's own resources, after the engine has let go of them.</summary>
    protected abstract void Close();

    private static void ResetEngine()
    {
        FrameLoop.Reset();
        BehaviourSchedule.Reset();
        Routine.Reset();
        DelayedCalls.Reset();
        AssetCatalog.Reset();
        Platform.Current = new HeadlessPlatform();
        AudioOutput.Reset();
        RawInput.Reset();
        Canvases.Reset();
        Graphics.Reset();
    }
}
