using Tamblor.Client.Foundation;

namespace Tamblor.Content.Sound;

/// <summary>Puts the sound bank and its mixer into the catalogue.</summary>
public static class SoundContent
{
    public static void Register()
    {
        AssetCatalog.Register(Audio.MixerId, SoundBank.CreateMixer);
        AssetCatalog.Register(AudioAssetDB.Key, () => new AudioAssetDB { audioAssets = [.. SoundBank.Assets] });
        foreach (var asset in SoundBank.Assets)
        {
            AssetCatalog.Register(AudioAsset.KeyOf(asset.id), () => asset);
        }
    }
}
