/*
 * Connects the lobby's view types to the methods that build them. Register gives AssetCatalog a
 * builder for each type, taken from the classes for scenery, party, matchmaking, overlays, popups
 * and news. It passes method groups, so no screen is built by the calls' own arguments.
 */
using Tamblor.Client.Collection;
using Tamblor.Client.Lobby;

namespace Tamblor.Content.Lobby;

/// <summary>The templates of the lobby's main screen and of everything around it.</summary>
public static class LobbyContent
{
    public static void Register()
    {
        AssetCatalog.RegisterTemplate<LobbyBackgroundView>(Scenery.Background);
        // The backdrop, the party menu's entry and the news post are registered with an explicit
        // key. The constant comes from the client class, so both sides share one spelling.
        AssetCatalog.RegisterTemplate<LobbyBackground>(Scenery.Backdrop, LobbyBackgroundViewComponent.BackdropTemplate);
        AssetCatalog.RegisterTemplate<LobbyVignetteOverlayView>(Scenery.Vignette);
        AssetCatalog.RegisterTemplate<VARNELLobbyView>(MainScreen.Build);
        AssetCatalog.RegisterTemplate<VARNELTokenButtonView>(ProgressButtons.TokenCorner);
        AssetCatalog.RegisterTemplate<ContextMenuPartyElement>(PartyTemplates.MenuEntry, ContextMenuPartyView.ElementTemplate);
        AssetCatalog.RegisterTemplate<VARNELPartyView>(PartyTemplates.Stage);
        AssetCatalog.RegisterTemplate<TutorialPartyView>(PartyTemplates.TutorialStage);
        AssetCatalog.RegisterTemplate<PartyInviteView>(PartyTemplates.Invitation);
        AssetCatalog.RegisterTemplate<VARNELMatchmakingView>(MatchmakingScreen.Build);
        AssetCatalog.RegisterTemplate<VARNELHeaderView>(Overlays.Header);
        // The tutorial has its own header and party stage under separate view types, so changing
        // the lobby's registration leaves the tutorial's as it is.
        AssetCatalog.RegisterTemplate<HeaderView>(Overlays.TutorialHeader);
        AssetCatalog.RegisterTemplate<FlyingResourceView>(Overlays.Flights);
        AssetCatalog.RegisterTemplate<CallToActionPointerView>(Overlays.Pointer);
        AssetCatalog.RegisterTemplate<VARNELSidebarView>(LobbyPopups.Sidebar);
        AssetCatalog.RegisterTemplate<NameChangePopup>(LobbyPopups.NameChange);
        AssetCatalog.RegisterTemplate<NewsView>(NewsScreens.Popup);
        AssetCatalog.RegisterTemplate<NewsElement>(NewsScreens.Post, NewsElement.Template);
    }
}
