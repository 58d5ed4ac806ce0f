/*
 * Checks the conveyor belts: StartLvDai moves the piece on each belt cell one cell on, wraps it
 * round where the belt ends, and hands the moved pieces to needCheck. Belts draws a board from
 * text and fills it, Run starts the belts and returns a Timeline, and the test then runs that
 * timeline and compares pieces by identity. The slide takes 0.4 s, after which the grid is
 * updated; the loop and the drop come back at 0.6 s. Agree then checks that the grid's two views
 * and each piece's own position still match.
 */
using System.Numerics;
using Tavimo.Engine;
using Kind = Tavimo.JewelObj.Type;

namespace Tavimo.Tests.board;

[Collection("game")]
public class BeltTests
{
    /// <summary>A board whose rows (top first) are given as belts ("r", "l", "u", "d"), air walls "#", missing cells " " and plain cells ".".</summary>
    private static PieceRig Belts(params string[] rows)
    {
        // The first string is row 8, the top, hence 8 - r; rows that are not given are plain
        // cells.
        var map = new MapFixture("1");
        for (int r = 0; r < 9; r++)
            for (int x = 0; x < 9; x++)
                map.Cell(x, 8 - r, (r < rows.Length ? rows[r][x] : '.') switch
                {
                    'r' => "14", 'l' => "15", 'u' => "16", 'd' => "17", '#' => "13", ' ' => "0", _ => "1",
                });
        var rig = new PieceRig(map, null, 50, 50);
        // The colour goes up by 1 along a row and by 2 up a column, modulo 3, so no two neighbours
        // match at the start. Missing cells and air walls get no piece.
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
                if (rig.Rig.Grid.GribCellObj[x, y] is { cell.Type: not CellObj.CellType.Airwall }) rig.Plain(x, y, (x + 2 * y) % 3);
        return rig;
    }

    /// <summary>Runs the belts for 0.7 s and gives each listed piece's cell after the run.</summary>
    private static Timeline Run(PieceRig rig)
    {
        // The drop is switched off so that its return can be timed. StartLvDai runs here only as
        // far as its first wait; time advances when the caller runs the returned timeline, and
        // watches added before that still see the whole slide.
        rig.Gc.drop!.Enabled = false;
        var t = new Timeline(rig.Rig.Host);
        rig.Gc.StartLvDai();
        t.Watch("mask", () => rig.Rig.Grid.MaskParent!.ActiveSelf).Watch("end", () => rig.Gc.isLvdaiend)
            .Watch("on", () => rig.Gc.Enabled).Watch("drop", () => rig.Gc.drop.Enabled);
        return t;
    }

    /// <summary>
    /// Empty cells are skipped, so a gap has to be asserted separately.
    /// </summary>
    private static void Agree(PieceRig rig)
    {
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
                if (rig.At(x, y) is { } p)
                {
                    Assert.Same(p.GameObject, rig.Spawner.JewelGrib[x, y]);
                    Assert.Equal(new Vector2(x, y), p.jewel.JewelPosition);
                }
    }

    [Fact]
    public void A_full_row_of_right_belts_moves_each_piece_on_and_wraps_the_last_one_round()
    {
        using var rig = Belts("rrrrrrrrr");
        // The pieces are kept by reference before the run, since afterwards the same cells hold
        // other pieces.
        var row = Enumerable.Range(0, 9).Select(x => rig.At(x, 8)!).ToList();
        var above = rig.At(4, 7);
        var t = Run(rig);
        Assert.Equal((true, false), (rig.Rig.Grid.MaskParent!.ActiveSelf, rig.Gc.Enabled));
        t.Watch("copy", () => rig.Spawner.JewelParent!.Transform.Children.Count(c => c.GameObject.IsAlive() && c.GameObject.Name == "belt_copy"));
        t.Run(0.2f);
        // Halfway through the slide the wrapped piece shows twice: a copy leaves from 8 towards 9
        // and is at 8.5, while the piece itself comes in from -1 towards 0 and is at -0.5.
        var copy = rig.Spawner.JewelParent!.Transform.Children.Single(c => c.GameObject.IsAlive() && c.GameObject.Name == "belt_copy");
        Assert.InRange(copy.LocalPosition.X, 8.4f, 8.6f);
        Assert.InRange(row[8].Transform.LocalPosition.X, -0.6f, -0.4f);
        Assert.InRange(row[3].Transform.LocalPosition.X, 3.4f, 3.6f);
        t.Run(0.5f);
        for (int x = 0; x < 8; x++) Assert.Same(row[x], rig.At(x + 1, 8));
        Assert.Same(row[8], rig.At(0, 8));
        Assert.Equal(new Vector3(0, 8, row[8].Transform.LocalPosition.Z), row[8].Transform.LocalPosition);
        Assert.Same(above, rig.At(4, 7));
        t.At("copy", 0, 0.4f);
        t.At("mask", false, 0.4f);
        foreach (var name in new[] { "end", "on", "drop" }) t.At(name, true, 0.6f);
        // All nine moved pieces are listed, each once; sorting by column makes the order in the
        // list irrelevant.
        Assert.Equal(row.OrderBy(p => p.jewel.JewelPosition.X), rig.Gc.needCheck.OrderBy(p => p.jewel.JewelPosition.X));
        Agree(rig);
    }

    [Fact]
    public void Left_belts_between_air_walls_wrap_to_the_last_usable_cell_sliding_in_from_past_it()
    {
        using var rig = Belts("#lllllll#");
        var first = rig.At(1, 8)!;
        var second = rig.At(2, 8)!;
        var t = Run(rig);
        t.Run(0.2f);
        // The usable cells are 1 to 7, so the wrapped piece enters from 8 and is at 7.5 halfway;
        // with the air wall counted it would be one further right.
        Assert.InRange(first.Transform.LocalPosition.X, 7.4f, 7.6f);
        t.Run(0.5f);
        Assert.Same(first, rig.At(7, 8));
        Assert.Same(second, rig.At(1, 8));
        // Row 8 is bounded by its air walls at 1 and 7, while column 4 has none and spans 0 to 8.
        Assert.Equal((1, 7, 0, 8), (rig.Gc.getRowMinX(8), rig.Gc.getRowMaxX(8), rig.Gc.getCollumnMinY(4), rig.Gc.getCollumnMaxY(4)));
        Agree(rig);
    }

    [Fact]
    public void A_closed_loop_moves_every_piece_one_cell_and_nothing_wraps()
    {
        // Level 16's loop: left along row 6, down column 2, right along row 2, up column 6.
        using var rig = Belts(".........", ".........", "..dllll..", "..d...u..", "..d...u..", "..d...u..", "..rrrru..");
        // Maps each belt cell to the piece on it before the run. The checks below take one cell
        // from a straight stretch and the four corners, where the direction changes.
        var loop = rig.Gc.LvdaiList.ToDictionary(p => p, p => rig.At((int)p.X, (int)p.Y)!);
        var t = Run(rig);
        t.Watch("copies", () => rig.Spawner.JewelParent!.Transform.Children.Count(c => c.GameObject.Name == "belt_copy"));
        t.Run(0.7f);
        // The one value seen over the whole run is 0, so no copy was made even for a moment.
        Assert.Equal([0], t.Values("copies"));
        Assert.Same(loop[new Vector2(3, 6)], rig.At(2, 6));
        Assert.Same(loop[new Vector2(2, 6)], rig.At(2, 5));
        Assert.Same(loop[new Vector2(2, 2)], rig.At(3, 2));
        Assert.Same(loop[new Vector2(6, 2)], rig.At(6, 3));
        Assert.Same(loop[new Vector2(6, 6)], rig.At(5, 6));
        // The loop is the rim of a 5 × 5 square: 4 × 4 = 16 cells.
        Assert.Equal(16, rig.Gc.needCheck.Count);
        Agree(rig);
    }

    [Fact]
    public void A_gap_on_a_belt_moves_one_cell_on_to_be_refilled()
    {
        using var rig = Belts("rrrrrrrrr");
        var before = rig.At(3, 8)!;
        EngineObject.Destroy(rig.At(4, 8)!.GameObject);
        var t = Run(rig);
        // 0.5 s is after the grid update at 0.4 s and before the drop returns at 0.6 s, so the
        // gap, now at column 5, has not been refilled.
        t.Run(0.5f);
        Assert.Same(before, rig.At(4, 8));
        Assert.Null(rig.At(5, 8));
        Assert.Equal(8, rig.Gc.needCheck.Count);
    }

    [Fact]
    public void A_fall_item_carried_to_its_columns_foot_is_collected_by_the_commit_and_the_next_run_replaces_the_list()
    {
        using var rig = Belts("...d.....", "...d.....", "...d.....", "...d.....", "...d.....", "...d.....", "...d.....", "...d.....", "...d.....");
        // The plain piece has to go first, as the item takes its cell. From row 1, one step of the
        // belt brings the item to row 0, the foot of the column.
        EngineObject.Destroy(rig.At(3, 1)!.GameObject);
        var item = rig.Put(3, 1, 13);
        rig.Gc.Target = new[,] { { 11, 2 } };
        var t = Run(rig);
        t.Watch("item", () => item.IsAlive());
        t.Run(0.7f);
        t.At("item", false, 0.4f);
        // The second number of the target row is the amount still wanted; collecting the item
        // takes it from 2 to 1.
        Assert.Equal(1, rig.Gc.Target[0, 1]);
        Assert.DoesNotContain(item, rig.Gc.needCheck);
        Assert.Equal(8, rig.Gc.needCheck.Count);
        // Holding on to the first list shows that the second run assigns a new one and does not
        // refill the old one.
        var first = rig.Gc.needCheck;
        Run(rig).Run(0.7f);
        Assert.NotSame(first, rig.Gc.needCheck);
    }
}
