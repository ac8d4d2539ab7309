namespace Tamblor.Client.Foundation;

/// <summary>The databases that only the lobby needs.</summary>
public sealed class LobbyAssetDatabase
{
    public const string Key = "lobby-asset-db";

    public required GamemodeSelectorDatabase gamemodeSelectorDatabase;
    public required RuneIconDatabase runeIconDatabase;
}
