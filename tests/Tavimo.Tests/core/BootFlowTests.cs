/*
 * Boots the game on a headless platform and steps it frame by frame, from the first scene through
 * the start button and the transit scene into the home. The transit is also run once per mode: the
 * static Load_MtoP.Type must be set before the "Load" scene is loaded, and it decides which static
 * instances are cleared and which scene follows. The loading dots and the channel message parser
 * are tested on their own.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests.core;

[Collection("game")]
public class BootFlowTests : IDisposable
{
    /// <summary>The boot registers the atlases of its own engine; the next test's engine starts without them.</summary>
    public void Dispose() => AtlasFixtures.Reset();

    /// <summary>
    /// Timers left in the static TimeMgr are dropped before the new engine starts, and the scenes
    /// are registered before the first is loaded by name. The fixed seed gives each boot the same
    /// random sequence.
    /// </summary>
    private static EngineHost Boot(HeadlessPlatform platform)
    {
        TimeMgr.RemoveAll();
        var host = new EngineHost(platform, new EngineOptions { Seed = 3 });
        GameScenes.Register(host.Scenes);
        host.Scenes.LoadNow(Launcher.FirstScene);
        return host;
    }

    private static void RunUntil(EngineHost host, Func<bool> done) => Frames.Until(host, done);

    /// <summary>
    /// Takes the rectangle's centre from local space through world space to screen space, where the
    /// pointer events are given.
    /// </summary>
    private static Vector2 CentreOf(GameObject go)
    {
        var rt = go.RectTransform!;
        return RectTransformUtil.WorldToScreen(rt, rt.TransformPoint(new Vector3(rt.Rect.Center, 0)));
    }

    [Fact]
    public void First_scene_leads_through_the_start_button_and_the_transit_into_the_home()
    {
        var platform = new HeadlessPlatform(1280, 720);
        using var host = Boot(platform);
        RunUntil(host, () => SceneManager.ActiveSceneName == "HomeScene");
        Assert.NotNull(App.Instance);
        GameObject? button = null;
        // The lambda looks the button up again on each poll and stores it, so when the wait ends
        // the variable holds a button that exists and is active.
        RunUntil(host, () => (button = GameObject.Find("Canvas/Start/StartButton")) is { ActiveInHierarchy: true });
        DataBaseLoad.Hub.Data!.useragree!.IsOn = true;
        platform.PointerMove(CentreOf(button!));
        platform.PointerDown(CentreOf(button!));
        platform.PointerUp();
        RunUntil(host, () => SceneManager.ActiveSceneName == "Load");
        Assert.Equal(2, Load_MtoP.Type);
        RunUntil(host, () => SceneManager.ActiveSceneName == "MainScene");
        host.Step(1f / 60f);
        var picture = GameObject.Find("Canvas/Loading/Picture")!.GetComponent<Image>()!;
        // The picture is compared with whichever index LoadingCtrl holds, so the test does not
        // depend on the choice made.
        Assert.Same(Resources.Load<Sprite>("LoadingPic/" + LoadingCtrl.Index), picture.Sprite);
        Assert.Equal(new Vector2(LoadingPictures.Width, LoadingPictures.Height), picture.RectTransform!.SizeDelta);
        Assert.True(App.Instance.IsAlive());
    }

    /// <summary>
    /// Mode 2 clears all twelve instances and goes home, mode 1 clears only the camera and goes to
    /// play, and other values clear nothing and stay in the transit scene.
    /// </summary>
    [Theory]
    [InlineData(2, "MainScene", 12)]
    [InlineData(1, "PlayScene", 1)]
    [InlineData(0, "Load", 0)]
    [InlineData(7, "Load", 0)]
    public void Transit_modes_clear_their_instances_and_load_their_scene(int mode, string expected, int cleared)
    {
        var platform = new HeadlessPlatform();
        using var host = Boot(platform);
        host.Scenes.Register("PlayScene", () => new GameObject("Cinematic").AddComponent<Cinematic>());
        var holder = new GameObject("instances");
        GameController.action = holder.AddComponent<GameController>();
        Timer.timer = holder.AddComponent<Timer>();
        CameraMovement.mcamera = holder.AddComponent<CameraMovement>();
        JewelSpawner.spawn = holder.AddComponent<JewelSpawner>();
        EffectSpawner.effect = holder.AddComponent<EffectSpawner>();
        GribManager.cell = holder.AddComponent<GribManager>();
        SpawnController.spawn = holder.AddComponent<SpawnController>();
        Supporter.sp = holder.AddComponent<Supporter>();
        QuenbyListCtrl.quenby = holder.AddComponent<QuenbyListCtrl>();
        TaskDuihuaCtrl.task = holder.AddComponent<TaskDuihuaCtrl>();
        Home._home = holder.AddComponent<Home>();
        Fuhaocontral.fuhao = holder.AddComponent<Fuhaocontral>();
        // The holder outlives the scene changes, so its components are not destroyed with a scene
        // while the transit runs.
        SceneManager.DontDestroyOnLoad(holder);
        // The counter is cumulative, so only its growth is compared: one release for mode 2 and
        // none for the other modes.
        int releases = Resources.UnusedAssetReleases;

        Load_MtoP.Type = mode;
        SceneManager.LoadScene("Load");
        host.StepFrames(3, 1f / 60f);

        // With elements typed as object, == null compares references, so a static still pointing
        // at a destroyed component would not count as cleared.
        object?[] statics = [GameController.action, Timer.timer, CameraMovement.mcamera, JewelSpawner.spawn, EffectSpawner.effect,
            GribManager.cell, SpawnController.spawn, Supporter.sp, QuenbyListCtrl.quenby, TaskDuihuaCtrl.task, Home._home, Fuhaocontral.fuhao];
        Assert.Equal(cleared, statics.Count(s => s == null));
        Assert.Equal(expected, SceneManager.ActiveSceneName);
        Assert.Equal(mode == 2 ? releases + 1 : releases, Resources.UnusedAssetReleases);
        if (mode == 1) Assert.Null(CameraMovement.mcamera);
        Assert.Equal(
            ["GameController.action", "Timer.timer", "CameraMovement.mcamera", "JewelSpawner.spawn", "EffectSpawner.effect", "GribManager.cell",
             "SpawnController.spawn", "Supporter.sp", "QuenbyListCtrl.quenby", "TaskDuihuaCtrl.task", "Home._home", "Fuhaocontral.fuhao"],
            Load_MtoP.HomeClearOrder.Select(c => c.name));
        // The mode is static and would otherwise carry over into the next test.
        Load_MtoP.Type = 0;
    }

    [Fact]
    public void Three_dots_light_two_then_three_one_two_one_step_per_frame_at_most()
    {
        using var g = new GameHost();
        var anim = new GameObject("dots").AddComponent<LoadAnim>();
        for (int i = 0; i < 3; i++) anim.DianList.Add(GameObject.Create("d" + i, anim.Transform));
        int Lit() => anim.DianList.Count(d => d.ActiveSelf);
        var seen = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            // Half a second per frame moves the dots exactly one step, and after three lit dots
            // the count wraps to one.
            g.Frame(1, 0.5f);
            seen.Add(Lit());
        }
        Assert.Equal([2, 3, 1, 2], seen);
    }

    [Theory]
    [InlineData("a&b&c&d", "a", "b", "c")]
    [InlineData("abc", "abc", "0", "0")]
    [InlineData("", "0", "0", "0")]
    public void Channel_message_fills_the_first_three_fields(string code, string e1, string e2, string e3)
    {
        // The fields start at "0", so any that the message does not fill keep it: "abc" sets only
        // e1, the empty message sets none, and a fourth part is dropped.
        GameInit.e1 = GameInit.e2 = GameInit.e3 = "0";
        GameInit.GetChannelInfo(code);
        Assert.Equal((e1, e2, e3), (GameInit.e1, GameInit.e2, GameInit.e3));
    }
}
