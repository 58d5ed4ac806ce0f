using BenchmarkDotNet.Attributes;
using Tavimo.Engine;

namespace Tavimo.Bench;

/// <summary>
/// One headless frame of the play-scene controller's own step with the popups in place: five live movers walked
/// and settled, hearts below the limit with the next one minutes away, and the refill panel open, its labels
/// already showing what the frame would write.
/// </summary>
[MemoryDiagnoser]
public class TimerFrameBench
{
    private EngineHost _host = null!;
    private GameController _gc = null!;

    [GlobalSetup]
    public void Setup()
    {
        var now = new DateTime(2026, 3, 2, 10, 0, 0);
        _host = new EngineHost(new HeadlessPlatform(), new EngineOptions { Seed = 1, Clock = new ManualClock(now) });
        _host.Scenes.Register("Bench", () =>
        {
            new GameObject("Cinematic").AddComponent<Cinematic>();
            new GameObject("ButtonActionController").AddComponent<ButtonActionController>();
            DataLoader.player = new Player { energy = 20, energy_limit = 25, soap = 500, energy_recovery = SaveFormat.DateTimeText(now.AddMinutes(4)) };
            var holder = new GameObject("GameController");
            holder.SetActive(false);
            _gc = holder.AddComponent<GameController>();
            _gc.Enabled = false;
            holder.SetActive(true);
            GameController.action = _gc;
            for (int i = 0; i < 5; i++)
            {
                var mover = new GameObject("Mover" + i);
                mover.AddComponent<AToBObj>().cashTimes = 2;
                _gc.A_To_B_ActList.Add(mover.AddComponent<JewelObj>());
            }
            var timer = new GameObject("Timer").AddComponent<Timer>();
            PlayPopups.Build(timer, new List<GameObject?>());
            timer.RefillShow();
        });
        _host.Scenes.Load("Bench");
        _host.StepFrames(10, 1f / 60f);
        if (Timer.timer is not { isRefillShow: true, Refill.ActiveInHierarchy: true } || _gc.A_To_B_ActList.Count != 5 || DataLoader.player!.energy != 20)
            throw new InvalidOperationException("Scenario not set up: the refill panel, the movers or the hearts are missing.");
    }

    [Benchmark]
    public void Frame()
    {
        _gc.is_A_To_B_Move = true;
        _host.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
