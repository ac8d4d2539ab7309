using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.LocalServer.Lobby;

/// <summary>The designers' tables, and the rules that apply them to an account.</summary>
internal sealed class GameRules
{
    /// <summary>The client counts free chests by the same number.</summary>
    private const int TokensPerFreeChest = 200;

    /// <param name="seasonLength">How long a season runs, in place of the pass table's days.</param>
    public GameRules(TimeSpan? seasonLength = null)
    {
        Progression.maxLevel = AbilityTable.Levels;
        Progression.maxRank = (byte)(Progression.rankUpTrophies.Count + 1);
        Progression.starQualityStatPercentModifier = [.. AnimalTable.StarQualityPercents];
        Boxes.Generator.droppableAnimals = [.. AnimalTable.All.Keys];
        Boxes.Generator.boxRarityDrops = Boxes.Boxes.ToDictionary(box => box.Key, box => box.Value.Rarities);
        var drawable = Economy.SkinSets.Where(set => !Pass.ExclusiveSets.Contains(set.Key)).ToDictionary();
        Prizes = new Prizes(Boxes, Runes, drawable, Random.Shared);
        Seasons = new SeasonCalendar(Pass, seasonLength);
    }

    public EconomyTable Economy { get; } = Tables.Read<EconomyTable>("economy");

    public ProgressionTable Progression { get; } = Tables.Read<ProgressionTable>("progression");

    public MatchRewardTable MatchRewards { get; } = Tables.Read<MatchRewardTable>("match-rewards");

    public TrophyRoadTable TrophyRoad { get; } = Tables.Read<TrophyRoadTable>("trophy-road");

    public PassTable Pass { get; } = Tables.Read<PassTable>("pass");

    public SeasonCalendar Seasons { get; }

    public MailTable Mail { get; } = Tables.Read<MailTable>("mail");

    public BoxTable Boxes { get; } = Tables.Read<BoxTable>("boxes");

    public ShopTable Shop { get; } = Tables.Read<ShopTable>("shop");

    public RuneTable Runes { get; } = Tables.Read<RuneTable>("runes");

    public CalendarTable Calendars { get; } = Tables.Read<CalendarTable>("calendars");

    /// <summary>How long a new account waits for the first day of its login calendar.</summary>
    public TimeSpan FirstLoginDelay { get; init; }

    /// <summary>Opens boxes and draws random rewards; what it returns is ready to grant.</summary>
    public Prizes Prizes { get; }

    /// <summary>The events that can be queued for; the first is open to everyone.</summary>
    public List<GameEventData> Events { get; } = Tables.Read<List<GameEventData>>("events");

    public Account NewAccount(string tag, string country)
    {
        var kit = Economy.NewAccount;
        var account = new Account
        {
            Tag = tag,
            Country = country,
            Selected = kit.Animals[0],
            Coins = kit.Coins,
            Gems = kit.Gems,
            TokenDoublers = kit.TokenDoublers,
            FreeChests = kit.FreeChests,
            LoginDue = DateTimeUtility.UtcNow + FirstLoginDelay,
            PassSeason = Seasons.Current.Number,
        };
        foreach (var animal in kit.Animals)
        {
            account.Animals[animal] = new OwnedAnimal { Experience = kit.Experience };
        }

        Post(account, Mail.Welcome);
        return account;
    }

    /// <summary>Puts a letter of the tables in the player's mailbox, and returns it.</summary>
    public static Letter Post(Account account, MailTable.Letter row)
    {
        var letter = new Letter
        {
            Id = Guid.NewGuid().ToString("N"),
            Sender = row.Sender,
            Message = row.Message,
            Date = DateTimeUtility.UtcNow,
            Rewards = row.Rewards,
        };
        account.Mail.Add(letter);
        return letter;
    }

    /// <summary>A player's first name was handed out with the account, so choosing one's own costs nothing the first time.</summary>
    public uint NameChangeGems(Account account) => account.NameChanges == 0 ? 0 : Economy.NameChangeGems;

    public GameEventData SelectedEvent(Account account) => Events.Find(entry => entry.eventId == account.SelectedEvent) ?? Events[0];

    public List<UserAnimalData> DescribeAnimals(Account account) =>
    [
        .. account.Animals.Select(owned => new UserAnimalData(owned.Key)
        {
            level = owned.Value.Level,
            starQuality = owned.Value.StarQuality,
            experience = owned.Value.Experience,
            trophies = owned.Value.Trophies,
            nextCoinsToUpgrade = Progression.GetNextUpgradeCoins(owned.Value.Level),
            nextExpToUpgrade = Progression.GetNextUpgradeExp(owned.Value.Level),
        }),
    ];

    /// <summary>
    /// The client applies the same items to its own copy of the account, so the two must count alike. Random kinds, boxes to be
    /// opened and experience for no one must have been resolved by <see cref="Prizes"/>.
    /// </summary>
    public void Grant(Account account, IEnumerable<Item> items)
    {
        account.HasTraded = true;
        foreach (var item in items)
        {
            switch (item)
            {
                case { type: ItemType.Coins }:
                    account.Coins += item.quantity;
                    break;
                case { type: ItemType.Gems }:
                    account.Gems += item.quantity;
                    break;
                case { type: ItemType.Tokens }:
                    AddTokens(account, item.quantity);
                    break;
                case { type: ItemType.TokenDoublers }:
                    account.TokenDoublers += item.quantity;
                    break;
                case { type: ItemType.StarPoints }:
                    account.StarPoints += item.quantity;
                    break;
                case ExperienceItem experience when account.Animals.TryGetValue(experience.animal, out var owned):
                    owned.Experience = ushort.CreateSaturating(owned.Experience + item.quantity);
                    break;
                case ExperienceItem:
                    // The client gives experience only to a character that it knows, and so does the account.
                    break;
                case ChestItem box:
                    Grant(account, box.contents);
                    break;
                case AnimalItem or AnimalPackItem:
                    GrantAnimal(account, (IAnimalItem)item);
                    break;
                case SalvagedAnimalItem salvaged:
                    account.StarPoints += salvaged.dadevOzoruReward;
                    break;
                case RuneItem rune:
                    account.Runes.Add(rune.Rune);
                    break;
                case SalvagedRuneItem salvaged:
                    account.StarPoints += salvaged.dadevOzoruReward;
                    break;
                case IEmojiItem emoji:
                    AddCosmetic(account, CosmeticType.Emoji, emoji.Id);
                    break;
                case CosmeticSetItem set:
                    Array.ForEach(SetParts, part => AddCosmetic(account, part, set.id));
                    break;
                case ICosmeticPartItem part:
                    AddCosmetic(account, part.CosmeticType, part.Id);
                    break;
                default:
                    throw new NotSupportedException($"An item of type {item.type} cannot be granted.");
            }
        }
    }

    /// <summary>The parts that a whole cosmetic set is made of.</summary>
    public static readonly CosmeticType[] SetParts = [CosmeticType.Outfit, CosmeticType.Hat, CosmeticType.Weapon, CosmeticType.Bomb];

    public static bool Owns(Account account, CosmeticType part, ushort id) => account.Owned(part).Contains(id);

    // As the client does: a character that is owned already keeps the better of its two star qualities.
    private static void GrantAnimal(Account account, IAnimalItem item)
    {
        if (account.Animals.TryGetValue(item.Animal, out var owned))
        {
            owned.StarQuality = Math.Max(owned.StarQuality, item.StarQuality);
        }
        else
        {
            account.Animals[item.Animal] = new OwnedAnimal { StarQuality = Math.Max((byte)1, item.StarQuality) };
        }
    }

    private static void AddCosmetic(Account account, CosmeticType type, ushort id)
    {
        if (!account.Cosmetics.TryGetValue(type, out var owned))
        {
            account.Cosmetics[type] = owned = [];
        }

        if (!owned.Contains(id))
        {
            owned.Add(id);
        }
    }

    private void AddTokens(Account account, ushort amount)
    {
        account.Tokens += amount;
        var (chests, rest) = Math.DivRem(account.FreeChestTokens + amount, TokensPerFreeChest);
        account.FreeChests += (ushort)chests;
        account.FreeChestTokens = (ushort)rest;

        account.PassTokens = ushort.CreateSaturating(account.PassTokens + amount);
        while (account.PassTier + 1 < Pass.Tiers.Length && account.PassTokens >= Pass.Tiers[account.PassTier + 1].Tokens)
        {
            account.PassTokens -= Pass.Tiers[++account.PassTier].Tokens;
        }
    }
}
