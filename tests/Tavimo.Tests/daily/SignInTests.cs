/*
 * Checks the seven-day sign-in panel of the map from the offer of a day to its claim. World fills
 * the static reward tables before the map is used, SignInOpen then paints the seven tiles, and the
 * helpers read back which look a tile shows and its texts. OfferedSignDay decides from the saved
 * day texts which count an opening gets, and zheshiyige dates and grants a day. The tables are
 * shared by the process, so a test that builds a world ends with Reset.
 */
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Tests.map;

namespace Tavimo.Tests.daily;

/// <summary>The map's seven-day sign-in: the tiles an opening shows, the seventh tile's cells, the run's next day and the confirmed claim.</summary>
[Collection("game")]
public class SignInTests
{
    /// <summary>Days 1 to 6 one gold item each (10 × day); day 7 row 7 as given.</summary>
    private static MapWorld World(string day7 = "500_0_0_0_0_0_0_0_0_0_3_1", string timed = "0,0,0,0,0,0,0,1_90")
    {
        // The tables are filled in the callback passed as before. Each day d points to reward row
        // 100 + d, so day 3 leads to row 103 with 30 gold, and row 107 comes from the day7 text.
        return new MapWorld(new Player { Unlocklevel = 12, energy = 25, energy_limit = 25, soap = 500 }, before: () =>
        {
            DataLoader.MySevenSignInfo = Enumerable.Range(1, 7).Select(d => new SevenSign { Name = "d" + d, AwardId = 100 + d }).ToList();
            DataLoader.MyRewardData = Enumerable.Range(1, 6).Select(d => new RewardConfig { id = 100 + d, Reward = [10 * d] })
                .Append(new RewardConfig { id = 107, Reward = day7.Split('_').Select(int.Parse).ToList() }).ToList();
            DataBaseLoad.Hub.MyTimeLimitedRewardData = [Timed(timed)];
        });
    }

    /// <summary>
    /// Reads one entry per position: "0" becomes null, and "1_90" becomes a count of 1 with a time
    /// of 90. The row's id 1 is what the last number of the default day7 text refers to.
    /// </summary>
    private static TimeLimitedRewardConfig Timed(string positions) => new()
    {
        id = 1,
        Reward = positions.Split(',').Select(p => p == "0" ? null : new TimeLimitedReward { Count = int.Parse(p.Split('_')[0]), Time = int.Parse(p.Split('_')[1]) }).ToList(),
    };

    /// <summary>
    /// Swaps in new empty tables, so a later test does not see this one's rewards.
    /// </summary>
    private static void Reset() => (DataLoader.MySevenSignInfo, DataLoader.MyRewardData, DataBaseLoad.Hub.MyTimeLimitedRewardData) = (new(), new(), new());

    /// <summary>
    /// Single throws when a tile shows no look or more than one, so reading a state also checks
    /// that exactly one is active.
    /// </summary>
    private static string State(CameraMovement map, int day) =>
        SignInView.States.Single(s => map.SevenDays[day - 1]!.Transform.Find(s)!.GameObject.ActiveSelf);

    private static string Text(Transform at, string path) => at.Find(path)!.GameObject.GetComponent<Text>()!.Content;

    /// <summary>
    /// The argument is the number of days already claimed, so today is one more: 3 gives three
    /// tiles Signed, the fourth Sign and the rest Nor. At 6 the seventh tile is today's and its
    /// reward is row 107.
    /// </summary>
    [Theory]
    [InlineData(0, "Sign Nor Nor Nor Nor Nor Nor", 1)]
    [InlineData(3, "Signed Signed Signed Sign Nor Nor Nor", 4)]
    [InlineData(6, "Signed Signed Signed Signed Signed Signed Sign", 7)]
    public void An_opening_shows_the_claimed_days_today_and_the_later_days(int signDay, string states, int today)
    {
        using var world = World();
        var map = world.Map;
        map.SignInOpen(signDay);
        Assert.Equal(states, string.Join(" ", Enumerable.Range(1, 7).Select(d => State(map, d))));
        Assert.Equal((today, today == 7 ? 107 : 100 + today, 1), (map.today, map.ward!.id, Prefs.GetInt("DENGLU_COUNT", -1)));
        Assert.True(map.SignInObj!.ActiveSelf);
        // Tiles 1 to 6 carry their one item in every look.
        foreach (var state in SignInView.States) Assert.Equal("20", Text(map.SevenDays[1]!.Transform, state + "/num/num"));
        // A second opening in the same visit only writes the key.
        Prefs.SetInt("DENGLU_COUNT", 5);
        // The 0 would make day 1 today's if the panel were painted again. The tiles and today must
        // stay as they were, and only the key goes from 5 back to 1.
        map.SignInOpen(0);
        Assert.Equal((states, 1, today), (string.Join(" ", Enumerable.Range(1, 7).Select(d => State(map, d))), Prefs.GetInt("DENGLU_COUNT", -1), map.today));
        Reset();
    }

    /// <summary>
    /// Position 11 of the day's row brings in the time-limited row, so the row that ends at
    /// position 10 shows no timed cell. The entry at position 7 shows its duration under Infinite,
    /// with 90 as "1.5小时" and 30 as "30分钟"; the one at position 1 shows its count 2 under
    /// TimeLimit.
    /// </summary>
    [Theory]
    // the seventh day's row, its time-limited row → cells shown, their texts, the markers of the last
    [InlineData("500", "0,0,0,0,0,0,0,1_90", "500", "")]
    [InlineData("500_0_0_0_0_0_0_0_0_0_3", "0,0,0,0,0,0,0,1_90", "500 3", "")]
    [InlineData("500_0_0_0_0_0_0_0_0_0_3_1", "0,0,0,0,0,0,0,1_90", "500 3 1.5小时", "Infinite")]
    [InlineData("500_0_0_0_0_0_0_0_0_0_3_1", "0,0,0,0,0,0,0,1_30", "500 3 30分钟", "Infinite")]
    [InlineData("0_0_0_0_0_0_0_0_5_0_0_1", "0,2_60,0,0,0,0,0,0", "5 2", "TimeLimit")]
    public void The_seventh_tile_shows_up_to_three_cells_and_unlimited_hearts_by_their_duration(string day7, string timed, string texts, string marker)
    {
        using var world = World(day7, timed);
        var map = world.Map;
        map.SignInOpen(6);
        Assert.Equal(texts.Split(' ').Length, map.Day7Prop);
        foreach (var state in SignInView.States)
        {
            // The grid exists once in each look of the tile, so the cells are checked in all of
            // them, whichever is visible.
            var grid = map.SevenDays[6]!.Transform.Find(state + "/Grid")!;
            var shown = Enumerable.Range(0, grid.ChildCount).Select(grid.GetChild).Where(c => c.GameObject.ActiveSelf).ToList();
            Assert.Equal(texts, string.Join(" ", shown.Select(c => Text(c, "num/num"))));
            var last = shown[^1];
            // Only the last shown cell can carry the marker in these rows. An empty result means
            // neither is active.
            Assert.Equal(marker, string.Join("", new[] { "TimeLimit", "Infinite" }.Where(m => last.Find(m)!.GameObject.ActiveSelf)));
        }
        Reset();
    }

    /// <summary>
    /// The last text that is not "0" is the last claim, and its place is the count offered: two
    /// dates give 2 once the server date is later. A claim on the server date itself gives null.
    /// Both date forms are read, and a text that is no date counts as an earlier claim. After a
    /// seventh claim from an earlier date the run starts over: 0 is offered and the texts are
    /// cleared.
    /// </summary>
    [Theory]
    // the seven texts, the server date → the day count offered (null: none), the texts after
    [InlineData("0,0,0,0,0,0,0", "2026-05-01", 0, "0,0,0,0,0,0,0")]
    [InlineData("2026-04-29,0,0,0,0,0,0", "2026-05-01", 1, null)]
    [InlineData("2026-04-29,2026-05-01,0,0,0,0,0", "2026-05-01", null, null)]
    [InlineData("4/29/2026,4/30/2026,0,0,0,0,0", "2026-05-01", 2, null)]
    [InlineData("not a date,0,0,0,0,0,0", "2026-05-01", 1, null)]
    [InlineData("1,2,3,4,5,6,2026-04-30", "2026-05-01", 0, "0,0,0,0,0,0,0")]
    [InlineData("1,2,3,4,5,6,2026-05-01", "2026-05-01", null, null)]
    public void The_run_offers_the_next_day_once_the_server_date_is_past_the_last_claim(string texts, string date, int? offered, string? after)
    {
        var t = texts.Split(',');
        var s = new DailySign { Day_one = t[0], Day_two = t[1], Day_three = t[2], Day_four = t[3], Day_five = t[4], Day_six = t[5], Day_seven = t[6] };
        Assert.Equal(offered, CameraMovement.OfferedSignDay(s, DateTime.Parse(date, System.Globalization.CultureInfo.InvariantCulture)));
        // The call may change the object it is given, so its texts are compared afterwards; a null
        // in the row means they must be unchanged.
        Assert.Equal(after ?? texts, s.ToString());
    }

    [Fact]
    public void A_confirmed_claim_dates_the_day_in_the_invariant_form_shows_it_claimed_and_grants_the_row_once()
    {
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        // German settings would write dates as 03.05.2026. Running under them shows that the saved
        // text does not follow the machine's culture.
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try
        {
            using var world = World();
            var map = world.Map;
            map.dt = new DateTime(2026, 5, 3);
            (world.Player.DailySign.Day_one, world.Player.DailySign.Day_two) = ("2026-05-01", "5/2/2026");
            map.SignInOpen(2);
            // Claims day 3, worth 30 gold, so 500 becomes 530. The frames run afterwards would
            // reveal a second payment by the reward window.
            map.zheshiyige(3);
            Assert.Equal(("2026-05-03", "Signed", 530), (world.Player.DailySign.Day_three, State(map, 3), world.Player.soap));
            Assert.True(map.getProp!.ActiveSelf);
            world.Run(30);
            Assert.Equal(530, world.Player.soap);
            // The date just saved must read back as today's claim, so nothing more is offered on
            // the same date.
            Assert.Null(CameraMovement.OfferedSignDay(world.Player.DailySign, new DateTime(2026, 5, 3)));
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = culture;
            Reset();
        }
    }

    /// <summary>
    /// The button is locked at the first press, so a second cannot start another claim while the
    /// panel is still up. The panel is open after 10 frames and closed after 30, and
    /// TanChuangCunZai turns false with it, which frees the next popup. The press alone writes no
    /// date: Day_one is still "0".
    /// </summary>
    [Fact]
    public void The_claim_closes_the_panel_and_lets_the_chain_go_on_after_a_third_of_a_second()
    {
        using var world = World();
        var map = world.Map;
        map.TanChuangCunZai = true;
        map.SignInOpen(0);
        map.SG!.GetComponent<Button>()!.OnClick.Invoke();
        Assert.False(map.SG.GetComponent<Button>()!.Interactable);
        world.Run(10);
        Assert.True(map.SignInObj!.ActiveSelf);
        world.Run(20);
        Assert.Equal((false, false), (map.SignInObj.ActiveSelf, map.TanChuangCunZai));
        Assert.Equal("0", world.Player.DailySign.Day_one);
        Reset();
    }

    /// <summary>
    /// The login flags are ready, but two frames open nothing until the server date arrives. The
    /// handler is called directly with an answer; the map keeps only the date of 08:30:00, and the
    /// next frame opens day 1 and clears IsLogin, so the chain does not run again. The world's
    /// level 12 meets the level condition.
    /// </summary>
    [Fact]
    public void The_server_date_reaches_the_map_whose_login_chain_then_opens_the_sign_in_above_level_nine()
    {
        using var world = World();
        var map = world.Map;
        (Profile.Protocal.State.IsLogin, CameraMovement.finishcundang, map.Is_gettime) = (true, true, true);
        try
        {
            world.Run(2);
            Assert.False(map.SignInObj!.ActiveSelf);
            Profile.Protocal.OnServerdatetimeLoaded(new() { [Profile.Protocal.KEY_ERROR_CODE] = 0L, [Profile.Protocal.KEY_Data] = "2026-05-02 08:30:00" });
            Assert.Equal((true, new DateTime(2026, 5, 2)), (map.gettime, map.dt));
            world.Run(1);
            Assert.Equal((true, 1, false), (map.SignInObj.ActiveSelf, map.today, Profile.Protocal.State.IsLogin));
        }
        finally
        {
            (Profile.Protocal.State.IsLogin, CameraMovement.finishcundang) = (false, false);
            // The login flags set by this test are static and not part of Reset, so they are
            // cleared beside it.
            Reset();
        }
    }
}
