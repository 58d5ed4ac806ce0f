using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tavimo.Engine;

namespace Tavimo.Bench;

/// <summary>
/// One headless frame with the home's reward popup open while the items of the home's last close fly their paths
/// (six, with their trails) and those of the map's last close curve to the map's counters (six movers), stepped by a
/// tiny time so that every flight stays in the air; and one frame of the popup alone, idle.
/// </summary>
[MemoryDiagnoser]
public class RewardFlightsFrame
{
    private const string Six = "1001_1,1002_1,1003_1,1008_1,1009_1,1010_1";

    private EngineHost _host = null!;
    private List<GameObject> _movers = new();

    private void Build(bool flights)
    {
        Environment.SetEnvironmentVariable("TAVIMO_NETWORK", "none");
        Prefs.Store = new MemoryKeyValueStore();
        _host = new EngineHost(new HeadlessPlatform(), new EngineOptions { Seed = 1, Clock = new ManualClock(new DateTime(2026, 3, 2, 10, 0, 0)) });
        MainSceneCtrl? home = null;
        CameraMovement? map = null;
        _host.Scenes.Register("Bench", () =>
        {
            new GameObject("Cinematic").AddComponent<Cinematic>();
            DataLoader.player = new Player { soap = 100, energy = 20, energy_limit = 25 };
            var canvas = Ui.Canvas("Canvas").Transform;
            home = new GameObject("MainSceneCtrl").AddComponent<MainSceneCtrl>();
            GameObject Target(string name, Vector2 at) => Ui.Rect(name, Ui.Rect(name + "Group", canvas, at, new Vector2(200, 80)), Vector2.Zero, new Vector2(80, 80)).GameObject;
            (home.goldTrans, home.heartTrans, home.starTrans) = (Target("soap", new(600, 400)), Target("energy", new(300, 400)), Target("JiajuBi", new(0, 400)));
            (home.mapTrans, home.clothesTrans) = (Target("Play", new(-300, -400)), Target("Dress", new(300, -400)));
            foreach (var t in new[] { home.goldTrans, home.heartTrans, home.starTrans, home.mapTrans, home.clothesTrans }) RewardPopupView.AddPropInto(t);
            RewardPopupView.Mount(home, Ui.Fill("Popups", canvas));
            map = new GameObject("CameraMovement").AddComponent<CameraMovement>();
            var mapCanvas = Ui.Canvas("MapCanvas").Transform;
            new GameObject("DataLoader").AddComponent<DataLoader>().TopUi = MapHud.Build(mapCanvas, map, new MapDress());
            RewardPopupView.Mount(map, mapCanvas);
        });
        _host.Scenes.Load("Bench");
        _host.StepFrames(5, 1f / 60f);
        if (flights)
        {
            home!.GetPropShow(Six, 1, true);
            _host.StepFrames(2, 1f / 60f);
            home.CloseGetProp();
            map!.GetPropShow(Six, 1, false);
            _host.StepFrames(2, 1f / 60f);
            _movers = [.. map.Proplist];
            map.CloseGetProp();
            if (map.Proplist.Count != 0 || home.Proplist.Count != 0) throw new InvalidOperationException("Scenario not set up: the popups did not close.");
        }
        home!.GetPropShow(Six, 1, true);
        _host.StepFrames(60, flights ? 1e-5f : 1f / 60f);
        if (!home.getProp!.ActiveSelf || home.Proplist.Count != 6) throw new InvalidOperationException("Scenario not set up: the popup is not open.");
        if (flights && (Tweens.ActiveCount < 6 || _movers.Count(m => m.IsAlive() && m.GetComponent<AnimationCurveTutor>() is { Enabled: true }) != 6))
            throw new InvalidOperationException("Scenario not set up: the flights are not in the air.");
    }

    [GlobalSetup(Target = nameof(Frame))]
    public void SetupFlights() => Build(flights: true);

    [GlobalSetup(Target = nameof(IdlePopup))]
    public void SetupIdle() => Build(flights: false);

    /// <summary>The open popup with six path flights and six curve movers in the air.</summary>
    [Benchmark]
    public void Frame() => _host.Step(1e-5f);

    /// <summary>The open popup alone.</summary>
    [Benchmark]
    public void IdlePopup() => _host.Step(1f / 60f);

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        DataLoader.player = null;
        Environment.SetEnvironmentVariable("TAVIMO_NETWORK", null);
    }
}
