/*
 * Opens the activity centre on a test map and checks its tab strip, red dots, rebuild guard,
 * delayed close and behaviour offline. Most tests take a map from World, put events in the hub's
 * ActivityList, call HuoDongOpen and read the tabs under TitleContent. The sign-in test uses
 * LoggedIn instead, which logs a map in against a development server. The event list, network
 * flag, bubble data and sign-ins are static, so Reset is called when a test is done with them.
 */
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;
using Tavimo.Tests.map;
using Tavimo.Tests.net;

namespace Tavimo.Tests.features.events;

/// <summary>The activity centre: its tabs in order with their skips and the strip's width, the red dots, the reopening and the close.</summary>
[Collection("game")]
public class ActivityCentreTests
{
    /// <summary>
    /// Level 45 and online by default. The network flag matters: offline, HuoDongOpen leaves the
    /// centre closed, so a test of that case has to clear the flag after calling this.
    /// </summary>
    internal static MapWorld World(int unlocked = 45)
    {
        var world = new MapWorld(new Player { Unlocklevel = unlocked, energy = 25, energy_limit = 25 }, before: () =>
        {
            MapTemplates.Register();
            DataBaseLoad.Hub.IsNet = true;
        });
        world.Map.SetSprite();
        return world;
    }

    /// <summary>The development server on the map world's clock.</summary>
    internal static GameServer Server() => new(DateTimeOffset.FromUnixTimeSeconds(Protocal.ConvertDateTimeToLong(MapWorld.Start)));

    /// <summary>A level-45 map logging in against <paramref name="server"/> until <paramref name="until"/> (the login by default), its replies then settled.</summary>
    internal static MapWorld LoggedIn(GameServer server, Func<bool>? until = null, int gold = 500)
    {
        var world = new MapWorld(new Player { Unlocklevel = 45, energy = 25, energy_limit = 25, soap = gold }, before: () =>
        {
            MapTemplates.Register();
            // The hub is given the loader's player, and the server's address is set, before
            // LoginToGS is called, because the login goes to that address.
            DataBaseLoad.Hub.player = DataLoader.player!;
            Protocal.State.URL = server.Root + "/game/";
            Protocal.State.SetValueURL();
        });
        world.Map.SetSprite();
        Protocal.LoginToGS();
        // Two waits: the first ends as soon as the condition holds, the second lets replies still
        // under way arrive, so they can't change the map in the middle of a test.
        server.RunUntil(world.Game.Host, until ?? (() => DataBaseLoad.Hub.Islogin));
        server.RunUntilQuiet(world.Game.Host);
        return world;
    }
    internal static void Reset()
    {
        var hub = DataBaseLoad.Hub;
        (hub.ActivityList, hub.IsNet, hub._Paopaoinfo, hub._Paopaoreward) = (new List<ActivityObj>(), false, new ActivityPaopaoInfo(), null);
        DataLoader.AllActivity = new List<Activity>();
        Protocal.State.signinList = new List<SignInActivity>();
        CameraMovement.actbtn = false;
        // The login's month-card reply would show the card's gold button on the next map.
        DataLoader._monthcardinfo = null;
    }

    /// <summary>
    /// Ids follow the position, not the type: "10,10,1" gives 100, 101 and 102. Two events of one
    /// type can so be told apart, and the first listed is always 100.
    /// </summary>
    private static List<ActivityObj> Listed(string types) =>
        types.Split(',').Select((t, i) => new ActivityObj { ActivityType = int.Parse(t), id = 100 + i, Title = "活动" + t, is_begin = true }).ToList();

    /// <summary>
    /// Each tab object is named after its event type, so the names in child order give the strip's
    /// order.
    /// </summary>
    private static string Strip(CameraMovement map) =>
        string.Join(",", Enumerable.Range(0, map.TitleContent!.Transform.ChildCount).Select(i => map.TitleContent.Transform.GetChild(i).Name));

    [Theory]
    // listed types, sign-ins finished (the first type-10's), plain rebuild → tab names
    [InlineData("10,10,1,2,4,5,6,7,9,11,16,22,23,25,26,15,3,8,17,18,19,15", false, false, "10,10,1,2,4,5,6,7,9,11,16,22,23,25,26,15,3,8")]
    [InlineData("10,10,1,15,15", true, false, "10,1,15")]
    [InlineData("10,1,18,19,15,15", true, true, "10,1,18,19,15,15")]
    public void The_strip_lists_the_running_events_in_order_and_skips_the_finished_and_the_panels(string types, bool finished, bool plain, string tabs)
    {
        // The first row shows the usual build leaving out 17, 18 and 19 and the second 15. The
        // last row shows that the plain rebuild through QQ35 leaves out nothing, not even the
        // finished sign-in.
        using var world = World();
        DataBaseLoad.Hub.ActivityList = Listed(types);
        // All 7 of 7 days are signed for activity 100, the first event listed. In the second row
        // that drops the first type-10 tab and keeps the other, whose id is 101.
        if (finished) Protocal.State.signinList = [new SignInActivity { ActivityId = 100, days = 7, SigningDay = 7 }];
        if (plain) world.Map.QQ35();
        else world.Map.HuoDongOpen(null, 0);
        Assert.Equal(tabs, Strip(world.Map));
        Reset();
    }

    [Theory]
    [InlineData(0, 890)]
    [InlineData(3, 890)]
    [InlineData(10, 2620)]
    public void The_strip_is_as_wide_as_its_tabs_and_never_below_890(int tabs, float width)
    {
        using var world = World();
        DataBaseLoad.Hub.ActivityList = tabs == 0 ? [] : Listed(string.Join(",", Enumerable.Repeat("1", tabs)));
        world.Map.HuoDongOpen(null, 0);
        Assert.Equal(width, world.Map.TitleContent!.RectTransform!.SizeDelta.X);
        // StripWidth multiplies a tab's width by the count and raises the result to 890 at least:
        // 210 by 4 is 840 and becomes 890, while 210 by 10 stays 2100.
        Assert.Equal(890, CameraMovement.StripWidth(210, 4));
        Assert.Equal(2100, CameraMovement.StripWidth(210, 10));
        Reset();
    }

    [Theory]
    // type, its key's stored day (days before today, -1 missing), bubble level and third gift → red dot
    [InlineData(1, 0, 0, 1, false)]
    [InlineData(1, 1, 0, 1, true)]
    [InlineData(1, -1, 0, 1, true)]
    [InlineData(4, 3, 0, 1, false)]
    [InlineData(5, 3, 0, 1, false)]
    [InlineData(2, 0, 10, 0, true)]
    [InlineData(2, 0, 10, 1, false)]
    [InlineData(9, 3, 0, 1, false)]
    public void A_tab_shows_its_red_dot_while_its_key_is_not_today_or_a_bubble_gift_waits(int type, int daysAgo, int level, int third, bool dot)
    {
        using var world = World();
        // A type without a key stores nothing, and neither does -1 day, which stands for a key
        // never written.
        if (CameraMovement.EventDotKeys.TryGetValue(type, out var key) && daysAgo >= 0)
            Prefs.SetString(key, SaveFormat.DateTimeText(Clock.Now.Date.AddDays(-daysAgo)));
        // The first two gifts count as claimed, so only the third can wait: at level 10 a 0 lights
        // the dot and a 1 does not.
        DataBaseLoad.Hub._Paopaoinfo = new ActivityPaopaoInfo { Level = level, Rewardone = 1, Rewardtwo = 1, Rewardthree = third };
        // Type 3 goes in front because the first tab is opened by the centre itself, and an opened
        // tab loses its dot. The type under test comes second and keeps the dot it was built with.
        DataBaseLoad.Hub.ActivityList = [new ActivityObj { ActivityType = 3, id = 1, Title = "即将开启" }, .. Listed(SaveFormat.Num(type))];
        world.Map.HuoDongOpen(null, 0);
        var tab = world.Map.TitleContent!.Transform.Find(SaveFormat.Num(type))!;
        Assert.Equal(dot, tab.Find("hongdiantishi")!.GameObject.ActiveSelf);
        // Every check marks the chat-group and follow keys first.
        Assert.Equal(key != null, ViewedToday.Is(DataBaseLoad.QQHONGDIANTIME) && ViewedToday.Is(DataBaseLoad.WEIXINHONGDIANTIME));
        Reset();
    }

    [Fact]
    public void A_tapped_tab_loses_its_dot_and_marks_its_key_before_its_page_and_the_first_tab_opens_by_itself()
    {
        using var world = World();
        DataBaseLoad.Hub.ActivityList = Listed("3,1");
        var map = world.Map;
        map.HuoDongOpen(null, 0);
        var first = map.TitleContent!.Transform.GetChild(0);
        Assert.True(first.Find("Yellow")!.GameObject.ActiveSelf);
        var bar = map.TitleContent.Transform.Find("1")!;
        Assert.True(bar.Find("hongdiantishi")!.GameObject.ActiveSelf);
        // Blue is the tappable face of an unselected tab and Yellow marks the selected one, so
        // selecting this tab must also take Yellow off the first.
        bar.Find("Blue")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        Assert.False(bar.Find("hongdiantishi")!.GameObject.ActiveSelf);
        // The tap stores today under the key for type 1, the same key that decides the dot when
        // the strip is built.
        Assert.True(ViewedToday.Is(DataBaseLoad.JIUBAHONGDIANTIME));
        Assert.Equal((true, false), (bar.Find("Yellow")!.GameObject.ActiveSelf, first.Find("Yellow")!.GameObject.ActiveSelf));
        Reset();
    }

    [Fact]
    public void Within_the_guard_the_strip_stays_but_its_first_tab_is_selected_again_and_time_0_rebuilds()
    {
        using var world = World();
        DataBaseLoad.Hub.ActivityList = Listed("3,8");
        var map = world.Map;
        map.HuoDongOpen(null, 0);
        var built = map.TitleContent!.Transform.GetChild(0).GameObject;
        // Moves the selection to the second tab, so that Yellow on the first one afterwards proves
        // it was selected again.
        map.TitleContent.Transform.GetChild(1).Find("Blue")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        map.HuoDongOpen(null, -1);
        // Compares the object itself: the guarded call with -1 keeps the tab, the call with 0
        // below replaces it by a new one.
        Assert.Same(built, map.TitleContent.Transform.GetChild(0).GameObject);
        Assert.True(built.Transform.Find("Yellow")!.GameObject.ActiveSelf);
        map.HuoDongOpen(null, 0);
        Assert.NotSame(built, map.TitleContent.Transform.GetChild(0).GameObject);
        Reset();
    }

    [Fact]
    public void A_close_hides_the_centre_half_a_second_later_unless_it_was_opened_again_meanwhile()
    {
        using var world = World();
        DataBaseLoad.Hub.ActivityList = Listed("3");
        var map = world.Map;
        map.HuoDongOpen(null, 0);
        map.HuoDongClose();
        world.Run(40);
        Assert.False(map.HDUI!.ActiveSelf);
        Assert.False(map.Pause_UI!.ActiveSelf);
        map.HuoDongOpen(null, 0);
        map.HuoDongClose();
        // Run(12) stops inside the close's delay, where Run(40) above went past it. The reopening
        // must cancel the pending hide, and full scale afterwards shows that the cut-off close
        // left no trace on the size.
        world.Run(12);
        map.HuoDongOpen(null, 0);
        world.Run(40);
        Assert.True(map.HDUI.ActiveSelf);
        Assert.Equal(System.Numerics.Vector3.One, map.HDUI.Transform.LocalScale);
        Reset();
    }

    [Fact]
    public void A_sign_in_due_as_the_centre_is_asked_for_waits_for_the_centre_and_opens_once_it_has_closed()
    {
        using var server = Server();
        // Declared after the server, so it is disposed first and the map never outlives the server
        // it talks to.
        using var world = LoggedIn(server);
        var (map, host) = (world.Map, world.Game.Host);
        CameraMovement.finishcundang = true;
        try
        {
            // The button's profile reload logs in again: the sign-in is due while the centre's data is on its way.
            // The tap comes just after another panel closed: its guard still runs when the data arrives.
            map.UIClickTime = CameraMovement.TapGuard;
            // No other chain popup holds its turn (events other tests listed may have offered one at the login).
            map.TanChuangCunZai = false;
            map.huodongopenbtn();
            server.RunUntil(host, () => map.HDUI!.ActiveSelf);
            server.RunUntilQuiet(host);
            Assert.False(map.SignInObj!.ActiveSelf);
            map.HuoDongClose();
            // The sign-in appears only when the centre's delayed close is through, hence the wait
            // for it and the check that the centre is already hidden.
            server.RunUntil(host, () => map.SignInObj.ActiveSelf);
            Assert.False(map.HDUI!.ActiveSelf);
        }
        finally
        {
            (Protocal.State.IsLogin, CameraMovement.finishcundang) = (false, false);
            (DataBaseLoad.Hub.Islogin, DataBaseLoad.Hub.player) = (false, new Player());
            // Covers the event data only; the login flags and the player are put back separately
            // above.
            Reset();
        }
    }

    [Fact]
    public void Offline_the_centre_shows_the_no_network_notice_only()
    {
        using var world = World();
        DataBaseLoad.Hub.IsNet = false;
        DataBaseLoad.Hub.ActivityList = Listed("1");
        // Both ways in are tried, the button and the direct call, and neither may open the centre
        // or leave actbtn set.
        world.Map.huodongopenbtn();
        world.Map.HuoDongOpen(null, 0);
        Assert.True(world.Map.lianwangtishi!.ActiveSelf);
        Assert.False(world.Map.HDUI!.ActiveSelf);
        Assert.False(CameraMovement.actbtn);
        Reset();
    }
}
