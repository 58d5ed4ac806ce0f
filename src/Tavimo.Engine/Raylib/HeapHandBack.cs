namespace Tavimo.Engine;

/// <summary>
/// When the window hands the managed heap's free memory back to the system: at the end of a frame that gave up 8 MB of
/// pixels or more, or at the first quiet frame after the process allocated 64 MB or more. The collection it asks for
/// is an aggressive one, which compacts the large-object heap and gives its free regions back at once: a forced one
/// leaves the space of a released page committed behind the live arrays after it, and frames at rest allocate too
/// little to start any collection, so a loading's garbage (its pictures painted, its tables read) stayed committed
/// for the run.
/// </summary>
internal sealed class HeapHandBack
{
    /// <summary>Released pixels past which a collection hands their memory back.</summary>
    public const long ReleasedBytes = 8 << 20;

    /// <summary>Bytes allocated since the last collection past which one follows once the frames are quiet.</summary>
    public const long SettleBytes = 64 << 20;

    /// <summary>What a frame may allocate and still count as quiet, and the quiet frames in a row a settling collection waits for.</summary>
    public const long QuietFrameBytes = 256 << 10;
    public const int QuietFrames = 30;

    private long _released, _atCollect, _atFrame;
    private int _quiet;

    /// <summary>Notes pixels given up since the last collection.</summary>
    public void Released(long bytes) => _released += bytes;

    /// <summary>
    /// At the end of a frame, with the process's allocated bytes so far: true when a collection is due, which the
    /// caller makes and reports with <see cref="Collected"/>.
    /// </summary>
    public bool Due(long allocated)
    {
        _quiet = allocated - _atFrame < QuietFrameBytes ? _quiet + 1 : 0;
        _atFrame = allocated;
        return _released >= ReleasedBytes || _quiet >= QuietFrames && allocated - _atCollect >= SettleBytes;
    }

    /// <summary>Starts counting again after a collection, with the process's allocated bytes after it.</summary>
    public void Collected(long allocated)
    {
        _released = 0;
        _atCollect = _atFrame = allocated;
    }

    /// <summary>Hands the heap's free memory back when <see cref="Due"/>; called at the end of each frame.</summary>
    public void AtFrameEnd()
    {
        if (!Due(GC.GetTotalAllocatedBytes())) return;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Collected(GC.GetTotalAllocatedBytes());
    }
}
