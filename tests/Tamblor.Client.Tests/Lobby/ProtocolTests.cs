/*
 * Pins down the lobby protocol from both ends: requests are compared byte for byte, and answers
 * are read from hand-made bytes. Further tests use reflection to match protocol codes with their
 * readers, and follow messages through the event bus to subscribers. The last group runs live
 * parts on a HeadlessHost, whose clock moves only when a test steps or advances it: the TCP
 * connection, the matchmaking alarm and the region preferences. The event bus, game log and
 * preferences are static, so a test that uses them resets the bus, removes its log handler or sets
 * its own stored value first.
 */
using System.Net;
using System.Net.Sockets;
using System.Reflection;
using Tamblor.Client.Events;
using Tamblor.Client.Lobby;
using Tamblor.Common.Data;
using Tamblor.Common.Network;
using Tamblor.Common.Shop;
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Client.Tests.Lobby;

public sealed class ProtocolTests
{
    /// <summary>
    /// The first byte is the protocol code. Numbers are little-endian, and a string is a four-byte
    /// length followed by its bytes. Setting 250 trophies gives FE, 04, 01, then FA00 and three
    /// bytes of padding; -3 travels as FDFF. Loading map "ab" fills 1 + 4 + 2 bytes and 57 zeros,
    /// 64 in all. Animal.None is left out of the daily claim altogether, so that request is its
    /// code alone.
    /// </summary>
    public static TheoryData<NetworkDataWriter, string> Requests => new()
    {
        { PacketFactory.Animals.Save(Animal.Dovuv), "3A01" },
        { PacketFactory.Animals.Upgrade(Animal.Rarez), "6E02" },
        { PacketFactory.DebugPackets.ResetProgress(), "FE00" },
        { PacketFactory.DebugPackets.SetTrophy(Animal.Dovuv, 250), "FE0401FA00000000" },
        { PacketFactory.DebugPackets.AddTrophy(Animal.Rarez, -3), "FE0102FDFF000000" },
        { PacketFactory.Shop.RequestPurchase("abcde"), "44050000006162636465000000000000" },
        { PacketFactory.MatchMaking.Confirm(0x0102), "210201000000000000" },
        { PacketFactory.Friends.RespondToFriendRequest("a", true), "0A01010000006100" },
        { PacketFactory.Party.RespondToPartyInvite("a#0001", true), "16060000006123303030310100000000" },
        { PacketFactory.TrophyRoad.Claim(0x0102, Animal.Dovuv), "68020101" },
        { PacketFactory.QYIdAuth.VerifyLogin("a", "1"), "D2010000006101000000310000000000" },
        { PacketFactory.Progression.ClaimSeasonalDaily(Animal.None), "66" },
        { PacketFactory.Progression.ClaimSeasonalDaily(Animal.Dovuv), "6601" },
        { PacketFactory.Mail.Claim("a", Animal.Dovuv), "3501000000610100" },
        { PacketFactory.Leaderboards.Request(true, false, Animal.Dovuv), "5A010001" },
        { PacketFactory.Maps.Load("ab"), "2D020000006162" + new string('0', 2 * 57) },
        { PacketFactory.Party.SetGameMode((GameMode)3), "2503" },
        { PacketFactory.GameModeEvent.ClaimFreeKeys((GameMode)3, 2), "260302" },
        { PacketFactory.DebugPackets.AddCosmetics([1, 0x0203]), "FE03020100030200" },
    };

    /// <summary>
    /// The writers are built when the test runs, not during discovery, because xUnit cannot
    /// serialize them into separate test cases. Comparing Data rather than Written makes the unused
    /// tail of the buffer part of the check.
    /// </summary>
    [Theory]
    [MemberData(nameof(Requests), DisableDiscoveryEnumeration = true)]
    public void A_request_travels_padded_to_its_capacity(NetworkDataWriter request, string bytes) =>
        Assert.Equal(bytes, Convert.ToHexString(request.Data));

    /// <summary>
    /// Register publishes its packet on the SEND event, so the test has to listen before calling. A
    /// null name is written just like an empty one, as a length of zero. The 02 after the two names
    /// is the platform, and six zero bytes fill the buffer to 16.
    /// </summary>
    [Fact]
    public void Registering_sends_its_own_request_with_the_platform_after_the_names()
    {
        GlobalEvents.Reset();
        List<NetworkDataWriter> sent = [];
        GlobalEvents.Sub<NetworkDataWriter>(EventConstants.LobbyConnection.SEND, sent.Add);

        PacketFactory.Register("", null!);

        Assert.Equal("03" + "00000000" + "00000000" + "02" + "000000000000", Convert.ToHexString(Assert.Single(sent).Data));
    }

    [Fact]
    public void A_message_names_only_itself_in_a_log_but_an_upgrade_tells_its_numbers()
    {
        var upgrade = new UpgradeResponseDAO(LobbyResponseCode.OK)
        {
            UpgradedAnimal = Animal.Dovuv,
            NewLevel = 3,
            NewCoins = 70,
            NewExp = 5,
            NextCoinsToUpgrade = 40,
            NextExpToUpgrade = 60,
        };

        // A message without its own text shows its type name, so the token it holds stays out of
        // log lines.
        Assert.Equal("AuthTokenDAO", new AuthTokenDAO("secret").ToString());
        Assert.Equal("[Upgrade Response DAO] Dovuv | Lvl: 3 | Coins: 70 | Exp: 5 | Next C:40 | Next Exp: 60", upgrade.ToString());
    }

    [Fact]
    public void Collection_answers_read_an_upgrade_in_its_narrow_numbers_two_ability_blocks_and_box_pools_keyed_once()
    {
        // Coins travel in four bytes, but experience and both next costs in two, widened to uint
        // after reading. The value 65535 is the largest that fits and would turn negative if it
        // were read as signed.
        var dao = UpgradeResponseDAO.Create(Written(
            (byte)LobbyResponseCode.OK, (byte)Animal.Rarez, (byte)3, 70u, (ushort)65535, (ushort)40, (ushort)60, (byte)1, Item.Coins(5)));
        Assert.Equal((Animal.Rarez, (byte)3, 70u, 65535u, 40u, 60u), (dao.UpgradedAnimal, dao.NewLevel, dao.NewCoins, dao.NewExp,
            dao.NextCoinsToUpgrade, dao.NextExpToUpgrade));
        Assert.Equal(ItemType.Coins, Assert.Single(dao.Rewards).type);
        // A refusal is the code alone. The rewards are then an empty list and not null, so callers
        // can loop over them without a check.
        Assert.True(UpgradeResponseDAO.Create(new NetworkDataReader([151])) is { LobbyResponseCode: LobbyResponseCode.InsufficientCoins, Rewards: [], NewCoins: 0 });

        // After the counter come two blocks of the same shape: a cooldown, a parameter count, then
        // name and value pairs. The current block has one pair and the next has none, which must
        // read as an empty dictionary. Parameter values stay text.
        var ability = AbilityConfigurationDAO.Create(Written(
            (byte)Animal.Dovuv, (ushort)AbilityType.Whirlwind, (byte)2, (byte)1, 9, 1.5f, (byte)1, "range", "3", 1f, (byte)0));
        Assert.Equal((9, 1.5f, "3", 1f, 0), (ability.Counter, ability.CurrentData.cooldown, ability.CurrentData.parameters!["range"],
            ability.NextData.cooldown, ability.NextData.parameters!.Count));

        Assert.Empty(BoxDropPoolVisualDAO.Create(Written((byte)1, "box-a", (byte)0)).BoxPoolVisualConfigs["box-a"]);
        // A repeated box id makes the read throw. This is stricter than the profile, party and
        // price readers tested below, where the last value wins.
        Assert.Throws<InvalidDataException>(() => BoxDropPoolVisualDAO.Create(Written((byte)2, "box-a", (byte)0, "box-a", (byte)0)));

        // The runtime type decides the width, so narrow fields need a cast at the call: a bare 9
        // is written as four bytes. A type with no case throws, so a mistake in a test does not go
        // out in a wrong width.
        static NetworkDataReader Written(params object[] fields)
        {
            var writer = new NetworkDataWriter();
            foreach (var field in fields)
            {
                Action put = field switch
                {
                    byte value => () => writer.Put(value),
                    ushort value => () => writer.Put(value),
                    int value => () => writer.Put(value),
                    uint value => () => writer.Put(value),
                    float value => () => writer.Put(value),
                    string value => () => writer.Put(value),
                    Item value => () => writer.Put(value),
                    _ => throw new ArgumentException("No wire form for " + field),
                };
                put();
            }

            return new NetworkDataReader(writer.ToArray());
        }
    }

    [Theory]
    [InlineData(ShopRecommendationType.ZephorPass, "04", null, 0u)]
    [InlineData(ShopRecommendationType.Boxes, "0100", 0, 0u)]
    [InlineData(ShopRecommendationType.NotEnoughCurrency, "020090010000", 0, 400u)]
    public void A_recommendation_of_the_pass_carries_no_products_and_one_of_missing_currency_ends_with_its_amount(
        ShopRecommendationType type, string bytes, int? products, uint amount)
    {
        // A pass recommendation ends after its type, so Products is null, whereas a count of zero
        // gives an empty array. For missing currency the amount follows the products: 90010000 is
        // 0x0190, which is 400.
        var dao = ShopRecommendationDAO.Create(new NetworkDataReader(Convert.FromHexString(bytes)));

        Assert.Equal((type, products, amount), (dao.Type, dao.Products?.Length, dao.OriginalAmount));
    }

    [Fact]
    public void A_refused_pass_claim_still_carries_its_progress_and_prompt_but_a_refused_mail_claim_ends_after_its_code()
    {
        // After the code 50 come the pass id 2, the keys as two bytes, 0500 for 5, and the tier 3.
        // These are read although the claim was refused, and only the reward is missing.
        var pass = ZephorPassResponseDAO.Create(new NetworkDataReader(Convert.FromHexString("50" + "02" + "0500" + "03" + "0000" + "0000" + "00")));
        Assert.True(pass is { ResponseCode: LobbyResponseCode.AlreadyClaimed, Reward: null, PromptUpsellBoxData.shouldUpsell: false });
        Assert.Equal((2, 5, 3), (pass.ProgressData.id, pass.ProgressData.keys, pass.ProgressData.currentTier));

        // The trailing FF is not part of the message. Reading it back afterwards proves that the
        // reader stopped right after the code; one field more would have consumed it and shifted
        // whatever follows.
        var reader = new NetworkDataReader(Convert.FromHexString("010000006150FF"));
        var mail = MailClaimDAO.Deserialize(reader);
        Assert.True(mail is { MailId: "a", Response: LobbyResponseCode.AlreadyClaimed, Items: null, PromptUpsellBoxData.shouldUpsell: false });
        Assert.Equal(0xFF, reader.GetByte());
    }

    [Fact]
    public void Rewards_that_are_not_granted_read_short_while_an_event_claim_always_carries_its_list()
    {
        List<LogEntry> logged = [];
        void Keep(LogEntry entry) => logged.Add(entry);
        // The log event is static, so the handler is removed in the finally block; otherwise it
        // would go on collecting entries from later tests.
        GameLog.Written += Keep;
        try
        {
            // An emoji item is no chest: the result stands without one.
            var chest = FreeChestDAO.Deserialize(Reader("01 04 0100 0C00"));
            Assert.True(chest is { Result: true, Chest: null });
            Assert.Contains(new LogEntry(LogSeverity.Error, "Free chest!!"), logged);
        }
        finally
        {
            GameLog.Written -= Keep;
        }

        var events = DescribeGameEventDAO.Create(Reader("00 00"));
        Assert.Equal((0, 0), (events.StaticEvents.Count, events.DynamicEvents.Count));

        // Here a zero count follows the code even though the claim was refused, and it reads as an
        // empty list. The calendar and trophy road answers below have no such count and leave
        // their reward null. In all three, the FF shows where reading ended.
        var refusedEvent = Reader("01000000 61 50 00 FF");
        Assert.True(ClaimGameEventDAO.Create(refusedEvent) is { EventId: "a", ResponseCode: LobbyResponseCode.AlreadyClaimed, Reward: [] });
        Assert.Equal(0xFF, refusedEvent.GetByte());

        var refusedDay = Reader("01000000 61 50 FF");
        Assert.True(CalendarResponseDAO.Create(refusedDay) is { Calendar: "a", Response: LobbyResponseCode.AlreadyClaimed, Item: null });
        Assert.Equal(0xFF, refusedDay.GetByte());

        var refusedStop = Reader("50 FF");
        Assert.True(TrophyRoadResponseDAO.Create(refusedStop) is { Threshold.reward: null, PromptUpsellBoxData.shouldUpsell: false });
        Assert.Equal(0xFF, refusedStop.GetByte());

        // Spaces only separate the fields for the human eye; FromHexString rejects them, so they
        // are stripped first.
        static NetworkDataReader Reader(string hex) => new(Convert.FromHexString(hex.Replace(" ", "")));
    }

    [Fact]
    public void Store_prices_read_as_hundredths_with_the_upper_case_currency_under_ids_of_any_case()
    {
        var writer = new NetworkDataWriter();
        writer.Put(new ShopCatalog());
        writer.Put(new ShopCatalog());
        writer.Put((byte)0);
        writer.Put("eur");
        writer.Put((byte)5);
        // Five rows give four prices, because gems-d and GEMS-D are the same key and the later
        // 1250 replaces 7. Trailing zeros are dropped: 500 becomes "5 EUR" and 1250 becomes "12.5
        // EUR".
        foreach (var (id, hundredths) in new[] { ("gems-a", 499), ("gems-b", 500), ("gems-c", 0), ("gems-d", 7), ("GEMS-D", 1250) })
        {
            writer.Put(id);
            writer.Put(hundredths);
        }

        writer.Put((ushort)1);
        writer.Put("welcome");
        writer.Put("pack");

        var shop = ShopDataDao.Create(new NetworkDataReader(writer.ToArray()));

        Assert.Equal(("4.99 EUR", "5 EUR", "0 EUR", "12.5 EUR", 4),
            (shop.SteamPrices["gems-a"], shop.SteamPrices["Gems-B"], shop.SteamPrices["gems-c"], shop.SteamPrices["gems-d"], shop.SteamPrices.Count));
        Assert.Equal("pack", shop.OfferAdKeys["welcome"]);
    }

    /// <summary>
    /// The names are compared as a sequence, so renaming a field, moving it or turning it into a
    /// property fails the test.
    /// </summary>
    [Fact]
    public void The_pity_counters_are_public_fields_in_wire_order() =>
        Assert.Equal(["softPity", "mediumPity", "hardPity", "hyperPity"],
            typeof(PityUpdatedDAO).GetFields(BindingFlags.Public | BindingFlags.Instance).Select(field => field.Name));

    [Fact]
    public void A_joined_party_tells_each_state_as_it_is_read_and_a_repeated_tag_keeps_its_last_state()
    {
        // The wire order is the leader, one byte, the event, then a count and pairs of tag and
        // state. The log differs from it: the event line comes last, after the states. Both states
        // of the repeated tag are logged, but the dictionary keeps InGame alone.
        var writer = new NetworkDataWriter();
        writer.Put("Lead#0001");
        writer.Put((byte)0);
        writer.Put("event");
        writer.Put((byte)2);
        writer.Put("Cat#0002");
        writer.Put((byte)UserState.Idle);
        writer.Put("Cat#0002");
        writer.Put((byte)UserState.InGame);
        List<string> logged = [];
        void Keep(LogEntry entry) => logged.Add(entry.Message);
        GameLog.Written += Keep;
        try
        {
            var accept = PartyAcceptDAO.Create(new NetworkDataReader(writer.Data));
            Assert.Equal(UserState.InGame, Assert.Single(accept.States).Value);
        }
        finally
        {
            GameLog.Written -= Keep;
        }

        Assert.Equal(["<color=lime>GOT Cat#0002 WITH Idle</color>", "<color=lime>GOT Cat#0002 WITH InGame</color>",
            "<color=lime>JOINED PARTY WITH GAME EVENT event</color>"], logged);
    }

    [Fact]
    public void Friend_and_presence_records_keep_their_own_field_orders_and_an_absent_pool_entry_leaves_its_time_unread()
    {
        static NetworkDataReader Bytes(string hex) => new(Convert.FromHexString(hex));
        const string Tag = "010000004B"; // "K"
        const string Outfit = "0100020003000400"; // outfit, hat, weapon, bomb

        // A friend entry has its animal before the outfit and a presence record has it after, so
        // the two readers cannot share one layout. In the first, 04 is the state and 01 the
        // animal; in the second, 03 is the state and the final 02 the animal.
        var added = FriendAddDAO.Create(Bytes(Tag + "04" + "01" + Outfit)).Entry;
        var presence = UserStateDAO.Create(Bytes(Tag + "03" + Outfit + "02")).UserEntry;
        // The first byte says the player is not in the pool and the second is the code. No
        // timestamp follows, so the property keeps its default, DateTime.MinValue.
        var pool = PartyFinderDao.Create(Bytes("0003"));
        var answer = FriendResponseDAO.Create(Bytes(Tag + "05"));

        Assert.Equal((UserState.InGame, Animal.Dovuv, (ushort)1, false), (added.state, added.animal, added.loadout.outfit, added.InParty));
        Assert.Equal((UserState.Matchmaking, Animal.Rarez, (ushort)4), (presence.state, presence.animal, presence.loadout.bomb));
        Assert.Equal((false, LobbyResponseCode.InvalidInput, DateTime.MinValue), (pool.IsInPool, pool.Code, pool.Timestamp));
        // The tag arrives as a bare "K" and turns into "K#0001" when converted to a string.
        Assert.Equal(("K#0001", LobbyResponseCode.Taken), ((string)answer.TargetUserTag, answer.ResponseCode));
    }

    [Fact]
    public void A_profile_reads_in_wire_order_with_every_character_owned_and_a_repeated_key_keeping_its_last_value()
    {
        var writer = new NetworkDataWriter();
        writer.Put((byte)LobbyResponseCode.OK);
        writer.Put("Cat#0002");
        writer.Put((byte)2);
        writer.Put("wins");
        writer.Put(3);
        writer.Put("wins");
        writer.Put(5);
        writer.Put((byte)2);
        // The same character is written twice with levels 2 and 7. One entry must remain, with
        // level 7, and the next experience of 80 widened from two bytes to uint.
        foreach (var level in new byte[] { 2, 7 })
        {
            writer.Put((byte)Animal.Rarez);
            writer.Put(level);
            writer.Put((ushort)40);
            writer.Put(90u);
            writer.Put((byte)1);
            writer.Put((ushort)60);
            writer.Put((ushort)80);
        }

        new Loadout(1, 2, 3, 4).Serialize(writer);
        writer.Put((byte)Animal.Dovuv);
        writer.Put((byte)3);
        writer.Put((byte)1);
        writer.Put(500u);
        writer.Put(650u);
        writer.Put((byte)Animal.Bjorn);
        writer.Put((byte)2);
        writer.Put(77u);
        var reader = new NetworkDataReader(writer);

        var profile = UserProfileDAO.Create(reader);
        var rarez = Assert.Single(profile.AnimalDatas!).Value;
        Assert.Equal(((byte)7, true, 80u), (rarez.level, rarez.isOwned, rarez.nextExpToUpgrade));
        Assert.Equal(("Cat#0002", 5, new Loadout(1, 2, 3, 4), Animal.Dovuv, new TrophyRoadLeague(3, 1)),
            (profile.UserTag.userTag, profile.Stats!["wins"], profile.Loadout, profile.Animal, profile.TrophyRoadLeague));
        // Remaining must be 0: a reader that skipped a field at the end could still get the
        // earlier values right, but would leave bytes behind.
        Assert.Equal((500u, 650u, Animal.Bjorn, (GameMode)2, 77u, 0),
            (profile.TotalTrophies, profile.HighestTrophies, profile.FavoriteAnimal, profile.FavoriteGameMode, profile.LeaguePoints, reader.Remaining));
    }

    [Fact]
    public void An_answer_that_refuses_or_is_under_way_is_its_first_byte_alone_and_leaves_the_rest_unset()
    {
        // The reader holds a single byte, so there is nothing from which a further field could be
        // filled. Callers must look at the code or stage first, since the other members stay null
        // or zero.
        static NetworkDataReader One(byte first) => new([first]);
        const byte NotFound = (byte)LobbyResponseCode.NotFound;

        var profile = UserProfileDAO.Create(One(NotFound));
        Assert.Equal((null, null, null, null), (profile.UserTag.userTag, profile.Stats, profile.AnimalDatas, profile.GameModes));
        Assert.Null(RequestMapInfoDAO.Create(One(NotFound)).Maps);
        Assert.Null(CreateMapResponseDAO.Create(One(NotFound)).MapId);
        var load = LoadMapResponseDAO.Create(One(NotFound));
        Assert.Equal((null, null), (load.MapId, load.Map));
        var start = CustomGameStartDAO.Create(One(CustomGameStage.Preparing));
        Assert.Equal((null, null, 0), (start.Secret, start.HostName, start.Port));
        // For a leave, the byte 1 means it did not succeed, so it must not be taken for a true
        // flag.
        var leave = CustomGameLeaveDAO.Create(One(1));
        Assert.Equal((false, null), (leave.Success, leave.UserTag.userTag));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_match_result_reads_its_rewards_in_order_and_energy_only_when_flagged(bool updatesEnergy)
    {
        var writer = new NetworkDataWriter();
        writer.Put((byte)Animal.Rarez);
        writer.Put((sbyte)-3);
        writer.Put((ushort)2);
        writer.Put((byte)2);
        Item.Coins(5).Serialize(writer);
        Item.Gems(1).Serialize(writer);
        writer.Put((short)-4);
        // The flag is always written, and the energy block follows only when it is true. Without
        // it the energy stays at its zero defaults.
        writer.Put(updatesEnergy);
        if (updatesEnergy)
        {
            // The order is value, maximum, regeneration amount and cycle length in milliseconds,
            // each as a four-byte int, followed by the time as the eight-byte long from ToBinary.
            Array.ForEach([3, 10, 1, 60000], writer.Put);
            writer.Put(new DateTime(2030, 1, 2, 0, 0, 0, DateTimeKind.Utc).ToBinary());
        }

        var result = MatchResultDAO.Create(new NetworkDataReader(writer.ToArray()));

        Assert.Equal((Animal.Rarez, (sbyte)-3, (ushort)2, (short)-4), (result.Animal, result.TrophiesDelta, result.DoublersConsumed, result.LeaguePointGain));
        Assert.Equal([(ItemType.Coins, 5), (ItemType.Gems, 1)], result.Rewards.Select(item => (item.type, (int)item.quantity)));
        Assert.Equal(updatesEnergy ? (3, 10, 1, 60000) : (0, 0, 0, 0),
            (result.UserEnergy.value, result.UserEnergy.max, result.UserEnergy.regenAmount, result.UserEnergy.regenCycleDurationMs));
    }

    [Fact]
    public void A_resolver_answer_gives_its_addresses_and_nonsense_gives_none()
    {
        // The resolver answers in JSON whose names differ in case, such as "data" and "TTL". The
        // trailing dot of the host name is kept, and text that is not JSON gives null instead of
        // an exception.
        var answer = DnsTools.Parse("""
            {"Status":0,"Question":[{"name":"lobby.example.","type":1}],"Answer":[{"name":"lobby.example.","type":1,"TTL":60,"data":"10.0.0.7"}]}
            """);

        Assert.Equal((0, "lobby.example.", "10.0.0.7", 60), (answer!.Status, answer.Question![0].Name, answer.Answer![0].Data, answer.Answer[0].Ttl));
        Assert.Null(DnsTools.Parse("not json"));
    }

    [Fact]
    public void Twenty_codes_have_no_reader_and_a_received_message_is_published_as_its_own_type()
    {
        // A new protocol code fails the comparison below until it gets a reader or joins this
        // list, and a new reader also changes the count of 98.
        LobbyProtocol[] unread =
        [
            LobbyProtocol.Regions, LobbyProtocol.PartyKick, LobbyProtocol.Rankings, LobbyProtocol.MailDelete, LobbyProtocol.MatchmakingQueueInfo,
            LobbyProtocol.MtxCancel, LobbyProtocol.MtxConfirm, LobbyProtocol.MtxFinalize, LobbyProtocol.MtxCurrency, LobbyProtocol.MtxConfirmSteam,
            LobbyProtocol.NotificationToken, LobbyProtocol.PurchaseBoxes, LobbyProtocol.PurchaseUpsellBoxes, LobbyProtocol.ClaimSevenDaily,
            LobbyProtocol.ClaimSeasonalDaily, LobbyProtocol.ClaimTrophyRoad, LobbyProtocol.PurchaseCosmeticPart, LobbyProtocol.MailRead,
            LobbyProtocol.MatchmakingReset, LobbyProtocol.PurchaseAnimal,
        ];
        // GetMethods without flags returns public methods only, so a marked reader that is not
        // public would count as missing.
        var read = typeof(DataAccessObject).Assembly.GetTypes().SelectMany(type => type.GetMethods())
            .SelectMany(method => method.GetCustomAttributes<DAOAttribute>()).Select(marker => marker.protocol).ToHashSet();

        Assert.Equal(unread.Order(), Enum.GetValues<LobbyProtocol>().Where(code => !read.Contains(code)).Order());
        Assert.Equal(98, read.Count);

        GlobalEvents.Reset();
        ServerMessageDAO? got = null;
        GlobalEvents.Sub<ServerMessageDAO>("LOBBY-DAO-ServerMessage", message => got = message);
        var writer = new NetworkDataWriter();
        writer.Put((byte)ServerMessageChannel.Notice);
        writer.Put((byte)ServerMessageType.String);
        writer.Put("hello");
        DataAccessObject.Deserialize(LobbyProtocol.ServerMessage, new NetworkDataReader(writer));
        Assert.Equal((ServerMessageChannel.Notice, "hello", LobbyProtocol.ServerMessage), (got!.Channel, got.ServerMessage, got.NetProtocol));

        // The two bytes stand where channel and type were written above. The pair 0 and 2 makes
        // the read throw, so no half-read message reaches subscribers.
        Assert.Throws<ArgumentOutOfRangeException>(() => DataAccessObject.Deserialize(LobbyProtocol.ServerMessage, new NetworkDataReader([0, 2])));
    }

    [Fact]
    public void A_message_told_to_notify_publishes_itself_as_its_own_type_whatever_it_is_given()
    {
        GlobalEvents.Reset();
        List<object> got = [];
        GlobalEvents.Sub<ServerMessageDAO>("lobby-dao-Ping", got.Add);
        GlobalEvents.Sub<string>("lobby-dao-Ping", got.Add);
        var message = new ServerMessageDAO(ServerMessageChannel.LobbyPopup, ServerMessageType.String, "hi");

        // The argument has no effect: the message publishes itself, and the subscriber for strings
        // hears nothing. It was built by hand without a protocol code and goes out under Ping.
        message.Notify("ignored");

        Assert.Equal([message], got);
        var messages = typeof(DataAccessObject).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(DataAccessObject)) && !type.IsAbstract);
        // Each concrete message must declare Notify itself. An inherited one would fail here,
        // because publishing relies on the message's own type to find the subscribers for that
        // type.
        Assert.All(messages, type => Assert.Equal(type, type.GetMethod(nameof(DataAccessObject.Notify))!.DeclaringType));
    }

    [Theory]
    [InlineData(false, false, 2)]
    [InlineData(true, false, 1)]
    [InlineData(false, true, 3)]
    [InlineData(true, true, 1)]
    public void A_subscription_hears_received_and_mocked_messages_in_the_way_its_flags_ask(bool subOnce, bool persistently, int heard)
    {
        GlobalEvents.Reset();
        // One message is mocked before the subscription, then one is received and another mocked
        // after it. A plain subscription hears the last two, a persistent one also gets the
        // earlier message and reaches three, and subOnce stops at one in both forms.
        LobbyConnection.Mock(LobbyProtocol.Ping, new PongDao());
        int calls = 0;

        LobbyConnection.Sub<PongDao>(LobbyProtocol.Ping, _ => calls++, subOnce, persistently);
        DataAccessObject.Deserialize(LobbyProtocol.Ping, new NetworkDataReader([]));
        LobbyConnection.Mock(LobbyProtocol.Ping, new PongDao());

        Assert.Equal(heard, calls);
    }

    [Fact]
    public void No_code_has_two_readers()
    {
        // Kept as a plain sequence: the set used in the test of unread codes would swallow a
        // duplicate and hide a second reader.
        var codes = typeof(DataAccessObject).Assembly.GetTypes().SelectMany(type => type.GetMethods())
            .SelectMany(method => method.GetCustomAttributes<DAOAttribute>()).Select(marker => marker.protocol);

        Assert.Distinct(codes);
    }

    [Fact]
    public void Frames_of_both_forms_arrive_whole_and_a_peer_that_never_reads_blocks_nothing()
    {
        using var host = new HeadlessHost();
        host.Clock.FrameLength = TimeSpan.Zero; // However busy the machine is, the connect must not time out.
        // Port 0 lets the system pick a free port, which is read back from LocalEndpoint when
        // connecting.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        List<ConnectionClosureReason> closures = [];
        using var connection = new TcpConnection(closures.Add);
        var opening = connection.Open("127.0.0.1", ((IPEndPoint)listener.LocalEndpoint).Port);
        using var peer = listener.AcceptSocket();
        // Opening finishes only while the host is being stepped, so awaiting it here without steps
        // could hang.
        StepUntil(host, () => opening.IsCompleted);
        // The lengths 65534 and 65535 sit at the upper end of what sixteen bits can count, with
        // tiny frames before and after to show that the boundaries stay in step.
        byte[][] payloads = [[1], new byte[65534], new byte[65535], [2, 3]];

        // The peer never reads this largest payload, so Send has to return without waiting for it
        // to be taken.
        connection.Send(new byte[LobbyFrame.MaxPayloadLength]);
        // Pieces of 1021 bytes do not line up with the frames, so frames are split across pieces
        // and must be put together again.
        foreach (var piece in payloads.SelectMany(payload => LobbyFrame.Encode(payload)).Chunk(1021))
        {
            peer.Send(piece);
        }

        // Ending the peer's side closes the connection as Dropped. Frames that arrived before the
        // closure must still be there to receive, in the order they were sent.
        peer.Shutdown(SocketShutdown.Send);
        StepUntil(host, () => closures.Count > 0);

        Assert.Equal([ConnectionClosureReason.Dropped], closures);
        Assert.All(payloads, sent => Assert.True(connection.TryReceive(out var got) && got.Unread.SequenceEqual(sent)));
    }

    [Fact]
    public void Only_a_trip_through_the_queue_that_never_ends_raises_the_alarm()
    {
        using var host = new HeadlessHost();
        List<string> alarms = [];
        MatchmakingSession stuck = new(() => alarms.Add("stuck")), served = new(() => alarms.Add("served"));
        stuck.Start();
        served.Start();

        host.Advance(59);
        // Confirming neither stops nor restarts the countdown: the alarm still comes within 61
        // seconds of the start. Had it restarted at 59, the two seconds left would not be enough.
        stuck.Confirm();
        served.End();
        host.Advance(2);

        Assert.Equal(["stuck"], alarms);
    }

    [Theory]
    [InlineData("""{"regions":[{"id":9,"ip":"x"}]}""", "050109,05020403")]
    [InlineData("not json", "05020403")]
    [InlineData("{}", "05020403")]
    public void The_stored_order_of_regions_is_sent_before_the_measured_one(string stored, string requests)
    {
        using var host = new HeadlessHost();
        GlobalEvents.Reset();
        List<string> sent = [];
        GlobalEvents.Sub<NetworkDataWriter>(EventConstants.LobbyConnection.SEND, writer => sent.Add(Convert.ToHexString(writer.Written)));
        Preferences.SetString(MatchRegionPreferences.KEY, stored);

        // A readable stored order goes out first: 05 is the code, 01 the count and 09 the region.
        // An unreadable or empty one sends nothing, so the measured order, 4 then 3, is the sole
        // request. In each case the measured order ends up stored.
        var work = MatchRegionPreferences.SendRegionPreferencesToServer(
            new VersionDao(LobbyResponseCode.OK, [new(4, ""), new(3, "")], 2, 500, []));
        StepUntil(host, () => work.IsCompleted);

        Assert.Equal(requests, string.Join(',', sent));
        Assert.Equal([new(4, ""), new(3, "")], MatchRegionPreferences.Get().regions);
    }

    /// <summary>
    /// Each check first steps the host, because its work moves on only then. The limit is 30
    /// seconds of real time, not of the host's clock, and running out fails the test.
    /// </summary>
    private static void StepUntil(HeadlessHost host, Func<bool> condition) => Assert.True(SpinWait.SpinUntil(
        () =>
        {
            host.Step();
            return condition();
        },
        TimeSpan.FromSeconds(30)));
}
