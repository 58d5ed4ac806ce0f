/*
 * Covers the row and column clears: which pieces PDestroyRow and PDestroyCollumn list, which cells
 * light, and what follows when the hits land. A call walks the line at once, lighting cells and
 * returning the pieces in walk order, while the hits wait for a later update. The tests therefore
 * read lists and lights before stepping a frame, and lives, fired specials and the refill after
 * it. Strings of nine characters describe a line, and the tables give expected indices along it.
 * Lawn spread and the lifting of cell overlays are checked as well.
 */
using System.Numerics;
using Tavimo.Engine;
using static Tavimo.Tests.board.ClearsRig;

namespace Tavimo.Tests.board;

[Collection("game")]
public class LineClearTests
{
    /// <summary>
    /// One line of nine cells, index 0 at the left (row) or bottom (column): '.' a plain piece, 'J' a jar of five
    /// lives, 'C' a jar already claimed, 'I' iron, 'T' a thief, 'F' a fall item, ' ' no piece, 'w' an air-wall
    /// cell, 'k' a cell of child code 7 (both with a plain piece).
    /// </summary>
    public static TheoryData<string, bool, int, string, int[], int[]> Walks => new()
    {
        { "row from the middle", true, 4, ".........", [4, 5, 6, 7, 8, 3, 2, 1, 0], [4, 5, 6, 7, 8, 3, 2, 1, 0] },
        { "row from the right edge", true, 8, ".........", [8, 7, 6, 5, 4, 3, 2, 1, 0], [8, 7, 6, 5, 4, 3, 2, 1, 0] },
        { "jar two cells right", true, 4, "......J..", [4, 5, 6, 3, 2, 1, 0], [4, 5, 6, 3, 2, 1, 0] },
        { "jar on the left is hit twice", true, 4, "..J......", [4, 5, 6, 7, 8, 3, 2, 2], [4, 5, 6, 7, 8, 3, 2] },
        { "jar below is hit twice", false, 4, "..J......", [4, 5, 6, 7, 8, 3, 2, 2], [4, 5, 6, 7, 8, 3, 2] },
        { "jar on the origin is entered twice", true, 4, "....J....", [4, 4, 5, 6, 7, 8, 3, 2, 1, 0], [4, 5, 6, 7, 8, 3, 2, 1, 0] },
        { "a claimed jar does not stop the line", true, 4, "......C..", [4, 5, 7, 8, 3, 2, 1, 0], [4, 5, 6, 7, 8, 3, 2, 1, 0] },
        { "iron, thief and fall item are passed over", true, 4, ".F....I.T", [4, 5, 7, 3, 2, 0], [4, 5, 6, 7, 8, 3, 2, 1, 0] },
        { "empty cells", true, 4, " ...  ...", [6, 7, 8, 3, 2, 1], [4, 5, 6, 7, 8, 3, 2, 1, 0] },
        { "row lights: right by child code, left by air wall", true, 4, ".kw..wk..", [4, 5, 6, 7, 8, 3, 2, 1, 0], [4, 5, 7, 8, 3, 1, 0] },
        { "column lights: up by air wall, down by both", false, 4, ".kw..wk..", [4, 5, 6, 7, 8, 3, 2, 1, 0], [4, 6, 7, 8, 3, 0] },
    };

    /// <summary>
    /// Hit and lit are separate lists in walk order. Iron, a thief, a fall item and empty cells
    /// light without a hit, while an air wall or a cell of child code 7 may stay dark though its
    /// piece is hit.
    /// </summary>
    [Theory]
    [MemberData(nameof(Walks))]
    public void The_walk_goes_out_from_the_origin_forward_side_first(string name, bool row, int origin, string line, int[] hit, int[] lit)
    {
        _ = name;
        using var rig = new ClearsRig();
        (int x, int y) At(int i) => row ? (i, 3) : (3, i);
        var lights = new List<Vector2>();
        for (int i = 0; i < 9; i++)
        {
            var (x, y) = At(i);
            var cell = rig.Rig.Rig.Cell(x, y);
            if (line[i] == 'w') cell.cell.Type = CellObj.CellType.Airwall;
            if (line[i] == 'k') cell.ChildType = 7;
            switch (line[i])
            {
                case ' ': break;
                case 'J' or 'C': rig.Kind(x, y, JewelObj.Type.Guanzi, 5).jewel.is_DestroyAnim = line[i] == 'C'; break;
                case 'I': rig.Kind(x, y, JewelObj.Type.Iron); break;
                case 'T': rig.Kind(x, y, JewelObj.Type.Thief); break;
                case 'F': rig.Kind(x, y, JewelObj.Type.Fall); break;
                default: rig.Rig.Plain(x, y, i % 2); break;
            }
        }
        var (ox, oy) = At(origin);
        var list = row ? rig.Clears.PDestroyRow(ox, oy, 1, false, false, false, 0, false) : rig.Clears.PDestroyCollumn(ox, oy, 1, false, false, false, 0, false);
        // For "..J......" from 4 the walk lists 4 to 8, then 3, then the jar at 2 twice, and ends
        // there. A jar on the forward side also ends its side but is listed once; one on the
        // origin is listed twice and stops neither side.
        Assert.Equal(hit, list.Select(go => row ? (int)go.GetComponent<JewelObj>()!.jewel.JewelPosition.X : (int)go.GetComponent<JewelObj>()!.jewel.JewelPosition.Y));
        // In the row ".kw..wk.." cell 6 stays dark on the right for its child code and cell 2 on
        // the left for its air wall. The same column leaves 5 dark above, and 2 and 1 below.
        Assert.Equal(lit, rig.Lit.Select(p => row ? (int)p.X : (int)p.Y));
        // Nothing lands in the call; every piece listed takes its hits at the next update.
        Assert.All(list, go => Assert.True(go.IsAlive()));
        // Grouping turns repeated entries into a hit count, so a jar listed twice must go from 5
        // lives to 3.
        var entries = list.GroupBy(go => go).Select(g => (piece: g.Key.GetComponent<JewelObj>()!, hits: g.Count())).ToList();
        rig.Frame();
        foreach (var (p, hits) in entries)
            if (p.jewel.Type == JewelObj.Type.Guanzi) Assert.Equal(5 - hits, p.jewel.JewelLife);
            else Assert.False(p.IsAlive());
        Assert.True(rig.Gc.Is_stop && !rig.Gc.Is_stable);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_firing_special_is_disarmed_and_hit_unless_the_middle_is_spared(bool middle)
    {
        using var rig = new ClearsRig();
        var special = rig.Special(4, 4, 2);
        var jar = rig.Kind(6, 6, JewelObj.Type.Guanzi, 5);
        var list = rig.Clears.PDestroyRow(4, 4, 1, false, middle, false, 0, false);
        var column = rig.Clears.PDestroyCollumn(6, 6, 1, false, middle, false, 0, false);
        // The disarming happens inside the call: power 2 is already 0 before the hit lands, so
        // that hit does not fire the line again.
        Assert.Equal(middle ? 2 : 0, special.jewel.JewelPower);
        Assert.Equal([special.GameObject], list);
        Assert.Equal([jar.GameObject, jar.GameObject], column);
        rig.Frame();
        // Spared, the special is neither hit nor fired; the jar on the origin keeps one of its two entries.
        Assert.Equal(middle, special.IsAlive());
        Assert.Equal(middle ? 4 : 3, jar.jewel.JewelLife);
        // One row and one column of nine cells; a special that was still armed when hit would add
        // to this.
        Assert.Equal(2, rig.LitLines);
        Assert.All(rig.Lit.Take(9), p => Assert.Equal(4, p.Y));
    }

    [Fact]
    public void Magics_on_the_line_are_marked_left_out_and_fired_after_the_hits_but_a_new_magic_stays_in_a_column()
    {
        using var rig = new ClearsRig();
        rig.Fill();
        var magic = rig.Special(1, 4, 8);
        var six = rig.Special(6, 4, 9);
        var fresh = rig.Special(4, 7, 8);
        // This flag sets the magic apart: the column leaves it out of the list like the others,
        // but neither marks nor fires it.
        fresh.jewel.is_NewInit = true;
        var row = rig.Clears.PDestroyRow(4, 4, 1, false, false, false, 0, false);
        var column = rig.Clears.PDestroyCollumn(4, 2, 1, false, false, false, 0, false);
        Assert.DoesNotContain(magic.GameObject, row);
        Assert.DoesNotContain(six.GameObject, row);
        Assert.DoesNotContain(fresh.GameObject, column);
        Assert.True(magic.jewel.is_DestroyAnim && six.jewel.is_DestroyAnim);
        Assert.False(fresh.jewel.is_DestroyAnim);
        rig.Frame();
        // Both fired, each on a colour of its own, and both still on the board for their runs.
        Assert.Equal(2, rig.Gc.MagicOrSixChooseType.Distinct().Count());
        Assert.True(rig.Gc.Is_MagicOrSixPlay);
        Assert.True(magic.IsAlive() && six.IsAlive() && fresh.IsAlive());
    }

    [Fact]
    public void A_clear_started_in_a_timer_lands_in_that_update_and_a_chain_of_lines_resolves_in_one_frame()
    {
        using var rig = new ClearsRig();
        rig.Special(2, 4, 2);
        rig.Special(5, 4, 2);
        var tough = rig.Rig.Plain(7, 4, 1);
        tough.jewel.JewelLife = 2;
        var left = rig.Rig.Plain(0, 4, 1);
        // A wait of 0 runs during the next Frame, so this clear starts in the middle of an update
        // and has to land before that same frame ends.
        TimeMgr.Wait(0, () => rig.Clears.PDestroyRow(2, 4, 1, false, false, false, 0, false));
        rig.Frame();
        // The second row clear collects the pieces the first has not reached yet, so the two-life piece takes two hits.
        Assert.False(tough.IsAlive());
        Assert.False(left.IsAlive());
        // The special at 2 was disarmed by its own clear, so the two lines are its row and the one
        // fired by the special at 5.
        Assert.Equal(2, rig.LitLines);
    }

    /// <summary>
    /// The numbers are the x values asked for lawn: origin, right side, then left side. A jar ends
    /// its side here even when claimed, unlike in the hit walk. A lawn cell away from the origin
    /// spreads only outward: in "L.....L.." the one at 6 gives 7 and 8, and the one at 0 has
    /// nothing beyond it.
    /// </summary>
    public static TheoryData<string, bool, string, int[]> LawnCases => new()
    {
        // Cells as in the walks; 'L' a lawn cell with a plain piece, 'P' a bottle cap, which takes no lawn.
        { "lawn origin: both sides up to the jar", false, "....L.J..", [4, 5, 3, 2, 1, 0] },
        { "lawn origin: laid before the hits, so the cap keeps its cell", false, "..P.L....", [4, 5, 6, 7, 8, 3, 1, 0] },
        { "lawn origin: a claimed jar stops it", false, "....L..C.", [4, 5, 6, 3, 2, 1, 0] },
        { "only beyond a lawn cell of a plain piece", false, "L.....L..", [7, 8] },
        { "lawn asked for along the line", true, "..J......", [4, 5, 6, 7, 8, 3] },
    };

    [Theory]
    [MemberData(nameof(LawnCases))]
    public void Lawn_spreads_along_the_line(string name, bool cp, string line, int[] lawn)
    {
        _ = name;
        using var rig = new ClearsRig();
        for (int x = 0; x < 9; x++)
        {
            if (line[x] == 'L') rig.Rig.Rig.Cell(x, 4).cell.Type = CellObj.CellType.Caiping;
            switch (line[x])
            {
                case 'J' or 'C': rig.Kind(x, 4, JewelObj.Type.Guanzi, 5).jewel.is_DestroyAnim = line[x] == 'C'; break;
                case 'P': rig.Kind(x, 4, JewelObj.Type.Pinggai); break;
                default: rig.Rig.Plain(x, 4, x % 2); break;
            }
        }
        rig.Clears.PDestroyRow(4, 4, 1, false, false, cp, 0, false);
        rig.Frame();
        Assert.Equal(lawn.Select(x => LawnAt(x, 4)), rig.Lawn());
    }

    /// <summary>
    /// Without drop the combination still ends but nothing refills. The ban wins over drop: the
    /// combination stays on and the board is not refilled.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(false, true, false, true)]
    [InlineData(true, true, true, false)]
    public void Landing_ends_the_combination_and_refills_unless_banned(bool ban, bool drop, bool combination, bool refill)
    {
        using var rig = new ClearsRig();
        rig.Fill();
        rig.Gc.Is_Combination = true;
        rig.Clears.PDestroyCollumn(3, 3, 1, ban, false, false, 0.2f, drop);
        rig.Frame(10, 0.02f);
        // Ten frames of 0.02 s add up to the 0.2 s delay with the landing still to come; two more
        // bring the time to 0.24 s, and by then it is over.
        Assert.True(rig.Gc.Is_Combination);
        rig.Frame(2, 0.02f);
        Assert.Equal((combination, refill), (rig.Gc.Is_Combination, rig.Dropped));
    }

    [Fact]
    public void The_overlays_of_the_four_neighbours_are_lifted()
    {
        using var rig = new ClearsRig();
        // Each cell starts with an overlay, so one lifted too many would show up in the list.
        foreach (var cell in rig.Rig.Rig.Grid.GribCellObj) cell!.cell.CellEffect = 4;
        rig.Clears.CellRemoveEffect(0, 4);
        var lifted = rig.Rig.Rig.Grid.GribCellObj.Cast<CellObj>().Where(c => c.cell.CellEffect == 0).Select(c => c.cell.CellPosition);
        // (0, 4) lies on the left edge, so only three neighbours exist, and its own overlay stays.
        // Sorting keeps the check independent of the order of lifting.
        Assert.Equal([new Vector2(0, 3), new Vector2(0, 5), new Vector2(1, 4)], lifted.OrderBy(p => p.X).ThenBy(p => p.Y));
    }
}
