/*
 * Pins the exact bytes of records, so that a change of field order, width or type code fails even
 * when reader and writer change together and a round trip would still pass. A table pairs each
 * named record with its expected hex, and one theory writes the record and compares. The remaining
 * tests cover what the table can't show: reading into filled objects, the separate stored text
 * form and repeated map keys.
 */
namespace Tamblor.Common.Tests;

public class KnownBytesTests
{
    /// <summary>
    /// A text starts with a four-byte length, so an empty one is four zero bytes.
    /// </summary>
    private const string NoText = "00000000";
    private const string NoTime = "0000000000000000";
    /// <summary>
    /// Six bytes of text, "A#0001": the user given as "A" is written with this suffix, as the
    /// stored custom game below also shows.
    /// </summary>
    private const string TagA = "06000000 412330303031";
    /// <summary>
    /// The layout of the "compressed map" case with nothing in it: a text, the sizes w, h and d,
    /// two zero bytes, then the counts of bp and objs.
    /// </summary>
    private const string EmptyMap = $"{NoText} 000000 0000 00000000 00000000";

    /// <summary>
    /// The instant of May as eight little-endian bytes in the form of DateTime.ToBinary. The last
    /// byte, 48, is the top byte 08 of the tick count plus 40 for the UTC kind, so a local or
    /// unspecified time would give other bytes.
    /// </summary>
    private const string MayTime = "0080FCA47169DC48";

    /// <summary>
    /// Static fields are initialised in the order they are written. May must stay above pass, which
    /// reads it, and both pass and user above cases; moved below, they would still hold their
    /// defaults when the table is built.
    /// </summary>
    private static readonly DateTime May = new(2024, 5, 1, 0, 0, 0, DateTimeKind.Utc);

    private static readonly ZephorPassData pass = PassSoldForGems();

    /// <summary>
    /// Serves alone and inside a custom game, whose two layouts differ: alone the loadout comes
    /// before the animal byte 05, inside the game after it. The custom game case passes this user
    /// twice under one name, and the count of 01 with the values of the second entry shows that the
    /// later one replaces the earlier.
    /// </summary>
    private static readonly CustomGameUserState user = new("A", 7, true, new Loadout(1, 2, 3, 4), Animal.Paw, 9);

    /// <summary>
    /// Numbers are little-endian and the spaces only separate fields for the reader. Experience of
    /// 50 is type code 07, then 3200 for 50 in two bytes. Widths belong to each record: keys of 300
    /// in the pass progress take two bytes, 2C01, while 50 gems in a purchase take four, 32000000.
    /// List counts vary too, from one byte to four. The login progress writes its date as text,
    /// with 18000000 for its 24 characters. A record's bytes therefore can't be inferred from
    /// another's; a new case needs its own layout worked out.
    /// </summary>
    private static readonly Dictionary<string, (ISerializableData Record, string Hex)> cases = new()
    {
        ["chest"] = (ChestItem.BigChest(1, Item.Coins(100), Item.Animal(Animal.Paw, 1)), "05 0100 0200 02 14 6400 02 0100 05 01"),
        ["experience"] = (Item.ExperiencePicker(50), "07 3200 00"),
        ["cosmetic"] = (new CosmeticItem(CosmeticType.Hat, 40), "09 0100 2800 02"),
        ["rune loadout"] = (RuneLoadoutOf((RuneType.Utility, 5)), "0100 04 0500"),
        ["rune catalog"] = (new RuneCatalog
        {
            data = { [3] = new RuneData { name = "a", type = RuneType.Offense, rarity = Rarity.Epic, order = -1 } },
            runes = { [Animal.Paw] = [3] },
            slots = { [RuneType.Defense] = 2 },
        },
            $"01000000 0300 01000000 61 {NoText} 01 02 {NoText} {NoText} FFFF 01000000 05 01000000 0300 01 02 02"),
        ["salvaged rune"] = (new SalvagedRuneItem(new Rune(Animal.Paw, 2), 3), "23 0100 05 0200 03000000"),
        ["purchase"] = (new Purchase(VirtualPrice.Gems(50, 50), [new EmojiItem(12)], "", "", 0),
            $"04 32000000 32000000 01 04 0100 0C00 {NoText} {NoText} 00000000"),
        ["no upsell"] = (PromptUpsellBoxData.ShouldNotShow(), "00"),
        ["upsell"] = (PromptUpsellBoxData.ShouldShow(new RealPrice("a", 2), 2), "01 01 01000000 61 02000000 0200"),
        ["box data"] = (new ShopBoxData { purchasedBoxCount = 10, bonusBoxCount = 1, maxBoxesPerPurchase = 50 }, $"{NoText} 01 0A 32"),
        ["random skin part"] = (ProductContents.RandomSkinPart(Rarity.Legendary, CosmeticType.Outfit, 2), "0C 0200 03 01"),
        ["shop"] = (new ShopCatalog(new ShopSection("a", 3, new DailyDealsShopElement([true, false]))),
            $"01 01000000 61 01 06 06 {NoTime} 00 {NoText} 00000000 02 01 00 03000000"),
        ["catalog entry"] = (new AnimalCatalogEntry(AnimalStatus.Enabled, Rarity.Epic, AnimalArchetypes.Tank, AbilityType.Boomerang, ""),
            $"01 02 02 3905 {NoText}"),
        ["skin info"] = (new SkinInfo([new SkinSet(3, Rarity.Epic)], [5], [], [], true), "0100 0300 02 0100 0500 00 0000 01"),
        ["no withheld themes"] = (new MapThemeCatalog(), "00"),
        ["archetypes"] = (new InstanceEntityArchetypes([(EntityType)3], [12], [], []), "0100 0300 0C00 0000"),
        ["party member"] = (new PartyMember("A", Animal.Paw, new Loadout(1, 2, 3, 4), 6, 7, 8, true, 9),
            $"{TagA} 0100 0200 0300 0400 05 06 07000000 08000000 01 09000000"),
        ["custom game user"] = (user, $"{TagA} 07000000 01 0100 0200 0300 0400 05 09000000"),
        ["custom game"] = (new CustomGameData("", "A", new CompressedMap(), 2, 3, [user with { groupId = 1 }, user]),
            $"{NoText} {TagA} {EmptyMap} 02 03 01 {TagA} 07000000 01 05 0100 0200 0300 0400 09000000"),
        ["compressed map"] = (new CompressedMap { w = 1, h = 2, d = 3, bp = [new(5, 90), new(9, -90)], objs = [1] },
            $"{NoText} 01 02 03 0000 02000000 0500 3F 0900 C0 01000000 01000000"),
        ["map"] = (MapTests.Filled(2, 2), $"{NoText} 02 02 02 00 02 01 000000 040000 010000 050000"),
        ["rate limiter"] = (new RateLimiter { rateOfMessages = 3, perSeconds = 10 }, "03 0A"),
        ["lobby user"] = (new LobbyUserEntry("A", UserState.InGame, new Loadout(1, 2, 3, 4), Animal.Paw, inParty: true),
            $"{TagA} 04 0100 0200 0300 0400 05"),
        ["pass progress"] =
            (new ZephorPassProgressData { id = 2, keys = 300, currentTier = 4, claimedPaidTiers = [7], claimedFreeTiers = [1] },
            "02 2C01 04 0100 0700 0100 0100"),
        ["trophy road"] =
            (new TrophyRoadData { Thresholds = { [10] = new(1, 10, Item.Coins(5)) }, Season = 3, Leagues = { [0] = new(1, 1) } },
            $"0100 0A000000 0100 0A00 14 0500 0300 {NoTime} 01 00000000 01 01"),
        ["box generator"] = (new BoxGeneratorConfigUpdate([Animal.Paw], 6, new() { [2] = [Rarity.Epic] }, 1, 2, 3, 4, 5, 6, 7,
                new() { [Rarity.Rare] = 0.5 }, [], [], shouldShowPity: true, enableHyperPity: true),
            "01000000 05 0600 01 0200 01 02 01000000 02000000 03000000 04000000 05000000 06000000 07000000 01 "
            + "01 01 000000000000E03F 00 00 01"),
        ["spins"] = (new SpinRewardData(3, 1, May), $"03 01 {MayTime}"),
        ["chat settings"] =
            (new ChatConfigData
            {
                bannedWords = ["x"],
                rateLimiter = new() { rateOfMessages = 3, perSeconds = 10 },
                globalChatRateLimiter = new() { rateOfMessages = 1, perSeconds = 2 },
                maxGlobalChatMessages = 5
            },
            $"0100 01000000 78 0000 0000 0000 03 0A 01 02 05000000 {NoText}"),
        ["pass"] = (pass,
            $"03 01000000 41 0A 00 00000000 00000000 04 32000000 28000000 00 00000000 00000000 {MayTime} {MayTime} "
            + "01 0100 1400 14 0500 14 0600 14 0700 C800 0100 0100 05 0100 0200 02 09000000 02"),
        ["login reward"] = (new DailyLoginReward(Item.Coins(5), true), "14 0500 01"),
        ["login progress"] = (new DailyLoginRewardProgress(new DateTime(2024, 3, 1, 12, 0, 0, DateTimeKind.Utc),
                new DailyLoginRewardWeek([Item.Coins(5)], [2, 6]), new DailyLoginRewardWeek(), 1),
            $"18000000 {Convert.ToHexString("2024-03-01T12:00:00.000Z"u8)} 01000000 14 0500 02000000 02000000 06000000 "
            + "00000000 00000000 01000000"),
        ["mastery"] = (new DadevOzoruMasteryData(5, 6, 0.5f), "0500 0600 0000003F"),
        ["game event"] = (new GameEventData { gameMode = (GameMode)11, requiredTrophies = 2, claimStatus = GameEventClaimStatus.Claimable },
            $"{NoText} 0B 0200 {string.Concat(Enumerable.Repeat(NoText, 16))} {NoTime} 01 00000000 FFFFFFFF"),
    };

    /// <summary>
    /// Passes only the keys to the theory, so each case runs under a short name and the test looks
    /// up its record.
    /// </summary>
    public static TheoryData<string> Names => [.. cases.Keys];

    /// <summary>
    /// Covers writing only; EveryRecordTests covers reading, with generated values.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void Record_has_its_wire_form(string name) => Assert.Equal(Wire.Bytes(cases[name].Hex), Wire.Write(cases[name].Record));

    /// <summary>
    /// Sets the pass price after construction. In the table it appears as 04 32000000 28000000: the
    /// price type, then 50 and 40.
    /// </summary>
    private static ZephorPassData PassSoldForGems()
    {
        var pass = new ZephorPassData(3, "A", May, May, new() { [1] = Animal.Paw }, new() { [2] = Animal.Rarez },
            [new ZephorPassTier(1, 20, Item.Coins(5), Item.Coins(6))], Item.Coins(7), 200, 9, Rarity.Epic);
        pass.passPrice = VirtualPrice.Gems(50, 40);
        return pass;
    }

    [Fact]
    public void Animal_progress_reads_its_costs_last_and_widened()
    {
        var progress = new UserAnimalData();
        // The fields take 1, 1, 2, 4, 1, 2 and 2 bytes. The two costs at the end, 6400 for 100 and
        // 2800 for 40, are two bytes wide on the wire but held as uint, and writing narrows them
        // again.
        progress.Deserialize(Wire.Reader("03 05 0C00 E8030000 02 6400 2800"));

        Assert.Equal(((Animal)3, 5, 12, 1000u, 2, 100u, 40u), (progress.animal, progress.level, progress.experience, progress.trophies,
            progress.starQuality, progress.nextCoinsToUpgrade, progress.nextExpToUpgrade));
        Assert.Equal("03 05 0C00 E8030000 02 6400 2800".Replace(" ", ""), Convert.ToHexString(Wire.Write(progress)));
    }

    [Fact]
    public void Stored_custom_game_has_its_own_loadout_order()
    {
        var writer = new RedisDataWriter();
        new CustomGameData("g", "A", new CompressedMap(), 2, 3, [user]).WriteStored(writer);

        // The loadout built as 1, 2, 3, 4 is stored as 4~2~1~3, followed by the animal 5, whereas
        // the wire form keeps 1 to 4 in order. Reading back with ReadStored checks that the reader
        // follows the same order, since a mismatch would swap slots without an error.
        Assert.Equal("g~A#0001~~0~0~0~0~0~0~0~2~3~1~A#0001~7~1~4~2~1~3~5~9", writer.ToString());
        Assert.Equal(user, CustomGameData.ReadStored(new RedisDataReader(writer.ToString())).userGroups["A"]);
    }

    [Fact]
    public void A_rune_loadout_read_keeps_the_slots_that_the_record_does_not_name()
    {
        var loadout = RuneLoadoutOf((RuneType.Offense, 0), (RuneType.Defense, 7));
        // The bytes hold one entry: slot 02, Defense, with rune 9. Defense changes from 7 to 9,
        // while Offense, which is not mentioned, keeps its entry.
        loadout.Deserialize(Wire.Reader("0100 02 0900"));

        Assert.Equal((true, 0, 9, false), (loadout.Contains(RuneType.Offense), (int)loadout.Get(RuneType.Offense),
            (int)loadout.Get(RuneType.Defense), loadout.IsEmpty));
        // A slot set to rune 0 counts for Contains but not for IsEmpty, so a loadout with nothing
        // but such slots is empty.
        Assert.True(RuneLoadoutOf((RuneType.Offense, 0)).IsEmpty);
    }

    private static RuneLoadout RuneLoadoutOf(params (RuneType Type, ushort Id)[] slots)
    {
        var loadout = new RuneLoadout();
        foreach (var (type, id) in slots)
        {
            loadout.Set(type, id);
        }

        return loadout;
    }

    [Fact]
    public void Character_prices_refuse_a_repeated_rarity_where_other_maps_keep_the_last_value()
    {
        // Dropping eight hex digits removes the four-byte count and leaves one key with its price.
        // Written twice behind a count of 2, it forms a map that names the same rarity twice.
        string price = Convert.ToHexString(Wire.Write(new AnimalPriceData(new() { [Rarity.Epic] = VirtualPrice.Coins(5, 5) })))[8..];
        Assert.Throws<InvalidDataException>(() => Wire.Reader($"02000000 {price} {price}").Get<AnimalPriceData>());

        // The key "a" comes first with 1 and then with 2, and the second value stays. Both
        // behaviours are pinned, so the two maps can't share one reading routine without a choice
        // for duplicates.
        var config = Wire.Reader("0200 01000000 61 01000000 01000000 61 02000000").Get<ClientUIConfigData>();
        Assert.Equal(2u, config.hideBeforeTrophies["a"]);
    }
}
