namespace Tamblor.Common.DataTypes;

/// <summary>Where a message pushed by the lobby is shown.</summary>
public enum ServerMessageChannel
{
    Notice = 0,
    LobbyPopup = 1,
}
