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
        Announce(type, update);
        return new ConfigUpdateDAO(type, update);
    }

    // Each update reads its own payload; the stats, the progression table and the calendars also take effect as they are read,
    // since they have no domain of their own and must be in force before anyone hears of them.
    private static ConfigUpdate Read(ConfigUpdateType type, IDataReader reader) => type switch
    {
        ConfigUpdateType.AnimalData => new AnimalStatsConfig(reader),
        ConfigUpdateType.AnimalAbilities => new AnimalAbilitiesConfig(reader),
        ConfigUpdateType.ProgressionTable => new ProgressionTableConfig(reader),
        ConfigUpdateType.TrophyRoad => new TrophyRoadConfig(reader),
        ConfigUpdateType.ZephorPass => new ZephorPassConfig(reader),
        ConfigUpdateType.DailyReward => new DailyRewardConfig(reader),
        ConfigUpdateType.Chat => new ChatConfig(reader),
        ConfigUpdateType.AnimalPrice => new AnimalPriceConfig(reader),
        ConfigUpdateType.BoxPopup => new BoxPopupConfigUpdate(reader),
        ConfigUpdateType.DroppableAnimals => new DroppableAnimalsConfigUpdate(reader),
        ConfigUpdateType.Runes => new RunesConfigUpdate(reader),
        ConfigUpdateType.DailyLoginReward => new DailyLoginRewardsConfigUpdate(reader),
        ConfigUpdateType.DadevOzoruMastery => new DadevOzoruMasteryConfigUpdate(reader),
        ConfigUpdateType.AnimalCatalog => new AnimalCatalogConfigUpdate(reader),
        ConfigUpdateType.ClientUi => new ClientUiConfigUpdate(reader),
        ConfigUpdateType.MapThemeCatalog => new MapThemeCatalogConfigUpdate(reader),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "The client reads no configuration update of this kind."),
    };
}

public sealed record AnimalStatsConfig(Dictionary<Animal, AnimalStats> Table) : Update
{
    /// <summary>Reads the statistics and puts them in force for every character at once.</summary>
    public AnimalStatsConfig(IDataReader reader) : this(LoginSnapshot.AnimalStatsCodec.Read(reader))
    {
        var rules = ProgressionTable.Current;
        AnimalStatTable.InitializeStats(Table, rules.maxLevel, rules.starQualityStatPercentModifier);
    }
}

/// <summary>Carries nothing: the abilities are read elsewhere.</summary>
public sealed record AnimalAbilitiesConfig : Update
{
    public AnimalAbilitiesConfig(IDataReader reader)
    {
    }
}

public sealed record ProgressionTableConfig(ProgressionTable ProgressionTable) : Update
{
    /// <summary>Reads the table and hands it to the current session.</summary>
    public ProgressionTableConfig(IDataReader reader) : this(reader.Get<ProgressionTable>()) =>
        UserSession.GetCurrent().UpdateAnimalData(ProgressionTable);
}

public sealed record TrophyRoadConfig(TrophyRoadData Data) : Update
{
    public TrophyRoadConfig(IDataReader reader) : this(reader.Get<TrophyRoadData>())
    {
    }
}

/// <summary>The current or the previous season pass; without data, there is none.</summary>
public sealed record ZephorPassConfig(bool isCurrent, bool isNull, ZephorPassData? data) : Update
{
    public ZephorPassConfig(IDataReader reader) : this(reader.GetBool(), reader.GetBool(), null) =>
        data = isNull ? null : reader.Get<ZephorPassData>();
}

public sealed record DailyRewardConfig(IReadOnlyDictionary<string, List<RewardCalendar>> Calenders) : Update
{
    /// <summary>Reads the calendars, a name at most once, and hands them to the current session.</summary>
    public DailyRewardConfig(IDataReader reader) : this(LoginSnapshot.CalendarsCodec.Read(reader)) =>
        UserSession.GetCurrent().SetDailyRewards(Calenders);
}

public sealed record ChatConfig(ChatConfigData chatConfig) : Update
{
    public ChatConfig(IDataReader reader) : this(reader.Get<ChatConfigData>())
    {
    }
}

public sealed record AnimalPriceConfig(AnimalPriceData animalPriceData) : Update
{
    public AnimalPriceConfig(IDataReader reader) : this(reader.Get<AnimalPriceData>())
    {
    }
}

public sealed record BoxPopupConfigUpdate(BoxPopupConfig config) : Update
{
    public BoxPopupConfigUpdate(IDataReader reader) : this(reader.Get<BoxPopupConfig>())
    {
    }
}

public sealed record DroppableAnimalsConfigUpdate(BoxGeneratorConfigUpdate data) : Update
{
    public DroppableAnimalsConfigUpdate(IDataReader reader) : this(reader.Get<BoxGeneratorConfigUpdate>())
    {
    }
}

public sealed record RunesConfigUpdate(RuneCatalog catalog) : Update
{
    public RunesConfigUpdate(IDataReader reader) : this(reader.Get<RuneCatalog>())
    {
    }
}

public sealed record DailyLoginRewardsConfigUpdate(DailyLoginRewardProgress progress) : Update
{
    public DailyLoginRewardsConfigUpdate(IDataReader reader) : this(reader.Get<DailyLoginRewardProgress>())
    {
    }
}

public sealed record DadevOzoruMasteryConfigUpdate(DadevOzoruMasteryData data) : Update
{
    public DadevOzoruMasteryConfigUpdate(IDataReader reader) : this(reader.Get<DadevOzoruMasteryData>())
    {
    }
}

public sealed record AnimalCatalogConfigUpdate(AnimalCatalog catalog) : Update
{
    public AnimalCatalogConfigUpdate(IDataReader reader) : this(reader.Get<AnimalCatalog>())
    {
    }
}

public sealed record ClientUiConfigUpdate(Dictionary<string, uint> hideBeforeTrophies) : Update
{
    /// <summary>Reads the trophies by interface key; a repeated key keeps its last value.</summary>
    public ClientUiConfigUpdate(IDataReader reader) : this(reader.Get<ClientUIConfigData>().hideBeforeTrophies)
    {
    }
}

public sealed record MapThemeCatalogConfigUpdate(MapThemeCatalog catalog) : Update
{
    public MapThemeCatalogConfigUpdate(IDataReader reader) : this(reader.Get<MapThemeCatalog>())
    {
    }
}
