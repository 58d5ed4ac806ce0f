/*
 * Checks how the home shows its ad offers: the coin icon, the red dots and the store's props and
 * refill offers. A test sets flags and chances in the static DataBaseLoad.Hub and cool-down ends
 * through AdCooldowns, which keeps them as text in Prefs, then calls a method of the home and
 * reads the scene through Shown, Text and Look. Cool-downs move only when the test advances the
 * clock and runs a frame. The Hub outlives a test, so tests that fill its tables empty them at
 * their end, and the "game" collection keeps them from running in parallel.
 */
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;
using Tavimo.Tests.core;

namespace Tavimo.Tests.rewards;

/// <summary>The home's coin-ad icon with its cool-down and level bar, its red dots, and the store's two ad offers with the props help.</summary>
[Collection("game")]
public class AdHomeTests
{
    /// <summary>
    /// Reads the object's own flag, not whether its parents are shown too. A wrong path throws and
    /// fails the test.
    /// </summary>
    private static bool Shown(GameObject root, string path) => root.Transform.Find(path)!.GameObject.ActiveSelf;

    /// <summary>
    /// Takes the first label at or below the path, so the path may name the label's parent, as
    /// "time" does.
    /// </summary>
    private static string Text(GameObject root, string path) => root.Transform.Find(path)!.GameObject.GetComponentInChildren<Text>(true)!.Content;

    /// <summary>
    /// The defaults meet the three conditions the icon has besides the network. It needs a rig
    /// first, because the player must be loaded.
    /// </summary>
    private static void Online(bool login = true, bool chances = true, int level = 1)
    {
        DataBaseLoad.Hub.IsNet = login;
        DataBaseLoad.Hub.IsGuanggaoB = chances;
        DataLoader.player!.Unlocklevel = level;
    }

    /// <summary>
    /// The first row meets all conditions and each later one breaks a single condition, so a wrong
    /// result points to that condition.
    /// </summary>
    [Theory]
    // network, login, chances, unlocked level → shown
    [InlineData("wifi", true, true, 1, true)]
    [InlineData("none", true, true, 1, false)]
    [InlineData("wifi", false, true, 1, false)]
    [InlineData("wifi", true, false, 1, false)]
    [InlineData("wifi", true, true, 0, false)]
    public void The_coin_ad_icon_shows_only_online_logged_in_with_chances_and_a_level(string network, bool login, bool chances, int level, bool shown)
    {
        using var rig = new AdRig();
        // The variable holds for the whole process, so it is removed in the finally block even
        // when the call throws; otherwise "none" would reach later tests.
        Environment.SetEnvironmentVariable("TAVIMO_NETWORK", network);
        try
        {
            Online(login, chances, level);
            rig.Home.GuanggaoIcon();
        }
        finally { Environment.SetEnvironmentVariable("TAVIMO_NETWORK", null); }
        Assert.Equal(shown, AdHosts.CoinIcon(rig.Home).ActiveSelf);
    }

    [Fact]
    public void A_stored_end_ahead_cools_the_icon_down_to_its_end_and_then_it_is_available()
    {
        using var rig = new AdRig();
        Online();
        AdCooldowns.SetEnd(AdCooldowns.Home, Clock.Now.AddMinutes(10));
        rig.Home.GuanggaoIcon();
        var icon = AdHosts.CoinIcon(rig.Home);
        // Half a second in, 9:59.5 is left and is cut to 09:59.
        rig.Rewards.World.Clock.Advance(TimeSpan.FromSeconds(0.5));
        rig.Rewards.Frame();
        Assert.Equal((false, false, true, false, "09:59"), (icon.GetComponent<Button>()!.Interactable, Shown(icon, "Text"), Shown(icon, "time"), Shown(icon, "hongdian"), Text(icon, "time")));
        // The end is now half a second past. The frame alone brings the icon back, without another
        // call of GuanggaoIcon.
        rig.Rewards.World.Clock.Advance(TimeSpan.FromMinutes(10));
        rig.Rewards.Frame();
        Assert.Equal((true, true, false, true), (icon.GetComponent<Button>()!.Interactable, Shown(icon, "Text"), Shown(icon, "time"), Shown(icon, "hongdian")));
    }

    [Theory]
    [InlineData("2023-12-31 23:00:00")]
    [InlineData("soon")]
    public void A_passed_or_unreadable_end_leaves_the_icon_available_and_an_unreadable_one_is_logged_once(string stored)
    {
        using var rig = new AdRig();
        using var log = new LogCapture();
        Online();
        // Written straight to Prefs because SetEnd takes a time and could not store "soon".
        Prefs.SetString(AdCooldowns.Home, stored);
        AdCooldowns.Forget();
        rig.Home.GuanggaoIcon();
        // The second call reads the same bad text again, and the error count must still be 1.
        rig.Home.GuanggaoIcon();
        Assert.True(AdHosts.CoinIcon(rig.Home).GetComponent<Button>()!.Interactable);
        Assert.Equal(stored == "soon" ? 1 : 0, log.Errors.Count(l => l.Contains("GuangGaoCountDown", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The level reads "MAX" when it equals the day's number, 5 of 5, while 4 of 5 reads "Lv4". The
    /// fill is progress over full, 2 / 5 = 0.4, and a full of 0 gives 0 instead of a division by
    /// zero.
    /// </summary>
    [Theory]
    // level, the day's number, progress / full → text, fill
    [InlineData(5, 5, 2, 5, "MAX", 0.4f)]
    [InlineData(4, 5, 2, 5, "Lv4", 0.4f)]
    [InlineData(1, 5, 0, 0, "Lv1", 0f)]
    public void The_coin_ads_level_shows_its_next_ordinal_MAX_for_the_days_last_and_its_progress(int level, int max, int times, int full, string text, float fill)
    {
        using var rig = new AdRig();
        (DataBaseLoad.Hub.jinbimaxtimes, DataBaseLoad.Hub.jinbitimes, DataBaseLoad.Hub.jinbimax) = (max, times, full);
        rig.Home.SetJinbiGuanggaoLv(level);
        Assert.Equal((text, fill), (AdHosts.Level(AdHosts.CoinIcon(rig.Home)), AdHosts.Fill(AdHosts.CoinIcon(rig.Home))));
    }

    /// <summary>
    /// The coin dot needs the props flag and no props cool-down, and the avatar dot needs the same
    /// of the clothes ad. The heart dot needs its flags and fewer than 20 hearts: with the same
    /// flags it shows at 19 and not at 20.
    /// </summary>
    [Theory]
    // props flag, props cooling, refill flag, energy ad flag, clothes flag, clothes cooling, hearts → coin, heart, avatar dots
    [InlineData(true, false, true, true, true, false, 5, "True True True")]
    [InlineData(true, true, true, true, true, true, 5, "False True False")]
    [InlineData(false, true, true, true, false, false, 19, "True True False")]
    [InlineData(false, false, true, true, false, false, 20, "False False False")]
    [InlineData(false, false, false, false, true, false, 19, "False False True")]
    public void The_home_dots_follow_the_offers_their_cool_downs_and_the_hearts(bool props, bool propsCooling, bool refill, bool energyAd, bool clothes,
        bool clothesCooling, int hearts, string dots)
    {
        using var rig = new AdRig();
        var hub = DataBaseLoad.Hub;
        (hub.IsGuanggaoI, hub.IsGuanggaoJ, hub.IsGGtili, hub.IsGuanggaoD) = (props, refill, energyAd, clothes);
        if (propsCooling) AdCooldowns.SetEnd(AdCooldowns.Store, Clock.Now.AddMinutes(3));
        if (clothesCooling) AdCooldowns.SetEnd(AdCooldowns.Clothes, Clock.Now.AddMinutes(3));
        rig.Player.energy = hearts;
        var home = rig.Home;
        // The home's loop works them out every frame (the rig's home is not started).
        home.CheckGuangGaoRedPoint();
        Assert.Equal(dots, $"{Shown(home.Gold!, "soap/hongdian")} {Shown(home.Heart!, "energy/hongdian")} {Shown(home.ruleContent!, "hongdian")}");
    }

    [Fact]
    public void A_paid_coin_ad_starts_the_thirty_minute_cool_down_and_keeps_the_red_dot_as_it_was()
    {
        using var rig = new AdRig();
        Online();
        rig.Home.GuanggaoIcon();
        var icon = AdHosts.CoinIcon(rig.Home);
        rig.Home.StartGuangGaoCountDown();
        rig.Rewards.Frame();
        // The dot stays on here, unlike when GuanggaoIcon finds a stored end ahead and turns it
        // off. The text is the full 30:00 because the test has not advanced the clock.
        Assert.Equal((false, true, true, "30:00"), (Shown(icon, "Text"), Shown(icon, "time"), Shown(icon, "hongdian"), Text(icon, "time")));
        Assert.Equal(SaveFormat.DateTimeText(Clock.Now.AddMinutes(30)), Prefs.GetString(AdCooldowns.Home));
    }

    private static GameObject Offer(AdRig rig, string name) => rig.Home.storeGuangGaoParent!.Transform.Find(name)!.GameObject;

    /// <summary>
    /// "available" and "spent" differ only in Btn/doing, and both carry the number from the label.
    /// Any other mix returns the tuple's text, so a failure shows the flags.
    /// </summary>
    private static string Look(GameObject offer) =>
        (Shown(offer, "Btn/doing"), Shown(offer, "TiShi/Text"), Shown(offer, "TiShi/time")) switch
        {
            (true, true, false) => "available " + Text(offer, "TiShi/Text/Text"),
            (false, false, true) => "counting",
            (false, true, false) => "spent " + Text(offer, "TiShi/Text/Text"),
            var other => other.ToString(),
        };

    /// <summary>
    /// With the flag on, the offer's own end decides: 4 minutes ahead counts, 4 minutes past is
    /// available again. With the flag off, the reset decides: ahead it counts, past it reads "spent
    /// 0". The up state comes with exactly one chance left.
    /// </summary>
    [Theory]
    // props flag and chances, props end in minutes (0 none), reset in minutes → props look, up state
    [InlineData(true, 3, 0, 60, "available 3", false)]
    [InlineData(true, 1, 0, 60, "available 1", true)]
    [InlineData(true, 2, 4, 60, "counting", false)]
    [InlineData(true, 2, -4, 60, "available 2", false)]
    [InlineData(false, 0, 0, 60, "counting", false)]
    [InlineData(false, 0, 0, -60, "spent 0", false)]
    public void The_props_offer_shows_its_chances_its_cool_down_or_the_days_reset(bool flag, int chances, int end, int reset, string look, bool up)
    {
        using var rig = new AdRig();
        var hub = DataBaseLoad.Hub;
        (hub.IsGuanggaoI, hub.storeGuanggaoI, hub.storeGuanggaoTime) = (flag, chances, Clock.Now.AddMinutes(reset));
        // With 0 no end is stored at all, which must look the same as one that has passed.
        if (end != 0) AdCooldowns.SetEnd(AdCooldowns.Store, Clock.Now.AddMinutes(end));
        rig.Home.StoreGuangGao();
        var props = Offer(rig, MainSceneCtrl.PropsOffer);
        Assert.Equal((look, up, up, up), (Look(props), rig.Home.isUPProp, Shown(props, "up"), Shown(props, "wenhao/hongdian")));
    }

    /// <summary>
    /// The bounds add up from row to row, so their order matters. A draw of 4999 lies below 5000
    /// and takes row 31, while 5000 does not and goes on to 8000, row 32. The up state compares
    /// with UPquan instead: 5000 passes 3000 and stops at 6000, again row 32.
    /// </summary>
    [Theory]
    // draw, up state → the reward position drawn
    [InlineData(0, false, 31)]
    [InlineData(4999, false, 31)]
    [InlineData(5000, false, 32)]
    [InlineData(5000, true, 32)]
    [InlineData(9999, true, 34)]
    public void The_props_draw_takes_the_first_row_whose_bound_lies_above_it(int draw, bool up, int position)
    {
        var rows = new List<SuiJiDaoJu>
        {
            new() { reWardIndex = 31, quan = 5000, UPquan = 3000 }, new() { reWardIndex = 32, quan = 8000, UPquan = 6000 },
            new() { reWardIndex = 33, quan = 9500, UPquan = 9000 }, new() { reWardIndex = 34, quan = 10000, UPquan = 10000 },
        };
        Assert.Equal(position, SuiJiDaoJu.Draw(rows, draw, up)!.reWardIndex);
    }

    [Fact]
    public void A_paid_props_ad_shows_its_drawn_booster_refreshing_the_counters_and_cools_the_offer_down_for_five_minutes()
    {
        using var rig = new AdRig();
        var hub = DataBaseLoad.Hub;
        // A single row with the bound 10000 takes any draw below that, so the random draw has a
        // known result.
        hub.MySuiJiDaoJuInfo = [new SuiJiDaoJu { reWardIndex = 31, quan = 10000, UPquan = 10000, PR = 100, UPPR = 100 }];
        (hub.IsGuanggaoI, hub.storeGuanggaoI) = (true, 2);
        rig.Home.storeGuangGaoParent!.Transform.Parent!.Parent!.GameObject.SetActive(true);
        rig.Home.StoreGuangGao();
        rig.Home.SeeStoreGuangGaoForProp();
        // The reward is drawn when the ad is asked for and kept until the report pays it, which
        // sets the index back to 0.
        Assert.Equal((17, 31), (Protocal.State.ADtype, rig.Home.storeGuangGaoRewardIndex));
        // The last argument comes back as the chances left: it turns on the up state here and
        // reads "available 1" after the cool-down.
        rig.Report(17, 28, 1);
        Assert.Equal((1, 0, false), (rig.Player.LihgtBoom, rig.Home.storeGuangGaoRewardIndex, rig.Home.needPropeffect));
        var props = Offer(rig, MainSceneCtrl.PropsOffer);
        Assert.Equal(("counting", true), (Look(props), rig.Home.isUPProp));
        Assert.Equal(SaveFormat.DateTimeText(Clock.Now.AddMinutes(5)), Prefs.GetString(AdCooldowns.Store));
        // Exactly the five minutes, so an end equal to now already counts as over.
        rig.Rewards.World.Clock.Advance(TimeSpan.FromMinutes(5));
        rig.Rewards.Frame();
        Assert.Equal("available 1", Look(props));
        hub.MySuiJiDaoJuInfo = new();
    }

    /// <summary>
    /// The gift is worked out from the hearts at the time of the reward, not of the ask: 24 gets
    /// x1, while 25 and 30 get x0 and stay as they are. At 25 before the ask no ad is requested.
    /// </summary>
    [Theory]
    // hearts before the ask, hearts when the reward comes → asked, hearts after
    [InlineData(24, 24, true, 25)]
    [InlineData(24, 25, true, 25)]
    [InlineData(24, 30, true, 30)]
    [InlineData(25, 25, false, 25)]
    public void The_refill_offer_fills_up_to_25_hearts_never_lowering_them_and_at_25_only_says_so(int before, int at, bool asked, int after)
    {
        using var rig = new AdRig();
        // 32 rows, so that row 31 exists for the notice; its id equals its index.
        DataBaseLoad.Hub.MyPreWenBen = Enumerable.Range(0, 32).Select(i => new PreWenBen { id = i, wenzi = i == 31 ? "体力已满" : "" }).ToList();
        rig.Player.energy = before;
        rig.Home.SeeStoreGuangGaoForRefill();
        Assert.Equal(asked, Protocal.State.ADtype == 18);
        var notice = rig.Home.FurnitureAnniu!;
        Assert.Equal(!asked, notice.ActiveSelf);
        if (asked)
        {
            rig.Player.energy = at;
            rig.Report(18, 28, 2);
            Assert.Equal("x" + SaveFormat.Num(Math.Max(0, 25 - at)), RewardRig.TextOf(RewardPopup.Container(rig.Home.getProp, RewardPopupForm.Home, 0)!.Transform.GetChild(0).GameObject, "Num/Count"));
            // The look is "spent" although 2 chances are left: the hearts are at 25 or more by
            // now.
            Assert.Equal("spent 2", Look(Offer(rig, MainSceneCtrl.RefillOffer)));
        }
        else
        {
            Assert.Equal("体力已满", RewardRig.TextOf(notice, "MengxinDuihuan/MengxinDuihuan"));
            rig.Rewards.Run(1f);
            // Asking again while the notice is up does not prolong it: 0.6 s later it is gone, and
            // the next ask shows it anew.
            rig.Home.SeeStoreGuangGaoForRefill();
            Assert.True(rig.Home.storeGuangGaoTiShi);
            rig.Rewards.Run(0.6f);
            Assert.False(notice.ActiveSelf);
            rig.Home.SeeStoreGuangGaoForRefill();
            Assert.True(notice.ActiveSelf);
        }
        Assert.Equal(after, rig.Player.energy);
        DataBaseLoad.Hub.MyPreWenBen = new();
    }

    [Theory]
    [InlineData(false, "50% 30% 15% 5%", "False False False False")]
    [InlineData(true, "30% 30% 30% 10%", "False False False True")]
    public void The_props_help_lists_every_row_with_the_odds_of_the_state(bool up, string odds, string badges)
    {
        using var rig = new AdRig();
        // The tuples are the normal odds, the up odds and the badge mark. Both sets of odds add up
        // to 100, and the badge needs the mark and the up state together.
        DataBaseLoad.Hub.MySuiJiDaoJuInfo = [.. new[] { (50, 30, 0), (30, 30, 0), (15, 30, 0), (5, 10, 1) }
            .Select((r, i) => new SuiJiDaoJu { wenzi = "道具" + i, PR = r.Item1, UPPR = r.Item2, isUP = r.Item3 })];
        rig.Home.isUPProp = up;
        rig.Home.OpenStorePropsRandomHelp();
        // Opened twice on purpose: the list must be rebuilt, not added to, or the odds below would
        // name eight rows instead of four.
        rig.Home.OpenStorePropsRandomHelp();
        var list = rig.Home.randomDaoJuParent!;
        var rows = list.Transform.Children.Select(c => c.GameObject).ToList();
        Assert.Equal(odds, string.Join(" ", rows.Select(r => RewardRig.TextOf(r, "Text2"))));
        Assert.Equal(badges, string.Join(" ", rows.Select(r => Shown(r, "up"))));
        Assert.Equal(new System.Numerics.Vector2(850, 240), list.RectTransform!.SizeDelta);
        Assert.True(rig.Home.randomHelp!.ActiveSelf);
        rig.Home.CloseStorePropsRandomHelp();
        Assert.False(rig.Home.randomHelp.ActiveSelf);
        DataBaseLoad.Hub.MySuiJiDaoJuInfo = new();
    }
}
