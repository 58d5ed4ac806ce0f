/*
 * Hands ad replies straight to the reply handler and checks what they change in the hub, the saved
 * prefs, the player and the popup of the scene in front. Request type 1 is an ask, whose reply
 * starts an ad, and 2 a report, whose reply pays. Home and map cases go through AdRig; a case
 * inside a level builds a ShellRig instead, and a missing scene is made by destroying its object.
 * The hub's tables are static, so what a test fills has to be emptied again before the next one.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Profile;
using Tavimo.Tests.core;
using Tavimo.Tests.play;

namespace Tavimo.Tests.rewards;

/// <summary>
/// What an ad reply does by placement: the chances and flags, the row in its form in the scene in front (or granted
/// and saved without one), the coin ads' bonus rows, levels and red dot, and each placement's effect where it runs.
/// </summary>
[Collection("game")]
public class AdPlacementTests
{
    /// <summary>
    /// Chance 0 is written to the counter and clears the flag, while a higher chance keeps the
    /// flag. Placement 9 has only a flag to check here and 14 neither, so the missing parts take
    /// the fallback values, a dash with 0 and True.
    /// </summary>
    [Theory]
    // placement, chance → the counter, the flag after
    [InlineData(4, 3, "clothesGGTimes 3 True")]
    [InlineData(4, 0, "clothesGGTimes 0 False")]
    [InlineData(11, 0, "hongbaoGGTimes 0 False")]
    [InlineData(17, 1, "storeGuanggaoI 1 True")]
    [InlineData(17, 0, "storeGuanggaoI 0 False")]
    [InlineData(18, 0, "storeGuanggaoJ 0 False")]
    [InlineData(9, 0, "- 0 False")]
    [InlineData(14, 0, "- 0 True")]
    public void A_reply_keeps_its_chances_and_at_0_clears_its_flag(int placement, int chance, string expected)
    {
        using var rig = new AdRig();
        var hub = DataBaseLoad.Hub;
        (hub.IsGuanggaoD, hub.IsGGchengjiudouble, hub.IsGuanggaoI, hub.IsGuanggaoJ, hub.IsGGtili) = (true, true, true, true, true);
        rig.Reply(1, placement, 28, chance);
        var counter = placement switch { 4 => ("clothesGGTimes", hub.clothesGGTimes), 11 => ("hongbaoGGTimes", hub.hongbaoGGTimes),
            17 => ("storeGuanggaoI", hub.storeGuanggaoI), 18 => ("storeGuanggaoJ", hub.storeGuanggaoJ), _ => ("-", 0) };
        bool flag = placement switch { 4 => hub.IsGuanggaoD, 11 => hub.IsGGchengjiudouble, 17 => hub.IsGuanggaoI, 18 => hub.IsGuanggaoJ, 9 => hub.IsGGtili, _ => true };
        Assert.Equal(expected, $"{counter.Item1} {counter.Item2} {flag}");
        // The ad starts even when the reply leaves no chance, and is recorded as one whose end
        // must be reported.
        Assert.Equal(new StartedAd(AdPayer.Report, new AdRequest(placement, 1, AdPlacements.RowOf(28))).Payer, Protocal.State.AdStarted!.Payer);
    }

    /// <summary>
    /// 99 and 6 are error codes in the reply; null is the unreadable reply, handed over as no
    /// dictionary at all.
    /// </summary>
    [Theory]
    [InlineData(99L)]
    [InlineData(6L)]
    [InlineData(null)]
    public void A_refused_or_unreadable_reply_changes_nothing(long? error)
    {
        using var rig = new AdRig();
        DataBaseLoad.Hub.IsGuanggaoI = true;
        DataBaseLoad.Hub.storeGuanggaoI = 3;
        var kv = error == null ? null : new Dictionary<string, object?> { ["Error"] = error, ["Chance"] = 0L };
        // Chance 0 at placement 17 would clear the flag and the counter, and the report below
        // would pay the 100 coins of row 23, so unchanged values prove that both stopped at the
        // error.
        Protocal.OnGetGuanggaoRewaed(kv, new AdRequest(17, 1, AdPlacements.RowOf(28)));
        Protocal.OnGetGuanggaoRewaed(kv, new AdRequest(9, 2, AdPlacements.RowOf(23)));
        Assert.Equal((true, 3, 10, false), (DataBaseLoad.Hub.IsGuanggaoI, DataBaseLoad.Hub.storeGuanggaoI, rig.Player.soap, rig.Home.getProp!.ActiveSelf));
        Assert.Null(Protocal.State.AdStarted);
    }

    /// <summary>
    /// The rig's player starts with 10 coins, so row 23 makes 110; the shell's starts with 500,
    /// which makes 600.
    /// </summary>
    [Theory]
    // where the report arrives → the popup that shows the row (coins after its close), or the grant without one
    [InlineData("home", "home", 110)]
    [InlineData("map", "map", 110)]
    [InlineData("play", "play", 600)]
    [InlineData("none", "none", 110)]
    public void The_default_grant_pays_the_row_once_through_the_popup_of_the_scene_in_front(string scene, string shown, int coins)
    {
        using var shell = scene == "play" ? new ShellRig() : null;
        using var rig = scene == "play" ? null : new AdRig();
        if (scene is "map" or "none") rig!.LeaveHome();
        if (scene == "none") EngineObject.DestroyImmediate(rig!.Map.GameObject);
        if (shell != null) DataBaseLoad.Hub.MyRewardData = [AdRig.Row(23, [100])];
        Protocal.OnGetGuanggaoRewaed(new() { ["Error"] = 0L, ["Chance"] = 4L }, new AdRequest(9, 2, AdPlacements.RowOf(23)));
        var popup = scene switch { "home" => rig!.Home.getProp, "map" => rig!.Map.getProp, "play" => shell!.Timer.getProp, _ => null };
        Assert.Equal(shown != "none", popup?.ActiveSelf ?? false);
        if (scene == "home") rig!.Home.CloseGetProp();
        if (scene == "play") shell!.Timer.CloseGetProp();
        rig?.Rewards.Run(2f);
        shell?.Run(2f);
        var p = DataLoader.player!;
        Assert.Equal(coins, p.soap);
        Assert.Equal(coins, Prefs.GetInt(DataBaseLoad.GOLD_DATA));
        Assert.Null(GuanggaoCtrl.ADreward);
        DataBaseLoad.Hub.MyRewardData = new();
    }

    /// <summary>
    /// Chance 3 is ad n = 5 - 3 = 2: bonus 25, so 10 + 100 + 25 = 135 coins, and level n + 1 = Lv3.
    /// The fourth ad reads MAX in place of Lv5.
    /// </summary>
    [Theory]
    // ads of the day n (5 − chance left) → the bonus popup's coins before the row, and the level shown
    [InlineData(4, "0", "Lv2")]
    [InlineData(3, "25", "Lv3")]
    [InlineData(2, "50", "Lv4")]
    [InlineData(1, "100", "MAX")]
    [InlineData(0, "100", "Lv6")]
    public void A_coin_ad_pays_its_ordinals_bonus_then_the_row_and_shows_the_next_level(int chance, string bonus, string level)
    {
        using var rig = new AdRig();
        rig.Report(2, 23, chance, times: 2);
        var coins = RewardRig.Names(RewardPopup.Container(rig.Home.getProp, RewardPopupForm.Home, 0)).Length;
        Assert.Equal(bonus == "0" ? 1 : 2, coins);
        Assert.Equal(10 + 100 + int.Parse(bonus), rig.Player.soap);
        Assert.Equal(level, AdHosts.Level(AdHosts.CoinIcon(rig.Home)));
        // Two ads of the three that fill the bar, compared to three decimals.
        Assert.Equal(2f / 3, AdHosts.Fill(AdHosts.CoinIcon(rig.Home)), 3);
        Assert.True(AdCooldowns.Cooling(AdCooldowns.Home, Clock.Now));
        Assert.Equal(Clock.Now.ToString("HH:mm"), Prefs.GetString(DataBaseLoad.GUANGGAOBTIME));
    }

    /// <summary>
    /// Coins reach 100 at the fourth ad; clothes coins stop at 50, so the third, fourth and ninth
    /// give the same.
    /// </summary>
    [Theory]
    [InlineData(1, false, 0)]
    [InlineData(2, false, 25)]
    [InlineData(3, true, 50)]
    [InlineData(4, false, 100)]
    [InlineData(4, true, 50)]
    [InlineData(9, true, 50)]
    public void The_bonus_of_the_nth_ad_rises_to_100_coins_or_50_clothes_coins(int n, bool clothes, int bonus) =>
        Assert.Equal(bonus, AdGrants.BonusOf(n, clothes));

    /// <summary>
    /// Index 0 is coins and index 12 clothes coins, the same places the reward rows use.
    /// </summary>
    [Fact]
    public void A_bonus_row_holds_thirteen_numbers_all_0_but_its_slot()
    {
        Assert.Equal([0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 50], AdGrants.BonusRow(12, 50).Reward);
        Assert.Equal([25, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0], AdGrants.BonusRow(0, 25).Reward);
    }

    /// <summary>
    /// Times 0 marks the end of the run. The table's RewardId 5 points at row 5, worth 50, so 10 +
    /// 50 = 60: the 100 of row 23 is not paid, nor the third ad's bonus of 50, as the empty table
    /// in the next test shows by leaving 10.
    /// </summary>
    [Fact]
    public void A_coin_ad_at_the_end_of_its_run_lights_its_dot_and_pays_a_cumulative_reward_instead_of_its_row()
    {
        using var rig = new AdRig();
        DataBaseLoad.Hub.MyJinBiggLeiJiRewardInfo = [new JinBiggLeiJiRewardConfig { ID = 1, RewardId = 5 }];
        var icon = AdHosts.CoinIcon(rig.Home);
        rig.Report(2, 23, 2, times: 0);
        Assert.True(icon.Transform.Find("hongdian")!.GameObject.ActiveSelf);
        Assert.Equal(10 + 50, rig.Player.soap);
        Assert.Equal(0, DataBaseLoad.Hub.jinbitimes);
        DataBaseLoad.Hub.MyJinBiggLeiJiRewardInfo = new();
    }

    /// <summary>
    /// Position 0 makes an empty table; 80 points one past the rig's 79 reward rows.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(80)]
    public void An_empty_or_wrong_cumulative_table_is_logged_and_pays_nothing(int position)
    {
        using var rig = new AdRig();
        using var log = new LogCapture();
        DataBaseLoad.Hub.MyJinBiggLeiJiRewardInfo = position == 0 ? new() : [new JinBiggLeiJiRewardConfig { ID = 1, RewardId = position }];
        rig.Report(2, 23, 2, times: 0);
        Assert.Equal(10, rig.Player.soap);
        Assert.Single(log.Errors, l => l.Contains("JinBiGuangGaoLeiJi", StringComparison.Ordinal));
        DataBaseLoad.Hub.MyJinBiggLeiJiRewardInfo = new();
    }

    /// <summary>
    /// The map's ad pays only its row of 200, without a bonus for being the second of the day. The
    /// home's ad pays 100 and, as the third, 50 more, so the total is 360.
    /// </summary>
    [Fact]
    public void A_coin_ad_paid_without_the_home_uses_the_maps_popup_and_leaves_the_homes_layouts_alone()
    {
        using var rig = new AdRig();
        rig.LeaveHome();
        rig.Report(1, 24, 3);
        rig.Report(2, 23, 2, times: 2);
        Assert.True(rig.Map.getProp!.ActiveSelf);
        Assert.Equal(10 + 200 + 50 + 100, rig.Player.soap);
        Assert.False(Prefs.HasKey(AdCooldowns.Home));
    }

    /// <summary>
    /// Inside a level placement 6 gives three moves. Elsewhere there is no level to read, so the
    /// text is fixed and the log line tells that the effect did not run.
    /// </summary>
    [Theory]
    // placement, where → what its effect did
    [InlineData(6, "play", "steps 3, first ad continue taken, 1 ad continue")]
    [InlineData(6, "home", "steps 0, first ad continue open, 0 ad continues")]
    [InlineData(10, "home", "no reload")]
    public void An_effect_runs_only_in_its_scene(int placement, string where, string expected)
    {
        using var shell = where == "play" ? new ShellRig() : null;
        using var rig = where == "play" ? null : new AdRig();
        using var log = new LogCapture();
        // Starting from zero makes the moves left equal to the moves granted.
        if (shell != null) shell.Gc.GameStep = 0;
        Protocal.OnGetGuanggaoRewaed(new() { ["Error"] = 0L, ["Chance"] = 2L }, new AdRequest(placement, 2, new RewardConfig()));
        shell?.Run(2f);
        string did = placement == 6
            ? shell is { } s ? $"steps {s.Gc.GameStep}, first ad continue {(s.Timer.is_AdsXubu ? "taken" : "open")}, {s.Timer.is_AdsXubuTimes} ad continue"
                : "steps 0, first ad continue open, 0 ad continues"
            : "no reload";
        Assert.Equal(expected, did);
        if (where != "play") Assert.Contains(log.Lines, l => l.Contains($"ad placement {placement}: its effect needs PlayScene", StringComparison.Ordinal));
    }

    /// <summary>
    /// The row's twelfth number names a timed set, and the set's filled entry gives the booster:
    /// the kind is 11 plus the entry. Row 30 leads to set 5, entry 1, kind 12; row 79 to set 6,
    /// entry 6, kind 17.
    /// </summary>
    [Theory]
    [InlineData("home", 29, 11)]
    [InlineData("map", 30, 12)]
    [InlineData("play", 79, 17)]
    [InlineData("none", 29, 11)]
    public void A_booster_try_ad_grants_its_timed_booster_in_any_scene_and_saves(string where, int row, int kind)
    {
        using var shell = where == "play" ? new ShellRig() : null;
        using var rig = where == "play" ? null : new AdRig();
        if (where is "map" or "none") rig!.LeaveHome();
        if (where == "none") EngineObject.DestroyImmediate(rig!.Map.GameObject);
        if (shell != null)
        {
            // This case has no AdRig to fill the tables, so row 79 is made here to point at set 1,
            // whose entry 6 gives kind 17 as well.
            DataBaseLoad.Hub.MyRewardData = [AdRig.Row(79, [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 1])];
            DataBaseLoad.Hub.MyTimeLimitedRewardData = [new TimeLimitedRewardConfig { id = 1, Reward = [null, null, null, null, null, null, new TimeLimitedReward { Count = 1, Time = 30 }, null] }];
        }
        Protocal.OnGetGuanggaoRewaed(new() { ["Error"] = 0L, ["Chance"] = 2L }, new AdRequest(7, 2, AdPlacements.RowOf(row)));
        var p = DataLoader.player!;
        Assert.Equal(1, BoosterStock.Held(p, kind));
        // The saved text holds the kind followed by an underscore, so finding it proves the grant
        // was saved and not only held in memory.
        Assert.Contains(SaveFormat.Num(kind) + "_", Prefs.GetString("TIMELIMITEDPROPSDATA"));
        Assert.False(rig?.Home.getProp is { ActiveSelf: true });
        DataBaseLoad.Hub.MyTimeLimitedRewardData = new();
        DataBaseLoad.Hub.MyRewardData = new();
    }

    [Fact]
    public void A_random_booster_ad_sets_exactly_one_of_the_four_next_level_boosters()
    {
        using var rig = new AdRig();
        rig.Report(15, 28, 1);
        Assert.Single(new[] { GameController.is_AdPopBoomAndHV, GameController.is_AdPopMagic, GameController.is_AdPopSix, GameController.is_AdAddstep }, f => f);
        // The flags are static and would otherwise still be set for a later test.
        GameController.is_AdPopBoomAndHV = GameController.is_AdPopMagic = GameController.is_AdPopSix = GameController.is_AdAddstep = false;
    }

    /// <summary>
    /// One of the two scenes is destroyed, so the surviving one has to handle the reply by itself.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_wheel_ad_asks_for_the_extra_spin_in_the_home_and_on_the_map_and_hides_the_maps_ad_button(bool home)
    {
        using var rig = new AdRig();
        DataBaseLoad.Hub._chouJiangActivity = new ChouJiangActivity { activityid = 42 };
        var panel = rig.Map.chouJiangPanel ??= Ui.Rect("chouJiangPanel", rig.Rewards.TopUi.Transform, Vector2.Zero, Vector2.One).GameObject;
        var button = Ui.Rect("guanggao", Ui.Rect("Button", panel.Transform, Vector2.Zero, Vector2.One), Vector2.Zero, Vector2.One).GameObject;
        if (home) EngineObject.DestroyImmediate(rig.Map.GameObject);
        else rig.LeaveHome();
        using var log = new LogCapture();
        rig.Report(13, 28, 1);
        if (!home) Assert.False(button.ActiveSelf);
        Assert.DoesNotContain(log.Lines, l => l.Contains("wheel", StringComparison.Ordinal));
        DataBaseLoad.Hub._chouJiangActivity = null;
    }
}
