using BenchmarkDotNet.Attributes;
using Tavimo.Engine;

namespace Tavimo.Bench;

/// <summary>
/// The map scene at rest with 80 levels open, entered headless as `--scene MapScene --unlock 80` enters it (offline,
/// a fresh data folder and store): one frame stepped, built and measured and its redraw boxes found, the house's
/// people walking and breathing and the row of collectable figures walking below it. The drawables a frame build
/// calls are printed once.
/// </summary>
[MemoryDiagnoser]
public class MapRestBench
{
    private EngineHost _host = null!;
    private RedrawFrame _redraw = null!;
    private string _data = "";

    [GlobalSetup]
    public void Setup()
    {
        Log.Output = null;
        _data = Directory.CreateTempSubdirectory("tavimo-bench-map").FullName;
        Environment.SetEnvironmentVariable("TAVIMO_DATA_DIR", _data);
        Environment.SetEnvironmentVariable("TAVIMO_NETWORK", "none");
        Prefs.Store = new MemoryKeyValueStore();
        _host = new EngineHost(new HeadlessPlatform(1920, 1080), new EngineOptions { Seed = 1 });
        GameScenes.Register(_host.Scenes);
        BoosterDevSwitches.Unlock = 80;
        _host.Scenes.LoadNow(MapSceneBuilder.SceneName);
        for (int i = 0; i < 6000 && CameraMovement.mcamera is not { Enabled: true }; i++)
        {
            if (i >= 600) Thread.Sleep(2);
            _host.Step(1f / 60f);
        }
        if (CameraMovement.mcamera is not { Enabled: true }) throw new InvalidOperationException("Scenario not set up: the map did not start.");
        _host.StepFrames(300, 1f / 60f);
        _redraw = new RedrawFrame(_host);
        double share = _redraw.Settle(31);
        var frame = new FrameRenderer();
        frame.Build(_host);
        _host.Step(1f / 60f);
        frame.Build(_host);
        Console.WriteLine($"// the map at rest with 80 open: {frame.Called} drawables called a frame build, {share:P1} of the screen drawn again");
    }

    [Benchmark(Description = "the map at rest with 80 levels open: one frame stepped, built and its redraw boxes found")]
    public double Frame() => _redraw.Step();

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        BoosterDevSwitches.Unlock = null;
        Environment.SetEnvironmentVariable("TAVIMO_DATA_DIR", null);
        Environment.SetEnvironmentVariable("TAVIMO_NETWORK", null);
        try { Directory.Delete(_data, recursive: true); }
        catch (IOException) { }
    }
}
