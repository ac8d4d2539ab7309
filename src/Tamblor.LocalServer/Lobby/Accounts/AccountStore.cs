using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;
using Newtonsoft.Json;

namespace Tamblor.LocalServer.Lobby;

/// <summary>
/// The accounts and their login tokens, in <c>accounts.db</c>. Every method has committed when it returns, so a handler that answers
/// afterwards never promises what a crash could take back. Of a token only its hash is kept.
/// </summary>
internal sealed class AccountStore : IDisposable
{
    private const int TokenLength = 64;
    /// <summary>Seconds to wait for a lock at the start; after that the lobby holds the file alone.</summary>
    private const int LockPatienceSeconds = 1;

    // Files from before spare accounts also hold a table of the accounts that had never played, which nothing reads any more.
    //
    // The lobby is the file's only user: holding its lock for good means that no other process can make the lobby's one
    // scheduler wait for the disk; one that tries is refused at once instead. In the write-ahead log a commit then only appends to
    // the file and leaves flushing it to the system, so that a write costs the scheduler no wait on the disk, and a commit still
    // survives the lobby being killed the moment after.
    private const string Schema = $"""
        PRAGMA locking_mode = EXCLUSIVE;
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        PRAGMA foreign_keys = ON;
        PRAGMA secure_delete = ON;
        PRAGMA journal_size_limit = 8388608;
        BEGIN;
        CREATE TABLE IF NOT EXISTS accounts (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            tag TEXT NOT NULL UNIQUE,
            email TEXT UNIQUE,
            closed INTEGER NOT NULL DEFAULT 0,
            state TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS tokens (
            hash BLOB PRIMARY KEY,
            account INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
            email TEXT,
            expires INTEGER);
        CREATE TABLE IF NOT EXISTS receipts (
            transaction_id TEXT PRIMARY KEY,
            account INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS season (
            one INTEGER PRIMARY KEY CHECK (one = 1),
            number INTEGER NOT NULL,
            ends INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS standings (
            account INTEGER PRIMARY KEY REFERENCES accounts ON DELETE CASCADE,
            country TEXT NOT NULL,
            trophies INTEGER NOT NULL,
            shown TEXT NOT NULL);
        CREATE INDEX IF NOT EXISTS standings_by_trophies ON standings (trophies DESC, account);
        CREATE INDEX IF NOT EXISTS standings_by_country ON standings (country, trophies DESC, account);
        CREATE INDEX IF NOT EXISTS standings_in_country ON standings (country, account);
        CREATE TABLE IF NOT EXISTS animal_standings (
            account INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
            animal INTEGER NOT NULL,
            country TEXT NOT NULL,
            trophies INTEGER NOT NULL,
            PRIMARY KEY (account, animal));
        CREATE INDEX IF NOT EXISTS animal_standings_by_trophies ON animal_standings (animal, trophies DESC, account);
        CREATE INDEX IF NOT EXISTS animal_standings_by_country ON animal_standings (animal, country, trophies DESC, account);
        CREATE TABLE IF NOT EXISTS spares (
            account INTEGER PRIMARY KEY REFERENCES accounts ON DELETE CASCADE,
            maker TEXT NOT NULL,
            traded INTEGER NOT NULL DEFAULT 0);
        CREATE INDEX IF NOT EXISTS spares_to_go ON spares (maker, account) WHERE NOT traded;
        CREATE TABLE IF NOT EXISTS spare_makers (
            maker TEXT PRIMARY KEY,
            spares INTEGER NOT NULL,
            newest INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS spare_makers_first ON spare_makers (spares DESC, newest DESC);
        CREATE TRIGGER IF NOT EXISTS spare_made AFTER INSERT ON spares WHEN NOT new.traded BEGIN
            INSERT INTO spare_makers VALUES (new.maker, 1, new.account)
                ON CONFLICT (maker) DO UPDATE SET spares = spares + 1, newest = max(newest, excluded.newest);
        END;
        CREATE TRIGGER IF NOT EXISTS spare_gone AFTER DELETE ON spares WHEN NOT old.traded BEGIN {SpareGone}
        END;
        CREATE TRIGGER IF NOT EXISTS spare_traded AFTER UPDATE OF traded ON spares WHEN NOT old.traded AND new.traded BEGIN {SpareGone}
        END;
        DELETE FROM accounts WHERE closed;
        COMMIT;
        """;

    // What a spare that may no longer give way takes from the count of its maker's, which says at once whose give way first.
    private const string SpareGone = """

            UPDATE spare_makers SET spares = spares - 1,
                newest = coalesce((SELECT max(account) FROM spares WHERE maker = old.maker AND NOT traded), 0)
                WHERE maker = old.maker;
            DELETE FROM spare_makers WHERE maker = old.maker AND spares = 0;
        """;

    // A board is read from these, a row an account, so that it costs its own rows whatever the number of accounts: an account's
    // standing is written with the account, and only a character with trophies has a row of its own.
    private const string StandingsOf = """
        INSERT INTO standings SELECT $1, $2, $3, $4 WHERE NOT (SELECT closed FROM accounts WHERE id = $1)
            ON CONFLICT (account) DO UPDATE SET country = excluded.country, trophies = excluded.trophies, shown = excluded.shown;
        DELETE FROM animal_standings WHERE account = $1;
        """;

    private const string ShownColumns = "s.shown, s.trophies";

    private readonly SqliteConnection database;
    private SqliteTransaction? transaction;
    private long statesRead;

    /// <exception cref="IOException">The file cannot be opened, or is no database.</exception>
    public AccountStore(string folder)
    {
        string path = Path.Combine(folder, "accounts.db");
        if (File.Exists(path) && new FileInfo(path).Length == 0)
        {
            KeepLogOfEmpty(path);
        }

        PrivateFile.Create(path);

        var connection = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = LockPatienceSeconds };
        database = new SqliteConnection(connection.ToString());
        try
        {
            database.Open();

            // The lock is taken at once, so that a file that another process holds refuses the start, rather than the first request.
            Execute("PRAGMA locking_mode = EXCLUSIVE; BEGIN EXCLUSIVE; COMMIT;");
            Execute(Schema);
            StandAllUnranked();
        }
        catch (SqliteException error)
        {
            database.Dispose();
            throw new IOException($"{path} cannot be opened. {error.Message}", error);
        }
    }

    public Account? Find(long id) => FindWhere("id = $1", id);

    public Account? FindByTag(string tag) => FindWhere("tag = $1", tag.ToLowerInvariant());

    /// <summary>How many accounts have been read whole since the start; a board reads none.</summary>
    public long StatesRead => Interlocked.Read(ref statesRead);

    /// <summary>
    /// The first <paramref name="count"/> of a board, highest first and the older account first among equals: by total trophies, or
    /// by the trophies of one character, where those who have none with it follow in the order that they came.
    /// </summary>
    /// <param name="country">Only the accounts of this country; all when null.</param>
    public List<Standing> Standings(Animal? animal, string? country, int count)
    {
        string inCountry = country is null ? "" : "AND s.country = $3";
        if (animal is not { } board)
        {
            return ReadStandings(
                $"SELECT {ShownColumns}, s.trophies FROM standings s WHERE true {inCountry} ORDER BY s.trophies DESC, s.account LIMIT $1",
                null, count, null, country);
        }

        var found = ReadStandings(
            $"""
            SELECT {ShownColumns}, a.trophies FROM animal_standings a JOIN standings s ON s.account = a.account
            WHERE a.animal = $2 {inCountry.Replace("s.country", "a.country", StringComparison.Ordinal)}
            ORDER BY a.trophies DESC, a.account LIMIT $1
            """,
            board, count, board, country);
        if (found.Count < count)
        {
            found.AddRange(ReadStandings(
                $"""
                SELECT {ShownColumns}, 0 FROM standings s
                WHERE NOT EXISTS (SELECT 1 FROM animal_standings a WHERE a.account = s.account AND a.animal = $2) {inCountry}
                ORDER BY s.account LIMIT $1
                """,
                board, count - found.Count, (int)board, country));
        }

        return found;
    }

    /// <summary>Those of the tags that accounts hold, in lower case.</summary>
    public HashSet<string> TakenTags(IReadOnlyList<string> tags)
    {
        using var command = Command(
            $"SELECT tag FROM accounts WHERE tag IN ({string.Join(", ", tags.Select((_, i) => $"${i + 1}"))})",
            [.. tags.Select(tag => tag.ToLowerInvariant())]);
        using var row = command.ExecuteReader();
        var taken = new HashSet<string>();
        while (row.Read())
        {
            taken.Add(row.GetString(0));
        }

        return taken;
    }

    public Account? FindByEmail(string email) => FindWhere("email = $1", email);

    public Account? FindByDeviceToken(string token) =>
        FindWhere("id = (SELECT account FROM tokens WHERE hash = $1 AND email IS NULL)", Hash(token));

    /// <summary>The account that an e-mail token was issued for, even if the token has expired.</summary>
    public Account? FindByEmailToken(string email, string token, out DateTime expires)
    {
        using var command = Command("SELECT account, expires FROM tokens WHERE hash = $1 AND email = $2", Hash(token), email);
        using var row = command.ExecuteReader();
        bool found = row.Read();
        expires = found ? new DateTime(row.GetInt64(1), DateTimeKind.Utc) : default;
        return found ? Find(row.GetInt64(0)) : null;
    }

    /// <summary>Stores a new account and returns its device token.</summary>
    /// <param name="spareOf">The address that made the account, where it is a spare: one that may give way to a newer one.</param>
    public string Create(Account account, string? spareOf = null) => Atomically(() =>
    {
        using var insert = Command(
            "INSERT INTO accounts (tag, state) VALUES ($1, $2) RETURNING id",
            account.Tag.ToLowerInvariant(),
            JsonConvert.SerializeObject(account));
        account.Id = (long)insert.ExecuteScalar()!;
        if (spareOf is not null)
        {
            Execute("INSERT INTO spares (account, maker) VALUES ($1, $2)", account.Id, spareOf);
        }

        Stand(account);
        return IssueToken(account.Id, email: null, expires: null);
    });

    public void Save(Account account) => Atomically(() =>
    {
        Execute(
            "UPDATE accounts SET tag = $2, state = $3 WHERE id = $1",
            account.Id,
            account.Tag.ToLowerInvariant(),
            JsonConvert.SerializeObject(account));
        if (HasPlayed(account))
        {
            Keep(account.Id);
        }
        else if (account.HasTraded)
        {
            Execute("UPDATE spares SET traded = 1 WHERE account = $1 AND NOT traded", account.Id);
        }

        return Stand(account);
    });

    /// <summary>How many spare accounts there are, whether they may still give way or not.</summary>
    public int SpareCount()
    {
        using var command = Command("SELECT count(*) FROM spares");
        return Convert.ToInt32(command.ExecuteScalar(), null);
    }

    /// <summary>
    /// The spare accounts that are first to give way, newest first: those that have neither bought nor claimed anything, of the
    /// address that has made the most of them.
    /// </summary>
    public List<long> SparesToGo(int count)
    {
        using var command = Command(
            """
            SELECT account FROM spares WHERE NOT traded
                AND maker = (SELECT maker FROM spare_makers ORDER BY spares DESC, newest DESC LIMIT 1)
            ORDER BY account DESC LIMIT $1
            """,
            count);
        using var row = command.ExecuteReader();
        List<long> newest = [];
        while (row.Read())
        {
            newest.Add(row.GetInt64(0));
        }

        return newest;
    }

    /// <summary>Erases an account and everything of it at once, such as a spare one to make room for a newcomer.</summary>
    public void Erase(long id) => Execute("DELETE FROM accounts WHERE id = $1", id);

    /// <summary>Gives the address to this account, taking it from any other, and returns a token for signing in with it.</summary>
    public string Link(Account account, string email, DateTime expires) => Atomically(() =>
    {
        Execute(
            """
            DELETE FROM tokens WHERE email = $2 AND account <> $1;
            UPDATE accounts SET email = NULL WHERE email = $2;
            UPDATE accounts SET email = $2 WHERE id = $1;
            """,
            account.Id,
            email);
        Keep(account.Id);
        return IssueToken(account.Id, email, expires);
    });

    /// <summary>The account that a store transaction was booked to, if any.</summary>
    public long? RedeemerOf(string transactionId)
    {
        using var owner = Command("SELECT account FROM receipts WHERE transaction_id = $1", transactionId);
        return owner.ExecuteScalar() as long?;
    }

    /// <summary>
    /// Books a store transaction to the account and saves the account with what it bought, both or neither, so that a receipt
    /// is paid out once however often it arrives.
    /// </summary>
    public ReceiptVerdict Redeem(Account account, string transactionId) => Atomically(() =>
    {
        if (RedeemerOf(transactionId) is { } redeemer)
        {
            return redeemer == account.Id ? ReceiptVerdict.AlreadyRedeemed : ReceiptVerdict.Foreign;
        }

        Execute("INSERT INTO receipts VALUES ($1, $2)", transactionId, account.Id);
        Save(account);
        return ReceiptVerdict.Redeemed;
    });

    /// <summary>Ends every way into the account, and takes it off the boards. It is erased when its player leaves, or at the next start.</summary>
    public void Close(Account account) => Atomically(() =>
    {
        Execute(
            """
            DELETE FROM tokens WHERE account = $1;
            DELETE FROM standings WHERE account = $1;
            DELETE FROM animal_standings WHERE account = $1;
            UPDATE accounts SET closed = 1, email = NULL WHERE id = $1
            """,
            account.Id);
        return true;
    });

    /// <summary>The season under way and the end of it, as last kept; none before the first.</summary>
    public (int Number, DateTime Ends)? ReadSeason()
    {
        using var command = Command("SELECT number, ends FROM season");
        using var row = command.ExecuteReader();
        return row.Read() ? (row.GetInt32(0), new DateTime(row.GetInt64(1), DateTimeKind.Utc)) : null;
    }

    public void KeepSeason(int number, DateTime ends) =>
        Execute("INSERT OR REPLACE INTO season VALUES (1, $1, $2)", number, ends.Ticks);

    public void EraseIfClosed(long id) => Execute("DELETE FROM accounts WHERE id = $1 AND closed", id);

    public void Dispose() => database.Dispose();

    private static byte[] Hash(string token) => SHA256.HashData(Encoding.UTF8.GetBytes(token));

    /// <summary>
    /// A match played, or an address proven, is what a script cannot have for nothing, so a spare account that has either is one like
    /// any other. What it buys or claims a script can have, so that keeps a spare account only from giving way, and it stays a spare.
    /// </summary>
    private static bool HasPlayed(Account account) => account.MatchesByMode.Count > 0 || account.Email is not null;

    /// <summary>Makes a spare account one like any other, for good.</summary>
    private void Keep(long id) => Execute("DELETE FROM spares WHERE account = $1", id);

    /// <summary>
    /// Says that the accounts start anew. The database would delete a write-ahead log beside an empty file as left over from an earlier
    /// one, and with it whatever accounts it holds, so the log is moved aside first, to be read by hand.
    /// </summary>
    private static void KeepLogOfEmpty(string path)
    {
        string log = path + "-wal";
        if (!File.Exists(log) || new FileInfo(log).Length == 0)
        {
            Log.Warning($"{path} is empty, and the accounts start anew.");
            return;
        }

        string kept = $"{log}.{DateTimeUtility.UtcNow:yyyyMMdd-HHmmss}";
        File.Move(log, kept);
        File.Delete(path + "-shm");
        Log.Warning($"{path} is empty beside a write-ahead log of {new FileInfo(kept).Length} bytes: the accounts start anew, and the log is kept as {kept}.");
    }

    /// <summary>Runs the work in one transaction, or in the one under way, so that what calls it commits all or nothing.</summary>
    private T Atomically<T>(Func<T> work)
    {
        if (transaction is not null)
        {
            return work();
        }

        using (transaction = database.BeginTransaction())
        {
            try
            {
                var result = work();
                transaction.Commit();
                return result;
            }
            finally
            {
                transaction = null;
            }
        }
    }

    /// <summary>Writes the account's rows on the boards.</summary>
    private bool Stand(Account account)
    {
        string country = account.Country;
        var shown = new Shown(account.Tag, account.Selected, account.Loadout, account.LeaguePoints);
        Execute(StandingsOf, account.Id, country, account.TotalTrophies, JsonConvert.SerializeObject(shown));
        var ranked = account.Animals.Where(owned => owned.Value.Trophies > 0).ToList();
        if (ranked.Count > 0)
        {
            Execute(
                $"""
                INSERT INTO animal_standings SELECT $1, column1, $2, column2
                FROM (VALUES {string.Join(", ", ranked.Select((_, i) => $"(${(2 * i) + 3}, ${(2 * i) + 4})"))})
                WHERE NOT (SELECT closed FROM accounts WHERE id = $1)
                """,
                [account.Id, country, .. ranked.SelectMany(owned => new object[] { (int)owned.Key, owned.Value.Trophies })]);
        }

        return true;
    }

    /// <summary>
    /// Gives every account that has no standing yet its rows: those of a file older than the boards' tables, or put there by hand. An
    /// account that cannot be read is left off the boards, and said so, rather than keep the lobby from starting.
    /// </summary>
    private void StandAllUnranked()
    {
        List<(long Id, string State)> unranked = [];
        using (var command = Command("SELECT id, state FROM accounts WHERE NOT closed AND id NOT IN (SELECT account FROM standings)"))
        using (var row = command.ExecuteReader())
        {
            while (row.Read())
            {
                unranked.Add((row.GetInt64(0), row.GetString(1)));
            }
        }

        Atomically(() =>
        {
            foreach (var (id, state) in unranked)
            {
                try
                {
                    var account = JsonConvert.DeserializeObject<Account>(state)!;
                    account.Id = id;
                    Stand(account);
                }
                catch (JsonException error)
                {
                    Log.Warning($"Account {id} cannot be read, and is left off the boards: {error.Message}");
                }
            }

            return true;
        });
    }

    private List<Standing> ReadStandings(string sql, Animal? board, params object?[] values)
    {
        using var command = Command(sql, values);
        using var row = command.ExecuteReader();
        List<Standing> found = [];
        while (row.Read())
        {
            var shown = JsonConvert.DeserializeObject<Shown>(row.GetString(0))!;
            found.Add(new Standing(
                shown.Tag, (uint)row.GetInt64(2), (uint)row.GetInt64(1), board ?? shown.Selected, shown.Loadout, shown.LeaguePoints));
        }

        return found;
    }

    private string IssueToken(long accountId, string? email, DateTime? expires)
    {
        string token = RandomNumberGenerator.GetHexString(TokenLength, lowercase: true);
        Execute("INSERT INTO tokens VALUES ($1, $2, $3, $4)", Hash(token), accountId, email, expires?.Ticks);
        return token;
    }

    private Account? FindWhere(string condition, object value)
    {
        using var command = Command($"SELECT state, id, email, closed FROM accounts WHERE {condition}", value);
        using var row = command.ExecuteReader();
        if (!row.Read())
        {
            return null;
        }

        Interlocked.Increment(ref statesRead);
        var account = JsonConvert.DeserializeObject<Account>(row.GetString(0))!;
        (account.Id, account.Email, account.IsClosed) = (row.GetInt64(1), row["email"] as string, row.GetBoolean(3));
        return account;
    }

    private void Execute(string sql, params object?[] values)
    {
        using var command = Command(sql, values);
        command.ExecuteNonQuery();
    }

    private SqliteCommand Command(string sql, params object?[] values)
    {
        var command = database.CreateCommand();
        command.CommandText = sql;
        for (int i = 0; i < values.Length; i++)
        {
            command.Parameters.AddWithValue($"${i + 1}", values[i] ?? DBNull.Value);
        }

        return command;
    }

    /// <summary>What a board shows of an account beside its trophies.</summary>
    private sealed record Shown(string Tag, Animal Selected, Loadout Loadout, uint LeaguePoints);
}
