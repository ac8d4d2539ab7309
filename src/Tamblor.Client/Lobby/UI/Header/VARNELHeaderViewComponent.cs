namespace Tamblor.Client.Lobby;

/// <summary>The online lobby's header, which lives from boot to the end of the session.</summary>
public sealed class VARNELHeaderViewComponent : LobbyHeaderViewComponent<VARNELHeaderView>;
