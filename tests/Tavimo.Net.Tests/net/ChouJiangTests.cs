/*
 * Tests the lottery wheel by giving its reply handlers built replies while recording screens stand
 * in for the game's, and in the last test by spinning against the development server. The handlers
 * fill the ChouJiangActivity held by the Hub, so a handler test puts one there first, and they
 * redraw the home's button and panel where a home is installed. A spin's prize goes to the home if
 * there is one and is otherwise granted by the reply, so that it is paid once.
 */
extern alias DevServer;
using Tavimo.Engine;
using Tavimo.Profile;
using Tavimo.Tests.core;
using static Tavimo.Tests.net.EventReplies;

namespace Tavimo.Tests.net;

/// <summary>The lottery wheel: its prize slots and draws in order, the spin granted once by the home or without it, the start button, and the server's spins.</summary>
[Collection("game")]
public class ChouJiangTests
{
    [Fact]
    public void Prize_slots_follow_their_sort_and_draws_list_the_newest_first()
    {
        using var w = new SaveWorld();
        var home = new RecordingScreens();
        SceneScreens.Install(home: home);
        var wheel = DataBaseLoad.Hub._chouJiangActivity = new ChouJiangActivity();
        // The rows arrive as 3, 1, 2, so neither their own order nor its reverse would give a, b,
        // c.
        Protocal.OnGetActivityChouJiangInfo(Reply(0, ("Data", Rows([("sort", 3L), ("prop_data", "c")], [("sort", 1L), ("prop_data", "a")], [("sort", 2L), ("prop_data", "b")]))));
        Assert.Equal(["a", "b", "c"], wheel.jiangliList);
        // The ids and dates rise together, so the expected order 9, 8, 7 holds whether the code
        // sorts by one or the other.
        Protocal.OnGetActivityChouJiangData(Reply(0, ("Data", Rows(
            [("id", 7L), ("reward", "r7"), ("key", "k7"), ("create_dt", "2024-05-01 10:00:00")],
            [("id", 9L), ("reward", "r9"), ("key", "k9"), ("create_dt", "2024-05-03 10:00:00")],
            [("id", 8L), ("reward", "r8"), ("key", "k8"), ("create_dt", "2024-05-02 10:00:00")]))));
        Assert.Equal(["r9 k9 3", "r8 k8 2", "r7 k7 1"], wheel.dataList.Select(d => $"{d.reward} {d.key} {d.dateTime.Day}"));
        Assert.Equal(["ShowchouJiangIcon", "GetChouJiangOldDataInfo"], home.Calls);
    }

    /// <summary>
    /// No spins left shows "done", a positive number shows "doing", and -1 hides both.
    /// </summary>
    [Theory]
    [InlineData(0L, true, false)]
    [InlineData(2L, false, true)]
    [InlineData(-1L, false, false)]
    public void The_spins_left_set_the_start_button(long unused, bool done, bool doing)
    {
        using var w = new SaveWorld();
        var home = new RecordingScreens();
        SceneScreens.Install(home: home);
        DataBaseLoad.Hub._chouJiangActivity = new ChouJiangActivity();
        Protocal.OnWeiXinActivityChouJiang(Reply(0, ("unused", unused)));
        Assert.Equal((done, doing), (home.Shows(home.zhuanPan, "start/done"), home.Shows(home.zhuanPan, "start/doing")));
        // The number is written even when it is -1 and both button states are hidden.
        Assert.Equal(SaveFormat.Num((int)unused), home.zhuanPan.Transform.Find("start/count")!.GameObject.GetComponent<Tavimo.Engine.UI.Text>()!.Content);

        // This reply only stores the new count. In the first row the button still shows "done"
        // although 5 spins are now left.
        Protocal.OnPassLevelActivityChouJiang(Reply(0, ("unused", 5L)));
        Assert.Equal((5, done), (DataBaseLoad.Hub._chouJiangActivity.count, home.Shows(home.zhuanPan, "start/done")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_spin_is_granted_once_by_the_home_or_without_it_and_the_wheel_turns(bool withHome)
    {
        using var w = new SaveWorld();
        var home = new RecordingScreens();
        // Without the home a map is installed, so the reply has to grant the prize because the
        // home is missing and not because there is no screen at all.
        SceneScreens.Install(home: withHome ? home : null, map: withHome ? null : new RecordingScreens());
        DataBaseLoad.Hub._chouJiangActivity = new ChouJiangActivity();
        int gold = DataBaseLoad.Hub.player.soap;
        Protocal.OnClickActivityChouJiang(Reply(0, ("unused", 0L), ("reward", "1001_100")));
        // "1001_100" is worth 100 soap. With the home the amount stays the same, since the
        // recorder notes incprop without paying; a change here would mean a double grant in the
        // game.
        Assert.Equal(gold + (withHome ? 0 : 100), DataBaseLoad.Hub.player.soap);
        Assert.Equal(withHome ? ["incprop 1001_100"] : [], home.Calls);
        Assert.Equal((withHome, withHome), (home.Shows(home.chouJiangPanel, "Pause_UI"), home.Shows(home.zhuanPan, "start/done")));
        Assert.Equal(("1001_100", 0), (DataBaseLoad.Hub._chouJiangActivity.reward, DataBaseLoad.Hub._chouJiangActivity.count));
    }

    [Fact]
    public void The_server_counts_the_spins_and_lists_its_draws()
    {
        using var w = new ProfileWorld();
        w.Save.SecretStore.Set(Protocal.TokenKey, w.Server.IssueToken("wheel"));
        w.Login();
        Protocal.GetActivityChouJiang(new ActivityObj { id = 119, ActivityType = 19, is_begin = true });
        // The pattern is false while the activity is still null, so the wait covers both its
        // creation and its eight prizes.
        w.Server.RunUntil(w.Host, () => DataBaseLoad.Hub._chouJiangActivity is { jiangliList.Count: 8 });
        // The login's own requests settle first: the home's event fetches also go to "activityRunner".
        w.Server.RunUntilQuiet(w.Host);
        var wheel = DataBaseLoad.Hub._chouJiangActivity!;
        Assert.Equal((2, 119, "1001_100", "1018_30"), (wheel.count, wheel.activityid, wheel.jiangliList[0], wheel.jiangliList[^1]));

        int gold = w.Local.soap;
        // Other requests share this command, so only those with datatype 1 count as spins. The
        // list is built anew at each call.
        List<string?> Spins() => [.. w.At("activityRunner").Where(e => e.Fields.Any(f => f.Key == "datatype" && f.Value == "1")).Select(e => e.Error)];
        // Three spins are tried with two available. Each waits for its own journal entry before
        // the next is sent, and the third is refused with 99.
        for (int i = 0; i < 3; i++)
        {
            int n = Spins().Count;
            Protocal.ClickActivityChouJiang(119);
            w.Server.RunUntil(w.Host, () => Spins().Count > n);
        }
        w.Server.RunUntilQuiet(w.Host);
        // Only one of the two prizes, 1001_100, is soap; the other prize and the refused spin
        // leave it alone.
        Assert.Equal(gold + 100, w.Local.soap);
        Assert.Equal(["0", "0", "99"], Spins());
        Protocal.GetActivityChouJiangData(119);
        // The variable was read before the spins, so the draws have to be filled into that same
        // object for the wait to end.
        w.Server.RunUntil(w.Host, () => wheel.dataList.Count == 2);
        Assert.Equal(["1001_100", "1003_1"], wheel.dataList.Select(d => d.reward));
    }
}
