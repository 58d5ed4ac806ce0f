/*
 * Checks how lawn spreads when a match touches it, which cells refuse it and how the level target
 * counts down. Board gives one lawn cell at (3, 4) and a target of 10. CheckIsCaoPing tells
 * whether a shape touches lawn, and PuCaoPing turns the cells of a shape, or one single cell, to
 * lawn and lowers the target for each cell turned.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Tests.board;

[Collection("game")]
public class LawnTests
{
    /// <summary>A board with lawn at (3, 4) on a lawn-target level.</summary>
    private static PieceRig Board()
    {
        var rig = new PieceRig(new MapFixture("1").Cell(3, 4, "11"), null, 50, 50);
        (rig.Gc.GameInfo, rig.Gc.Target) = ([1, 97, 10], new[,] { { 97, 10 } });
        return rig;
    }

    private static readonly List<Vector2> Shape = [new(3, 4), new(4, 4), new(5, 4)];

    [Fact]
    public void A_match_touching_lawn_turns_its_plain_cells_to_lawn_that_shows_after_its_spread()
    {
        using var rig = Board();
        Assert.True(rig.Gc.CheckIsCaoPing(Shape));
        // Same row, but without (3, 4), so no cell of it is lawn.
        Assert.False(rig.Gc.CheckIsCaoPing([new(4, 4), new(5, 4), new(6, 4)]));
        rig.Gc.PuCaoPing(Shape);
        // Two of the three cells were plain: 10 - 2 = 8.
        Assert.Equal(8, rig.Gc.Target![0, 1]);
        var cells = new[] { rig.Rig.Cell(4, 4), rig.Rig.Cell(5, 4) };
        // The type changes at once, while the renderer stays off until the spread effect has
        // played for 0.5 s.
        Assert.All(cells, c => Assert.Equal((CellObj.CellType.Caiping, false), (c.cell.Type, c.Render.Enabled)));
        var spreads = rig.Rig.Grid.GribParent!.Transform.Children.Where(c => c.GameObject.Name == "CaoPing_Spread(Clone)").ToList();
        Assert.Equal([new Vector3(4, 4, -0.01f), new Vector3(5, 4, -0.01f)], spreads.Select(s => s.LocalPosition));
        var t = new Timeline(rig.Rig.Host).Watch("shown", () => cells.All(c => c.Render.Enabled)).Watch("spreads", () => spreads.Count(s => s.GameObject.IsAlive()));
        t.Run(1.6f);
        t.At("shown", true, 0.5f);
        t.At("spreads", 0, 1.5f);
        Assert.Same(rig.Rig.Grid.CellSprite[6], cells[0].Render.Sprite);
        // A cell already lawn counts no more.
        rig.Gc.PuCaoPing(Shape);
        Assert.Equal(8, rig.Gc.Target[0, 1]);
    }

    [Theory]
    [InlineData(CellObj.CellType.SoapWater)]
    [InlineData(CellObj.CellType.Airwall)]
    [InlineData(CellObj.CellType.r_LvDai)]
    [InlineData(CellObj.CellType.d_LvDai)]
    [InlineData(CellObj.CellType.Jam)]
    public void Soap_water_air_walls_belts_and_jam_never_turn_to_lawn(CellObj.CellType kind)
    {
        using var rig = Board();
        var cell = rig.Rig.Cell(4, 4);
        cell.cell.Type = kind;
        rig.Gc.PuCaoPing(Shape);
        Assert.Equal(kind, cell.cell.Type);
        // Only (5, 4) turns here, so the target falls by one, from 10 to 9.
        Assert.Equal(9, rig.Gc.Target![0, 1]);
    }

    [Fact]
    public void Lawn_spread_onto_one_cell_moves_it_a_hair_towards_the_viewer()
    {
        using var rig = Board();
        var cell = rig.Rig.Cell(4, 4);
        float z = cell.Transform.LocalPosition.Z;
        rig.Gc.PuCaoPing(new Vector2(4, 4));
        Assert.Equal(CellObj.CellType.Caiping, cell.cell.Type);
        // Seven decimals are compared because a step of 0.000001 would vanish at five.
        Assert.Equal(z - 0.000001f, cell.Transform.LocalPosition.Z, 7);
        Assert.Equal(9, rig.Gc.Target![0, 1]);
    }
}
