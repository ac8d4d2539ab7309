namespace Tamblor.Client.UI;

/// <summary>Something that happened, to be told in a chat channel.</summary>
public readonly record struct ChatEventMessage(ChatChannel Channel, string Message);
