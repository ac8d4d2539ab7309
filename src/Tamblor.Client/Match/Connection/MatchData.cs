namespace Tamblor.Client.Match;

/// <summary>Where the next match is played, as the lobby told it.</summary>
public static class MatchData
{
    public static string ip { get; set; } = "";

    public static int port { get; set; }

    /// <summary>The secret that admits the user to this match.</summary>
    public static string playerSessionId { get; set; } = "";

    /// <summary>Gives a game that runs on the device, and meets no server, a session id.</summary>
    public static void LocalTest() => playerSessionId = "p1";
}
