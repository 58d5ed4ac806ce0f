/*
 * Follows an ad from the reply that starts it to the end that pays it. The route picks the shell
 * or desktop call by channel and leaves a StartedAd in Protocal.State; the EventObj callbacks then
 * use up that record and pay by its payer, so an end without a record pays nothing. The last two
 * tests cover the map's ad icon and the arrow that folds its icon column. The route's calls are
 * read from the log, and environment variables that a test sets are cleared in a finally block.
 */
using Tavimo.Engine;
using Tavimo.Tests.net;
using Tavimo.Engine.UI;
using Tavimo.Profile;
using Tavimo.Tests.core;
using Tavimo.Tests.play;

namespace Tavimo.Tests.rewards;

/// <summary>The route an ad plays on by channel, and the ends of the ad it started: paid once, never without a start.</summary>
[Collection("game")]
public class AdRouteTests
{
    /// <summary>
    /// A channel in the paying list gets the call with the placement padded to nine digits and a
    /// second argument logged only by its length, here the four characters of 1234. The same a1483
    /// falls to the desktop ad when the list omits it, while a1499 gets the short shell call
    /// although the list omits it too.
    /// </summary>
    [Theory]
    // channel, the channel list of the shell's paying channels → the call the ad starts with
    [InlineData("a1471", "a1471,a1483", "shell showVideoAd(000000002, <4 chars>)")]
    [InlineData("a1483", "a1471,a1483", "shell showVideoAd(000000002, <4 chars>)")]
    [InlineData("a1483", "a1471", "desktop ads: channel ad zhujiemian")]
    [InlineData("a1491", "a1471", "desktop ads: channel ad zhujiemian")]
    [InlineData("a1499", "a1471", "shell showVideoAd(2)")]
    public void The_channel_chooses_the_route_and_the_route_records_its_ad(string channel, string paying, string call)
    {
        using var w = new SaveWorld();
        using var log = new LogCapture();
        Protocal.State.ChannelType = channel;
        DataBaseLoad.Hub.MyVandrelPayChannelInfo.Channel = [.. paying.Split(',')];
        DataBaseLoad.Hub.iClientId = "1234";
        Environment.SetEnvironmentVariable(Settings.Ads, "none");
        try
        {
            var asked = new AdRequest(2, 1, new RewardConfig { id = 23 });
            // An ask answered with chance 0 still starts the ad, but clears the placement's flag,
            // so no further one is on offer.
            Protocal.OnGetGuanggaoRewaed(new() { ["Error"] = 0L, ["Chance"] = 0L }, asked);
            Assert.Contains(call, log.Lines);
            Assert.Equal(new StartedAd(AdPayer.Report, asked), Protocal.State.AdStarted);
            Assert.False(DataBaseLoad.Hub.IsGuanggaoB);
            w.Game.Frame(2);
            Assert.Null(Protocal.State.AdStarted);
        }
        finally { Environment.SetEnvironmentVariable(Settings.Ads, null); }
    }

    [Theory]
    // what was started, the end that arrives → what it pays
    [InlineData("none", "watched", "nothing")]
    [InlineData("report", "watched", "report 9")]
    [InlineData("report", "unwatched", "nothing")]
    [InlineData("report", "watched twice", "report 9")]
    [InlineData("level moves", "watched", "2 moves")]
    [InlineData("level moves outside the level", "watched", "nothing")]
    public void An_end_pays_the_ad_the_route_started_once(string started, string end, string paid)
    {
        using var shell = started == "level moves" ? new ShellRig() : null;
        using var w = shell == null ? new SaveWorld() : null;
        using var log = new LogCapture();
        // From zero, exactly 2 moves left can come only from a single grant.
        if (shell != null) shell.Gc.GameStep = 0;
        Protocal.State.ChannelType = "a1499";
        switch (started)
        {
            case "report": Protocal.State.AdStarted = new StartedAd(AdPayer.Report, new AdRequest(9, 1, new RewardConfig { id = 28 })); break;
            case "level moves" or "level moves outside the level": AdRoute.PlayLevelMoves(); break;
        }
        int reports = 0;
        Protocal.AdRequested += Count;
        try
        {
            if (end == "unwatched") EventObj.OnWatchAdFinish("Failed");
            else EventObj.OnWatchAdFinish("Success");
            // A second end arrives through another callback and finds the record already used.
            if (end == "watched twice") EventObj.OnOVAdsFinish(true);
            shell?.Run(1f);
        }
        finally { Protocal.AdRequested -= Count; }
        string did = reports > 0 ? $"report {Protocal.State.ADtype}" : shell is { Gc.GameStep: 2 } ? "2 moves" : "nothing";
        Assert.Equal(paid, did);
        // Paid or not, an end uses up the record; one left behind would pay on a later end.
        Assert.Null(Protocal.State.AdStarted);
        // Level moves are granted on the spot and counted as an ad continue; type 0 shows that no
        // placement was asked for.
        if (paid == "2 moves") Assert.Equal((1, 0), (shell!.Timer.is_AdsXubuTimes, Protocal.State.ADtype));
        if (started == "level moves outside the level") Assert.Equal(20, Protocal.State.ADtype);
        if (paid == "nothing" && end != "unwatched") Assert.Contains(log.Lines, l => l.Contains("nothing", StringComparison.Ordinal));
        void Count(AdRequest r) => reports++;
    }

    [Theory]
    // the cash task's flags → the claims and ad logs
    [InlineData(true, false, "single")]
    [InlineData(true, true, "single double")]
    [InlineData(false, false, "")]
    public void A_cash_task_ad_claims_what_its_flags_ask_and_reports_no_placement(bool single, bool both, string claims)
    {
        using var rig = new AdRig();
        using var server = new GameServer();
        // The claims go to the server under this token, so it is stored before the ad ends.
        rig.Rewards.World.SecretStore.Set(Protocal.TokenKey, server.IssueToken("cash"));
        (rig.Home.xianJinGuangGaoIndex, rig.Home.isSeeXianJinSingleGuangGao, rig.Home.isSeeXianJinDoubleGuangGao) = (3, single, both);
        Protocal.State.AdStarted = new StartedAd(AdPayer.CashTask);
        int reports = 0;
        Protocal.AdRequested += Count;
        try { EventObj.OnAdsFinish(); }
        finally { Protocal.AdRequested -= Count; }
        server.RunUntilQuiet(rig.Rewards.World.Game.Host);
        // Sorted before translation, r3 comes ahead of r31, so the text does not depend on which
        // claim arrived first.
        var made = server.At("/game/activity_points_mall").Select(e => e.Datatype).Order().Select(d => d == "r3" ? "single" : d == "r31" ? "double" : d);
        Assert.Equal(claims, string.Join(" ", made));
        Assert.Equal(0, reports);
        void Count(AdRequest r) => reports++;
    }

    /// <summary>
    /// The level must be above the threshold of 6 set below: 7 shows the icon, 6 does not. Each of
    /// the other hidden rows switches off one condition alone.
    /// </summary>
    [Theory]
    // network, login, coin-ad switch, unlocked level → shown
    [InlineData("wifi", true, true, 7, true)]
    [InlineData("wifi", true, true, 6, false)]
    [InlineData("none", true, true, 7, false)]
    [InlineData("wifi", false, true, 7, false)]
    [InlineData("wifi", true, false, 7, false)]
    public void The_maps_ad_icon_shows_with_its_dot_and_asks_for_the_maps_coin_ad(string network, bool login, bool coinAds, int level, bool shown)
    {
        using var rig = new AdRig();
        rig.LeaveHome();
        (DataBaseLoad.Hub.IsNet, DataBaseLoad.Hub.IsGuanggaoA, rig.Player.Unlocklevel, CameraMovement.guanggaoalevel) = (login, coinAds, level, 6);
        Environment.SetEnvironmentVariable("TAVIMO_NETWORK", network);
        try { rig.Map.GuanggaoIcon(); }
        finally { Environment.SetEnvironmentVariable("TAVIMO_NETWORK", null); }
        var icon = rig.Map.LibaoIcon!.Transform.Find("guanggao")!.GameObject;
        Assert.Equal((shown, shown), (icon.ActiveSelf, icon.Transform.Find("hongdiantishi")!.GameObject.ActiveSelf));
        Assert.Equal(shown, rig.Map.liBaoIconList.Contains("guanggao"));
        if (!shown) return;
        icon.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal((1, 1), (Protocal.State.ADtype, Protocal.State.ADdatatype));
        Assert.Contains(Protocal.State.ADreward!.id, new[] { 23, 24 });
    }

    /// <summary>
    /// At the start the column is folded: a third icon stays in the list but is hidden, and the
    /// arrow appears. Each press flips the fold.
    /// </summary>
    [Fact]
    public void The_columns_arrow_folds_it_to_two_icons_and_unfolds_it_and_shows_only_for_three()
    {
        using var rig = new AdRig();
        var column = rig.Map.LibaoIcon!.Transform;
        var arrow = column.Find("jiantou")!.GameObject;
        foreach (var name in (string[])["guanggao", "return"]) column.Find(name)!.GameObject.SetActive(true);
        rig.Map.CheckLiBaoIconHide("");
        Assert.False(arrow.ActiveSelf);
        var third = new GameObject("third");
        third.Transform.SetParent(column, false);
        // Third place puts it behind the two icons that stay visible when folded.
        third.Transform.SetSiblingIndex(2);
        rig.Map.CheckLiBaoIconHide("");
        Assert.Equal((false, true), (third.ActiveSelf, arrow.ActiveSelf));
        Assert.Equal(["guanggao", "return", "third"], rig.Map.liBaoIconList);
        arrow.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal((false, true), (rig.Map.isLiBaoIconHide, third.ActiveSelf));
        arrow.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal((true, false), (rig.Map.isLiBaoIconHide, third.ActiveSelf));
        // Naming an icon takes it out of the count; two remain, so the third shows and the arrow
        // goes although the column is still folded.
        rig.Map.CheckLiBaoIconHide("guanggao");
        Assert.Equal((true, false), (third.ActiveSelf, arrow.ActiveSelf));
    }
}
