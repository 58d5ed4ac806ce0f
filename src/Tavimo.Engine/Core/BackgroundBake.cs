using System.Runtime.ExceptionServices;

namespace Tavimo.Engine;

/// <summary>
/// Something costly to make once (an atlas painted in code) that a <see cref="BakeWorkers"/> thread can make
/// ahead of its first use, so the scene that shows it finds it ready. <see cref="Value"/> takes what the worker
/// made, waiting for it while the worker is still at it, and makes it on the calling thread when no worker has
/// begun; one that was destroyed since is made again. Both are called on the main thread.
/// </summary>
public sealed class BackgroundBake<T> where T : EngineObject
{
    private const int Idle = 0, Queued = 1, Making = 2, Made = 3;

    private readonly Func<T> _make;
    private readonly ManualResetEventSlim _done = new(false);
    private int _state;
    private T? _value;
    private T? _made;
    private ExceptionDispatchInfo? _error;

    public BackgroundBake(Func<T> make) => _make = make;

    /// <summary>True while a worker has it queued or in hand.</summary>
    public bool Pending => Volatile.Read(ref _state) is Queued or Making;

    /// <summary>Queues the making on a worker thread, unless it is made, alive, or already under way.</summary>
    public void Start()
    {
        if (_value is { IsDestroyed: false }) return;
        if (Interlocked.CompareExchange(ref _state, Queued, Idle) != Idle) return;
        _done.Reset();
        BakeWorkers.Enqueue(RunQueued);
    }

    /// <summary>The live value: the one made before, the worker's, or one made here and now.</summary>
    public T Value
    {
        get
        {
            if (_value is { IsDestroyed: false } live) return live;
            int state = Interlocked.CompareExchange(ref _state, Making, Queued);
            if (state == Queued || state == Idle && Interlocked.CompareExchange(ref _state, Making, Idle) == Idle) MakeNow();
            else if (state == Making) BakeWorkers.HelpUntil(_done);
            var (made, error) = (_made, _error);
            (_made, _error) = (null, null);
            Volatile.Write(ref _state, Idle);
            error?.Throw();
            _value = made;
            // Destroyed while it waited to be taken: made again, here.
            return _value is { IsDestroyed: false } v ? v : _value = _make();
        }
    }

    private void RunQueued()
    {
        if (Interlocked.CompareExchange(ref _state, Making, Queued) == Queued) MakeNow();
    }

    private void MakeNow()
    {
        try { _made = _make(); }
        catch (Exception e) { _error = ExceptionDispatchInfo.Capture(e); }
        Volatile.Write(ref _state, Made);
        _done.Set();
    }
}
