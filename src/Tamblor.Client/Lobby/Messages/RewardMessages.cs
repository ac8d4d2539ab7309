
/*
 * Turns lobby messages about mail, the pass, reward calendars, chests and the trophy road into
 * records for notification. A factory marked with a DAO attribute ties a message code to the code
 * that takes its fields off the reader, and the order of the read calls is the wire format itself.
 * Where an answer can be refused, a response or flag is read early and decides which of the
 * remaining fields are read. Fields that were not read keep their initial values, so the response
 * has to be checked before they are used. Notify then passes on the finished record.
 */
namespace Tamblor.Client.Lobby;

/// <summary>A new or changed mail.</summary>
public sealed record MailDAO(Mail Mail) : DataAccessObject
{
    /// <summary>
    /// The argument is ignored: the record passes itself on, and T of the base call is inferred as
    /// MailDAO, even if the caller knows the message only as a DataAccessObject.
    /// </summary>
    public override void Notify<T>(T payload) => base.Notify(this);

    [DAO(LobbyProtocol.Mail)]
    public static MailDAO Deserialize(IDataReader reader) => new(reader.Get<Mail>());
}

/// <summary>The items that a mail has yielded; none at all, not even an empty list, when the claim was refused.</summary>
public sealed record MailClaimDAO(string MailId, LobbyResponseCode Response) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    public Item[]? Items { get; init; }

    /// <summary>
    /// A refusal carries no prompt, so this starting value is what remains after one.
    /// </summary>
    public PromptUpsellBoxData PromptUpsellBoxData { get; init; } = PromptUpsellBoxData.ShouldNotShow();

    [DAO(LobbyProtocol.MailClaim)]
    public static MailClaimDAO Deserialize(IDataReader reader)
    {
        var message = new MailClaimDAO(reader.GetString(), reader.GetResponseCode());
        // A refusal ends with its response code. Reading further would run past the message's own
        // fields.
        if (message.Response != LobbyResponseCode.OK)
        {
            return message;
        }

        // Initialisers in a with expression run in the order written, so the items leave the
        // reader before the prompt. Swapping the two lines would compile, but the prompt would
        // then be read from the item count onward.
        return message with
        {
            Items = reader.GetItems(),
            PromptUpsellBoxData = reader.Get<PromptUpsellBoxData>(),
        };
    }
}

/// <summary>The answer to claiming a tier of the pass. The progress follows even a refusal.</summary>
public sealed record ZephorPassResponseDAO(LobbyResponseCode ResponseCode, Item? Reward, ZephorPassProgressData ProgressData,
    PromptUpsellBoxData PromptUpsellBoxData) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    [DAO(LobbyProtocol.ZephorPassClaim)]
    public static ZephorPassResponseDAO Create(IDataReader reader)
    {
        var code = reader.GetResponseCode();
        // Only the reward depends on the code. After OK the order is code, item, progress, prompt;
        // after any other code it is code, progress, prompt. Reading an item after a refusal would
        // consume the progress.
        var reward = code == LobbyResponseCode.OK ? Item.Create(reader) : null;
        return new ZephorPassResponseDAO(code, reward, reader.Get<ZephorPassProgressData>(), reader.Get<PromptUpsellBoxData>());
    }
}

/// <summary>Where the user stands in the pass.</summary>
public sealed record ZephorPassProgressDAO(ushort Keys, byte Tier) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    [DAO(LobbyProtocol.ZephorPassProgress)]
    public static ZephorPassProgressDAO Create(IDataReader reader) => new(reader.GetUShort(), reader.GetByte());
}

/// <summary>The answer to buying a tier.</summary>
public sealed record ZephorPassUpgradeResponseDAO(LobbyResponseCode ResponseCode) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    [DAO(LobbyProtocol.ZephorPassUpgrade)]
    public static ZephorPassUpgradeResponseDAO Create(IDataReader reader) => new(reader.GetResponseCode());
}

/// <summary>The answer to buying the pass.</summary>
public sealed record ZephorPassBuyResponseDAO(LobbyResponseCode ResponseCode) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    [DAO(LobbyProtocol.ZephorPassBuy)]
    public static ZephorPassBuyResponseDAO Create(IDataReader reader) => new(reader.GetResponseCode());
}

/// <summary>The answer to claiming a day of a reward calendar.</summary>
public sealed record CalendarResponseDAO(string Calendar, LobbyResponseCode Response) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    /// <summary>
    /// Null after a refusal, which has no item on the wire.
    /// </summary>
    public Item? Item { get; init; }

    [DAO(LobbyProtocol.DailyResponse)]
    public static CalendarResponseDAO Create(IDataReader reader)
    {
        GameLog.Info("Progression Response");
        // The calendar's name comes before the response, so a refusal also tells which calendar it
        // concerns.
        var message = new CalendarResponseDAO(reader.GetString(), reader.GetResponseCode());
        return message.Response == LobbyResponseCode.OK ? message with { Item = Item.Create(reader) } : message;
    }
}

/// <summary>Where the user stands in the seasonal calendar.</summary>
public sealed record DailyDAO(TrackingClaimData Seasonal) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    [DAO(LobbyProtocol.DailyTracking)]
    public static DailyDAO Create(IDataReader reader) => new(reader.Get<TrackingClaimData>());
}

/// <summary>The answer to claiming the login reward.</summary>
public sealed record DailyLoginRewardProgressDAO(DailyLoginRewardProgress DailyLoginRewardProgress,
    LobbyResponseCode Response) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    /// <summary>
    /// Empty rather than null after a refusal, unlike the items of MailClaimDAO, so it can be
    /// looped over without a check.
    /// </summary>
    public Item[] Items { get; init; } = [];

    [DAO(LobbyProtocol.DailyLoginRewardClaim)]
    public static DailyLoginRewardProgressDAO Create(IDataReader reader)
    {
        // The progress comes before the response and is therefore filled even when the claim is
        // refused.
        var message = new DailyLoginRewardProgressDAO(reader.Get<DailyLoginRewardProgress>(), reader.GetResponseCode());
        if (message.Response != LobbyResponseCode.OK)
        {
            return message;
        }

        // The count takes two bytes here, whereas GetItems reads a count of one byte. Using
        // GetItems would leave half of the count to be read as the start of the first item.
        return message with
        {
            Items = reader.GetArray(CountWidth.UShort, Item.Create),
        };
    }
}

/// <summary>The answer to opening a free chest. The chest is missing if the lobby sent any other item.</summary>
public sealed record FreeChestDAO(bool Result) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    /// <summary>
    /// Null in two cases: Result is false, or Result is true but the item was of another type. Test
    /// this property, not just Result, before using the chest.
    /// </summary>
    public ChestItem? Chest { get; init; }

    [DAO(LobbyProtocol.ClaimFreeChest)]
    public static FreeChestDAO Deserialize(IDataReader reader)
    {
        GameLog.Error("Free chest!!");
        var message = new FreeChestDAO(reader.GetBool());
        return message.Result ? message with { Chest = Item.Create(reader) as ChestItem } : message;
    }
}

/// <summary>The season's trophy road.</summary>
public sealed record TrophyRoadDataDAO(TrophyRoadData Data) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    [DAO(LobbyProtocol.TrophyRoadData)]
    public static TrophyRoadDataDAO Create(IDataReader reader) => new(reader.Get<TrophyRoadData>());
}

/// <summary>The stop of the trophy road that was claimed.</summary>
public sealed record TrophyRoadResponseDAO(LobbyResponseCode Response) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    /// <summary>
    /// Left at its default after a refusal, so it means something only when Response is OK.
    /// </summary>
    public TrophyRoadThreshold Threshold { get; init; }

    public PromptUpsellBoxData PromptUpsellBoxData { get; init; } = PromptUpsellBoxData.ShouldNotShow();

    [DAO(LobbyProtocol.TrophyRoadResponse)]
    public static TrophyRoadResponseDAO Create(IDataReader reader)
    {
        var message = new TrophyRoadResponseDAO(reader.GetResponseCode());
        if (message.Response != LobbyResponseCode.OK)
        {
            return message;
        }

        // The threshold has to be read before the prompt, as that is their order on the wire.
        return message with
        {
            Threshold = reader.Get<TrophyRoadThreshold>(),
            PromptUpsellBoxData = reader.Get<PromptUpsellBoxData>(),
        };
    }
}
