using Microsoft.Data.Sqlite;

namespace Tavimo.Engine;

/// <summary>
/// The protected store for secrets: its own SQLite file, readable by the user alone (mode 0600), with the same
/// atomic writes as the plain store and a checkpoint after every change so old values leave the journal.
/// Values never appear in the log.
/// </summary>
public sealed class SqliteSecretStore : ISecretStore, IDisposable
{
    private const string Schema =
        "CREATE TABLE IF NOT EXISTS secret (key TEXT PRIMARY KEY NOT NULL, value TEXT NOT NULL) WITHOUT ROWID;";

    private readonly SqliteConnection _conn;

    /// <summary>Opens (or creates) the store at <paramref name="path"/>; throws when the file cannot be used at all.</summary>
    public SqliteSecretStore(string path)
    {
        Path = path;
        _conn = SqliteFile.Open(path, Schema, "secret", ownerOnly: true, out _);
    }

    /// <summary>The store at <paramref name="path"/>, or null (with one logged error) when it cannot open.</summary>
    public static SqliteSecretStore? TryOpen(string path)
    {
        try { return new SqliteSecretStore(path); }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Protected store: cannot open '{path}' ({e.Message}); this run keeps secrets in memory only.");
            return null;
        }
    }

    public string Path { get; }

    public string? Get(string key)
    {
        try
        {
            using var cmd = _conn.CreateCommand();
            cmd.CommandText = "SELECT value FROM secret WHERE key = $key;";
            cmd.Parameters.AddWithValue("$key", key);
            return cmd.ExecuteScalar() as string;
        }
        catch (SqliteException e)
        {
            Log.Error($"Protected store: cannot read a value ({e.Message}).");
            return null;
        }
    }

    public void Set(string key, string value) => Write(
        "INSERT INTO secret (key, value) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = excluded.value;",
        key, value ?? "");

    public void Delete(string key) => Write("DELETE FROM secret WHERE key = $key;", key, null);

    private void Write(string sql, string key, string? value)
    {
        try
        {
            using (var cmd = _conn.CreateCommand())
            {
                cmd.CommandText = sql;
                cmd.Parameters.AddWithValue("$key", key);
                if (value != null) cmd.Parameters.AddWithValue("$value", value);
                cmd.ExecuteNonQuery();
            }
            SqliteFile.Checkpoint(_conn);
        }
        catch (SqliteException e)
        {
            Log.Error($"Protected store: cannot write a value ({e.Message}).");
        }
    }

    public void Dispose() => _conn.Dispose();
}
