/*
 * Checks the supporter's scan for a possible move on small boards set up by hand. The result reads
 * the other way round from the name: isNoMoreMove returns true when a move exists, while the
 * isNomove field is then false. The scan tries its swaps on the live board, so one test also
 * demands that it puts everything back.
 */
using Tavimo.Engine;

namespace Tavimo.Tests.board;

[Collection("game")]
public class NoMoveTests
{
    /// <summary>Puts "x y code" entries; a code above 900 is no piece.</summary>
    private static PieceRig Board(params (int x, int y, int code)[] pieces)
    {
        var rig = new PieceRig(weights: [50, 50]);
        foreach (var (x, y, code) in pieces) rig.Put(x, y, code);
        return rig;
    }

    /// <summary>
    /// The board of "pieces apart" includes a colour magic at (6, 6) without a neighbour, which
    /// must not count as a move.
    /// </summary>
    public static TheoryData<string, bool> Boards => new()
    {
        { "a vertical swap makes a row", true },
        { "the piece to move stands under a lock", false },
        { "a right fence on the swapped cell", false },
        { "a left fence on its neighbour", false },
        { "a fence above does not block", true },
        { "the neighbour's touch is off", false },
        { "a colour magic beside a plain piece", true },
        { "two specials side by side", true },
        { "pieces apart", false },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void The_scan_finds_a_move_exactly_where_a_swap_would_match(string board, bool move)
    {
        // The default layout reads 0, 0, 1, 0 along row 0, so swapping (2, 0) with (3, 0) lines up
        // three 0s. The fence and touch cases start from this same move.
        using var rig = board switch
        {
            "a vertical swap makes a row" => Board((0, 0, 0), (1, 0, 0), (2, 1, 0), (2, 0, 1)),
            "the piece to move stands under a lock" => Board((0, 0, 0), (1, 0, 0), (2, 1, 0), (2, 0, 1)),
            "a colour magic beside a plain piece" => Board((4, 4, 51), (4, 5, 2)),
            "two specials side by side" => Board((4, 4, 40), (5, 4, 35)),
            "pieces apart" => Board((0, 0, 0), (2, 0, 0), (4, 0, 0), (6, 6, 51)),
            _ => Board((0, 0, 0), (1, 0, 0), (3, 0, 0), (2, 0, 1)),
        };
        // The name picks the layout above and the obstacle here. A name without a case keeps its
        // layout unchanged, so a misspelt one would silently test the open board.
        switch (board)
        {
            case "the piece to move stands under a lock": rig.Rig.Cell(2, 1).cell.CellEffect = 4; break;
            case "a right fence on the swapped cell": rig.Rig.Cell(2, 0).cell.Type = CellObj.CellType.r_link; break;
            case "a left fence on its neighbour": rig.Rig.Cell(3, 0).cell.Type = CellObj.CellType.l_link; break;
            case "a fence above does not block": rig.Rig.Cell(2, 0).cell.Type = CellObj.CellType.u_link; break;
            case "the neighbour's touch is off": rig.At(3, 0)!.GetComponent<BoxCollider2D>()!.Enabled = false; break;
        }
        var sp = Supporter.sp!;
        Assert.Equal(move, sp.isNoMoreMove());
        Assert.Equal(!move, sp.isNomove);
    }

    [Fact]
    public void The_trial_swaps_leave_the_board_as_it_was()
    {
        using var rig = Board((0, 0, 0), (1, 0, 0), (3, 0, 0), (2, 0, 1), (2, 1, 2));
        // Clone copies the references and not the pieces, so it shows which piece stood where but
        // not a change inside a piece. The positions the pieces hold themselves are therefore
        // saved separately.
        var before = rig.Spawner.JewelGribScript.Clone();
        // ToList reads the positions now; a lazy query would read them after the scan and compare
        // them with themselves.
        var cells = rig.Spawner.JewelGribScript.Cast<JewelObj?>().OfType<JewelObj>().Select(p => p.jewel.JewelPosition).ToList();
        Assert.True(Supporter.sp!.isNoMoreMove());
        Assert.Equal(before, rig.Spawner.JewelGribScript);
        Assert.Equal(cells, rig.Spawner.JewelGribScript.Cast<JewelObj?>().OfType<JewelObj>().Select(p => p.jewel.JewelPosition));
    }
}
