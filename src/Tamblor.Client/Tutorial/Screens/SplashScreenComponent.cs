namespace Tamblor.Client.Tutorial;

/// <summary>Shows the splash screen in whichever system lists it, and announces its end.</summary>
public sealed class SplashScreenComponent : BaseComponent
{
    public const string FINISHED = "splash-screen-finished";

    private SceneObject? splashView;

    protected override void OnLoaded()
    {
        splashView = AssetCatalog.Require<Template>(SplashScreen.TemplateKey).Instantiate();
        splashView.Require<SplashScreen>().onFinished = () => GlobalEvents.Fire(FINISHED);
        splashView.SetActive(true);
    }

    protected override void OnUnloaded() => splashView?.Destroy();
}
