using Tamblor.Client.Lobby;

namespace Tamblor.Content.Lobby;

/// <summary>The developers' tools: the console, the trophy tool, the build information, the animation test and the frame-rate test.</summary>
public static class DeveloperContent
{
    /// <summary>The development scene that sweeps the frame-rate cap.</summary>
    public const string FrameRateScene = "FrameRateTest";

    public static void Register()
    {
        AssetCatalog.RegisterTemplate<DebugView>(DeveloperScreens.Console);
        AssetCatalog.RegisterTemplate<DebugTrophyMenu>(DeveloperScreens.TrophyTool);
        AssetCatalog.RegisterTemplate<BuildInfoMenu>(DeveloperScreens.BuildInfo);
        AssetCatalog.RegisterTemplate<AnimationView>(DeveloperScreens.AnimationTest);
        AssetCatalog.RegisterTemplate(Scene.KeyOf(FrameRateScene), DeveloperScreens.FrameRateTest);
    }
}
