namespace Tamblor.Client.Shell;

/// <summary>Holds the place of a chat-presence service, which this client has none of.</summary>
public sealed class DiscordComponent : BaseComponent;
