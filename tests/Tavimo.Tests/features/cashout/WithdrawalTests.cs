/*
 * Walks the withdrawal panel from the store through choosing an amount, asking for it and reading
 * the records, and back. Open builds a rig with a balance and past withdrawals, shows the store
 * and then the panel over it; At, Text and Notice read the panel's objects by path. The activity
 * lives in the static hub, so Off clears it after each test that opens a rig. The server's answers
 * are played by calling TiXianTiSHi directly.
 */
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;
using Tavimo.Tests.home;

namespace Tavimo.Tests.features.cashout;

/// <summary>The home's withdrawal panel: amounts hidden by the records, the account, withdraw-now, its notices and the records view.</summary>
[Collection("game")]
public class WithdrawalTests
{
    private static HomeRig Open(int balance, params int[] withdrawn)
    {
        var rig = new HomeRig();
        var a = new XianJinaActivity { allZuanNum = balance };
        // Records are dated from 7 March onwards by their index. The fixed "0" before the day
        // keeps the date valid for up to three records, the 7th to the 9th.
        a.tiXianJiLuList = withdrawn.Select((r, i) => new TiXianJiLu { reward = r, time = $"2019-03-0{i + 7} 10:20:30" }).ToList();
        (Protocal.State.Is_jifen, DataBaseLoad.Hub._xianJinaActivity) = (true, a);
        rig.Home.ShowXianJinStore();
        rig.Home.ShowTiXianFromRecords();
        return rig;
    }

    private static void Off() => (Protocal.State.Is_jifen, DataBaseLoad.Hub._xianJinaActivity) = (false, null);

    private static GameObject At(HomeRig rig, string path) => rig.Home.tiXianPanel!.Transform.Find(path)!.GameObject;

    private static string Text(HomeRig rig, string path) => At(rig, path).GetComponent<Text>()!.Content;

    /// <summary>
    /// A hidden notice reads as "", so one comparison checks both that it shows and what it says.
    /// </summary>
    private static string Notice(HomeRig rig) => At(rig, "FurnitureAnniu").ActiveSelf ? Text(rig, "FurnitureAnniu/MengxinDuihuan/MengxinDuihuan") : "";

    [Theory]
    // withdrawn before → the options shown, 0 to 4
    [InlineData(new int[0], "01234")]
    [InlineData(new[] { 30, 200 }, "134")]
    [InlineData(new[] { 10000 }, "01234")]
    public void Options_withdrawn_once_are_hidden_and_the_records_view_lists_each_withdrawal(int[] withdrawn, string shown)
    {
        using var rig = Open(30000, withdrawn);
        try
        {
            Assert.False(rig.Home.xianJinStore!.ActiveSelf);
            // The balance and the amounts use different scales: a balance of 30000 reads 3.00元,
            // 10000 to the yuan, while a record of 100 reads 1元.
            Assert.Equal("3.00元", Text(rig, "LingQu/money/Text"));
            // Joins the indexes of the visible options. Records of 30 and 200 hide options 0 and
            // 2, leaving "134"; a record of 10000 leaves all five showing.
            Assert.Equal(shown, string.Concat(Enumerable.Range(0, 5).Where(i => At(rig, "LingQu/Mask/Group/" + i).ActiveSelf)));
            rig.Home.OpenTiXianJiLuPanel();
            Assert.Equal((false, true), (At(rig, "LingQu").ActiveSelf, At(rig, "Load").ActiveSelf));
            var rows = At(rig, "Load/Mask/Content").Transform;
            Assert.Equal(withdrawn.Select(WithdrawalPanel.RecordYuan), rows.Children.Select(r => r.Find("Info/money")!.GameObject.GetComponent<Text>()!.Content));
            if (withdrawn.Length > 0) Assert.Equal("2019/3/7", rows.GetChild(0).Find("Info/time")!.GameObject.GetComponent<Text>()!.Content);
            // The same button goes back one step at a time: from the records to the amounts, then
            // from the amounts to the store.
            At(rig, "Close").GetComponent<Button>()!.OnClick.Invoke();
            Assert.Equal((true, false, true), (At(rig, "LingQu").ActiveSelf, At(rig, "Load").ActiveSelf, rig.Home.tiXianPanel!.ActiveSelf));
            At(rig, "Close").GetComponent<Button>()!.OnClick.Invoke();
            Assert.Equal((false, true), (rig.Home.tiXianPanel.ActiveSelf, rig.Home.xianJinStore.ActiveSelf));
        }
        finally { Off(); }
    }

    [Theory]
    [InlineData(30, "0.3元")]
    [InlineData(100, "1元")]
    [InlineData(20000, "200元")]
    public void A_record_shows_its_amount_in_yuan_without_trailing_zeros(int reward, string text) => Assert.Equal(text, WithdrawalPanel.RecordYuan(reward));

    [Fact]
    public void Withdraw_now_asks_for_an_amount_once_then_for_the_chat_login_and_sends_nothing_without_an_account()
    {
        using var rig = Open(2900);
        try
        {
            Assert.False(At(rig, "LingQu/BangDing").ActiveSelf);
            // Tapped twice with no amount chosen: the second tap must neither replace the notice
            // nor leave another behind once the first has run out.
            rig.Home.LiJiTiXian();
            rig.Home.LiJiTiXian();
            Assert.Equal(WithdrawalPanel.ChooseAmount, Notice(rig));
            Assert.True(rig.Home.isShowTiXianTiSHi);
            rig.World.Game.Frame(100);
            Assert.Equal("", Notice(rig));
            rig.Home.ChooseTiXianLevel(0);
            Assert.Equal((30, true), (rig.Home.tiXianMoney, At(rig, "LingQu/Mask/Group/0/true").ActiveSelf));
            // Offline, or without an account and a chat login to bind one, 立即提现 only logged a line.
            rig.Home.LiJiTiXian();
            Assert.Equal(DailyViews.NoNetworkText, Notice(rig));
            rig.World.Game.Frame(100);
            // Online for this one tap, to get past the network check and reach the account check.
            // The inner finally takes the flag back even when the assertion fails.
            DataBaseLoad.Hub.IsNet = true;
            try
            {
                rig.Home.LiJiTiXian();
                Assert.Equal(WithdrawalPanel.NoChatAccount, Notice(rig));
            }
            finally { DataBaseLoad.Hub.IsNet = false; }
            // No claim is pending after all these taps, so none of them left a request waiting for
            // an answer.
            Assert.False(Protocal.State.ClaimInFlight(Protocal.TixianClaim));

            Prefs.SetString("WeiXinOpenId", "oid-9");
            Prefs.SetString("WeiXinName", "小美");
            // Opening the panel again reads the stored account and also drops the chosen amount,
            // from 30 back to 0.
            rig.Home.OpenXianJinTiXianPanel();
            Assert.Equal((true, "小美", 0), (At(rig, "LingQu/BangDing").ActiveSelf, Text(rig, "LingQu/BangDing/name"), rig.Home.tiXianMoney));
        }
        finally { Off(); }
    }

    [Fact]
    public void A_refusal_shows_the_server_message_and_keeps_the_panel_and_a_success_closes_it_back_to_the_store_with_the_new_balance()
    {
        using var rig = Open(40000);
        try
        {
            rig.Home.ChooseTiXianLevel(1);
            // The first argument is the result, 0 for a refusal and 1 for a success. The message's
            // {n} becomes a line break, and the 100 chosen with option 1 stays chosen.
            rig.Home.TiXianTiSHi(0, "余额不足{n}请继续努力");
            Assert.Equal(("余额不足\r\n请继续努力", true, 100), (Notice(rig), rig.Home.tiXianPanel!.ActiveSelf, rig.Home.tiXianMoney));
            rig.Home.TiXianTiSHi(0, "");
            // Lowered from 40000 before the success arrives, so the 3.00元 read below can only come
            // from a store redrawn with the new balance.
            DataBaseLoad.Hub._xianJinaActivity!.allZuanNum = 30000;
            // A success while the refusal still shows: the panel closes and the balances refresh, no second notice.
            rig.Home.TiXianTiSHi(1, "");
            Assert.Equal((false, true), (rig.Home.tiXianPanel.ActiveSelf, rig.Home.xianJinStore!.ActiveSelf));
            Assert.Equal("3.00元", rig.Home.xianJinStore.Transform.Find("Title/TiXian/Yuan/num")!.GameObject.GetComponent<Text>()!.Content);
            // Lets the refusal's notice run out, so the next success is free to show its own.
            rig.World.Game.Frame(100);
            rig.Home.ShowTiXianFromRecords();
            rig.Home.TiXianTiSHi(1, "");
            Assert.Equal(WithdrawalPanel.Withdrawn, Notice(rig));
        }
        finally { Off(); }
    }
}
