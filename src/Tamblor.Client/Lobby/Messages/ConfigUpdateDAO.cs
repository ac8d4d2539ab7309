using Update = Tamblor.Client.Lobby.ConfigUpdateDAO.ConfigUpdate;

namespace Tamblor.Client.Lobby;

/// <summary>Some of the game's configuration has changed. The update is first announced under its own kind.</summary>
public sealed record ConfigUpdateDAO(ConfigUpdateType Type, Update Update) : DataAccessObject
{
    public abstract record ConfigUpdate;

    public static string GetEventKey(ConfigUpdateType type) => $"config-update-{type}";

    public static void Announce(ConfigUpdateType type, ConfigUpdate update) => GlobalEvents.Fire(GetEventKey(type), update);

    /// <summary>Follows one kind of update; <paramref name="persistently"/> also delivers the last one announced.</summary>
    public static void Sub(ConfigUpdateType type, GlobalEventSystem.GenericDelegate<ConfigUpdate> handler, bool persistently = false)
    {
        if (persistently)
        {
            GlobalEvents.SubPersistent(GetEventKey(type), handler);
        }
        else
        {
            GlobalEvents.Sub(GetEventKey(type), handler);
        }
    }

    [DAO(LobbyProtocol.ConfigUpdate)]
    public static ConfigUpdateDAO Create(IDataReader reader)
    {
        var type = (ConfigUpdateType)reader.GetByte();
        var update = Read(type, reader);
        Apply(update);
        Announce(type, update);
        return new ConfigUpdateDAO(type, update);
    }

    private static ConfigUpdate Read(ConfigUpdateType type, IDataReader reader) => type switch
    {
        ConfigUpdateType.AnimalData => new AnimalStatsConfig(LoginSnapshot.AnimalStatsCodec.Read(reader)),
        ConfigUpdateType.AnimalAbilities => new AnimalAbilitiesConfig(),
        ConfigUpdateType.ProgressionTable => new ProgressionTableConfig(reader.Get<ProgressionTable>()),
        ConfigUpdateType.TrophyRoad => new TrophyRoadConfig(reader.Get<TrophyRoadData>()),
        ConfigUpdateType.ZephorPass => ReadPass(reader),
        ConfigUpdateType.DailyReward => new DailyRewardConfig(LoginSnapshot.CalendarsCodec.Read(reader)),
        ConfigUpdateType.Chat => new ChatConfig(reader.Get<ChatConfigData>()),
        ConfigUpdateType.AnimalPrice => new AnimalPriceConfig(reader.Get<AnimalPriceData>()),
        ConfigUpdateType.BoxPopup => new BoxPopupConfigUpdate(reader.Get<BoxPopupConfig>()),
        ConfigUpdateType.DroppableAnimals => new DroppableAnimalsConfigUpdate(reader.Get<BoxGeneratorConfigUpdate>()),
        ConfigUpdateType.Runes => new RunesConfigUpdate(reader.Get<RuneCatalog>()),
        ConfigUpdateType.DailyLoginReward => new DailyLoginRewardsConfigUpdate(reader.Get<DailyLoginRewardProgress>()),
        ConfigUpdateType.DadevOzoruMastery => new DadevOzoruMasteryConfigUpdate(reader.Get<DadevOzoruMasteryData>()),
        ConfigUpdateType.AnimalCatalog => new AnimalCatalogConfigUpdate(reader.Get<AnimalCatalog>()),
        ConfigUpdateType.ClientUi => new ClientUiConfigUpdate(reader.Get<ClientUIConfigData>().hideBeforeTrophies),
        ConfigUpdateType.MapThemeCatalog => new MapThemeCatalogConfigUpdate(reader.Get<MapThemeCatalog>()),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "The client reads no configuration update of this kind."),
    };

    private static ZephorPassConfig ReadPass(IDataReader reader)
    {
        bool isCurrent = reader.GetBool();
        bool isNull = reader.GetBool();
        return new ZephorPassConfig(isCurrent, isNull, isNull ? null : reader.Get<ZephorPassData>());
    }

    // These three have no domain of their own, and must be in force before anyone hears of them.
    private static void Apply(ConfigUpdate update)
    {
        switch (update)
        {
            case AnimalStatsConfig stats:
                var rules = ProgressionTable.Current;
                AnimalStatTable.InitializeStats(stats.Table, rules.maxLevel, rules.starQualityStatPercentModifier);
                break;
            case ProgressionTableConfig progression:
                UserSession.GetCurrent().UpdateAnimalData(progression.ProgressionTable);
                break;
            case DailyRewardConfig rewards:
                UserSession.GetCurrent().SetDailyRewards(rewards.Calenders);
                break;
        }
    }
}

public sealed record AnimalStatsConfig(Dictionary<Animal, AnimalStats> Table) : Update;

public sealed record AnimalAbilitiesConfig : Update;

public sealed record ProgressionTableConfig(ProgressionTable ProgressionTable) : Update;

public sealed record TrophyRoadConfig(TrophyRoadData Data) : Update;

/// <summary>The current or the previous season pass; without data, there is none.</summary>
public sealed record ZephorPassConfig(bool isCurrent, bool isNull, ZephorPassData? data) : Update;

public sealed record DailyRewardConfig(IReadOnlyDictionary<string, List<RewardCalendar>> Calenders) : Update;

public sealed record ChatConfig(ChatConfigData chatConfig) : Update;

public sealed record AnimalPriceConfig(AnimalPriceData animalPriceData) : Update;

public sealed record BoxPopupConfigUpdate(BoxPopupConfig config) : Update;

public sealed record DroppableAnimalsConfigUpdate(BoxGeneratorConfigUpdate data) : Update;

public sealed record RunesConfigUpdate(RuneCatalog catalog) : Update;

public sealed record DailyLoginRewardsConfigUpdate(DailyLoginRewardProgress progress) : Update;

public sealed record DadevOzoruMasteryConfigUpdate(DadevOzoruMasteryData data) : Update;

public sealed record AnimalCatalogConfigUpdate(AnimalCatalog catalog) : Update;

public sealed record ClientUiConfigUpdate(Dictionary<string, uint> hideBeforeTrophies) : Update;

public sealed record MapThemeCatalogConfigUpdate(MapThemeCatalog catalog) : Update;
