namespace Tamblor.Client.Foundation;

/// <summary>Where the game announces what the player is doing to a chat presence. This client has none to tell.</summary>
public static class DiscordUtility
{
    public static void SetActivity(string title, string details)
    {
    }
}
