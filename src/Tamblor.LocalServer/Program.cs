using System.CommandLine;
using System.Net.Sockets;
using System.Runtime;
using System.Runtime.InteropServices;
using Tamblor.LocalServer.Hosting;
using Tamblor.LocalServer.Match;

namespace Tamblor.LocalServer;

/// <summary>The program's entry. Standard output carries only the line that gives its address; the log goes to standard error.</summary>
internal static class Program
{
    private const int Failure = 1;

    private static Task<int> Main(string[] args)
    {
        if (args is [MatchProcess.Argument])
        {
            return Task.FromResult(MatchProgram.Run());
        }

        var data = new Option<string>("--data") { HelpName = "DIR", Description = "The folder for accounts and the mailbox" };
        var bind = new Option<string>("--bind") { HelpName = "ADDRESS", Description = "The IP address to listen on (default: loopback)" };
        var port = new Option<ushort?>("--port") { HelpName = "PORT", Description = "The web API's port; 0 picks a free one" };
        var lobbyPort = new Option<ushort?>("--lobby-port") { HelpName = "PORT", Description = "The lobby's port; 0 picks a free one" };
        var tied = new Option<bool>("--exit-with-parent") { Description = "End when standard input closes" };
        var command = new RootCommand("The web, lobby and game servers of Tamblor, in one.") { data, bind, port, lobbyPort, tied };
        command.SetAction(async line =>
        {
            // Taken now, since the console opens its stream and the clock reads the time zone only when first asked, and neither could
            // once the process had run out of files.
            var errors = Console.Error;
            _ = TimeZoneInfo.Local;
            Log.onLog += entry => errors.WriteLine($"{DateTime.Now:HH:mm:ss} {entry}");
            try
            {
                var settings = ServerSettings.Load();
                settings.Data = line.GetValue(data) ?? settings.Data;
                settings.Bind = line.GetValue(bind) ?? settings.Bind;
                settings.Port = line.GetValue(port) ?? settings.Port;
                settings.LobbyPort = line.GetValue(lobbyPort) ?? settings.LobbyPort;
                if (settings.Data.Length == 0)
                {
                    Log.Fatal("This account has no folder for application data; name one with --data.");
                    return Failure;
                }

                StartJitProfile(settings.Data);
                await Serve(settings, line.GetValue(tied));
                return 0;
            }
            catch (Exception error) when (error is IOException or SocketException or UnauthorizedAccessException or FormatException
                or InvalidDataException or InvalidOperationException or Microsoft.Data.Sqlite.SqliteException)
            {
                Log.Fatal($"The server cannot run: {error.Message}");
                return Failure;
            }
        });
        return command.Parse(args).InvokeAsync(new InvocationConfiguration { ProcessTerminationTimeout = null });
    }

    /// <summary>
    /// Has the runtime note the methods that this run compiles, and compile those of the last run ahead on another core: most of a
    /// start and of the first answers to a client is compiling what ReadyToRun leaves, generic code above all.
    /// </summary>
    private static void StartJitProfile(string dataFolder)
    {
        ProfileOptimization.SetProfileRoot(Lobby.PrivateFile.CreateFolder(Path.Combine(dataFolder, "cache")).FullName);
        ProfileOptimization.StartProfile("jit.profile");
    }

    private static async Task Serve(ServerSettings settings, bool exitWithParent)
    {
        var stop = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, StopCleanly);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, StopCleanly);
        if (exitWithParent)
        {
            new Thread(WaitForParent) { IsBackground = true, Name = "Parent watch" }.Start();
        }

        await using var server = await Server.Start(settings);
        Console.WriteLine($"Listening on {server.Address}");
        await stop.Task;

        void StopCleanly(PosixSignalContext signal) => signal.Cancel = stop.TrySetResult();

        // The system closes the pipe however the parent ends, even when it is killed.
        void WaitForParent()
        {
            Console.OpenStandardInput().CopyTo(Stream.Null);
            stop.TrySetResult();
        }
    }
}
