using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests.play.guides.map;

/// <summary>The opening comic's taps on panels whose skeletons last 1 s (idle0), 0.5 s (idle1) and 0.6 s (idle2).</summary>
[Collection("game")]
public class ComicTests
{
    /// <summary>
    /// Steps the guide once a frame, so comic time passes as the host runs frames; a frame without
    /// a guide is skipped.
    /// </summary>
    private sealed class Driver : Behaviour
    {
        protected override void Update() => MapGuideCtrl._guide?.OnUpdate();
    }

    private sealed class Rig : IDisposable
    {
        public readonly GameHost Host = new();
        public readonly MapGuideCtrl Guide;
        public readonly LogCapture Log = new();

        public Rig()
        {
            // A new player's store: the comic is due only while its guide step is unseen.
            Prefs.Store = new MemoryKeyValueStore();
            // Registered before the guide exists, so that the comic it builds is the five-panel
            // one.
            Resources.RegisterTemplate(ComicPanels.Template, FakeComic);
            DataLoader.MyTaskData = new();
            DataLoader.player = new Player { Unlocklevel = 1 };
            Guide = new GameObject("MapGuideCtrl").AddComponent<MapGuideCtrl>();
            new GameObject("Driver").AddComponent<Driver>();
            Host.Frame();
        }

        /// <summary>Five panels with a one-bone skeleton each and the idle lengths of the fixture.</summary>
        private static GameObject FakeComic()
        {
            var main = GameObject.CreateUI("Main", null);
            // The tests find panels by these numbers. Each starts hidden with its skeleton off, so
            // one seen playing was switched on by the guide.
            for (int i = 1; i <= 5; i++)
            {
                var panel = Ui.Rect(i.ToString(), main.Transform, Vector2.Zero, new Vector2(100, 100));
                var data = new SkeletonData("fake" + i);
                data.AddBone("root", null);
                data.AddAnimation("idle0", 1f);
                data.AddAnimation("idle1", 0.5f);
                data.AddAnimation("idle2", 0.6f);
                var skeleton = panel.GameObject.AddComponent<SkeletonAnimation>();
                skeleton.SkeletonData = data;
                skeleton.Enabled = false;
                Ui.AddConfigured<ManhuaCtrl>(panel.GameObject, m => m.skeletonAnimation = skeleton);
                panel.GameObject.SetActive(false);
            }
            return main;
        }

        public void Tap()
        {
            Host.Platform.PointerDown(new Vector2(960, 540));
            Host.Frame();
            Host.Platform.PointerUp();
            Host.Frame();
        }

        /// <summary>
        /// Turns seconds into frames at 60 a second, rounded up and at least one: 0.5 s is 30
        /// frames, 0 s is 1.
        /// </summary>
        public void Wait(float seconds) => Host.Frame(Math.Max(1, (int)MathF.Ceiling(seconds * 60)));

        /// <summary>
        /// Panels count from 1 and captions from 0, so without a comic these two give 0 and -1,
        /// which no running comic shows.
        /// </summary>
        public int Panel => Guide.State()["comic"]?["panel"]?.GetValue<int>() ?? 0;
        public int Caption => Guide.State()["comic"]?["caption"]?.GetValue<int>() ?? -1;
        public int FirstTalks => Log.Errors.Count(e => e.Contains("the first talk"));

        public void Dispose()
        {
            Log.Dispose();
            DataLoader.player = null;
            // The template table outlives the rig, so Register runs again after the fake; the host
            // goes last.
            ComicPanels.Register();
            Host.Dispose();
        }
    }

    [Fact]
    public void Seven_taps_each_after_the_wait_tell_the_five_panels_and_reach_the_first_talk_once()
    {
        using var r = new Rig();
        r.Host.Frame();
        Assert.Equal((1, 0, true), (r.Panel, r.Caption, r.Guide.is_start));
        Assert.False(r.Guide.TalkingUI!.Transform.Find("tips")!.GameObject.ActiveSelf);
        // This tap comes before the 0.6 s wait is over and must be swallowed: the caption stays 0
        // and the tips stay hidden until then.
        r.Tap();
        Assert.Equal(0, r.Caption);
        r.Wait(0.6f);
        Assert.True(r.Guide.TalkingUI.Transform.Find("tips")!.GameObject.ActiveSelf);

        // tap → panel, caption once settled; the slides take 0.5 s, then the next panel waits its 0.6 s.
        (int panel, int caption)[] table = [(1, 1), (2, 2), (3, 3), (4, 4), (4, 5), (5, 6)];
        // Panel 4 holds two captions, hence six rows for five panels. Each wait of 1.2 s outlasts
        // the 1.1 s of slide and panel wait together.
        foreach (var (panel, caption) in table)
        {
            r.Tap();
            r.Wait(1.2f);
            Assert.Equal((panel, caption), (r.Panel, r.Caption));
        }
        Assert.Equal(new Vector3(0, -1024, 0), r.Guide.Manhua!.Transform.Find("4")!.LocalPosition);

        r.Tap();
        Assert.False(r.Guide.TalkingUI.Transform.Find("Jump")!.GameObject.ActiveSelf);
        Assert.Equal(2, r.Guide.Manhua.Transform.Find("5")!.GetComponent<ManhuaCtrl>()!.state);
        // Two surplus taps during the closing clip must not bring the first talk twice; 0.5 s
        // outlasts the 0.4 s that GetTime(2) gives.
        r.Tap();
        r.Tap();
        r.Wait(0.5f);
        Assert.Equal((1, false), (r.FirstTalks, r.Guide.Manhua.IsAlive()));
        r.Tap();
        r.Wait(1f);
        Assert.Equal((1, false), (r.FirstTalks, r.Guide.is_CouldClick));
    }

    [Fact]
    public void Skipping_during_a_slide_ends_the_comic_and_the_pending_step_finds_nothing()
    {
        using var r = new Rig();
        r.Wait(0.7f);
        r.Tap();
        r.Tap();
        // The first tap only changes the caption and the second starts the slide to panel 2, so
        // this third one falls into the slide and index stays 2.
        r.Tap();
        Assert.Equal((2, false), (r.Guide.index, r.Guide.is_CouldClick));
        r.Guide.SkipManhua();
        Assert.Equal((99, 1, false), (r.Guide.index, r.FirstTalks, r.Guide.TalkingUI!.ActiveSelf));
        // Longer than the 0.5 s slide, so its pending step runs after the comic is gone; it may
        // free the clicks but must not revive anything.
        r.Wait(0.6f);
        Assert.True(r.Guide.is_CouldClick);
        Assert.Null(r.Guide.State()["comic"]);
        r.Tap();
        r.Wait(1f);
        Assert.Equal((1, false), (r.FirstTalks, r.Guide.TalkingUI.ActiveSelf));
    }

    [Theory]
    [InlineData(18, "")]
    [InlineData(19, "18")]
    [InlineData(36, "18")]
    [InlineData(37, "18,36")]
    public void Captions_break_after_every_eighteenth_character(int length, string breaks)
    {
        using var r = new Rig();
        var wrapped = r.Guide.SplitDuibaiAs14Char(new string('字', length));
        var at = new List<int>();
        // Counts text characters rather than string positions: a break is '\r' plus one more
        // character, and both are stepped over. With 19 characters the break is noted at 18, then
        // the last one is counted.
        for (int i = 0, chars = 0; i < wrapped.Length; i++)
        {
            if (wrapped[i] == '\r') { at.Add(chars); i++; continue; }
            chars++;
        }
        Assert.Equal(breaks, string.Join(",", at));
    }

    [Fact]
    public void A_panel_idles_once_on_idle0_then_loops_idle1_and_keeps_its_timer_for_the_state_it_is_in()
    {
        using var r = new Rig();
        r.Host.Frame();
        var panel = r.Guide.Manhua!.Transform.Find("1")!.GetComponent<ManhuaCtrl>()!;
        Assert.Equal((-1, "idle0"), (panel.state, panel.skeletonAnimation!.AnimationState.Current?.Name));
        // Against the clip lengths, idle0 gives 1 - 0.4, idle1 its full 0.5 and idle2 0.6 - 0.2.
        Assert.Equal((0.6f, 0.5f, 0.4f), (panel.GetTime(0), panel.GetTime(1), panel.GetTime(2)), new TupleTolerance());
        r.Wait(0.7f);
        Assert.Equal((1, "idle1"), (panel.state, panel.skeletonAnimation.AnimationState.Current?.Name));
        float left = panel.time;
        // Setting the state it is already in must not restart the timer.
        panel.SetNpcState(1);
        Assert.Equal(left, panel.time);
    }

    private sealed class TupleTolerance : IEqualityComparer<(float, float, float)>
    {
        public bool Equals((float, float, float) a, (float, float, float) b) =>
            MathF.Abs(a.Item1 - b.Item1) < 1e-4 && MathF.Abs(a.Item2 - b.Item2) < 1e-4 && MathF.Abs(a.Item3 - b.Item3) < 1e-4;

        /// <summary>
        /// Values that differ slightly can still be equal here, so they must share a hash code; a
        /// constant ensures that.
        /// </summary>
        public int GetHashCode((float, float, float) v) => 0;
    }
}
