using BenchmarkDotNet.Attributes;
using Tavimo.Engine;

namespace Tavimo.Bench;

/// <summary>
/// One frame of the map's own work at rest: the driver counting the tap guard down and the map controller's step,
/// the login chain's gate closed by an open popup, hearts below the limit with the next one minutes away.
/// </summary>
[MemoryDiagnoser]
public class MapFrameBench
{
    private EngineHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        var now = new DateTime(2026, 3, 2, 10, 0, 0);
        _host = MapBenchHost.Create(now, new Player
        {
            Unlocklevel = 8, energy = 20, energy_limit = 25, soap = 500, energy_recovery = SaveFormat.DateTimeText(now.AddMinutes(4)),
            InfiniteHeartTime = CameraMovement.NoInfiniteHearts,
        });
        _host.Scenes.Register("Bench", () => MapSceneBuilder.BuildWorld());
        _host.Scenes.LoadNow("Bench");
        var map = CameraMovement.mcamera!;
        map.Enabled = true;
        _host.StepFrames(10, 1f / 60f);
        map.TanChuangCunZai = true;
        if (!map.FirstRunDone || map.energy_time is not { GameObject.ActiveSelf: true } || DataLoader.player!.energy != 20)
            throw new InvalidOperationException("Scenario not set up: the map's first run or its hearts are missing.");
    }

    [Benchmark]
    public void Frame() => MapScene.Step(1f / 60f);

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
