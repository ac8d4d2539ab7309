namespace Tamblor.Client.Lobby;

/// <summary>How far the start of a custom game's match has come, and where it is played once it has started.</summary>
public readonly record struct CustomGameMatchState(byte Stage, string Secret, string HostName, int Port)
{
    public CustomGameMatchState(byte stage)
        : this(stage, "", "", 0)
    {
    }

    /// <summary>A match that has started; it is marked with the stage that the screens read as under way.</summary>
    public static CustomGameMatchState Started(string secret, string hostName, int port) =>
        new(CustomGameStage.Preparing, secret, hostName, port);
}
