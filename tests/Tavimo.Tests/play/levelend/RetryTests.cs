/*
 * Exercises what follows a failed or finished level: restart, next level, quitting, and the retry
 * page that doubles as the next-level page. A test sets hearts, unlocked level and scene kind on
 * the rig, calls the Timer or the win panel, and runs the clock past the short delay before a
 * scene loads. Results are read from the player, the prefs and the recorded scene loads, where
 * "PlayScene" means a level was entered and "Load" means the player was sent home.
 */
using Tavimo.Engine;
using Tavimo.Engine.UI;
using static Tavimo.Tests.play.ShellRig;

namespace Tavimo.Tests.play.levelend;

/// <summary>Giving up with the failure count, the restart and next-level steps with their hearts, and the next-level page.</summary>
[Collection("game")]
public class RetryTests
{
    /// <summary>
    /// An entry costs five hearts: 5 leaves 0, while 4 is too few, stays untouched and opens the
    /// refill panel. Unlimited hearts let a player with 0 in at no cost. An event level neither
    /// spends, reloads nor asks for a refill.
    /// </summary>
    [Theory]
    // hearts, limit, unlimited, event level → hearts after, reloaded, refill panel, recovery stamped
    [InlineData(4, 25, false, false, 4, false, true, false)]
    [InlineData(5, 25, false, false, 0, true, false, false)]
    [InlineData(25, 25, false, false, 20, true, false, true)]
    [InlineData(0, 25, true, false, 0, true, false, false)]
    [InlineData(25, 25, false, true, 25, false, false, false)]
    public void The_restart_step_spends_five_hearts_or_opens_the_refill_panel(int hearts, int limit, bool unlimited, bool bar, int after,
        bool reloaded, bool refill, bool stamped)
    {
        using var log = new LogCapture();
        using var r = new LevelEndRig();
        r.Playing(3, 3, bar ? 2 : 1);
        (r.Player.energy, r.Player.energy_limit) = (hearts, limit);
        if (unlimited) r.Player.InfiniteHeartTime = LevelEndRig.Start.AddHours(1);
        string recovery = r.Player.energy_recovery;
        r.Timer.IsRestart();
        r.Timer.Restart();
        r.Run(0.25f);
        Assert.Equal(after, r.Player.energy);
        Assert.Equal(reloaded, r.S.Loads.Contains("PlayScene"));
        Assert.Equal(refill, r.Timer.Refill!.ActiveSelf && r.Timer.isRefillShow);
        Assert.Equal(refill, log.Lines.Contains("No Energh Energy!"));
        if (refill) Assert.False(r.Timer.Replay!.ActiveSelf);
        Assert.Equal(stamped ? SaveFormat.DateTimeText(LevelEndRig.Start.AddMinutes(6)) : recovery, r.Player.energy_recovery);
        if (reloaded) Assert.Equal(after, Prefs.GetInt(DataBaseLoad.ENERGY_DATA));
        // The level entered again knows what its entry took, for its pause page.
        Assert.Equal(hearts - after, Timer.EntryHearts);
        // A restart counts one challenge toward the daily task.
        Assert.Equal(reloaded ? 1 : 0, r.Player.DailyTasks.CostHeart);
    }

    /// <summary>
    /// With 5 unlocked the entry is free and 10 hearts stay 10; with 6 they drop to 5. With 7
    /// unlocked, 4 hearts cannot pay, so nothing is taken and the home scene loads.
    /// </summary>
    [Theory]
    // hearts, limit, unlocked → hearts after, entered
    [InlineData(4, 25, 7, 4, false)]
    [InlineData(25, 25, 7, 20, true)]
    [InlineData(10, 25, 5, 10, true)]
    [InlineData(10, 25, 6, 5, true)]
    public void The_next_level_step_charges_from_unlocked_level_six_and_sends_a_player_without_hearts_home(int hearts, int limit, int unlocked,
        int after, bool entered)
    {
        using var r = new LevelEndRig();
        r.Playing(unlocked - 1, unlocked);
        (r.Player.energy, r.Player.energy_limit) = (hearts, limit);
        r.Timer.NextLevel();
        r.Run(0.15f);
        // The load comes between 0.15 and 0.25 seconds after the call, so at this moment nothing
        // may have loaded.
        Assert.Empty(r.S.Loads);
        r.Run(0.1f);
        Assert.Equal(after, r.Player.energy);
        Assert.Equal(entered ? "PlayScene" : "Load", Assert.Single(r.S.Loads));
        Assert.Equal(hearts - after, Timer.EntryHearts);
        if (entered) Assert.Equal(unlocked, PLayerInfo.MapPlayer!.Level);
    }

    [Fact]
    public void A_second_press_within_the_step_spends_and_loads_nothing_more()
    {
        using var r = new LevelEndRig();
        r.Playing(3, 3);
        r.Player.energy = 25;
        r.Timer.Restart();
        r.Run(0.1f);
        // The first restart is still waiting to load, so neither this press nor the next-level
        // call may charge again: 25 - 5 = 20, with one load.
        r.Timer.Restart();
        r.Timer.NextLevel();
        r.Run(0.5f);
        Assert.Equal(20, r.Player.energy);
        Assert.Equal(["PlayScene"], r.S.Loads);
    }

    [Fact]
    public void After_a_won_event_level_the_next_level_is_a_copy_of_the_main_line_row()
    {
        using var r = new LevelEndRig();
        r.Playing(3, 3, scene: 1);
        r.Win(4);
        var played = PLayerInfo.MapPlayer!;
        // Values are copied out rather than rows kept, so a change made to a table row during the
        // step would show.
        var rowsBefore = DataLoader.MyData.Select(p => (p.Level, p.Name, p.Glod, p.FuzhuangGold)).ToList();
        // The event flag is raised after the win; the next-level step must still pick the main
        // line's row 4 and clear the flag.
        GameController.is_Bar = true;
        r.Timer.NextLevel();
        r.Run(0.3f);
        var next = PLayerInfo.MapPlayer!;
        Assert.NotSame(played, next);
        Assert.DoesNotContain(next, DataLoader.MyData);
        // The rig pays level n with n gold and 2n clothes coins, hence 4 and 8.
        Assert.Equal((4, "4", 4, 8), (next.Level, next.Name, next.Glod, next.FuzhuangGold));
        Assert.Equal(rowsBefore, DataLoader.MyData.Select(p => (p.Level, p.Name, p.Glod, p.FuzhuangGold)).ToList());
        Assert.False(GameController.is_Bar || GameController.is_Pintu);
    }

    /// <summary>
    /// In "12R8", 12 is the unlocked level, R the route and 8 the moves left. IsRestart counts a
    /// failure with 8 moves left but not with 9, while GotoRestart counts even with 30. A failure
    /// at another unlocked level starts the count again, so 12, 12, 13 ends as level 13 with count
    /// 1.
    /// </summary>
    [Theory]
    // failures as (unlocked level, route: R IsRestart with moves left / G GotoRestart) → FAILLEVELDATA, FAILCOUNTDATA
    [InlineData("12R8 12R8 13R8", 13, 1)]
    [InlineData("12R8 12R9", 12, 1)]
    [InlineData("12R9", -1, 0)]
    [InlineData("12G30 12G30", 12, 2)]
    [InlineData("12R3 12G30 12R0", 12, 3)]
    public void Failures_follow_the_unlocked_level(string failures, int level, int count)
    {
        using var r = new LevelEndRig();
        foreach (var f in failures.Split(' '))
        {
            int u = int.Parse(f[..2]);
            // The level played is capped at 10 while the unlocked level is 12 or 13, which shows
            // that the count is kept by the unlocked level.
            r.Playing(Math.Min(u, 10), u);
            r.Gc.GameStep = int.Parse(f[3..]);
            if (f[2] == 'R') r.Timer.IsRestart();
            else r.Timer.GotoRestart();
        }
        Assert.Equal((level, count), (Prefs.GetInt(Timer.FailLevelKey, -1), Prefs.GetInt(Timer.FailCountKey)));
    }

    [Fact]
    public void Event_levels_count_no_failure_and_the_retry_page_shows_the_unlocked_levels_gold()
    {
        using var r = new LevelEndRig();
        r.Playing(3, 4, scene: 2);
        // With no moves left both routes would count a failure on the main line, so the untouched
        // -1 comes from the event scene alone.
        r.Gc.GameStep = 0;
        r.Timer.GotoRestart();
        r.Timer.IsRestart();
        Assert.Equal(-1, Prefs.GetInt(Timer.FailLevelKey, -1));
        Assert.False(Part(r.Timer.Replay, "Hard").ActiveSelf);
        r.Playing(3, 4);
        r.Timer.IsRestart();
        Assert.True(Part(r.Timer.Replay, "Hard").ActiveSelf);
        // The played level is 3 but 4 is unlocked, and row 4 pays 4 gold.
        Assert.Equal("4", Part<Text>(r.Timer.Replay, "Hard/Text").Content);
        Assert.True(Part(r.Timer.Replay, "Btn/restart/Restart").ActiveSelf && !Part(r.Timer.Replay, "Btn/restart/Next").ActiveSelf);
    }

    [Fact]
    public void Playing_on_from_the_quit_confirmation_resumes_but_a_lost_level_offers_no_playing_on()
    {
        using var r = new LevelEndRig();
        r.Timer.QuitTheGame();
        Assert.True(Part(r.Timer.comfirm, "Back/Continue").ActiveSelf);
        Press(r.Timer.comfirm, "Back/Continue");
        Assert.Equal(PLAYING, r.Gc.GameState);
        Assert.False(r.Timer.comfirm!.ActiveSelf);
        // After a loss the same confirmation opens through GotoRestart, and its Continue button
        // must now be hidden.
        r.Timer.Lost(1);
        r.Timer.GotoRestart();
        Assert.True(r.Timer.comfirm.ActiveSelf);
        Assert.False(Part(r.Timer.comfirm, "Back/Continue").ActiveSelf);
    }

    /// <summary>
    /// The pairs sit on the borders of the rule: 53 and 54 differ, and from 98 to 102 the answer
    /// alternates, with 99 and 101 showing.
    /// </summary>
    [Theory]
    [InlineData(11, true)]
    [InlineData(12, false)]
    [InlineData(21, true)]
    [InlineData(36, true)]
    [InlineData(51, true)]
    [InlineData(53, false)]
    [InlineData(54, true)]
    [InlineData(97, false)]
    [InlineData(98, false)]
    [InlineData(99, true)]
    [InlineData(100, false)]
    [InlineData(101, true)]
    [InlineData(102, false)]
    public void The_interstitial_follows_the_listed_levels(int unlocked, bool shown) => Assert.Equal(shown, WinUI.InterstitialAfter(unlocked));

    [Theory]
    // unlocked → the page shows (with its interstitial), else the level is entered at once
    [InlineData(9, false)]
    [InlineData(10, true)]
    [InlineData(11, true)]
    public void From_unlocked_level_ten_next_turns_the_retry_page_into_the_next_level_page(int unlocked, bool page)
    {
        using var log = new LogCapture();
        using var r = new LevelEndRig();
        r.Playing(unlocked - 1, unlocked);
        r.Panel.gotonext();
        r.Run(0.3f);
        Assert.Equal(page, r.Timer.Replay!.ActiveSelf);
        Assert.Equal(!page, r.S.Loads.Contains("PlayScene"));
        if (!page) return;
        Assert.True(Part(r.Timer.Replay, "Btn/restart/Next").ActiveSelf && !Part(r.Timer.Replay, "Btn/restart/Restart").ActiveSelf);
        Assert.Equal(unlocked.ToString(), Part<Text>(r.Timer.Replay, "Btn/restart/Count").Content);
        Assert.Equal(unlocked.ToString(), Part<Text>(r.Timer.Replay, "Hard/Text").Content);
        // Unlocked level 11 is on the interstitial's list and 10 is not, so the page opens for
        // both but only 11 logs the placement.
        Assert.Equal(unlocked == 11, log.Lines.Contains("ad placement \"xyg10\": 接口未实现"));
        // Reaching the page with 10 unlocked also gives one LihgtBoom and sets its guide value to
        // 2; the other page case, 11, does neither.
        Assert.Equal(unlocked == 10 ? (2, 1) : (0, 0), (Prefs.GetInt("PROPGUIDE1"), r.Player.LihgtBoom));
    }

    [Fact]
    public void Past_the_last_row_there_is_no_next_level_and_next_goes_home()
    {
        using var log = new LogCapture();
        // Twelve rows and 13 unlocked leave nothing to enter. Level 13 is past the page's
        // threshold of ten, yet the page must stay closed and the home scene load.
        using var r = new LevelEndRig(rows: 12);
        r.Playing(12, 13);
        r.Panel.gotonext();
        r.Run(0.3f);
        Assert.Equal(["Load"], r.S.Loads);
        Assert.False(r.Timer.Replay!.ActiveSelf);
        Assert.Contains(log.Errors, e => e.Contains("level 13 has no row"));
    }
}
