namespace Tavimo.Engine;

/// <summary>
/// Holds a store that opens on first use, once per run. A use while it is opening (a log hook that reads it while
/// the opening logs) gets an in-memory stand-in, and that stand-in becomes the store when the opening fails, so the
/// run sees one set of values either way. A use from another thread while it is opening waits for it (the launch
/// opens the stores on a worker while the window starts).
/// </summary>
internal sealed class StoreSlot<T>(Func<T> inMemory) where T : class
{
    private readonly object _gate = new();
    private volatile T? _store;
    private T? _standIn;
    private bool _opening;

    /// <summary>Opens the disk store; null when it could not open (the factory has logged why).</summary>
    public Func<T?>? Factory { get; set; }

    public T Value
    {
        get
        {
            if (_store is { } open) return open;
            lock (_gate)
            {
                if (_store is { } opened) return opened;
                if (_opening) return _standIn ??= inMemory();
                _opening = true;
                T? store;
                try { store = Factory?.Invoke(); }
                finally { _opening = false; }
                store ??= _standIn ?? inMemory();
                _standIn = null;
                return _store = store;
            }
        }
        set
        {
            lock (_gate)
            {
                _store = value;
                _standIn = null;
            }
        }
    }
}
