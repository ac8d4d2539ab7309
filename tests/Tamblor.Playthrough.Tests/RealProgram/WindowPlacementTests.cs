namespace Tamblor.Playthrough.Tests;

public sealed class WindowPlacementTests
{
    private const int Width = 1920;
    private const int Height = 1080;

    private static readonly TimeSpan Glance = TimeSpan.FromMilliseconds(100);

    // The window opens at its usual size whatever the player chose last time.
    [LinuxFact]
    public void A_window_with_a_saved_size_as_large_as_the_screen_keeps_the_size_it_opened_at_wholly_on_the_screen()
    {
        using var data = new TemporaryFolder();
        File.WriteAllText(
            Path.Combine(data.Path, Preferences.FileName),
            $$"""{ "settings-display-mode": 0, "settings-resolution-x": {{Width}}, "settings-resolution-y": {{Height}} }""");
        using var screen = new VirtualScreen(Width, Height);
        using var game = new RunningGame(screen, data.Path, []);
        game.WaitFor("Screen Resolutions");
        Thread.Sleep(Glance * 10);

        // The saved choice is only kept and shown by the settings: the window keeps its own size.
        var (x, y, width, height) = screen.Geometry(RunningGame.WindowName);
        Assert.True(width < Width && height < Height, $"The window took the saved size: {width} x {height}");
        Assert.True(x >= 0 && y >= 0 && x + width <= Width && y + height <= Height, $"The window leaves the screen at {x}, {y}");
    }
}
