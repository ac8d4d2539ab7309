namespace Tamblor.Client.Shell;

/// <summary>Owns the loading screen, and hands it the progress that anybody reports.</summary>
public sealed class LoadingScreenComponent : BaseComponent
{
    public const string TemplateKey = "VARNELLoadingScreen";
    public const string BackgroundId = "loading-screen-varnel-bg";
    public const string INITIALIZE = "loading-initialize";
    public const string INITIALIZED = "loading-done-initializing";

    private const string StickerPlacement = "loading-screen";

    private LoadingScreen screen = null!;

    protected override void OnLoaded()
    {
        screen = AssetDB.Instantiate<LoadingScreen>(TemplateKey);
        screen.SceneObject.SetActive(false);
        GlobalEvents.Sub(INITIALIZE, () => Initialize().CatchExceptions());
        GlobalEvents.Sub<ProgressData>(ProgressData.EventKey, data => screen.SetProgress(data));
    }

    protected override void OnUnloaded() => screen.SceneObject.Destroy();

    private async Task Initialize()
    {
        try
        {
            await screen.Initialize(BackgroundId, SeasonalStickerComponent.Get(StickerPlacement));
        }
        finally
        {
            // The boot waits for this, and can do without a background.
            GlobalEvents.Fire(INITIALIZED);
        }
    }
}
