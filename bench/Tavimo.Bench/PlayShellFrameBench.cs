using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tavimo.Engine;

namespace Tavimo.Bench;

/// <summary>
/// One headless frame of the play-scene shell at rest: the shell stepping the pulse of 8 buttons and the click
/// cool-down, the ticker of a timed run, and the level's figure breathing, with the play-scene controller in place
/// and no level running.
/// </summary>
[MemoryDiagnoser]
public class PlayShellFrameBench
{
    private EngineHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new EngineHost(new HeadlessPlatform(), new EngineOptions { Seed = 1 });
        _host.Scenes.Register("Bench", () =>
        {
            new GameObject("Cinematic").AddComponent<Cinematic>();
            var timer = new GameObject("Timer").AddComponent<Timer>();
            timer.update = new GameObject("TimerUpdate").AddComponent<TimerUpdate>();
            var shell = new GameObject("PlayScene").AddComponent<PlayScene>();
            var canvas = Ui.Canvas("Canvas").Transform;
            for (int i = 0; i < 8; i++)
            {
                var button = Ui.Button("Button" + i, canvas, "继续", new Vector2(i * 200 - 700, 0), new Vector2(180, 90));
                button.GameObject.AddComponent<ButtonAnim>();
                shell.ButtonList.Add(button.GameObject);
            }
            var figure = Ui.Rect("PlayRule", canvas, new Vector2(700, -300), Vector2.Zero);
            figure.LocalScale = new Vector3(100, 100, 1);
            figure.GameObject.AddComponent<SkeletonAnimation>().SkeletonData = SkeletonFiles.Load(PlayRuleCtrl.SkeletonName);
            timer.PlayRule = figure.GameObject.AddComponent<PlayRuleCtrl>();
            shell.Initialization();
        });
        _host.Scenes.Load("Bench");
        _host.StepFrames(120, 1f / 60f);
        if (Timer.timer is not { } t || t.PlayRule?.state != PlayRuleCtrl.Breathing || PlayScene._play is not { Is_ini: true, Btn.Count: 8 })
            throw new InvalidOperationException("Scenario not set up: the shell, its buttons or the figure are missing.");
    }

    [Benchmark]
    public void Frame()
    {
        Timer.timer!.UIClickTime = 1;
        _host.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
