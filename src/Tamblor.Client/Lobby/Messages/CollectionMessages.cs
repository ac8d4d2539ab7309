/*
 * Turns the lobby's messages about looks, characters, skins, upgrades, emojis, runes, box drops
 * and abilities into records. Each Create takes its fields from the reader one after another, so
 * the order of the reads is the message's format and must match what the lobby writes. Notify then
 * hands the finished record on under its own type. The upgrade answer alone varies in length, as
 * its details follow only an OK.
 */
using System.Globalization;

namespace Tamblor.Client.Lobby;

/// <summary>The user or a party member has changed look.</summary>
public sealed record CosmeticChangeDAO(UserTag UserTag, Loadout Loadout) : DataAccessObject
{
    /// <summary>
    /// The payload is ignored and the record passes itself, so T in the base call becomes
    /// CosmeticChangeDAO whatever type the caller used. The other records here do the same.
    /// </summary>
    public override void Notify<T>(T payload) => base.Notify(this);

    [DAO(LobbyProtocol.UserCosmeticsChange)]
    public static CosmeticChangeDAO Create(IDataReader reader)
    {
        var message = new CosmeticChangeDAO(reader.GetString(), reader.Get<Loadout>());
        var (outfit, hat, weapon, bomb) = (message.Loadout.outfit, message.Loadout.hat, message.Loadout.weapon, message.Loadout.bomb);
        GameLog.Info($"<color=red>{message.UserTag} | outfit {outfit}, hat {hat}, weapon {weapon}, bomb {bomb}</color>");
        return message;
    }
}

/// <summary>The user or a party member has chosen another character.</summary>
public sealed record AnimalChangeDao(UserTag UserTag, Animal Animal, byte Level, uint Trophies) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    /// <summary>
    /// Arguments are evaluated from left to right, so the level is the second byte after the tag;
    /// swapping the two byte reads would still compile but mix up character and level.
    /// </summary>
    [DAO(LobbyProtocol.UserAnimalChange)]
    public static AnimalChangeDao Create(IDataReader reader) =>
        new(reader.GetString(), (Animal)reader.GetByte(), reader.GetByte(), reader.GetUInt());
}

/// <summary>The skin sets and their prices.</summary>
public sealed record SkinInfoDao(SkinInfo Data) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    [DAO(LobbyProtocol.SkinInfo)]
    public static SkinInfoDao Create(IDataReader reader) => new(reader.Get<SkinInfo>());
}

/// <summary>The answer to upgrading a character.</summary>
public sealed record UpgradeResponseDAO(LobbyResponseCode LobbyResponseCode) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    /// <summary>
    /// This and the properties below hold an answer only when the code is OK; after a refusal the
    /// numbers are 0 and Rewards is empty.
    /// </summary>
    public Animal UpgradedAnimal { get; init; }

    public byte NewLevel { get; init; }

    public uint NewCoins { get; init; }

    public uint NewExp { get; init; }

    public uint NextCoinsToUpgrade { get; init; }

    public uint NextExpToUpgrade { get; init; }

    public List<Item> Rewards { get; init; } = [];

    /// <summary>
    /// The response code and the rewards are left out of this text, so a refusal shows as zeros.
    /// </summary>
    protected override string Describe() => string.Create(CultureInfo.InvariantCulture,
        $"[Upgrade Response DAO] {UpgradedAnimal} | Lvl: {NewLevel} | Coins: {NewCoins} | Exp: {NewExp} | Next C:{NextCoinsToUpgrade} | Next Exp: {NextExpToUpgrade}");

    [DAO(LobbyProtocol.UpgradeAnimal)]
    public static UpgradeResponseDAO Create(IDataReader reader)
    {
        var message = new UpgradeResponseDAO(reader.GetResponseCode());
        // On a refusal nothing past the code is read.
        if (message.LobbyResponseCode != LobbyResponseCode.OK)
        {
            return message;
        }

        // The assignments run in the order written, so sorting them differently would shift every
        // later read. Coins take four bytes, but the experience and both costs of the next level
        // take two, so these three cannot exceed 65535 although their properties are wider.
        return message with
        {
            UpgradedAnimal = (Animal)reader.GetByte(),
            NewLevel = reader.GetByte(),
            NewCoins = reader.GetUInt(),
            NewExp = reader.GetUShort(),
            NextCoinsToUpgrade = reader.GetUShort(),
            NextExpToUpgrade = reader.GetUShort(),
            Rewards = [.. reader.GetItems()],
        };
    }
}

/// <summary>The emojis that the lobby has saved.</summary>
public sealed record EmojiChangeDAO(EmojiLoadout EmojiLoadout) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    [DAO(LobbyProtocol.UserEmojiSave)]
    public static EmojiChangeDAO Create(IDataReader reader) => new(reader.Get<EmojiLoadout>());
}

/// <summary>A character's runes after a request to equip one.</summary>
public sealed record EquipRunesDao(Animal animal, RuneLoadout loadout, RuneStatus status) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    /// <summary>
    /// The status is read last, after the whole loadout, which is read whatever that status says.
    /// </summary>
    [DAO(LobbyProtocol.EquipRunes)]
    public static EquipRunesDao Create(IDataReader reader) =>
        new((Animal)reader.GetByte(), reader.Get<RuneLoadout>(), (RuneStatus)reader.GetByte());
}

/// <summary>What each box shows as its possible drops.</summary>
public sealed record BoxDropPoolVisualDAO(Dictionary<string, DropPoolItem[]> BoxPoolVisualConfigs) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    /// <summary>
    /// The number of boxes is sent as one byte, so a message holds at most 255 of them.
    /// </summary>
    [DAO(LobbyProtocol.BoxDropVisualConfig)]
    public static BoxDropPoolVisualDAO Create(IDataReader reader) =>
        new(reader.GetMap(CountWidth.Byte, r => r.GetString(), DropPoolItem.PoolCodec.Read, uniqueKeys: true));
}

/// <summary>An ability's numbers at one level and at the next.</summary>
public sealed record AbilityConfigurationDAO(Animal Animal, AbilityType Ability, byte Level, byte StarQuality, int Counter,
    AbilityConfigurationData CurrentData, AbilityConfigurationData NextData) : DataAccessObject
{
    public override void Notify<T>(T payload) => base.Notify(this);

    /// <summary>
    /// The two ReadData calls look alike but each moves the reader on: the first takes the current
    /// level's numbers, the second the next level's.
    /// </summary>
    [DAO(LobbyProtocol.GetAbilityConfiguration)]
    public static AbilityConfigurationDAO Create(IDataReader reader) =>
        new((Animal)reader.GetByte(), (AbilityType)reader.GetUShort(), reader.GetByte(), reader.GetByte(), reader.GetInt(),
            ReadData(reader), ReadData(reader));

    /// <summary>
    /// Reads one float, then up to 255 pairs of texts. The values stay text here, so whoever uses
    /// them has to parse them.
    /// </summary>
    private static AbilityConfigurationData ReadData(IDataReader reader) =>
        new(reader.GetFloat(), reader.GetMap(CountWidth.Byte, r => r.GetString(), r => r.GetString(), uniqueKeys: true));
}
