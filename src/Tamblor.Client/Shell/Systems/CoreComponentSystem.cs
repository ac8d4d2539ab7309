namespace Tamblor.Client.Shell;

/// <summary>What the boot needs before anything else: log, camera, loading screen and music. Lasts the whole session.</summary>
public sealed class CoreComponentSystem : ComponentSystem
{
    public CoreComponentSystem()
    {
        modules =
        [
            new RegistrationModule(),
        ];
        components =
        [
            new LogBinderComponent(),
            new GraphicsComponent(),
            new CameraComponent(),
            new SafeAreaComponent(),
            new LoadingScreenComponent(),
            new SeasonalStickerComponent(),
            new MaintenanceComponent(),
            new SoundtrackComponent(),
            new EventSystemComponent(),
        ];
    }

    public override string Name => "core";
}
