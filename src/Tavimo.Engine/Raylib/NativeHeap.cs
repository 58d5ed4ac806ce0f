using System.Runtime.InteropServices;

namespace Tavimo.Engine;

/// <summary>The C library's heap, which the window's GL driver allocates from.</summary>
internal static unsafe class NativeHeap
{
    private const int TrimThreshold = -1;

    /// <summary>Free memory kept at the top of the heap rather than handed back to the system.</summary>
    private const int KeptBytes = 32 << 20;

    /// <summary>
    /// Keeps freed memory at the top of the heap. A software GL driver allocates and frees its working memory every
    /// frame; handed back each time, it costs the main thread a page fault per page the next frame (about 150).
    /// Nothing happens where the C library is not glibc.
    /// </summary>
    public static void KeepFreed()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var libc) || !NativeLibrary.TryGetExport(libc, "mallopt", out var mallopt))
            return;
        if (((delegate* unmanaged<int, int, int>)mallopt)(TrimThreshold, KeptBytes) == 0)
            Log.Warning("The C heap's trim threshold could not be set.");
    }
}
