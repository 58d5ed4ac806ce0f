using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Tavimo.DevServer;

/// <summary>
/// Players, their login tokens and the developer save strings, in SQLite. Tokens are kept as SHA-256 hashes and
/// account passwords as salted PBKDF2 hashes; every value goes in as a parameter. The file holds registrations (real
/// names, ID and phone numbers), so it is readable by its owner only, as SQLite's journals made beside it are.
/// </summary>
public sealed partial class PlayerStore : IDisposable
{
    private readonly SqliteConnection _db;
    private readonly object _gate = new();
    private SqliteTransaction? _transaction;

    public PlayerStore(string path)
    {
        KeepPrivate(path);
        _db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        _db.Open();
        Run("""
            CREATE TABLE IF NOT EXISTS players (id INTEGER PRIMARY KEY, client_id TEXT NOT NULL UNIQUE);
            CREATE TABLE IF NOT EXISTS tokens (hash TEXT PRIMARY KEY, player INTEGER NOT NULL, issued TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS dev_users (id INTEGER PRIMARY KEY, username TEXT UNIQUE, salt BLOB, hash BLOB,
                userdata TEXT NOT NULL DEFAULT '', mapdata TEXT NOT NULL DEFAULT '', roledata TEXT NOT NULL DEFAULT '');
            CREATE TABLE IF NOT EXISTS chat_links (player INTEGER PRIMARY KEY, openid TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS player_real_names (player INTEGER PRIMARY KEY, idcard TEXT NOT NULL, idname TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS reports (id INTEGER PRIMARY KEY, code TEXT NOT NULL, channel TEXT NOT NULL, data TEXT NOT NULL,
                accepted INTEGER NOT NULL, received TEXT NOT NULL);
            """);
        CreateProfileTables();
        CreateEventTables();
        CreateAdTables();
        CreateValueTable();
        CreateFriendTables();
        CreateSignedBodyTable();
    }

    private static void KeepPrivate(string path)
    {
        if (OperatingSystem.IsWindows()) return;
        const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        if (File.Exists(path)) File.SetUnixFileMode(path, OwnerOnly);
        else new FileStream(path, new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, UnixCreateMode = OwnerOnly }).Dispose();
    }

    /// <summary>
    /// A new login token for the player with <paramref name="clientId"/>, who is created when new, and that player,
    /// in one transaction. The player's earlier tokens stop working: one login holds at a time.
    /// </summary>
    public (string Token, long Player) IssueToken(string clientId, DateTimeOffset now)
    {
        var token = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(24));
        lock (_gate)
            return Atomically(() =>
            {
                Run("INSERT OR IGNORE INTO players (client_id) VALUES ($c)", ("$c", clientId));
                long player = (long)Scalar("SELECT id FROM players WHERE client_id = $c", ("$c", clientId))!;
                Run("DELETE FROM tokens WHERE player = $p", ("$p", player));
                Run("INSERT INTO tokens (hash, player, issued) VALUES ($h, $p, $t)", ("$h", Hash(token)), ("$p", player), ("$t", now.ToString("o")));
                return (token, player);
            });
    }

    /// <summary>The player a token was issued to, or null for a token the server did not issue.</summary>
    public long? PlayerOf(string token)
    {
        lock (_gate) return Scalar("SELECT player FROM tokens WHERE hash = $h", ("$h", Hash(token))) as long?;
    }

    /// <summary>The developer save string of a user by kind ("userdata", "mapdata", "roledata"); "" when none.</summary>
    public string DevData(long user, string kind)
    {
        lock (_gate) return Scalar($"SELECT {Column(kind)} FROM dev_users WHERE id = $u", ("$u", user)) as string ?? "";
    }

    public void SetDevData(long user, string kind, string data)
    {
        lock (_gate)
        {
            Run("INSERT OR IGNORE INTO dev_users (id) VALUES ($u)", ("$u", user));
            Run($"UPDATE dev_users SET {Column(kind)} = $d WHERE id = $u", ("$d", data), ("$u", user));
        }
    }

    /// <summary>A new developer account holding the given strings; null when the name is taken.</summary>
    public long? CreateDevUser(string name, string password, string userdata, string mapdata, string roledata)
    {
        var salt = RandomNumberGenerator.GetBytes(16);
        lock (_gate)
        {
            if (Scalar("SELECT id FROM dev_users WHERE username = $n", ("$n", name)) != null) return null;
            Run("INSERT INTO dev_users (username, salt, hash, userdata, mapdata, roledata) VALUES ($n, $s, $h, $ud, $md, $rd)",
                ("$n", name), ("$s", salt), ("$h", PasswordHash(password, salt)), ("$ud", userdata), ("$md", mapdata), ("$rd", roledata));
            return (long)Scalar("SELECT last_insert_rowid()")!;
        }
    }

    /// <summary>The account's id when the password matches, else null.</summary>
    public long? CheckDevUser(string name, string password)
    {
        lock (_gate)
        {
            using var cmd = Command("SELECT id, salt, hash FROM dev_users WHERE username = $n", ("$n", name));
            using var row = cmd.ExecuteReader();
            if (!row.Read() || row.IsDBNull(1)) return null;
            var salt = (byte[])row[1];
            return CryptographicOperations.FixedTimeEquals((byte[])row[2], PasswordHash(password, salt)) ? row.GetInt64(0) : null;
        }
    }

    private static string Column(string kind) => kind switch
    {
        "userdata" => "userdata",
        "mapdata" => "mapdata",
        _ => "roledata",
    };

    private static string Hash(string token) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    private static byte[] PasswordHash(string password, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, 100_000, HashAlgorithmName.SHA256, 32);

    /// <summary>
    /// Runs <paramref name="work"/> alone, its reads and writes in one transaction: committed when it returns, rolled
    /// back when it throws. Within a unit already running it simply runs, as part of that unit.
    /// </summary>
    public T InOneUnit<T>(Func<T> work)
    {
        lock (_gate) return Atomically(work);
    }

    /// <summary>Runs <paramref name="work"/> in one transaction (the one under way, if any); the caller holds the gate.</summary>
    private T Atomically<T>(Func<T> work)
    {
        if (_transaction != null) return work();
        using var transaction = _db.BeginTransaction();
        _transaction = transaction;
        try
        {
            var result = work();
            transaction.Commit();
            return result;
        }
        finally { _transaction = null; }
    }

    private SqliteCommand Command(string sql, params (string Name, object Value)[] args)
    {
        var cmd = _db.CreateCommand();
        cmd.Transaction = _transaction;
        cmd.CommandText = sql;
        foreach (var (name, value) in args) cmd.Parameters.AddWithValue(name, value);
        return cmd;
    }

    private void Run(string sql, params (string, object)[] args)
    {
        using var cmd = Command(sql, args);
        cmd.ExecuteNonQuery();
    }

    private object? Scalar(string sql, params (string, object)[] args)
    {
        using var cmd = Command(sql, args);
        var v = cmd.ExecuteScalar();
        return v is DBNull ? null : v;
    }

    public void Dispose() => _db.Dispose();
}
