using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Tamblor.Playthrough.Tests;

/// <summary>
/// The built program in its own process, known only from outside: it is sent pointer and key events, and its log is read.
/// </summary>
internal sealed class RunningGame : IDisposable
{
    private const int TailLength = 30;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);
    private static readonly TimeSpan Glance = TimeSpan.FromMilliseconds(250);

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

    /// <summary>The processes that run under the game now.</summary>
    public List<int> Descendants => ProcessTree.Below(process.Id);

    public string[] Log => File.Exists(logPath) ? File.ReadAllLines(logPath) : [];

    /// <summary>No window manager is there to place the window and give it the keyboard.</summary>
    public void Focus() => screen.Send("search --onlyvisible --name ^Tamblor$ windowmove 0 0 windowfocus --sync");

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

    /// <summary>Clicks again and again, because nothing tells when a button has come to rest under the pointer.</summary>
    public void ClickUntil(string fragment, (int X, int Y) fromTopLeft, MouseButton button = MouseButton.Left) =>
        WaitFor(fragment, () => screen.Send($"mousemove {fromTopLeft.X} {fromTopLeft.Y} click {(button == MouseButton.Left ? 1 : 3)}"));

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

    private bool HasLogged(string fragment)
    {
        var lines = Log;
        ThrowIfFaulted(lines);
        var found = Array.FindIndex(lines, linesRead, line => line.Contains(fragment, StringComparison.Ordinal));
        linesRead = Math.Max(linesRead, found + 1);
        return found >= 0;
    }
}
