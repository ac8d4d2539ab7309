using System.ComponentModel;
using System.Diagnostics;
using Tamblor.Client.Shell;

namespace Tamblor.Desktop;

/// <summary>
/// Runs <c>tamblor-server</c> as a child on free loopback ports. The child watches its standard input, which the system closes
/// however this process ends, so it is never left behind.
/// </summary>
public sealed class LocalServerLauncher : IDisposable
{
    private const string ProgramName = "tamblor-server";
    private const string AddressPrefix = "Listening on ";

    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan StopLimit = TimeSpan.FromSeconds(3);

    private readonly ProcessStartInfo command;
    private readonly TextWriter log;
    private Process? process;
    private Task<Uri?> address;

    /// <summary>Starts the server at once, so that it comes up while the window opens.</summary>
    /// <param name="dataFolder">The game's data folder; the server keeps to a folder and a log of its own within it.</param>
    /// <param name="settings">Settings of the server by name, such as "Maintenance".</param>
    public LocalServerLauncher(string dataFolder, params IEnumerable<(string Name, string Value)> settings)
    {
        var logPath = Path.Combine(DataFolder.CreatePrivateDirectory(Path.Combine(dataFolder, "logs")).FullName, "server.log");
        LogHistory.KeepPrevious(logPath);
        var logFile = new FileStream(logPath, FileMode.Create, FileAccess.Write, FileShare.ReadWrite);
        log = TextWriter.Synchronized(new StreamWriter(logFile) { AutoFlush = true });
        command = Describe(Path.Combine(dataFolder, "server"));
        foreach (var (name, value) in settings.Prepend(("ConnectionKey", ClientSettings.Load().MatchConnectionKey)))
        {
            command.Environment[$"TAMBLOR_Server__{name}"] = value;
        }

        address = Start();
    }

    public int? ProcessId => process?.Id;

    /// <summary>The address of the web API, once it listens; null if the server cannot run. One that has died is started again.</summary>
    public Task<Uri?> Locate()
    {
        if (address.IsCompleted && (address.Result is null || process is not { HasExited: false }))
        {
            GameLog.Warning("The local server is not running, and is started again.");
            Stop();
            address = Start();
        }

        return address;
    }

    public void Dispose()
    {
        Stop();
        log.Dispose();
    }

    private static ProcessStartInfo Describe(string serverData)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "server", ProgramName);
        string[] options = ["--data", serverData, "--bind", "127.0.0.1", "--port", "0", "--lobby-port", "0", "--exit-with-parent"];

        // The child is started the way this process was, and so finds the same runtime.
        var start = Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet"
            ? new ProcessStartInfo(Environment.ProcessPath!, [program + ".dll", .. options])
            : new ProcessStartInfo(program, options);
        start.RedirectStandardInput = start.RedirectStandardOutput = start.RedirectStandardError = start.CreateNoWindow = true;
        return start;
    }

    private async Task<Uri?> Start()
    {
        try
        {
            var child = process = Process.Start(command)!;
            child.ErrorDataReceived += (_, line) => WriteLog(line.Data);
            child.BeginErrorReadLine();
            var greeting = await child.StandardOutput.ReadLineAsync().WaitAsync(StartLimit).ConfigureAwait(false);
            if (greeting?.StartsWith(AddressPrefix, StringComparison.Ordinal) == true)
            {
                return new Uri(greeting[AddressPrefix.Length..]);
            }

            GameLog.Error("The local server ended as it started; logs/server.log says why.");
        }
        catch (Exception error) when (error is Win32Exception or TimeoutException or IOException)
        {
            GameLog.Error($"The local server cannot be started: {error.Message}");
        }

        return null;
    }

    private void WriteLog(string? line)
    {
        try
        {
            log.WriteLine(line);
        }
        catch (Exception error) when (error is IOException or ObjectDisposedException)
        {
            // A full disk, or a last word after the end: neither is worth the game.
        }
    }

    private void Stop()
    {
        process?.StandardInput.Close();
        if (process?.WaitForExit(StopLimit) == false)
        {
            process.Kill(entireProcessTree: true);
        }

        process?.Dispose();
        process = null;
    }
}
