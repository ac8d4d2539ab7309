/*
 * Registers the builders of the custom game popups, lobby and seat layouts with the asset catalog,
 * which calls them when a template is needed; layouts are registered by name and the rest by type.
 */
using Tamblor.Client.CustomGames;

namespace Tamblor.Content.CustomGames;

/// <summary>The custom games' templates.</summary>
public static class CustomGameContent
{
    /// <summary>
    /// Seats on each side of a team game, so six in all; the duel passes 1 and has two.
    /// </summary>
    private const int TeamSlots = 3;

    public static void Register()
    {
        AssetCatalog.RegisterTemplate<VARNELCustomGameCreatePopup>(CustomGameScreens.CreatePopup);
        AssetCatalog.RegisterTemplate<CustomGameJoinPopup>(CustomGameScreens.JoinPopup);
        AssetCatalog.RegisterTemplate<CustomGameView>(CustomGameScreens.View);
        AssetCatalog.RegisterTemplate("custom-game-content-battleroyale", CustomGameScreens.BattleRoyaleContent);
        // The name appears twice, as the template's key and as the built object's name; keep the
        // two the same.
        AssetCatalog.RegisterTemplate("custom-game-content-team", () => CustomGameScreens.TeamContent("custom-game-content-team", TeamSlots));
        AssetCatalog.RegisterTemplate("custom-game-content-duel", () => CustomGameScreens.TeamContent("custom-game-content-duel", 1));
    }
}
