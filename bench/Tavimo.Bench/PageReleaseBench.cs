using BenchmarkDotNet.Attributes;

namespace Tavimo.Bench;

/// <summary>
/// The collection the window's renderer asks for once it has given up an uploaded atlas page's pixels: a page of
/// 4096 × 1024 pixels allocated and dropped on a heap that holds, as the map's does, about 70 MB live (a large array
/// allocated after the page among them), then collected as the renderer collects.
/// </summary>
public class PageReleaseBench
{
    private readonly List<object> _live = new();

    [Params(GCCollectionMode.Forced, GCCollectionMode.Aggressive)]
    public GCCollectionMode Mode;

    [GlobalSetup]
    public void Setup()
    {
        for (int i = 0; i < 200_000; i++) _live.Add(new byte[200]);
        for (int i = 0; i < 4; i++) _live.Add(new uint[2_500_000]);
    }

    [Benchmark(Description = "a 16 MB page given up and collected")]
    public long PageCollected()
    {
        var page = new uint[4096 * 1024];
        page[^1] = 1;
        // What is allocated after the page keeps it from being the heap's last object.
        _live.Add(new uint[300_000]);
        page = null;
        if (Mode == GCCollectionMode.Aggressive) GC.Collect(2, Mode, blocking: true, compacting: true);
        else GC.Collect(2, Mode, blocking: true);
        _live.RemoveAt(_live.Count - 1);
        return GC.GetGCMemoryInfo().TotalCommittedBytes;
    }
}
