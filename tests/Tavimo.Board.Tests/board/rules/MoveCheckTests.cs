/*
 * Checks that a barrier between two cells rules out the swap across them, on a board where that
 * swap is the only move. Both scans of the supporter must agree, and both return true when a move
 * exists, whatever their names suggest.
 */
using static Tavimo.Tests.board.Shapes;

namespace Tavimo.Tests.board;

[Collection("game")]
public class MoveCheckTests
{
    [Theory]
    [InlineData(null, null, true)]
    [InlineData(CellObj.CellType.u_link, null, false)]
    [InlineData(null, CellObj.CellType.d_link, false)]
    [InlineData(CellObj.CellType.r_link, CellObj.CellType.l_link, true)]
    public void A_swap_across_a_barrier_counts_as_no_move(CellObj.CellType? lower, CellObj.CellType? upper, bool move)
    {
        using var rig = new PieceRig();
        rig.Gc.TemplateList = Threes();
        // The only move: (4, 2) up into (4, 3) completes the column of colour 1.
        rig.Plain(4, 0, 1);
        rig.Plain(4, 1, 1);
        rig.Plain(4, 2, 0);
        rig.Plain(4, 3, 1);
        // A u_link on the lower cell or a d_link on the upper one blocks this vertical swap, while
        // r_link and l_link leave it open.
        if (lower is { } l) rig.Rig.Cell(4, 2).cell.Type = l;
        if (upper is { } u) rig.Rig.Cell(4, 3).cell.Type = u;
        Assert.Equal(move, Supporter.sp!.CheckisNoMoreMove());
        Assert.Equal(move, Supporter.sp.isNoMoreMove());
    }
}
