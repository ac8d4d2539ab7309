namespace Tamblor.Client.Lobby;

/// <summary>Opens the trophy tool on its settings row.</summary>
public sealed class DebugTrophyMenuComponent : ViewComponent<DebugTrophyMenu>;
