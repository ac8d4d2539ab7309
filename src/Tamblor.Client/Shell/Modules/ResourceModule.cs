namespace Tamblor.Client.Shell;

/// <summary>Readies the databases that the whole client reads. Templates, sounds and sprites are in the catalogue from the start.</summary>
public sealed class ResourceModule : Module
{
    private static readonly (float Progress, Action Run)[] Steps =
    [
        (0.22f, AssetDB.Clear),
        (0.34f, () => AssetDB.GetAsset<ResourceSpriteDatabase>(ResourceSpriteDatabase.Key).Init()),
        (0.36f, () => AssetDB.GetAsset<AnimationCurveDatabase>(AnimationCurveDatabase.Key).Init()),
        (0.38f, GameModeDatabase.Init),
        (0.40f, () => AssetDB.GetAsset<AbilityIconDatabase>(AbilityIconDatabase.Key).Init()),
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
