/*
 * Checks two board services of the game controller: checkIsLimit, which restricts touch to the
 * pair of a scripted move, and SwapJewelPosition, which exchanges two pieces in the grids. Both
 * work on one row of six pieces from Row, and a piece counts as touchable when its BoxCollider2D
 * is enabled.
 */
using System.Numerics;
using Tavimo.Engine;
using static Tavimo.Tests.board.Shapes;

namespace Tavimo.Tests.board;

[Collection("game")]
public class ScriptedMoveTests
{
    private static PieceRig Row(out JewelObj[] pieces)
    {
        var rig = new PieceRig();
        // Colours run 0, 1, 2, 0, 1, 2, so no two neighbours match.
        pieces = Enumerable.Range(0, 6).Select(x => rig.Plain(x, 0, x % 3)).ToArray();
        return rig;
    }

    private static bool[] Touchable(JewelObj[] pieces) => pieces.Select(p => p.GetComponent<BoxCollider2D>()!.Enabled).ToArray();

    [Fact]
    public void Each_scripted_move_leaves_only_its_pair_touchable()
    {
        using var rig = Row(out var pieces);
        // The list holds two cells per move, so move n uses entries 2n and 2n + 1: move 1 reads
        // (4, 0) and (5, 0).
        rig.Gc.LimitList = [V(0, 0), V(1, 0), V(4, 0), V(5, 0)];
        rig.Gc.MoveStep = 1;
        rig.Gc.checkIsLimit();
        Assert.Equal([false, false, false, false, true, true], Touchable(pieces));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(0)]
    public void A_move_missing_from_the_list_or_off_the_board_frees_the_board(int moveStep)
    {
        using var rig = Row(out var pieces);
        // Move 2 would need entries 4 and 5 of a four-entry list, and move 0 names (9, 0), beyond
        // the last column.
        rig.Gc.LimitList = [V(0, 0), V(9, 0), V(4, 0), V(5, 0)];
        (rig.Gc.MoveStep, rig.Gc.is_limit) = (moveStep, 1);
        // The colliders start disabled, otherwise the check that the board is freed would pass
        // without any work being done.
        foreach (var p in pieces) p.GetComponent<BoxCollider2D>()!.Enabled = false;
        using var log = new LogCapture();
        rig.Gc.checkIsLimit();
        Assert.All(Touchable(pieces), Assert.True);
        Assert.Equal(0, rig.Gc.is_limit);
        Assert.Contains(log.Errors, e => e.Contains($"scripted move {moveStep}"));
    }

    [Fact]
    public void Swapping_twice_restores_both_grids_of_the_main_board_and_of_a_child_map()
    {
        using var rig = Row(out var pieces);
        var gc = rig.Gc;
        // The clones copy the references, so later swaps in the live grids leave this snapshot as
        // it was.
        var main = ((JewelObj?[,])rig.Spawner.JewelGribScript.Clone(), (GameObject?[,])rig.Spawner.JewelGrib.Clone());
        gc.SwapJewelPosition(pieces[0], pieces[1]);
        Assert.Equal((pieces[1], pieces[0].GameObject), (rig.At(0, 0), rig.Spawner.JewelGrib[1, 0]));
        gc.SwapJewelPosition(pieces[0], pieces[1]);
        Assert.Equal(main.Item1.Cast<JewelObj?>(), rig.Spawner.JewelGribScript.Cast<JewelObj?>());
        Assert.Equal(main.Item2.Cast<GameObject?>(), rig.Spawner.JewelGrib.Cast<GameObject?>());

        var child = new ChildMap { JewelGribScript = new JewelObj?[9, 9], JewelGrib = new GameObject?[9, 9] };
        (child.JewelGribScript[2, 0], child.JewelGrib[2, 0], child.JewelGribScript[3, 0], child.JewelGrib[3, 0]) =
            (pieces[2], pieces[2].GameObject, pieces[3], pieces[3].GameObject);
        // The last argument of SwapJewelPosition is an index into this list; index 0 holds null
        // and 1 the child map.
        gc.ChildMapList = [null, child];
        gc.SwapJewelPosition(pieces[2], pieces[3], 1);
        Assert.Equal((pieces[3], V(3, 0)), (child.JewelGribScript[2, 0], pieces[2].jewel.JewelPosition));
        // A swap in the child map leaves the main grid alone, although the piece's own
        // JewelPosition has changed.
        Assert.Same(pieces[2], rig.At(2, 0));
        gc.SwapJewelPosition(pieces[2], pieces[3], 1);
        Assert.Equal((pieces[2], pieces[3].GameObject, V(2, 0)), (child.JewelGribScript[2, 0], child.JewelGrib[3, 0], pieces[2].jewel.JewelPosition));
    }
}
