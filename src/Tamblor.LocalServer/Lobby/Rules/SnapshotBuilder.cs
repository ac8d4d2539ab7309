namespace Tamblor.LocalServer.Lobby;

/// <summary>Turns an account and the tables into what a login answers.</summary>
internal sealed class SnapshotBuilder(GameRules rules)
{
    private const int LobbyNumber = 1;
    private const ushort StarterSet = 0;
    private const string SpinPool = "spin-rewards";

    public LoginSnapshot Build(Account account)
    {
        var snapshot = Describe(account);
        AddSeason(snapshot, account);
        AddCatalogs(snapshot);
        snapshot.NameChangePrice = new VirtualPrice(CurrencyType.Gems, rules.NameChangeGems(account));
        return snapshot;
    }

    public SkinInfo BuildSkins() => new()
    {
        // The starter set, which everyone owns, heads every grid of the inventory.
        skins = [new SkinSet(StarterSet, Rarity.None), .. rules.Economy.SkinSets.Select(set => new SkinSet(set.Key, set.Value))],
        prices = EconomyTable.InGems(rules.Economy.SkinPartGems),
        excludeInShop = rules.Pass.ExclusiveSets,
    };

    private LoginSnapshot Describe(Account account) => new()
    {
        UserEntry = account.Tag,
        QyEmail = account.Email ?? "",
        countryCode = account.Country,
        Animal = account.Selected,
        AnimalData = rules.DescribeAnimals(account),
        CosmeticsLoadout = account.Loadout,
        Outfits = account.Owned(CosmeticType.Outfit),
        Hats = account.Owned(CosmeticType.Hat),
        Weapons = account.Owned(CosmeticType.Weapon),
        Bombs = account.Owned(CosmeticType.Bomb),
        Emojis = [.. LoadoutHandler.DefaultEmojis.Union(account.Owned(CosmeticType.Emoji))],
        OwnedRunes = [.. account.Runes],
        RuneLoadouts = RuneLoadouts(account),
        Coins = account.Coins,
        Gems = account.Gems,
        Keys = account.Tokens,
        KeyDoublers = account.TokenDoublers,
        DadevOzoru = account.StarPoints,
        SoftPity = account.Pity.Soft,
        MediumPity = account.Pity.Medium,
        HardPity = account.Pity.Hard,
        HyperPity = account.Pity.Hyper,
        FreeChests = account.FreeChests,
        FreeChestKeys = account.FreeChestTokens,
        HighestTrophies = account.HighestTrophies,
        LeagueProgressTrophies = account.LeaguePoints,
        ClaimedTrophyRoad = [.. account.ClaimedTrophyRoad],
        UserEnergy = rules.Economy.Energy.Of(account),
        MapMakerSlot = rules.Economy.NewAccount.MapSlots,
        GameEvent = rules.SelectedEvent(account).eventId,
        LobbyId = LobbyNumber,

        // An empty banner; on the other channel it would pop up as a notice.
        LobbyMessageData = new LobbyMessageData(ServerMessageChannel.LobbyPopup, ""),
    };

    /// <summary>Every owned character has a loadout, empty or not, which is what tells the client that its slots can be filled.</summary>
    public static List<(Animal, RuneLoadout)> RuneLoadouts(Account account) =>
        [.. account.Animals.Keys.Select(animal => (animal, LoadoutOf(account, animal)))];

    public static RuneLoadout LoadoutOf(Account account, Animal animal)
    {
        var loadout = new RuneLoadout();
        foreach (var (slot, id) in account.EquippedRunes.GetValueOrDefault(animal) ?? [])
        {
            loadout.Set(slot, id);
        }

        return loadout;
    }

    private void AddSeason(LoginSnapshot snapshot, Account account)
    {
        snapshot.TrophyRoadData = rules.TrophyRoad.Build(rules.Seasons.Current);
        snapshot.LeagueProgressResetThreshold = rules.TrophyRoad.LeagueResetTrophies;
        snapshot.CurrentZephorPassData = rules.Pass.Build(rules.Seasons.Of(account.PassSeason));
        snapshot.CurrentProgress = PassHandler.Progress(account);
        snapshot.ZephorPasses = [.. account.Passes];
        snapshot.Mails = [.. account.Mail.Select(letter => letter.ToMail())];

        // A season that the player did not play has nothing to claim late, and is not offered; id 0 says so.
        (snapshot.PreviousZephorPassData, snapshot.PreviousProgress) = account.PreviousPass is { } previous
            ? (rules.Pass.Build(rules.Seasons.Of(previous.Season)), PassHandler.Progress(previous))
            : (new() { startDate = DateTime.UnixEpoch, endDate = DateTime.UnixEpoch }, new());
        snapshot.StaticEvents = rules.Events;
        snapshot.DefaultGameMode = rules.Events[0].gameMode;

        snapshot.DailyLoginRewardProgress = CalendarHandler.LoginProgress(rules.Calendars, account);
        snapshot.Calanders = rules.Calendars.Calendars(rules.Seasons.Current);
        snapshot.SeasonalDaily = CalendarHandler.Tracking(rules.Calendars, account);
        snapshot.ClaimedDadevOzoruAnimals = [.. MasteryRule.Announced(account).Select(animal => (byte)animal)];
    }

    // The client passes over the first entry when it steps through the characters, so that one stands for none.
    private static AnimalCatalog BuildAnimalCatalog()
    {
        var entries = AnimalTable.BuildCatalog().entries;
        return new AnimalCatalog(entries.Prepend(new(Animal.None, entries[Animal.Dovuv])).ToDictionary());
    }

    private void AddCatalogs(LoginSnapshot snapshot)
    {
        snapshot.ProgressionTable = rules.Progression;
        snapshot.AnimalStats = AnimalTable.BuildStats();
        snapshot.AnimalCatalogData = BuildAnimalCatalog();
        snapshot.AnimalPriceData = new AnimalPriceData(EconomyTable.InGems(rules.Economy.AnimalGems));
        snapshot.DadevOzoruMasteryData = rules.Economy.Mastery;
        snapshot.RuneData = rules.Runes.Catalog(rules.Economy.RuneSlotLevels);
        snapshot.BoxGeneratorConfigData = rules.Boxes.Generator;
        snapshot.DropPoolVisualData = rules.Boxes.Boxes.Values.ToDictionary(box => box.Name, rules.Boxes.Describe);
        snapshot.DropPoolVisualData[SpinPool] = [.. rules.Shop.Spins.Rewards.Select(reward => reward.Describe())];
        snapshot.BoxPopupConfigData = DescribeBoxes();
    }

    /// <summary>
    /// The box popup's texts are keys that the client fills in with the box, its spins and its rarity. The odds are the ones
    /// that <see cref="Prizes"/> rolls with, so that what the popup promises is what a box gives.
    /// </summary>
    private BoxPopupConfig DescribeBoxes()
    {
        var config = DescribeOpenedBoxes();

        // The spin's popup tells how rare a character it can win, and its wheel how likely one is: without the odds it read 0%.
        if (rules.Shop.Spins.CharacterUpTo is { } rarity)
        {
            config.boxes[SpinPool] = new BoxPopupData { chances = rules.Shop.Spins.Chances(), drops = new() { ["rarity-up-to"] = $"{rarity}" } };
        }

        return config;
    }

    private BoxPopupConfig DescribeOpenedBoxes() => new()
    {
        boxes = rules.Boxes.Boxes.Values.ToDictionary(box => box.Name, box => new BoxPopupData
        {
            chances = box.Chances(),
            drops = new()
            {
                ["spin-amount"] = $"{rules.Shop.SpinAmounts.GetValueOrDefault(box.Name, 1)}",
                ["coins"] = $"{box.Coins.Min}-{box.Coins.Max}",
                ["xp"] = $"{box.Experience.Min}-{box.Experience.Max}",
                ["gems"] = box.Gems.Max > 0 ? $"{box.Gems.Min}-{box.Gems.Max}" : "",
            },
        }),
        openSpinsText = "box-popup-open-spins",
        openSpinsPluralText = "box-popup-open-spins-plural",
        moreInfoText = "box-popup-more-info",
        runeDropChanceText = "box-popup-rune-chance",
    };
}
