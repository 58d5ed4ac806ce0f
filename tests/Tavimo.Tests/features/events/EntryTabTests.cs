/*
 * Exercises the entrance pages of single activities. A test builds a world, puts the wanted state
 * into the static DataBaseLoad.Hub or Prefs, calls an opener on the map, and then invokes the
 * page's Button as a tap would. Page and Notice read the outcome back, and the centre counts as
 * closed once HDUI is inactive. Hub and Prefs outlive a world, so each test ends with
 * ActivityCentreTests.Reset, and the shared "game" collection stops xUnit from running these
 * classes in parallel.
 */
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;
using Tavimo.Tests.map;
using Tavimo.Tests.net;

namespace Tavimo.Tests.features.events;

/// <summary>The entrance tabs: the give-away's states and gate, the bar tab's notices, and the buttons acting at a spent guard.</summary>
[Collection("game")]
public class EntryTabTests
{
    /// <summary>
    /// Takes the first child of huodongui at each call, so the tests use it only after an opener
    /// such as Jialonglatiao or JiubaOpen has run.
    /// </summary>
    private static Transform Page(CameraMovement map) => map.huodongui!.Transform.GetChild(0);

    /// <summary>
    /// An inactive notice reads as "", so an expected "" in the rows below means that no notice is
    /// up, whatever text the object still holds.
    /// </summary>
    private static string Notice(CameraMovement map) =>
        map.levelTishi!.ActiveSelf ? map.levelTishi.GetComponentInChildren<Text>(includeInactive: true)!.Content : "";

    /// <summary>
    /// Level 10 is refused and level 11 passes, which pins the gate on both sides. The third row
    /// has only level 5 but a kept code: the page offers the copy button, and the tap raises no
    /// level notice.
    /// </summary>
    [Theory]
    // unlocked level, code kept → caption, code shown, notice after a tap
    [InlineData(10, "", "领  取", false, "通过10关的玩家才可领取呦！")]
    [InlineData(11, "", "领  取", false, "")]
    [InlineData(5, "TAVIMO-PROMO-A1", "复  制", true, "")]
    public void The_give_away_claims_from_level_11_and_once_kept_shows_its_code_to_copy(int unlocked, string code, string caption, bool shown, string notice)
    {
        using var world = ActivityCentreTests.World(unlocked);
        DataBaseLoad.Hub.ActivityList = [new ActivityObj { id = 111, ActivityType = 11, Content = "规则" }];
        // The key is the prefix plus the event's id, here 111. It has to be set before the page
        // opens, and an empty code leaves it unset, which is the unclaimed state.
        if (code.Length > 0) Prefs.SetString("JIALONGLATIAO111", code);
        var map = world.Map;
        map.Jialonglatiao(111);
        var button = Page(map).Find("Button")!;
        // The caption is drawn by two texts, Text and Text_back, and changing only one of them
        // would leave the old words showing beside the new.
        Assert.Equal((caption, caption), (button.Find("Text")!.GameObject.GetComponent<Text>()!.Content, button.Find("Text_back")!.GameObject.GetComponent<Text>()!.Content));
        var field = Page(map).Find("InputField")!.GameObject;
        Assert.Equal(shown, field.ActiveSelf);
        // With a code kept, the button is also expected at the X of CopyButtonAt.
        if (shown) Assert.Equal((code, CameraMovement.CopyButtonAt.X), (field.GetComponent<InputField>()!.Text, button.LocalPosition.X));
        button.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal(notice, Notice(map));
        ActivityCentreTests.Reset();
    }

    /// <summary>
    /// Event 5 is asked for, yet the code stored under the key ending in 0 appears: an id that is
    /// not found falls back to 0. JialonglatiaoEnd is then expected to put up the GiveAwayGone
    /// notice.
    /// </summary>
    [Fact]
    public void The_give_away_reads_the_key_of_event_0_when_its_event_is_not_listed()
    {
        using var world = ActivityCentreTests.World();
        Prefs.SetString("JIALONGLATIAO0", "CODE-ZERO");
        world.Map.Jialonglatiao(5);
        Assert.Equal("CODE-ZERO", Page(world.Map).Find("InputField")!.GameObject.GetComponent<InputField>()!.Text);
        world.Map.JialonglatiaoEnd();
        Assert.Equal(CameraMovement.GiveAwayGone, Notice(world.Map));
        ActivityCentreTests.Reset();
    }

    /// <summary>
    /// Measures the prefab's page directly, so no opener or tap is needed. The mark has to lie
    /// wholly inside the page, with its X beyond the page's centre, and may not touch the words in
    /// Zhu.
    /// </summary>
    [Fact]
    public void The_questionnaire_page_keeps_its_help_mark_in_its_top_right_corner_clear_of_its_words()
    {
        using var world = ActivityCentreTests.World();
        var page = world.Map.huodonguiprefab04!.Transform;
        Rect On(string path) => RectTransformUtil.WorldRect(page.Find(path)!.GameObject.RectTransform!);
        var (whole, help, words) = (RectTransformUtil.WorldRect(page.GameObject.RectTransform!), On("wenhao"), On("Zhu"));
        Assert.False(help.Overlaps(words));
        Assert.True(help.X > whole.Center.X && whole.Contains(help.Min) && whole.Contains(help.Max));
        ActivityCentreTests.Reset();
    }

    /// <summary>
    /// The first row fails both conditions, level and running, and gets the "not open" notice, so
    /// the running check comes before the level check. Level 20 is still refused and 21 passes.
    /// </summary>
    [Theory]
    // unlocked level, bar running → notice, centre closed
    [InlineData(20, false, "活动未开放", false)]
    [InlineData(20, true, "通过20关的玩家才可参与呦！", false)]
    [InlineData(21, true, "", true)]
    public void The_bar_tab_leads_to_the_bar_past_level_20_while_it_runs(int unlocked, bool running, string notice, bool closed)
    {
        using var world = ActivityCentreTests.World(unlocked);
        DataBaseLoad.Hub._barinfo = new ActivityBarInfo { Open = running };
        var map = world.Map;
        map.HDUI!.SetActive(true);
        map.JiubaOpen(new ActivityObj { ActivityType = 1, Description = "" });
        // The caption picture covers the challenge button, so the two read as one button.
        var (button, caption) = (Page(map).Find("Button")!.GameObject.RectTransform!, Page(map).Find("Button/Tiaozhan")!.GameObject.RectTransform!);
        Assert.Equal((button.SizeDelta, System.Numerics.Vector2.Zero), (caption.SizeDelta, caption.AnchoredPosition));
        // Clearing the guard lets the tap through, and it also makes the later check meaningful: a
        // value above 0 can then only come from the tap.
        map.UIClickTime = 0;
        Page(map).Find("Button")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal(notice, Notice(map));
        Assert.True(map.UIClickTime > 0);
        // The centre does not have to close within the tap itself; 40 steps give the closing time
        // to finish before HDUI is read.
        world.Run(40);
        Assert.Equal(closed, !map.HDUI.ActiveSelf);
        DataBaseLoad.Hub._barinfo = new ActivityBarInfo();
        ActivityCentreTests.Reset();
    }

    /// <summary>
    /// A guard of 0 or just below lets the tap act, while 0.3 blocks it, so the condition includes
    /// 0 itself. A strict "below 0" would fail the first and last rows.
    /// </summary>
    [Theory]
    // tab, guard left → the centre closes
    [InlineData("shop", 0f, true)]
    [InlineData("shop", -0.01f, true)]
    [InlineData("shop", 0.3f, false)]
    [InlineData("income", 0f, true)]
    public void The_shop_and_income_tabs_act_once_the_guard_has_run_out_even_at_exactly_0(string tab, float guard, bool closed)
    {
        using var world = ActivityCentreTests.World();
        var map = world.Map;
        map.HDUI!.SetActive(true);
        if (tab == "shop") map.JiFenShop();
        else map.ChengJiuRuKou();
        // Set after the tab is opened, so that the tap meets exactly the row's value.
        map.UIClickTime = guard;
        var button = Page(map).Find("Button")!.GameObject.GetComponent<Button>()!;
        button.OnClick.Invoke();
        // The second tap follows with no step in between. It must not undo the closing, and at 0.3
        // it must be blocked like the first.
        button.OnClick.Invoke();
        world.Run(40);
        Assert.Equal(closed, !map.HDUI.ActiveSelf);
        ActivityCentreTests.Reset();
    }

    /// <summary>
    /// Follows a claim from the tap to the kept code. The page is not reopened after the reply, so
    /// the reply itself has to fill the field and change the caption to copy.
    /// </summary>
    [Fact]
    public void Against_the_server_a_give_away_code_is_kept_and_shown_to_copy()
    {
        using var server = ActivityCentreTests.Server();
        using var world = ActivityCentreTests.LoggedIn(server);
        var map = world.Map;
        var host = world.Game.Host;
        DataBaseLoad.Hub.ActivityList.Add(new ActivityObj { id = 111, ActivityType = 11 });
        map.Jialonglatiao(111);
        Page(map).Find("Button")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        // Waits for the stored code instead of a fixed number of steps, because the reply comes
        // back over the server; the quiet run after it lets the remaining work finish before the
        // page is read.
        server.RunUntil(host, () => Prefs.GetString("JIALONGLATIAO111", "").Length > 0);
        server.RunUntilQuiet(host);
        Assert.Equal("TAVIMO-PROMO-A1", Page(map).Find("InputField")!.GameObject.GetComponent<InputField>()!.Text);
        Assert.Equal("复  制", Page(map).Find("Button/Text")!.GameObject.GetComponent<Text>()!.Content);
        (DataBaseLoad.Hub.Islogin, DataBaseLoad.Hub.player) = (false, new Player());
        ActivityCentreTests.Reset();
    }

    /// <summary>
    /// Here 40 is the first level that passes, one past the 39 named in the notice. The middle row
    /// has the level but no running festival, so each refusal is seen on its own.
    /// </summary>
    [Theory]
    // unlocked level, festival running → notice, popup shown half a second later
    [InlineData(39, true, "通过39关的玩家才可参与呦！", false)]
    [InlineData(40, false, "活动未开放", false)]
    [InlineData(40, true, "", true)]
    public void The_festival_tab_opens_the_festival_from_level_40_while_it_runs(int unlocked, bool running, string notice, bool popup)
    {
        using var world = ActivityCentreTests.World(unlocked);
        DataBaseLoad.Hub._Heartbeatinfo = new ActivityHeartBeat { Open = running };
        var map = world.Map;
        map.HDUI!.SetActive(true);
        map.GourmetFestivalOpen(new ActivityObj { ActivityType = 7, Description = "" });
        Assert.Equal(CameraMovement.FestivalTabAt, Page(map).LocalPosition);
        Page(map).Find("Button")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal(notice, Notice(map));
        world.Run(20);
        // Checked at 20 and again at 40 steps, so a popup that comes at once fails just as one
        // that never comes.
        Assert.False(map.GourmetFestivalTanChuUI!.ActiveSelf);
        world.Run(20);
        Assert.Equal(popup, map.GourmetFestivalTanChuUI.ActiveSelf);
        DataBaseLoad.Hub._Heartbeatinfo = new ActivityHeartBeat();
        ActivityCentreTests.Reset();
    }
}
