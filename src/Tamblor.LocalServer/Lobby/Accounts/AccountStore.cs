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

    // The lobby is the file's only user: holding its lock for good means that no other process can make the lobby's one
    // scheduler wait for the disk; one that tries is refused at once instead. In the write-ahead log a commit then only appends to
    // the file and leaves flushing it to the system, so that a write costs the scheduler no wait on the disk, and a commit still
    // survives the lobby being killed the moment after.
    private const string Schema = """
        PRAGMA locking_mode = EXCLUSIVE;
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        PRAGMA foreign_keys = ON;
        PRAGMA secure_delete = ON;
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
        DELETE FROM accounts WHERE closed;
        COMMIT;
        """;

    private readonly SqliteConnection database;

    /// <exception cref="IOException">The file cannot be opened, or is no database.</exception>
    public AccountStore(string folder)
    {
        string path = Path.Combine(folder, "accounts.db");
        if (File.Exists(path) && new FileInfo(path).Length == 0 && !File.Exists(path + "-wal"))
        {
            Log.Warning($"{path} is empty, and the accounts start anew.");
        }

        PrivateFile.Create(path);

        var connection = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = LockPatienceSeconds };
        database = new SqliteConnection(connection.ToString());
        try
        {
            database.Open();
            Execute(Schema);
        }
        catch (SqliteException error)
        {
            database.Dispose();
            throw new IOException($"{path} cannot be opened. {error.Message}", error);
        }
    }

    public Account? Find(long id) => FindWhere("id = $1", id);

    public Account? FindByTag(string tag) => FindWhere("tag = $1", tag.ToLowerInvariant());

    /// <summary>Every open account, for the leaderboards, which read them seldom and keep what they make of them.</summary>
    public List<Account> All()
    {
        using var command = Command("SELECT state, id FROM accounts WHERE NOT closed");
        using var row = command.ExecuteReader();
        List<Account> found = [];
        while (row.Read())
        {
            var account = JsonConvert.DeserializeObject<Account>(row.GetString(0))!;
            account.Id = row.GetInt64(1);
            found.Add(account);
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
    public string Create(Account account)
    {
        using var transaction = database.BeginTransaction();
        using var insert = Command(
            "INSERT INTO accounts (tag, state) VALUES ($1, $2) RETURNING id",
            account.Tag.ToLowerInvariant(),
            JsonConvert.SerializeObject(account));
        account.Id = (long)insert.ExecuteScalar()!;
        string token = IssueToken(account.Id, email: null, expires: null);
        transaction.Commit();
        return token;
    }

    public void Save(Account account) => Execute(
        "UPDATE accounts SET tag = $2, state = $3 WHERE id = $1",
        account.Id,
        account.Tag.ToLowerInvariant(),
        JsonConvert.SerializeObject(account));

    /// <summary>Gives the address to this account, taking it from any other, and returns a token for signing in with it.</summary>
    public string Link(Account account, string email, DateTime expires)
    {
        using var transaction = database.BeginTransaction();
        Execute(
            """
            DELETE FROM tokens WHERE email = $2 AND account <> $1;
            UPDATE accounts SET email = NULL WHERE email = $2;
            UPDATE accounts SET email = $2 WHERE id = $1;
            """,
            account.Id,
            email);
        string token = IssueToken(account.Id, email, expires);
        transaction.Commit();
        return token;
    }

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
    public ReceiptVerdict Redeem(Account account, string transactionId)
    {
        using var transaction = database.BeginTransaction();
        using var owner = Command("SELECT account FROM receipts WHERE transaction_id = $1", transactionId);
        if (owner.ExecuteScalar() is long redeemer)
        {
            return redeemer == account.Id ? ReceiptVerdict.AlreadyRedeemed : ReceiptVerdict.Foreign;
        }

        Execute("INSERT INTO receipts VALUES ($1, $2)", transactionId, account.Id);
        Save(account);
        transaction.Commit();
        return ReceiptVerdict.Redeemed;
    }

    /// <summary>Ends every way into the account. It is erased when its player leaves, or at the next start.</summary>
    public void Close(Account account)
    {
        using var transaction = database.BeginTransaction();
        Execute("DELETE FROM tokens WHERE account = $1; UPDATE accounts SET closed = 1, email = NULL WHERE id = $1", account.Id);
        transaction.Commit();
    }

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
}
