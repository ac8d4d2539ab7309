namespace Tamblor.Client.Lobby;

/// <summary>Darkens the edges of the lobby, while its view events ask for that.</summary>
public sealed class LobbyVignetteOverlayView : View;

public sealed class LobbyVignetteOverlayViewComponent : ViewComponent<LobbyVignetteOverlayView>;
