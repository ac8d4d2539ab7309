namespace Tamblor.Client.Lobby;

/// <summary>
/// A plain lobby screen, whose opening has the lobby's pointer looked at again. The lobby that the game shows is
/// <see cref="VARNELLobbyView"/>, which is not one.
/// </summary>
public class LobbyView : View;
