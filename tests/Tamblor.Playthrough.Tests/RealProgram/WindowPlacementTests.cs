namespace Tamblor.Playthrough.Tests;

public sealed class WindowPlacementTests
{
    private const int Width = 1920;
    private const int Height = 1080;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan Glance = TimeSpan.FromMilliseconds(100);

    // The window first opens at its usual size and then takes the one that the player chose last time.
    [LinuxFact]
    public void A_window_that_takes_a_saved_size_as_large_as_the_screen_stands_wholly_on_it()
    {
        using var data = new TemporaryFolder();
        File.WriteAllText(
            Path.Combine(data.Path, Preferences.FileName),
            $$"""{ "settings-display-mode": 0, "settings-resolution-x": {{Width}}, "settings-resolution-y": {{Height}} }""");
        using var screen = new VirtualScreen(Width, Height);
        using var game = new RunningGame(screen, data.Path, []);
        game.WaitFor("Screen Resolutions");

        // The X server hears of the new size a moment after the program asks for it.
        var deadline = DateTime.UtcNow + Patience;
        while (screen.Geometry(RunningGame.WindowName).Width != Width && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(Glance);
        }

        Assert.Equal((0, 0, Width, Height), screen.Geometry(RunningGame.WindowName));
    }
}
