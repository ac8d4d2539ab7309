namespace Tamblor.Client.Shell;

/// <summary>What every state of the game shares: the lobby connection, the user, input, sound and the dialogs.</summary>
public sealed class MasterComponentSystem : ComponentSystem
{
    public MasterComponentSystem()
    {
        modules =
        [
            new LobbyConnectionModule(),
            new NotificationsModule(),
            new AuthenticationModule(),
            new RemoteLocalizationModule(),
            new InputModule(),
            new AudioModule(),
        ];
        components =
        [
            new CursorComponent(),
            new UserSessionComponent(),
            new ViewManagerComponent(),
            new ApplicationComponent(),
            new ProgressionTableComponent(),
        ];
    }

    public override string Name => "master";
}
