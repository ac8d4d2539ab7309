using Update = Tamblor.Client.Lobby.ConfigUpdateDAO.ConfigUpdate;

namespace Tamblor.Client.Lobby;

/// <summary>Some of the game's configuration has changed. The update is first announced under its own kind.</summary>
public sealed record ConfigUpdateDAO(ConfigUpdateType Type, Update Update) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    /// <summary>What every kind of update derives from; it carries nothing of its own.</summary>
    public class ConfigUpdate;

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

public sealed class AnimalStatsConfig(Dictionary<Animal, AnimalStats> table) : Update
{
    /// <summary>Reads the statistics and puts them in force for every character at once.</summary>
    public AnimalStatsConfig(IDataReader reader) : this(LoginSnapshot.AnimalStatsCodec.Read(reader))
    {
        var rules = ProgressionTable.Current;
        AnimalStatTable.InitializeStats(Table, rules.maxLevel, rules.starQualityStatPercentModifier);
    }

    public Dictionary<Animal, AnimalStats> Table { get; } = table;
}

/// <summary>Carries nothing: the abilities are read elsewhere.</summary>
public sealed class AnimalAbilitiesConfig : Update
{
    public AnimalAbilitiesConfig(IDataReader reader)
    {
    }
}

public sealed class ProgressionTableConfig(ProgressionTable progressionTable) : Update
{
    /// <summary>Reads the table and hands it to the current session.</summary>
    public ProgressionTableConfig(IDataReader reader) : this(reader.Get<ProgressionTable>()) =>
        UserSession.GetCurrent().UpdateAnimalData(ProgressionTable);

    public ProgressionTable ProgressionTable { get; } = progressionTable;
}

public sealed class TrophyRoadConfig(TrophyRoadData data) : Update
{
    public TrophyRoadConfig(IDataReader reader) : this(reader.Get<TrophyRoadData>())
    {
    }

    public TrophyRoadData Data { get; } = data;
}

/// <summary>The current or the previous season pass; without data, there is none.</summary>
public sealed class ZephorPassConfig(bool isCurrent, bool isNull, ZephorPassData? data) : Update
{
    public ZephorPassConfig(IDataReader reader) : this(reader.GetBool(), reader.GetBool(), null) =>
        this.data = this.isNull ? null : reader.Get<ZephorPassData>();

    public bool isCurrent { get; } = isCurrent;

    public bool isNull { get; } = isNull;

    public ZephorPassData? data { get; private set; } = data;
}

public sealed class DailyRewardConfig(IReadOnlyDictionary<string, List<RewardCalendar>> calenders) : Update
{
    /// <summary>Reads the calendars, a name at most once, and hands them to the current session.</summary>
    public DailyRewardConfig(IDataReader reader) : this(LoginSnapshot.CalendarsCodec.Read(reader)) =>
        UserSession.GetCurrent().SetDailyRewards(Calenders);

    public IReadOnlyDictionary<string, List<RewardCalendar>> Calenders { get; } = calenders;
}

public sealed class ChatConfig(ChatConfigData chatConfig) : Update
{
    public ChatConfig(IDataReader reader) : this(reader.Get<ChatConfigData>())
    {
    }

    public ChatConfigData chatConfig { get; } = chatConfig;
}

public sealed class AnimalPriceConfig(AnimalPriceData animalPriceData) : Update
{
    public AnimalPriceConfig(IDataReader reader) : this(reader.Get<AnimalPriceData>())
    {
    }

    public AnimalPriceData animalPriceData { get; } = animalPriceData;
}

public sealed class BoxPopupConfigUpdate(BoxPopupConfig config) : Update
{
    public BoxPopupConfigUpdate(IDataReader reader) : this(reader.Get<BoxPopupConfig>())
    {
    }

    public BoxPopupConfig config { get; } = config;
}

public sealed class DroppableAnimalsConfigUpdate(BoxGeneratorConfigUpdate data) : Update
{
    public DroppableAnimalsConfigUpdate(IDataReader reader) : this(reader.Get<BoxGeneratorConfigUpdate>())
    {
    }

    public BoxGeneratorConfigUpdate data { get; } = data;
}

public sealed class RunesConfigUpdate(RuneCatalog catalog) : Update
{
    public RunesConfigUpdate(IDataReader reader) : this(reader.Get<RuneCatalog>())
    {
    }

    public RuneCatalog catalog { get; } = catalog;
}

public sealed class DailyLoginRewardsConfigUpdate(DailyLoginRewardProgress progress) : Update
{
    public DailyLoginRewardsConfigUpdate(IDataReader reader) : this(reader.Get<DailyLoginRewardProgress>())
    {
    }

    public DailyLoginRewardProgress progress { get; } = progress;
}

public sealed class DadevOzoruMasteryConfigUpdate(DadevOzoruMasteryData data) : Update
{
    public DadevOzoruMasteryConfigUpdate(IDataReader reader) : this(reader.Get<DadevOzoruMasteryData>())
    {
    }

    public DadevOzoruMasteryData data { get; } = data;
}

public sealed class AnimalCatalogConfigUpdate(AnimalCatalog catalog) : Update
{
    public AnimalCatalogConfigUpdate(IDataReader reader) : this(reader.Get<AnimalCatalog>())
    {
    }

    public AnimalCatalog catalog { get; } = catalog;
}

public sealed class ClientUiConfigUpdate(Dictionary<string, uint> hideBeforeTrophies) : Update
{
    /// <summary>Reads the trophies by interface key; a repeated key keeps its last value.</summary>
    public ClientUiConfigUpdate(IDataReader reader) : this(reader.Get<ClientUIConfigData>().hideBeforeTrophies)
    {
    }

    public Dictionary<string, uint> hideBeforeTrophies { get; } = hideBeforeTrophies;
}

public sealed class MapThemeCatalogConfigUpdate(MapThemeCatalog catalog) : Update
{
    public MapThemeCatalogConfigUpdate(IDataReader reader) : this(reader.Get<MapThemeCatalog>())
    {
    }

    public MapThemeCatalog catalog { get; } = catalog;
}
