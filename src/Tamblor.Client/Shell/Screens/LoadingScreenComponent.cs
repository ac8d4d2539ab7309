/*
 * Creates the loading screen hidden when the component loads, then drives it from two global
 * events. The initialize event starts loading the background and the seasonal sticker, and the
 * initialized event is fired back whether that load worked or not. Progress goes straight to the
 * screen, which brings itself up, so a report does not depend on the background being in place.
 */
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
        screen = AssetCatalog.Require<Template>(TemplateKey).Instantiate().Require<LoadingScreen>();
        screen.SceneObject.SetActive(false);
        GlobalEvents.Sub(INITIALIZE, Initialize);
        GlobalEvents.Sub<ProgressData>(ProgressData.EventKey, SetProgress);
    }

    /// <summary>
    /// The handler cannot await the task, so CatchExceptions takes whatever passes the finally
    /// block.
    /// </summary>
    public void Initialize() => LoadBackground().CatchExceptions();

    public void SetProgress(ProgressData data) => screen.SetProgress(data);

    protected override void OnUnloaded()
    {
        if (screen is not null)
        {
            screen.Dispose();
            screen.SceneObject.Destroy();
        }
    }

    private async Task LoadBackground()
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
