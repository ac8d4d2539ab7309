using Tamblor.Client.Collection;

namespace Tamblor.Client.Tutorial;

/// <summary>
/// Puts the tutorial's offline user in place of a logged-in one, with the progression and the characters' stats built into the
/// game, before any component of the tutorial lobby loads.
/// </summary>
public sealed class TutorialLobbySessionModule : Module
{
    public const string ProgressionKey = MockupProgressionTableComponent.TableKey;
    public const string AnimalStatsKey = "mockupAnimalStats";

    private UserTutorialSession session = null!;
    private ProgressionTable mockupProgressionTable = null!;

    protected override Task OnLoaded()
    {
        session = new UserTutorialSession();
        UserSession.SetProvider(() => session);
        mockupProgressionTable = AssetCatalog.Require<ProgressionTable>(ProgressionKey);
        var stats = AssetCatalog.Require<Dictionary<Animal, AnimalStats>>(AnimalStatsKey);
        AnimalStatTable.InitializeStats(stats, mockupProgressionTable.maxLevel, mockupProgressionTable.starQualityStatPercentModifier);
        GlobalEvents.RegisterPublisher(EventConstants.Progression.GET_TABLE, () => mockupProgressionTable);
        FillOfflineDomains();
        GlobalEvents.Fire<IUserSessionData>(EventConstants.User.SESSION_INITIALIZED, session);
        return Task.CompletedTask;
    }

    protected override Task OnUnloaded()
    {
        // Left behind, the offline user would greet whatever lobby loads next.
        GlobalEvents.ConsumePersistentValue(EventConstants.User.SESSION_INITIALIZED);
        GlobalEvents.ClearPublisher(EventConstants.Progression.GET_TABLE);
        return Task.CompletedTask;
    }

    /// <summary>The screens ask the offline user what a server would have told a logged-in one.</summary>
    private void FillOfflineDomains()
    {
        var catalog = AssetCatalog.Require<AnimalCatalog>(UserSessionMockupModule.CatalogKey);
        session.Domain<AnimalCatalogDomain>().SetCatalog(catalog);
        var droppable = catalog.entries.Where(entry => entry.Value.status == AnimalStatus.Enabled).Select(entry => entry.Key);
        session.Domain<UserBoxGeneratorDomain>().Determine(session, new BoxGeneratorConfigUpdate { droppableAnimals = [.. droppable] });
    }
}
