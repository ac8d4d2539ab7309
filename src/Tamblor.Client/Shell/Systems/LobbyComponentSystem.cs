/*
 * Assembles the lobby's modules and screens as one system, which LobbyContext loads and unloads as
 * a whole. The constructor only fills the two lists. What the lobby shares with matches and the
 * map maker, such as the lobby connection, the header and the dialogs, is in
 * MasterComponentSystem, which stays loaded beneath it.
 */
using Tamblor.Client.Collection;
using Tamblor.Client.CustomGames;
using Tamblor.Client.MapMaker;
using Tamblor.Client.Rewards;
using Tamblor.Client.Shop;

namespace Tamblor.Client.Shell;

/// <summary>The lobby and every screen reached from it.</summary>
public sealed class LobbyComponentSystem : ComponentSystem
{
    /// <summary>
    /// LoadSystem constructs a system before it looks up the name, so this runs even when a lobby
    /// system is already loaded and the new one is dropped. Work with lasting effects does not
    /// belong here.
    /// </summary>
    public LobbyComponentSystem()
    {
        modules =
        [
            new LobbyCallToActionModule(),
            new CallToActionPointerViewModule(),
            new LobbyResourcesModule(),
            new HackAddressableModule(),
            new VARNELPartyViewModule(),
            new VARNELShopPopupViewModule(),
            new VARNELRewardScreenViewModule(),
            new MatchmakingModule(),
            new VARNELLobbyViewModule(),
            new RunePickerPopupModule(),
            new GameEventDescriptionPopupModule(),
        ];
        // Every entry into the lobby builds new instances, as LoadSystem creates the system anew
        // and a context is used once. State kept in a component's own fields is therefore gone
        // after a match; what has to outlast it belongs in the master system.
        components =
        [
            new ChatComponent(),
            new SettingsMenuComponent(),
            new SettingsSelectionPopupComponent(),
            new FriendsViewComponent(),
            new VARNELTrophyRoadViewComponent(),
            new LobbyBackgroundViewComponent(),
            new LobbyVignetteOverlayViewComponent(),
            new VARNELTokenButtonViewComponent(),
            new NewsComponent(),
            new EmojiPickerPopupComponent(),
            new ChatViewComponent(),
            new VARNELMatchmakingViewComponent(),
            new VARNELInventoryViewComponent(),
            new VARNELAnimalSelectorViewComponent(),
            new VARNELAnimalViewComponent(),
            new StarQualityDescriptionPopupComponent(),
            new MailViewComponent(),
            new VARNELLeaderboardsViewComponent(),
            new VARNELSidebarComponent(),
            new AdOfferPopupViewComponent(),
            new ShopMenuComponent(),
            new VARNELZephorPassViewComponent(),
            new VARNELMatchLogViewComponent(),
            new UIBindingComponent(),
            new PopupAnimalViewComponent(),
            new BuyAnimalPopupViewComponent(),
            new AnimalStatPopupComponent(),
            new VARNELBuyZephorPassViewComponent(),
            new PartyInviteViewComponent(),
            new EnterCreatorCodeViewComponent(),
            new RateUsComponent(),
            new VARNELProfileViewComponent(),
            new DeleteConfirmationPopupComponent(),
            new NameChangePopupComponent(),
            new MapDataComponent(),
            new VARNELMapMakerCreateMapPopupComponent(),
            new VARNELMapMakerMenuComponent(),
            new GameEventExpiryComponent(),
            new PreAdPopupComponent(),
            new CustomGameViewComponent(),
            new CustomGameJoinPopupComponent(),
            new VARNELCustomGameCreatePopupComponent(),
            new BuyCosmeticPartPopupComponent(),
            new AnimalMasteredPopupComponent(),
            new ShopProductRecommendationPopupComponent(),
            new SpinRewardsComponent(),
            new BuildInfoMenuComponent(),
            new DebugTrophyMenuComponent(),
            new GameEventSelectorViewComponent(),
            new ExperiencePickerComponent(),
            new DailyLoginRewardsViewComponent(),
            new DailyRewardViewComponent(),
            new DadevOzoruMasteryPopupComponent(),
        ];
    }

    /// <summary>
    /// The key in the context's stack of systems. A second system with this name in the same
    /// context would be skipped without an error.
    /// </summary>
    public override string Name => "lobby";
}
