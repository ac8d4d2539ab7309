namespace Tamblor.Client.Shell;

/// <summary>Joins the match of a game server whose address is in the settings, with the match's debug menu at hand.</summary>
public sealed class GameLocalBooter : SceneBooter
{
    public const string SceneName = "LocalMatch";

    protected override ComponentSystem PrepareGame()
    {
        (MatchData.ip, MatchData.port) = (ClientSettings.Current.LocalMatchHost, ClientSettings.Current.LocalMatchPort);
        return new DebuggedGame();
    }

    private sealed class DebuggedGame : GameComponentSystem
    {
        public DebuggedGame() => components.Add(new GameDebugMenuComponent());
    }
}
