using Microsoft.Data.Sqlite;

namespace Tavimo.Engine;

/// <summary>
/// The key-value store on disk. Every write commits on its own unless a batch is open; a batch commits all of
/// its writes in one transaction. Deleted values are overwritten and the journal is checkpointed after every
/// delete and on <see cref="Save"/>, so they do not linger in the files. Failures are logged, never thrown.
/// <para>
/// A commit waits at most <see cref="LockWait"/> for a file that another program holds locked. Writes that cannot
/// commit wait in memory (reads see them) and are retried, all in one transaction, at the end of later frames
/// (or at the next write when no engine runs) until the file is free; a killed process loses only those.
/// </para>
/// </summary>
public sealed class SqliteKeyValueStore : IKeyValueStore
{
    private const string Schema =
        "CREATE TABLE IF NOT EXISTS kv (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID;";

    /// <summary>How long a write waits for a locked file; the retries on later frames do not wait.</summary>
    public static readonly TimeSpan LockWait = TimeSpan.FromMilliseconds(100);

    private readonly SqliteConnection _conn;
    private readonly SqliteCommand _get, _set, _has, _delete, _deleteAll;
    /// <summary>Writes not yet committed, by key; null marks a delete.</summary>
    private readonly Dictionary<string, StoredValue?> _pending = new(StringComparer.Ordinal);
    /// <summary>A delete of every value, not yet committed, that comes before <see cref="_pending"/>.</summary>
    private bool _wipePending;
    private int _batchDepth;
    private bool _deletedSinceCheckpoint;
    private EngineHost? _retryHost;
    private bool _disposed;

    /// <summary>Opens (or creates) the store at <paramref name="path"/>; throws when the file cannot be used at all.</summary>
    public SqliteKeyValueStore(string path)
    {
        Path = path;
        _conn = SqliteFile.Open(path, Schema, "kv", ownerOnly: false, out var salvaged);
        Salvaged = salvaged;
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

    public bool Salvaged { get; }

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
        cmd.Parameters[0].Value = key;
        return cmd;
    }

    /// <summary>True when changes not yet committed answer for <paramref name="key"/> (<paramref name="value"/> null: deleted).</summary>
    private bool Waiting(string key, out StoredValue? value)
    {
        if (_pending.TryGetValue(key, out value)) return true;
        value = null;
        return _wipePending;
    }

    public bool TryGet(string key, out StoredValue value)
    {
        value = default;
        if (Waiting(key, out var waiting))
        {
            if (waiting is not { } v) return false;
            value = v;
            return true;
        }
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
        _pending[key] = value;
        CommitUnlessHeld();
    }

    public bool Has(string key)
    {
        if (Waiting(key, out var waiting)) return waiting != null;
        try { return With(_has, key).ExecuteScalar() != null; }
        catch (SqliteException e)
        {
            Log.Error($"Store: cannot read '{key}' ({e.Message}).");
            return false;
        }
    }

    public void Delete(string key)
    {
        _pending[key] = null;
        CommitUnlessHeld();
    }

    public void DeleteAll()
    {
        _pending.Clear();
        _wipePending = true;
        CommitUnlessHeld();
    }

    public void Save()
    {
        if (_batchDepth > 0 || IsWaiting) return;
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
            Log.Error($"Store: cannot copy '{FileName}' aside ({e.Message}).");
            copy = null;
            return false;
        }
    }

    public IDisposable Batch()
    {
        _batchDepth++;
        return new BatchScope(this);
    }

    private void EndBatch()
    {
        if (--_batchDepth > 0) return;
        CommitUnlessHeld();
    }

    /// <summary>True while changes wait in memory for a file that another program holds locked.</summary>
    public bool IsWaiting { get; private set; }

    /// <summary>Commits what waits, unless a batch holds it or the next frame's retry will.</summary>
    private void CommitUnlessHeld()
    {
        if (_batchDepth > 0) return;
        if (_retryHost != null)
        {
            if (_retryHost == EngineHost.Current) return;
            // The engine that was to retry has gone: retry now, and on the frames of the one that runs.
            _retryHost.FrameEnded -= RetryNow;
            _retryHost = null;
        }
        Commit();
    }

    /// <summary>
    /// Writes every waiting change in one transaction. A locked file leaves them waiting (logged once, when the store
    /// becomes busy, and once when it catches up); any other failure is logged and drops them, as a failed write
    /// always did.
    /// </summary>
    private void Commit(bool wait = true)
    {
        if (_pending.Count == 0 && !_wipePending) return;
        int rc = Raw($"PRAGMA busy_timeout={(wait ? (int)LockWait.TotalMilliseconds : 0)}; BEGIN IMMEDIATE;");
        string? error = rc == 0 ? null : ErrorText();
        if (rc == 0)
        {
            try
            {
                WritePending();
                rc = Raw("COMMIT;");
                if (rc == 0)
                {
                    Committed();
                    return;
                }
                error = ErrorText();
            }
            catch (SqliteException e) { (rc, error) = (e.SqliteErrorCode, e.Message); }
            Raw("ROLLBACK;");
        }
        if (rc is SqliteBusy or SqliteLocked)
        {
            if (!IsWaiting) Log.Warning($"Store: '{FileName}' is locked by another program; changes wait in memory and are retried each frame.");
            IsWaiting = true;
            RetryOnLaterFrames();
            return;
        }
        Log.Error($"Store: cannot write {WhatWaits()} ({error}).");
        _pending.Clear();
        _wipePending = false;
        StopWaiting();
    }

    private void WritePending()
    {
        if (_wipePending) _deleteAll.ExecuteNonQuery();
        foreach (var (key, value) in _pending)
        {
            if (value is not { } v)
            {
                With(_delete, key).ExecuteNonQuery();
                continue;
            }
            var cmd = With(_set, key);
            cmd.Parameters[1].Value = (long)v.Kind;
            cmd.Parameters[2].Value = v.Kind switch
            {
                StoredKind.Int => v.Int,
                StoredKind.Float => double.IsNaN(v.Float) ? DBNull.Value : v.Float,
                _ => (object?)v.Text ?? "",
            };
            cmd.ExecuteNonQuery();
        }
    }

    private void Committed()
    {
        int written = _pending.Count + (_wipePending ? 1 : 0);
        _deletedSinceCheckpoint |= _wipePending || _pending.ContainsValue(null);
        _pending.Clear();
        _wipePending = false;
        if (IsWaiting) Log.Info($"Store: '{FileName}' is free again; {written} waiting change{(written == 1 ? " was" : "s were")} written.");
        StopWaiting();
        if (_deletedSinceCheckpoint) CheckpointNow();
    }

    private string WhatWaits() => (_pending.Count, _wipePending) switch
    {
        (1, false) => $"'{_pending.Keys.First()}'",
        (0, true) => "the delete of all values",
        var (n, wipe) => $"{n + (wipe ? 1 : 0)} changes",
    };

    /// <summary>Retries at the end of each frame of the running engine; with none, the next write retries.</summary>
    private void RetryOnLaterFrames()
    {
        if (_retryHost != null || EngineHost.Current is not { } host) return;
        _retryHost = host;
        host.FrameEnded += RetryNow;
    }

    private void RetryNow()
    {
        if (_batchDepth == 0) Commit(wait: false);
    }

    private void StopWaiting()
    {
        IsWaiting = false;
        if (_retryHost == null) return;
        _retryHost.FrameEnded -= RetryNow;
        _retryHost = null;
    }

    private const int SqliteBusy = 5, SqliteLocked = 6;

    /// <summary>Runs SQL on the connection directly: a busy file returns after the connection's busy wait, without the provider's own retries.</summary>
    private int Raw(string sql) => SQLitePCL.raw.sqlite3_exec(_conn.Handle, sql);

    private string ErrorText() => SQLitePCL.raw.sqlite3_errmsg(_conn.Handle).utf8_to_string();

    private string FileName => System.IO.Path.GetFileName(Path);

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
        _batchDepth = 0;
        Commit();
        if (_pending.Count > 0 || _wipePending)
            Log.Error($"Store: '{FileName}' closed with {WhatWaits()} unwritten; another program kept it locked.");
        else CheckpointNow();
        StopWaiting();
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
