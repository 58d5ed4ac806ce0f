namespace Tavimo.Engine;

/// <summary>
/// When the window hands the managed heap's free memory back to the system: at the end of a frame that gave up 8 MB of
/// pixels or more, or at the first quiet frame after the process allocated 64 MB or more. The collection it asks for
/// is an aggressive one, which compacts the large-object heap and gives its free regions back at once: a forced one
/// leaves the space of a released page committed behind the live arrays after it, and frames at rest allocate too
/// little to start any collection, so a loading's garbage (its pictures painted, its tables read) stayed committed
/// for the run. It waits while the window uploads pictures and for <see cref="AfterUploads"/> frames after, so it
/// never lengthens a frame that uploads or the frame a loading cover goes, which draws the scene whole.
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

    /// <summary>Frames after the last one that uploaded in which no collection starts.</summary>
    public const int AfterUploads = 2;

    private long _released, _atCollect, _atFrame;
    private int _quiet, _sinceUpload = AfterUploads + 1;

    /// <summary>Notes pixels given up since the last collection.</summary>
    public void Released(long bytes) => _released += bytes;

    /// <summary>
    /// At the end of a frame, with the process's allocated bytes so far and whether the frame uploaded pictures (or
    /// more wait to go up): true when a collection is due, which the caller makes and reports with <see cref="Collected"/>.
    /// </summary>
    public bool Due(long allocated, bool uploading = false)
    {
        _quiet = allocated - _atFrame < QuietFrameBytes ? _quiet + 1 : 0;
        _atFrame = allocated;
        _sinceUpload = uploading ? 0 : _sinceUpload + 1;
        if (_sinceUpload <= AfterUploads) return false;
        return _released >= ReleasedBytes || _quiet >= QuietFrames && allocated - _atCollect >= SettleBytes;
    }

    /// <summary>Starts counting again after a collection, with the process's allocated bytes after it.</summary>
    public void Collected(long allocated)
    {
        _released = 0;
        _atCollect = _atFrame = allocated;
    }

    /// <summary>
    /// Hands the heap's free memory back when <see cref="Due"/>, after <paramref name="letGo"/> drops what only uploads
    /// use; called at the end of each frame, drawn or not.
    /// </summary>
    public void AtFrameEnd(bool uploading, Action? letGo = null)
    {
        if (!Due(GC.GetTotalAllocatedBytes(), uploading)) return;
        letGo?.Invoke();
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Collected(GC.GetTotalAllocatedBytes());
    }
}
