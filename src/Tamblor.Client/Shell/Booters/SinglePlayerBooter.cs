using Tamblor.Client.LocalGame;

namespace Tamblor.Client.Shell;

/// <summary>Starts the practice game with the first character.</summary>
public sealed class SinglePlayerBooter : SceneBooter
{
    public const string SceneName = "SinglePlayer";

    protected override ComponentSystem PrepareGame()
    {
        var startParameters = new GameStartParameters { displayName = "Local Player", animal = Animal.Dovuv, loadout = Loadout.Default };
        GlobalEvents.RegisterPublisher(EventConstants.Game.CONTEXT_PARAMETERS, () => startParameters);
        return new LocalGameComponentSystem();
    }
}
