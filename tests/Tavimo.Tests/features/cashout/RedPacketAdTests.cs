/*
 * Drives the home's store with a chosen number of ads left and a stored cool-down end, then checks
 * which state the red-packet row shows. Each test opens a rig, changes that data, has the store
 * redraw with ShowXianJinRenWu and reads the row back as one word through Row. The activity, the
 * ads left and Is_jifen are static state shared with other tests, so a finally block puts them
 * back.
 */
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;
using Tavimo.Tests.home;

namespace Tavimo.Tests.features.cashout;

/// <summary>The store's red-packet row: its ads left, its cool-down and its reward.</summary>
[Collection("game")]
public class RedPacketAdTests
{
    private static HomeRig Open(int adsLeft, string? cooldown)
    {
        var rig = new HomeRig();
        DataBaseLoad.Hub.hongbaoGGTimes = adsLeft;
        if (cooldown != null) Prefs.SetString(MainSceneCtrl.RedPacketCooldownKey, cooldown);
        (Protocal.State.Is_jifen, DataBaseLoad.Hub._xianJinaActivity) = (true, new XianJinaActivity { allZuanNum = 100, guangGaoPoint = 200 });
        rig.Home.ShowXianJinStore();
        return rig;
    }

    private static string Row(HomeRig rig)
    {
        // Finish is read first and wins over the rest. Button and labels must then agree: a
        // mixture such as an enabled button beside a running time comes back as the tuple's own
        // text, "(True, False, True)", so the failed assertion shows what was wrong.
        var b = rig.Home.xianJinStore!.Transform.Find("Mask/MissionGroup/0/Button")!;
        bool Shown(string p) => b.Find(p)!.GameObject.ActiveSelf;
        if (Shown("Finish")) return "finish";
        bool ready = b.Find("Go")!.GameObject.GetComponent<Button>()!.Interactable;
        return (ready, Shown("Go/Text"), Shown("Go/time")) switch { (true, true, false) => "ready", (false, false, true) => "cooling", var x => x.ToString() };
    }

    [Theory]
    // ads left, stored cool-down end (minutes from now, "-1" or garbage) → the row
    [InlineData(2, null, "ready")]
    [InlineData(2, "-1", "ready")]
    [InlineData(2, "-3", "ready")]
    [InlineData(2, "+4", "cooling")]
    [InlineData(2, "soon", "ready")]
    [InlineData(0, "+4", "finish")]
    public void The_row_is_ready_cooling_down_or_finished_by_the_ads_left_and_the_stored_end(int left, string? stored, string row)
    {
        using var rig = Open(left, null);
        try
        {
            // Signed values become a time, so "+4" at 12:00 stores 12:04 and "-3" stores 11:57.
            // "-1" is excluded and stored literally, like "soon"; null leaves the key unset.
            string? text = stored is ['+' or '-', ..] and not "-1"
                ? Clock.Now.AddMinutes(int.Parse(stored, System.Globalization.CultureInfo.InvariantCulture))
                    .ToString(MainSceneCtrl.CountdownFormat, System.Globalization.CultureInfo.InvariantCulture)
                : stored;
            if (text != null) Prefs.SetString(MainSceneCtrl.RedPacketCooldownKey, text);
            rig.Home.ShowXianJinRenWu();
            Assert.Equal(row, Row(rig));
        }
        finally
        {
            (Protocal.State.Is_jifen, DataBaseLoad.Hub._xianJinaActivity, DataBaseLoad.Hub.hongbaoGGTimes) = (false, null, 0);
        }
    }

    [Fact]
    public void A_reward_starts_the_five_minute_cool_down_adds_to_the_total_and_the_row_shows_finish_when_the_last_ad_was_used()
    {
        using var rig = Open(1, null);
        try
        {
            var now = Clock.Now;
            rig.Home.GetHongBaoGuangGaoReward(300);
            Assert.Equal(now.AddMinutes(5).ToString(MainSceneCtrl.CountdownFormat, System.Globalization.CultureInfo.InvariantCulture),
                Prefs.GetString(MainSceneCtrl.RedPacketCooldownKey));
            // The 100 set by Open plus the reward of 300.
            Assert.Equal(400, DataBaseLoad.Hub._xianJinaActivity!.allZuanNum);
            Assert.True(rig.Home.GetJiFenPanel!.ActiveSelf || rig.Home.xianJinStore!.ActiveSelf);
            rig.Home.ShowXianJinRenWu();
            Assert.Equal("cooling", Row(rig));
            // The ads run out during the cool-down, so its end must lead to finish and not back to
            // ready.
            DataBaseLoad.Hub.hongbaoGGTimes = 0;
            AdCountdownEnds.Run(AdCountdownEnds.RedPacket);
            Assert.Equal("finish", Row(rig));
        }
        finally
        {
            (Protocal.State.Is_jifen, DataBaseLoad.Hub._xianJinaActivity, DataBaseLoad.Hub.hongbaoGGTimes) = (false, null, 0);
        }
    }
}
