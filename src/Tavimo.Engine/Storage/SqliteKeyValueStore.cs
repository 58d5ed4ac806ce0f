using Microsoft.Data.Sqlite;

namespace Tavimo.Engine;

/// <summary>
/// The key-value store on disk. Every write commits on its own unless a batch is open; a batch commits all of
/// its writes in one transaction. Deleted values are overwritten and the journal is checkpointed after every
/// delete and on <see cref="Save"/>, so they do not linger in the files. Failures are logged, never thrown.
/// </summary>
public sealed class SqliteKeyValueStore : IKeyValueStore
{
    private const string Schema =
        "CREATE TABLE IF NOT EXISTS kv (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID;";

    private readonly SqliteConnection _conn;
    private readonly SqliteCommand _get, _set, _has, _delete, _deleteAll;
    private SqliteTransaction? _tx;
    private int _batchDepth;
    private bool _deletedSinceCheckpoint;
    private bool _disposed;

    /// <summary>Opens (or creates) the store at <paramref name="path"/>; throws when the file cannot be used at all.</summary>
    public SqliteKeyValueStore(string path)
    {
        Path = path;
        _conn = SqliteFile.Open(path, Schema, "kv", ownerOnly: false);
        try
        {
            _get = Command("SELECT kind, value FROM kv WHERE key = $key;", "$key");
            _set = Command("INSERT INTO kv (key, kind, value) VALUES ($key, $kind, $value) " +
                           "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value;", "$key", "$kind", "$value");
            _has = Command("SELECT 1 FROM kv WHERE key = $key;", "$key");
            _delete = Command("DELETE FROM kv WHERE key = $key;", "$key");
            _deleteAll = Command("DELETE FROM kv;");
        }
        catch
        {
            _conn.Dispose();
            throw;
        }
    }

    /// <summary>The store at <paramref name="path"/>, or null (with one logged error) when it cannot open.</summary>
    public static SqliteKeyValueStore? TryOpen(string path)
    {
        try { return new SqliteKeyValueStore(path); }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Store: cannot open '{path}' ({e.Message}); this run keeps its values in memory only.");
            return null;
        }
    }

    public string Path { get; }

    private SqliteCommand Command(string sql, params string[] parameters)
    {
        var cmd = _conn.CreateCommand();
        cmd.CommandText = sql;
        foreach (var p in parameters) cmd.Parameters.Add(new SqliteParameter { ParameterName = p });
        cmd.Prepare();
        return cmd;
    }

    private SqliteCommand With(SqliteCommand cmd, string key)
    {
        cmd.Transaction = _tx;
        cmd.Parameters[0].Value = key;
        return cmd;
    }

    public bool TryGet(string key, out StoredValue value)
    {
        value = default;
        try
        {
            using var reader = With(_get, key).ExecuteReader();
            if (!reader.Read()) return false;
            long kind = reader.GetInt64(0);
            bool isNull = reader.IsDBNull(1);
            switch (kind)
            {
                case (long)StoredKind.Int when !isNull:
                    long i = reader.GetInt64(1);
                    value = new StoredValue(StoredKind.Int, i, i, null);
                    return true;
                case (long)StoredKind.Float:
                    // NaN is kept as NULL.
                    double f = isNull ? double.NaN : reader.GetDouble(1);
                    value = new StoredValue(StoredKind.Float, (long)f, f, null);
                    return true;
                case (long)StoredKind.String when !isNull:
                    value = StoredValue.Of(reader.GetString(1));
                    return true;
                default:
                    Log.Error($"Store: the value under '{key}' is unreadable; it reads as missing.");
                    return false;
            }
        }
        catch (Exception e) when (e is SqliteException or InvalidCastException or FormatException)
        {
            Log.Error($"Store: cannot read '{key}' ({e.Message}); it reads as missing.");
            return false;
        }
    }

    public void Set(string key, StoredValue value)
    {
        var cmd = With(_set, key);
        cmd.Parameters[1].Value = (long)value.Kind;
        cmd.Parameters[2].Value = value.Kind switch
        {
            StoredKind.Int => value.Int,
            StoredKind.Float => double.IsNaN(value.Float) ? DBNull.Value : value.Float,
            _ => (object?)value.Text ?? "",
        };
        Run(cmd, $"write '{key}'");
    }

    public bool Has(string key)
    {
        try { return With(_has, key).ExecuteScalar() != null; }
        catch (SqliteException e)
        {
            Log.Error($"Store: cannot read '{key}' ({e.Message}).");
            return false;
        }
    }

    public void Delete(string key)
    {
        if (Run(With(_delete, key), $"delete '{key}'")) Deleted();
    }

    public void DeleteAll()
    {
        _deleteAll.Transaction = _tx;
        if (Run(_deleteAll, "delete all values")) Deleted();
    }

    public void Save()
    {
        if (_batchDepth > 0) return;
        CheckpointNow();
    }

    public bool TryCopyAside(string label, out string? copy)
    {
        copy = SqliteFile.AsidePath(Path, label);
        try
        {
            using var cmd = _conn.CreateCommand();
            cmd.CommandText = "VACUUM INTO $target;";
            cmd.Parameters.AddWithValue("$target", copy);
            cmd.ExecuteNonQuery();
            return true;
        }
        catch (SqliteException e)
        {
            Log.Error($"Store: cannot copy '{System.IO.Path.GetFileName(Path)}' aside ({e.Message}).");
            copy = null;
            return false;
        }
    }

    public IDisposable Batch()
    {
        if (_batchDepth++ == 0)
        {
            try { _tx = _conn.BeginTransaction(deferred: false); }
            catch (SqliteException e) { Log.Error($"Store: cannot start a batch ({e.Message}); its writes commit one by one."); }
        }
        return new BatchScope(this);
    }

    private void EndBatch()
    {
        if (--_batchDepth > 0) return;
        if (_tx is { } tx)
        {
            _tx = null;
            try { tx.Commit(); }
            catch (SqliteException e)
            {
                Log.Error($"Store: a batch could not be committed ({e.Message}); none of its writes were kept.");
                try { tx.Rollback(); } catch (SqliteException) { }
            }
            finally { tx.Dispose(); }
        }
        if (_deletedSinceCheckpoint) CheckpointNow();
    }

    private bool Run(SqliteCommand cmd, string what)
    {
        try
        {
            cmd.ExecuteNonQuery();
            return true;
        }
        catch (SqliteException e)
        {
            Log.Error($"Store: cannot {what} ({e.Message}).");
            return false;
        }
    }

    private void Deleted()
    {
        _deletedSinceCheckpoint = true;
        if (_batchDepth == 0) CheckpointNow();
    }

    private void CheckpointNow()
    {
        try
        {
            SqliteFile.Checkpoint(_conn);
            _deletedSinceCheckpoint = false;
        }
        catch (SqliteException e) { Log.Error($"Store: checkpoint failed ({e.Message})."); }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        while (_batchDepth > 0) EndBatch();
        CheckpointNow();
        foreach (var cmd in new[] { _get, _set, _has, _delete, _deleteAll }) cmd.Dispose();
        _conn.Dispose();
    }

    private sealed class BatchScope(SqliteKeyValueStore store) : IDisposable
    {
        private bool _done;

        public void Dispose()
        {
            if (_done) return;
            _done = true;
            store.EndBatch();
        }
    }
}
