namespace Tamblor.Client.Lobby;

/// <summary>Opens the build information on its settings row.</summary>
public sealed class BuildInfoMenuComponent : ViewComponent<BuildInfoMenu>;
