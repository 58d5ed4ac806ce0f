using Tavimo.Engine;
using Tavimo.Engine.UI;
using static Tavimo.Tests.play.ShellRig;

namespace Tavimo.Tests.play.levelend;

/// <summary>The level-end panel: what its first frame pays and saves, its chest and list on the clock, and its way home.</summary>
[Collection("game")]
public class WinPanelTests
{
    [Theory]
    // level, scene, unlocked before, hearts, collected → hearts, unlocked after, gold paid from the row of
    [InlineData(1, 1, 1, 20, 3, 20, 2, 1)]
    [InlineData(2, 1, 2, 22, 0, 25, 3, 2)]
    [InlineData(2, 1, 2, 25, 0, 25, 3, 2)]
    [InlineData(3, 1, 5, 10, 4, 15, 5, 5)]
    [InlineData(18, 1, 18, 10, 0, 15, 19, 18)]
    [InlineData(26, 1, 26, 10, 0, 15, 27, 26)]
    [InlineData(4, 2, 7, 10, 2, 15, 7, 7)]
    [InlineData(4, 3, 7, 10, 2, 15, 7, 7)]
    public void The_first_frame_pays_unlocks_gives_the_gifts_and_saves(int level, int scene, int unlocked, int hearts, int collected,
        int heartsAfter, int unlockedAfter, int paidRow)
    {
        using var r = new LevelEndRig();
        r.Playing(level, unlocked, scene);
        r.Player.energy = hearts;
        var before = DataLoader.MyData[level - 1];
        r.Win(collected);
        var p = r.Player;
        Assert.Equal((heartsAfter, unlockedAfter), (p.energy, p.Unlocklevel));
        Assert.Equal((100 + collected, 500 + paidRow, 2 * paidRow), (p.star, p.soap, p.clothesCoin));
        bool main = scene == 1;
        Assert.Equal(main && unlockedAfter == 19 ? 1 : 0, p.Magic);
        Assert.Equal(main && unlockedAfter == 27 ? (1, 1) : (0, 0), (p.Six, p.AddStep));
        Assert.Equal(main && unlockedAfter == 19 ? 2 : 0, Prefs.GetInt("PROPGUIDE3"));
        Assert.Equal(main && level <= 15 ? 1 : 0, Prefs.GetInt("SCENEGUIDE1"));
        Assert.Equal(main && unlockedAfter > unlocked ? 1 : 0, Prefs.GetInt(DataBaseLoad.PAOPAOTANCHU));
        // A bar-event level won from the map is no challenge and pays no achievement.
        Assert.False(MainSceneCtrl.is_ChengjiuMapPass);
        // Only a main-line level writes its record back into the table.
        Assert.Equal(main, DataLoader.MyData[level - 1] == PLayerInfo.MapPlayer);
        if (!main) Assert.Same(before, DataLoader.MyData[level - 1]);
        Assert.Equal((p.Unlocklevel, p.soap, p.star), (Prefs.GetInt(DataBaseLoad.UNLOCKLEVEL_DATA), Prefs.GetInt(DataBaseLoad.GOLD_DATA), Prefs.GetInt(DataBaseLoad.SURPLUSSTAR_DATA)));
        // The frame keeps the page "Win" only, the skip button and the level caption's plaque go.
        Assert.All(r.Timer.PopUpUIObj!.Transform.Children, c => Assert.Equal(c.GameObject.Name == "Win", c.GameObject.ActiveSelf));
        Assert.False(r.Gc.SkipTheSettlement!.GameObject.ActiveSelf);
        Assert.Equal(collected.ToString(), r.Panel.Gold!.Content);
    }

    [Fact]
    public void A_won_challenge_started_from_the_home_marks_its_achievement_due()
    {
        using var r = new LevelEndRig();
        r.Playing(4, 7, 2);
        MainSceneCtrl.ChallengeRun = true;
        r.Win(0);
        Assert.True(MainSceneCtrl.is_ChengjiuMapPass);
        MainSceneCtrl.ChallengeRun = false;
    }

    [Fact]
    public void A_win_reports_the_passed_level_to_the_running_wheel_by_its_id()
    {
        using var r = new LevelEndRig();
        using var server = new net.GameServer();
        DataBaseLoad.Hub._chouJiangActivity = new ChouJiangActivity { activityid = 119 };
        r.Playing(3, 3);
        r.Win(0);
        var host = r.S.Level.Rig.Rig.Host.Host;
        server.RunUntil(host, () => server.At("/game/activityRunner").Count == 1);
        Assert.Equal(("4", "119"), (server.At("/game/activityRunner")[0].Datatype,
            server.At("/game/activityRunner")[0].Fields.Single(f => f.Key == "activityid").Value));
        DataBaseLoad.Hub._chouJiangActivity = null;
    }

    [Fact]
    public void The_panel_opens_once_though_the_skip_shows_it_again()
    {
        using var r = new LevelEndRig();
        r.Playing(2, 2);
        r.Win(5);
        r.Gc.isWin = true;
        r.Gc.Skip();
        r.S.Frame(3);
        Assert.Equal((105, 3), (r.Player.star, r.Player.Unlocklevel));
    }

    [Theory]
    // stars, clothes coins, gold, event coins won
    [InlineData(false, false, true, false)]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, true, false)]
    [InlineData(true, true, true, true)]
    public void The_chest_lays_out_one_item_per_currency_then_the_list_numbers_the_won_ones(bool stars, bool clothes, bool gold, bool events)
    {
        using var r = new LevelEndRig();
        r.Playing(6, 6);
        // The played record is written back over its row, so the chest reads what the record holds.
        (PLayerInfo.MapPlayer!.FuzhuangGold, PLayerInfo.MapPlayer.Glod) = (clothes ? 12 : 0, gold ? 30 : 0);
        r.Gc.is_ActivityRoom = events;
        r.Gc.HuodongBi = events ? 4 : 0;
        DataBaseLoad.Hub._act_room = new ActivityRoom { count = 10 };
        r.Win(stars ? 8 : 0);
        var w = r.Panel;
        int n = new[] { stars, clothes, gold, events }.Count(b => b);
        var chest = w.Baoxiang!;
        r.Run(0.55f);
        Assert.False(w.Stargold[0]!.ActiveSelf);
        r.Run(0.15f);
        Assert.True(w.Stargold[0]!.ActiveSelf && !w.StarBack[0]!.ActiveSelf && !w.Stargold[1]!.ActiveSelf);
        r.Run(0.8f);
        Assert.True(w.Stargold[2]!.ActiveSelf);
        // The board clears at 1 s, the chest drops in at 3 s with its ribbons a tenth later.
        Assert.Equal(WinUI.Shengli, r.Gc.NPC!.animation);
        r.Run(1.4f);
        Assert.False(chest.ActiveSelf);
        r.Run(0.15f);
        Assert.True(chest.ActiveSelf && chest.Transform.Find("CloseAni")!.GameObject.ActiveSelf);
        Assert.False(r.Gc.target!.GameObject.ActiveSelf);
        r.Run(0.1f);
        Assert.Equal(2, chest.Transform.Children.Count(c => c.GameObject.Name.StartsWith("Caidai")));
        r.Run(0.9f);
        Assert.True(chest.Transform.Find("OpenAni")!.GameObject.ActiveSelf);
        Assert.Equal(n, w.list.Count);
        var slots = chest.Transform.Find("ShowPlane")!;
        Assert.Equal(n, slots.ChildCount);
        // Item k goes to its slot at 0.1 + 0.5 k s after the opening.
        for (int k = 0; k < n; k++)
        {
            Assert.NotSame(slots.GetChild(k), w.list[k].Transform.Parent);
            r.Run(k == 0 ? 0.1f : 0.5f);
            Assert.Same(slots.GetChild(k), w.list[k].Transform.Parent);
        }
        r.Run(0.9f);
        Assert.False(w.JiesuanPlane!.ActiveSelf || w.is_end);
        r.Run(0.1f);
        Assert.True(w.JiesuanPlane.ActiveSelf && w.JiesuanBtn!.ActiveSelf && w.is_end);
        var shown = Enumerable.Range(1, 4).Where(k => Part(w.JiesuanPlane, $"Content/HuoBiItem{k}/All").ActiveSelf).ToList();
        Assert.Equal(Enumerable.Range(1, n), shown);
        // Gold alone uses the first row; every row shows the total before the win.
        var first = stars ? (r.Player.star - 8) : r.Player.soap - 30;
        Assert.Equal(first.ToString(), Part<Text>(w.JiesuanPlane, "Content/HuoBiItem1/All/Count").Content);
        if (events) Assert.Equal("10", Part<Text>(w.JiesuanPlane, "Content/HuoBiItem4/All/Count").Content);
    }

    [Fact]
    public void The_settlement_button_trails_the_currencies_into_their_totals_and_leaves_once()
    {
        using var r = new LevelEndRig();
        r.Playing(6, 6);
        r.Win(8);
        r.Run(6.5f);
        var w = r.Panel;
        Assert.True(w.is_end);
        w.EndBackToHome();
        w.EndBackToHome();
        r.Run(1.25f);
        var gold = Part<Text>(w.JiesuanPlane, "Content/HuoBiItem3/All/Count");
        Assert.Equal((r.Player.soap - 6).ToString(), gold.Content);
        var glow = Part<Image>(w.JiesuanPlane, "Content/HuoBiItem1/All/Icon/huobituowei_jiaju(Clone)/head");
        Assert.InRange(glow.Color.A, 0.01f, 0.99f);
        r.Run(0.1f);
        Assert.Equal(r.Player.soap.ToString(), gold.Content);
        // The stars' trail has arrived and its glow faded into the burst on the row, not left over the caption.
        Assert.True(glow.IsAlive());
        Assert.Equal(0f, glow.Color.A, 3);
        Assert.Equal(r.Player.star.ToString(), Part<Text>(w.JiesuanPlane, "Content/HuoBiItem1/All/Count").Content);
        // The top strip agrees with the rows.
        Assert.Equal((r.Player.soap.ToString(), r.Player.star.ToString()),
            (Part<Text>(r.Gc.SoapAndStar, "soap/count").Content, Part<Text>(r.Gc.SoapAndStar, "star/count").Content));
        Assert.DoesNotContain("Load", r.S.Loads);
        r.Run(1.3f);
        Assert.Equal(["Load"], r.S.Loads);
    }

    [Theory]
    // collected, duration
    [InlineData(0, 1.6f)]
    [InlineData(25, 2.2f)]
    [InlineData(30, 2.2f)]
    public void Next_flies_a_coin_per_started_ten_into_the_star_total_the_label_keeping_the_level_s_amount_then_enters_the_next_level(int collected, float duration)
    {
        using var r = new LevelEndRig();
        r.Playing(2, 2);
        r.Win(collected);
        r.Run(7f);
        var w = r.Panel;
        var goldCount = Part<Text>(r.Gc.SoapAndStar, "soap/count");
        var starCount = Part<Text>(r.Gc.SoapAndStar, "star/count");
        // The top strip shows the totals before the win, as the settlement rows do.
        int starsBefore = r.Player.star - collected;
        Assert.Equal(starsBefore.ToString(), starCount.Content);
        Assert.Equal(duration, w.endAni(), 3);
        w.Next();
        var seen = new List<string>();
        var counted = new List<string>();
        for (int f = 0; f < 150; f++)
        {
            r.S.Frame();
            if (seen.LastOrDefault() != w.Gold!.Content && w.Gold.Content != collected.ToString()) seen.Add(w.Gold.Content);
            if (counted.LastOrDefault() != starCount.Content) counted.Add(starCount.Content);
        }
        // "本关收集" never reads less than the level collected while the next level loads.
        Assert.Empty(seen);
        // The coins count the collected stars into the star counter, which ends at the player's total, as does the gold.
        Assert.All(counted, c => Assert.InRange(int.Parse(c), starsBefore, r.Player.star));
        Assert.Equal((r.Player.soap.ToString(), r.Player.star.ToString()), (goldCount.Content, starCount.Content));
        Assert.True(w.is_finish);
    }

    [Fact]
    public void A_collected_amount_label_without_a_number_leaves_the_levels_amount()
    {
        using var log = new LogCapture();
        using var r = new LevelEndRig();
        r.Playing(2, 2);
        r.Win(25);
        GameObject.Find("Canvas_Middle")!.Transform.Find("Change/soap/count")!.GameObject.GetComponent<Text>()!.Content = "x";
        Assert.Equal(2.2f, r.Panel.endAni(), 3);
        Assert.Equal(25, r.Gc.GoldGet);
        Assert.Contains(log.Errors, e => e.Contains("\"x\" is no number"));
    }

    [Fact]
    public void Next_waits_for_the_fly_in_and_enters_level_two_below_unlocked_ten()
    {
        using var r = new LevelEndRig();
        r.Playing(1, 1);
        r.Win(25);
        r.Panel.Next();
        r.Run(7f);
        Assert.DoesNotContain("PlayScene", r.S.Loads);
        r.Panel.Next();
        r.Panel.Back();
        r.Run(2.1f);
        Assert.DoesNotContain("PlayScene", r.S.Loads);
        r.Run(0.4f);
        Assert.Equal(["PlayScene"], r.S.Loads);
        Assert.Equal((2, "2", 1), (PLayerInfo.MapPlayer!.Level, PLayerInfo.MapPlayer.Name, PLayerInfo.MapPlayer.Scene));
    }
}
