/*
 * Times PlayerUtils saving and loading against SQLite files in a temporary directory. The
 * benchmarks share one PlayerUtils and one player, and differ in the store they put into the
 * static Prefs.Store before the call: the SQLite store, or a wrapper whose batches never reach it.
 * Setup saves once so that Load finds a full record.
 */
using BenchmarkDotNet.Attributes;
using Tavimo.Engine;

namespace Tavimo.Bench;

/// <summary>
/// Saving and loading a full player record on the on-disk SQLite store (WAL, full syncs), as the game does on the
/// main thread after every change; beside it the same save committed one key at a time.
/// </summary>
[MemoryDiagnoser]
public class SaveBench
{
    private string _dir = "";
    private SqliteKeyValueStore _store = null!;
    private SqliteSecretStore _secrets = null!;
    private IKeyValueStore _unbatched = null!;
    private readonly PlayerUtils _utils = new();
    private Player _player = null!;

    [GlobalSetup]
    public void Setup()
    {
        _dir = Directory.CreateTempSubdirectory("tavimo-savebench").FullName;
        _store = new SqliteKeyValueStore(Path.Combine(_dir, Storage.PrefsFileName));
        _secrets = new SqliteSecretStore(Path.Combine(_dir, Storage.SecretsFileName));
        _unbatched = new CommitEachWrite(_store);
        Prefs.Store = _store;
        Secrets.Store = _secrets;
        // The databases are new here, so this yields a record without saved progress, which the
        // lines below fill with lists of a realistic length.
        _player = _utils.Load();
        _player.Mission = [3, 4, 5];
        _player.FurnitureGet = Enumerable.Range(1, 60).ToList();
        _player.FurnitureSkinConfig = Enumerable.Repeat(1, 60).ToList();
        _player.FurnitureSkinGet = Enumerable.Range(100, 20).ToList();
        // Seven props with PropType 11 to 17, ending 30 days from now, so they do not run out
        // during a run.
        _player.MyTimeLimitedProps = Enumerable.Range(0, 7).Select(i => new TimeLimitedProps { PropType = 11 + i, EndTime = DateTime.Now.AddDays(30) }).ToList();
        _player.DizuoUIGet = [1, 2, 3];
        _utils.playerSave(_player);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The statics get memory stores before the databases close, so they are not left pointing
        // at disposed stores.
        Prefs.Store = new MemoryKeyValueStore();
        Secrets.Store = new MemorySecretStore();
        _store.Dispose();
        _secrets.Dispose();
        // Comes after both stores are disposed, since an open database file can block the
        // deletion.
        Directory.Delete(_dir, recursive: true);
    }

    [Benchmark(Description = "playerSave, one transaction")]
    public void Save()
    {
        // Set on each call because SaveEachKey leaves the same static pointing at the wrapper.
        Prefs.Store = _store;
        // Changes one value, so that no save repeats exactly the record before it.
        _player.soap++;
        _utils.playerSave(_player);
    }

    [Benchmark(Description = "Load")]
    public Player Load()
    {
        Prefs.Store = _store;
        return _utils.Load();
    }

    [Benchmark(Description = "playerSave, one commit per key")]
    public void SaveEachKey()
    {
        Prefs.Store = _unbatched;
        _player.soap++;
        _utils.playerSave(_player);
    }

    /// <summary>The disk store with batches switched off, so every write commits on its own.</summary>
    private sealed class CommitEachWrite(IKeyValueStore inner) : IKeyValueStore
    {
        public bool TryGet(string key, out StoredValue value) => inner.TryGet(key, out value);
        public void Set(string key, StoredValue value) => inner.Set(key, value);
        public bool Has(string key) => inner.Has(key);
        public void Delete(string key) => inner.Delete(key);
        public void DeleteAll() => inner.DeleteAll();
        public void Save() => inner.Save();
        /// <summary>
        /// Opens the batch on a throwaway memory store. Disposing it commits nothing on disk, and
        /// the Set calls made meanwhile go to the inner store outside any batch.
        /// </summary>
        public IDisposable Batch() => new MemoryKeyValueStore().Batch();
        /// <summary>
        /// Does nothing because the inner store is not owned here; Cleanup disposes it.
        /// </summary>
        public void Dispose() { }
    }
}
