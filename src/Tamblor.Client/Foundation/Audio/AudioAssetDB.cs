namespace Tamblor.Client.Foundation;

/// <summary>Every sound of the game, each registered under "audio-" and its id.</summary>
public sealed class AudioAssetDB
{
    public const string Key = "Audio Asset Database";

    public AudioAsset?[] audioAssets = [];

    public static void Init()
    {
        foreach (var asset in AssetCatalog.Require<AudioAssetDB>(Key).audioAssets)
        {
            if (asset is null)
            {
                GameLog.Error("Missing asset in audio asset db");
                continue;
            }

            AssetDB.RegisterAsset(AudioAsset.KeyOf(asset.id), asset);
        }
    }
}
