namespace Tavimo.Engine;

/// <summary>A persistent store of int, float and string values by any Unicode key.</summary>
public interface IKeyValueStore : IDisposable
{
    bool TryGet(string key, out StoredValue value);
    void Set(string key, StoredValue value);
    bool Has(string key);
    void Delete(string key);
    void DeleteAll();
    /// <summary>Flushes to disk (every write is already committed atomically).</summary>
    void Save();
    /// <summary>Opens a batch: writes inside it commit together when the outermost batch is disposed.</summary>
    IDisposable Batch();

    /// <summary>
    /// Copies the store's file next to it as "&lt;file&gt;.&lt;label&gt;-&lt;stamp&gt;" (<paramref name="copy"/>; null for a
    /// store that keeps nothing on disk). False, with a logged error, when the copy failed.
    /// </summary>
    bool TryCopyAside(string label, out string? copy)
    {
        copy = null;
        return true;
    }

    /// <summary>The store's file was damaged when it opened: it holds what still read from it.</summary>
    bool Salvaged => false;
}

public enum StoredKind { Int, Float, String }

public readonly record struct StoredValue(StoredKind Kind, long Int, double Float, string? Text)
{
    public static StoredValue Of(int v) => new(StoredKind.Int, v, v, null);
    public static StoredValue Of(float v) => new(StoredKind.Float, (long)v, v, null);
    public static StoredValue Of(string v) => new(StoredKind.String, 0, 0, v);
}

/// <summary>An in-memory store (tests, and the fallback when the disk store cannot open).</summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, StoredValue> _values = new(StringComparer.Ordinal);

    public bool TryGet(string key, out StoredValue value) => _values.TryGetValue(key, out value);
    public void Set(string key, StoredValue value) => _values[key] = value;
    public bool Has(string key) => _values.ContainsKey(key);
    public void Delete(string key) => _values.Remove(key);
    public void DeleteAll() => _values.Clear();
    public void Save() { }
    public IDisposable Batch() => NoBatch.Instance;
    public void Dispose() { }
    public IEnumerable<string> Keys => _values.Keys;

    private sealed class NoBatch : IDisposable
    {
        public static readonly NoBatch Instance = new();
        public void Dispose() { }
    }
}

/// <summary>
/// The key-value store of the running game. A value read with the wrong kind reads as the default, as a
/// missing key does.
/// </summary>
public static class Prefs
{
    private static readonly StoreSlot<IKeyValueStore> Slot = new(() => new MemoryKeyValueStore());

    /// <summary>The backing store; the disk store opens on first use (once per run) unless one is set.</summary>
    public static IKeyValueStore Store
    {
        get => Slot.Value;
        set => Slot.Value = value;
    }

    /// <summary>Opens the default store, or gives null when it cannot (the run then keeps its values in memory); set by the storage layer.</summary>
    public static Func<IKeyValueStore?>? StoreFactory
    {
        get => Slot.Factory;
        set => Slot.Factory = value;
    }

    public static int GetInt(string key, int fallback = 0) =>
        Store.TryGet(key, out var v) && v.Kind == StoredKind.Int ? (int)v.Int : fallback;

    public static float GetFloat(string key, float fallback = 0f) =>
        Store.TryGet(key, out var v) && v.Kind == StoredKind.Float ? (float)v.Float : fallback;

    public static string GetString(string key, string fallback = "") =>
        Store.TryGet(key, out var v) && v.Kind == StoredKind.String ? v.Text ?? "" : fallback;

    public static void SetInt(string key, int value) => Store.Set(key, StoredValue.Of(value));
    public static void SetFloat(string key, float value) => Store.Set(key, StoredValue.Of(value));
    public static void SetString(string key, string value) => Store.Set(key, StoredValue.Of(value ?? ""));
    public static bool HasKey(string key) => Store.Has(key);
    public static void DeleteKey(string key) => Store.Delete(key);
    public static void DeleteAll() => Store.DeleteAll();
    public static void Save() => Store.Save();

    /// <summary>Groups writes into one transaction: a killed process keeps all of them or none.</summary>
    public static IDisposable Batch() => Store.Batch();

    /// <inheritdoc cref="IKeyValueStore.TryCopyAside"/>
    public static bool TryCopyAside(string label, out string? copy) => Store.TryCopyAside(label, out copy);
}

/// <summary>The protected store for secrets (tokens, passwords), kept apart from the plain store.</summary>
public interface ISecretStore
{
    string? Get(string key);
    void Set(string key, string value);
    void Delete(string key);
}

public sealed class MemorySecretStore : ISecretStore
{
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);
    public string? Get(string key) => _values.TryGetValue(key, out var v) ? v : null;
    public void Set(string key, string value) => _values[key] = value;
    public void Delete(string key) => _values.Remove(key);
}

public static class Secrets
{
    private static readonly StoreSlot<ISecretStore> Slot = new(() => new MemorySecretStore());

    /// <summary>The protected store; opens on first use (once per run) unless one is set.</summary>
    public static ISecretStore Store
    {
        get => Slot.Value;
        set => Slot.Value = value;
    }

    /// <summary>Opens the protected store, or gives null when it cannot (secrets then stay in memory for the run).</summary>
    public static Func<ISecretStore?>? StoreFactory
    {
        get => Slot.Factory;
        set => Slot.Factory = value;
    }
}
