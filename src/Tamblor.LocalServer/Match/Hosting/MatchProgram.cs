namespace Tamblor.LocalServer.Match;

/// <summary>This program as a match process: the other end of a <see cref="MatchProcess"/>.</summary>
/// <remarks>
/// Standard output is the lobby's channel alone. Whatever else in the process writes to the console, a library included, goes to
/// standard error, so that no line of it can reach the lobby and be taken for a report.
/// </remarks>
internal static class MatchProgram
{
    public static int Run()
    {
        var toLobby = new StreamWriter(Console.OpenStandardOutput()) { AutoFlush = false };
        Console.SetOut(Console.Error);
        LiteNetLib.NetDebug.Logger = new TransportLog();
        Log.onLog += entry => Console.Error.WriteLine($"{DateTime.Now:HH:mm:ss} {entry}");
        try
        {
            if (MatchPipe.Parse<MatchRequest>(Console.In.ReadLine()) is { } request)
            {
                Host(request, toLobby);
            }

            return 0;
        }
        catch (Exception error)
        {
            Log.Fatal($"The match broke down: {error}");
            return 1;
        }
    }

    private static void Host(MatchRequest request, TextWriter toLobby)
    {
        var lobbyGone = new CancellationTokenSource();
        new Thread(WatchLobby) { IsBackground = true, Name = "Lobby watch" }.Start();

        using var server = new MatchServer(new MatchSimulation(request), Report, TimeProvider.System);
        MatchPipe.Write(toLobby, new MatchReport(server.Port));
        server.Run(lobbyGone.Token);

        void Report(MatchStanding standing) => MatchPipe.Write(toLobby, new MatchReport(Standing: standing));

        void WatchLobby()
        {
            Console.In.ReadToEnd();
            lobbyGone.Cancel();
        }
    }
}
