/*
 * Times the caller's side of reporting a level win: Setup installs a shared writer over a fresh
 * temporary folder, each call reports one event, and Cleanup empties the queue.
 */
using BenchmarkDotNet.Attributes;
using Tavimo.Engine;

namespace Tavimo.Bench;

/// <summary>One level-win event turned into its line and handed to the analytics writer's queue.</summary>
[MemoryDiagnoser]
public class AnalyticsEvent
{
    private string _folder = "";

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("tavimo-bench-analytics").FullName;
        AnalyticsWriter.Shared = new AnalyticsWriter(() => _folder);
        DataBaseLoad.Hub.Is_AnalyticsStart = true;
    }

    [Benchmark]
    public void PlayerMapWin() => TaikingDataCtrl.PlayerMapWin("7", 1);

    [GlobalCleanup]
    public void Cleanup()
    {
        // Lines still queued are written into the folder, so the flush must precede the delete.
        AnalyticsWriter.Shared.Flush(TimeSpan.FromSeconds(30));
        Directory.Delete(_folder, recursive: true);
    }
}
