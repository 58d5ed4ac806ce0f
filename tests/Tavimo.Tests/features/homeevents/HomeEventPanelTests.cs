/*
 * Exercises two home events, the stage challenge in _SaijiRenwu and the bubble event in
 * _bubbleActivity, both held on the static DataBaseLoad.Hub. Tests fill the hub first, then call
 * the home's open or check method and read the nodes and flags it leaves. The stage claim does
 * without the home and sends its request from a SaveWorld to a GameServer. Off runs in a finally
 * block, so a failed assertion does not leave an event switched on for the next test.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;
using Tavimo.Tests.core;
using Tavimo.Tests.home;
using Tavimo.Tests.net;

namespace Tavimo.Tests.features.homeevents;

/// <summary>The home's stage challenge and bubble event: icons, rows, claims, free boosters and the gift.</summary>
[Collection("game")]
public class HomeEventPanelTests
{
    /// <summary>
    /// Kinds count from 1 but RenwuKaiguan from 0, so kind 3 sets slot 2. Stage 2 gets three reward
    /// items and the other stages two, so a row's reward group shows which stage it was built from.
    /// </summary>
    private static SaijiRenwuActivity Season(params int[] kinds)
    {
        var s = new SaijiRenwuActivity { CouldUse = true, endTime = new DateTime(2030, 1, 1) };
        foreach (int k in kinds)
        {
            s.RenwuKaiguan[k - 1] = 1;
            for (int stage = 1; stage <= 3; stage++)
                s._Reward.Add(new SaijiRenwuReward { type = k, index = stage, reward = stage == 2 ? "1001_1,1002_1,1024_50" : "1001_1,1002_1" });
        }
        return s;
    }

    /// <summary>
    /// Nine types with three stages each give 27 entries, whose targets are 5, 10 and 20. The name
    /// carries the type but not the target.
    /// </summary>
    private static void Tasks() => DataBaseLoad.Hub.MySaijiRenwuInfo = Enumerable.Range(1, 9)
        .SelectMany(t => new[] { 5, 10, 20 }.Select((count, i) => new SaijiRenwu { Type = t, Index = i + 1, Count = count, name = "任务" + t })).ToList();

    /// <summary>
    /// Clears the static state that the tests here set; the booster flags of GameController are
    /// lowered separately by the test that raises them.
    /// </summary>
    private static void Off() => (DataBaseLoad.Hub._SaijiRenwu, DataBaseLoad.Hub._bubbleActivity, MainSceneCtrl.isShowbubbleReward) = (null, null, false);

    /// <summary>
    /// The first row shows that the level gates the icon but not the panel, which still opens with
    /// three rows at level 20. From three rows to five the width grows by 740, or 370 for each
    /// added row.
    /// </summary>
    [Theory]
    // unlocked, kinds switched on → icon, rows, area width, scrolls
    [InlineData(20, new[] { 1, 2, 3 }, false, 3, 1100, false)]
    [InlineData(21, new[] { 1, 2, 3 }, true, 3, 1100, false)]
    [InlineData(21, new[] { 1, 2, 3, 7, 8 }, true, 5, 1840, true)]
    public void The_icon_shows_from_level_twenty_one_and_the_popup_has_a_row_a_kind_scrolling_from_four(int unlocked, int[] kinds, bool icon, int rows,
        float width, bool scrolls)
    {
        using var rig = new HomeRig(seed: p => p.Unlocklevel = unlocked);
        try
        {
            Tasks();
            DataBaseLoad.Hub._SaijiRenwu = Season(kinds);
            rig.Home.ShowJieDuanTiaoZhanIcon();
            // Below the level the icon may not exist at all, so a missing or destroyed object
            // counts as hidden.
            Assert.Equal(icon, rig.Home.jieDuanTiaoZhanIcon.AliveOrNull()?.ActiveSelf ?? false);
            // Zero ends the wait between clicks; otherwise the open call could be taken for a
            // click that came too soon.
            rig.Home.UIClickTime = 0;
            rig.Home.OpenJieDuanTiaoZhanPanel();
            var content = rig.Home.jieDuanTiaoZhanPanelContent!;
            Assert.Equal(rows, content.Transform.ChildCount);
            Assert.Equal(width, content.RectTransform!.SizeDelta.X);
            Assert.Equal(scrolls, content.Transform.Parent!.Parent!.GameObject.GetComponent<ScrollRect>()!.Enabled);
        }
        finally { Off(); }
    }

    [Fact]
    public void Rows_show_their_stage_with_the_claimable_moved_first_the_finished_last_and_the_reward_group_of_its_size()
    {
        using var rig = new HomeRig(seed: p => p.Unlocklevel = 30);
        try
        {
            Tasks();
            // The three kinds are put into three states. Kind 1 is at stage 4, past its last
            // stage, so it is finished. Kind 2 has 3 of 5 and is still running. Kind 3 has 12
            // against the 10 of stage 2, so it can be claimed.
            var season = DataBaseLoad.Hub._SaijiRenwu = Season(1, 2, 3);
            (season.RenwuCount[0], season.RenwuIndex[0]) = (12, 4);
            (season.RenwuCount[1], season.RenwuIndex[1]) = (3, 1);
            (season.RenwuCount[2], season.RenwuIndex[2]) = (12, 2);
            rig.Home.UIClickTime = 0;
            rig.Home.OpenJieDuanTiaoZhanPanel();
            // A row is named after its kind's zero-based slot, so "2" is kind 3.
            var rows = rig.Home.jieDuanTiaoZhanPanelContent!.Transform;
            // Built in kind order: the finished kind goes last, then the claimable one first.
            Assert.Equal(["2", "0", "1"], rows.Children.Select(r => r.GameObject.Name));
            string Text(string row, string path) => rows.Find(row + "/" + path)!.GameObject.GetComponent<Text>()!.Content;
            bool Shown(string row, string path) => rows.Find(row + "/" + path)!.GameObject.ActiveSelf;
            // The title is the task's name followed by the target: 任务3 and 10 give 任务310. Button/2
            // is the claim button.
            Assert.Equal(("任务310", "12/10", true), (Text("2", "name"), Text("2", "count"), Shown("2", "Button/2")));
            // A finished kind goes on showing its last stage: index 4 has no task, so the target
            // reads 20, with Button/3 in place of the claim.
            Assert.Equal(("任务120", "12/20", true, false), (Text("0", "name"), Text("0", "count"), Shown("0", "Button/3"), Shown("0", "Button/2")));
            Assert.Equal((true, false), (Shown("1", "Button/1"), Shown("1", "Button/2")));
            // Stage 2 pays three items, which selects group_2; the other two groups have to be
            // hidden.
            Assert.Equal((false, true, false), (Shown("2", "Back/group_1"), Shown("2", "Back/group_2"), Shown("2", "Back/group_3")));
            // Child 2 is the third item, 1024_50, so its count reads x50.
            var coins = rows.Find("2/Back/group_2/2")!;
            Assert.Equal(("x50", rig.Home.propsp[11]), (coins.Find("Count")!.GameObject.GetComponent<Text>()!.Content, coins.GameObject.GetComponent<Image>()!.Sprite));
        }
        finally { Off(); }
    }

    [Fact]
    public void A_stage_claim_is_one_at_a_time_and_moves_the_stage_only_when_the_server_pays_it()
    {
        using var w = new SaveWorld();
        using var server = new GameServer();
        // The token is stored before the claim because the request is made as the player it was
        // issued for.
        w.SecretStore.Set(Protocal.TokenKey, server.IssueToken("season"));
        Tasks();
        var season = DataBaseLoad.Hub._SaijiRenwu = Season(1);
        // 12 is over the target of 5 for stage 1, so the claim below is allowed.
        season.RenwuCount[0] = 12;
        try
        {
            season.GetRenwuIndexReward(1, 1);
            // This call comes before the reply to the first, so it must not send a second request.
            season.GetRenwuIndexReward(1, 1);
            // The stage stays at 1 while the request is under way; the reply moves it, not the
            // click.
            Assert.Equal(1, season.RenwuIndex[0]);
            server.RunUntilQuiet(w.Game.Host);
            // Other requests may go to the same address, so the claims are picked out by their
            // datatype.
            var claims = server.At("/game/activitysaiji").Where(e => e.Datatype == "3").ToList();
            Assert.Single(claims);
            // The field carries the stage of the nine kinds joined by underscores, with the
            // claimed kind already at 2. The request therefore names the stage being moved to,
            // while the local index is still 1.
            Assert.Contains(new KeyValuePair<string, string>("renwuindex", "2_1_1_1_1_1_1_1_1"), claims[0].Fields);
            // Both outcomes are accepted, as long as the local stage agrees with the server's
            // answer: 2 on error "0", otherwise still 1.
            Assert.Equal(claims[0].Error == "0" ? 2 : 1, season.RenwuIndex[0]);
        }
        finally { Off(); }
    }

    /// <summary>
    /// The thresholds are 3 and 6 passes, so 2 reaches no stage, 3 the first and 7 the second. In
    /// the reward list 1 is the small bomb, 3 the row, 5 the magic and 7 the steps: "1,3,7" gives
    /// 101001 and "1,3,5,7" gives 101011.
    /// </summary>
    [Theory]
    // passes → flags set (small bomb, bomb, row, column, magic, steps), the stage, its gift once
    [InlineData(0, "000000", 0)]
    [InlineData(2, "000000", 0)]
    [InlineData(3, "101001", 1)]
    [InlineData(7, "101011", 2)]
    public void Before_a_level_the_stage_reached_raises_its_free_boosters_and_no_count_clears_them(int passes, string flags, int stage)
    {
        using var rig = new HomeRig(seed: p => p.Unlocklevel = 35);
        try
        {
            DataBaseLoad.Hub.MyPaoPaoInfo = [new PaoPao { passLevel = 3, reWard = "1,3,7" }, new PaoPao { passLevel = 6, reWard = "1,3,5,7" }];
            DataBaseLoad.Hub._bubbleActivity = new BubbleActivity { passLevel = passes };
            // Raised before, the flags show what no count clears; else what the stage raises.
            bool before = passes == 0;
            GameController.Is_Adsmallboom = GameController.Is_Adboom = GameController.Is_Adrow = before;
            GameController.Is_Adcollumn = GameController.Is_AdpopMagic = GameController.Is_Adaddstep = before;
            rig.Home.CheckBubbleReward();
            string F(bool b) => b ? "1" : "0";
            Assert.Equal(flags, F(GameController.Is_Adsmallboom) + F(GameController.Is_Adboom) + F(GameController.Is_Adrow) + F(GameController.Is_Adcollumn)
                + F(GameController.Is_AdpopMagic) + F(GameController.Is_Adaddstep));
            // The check also writes the reached stage back to the activity.
            Assert.Equal(stage, DataBaseLoad.Hub._bubbleActivity.level);
        }
        finally
        {
            // These flags are static on GameController and would carry over into later tests, so
            // they are lowered even when an assertion fails.
            GameController.Is_Adsmallboom = GameController.Is_Adboom = GameController.Is_Adrow = false;
            GameController.Is_Adcollumn = GameController.Is_AdpopMagic = GameController.Is_Adaddstep = false;
            Off();
        }
    }

    [Fact]
    public void A_newly_reached_stage_shows_its_gift_once_and_its_icons_fly_to_the_level_button()
    {
        using var rig = new HomeRig(seed: p => p.Unlocklevel = 35);
        try
        {
            DataBaseLoad.Hub.MyPaoPaoInfo = [new PaoPao { passLevel = 3, reWard = "1,3,7" }, new PaoPao { passLevel = 6, reWard = "1,3,5,7" }];
            DataBaseLoad.Hub._bubbleActivity = new BubbleActivity { passLevel = 7, time = new DateTime(2030, 1, 1) };
            rig.Home.ShowBubblePanelBtn();
            Assert.True(rig.Home.bubbleBtn!.ActiveSelf);
            // The flag is a request that the home picks up in its frame update, so frames have to
            // run before the panel can be checked.
            MainSceneCtrl.isShowbubbleReward = true;
            rig.World.Game.Frame(2);
            Assert.True(rig.Home.bubbleDongHuaPanel!.ActiveSelf);
            // With 7 passes both thresholds are met, but the gift of stage 2 alone is shown and
            // remembered. Its reward "1,3,5,7" makes the four icons.
            Assert.Equal((1, 0, 4), (Prefs.GetInt("ShowBubbleReward_2"), Prefs.GetInt("ShowBubbleReward_1"), rig.Home.bubbleAnimaList.Count));
            rig.Home.HideBubbleRewardDongHua();
            Assert.False(rig.Home.bubbleDongHuaPanel.ActiveSelf);
            // Hiding closes the panel at once while the icons go on flying; 60 frames are enough
            // for them to land.
            rig.World.Game.Frame(60);
            var target = rig.Home.mapTrans!.Transform.Position;
            // X is compared to one decimal, which leaves room for rounding at the end of the
            // flight.
            Assert.All(rig.Home.bubbleAnimaList, i => Assert.Equal(target.X, i.Transform.Position.X, 1));
            // A second request for the same stage finds its key set: the flag is taken down again
            // without opening the panel.
            MainSceneCtrl.isShowbubbleReward = true;
            rig.World.Game.Frame(2);
            Assert.False(rig.Home.bubbleDongHuaPanel.ActiveSelf);
            Assert.False(MainSceneCtrl.isShowbubbleReward);
        }
        finally { Off(); }
    }

    [Fact]
    public void The_gift_flies_through_its_start_a_point_between_and_the_target()
    {
        var path = MainSceneCtrl.BubbleFlightPath(new Vector3(0, 0, 5), new Vector3(8, 4, 0));
        // The path keeps the start's depth, so the target's z of 0 becomes 5. The halfway point
        // would be (4, 2); the middle point lies at (5, 1.5), one to the right and a half lower,
        // which bends the flight.
        Assert.Equal([new Vector3(0, 0, 5), new Vector3(5, 1.5f, 5), new Vector3(8, 4, 5)], path);
    }
}
