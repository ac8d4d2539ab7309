/*
 * Builds a translation key from the mode's key name, adding -description for the longer text, and
 * has ToLsTag tag it.
 */
namespace Tamblor.Client.Foundation;

/// <summary>The tagged texts of a game mode.</summary>
public static class GameModeExtensions
{
    public static string LocalizedName(this GameMode gamemode) => $"gamemode-{GameModeName(gamemode)}".ToLsTag();

    public static string LocalizedDescription(this GameMode gamemode) => $"gamemode-{GameModeName(gamemode)}-description".ToLsTag();

    private static string GameModeName(GameMode gamemode) => gamemode.KeyName();
}
