/*
 * Checks the end of a won level: clearing the obstacles left over, handing control back to the
 * main loop, and paying gold. Won sets up a finished level, Obstacle turns plain pieces into
 * obstacles, and GetAllObstacle starts the clearing, which then runs on as frames are stepped.
 * While it runs the main loop is off; it returns after the last removal, and the drop is armed
 * again only if there was something to remove.
 */
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests.board;

[Collection("game")]
public class LevelEndTests
{
    /// <summary>A won level (state 2, targets met, no refill) whose loop has no level-end stage left to start.</summary>
    private static LevelRig Won()
    {
        var l = new LevelRig();
        var gc = l.Gc;
        (gc.isWin, gc.GameState, gc.is_spawn, gc.GameStep) = (true, 2, 0, 0);
        (gc.is_CheckAllzhanaiwu, gc.is_showtime, gc.Is_ShowTimeEnd, gc.isOver) = (true, true, true, true);
        gc.Target![0, 1] = 0;
        return l;
    }

    private static JewelObj Obstacle(LevelRig l, int x, int y, JewelObj.Type kind, int life = 1)
    {
        var p = l.Rig.Plain(x, y, x % 4);
        (p.jewel.Type, p.jewel.JewelLife, p.jewel.JewelType) = (kind, life, 99);
        return p;
    }

    [Fact]
    public void The_obstacles_left_go_one_by_one_on_their_own_clocks_and_the_loop_comes_back_after_the_longest()
    {
        using var l = Won();
        // The first box has life 2 and must still go in a single step.
        var boxes = new[] { Obstacle(l, 0, 0, JewelObj.Type.Ice, 2), Obstacle(l, 1, 4, JewelObj.Type.Ice), Obstacle(l, 5, 2, JewelObj.Type.Ice) };
        var stains = new[] { l.Rig.Rig.Cell(2, 2), l.Rig.Rig.Cell(6, 6) };
        foreach (var c in stains) (c.cell.Type, c.cell.CellType) = (CellObj.CellType.SoapWater, 3);
        var jam = l.Rig.Rig.Cell(7, 7);
        (jam.cell.Type, jam.cell.CellType) = (CellObj.CellType.Jam, 1);
        var drop = l.Gc.drop!;
        drop.Enabled = false;
        l.Gc.GetAllObstacle();
        Assert.True(l.Gc.Is_stop);
        Assert.False(l.Gc.Is_stable || l.Gc.Enabled);
        // (time in s, boxes gone, stains cleaned, jam cleaned) on the fixed 0.01 s clock
        (float at, int boxes, int stains, bool jam)[] expected = [(0.02f, 1, 1, true), (0.39f, 1, 1, true), (0.42f, 2, 2, true), (0.59f, 2, 2, true), (0.62f, 3, 2, true)];
        float t = 0;
        foreach (var (at, gone, cleaned, jamCleaned) in expected)
        {
            // t carries over between rows, so each row only steps the frames still missing up to
            // its time.
            for (; t < at; t += 0.01f) l.Frame(1, 0.01f);
            Assert.Equal(gone, boxes.Count(b => b.GameObject.IsDestroyed));
            Assert.Equal(cleaned, stains.Count(c => c.cell.CellType == 0));
            Assert.Equal(jamCleaned, jam.cell.CellType == 0);
        }
        // The loop returns only a little over 0.1 s after the last box, between 0.72 and 0.75 s.
        for (; t < 0.72f; t += 0.01f) l.Frame(1, 0.01f);
        Assert.False(l.Gc.Enabled || drop.Enabled);
        for (; t < 0.75f; t += 0.01f) l.Frame(1, 0.01f);
        Assert.True(l.Gc.Enabled);
        Assert.True(drop.Enabled);
    }

    [Fact]
    public void Locks_alone_leave_the_board_running_and_still_refill_it()
    {
        using var l = Won();
        // Obstacle sets JewelType to 99, so the lock gets a colour of its own afterwards.
        Obstacle(l, 3, 3, JewelObj.Type.JewelLock).jewel.JewelType = 2;
        l.Gc.drop!.Enabled = false;
        l.Gc.GetAllObstacle();
        Assert.False(l.Gc.Is_stop);
        Assert.True(l.Gc.Is_stable);
        // The loop is still off after 0.38 s and back by 0.42 s, together with the drop.
        l.Frame(38, 0.01f);
        Assert.False(l.Gc.Enabled || l.Gc.drop.Enabled);
        l.Frame(4, 0.01f);
        Assert.True(l.Gc.Enabled && l.Gc.drop.Enabled);
    }

    [Fact]
    public void A_board_without_obstacles_goes_on_at_the_next_tick_without_a_refill()
    {
        using var l = Won();
        l.Gc.drop!.Enabled = false;
        l.Gc.GetAllObstacle();
        l.Frame(1, 0.01f);
        Assert.True(l.Gc.Enabled);
        // Nothing was removed, so there are no gaps to fill and the drop stays off.
        Assert.False(l.Gc.drop.Enabled);
    }

    [Theory]
    [InlineData(32, true, 2)]
    [InlineData(31, true, 1)]
    [InlineData(80, true, 1)]
    [InlineData(32, false, 0)]
    public void A_special_fired_after_the_win_pays_its_gold(int code, bool won, int gold)
    {
        using var l = Won();
        l.Gc.isWin = won;
        l.Rig.Put(4, 4, code).Destroy(1, true, 0, true, true);
        // Two seconds of frames let the special finish before the gold is read.
        l.Frame(120);
        Assert.Equal(gold, l.Gc.GoldGet);
    }

    [Fact]
    public void The_gold_label_follows_a_payment_after_0_6_s_unless_the_level_end_was_skipped()
    {
        using var l = Won();
        l.Gc.SetGoldCollectTarget();
        var label = l.Gc.GoldGetCount!.GetComponent<Text>()!;
        l.Gc.AddGold(2, l.Rig.Plain(1, 1, 0));
        Assert.Equal(2, l.Gc.GoldGet);
        // GoldGet rises at once, but the label waits 0.6 s, which is 36 frames: 35 still show "0"
        // and 37 show "2".
        l.Frame(35);
        Assert.Equal("0", label.Content);
        l.Frame(2);
        Assert.Equal("2", label.Content);
        l.Gc.tiaoguo = true;
        l.Gc.AddGold(1, l.Rig.Plain(2, 1, 0));
        l.Frame(40);
        // The third coin is counted although the label stays at "2", even after 40 frames.
        Assert.Equal((3, "2"), (l.Gc.GoldGet, label.Content));
    }
}
