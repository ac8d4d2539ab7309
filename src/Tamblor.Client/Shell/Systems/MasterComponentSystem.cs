/*
 * Collects the services that outlive a single lobby visit or match. CoreContext loads it once the
 * resource system is in, and its own next steps depend on it: the terms popup and the lobby
 * connection both have their modules here.
 */
using Tamblor.Client.Collection;
using Tamblor.Client.LocalGame;
using Tamblor.Client.Rewards;
using Tamblor.Client.Shop;

namespace Tamblor.Client.Shell;

/// <summary>What every state of the game shares: the lobby connection, the user, input, sound and the dialogs.</summary>
public sealed class MasterComponentSystem : ComponentSystem
{
    public MasterComponentSystem()
    {
        // AnimalDataModule is also listed in the match systems, so during a match a second
        // instance exists beside this one.
        modules =
        [
            new LobbyConnectionModule(),
            new NotificationsModule(),
            new RenderingModule(),
            new TermsOfServicePopupModule(),
            new TransactionModule(),
            new ChoiceDialogModule(),
            new DescriptionPopupModule(),
            new AuthenticationModule(),
            new AnimalDataModule(),
            new InterstitialAdsModule(),
            new RemoteLocalizationModule(),
            new InputModule(),
            new AudioModule(),
            new PerformanceAnalysisModule(),
        ];
        components =
        [
            new CursorComponent(),
            new LoginViewComponent(),
            new QYAuthViewComponent(),
            new QYDialogViewComponent(),
            new GameRewardsComponent(),
            new UserSessionComponent(),
            new CosmeticsComponent(),
            new ViewManagerComponent(),
            new VARNELHeaderViewComponent(),
            new MannequinRenderingComponent(),
            new CosmeticRenderingComponent(),
            new NoticeDialogComponent(),
            new ContextMenuViewComponent(),
            new ApplicationComponent(),
            new ProgressionTableComponent(),
            new FlyingResourceComponent(),
            new OverlayViewComponent(),
            new InputBindingPopupComponent(),
            new TryCharacterComponent(),
        ];
    }

    /// <summary>
    /// CoreContext pushes this name last, after the core and resource systems, so Unload pops it
    /// first and the systems beneath are still there while it unloads.
    /// </summary>
    public override string Name => "master";
}
