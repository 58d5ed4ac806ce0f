using BenchmarkDotNet.Attributes;
using Tavimo.Engine;

namespace Tavimo.Bench;

/// <summary>
/// One frame of the map scene's driver at rest: the tap guard and hint timers, the map controller's step with the
/// tutorial's event check idle, the tutorial's step with no guide due, the house's characters and pet, and 20
/// pulsing buttons.
/// </summary>
[MemoryDiagnoser]
public class MapSceneFrameBench
{
    private EngineHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        var now = new DateTime(2026, 3, 2, 10, 0, 0);
        _host = MapBenchHost.Create(now, new Player
        {
            Unlocklevel = 8, energy = 25, energy_limit = 25, soap = 500, star = 20, energy_recovery = SaveFormat.DateTimeText(now),
            InfiniteHeartTime = CameraMovement.NoInfiniteHearts,
        });
        _host.Scenes.Register("Bench", () =>
        {
            var (map, _, hud) = MapSceneBuilder.BuildWorld();
            for (int i = 0; i < 20; i++)
            {
                var button = new GameObject("Pulse" + i, ui: true);
                button.Transform.SetParent(hud.Transform, false);
                button.AddComponent<ButtonAnim>();
                MapScene._map!.ButtonList.Add(button);
            }
        });
        _host.Scenes.LoadNow("Bench");
        CameraMovement.mcamera!.Enabled = true;
        _host.StepFrames(10, 1f / 60f);
        CameraMovement.mcamera.TanChuangCunZai = true;
        if (MapScene._map is not { Is_ini: true } driver || driver.Btn.Count < 20 || MapGuideCtrl._guide is not { Enabled: true })
            throw new InvalidOperationException("Scenario not set up: the driver or the tutorial did not start.");
    }

    [Benchmark]
    public void Frame() => MapScene.Step(1f / 60f);

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        (DataLoader.player, DataLoader.MyData) = (null, new());
    }
}
