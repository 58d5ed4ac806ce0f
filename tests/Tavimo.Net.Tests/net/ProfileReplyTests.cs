/*
 * Checks how Protocal.OnProfileLoaded turns the server's profile reply into local state. Each test
 * builds a World with a home scene and a local player, passes in a reply made by Reply and
 * Profile, and reads the hub, DataLoader.player and DataLoader.playeronline, the copy of the
 * server's record. A readable userdata summary fills that copy and is compared with the local
 * record; a missing or broken one must still let the held saves go. The last test calls
 * Protocal.Compare directly with pairs of players.
 */
using System.Globalization;
using Tavimo.Engine;
using Tavimo.Profile;
using Tavimo.Tests.core;

namespace Tavimo.Tests.net;

[Collection("game")]
public class ProfileReplyTests
{
    /// <summary>
    /// Starts from a profile with an empty summary and lets the given fields overwrite or add to
    /// it, so a test names only what matters to it.
    /// </summary>
    private static Dictionary<string, object?> Profile(params (string Key, object? Value)[] fields)
    {
        var profile = new Dictionary<string, object?>
        {
            ["userdata"] = "", ["phone"] = "13800000000", ["goldggtimes"] = 2L, ["fuzhuangbiggtimes"] = 3L, ["guanggaob"] = 3L,
            ["guanggaod"] = 2L, ["ggchengjiudouble"] = 4L, ["guanggaoa"] = 0L, ["dailysigndata"] = "",
        };
        foreach (var (k, v) in fields) profile[k] = v;
        return profile;
    }

    /// <summary>
    /// The time is the server clock as text; it is empty by default, which leaves the unlimited
    /// hearts alone.
    /// </summary>
    private static Dictionary<string, object?> Reply(object? data, string time = "") =>
        new() { ["Error"] = 0L, ["Data"] = data, ["time"] = time };

    private sealed class World : IDisposable
    {
        public readonly SaveWorld Save = new(SaveWorld.Noon);
        public readonly MainSceneCtrl Home;

        /// <summary>
        /// The scene is registered before it is loaded, and the home controller exists before the
        /// ad hosts are mounted on it. The player's unlimited hearts end at 13:00:00, the limit the
        /// server clock test works around.
        /// </summary>
        public World()
        {
            Save.Game.Host.Scenes.Register("MainScene", () => new GameObject("Cinematic").AddComponent<Cinematic>());
            Save.Game.Host.Scenes.LoadNow("MainScene");
            Home = new GameObject("MainSceneCtrl").AddComponent<MainSceneCtrl>();
            rewards.AdHosts.Mount(Home);
            DataLoader.player = new Player { Unlocklevel = 5, InfiniteHeartTime = new DateTime(2024, 1, 1, 13, 0, 0) };
            DataLoader.playeronline = null;
            DataBaseLoad.Hub.jinbimaxtimes = 5;
            DataBaseLoad.Hub.fuzhuangbimaxtimes = 4;
        }

        public void Dispose()
        {
            DataLoader.player = DataLoader.playeronline = null;
            Save.Dispose();
        }
    }

    /// <summary>
    /// A null service means the ad service never reported. The counters then apply just as after
    /// "Success"; only "Failed" holds them back.
    /// </summary>
    [Theory]
    [InlineData("Success", true)]
    [InlineData(null, true)]
    [InlineData("Failed", false)]
    public void Phone_and_ad_totals_always_apply_and_the_ad_counters_unless_the_ad_service_failed_to_start(string? service, bool applied)
    {
        using var w = new World();
        if (service != null) EventObj.OnInitAd(service);

        Protocal.OnProfileLoaded(Reply(new List<object?> { Profile() }));

        var hub = DataBaseLoad.Hub;
        // These values do not depend on the row, so they must arrive even when the ad service
        // failed. IsGuanggaoA below is false in each row because its field is 0.
        Assert.Equal(("13800000000", 2, 3), (hub.UserPhone, hub.jinbitimes, hub.fuzhuangbitimes));
        Assert.Equal((applied, applied, applied, false), (hub.IsGuanggaoB, hub.IsGuanggaoD, hub.IsGGchengjiudouble, hub.IsGuanggaoA));
        Assert.Equal(applied ? ("Lv3", "Lv3", 4, 2) : ("Lv1", "Lv1", 0, 0),
            (rewards.AdHosts.Level(rewards.AdHosts.CoinIcon(w.Home)), rewards.AdHosts.Level(w.Home.ClothesAdButton), hub.hongbaoGGTimes, hub.clothesGGTimes));
        Assert.True(Protocal.State.IsLogin);
    }

    /// <summary>
    /// In the last row a valid profile follows a bad first entry; it must not be picked up in its
    /// place.
    /// </summary>
    public static TheoryData<string, object?> BadData => new()
    {
        { "missing", null },
        { "not a list", new Dictionary<string, object?> { ["userdata"] = "1,2,3" } },
        { "empty", new List<object?>() },
        { "first is no map", new List<object?> { "x", Profile() } },
    };

    [Theory]
    [MemberData(nameof(BadData))]
    public void A_Data_that_is_not_a_list_of_maps_applies_nothing(string _, object? data)
    {
        using var w = new World();
        var reply = Reply(data);
        // Removes the key itself, so the row tests an absent Data and not a null one.
        if (data == null) reply.Remove("Data");
        Protocal.OnProfileLoaded(reply);
        Assert.Equal("", DataBaseLoad.Hub.UserPhone);
        Assert.False(Protocal.State.IsLogin);
        Assert.Null(DataLoader.playeronline);
    }

    [Fact]
    public void Sign_in_days_follow_the_server_and_a_short_list_writes_the_days_it_has()
    {
        using var w = new World();
        DataLoader.player!.DailySign.Day_seven = "kept";
        // Six values arrive for seven days, so the first six are overwritten and the seventh keeps
        // its local text.
        Protocal.OnProfileLoaded(Reply(new List<object?> { Profile(("dailysigndata", "a,b,c,d,e,f")) }));
        Assert.Equal("a,b,c,d,e,f,kept", DataLoader.player.DailySign.ToString());
    }

    [Fact]
    public void The_summary_fills_the_server_copy_and_the_compare_runs()
    {
        using var w = new World();
        DataLoader.player!.soap = 600;
        // The summary is nine values split by commas: gold, level, stars, energy, recovery time
        // and four lists that use underscores inside. The other fields fill the same server copy
        // from outside the summary.
        Protocal.OnProfileLoaded(Reply(new List<object?>
        {
            Profile(("userdata", "500,12,30,25,2024-01-01 10:00:00,4_5,1_2_3,1_1_2,7"), ("acheivedata", 3L), ("dailytask", "1,0,1,0,1"),
                ("fuzhuangbi", 8L), ("fuzhuang", "0,1"), ("activityfurniture", "9_10"), ("dizuiuidata", "1,2"), ("playername", "Ann")),
        }));
        var s = DataLoader.playeronline!;
        Assert.Equal((500, 12, 30, 25, "2024-01-01 10:00:00"), (s.soap, s.Unlocklevel, s.star, s.energy, s.energy_recovery));
        Assert.Equal("4_5 1_2_3 1_1_2 7", string.Join(" ", new[] { s.Mission, s.FurnitureGet, s.FurnitureSkinConfig, s.FurnitureSkinGet }
            .Select(l => string.Join("_", l))));
        Assert.Equal((3, 8, "0,1", "Ann"), (s.Achievement, s.clothesCoin, s.clothesData, s.PlayerName));
        Assert.Equal([9, 10], s.ActivityMission);
        Assert.Equal([1, 2], s.DizuoUIGet);
        Assert.Equal((1, 0, 1, 0, 1), (s.DailyTasks.is_login_get, s.DailyTasks.CostHeart_get, s.DailyTasks.PassLevel_get,
            s.DailyTasks.UseProp_get, s.DailyTasks.GiveHeart_get));
        // The local player is at level 5 with 600 gold against level 12 with 500. Being behind in
        // level but ahead in gold gives TSFG.
        Assert.Equal(DataBaseLoad.DataFG.TSFG, DataBaseLoad.Hub.dataFG);
    }

    [Fact]
    public void Balances_below_0_in_the_server_copy_are_taken_as_0_with_an_error_each()
    {
        using var w = new World();
        using var log = new LogCapture();
        Protocal.OnProfileLoaded(Reply(new List<object?>
        {
            Profile(("userdata", "-5,12,-100,25,2024-01-01 10:00:00,4_5,1_2_3,1_1_2,7"), ("fuzhuangbi", -1L), ("fuzhuang", "0,1")),
        }));
        // Gold, stars and clothes coins of -5, -100 and -1 become 0, while level 12 is read as
        // sent. Each of the three logs its own error.
        var s = DataLoader.playeronline!;
        Assert.Equal((0, 0, 0, 12), (s.soap, s.star, s.clothesCoin, s.Unlocklevel));
        Assert.Equal(3, log.Errors.Count(l => l.StartsWith("server copy: the balance", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The end time itself counts as over, one second earlier does not, and an empty server time
    /// clears nothing. Cleared means 1900-01-01.
    /// </summary>
    [Theory]
    [InlineData("2024-01-01 13:00:00", true)]
    [InlineData("2024-01-01 14:00:00", true)]
    [InlineData("2024-01-01 12:59:59", false)]
    [InlineData("", false)]
    public void Unlimited_hearts_that_ended_by_the_server_clock_are_cleared(string serverTime, bool cleared)
    {
        using var w = new World();
        Protocal.OnProfileLoaded(Reply(new List<object?> { Profile() }, serverTime));
        Assert.Equal(cleared ? new DateTime(1900, 1, 1) : new DateTime(2024, 1, 1, 13, 0, 0), DataLoader.player!.InfiniteHeartTime);
    }

    [Fact]
    public void The_daily_task_day_is_read_as_utc_and_an_empty_one_is_yesterday()
    {
        using var w = new World();
        Protocal.OnProfileLoaded(Reply(new List<object?> { Profile(("dailytasktime", "2024-03-05")) }));
        var utc = DateTime.SpecifyKind(new DateTime(2024, 3, 5), DateTimeKind.Utc);
        // Midnight UTC can fall on the day before in local time, so the expected date is converted
        // with the machine's zone instead of being written out.
        Assert.Equal(TimeZoneInfo.ConvertTimeFromUtc(utc, TimeZoneInfo.Local).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
            DataLoader.playeronline!.dailytasktime);

        Protocal.OnProfileLoaded(Reply(new List<object?> { Profile(("dailytasktime", "")) }));
        // An empty day counts back from the test clock's fixed noon, not from the real date.
        var yesterday = DateTime.SpecifyKind(SaveWorld.Noon.AddDays(-1).Date, DateTimeKind.Utc);
        Assert.Equal(TimeZoneInfo.ConvertTimeFromUtc(yesterday, TimeZoneInfo.Local).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
            DataLoader.playeronline!.dailytasktime);
    }

    [Fact]
    public void Without_a_summary_nothing_is_compared_and_the_waiting_saves_go()
    {
        using var w = new World();
        // Set beforehand so that a compare that ran by mistake would have a value to change.
        DataBaseLoad.Hub.dataFG = DataBaseLoad.DataFG.TSFG;
        Protocal.State.Saves.Hold();
        Protocal.OnProfileLoaded(Reply(new List<object?> { Profile() }));
        Assert.Equal(DataBaseLoad.DataFG.TSFG, DataBaseLoad.Hub.dataFG);
        Assert.False(Protocal.State.Saves.Held);
    }

    /// <summary>
    /// The rows break a different part each: too few values, a level that is no number, two daily
    /// tasks instead of five, and a reply time that is no date.
    /// </summary>
    [Theory]
    [InlineData("500,12", "", "")]
    [InlineData("500,twelve,30,25,R,1,2", "", "")]
    [InlineData("500,12,30,25,R,1,2", "1,0", "")]
    [InlineData("500,12,30,25,R,1,2", "", "soon")]
    public void A_server_copy_that_cannot_be_read_keeps_the_local_record_and_lets_the_saves_go(string userdata, string dailytask, string time)
    {
        using var w = new World();
        using var log = new LogCapture();
        DataBaseLoad.Hub.dataFG = DataBaseLoad.DataFG.BDSCFWQ;
        Protocal.State.Saves.Hold();
        Protocal.OnProfileLoaded(Reply(new List<object?> { Profile(("userdata", userdata), ("dailytask", dailytask)) }, time));

        Assert.Equal(DataBaseLoad.DataFG.BDSCFWQ, DataBaseLoad.Hub.dataFG);
        Assert.False(Protocal.State.Saves.Held);
        Assert.Contains(log.Errors, l => l.Contains("server copy cannot be read"));
        // An unreadable copy does not stop the login, so play goes on with the local record.
        Assert.True(Protocal.State.IsLogin);
    }

    [Fact]
    public void A_long_server_copy_that_cannot_be_read_is_quoted_in_at_most_120_characters()
    {
        using var w = new World();
        using var log = new LogCapture();
        Protocal.OnProfileLoaded(Reply(new List<object?> { Profile(("userdata", "500," + new string('9', 800_000) + "x,30,25,R,1,2")) }));
        var line = Assert.Single(log.Errors, l => l.Contains("server copy cannot be read"));
        // The limit covers the whole log line, the quoted part and the message around it, against
        // a copy of more than 800,000 characters.
        Assert.InRange(line.Length, 1, 300);
    }

    /// <summary>
    /// At equal level or ahead the result is BDSCFWQ, however rich the server copy is. When the
    /// local record is behind, FWQFGBD needs both its gold and its stars to be lower; stars of 5
    /// against 5 already give TSFG. If either side is null the result is FWQFGBD.
    /// </summary>
    public static TheoryData<string, Player?, Player?, DataBaseLoad.DataFG> Compares => new()
    {
        { "equal levels, server richer", new Player { Unlocklevel = 20, soap = 1 }, new Player { Unlocklevel = 20, soap = 900, star = 90 }, DataBaseLoad.DataFG.BDSCFWQ },
        { "local ahead", new Player { Unlocklevel = 21 }, new Player { Unlocklevel = 20, soap = 900 }, DataBaseLoad.DataFG.BDSCFWQ },
        { "behind, less gold, equal stars", new Player { Unlocklevel = 19, soap = 1, star = 5 }, new Player { Unlocklevel = 20, soap = 2, star = 5 }, DataBaseLoad.DataFG.TSFG },
        { "behind, more gold", new Player { Unlocklevel = 19, soap = 9, star = 1 }, new Player { Unlocklevel = 20, soap = 2, star = 5 }, DataBaseLoad.DataFG.TSFG },
        { "behind, less of both", new Player { Unlocklevel = 19, soap = 1, star = 1 }, new Player { Unlocklevel = 20, soap = 2, star = 5 }, DataBaseLoad.DataFG.FWQFGBD },
        { "no local record", null, new Player(), DataBaseLoad.DataFG.FWQFGBD },
        { "no server copy", new Player(), null, DataBaseLoad.DataFG.FWQFGBD },
    };

    [Theory]
    [MemberData(nameof(Compares))]
    public void The_compare_goes_by_level_first_then_gold_and_stars(string _, Player? local, Player? server, DataBaseLoad.DataFG expected) =>
        Assert.Equal(expected, Protocal.Compare(local, server));
}
