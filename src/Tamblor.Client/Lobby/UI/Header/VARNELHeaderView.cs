namespace Tamblor.Client.Lobby;

/// <summary>The header of the online lobby, which counts coins and gems.</summary>
public sealed class VARNELHeaderView : LobbyHeaderView;
