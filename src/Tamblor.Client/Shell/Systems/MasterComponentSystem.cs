namespace Tamblor.Client.Shell;

/// <summary>What every state of the game shares: the lobby connection, the user, input, sound and the dialogs.</summary>
public sealed class MasterComponentSystem : ComponentSystem
{
    public MasterComponentSystem()
    {
        modules =
        [
            new NotificationsModule(),
            new RemoteLocalizationModule(),
            new InputModule(),
            new AudioModule(),
        ];
        components =
        [
            new CursorComponent(),
            new ViewManagerComponent(),
            new ApplicationComponent(),
        ];
    }

    public override string Name => "master";
}
