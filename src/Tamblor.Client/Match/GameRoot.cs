namespace Tamblor.Client.Match;

public static class GameRoot
{
    /// <summary>How the start of a game turned out.</summary>
    public enum StartState
    {
        Success,
        ConnectError,
        StartError,
        InternalError,
    }
}
