/*
 * Checks the user's domains, which hold the lobby's data on the client: events, leagues, runes,
 * boxes, custom games, catalogs, rewards and skins. LogIn fills them from a snapshot that a test
 * may alter, and later changes arrive through Receive, LobbyConnection.Mock or
 * ConfigUpdateDAO.Announce. Tests then read the domain back and compare it with events, Notices
 * and Sent. Several call PrepareUnload on the session to show that pushes no longer reach a domain
 * and that leased pictures are released. UserMemoryBlock and UserInventoryDomain are tested
 * without a login.
 */
using Newtonsoft.Json;
using Tamblor.Client.Events;
using Tamblor.Client.Foundation;
using Tamblor.Client.Lobby;
using Tamblor.Common.Data;
using Tamblor.Common.Network;

namespace Tamblor.Client.Tests.Lobby;

public sealed class DomainTests : LobbyTest
{
    /// <summary>
    /// A known event that is out of reach gives way to the timed one. An unknown id falls to the
    /// first static event, even though that one asks for 1000 trophies.
    /// </summary>
    [Theory]
    [InlineData("too-high", "timed")]
    [InlineData("unknown", "too-high")]
    [InlineData("timed", "timed")]
    public void Opening_the_lobby_moves_the_selection_to_an_event_on_offer(string selected, string expected)
    {
        LogIn(snapshot => (snapshot.GameEvent, snapshot.StaticEvents, snapshot.DynamicEvents) =
            (selected, [new() { eventId = "too-high", hideBeforeTrophies = 1000 }], [new() { eventId = "timed" }]));
        var events = User.Domain<GameEventDomain>();
        Assert.Equal(expected, events.GetSelected().eventId);

        GlobalEvents.Fire(EventConstants.Lobby.OPEN);
        // The lobby refuses the selection because the user does not lead the party. The refusal
        // brings a notice and leaves the local selection where it was.
        Receive(LobbyProtocol.SelectGameEvent, "too-high", LobbyResponseCode.NotAuthorized);

        Assert.Equal(expected, events.SelectedEventId);
        Assert.Contains("gamemode-leader-only", Assert.Single(Notices));
    }

    [Fact]
    public void An_outgrown_selection_is_selected_anew_even_when_it_is_its_own_stand_in()
    {
        LogIn(snapshot => (snapshot.GameEvent, snapshot.StaticEvents) = ("only", [new() { eventId = "only", hideBeforeTrophies = 1000 }]));
        var fired = Watch(EventConstants.GameEvent.UPDATED);
        // Both subscriptions write into one list, so the assertion also fixes the order: SELECTED
        // first, UPDATED after it.
        GlobalEvents.Sub<GameEventData>(EventConstants.GameEvent.SELECTED, data => fired.Add("selected " + data.eventId));

        GlobalEvents.Fire(EventConstants.Lobby.OPEN);

        Assert.Equal(["selected only", EventConstants.GameEvent.UPDATED], fired);
        Assert.Equal("only", User.Domain<GameEventDomain>().SelectedEventId);
    }

    /// <summary>
    /// Success marks the event and fires CLAIMED without a notice. AlreadyClaimed gives a notice
    /// but no event and leaves the status alone, whereas another failure gives both a notice and
    /// CLAIM_FAIL.
    /// </summary>
    [Theory]
    [InlineData(LobbyResponseCode.OK, GameEventClaimStatus.Claimed, EventConstants.GameEvent.CLAIMED, 0)]
    [InlineData(LobbyResponseCode.AlreadyClaimed, GameEventClaimStatus.Claimable, null, 1)]
    [InlineData(LobbyResponseCode.NotFound, GameEventClaimStatus.Claimable, EventConstants.GameEvent.CLAIM_FAIL, 1)]
    public void A_claim_answer_marks_the_event_or_tells_of_its_failure(LobbyResponseCode answer, GameEventClaimStatus status, string? fired,
        int notices)
    {
        LogIn(snapshot => snapshot.StaticEvents = [new() { eventId = "free", claimStatus = GameEventClaimStatus.Claimable }]);
        List<string> heard = [];
        GlobalEvents.Sub<(string, Item[])>(EventConstants.GameEvent.CLAIMED, claimed => heard.Add(EventConstants.GameEvent.CLAIMED + " " + claimed.Item1));
        GlobalEvents.Sub<string>(EventConstants.GameEvent.CLAIM_FAIL, id => heard.Add(EventConstants.GameEvent.CLAIM_FAIL + " " + id));

        LobbyConnection.Mock(LobbyProtocol.ClaimGameEvent, new ClaimGameEventDAO("free", answer, []));

        Assert.Equal(status, User.Domain<GameEventDomain>().GetSelected().claimStatus);
        Assert.Equal(fired is null ? [] : [fired + " free"], heard);
        Assert.Equal(notices, Notices.Count);
    }

    [Fact]
    public void League_progress_never_falls_below_nothing_and_a_road_push_changes_only_the_road()
    {
        LogIn(snapshot => (snapshot.LeagueProgressTrophies, snapshot.LeagueProgressResetThreshold) = (30, 90));
        var league = User.Domain<LeagueProgressDomain>();
        var fired = Watch(EventConstants.TrophyRoad.DATA_UPDATED);

        // 30 minus 50 stops at 0. The progress is unsigned, so a plain subtraction would wrap
        // round to a huge number.
        league.AddProgress(-50);
        var road = new TrophyRoadData();
        ConfigUpdateDAO.Announce(ConfigUpdateType.TrophyRoad, new TrophyRoadConfig(road));

        Assert.Equal((0u, 90u, road), (league.TrophyProgress, league.TrophyResetThreshold, league.Data));
        // One event for both steps together: the loss of progress does not announce itself as a
        // change of the road.
        Assert.Single(fired);
    }

    [Fact]
    public void A_cosmetics_rarity_is_the_one_the_lobby_gives_its_set()
    {
        const ushort Served = 4001, Unlisted = 4002;
        LogIn();
        Assert.Equal(Rarity.None, CosmeticExtensions.GetCosmeticRarity(Served));

        var skins = User.Domain<SkinInfoDomain>().skinInfo;
        skins.skins = [new SkinSet { id = Served, rarity = Rarity.Mythic }];
        LobbyConnection.Mock(LobbyProtocol.SkinInfo, new SkinInfoDao(skins));

        Assert.Equal(Rarity.Mythic, CosmeticExtensions.GetCosmeticRarity(Served));
        // A set that the lobby did not list has the rarity None; asking for it does not throw.
        Assert.Equal(Rarity.None, CosmeticExtensions.GetCosmeticRarity(Unlisted));
    }

    [Fact]
    public void A_rune_reward_is_named_and_ranked_from_the_users_rune_catalogue()
    {
        var rune = new Rune { animal = Animal.Popper, id = 77 };
        // Before the login there is no catalogue to look in, and the name is empty instead of an
        // error.
        Assert.Equal("", new RuneItem(rune).GetDisplayName());

        LogIn();
        User.Domain<UserRunesDomain>().SetData(new RuneCatalog { data = { [77] = new RuneData { name = "Fang", rarity = Rarity.Epic } } });

        Assert.Equal("Fang", new RuneItem(rune).GetDisplayName());
        Assert.Equal(Rarity.Epic, rune.GetRarity());
        // A catalogue passed in takes the place of the user's own, so an empty one yields None
        // although the user's says Epic.
        Assert.Equal(Rarity.None, rune.GetRarity(new RuneCatalog()));
    }

    [Fact]
    public void Pity_counts_the_boxes_left()
    {
        LogIn(snapshot => snapshot.BoxGeneratorConfigData = new()
        {
            softPity = 30,
            smallBoxDropCount = 4,
            boxRarityDrops = new() { [3] = [Rarity.Epic, Rarity.Hyper], [2] = [Rarity.Rare, Rarity.Epic] },
        });
        var boxes = User.Domain<UserBoxGeneratorDomain>();

        LobbyConnection.Mock(LobbyProtocol.PityUpdated, new PityUpdatedDAO(12, 0, 0, 0));

        // The numbers fit (30 - 12) / 4 = 4.5 cut down to 4: the soft pity less the pushed count,
        // divided by the drops in a small box.
        Assert.Equal([4], boxes.GetBoxOpenCount(ChestItem.ZEPHOR_CHEST));
        Assert.Equal([0, 0], boxes.GetBoxOpenCount(ChestItem.MEGA_CHEST));
        // Epic drops from boxes 3 and 2. The answer is 2, although 3 is entered first.
        Assert.Equal(2, boxes.GetBoxIdDroppingRarity(Rarity.Epic));
        Assert.Equal(UserBoxGeneratorDomain.NoBox, boxes.GetBoxIdDroppingRarity(Rarity.Mythic));
    }

    [Fact]
    public void Box_callbacks_run_again_at_every_push_and_only_the_boxes_with_a_pity_table_answer()
    {
        var boxes = User.Domain<UserBoxGeneratorDomain>();
        List<UserBoxGeneratorDomain> early = [], late = [];
        // Registered before the login, this callback waits for the first configuration and runs
        // then, and once more at the push below.
        boxes.CallDetermined(early.Add);
        List<LogEntry> logged = [];
        GameLog.Written += logged.Add;
        try
        {
            LogIn(snapshot => snapshot.BoxGeneratorConfigData = new() { boxRarityDrops = new() { [3] = [Rarity.Epic, Rarity.Hyper], [1] = [Rarity.Rare] } });
        }
        finally
        {
            GameLog.Written -= logged.Add;
        }

        boxes.CallDetermined(late.Add);
        var pushed = new BoxGeneratorConfigUpdate();
        ConfigUpdateDAO.Announce(ConfigUpdateType.DroppableAnimals, new DroppableAnimalsConfigUpdate(pushed));

        // The late callback, added after the login, has run once by now, so it is not called both
        // on registering and at the push.
        Assert.Equal((2, 1), (early.Count, late.Count));
        // Box 1 is no negative number here: the lines are joined by a line break and a dash.
        Assert.Contains(new LogEntry(LogSeverity.Info, "[UCAD] TESTING, boxes: 3: Epic, Hyper\n-1: Rare"), logged);
        Assert.Same(pushed.softPityDropTable, boxes.GetPityDropRarityFromBox(ChestItem.ULTRA_CHEST));
        // An ultra chest has a pity table but no count of boxes to open, so the same chest answers
        // one question and throws at the other.
        Assert.Equal("Box ID is not supported!", Assert.ThrowsAny<Exception>(() => boxes.GetBoxOpenCount(ChestItem.ULTRA_CHEST)).Message);
        Assert.Equal("Box ID is not supported!", Assert.ThrowsAny<Exception>(() => boxes.GetPityDropRarityFromBox(ChestItem.MYTHIC_CHEST)).Message);
    }

    [Fact]
    public void The_box_domain_leases_the_droppable_portraits_after_its_callbacks_ran_and_lets_every_one_go_when_it_unloads()
    {
        // The pictures come from the real content, so it has to be registered, the directory
        // filled and the animal database set up before the login asks for portraits.
        Tamblor.Content.GameContent.Register();
        AssetDirectory.Fill();
        AnimalDatabase.Init();
        Animal[] droppable = [Animal.Rarez, Animal.Kong, Animal.Dovuv];
        var boxes = User.Domain<UserBoxGeneratorDomain>();
        List<int> seenAtCallback = [];
        // Records how many portraits exist at the moment of the callback. The expected 0 shows
        // that callbacks run before any portrait is held and cannot count on them.
        boxes.CallDetermined(domain => seenAtCallback.Add(domain.GetDroppableHalfBodySprites().Length));

        LogIn(snapshot => snapshot.BoxGeneratorConfigData = new() { droppableAnimals = droppable });
        // Kong alone is listed, so Rarez and Dovuv have the rarity None. That is where the two
        // full-body pictures further down come from.
        User.Domain<AnimalCatalogDomain>().SetCatalog(new()
        {
            entries = new Dictionary<Animal, AnimalCatalogEntry>
            {
                [Animal.Kong] = new(AnimalStatus.Enabled, Rarity.Epic, AnimalArchetypes.Balanced, AbilityType.Whirlwind, ""),
            }
        });
        Assert.Equal([0], seenAtCallback);
        Assert.Null(boxes.GetHalfBodySprite(Animal.Kong));
        // Loading finishes during later steps of the host, which is why the sprite was still null
        // on the line before.
        Host.Advance(0.1);

        Assert.Equal(3, boxes.GetDroppableHalfBodySprites().Length);
        Assert.Equal([boxes.GetHalfBodySprite(Animal.Kong)!], boxes.GetHalfBodySpritesByRarity(Rarity.Epic));
        Assert.Equal(2, boxes.GetFullBodySpritesByRarity(Rarity.None).Length);
        // Bjorn is not among the droppable animals, so no portrait was loaded for him and the
        // lookup gives null.
        Assert.Null(boxes.GetHalfBodySprite(Animal.Bjorn));
        Assert.All(droppable, animal => Assert.Equal((1, 1), Leases(animal)));

        ((UserSession)User).PrepareUnload();
        // The session has to return both leases of each droppable animal; a count left above 0
        // would keep the picture in memory.
        Assert.All(droppable, animal => Assert.Equal((0, 0), Leases(animal)));

        // Reads the number of open leases on the animal's half-body and full-body picture, in that
        // order. Single throws if the database does not hold exactly one entry for it.
        static (int, int) Leases(Animal animal)
        {
            var pictures = AssetDB.GetAsset<AnimalDatabase>(AnimalDatabase.Key).animalSprites.Single(entry => entry.animal == animal);
            return (AddressablesManager.TokenCount(pictures.halfBody.AssetGUID), AddressablesManager.TokenCount(pictures.fullBody.AssetGUID));
        }
    }

    [Fact]
    public void A_rune_fits_once_its_slot_is_open_and_until_the_lobby_equips_it()
    {
        var rune = new Rune(Animal.Dovuv, 7);
        // Rune 7 is an Offense rune, and the Offense slot opens at level 3. Rune 99 is owned but
        // missing from the catalogue, so it has no type.
        LogIn(snapshot => (snapshot.OwnedRunes, snapshot.RuneData) = ([rune, new Rune(Animal.Dovuv, 99)],
            new RuneCatalog { data = { [7] = new() { type = RuneType.Offense } }, slots = { [RuneType.Offense] = 3 } }));
        var runes = User.Domain<UserRunesDomain>();
        Assert.False(runes.HasEmptySlotWithEquippableRune(Animal.Dovuv, 2));
        Assert.True(runes.MarkRunesAsSeen(Animal.Dovuv, RuneType.Offense));
        // Marking the Offense runes as seen reached rune 7 but not rune 99, which leaves one.
        // Animal.None does not limit the count to a character.
        Assert.Equal(1, runes.GetUnseenRuneCount(Animal.None));

        runes.RequestEquipRune(Animal.Dovuv, RuneType.Offense, 7);
        Assert.Equal([115, 1, 1, 7, 0], Sent[^1][..5]);
        // The request has been sent, but the slot still counts as empty: the domain changes when
        // the lobby answers, not when the user asks.
        Assert.True(runes.HasEmptySlotWithEquippableRune(Animal.Dovuv, 3));

        Receive(LobbyProtocol.EquipRunes, Animal.Dovuv, new RuneLoadout { Runes = { [RuneType.Offense] = 7 } }, RuneStatus.Ok);
        Assert.True(runes.IsRuneEquipped(rune));
        // With rune 7 in the slot there is no empty one left, although the level would allow it.
        Assert.False(runes.HasEmptySlotWithEquippableRune(Animal.Dovuv, 3));
    }

    [Fact]
    public void Settings_pushed_before_the_login_apply_at_its_start_and_none_reach_the_domains_after_they_unload()
    {
        var (early, late) = (new DadevOzoruMasteryData(5, 6, 0.5f), new DadevOzoruMasteryData(7, 8, 1));
        // No session is running yet. These settings are kept and handed to the domain at the
        // login, which therefore holds the very same object.
        ConfigUpdateDAO.Announce(ConfigUpdateType.DadevOzoruMastery, new DadevOzoruMasteryConfigUpdate(early));
        LogIn();
        var (mastery, ui) = (User.Domain<DadevOzoruMasteryUserDomain>(), User.Domain<UserUiConfigDomain>());
        Assert.Same(early, mastery.Data);

        User.Domain<AbilityConfigurationDomain>().RequestAbilityConfiguration(AbilityType.Whirlwind, 4, 2, -2, Animal.Dovuv);
        // The last four bytes are the -2 as a signed 32-bit number, lowest byte first. Ten bytes
        // are compared; what follows them is not part of the check.
        Assert.Equal("E701030004" + "02FEFFFFFF", Convert.ToHexString(Sent[^1], 0, 10));

        ui.SetData(new Dictionary<string, uint> { ["shop"] = 10 });
        List<UserUiConfigDomain> seen = [];
        ui.onUiUpdate.Subscribe(seen.Add);
        // Subscribing comes after SetData, yet two calls have already arrived: the subscription
        // hands over earlier updates to a newcomer.
        Assert.Equal(2, seen.Count);

        ((UserSession)User).PrepareUnload();
        ConfigUpdateDAO.Announce(ConfigUpdateType.DadevOzoruMastery, new DadevOzoruMasteryConfigUpdate(late));
        // The domain keeps what it had at unloading. A domain that still listened would let
        // settings for the next session change the old one.
        Assert.Same(early, mastery.Data);
    }

    [Fact]
    public void Each_rune_taken_over_at_login_is_announced_and_a_second_login_forgets_the_first_ones()
    {
        var fired = Watch(EventConstants.Runes.UPDATED);
        LogIn();
        // A login without runes announces nothing, so the events counted next belong to the runes
        // in the snapshot.
        Assert.Empty(fired);

        LogIn(snapshot => snapshot.OwnedRunes = [new(Animal.Dovuv, 7), new(Animal.Popper, 8)]);
        Assert.Equal(2, fired.Count);

        fired.Clear();
        LogIn(snapshot => snapshot.OwnedRunes = [new(Animal.Dovuv, 9)]);
        var runes = User.Domain<UserRunesDomain>();
        Assert.Equal((false, true), (runes.IsRuneOwned(Animal.Dovuv, 7), runes.IsRuneOwned(Animal.Dovuv, 9)));
        // Two events for a single rune, while the login before, which had no earlier runes to
        // forget, fired exactly one per rune. A listener must expect the extra one.
        Assert.Equal(2, fired.Count);
    }

    [Fact]
    public void A_runes_push_replaces_the_catalogue_until_the_session_unloads()
    {
        LogIn();
        var runes = User.Domain<UserRunesDomain>();
        var (pushed, later) = (new RuneCatalog(), new RuneCatalog());
        ConfigUpdateDAO.Announce(ConfigUpdateType.Runes, new RunesConfigUpdate(pushed));
        Assert.Same(pushed, runes.Catalog);

        ((UserSession)User).PrepareUnload();
        ConfigUpdateDAO.Announce(ConfigUpdateType.Runes, new RunesConfigUpdate(later));
        // After unloading, the later catalogue is ignored and the pushed one stays in place.
        Assert.Same(pushed, runes.Catalog);
    }

    /// <summary>
    /// Without a loadout the general question says yes but the one for a type says no. A loadout
    /// that fills Defense leaves Offense empty, so both say yes at level 3; at level 2 the slot is
    /// still closed.
    /// </summary>
    [Theory]
    [InlineData(false, 3, true, false)]
    [InlineData(true, 3, true, true)]
    [InlineData(true, 2, false, false)]
    public void A_character_without_a_loadout_has_every_slot_empty_but_no_slot_of_a_type(
        bool hasLoadout, int level, bool anySlot, bool offenseSlot)
    {
        var catalog = new RuneCatalog { data = { [7] = new() { type = RuneType.Offense } }, slots = { [RuneType.Offense] = 3 } };
        LogIn(snapshot => (snapshot.OwnedRunes, snapshot.RuneData, snapshot.RuneLoadouts) = ([new Rune(Animal.Dovuv, 7)], catalog,
            hasLoadout ? [(Animal.Dovuv, new RuneLoadout { Runes = { [RuneType.Defense] = 9 } })] : []));
        var runes = User.Domain<UserRunesDomain>();

        Assert.Equal((anySlot, offenseSlot), (runes.HasEmptySlotWithEquippableRune(Animal.Dovuv, level),
            runes.HasEmptySlotWithEquippableRuneOfType(Animal.Dovuv, level, RuneType.Offense)));

        runes.SetShouldNotifyEmptySlot(RuneType.Offense, Animal.Dovuv);
        // The mark is stored per user, rune type and character, the last two in lower case.
        // Changing this format would make players see old notices again.
        Assert.True(Preferences.HasKey(Me + "-should-notify-empty-slot-offense-dovuv"));
        // Set means that the notice has been given, so the question whether to notify now says no.
        // The notice about equipping has a mark of its own and is untouched.
        Assert.False(runes.GetShouldNotifyEmptySlot(RuneType.Offense, Animal.Dovuv));
        Assert.True(runes.GetShouldNotifyEquip(RuneType.Offense, Animal.Dovuv));
    }

    /// <summary>
    /// Both answers carry day 3 and five coins. A refused claim still takes over the day, but pays
    /// nothing and shows a notice.
    /// </summary>
    [Theory]
    [InlineData(LobbyResponseCode.OK, 5, 0)]
    [InlineData(LobbyResponseCode.AlreadyClaimed, 0, 1)]
    public void A_daily_claim_moves_the_calendar_whether_or_not_it_pays(LobbyResponseCode answer, int coins, int notices)
    {
        LogIn();
        var progress = new DailyLoginRewardProgress { dayIndex = 3, nextClaimTimeStamp = Time.UtcNow.AddHours(20) };

        Receive(LobbyProtocol.DailyLoginRewardClaim, progress, answer, (ushort)1, Item.Coins(5));

        Assert.Equal((3, coins, notices), (User.DailyLoginRewardsProgress.dayIndex, User.Coins, Notices.Count));
    }

    [Fact]
    public void A_custom_game_follows_its_members_until_the_user_is_kicked()
    {
        LogIn();
        var custom = User.Domain<CustomGameDomain>();
        List<bool> entries = [];
        custom.OnUserEntryEvent += (_, joined) => entries.Add(joined);
        // The owner is somebody else, so the user is a member without being the host. Group 2 must
        // survive the later ready message.
        var game = new CustomGameData { gameId = "g", owner = "Bob#0001", userGroups = { [Me] = new() { userTag = Me, groupId = 2 } } };

        LobbyConnection.Mock(LobbyProtocol.CustomGameJoin, new CustomGameJoinDAO(true) { GameData = game });
        Receive(LobbyProtocol.CustomGameUserJoin, new CustomGameUserState { userTag = "Cat#0002" });
        Receive(LobbyProtocol.CustomGameUserReady, Me, true);
        Receive(LobbyProtocol.CustomGameLeave, 0, "Cat#0002");
        // The second leave names a member who is already gone. It raises no event, so the list
        // holds one entry and one exit, and the user's own joining is not in it either.
        Receive(LobbyProtocol.CustomGameLeave, 0, "Cat#0002");
        Assert.Equal([true, false], entries);
        Assert.True(custom is { IsInGame: true, IsHost: false } && custom.GetLocalState() is { ready: true, groupId: 2 });

        Receive(LobbyProtocol.CustomGameKick, 0, Me);
        Assert.False(custom.IsInGame);
        Assert.Contains("custom-game-kicked-out", Assert.Single(Notices));
    }

    [Fact]
    public void The_host_is_known_whatever_the_case_of_the_tag_but_only_the_exact_tag_leaves_as_the_user()
    {
        LogIn();
        var custom = User.Domain<CustomGameDomain>();
        // The owner's tag differs from the user's in case alone, and the host check accepts that.
        var game = new CustomGameData { gameId = "g", owner = "ANN#0007", userGroups = { [Me] = new() { userTag = Me } } };
        LobbyConnection.Mock(LobbyProtocol.CustomGameJoin, new CustomGameJoinDAO(true) { GameData = game });
        Assert.True(custom.IsHost);

        // Leaving compares tags exactly, so this message does not remove the user and no notice
        // appears.
        Receive(LobbyProtocol.CustomGameLeave, 0, "ANN#0007");
        Assert.True(custom is { IsInGame: true } && custom.GetData().userGroups.ContainsKey(Me));
        Assert.Empty(Notices);
        Receive(LobbyProtocol.CustomGameLeave, 0, Me);
        // Leaving empties the members but keeps the data object with its id, so callers must ask
        // IsInGame and not test the data for null.
        Assert.True(custom is { IsInGame: false } && custom.GetData() is { gameId: "g", userGroups.Count: 0 });
        Assert.Contains("custom-game-left-lobby", Assert.Single(Notices));
    }

    [Fact]
    public void A_custom_games_start_stages_and_member_updates_reach_only_what_they_name()
    {
        LogIn();
        var custom = User.Domain<CustomGameDomain>();
        List<string> raised = [];
        custom.OnGameStarting += stage => raised.Add($"starting {stage}");
        custom.OnGameFailedToStart += stage => raised.Add($"failed {stage}");
        custom.OnGameStarted += (secret, host, port) => raised.Add($"started {secret} {host} {port}");
        var game = new CustomGameData { gameId = "g", owner = Me, userGroups = { [Me] = new() { userTag = Me, groupId = 3, ready = true } } };
        LobbyConnection.Mock(LobbyProtocol.CustomGameCreate, new CustomGameCreateDAO(true) { GameData = game });

        // A start message of 4 raises nothing, 1 means starting, 0 failed and 3 started. The last
        // one needs the connection details behind it.
        Receive(LobbyProtocol.CustomGameStart, 4);
        Receive(LobbyProtocol.CustomGameStart, 1);
        Receive(LobbyProtocol.CustomGameStart, 0);
        // The secret, the host and the port must be written in this order, as the client reads
        // them one after another.
        Receive(LobbyProtocol.CustomGameStart, 3, new Wire(writer =>
        {
            writer.Put("secret");
            writer.Put("host");
            writer.Put(7777);
        }));
        Assert.Equal(["starting 1", "failed 0", "started secret host 7777"], raised);
        // The match state shows Stage 2 after a message of 3, so the number in the message must
        // not be compared with Stage directly.
        Assert.Equal((2, "secret", 7777), (custom.matchState.Stage, custom.matchState.Secret, custom.matchState.Port));

        // What a member plays as changes; where they sit and whether they are ready stay.
        Receive(LobbyProtocol.CustomGameUserUpdate, Me, (byte)Animal.Rarez, 0, new Loadout(), new Wire(writer => writer.Put(42u)));
        Assert.True(custom.GetLocalState() is { animal: Animal.Rarez, trophies: 42, groupId: 3, ready: true });
        Assert.True(custom.IsHost);
    }

    [Fact]
    public void A_custom_game_without_members_is_kept_after_both_checks_and_a_stranger_cannot_change_team()
    {
        LogIn();
        var custom = User.Domain<CustomGameDomain>();
        List<LogEntry> logged = [];
        // A named local function makes it plain that the handler removed in the finally block is
        // the one added here.
        void Keep(LogEntry entry) => logged.Add(entry);
        GameLog.Written += Keep;
        try
        {
            List<int> moves = [];
            custom.OnUserGroupChange += (_, group) => moves.Add(group);
            // The member list is empty, so the user is not in the game that was joined. Two errors
            // are logged, but the game is kept and IsInGame is true.
            LobbyConnection.Mock(LobbyProtocol.CustomGameJoin, new CustomGameJoinDAO(true) { GameData = new() { gameId = "g", owner = Me } });
            Receive(LobbyProtocol.CustomGameAlterTeams, 0, "Cat#0002", new Wire(writer => writer.Put(1)));

            Assert.Equal(["wtf?", "wtf?"], logged.Where(entry => entry.Severity == LogSeverity.Error).Select(entry => entry.Message));
            // The team change for an unknown member fails on the lookup. The exception ends in the
            // log rather than in the caller, and no group change is raised.
            Assert.IsType<KeyNotFoundException>(Assert.Single(logged, entry => entry.Severity == LogSeverity.Exception).Exception);
            Assert.True(custom is { IsInGame: true } && custom.GetData() is { gameId: "g", userGroups.Count: 0 });
            Assert.Empty(moves);
        }
        finally
        {
            GameLog.Written -= Keep;
        }
    }

    /// <summary>The tail of a message in the types that the plain fields do not cover.</summary>
    private sealed class Wire(Action<IDataWriter> write) : ISerializableData
    {
        public void Serialize(IDataWriter writer) => write(writer);

        /// <summary>
        /// The tests play the lobby and only write this tail; reading it is the client's part.
        /// </summary>
        public void Deserialize(IDataReader reader) => throw new NotSupportedException();
    }

    [Fact]
    public void A_memory_block_keeps_what_was_never_read_and_refuses_a_change_of_type()
    {
        var block = new UserMemoryBlock();
        block.UpdateProperty("map", "Beach");
        block.UpdateProperty("trophies", 12);
        // The first write fixes a property's type. 12L is refused although its value equals the
        // stored 12, and the same rule holds for the class variant below.
        Assert.Throws<InvalidOperationException>(() => block.UpdateProperty("trophies", 12L));
        Assert.Throws<InvalidOperationException>(() => block.UpdatePropertyClass("map", new[] { "Beach" }));

        string json = JsonConvert.SerializeObject(block);
        var loaded = JsonConvert.DeserializeObject<UserMemoryBlock>(json)!;

        // Each value is kept as its own JSON text inside the outer JSON, hence the escaped
        // quotation marks around Beach.
        Assert.Equal("""{"jmemory":{"map":"\"Beach\"","trophies":"12"}}""", json);
        Assert.Equal((12, 0), (loaded.GetProperty<int>("trophies"), loaded.GetProperty<int>("missing")));
        // "map" was never read after loading, so its text has to be carried over as it came;
        // otherwise saving would lose it.
        Assert.Equal(json, JsonConvert.SerializeObject(loaded));
    }

    /// <summary>
    /// Whether the member is missing or null, the block must behave like an empty one and still
    /// accept new values.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("""{"jmemory":null}""")]
    public void A_memory_block_loaded_without_texts_reads_defaults_and_writes_what_it_holds(string json)
    {
        var loaded = JsonConvert.DeserializeObject<UserMemoryBlock>(json)!;

        Assert.Equal((0, null), (loaded.GetProperty<int>("trophies"), loaded.GetProperty<string>("map")));
        loaded.UpdateProperty("trophies", 3);
        Assert.Equal("""{"jmemory":{"trophies":"3"}}""", JsonConvert.SerializeObject(loaded));
    }

    [Fact]
    public void The_progression_table_is_served_from_the_login_and_replaced_by_each_push_of_its_own_kind()
    {
        LogIn();
        Assert.Equal([(ushort)20], ProgressionTable.Current.upgradeCoins);

        ConfigUpdateDAO.Announce(ConfigUpdateType.ProgressionTable, new ProgressionTableConfig(new ProgressionTable() { maxLevel = 3, upgradeCoins = [5, 9] }));
        // The kind matches but the content is a trophy road. It must be ignored, or the table from
        // the push before would be lost.
        ConfigUpdateDAO.Announce(ConfigUpdateType.ProgressionTable, new TrophyRoadConfig(new TrophyRoadData()));

        Assert.Equal(3, ProgressionTable.Current.maxLevel);
        Assert.Equal([(ushort)5, 9], ProgressionTable.Current.upgradeCoins);
    }

    [Fact]
    public void Catalog_pushes_replace_the_catalogs_and_only_the_characters_one_is_announced()
    {
        LogIn();
        var (animals, themes) = (User.Domain<AnimalCatalogDomain>(), User.Domain<MapThemeCatalogDomain>());
        var fired = Watch(EventConstants.User.UPDATED_ANIMAL_CATALOG);
        var entry = new AnimalCatalogEntry(AnimalStatus.Enabled, Rarity.Epic, AnimalArchetypes.Tank, AbilityType.Whirlwind, "fast");

        ConfigUpdateDAO.Announce(ConfigUpdateType.AnimalCatalog, new AnimalCatalogConfigUpdate(new AnimalCatalog(new Dictionary<Animal, AnimalCatalogEntry> { [Animal.Rarez] = entry })));
        // Announced as an animal catalog but carrying map themes, this push reaches neither
        // domain: the event count stays at one and Beach is not excluded.
        ConfigUpdateDAO.Announce(ConfigUpdateType.AnimalCatalog, new MapThemeCatalogConfigUpdate(new MapThemeCatalog() { excludedMapThemes = ["beach"] }));
        ConfigUpdateDAO.Announce(ConfigUpdateType.MapThemeCatalog, new MapThemeCatalogConfigUpdate(new MapThemeCatalog() { excludedMapThemes = ["seaworld", "Candy"] }));

        Assert.Single(fired);
        Assert.Equal([Animal.Rarez], animals.GetAnimals((_, listed) => listed.rarity == Rarity.Epic));
        // A character missing from the catalog counts as hidden, without rarity, with Whirlwind as
        // its ability and "ERROR" as its speed text. Nothing throws.
        Assert.Equal((AnimalStatus.Hidden, Rarity.None, AbilityType.Whirlwind, "ERROR"),
            (animals.GetStatus(Animal.Dovuv), animals.GetRarity(Animal.Dovuv), animals.GetAbilityType(Animal.Dovuv), animals.GetSpeedText(Animal.Dovuv)));
        // Excluded themes are matched in lower case, so "seaworld" hits SeaWorld while "Candy"
        // with a capital matches nothing.
        Assert.Equal((true, false, false), (themes.IsExcluded(MapTheme.SeaWorld), themes.IsExcluded(MapTheme.Candy), themes.IsExcluded(MapTheme.Beach)));
    }

    [Fact]
    public void A_login_reward_claim_always_takes_the_progress_and_only_a_granted_one_counts_its_reminders_from_the_next_claim()
    {
        LogIn();
        var logins = User.Domain<UserLoginRewardDataDomain>();
        List<object> fired = [];
        GlobalEvents.Sub<bool>(EventConstants.Daily.AVAILABLE_CLAIM, available => fired.Add(available));
        GlobalEvents.Sub<DailyLoginRewardProgressDAO>(EventConstants.LoginDailyReward.CLAIM_RESPONSE, dao => fired.Add(dao.Response));
        var due = Time.UtcNow.AddHours(20);

        Receive(LobbyProtocol.DailyLoginRewardClaim, new DailyLoginRewardProgress(due, new(), new(), 0), LobbyResponseCode.AlreadyClaimed);
        // After a refused claim the reminder counts plain days from now, so the 20 hours until the
        // next claim do not enter into it.
        Assert.Equal(TimeSpan.FromDays(2), logins.GetDelay(2));

        Receive(LobbyProtocol.DailyLoginRewardClaim, new DailyLoginRewardProgress(due, new(), new(), 3), LobbyResponseCode.OK, (ushort)1, Item.Coins(5));

        // AVAILABLE_CLAIM is fired with false for both answers, CLAIM_RESPONSE for the granted one
        // alone and last.
        Assert.Equal([false, false, LobbyResponseCode.OK], fired);
        Assert.Single(Notices);
        Assert.Equal((3, 5), (User.DailyLoginRewardsProgress.dayIndex, User.Coins));
        // The first reminder comes a day after the next claim: 20 + 24 = 44 hours. The second of
        // slack covers time that passes during the test.
        Assert.InRange(logins.GetDelay(1), TimeSpan.FromHours(20 + 24) - TimeSpan.FromSeconds(1), TimeSpan.FromHours(20 + 24));
    }

    [Fact]
    public void Skin_sets_follow_the_latest_skin_message_and_an_unpriced_part_costs_more_than_anyone_has()
    {
        LogIn();
        var skins = User.Domain<SkinInfoDomain>();
        SkinSet shown = new() { id = 1, rarity = Rarity.Epic }, hidden = new() { id = 2, rarity = Rarity.Epic };
        var info = new SkinInfo { skins = [shown, hidden, new() { id = 3, rarity = Rarity.Rare }], excludeInShop = [2] };
        info.prices[Rarity.Rare] = new VirtualPrice(CurrencyType.Coins, 50);
        LobbyConnection.Mock(LobbyProtocol.SkinInfo, new SkinInfoDao(info));

        Assert.Equal([1], skins.GetSkinIds(Rarity.Epic, includeExcludedInShop: false));
        Assert.Equal([1, 2], skins.GetSkinIds(Rarity.Epic, includeExcludedInShop: true));
        Assert.Equal(new VirtualPrice(CurrencyType.Coins, 50), skins.GetSkinPartPrice(3));
        // Epic has no price in the table, so set 1 gets 9999999 gems. A missing price thus blocks
        // the purchase instead of making the part free.
        Assert.Equal(new VirtualPrice(CurrencyType.Gems, 9999999), skins.GetSkinPartPrice(1));

        LobbyConnection.Mock(LobbyProtocol.SkinInfo, new SkinInfoDao(new SkinInfo { skins = [shown] }));

        // The second message replaces the first entirely, so set 3 is unknown again and falls back
        // to None.
        Assert.Equal((Rarity.Epic, Rarity.None), (skins.GetSkinSetRarity(1), skins.GetSkinSetRarity(3)));
    }

    [Fact]
    public void A_cosmetic_or_character_stays_new_until_it_is_seen_on_this_device()
    {
        var seen = new UserInventoryDomain();
        Assert.True(seen.IsUnseenCosmetic(12, CosmeticType.Hat) && seen.IsUnseenAnimal(Animal.Dovuv));

        seen.MarkCosmeticAsSeen(12, CosmeticType.Hat);
        seen.MarkAnimalAsSeen(Animal.Dovuv);

        Assert.True(Preferences.HasKey("seen_cosmetic_Hat_12") && Preferences.HasKey("seen_animal_Dovuv"));
        // A new domain object sees the mark as well, because it lives in the device's preferences
        // and not in the object.
        Assert.False(new UserInventoryDomain().IsUnseenCosmetic(12, CosmeticType.Hat));
        // The type is part of the key: the outfit with id 12 stays new after the hat with id 12
        // was seen.
        Assert.True(seen.IsUnseenCosmetic(12, CosmeticType.Outfit));
    }
}
