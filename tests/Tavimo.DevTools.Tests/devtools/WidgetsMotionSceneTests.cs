/*
 * Builds the motion widgets' scene in a headless GameHost and checks its buttons, arrows and
 * repeating flights. Each test makes its own Scene, drives it with Tap, Drag or plain frames, and
 * then reads components found by object name. Positions are the scene's own section offsets plus a
 * local point, turned into screen points by WidgetRig.Screen. Time passes only through Game.Frame,
 * so the frame counts decide which delays have run out.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Tests.ui;
using static Tavimo.WidgetsMotionScene;

namespace Tavimo.Tests.devtools;

/// <summary>The motion widgets' check scene, built headless and worked with the pointer.</summary>
[Collection("game")]
public class WidgetsMotionSceneTests
{
    private sealed class Scene : IDisposable
    {
        public readonly GameHost Game = new();

        public Scene()
        {
            // The field initialiser has already made the GameHost when this runs; the 30 frames
            // after it let the scene settle before the first input.
            Build();
            Game.Frame(30);
        }

        /// <summary>
        /// Inactive objects are included, so a hidden widget can be found too. The query is lazy
        /// and walks the active scene anew at each enumeration.
        /// </summary>
        public IEnumerable<T> All<T>(string name) where T : Component =>
            Game.Host.Scenes.Active.Roots.SelectMany(r => r.GetComponentsInChildren<T>(true)).Where(c => c.Name == name);

        public T Find<T>(string name) where T : Component => All<T>(name).First();

        public void Tap(Vector2 at)
        {
            // Press and release each get a frame of their own, so the widgets see them as two
            // separate steps.
            Game.Platform.PointerDown(WidgetRig.Screen(at));
            Game.Frame();
            Game.Platform.PointerUp();
            Game.Frame();
        }

        public void Drag(Vector2 from, Vector2 to)
        {
            Game.Platform.PointerDown(WidgetRig.Screen(from));
            Game.Frame();
            // Ten moves with a frame after each make a gradual drag instead of one jump; the 30
            // frames after the release let the movement run out.
            for (int k = 1; k <= 10; k++)
            {
                Game.Platform.PointerMove(WidgetRig.Screen(Vector2.Lerp(from, to, k / 10f)));
                Game.Frame();
            }
            Game.Platform.PointerUp();
            Game.Frame(30);
        }

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void Tapping_the_click_and_close_buttons_counts_their_clicks_on_screen()
    {
        using var scene = new Scene();
        scene.Tap(ButtonsAt + ClickAt);
        scene.Tap(ButtonsAt + CloseAt);
        Assert.Equal("点击 0 次", scene.Find<Text>("Clicks").Content); // the click waits 0.3 s
        // At 60 frames a second these 20 frames last 0.33 s, just past the click's 0.3 s wait.
        scene.Game.Frame(20);
        Assert.Equal(("点击 1 次", "关闭 1 次"), (scene.Find<Text>("Clicks").Content, scene.Find<Text>("Closes").Content));
    }

    [Fact]
    public void Dragging_the_stage_strip_and_the_gift_list_brings_out_their_arrows()
    {
        using var scene = new Scene();
        var stages = scene.Find<JieDuanTiaoZhanArrow>("Stages");
        Assert.False(stages.leftArrow!.ActiveSelf);
        scene.Drag(ArrowsAt + new Vector2(150, 40), ArrowsAt + new Vector2(-50, 40));
        Assert.True(stages.leftArrow.ActiveSelf);
        // MoreAbove itself carries the controller; its first child is the arrow that is switched
        // on and off.
        var more = scene.Find<HongBaoJianTouCtrl>("MoreAbove").Transform.GetChild(0).GameObject;
        Assert.False(more.ActiveSelf);
        scene.Drag(ArrowsAt + new Vector2(70, -100), ArrowsAt + new Vector2(70, -20));
        Assert.True(more.ActiveSelf);
    }

    [Fact]
    public void Flights_and_throws_start_again_and_again_and_leave_nothing_behind()
    {
        using var scene = new Scene();
        // Gathers the distinct coins over all frames. A coin seen in many frames counts once, so
        // the final count is the number of flights, provided each flight has a new coin.
        var coins = new HashSet<AnimationCurveTutor>();
        for (int i = 0; i < 300; i++)
        {
            scene.Game.Frame();
            var flying = scene.All<AnimationCurveTutor>("Coin").ToList();
            Assert.True(flying.Count <= 1, "a flight ends before the next begins");
            coins.UnionWith(flying);
            Assert.True(scene.All<CurvilinearMotion>("Arc").Count() <= 1, "a throw ends before the next begins");
        }
        // 5 s / 1.2 s is 4.17, so four or five flights fit, depending on where the first one
        // starts.
        Assert.InRange(coins.Count, 4, 5); // one every 1.2 s over five seconds
    }
}
