namespace Tamblor.Client.Shell;

/// <summary>Holds the place of a desktop store's service, which this client has none of.</summary>
public sealed class SteamComponent : BaseComponent;
