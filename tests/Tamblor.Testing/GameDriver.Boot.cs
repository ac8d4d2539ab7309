using Tamblor.Client.Shell;
using Tamblor.Client.UI;
using Tamblor.Desktop;

namespace Tamblor.Testing;

// Starting the whole game, as the program does.
public sealed partial class GameDriver
{
    /// <summary>Leaves a busy machine's server room to answer within the game's time-outs.</summary>
    private const double SpeedWithServer = 3;

    private const double BootPatience = 90;

    /// <summary>The settings with which a server sends new players straight to the lobby.</summary>
    public static readonly (string, string)[] NoTutorial =
        [.. new[] { "Move", "Bomb", "Melee", "Ability" }.Select(lesson => ($"Tutorial__Teach{lesson}", "false"))];

    /// <summary>
    /// Puts a new player's first day of the login calendar off, for the calendar would open over the lobby by itself. A test of the
    /// calendar sets it back to 0.
    /// </summary>
    public static readonly (string, string) LaterLoginDay = ("FirstLoginDayHours", "24");

    /// <summary>The server that <see cref="Boot(IEnumerable{ValueTuple{string, string}})"/> started. It ends with the driver.</summary>
    public LocalServerLauncher? Server { get; private set; }

    /// <summary>Whether the lobby has loaded and the loading screen is gone.</summary>
    public static bool IsInLobby => ClientSession.GetCurrentContext() is LobbyContext && Scene.Find<LoadingScreen>() is null;

    /// <summary>Launches the game with a local server of its own, which takes these settings, and returns in the first frame.</summary>
    public void Boot(params IEnumerable<(string Name, string Value)> serverSettings)
    {
        Server = new LocalServerLauncher(DataFolder.Root, serverSettings.Prepend(LaterLoginDay));
        Server.Locate().Wait();
        Open(Server.Locate);
    }

    /// <summary>Launches the game against a server that is somebody else's, or nobody's.</summary>
    public void Boot(Uri server) => Open(() => Task.FromResult<Uri?>(server));

    /// <summary>Launches the game as the program does when its own server could not be started.</summary>
    public void BootWithoutServer() => Open(() => Task.FromResult<Uri?>(null));

    /// <summary>Launches the game as a player who has accepted the terms and needs no tutorial, and returns in the lobby.</summary>
    public void BootToLobby(params IEnumerable<(string Name, string Value)> serverSettings)
    {
        AcceptTermsBeforehand();
        Boot([.. NoTutorial, .. serverSettings]);
        WaitForLobby();
    }

    /// <summary>Ends the local server as a crash would, and returns once it has gone. The game's connects are refused from then on.</summary>
    public void KillServer()
    {
        Log.Expect("Connection refused");
        using var server = System.Diagnostics.Process.GetProcessById(Server!.ProcessId!.Value);
        server.Kill();
        server.WaitForExit();
    }

    public static void AcceptTermsBeforehand() => Preferences.SetInt(TermsOfServicePopup.HAS_ACCEPTED, 1);

    public void WaitForLobby() => WaitUntil(() => IsInLobby, BootPatience, "the lobby");

    private void Open(Func<Task<Uri?>> locateServer)
    {
        MaxSpeed = Math.Min(MaxSpeed, SpeedWithServer);
        GameStart.Open(LaunchOptions.StartScene, locateServer);
        Step();
    }
}
