namespace Tamblor.Client.Lobby;

/// <summary>A user as a social network would name them.</summary>
public sealed class VKUser
{
    public string DisplayName { get; set; } = "";
}
