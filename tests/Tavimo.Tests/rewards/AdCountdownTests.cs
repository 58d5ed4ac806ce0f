/*
 * Checks the ad countdowns from the pure time texts up to what happens when a countdown ends. The
 * frame-driven tests build a world or rig, put an end time or stored time in place, then move the
 * clock by hand and run frames, because a component shows a new time only once a frame has run.
 * The tests of an end call AdCountdownEnds.Run with a kind and read the scene objects or the
 * requests that follow. Chances and stored times live in the static DataBaseLoad.Hub and in Prefs,
 * and the shared "game" collection keeps xUnit from running these tests in parallel with others
 * that use them.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Tests.net;
using Tavimo.Engine.UI;
using Tavimo.Tests.core;

namespace Tavimo.Tests.rewards;

/// <summary>The ad buttons' countdowns: their texts, their ends by kind, and the five-minute caption of an ad button.</summary>
[Collection("game")]
public class AdCountdownTests
{
    /// <summary>
    /// The two formats differ only below one hour: 45 seconds is "00:45" in the first and
    /// "00:00:45" in the second. Hours are total hours, so 25 * 3600 gives 25 and not one day and
    /// 01, and 309.9 seconds is cut to 05:09, not rounded to 05:10.
    /// </summary>
    [Theory]
    [InlineData(3 * 3600 + 5 * 60 + 7, "03:05:07", "03:05:07")]
    [InlineData(10 * 3600, "10:00:00", "10:00:00")]
    [InlineData(45, "00:45", "00:00:45")]
    [InlineData(25 * 3600, "25:00:00", "25:00:00")]
    [InlineData(5 * 60 + 9.9, "05:09", "00:05:09")]
    [InlineData(49 * 3600, "49:00:00", "49:00:00")]
    public void The_countdowns_write_hours_past_24_and_truncated_parts(double seconds, string limit, string time)
    {
        var left = TimeSpan.FromSeconds(seconds);
        Assert.Equal((limit, time), (TimeLimitCountDown.Text(left), TimeLimitCountDownTime.Text(left)));
    }

    [Fact]
    public void A_self_hiding_countdown_hides_its_object_on_the_first_frame_at_its_end()
    {
        using var w = new SaveWorld();
        var label = Ui.Label("Time", Ui.Canvas("C").Transform, "", 20, Vector2.Zero, Vector2.One);
        var countdown = Ui.AddConfigured<TimeLimitCountDownTime>(label.GameObject, c => (c.timelimitCountTime, c.endTime) = (label, Clock.Now.AddSeconds(2)));
        w.Game.Frame();
        Assert.Equal("00:00:02", label.Content);
        // This lands exactly on the end, so zero time left must already hide the object.
        w.Clock.Advance(TimeSpan.FromSeconds(2));
        w.Game.Frame();
        Assert.False(countdown.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0, "finished")]
    [InlineData(2, "available")]
    public void The_red_packet_task_ends_available_while_its_ad_has_chances_else_finished(int chances, string look)
    {
        using var rig = new AdRig();
        // The lookup goes by object names, so the path xianJinStore/Mask/MissionGroup/0/Button
        // must exist as spelled. The row starts in a counting state that matches neither expected
        // look, so a pass needs a change by the end.
        var row = Ui.Rect("Button", Ui.Rect("0", Ui.Rect("MissionGroup", Ui.Rect("Mask", (rig.Home.xianJinStore = Ui.Rect("xianJinStore",
            rig.Rewards.TopUi.Transform, Vector2.Zero, Vector2.One).GameObject).Transform, Vector2.Zero, Vector2.One), Vector2.Zero, Vector2.One),
            Vector2.Zero, Vector2.One), Vector2.Zero, Vector2.One);
        var go = Ui.Image("Go", row, null, Vector2.Zero, Vector2.One);
        go.GameObject.AddComponent<Button>().Interactable = false;
        Ui.Rect("Text", go.Transform, Vector2.Zero, Vector2.One).GameObject.SetActive(false);
        Ui.Rect("time", go.Transform, Vector2.Zero, Vector2.One);
        Ui.Rect("Finish", row, Vector2.Zero, Vector2.One).GameObject.SetActive(false);
        DataBaseLoad.Hub.hongbaoGGTimes = chances;
        AdCountdownEnds.Run(AdCountdownEnds.RedPacket);
        // The flags are each object's own, so "time" still reads true in the finished look
        // although its parent Go is hidden. A mixed state falls through to the tuple's text and
        // shows up in the failure message.
        string shown = (go.GameObject.ActiveSelf, go.GameObject.GetComponent<Button>()!.Interactable, go.Transform.Find("Text")!.GameObject.ActiveSelf,
            go.Transform.Find("time")!.GameObject.ActiveSelf, row.Find("Finish")!.GameObject.ActiveSelf) switch
        {
            (true, true, true, false, false) => "available",
            (false, false, false, true, true) => "finished",
            var other => other.ToString(),
        };
        Assert.Equal(look, shown);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(3, true)]
    public void The_clothes_ad_ends_available_while_it_has_chances_else_hidden(int chances, bool available)
    {
        using var rig = new AdRig();
        var button = rig.Home.ClothesAdButton!;
        // Switched off beforehand, so that the true expected below can come only from the end of
        // the countdown.
        button.GetComponent<Button>()!.Interactable = false;
        DataBaseLoad.Hub.clothesGGTimes = chances;
        AdCountdownEnds.Run(AdCountdownEnds.ClothesAd);
        Assert.Equal(available, button.ActiveSelf);
        if (available) Assert.Equal((true, false), (button.GetComponent<Button>()!.Interactable, button.Transform.Find("time")!.GameObject.ActiveSelf));
    }

    [Fact]
    public void Timed_tasks_ending_before_a_reply_report_one_and_two_seconds_after_their_ends()
    {
        using var rig = new AdRig();
        using var server = new GameServer();
        rig.Rewards.World.SecretStore.Set(Profile.Protocal.TokenKey, server.IssueToken("countdowns"));
        var host = rig.Rewards.World.Game.Host;
        Profile.Protocal.State.Jifenactivityid = 7;
        AdCountdownEnds.Run(AdCountdownEnds.CashTask1);
        AdCountdownEnds.Run(AdCountdownEnds.CashTask3);
        // Both tasks end at once but report apart: nothing is in flight at 0.95 s, one request at
        // 1.05 s, and the other follows later.
        rig.Rewards.Run(0.95f);
        Assert.Equal(0, Web.InFlight(host));
        rig.Rewards.Run(0.1f);
        Assert.Equal(1, Web.InFlight(host));
        rig.Rewards.Run(1f);
        server.RunUntilQuiet(host);
        // Sorted, so the check does not depend on the order of arrival.
        Assert.Equal(["d1", "d3"], server.At("/game/activity_points_mall").Select(e => e.Datatype).Order());
        Assert.Equal(2, rig.Home.finishTiXianDaoJiShi);
    }

    /// <summary>
    /// A stored 11:58 runs to 12:03, so at 12:00:30 the caption says 3 minutes with 2:30 left.
    /// 23:58 runs over midnight to 00:03, leaving 2 at 00:01. A time later than now, 15:00 at
    /// 09:00, counts as long past, while type 3 and the unreadable "1" leave the caption empty.
    /// </summary>
    [Theory]
    // type, the stored time of day, now → the caption from a second on, and six minutes later
    [InlineData(1, "11:58", "2024-01-01 12:00:30", "CD3分钟", "立即观看")]
    [InlineData(2, "23:58", "2024-01-02 00:01:00", "CD2分钟", "立即观看")]
    [InlineData(1, "15:00", "2024-01-01 09:00:00", "立即观看", "立即观看")]
    [InlineData(3, "11:58", "2024-01-01 12:00:30", "", "")]
    [InlineData(1, "1", "2024-01-01 12:00:30", "", "")]
    public void The_ad_buttons_caption_counts_the_five_minutes_after_its_last_ad(int type, string stored, string now, string first, string later)
    {
        using var w = new SaveWorld(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture));
        Prefs.SetString(type == 2 ? DataBaseLoad.GUANGGAOCTIME : DataBaseLoad.GUANGGAOBTIME, stored);
        var button = Ui.Rect("AdButton", Ui.Canvas("C").Transform, Vector2.Zero, Vector2.One);
        var caption = Ui.Label("Text", Ui.Rect("Button", button, Vector2.Zero, Vector2.One), "", 20, Vector2.Zero, Vector2.One);
        Ui.AddConfigured<GuanggaoBtime>(button.GameObject, b => b.type = type);
        // 50 frames are about 0.83 s and leave the caption empty; 15 more pass the first second,
        // when it is written.
        w.Game.Frame(50, 1f / 60);
        Assert.Equal("", caption.Content);
        w.Game.Frame(15, 1f / 60);
        Assert.Equal(first, caption.Content);
        w.Clock.Advance(TimeSpan.FromMinutes(6));
        w.Game.Frame(61, 1f / 60);
        Assert.Equal(later, caption.Content);
    }
}
