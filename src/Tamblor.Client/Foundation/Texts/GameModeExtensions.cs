namespace Tamblor.Client.Foundation;

/// <summary>The tagged texts of a game mode.</summary>
public static class GameModeExtensions
{
    public static string LocalizedName(this GameMode gamemode) => $"gamemode-{gamemode.KeyName()}".ToLsTag();

    public static string LocalizedDescription(this GameMode gamemode) => $"gamemode-{gamemode.KeyName()}-description".ToLsTag();
}
