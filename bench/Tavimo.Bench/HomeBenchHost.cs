using Tavimo.Engine;

namespace Tavimo.Bench;

/// <summary>The real home ("MainScene") entered headless on the shipped content, offline, on a fresh in-memory store and data folder.</summary>
internal static class HomeBenchHost
{
    /// <summary>
    /// The home over room 1 with <paramref name="built"/> pieces built and the tasks <paramref name="open"/>, stepped
    /// until it has started and its cover has gone, then 120 frames more.
    /// </summary>
    public static EngineHost Enter(int built, List<int> open, out string data, int hearts = 25, string? owned = null)
    {
        Log.Output = null;
        Fonts.LoadDefault();
        TimeMgr.RemoveAll();
        TimeMgr.RemoveTimers.Clear();
        DataBaseLoad.Reset();
        Profile.Protocal.Reset();
        data = Directory.CreateTempSubdirectory("tavimo-bench-home").FullName;
        Environment.SetEnvironmentVariable("TAVIMO_DATA_DIR", data);
        Environment.SetEnvironmentVariable("TAVIMO_NETWORK", "none");
        Prefs.Store = new MemoryKeyValueStore();
        Secrets.Store = new MemorySecretStore();
        var utils = new PlayerUtils();
        var p = utils.Load();
        (p.Unlocklevel, p.energy, p.energy_limit) = (3, hearts, 25);
        p.energy_recovery = SaveFormat.DateTimeText(new DateTime(2026, 3, 2, 10, 3, 0));
        p.FurnitureGet = Enumerable.Range(1, built).ToList();
        p.FurnitureSkinConfig = Enumerable.Repeat(1, built).ToList();
        p.Mission = open;
        if (owned != null) (p.clothesData, p.Unlocklevel) = (owned, 12);
        utils.playerSave(p);
        DataLoader.player = DataLoader.playeronline = null;
        var host = new EngineHost(new HeadlessPlatform(), new EngineOptions { Seed = 1, Clock = new ManualClock(new DateTime(2026, 3, 2, 10, 0, 0)) });
        GameScenes.Register(host.Scenes);
        host.Scenes.LoadNow("MainScene");
        // The bundles load on other threads: step until the home has started and its cover has gone.
        for (int i = 0; i < 30_000 && !(MainSceneCtrl._mainScene is { Enabled: true } && GameObject.Find("Canvas/Loading") == null); i++)
        {
            Thread.Sleep(1);
            host.Step(1f / 60f);
        }
        host.StepFrames(120, 1f / 60f);
        var home = MainSceneCtrl._mainScene ?? throw new InvalidOperationException("Scenario not set up: the home did not start.");
        if (home.FurnitureList.Count != DataLoader.FirstVisitPieces || home.GuidePlane is { ActiveSelf: true })
            throw new InvalidOperationException("Scenario not set up: room 1 is not built, or a first visit shows.");
        return host;
    }

    public static void Leave(EngineHost host, string data)
    {
        host.Dispose();
        DataLoader.player = DataLoader.playeronline = null;
        Environment.SetEnvironmentVariable("TAVIMO_NETWORK", null);
        Environment.SetEnvironmentVariable("TAVIMO_DATA_DIR", null);
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
    }
}
