namespace Tamblor.Client.Shell;

/// <summary>Readies the databases that the whole client reads. Templates, sounds and sprites are in the catalogue from the start.</summary>
public sealed class ResourceModule : Module
{
    /// <summary>
    /// The boot's steps in their order, each announced before it runs. The content puts the references, the fixed assets, the
    /// sounds and the sprites in the catalogue when the game starts, so those steps have nothing left to do.
    /// </summary>
    private static readonly (float Progress, Action? Run)[] Steps =
    [
        (0.22f, AssetDB.Clear),
        (0.24f, null),
        (0.26f, null),
        (0.28f, null),
        (0.30f, TextureDatabase.Init),
        (0.32f, null),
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
            run?.Invoke();
        }

        return Task.CompletedTask;
    }
}
