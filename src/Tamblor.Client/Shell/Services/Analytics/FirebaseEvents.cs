namespace Tamblor.Client.Shell;

/// <summary>The milestones of a new player, which go to the push service's analytics.</summary>
public static class FirebaseEvents
{
    public const string FIRST_MATCH_RESULT = "first_match_result";
    public const string FIRST_LOAD_LOBBY = "first_load_lobby";

    public static void Log(string eventName)
    {
        GameLog.Warning($"Logging milestone {eventName}");
        PlatformServices.Current.Push.LogEvent(eventName);
    }
}
