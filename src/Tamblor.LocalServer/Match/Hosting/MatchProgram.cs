namespace Tamblor.LocalServer.Match;

/// <summary>This program as a match process: the other end of a <see cref="MatchProcess"/>.</summary>
internal static class MatchProgram
{
    public static int Run()
    {
        Log.onLog += entry => Console.Error.WriteLine($"{DateTime.Now:HH:mm:ss} {entry}");
        try
        {
            if (MatchPipe.Parse<MatchRequest>(Console.In.ReadLine()) is { } request)
            {
                Host(request);
            }

            return 0;
        }
        catch (Exception error)
        {
            Log.Fatal($"The match broke down: {error}");
            return 1;
        }
    }

    private static void Host(MatchRequest request)
    {
        var lobbyGone = new CancellationTokenSource();
        new Thread(WatchLobby) { IsBackground = true, Name = "Lobby watch" }.Start();

        using var server = new MatchServer(new MatchSimulation(request), Report, TimeProvider.System);
        MatchPipe.Write(Console.Out, new MatchReport(server.Port));
        server.Run(lobbyGone.Token);

        static void Report(MatchStanding standing) => MatchPipe.Write(Console.Out, new MatchReport(Standing: standing));

        void WatchLobby()
        {
            Console.In.ReadToEnd();
            lobbyGone.Cancel();
        }
    }
}
