using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tavimo.Engine;

namespace Tavimo.Bench;

/// <summary>
/// One headless frame of 20 countdown labels on a stopped clock (so no text changes), 20 pulsing buttons stepped
/// by a driver and 50 curve flights in the air, and one wrap of a 12-item recycling list whose content moves so
/// that an item wraps every frame.
/// </summary>
[MemoryDiagnoser]
public class WidgetsFrameBench
{
    private sealed class Driver : Behaviour
    {
        public readonly List<ButtonAnim?> Buttons = new();
        protected internal override void Update() => ButtonAnim.OnUpdateAll(Buttons);
    }

    private EngineHost _host = null!;
    private ScrollAndMap _list = null!;
    private RectTransform _content = null!;
    private bool _up;

    [GlobalSetup]
    public void Setup()
    {
        _host = new EngineHost(new HeadlessPlatform(), new EngineOptions { Seed = 1, Clock = new ManualClock(new DateTime(2024, 5, 1, 12, 0, 0)) });
        _host.Scenes.Register("Bench", () =>
        {
            var root = Ui.Canvas("Canvas").Transform;
            for (int i = 0; i < 20; i++)
            {
                var label = Ui.Label("Count" + i, root, "", 30, new Vector2(0, i * 40), new Vector2(400, 40));
                Ui.AddConfigured<ZhuTiWuCountDown>(label.GameObject, c => (c.type, c.endTime) = (1 + i % 3, Clock.Now.AddDays(2).AddSeconds(i)));
            }
            var driver = new GameObject("Driver").AddComponent<Driver>();
            for (int i = 0; i < 20; i++)
                driver.Buttons.Add(Ui.AddConfigured<ButtonAnim>(Ui.Rect("Pulse" + i, root, new Vector2(i * 50, 0), new Vector2(40, 40)).GameObject, a => a.type = i % 3));
            for (int i = 0; i < 50; i++)
            {
                var flight = Ui.Rect("Flight" + i, root, Vector2.Zero, new Vector2(40, 40)).GameObject.AddComponent<AnimationCurveTutor>();
                // Slow enough to stay in the air for the whole run.
                flight.SetPos(new Vector2(-i, 0), new Vector2(300, 200 + i), false, false, 0.0002f);
            }
            var view = Ui.Rect("View", root, Vector2.Zero, new Vector2(300, 300));
            _content = Ui.Rect("Content", view, Vector2.Zero, new Vector2(300, 100), new Vector2(0, 1));
            for (int i = 0; i < 12; i++) Ui.Rect("Item" + i, _content, Vector2.Zero, new Vector2(100, 100), new Vector2(0, 1));
            _list = Ui.AddConfigured<ScrollAndMap>(_content.GameObject, m => (m.ConstraintCount, m.minIndex, m.maxIndex) = (1, 0, 100));
        });
        _host.Scenes.Load("Bench");
        _host.StepFrames(120, 1f / 60f);
        // 12 items of 100 wrap at 600 from the viewport's centre: at 510 the first goes to the far end, at 490 it comes back.
        _content.AnchoredPosition = new Vector2(0, 510);
        _list.WrapContent();
        if (_content.GetChild(0).LocalPosition.Y != -1250) throw new InvalidOperationException("Scenario not set up: the first item did not wrap.");
    }

    [Benchmark]
    public void Frame()
    {
        _host.Step(1f / 60f);
        _up = !_up;
        _content.AnchoredPosition = new Vector2(0, _up ? 490 : 510);
        _list.WrapContent();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
