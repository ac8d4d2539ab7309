/*
 * Checks how the user session reacts to lobby traffic and to direct calls. A test logs in with a
 * snapshot it may adjust, then feeds messages through Receive or LobbyConnection.Mock, or calls
 * User itself, and reads back balances, party, friends, events and notices. The session under test
 * and the helpers around it come from the LobbyTest base class. Subscriptions are made ahead of
 * the action whose events they record, and Watch follows the login where only later events matter.
 * Tests of the tutorial user construct a UserTutorialSession and need no login. Log handlers are
 * detached in finally blocks, because the log events are static and would outlive a failed test.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.Lobby;
using Tamblor.Common.Data;
using Tamblor.Common.Network;
using ItemType = Tamblor.Common.Items.ItemType;

namespace Tamblor.Client.Tests.Lobby;

public sealed class UserSessionTests : LobbyTest
{
    [Fact]
    public void A_login_fills_in_what_the_snapshot_leaves_out()
    {
        // Only the event that asks for no trophies opens its mode: Paint ends up in GameModes,
        // while Crown, with requiredTrophies 1, stays out.
        LogIn(snapshot => snapshot.StaticEvents =
            [new() { eventId = "a", gameMode = GameMode.Paint }, new() { eventId = "b", gameMode = GameMode.Crown, requiredTrophies = 1 }]);

        Assert.Equal([Animal.Dovuv], User.AnimalData.Values.Where(data => data.isOwned).Select(data => data.animal));
        // Characters the user does not own have entries too, so the count is one below the number
        // of enum values. A key in AnimalData therefore says nothing about ownership; isOwned
        // does.
        Assert.Equal(Enum.GetValues<Animal>().Length - 1, User.AnimalData.Count);
        Assert.Equal([(byte)GameMode.Paint], User.GameModes);
        Assert.Contains(Loadout.Default.hat, User.Cosmetics.Hats);
        Assert.True(User.IsPartyLeader && User.PartySession.IsAlone);
        // The first byte of a sent message is its protocol id. Assert.Single also fails if the
        // login sends a second message.
        Assert.Equal((byte)LobbyProtocol.UserEmojiSave, Assert.Single(Sent)[0]);
        Assert.Empty(Notices);
    }

    [Fact]
    public void The_login_answer_carries_the_snapshot_under_its_own_names()
    {
        AuthDAO? got = null;
        // Must be subscribed before LogIn, because the answer is delivered during that call. The
        // same handler later overwrites got with the refused answer.
        LobbyConnection.Sub<AuthDAO>(LobbyProtocol.UserAuthentication, dao => got = dao);

        LogIn(snapshot =>
        {
            snapshot.Coins = 70;
            // The stream may name a character twice, but the answer is keyed by character and
            // holds one entry. Here the later value, 30 trophies, is the one that remains.
            snapshot.AnimalData = [new(Animal.Dovuv) { trophies = 1 }, new(Animal.Dovuv) { trophies = 30 }];
            // The first loadout is left empty and the second has one rune, so that Runes.Count
            // tells the two pairs apart below.
            snapshot.RuneLoadouts = [(Animal.Dovuv, new()), (Animal.Dovuv, new RuneLoadout { Runes = { [RuneType.Defense] = 9 } })];
        });

        Assert.Equal((70u, 30u), (got!.Coins, got.AnimalData.Single().Value.trophies));
        // Each pair of the stream stands in the answer; the session equips the last one of a character.
        Assert.Equal([(Animal.Dovuv, false), (Animal.Dovuv, true)], got.RuneLoadouts.Select(pair => (pair.Item1, pair.Item2.Runes.Count > 0)));
        Assert.True(User.Domain<UserRunesDomain>().IsRuneEquipped(Animal.Dovuv, RuneType.Defense));
        Assert.NotNull(got.ProgressionTable);

        // A refusal still yields a complete object: the email is an empty string and the
        // collections are empty, but the road, the table and the name price are null. A subscriber
        // has to look at Response before it reads those three.
        Receive(LobbyProtocol.UserAuthentication, LobbyResponseCode.UserNotFound);
        Assert.Equal((LobbyResponseCode.UserNotFound, "", 0), (got.Response, got.QyEmail, got.Outfits.Count + got.Friends.Count + got.AnimalData.Count));
        Assert.Equal((null, null, null), (got.TrophyRoadData, got.ProgressionTable, got.NameChangePrice));
    }

    [Fact]
    public void The_login_answer_writes_each_line_of_its_log_where_the_fields_it_tells_of_are_read()
    {
        List<string> lines = [];
        void Keep(LogEntry entry) => lines.Add(entry.Message);
        // Two separate loggers write into one list, so the order of lines can be compared across
        // both of them.
        void KeepShared(Common.Logging.Log entry) => lines.Add(entry.message);
        GameLog.Written += Keep;
        Common.Logging.Log.onLog += KeepShared;
        try
        {
            // One friend and one friend request are needed for the first two expected lines to be
            // written at all.
            LogIn(snapshot => (snapshot.Friends, snapshot.FriendRequests) =
                (["Bob#0002"], [new("Ann#0003", default, 0, Animal.Dovuv, default)]));
        }
        finally
        {
            GameLog.Written -= Keep;
            Common.Logging.Log.onLog -= KeepShared;
        }

        // Only the beginnings are compared, so the values that follow them in a line may change
        // without breaking the test.
        string[] starts = ["<color=red>Bob#0002 | ", "got friend request from Ann#0003", "<color=lime>ID 0, CurrentIndex 0", "Getting Pities",
            "Finished Pities 0 and 0", "<color=yellow> Coins: 0", "[AUTH DAO] ", "Got AuthDAO at UTC "];
        var at = starts.Select(start => lines.FindIndex(line => line.StartsWith(start, StringComparison.Ordinal))).ToArray();
        // FindIndex returns -1 for a missing line. This has to be checked apart from the order,
        // since a leading -1 would still count as sorted.
        Assert.DoesNotContain(-1, at);
        // The positions equal their own sorted copy only if the lines were written in the order of
        // the array.
        Assert.Equal(at.Order(), at);
    }

    [Fact]
    public void The_session_is_asked_of_the_bus_once_it_has_been_kept_for_three_seconds()
    {
        LogIn();
        var session = (UserSession)User;
        var asked = 0;
        // The publisher counts its calls, which is how the test sees whether GetCurrent used the
        // kept session or asked the bus. Both return the same object, so the result alone could
        // not tell.
        GlobalEvents.RegisterPublisher<IUserSessionData>(EventConstants.User.GET_SESSION, () =>
        {
            asked++;
            return session;
        });

        // At 2.9 seconds the kept session is still used and the count stays 0. The next step
        // brings the clock to 4.0, past the limit: the first GetCurrent asks the bus and keeps the
        // answer, so the second one does not ask again and the count ends at 1.
        Host.Advance(2.9);
        Assert.Same(session, UserSession.GetCurrent());
        Assert.Equal(0, asked);
        Host.Advance(1.1);
        Assert.Same(session, UserSession.GetCurrent());
        Assert.Same(session, UserSession.GetCurrent());
        Assert.Equal(1, asked);
        // An exact count, so adding an entry to interfaces or taking one away fails here until the
        // number is changed too.
        Assert.Equal(17, session.interfaces.Length);
    }

    [Fact]
    public void A_refused_login_or_an_inconsistent_snapshot_changes_nothing()
    {
        List<LobbyResponseCode> answers = [];
        LobbyConnection.Sub<AuthDAO>(LobbyProtocol.UserAuthentication, dao => answers.Add(dao.Response));

        // Two snapshots that cannot be right: one selects no character, the other lists the same
        // friend twice. Neither throws out of LogIn; subscribers get an answer with the code
        // Unknown instead.
        LogIn(snapshot => snapshot.Animal = Animal.None);
        LogIn(snapshot => snapshot.Friends = ["Bob#0001", "Bob#0001"]);

        // A refusal is its code alone: nothing follows it to be read.
        Receive(LobbyProtocol.UserAuthentication, LobbyResponseCode.UserNotFound);

        Assert.Equal([LobbyResponseCode.Unknown, LobbyResponseCode.Unknown, LobbyResponseCode.UserNotFound], answers);
        Assert.False(User.IsLoggedIn);
        // A good login leaves entries in AnimalData even for characters not owned, so an empty
        // dictionary shows that no part of the rejected snapshots was kept.
        Assert.Empty(User.AnimalData);
    }

    [Fact]
    public void A_second_login_keeps_nothing_of_the_first_account()
    {
        var rune = new Rune(Animal.Dovuv, 7);
        // The loadout refers to the rune by its id, so the rune must also be in OwnedRunes for
        // both checks after the first login to hold.
        var loadout = new RuneLoadout { Runes = { [RuneType.Offense] = rune.id } };
        LogIn(first =>
            (first.OwnedRunes, first.RuneLoadouts, first.LeagueProgressTrophies) = ([rune], [(rune.animal, loadout)], 9));
        // This reference is taken before the second login and read again after it. The domain
        // object must therefore be emptied in place; code that holds on to a domain relies on it
        // staying current.
        var runes = User.Domain<UserRunesDomain>();
        Assert.True(runes.IsRuneOwned(rune) && runes.IsRuneEquipped(Animal.Dovuv, RuneType.Offense));

        LogIn(second => second.UserEntry = "Bob#0001");
        // The claim also shows that handlers do not pile up with logins: one handled twice would
        // pay the five coins twice and leave 10.
        Receive(LobbyProtocol.ClaimGameEvent, "event", LobbyResponseCode.OK, 1, Item.Coins(5));

        Assert.False(runes.IsRuneOwned(rune) || runes.IsRuneEquipped(Animal.Dovuv, RuneType.Offense));
        Assert.Equal(0u, User.Domain<LeagueProgressDomain>().TrophyProgress);
        Assert.Equal(5, User.Coins);
        Assert.Empty(Notices);
    }

    [Fact]
    public void Owned_cosmetics_tell_of_a_kind_when_it_changes()
    {
        var cosmetics = new UserCosmetics();
        List<CosmeticType> told = [];
        cosmetics.onUpdate += (type, _) => told.Add(type);

        // Repeats are treated differently by the methods. Two AddOutfit calls tell once, two Add
        // calls for a hat tell twice, and the two AddSet calls together tell of four kinds once
        // each, even though outfit 7 and hat 7 were already owned.
        cosmetics.AddOutfit(7);
        cosmetics.AddOutfit(7);
        cosmetics.Add(CosmeticType.Hat, 7);
        cosmetics.Add(CosmeticType.Hat, 7);
        cosmetics.AddSet(7);
        cosmetics.AddSet(7);

        Assert.Equal(
            [CosmeticType.Outfit, CosmeticType.Hat, CosmeticType.Hat, CosmeticType.Bomb, CosmeticType.Outfit, CosmeticType.Weapon,
                CosmeticType.Hat], told);
        Assert.True(cosmetics.HasCosmetic(CosmeticType.Bomb, 7) && cosmetics.HasCosmetic(CosmeticType.Weapon, 7));
        // None is not a kind that can be owned, and adding to it throws instead of being ignored.
        Assert.Throws<ArgumentOutOfRangeException>(() => cosmetics.Add(CosmeticType.None, 7));
    }

    [Fact]
    public void A_rarity_is_complete_when_every_character_of_it_is_owned_and_a_disbanded_user_stands_alone()
    {
        var rare = new AnimalCatalogEntry(AnimalStatus.Enabled, Rarity.Rare, AnimalArchetypes.Balanced, AbilityType.Whirlwind, "");
        // The catalogue holds a single character, Dovuv, which the user owns. That makes Rare
        // complete and leaves Mythic without any character.
        LogIn(snapshot => snapshot.AnimalCatalogData = new(new Dictionary<Animal, AnimalCatalogEntry> { [Animal.Dovuv] = rare }));
        var session = (UserSession)User;
        var updated = Watch(EventConstants.User.UPDATED);

        // Mythic is true because no catalogued character of that rarity is missing, so an empty
        // rarity counts as complete. Rarity.None is the exception and gives false.
        Assert.Equal([true, false, true], new[] { Rarity.Rare, Rarity.None, Rarity.Mythic }.Select(session.HasAllAnimalOfRarity));
        // A type the session does not offer gives null rather than an exception, so callers have
        // to check the result.
        Assert.Null(UserSession.GetInterface<UserSessionTests>());

        session.DisbandParty();
        Assert.True(session.PartySession.IsAlone && session.IsPartyLeader);
        // The member left after disbanding still carries the selected character and its trophies.
        // The 30 comes with the snapshot LogIn starts from, not from this test.
        Assert.Equal((Animal.Dovuv, 30u), (session.PartySession.LocalMember.animal, session.PartySession.LocalMember.animalTrophies));
        Assert.Equal([EventConstants.User.UPDATED], updated);
    }

    /// <summary>
    /// Tokens count twice over, towards free chests at 200 each and towards pass tiers at 100 each.
    /// With 250 tokens that is one chest with 50 left over, and two tiers with 50 keys left over.
    /// </summary>
    [Theory]
    [InlineData(199, 0, 199, 1, 99)]
    [InlineData(250, 1, 50, 2, 50)]
    [InlineData(450, 2, 50, 2, 250)]
    public void Tokens_fill_free_chests_and_the_pass(int tokens, int chests, int towardsChest, int tier, int keys)
    {
        // With three tiers the last index is 2, and keys pile up there instead of moving on. For
        // 450 tokens two tiers take 200, and the remaining 250 stay as keys of tier 2.
        LogIn(snapshot => snapshot.CurrentZephorPassData.tiers = [new() { keys = 100 }, new() { keys = 100 }, new() { keys = 100 }]);

        User.AddResource(ItemType.Tokens, tokens);

        Assert.Equal((chests, towardsChest), (User.FreeChests, User.FreeChestsKeyProgression));
        Assert.Equal((tier, keys), (User.CurrentProgress.currentTier, User.CurrentProgress.keys));
    }

    [Fact]
    public void A_balance_set_by_the_lobby_runs_the_token_rules_and_tells_the_balances_then_the_items()
    {
        LogIn(snapshot => snapshot.CurrentZephorPassData.tiers = [new() { keys = 100 }, new() { keys = 100 }]);
        var fired = Watch(EventConstants.User.UPDATED_INVENTORY_TOKENS, EventConstants.User.UPDATED_INVENTORY_RESOURCES,
            EventConstants.User.UPDATED_ITEMS);

        // Setting the balance has the same side effects as earning it: 250 tokens give one free
        // chest and 50 towards the next. The pass stops at index 1, the last of its two tiers.
        User.SetResource(ItemType.Tokens, 250);
        User.SetResource(ItemType.Coins, 7);
        User.SetResource(ItemType.StarPoints, 9);

        Assert.Equal((250, 1, 50, 1), (User.Tokens, User.FreeChests, User.FreeChestsKeyProgression, (int)User.CurrentProgress.currentTier));
        Assert.Equal((7, 0), (User.Coins, User.DadevOzoru));
        string[] balancesThenItems = [EventConstants.User.UPDATED_INVENTORY_RESOURCES, EventConstants.User.UPDATED_ITEMS];
        // Three calls give three pairs of events, balances first. The token event is watched as
        // well, to show that SetResource does not raise it even for tokens.
        Assert.Equal([.. balancesThenItems, .. balancesThenItems, .. balancesThenItems], fired);
    }

    [Fact]
    public void An_end_reward_of_the_pass_spends_tokens_and_keys_but_not_the_free_chest_and_tells_of_the_tokens_spent()
    {
        // With a single tier the pass cannot advance, so the 350 tokens all stay as keys, enough
        // to spend 200 from.
        LogIn(snapshot => snapshot.CurrentZephorPassData.tiers = [new() { keys = 100 }]);
        User.AddResource(ItemType.Tokens, 350);
        var fired = Watch(EventConstants.User.UPDATED_INVENTORY_TOKENS, EventConstants.User.UPDATED_ITEMS,
            EventConstants.User.UPDATED_INVENTORY_RESOURCES);

        User.SpendPassKeys(200);

        // Tokens and keys both drop from 350 to 150. The chest side keeps what the 350 had earned,
        // one chest and 150 towards the next, so spending never takes back a free chest.
        Assert.Equal((150, 150, 1, 150), (User.Tokens, (int)User.CurrentProgress.keys, User.FreeChests, User.FreeChestsKeyProgression));
        // The items event comes before the resources event here, the reverse of the order
        // SetResource uses.
        Assert.Equal(
            [EventConstants.User.UPDATED_INVENTORY_TOKENS, EventConstants.User.UPDATED_ITEMS, EventConstants.User.UPDATED_INVENTORY_RESOURCES],
            fired);
    }

    [Fact]
    public void A_batch_is_announced_once_even_when_an_item_fails()
    {
        LogIn();
        var fired = Watch(EventConstants.User.UPDATED_INVENTORY_RESOURCES, EventConstants.User.UPDATED_ITEMS);

        // Four items raise each event once, not once per item. The salvaged Dovuv, a character
        // already owned, pays its 40 as star points, which the check further down relies on.
        User.AddItems([Item.Coins(1), Item.Coins(2), Item.Animal(Animal.Bjorn, 2), Item.SalvagedAnimal(Animal.Dovuv, 1, 1, 40)]);
        Assert.Equal([EventConstants.User.UPDATED_INVENTORY_RESOURCES, EventConstants.User.UPDATED_ITEMS], fired);
        Assert.True(User.AnimalData[Animal.Bjorn] is { isOwned: true, starQuality: 2 });

        // The batch is not rolled back when an item throws. The seven coins ahead of the failing
        // item stay, giving 1 + 2 + 7 = 10, and one more event is raised despite the exception.
        Assert.Throws<ArgumentOutOfRangeException>(() => User.AddItems([Item.Coins(7), Item.RandomRarityAnimal(1)]));
        Assert.Equal(3, fired.Count);
        Assert.True(User.HasEnough(CurrencyType.Coins, 10) && User.HasEnough(CurrencyType.StarPoints, 40));
        Assert.False(User.HasEnough(CurrencyType.Coins, 11));

        // A balance at the ceiling of its type pays for nothing.
        User.SetResource(ItemType.Coins, int.MaxValue);
        Assert.False(User.HasEnough(ItemType.Coins, 10) || User.HasEnough(CurrencyType.Coins, 10));
    }

    /// <summary>
    /// In each row the type field disagrees with the class of the item. The type picks the branch
    /// that handles the item, and that branch then finds the wrong class.
    /// </summary>
    public static TheoryData<Item, string> OfTheWrongKind => new()
    {
        { new EmojiItem(1001) { type = ItemType.Chest }, "Trying to reward player but item is NOT Chest Item" },
        { new EmojiItem(1001) { type = ItemType.GameMode }, "Trying to add gamemode but its not game mode" },
        { new EmojiItem(1001) { type = ItemType.ZephorPassTier }, "Trying to reward player but item is NOT ZephorPassTierItem" },
    };

    /// <summary>
    /// Discovery enumeration is off, so xUnit builds the rows when the test runs and the Item
    /// arguments need not be serialised.
    /// </summary>
    [Theory]
    [MemberData(nameof(OfTheWrongKind), DisableDiscoveryEnumeration = true)]
    public void An_item_of_the_wrong_kind_fails_with_its_own_words(Item item, string fault)
    {
        LogIn();

        // The message is compared whole. ArgumentException appends the parameter name to its
        // message when given one, so passing a name would break this check.
        Assert.Equal(fault, Assert.ThrowsAny<ArgumentException>(() => User.AddSingleItem(item)).Message);
    }

    [Fact]
    public void An_empty_pass_push_leaves_tokens_grantable()
    {
        LogIn();

        // The two flags say that the push is for the current pass and that no pass data follows.
        // Tokens granted afterwards must still find a progress object to add their keys to.
        Receive(LobbyProtocol.ConfigUpdate, ConfigUpdateType.ZephorPass, true, true);
        User.AddSingleItem(Item.Tokens(30));

        Assert.Equal(30, User.CurrentProgress.keys);
    }

    [Fact]
    public void A_free_chest_is_spent_only_on_a_chest()
    {
        LogIn(snapshot => snapshot.FreeChests = 1);

        // A reward that is not a chest is refused as a whole: the free chest is kept and the coins
        // are not paid. With the chest below, both happen, and the coins inside it are paid out.
        Receive(LobbyProtocol.ClaimFreeChest, true, Item.Coins(5));
        Assert.Equal((1, 0), (User.FreeChests, User.Coins));

        Receive(LobbyProtocol.ClaimFreeChest, true, ChestItem.ZephorChest(1, Item.Coins(5)));
        Assert.Equal((0, 5), (User.FreeChests, User.Coins));
    }

    [Fact]
    public void A_tracking_record_from_the_lobby_moves_the_seasonal_daily_on_and_tells_the_session()
    {
        LogIn();
        var updated = Watch(EventConstants.User.UPDATED);
        var next = new DateTime(2030, 5, 6, 0, 0, 0, DateTimeKind.Utc);

        // The record replaces id, index and next claim date together, and the session announces
        // the change exactly once.
        Receive(LobbyProtocol.DailyTracking, new TrackingClaimData { Id = 4, CurrentIndex = 2, NextClaimDate = next });

        var seasonal = User.Domain<DailyRewardsDomain>().SeasonalDaily;
        Assert.Equal(((ushort)4, (byte)2, next), (seasonal.Id, seasonal.CurrentIndex, seasonal.NextClaimDate));
        Assert.False(User.Domain<DailyRewardsDomain>().IsClaimable);
        Assert.Equal([EventConstants.User.UPDATED], updated);
    }

    [Fact]
    public void A_lost_match_takes_trophies_no_further_than_zero()
    {
        LogIn(snapshot => (snapshot.KeyDoublers, snapshot.LeagueProgressTrophies) = (10, 30));

        // Trophies are unsigned, so 30 - 50 without a floor would wrap round to a huge number; the
        // character and the league both stop at 0. The third argument is taken from the token
        // doublers, 10 - 4 = 6, and the items are paid even after a loss.
        LobbyConnection.Mock(LobbyProtocol.MatchResult, new MatchResultDAO(Animal.Dovuv, -50, 4, [Item.Coins(3)], -50, false));

        Assert.Equal((0u, 0u), (User.PartySession.LocalMember.animalTrophies, User.Domain<LeagueProgressDomain>().TrophyProgress));
        Assert.Equal((0u, 6, 3), (User.TotalTrophies, User.TokenDoublers, User.Coins));
    }

    [Fact]
    public void A_match_result_marks_each_trophy_milestone_crossed_upwards_once()
    {
        // Starting at 40, the gain of 80 leads to 120 and passes 50 and 100 in one step, so both
        // are logged, lowest first. The loss of 30 then falls back below 100 to 90 and logs
        // nothing.
        LogIn(snapshot => snapshot.AnimalData = [new(Animal.Dovuv) { trophies = 40 }]);
        List<string> milestones = [];
        void Collect(LogEntry entry)
        {
            if (entry.Message.StartsWith("Logging milestone reached_", StringComparison.Ordinal))
            {
                // Cuts off the shared prefix but keeps "reached_", which is part of the milestone
                // name.
                milestones.Add(entry.Message["Logging milestone ".Length..]);
            }
        }

        GameLog.Written += Collect;
        try
        {
            LobbyConnection.Mock(LobbyProtocol.MatchResult, new MatchResultDAO(Animal.Dovuv, 80, 0, [], 0, false));
            LobbyConnection.Mock(LobbyProtocol.MatchResult, new MatchResultDAO(Animal.Dovuv, -30, 0, [], 0, false));
        }
        finally
        {
            GameLog.Written -= Collect;
        }

        Assert.Equal(["reached_50_trophies", "reached_100_trophies"], milestones);
        Assert.Equal(90u, User.TotalTrophies);
    }

    [Fact]
    public void A_new_progression_table_reprices_upgrades()
    {
        // Twenty coins and twenty experience are exactly the price of the first upgrade, so
        // meeting it without a surplus is enough.
        LogIn(snapshot => (snapshot.Coins, snapshot.AnimalData[0].experience) = (20, 20));
        var dovuv = User.AnimalData[Animal.Dovuv];
        Assert.True(dovuv.CanUpgrade && !dovuv.IsMaxLevel);

        // The object fetched before the push is read again after it, so CanUpgrade and IsMaxLevel
        // must follow the table in force and not values stored at login. The new price of 21 is
        // one coin too many, and maxLevel 1 makes the present level the top.
        Receive(LobbyProtocol.ConfigUpdate, ConfigUpdateType.ProgressionTable,
            new ProgressionTable { maxLevel = 1, upgradeCoins = [21], upgradeExp = [20] });

        Assert.True(!dovuv.CanUpgrade && dovuv.IsMaxLevel);
    }

    /// <summary>
    /// The text shows experience only. With 19 coins it reads "20 / 20" although the upgrade is
    /// refused, so it cannot stand in for CanUpgrade.
    /// </summary>
    [Theory]
    [InlineData(20, 20, true, "20 / 20")]
    [InlineData(19, 20, false, "20 / 20")]
    [InlineData(500, 19, false, "19 / 20")]
    public void An_upgrade_needs_both_the_experience_and_every_coin_and_the_top_level_reads_max(int coins, int experience, bool can,
        string text)
    {
        LogIn(snapshot => (snapshot.Coins, snapshot.AnimalData[0].experience) = ((uint)coins, (ushort)experience));
        var dovuv = User.AnimalData[Animal.Dovuv];
        Assert.Equal((can, text), (dovuv.CanUpgrade, dovuv.ExpText));

        Receive(LobbyProtocol.ConfigUpdate, ConfigUpdateType.ProgressionTable,
            new ProgressionTable { maxLevel = 1, upgradeCoins = [21], upgradeExp = [20] });

        Assert.Equal("max".ToLsTag().ToLocalized(), dovuv.ExpText);
    }

    [Fact]
    public void A_push_takes_effect_before_its_kind_is_announced_and_is_published_whole_last()
    {
        LogIn(snapshot => (snapshot.Coins, snapshot.AnimalData[0].experience) = (20, 20));
        var dovuv = User.AnimalData[Animal.Dovuv];
        List<string> heard = [];
        // The handler reads the session while it is being called. True shows that the new table
        // was already in force before its subscribers were told.
        ConfigUpdateDAO.Sub(ConfigUpdateType.ProgressionTable, _ => heard.Add($"table, at max level: {dovuv.IsMaxLevel}"));
        List<ConfigUpdateDAO.ConfigUpdate> abilities = [];
        ConfigUpdateDAO.Sub(ConfigUpdateType.AnimalAbilities, update =>
        {
            heard.Add(update.GetType().Name);
            abilities.Add(update);
        });
        LobbyConnection.Sub<ConfigUpdateDAO>(LobbyProtocol.ConfigUpdate, dao => heard.Add($"push {dao.Type}"));

        Receive(LobbyProtocol.ConfigUpdate, ConfigUpdateType.ProgressionTable,
            new ProgressionTable { maxLevel = 1, upgradeCoins = [21], upgradeExp = [20] });
        // This kind is sent without a payload, yet its subscribers still get an
        // AnimalAbilitiesConfig object.
        Receive(LobbyProtocol.ConfigUpdate, ConfigUpdateType.AnimalAbilities);
        Receive(LobbyProtocol.ConfigUpdate, ConfigUpdateType.AnimalAbilities);

        Assert.Equal(["table, at max level: True", "push ProgressionTable", nameof(AnimalAbilitiesConfig), "push AnimalAbilities",
            nameof(AnimalAbilitiesConfig), "push AnimalAbilities"], heard);

        // An update is plain data that overrides nothing: two pushes are two updates, however alike.
        Assert.NotEqual(abilities[0], abilities[1]);
    }

    [Theory]
    [InlineData(ConfigUpdateType.None)]
    [InlineData(ConfigUpdateType.GameMode)]
    [InlineData(ConfigUpdateType.Shop)]
    [InlineData((ConfigUpdateType)19)]
    public void A_push_of_a_kind_the_client_does_not_read_is_out_of_range_and_announces_nothing(ConfigUpdateType type)
    {
        LogIn();
        List<object> heard = [];
        // Listens both to the single kind and to the whole push, so an announcement on either path
        // before the exception would be caught.
        ConfigUpdateDAO.Sub(type, heard.Add);
        LobbyConnection.Sub<ConfigUpdateDAO>(LobbyProtocol.ConfigUpdate, heard.Add);

        Assert.Throws<ArgumentOutOfRangeException>(() => Receive(LobbyProtocol.ConfigUpdate, type));
        Assert.Empty(heard);
    }

    [Fact]
    public void A_pass_push_says_whether_it_carries_a_pass()
    {
        ZephorPassConfig? heard = null;
        ConfigUpdateDAO.Sub(ConfigUpdateType.ZephorPass, update => heard = (ZephorPassConfig)update);
        LogIn();

        // The flags arrive in the order isCurrent, isNull. With isNull set, nothing more is read
        // and data is null, so a subscriber has to check isNull before using it.
        Receive(LobbyProtocol.ConfigUpdate, ConfigUpdateType.ZephorPass, true, true);

        Assert.Equal((true, true, null), (heard!.isCurrent, heard.isNull, heard.data));
    }

    [Theory]
    [InlineData(Me)]
    [InlineData("Bob#0001")]
    public void Whoever_leaves_a_party_of_two_the_user_leads_alone_and_unready(string leaver)
    {
        LogIn();
        Receive(LobbyProtocol.PartyJoin, new PartyMember { tag = "Bob#0001" });
        Receive(LobbyProtocol.PartyLeader, "Bob#0001");
        // The tag is sent in capitals and still finds the local member, so members are matched
        // without regard to case.
        Receive(LobbyProtocol.PartyMemberReadyState, Me.ToUpperInvariant(), true);
        Assert.True(User is { IsPartyLeader: false, PartySession: { MemberCount: 2, LocalMember.isReady: true } });

        // The result is the same whether the user or Bob leaves: the user is alone, leads again
        // although Bob was leader, and loses the ready mark set above.
        Receive(LobbyProtocol.PartyLeave, leaver, false);

        Assert.True(User is { IsPartyLeader: true, PartySession: { IsAlone: true, LocalMember.isReady: false } });
        Assert.False(User.PartySession.ContainsState("Bob#0001"));
    }

    [Fact]
    public void A_cosmetic_change_dresses_its_party_member_and_only_the_users_own_dresses_the_session()
    {
        LogIn();
        Receive(LobbyProtocol.PartyJoin, new PartyMember { tag = "Bob#0001" });
        List<Loadout> announced = [];
        GlobalEvents.Sub<Loadout>(EventConstants.Loadout.UPDATED, announced.Add);

        // Bob's change reaches only his party member. The user's own must reach both the session's
        // loadout and the local member, and it alone raises the loadout event.
        Receive(LobbyProtocol.UserCosmeticsChange, "Bob#0001", new Loadout(1, 2, 3, 4));
        Receive(LobbyProtocol.UserCosmeticsChange, Me, new Loadout(0, 7, 0, 0));

        Assert.Equal(new Loadout(1, 2, 3, 4), User.PartySession.GetMember("Bob#0001")!.loadout);
        Assert.Equal((new Loadout(0, 7, 0, 0), new Loadout(0, 7, 0, 0)), (User.CosmeticLoadout, User.PartySession.LocalMember.loadout));
        Assert.Equal([new Loadout(0, 7, 0, 0)], announced);
    }

    [Theory]
    [InlineData(LobbyResponseCode.OK, null)]
    [InlineData(LobbyResponseCode.Expired, "party-finder-failed-to-find")]
    [InlineData(LobbyResponseCode.NotFound, "party-finder-error")]
    public void A_party_finder_answer_other_than_ok_tells_the_player_why(LobbyResponseCode code, string? key)
    {
        LogIn();

        Receive(LobbyProtocol.PartyFinder, false, code);

        // A null key stands for the expected silence after OK. The other codes show one notice, in
        // which the key appears as a tag.
        Assert.Equal(key is null ? [] : [key.ToLsTag()], Notices);
        Assert.False(User.IsInPartyFinder);
    }

    /// <summary>
    /// An empty text on the notice channel still counts as one notice, so the channel decides and
    /// not the content. No login is needed for these messages.
    /// </summary>
    [Theory]
    [InlineData(ServerMessageChannel.Notice, "Back in five minutes", true)]
    [InlineData(ServerMessageChannel.Notice, "", true)]
    [InlineData(ServerMessageChannel.LobbyPopup, "Back in five minutes", false)]
    public void Only_a_server_message_on_the_notice_channel_shows_as_a_notice(ServerMessageChannel channel, string text, bool shown)
    {
        Receive(LobbyProtocol.ServerMessage, channel, ServerMessageType.String, text);

        Assert.Equal(shown ? [text] : [], Notices);
    }

    [Fact]
    public void A_new_friend_replaces_their_request_and_suggestion()
    {
        LogIn(snapshot => snapshot.FriendRequests = [new() { userTag = "Bob#0001" }]);
        // The suggestion is spelt in lower case on purpose: it must still be recognised as the
        // same person when Bob is added.
        User.FriendSuggestions.Add(new FriendSuggestionEntry("bob#0001", Animal.Bjorn));

        Receive(LobbyProtocol.FriendAdd, "Bob#0001", UserState.Idle, Animal.Bjorn, Loadout.Default);

        Assert.Equal((1, 0, 0), (User.Friends.Count, User.FriendRequests.Count, User.FriendSuggestions.Count));
    }

    [Fact]
    public void The_tutorial_user_takes_nested_chests_but_earns_no_free_ones()
    {
        var user = new UserTutorialSession();
        var fired = Watch(EventConstants.User.UPDATED_ITEMS);

        // 300 tokens would earn an ordinary user a free chest at 200, but here they only become
        // pass keys. Nested chests are opened as well, and the four events match the four items:
        // two chests, the tokens and the gems.
        user.AddSingleItem(ChestItem.BigChest(1, Item.Tokens(300), ChestItem.ZephorChest(1, Item.Gems(5))));

        Assert.Equal((300, 5, 0, 4), (user.CurrentProgress.keys, user.Gems, user.FreeChests, fired.Count));
    }

    [Fact]
    public void The_tutorial_user_shows_a_thousand_trophies_and_a_reward_of_a_character_starts_it_afresh()
    {
        var user = new UserTutorialSession();
        user.AddSingleItem(Item.Experience(Animal.Dovuv, 7));
        // The reward replaces the character's progress: the seven experience are gone, and the
        // star quality is 1, not the 3 the item carries.
        user.AddSingleItem(Item.Animal(Animal.Dovuv, 3));
        user.AddItems([new GameModeItem { gameMode = GameMode.Paint }, new GameModeItem { gameMode = GameMode.Paint }]);

        Assert.Equal((1000u, 0u), (user.TotalTrophies, user.PartySession.LocalMember.totalTrophies));
        Assert.Equal(new Loadout(188, 188, 188, 188), user.CosmeticLoadout);
        Assert.True(user.AnimalData[Animal.Dovuv] is { isOwned: true, level: 1, experience: 0, starQuality: 1 });
        // The list does not filter duplicates, so a mode granted twice appears twice.
        Assert.Equal([(byte)GameMode.Paint, (byte)GameMode.Paint], user.GameModes);
        // These members throw on the tutorial session, so code that may be handed either kind of
        // user must not call them without knowing which it has.
        Assert.Throws<NotImplementedException>(() => user.HasEnough(CurrencyType.Coins, 1));
        Assert.Throws<NotImplementedException>(() => user.SetResource(ItemType.Coins, 1));
        Assert.Throws<NotImplementedException>(() => user.FindInterface<UserRunesDomain>());
        Assert.Throws<NotImplementedException>(() => user.HasAllAnimalOfRarity(Rarity.Rare));
        Assert.Equal((null, default, false), (user.GlobalChatBanReason, user.GlobalChatBanTimeout, user.NoAds));
    }

    /// <summary>
    /// The first three rows pair a type with the wrong class and expect set words. The last keeps
    /// its own type and is refused too, but null leaves its message unchecked. Id 3 is what the
    /// test afterwards looks for among the owned hats and emojis.
    /// </summary>
    public static TheoryData<Item, string?> RefusedByTheTutorial => new()
    {
        { new CosmeticPartPackItem(3, CosmeticType.Hat) { type = ItemType.Cosmetic }, "Trying to reward player but item is NOT Cosmetic Item" },
        { new EmojiItem(1001) { type = ItemType.EmojiPack }, "Trying to reward player but item is NOT Emoji Pack Item" },
        { new EmojiPackItem(3) { type = ItemType.Emoji }, "Trying to reward player but item is NOT Emoji Item" },
        { new CosmeticPartPackItem(3, CosmeticType.Hat), null },
    };

    [Theory]
    [MemberData(nameof(RefusedByTheTutorial), DisableDiscoveryEnumeration = true)]
    public void The_tutorial_user_refuses_an_item_of_the_wrong_class_or_kind_and_keeps_nothing(Item item, string? fault)
    {
        var user = new UserTutorialSession();

        var error = Assert.ThrowsAny<ArgumentException>(() => user.AddSingleItem(item));

        if (fault is not null)
        {
            // Only the start is compared, which leaves room for the parameter name that
            // ArgumentException adds to its message.
            Assert.StartsWith(fault, error.Message, StringComparison.Ordinal);
        }

        Assert.DoesNotContain((ushort)3, user.Cosmetics.Hats);
        Assert.DoesNotContain((ushort)3, user.Cosmetics.Emojis);
    }

    [Fact]
    public void The_tutorial_user_logs_a_game_mode_it_adds_before_telling_of_it_and_lets_its_balances_be_set()
    {
        var user = new UserTutorialSession();
        List<string> order = [];
        void Keep(LogEntry entry) => order.Add(entry.Message);
        GlobalEvents.Sub(EventConstants.GameEvent.UPDATED, () => order.Add(EventConstants.GameEvent.UPDATED));
        GameLog.Written += Keep;
        try
        {
            user.AddSingleItem(new GameModeItem { gameMode = GameMode.Paint });
        }
        finally
        {
            GameLog.Written -= Keep;
        }

        // Log lines and the event share one list, which makes their order visible. The first entry
        // is skipped unchecked; after it the log line must come before the event, with nothing
        // else following.
        Assert.Equal(["ADDED ITEM " + typeof(GameModeItem).FullName, EventConstants.GameEvent.UPDATED], order.Skip(1));

        (user.Coins, user.Gems, user.Tokens, user.TokenDoublers, user.DadevOzoru, user.HasBonusEnergy, user.GameModes) =
            (1, 2, 3, 4, 5, true, [7]);
        // The five numbers all differ, so a setter that wrote to a neighbouring balance would show
        // up here.
        Assert.Equal((1, 2, 3, 4, 5, true, (byte)7), (user.Coins, user.Gems, user.Tokens, user.TokenDoublers, user.DadevOzoru,
            user.HasBonusEnergy, user.GameModes.Single()));
    }

    [Fact]
    public void A_friend_a_request_and_a_suggestion_each_stand_for_their_tag()
    {
        LogIn();
        // The number is padded to four digits, so Pip#42 reads back as Pip#0042.
        UserTag tag = new("Pip#42");
        var friend = new FriendElementData(new LobbyUserEntry(tag, UserState.Idle, Loadout.Default, Animal.Bjorn, false), User);
        var request = new FriendRequestEntry(tag, DateTime.UtcNow, 0, Animal.Bjorn, Loadout.Default);
        var suggestion = new FriendSuggestionEntry("pip#0042");

        Assert.Equal(["Pip#0042", "Pip#0042", "pip#0042"], new string[] { friend, request, suggestion });
        Assert.Equal([tag, tag], new UserTag[] { friend, request });
        // The suggestion keeps its lower-case spelling as text but equals the tag once converted.
        // Compare people as UserTag, not as strings.
        Assert.True(((UserTag)suggestion).Equals(tag));
    }
}
