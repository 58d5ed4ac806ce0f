using Tavimo.Engine;

namespace Tavimo.Bench;

/// <summary>The map benchmarks' headless host: an in-memory store, the clock at <paramref name="now"/>, 60 plain levels and the player.</summary>
internal static class MapBenchHost
{
    public static EngineHost Create(DateTime now, Player player)
    {
        Prefs.Store = new MemoryKeyValueStore();
        var host = new EngineHost(new HeadlessPlatform(1920, 1080), new EngineOptions { Seed = 1, Clock = new ManualClock(now) });
        DataLoader.player = player;
        DataLoader.MyData = Enumerable.Range(1, 60).Select(n => new Plat { Level = n, Name = n.ToString(), Scene = 1 }).ToList();
        AudioPlayers.Register();
        return host;
    }
}
