/*
 * Checks the static hub behind DataBaseLoad: its initial state, what a full Reset replaces and
 * what a new loader clears, along with several small helpers of the same class. The hub tests open
 * a SaveWorld, write through DataBaseLoad.Hub and read that static again, so references taken
 * before a call can be compared with those after it. Reset swaps the hub object itself, while
 * Create keeps the hub and swaps its loader, its bundles and its download progress. The mission
 * test uses a ProfileWorld instead, because its change must also be seen arriving at the server.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Tests.core;

namespace Tavimo.Tests.startup;

/// <summary>
/// xUnit runs the classes of one collection one after another. These tests rely on that, since they
/// write statics such as DataBaseLoad.Hub and DataLoader.enableclick.
/// </summary>
[Collection("game")]
public class HubStateTests
{
    [Fact]
    public void A_fresh_hub_holds_the_initial_values_and_Reset_brings_back_every_group()
    {
        using var w = new SaveWorld();
        var hub = DataBaseLoad.Hub;
        // Each member written here gets a value that differs from the one asserted after Reset, so
        // a group that Reset left alone would fail its check.
        hub.Islogin = hub.IsNet = true;
        hub.Download.jindu = 100;
        hub.Download.is_Map = true;
        hub.MyRoomData.Add(new RoomConfig());
        hub.mapAB = new MemoryBundle("map");
        hub._barinfo.Level = 4;
        hub._huiGuiActivity = new HuiGuiActivity();
        hub.ActMonthCard = new ActivityObj();
        hub.IsGGtili = true;
        hub.iClientId = "c-1";
        hub.boySuits.Add(3);
        hub.player.soap = 99;
        hub.Language = 2;
        hub.ScreenCanvasSize = new Vector2(1, 2);

        DataBaseLoad.Reset();

        // The hub has to be read again here: the local still points at the old object, whose
        // values Reset need not touch.
        var fresh = DataBaseLoad.Hub;
        Assert.NotSame(hub, fresh);
        Assert.False(fresh.Islogin || fresh.IsNet || fresh.IsGGtili || fresh.Download.is_Map);
        Assert.Equal((0, 0), (fresh.Download.jindu, fresh.Download.num));
        Assert.Empty(fresh.MyRoomData);
        Assert.Empty(fresh.boySuits);
        Assert.Null(fresh.mapAB);
        Assert.Equal("", fresh.iClientId);
        Assert.Equal(0, fresh.player.soap);
        Assert.Equal(Vector2.Zero, fresh.ScreenCanvasSize);
        // The first three differ from their types' defaults (1, -1 and true), so a hub that was
        // merely zeroed would fail here.
        Assert.Equal((1, -1, true, DataBaseLoad.DataFG.FWQFGBD), (fresh.Language, fresh.IntoLevel, fresh.is_IosWeixinInstall, fresh.dataFG));
        Assert.Equal(0, fresh._barinfo.Level);
        Assert.NotNull(fresh._Paopaoinfo);
        Assert.NotNull(fresh._Heartbeatinfo);
        Assert.NotNull(fresh._Pintu);
        Assert.All(new object?[] { fresh._huiGuiActivity, fresh.ActMonthCard, fresh.ActWeekCard, fresh._Jiubareward, fresh._threeDaysActivity,
            fresh._chouJiangActivity, fresh._laXinActivity, fresh.ShouCaiObjlist, fresh._baninfo, fresh.Data }, Assert.Null);
        // The constructor alone registers the loader as Hub.Data, so the null check on fresh.Data
        // has to come before this line.
        var loader = new DataBaseLoad();
        Assert.Equal(270, loader.mappos.Length);
        Assert.All(loader.mappos, p => Assert.Equal(Vector2.Zero, p));
        Assert.Same(loader, DataBaseLoad.Hub.Data);
    }

    [Fact]
    public void Each_new_loader_resets_what_belongs_to_a_visit_and_keeps_the_rest()
    {
        using var w = new SaveWorld();
        var hub = DataBaseLoad.Hub;
        // A fresh hub has no _baninfo. The first loader must exist before the test can write
        // is_weixin below.
        var first = DataBaseLoad.Create();
        var bundles = new[] { "map", "jiubamaps", "configuration", "pintumaps", "juese" }.Select(n => new MemoryBundle(n)).ToArray();
        (hub.mapAB, hub.jiubamapAB, hub.configurationAB, hub.pintumapAB, hub.jueseAB) = (bundles[0], bundles[1], bundles[2], bundles[3], bundles[4]);
        // This bundle stays out of the array because it must survive the second Create, while the
        // five in the array must not.
        var atlases = hub.TujiAB = new MemoryBundle("tujipres");
        hub._baninfo!.is_weixin = 1;
        hub.IsNet = hub.Islogin = true;
        hub.Download.num = 5;
        hub.Download.jindu = 100;
        hub.Download.is_Configuration = true;
        hub.Download.MarkFailed("map");
        var oldProgress = hub.Download;
        hub.iClientId = "c-1";
        hub._huiGuiActivity = new HuiGuiActivity();
        hub.IsGuanggaoA = true;
        hub.ScreenCanvasSize = new Vector2(1920, 1080);

        var second = DataBaseLoad.Create();

        Assert.Same(hub, DataBaseLoad.Hub);
        Assert.Same(second, hub.Data);
        Assert.NotSame(first, second);
        Assert.Equal(0, hub._baninfo!.is_weixin);
        Assert.False(hub.IsNet);
        // Empty hub fields would not prove an unload, so the test asks the bundles themselves
        // through the references it kept.
        Assert.All(bundles, b => Assert.False(b.IsAlive()));
        Assert.All(new[] { hub.mapAB, hub.jiubamapAB, hub.configurationAB, hub.pintumapAB, hub.jueseAB }, Assert.Null);
        Assert.NotSame(oldProgress, hub.Download);
        // The failure mark for "map" goes with the old progress object, so a new visit does not
        // inherit it.
        Assert.Equal((0, 0, false, false), (hub.Download.num, hub.Download.jindu, hub.Download.is_Configuration, hub.Download.HasFailed("map")));
        // From here on come the survivors: the atlases, the login, the client id, the activity and
        // the screen size outlive a change of loader.
        Assert.True(atlases.IsAlive());
        Assert.True(hub.Islogin);
        Assert.Equal("c-1", hub.iClientId);
        Assert.NotNull(hub._huiGuiActivity);
        Assert.True(hub.IsGuanggaoA);
        Assert.Equal(new Vector2(1920, 1080), hub.ScreenCanvasSize);
    }

    [Fact]
    public void Every_visit_to_the_start_scene_creates_its_loader_before_the_store_step()
    {
        using var w = new SaveWorld();
        // The leftover 100 makes the reset visible: it can drop to 0 only if adding the component
        // created a new loader.
        DataBaseLoad.Hub.Download.jindu = 100;
        var startup = new GameObject("Data").AddComponent<StartupLoader>();
        Assert.Same(startup.Loader, DataBaseLoad.Hub.Data);
        Assert.Equal(0, DataBaseLoad.Hub.Download.jindu);
        Assert.NotNull(DataBaseLoad.Hub._baninfo);
    }

    /// <summary>
    /// Keys match by exact case: "noserver" has a text while "Noserver" gives an empty string, as
    /// do the empty and the null key.
    /// </summary>
    [Theory]
    [InlineData("noserver", "正在离线进入游戏:")]
    [InlineData("cdk2", "该礼包已领取")]
    [InlineData("name", "七日\n奖励")]
    [InlineData("jrgq", "进入关卡")]
    [InlineData("Noserver", "")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void GetStr_gives_the_fixed_texts_and_nothing_else(string? key, string text) => Assert.Equal(text, DataBaseLoad.GetStr(key));

    [Theory]
    [InlineData("0", 0)]
    [InlineData("", 0)]
    [InlineData("86400000", 1)]
    public void getTime_counts_milliseconds_from_the_local_epoch(string text, int days)
    {
        // The expected value is the UTC epoch converted to the machine's zone, so the test holds
        // in any zone. 86400000 is 24 * 60 * 60 * 1000 milliseconds, exactly one day, and empty
        // text counts as zero.
        var epoch = TimeZoneInfo.ConvertTimeFromUtc(new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc), TimeZoneInfo.Local);
        Assert.Equal(epoch.AddDays(days), DataBaseLoad.getTime(text));
    }

    [Fact]
    public void getTime_of_text_that_is_no_number_raises_a_format_error() =>
        Assert.Throws<FormatException>(() => DataBaseLoad.getTime("12a"));

    private static HuiGuiMission Mission(int id, int type, int jindu, int count, int isGet = 0) =>
        new() { id = id, type = type, jindu = jindu, count = count, isGet = isGet };

    [Fact]
    public void A_returning_player_mission_update_changes_the_first_open_mission_of_its_type_only()
    {
        using var w = new net.ProfileWorld();
        var claimed = Mission(10, 5, 0, 3, isGet: 1);
        var full = Mission(13, 5, 3, 3);
        var first = Mission(11, 5, 2, 3);
        var second = Mission(12, 5, 0, 3);
        var other = Mission(14, 4, 0, 9);
        // The claimed, the full and the other-type mission stand ahead of first, so the update has
        // to pass over three entries, each for its own reason, before it reaches id 11.
        DataBaseLoad.Hub._huiGuiActivity = new HuiGuiActivity { returnMissionsList = [claimed, full, other, first, second] };

        // The 4 exceeds the target: first goes from 2 to its count of 3 and stops, and nothing
        // spills over into second, which stays at 0.
        DataBaseLoad.ChangeReturnMissionState(5, 4);

        Assert.Equal(3, first.jindu);
        Assert.Equal((0, 3, 0, 0), (claimed.jindu, full.jindu, second.jindu, other.jindu));
        // Neither a type without missions nor a missing activity may throw or send anything. The
        // single request asserted below covers both.
        DataBaseLoad.ChangeReturnMissionState(7, 1);
        DataBaseLoad.Hub._huiGuiActivity = null;
        DataBaseLoad.ChangeReturnMissionState(5, 1);
        w.Server.RunUntil(w.Host, () => w.At("actreturn").Count == 1);
        // The wait ends at the first request, so ten more frames give a stray second one time to
        // show up.
        w.Save.Game.Frame(10);
        var sent = Assert.Single(w.At("actreturn"));
        Assert.Equal("missionid=11 jindu=3", string.Join(" ", sent.Fields.Skip(2).Select(f => f.Key + "=" + f.Value)));
    }

    [Fact]
    public void StarPointMove_lets_taps_through_in_the_home()
    {
        // Set to true first, so the false below can only come from StarPointMove.
        DataLoader.enableclick = true;
        new DataBaseLoad().StarPointMove();
        Assert.False(DataLoader.enableclick);
    }
}
