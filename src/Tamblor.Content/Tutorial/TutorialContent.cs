/*
 * Ties the tutorial's builders to the keys and view types under which they are asked for. Register
 * hands over methods rather than finished objects: the map and ability config as local game
 * assets, the prompts and veil as managed objects, and the remaining screens as catalog templates.
 */
using Tamblor.Client.Tutorial;
using Tamblor.Content.LocalGame;

namespace Tamblor.Content.Tutorial;

/// <summary>The tutorial's map, its guidance, and the screens of a first run.</summary>
public static class TutorialContent
{
    public static void Register()
    {
        LocalGameContent.AddAsset(TutorialGameBootModule.MapAsset, TutorialMap.Build);
        // An empty JSON object, so the config sets no values.
        LocalGameContent.AddAsset(TutorialGameBootModule.AbilityConfigAsset, () => new TextAsset("{}"));
        LocalGameContent.AddManaged(PlayerInputPromptSystem.Key, PromptTemplates.Prompts);
        LocalGameContent.AddManaged(TutorialFadeUISystem.Key, PromptTemplates.Fade);
        AssetCatalog.RegisterTemplate(PlayerNavigationController.TemplateKey, RouteTemplates.Controller);
        AssetCatalog.RegisterTemplate(SplashScreen.TemplateKey, FirstRunScreens.Splash);
        AssetCatalog.RegisterTemplate<RegisterView>(FirstRunScreens.Register);
        AssetCatalog.RegisterTemplate<PlayedBeforeView>(FirstRunScreens.PlayedBefore);
        AssetCatalog.RegisterTemplate<TutorialLobbyView>(TutorialLobbyScreens.Lobby);
    }
}
