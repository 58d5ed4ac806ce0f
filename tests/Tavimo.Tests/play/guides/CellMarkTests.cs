/*
 * Checks the marks that a tutorial lays over board cells: which cells a type covers, where the
 * marks hang, how they are replaced and how they lift a piece above the mask. IniJewelmark first
 * removes the previous step's objects from markList and then adds the new ones, so a type outside
 * the table serves as a plain clear. Lifting and lowering a piece show after a frame has run, so
 * those checks call Frame first.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Tests.play.guides;

[Collection("game")]
public class CellMarkTests
{
    /// <summary>
    /// Cells are listed in the order the marks are made, the centre first. Type 9, for instance,
    /// goes on with the cell two columns to the left, (2, 4).
    /// </summary>
    [Theory]
    [InlineData(1, "4,4 4,3 4,5 4,2")]
    [InlineData(2, "4,4 4,5")]
    [InlineData(3, "4,4 4,3 3,4 5,4 6,4")]
    [InlineData(5, "4,4 3,3 5,4 4,3 3,4")]
    [InlineData(6, "4,4 4,5 3,4 4,3 5,4 4,2")]
    [InlineData(9, "4,4 2,4 5,4 4,3 4,5 3,4 6,4")]
    [InlineData(10, "4,4")]
    [InlineData(11, "4,4 4,3 4,5 4,6")]
    [InlineData(21, "4,4 4,3 4,5 5,4")]
    [InlineData(23, "4,4 2,4 6,4 4,5 5,4 3,4")]
    [InlineData(24, "4,4 4,3 3,3 3,4")]
    public void Each_type_marks_its_cells_around_the_centre_in_order(int type, string cells)
    {
        using var rig = new GuideRig(4);
        rig.Guide.IniJewelmark(new Vector2(4, 4), type);
        Assert.Equal(cells, string.Join(" ", rig.Marks().Select(p => $"{p.X},{p.Y}")));
        // Hanging under the jewels' parent lets a mark use the cell's column and row as its local
        // position.
        Assert.All(rig.Guide.markList, m => Assert.Same(JewelSpawner.spawn!.JewelParent!.Transform, m.Transform.Parent));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(25)]
    [InlineData(-1)]
    public void A_type_outside_the_table_removes_the_step_objects_and_marks_nothing(int type)
    {
        using var rig = new GuideRig(4);
        rig.Guide.IniJewelmark(new Vector2(4, 4), 21);
        // The finger joins markList too, so the clearing below has to remove it along with the
        // four marks.
        rig.Guide.ShouZhiYinDao(new Vector2(4, 4), new Vector2(5, 4));
        // A copy, because the guide empties its list while the old objects must still be checked.
        var before = rig.Guide.markList.ToList();
        rig.Guide.IniJewelmark(new Vector2(2, 2), type);
        Assert.Empty(rig.Guide.markList);
        Assert.All(before, o => Assert.False(o.IsAlive()));
    }

    [Fact]
    public void Marks_cancel_the_board_scale_and_a_second_call_replaces_the_first_passing_over_destroyed_entries()
    {
        using var rig = new GuideRig(4);
        JewelSpawner.spawn!.JewelParent!.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1);
        rig.Guide.IniJewelmark(new Vector2(0, 4), 9);
        // The second cell of type 9 is two columns left of the centre: 0 - 2 = -2. Marks outside
        // the board are neither dropped nor clamped.
        Assert.Equal(new Vector2(-2, 4), rig.Marks()[1]);
        // 1 / 0.8 = 1.25 undoes the parent's scale, so a mark keeps its size on a shrunken board.
        Assert.All(rig.Guide.markList, m => Assert.Equal(new Vector3(1.25f, 1.25f, 1.25f), m.Transform.LocalScale));
        var first = rig.Guide.markList.ToList();
        // Leaves a dead entry in the list, which the next call must pass over without failing.
        EngineObject.Destroy(first[0]);
        rig.Guide.IniJewelmark(new Vector2(6, 6), 2);
        Assert.Equal([new Vector2(6, 6), new Vector2(6, 7)], rig.Marks());
        Assert.All(first, o => Assert.False(o.IsAlive()));
    }

    [Fact]
    public void A_marked_cell_lifts_its_piece_above_the_mask_while_the_mark_lives()
    {
        using var rig = new GuideRig(4);
        rig.Fill();
        rig.Guide.IniJewelmark(new Vector2(3, 3), 10);
        // The frame lets the mark act on the piece under it.
        rig.Frame();
        var piece = rig.Rig.At(3, 3)!;
        var (key, overlay) = SortKeys.For(piece.render!.Mesh!.GameObject, "Default", 0);
        Assert.True(overlay);
        Assert.True(key.Order > PlayGuideScene.MaskOrder);
        Assert.False(SortKeys.For(rig.Rig.At(4, 3)!.render!.Mesh!.GameObject, "Default", 0).overlay);
        // Type 0 marks nothing, so this only clears; after one more frame the piece must have lost
        // its GuideLayer.
        rig.Guide.IniJewelmark(new Vector2(3, 3), 0);
        rig.Frame();
        Assert.Null(piece.GetComponent<GuideLayer>());
    }
}
