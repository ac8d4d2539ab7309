namespace Tamblor.Common.DataTypes;

/// <summary>What a message pushed by the lobby holds.</summary>
public enum ServerMessageType
{
    String = 0,
    LobbyResponseCode = 1,
}
