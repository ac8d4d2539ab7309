namespace Tamblor.Client.Shell;

/// <summary>What every state of the game shares: the lobby connection, the user, input, sound and the dialogs.</summary>
public sealed class MasterComponentSystem : ComponentSystem
{
    public MasterComponentSystem()
    {
        modules =
        [
        ];
        components =
        [
            new ViewManagerComponent(),
        ];
    }

    public override string Name => "master";
}
