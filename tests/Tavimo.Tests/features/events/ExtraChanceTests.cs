/*
 * Covers the dialogs that appear when a player is out of chances: incchance for the bar and
 * PintuIncChance for the jigsaw. The local tests set flags in the hub and in Protocal.State, call
 * the map's methods and read which objects are active or what was logged. The purchase test goes
 * through a test server and counts requests as well as gold and chances. The flags are static, so
 * each test that changes them ends with this class's own Reset.
 */
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;
using Tavimo.Tests.map;
using Tavimo.Tests.net;
using Tavimo.Tests.ui;

namespace Tavimo.Tests.features.events;

/// <summary>The no-chance dialogs: their ways by the day's share, the channel and the ad; gold purchases; the hearts button; the closes.</summary>
[Collection("game")]
public class ExtraChanceTests
{
    /// <summary>
    /// Puts back the flags these tests set and then runs the shared reset. The app flag returns to
    /// true, not false, which is the value other tests start from.
    /// </summary>
    private static void Reset()
    {
        var hub = DataBaseLoad.Hub;
        (hub._baninfo, hub.is_IosWeixinInstall, hub.IsGuanggaojiuba, hub._wuinfo, hub.ZhuTiWuing) = (null, true, false, [], null);
        Protocal.State.Isweixinfenxiangjiuba = false;
        ActivityCentreTests.Reset();
    }

    /// <summary>
    /// Reads the object's own flag only, so a hidden parent does not make a way count as closed.
    /// </summary>
    private static bool Shown(GameObject? go, string path) => go!.Transform.Find(path)!.GameObject.ActiveSelf;

    /// <summary>
    /// Sharing needs three things, and rows two to four each take one away: not yet shared today, a
    /// channel that shares, and the app present. The two share buttons go together. The ad depends
    /// on none of them, so the last row still offers it.
    /// </summary>
    [Theory]
    // shared today, channel shares, app present, ad offered → WeixinShare, FirendShare, GuanggaoBuy shown
    [InlineData(false, true, true, true, "True True True")]
    [InlineData(true, true, true, false, "False False False")]
    [InlineData(false, false, true, false, "False False False")]
    [InlineData(false, true, false, true, "False False True")]
    public void The_bar_dialog_shows_after_a_refusal_with_the_ways_still_open_today(bool shared, bool channel, bool app, bool ad, string ways)
    {
        using var world = ActivityCentreTests.World();
        var hub = DataBaseLoad.Hub;
        (hub._baninfo, hub.is_IosWeixinInstall, hub.IsGuanggaojiuba) = (new ChannelBanInfo { is_weixin = channel ? 1 : 0 }, app, ad);
        Protocal.State.Isweixinfenxiangjiuba = shared;
        CameraMovement.is_jiuba = true;
        var map = world.Map;
        map.JiubaNoChance();
        // The dialog waits for the refusal to be shown first: it is still hidden right after the
        // call and up within 40 steps.
        Assert.False(map.incchance!.ActiveSelf);
        world.Run(40);
        Assert.True(map.incchance.ActiveSelf && map.Pause_UI!.ActiveSelf);
        Assert.False(CameraMovement.is_jiuba);
        Assert.Equal(ways, string.Join(" ", new[] { "WeixinShare", "FirendShare", "GuanggaoBuy" }.Select(w => Shown(map.incchance, "group/" + w))));
        map.JiubaIncchanceClose();
        // The bar panel comes back, keeping the dimmer.
        Assert.Equal((false, true, true), (map.incchance.ActiveSelf, map.Pause_UI.ActiveSelf, JiubaCtrl.jiuba?.Jiuba.IsAlive()));
        JiubaCtrl.jiuba!.Jiuba!.Transform.Find("Button")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        Assert.False(JiubaMapObj.JiubaToMap);
        Reset();
    }

    /// <summary>
    /// Two separate rules. A share that was already rewarded ends in a log line, and TakeChanceAd
    /// answers true only while a dialog is waiting for its ad.
    /// </summary>
    [Fact]
    public void A_share_already_rewarded_today_only_logs_and_the_watched_ad_goes_to_the_dialog_that_asked()
    {
        using var world = ActivityCentreTests.World();
        using var log = new LogCapture();
        Protocal.State.Isweixinfenxiangjiuba = true;
        var map = world.Map;
        map.WeixinIncChange();
        Assert.Contains(CameraMovement.ShareDoneLog, log.Lines);
        Assert.False(map.TakeChanceAd());
        map.chanceAdFor = 2;
        Assert.True(map.TakeChanceAd());
        // Taking the ad clears the mark, so one watched ad cannot be used twice.
        Assert.Equal(0, map.chanceAdFor);
        Reset();
    }

    /// <summary>
    /// Four hearts lead to the refill view and close the dialog; five leave it open and try the
    /// gold purchase.
    /// </summary>
    [Theory]
    // hearts → refill view opened (else the gold purchase is tried)
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void The_hearts_button_refills_hearts_below_five_and_buys_with_gold_from_five(int hearts, bool refill)
    {
        using var world = ActivityCentreTests.World();
        using var log = new LogCapture();
        world.Player.energy = hearts;
        var map = world.Map;
        map.PintuIncChance!.SetActive(true);
        map.EnergyGetPintuChance();
        Assert.Equal(refill, map.PopUpUIObj!.ActiveSelf);
        Assert.Equal(refill, !map.PintuIncChance.ActiveSelf);
        // The log line is the sign that the purchase was tried: the player has too little gold
        // here, so nothing else would change.
        Assert.Equal(!refill, log.Lines.Any(l => l.Contains("is below 500")));
        Reset();
    }

    /// <summary>
    /// 499 is one short and sends nothing; 500 is just enough and leaves 0. In the last row two
    /// taps at 600 send one purchase, leaving 600 - 500 = 100.
    /// </summary>
    [Theory]
    // gold, taps → purchases sent, gold after the reply, confirmation shown
    [InlineData(499, 1, 0, 499, false)]
    [InlineData(500, 1, 1, 0, true)]
    [InlineData(600, 2, 1, 100, true)]
    public void Against_the_server_a_chance_costs_500_gold_one_purchase_at_a_time(int gold, int taps, int sent, int left, bool confirmed)
    {
        using var server = ActivityCentreTests.Server();
        using var world = ActivityCentreTests.LoggedIn(server, gold: gold);
        var map = world.Map;
        var host = world.Game.Host;
        // Asks for the jigsaw only if the login has not already brought a theme.
        if (DataBaseLoad.Hub._wuinfo.Count == 0) Protocal.GetActivityPintu("12");
        server.RunUntil(host, () => DataBaseLoad.Hub._wuinfo.Count > 0);
        server.RunUntilQuiet(host);
        // Set again once the server is quiet, so that an earlier reply cannot have changed the
        // row's starting gold.
        world.Player.soap = gold;
        CameraMovement.MakeCurrent(DataBaseLoad.Hub._wuinfo[0]);
        int chance = DataBaseLoad.Hub.ZhuTiWuing!.Chance;
        // The taps come with no server turn between them, so the second one meets a purchase still
        // waiting for its reply.
        for (int i = 0; i < taps; i++) map.JinBbiBuyChance(2);
        server.RunUntilQuiet(host);
        // Counts only requests with datatype 6, as the same path can carry other jigsaw requests.
        Assert.Equal(sent, server.At("/game/activitypintu").Count(e => e.Fields.Any(f => f.Key == "datatype" && f.Value == "6")));
        // Each purchase sent adds one chance, so the expected count is the old one plus the number
        // sent.
        Assert.Equal((left, chance + sent), (world.Player.soap, DataBaseLoad.Hub.ZhuTiWuing.Chance));
        Assert.Equal(confirmed, map.ConfirmChangeUI!.ActiveSelf);
        if (confirmed)
        {
            map.ConfirmChangeUI.Transform.Find("Image")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
            Assert.False(map.ConfirmChangeUI.ActiveSelf);
        }
        (DataBaseLoad.Hub.Islogin, DataBaseLoad.Hub.player) = (false, new Player());
        Reset();
    }

    /// <summary>
    /// Checks the shipped text itself. A line is split at tabs and must have exactly two parts that
    /// are not empty; empty parts between them are not counted. The closing line break is required
    /// but trimmed before the split, since it would otherwise give an empty last line.
    /// </summary>
    [Fact]
    public void Every_share_line_of_the_jigsaw_has_a_title_and_a_description()
    {
        var text = File.ReadAllText(RepoContent.File("Bundles/Configuration/configuration/PintuShare"));
        Assert.EndsWith("\n", text);
        foreach (var line in text.TrimEnd('\n').Split('\n'))
            Assert.Equal(2, line.Split('\t').Count(p => p.Length > 0));
        // Repeated twenty times because one call looks at only one result.
        for (int i = 0; i < 20; i++) Assert.NotEqual("", MainSceneCtrl.ShareLine(text).Title);
    }
}
