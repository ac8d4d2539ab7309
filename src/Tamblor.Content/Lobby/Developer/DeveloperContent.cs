using Tamblor.Client.Lobby;

namespace Tamblor.Content.Lobby;

/// <summary>The developers' tools: the console, the trophy tool and the build information.</summary>
public static class DeveloperContent
{
    public static void Register()
    {
        AssetCatalog.RegisterTemplate<DebugView>(DeveloperScreens.Console);
        AssetCatalog.RegisterTemplate<DebugTrophyMenu>(DeveloperScreens.TrophyTool);
        AssetCatalog.RegisterTemplate<BuildInfoMenu>(DeveloperScreens.BuildInfo);
    }
}
