/*
 * These tests play line clears started from one cell on a full 9 by 9 board: a cross of two lines,
 * three columns or rows, and the big cross of both. Each test builds its own ClearsRig, fills the
 * board, starts a clear through rig.Clears, then steps the clock with Frame or Until and checks
 * pieces, effects and flags. Until returns the time that passed during its own call, so the sums
 * in t give times since the clear began.
 */
using System.Numerics;
using Tavimo.Engine;
using static Tavimo.Tests.board.ClearsRig;

namespace Tavimo.Tests.board;

[Collection("game")]
public class LineComboTests
{
    /// <summary>
    /// Looks at the direct children of the pool root and counts only active ones, so an effect that
    /// is in the pool but switched off gives false.
    /// </summary>
    private static bool InPool(string name) => Cinematic.PoolRoot!.Transform.Children.Any(c => c.GameObject.Name == name + "(Clone)" && c.GameObject.ActiveSelf);

    [Fact]
    public void Two_lines_clear_the_cross_at_once()
    {
        using var rig = new ClearsRig();
        var pieces = rig.Fill();
        rig.Gc.Is_Combination = true;
        rig.Clears.DestroyCollumn(new Vector2(4.9f, 3.2f));
        // Two lit lines, the ended combination and the drop are checked before a frame runs: all
        // three happen inside the call itself.
        Assert.Equal(2, rig.LitLines);
        Assert.Equal((false, true), (rig.Gc.Is_Combination, rig.Dropped));
        rig.Frame();
        // The fractions of (4.9, 3.2) are dropped, giving column 4 and row 3. Nine and nine cells
        // share the crossing, so 9 + 9 - 1 = 17 pieces go.
        Assert.Equal(17, pieces.Cast<JewelObj>().Count(Gone));
        Assert.True(Gone(pieces[0, 3]) && Gone(pieces[4, 8]) && pieces[5, 4].IsAlive());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Three_lines_charge_at_a_tenth_fire_at_half_and_end_the_combination_at_seven_tenths(bool rows)
    {
        using var rig = new ClearsRig();
        var pieces = rig.Fill();
        rig.Gc.Is_Combination = true;
        if (rows) rig.Clears.DestroyThreeRow(4, 4, 0);
        else rig.Clears.DestroyThreeCollumn(4, 4, 0);
        Assert.True(rig.Gc.Is_stop && !rig.Gc.Is_stable);
        float t = rig.Until(() => InPool("TripleLine_Charge"));
        Assert.InRange(t, 0.095f, 0.115f);
        t += rig.Until(() => rig.LitLines == 3);
        Assert.InRange(t, 0.495f, 0.515f);
        Assert.True(InPool("TripleLine_Burst") && !InPool("TripleLine_Charge"));
        t += rig.Until(() => !rig.Gc.Is_Combination);
        Assert.InRange(t, 0.695f, 0.715f);
        Assert.True(rig.Dropped);
        Assert.Equal(27, pieces.Cast<JewelObj>().Count(Gone));
    }

    [Fact]
    public void The_big_cross_fires_columns_at_half_rows_at_1_2_and_refills_once_at_1_5()
    {
        using var rig = new ClearsRig();
        rig.Fill();
        rig.Gc.Is_Combination = true;
        rig.Clears.BigDestroyCollumn(4, 4, 0);
        float t = rig.Until(() => rig.LitLines == 3);
        Assert.InRange(t, 0.495f, 0.515f);
        // The columns land at 0.7 s: the combination ends but nothing refills yet.
        t += rig.Until(() => !rig.Gc.Is_Combination);
        Assert.InRange(t, 0.695f, 0.715f);
        Assert.False(rig.Dropped);
        t += rig.Until(() => rig.LitLines == 6);
        Assert.InRange(t, 1.195f, 1.215f);
        // The rows land at 1.4 s leaving the drop alone; the one refill comes at 1.5 s.
        t += rig.Until(() => rig.Dropped);
        Assert.InRange(t, 1.495f, 1.515f);
    }

    [Fact]
    public void A_jar_on_a_crossing_cell_stops_its_line_and_takes_one_hit()
    {
        using var rig = new ClearsRig();
        var pieces = rig.Fill();
        // The jar starts with 3 lives on the cell where column 5 would begin, so that column is
        // never lit and only 3 and 4 count.
        var jar = rig.Kind(5, 4, JewelObj.Type.Guanzi, 3);
        rig.Clears.DestroyThreeCollumn(4, 4, 0);
        rig.Until(() => rig.LitLines == 2);
        var hit = EffectSpawner.effect!.parent!.Transform.Find("SingleLine_Hit(Clone)")!;
        Assert.Equal(new Vector3(5, 4, -1), hit.LocalPosition);
        Assert.Equal(2, jar.jewel.JewelLife);
        rig.Frame(30, 0.01f);
        Assert.True(pieces[5, 0].IsAlive() && Gone(pieces[3, 0]) && Gone(pieces[4, 8]));
        rig.Frame(80, 0.01f);
        Assert.Null(EffectSpawner.effect!.parent!.Transform.Find("SingleLine_Hit(Clone)"));
    }

    [Fact]
    public void On_column_0_only_two_columns_clear_and_a_lawn_centre_lays_lawn_along_each()
    {
        using var rig = new ClearsRig();
        rig.Fill();
        rig.Rig.Rig.Cell(0, 4).cell.Type = CellObj.CellType.Caiping;
        rig.Clears.DestroyThreeCollumn(0, 4, 0);
        rig.Frame(80, 0.01f);
        Assert.Equal(2, rig.LitLines);
        // Column -1 is off the board, which leaves columns 0 and 1: 2 x 9 = 18 different lawn
        // cells. The 80 frames make 0.8 s, past the landing at 0.7 s.
        Assert.Equal(18, rig.Lawn().Distinct().Count());
        Assert.Contains(LawnAt(1, 8), rig.Lawn());
    }
}
