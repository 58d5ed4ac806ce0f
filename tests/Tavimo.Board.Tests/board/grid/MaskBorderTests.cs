/*
 * Checks the two kinds of dressing laid around a board: masks over positions without floor, and
 * the border pieces that frame the cells. The mask test calls InstantiateMask repeatedly on built
 * boards and compares the mask list with the empty positions. The border tests go through Frame,
 * which builds a board from a few cells, runs BorderCreate and names each resulting piece by
 * matching it to its template with Same.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Tests.board;

[Collection("game")]
public class MaskBorderTests
{
    [Fact]
    public void Masks_cover_positions_without_floor_and_are_rebuilt_whole()
    {
        using var rig = new BoardRig(new MapFixture("1").Assets());
        rig.Build("1");
        rig.Grid.InstantiateMask();
        Assert.Empty(rig.Gc.Mask_list!);
        Assert.Empty(rig.Gc.EmtpyPosList);
        Assert.False(rig.Grid.MaskParent!.ActiveSelf);

        using var holes = new BoardRig(new MapFixture("2").Cell(0, 0, "0").Cell(4, 5, "13").Assets());
        holes.Build("2");
        holes.Grid.InstantiateMask();
        // Copied with ToList so that the first masks can still be checked after the second call
        // has replaced them.
        var first = holes.Gc.Mask_list!.ToList();
        holes.Grid.InstantiateMask();
        Assert.All(first, m => Assert.False(m.IsAlive()));
        Assert.Equal([new Vector2(0, 0), new Vector2(4, 5)], holes.Gc.EmtpyPosList);
        // The air wall at (4, 5) is masked like the true hole at (0, 0), as neither shows a floor.
        Assert.Equal([new Vector3(0, 0, 0), new Vector3(4, 5, 0)], holes.Gc.Mask_list!.Select(m => m.Transform.LocalPosition));
        Assert.All(holes.Gc.Mask_list!, m => Assert.Equal(new Vector3(1.04f, 1.04f, 1), m.Transform.LocalScale));
        // The plain list of empty positions leaves the air wall out: it is a cell.
        holes.Grid.GetEmtpyPos();
        Assert.Equal([new Vector2(0, 0)], holes.Gc.EmtpyPosList);
    }

    /// <summary>
    /// Returns the pieces in the order of the border parent's children, and the tests rely on that
    /// order. The caller disposes the rig.
    /// </summary>
    private static (BoardRig rig, List<(string piece, Vector3 at)> placed) Frame(params (int x, int y)[] cells)
    {
        var map = new MapFixture("1");
        Array.Fill(map.Cells, "0");
        foreach (var (x, y) in cells) map.Cell(x, y, "1");
        var rig = new BoardRig(map.Assets());
        rig.Build("1");
        // BorderCreate works from this array, indexed [x, y] with 1 for a cell, so it has to
        // mirror the cells put into the map.
        var grid = new int[9, 9];
        foreach (var (x, y) in cells) grid[x, y] = 1;
        rig.Grid.BorderCreate(grid);
        var pieces = rig.Grid.BorderParent!.Transform.Children.Select(t => t.GameObject).ToList();
        // A piece that matches no template becomes "?", which makes the comparison of names fail
        // instead of passing unnoticed.
        string Kind(GameObject piece)
        {
            // Templates are told apart by their sprite and rotation.
            for (int i = 0; i < 4; i++)
                if (Same(piece, rig.Grid.border[i]!)) return "edge" + i;
            for (int i = 0; i < 8; i++)
                if (Same(piece, rig.Grid.corner[i]!)) return "corner" + i;
            return "?";
        }
        return (rig, pieces.Select(p => (Kind(p), p.Transform.LocalPosition)).ToList());
    }

    /// <summary>
    /// Pieces may share sprite and rotation, so the position settles it: a copy is moved from its
    /// template by whole cells only, and a fractional difference means another template. For the
    /// cell (4, 4), edge 0 ends up at (4, 3.5), half a unit below the centre.
    /// </summary>
    private static bool Same(GameObject piece, GameObject template) =>
        piece.GetComponent<SpriteRenderer>()!.Sprite == template.GetComponent<SpriteRenderer>()!.Sprite
        && piece.Transform.LocalRotation == template.Transform.LocalRotation
        && (piece.Transform.LocalPosition - template.Transform.LocalPosition) is { } d && d.X == MathF.Round(d.X) && d.Y == MathF.Round(d.Y);

    [Fact]
    public void A_lone_cell_gets_four_edges_and_four_outer_corners()
    {
        var (rig, placed) = Frame((4, 4));
        using var _ = rig;
        Assert.Equal(["edge2", "edge3", "edge1", "edge0", "corner0", "corner1", "corner2", "corner3"], placed.Select(p => p.piece));
        Assert.All(placed, p => Assert.Equal(rig.Grid.border[0]!.Transform.LocalPosition.Z, p.at.Z));
        Assert.Equal(new Vector3(4, 3.5f, -0.01f), placed[3].at);
    }

    [Fact]
    public void Two_diagonal_cells_get_inner_corners_on_the_two_empty_positions_between_them()
    {
        // The cells have 8 edges together and 3 outer corners each, 8 + 6 = 14; with the 2 inner
        // corners that makes 16 pieces.
        var (rig, placed) = Frame((0, 0), (1, 1));
        using var _ = rig;
        // Both inner corners land on the same point, (0.5, 0.5), so only their kind tells which
        // empty position each belongs to.
        var inner = placed.Where(p => p.piece is "corner4" or "corner5" or "corner6" or "corner7").ToList();
        // (0, 1), met first: right and lower neighbours; (1, 0): left and upper neighbours.
        Assert.Equal([("corner7", new Vector3(0.5f, 0.5f, -0.01f)), ("corner4", new Vector3(0.5f, 0.5f, -0.01f))], inner);
        // Four edges each; the shared diagonal closes one outer corner of each cell.
        Assert.Equal(14, placed.Count - inner.Count);
    }
}
