/*
 * Checks the bubble event from its reward strings to a granted gift. Reward strings are lists of
 * item_count pairs that the map turns into icons for the grid, the tooltip and the popup; the
 * claim tests set a bubble level and claimed flags and let CheckPaoPao or ShowPaoPaoOpen pick the
 * gift. Maps come from ActivityCentreTests, whose Reset clears the shared event data. Only the
 * last test has a server answering; the others rely on local data or on the claim failing.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;
using Tavimo.Tests.map;
using Tavimo.Tests.net;

namespace Tavimo.Tests.features.events;

/// <summary>The bubble event on the map: the reward grid and tooltip, the popup, the strip's claim, a claim that fails, and a claim against the development server.</summary>
[Collection("game")]
public class BubbleEventTests
{
    /// <summary>
    /// Twelve separate sprites, so that a picture's slot can be found again by looking up the very
    /// object an icon shows.
    /// </summary>
    private static Sprite?[] Pictures() => Enumerable.Range(0, 12).Select(i => (Sprite?)new Sprite(new Texture2D(1, 1), new Rect(0, 0, 1, 1), default, 100, default, "p" + i)).ToArray();

    [Theory]
    // reward string → per icon: picture slot (-1 none), count text, badge
    [InlineData("1001_500,1008_5", "0 x500 -;8 x5 -")]
    [InlineData("1012_30", "2 x1 Timer")]
    [InlineData("1018_120", "8 2小时 Infinite")]
    [InlineData("1024_10", "-1  -")]
    [InlineData("1001", "")]
    public void A_reward_string_becomes_one_icon_an_item_by_the_item_table(string reward, string icons)
    {
        using var world = ActivityCentreTests.World();
        var map = world.Map;
        map.propsp = Pictures();
        var father = GameObject.CreateUI("father", null);
        // Fills the grid with three icons first. The second call must leave only its own: "1001"
        // has no count and gives no icon, so the grid ends up empty.
        map.InsPaoPaoJiangLiPanel("1002_1,1003_1,1004_1", father);
        map.InsPaoPaoJiangLiPanel(reward, father);
        var seen = Enumerable.Range(0, father.Transform.ChildCount).Select(i => father.Transform.GetChild(i)).Select(icon =>
        {
            // -1 stands for an icon without a picture, as for 1024, which still gets an icon but
            // an empty count. 1018_120 shows its 120 minutes as 2小时, two hours.
            var sprite = icon.GameObject.GetComponent<Image>()!.Sprite;
            string badge = icon.Find("Timer")!.GameObject.ActiveSelf ? "Timer" : icon.Find("Infinite")!.GameObject.ActiveSelf ? "Infinite" : "-";
            return $"{(sprite == null ? -1 : Array.IndexOf(map.propsp, sprite))} {icon.Find("Num/Count")!.GameObject.GetComponent<Text>()!.Content} {badge}";
        });
        Assert.Equal(icons, string.Join(";", seen));
        Assert.All(Enumerable.Range(0, father.Transform.ChildCount), i => Assert.True(father.Transform.GetChild(i).GameObject.ActiveSelf));
        ActivityCentreTests.Reset();
    }

    [Theory]
    [InlineData("1001_1,1002_1,1003_1", 3, 240)]
    [InlineData("1001_1,1002_1,1003_1,1004_1,1005_1,1006_1,1007_1", 6, 480)]
    public void A_tooltip_is_80_wide_an_item_and_stops_at_its_last_slot(string reward, int shown, float width)
    {
        using var world = ActivityCentreTests.World();
        using var log = new LogCapture();
        using var art = new play.levelend.EventArt();
        var map = world.Map;
        map.propsp = Pictures();
        (map.PaopaorewardList, map.PaopaorewardListId) = ([reward, "", ""], [0, 1, 1]);
        // Switches on the panel and all its parents, so the tooltip is opened inside an active
        // hierarchy.
        for (var at = map.PaoPaoPanel!.Transform; at != null; at = at.Parent) at.GameObject.SetActive(true);
        map.SeePaoPaoJiangLiImage(0);
        var tooltip = map.PPjiangliList[0]!;
        Assert.True(tooltip.ActiveSelf);
        var group = tooltip.Transform.Find("group")!;
        Assert.Equal(shown, Enumerable.Range(0, group.ChildCount).Count(i => group.GetChild(i).GameObject.ActiveSelf));
        // Three items give 3 × 80 = 240. Seven items fill only the six slots, 480 wide, and the
        // one left over is reported by a single logged error.
        Assert.Equal(new Vector2(width, 162), tooltip.Transform.Find("back")!.GameObject.RectTransform!.SizeDelta);
        Assert.Equal(new Vector2(-width, 0), tooltip.Transform.Find("back/back1")!.GameObject.RectTransform!.AnchoredPosition);
        // One bubble: the tooltip's band with its left and right round ends.
        Assert.Equal(["Layer 1336", "Layer 1335", "Layer 1334"], new[] { "back", "back/back1", "back/back2" }.Select(p => play.levelend.EventArt.SpriteOf(tooltip, p)));
        Assert.Equal(width + 100, group.GameObject.RectTransform!.SizeDelta.X);
        Assert.Equal(shown == 6 ? 1 : 0, log.Errors.Count(l => l.Contains("more than the tooltip's")));
        // Long enough for the tooltip to hide by itself, with no call to close it.
        world.Run(80);
        Assert.False(tooltip.ActiveSelf);
        // The second gift has an empty reward string and a 1 in its id slot, and asking for it
        // shows no tooltip.
        map.SeePaoPaoJiangLiImage(1);
        Assert.False(map.PPjiangliList[1]!.ActiveSelf);
        ActivityCentreTests.Reset();
    }

    [Theory]
    [InlineData(5, 1, true)]
    [InlineData(5, 2, false)]
    [InlineData(10, 1, false)]
    public void The_popup_shows_once_below_ten_levels_and_marks_itself_shown_today(int level, int due, bool shows)
    {
        using var world = ActivityCentreTests.World();
        // 1 means the popup is still due and 2 that it has been shown. At level 10 it stays closed
        // even when due, and the stored value is left as it was.
        Prefs.SetInt(DataBaseLoad.PAOPAOTANCHU, due);
        DataBaseLoad.Hub._Paopaoinfo = new ActivityPaopaoInfo { Open = true, Level = level, Endtime = MapWorld.Start.AddDays(3) };
        DataBaseLoad.Hub._Paopaoreward = new PaopaoReward { Jieduan01 = "1001_100,1002_1", Jieduan02 = "1008_2", Jieduan03 = "1001_300" };
        var map = world.Map;
        map.OpenPaoPaoPanel();
        Assert.Equal(shows, map.PaoPaoTanChuKuang!.ActiveSelf);
        Assert.Equal(shows ? 2 : due, Prefs.GetInt(DataBaseLoad.PAOPAOTANCHU, 1));
        Assert.Equal(shows, ViewedToday.Is(DataBaseLoad.PAOPAOHONGDIANTIME));
        // The first stage's two items are laid out under Group/2 in each row, also when the popup
        // itself stays hidden.
        Assert.Equal(2, map.PaoPaoTanChuKuang.Transform.Find("Group/2/jiangli")!.ChildCount);
        ActivityCentreTests.Reset();
    }

    [Theory]
    // bubble level, claimed flags → stage claimed (0: none), gift that looks opened
    [InlineData(0, "0,0,0", 0, 0)]
    [InlineData(5, "0,0,0", 1, 2)]
    [InlineData(5, "1,0,0", 2, 5)]
    [InlineData(10, "1,1,0", 3, 10)]
    public void Opening_the_strip_claims_the_first_gift_reached_and_a_failed_claim_frees_the_map(int level, string flags, int stage, int gift)
    {
        using var world = ActivityCentreTests.World();
        var f = flags.Split(',').Select(int.Parse).ToArray();
        // Gifts are reached at levels 2, 5 and 10 and claimed as stages 1, 2 and 3. Level 5 with
        // nothing claimed takes stage 1 first; once its flag is 1, the same level takes stage 2.
        DataBaseLoad.Hub._Paopaoinfo = new ActivityPaopaoInfo { Open = true, Level = level, Rewardone = f[0], Rewardtwo = f[1], Rewardthree = f[2] };
        Protocal.State.actpaopao = new ActivityObj { id = 102, ActivityType = 2 };
        // -1 means no claim has been made, and it is still there after the wait when no gift was
        // reached.
        Protocal.State._PaopaoReward = -1;
        var map = world.Map;
        map.CheckPaoPao();
        // The mask covers the map as soon as a gift is due, before the claim is sent.
        Assert.Equal(level >= 2, map.paopaoMask!.ActiveSelf);
        // No server answers here: the claim goes out a second later and fails.
        world.Run(70);
        Assert.Equal(stage == 0 ? -1 : stage, Protocal.State._PaopaoReward);
        // Gives the claim time to fail. The mask must come off then, or the map would stay
        // blocked, while the gift keeps its opened look.
        world.Run(30);
        Assert.False(map.paopaoMask.ActiveSelf);
        if (gift != 0) Assert.Equal((true, false), (map.PaoPaoPanel!.Transform.Find($"Gift{gift}/new")!.GameObject.ActiveSelf, map.PaoPaoPanel.Transform.Find($"Gift{gift}/old")!.GameObject.ActiveSelf));
        // Reset does not touch these two, so they are put back here for the tests that follow.
        Protocal.State.actpaopao = null;
        Protocal.State._PaopaoReward = -1;
        ActivityCentreTests.Reset();
    }

    [Fact]
    public void A_closed_event_or_a_gate_not_passed_opens_nothing_and_says_why()
    {
        // Unlocked up to level 30 means level 30 itself is not passed yet, just short of what the
        // second message asks for.
        using var world = ActivityCentreTests.World(unlocked: 30);
        var map = world.Map;
        DataBaseLoad.Hub.ActivityList = [new ActivityObj { ActivityType = 2, id = 102, Title = "泡泡乐园" }];
        map.HuoDongOpen(null, 0);
        var page = map.huodongui!.Transform.GetChild(0);
        page.Find("Button")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal("活动未开放", map.levelTishi!.GetComponentInChildren<Text>(includeInactive: true)!.Content);
        // Opens the event, so that the level is the only thing left to refuse. The first tap
        // failed both conditions and named the closed event, so that check comes first.
        DataBaseLoad.Hub._Paopaoinfo.Open = true;
        page.Find("Button")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal("通过30关的玩家才可参与呦！", map.levelTishi.GetComponentInChildren<Text>(includeInactive: true)!.Content);
        Assert.True(map.HDUI!.ActiveSelf);
        ActivityCentreTests.Reset();
    }

    [Fact]
    public void Against_the_server_the_list_the_centre_and_a_gift_claim_grant_the_gift_once()
    {
        using var server = ActivityCentreTests.Server();
        // The login's own replies settle and their popups' tap guard runs out, as before a player's tap.
        using var world = ActivityCentreTests.LoggedIn(server, () => DataBaseLoad.Hub.Islogin && Protocal.State.is_ActivityInfoGet);
        var map = world.Map;
        var host = world.Game.Host;
        world.Run(60);
        map.huodongopenbtn();
        server.RunUntil(host, () => map.HDUI!.ActiveSelf);
        Assert.Contains("2", Enumerable.Range(0, map.TitleContent!.Transform.ChildCount).Select(i => map.TitleContent.Transform.GetChild(i).Name));
        map.PaoPaoDataGet();
        // Waits for both the reward strings and the open flag, which the claim below needs.
        server.RunUntil(host, () => DataBaseLoad.Hub._Paopaoreward != null && DataBaseLoad.Hub._Paopaoinfo.Open);
        server.RunUntilQuiet(host);
        // Read after the replies have settled, so the difference measured at the end is the gift's
        // gold and not a late login reply.
        int gold = world.Player.soap;
        map.ShowPaoPaoOpen();
        server.RunUntil(host, () => map.getProp!.ActiveSelf);
        map.CloseGetProp();
        // Leaves plenty of time for a second claim to go out, so that the single matching request
        // below really shows the gift was asked for once.
        world.Run(200);
        server.RunUntilQuiet(host);
        // Counts the requests with datatype 2 and reward 1, the claim of the first stage; the
        // event's other requests to the same address don't match.
        Assert.Single(server.At("/game/activitypaopao"), e => e.Fields.Any(x => x.Key == "datatype" && x.Value == "2") && e.Fields.Any(x => x.Key == "reward" && x.Value == "1"));
        Assert.Equal(gold + 100, world.Player.soap);
        Assert.False(map.paopaoMask!.ActiveSelf);
        (DataBaseLoad.Hub.Islogin, DataBaseLoad.Hub.player) = (false, new Player());
        ActivityCentreTests.Reset();
    }
}
