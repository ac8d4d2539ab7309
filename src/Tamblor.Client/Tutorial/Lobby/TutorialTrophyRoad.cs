using Tamblor.Client.Rewards;

namespace Tamblor.Client.Tutorial;

/// <summary>
/// The trophy road of the offline lobby, written out in full since no server sends one: its stops, what each gives and its
/// leagues. A newcomer stands at 1000 trophies, so the first 25 stops wait to be claimed.
/// </summary>
public static class TutorialTrophyRoad
{
    public const ushort Season = 1;
    public const int DaysToRun = 30;

    /// <summary>The first id of a stop that keeps no id of its own.</summary>
    private const ushort FirstPlainId = 200;

    /// <summary>The road's two emoji packs: the first one given, and the one that comes back further on. Both are in the boxes too.</summary>
    private const ushort FirstPackEmoji = 1009;
    private const ushort LaterPackEmoji = 1010;

    /// <summary>Each stretch of the road: where it starts, where it ends and how far apart its stops are.</summary>
    private static readonly (ushort From, ushort To, ushort Step)[] Stretches =
        [(10, 100, 10), (125, 200, 25), (250, 500, 50), (600, 10000, 100), (10200, 20000, 200), (20250, 25000, 250)];

    /// <summary>The stops that carry their own row as their id.</summary>
    private static readonly HashSet<int> OwnIdRows = [4, 9, 14, 19, 24, 29];

    /// <summary>The stops that give something other than experience or coins, by row.</summary>
    private static readonly Dictionary<int, Func<Item>> Prizes = new()
    {
        [2] = () => new EmojiPackItem(FirstPackEmoji),
        [3] = () => Cosmetic(Rarity.Rare),
        [4] = () => new AnimalItem(Animal.Bjorn, 1),
        [7] = () => Chest(ChestItem.ZEPHOR_CHEST),
        [9] = () => new GameModeItem(GameMode.BattleRoyale),
        [14] = () => new AnimalItem(Animal.Rarez, 1),
        [19] = () => new GameModeItem(GameMode.TeamDeathMatch),
        [24] = () => new GameModeItem(GameMode.Showdown),
        [29] = () => Chest(ChestItem.ZEPHOR_CHEST),
        [34] = () => Cosmetic(Rarity.Rare),
        [39] = () => Chest(ChestItem.ZEPHOR_CHEST),
        [44] = () => new EmojiPackItem(LaterPackEmoji),
        [49] = () => Chest(ChestItem.ZEPHOR_CHEST),
        [54] = () => Cosmetic(Rarity.Epic),
        [59] = () => Chest(ChestItem.ZEPHOR_CHEST),
        [64] = () => new EmojiPackItem(LaterPackEmoji),
        [69] = () => Chest(ChestItem.ZEPHOR_CHEST),
        [74] = () => Cosmetic(Rarity.Epic),
        [79] = () => Chest(ChestItem.ZEPHOR_CHEST),
        [84] = () => new EmojiPackItem(LaterPackEmoji),
        [89] = () => Chest(ChestItem.ZEPHOR_CHEST),
        [94] = () => Cosmetic(Rarity.Epic),
        [99] = () => Chest(ChestItem.ZEPHOR_CHEST),
        [104] = () => new EmojiPackItem(LaterPackEmoji),
        [109] = () => Chest(ChestItem.ZEPHOR_CHEST),
        [114] = () => Cosmetic(Rarity.Legendary),
        [119] = () => Chest(ChestItem.BIG_CHEST),
        [124] = () => Cosmetic(Rarity.Legendary),
        [129] = () => Chest(ChestItem.BIG_CHEST),
        [134] = () => Cosmetic(Rarity.Legendary),
        [139] = () => new EmojiPackItem(LaterPackEmoji),
        [144] = () => Cosmetic(Rarity.Legendary),
        [149] = () => Chest(ChestItem.BIG_CHEST),
        [154] = () => Cosmetic(Rarity.Legendary),
        [159] = () => Chest(ChestItem.BIG_CHEST),
        [164] = () => Cosmetic(Rarity.Legendary),
        [168] = () => Chest(ChestItem.BIG_CHEST),
        [172] = () => Cosmetic(Rarity.Legendary),
        [176] = () => Chest(ChestItem.BIG_CHEST),
        [180] = () => new EmojiPackItem(LaterPackEmoji),
        [184] = () => Cosmetic(Rarity.Mythic),
    };

    /// <summary>Experience grows along the road: each amount holds up to the trophies beside it.</summary>
    private static readonly (ushort UpTo, ushort Amount)[] ExperienceAmounts =
        [(10, 20), (175, 35), (4800, 50), (6800, 75), (9800, 100), (19600, 125), (23750, 150), (ushort.MaxValue, 300)];

    private static readonly (ushort UpTo, ushort Amount)[] CoinAmounts =
        [(20, 20), (200, 35), (9900, 50), (19800, 75), (23500, 100), (ushort.MaxValue, 300)];

    /// <summary>Each league, keyed by the trophies at which it begins.</summary>
    private static readonly (uint From, byte League, byte Tier)[] LeagueStarts =
    [
        (10, 1, 1), (50, 1, 2), (100, 1, 3), (250, 1, 4), (500, 1, 5),
        (1000, 2, 1), (1500, 2, 2), (2000, 2, 3), (2500, 2, 4),
        (3000, 3, 1), (3500, 3, 2), (4000, 3, 3), (4500, 3, 4),
        (5000, 4, 1), (6000, 4, 2), (7000, 4, 3), (8000, 4, 4), (9000, 4, 5),
        (10000, 5, 1), (12000, 5, 2), (14000, 5, 3), (16000, 5, 4), (18000, 5, 5),
        (20000, 6, 1), (22000, 7, 1), (25000, 8, 1),
    ];

    /// <summary>The road as it stands on this day; it runs for a month from now.</summary>
    public static TrophyRoadData Build(DateTime now)
    {
        var road = new TrophyRoadData { Season = Season, EndDate = now.AddDays(DaysToRun) };
        var (row, plainId, nextIsExperience) = (0, FirstPlainId, true);
        foreach (var trophies in Stretches.SelectMany(stretch => Steps(stretch.From, stretch.To, stretch.Step)))
        {
            var id = OwnIdRows.Contains(row) ? (ushort)row : plainId++;
            Item reward;
            if (Prizes.TryGetValue(row, out var prize))
            {
                reward = prize();
                nextIsExperience = true;
            }
            else
            {
                reward = nextIsExperience
                    ? Item.ExperiencePicker(AmountAt(ExperienceAmounts, trophies))
                    : Item.Coins(AmountAt(CoinAmounts, trophies));
                nextIsExperience = !nextIsExperience;
            }

            road.Thresholds.Add(trophies, new TrophyRoadThreshold(id, trophies, reward));
            row++;
        }

        foreach (var (from, league, tier) in LeagueStarts)
        {
            road.Leagues.Add(from, new TrophyRoadLeague(league, tier));
        }

        return road;
    }

    /// <summary>
    /// Where a player of <paramref name="total"/> trophies stands, told for <paramref name="trophies"/>: the stop offered to
    /// claim is the highest unclaimed one up to <paramref name="trophies"/>, whichever the total, and failing one, the last stop
    /// that the total reached.
    /// </summary>
    public static TrophyRoadStatus Status(TrophyRoadData road, uint total, IReadOnlySet<ushort> claimed, uint trophies)
    {
        road.GetThresholds(total, out var reached, out _);
        var status = TrophyRoadStatus.Calculate(road, total, claimed, total) with { totalProgress = trophies, latestClaimable = reached };
        if (status.claimableCount == 0)
        {
            return status;
        }

        var latest = road.Thresholds.Values.LastOrDefault(stop => stop.threshold <= trophies && !claimed.Contains(stop.id), reached);
        return status with { latestClaimable = latest };
    }

    private static IEnumerable<ushort> Steps(ushort from, ushort to, ushort step)
    {
        for (var trophies = from; trophies <= to; trophies += step)
        {
            yield return trophies;
        }
    }

    private static ushort AmountAt((ushort UpTo, ushort Amount)[] amounts, ushort trophies) =>
        amounts.First(amount => trophies <= amount.UpTo).Amount;

    private static Item Cosmetic(Rarity rarity) => new RandomCosmeticPartItem(rarity, CosmeticType.None);

    private static Item Chest(ushort id) => new ChestItem(id, 1);
}
