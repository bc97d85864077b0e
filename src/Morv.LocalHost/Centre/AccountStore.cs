/*
 * Holds the database schema and the plumbing that the store's other methods run on. Change and
 * Read take the same lock, open a connection for the one call and pass it to a callback; Change
 * adds a transaction. Callbacks run their SQL through Execute, Scalar or Command with the
 * connection they were given. Times are Unix milliseconds from the injected clock.
 */
using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Morv.LocalHost.Centre;

/// <summary>
/// The accounts in SQLite: every value goes in as a parameter and every change is one transaction that is
/// committed before the answer leaves, so an answered purchase survives a kill of the process.
/// </summary>
internal sealed partial class AccountStore : IDisposable
{
    public const int NewAccountCoins = 3000, NewAccountGems = 300;

    private readonly string _connectionString;
    private readonly TimeProvider _clock;
    /// <summary>
    /// Held for the whole of a Change or Read, so the callbacks of one store run one at a time.
    /// </summary>
    private readonly object _gate = new();

    public AccountStore(string databasePath, TimeProvider clock)
    {
        _clock = clock;
        // Without pooling, disposing a connection really closes it, at the price of a fresh open
        // on each call.
        _connectionString = new SqliteConnectionStringBuilder { DataSource = databasePath, Pooling = false }.ToString();
        using var db = Open();
        // Runs at each start and leaves existing tables as they are, so a column added here does
        // not reach an existing database. The sequence is seeded last because sqlite_sequence
        // appears only with the first AUTOINCREMENT table; with 10000 stored, the first account
        // gets id 10001. The scores and board_names tables do not reference accounts, so deleting
        // an account does not cascade to them.
        Execute(db, null, """
            PRAGMA journal_mode = WAL;
            CREATE TABLE IF NOT EXISTS accounts (
                id INTEGER PRIMARY KEY AUTOINCREMENT,
                login_hash TEXT NOT NULL UNIQUE,
                secret_hash TEXT NOT NULL DEFAULT '',
                channel INTEGER NOT NULL,
                nickname TEXT NOT NULL DEFAULT '',
                nation TEXT NOT NULL DEFAULT '',
                coins INTEGER NOT NULL CHECK (coins >= 0),
                gems INTEGER NOT NULL CHECK (gems >= 0),
                medals INTEGER NOT NULL DEFAULT 0,
                xp_until INTEGER NOT NULL DEFAULT 0,
                lv_until INTEGER NOT NULL DEFAULT 0,
                aim_until INTEGER NOT NULL DEFAULT 0,
                aim_forever INTEGER NOT NULL DEFAULT 0,
                start25_forever INTEGER NOT NULL DEFAULT 0,
                doublexp_forever INTEGER NOT NULL DEFAULT 0,
                no_ads INTEGER NOT NULL DEFAULT 0,
                vip_state INTEGER NOT NULL DEFAULT 0,
                slot_free INTEGER NOT NULL DEFAULT 1,
                reward_coin INTEGER NOT NULL DEFAULT 20,
                idle_since INTEGER NOT NULL,
                last_pay INTEGER NOT NULL DEFAULT 0,
                start15 INTEGER NOT NULL DEFAULT 0,
                kept INTEGER NOT NULL DEFAULT 0,
                team_code TEXT NOT NULL DEFAULT '',
                team_mode INTEGER NOT NULL DEFAULT 0);
            CREATE TABLE IF NOT EXISTS tokens (
                hash TEXT PRIMARY KEY,
                account INTEGER NOT NULL REFERENCES accounts(id) ON DELETE CASCADE,
                created INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS skins (
                account INTEGER NOT NULL REFERENCES accounts(id) ON DELETE CASCADE,
                skin INTEGER NOT NULL,
                PRIMARY KEY (account, skin));
            CREATE TABLE IF NOT EXISTS videos (
                ad_hash TEXT PRIMARY KEY,
                account INTEGER NOT NULL REFERENCES accounts(id) ON DELETE CASCADE,
                kind INTEGER NOT NULL,
                created INTEGER NOT NULL,
                paid INTEGER NOT NULL DEFAULT 0);
            CREATE TABLE IF NOT EXISTS scores (
                stat TEXT NOT NULL,
                player INTEGER NOT NULL,
                value INTEGER NOT NULL,
                PRIMARY KEY (stat, player));
            CREATE TABLE IF NOT EXISTS board_names (
                player INTEGER PRIMARY KEY,
                name TEXT NOT NULL);
            INSERT OR IGNORE INTO sqlite_sequence (name, seq) SELECT 'accounts', 10000
                WHERE NOT EXISTS (SELECT 1 FROM sqlite_sequence WHERE name = 'accounts');
            """);
    }

    public long Now => _clock.GetUtcNow().ToUnixTimeMilliseconds();

    public void Dispose() => SqliteConnection.ClearAllPools();

    /// <summary>A one-way digest, so that no sign-in token or device id is kept in the clear.</summary>
    public static string Hash(string secret) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    /// <summary>
    /// Random bytes as letters and digits: 24 bytes give 32 characters, 12 give 16. Two Base64
    /// signs become letters already in use, so the text cannot be turned back into its bytes.
    /// </summary>
    public static string NewSecret(int bytes = 24) =>
        Convert.ToBase64String(RandomNumberGenerator.GetBytes(bytes)).Replace('+', 'k').Replace('/', 'm').TrimEnd('=');

    private SqliteConnection Open()
    {
        var db = new SqliteConnection(_connectionString);
        db.Open();
        // These settings belong to the connection, so each new one needs them: foreign_keys makes
        // ON DELETE CASCADE work, FULL syncs the log at each commit, and busy_timeout has SQLite
        // wait on a lock before it reports busy.
        Execute(db, null, "PRAGMA foreign_keys = ON; PRAGMA synchronous = FULL; PRAGMA busy_timeout = 5000;");
        return db;
    }

    /// <summary>Runs one change in one transaction, serialised with every other change.</summary>
    private T Change<T>(Func<SqliteConnection, SqliteTransaction, T> change)
    {
        // The lock admits its own thread again, so a callback calling Change or Read would open a
        // second connection that cannot see the uncommitted rows. Callbacks must use the db and tx
        // they are handed.
        lock (_gate)
        {
            using var db = Open();
            using var tx = db.BeginTransaction();
            var result = change(db, tx);
            // If the callback throws, this is not reached and disposing tx rolls the change back.
            tx.Commit();
            return result;
        }
    }

    /// <summary>
    /// The connection closes on return, so a callback must copy its rows out first, as Board does
    /// into a list.
    /// </summary>
    private T Read<T>(Func<SqliteConnection, T> read)
    {
        lock (_gate)
        {
            using var db = Open();
            return read(db);
        }
    }

    /// <summary>
    /// Returns the number of rows changed; callers compare it with 1 to learn whether a guarded
    /// UPDATE matched.
    /// </summary>
    private static int Execute(SqliteConnection db, SqliteTransaction? tx, string sql, params (string Name, object? Value)[] args)
    {
        using var cmd = Command(db, tx, sql, args);
        return cmd.ExecuteNonQuery();
    }

    /// <summary>
    /// Gives null when there is no row, DBNull for an SQL NULL and long for an integer, so callers
    /// convert or cast with care.
    /// </summary>
    private static object? Scalar(SqliteConnection db, SqliteTransaction? tx, string sql, params (string Name, object? Value)[] args)
    {
        using var cmd = Command(db, tx, sql, args);
        return cmd.ExecuteScalar();
    }

    private static SqliteCommand Command(SqliteConnection db, SqliteTransaction? tx, string sql, (string Name, object? Value)[] args)
    {
        var cmd = db.CreateCommand();
        cmd.CommandText = sql;
        // The provider rejects a command that lacks the transaction open on its connection, so
        // code inside Change must pass tx on.
        cmd.Transaction = tx;
        foreach (var (name, value) in args) cmd.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return cmd;
    }
}
