using Tamblor.Client.Collection;
using Tamblor.Client.Rewards;

namespace Tamblor.Client.Tutorial;

/// <summary>
/// Puts the tutorial's offline user in place of a logged-in one, with the progression and the characters' stats built into the
/// game, before any component of the tutorial lobby loads.
/// </summary>
public sealed class TutorialLobbySessionModule : Module
{
    public const string ProgressionKey = MockupProgressionTableComponent.TableKey;
    public const string AnimalStatsKey = "mockupAnimalStats";

    /// <summary>The cards that the wheel of a box from the road shows around what it lands on, as a lobby would send them.</summary>
    private static readonly DropPoolItem[] BoxCards =
        [new(Item.Coins(1), 30, 60), new(Item.ExperiencePicker(1), 20, 40), new(Item.Gems(1), 1, 3)];

    private UserTutorialSession session = null!;
    private ProgressionTable mockupProgressionTable = null!;
    private Animal[] droppableAnimals = [];

    protected override Task OnLoaded()
    {
        session = new UserTutorialSession();
        UserSession.SetProvider(() => session);
        mockupProgressionTable = AssetCatalog.Require<ProgressionTable>(ProgressionKey);
        var stats = AssetCatalog.Require<Dictionary<Animal, AnimalStats>>(AnimalStatsKey);
        AnimalStatTable.InitializeStats(stats, mockupProgressionTable.maxLevel, mockupProgressionTable.starQualityStatPercentModifier);
        GlobalEvents.RegisterPublisher(EventConstants.Progression.GET_TABLE, () => mockupProgressionTable);
        FillOfflineDomains();
        ShowBoxesOffline();
        GlobalEvents.Fire<IUserSessionData>(EventConstants.User.SESSION_INITIALIZED, session);
        return Task.CompletedTask;
    }

    /// <summary>
    /// Announces the offline boxes as a login would, so that the box domain takes them and leases their portraits as it does for a
    /// logged-in user: only now, since the characters' pictures are known once the system's character module has loaded.
    /// </summary>
    public override Task OnSystemFinishedLoading()
    {
        var boxes = new BoxGeneratorConfigUpdate { droppableAnimals = droppableAnimals };
        ConfigUpdateDAO.Announce(ConfigUpdateType.DroppableAnimals, new DroppableAnimalsConfigUpdate(boxes));
        session.Domain<UserBoxGeneratorDomain>().OnUserInit(session);
        return Task.CompletedTask;
    }

    protected override Task OnUnloaded()
    {
        // Left behind, the offline user would greet whatever lobby loads next.
        GlobalEvents.ConsumePersistentValue(EventConstants.User.SESSION_INITIALIZED);
        GlobalEvents.ClearPublisher(EventConstants.Progression.GET_TABLE);
        GlobalEvents.ConsumePersistentValue(DataAccessObject.GetEventKey(LobbyProtocol.BoxDropVisualConfig));
        GlobalEvents.ConsumePersistentValue(ConfigUpdateDAO.GetEventKey(ConfigUpdateType.DroppableAnimals));
        session.Domain<UserBoxGeneratorDomain>().OnUnload(session);
        return Task.CompletedTask;
    }

    private static void ShowBoxesOffline()
    {
        var pools = new[] { ChestItem.ZEPHOR_CHEST, ChestItem.BIG_CHEST }
            .ToDictionary(VARNELRewardScreenViewModule.GetBoxId, _ => BoxCards);
        LobbyConnection.Mock(LobbyProtocol.BoxDropVisualConfig, new BoxDropPoolVisualDAO(pools));
    }

    /// <summary>The screens ask the offline user what a server would have told a logged-in one.</summary>
    private void FillOfflineDomains()
    {
        var catalog = AssetCatalog.Require<AnimalCatalog>(UserSessionMockupModule.CatalogKey);
        session.Domain<AnimalCatalogDomain>().SetCatalog(catalog);
        var droppable = catalog.entries.Where(entry => entry.Value.status == AnimalStatus.Enabled).Select(entry => entry.Key);
        droppableAnimals = [.. droppable];
    }
}
