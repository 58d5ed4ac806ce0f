/*
 * Times a frame that makes 100 play calls on SoundController and then steps the host by a sixtieth
 * of a second. Setup loads a scene holding the sound player and lays out the calls once, so the
 * frame itself only invokes them.
 */
using BenchmarkDotNet.Attributes;
using Tavimo.Engine;

namespace Tavimo.Bench;

/// <summary>One headless frame of the sound player: 100 mixed play calls (throttled, plain, slots, combos) and the countdown.</summary>
[MemoryDiagnoser]
public class SoundPlayerBench
{
    private EngineHost _host = null!;
    private Action[] _calls = [];

    [GlobalSetup]
    public void Setup()
    {
        _host = new EngineHost(new HeadlessPlatform(), new EngineOptions { Seed = 1 });
        UiContent.Register();
        _host.Scenes.Register("HomeScene", AudioPlayers.Place);
        _host.Scenes.LoadNow("HomeScene");
        var s = SoundController.Sound ?? throw new InvalidOperationException("no sound player");
        Action[] mix =
        [
            s.Icebreak, s.Click, s.Boom, s.Fire, s.Follow, s.Paomo, s.CookieBreak, s.Qiqiubreak, s.JewelCrash, s.Combo3,
            s.Move, s.Create, s.Ice, s.SoapliquidClean, s.Lose, s.Win, s.GoldAdd, s.DestoryMesh, s.JiFly, s.PlayUIOpen,
        ];
        // The mix has 20 entries, so each is called five times a frame; calls 0, 20, 40, 60 and 80
        // are the same one.
        _calls = Enumerable.Range(0, 100).Select(i => mix[i % mix.Length]).ToArray();
        // Runs two seconds of game time, so measuring starts on a player already busy.
        for (int i = 0; i < 120; i++) Frame();
    }

    [Benchmark]
    public void Frame()
    {
        foreach (var call in _calls) call();
        _host.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
