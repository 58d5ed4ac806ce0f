using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Bench;

/// <summary>
/// One headless frame of the home's ad hosts with the store open: the three red dots worked out, five countdowns
/// running (the coin ad's cool-down, the store's props cool-down and refill reset, a red-packet task's, a self-hiding
/// one) and one ad button's five-minute caption, in a frame whose second has not changed since their texts were written.
/// </summary>
[MemoryDiagnoser]
public class AdHomeFrame
{
    private EngineHost _host = null!;
    private MainSceneCtrl _home = null!;

    [GlobalSetup]
    public void Setup()
    {
        Environment.SetEnvironmentVariable("TAVIMO_NETWORK", "wifi");
        Prefs.Store = new MemoryKeyValueStore();
        var now = new DateTime(2026, 3, 2, 10, 0, 0, 500);
        _host = new EngineHost(new HeadlessPlatform(), new EngineOptions { Seed = 1, Clock = new ManualClock(now) });
        MainSceneCtrl? home = null;
        _host.Scenes.Register("Bench", () =>
        {
            new GameObject("Cinematic").AddComponent<Cinematic>();
            DataLoader.player = new Player { soap = 100, energy = 12, energy_limit = 25, Unlocklevel = 3 };
            var hub = DataBaseLoad.Hub;
            (hub.IsNet, hub.IsGuanggaoB, hub.IsGuanggaoI, hub.IsGuanggaoJ, hub.IsGGtili, hub.IsGuanggaoD) = (true, true, true, false, true, true);
            (hub.storeGuanggaoI, hub.storeGuanggaoJ, hub.storeGuanggaoTime) = (2, 0, now.AddHours(14));
            Prefs.SetString(DataBaseLoad.GUANGGAOBTIME, "09:58");
            var canvas = Ui.Canvas("Canvas").Transform;
            var top = Ui.Canvas("CanvasTop").Transform;
            var panel = Ui.Rect("Panel", canvas, Vector2.Zero, new Vector2(400, 200));
            foreach (var (group, icon) in new[] { ("Gold", "soap"), ("Heart", "energy") })
                Ui.Rect(icon, Ui.Rect(group, panel, Vector2.Zero, new Vector2(170, 64)), Vector2.Zero, new Vector2(60, 60));
            Ui.Image("New Sprite", Ui.Rect("Button", panel.Find("Gold/soap")!, Vector2.Zero, new Vector2(56, 56)), null, Vector2.Zero, new Vector2(56, 56));
            home = new GameObject("MainSceneCtrl").AddComponent<MainSceneCtrl>();
            (home.Gold, home.Heart) = (panel.Find("Gold")!.GameObject, panel.Find("Heart")!.GameObject);
            HomeAds.Build(home, Ui.Rect("Left", canvas, Vector2.Zero, new Vector2(200, 500)), top);
            home.FurnitureAnniu = SkinUnlockPanel.Tip(top);
            var row = Ui.Label("RedPacket", canvas, "", 30, Vector2.Zero, new Vector2(200, 40));
            Ui.AddConfigured<TimeLimitCountDown>(row.GameObject, c => (c.timelimitCountTime, c.countTimeType) = (row, AdCountdownEnds.RedPacket)).StartTo(now.AddMinutes(4));
            var bubble = Ui.Label("Bubble", canvas, "", 30, Vector2.Zero, new Vector2(200, 40));
            Ui.AddConfigured<TimeLimitCountDownTime>(bubble.GameObject, c => (c.timelimitCountTime, c.endTime) = (bubble, now.AddDays(2)));
            var button = Ui.Rect("AdButton", canvas, Vector2.Zero, new Vector2(200, 80));
            Ui.Label("Text", Ui.Rect("Button", button, Vector2.Zero, Vector2.One), "", 30, Vector2.Zero, new Vector2(200, 40));
            Ui.AddConfigured<GuanggaoBtime>(button.GameObject, b => b.type = 1);
        });
        _host.Scenes.Load("Bench");
        _host.StepFrames(2, 1f / 60f);
        home!.GuanggaoIcon();
        home.StartGuangGaoCountDown();
        home.storeGuangGaoParent!.Transform.Parent!.Parent!.GameObject.SetActive(true);
        AdCooldowns.SetEnd(AdCooldowns.Store, now.AddMinutes(3));
        home.StoreGuangGao();
        _home = home;
        // The captions' first second passes and every text is written once.
        for (int f = 0; f < 70; f++) Step(1f / 60f);
        if (!home.Heart!.Transform.Find("energy/hongdian")!.GameObject.ActiveSelf || home.Gold!.Transform.Find("soap/hongdian")!.GameObject.ActiveSelf)
            throw new InvalidOperationException("Scenario not set up: the dots are not as meant.");
        var props = home.storeGuangGaoParent.Transform.Find("props/TiShi/time")!.GameObject;
        if (!props.ActiveInHierarchy || props.GetComponentInChildren<Text>()!.Content != "02:59")
            throw new InvalidOperationException("Scenario not set up: the props offer is not cooling.");
    }

    [Benchmark]
    public void Frame() => Step(1e-5f);

    /// <summary>A frame as the home's loop has it: the red dots worked out, then the countdowns (the bench's controller stays switched off, as the home's is until its start).</summary>
    private void Step(float dt)
    {
        _home.CheckGuangGaoRedPoint();
        _host.StepFrames(1, dt);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        Environment.SetEnvironmentVariable("TAVIMO_NETWORK", null);
        // The hub's ad switches and the player stay for the benchmarks after this one otherwise.
        DataBaseLoad.Reset();
        DataLoader.player = null;
    }
}
