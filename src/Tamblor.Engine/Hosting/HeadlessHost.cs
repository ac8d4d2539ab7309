namespace Tamblor.Engine;

/// <summary>A host without a window, on a manual clock: the game runs as fast as it is stepped.</summary>
public sealed class HeadlessHost : GameHost
{
    private readonly bool ownsDataFolder;

    /// <summary>Without a data folder it makes a temporary one, and deletes it at the end.</summary>
    public HeadlessHost(string? dataFolder = null)
        : base(dataFolder ?? Directory.CreateTempSubdirectory("tamblor-").FullName, new ManualClock())
    {
        ownsDataFolder = dataFolder is null;
        Screen.Resize(Screen.DefaultWidth, Screen.DefaultHeight);
    }

    public new ManualClock Clock => (ManualClock)base.Clock;

    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Step();
        }
    }

    /// <summary>Steps until that much unscaled time has passed.</summary>
    public void Advance(double seconds) => Step((int)Math.Ceiling(seconds / Clock.FrameLength.TotalSeconds));

    protected override void PollDevices()
    {
    }

    protected override void Present()
    {
    }

    protected override void Close()
    {
        if (ownsDataFolder)
        {
            Directory.Delete(DataFolder.Root, recursive: true);
        }
    }
}
