/*
 * Tests the red packets of the play scene: the icon that appears during a level, the opened
 * packet's amounts, the day's counters with their reports, and the newcomer and level packets.
 * Play, the shared fixture, builds a small scene holding a Timer and a GameController, and the
 * tests call the Timer's methods directly. They then read the packet panel, the counters, the
 * stored settings or the requests that reached a GameServer. The balance lives in a static
 * activity record, so each test disposes its Play to clear it.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;
using Tavimo.Tests.core;
using Tavimo.Tests.net;

namespace Tavimo.Tests.features.cashout;

/// <summary>The play scene's red packets: the in-level packet's schedule, the day's counters and their reports, the newcomer and level packets.</summary>
[Collection("game")]
public class RedEnvelopeTests
{
    /// <summary>
    /// Sets the static flags and the balance before entering the scene, then runs one frame so the
    /// components have started. Timer and Gc are assigned inside the scene callback, so they are
    /// usable only once the constructor is through.
    /// </summary>
    private sealed class Play : IDisposable
    {
        public readonly SaveWorld World = new();
        public Timer Timer = null!;
        public GameController Gc = null!;

        public Play(int unlocked, int balance = 12345)
        {
            DataLoader.player = new Player { Unlocklevel = unlocked };
            DataBaseLoad.Hub._xianJinaActivity = new XianJinaActivity { allZuanNum = balance };
            (DataBaseLoad.Hub.IsGGchengjiuliji, Protocal.State.Is_jifen) = (true, true);
            World.Game.Enter("PlayScene", () =>
            {
                new GameObject("Cinematic").AddComponent<Cinematic>();
                var canvas = Ui.Canvas("Canvas_top");
                Gc = new GameObject("GameController").AddComponent<GameController>();
                (Gc.Enabled, Gc.GameState) = (false, 0);
                Timer = new GameObject("Timer").AddComponent<Timer>();
                Timer.Canvas_top = canvas.GameObject;
                Timer.hongBaoIcon = Ui.Image("hongBaoIcon", canvas.Transform, null, new Vector2(600, 400), new Vector2(72, 96)).GameObject;
                // The icon, its template and the NoSelect cover start hidden, so one seen later
                // was shown by the code under test.
                Timer.hongBaoIcon.SetActive(false);
                Timer.hongBaoIconPre = Ui.Image("hongBaoIconPre", canvas.Transform, null, Vector2.Zero, new Vector2(72, 96)).GameObject;
                Timer.hongBaoIconPre.SetActive(false);
                Timer.NoSelect = Ui.Fill("NoSelect", canvas.Transform).GameObject;
                Timer.NoSelect.SetActive(false);
            });
            World.Game.Frame();
        }

        /// <summary>
        /// Works only after a packet has been opened, since hongBaoPanel is null until then.
        /// </summary>
        public string Text(string path) => Timer.hongBaoPanel!.Transform.Find(path)!.GameObject.GetComponent<Text>()!.Content;

        public bool Shown(string path) => Timer.hongBaoPanel!.Transform.Find(path)!.GameObject.ActiveSelf;

        public void Dispose()
        {
            (DataBaseLoad.Hub.IsGGchengjiuliji, Protocal.State.Is_jifen, DataBaseLoad.Hub._xianJinaActivity) = (false, false, null);
            World.Dispose();
        }
    }

    /// <summary>
    /// HongbaoStep counts moves up to HongbaoADStep, which starts at 2 here. Two moves at unlock
    /// level 3 bring the icon; one move, or level 2, does not.
    /// </summary>
    [Theory]
    // unlocked, moves → icon shown; after finishing it, moves → shown again
    [InlineData(3, 2, true)]
    [InlineData(3, 1, false)]
    [InlineData(2, 2, false)]
    public void The_in_level_packet_comes_after_two_moves_from_unlock_level_three_and_five_moves_after_each_one_finished(int unlocked, int moves,
        bool shown)
    {
        using var p = new Play(unlocked);
        (p.Gc.HongbaoADStep, p.Gc.HongbaoStep) = (2, 0);
        for (int i = 0; i < moves; i++) p.Timer.CountHongBaoStep(p.Gc);
        // The icon does not come in the same call as the last move, so frames have to run before
        // it is checked.
        p.World.Game.Frame(100);
        Assert.Equal(shown, p.Timer.hongBaoIcon!.ActiveSelf);
        if (!shown) return;
        // Moves made while the icon is waiting are not counted, so the counter stays at 2.
        p.Timer.CountHongBaoStep(p.Gc);
        Assert.Equal(2, p.Gc.HongbaoStep);
        p.Timer.ShowHongBaoPanel();
        // Closing the packet unfinished keeps the icon on offer; only finishing removes it, sets
        // the counter to 0 and raises the goal to 5.
        p.Timer.CloseHongBaoPanel();
        Assert.True(p.Timer.hongBaoIcon.ActiveSelf);
        p.Timer.FinishHongBaoGuangGao();
        Assert.Equal((5, 0, false, false), (p.Gc.HongbaoADStep, p.Gc.HongbaoStep, p.Timer.hongBaoIcon.ActiveSelf, p.Timer.NoSelect!.ActiveSelf));
        // Four moves are one short of the new goal, and the fifth brings the icon back.
        for (int i = 0; i < 4; i++) p.Timer.CountHongBaoStep(p.Gc);
        p.World.Game.Frame(100);
        Assert.False(p.Timer.hongBaoIcon.ActiveSelf);
        p.Timer.CountHongBaoStep(p.Gc);
        p.World.Game.Frame(100);
        Assert.True(p.Timer.hongBaoIcon.ActiveSelf);
    }

    [Fact]
    public void The_opened_packet_adds_its_amount_once_and_a_second_reward_while_it_shows_is_ignored()
    {
        using var p = new Play(5);
        p.Timer.ShowHongBaoPanel();
        Assert.Equal((true, false, true), (p.Shown("ClosePanel"), p.Shown("OpenPanel"), p.Timer.NoSelect!.ActiveSelf));
        p.Timer.OpenHongBao(200, 2);
        // The packet is already open, so this call adds nothing: the total is 12345 + 200 = 12545,
        // not 12745, and the count shown stays 2.
        p.Timer.OpenHongBao(200, 1);
        Assert.Equal(("200", "2", "12545 = 1.25元", 12545), (p.Text("OpenPanel/num"), p.Text("OpenPanel/count/Text"), p.Text("OpenPanel/AllMoney"),
            DataBaseLoad.Hub._xianJinaActivity!.allZuanNum));
        Assert.Equal((true, false), (p.Shown("OpenPanel/count"), p.Shown("OpenPanel/tishi")));
    }

    [Fact]
    public void A_counter_stops_at_its_goal_and_other_colours_do_not_count()
    {
        using var p = new Play(5);
        (p.Timer.getGreenCell, p.Timer.getYellowCell, p.Timer.getBuleCell) = (119, 10, 299);
        foreach (var colour in new[] { 0, 0, 1, 2, 3, 3, 4 }) p.Timer.CollectionCellForHongBao(colour);
        Assert.Equal((120, 11, 300), (p.Timer.getGreenCell, p.Timer.getYellowCell, p.Timer.getBuleCell));
    }

    /// <summary>
    /// A task's report number is one above its index: task 5 (two wins) sends d6, 6 (120 green)
    /// sends d7 and 8 (300 blue) sends d9. State 0 is open, so "0100" holds back d7 although green
    /// is full. With no win before, this is only the first and nothing is sent.
    /// </summary>
    [Theory]
    // won before, green, blue, states of tasks 5..8 → reports in order
    [InlineData(1, 50, 300, "0000", "d6 d9")]
    [InlineData(1, 120, 300, "0000", "d6 d7 d9")]
    [InlineData(2, 120, 300, "0100", "d6 d9")]
    [InlineData(2, 120, 300, "1111", "")]
    [InlineData(0, 0, 0, "0000", "")]
    public void A_win_stores_the_counts_and_reports_each_goal_reached_whose_task_is_open_one_a_second_from_two_seconds(int won, int green, int blue,
        string states, string reports)
    {
        using var p = new Play(5);
        using var server = new GameServer();
        p.World.SecretStore.Set(Protocal.TokenKey, server.IssueToken("packets"));
        var a = DataBaseLoad.Hub._xianJinaActivity!;
        for (int i = 0; i < 4; i++) a.missionList[5 + i].missionState = states[i] - '0';
        Prefs.SetInt("TongGuanNum", won);
        (p.Timer.getGreenCell, p.Timer.getBuleCell) = (green, blue);
        p.Timer.SaveDateForHongBao();
        // The stored wins stop at 2, the goal, while the cell counts are stored as they stand.
        Assert.Equal((Math.Min(won + 1, 2), green, blue), (Prefs.GetInt("TongGuanNum"), Prefs.GetInt("GetGreenCell"), Prefs.GetInt("GetBuleCell")));
        // At 60 frames a second 110 frames are under two seconds, so nothing may have been sent.
        // At 300 frames, five seconds, even three reports a second apart are out.
        p.World.Game.Frame(110);
        Assert.Empty(server.At("/game/activity_points_mall"));
        p.World.Game.Frame(190);
        server.RunUntilQuiet(p.World.Game.Host);
        Assert.Equal(reports, string.Join(" ", server.At("/game/activity_points_mall").Select(e => e.Datatype).Order()));
    }

    /// <summary>
    /// Of 5000 stored, level 2 shows the first 1000 and keeps HongBao at 1, since the rest is still
    /// due. Level 3 shows 5000 - 1000 = 4000 and clears it. With 0 stored the remainder would be
    /// -1000, so it is held at 0.
    /// </summary>
    [Theory]
    // unlocked, stored amount → shown amount, total, "HongBao" after
    [InlineData(2, 5000, "1000", "1000 = 0.10元", 1)]
    [InlineData(3, 5000, "4000", "12345 = 1.23元", 0)]
    [InlineData(3, 0, "0", "12345 = 1.23元", 0)]
    public void The_newcomer_packet_shows_its_first_thousand_at_level_two_and_the_rest_never_below_zero_at_three(int unlocked, int stored, string num,
        string total, int due)
    {
        using var p = new Play(unlocked);
        Prefs.SetInt("HongBao", 1);
        Prefs.SetInt("HongBaoreward", stored);
        p.Timer.OpenHongBaoForNew();
        Assert.Equal((num, total, due), (p.Text("OpenPanel/num"), p.Text("OpenPanel/AllMoney"), Prefs.GetInt("HongBao")));
        Assert.Equal((false, true, false), (p.Shown("OpenPanel/count"), p.Shown("OpenPanel/tishi"), p.Shown("OpenPanel/Button")));
        // Opening this packet only displays amounts; the balance itself is left as it was.
        Assert.Equal(12345, DataBaseLoad.Hub._xianJinaActivity!.allZuanNum);
    }

    [Fact]
    public void The_level_packet_offers_its_double_and_a_double_of_nothing_only_hides_the_button()
    {
        using var p = new Play(5);
        var a = DataBaseLoad.Hub._xianJinaActivity!;
        a.tongGuanHongBao = 300;
        p.Timer.showTongGuanHongBao = true;
        // The argument tells whether this is the double. The first opening passes false, shows the
        // button that offers it, and clears the flag that asked for the packet.
        p.Timer.OpenHongBaoForLevel(false);
        Assert.Equal(("300", true, false), (p.Text("OpenPanel/num"), p.Shown("OpenPanel/Button"), p.Timer.showTongGuanHongBao));
        a.tongGuanHongBao = 0;
        p.Timer.OpenHongBaoForLevel(true);
        Assert.Equal(("300", false), (p.Text("OpenPanel/num"), p.Shown("OpenPanel/Button")));
        // There is an amount again, but the text stays at 300: once the button is gone, a further
        // double changes nothing.
        a.tongGuanHongBao = 150;
        p.Timer.OpenHongBaoForLevel(true);
        Assert.Equal("300", p.Text("OpenPanel/num"));
    }
}
