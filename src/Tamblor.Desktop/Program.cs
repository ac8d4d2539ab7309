using System.CommandLine;
using System.Runtime.InteropServices;
using Tamblor.Client.Shell;
using Tamblor.Content;

namespace Tamblor.Desktop;

/// <summary>The program's entry: reads the command line, opens the window and runs the game in it.</summary>
internal static class Program
{
    private const int Failure = 1;

    /// <summary>The scenes that ask the web API for the deployment's configuration, and so need a server of their own.</summary>
    private static readonly string[] ServedScenes = [LaunchOptions.StartScene, TutorialGameBooter.SceneName];

    private static int Main(string[] args)
    {
        var data = new Option<string>("--data") { HelpName = "DIR", Description = "The folder for preferences, logs and the local server" };
        var scene = new Option<string>("--scene") { HelpName = "NAME", Description = "A development scene in place of the start scene" };
        var server = new Option<Uri>("--server")
        {
            HelpName = "URL",
            Description = "The base address of the web API; with it no local server is started",
            CustomParser = result =>
            {
                if (!Uri.TryCreate(result.Tokens[0].Value, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
                {
                    result.AddError("--server needs an http or https address.");
                }

                return address;
            },
        };

        var command = new RootCommand("Tamblor, an arena game of animals and bombs.") { data, server, scene };
        command.SetAction(line =>
            Play(line.GetValue(data), new LaunchOptions(line.GetValue(server), line.GetValue(scene))));
        return command.Parse(args).Invoke();
    }

    private static int Play(string? chosenFolder, LaunchOptions options)
    {
        // Held until the window is open, so that the display never sees its last client go in between (see Display.Connect).
        using var display = Display.Connect();
        if (display is null)
        {
            return Fail(Display.MissingMessage);
        }

        string dataFolder;
        LocalServerLauncher? launcher;
        try
        {
            dataFolder = chosenFolder ?? DataFolder.DefaultRoot;
            JitProfile.Start(dataFolder);
            launcher = options.Server is null && ServedScenes.Contains(options.Scene ?? LaunchOptions.StartScene)
                ? new LocalServerLauncher(dataFolder)
                : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // A player who started the game from a menu has no console to read.
            var message = $"The data folder cannot be used: {error.Message}";
            Fail(message);
            MessageWindow.Show(message);
            return Failure;
        }

        using var localServer = launcher;

        // The content needs no window, and the window takes a third of a second to open: each is made while the other is.
        var content = Task.Run(GameContent.Register);
        DesktopHost windowHost;
        try
        {
            windowHost = new DesktopHost(dataFolder);
        }
        catch (InvalidOperationException error)
        {
            return Fail(error.Message);
        }
        finally
        {
            display.Dispose();
        }

        using var host = windowHost;
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitCleanly);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitCleanly);
        LaunchOptions.Current = options;
        content.GetAwaiter().GetResult();
        var scene = options.Scene ?? LaunchOptions.StartScene;
        if (!Scene.Exists(scene))
        {
            return Fail($"There is no scene named \"{scene}\".");
        }

        GameStart.Open(scene, () => localServer?.Locate() ?? Task.FromResult(options.Server));
        host.Run();
        return 0;

        // A second signal is left to end the process, in case a frame is stuck.
        void QuitCleanly(PosixSignalContext signal)
        {
            signal.Cancel = !host.QuitRequested;
            host.RequestQuit();
        }
    }

    private static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return Failure;
    }
}
