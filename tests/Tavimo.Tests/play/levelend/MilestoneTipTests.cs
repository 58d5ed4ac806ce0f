/*
 * Checks how the next gold-paying milestone is found and shown. Small reward and milestone tables
 * go into the static hub, a bare Timer or CameraMovement runs its check, and the fields it fills
 * are then read directly or through a notice built by hand. The check has to run before the notice
 * method, which shows what the check left in those fields. Dispose resets the hub, and the shared
 * collection keeps these tests from running in parallel with others on the same statics.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests.play.levelend;

/// <summary>The next gold milestone as the play scene's and the map's checks find it, and the notices that show it.</summary>
[Collection("game")]
public class MilestoneTipTests : IDisposable
{
    private readonly EngineHost _host = new(new HeadlessPlatform(), new EngineOptions { Seed = 2 });

    public MilestoneTipTests()
    {
        // Reward rows: 1 pays 100 gold, 2 pays none, 3 pays 300.
        DataBaseLoad.Hub.MyRewardData =
        [
            new RewardConfig { id = 1, Reward = [100, 0, 0] },
            new RewardConfig { id = 2, Reward = [0, 1, 0] },
            new RewardConfig { id = 3, Reward = [300, 0, 0] },
        ];
        // Milestones at 17 and 20 pay 100 gold, 30 pays 300, and 19 points to the reward row
        // without gold, so the searches must step over it.
        DataBaseLoad.Hub.MyZhuXianJinDuData = [Row(1, 17, 1), Row(2, 19, 2), Row(3, 20, 1), Row(4, 30, 3)];
        DataLoader.player = new Player();
    }

    public void Dispose()
    {
        DataBaseLoad.Reset();
        _host.Dispose();
    }

    private static ZhuXianJinDuConfig Row(int id, int index, int reward) => new() { ID = id, Index = index, ZhuXianJiangLi = reward, Type = 1 };

    /// <summary>
    /// The unlocked level is set on the static player, where the checks read it. The new Timer
    /// starts with its milestone fields at their defaults.
    /// </summary>
    private static Timer TimerAt(int unlocked)
    {
        DataLoader.player!.Unlocklevel = unlocked;
        return new GameObject("Timer").AddComponent<Timer>();
    }

    /// <summary>
    /// The distance is milestone - unlocked + 1. The play scene's check also accepts the level just
    /// passed: at 18 unlocked, milestone 17 gives 0 and sets canGet. The map's check looks only
    /// ahead: at 18 it skips 17 and the goldless 19 and gives 20 - 18 + 1 = 3. At 21 the two give 0
    /// for level 20 and 30 - 21 + 1 = 10.
    /// </summary>
    [Theory]
    // unlocked, play scene's LCBlevel / gold / canGet, map's LCBlevel / gold
    [InlineData(18, 0, "100", true, 3, "100")]   // 17 was just passed; 19 pays no gold
    [InlineData(20, 1, "100", false, 1, "100")]  // a milestone at the unlocked level
    [InlineData(21, 0, "100", true, 10, "300")]
    [InlineData(25, 6, "300", false, 6, "300")]
    public void The_checks_find_the_next_gold_milestone(int unlocked, int level, string gold, bool canGet, int mapLevel, string mapGold)
    {
        var timer = TimerAt(unlocked);
        timer.CheckLCB();
        Assert.Equal((level, gold, canGet, false), (timer.LCBlevel, timer.LCBGlodNum, timer.canGetLCBGold, timer.NoLCBGold));

        // Set by hand to show that the map's check on the Timer leaves this flag as it finds it.
        timer.canGetLCBGold = true;
        timer.CheckMapLCB();
        Assert.Equal((mapLevel, mapGold, true, false), (timer.LCBlevel, timer.LCBGlodNum, timer.canGetLCBGold, timer.NoLCBGold));

        // The map keeps its own copy of the fields, so its flag is still false here while the
        // Timer's is true.
        var map = new GameObject("CameraMovement").AddComponent<CameraMovement>();
        map.CheckLCB();
        Assert.Equal((mapLevel, mapGold, false, false), (map.LCBlevel, map.LCBGlodNum, map.canGetLCBGold, map.NoLCBGold));
    }

    [Fact]
    public void Beyond_the_last_gold_milestone_no_check_finds_one_and_no_notice_shows()
    {
        // At 31 unlocked the last milestone, 30, would still count as just passed; 32 is clear of
        // it.
        var timer = TimerAt(32);
        timer.LCBTiShi = Notice("LCBTiShi", "1", "1/level", "1/jinbi1", "2", "2/jinbi2");
        timer.mapLCBTiShi = Notice("mapLCBTiShi", "Image", "level", "jinbi");
        timer.CheckLCB();
        timer.CheckMapLCB();
        timer.OutMapLCBTiShi();
        timer.MapLCBTiShi();
        Assert.Equal((true, 0, ""), (timer.NoLCBGold, timer.LCBlevel, timer.LCBGlodNum));
        Assert.False(timer.LCBTiShi.ActiveSelf);
        Assert.False(timer.mapLCBTiShi.ActiveSelf);
    }

    [Fact]
    public void A_milestone_whose_reward_row_is_outside_the_table_is_logged_and_skipped()
    {
        // Reward row 9 does not exist in a table of three, so milestone 20 is passed over and 22
        // is found: 22 - 18 + 1 = 5, paying 300.
        DataBaseLoad.Hub.MyZhuXianJinDuData = [Row(1, 20, 9), Row(2, 22, 3)];
        using var log = new LogCapture();
        var timer = TimerAt(18);
        timer.CheckMapLCB();
        Assert.Equal((5, "300"), (timer.LCBlevel, timer.LCBGlodNum));
        Assert.Contains(log.Lines, l => l.Contains("Milestone 1") && l.Contains("reward row 9"));
    }

    [Theory]
    [InlineData(8, false, false, "")]  // at the notices' threshold nothing shows
    [InlineData(16, true, false, "2")]
    [InlineData(21, true, true, "")]   // 20 was just passed
    public void The_popup_notice_shows_the_levels_to_go_or_the_gold_of_the_level_just_passed(int unlocked, bool shown, bool passed, string toGo)
    {
        // With 8 unlocked this milestone at 7 has just been passed and pays gold, so only the
        // threshold can keep the notice hidden. It goes in first to keep the table in level order.
        DataBaseLoad.Hub.MyZhuXianJinDuData.Insert(0, Row(9, 7, 3));
        var timer = TimerAt(unlocked);
        timer.LCBTiShi = Notice("LCBTiShi", "1", "1/level", "1/jinbi1", "2", "2/jinbi2");
        timer.CheckLCB();
        timer.OutMapLCBTiShi();
        Assert.Equal(shown, timer.LCBTiShi.ActiveSelf);
        if (!shown) return;
        Assert.Equal((!passed, passed), (Find(timer.LCBTiShi, "1").ActiveSelf, Find(timer.LCBTiShi, "2").ActiveSelf));
        if (passed) Assert.Equal("100", Label(timer.LCBTiShi, "2/jinbi2"));
        else Assert.Equal((toGo, "100"), (Label(timer.LCBTiShi, "1/level"), Label(timer.LCBTiShi, "1/jinbi1")));
    }

    [Fact]
    public void The_overview_and_map_notices_write_the_levels_to_go_and_the_gold()
    {
        var timer = TimerAt(18);
        timer.mapLCBTiShi = Notice("mapLCBTiShi", "Image", "level", "jinbi");
        timer.CheckMapLCB();
        timer.MapLCBTiShi();
        Assert.True(timer.mapLCBTiShi.ActiveSelf);
        Assert.Equal(("3", "100"), (Label(timer.mapLCBTiShi, "level"), Label(timer.mapLCBTiShi, "jinbi")));

        // The map's notice keeps its texts while the level just passed pays.
        var map = new GameObject("CameraMovement").AddComponent<CameraMovement>();
        map.LCBTiShi = Notice("LCBTiShi", "Image", "level", "jinbi");
        map.CheckLCB();
        map.canGetLCBGold = true;
        map.OutMapLCBTiShi();
        Assert.True(map.LCBTiShi.ActiveSelf);
        Assert.Equal(("", ""), (Label(map.LCBTiShi, "level"), Label(map.LCBTiShi, "jinbi")));
        // With the flag off, the same check result is written out: 20 - 18 + 1 = 3 levels and 100
        // gold.
        map.canGetLCBGold = false;
        map.OutMapLCBTiShi();
        Assert.Equal(("3", "100"), (Label(map.LCBTiShi, "level"), Label(map.LCBTiShi, "jinbi")));
    }

    [Fact]
    public void Clearing_a_container_destroys_every_child_at_once()
    {
        var box = Ui.Canvas("box");
        for (int i = 0; i < 3; i++) Ui.Rect("c" + i, box.Transform, Vector2.Zero, Vector2.One);
        // The count is read with no frame run in between, so the children must leave the container
        // within the call. A null container is accepted too.
        Timer.DestoryObj(box.GameObject);
        Assert.Equal(0, box.Transform.ChildCount);
        Timer.DestoryObj(null);
    }

    /// <summary>A hidden notice with an image and a label at each of the paths (a parent before its children).</summary>
    private static GameObject Notice(string name, params string[] paths)
    {
        var root = Ui.Canvas(name).GameObject;
        foreach (var path in paths)
        {
            // Without a slash, cut is -1, so the leaf is the whole path and hangs on the root. For
            // "1/level" the parent is "1", which must already have been built.
            int cut = path.LastIndexOf('/');
            var parent = cut < 0 ? root.Transform : root.Transform.Find(path[..cut])!;
            var leaf = path[(cut + 1)..];
            // Names made of digits are the notice's halves and become images; the other names
            // become empty labels, so a text that was never written reads "".
            if (leaf == "Image" || leaf.All(char.IsDigit)) Ui.Image(leaf, parent, null, Vector2.Zero, Vector2.One);
            else Ui.Label(leaf, parent, "", 20, Vector2.Zero, Vector2.One);
        }
        // Starting hidden means that an active notice in a test was opened by the code under test.
        root.SetActive(false);
        return root;
    }

    private static GameObject Find(GameObject root, string path) => root.Transform.Find(path)!.GameObject;

    private static string Label(GameObject root, string path) => Find(root, path).GetComponent<Text>()!.Content;
}
