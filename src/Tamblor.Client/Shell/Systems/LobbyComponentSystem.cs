namespace Tamblor.Client.Shell;

/// <summary>The lobby and every screen reached from it.</summary>
public sealed class LobbyComponentSystem : ComponentSystem
{
    public LobbyComponentSystem()
    {
        modules =
        [
            new LobbyResourcesModule(),
            new HackAddressableModule(),
            new MatchmakingModule(),
        ];
        components =
        [
            new DeleteConfirmationPopupComponent(),
        ];
    }

    public override string Name => "lobby";
}
