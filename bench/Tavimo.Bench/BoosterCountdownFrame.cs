using BenchmarkDotNet.Attributes;
using Tavimo.Engine;

namespace Tavimo.Bench;

/// <summary>
/// One frame of the two booster countdowns (the three hammers and the four pre-level boosters), each kind holding
/// time-limited items, in a frame whose second has not changed since the labels were written.
/// </summary>
[MemoryDiagnoser]
public class BoosterCountdownFrame
{
    private EngineHost _host = null!;
    private PlayPropTimer _play = null!;
    private MapPropTimer _map = null!;
    private readonly DateTime _now = new(2024, 1, 1, 12, 0, 0, 500);

    [GlobalSetup]
    public void Setup()
    {
        _host = new EngineHost(new HeadlessPlatform(), new EngineOptions { Seed = 1 });
        _host.Scenes.Register("Bench", () => new GameObject("Cinematic").AddComponent<Cinematic>());
        _host.Scenes.LoadNow("Bench");
        var p = new Player();
        for (int kind = BoosterStock.Magic; kind <= BoosterStock.AddStep; kind++) BoosterStock.Grant(p, kind, 3, 90 + kind, _now);
        DataLoader.player = p;
        var canvas = Ui.Canvas("Canvas").Transform;
        CountdownLabel Label(int i) => new(Ui.Label("Time" + i, canvas, "", 26, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(136, 38)));
        var holder = new GameObject("Timers");
        _play = holder.AddComponent<PlayPropTimer>();
        _play.Wire(Label(0), Label(1), Label(2));
        _map = holder.AddComponent<MapPropTimer>();
        _map.Wire(Label(3), Label(4), Label(5), Label(6));
        (_play.Enabled, _map.Enabled) = (false, false);
        _play.Tick(_now);
        _map.Tick(_now);
    }

    [Benchmark]
    public void Frame()
    {
        _play.Tick(_now);
        _map.Tick(_now);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
