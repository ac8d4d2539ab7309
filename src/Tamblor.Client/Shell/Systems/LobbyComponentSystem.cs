using Tamblor.Client.Collection;
using Tamblor.Client.Rewards;
using Tamblor.Client.Shop;

namespace Tamblor.Client.Shell;

/// <summary>The lobby and every screen reached from it.</summary>
public sealed class LobbyComponentSystem : ComponentSystem
{
    public LobbyComponentSystem()
    {
        modules =
        [
            new LobbyCallToActionModule(),
            new CallToActionPointerViewModule(),
            new LobbyResourcesModule(),
            new HackAddressableModule(),
            new VARNELPartyViewModule(),
            new MatchmakingModule(),
            new VARNELLobbyViewModule(),
            new VARNELRewardScreenViewModule(),
            new VARNELShopPopupViewModule(),
        ];
        components =
        [
            new SettingsMenuComponent(),
            new SettingsSelectionPopupComponent(),
            new VARNELTrophyRoadViewComponent(),
            new LobbyBackgroundViewComponent(),
            new LobbyVignetteOverlayViewComponent(),
            new VARNELTokenButtonViewComponent(),
            new VARNELMatchmakingViewComponent(),
            new VARNELAnimalSelectorViewComponent(),
            new VARNELAnimalViewComponent(),
            new StarQualityDescriptionPopupComponent(),
            new VARNELSidebarComponent(),
            new ZephorPassStatusComponent(),
            new UIBindingComponent(),
            new PopupAnimalViewComponent(),
            new AnimalStatPopupComponent(),
            new PartyInviteViewComponent(),
            new RateUsComponent(),
            new NameChangePopupComponent(),
            new DeleteConfirmationPopupComponent(),
            new GameEventSelectorViewComponent(),
            new GameEventExpiryComponent(),
            new BuildInfoMenuComponent(),
            new DebugTrophyMenuComponent(),

            // The console and the animation test answer only outside the live environment.
            new DebugViewComponent(),
            new AnimationViewComponent(),
            new SpinRewardsComponent(),
            new ShopMenuComponent(),
            new PreAdPopupComponent(),
            new EnterCreatorCodeViewComponent(),
            new FriendsViewComponent(),
            new VARNELProfileViewComponent(),
            new VARNELLeaderboardsViewComponent(),
            new VARNELMatchLogViewComponent(),
            new VARNELInventoryViewComponent(),
            new NewsComponent(),
            new ChatComponent(),
            new ChatViewComponent(),
            new EmojiPickerPopupComponent(),
            new BuyAnimalPopupViewComponent(),
            new BuyCosmeticPartPopupComponent(),
            new ExperiencePickerComponent(),
            new ShopProductRecommendationPopupComponent(),
            new AdOfferPopupViewComponent(),
        ];
    }

    public override string Name => "lobby";
}
