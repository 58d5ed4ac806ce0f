/*
 * Checks what WinChecker decides after a move, what the finish does to the screen, and how
 * collectable items are brought onto the board. Level builds a target level in play, and Winning
 * adds the objects the finish acts on. Most tests set the controller's fields directly, make one
 * call and compare the fields afterwards. The finish and the pending drop also need frames,
 * because part of their work happens in the game loop. The last two tests cover where a fall item
 * may land, on the normal board and on a long map.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Tests.net;
using Tavimo.Engine.UI;

namespace Tavimo.Tests.board;

[Collection("game")]
public class WinCheckTests
{
    /// <summary>
    /// A target level in play (move 4, one counted before) with the targets given as kind and count left, and
    /// <paramref name="falls"/> fall items and <paramref name="balloons"/> balloons on the board.
    /// </summary>
    private static LevelRig Level(int[,] targets, int falls = 0, int balloons = 0)
    {
        var l = new LevelRig();
        // Each row is a target kind and the count left. MoveStep is set apart from LocalStep below
        // because an equal pair means that the move has already been counted.
        l.Gc.Target = targets;
        (l.Gc.MoveStep, l.Gc.LocalStep) = (4, 1);
        // Pieces are laid as plain ones and then given their kind. Fall items take row 8 and
        // balloons row 7, so the two never share a cell.
        for (int i = 0; i < falls; i++) l.Rig.Plain(i, 8, 0).jewel.Type = JewelObj.Type.Fall;
        for (int i = 0; i < balloons; i++) l.Rig.Plain(i, 7, 1).jewel.Type = JewelObj.Type.Qiqiu;
        return l;
    }

    /// <summary>
    /// The fall items on the board include the one just collected. With two there and three still
    /// needed, one other is left, so one more is queued; with one needed, that other covers it.
    /// With three there and one pending, two others and the pending one cover three. For balloons,
    /// three needed against two present uses up one of the two left to bring in.
    /// </summary>
    public static TheoryData<string, bool, int, int, int> Checks => new()
    {
        // case, won, fall items queued, fall collects left, balloons left to bring in
        { "two targets met, one open", false, 0, 1, 2 },
        { "the last target met", true, 0, 1, 2 },
        { "a collect leaves three with one more on the board", false, 1, 0, 2 },
        { "a collect leaves one with one more on the board", false, 0, 0, 2 },
        { "a collect while one drop is pending and two more are on the board", false, 0, 0, 2 },
        { "the winning collect", true, 0, 0, 2 },
        { "a balloon target above the balloons on the board", false, 0, 1, 1 },
        { "a balloon target the balloons on the board cover", false, 0, 1, 2 },
    };

    [Theory]
    [MemberData(nameof(Checks))]
    public void A_target_check_wins_only_when_every_count_is_met_and_lets_collectables_in(string check, bool won, int queued, int collects, int balloonsLeft)
    {
        // The case name picks the targets here and, by the words collect, balloon and pending, the
        // flags below, so renaming a case changes its set-up. A name without its own arm falls
        // into the last one.
        using var l = check switch
        {
            "two targets met, one open" => Level(new[,] { { 0, 0 }, { 1, 0 }, { 2, 1 } }),
            "the last target met" => Level(new[,] { { 0, 0 }, { 1, 0 }, { 2, 0 } }),
            "a collect leaves three with one more on the board" => Level(new[,] { { 11, 3 } }, falls: 2),
            "a collect leaves one with one more on the board" => Level(new[,] { { 11, 1 } }, falls: 2),
            "a collect while one drop is pending and two more are on the board" => Level(new[,] { { 11, 3 } }, falls: 3),
            "the winning collect" => Level(new[,] { { 11, 0 } }, falls: 1),
            "a balloon target above the balloons on the board" => Level(new[,] { { 22, 3 } }, balloons: 2),
            _ => Level(new[,] { { 22, 2 } }, balloons: 2),
        };
        var gc = l.Gc;
        (gc.Is_Fall, gc.FallCollectCount) = (check.Contains("collect"), 1);
        (gc.Is_Qiqiu, gc.QiqiuCollectCount) = (check.Contains("balloon"), 2);
        if (check.Contains("pending")) gc.diaoluo = 1;
        // Taken before the check, so that the expected queue is what was already pending plus what
        // the check adds.
        int pending = gc.diaoluo;
        gc.WinChecker(1);
        Assert.Equal(won, gc.isWin);
        Assert.Equal(won ? 2 : 0, gc.GameState);
        Assert.Equal(pending + queued, gc.diaoluo);
        Assert.Equal(collects, gc.FallCollectCount);
        Assert.Equal(balloonsLeft, gc.QiqiuCollectCount);
    }

    /// <summary>
    /// Move 4 against local 1 counts a pass and stores 4, while 4 against 4 is the same move and
    /// counts nothing. In state 1 nothing is touched. With move 0, a pass counts and stores the
    /// reshuffle count, 3 in the last row, or 99 when there was no reshuffle.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 1, 0, 1, 4)]
    [InlineData(0, 4, 4, 0, 0, 4)]
    [InlineData(1, 4, 1, 0, 0, 1)]
    [InlineData(0, 0, 5, 0, 1, 99)]
    [InlineData(0, 0, 5, 3, 1, 3)]
    public void A_pass_counts_once_per_move_and_only_while_playing(int state, int move, int local, int reshuffles, int passes, int localAfter)
    {
        using var l = Level(new[,] { { 0, 0 } });
        var gc = l.Gc;
        // With two parts, one pass does not win the level, so a controller in state 0 goes to 1
        // and not to the won state 2.
        gc.ChildMapCount = 2;
        (gc.GameState, gc.MoveStep, gc.LocalStep, gc.PopUseTimes) = (state, move, local, reshuffles);
        gc.WinChecker(1);
        Assert.Equal(passes, gc.PassMapCount);
        Assert.Equal(localAfter, gc.LocalStep);
        Assert.Equal(state == 0 ? 1 : state, gc.GameState);
    }

    /// <summary>A level won on its last part, with every piece of the finish present: label, exits, emote, guide, event coins.</summary>
    private static LevelRig Winning(bool puzzle)
    {
        var l = Level(new[,] { { 0, 0 } });
        var gc = l.Gc;
        gc.is_JiemiMap = puzzle;
        // The tilt and the running animation give the finish something to reset; a fresh label
        // would pass the later checks untouched.
        gc.step!.Transform.LocalEulerAngles = new Vector3(0, 0, 20);
        gc.step.GetComponent<Animation>()!.Enabled = true;
        l.Rig.Rig.Cell(3, 0).DropDestination.SetActive(true);
        gc.fuhao = new GameObject("fuhao");
        var guide = new GameObject("Guide").AddComponent<PlayGuideCtrl>();
        guide.SettingBtn = new GameObject("SettingBtn");
        gc.is_ActivityRoom = true;
        new GameObject("huodongbi").Transform.SetParent(gc.target!.Transform.Parent, false);
        var coin = l.Rig.Plain(2, 2, 3);
        coin.jewel.is_HuoDongBi = true;
        // The marker is found by this name under the piece's render object, so the name must match
        // the lookup in the test below.
        new GameObject("HuoDongBi(Clone)").Transform.SetParent(coin.render!.Transform, false);
        (DataLoader.player!.Unlocklevel, DataBaseLoad.Hub.IsGuanggaoH, Profile.Protocal.State.Is_jifen, Profile.Protocal.State.Jifenactivityid) = (3, true, true, 17);
        return l;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_finish_settles_the_hud_and_a_whole_level_also_reports_and_hides_its_extras(bool puzzle)
    {
        using var l = Winning(puzzle);
        using var log = new LogCapture();
        using var server = new GameServer();
        Secrets.Store.Set(Profile.Protocal.TokenKey, server.IssueToken("win"));
        (Profile.Protocal.State.Is_jifen, Profile.Protocal.State.Jifenactivityid) = (true, 109);
        var gc = l.Gc;
        // These flags are static, so they are cleared even when an assertion fails and cannot leak
        // into later tests.
        try
        {
            gc.GameStep = 6;
            gc.WinChecker(1);
            Assert.Equal((2, 6), (gc.GameState, gc.winsetp));
            Assert.Equal(Vector3.Zero, gc.step!.Transform.LocalEulerAngles);
            Assert.False(gc.step.GetComponent<Animation>()!.Enabled);
            Assert.False(l.Rig.Rig.Cell(3, 0).DropDestination.ActiveSelf);
            Assert.False(Supporter.sp!.Enabled || l.Timer.Enabled);
            // Both sides are negated: a whole level hides the object, and a puzzle leaves it
            // active. The next checks follow the same pattern.
            Assert.Equal(!puzzle, !gc.fuhao!.ActiveSelf);
            Assert.Equal(!puzzle, !PlayGuideCtrl.guide!.SettingBtn!.ActiveSelf);
            Assert.Equal(!puzzle, !gc.target!.Transform.Parent!.Find("huodongbi")!.GameObject.ActiveSelf);
            var coin = l.Rig.At(2, 2)!;
            Assert.Equal(puzzle, coin.jewel.is_HuoDongBi);
            Assert.Equal(puzzle, coin.render!.Transform.Find("HuoDongBi(Clone)")!.GameObject.ActiveSelf);
            // The log line is delayed: it must be absent after 55 frames and, for a whole level,
            // present by frame 63.
            l.Frame(55);
            Assert.DoesNotContain("通关红包~~", log.Lines);
            l.Frame(8);
            Assert.Equal(!puzzle, log.Lines.Contains("通关红包~~"));
            // The report goes out over the network, so pending requests must finish before the
            // server's record is read.
            server.RunUntilQuiet(EngineHost.Current!);
            Assert.Equal(puzzle ? [] : ["tg03"], server.At("/game/activity_points_mall").Select(e => e.Datatype));
        }
        finally
        {
            (DataBaseLoad.Hub.IsGuanggaoH, Profile.Protocal.State.Is_jifen) = (false, false);
        }
    }

    [Fact]
    public void A_fall_item_drops_on_the_highest_row_with_a_place_and_a_full_board_keeps_it_pending()
    {
        using var l = Level(new[,] { { 11, 2 } });
        var gc = l.Gc;
        // Row 8 has no place: air walls, a box and a column without a cell below; row 7 has one in column 4.
        for (int x = 0; x < 9; x++)
        {
            if (x % 2 == 0) l.Rig.Rig.Cell(x, 8).cell.Type = CellObj.CellType.Airwall;
            else l.Rig.Plain(x, 8, 0).jewel.Type = JewelObj.Type.Ice;
            if (x != 4) l.Rig.Plain(x, 7, 1).jewel.Type = JewelObj.Type.Ice;
        }
        Assert.True(gc.ShowStar(11));
        Assert.Equal(JewelObj.Type.Fall, l.Rig.At(4, 7)!.jewel.Type);
        Assert.Equal(99, l.Rig.At(4, 7)!.jewel.JewelType);
        // Now no row has a place: the item stays pending and the loop goes on to touch input.
        l.Rig.At(4, 7)!.jewel.Type = JewelObj.Type.Ice;
        // Ice takes no fall item, so filling rows 1 to 6 closes the remaining columns as well.
        for (int x = 0; x < 9; x++)
            for (int y = 1; y < 7; y++) l.Rig.Plain(x, y, (x + y) % 2).jewel.Type = JewelObj.Type.Ice;
        (gc.diaoluo, gc.FallCollectType, gc.isNeedToGetSupporter) = (1, [11], false);
        l.Frame();
        // The flag was cleared before the frame, so seeing it set shows that the loop ran on past
        // the failed drop.
        Assert.True(gc.isNeedToGetSupporter);
        Assert.Equal(1, gc.diaoluo);
        Assert.Equal([11], gc.FallCollectType);
        l.Frame(5);
        Assert.Equal(1, gc.diaoluo);
        // After the next move a place opens and the item drops.
        gc.MoveStep++;
        // An ordinary piece counts as a place: the fall item takes over its cell.
        l.Rig.At(6, 5)!.jewel.Type = JewelObj.Type.Jewel;
        l.Frame();
        Assert.Equal((0, 0), (gc.diaoluo, gc.FallCollectType.Count));
        Assert.Equal(JewelObj.Type.Fall, l.Rig.At(6, 5)!.jewel.Type);
    }

    [Fact]
    public void On_a_long_map_a_fall_item_is_stored_in_the_top_rows_and_counted_outside_the_rows_shown()
    {
        using var l = Level(new[,] { { 11, 2 } });
        var grid = l.Rig.Rig.Grid;
        (grid.isLongMap, grid.longMapMaxRow, grid.curlongMapRow) = (true, 18, 0);
        grid.longMapCellData = new GribCellLogicInfo[9, 18];
        grid.longMapJewelData = new JewelLogicInfo?[9, 18];
        for (int x = 0; x < 9; x++)
            for (int row = 0; row < 18; row++)
            {
                // In rows 16 and 17 only column 6 has a cell, and only that column holds ordinary
                // pieces, so (6, 17) is the one place in the top row.
                grid.longMapCellData[x, row] = new GribCellLogicInfo { CellCode = x == 6 || row < 16 ? 1 : 0 };
                grid.longMapJewelData[x, row] = new JewelLogicInfo { Type = x == 6 ? JewelObj.Type.Jewel : JewelObj.Type.Ice };
            }
        Assert.True(l.Gc.ShowStar(34));
        var item = grid.longMapJewelData[6, 17]!;
        Assert.Equal((199, JewelObj.Type.Fall_B, 99, 0, 0), (item.txtId, item.Type, item.JewelType, item.JewelLife, item.JewelPower));
        l.Rig.Plain(2, 2, 0).jewel.Type = JewelObj.Type.Fall;
        // One item lies on the visible board and one is stored in row 17 of the long map data,
        // which makes two.
        Assert.Equal(2, l.Gc.CheckFall());
    }
}
