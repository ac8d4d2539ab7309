/*
 * Gives the tutorial a user without a server: the constructor makes one owned animal and a party
 * of one, and rewards then change that state in memory. AddSingleItem handles the kinds for which
 * this user has rules of its own and hands the rest to GrantBasicItem in the base, whose tokens
 * come back through the AddTokens override. The properties marked new open the base's protected
 * setters while sharing its storage, so both classes see the same values. Operations that this
 * user does not support throw through Offline instead of returning a made-up result.
 */
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Client.Lobby;

/// <summary>
/// The user of the tutorial's offline lobby: made up, kept in memory, able to receive rewards and nothing more. It offers only the
/// domains that the road, its button, the party's slot and the reward screens read, filled by the lobby itself; no other domain
/// is there to ask.
/// </summary>
public sealed class UserTutorialSession : UserSessionBase, IUserSessionData
{
    /// <summary>
    /// Serves as both the highest and the total trophies, so the two agree. The total is not summed
    /// from AnimalData as it is in UserSession.
    /// </summary>
    private const uint ShownTrophies = 1000;
    private const ushort StarterGear = 188;

    private readonly IUserInterface[] offlineDomains =
    [
        new LeagueProgressDomain(),
        new AnimalCatalogDomain(),
        new UserRunesDomain(),
        new UserBoxGeneratorDomain(),
        new SkinInfoDomain(),
        new UserUiConfigDomain(),
    ];

    public UserTutorialSession()
    {
        // The tag and the animal have to be set before the party member below, which copies both.
        UserEntry = "tutorialTester";
        Animal = Animal.Dovuv;
        HighestTrophies = ShownTrophies;
        CurrentZephorPass.id = 1;
        var local = new PartyMember
        {
            tag = UserEntry,
            animal = Animal,
            loadout = new Loadout(StarterGear, StarterGear, StarterGear, StarterGear),
        };
        // Replaces the base's default party, and with it the loadout that CosmeticLoadout reads.
        PartySession = PartyOf(local);
        // Every animal gets an entry, owned or not, because GrantExperience ignores an animal that
        // has none.
        foreach (var animal in AllAnimals)
        {
            AnimalData.Add(animal, new UserAnimalData(animal) { isOwned = animal == Animal });
        }
    }

    // Nobody stands behind the offline user's balances, so whoever holds it may set them.
    public new int Coins
    {
        // Reads and writes the base's own property, so a balance set here is the one that
        // AddResource adds to.
        get => base.Coins;
        set => base.Coins = value;
    }

    public new int Gems
    {
        get => base.Gems;
        set => base.Gems = value;
    }

    public new int Tokens
    {
        get => base.Tokens;
        // Sets the balance only. The pass's keys move when tokens are granted, through AddTokens.
        set => base.Tokens = value;
    }

    public new int TokenDoublers
    {
        get => base.TokenDoublers;
        set => base.TokenDoublers = value;
    }

    public new int DadevOzoru
    {
        get => base.DadevOzoru;
        set => base.DadevOzoru = value;
    }

    public new bool HasBonusEnergy
    {
        get => base.HasBonusEnergy;
        set => base.HasBonusEnergy = value;
    }

    public new List<byte> GameModes
    {
        get => base.GameModes;
        // Keeps the list it is given, not a copy, so game modes granted later are added to the
        // caller's list.
        set => base.GameModes = value;
    }

    public uint TotalTrophies => ShownTrophies;

    /// <summary>
    /// A fixed answer, not a comparison with the party's leader as in UserSession; PartyOf does
    /// name this user as leader.
    /// </summary>
    public bool IsPartyLeader => false;

    public bool IsInPartyFinder { get; set; }

    public bool NoAds => false;

    /// <summary>The tutorial plays no mode of its own; nothing reads it.</summary>
    public GameMode GameMode { get; set; }

    public List<ushort> ClaimedTrophyRoad { get; } = [];

    /// <summary>
    /// Stays null, since SetDailyRewards throws here; readers have to cope with a user who has no
    /// calendars.
    /// </summary>
    public IReadOnlyDictionary<string, List<RewardCalendar>>? Rewards => null;

    public TrackingClaimData? SeasonalDaily => null;

    /// <summary>The tutorial has no chat, so nothing sets it.</summary>
    public string? GlobalChatBanReason { get; set; }

    public DateTime GlobalChatBanTimeout { get; set; }

    /// <summary>
    /// Grants in order. An item that throws stops the rest, and those before it stay granted.
    /// </summary>
    public void AddItems(IEnumerable<Item> items)
    {
        foreach (var item in items)
        {
            AddSingleItem(item);
        }
    }

    public void AddSingleItem(Item item)
    {
        GameLog.Info($"<color=yellow>Adding Item type {item.type} to User session</color>");
        switch (item.type)
        {
            case ItemType.Animal:
                var animal = Expect<AnimalItem>(item).animal;
                // Puts a new entry in place of the one from the constructor, so the animal's other
                // values start afresh, also when it is granted a second time.
                AnimalData[animal] = new UserAnimalData(animal) { isOwned = true };
                GlobalEvents.Fire(EventConstants.User.UPDATED_INVENTORY_ANIMALS);
                break;
            case ItemType.Chest:
                // The chest itself is not kept: its contents are granted one by one, and a chest
                // inside it is opened the same way. Each item fires its own UPDATED_ITEMS, so a
                // chest of three plain items fires it four times.
                AddItems(Expect<ChestItem>(item).contents);
                break;
            case ItemType.GameMode:
                GameModes.Add((byte)Expect<GameModeItem>(item).gameMode);
                GameLog.Info($"ADDED ITEM {item}");
                GlobalEvents.Fire(EventConstants.GameEvent.UPDATED);
                break;

            // The offline user names the item classes it expects, and knows no packs of cosmetic parts.
            case ItemType.Emoji:
                Cosmetics.AddEmoji(Expect<EmojiItem>(item, "Trying to reward player but item is NOT Emoji Item").Id);
                break;
            case ItemType.EmojiPack:
                Cosmetics.AddEmoji(Expect<EmojiPackItem>(item, "Trying to reward player but item is NOT Emoji Pack Item").Id);
                break;
            case ItemType.Cosmetic:
                var cosmetic = Expect<CosmeticItem>(item, "Trying to reward player but item is NOT Cosmetic Item");
                Cosmetics.Add(cosmetic.CosmeticType, cosmetic.Id);
                break;
            case ItemType.CosmeticPartPack:
                // Has to be refused here, because GrantBasicItem would accept it through the case
                // below.
                throw new ArgumentOutOfRangeException(nameof(item), item.type, "The tutorial cannot grant this kind of item.");
            // Takes whatever the cases above left, and GrantBasicItem throws for kinds that it
            // does not know. A Feature matches no case, so it changes nothing and only the event
            // below is fired.
            case not ItemType.Feature:
                GrantBasicItem(item);
                break;
        }

        GlobalEvents.Fire(EventConstants.User.UPDATED_ITEMS);
    }

    /// <summary>
    /// The first domain in array order that is a T. A missing one throws, where UserSession.As
    /// returns null.
    /// </summary>
    public T? As<T>() where T : class => Array.Find(offlineDomains, static domain => domain is T) as T ?? throw Offline();

    public T? FindInterface<T>() where T : class => throw Offline();

    public bool HasAllAnimalOfRarity(Rarity rarity) => throw Offline();

    public void SetResource(ItemType type, int amount) => throw Offline();

    public bool HasEnough(ItemType type, int amount) => throw Offline();

    public bool HasEnough(CurrencyType type, int amount) => throw Offline();

    public void AddTrophies(Animal animal, int amount) => throw Offline();

    public void SetTrophies(Animal animal, uint totalTrophies) => throw Offline();

    public void DecrementPreviousSeasonKeys(int amount) => throw Offline();

    public void SetDailyTracking(TrackingClaimData seasonal) => throw Offline();

    public void SetDailyRewards(IReadOnlyDictionary<string, List<RewardCalendar>> calendars) => throw Offline();

    public void UpdateAnimalData(ProgressionTable table) => throw Offline();

    public void UpdatePity(PityUpdatedDAO dao) => throw Offline();

    // The tutorial's pass has no tiers, so its keys only grow; the lines show how far they got.
    protected override void AddTokens(int amount)
    {
        var (progress, tiers) = (CurrentProgress, CurrentZephorPass.tiers);
        // Shows the sum before any tier is paid for: 40 keys and a grant of 25 log 65. The clamp
        // is the same as in the base, so the line matches what is stored next.
        GameLog.Info($"BP KEY IS NOW {Math.Clamp(progress.keys + amount, 0, ushort.MaxValue)}");
        // Worked out before the base call, which can raise the tier, so that both log lines follow
        // the same decision. It is true for an empty tier array, which keeps the index below in
        // range.
        bool lastTier = progress.currentTier >= tiers.Length - 1;
        if (!lastTier)
        {
            GameLog.Info($"NEXT KEYS {tiers[progress.currentTier + 1].keys}");
        }

        // Does the actual adding. It changes the same progress object, so the last log line reads
        // the new keys and tier.
        base.AddTokens(amount);
        if (!lastTier)
        {
            GameLog.Info($"BP KEY IS FINALLY {progress.keys} TIER {progress.currentTier}");
        }
    }

    /// <summary>
    /// Returns the exception and leaves the throw to the caller, so it fits expression bodies and
    /// the right side of a ?? alike.
    /// </summary>
    private static NotImplementedException Offline() => new("The tutorial's user has no account.");
}
