/*
 * Covers the milestone track in its two forms: LandMarkPlay, which InsLiChengBei builds over the
 * level end, and LandMark, which LiChengBeiOpen builds for the overview. Both read the static
 * reward and milestone tables filled in the constructor, on a rig with 300 level rows. The
 * animated tests step the clock through the walk, the special animation and the reward popup; the
 * overview tests move the content and run frames so that the track can follow. Timer holds the
 * dimmer, the figures and the current track, which is why tests read them from there.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests.play.levelend;

/// <summary>The static track of the level overview, the animated track over the level end, and the figure's two animations.</summary>
[Collection("game")]
public class MilestoneTrackTests : IDisposable
{
    /// <summary>
    /// A field initializer runs before the constructor body, so the art is in place before the rig
    /// builds the scene. Dispose releases it after the rig.
    /// </summary>
    private readonly EventArt _art = new();
    private readonly LevelEndRig _r;

    public MilestoneTrackTests()
    {
        _r = new LevelEndRig(rows: 300);
        MilestoneTrack.Top(_r.Timer);
        // Reward rows: 1 pays 100 gold; 2 no gold and two extra moves; 3 the timed set of a colour magic and 90 minutes of hearts.
        DataBaseLoad.Hub.MyRewardData =
        [
            new RewardConfig { id = 1, Reward = [100, 0, 0, 0, 0, 0, 0, 0, 0] },
            new RewardConfig { id = 2, Reward = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 2] },
            new RewardConfig { id = 3, Reward = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 1] },
        ];
        // In the timed set, position 0 is the colour magic for 30 minutes and position 7 the
        // hearts for 90 minutes; the null entries pay nothing.
        DataBaseLoad.Hub.MyTimeLimitedRewardData =
            [new TimeLimitedRewardConfig { id = 1, Reward = [new() { Count = 1, Time = 30 }, null, null, null, null, null, null, new() { Count = 1, Time = 90 }] }];
        DataBaseLoad.Hub.MyZhuXianJinDuData = [Row(1, 20, 1), Row(2, 23, 2), Row(3, 26, 3)];
    }

    public void Dispose()
    {
        DataBaseLoad.Reset();
        _r.Dispose();
        _art.Dispose();
    }

    private Timer T => _r.Timer;

    private static ZhuXianJinDuConfig Row(int id, int index, int reward) => new() { ID = id, Index = index, ZhuXianJiangLi = reward, Type = 1 };

    /// <summary>
    /// Copies the children into a list, so later changes to the parent do not disturb it. A missing
    /// parent gives an empty list.
    /// </summary>
    private static List<GameObject> Children(GameObject? parent) =>
        parent == null ? [] : Enumerable.Range(0, parent.Transform.ChildCount).Select(k => parent.Transform.GetChild(k).GameObject).ToList();

    /// <summary>
    /// A popup that exists but is hidden counts as none, so the tests can treat null as "nothing on
    /// screen".
    /// </summary>
    private GameObject? Popup() => T.getProp is { ActiveSelf: true } popup ? popup : null;

    /// <summary>
    /// Gives null when the figure, its child or the skeleton is missing, so a broken figure fails
    /// the comparison rather than throwing.
    /// </summary>
    private string? Skeleton(GameObject? figure) => figure?.Transform.Find("RVN_lichengbei")?.GameObject.GetComponent<SkeletonAnimation>()?.AnimationName;

    /// <summary>
    /// For level 20 the window is 16 to 24 and the fill (20 - 16) / 8 = 0.5. Level 24 would stand
    /// on the edge of that window, so it gets 22 to 30 and a fill of 2 / 8. At 298 the window stops
    /// at the last level, 300, and spans only seven levels, but the fill still divides by eight:
    /// (298 - 293) / 8 = 0.625.
    /// </summary>
    [Theory]
    // level just passed, level count → the window and the fill
    [InlineData(20, 300, 16, 24, 0.5f)]
    [InlineData(23, 300, 18, 26, 0.625f)]
    [InlineData(24, 300, 22, 30, 0.25f)]
    [InlineData(298, 300, 293, 300, 0.625f)]
    [InlineData(6, 300, 2, 10, 0.5f)]
    public void The_animated_window_keeps_the_level_just_passed_off_its_edges(int local, int maxLock, int min, int max, float fill)
    {
        Assert.Equal((min, max), LandMarkPlay.Window(local, maxLock));
        Assert.Equal(fill, (local - min) / 8f);
    }

    [Fact]
    public void The_animated_track_walks_the_figure_on_records_the_milestone_and_its_popup_lifts_the_dimmer()
    {
        // Level 20 has been played and 21 is now unlocked, so 20, a milestone, is the level just
        // passed.
        _r.Playing(20, 21);
        int soap = _r.Player.soap;
        T.InsLiChengBei();
        var track = T.LiChengBeiObj!;
        var play = track.GetComponent<LandMarkPlay>()!;
        Assert.Null(track.GetComponent<LandMark>());
        Assert.Equal((true, true, "line1"), (T.LiChengBeiPauseUI!.ActiveSelf, T.girl!.ActiveSelf, EventArt.SpriteOf(T.LiChengBeiBack)));
        // The band reaches past both ends of the bar, which lies on it edge to edge.
        var (band, bar) = (RectTransformUtil.WorldRect(T.LiChengBeiBack!.RectTransform!), RectTransformUtil.WorldRect(track.RectTransform!));
        Assert.True(band.X < bar.X - 0.02f * bar.Width && band.XMax > bar.XMax + 0.02f * bar.Width, $"band {band} bar {bar}");
        Assert.Equal(Enumerable.Range(16, 9).Select(i => i.ToString()), play.PointObjList.Select(p => p.Name));
        // The end levels stand whole on the screen, and the levels not open yet are greyed.
        Assert.InRange(play.PointObjList[0].Transform.LocalPosition.X, 40, 80);
        Assert.InRange(play.Screen_width - play.PointObjList[^1].Transform.LocalPosition.X, 40, 80);
        var looks = play.PointObjList.Select(p => p.GetComponent<Image>()!.Color).ToList();
        // The window starts at 16, so index 21 - 16 = 5 is the unlocked level and looks like the
        // open ones. Indexes 6 to 8, levels 22 to 24, must differ.
        Assert.Equal(looks[0], looks[_r.Player.Unlocklevel - 16]);
        Assert.All(looks.Skip(_r.Player.Unlocklevel - 15), c => Assert.NotEqual(looks[0], c));
        var fill = ShellRig.Part<Image>(track, "Image");
        Assert.Equal(0.5f, fill.FillAmount, 3);
        Assert.Equal(play.Screen_width * 0.5f, ShellRig.Part(track, "jiantou").RectTransform!.AnchoredPosition.X, 2);
        Assert.Equal(new Vector3(play.Girl_PosX1, 103, 0), T.girl.Transform.LocalPosition);
        // Only milestones 20 and 23 fall between 16 and 24; the one at 26 gets no marker.
        Assert.Equal(["1", "2"], Children(ShellRig.Part(track, "JiangLiContent")).Select(m => m.Name));
        // The milestone is recorded as soon as the track is built, before the walk or the popup,
        // so building it again finds it already taken.
        Assert.Equal((1, "1"), (T.LCBJiangLiId, _r.Player.ZhuXianJiangLi_Info));
        Assert.Equal("walk", Skeleton(T.girl));

        // Just over one second brings the figure to the end of its walk, where it switches to its
        // special animation and the effect appears. The popup must not have come yet.
        _r.Run(1.05f);
        Assert.Equal(new Vector3(play.Girl_PosX2 + 47.5f, 116, 0), T.girl.Transform.LocalPosition);
        // The fill reaches the level walked on.
        Assert.Equal(play.PointObjList[5].Transform.LocalPosition.X / play.Screen_width, fill.FillAmount, 3);
        // Position 5 of the list is level 21. The fill is taken from that point's place on the
        // bar, because the end points are set in from the edges.
        Assert.Equal("teshu1", Skeleton(T.girl));
        Assert.Contains(Children(T.girl), c => c.Name.StartsWith("GetEffect"));
        Assert.Null(Popup());

        // About two seconds after the build the track is destroyed, while the figure survives,
        // hidden under LandMarkContent. The dimmer stays behind the popup until OK is pressed.
        _r.Run(1f);
        Assert.False(track.IsAlive());
        Assert.False(T.girl.ActiveSelf);
        Assert.Same(T.LandMarkContent!.Transform, T.girl.Transform.Parent);
        Assert.True(T.LiChengBeiPauseUI.ActiveSelf);
        Assert.False(T.LiChengBeiBack!.ActiveSelf);
        var popup = Popup();
        Assert.NotNull(popup);
        // Milestone 20 uses reward row 1, whose 100 gold goes to the player's soap.
        Assert.Equal(soap + 100, _r.Player.soap);
        ShellRig.Press(popup, "Button/OK");
        Assert.False(T.LiChengBeiPauseUI.ActiveSelf);
    }

    [Fact]
    public void Building_the_track_again_for_the_same_level_neither_records_nor_pays_the_milestone_twice()
    {
        _r.Playing(20, 21);
        T.InsLiChengBei();
        _r.Run(2.1f);
        // The first popup has to be closed, or the check for no second popup would find this one.
        ShellRig.Press(Popup(), "Button/OK");
        _r.Run(0.5f);
        int soap = _r.Player.soap;
        T.InsLiChengBei();
        _r.Run(2.1f);
        Assert.Equal(("1", soap), (_r.Player.ZhuXianJiangLi_Info, _r.Player.soap));
        Assert.Null(Popup());
        // With no reward left to show, the dimmer closes together with the track instead of
        // waiting for a press.
        Assert.False(T.LiChengBeiPauseUI!.ActiveSelf);
    }

    /// <summary>
    /// With 8 unlocked the dimmer does not come up at all. With 22 it does, but the level passed is
    /// 21, which is no milestone, so it goes when the track ends and nothing is recorded.
    /// </summary>
    [Theory]
    [InlineData(8, false)]
    [InlineData(22, false)]
    public void Without_a_milestone_at_the_level_passed_the_dimmer_goes_with_the_track(int unlocked, bool shown)
    {
        _r.Player.Unlocklevel = unlocked;
        T.InsLiChengBei();
        Assert.Equal(unlocked > 8, T.LiChengBeiPauseUI!.ActiveSelf);
        _r.Run(2.1f);
        Assert.Equal(shown, T.LiChengBeiPauseUI.ActiveSelf);
        Assert.Equal("", _r.Player.ZhuXianJiangLi_Info);
    }

    /// <summary>
    /// Waiting 2.1 seconds outlasts the track. At level 20 the reward popup then holds the packet
    /// back until OK; at 21 the packet comes straight after the track. Without a grant none comes.
    /// </summary>
    [Theory]
    // level won (20 is a milestone), the level's red packet granted → seconds after the list the packet comes, whether the reward popup closed first
    [InlineData(20, true, 2.1f, true)]
    [InlineData(21, true, 2.1f, false)]
    [InlineData(21, false, 0f, false)]
    public void The_wins_red_packet_comes_after_the_milestone_track_and_its_reward(int level, bool granted, float wait, bool milestone)
    {
        try
        {
            Profile.Protocal.State.Is_jifen = true;
            DataBaseLoad.Hub._xianJinaActivity = new XianJinaActivity { tongGuanHongBao = 300 };
            _r.Playing(level, level);
            _r.Win(0);
            // Set after the win, so that the row's value decides the grant for the frames that
            // follow.
            T.showTongGuanHongBao = granted;
            for (int frames = 0; frames < 600 && !_r.Panel.is_end; frames++) _r.S.Frame();
            Assert.True(_r.Panel.is_end && T.LiChengBeiPauseUI!.ActiveSelf);
            Assert.False(T.hongBaoPanel is { ActiveSelf: true });
            _r.Run(wait);
            Assert.Equal(milestone, Popup() != null);
            if (milestone)
            {
                Assert.False(T.hongBaoPanel is { ActiveSelf: true });
                ShellRig.Press(Popup(), "Button/OK");
            }
            _r.Run(0.1f);
            Assert.Equal(granted, T.hongBaoPanel is { ActiveSelf: true });
            if (granted) Assert.Equal("300", T.hongBaoPanel!.Transform.Find("OpenPanel/num")!.GameObject.GetComponent<Text>()!.Content);
        }
        finally
        {
            // This switch is static, so it is turned off again even when an assert fails.
            Profile.Protocal.State.Is_jifen = false;
        }
    }

    /// <summary>The static track of the level overview, started.</summary>
    private LandMark Overview(int unlocked)
    {
        // The page must be active before the track is opened. The frame after that lets the track
        // start, so its points and scroll position can be read.
        _r.Player.Unlocklevel = unlocked;
        T.Replay!.SetActive(true);
        T.LiChengBeiOpen();
        _r.S.Frame();
        return T.LiChengBeiObj!.GetComponent<LandMark>()!;
    }

    /// <summary>
    /// The 24 points run from unlocked - 12 to unlocked + 11, so 20 gives 8 to 31. Near the ends of
    /// the table the labels pass below level 1 or above 300.
    /// </summary>
    [Theory]
    // unlocked level → first and last label, len, the scroll position (null: centred on the arrow)
    [InlineData(20, 8, 31, null)]
    [InlineData(1, -11, 12, 0f)]
    [InlineData(295, 283, 306, null)]
    public void The_overview_centres_on_the_player(int unlocked, int first, int last, float? scroll)
    {
        var track = Overview(unlocked);
        Assert.Equal((first, last, 38), (int.Parse(track.PointList[0].Name), int.Parse(track.PointList[^1].Name), track.len));
        Assert.Equal(24, track.PointList.Count);
        // The 300 levels are spread over 38 screen widths, so with 20 unlocked the arrow stands at
        // 19 / 300 * 38, about 2.41 widths.
        float a = (unlocked - 1) / 300f * LandMark.ScreenWidth * 38;
        Assert.Equal(a, ShellRig.Part(track.GameObject, "jiantou").RectTransform!.AnchoredPosition.X, 2);
        // Centring is clamped to the scroll range. With 1 unlocked the arrow is at 0, the centred
        // position would be positive, and the clamp gives 0.
        Assert.Equal(scroll ?? Math.Clamp(LandMark.ScreenWidth / 2 - a + 14, -track.max, 0), track.Content_PosX, 2);
        Assert.Equal(track.Content_PosX, T.mapLiChengBeiPreContent!.Transform.LocalPosition.X, 2);
        var figure = T.mapGirl!;
        Assert.Same(track.PointContent!.Transform, figure.Transform.Parent);
        // Index 11 is the level before the unlocked one, for example 8 + 11 = 19 with 20 unlocked;
        // the figure stands there.
        Assert.Equal(track.PointList[11].Transform.LocalPosition.X, figure.Transform.LocalPosition.X, 2);
        Assert.Equal(103, figure.Transform.LocalPosition.Y, 2);
    }

    [Theory]
    // unlocked level, steps scrolled, the page's scale (a camera canvas's world units are far larger than a pixel)
    [InlineData(20, 0f, 1f)]
    [InlineData(20, 0.5f, 1f)]
    [InlineData(1, 0f, 1f)]
    [InlineData(3, 0f, 0.007f)]
    [InlineData(20, 0.5f, 0.007f)]
    public void The_window_shows_only_whole_points_and_markers(int unlocked, float steps, float scale)
    {
        T.Replay!.Transform.LocalScale = new Vector3(scale, scale, 1);
        var track = Overview(unlocked);
        // Half a step puts points across the window's edges, where a partly visible one must be
        // hidden.
        T.mapLiChengBeiPreContent!.Transform.LocalPosition -= new Vector3(steps * LandMark.Step, 0, 0);
        _r.S.Frame();
        var window = RectTransformUtil.WorldRect((RectTransform)T.mapLiChengBeiPreContent.Transform.Parent!);
        // The tolerance is one percent of the box's own width, so the test means the same at full
        // scale and at 0.007.
        bool Whole(GameObject go) => RectTransformUtil.WorldRect(go.RectTransform!) is var box && box.X >= window.X - 0.01f * box.Width && box.XMax <= window.XMax + 0.01f * box.Width;
        var parts = track.PointList.Concat(Children(ShellRig.Part(track.GameObject, "JiangLiContent"))).ToList();
        Assert.All(parts, p => Assert.Equal(Whole(p), p.ActiveSelf));
        // Guards against a window that meets the rule above by hiding too much.
        Assert.InRange(track.PointList.Count(p => p.ActiveSelf), 7, 9);
    }

    [Fact]
    public void Scrolling_brings_one_point_round_a_frame_within_the_level_line()
    {
        var track = Overview(20);
        var content = T.mapLiChengBeiPreContent!.Transform;
        float x = content.LocalPosition.X;
        // The content moves three and a half steps, but one frame may move only one point from the
        // front to the back: 8 to 31 becomes 9 to 32. Two more frames reach 11 to 34.
        content.LocalPosition = new Vector3(x - 3.5f * LandMark.Step, 0, 0);
        _r.S.Frame();
        Assert.Equal((9, 32), (int.Parse(track.PointList[0].Name), int.Parse(track.PointList[^1].Name)));
        Assert.Equal(track.PointList[^2].Transform.LocalPosition.X + LandMark.Step, track.PointList[^1].Transform.LocalPosition.X, 2);
        _r.S.Frame(2);
        Assert.Equal((11, 34), (int.Parse(track.PointList[0].Name), int.Parse(track.PointList[^1].Name)));
        // Scrolling far back needs ten moves to bring the first label from 11 to 1. It must stop
        // there, however many of the 40 frames are left.
        content.LocalPosition = new Vector3(x + 30 * LandMark.Step, 0, 0);
        _r.S.Frame(40);
        Assert.Equal((1, 24), (int.Parse(track.PointList[0].Name), int.Parse(track.PointList[^1].Name)));

        var end = Overview(295);
        // The last label, 306, already lies past level 300, so scrolling on adds no further point.
        T.mapLiChengBeiPreContent.Transform.LocalPosition -= new Vector3(5 * LandMark.Step, 0, 0);
        _r.S.Frame(5);
        Assert.Equal(306, int.Parse(end.PointList[^1].Name));
    }

    [Fact]
    public void The_markers_show_the_rewards_of_the_milestones_ahead()
    {
        var track = Overview(20);
        var markers = Children(ShellRig.Part(track.GameObject, "JiangLiContent"));
        Assert.Equal(["1", "2", "3"], markers.Select(m => m.Name));
        Assert.All(markers, m => Assert.Equal("21312", EventArt.SpriteOf(m)));
        // Describes an icon as sprite:count, with :Timer or :Infinite added when that badge is
        // active, so one string covers what a marker shows.
        string Icons(GameObject marker) => string.Join(",", Children(marker).Select(i =>
            $"{EventArt.SpriteOf(i)}:{i.Transform.Find("Num/Count")!.GameObject.GetComponent<Text>()!.Content}" +
            (i.Transform.Find("Timer")!.GameObject.ActiveSelf ? ":Timer" : "") + (i.Transform.Find("Infinite")!.GameObject.ActiveSelf ? ":Infinite" : "")));
        // The third marker expands timed set 1 into two icons; its 90 minutes of hearts are
        // written as 1.5 hours.
        Assert.Equal(["Gold:100", "JiajuGold:2", "35:1:Timer,propheart:1.5小时:Infinite"], markers.Select(Icons));
        // The gold icon's number object is hidden although its text is filled in, and the icon is
        // drawn at 0.8 scale.
        Assert.All(Children(markers[0]), i => Assert.Equal((new Vector3(0.8f), false), (i.Transform.LocalScale, i.Transform.Find("Num")!.GameObject.ActiveSelf)));
        var point = track.PointList.First(p => p.Name == "20");
        Assert.Equal(point.Transform.LocalPosition.X - 38.5f, markers[0].RectTransform!.AnchoredPosition.X, 2);
    }

    [Fact]
    public void A_timed_set_outside_its_table_is_logged_and_left_out()
    {
        // Reward row 3 now asks for timed set 9, but the table has one. Its marker stays without
        // icons, and the same error may be logged more than once.
        DataBaseLoad.Hub.MyRewardData[2].Reward[11] = 9;
        using var log = new LogCapture();
        var track = Overview(20);
        Assert.Empty(Children(Children(ShellRig.Part(track.GameObject, "JiangLiContent"))[2]));
        Assert.Single(log.Errors.Distinct());
    }

    [Fact]
    public void Opening_the_overview_again_leaves_one_track_and_keeps_the_figure()
    {
        Overview(20);
        Overview(25);
        var tracks = Children(T.mapLiChengBeiPreContent).Where(c => c.GetComponent<LandMark>() != null).ToList();
        Assert.Single(tracks);
        // The figure hangs under the track's PointContent, so it has to be moved out before the
        // old track is destroyed or it would go with it.
        Assert.True(T.mapGirl.IsAlive() && T.MapInformation!.ActiveSelf);
        Assert.Equal("back", EventArt.SpriteOf(T.Replay, "Back/Image"));
    }

    [Fact]
    public void An_empty_level_table_leaves_the_track_empty_with_an_error()
    {
        DataLoader.MyData = new();
        using var log = new LogCapture();
        var track = Overview(20);
        Assert.Empty(track.PointList);
        Assert.Single(log.Errors);
        // Further frames must also run without points to move round.
        _r.S.Frame(3);
    }

    [Fact]
    public void The_figure_plays_its_two_animations_in_turn()
    {
        var figure = T.mapGirl!.Transform.Find("RVN_lichengbei")!.GameObject;
        T.Replay!.SetActive(true);
        T.MapInformation!.SetActive(true);
        var skeleton = figure.GetComponent<SkeletonAnimation>()!;
        // Starting half a turn in puts the samples in the middle of the turns, away from the
        // moment of the switch.
        _r.Run(LCBNpc.Turn / 2);
        string[] seen = new string[4];
        for (int k = 0; k < 4; k++)
        {
            seen[k] = skeleton.AnimationName!;
            _r.Run(LCBNpc.Turn);
        }
        Assert.Equal(["teshu1", "walk", "teshu1", "walk"], seen);
    }
}
