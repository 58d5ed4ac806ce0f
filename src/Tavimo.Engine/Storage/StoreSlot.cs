namespace Tavimo.Engine;

/// <summary>
/// Holds a store that opens on first use, once per run. A use while it is opening (a log hook that reads it while
/// the opening logs) gets an in-memory stand-in, and that stand-in becomes the store when the opening fails, so the
/// run sees one set of values either way.
/// </summary>
internal sealed class StoreSlot<T>(Func<T> inMemory) where T : class
{
    private T? _store;
    private T? _standIn;
    private bool _opening;

    /// <summary>Opens the disk store; null when it could not open (the factory has logged why).</summary>
    public Func<T?>? Factory { get; set; }

    public T Value
    {
        get
        {
            if (_store != null) return _store;
            if (_opening) return _standIn ??= inMemory();
            _opening = true;
            try { _store = Factory?.Invoke(); }
            finally { _opening = false; }
            _store ??= _standIn ?? inMemory();
            _standIn = null;
            return _store;
        }
        set
        {
            _store = value;
            _standIn = null;
        }
    }
}
