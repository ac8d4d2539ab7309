/*
 * Keeps a user's balances, cosmetics, party, friends and pass progress in memory, for the sessions
 * that derive from it to fill and change. A reward of a simple kind enters through GrantBasicItem,
 * where Expect checks the item's class before anything changes. Currencies go on to AddResource,
 * and tokens from there to AddTokens, which moves the season pass along with the balance. The
 * events fired here carry no values: listeners read the new state from the properties, so a
 * balance has to be written before its event goes out.
 */
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Client.Lobby;

/// <summary>The state and the arithmetic that the logged-in user and the tutorial's offline user have in common.</summary>
public abstract class UserSessionBase
{
    // What a grant says when the lobby sends an item of the wrong kind for its type.
    private static readonly Dictionary<Type, string> KindFaults = new()
    {
        [typeof(IAnimalItem)] = "Trying to reward player but item is NOT Animal Item or Animal Pack Item",
        [typeof(AnimalItem)] = "Trying to reward player but item is NOT Animal Item",
        [typeof(GameModeItem)] = "Trying to add gamemode but its not game mode",
        [typeof(IEmojiItem)] = "Trying to reward player but item is NOT Emoji Item",
        [typeof(ChestItem)] = "Trying to reward player but item is NOT Chest Item",
        [typeof(ExperienceItem)] = "Trying to reward player but item is NOT Experience Item",
        [typeof(CosmeticSetItem)] = "Trying to reward player but item is NOT Cosmetic Set Item",
        [typeof(ICosmeticPartItem)] = "Trying to reward player but item is NOT Cosmetic Part Item",
        [typeof(SalvagedAnimalItem)] = "Trying to reward player but item is NOT Salvaged Animal Item",
        [typeof(IRuneItem)] = "Trying to reward player but item is NOT IRune Item",
        [typeof(SalvagedRuneItem)] = "Trying to reward player but item is NOT Salvaged Rune Item",
        [typeof(ZephorPassItem)] = "Trying to reward player but item is NOT ZephorPassItem",
        [typeof(ZephorPassTierItem)] = "Trying to reward player but item is NOT ZephorPassTierItem",
    };

    public bool IsLoggedIn { get; protected set; }

    public UserTag UserEntry { get; protected set; } = new("");

    public string DisplayName => UserEntry.displayName;

    public string CountryCode { get; protected set; } = "";

    public string QYEmail { get; set; } = "";

    /// <summary>
    /// Worked out on each read, so setting or clearing QYEmail is all it takes to change the
    /// answer. QYEmail must not be null.
    /// </summary>
    public bool IsLinkedToQYID => QYEmail.Length > 0;

    /// <summary>Nothing sets it.</summary>
    public float Exp { get; protected set; }

    /// <summary>Nothing sets it.</summary>
    public short Level { get; protected set; }

    /// <summary>Nothing sets it.</summary>
    public byte QYAccountState { get; protected set; }

    public int Coins { get; protected set; }

    public int Gems { get; protected set; }

    /// <summary>
    /// Tokens that are earned go through AddTokens, so that the pass's keys rise with them;
    /// assigning this property moves the balance alone.
    /// </summary>
    public int Tokens { get; protected set; }

    public int TokenDoublers { get; protected set; }

    public int DadevOzoru { get; protected set; }

    public ushort FreeChests { get; protected set; }

    public int FreeChestsKeyProgression { get; protected set; }

    public int MapMakerSlot { get; protected set; }

    public bool HasBonusEnergy { get; protected set; }

    public UserEnergy Energy { get; set; }

    public int SoftPity { get; protected set; }

    public int MediumPity { get; protected set; }

    public int HardPity { get; protected set; }

    public int HyperPity { get; protected set; }

    public uint HighestTrophies { get; protected set; }

    public Animal Animal { get; set; }

    public EventDictionary<Animal, UserAnimalData> AnimalData { get; set; } = [];

    public UserCosmetics Cosmetics { get; set; } = new();

    /// <summary>
    /// Stored on the party's local member and nowhere else. Replacing PartySession therefore
    /// replaces the loadout too, unless the new local member is given the old one, as
    /// UserSession.DisbandParty does.
    /// </summary>
    public Loadout CosmeticLoadout
    {
        get => PartySession.LocalMember.loadout;
        set => PartySession.LocalMember.loadout = value;
    }

    public EmojiLoadout Emojis { get; set; } = EmojiLoadout.Empty;

    /// <summary>
    /// Starts as a party of one with a default loadout, so that CosmeticLoadout can be read before
    /// any login has filled in the user.
    /// </summary>
    public PartySession PartySession { get; protected set; } = PartyOf(new PartyMember { loadout = Loadout.Default });

    public DateTime PartyFinderTimestamp { get; set; }

    /// <summary>A party of one: the local player, who leads it.</summary>
    protected static PartySession PartyOf(PartyMember local) => new(local.tag, [local]) { LocalMember = local };

    public EventDictionary<UserTag, FriendElementData> Friends { get; } = [];

    public EventDictionary<UserTag, FriendRequestEntry> FriendRequests { get; } = [];

    public List<FriendSuggestionEntry> FriendSuggestions { get; } = [];

    public Dictionary<string, Mail> Mails { get; } = [];

    public DailyLoginRewardProgress DailyLoginRewardsProgress { get; set; } = new();

    public ZephorPassProgressData CurrentProgress { get; protected set; } = new();

    public ZephorPassProgressData PreviousProgress { get; protected set; } = new();

    public ZephorPassData CurrentZephorPass { get; set; } = new();

    public ZephorPassData PreviousZephorPass { get; set; } = new();

    public List<byte> ZephorPasses { get; protected set; } = [];

    public List<byte> Features { get; protected set; } = [];

    public List<byte> GameModes { get; protected set; } = [];

    public HashSet<byte> ClaimedDadevOzoruAnimal { get; protected set; } = [];

    public BoxPopupConfig BoxPopupConfig { get; set; } = new();

    public GameMode DefaultGameMode { get; set; }

    /// <summary>
    /// Leaves out Animal.None, which would otherwise get an entry of its own when a session fills
    /// AnimalData from this list.
    /// </summary>
    protected static IEnumerable<Animal> AllAnimals => Enum.GetValues<Animal>().Where(animal => animal != Animal.None);

    /// <summary>
    /// Adds to one balance and then signals it. A type without a case changes no balance, but the
    /// events below still go out. Tokens take the way through the virtual AddTokens, so a derived
    /// session can add to what happens.
    /// </summary>
    public void AddResource(ItemType type, int amount, bool fireUpdatedItems = true)
    {
        switch (type)
        {
            case ItemType.Coins:
                Coins += amount;
                break;
            case ItemType.Gems:
                Gems += amount;
                break;
            case ItemType.TokenDoublers:
                TokenDoublers += amount;
                break;
            case ItemType.StarPoints:
                DadevOzoru += amount;
                break;
            case ItemType.Tokens:
                AddTokens(amount);
                break;
        }

        // A caller that grants a whole item passes false and fires UPDATED_ITEMS itself once the
        // grant is complete, as the tutorial's AddSingleItem does; otherwise listeners would hear
        // it twice for one item.
        if (fireUpdatedItems)
        {
            GlobalEvents.Fire(EventConstants.User.UPDATED_ITEMS);
        }

        GlobalEvents.Fire(EventConstants.User.UPDATED_INVENTORY_RESOURCES);
    }

    /// <summary>
    /// The text is looked up by the exact type asked for, so an interface and a class that
    /// implements it need separate entries in KindFaults. A type without an entry gets a text made
    /// from the item's type and the class's name.
    /// </summary>
    protected static T Expect<T>(Item item) where T : class =>
        Expect<T>(item, KindFaults.GetValueOrDefault(typeof(T)) ?? $"Trying to reward player but item {item.type} is NOT {typeof(T).Name}");

    /// <summary>
    /// T may be an interface, which lets one case accept several item classes. An item that is not
    /// a T throws before the caller has changed anything.
    /// </summary>
    protected static T Expect<T>(Item item, string fault) where T : class => item as T ?? throw new ArgumentException(fault);

    /// <summary>
    /// Pays for an end reward of the pass: the token balance and the pass's keys drop, neither below nothing, and the free chest
    /// keeps the tokens that it has counted, as the lobby does. The session tells of it as of any tokens spent.
    /// </summary>
    public void SpendPassKeys(int amount)
    {
        Tokens = Math.Max(0, Tokens - amount);
        // The subtraction is done in int and can go negative, and the saturating conversion turns
        // that into 0: 30 keys less 50 gives -20, stored as 0. A plain cast would wrap round to
        // 65516. The tier already reached stays.
        CurrentProgress.keys = ushort.CreateSaturating(CurrentProgress.keys - amount);
        GlobalEvents.Fire(EventConstants.User.UPDATED_INVENTORY_TOKENS);
        GlobalEvents.Fire(EventConstants.User.UPDATED_ITEMS);
        GlobalEvents.Fire(EventConstants.User.UPDATED_INVENTORY_RESOURCES);
    }

    /// <summary>Tokens also fill the season pass; those beyond its last tier stay in its keys.</summary>
    protected virtual void AddTokens(int amount)
    {
        Tokens += amount;
        // ZephorPassProgressData is a class, so progress is the session's own object and the
        // writes below need no storing back.
        var (progress, tiers) = (CurrentProgress, CurrentZephorPass.tiers);
        // Clamped in int before the cast, so a large grant stops at 65535 instead of wrapping to a
        // small number.
        progress.keys = (ushort)Math.Clamp(progress.keys + amount, 0, ushort.MaxValue);
        // One grant can pass several tiers. With tier 0, 80 keys, and costs of 100 for tier 1 and
        // 150 for tier 2, adding 200 gives 280; tier 1 leaves 180, tier 2 leaves 30. If tier 2 is
        // the last, the loop ends there. With an empty tier array it does not run at all.
        while (progress.currentTier < tiers.Length - 1 && progress.keys >= tiers[progress.currentTier + 1].keys)
        {
            // The index goes up first, so what is taken off is the cost of the tier just reached,
            // the same one that the condition compared.
            progress.keys -= tiers[++progress.currentTier].keys;
        }
    }

    /// <summary>Grants the kinds of item that need nothing from a server; any other throws.</summary>
    protected void GrantBasicItem(Item item)
    {
        switch (item.type)
        {
            case ItemType.GameMode:
                GameModes.Add((byte)Expect<GameModeItem>(item).gameMode);
                GlobalEvents.Fire(EventConstants.GameEvent.UPDATED);
                break;
            case ItemType.Emoji or ItemType.EmojiPack:
                Cosmetics.AddEmoji(Expect<IEmojiItem>(item).Id);
                break;
            case ItemType.Experience:
                GrantExperience(Expect<ExperienceItem>(item));
                break;
            case ItemType.CosmeticSet:
                Cosmetics.AddSet(Expect<CosmeticSetItem>(item).id);
                break;
            case ItemType.Cosmetic or ItemType.CosmeticPartPack:
                var part = Expect<ICosmeticPartItem>(item);
                Cosmetics.Add(part.CosmeticType, part.Id);
                break;
            case ItemType.Coins or ItemType.Gems or ItemType.Tokens or ItemType.TokenDoublers or ItemType.StarPoints:
                // The resource event still fires from AddResource; only UPDATED_ITEMS is left to
                // the caller.
                AddResource(item.type, item.quantity, fireUpdatedItems: false);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(item), item.type, "This kind of item cannot be granted.");
        }
    }

    private void GrantExperience(ExperienceItem item)
    {
        // Experience for an animal without an entry is dropped silently. No level changes here,
        // only the count.
        if (AnimalData.TryGetValue(item.animal, out var data))
        {
            // Stops at the top of ushort: 65530 plus 10 is stored as 65535.
            data.experience = (ushort)Math.Min(data.experience + item.quantity, ushort.MaxValue);
            // The object is the one that the dictionary already holds, so the new count is kept
            // even without this; the line adds a write through the EventDictionary's own indexer.
            AnimalData[item.animal] = data;
        }
    }
}
