using BenchmarkDotNet.Attributes;
using Tavimo.Engine;

namespace Tavimo.Bench;

/// <summary>
/// Baking the authored atlas bundles into templates, from memory. Each invocation renames the atlases, so that
/// nothing comes from the baker's once-per-run cache; a run of the game pays each of these once.
/// </summary>
[MemoryDiagnoser]
public class AtlasBench
{
    private string _atlases = "", _room1 = "", _room2 = "";
    private int _round;

    [GlobalSetup]
    public void Setup()
    {
        new AtlasCache(_cacheRoot, "bench").Get("large", "", PaintLarge);
        var dir = Path.Combine(FindContent(), "Bundles", AtlasBaker.Folder);
        _atlases = File.ReadAllText(Path.Combine(dir, "tujipres", AtlasManifest.Asset));
        _room1 = File.ReadAllText(Path.Combine(dir, "room1", AtlasManifest.Asset));
        _room2 = File.ReadAllText(Path.Combine(dir, "room2", AtlasManifest.Asset));
        Log.Output = null;
    }

    [Benchmark(Description = "Tuji/tujipres: 19 atlases, 118 sprites")]
    public int AtlasBundle() => Bake(_atlases);

    [Benchmark(Description = "Tuji/room1: 22 sprites")]
    public int Room1() => Bake(_room1);

    [Benchmark(Description = "Tuji/room2: 10 sprites, two of 1920 px")]
    public int Room2() => Bake(_room2);

    /// <summary>The entry of a stored atlas (a 4096 × 3012 page, as large as the home's) read as a later run reads it.</summary>
    [Benchmark(Description = "a stored 4096 x 3012 atlas read from its entry")]
    public int StoredAtlasRead() => new AtlasCache(_cacheRoot, "bench").Get("large", "", PaintLarge).Sprites.Count;

    /// <summary>
    /// The same, and its page's pixels taken, as its first draw takes them: a page kept raw beside its entry (after
    /// the first call) gives only its alpha bands, read from there, and holds no pixels.
    /// </summary>
    [Benchmark(Description = "a stored 4096 x 3012 atlas read and its page's pixels taken")]
    public int StoredAtlasPixels() => new AtlasCache(_cacheRoot, "bench").Get("large", "", PaintLarge).Pages.Sum(p => p.Pixels.Length + (p.PixelsReleased ? 1 : 0));

    private readonly string _cacheRoot = Path.Combine(Path.GetTempPath(), "tavimo-bench-atlases-" + Environment.ProcessId);

    /// <summary>Twelve soft discs of 1000 × 1000 pixels: one page of the largest width.</summary>
    private static Atlas PaintLarge()
    {
        var builder = new AtlasBuilder("large");
        for (int i = 0; i < 12; i++)
        {
            float k = i / 12f;
            builder.Add("disc" + i, 1000, 1000, c => c.FillCircle(c.Center, 480, new Color(k, 0.5f, 1 - k, 0.8f)));
        }
        return builder.Bake();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (Directory.Exists(_cacheRoot)) Directory.Delete(_cacheRoot, recursive: true);
    }

    private int Bake(string manifest)
    {
        string name = "bench" + ++_round;
        var renamed = string.Concat(manifest.Split('\n').Where(l => l.Length > 0).Select(l => name + l + "\n"));
        AtlasBaker.Register(name);
        var bundle = new MemoryBundle(name, new Dictionary<string, string> { [AtlasManifest.Asset] = renamed });
        int count = bundle.LoadAllTemplates().Count;
        bundle.Unload(true);
        return count;
    }

    private static string FindContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Tavimo.sln"))) return Path.Combine(dir.FullName, "content");
        return Path.Combine(AppContext.BaseDirectory, "content");
    }
}
