namespace Tamblor.Client.Shell;

/// <summary>Fills the asset directory and readies the databases that the whole client reads.</summary>
public sealed class ResourceModule : Module
{
    /// <summary>The boot's steps in their order, each announced before it runs.</summary>
    private static readonly (float Progress, Action Run)[] Steps =
    [
        (0.22f, AssetDB.Clear),
        (0.24f, ResourceReferenceDB.Init),
        (0.26f, AssetReferenceDB.Init),
        (0.28f, AudioAssetDB.Init),
        (0.30f, TextureDatabase.Init),
        (0.32f, SpriteDatabase.Init),
        (0.34f, () => AssetDB.GetAsset<ResourceSpriteDatabase>(ResourceSpriteDatabase.Key).Init()),
        (0.36f, () => AssetDB.GetAsset<AnimationCurveDatabase>(AnimationCurveDatabase.Key).Init()),
        (0.38f, GameModeDatabase.Init),
        (0.40f, ShaderUtility.WarmUpShaders),
    ];

    protected override Task OnLoaded()
    {
        foreach (var (progress, run) in Steps)
        {
            ProgressData.Report(progress, "loading-systems".ToLsTag());
            run();
        }

        return Task.CompletedTask;
    }
}
