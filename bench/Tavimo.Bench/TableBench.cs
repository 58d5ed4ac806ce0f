/*
 * Times table loading from bundles held in memory. Setup reads the configuration files and
 * generates a large language table once; FreshBundles wraps both in new bundles before each
 * iteration, and each benchmark hands its own bundle to the static DataBaseLoad.Hub before it
 * calls the loaders. RoomRebuildBench finds its tables through FindConfiguration too.
 */
using System.Text;
using BenchmarkDotNet.Attributes;
using Tavimo.Engine;

namespace Tavimo.Bench;

/// <summary>
/// The table loads of start-up and of a home entry on the authored bundle, and one text table of the most lines a table may hold, all from memory.
/// Bundles are rebuilt before each iteration because a bundle keeps every text asset loaded from it.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
public class TableBench
{
    private Dictionary<string, string> _authored = new();
    private Dictionary<string, string> _language = new();
    private MemoryBundle _authoredBundle = null!;
    private MemoryBundle _languageBundle = null!;
    private readonly WenbenConfigUtils _wenben = new();
    private DataBaseLoad _hub = null!;
    private readonly DataLoader _home = new();

    [GlobalSetup]
    public void Setup()
    {
        var dir = FindConfiguration();
        // Keys are file names with their extension. GetString keeps a leading byte order mark in
        // the text, which File.ReadAllText would strip.
        _authored = Directory.GetFiles(dir).ToDictionary(f => Path.GetFileName(f), f => Encoding.UTF8.GetString(File.ReadAllBytes(f)));
        var text = new StringBuilder();
        // Row 7 is the id 7, a tab, then the text with 7 set into it; ids run from 0 to MaxRows -
        // 1.
        for (int i = 0; i < TableLoader.MaxRows; i++) text.Append(i).Append('\t').Append("第").Append(i).Append("条文本{n}用于测试").Append('\n');
        _language = new Dictionary<string, string> { ["Language"] = text.ToString() };
        Log.Output = null;
        _hub = new DataBaseLoad();
    }

    [IterationSetup]
    public void FreshBundles()
    {
        _authoredBundle = new MemoryBundle("configuration", _authored);
        _languageBundle = new MemoryBundle("configuration", _language);
    }

    [Benchmark(Description = "37 start-up loads + 9 home loads, authored bundle")]
    public bool StartUpAndHome()
    {
        DataBaseLoad.Hub.configurationAB = _authoredBundle;
        // A null result means success. Throwing on anything else keeps a load that stopped early
        // from being timed as a fast one.
        if (_hub.LoadConfigurationTables() != null) throw new InvalidOperationException("authored tables failed to load");
        _home.LoadTables();
        return _home.LoadingDone;
    }

    [Benchmark(Description = "Language of 4,096 lines, the most a table may hold")]
    public int LargeLanguage()
    {
        DataBaseLoad.Hub.configurationAB = _languageBundle;
        return _wenben.DialogueLoad().Count;
    }

    internal static string FindConfiguration()
    {
        // Climbs from the binaries' directory to the first one holding Tavimo.sln and ends when
        // the root has no parent. The path is not checked, so a missing directory shows up in the
        // caller's Directory.GetFiles.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Tavimo.sln")))
                return Path.Combine(dir.FullName, "content", "Bundles", "Configuration", "configuration");
        // Without a solution above, the content is expected beside the binaries.
        return Path.Combine(AppContext.BaseDirectory, "content", "Bundles", "Configuration", "configuration");
    }
}
