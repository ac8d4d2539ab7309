/*
 * Instantiates the maintenance screen hidden at load, so that the show event only has to activate
 * it and pass on its message.
 */
namespace Tamblor.Client.Shell;

/// <summary>Shows the maintenance screen when the boot finds the servers down.</summary>
public sealed class MaintenanceComponent : BaseComponent
{
    public const string TemplateKey = "MaintenanceScreen";
    public const string SHOW = "maintenance-show";

    private MaintenanceScreen? screen;

    protected override void OnLoaded()
    {
        screen = AssetCatalog.Require<Template>(TemplateKey).Instantiate().Require<MaintenanceScreen>();
        screen.SceneObject.SetActive(false);
        GlobalEvents.SubPersistentOnce<string>(SHOW, Show);
    }

    protected override void OnUnloaded() => screen?.SceneObject.Destroy();

    private void Show(string message)
    {
        // The screen cannot be null here, because OnLoaded sets it before it subscribes this
        // handler.
        screen!.SceneObject.SetActive(true);
        screen.Display(message);
    }
}
