namespace Tamblor.Client.Lobby;

/// <summary>The offline lobby's header.</summary>
public sealed class HeaderViewComponent : LobbyHeaderViewComponent<HeaderView>;
