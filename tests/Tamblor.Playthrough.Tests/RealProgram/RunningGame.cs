using System.Diagnostics;
using System.Text.RegularExpressions;
using Tamblor.Client.UI;

namespace Tamblor.Playthrough.Tests;

/// <summary>
/// The built program in its own process, known only from outside: it is sent pointer and key events, and its log is read.
/// </summary>
internal sealed class RunningGame : IDisposable
{
    /// <summary>The window's title, as xdotool searches for it.</summary>
    public const string WindowName = "^Tamblor$";

    private const int TailLength = 30;

    // A sight counts once it has stood still for this many glances, so that a screen sliding past does not.
    private const int SettledGlances = 3;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);
    private static readonly TimeSpan Glance = TimeSpan.FromMilliseconds(250);

    // Only for photographs: the longest of the interface's entrances takes about a second.
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(1.5);

    // A button that opens what it closes must not be clicked twice, so a click is repeated only when nothing came of it.
    private static readonly TimeSpan ClickAgainAfter = TimeSpan.FromSeconds(4);

    private readonly VirtualScreen screen;
    private readonly Process process;
    private readonly string logPath;
    private int linesRead;

    public RunningGame(VirtualScreen screen, string dataFolder, IEnumerable<(string Name, string Value)> serverSettings)
    {
        (this.screen, logPath) = (screen, Path.Combine(dataFolder, "logs", "player.log"));
        if (File.Exists(logPath))
        {
            File.Delete(logPath);
        }

        // A test run in the background hands down an ignored Ctrl-C.
        var start = new ProcessStartInfo("env", ["--default-signal=INT", "dotnet", Program, "--data", dataFolder]);
        start.Environment["DISPLAY"] = screen.Display;
        foreach (var (name, value) in serverSettings)
        {
            start.Environment[$"TAMBLOR_Server__{name}"] = value;
        }

        process = Process.Start(start)!;
    }

    public static string Program => Path.Combine(AppContext.BaseDirectory, "tamblor.dll");

    /// <summary>Leaves a data folder as a player who has accepted the terms leaves it, and nothing more.</summary>
    public static void AcceptTermsBeforehand(string dataFolder) =>
        File.WriteAllText(Path.Combine(dataFolder, Preferences.FileName), $$"""{ "{{TermsOfServicePopup.HAS_ACCEPTED}}": 1 }""");

    /// <summary>The processes that run under the game now.</summary>
    public List<int> Descendants => ProcessTree.Below(process.Id);

    public string[] Log => File.Exists(logPath) ? File.ReadAllLines(logPath) : [];

    /// <summary>No window manager is there to place the window and give it the keyboard.</summary>
    public void Focus() => screen.Send($"search --onlyvisible --name {WindowName} windowmove 0 0 windowfocus --sync");

    /// <summary>Saves the window as the screen shows it, as NAME.png among the screenshots.</summary>
    public void Photograph(string name) => screen.Photograph(WindowName, name);

    /// <summary>Photographs the window once what has just come up has had time to fly in, count up or take its last key.</summary>
    public void PhotographSettled(string name)
    {
        Thread.Sleep(Settling);
        Photograph(name);
    }

    /// <summary>Waits for a line of the log that comes after the one last waited for, and fails on any fault in the log.</summary>
    public void WaitFor(string fragment, Action? meanwhile = null)
    {
        for (var waited = Stopwatch.StartNew(); !HasLogged(fragment); Thread.Sleep(Glance))
        {
            if (process.HasExited || waited.Elapsed > Patience)
            {
                var ending = process.HasExited ? $"ended with code {process.ExitCode}" : "ran out of time";
                throw new PlaythroughException($"The game {ending} before \"{fragment}\":\n{string.Join('\n', Log.TakeLast(TailLength))}");
            }

            meanwhile?.Invoke();
        }
    }

    /// <summary>
    /// Clicks again and again, because nothing tells when a button has come to rest under the pointer. The right button is
    /// held past a game tick: the match takes only the later of a press and a release that fall between two ticks.
    /// </summary>
    public void ClickUntil(string fragment, (int X, int Y) fromTopLeft, MouseButton button = MouseButton.Left) =>
        WaitFor(fragment, () => screen.Send($"mousemove {fromTopLeft.X} {fromTopLeft.Y} "
            + (button == MouseButton.Left ? "click 1" : "mousedown 3 sleep 0.15 mouseup 3")));

    /// <summary>Clicks, and clicks again only when what the click brings up is not on the screen a while later.</summary>
    public void ClickUntilSeen((int X, int Y) fromTopLeft, Sight sight) => ClickUntilShown(fromTopLeft, sight, shown: true);

    /// <summary>Clicks, and clicks again only when what the click puts away is still on the screen a while later.</summary>
    public void ClickUntilGone((int X, int Y) fromTopLeft, Sight sight) => ClickUntilShown(fromTopLeft, sight, shown: false);

    /// <summary>Waits for the screen to show the sight, and fails on any fault in the log.</summary>
    public void WaitToSee(Sight sight)
    {
        if (!Sees(sight, shown: true, Patience))
        {
            throw Failure($"The screen did not show {sight}");
        }
    }

    public void Click((int X, int Y) fromTopLeft) => screen.Send($"mousemove {fromTopLeft.X} {fromTopLeft.Y} click 1");

    /// <summary>Presses the left button at one point, moves to the other in a few steps, and lets go.</summary>
    public void Drag((int X, int Y) from, (int X, int Y) to)
    {
        const int Steps = 6;
        var moves = Enumerable.Range(1, Steps).Select(step =>
            $"mousemove {from.X + ((to.X - from.X) * step / Steps)} {from.Y + ((to.Y - from.Y) * step / Steps)} sleep 0.1");
        screen.Send($"mousemove {from.X} {from.Y} mousedown 1 sleep 0.2 {string.Join(' ', moves)} mouseup 1");
    }

    public void Type(string text) => screen.Send($"type --delay 60 {text}");

    public void HoldUntil(string fragment, char key)
    {
        screen.Send($"keydown {key}");
        WaitFor(fragment);
        screen.Send($"keyup {key}");
    }

    /// <summary>Walks up and down, so that whatever lies on that line is passed again if it was not ready the first time.</summary>
    public void PaceUntil(string fragment) => WaitFor(fragment, () => screen.Send("keydown w sleep 2 keyup w keydown s sleep 2 keyup s"));

    /// <summary>Sends a signal, such as "TERM", to the game alone.</summary>
    public void Signal(string name)
    {
        using var kill = Process.Start("sh", ["-c", $"kill -{name} {process.Id}"]);
        kill.WaitForExit();
    }

    /// <summary>Gives the exit code, and fails on any fault in the log.</summary>
    public int WaitForExit()
    {
        Assert.True(process.WaitForExit(Patience), "The game did not end.");
        ThrowIfFaulted(Log);
        return process.ExitCode;
    }

    public void Dispose()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        process.Dispose();
    }

    private static void ThrowIfFaulted(string[] lines)
    {
        if (Array.FindIndex(lines, line => Regex.IsMatch(line, @"^[\d:.]+ (Exception|MissingAsset) ")) is >= 0 and var fault)
        {
            throw new PlaythroughException($"The game logged a fault:\n{string.Join('\n', lines.Skip(fault).Take(TailLength))}");
        }
    }

    private void ClickUntilShown((int X, int Y) fromTopLeft, Sight sight, bool shown)
    {
        for (var waited = Stopwatch.StartNew(); ;)
        {
            Click(fromTopLeft);
            if (Sees(sight, shown, ClickAgainAfter))
            {
                return;
            }

            if (process.HasExited || waited.Elapsed > Patience)
            {
                var ending = process.HasExited ? $"ended with code {process.ExitCode}" : "ran out of time";
                throw Failure($"The game {ending} before a click at {fromTopLeft} could {(shown ? "bring up" : "put away")} {sight}");
            }
        }
    }

    // What the screen showed instead is the first thing to look at.
    private PlaythroughException Failure(string what)
    {
        if (!process.HasExited)
        {
            Photograph("real-unexpected");
        }

        return new PlaythroughException($"{what} (real-unexpected.png shows the screen):\n{string.Join('\n', Log.TakeLast(TailLength))}");
    }

    private bool Sees(Sight sight, bool shown, TimeSpan patience)
    {
        var settled = 0;
        for (var waited = Stopwatch.StartNew(); waited.Elapsed < patience && !process.HasExited; Thread.Sleep(Glance))
        {
            ThrowIfFaulted(Log);
            settled = sight.Matches(screen.ColourAt(sight.X, sight.Y)) == shown ? settled + 1 : 0;
            if (settled == SettledGlances)
            {
                return true;
            }
        }

        return false;
    }

    private bool HasLogged(string fragment)
    {
        var lines = Log;
        ThrowIfFaulted(lines);
        var found = Array.FindIndex(lines, linesRead, line => line.Contains(fragment, StringComparison.Ordinal));
        linesRead = Math.Max(linesRead, found + 1);
        return found >= 0;
    }
}
