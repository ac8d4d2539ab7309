namespace Tamblor.Client.Shell;

/// <summary>Holds the databases that only the lobby needs.</summary>
public sealed class LobbyResourcesModule() : DatabaseModule<LobbyAssetDatabase>(LobbyAssetDatabase.Key)
{
    protected override void Ready(LobbyAssetDatabase database)
    {
        database.gamemodeSelectorDatabase.Init();
        database.runeIconDatabase.Init();
    }
}
