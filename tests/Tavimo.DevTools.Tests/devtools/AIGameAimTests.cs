using Tavimo.Engine;
using Tavimo.Tests.board;

namespace Tavimo.Tests.devtools;

[Collection("game")]
public class AIGameAimTests
{
    /// <summary>
    /// Two like swaps, each moving a colour-0 piece down into (2, row) to make the row (0..2, row): one on the bottom
    /// row over the floors of the case, one on the top row over plain floor. Returns what the aim added to the swaps listed on each.
    /// </summary>
    private static (int[] bottom, int[] top) Aimed(string floors, int target, int left)
    {
        using var l = new LevelRig();
        foreach (int row in (ReadOnlySpan<int>)[0, 8])
        {
            l.Rig.Plain(0, row, 0);
            l.Rig.Plain(1, row, 0);
            l.Rig.Plain(2, row, 1);
            l.Rig.Plain(2, row == 0 ? 1 : 7, 0);
        }
        void Floor(int x, CellObj.CellType kind, int layers) => (l.Rig.Rig.Cell(x, 0).cell.Type, l.Rig.Rig.Cell(x, 0).cell.CellType) = (kind, layers);
        switch (floors)
        {
            case "soap":
                for (int x = 0; x < 3; x++) Floor(x, CellObj.CellType.SoapWater, 1 + x);
                break;
            case "jam on two":
                Floor(0, CellObj.CellType.Jam, 2);
                Floor(1, CellObj.CellType.Jam, 1);
                break;
            case "lawn on one":
                Floor(0, CellObj.CellType.Caiping, 0);
                break;
        }
        l.Gc.Target = new[,] { { target, left } };
        var ops = Supporter.sp!.GetALLJewelInfo()!;
        var before = ops.Select(o => o.m_nPotentialValue).ToList();
        AIGame.Aim(l.Gc, ops);
        int[] Added(int row) => [.. ops.Select((o, i) => (o, i)).Where(p => p.o.m_grid0.y == row || p.o.m_grid1.y == row)
            .Select(p => p.o.m_nPotentialValue - before[p.i]).Distinct()];
        return (Added(0), Added(8));
    }

    [Theory]
    [InlineData("soap", 98, 5, 3)]
    [InlineData("soap", 96, 1, 3)]
    [InlineData("soap", 98, 0, 0)]
    [InlineData("soap", 93, 5, 0)]
    [InlineData("jam on two", 93, 5, 2)]
    [InlineData("lawn on one", 97, 5, 2)]
    [InlineData("lawn on one", 98, 5, 0)]
    public void A_swap_gains_the_target_bonus_for_each_floor_an_open_target_counts_in_its_match(string floors, int target, int left, int counted)
    {
        var (bottom, top) = Aimed(floors, target, left);
        Assert.Equal([counted * 250], bottom);
        Assert.Equal([0], top);
    }

    /// <summary>
    /// The colour-0 row (0..2, 0) made by moving (2, 1) down, its left piece a special of <paramref name="power"/>
    /// (none for 0); a key at (<paramref name="keyX"/>, <paramref name="keyY"/>) and, when <paramref name="locked"/>,
    /// a locked arrow on the board. What the aim adds to that swap, in target bonuses.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 5, true, AIGame.KeyFired)]
    [InlineData(2, 6, 0, true, AIGame.KeyFired)]
    [InlineData(1, 1, 1, true, AIGame.KeyFired)]
    [InlineData(1, 3, 3, true, 0)]
    [InlineData(3, 3, 5, true, 0)]
    [InlineData(0, 0, 5, true, 0)]
    [InlineData(3, 0, 5, false, 0)]
    public void A_swap_that_sets_off_a_line_or_blast_on_the_key_of_a_locked_arrow_gains_the_key_bonus(int power, int keyX, int keyY, bool locked, int bonuses)
    {
        using var l = new LevelRig();
        l.Rig.Plain(0, 0, 0).jewel.JewelPower = power;
        l.Rig.Plain(1, 0, 0);
        l.Rig.Plain(2, 0, 1);
        l.Rig.Plain(2, 1, 0);
        l.Rig.Put(keyX, keyY, 169);
        if (locked)
        {
            var arrow = new GameObject("arrow");
            arrow.AddComponent<FangxiangObj>().Is_lock = true;
            l.Gc.FangxiangList.Add(arrow);
        }
        var ops = Supporter.sp!.GetALLJewelInfo()!.Where(o => o.m_grid0.x == 2 && o.m_grid1.x == 2 && o.m_grid0.y + o.m_grid1.y == 1).ToList();
        Assert.NotEmpty(ops);
        var before = ops.Select(o => o.m_nPotentialValue).ToList();
        AIGame.Aim(l.Gc, ops);
        Assert.All(ops.Select((o, i) => o.m_nPotentialValue - before[i]), added => Assert.Equal(bonuses * 250, added));
    }
}
