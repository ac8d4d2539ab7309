/*
 * Ends the program by a signal, by its close button or by a kill, then checks that its child
 * processes are gone and that its data folder still serves. The folder and the screen belong to
 * the test instance, which xunit makes anew for each case, so launches within one test share login
 * and preferences while separate cases share nothing.
 */
namespace Tamblor.Playthrough.Tests;

/// <summary>However the program ends, it leaves no process behind and loses nothing.</summary>
public sealed class EndingTests : IDisposable
{
    private const string LoggedIn = "response for Auth - OK";

    private readonly TemporaryFolder data = new();
    private readonly VirtualScreen screen = new();

    private string PreferencesPath => Path.Combine(data.Path, Preferences.FileName);

    public void Dispose()
    {
        screen.Dispose();
        data.Dispose();
    }

    [LinuxTheory]
    [InlineData("INT")]
    [InlineData("TERM")]
    [InlineData(null)]
    public void It_starts_on_damaged_preferences_and_quits_cleanly_on_a_signal_or_the_close_button(string? signal)
    {
        // The string is never closed, so this cannot be parsed as JSON. The program must start all
        // the same and leave a file with the added ending .damaged.
        File.WriteAllText(PreferencesPath, "{ \"half");
        using var manager = new WindowManager(screen);
        using var game = Launch();
        game.WaitFor("RESOURCE COMPONENT SYSTEM CREATED");
        // Taken while the game runs, because a dead parent no longer leads to its children.
        var children = game.Descendants;

        if (signal is null)
        {
            manager.CloseWindow();
        }
        else
        {
            game.Signal(signal);
        }

        Assert.Equal(0, game.WaitForExit());
        Assert.DoesNotContain(children, ProcessTree.IsRunning);
        Assert.True(File.Exists(PreferencesPath + ".damaged"));
    }

    [LinuxFact]
    public void Killed_at_launch_or_in_a_match_it_leaves_no_process_and_keeps_its_login()
    {
        RunningGame.AcceptTermsBeforehand(data.Path);
        using (var launching = Launch())
        {
            Kill(launching, descendants: 1);
        }

        using (var playing = Launch())
        {
            playing.WaitFor(LoggedIn);
            playing.Focus();
            playing.ClickUntil("UDP Connecting", MainRoadTests.Play);
            ResizeAndMinimise(playing);
            Kill(playing, descendants: 2);
        }

        using var returning = Launch();
        // Once the login is logged, the lines before it show whether the stored login was found.
        returning.WaitFor(LoggedIn);
        Assert.DoesNotContain(returning.Log, line => line.Contains("No authenticator found"));
    }

    /// <summary>
    /// Waits until the game has exactly the given number of descendants, one at launch and two in a
    /// match, and keeps their ids from that last look. The program cannot catch KILL, so it has no
    /// chance to stop its children, and they are given time to end after it.
    /// </summary>
    private static void Kill(RunningGame game, int descendants)
    {
        var patience = TimeSpan.FromSeconds(OnlineMatch.Patience);
        List<int> children = [];
        Assert.True(SpinWait.SpinUntil(() => (children = game.Descendants).Count == descendants, patience));

        game.Signal("KILL");

        game.WaitForExit();
        Assert.True(SpinWait.SpinUntil(() => !children.Exists(ProcessTree.IsRunning), patience), "A process stayed behind.");
    }

    private RunningGame Launch() => new(screen, data.Path, [.. GameDriver.NoTutorial, .. OnlineMatch.Alone, GameDriver.LaterLoginDay]);

    private void ResizeAndMinimise(RunningGame game)
    {
        var someFrames = TimeSpan.FromSeconds(0.5);
        using var manager = new WindowManager(screen);
        // Resizing starts during the dive, so that the window is already minimised when the
        // landing is awaited.
        game.WaitFor("STARTED LOCAL PLAYER DIVING");
        foreach (var (width, height) in new[] { (1, 1), (641, 701), (1280, 360) })
        {
            manager.Resize(width, height);
            Thread.Sleep(someFrames);
        }

        // The match must go on unseen: the landing comes while the window is away.
        manager.SetMinimised(true);
        game.WaitFor("STAGE CHANGE EVENT: 2");
        manager.SetMinimised(false);
        Thread.Sleep(someFrames);
    }
}
