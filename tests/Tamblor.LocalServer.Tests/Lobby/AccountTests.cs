/*
 * Runs the lobby server through real client connections and checks the life of an account:
 * registration, names, limits, login, purchases, deletion and storage. Connect gives a client,
 * Register or LogIn signs it in, and Ask, Result and Expect read the answers in the order in which
 * the server wrote them. Stop ends the lobby so that a test can open or change the database file,
 * and a later Connect is served from the same data folder again. Settings and Calendar are shared
 * with the running lobby, so tests steer limits and time through them.
 */
using System.Diagnostics;
using System.Text;
using Tamblor.Common.Abilities;
using Tamblor.Common.Data;
using Tamblor.Common.Network;
using Tamblor.LocalServer.Hosting;
using Platform = Tamblor.Common.Platform;

namespace Tamblor.LocalServer.Tests;

public sealed class AccountTests : LobbyTest
{
    [Fact]
    public void A_new_account_gets_everything_that_the_lobby_screens_rely_on()
    {
        var client = Connect();
        // The same connection may try again after its version was refused, as the next line does.
        Assert.Equal(LobbyResponseCode.VersionOutdated, client.Result(LobbyProtocol.Version, "0.0.1"));
        Assert.Equal(LobbyResponseCode.OK, client.Result(LobbyProtocol.Version, Server.Version));

        var me = client.Register().Me;

        Assert.Equal(3, me.AnimalData.Count);
        Assert.Contains(me.AnimalData, owned => owned.animal == me.Animal);
        var levels = me.ProgressionTable;
        // The lists hold one entry for each step between levels, so ten levels would need nine
        // prices and nine amounts of experience.
        Assert.Equal((levels.maxLevel - 1, levels.maxLevel - 1), (levels.upgradeCoins.Count, levels.upgradeExp.Count));
        Assert.Equal(levels.rankUpTrophies.Count + 1, levels.maxRank);
        // GetValues returns the animals in order of value, and Skip(1) leaves out the lowest.
        Assert.All(Enum.GetValues<Animal>().Skip(1), animal =>
        {
            Assert.Equal(levels.maxLevel, me.AnimalStats[animal].health.Length);
            Assert.Contains(me.AnimalCatalogData.entries[animal].rarity, me.AnimalPriceData.prices);
        });
        // Each stop's id must equal its place in the list, and its key must equal its own
        // threshold.
        Assert.All(me.TrophyRoadData.Thresholds, (stop, index) => Assert.Equal((index, stop.Key), (stop.Value.id, stop.Value.threshold)));
        Assert.NotEqual(default, me.TrophyRoadData.GetLeague(0));
        Assert.True(me.CurrentZephorPassData is { IsActive: true, tiers.Length: > 1, endRequiredTokens: > 0 });
        // Single also fails if two events share the id of the current one.
        Assert.True(me.StaticEvents.Single(entry => entry.eventId == me.GameEvent) is
        {
            gameMode: GameMode.BattleRoyale, requiredTrophies: 0, hideAfterTrophies: uint.MaxValue,
        });
        Assert.True(me.DadevOzoruMasteryData is { retainedTrophyCap: > 0, excessTrophyCap: > 0, trophiesPerRazudBuck: > 0 });
        Assert.True(me.UserEnergy is { IsFull: true, regenCycleDurationMs: > 0 });
        Assert.Equal(ServerMessageChannel.LobbyPopup, me.LobbyMessageData.channel);
    }

    /// <summary>
    /// The cases in turn: an empty wish gets an invented name of letters, outer spaces are trimmed
    /// while inner ones stay, brackets, the number sign and the line break are dropped, and 26
    /// letters are cut to 16. The number sign must go because it parts the name from the four
    /// digits of the tag.
    /// </summary>
    [Theory]
    [InlineData("", @"^[A-Za-z]+#\d{4}$")]
    [InlineData(" Åsa Ö ", @"^Åsa Ö#\d{4}$")]
    [InlineData("<b>A#1\n", @"^bA1#\d{4}$")]
    [InlineData("abcdefghijklmnopqrstuvwxyz", @"^abcdefghijklmnop#\d{4}$")]
    public void Registration_mends_or_invents_the_name(string wish, string tag) =>
        Assert.Matches(tag, Connect().Register(wish).Me.UserEntry);

    [Fact]
    public void Registrations_are_limited_by_address_and_a_script_refuses_no_newcomer()
    {
        var eager = Connect("127.0.0.2");
        // These five go over a single connection, while the script below opens a new one for each
        // try. Both draw on the same allowance, because it belongs to the address.
        LobbyResponseCode[] own = [.. Enumerable.Range(0, 5).Select(_ => Register(eager))];
        LobbyResponseCode[] script = [.. Enumerable.Range(0, 40).Select(_ => Register(Connect("127.0.0.2")))];

        Assert.All(own, result => Assert.Equal(LobbyResponseCode.OK, result));
        // The address may register 30 times at once: 5 were used above, so 25 of the 40 tries
        // succeed and the last 15 are refused.
        Assert.Equal(25, script.Count(result => result == LobbyResponseCode.OK));
        Assert.All(script.Skip(25), result => Assert.Equal(LobbyResponseCode.NotAuthorized, result));
        Assert.Equal(LobbyResponseCode.OK, Register(Connect()));
        // Two seconds give back one registration, so the first try after them succeeds and the
        // second is refused.
        Calendar.Advance(TimeSpan.FromSeconds(2));
        Assert.Equal(LobbyResponseCode.OK, Register(Connect("127.0.0.2")));
        Assert.Equal(LobbyResponseCode.NotAuthorized, Register(Connect("127.0.0.2")));

        static LobbyResponseCode Register(WireClient client)
        {
            // Sent by hand, because a refusal comes without a token and the answer has to be told
            // apart by its first byte.
            client.Send(LobbyProtocol.Register, "Ann", "se", Platform.Android);
            IDataReader answer = new NetworkDataReader(client.Receive()!);
            // A success sends the token first and the result in a message of its own. After a
            // refusal the reader already stands at the result.
            if ((LobbyProtocol)answer.GetByte() == LobbyProtocol.AuthToken)
            {
                answer = client.Expect(LobbyProtocol.Register);
            }

            return (LobbyResponseCode)answer.GetByte();
        }
    }

    [Fact]
    public async Task A_registration_flood_from_many_addresses_gives_way_to_itself_and_erases_nobody_who_came_before_it_or_claimed()
    {
        // Ten accounts an hour may come at once, and a hundred spares wait beside them.
        (Settings.NewAccountsPerHour, Settings.SpareAccounts) = (60, 100);
        var only = Connect().Register("Only");
        var payer = Connect().Register("Payer");
        // The receipt is issued from the lobby's own data folder, and the lobby accepts it.
        var (_, receipt) = new Lobby.StoreReceipts(Settings.Data).Issue("com.Quillory.Tamblor.Varnel.Gems199");
        payer.Send(LobbyProtocol.MtxConfirm, "com.Quillory.Tamblor.Varnel.Gems199", receipt, "1.99", "USD");
        payer.Expect(LobbyProtocol.MtxConsume);
        Assert.Equal(LobbyResponseCode.OK, (LobbyResponseCode)payer.Expect(LobbyProtocol.ShopPurchase).GetByte());
        var linked = Connect().Register("Linked");
        Assert.Equal(LobbyResponseCode.OK, linked.Result(LobbyProtocol.InitQYIdLinkRegistration, "linked@example.org"));
        // The code is the last word of the newest line in the mailbox, so it must be read before
        // anything else is mailed.
        string code = File.ReadLines(Path.Combine(Settings.Data, "mailbox.txt")).Last().Split(' ')[^1];
        Assert.Equal(LobbyResponseCode.OK, linked.Result(LobbyProtocol.CompleteQYIdLinkRegistration, "linked@example.org", code));
        var claimer = Connect().Register("Claimer");
        Assert.Equal(LobbyResponseCode.OK, ClaimFirstDay(claimer));
        WireClient[] before = [only, payer, linked, claimer];
        // The four are signed out before the flood, so no open connection keeps their accounts
        // alive.
        Array.ForEach(before, client => client.Dispose());

        // Two hundred addresses register twice each, as a script does, and sign in nowhere; a newcomer comes in the middle and
        // takes the first day's reward.
        WireClient? newcomer = null;
        List<string> flood = [];
        for (int made = 0; made < 400; made++)
        {
            if (made == 200)
            {
                newcomer = Connect("127.2.0.1").Register("Newcomer");
                Assert.Equal(LobbyResponseCode.OK, ClaimFirstDay(newcomer));
            }

            var script = Connect($"127.1.0.{1 + (made % 200)}");
            script.Send(LobbyProtocol.Register, "Bot", "se", Platform.Android);
            // The token arrives before the result and must be read first. It is kept to try later
            // which accounts still exist.
            flood.Add(script.Expect(LobbyProtocol.AuthToken).GetString());
            Assert.Equal(LobbyResponseCode.OK, (LobbyResponseCode)script.Expect(LobbyProtocol.Register).GetByte());
            script.Dispose();
        }

        // The newest registration can sign in, while the one just before it has already given up
        // its place.
        Assert.Equal("Bot", Connect().LogIn(flood[^1]).UserEntry.displayName);
        Assert.Equal(LobbyResponseCode.UserNotFound, Connect().TryDeviceToken(flood[^2]));
        // The lobby must have stopped before Count opens its database.
        await Stop();

        // The ten accounts of the hour are the four players' and the flood's first six; the flood's others are the hundred spares,
        // the newcomer's among them.
        Assert.Equal((110, 100), (Count("accounts"), Count("spares")));
        Assert.Equal(
            ["Only", "Payer", "Linked", "Claimer", "Newcomer"],
            [.. before.Append(newcomer!).Select(client => Connect().LogIn(client.Token).UserEntry.displayName)]);
        // The pack that was paid for adds 100 gems to the balance seen at registration, and they
        // are still there after the restart.
        Assert.Equal(payer.Me.Gems + 100, Connect().LogIn(payer.Token).Gems);
        var back = Connect();
        back.LogIn(claimer.Token);
        // The claim made before the flood was stored with the account, so the same day's reward is
        // refused after the restart.
        Assert.Equal(LobbyResponseCode.UnavailableClaim, ClaimFirstDay(back));

        static LobbyResponseCode ClaimFirstDay(WireClient client)
        {
            // The zero names no character for the reward. The answer carries the progress before
            // the result, so the progress has to be read to get at the code.
            var answer = client.Ask(LobbyProtocol.DailyLoginRewardClaim, (byte)0);
            answer.Get<DailyLoginRewardProgress>();
            return (LobbyResponseCode)answer.GetByte();
        }
    }

    [Fact]
    public void A_flood_that_keeps_its_accounts_signed_in_still_makes_room_for_a_newcomer()
    {
        (Settings.NewAccountsPerHour, Settings.SpareAccounts) = (0, 2);
        // With no hourly accounts, these two from one address fill both spare places, and the
        // third registration has to push one out.
        WireClient bea = Connect("127.0.5.1").Register("Bea"), cy = Connect("127.0.5.1").Register("Cy");

        var newcomer = Connect("127.0.0.7").Register("Newcomer");

        // Cy, the later of the two, loses the place: the client is told, its connection closes,
        // which Receive shows as null, and the token no longer works. Bea notices nothing.
        cy.Expect(LobbyProtocol.ForceDisconnect);
        Assert.Null(cy.Receive());
        Assert.Equal(LobbyResponseCode.UserNotFound, Connect().TryDeviceToken(cy.Token));
        bea.ExpectSilence();
        Assert.Equal("Newcomer", newcomer.Me.UserEntry.displayName);
    }

    [Fact]
    public async Task The_accounts_of_a_file_from_before_spares_stay_through_a_flood()
    {
        var ann = Connect().Register();
        await Stop();
        // Puts the stopped lobby's file into the older layout, where a single table lists the
        // accounts not yet played, Ann's among them. The next Connect has to open that file.
        Execute("""
            DROP TABLE spare_makers;
            DROP TABLE spares;
            CREATE TABLE unplayed (account INTEGER PRIMARY KEY REFERENCES accounts ON DELETE CASCADE);
            INSERT INTO unplayed SELECT id FROM accounts;
            """);

        (Settings.NewAccountsPerHour, Settings.SpareAccounts) = (0, 1);
        // Each registration comes from an address of its own, and all three compete for the single
        // spare place. Ann's account must not be counted among them, or she would be the one to
        // go.
        string[] flood = [.. Enumerable.Range(0, 3).Select(made => Connect($"127.0.5.{made + 1}").Register("Bot").Token)];

        Assert.Equal(ann.Me.UserEntry, Connect().LogIn(ann.Token).UserEntry);
        Assert.Equal("Bot", Connect().LogIn(flood[^1]).UserEntry.displayName);
        Assert.Equal(LobbyResponseCode.UserNotFound, Connect().TryDeviceToken(flood[0]));
    }

    /// <summary>
    /// SQLite returns a count as a boxed long, hence the conversion.
    /// </summary>
    private int Count(string table) => Convert.ToInt32(Execute($"SELECT count(*) FROM {table}"), null);

    /// <summary>Runs SQL on the accounts of a lobby that has stopped, and returns the first value of its result.</summary>
    private object? Execute(string sql)
    {
        // Without pooling, disposing really closes the file, so the next lobby does not find it
        // still held.
        using var database = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={AccountsFile};Pooling=False");
        database.Open();
        using var command = database.CreateCommand();
        command.CommandText = sql;
        // Gives null when the statements return no row, as when they only change tables.
        return command.ExecuteScalar();
    }

    [Fact]
    public async Task A_name_that_thousands_hold_is_answered_at_once_with_another()
    {
        // This registration makes the lobby create the database and its tables, and gives the
        // second Bea at the end a name that is already held once.
        Connect().Register("Bea");
        await Stop();
        using (var database = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(Settings.Data, "accounts.db")};Pooling=False"))
        {
            database.Open();
            // One transaction spares a separate write to disk for each of the 9999 rows.
            using var transaction = database.BeginTransaction();
            using var insert = database.CreateCommand();
            insert.CommandText = "INSERT INTO accounts (tag, state) VALUES ($tag, '{}')";
            var tag = insert.Parameters.Add("$tag", Microsoft.Data.Sqlite.SqliteType.Text);
            for (int number = 1; number <= 9999; number++)
            {
                // The tags are in lower case while the newcomer asks for "Ann", so the name must
                // count as taken whatever its case.
                tag.Value = $"ann#{number:0000}";
                insert.ExecuteNonQuery();
            }

            transaction.Commit();
        }

        var ann = Connect().Register("Ann");
        Assert.DoesNotMatch(@"^Ann#", ann.Me.UserEntry.userTag.ToString());
        // One holder leaves plenty of numbers, so the name itself is kept here.
        Assert.Matches(@"^Bea#\d{4}$", Connect().Register("Bea").Me.UserEntry.userTag.ToString());
    }

    [Fact]
    public void Another_process_that_wants_the_accounts_waits_for_the_lobby_and_never_the_lobby_for_it()
    {
        var ann = Connect().Register();
        // The timeout of one second ends the wait for the lock, which would otherwise last the
        // library's default of 30 seconds.
        using (var other = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={AccountsFile};Pooling=False;Default Timeout=1"))
        {
            other.Open();
            using var grab = other.CreateCommand();
            grab.CommandText = "BEGIN EXCLUSIVE";
            // The lobby holds its database for as long as it runs, so the exclusive lock cannot be
            // had and the command fails once the timeout is over.
            Assert.Throws<Microsoft.Data.Sqlite.SqliteException>(() => grab.ExecuteNonQuery());
        }

        // Started after the failed attempt, so that its second of waiting does not count against
        // the lobby.
        var answer = Stopwatch.StartNew();
        Assert.Equal(LobbyResponseCode.OK, ann.Result(LobbyProtocol.NameChange, "Bea"));
        Connect().ExpectSilence();
        Assert.True(answer.Elapsed < TimeSpan.FromMilliseconds(500), $"The lobby took {answer.Elapsed.TotalMilliseconds} ms.");

    }

    [Fact]
    public async Task Accounts_that_another_process_holds_before_the_start_refuse_it_and_say_why()
    {
        Connect().Register();
        await Stop();
        using var other = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={AccountsFile};Pooling=False");
        other.Open();
        using var read = other.CreateCommand();
        // A plain BEGIN takes no lock yet. The SELECT takes a shared one, which lasts while the
        // transaction stays open, so this connection has to live until the lobby has refused.
        read.CommandText = "BEGIN; SELECT count(*) FROM accounts";
        read.ExecuteScalar();

        await using var lobby = new Lobby.LobbyServer(Settings);
        // Ready carries the failed start to the caller as an IOException, whose message must give
        // the reason.
        var refusal = await Assert.ThrowsAsync<IOException>(() => lobby.Ready);
        Assert.Contains("locked", refusal.Message, StringComparison.Ordinal);
    }

    [Fact]
    public async Task An_empty_file_beside_its_log_says_so_and_the_log_is_kept()
    {
        Connect().Register();
        await Stop();
        // The bytes count from 0 to 255 over and over, so a cut or changed copy would not compare
        // equal.
        byte[] log = [.. Enumerable.Range(0, 5000).Select(index => (byte)index)];
        File.WriteAllBytes(AccountsFile, []);
        File.WriteAllBytes(AccountsFile + "-wal", log);

        Connect().Register("Bea");
        Assert.Single(Logged, entry => entry.type == Common.Logging.LogType.Warning && entry.message.Contains("write-ahead log of 5000 bytes", StringComparison.Ordinal));
        // The dot after "-wal" tells the kept copy from the log that the database itself uses, and
        // there must be exactly one such copy.
        Assert.Equal(log, File.ReadAllBytes(Assert.Single(Directory.GetFiles(Settings.Data), file => file.Contains("-wal.", StringComparison.Ordinal))));
    }

    /// <summary>
    /// Worked out at each use, so it follows a change of Settings.Data.
    /// </summary>
    private string AccountsFile => Path.Combine(Settings.Data, "accounts.db");

    [Fact]
    public async Task Choices_survive_a_restart_and_the_token_is_not_stored()
    {
        var client = Connect().Register();
        var before = client.Me;
        client.Ask(LobbyProtocol.UserAnimalChange, Animal.Bjorn);
        Assert.Equal(LobbyResponseCode.OK, client.Result(LobbyProtocol.UpgradeAnimal, Animal.Bjorn));
        Assert.Equal(LobbyResponseCode.OK, client.Result(LobbyProtocol.NameChange, "Bea"));

        await Stop();
        // Latin-1 turns each byte into one character, so text can be searched for in a binary file
        // without any being lost in decoding.
        Assert.DoesNotContain(client.Token, Encoding.Latin1.GetString(File.ReadAllBytes(Path.Combine(Settings.Data, "accounts.db"))));
        var me = Connect().LogIn(client.Token);

        Assert.Equal(("Bea", Animal.Bjorn), (me.UserEntry.displayName, me.Animal));
        Assert.Equal(2, me.AnimalData.Single(owned => owned.animal == Animal.Bjorn).level);
        // The first entry is the price of going from level 1 to level 2.
        Assert.Equal(before.Coins - before.ProgressionTable.upgradeCoins[0], me.Coins);
        // Compares with the price that was quoted at registration, before the name was changed.
        Assert.Equal(before.Gems - ((VirtualPrice)before.NameChangePrice).amount, me.Gems);
    }

    [Fact]
    public void Nothing_can_be_had_that_is_not_owned_or_paid_for()
    {
        var client = Connect().Register();
        // An animal that is not owned is refused as unavailable, whatever coins there are. For an
        // owned one the first upgrade uses up enough coins that the second is refused for want of
        // them.
        Assert.Equal(LobbyResponseCode.UnavailableUpgrade, client.Result(LobbyProtocol.UpgradeAnimal, Animal.Hitz));
        Assert.Equal(LobbyResponseCode.OK, client.Result(LobbyProtocol.UpgradeAnimal, Animal.Dovuv));
        Assert.Equal(LobbyResponseCode.InsufficientCoins, client.Result(LobbyProtocol.UpgradeAnimal, Animal.Dovuv));
        // Registration would mend such a name, but a change of name refuses it.
        Assert.Equal(LobbyResponseCode.InvalidInput, client.Result(LobbyProtocol.NameChange, "<b>"));
        Assert.Equal(LobbyResponseCode.Taken, client.Result(LobbyProtocol.NameChange, "Ann"));
        // Seventeen letters, one more than a name may have.
        Assert.Equal(LobbyResponseCode.InvalidInput, client.Result(LobbyProtocol.NameChange, "abcdefghijklmnopq"));

        // The first choice of one's own name is free, and each later one costs a third of what a new player has.
        Assert.All(new[] { "Bea", "Cy", "Di", "Ed" }, name => Assert.Equal(LobbyResponseCode.OK, client.Result(LobbyProtocol.NameChange, name)));
        // One free change and three at a third of the gems each leave nothing for a fifth.
        Assert.Equal(LobbyResponseCode.InsufficientGems, client.Result(LobbyProtocol.NameChange, "Fy"));
        // Saved before the free box, whose draw may grant the second emoji.
        Assert.Equal([1003, 0], client.Ask(LobbyProtocol.UserEmojiSave, new EmojiLoadout([1003, 1016])).Get<EmojiLoadout>().emojis);
        Assert.True(client.Ask(LobbyProtocol.ClaimFreeChest).GetBool());
        Assert.False(client.Ask(LobbyProtocol.ClaimFreeChest).GetBool());
        // The answers to these two are not looked at. The login below shows that neither the
        // animal nor the cosmetics, which are not owned, were taken over.
        client.Ask(LobbyProtocol.UserAnimalChange, Animal.Hitz);
        client.Ask(LobbyProtocol.UserCosmeticsChange, new Loadout(0, 7, 0, 0));

        var me = client.LogIn(client.Token);
        Assert.Equal((Animal.Dovuv, Loadout.Default), (me.Animal, me.CosmeticsLoadout));
    }

    [Fact]
    public void An_ability_at_its_top_level_has_itself_as_the_next()
    {
        var answer = Connect().Register().Ask(
            LobbyProtocol.GetAbilityConfiguration, Animal.Dovuv, AbilityType.Whirlwind, 0, AbilityTable.Levels, 1, 42, 0, 0, 0);

        // A tuple's members are evaluated from left to right, so these reads follow the order of
        // the message.
        Assert.Equal((1, 3, 11, 1, 42), (answer.GetByte(), answer.GetUShort(), answer.GetByte(), answer.GetByte(), answer.GetInt()));
        var top = AbilityTable.Get(AbilityType.Whirlwind, AbilityTable.Levels, 1);
        // The answer holds the values of the level and then those of the next. At the top level
        // both blocks must equal the top one.
        for (int block = 0; block < 2; block++)
        {
            Assert.Equal(top.cooldown, answer.GetFloat());
            Assert.Equal(top.parameters, answer.GetMap(CountWidth.Byte, Codec.String.Read, Codec.String.Read));
        }
    }

    [Fact]
    public void A_second_login_ends_the_first()
    {
        var first = Connect().Register();
        var second = Connect();
        second.LogIn(first.Token);

        // The first client is told why before its connection closes, and the second can go on
        // using the account.
        first.Expect(LobbyProtocol.ForceDisconnect);
        Assert.Null(first.Receive());
        Assert.Equal(LobbyResponseCode.OK, second.Result(LobbyProtocol.UpgradeAnimal, Animal.Dovuv));
    }

    [Fact]
    public async Task A_deleted_account_lasts_only_as_long_as_its_connection()
    {
        var client = Connect().Register();
        string tag = client.Me.UserEntry;
        Assert.Equal(LobbyResponseCode.OK, client.Result(LobbyProtocol.DeleteAccount));
        // The profile can still be asked for over the open connection, although the token is
        // refused at once for a new login. After the restart the profile is gone as well.
        Assert.Equal(LobbyResponseCode.OK, client.Result(LobbyProtocol.UserProfile, tag));
        Assert.Equal(LobbyResponseCode.UserNotFound, Connect().TryDeviceToken(client.Token));

        await Stop();
        Assert.Equal(LobbyResponseCode.NotFound, Connect().Register("Bea").Result(LobbyProtocol.UserProfile, tag));
    }

    [Fact]
    public async Task A_killed_server_keeps_what_it_answered_in_folders_of_its_owners_alone()
    {
        string root = Settings.Data;
        // Neither folder exists yet, so the server has to create both, and the access rights of
        // both can be checked below.
        Settings.Data = Path.Combine(root, "made", "server");
        // The server runs as a process of its own, because killing it must lose whatever it held
        // in memory alone.
        var start = new ProcessStartInfo(ServerProgram, ServerArguments) { RedirectStandardInput = true, RedirectStandardOutput = true };
        using var server = Process.Start(start)!;
        using var client = new WireClient((await AddressesOf(server)).Lobby);

        Assert.Equal(LobbyResponseCode.OK, client.Register().Result(LobbyProtocol.NameChange, "Bea"));
        // Kill leaves no time for saving at the end, so the new name survives only if it was on
        // disk by then.
        server.Kill();
        await server.WaitForExitAsync();

        Assert.Equal("Bea", Connect().LogIn(client.Token).UserEntry.displayName);
        await Stop();
        // Unix access rights cannot be read on Windows, where the call would throw.
        if (!OperatingSystem.IsWindows())
        {
            foreach (string folder in new[] { "made", "made/server", "made/server/cache", "made/server/maps" })
            {
                // Equality rather than a test for single flags: any right for the group or for
                // others would fail.
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(Path.Combine(root, folder)));
            }
        }

        // Puts back the folder that the test was given.
        Settings.Data = root;
    }

    [Fact]
    public async Task A_home_that_is_no_absolute_path_gives_no_data_folder_and_nothing_is_written_where_the_server_started()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        // HOME is set to a relative path, and the null removes XDG_CONFIG_HOME, so no inherited
        // value can supply a folder. Port 0 lets the system choose free ports.
        var start = new ProcessStartInfo(ServerProgram, ["--port", "0", "--lobby-port", "0"])
        {
            WorkingDirectory = Settings.Data,
            RedirectStandardError = true,
            Environment = { ["HOME"] = "home", ["XDG_CONFIG_HOME"] = null },
        };
        using var server = Process.Start(start)!;
        // The errors are read to their end before the wait, since a full pipe would keep the
        // server from ever exiting.
        string errors = await server.StandardError.ReadToEndAsync();
        await server.WaitForExitAsync();

        Assert.Equal(1, server.ExitCode);
        Assert.Contains("--data", errors);
        // The server started in this folder, so a "home" taken as relative to it would show up
        // here.
        Assert.Empty(Directory.EnumerateFileSystemEntries(Settings.Data));
    }
}
