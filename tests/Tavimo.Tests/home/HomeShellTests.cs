/*
 * Drives the home controller in a headless engine and checks what it does over time: popup
 * animations, the sign-in, the points store, the surprise gold and its loaded sprites. Each test
 * builds a HomeRig with a seeded player, sets the controller's fields or the shared login state by
 * hand, steps the clock with Wait and reads the result. The login flags are static and outlive a
 * rig, so tests that set them put them back before they end.
 */
using Tavimo.Engine;
using Tavimo.Tests.net;
using Tavimo.Tests.core;

namespace Tavimo.Tests.home;

/// <summary>The home controller's shell: its popups' timings, the visit's sign-in and points store, the surprise gold, the sprite lists.</summary>
[Collection("game")]
public class HomeShellTests
{
    /// <summary>
    /// The waits are placed on either side of each deadline. Counted from the close call with its
    /// 0.2 s delay, the closing animation is due at 0.2 s, the hiding and the action at 0.9 s and
    /// the freeing of the chain at 1.01 s; the checks fall at 0.15, 0.25, 0.85, 0.92 and 1.02 s.
    /// Changing one wait shifts all the later checks.
    /// </summary>
    [Fact]
    public void The_close_plays_UIClose_after_its_wait_hides_and_runs_its_action_0_7_s_later_and_frees_the_chain_0_11_s_after()
    {
        using var rig = new HomeRig(seed: p => p.Unlocklevel = 3);
        var home = rig.Home;
        var popup = home.Setting!.Transform.Find("setup")!.GameObject;
        home.TanChuKuangOpenAnim(popup, 0);
        Assert.Equal(PopupAnimations.Open, popup.GetComponent<Animator>()!.GetCurrentStateInfo().Name);
        // Set by hand, so that finding it false at the end proves the close cleared it.
        home.TanChuangCunZai = true;
        int ran = 0;
        home.TanChuKuangCloseAnim(popup, 0.2f, true, () => ran++);
        rig.Wait(0.15f);
        Assert.Equal(PopupAnimations.Open, popup.GetComponent<Animator>()!.GetCurrentStateInfo().Name);
        rig.Wait(0.1f);
        Assert.Equal(PopupAnimations.Close, popup.GetComponent<Animator>()!.GetCurrentStateInfo().Name);
        rig.Wait(0.6f);
        Assert.True(popup.ActiveSelf);
        rig.Wait(0.07f);
        // The popup is already hidden and its action has run once, yet the chain is still held for
        // another 0.11 s.
        Assert.Equal((false, 1, true), (popup.ActiveSelf, ran, home.TanChuangCunZai));
        rig.Wait(0.1f);
        Assert.False(home.TanChuangCunZai);
    }

    /// <summary>
    /// A day's text is "0" while unsigned, and the expected number is a zero-based index into the
    /// seven days. With "2023-12-30,0,..." day one is signed, so the sign-in opens at index 1. With
    /// "2023-12-31,bad,0,..." the unreadable second day counts as signed, so it opens at index 2. A
    /// week whose seventh day is today still asks for the date but opens nothing.
    /// </summary>
    [Theory]
    // unlocked level, the seven days' texts (today 2024-01-01) → the day the sign-in opens at (-1: none), server date asked
    [InlineData(9, "0,0,0,0,0,0,0", -1, false)]
    [InlineData(10, "0,0,0,0,0,0,0", 0, true)]
    [InlineData(10, "2023-12-30,0,0,0,0,0,0", 1, true)]
    [InlineData(10, "2023-12-25,2023-12-26,2023-12-27,2023-12-28,2023-12-29,2023-12-30,2023-12-31", 0, true)]
    [InlineData(10, "2023-12-26,2023-12-27,2023-12-28,2023-12-29,2023-12-30,2023-12-31,2024-01-01", -1, true)]
    [InlineData(10, "2023-12-31,bad,0,0,0,0,0", 2, true)] // an unreadable day counts as the day before the server's date
    public void The_sign_in_opens_once_a_login_above_level_9_at_the_first_unsigned_day_a_new_week_after_seven(int level, string days, int opens, bool asks)
    {
        using var rig = new HomeRig(seed: p =>
        {
            p.Unlocklevel = level;
            var d = days.Split(',');
            (p.DailySign.Day_one, p.DailySign.Day_two, p.DailySign.Day_three, p.DailySign.Day_four, p.DailySign.Day_five, p.DailySign.Day_six, p.DailySign.Day_seven) =
                (d[0], d[1], d[2], d[3], d[4], d[5], d[6]);
        });
        var home = rig.Home;
        using var log = new LogCapture();
        // The rig has no server here, so the login is announced by hand; the home picks the flag
        // up in its next frames.
        Profile.Protocal.State.IsLogin = true;
        rig.Wait(0.1f);
        // At level 9 the home does not even ask for the date. The date is then filled in by the
        // test, as a reply would do, and the frames after that decide whether the sign-in opens.
        Assert.Equal(asks, home.Is_gettime);
        (home.dt, home.gettime) = (new DateTime(2024, 1, 1), true);
        rig.Wait(0.1f);
        Assert.Equal(opens >= 0, home.SignInObj!.ActiveSelf);
        if (opens >= 0) Assert.True(home.SevenDays[opens]!.Transform.Find("huxiguan_sign")!.GameObject.ActiveSelf);
        // Only the full week that ended yesterday meets both conditions: starting a new week must
        // wipe the old days, the seventh included.
        if (opens == 0 && days.EndsWith("31", StringComparison.Ordinal)) Assert.Equal("0", rig.Player.DailySign.Day_seven);
        // Above level 9 the check uses the login up, which is what limits it to once a login;
        // below that the flag stays set.
        Assert.Equal(level <= 9, Profile.Protocal.State.IsLogin);
        Profile.Protocal.State.IsLogin = false;
    }

    /// <summary>
    /// The second row meets all three conditions: level 6, second login and permission 1. Each
    /// other row breaks just one of them, so a failing row names the condition that went wrong.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 1, false)]
    [InlineData(6, 2, 1, true)]
    [InlineData(6, 1, 1, false)]
    [InlineData(6, 2, 0, false)]
    public void The_points_store_opens_by_itself_once_a_visit_from_level_6_on_the_second_login_of_the_day(int level, int logins, int may, bool opens)
    {
        using var rig = new HomeRig(seed: p => p.Unlocklevel = level);
        using var server = new GameServer();
        // The rig was built without a server and never logged in, so a token from this server is
        // put into the secret store by hand.
        rig.World.SecretStore.Set(Profile.Protocal.TokenKey, server.IssueToken("store"));
        Prefs.SetInt("DENGLU_COUNT", logins);
        Prefs.SetInt("JiFenTanChu", may);
        Profile.Protocal.State.Is_jifen = true;
        try
        {
            rig.Wait(0.5f);
            // The request and its reply need frames to pass through; the half second after it
            // gives a second, unwanted opening time to show up.
            server.RunUntilQuiet(rig.Host);
            rig.Wait(0.5f);
            // The test's event id is unknown to the server: its error clears the pending opening, and no second one follows.
            Assert.Equal(opens ? 1 : 0, server.At("/game/activity_points_mall").Count(e => e.Datatype == "s"));
            Assert.Equal(opens, rig.Home.pointsStoreAsked);
        }
        finally
        {
            // Reset even when an assertion fails, or the next home would find a points store
            // opening pending.
            Profile.Protocal.State.Is_jifen = false;
        }
    }

    [Fact]
    public void The_surprise_gold_waits_for_the_tutorial_then_shows_and_pays_once()
    {
        using var rig = new HomeRig(seed: p => (p.Unlocklevel, p.soap) = (3, 100));
        var home = rig.Home;
        // A running tutorial has to hold the gold back: after 0.2 s the player still has the
        // seeded 100.
        MainGuideCtrl._guide!.is_start = true;
        home.jingXiReward = 500;
        rig.Wait(0.2f);
        Assert.Equal(100, rig.Player.soap);
        MainGuideCtrl._guide.is_start = false;
        rig.Wait(0.1f);
        // 100 + 500 = 600, and the pending amount goes to 0 in the same step, which is what keeps
        // later frames from paying it again.
        Assert.Equal((600, 0), (rig.Player.soap, home.jingXiReward));
        Assert.True(home.getProp!.ActiveSelf);
        home.CloseGetProp();
        // Two seconds of frames after the popup closes would reveal a second payment.
        rig.Wait(2f);
        Assert.Equal(600, rig.Player.soap);
    }

    [Fact]
    public void The_sprite_lists_hold_28_pieces_13_cells_and_12_reward_items_from_their_atlases()
    {
        using var rig = new HomeRig(seed: p => p.Unlocklevel = 3);
        var home = rig.Home;
        Assert.Equal((28, 13, 12), (home.JewelSprite.Count, home.CellSprite.Count, home.propsp.Length));
        Assert.All(home.JewelSprite.Concat(home.CellSprite).Concat(home.propsp), s => Assert.NotNull(s));
        // Counts alone would pass with the order mixed up, so one fixed position in each list is
        // checked by name; other code finds these sprites by index.
        Assert.Equal(("Jam", "cell_gray", "Group 14498 copy"), (home.JewelSprite[26]!.Name, home.CellSprite[0]!.Name, home.propsp[11]!.Name));
        Assert.Equal((9, 10, 19, 30, 13, 20, 50), (MainSceneCtrl.signlevel, MainSceneCtrl.huanzhuanglevel, MainSceneCtrl.zhanqiansuijilevel,
            MainSceneCtrl.bubblelevel, MainSceneCtrl.choujianglevel, MainSceneCtrl.jieDuanTiaoZhaunlevel, MainSceneCtrl.actRoomlevel));
        Assert.Equal((-1, 1, -1), (home.SelectLevel, home.normolFurnitureSkinId, home.jieSuoFurnitureSkinType));
    }
}
