/*
 * Times two steps over one headless map world: MapScene.Step with actors in motion, and the zoom's
 * Step in mid-transition. Setup builds the world, starts five walkers and one zoom, and raises
 * timers to 1e6 so that repeated steps of 1/60 keep meeting the same kind of frame. Cleanup
 * disposes the host and clears the loader's statics.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tavimo.Engine;

namespace Tavimo.Bench;

/// <summary>
/// The house view of the map: one frame of its actors (the eleven characters and the dog, five of them walking) and
/// one frame of the zoom's transition.
/// </summary>
[MemoryDiagnoser]
public class HouseViewBench
{
    private EngineHost _host = null!;
    private CameraMovement _map = null!;
    private GestureScrollRect _zoom = null!;

    [GlobalSetup]
    public void Setup()
    {
        Prefs.Store = new MemoryKeyValueStore();
        _host = new EngineHost(new HeadlessPlatform(1920, 1080), new EngineOptions { Seed = 1, Clock = new ManualClock(new DateTime(2026, 3, 2, 10, 0, 0)) });
        DataLoader.player = new Player { Unlocklevel = 8, energy = 25, energy_limit = 25, InfiniteHeartTime = CameraMovement.NoInfiniteHearts };
        AudioPlayers.Register();
        _host.Scenes.Register("Bench", () => MapSceneBuilder.BuildWorld());
        _host.Scenes.LoadNow("Bench");
        _map = CameraMovement.mcamera!;
        _host.StepFrames(2, 1f / 60f);
        int walking = 0;
        // The first five characters with a RuleCtrl are sent from x to x + 299 at the same height;
        // a world with fewer makes the check below throw.
        foreach (var npc in _map.NpcList)
            if (npc?.GetComponent<RuleCtrl>() is { } rule && walking < 5)
            {
                var p = rule.Transform.LocalPosition;
                rule.MoveToPos(new Vector2(p.X + 299, p.Y));
                rule.time = 1e6f;
                walking++;
            }
        // Comes after the walkers are sent, as it picks the others by is_walk being false; the
        // next loop raises talktime for the walkers too.
        foreach (var npc in _map.NpcList) if (npc?.GetComponent<RuleCtrl>() is { is_walk: false } idle) (idle.time, idle.talktime) = (1e6f, 1e6f);
        foreach (var npc in _map.NpcList) if (npc?.GetComponent<RuleCtrl>() is { } r) r.talktime = 1e6f;
        if (_map.PetList[0]?.GetComponent<PetCtrl>() is { } dog) dog.time = 1e6f;
        // The controller stays off: the driver's frame is the actors' and two timers.
        MapScene._map!.Initialization();
        if (walking != 5) throw new InvalidOperationException("Scenario not set up: five walkers are missing.");
        _zoom = _map._gestureScrollRect!;
        new GameObject("DataLoader").AddComponent<DataLoader>().LoadingDone = true;
        // Against a total of 1e6 a step of 1/60 is tiny, so the transition stays in progress. The
        // single Step below must move the state on to ChangeToBigProcess.
        _zoom.processTotalTime = 1e6f;
        _zoom.SetState(gestureScrollRectState.GSRS_ChangeToBig, 2);
        _zoom.Step(1f / 60f);
        if (_zoom.gestureScrollRectState != gestureScrollRectState.GSRS_ChangeToBigProcess) throw new InvalidOperationException("Scenario not set up: no transition runs.");
    }

    [Benchmark]
    public void ActorsFrame() => MapScene.Step(1f / 60f);

    [Benchmark]
    public void ZoomFrame() => _zoom.Step(1f / 60f);

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        (DataLoader.player, DataLoader.Data, DataLoader.RoomPos) = (null, null, null);
    }
}
