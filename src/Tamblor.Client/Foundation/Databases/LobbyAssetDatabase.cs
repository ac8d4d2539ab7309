namespace Tamblor.Client.Foundation;

/// <summary>The databases that only the lobby needs.</summary>
public sealed class LobbyAssetDatabase
{
    public const string Key = "lobby-asset-db";

    public required GamemodeSelectorDatabase gamemodeSelectorDatabase;
    public required RuneIconDatabase runeIconDatabase;
}

/// <summary>Points at a <see cref="LobbyAssetDatabase"/> that is leased when the lobby loads.</summary>
public sealed class AssetReferenceLobbyAssetDatabase(string guid)
{
    public string AssetGUID { get; } = guid;

    public static implicit operator AssetReference(AssetReferenceLobbyAssetDatabase reference) => reference.AssetGUID;
}
