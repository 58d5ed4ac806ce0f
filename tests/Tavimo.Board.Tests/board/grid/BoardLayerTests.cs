/*
 * Builds small boards from map fixtures and checks the layers laid over or under the pieces: how
 * plate cells are joined and drawn, which belt piece is chosen and how it is turned, how a mover's
 * line is traced, and which cells jam takes over. The plate tests read what Build leaves in the
 * controller's lists. The belt, line and jam tests first change cells or pieces on a finished
 * board and then call the one grid method concerned, so that order has to stay. Expected cells are
 * written as text such as "0,0 1,0", which pins their order too.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Tests.board;

/// <summary>Plates, belts, mover paths and jam spreading.</summary>
[Collection("game")]
public class BoardLayerTests
{
    /// <summary>
    /// Numbers must rise by one from a cell to its side neighbour. Two cells may share a number, as
    /// the 2s in the second row do. In the third row the 2 touches the start only diagonally, so
    /// the plate stops at one cell, and in the fourth the gap from 3 to 5 ends it after three.
    /// </summary>
    public static TheoryData<string, string> Numberings => new()
    {
        { "0,0:1 1,0:2 1,1:3 0,1:4", "0,0 1,0 1,1 0,1" },
        { "0,0:1 1,0:2 0,1:2 1,1:3", "0,0 1,0 1,1 0,1" },
        { "0,0:1 1,0:3 1,1:2 0,1:4", "0,0" },
        { "0,0:1 1,0:2 2,0:3 3,0:5", "0,0 1,0 2,0" },
    };

    [Theory]
    [MemberData(nameof(Numberings))]
    public void A_plates_cells_are_numbered_outwards_from_its_start_cell(string numbers, string cells)
    {
        var map = new MapFixture("1") { Targets = "1\t96\t1" };
        foreach (var n in numbers.Split(' '))
        {
            // Splits an entry such as "1,0:2" into cell (1, 0) and number 2, which gives the cell
            // code 12_2_0.
            var (at, k) = (n.Split(':')[0].Split(','), n.Split(':')[1]);
            map.Cell(int.Parse(at[0]), int.Parse(at[1]), $"12_{k}_0");
        }
        using var rig = new BoardRig(map.Assets());
        rig.Build("1");
        var plate = Assert.Single(rig.Gc.PanziList);
        var panzi = plate.GetComponent<PanziObj>()!;
        Assert.Equal(cells, string.Join(" ", panzi.PosList.Select(p => $"{p.X},{p.Y}")));
        Assert.Same(rig.Grid.GribParent!.Transform, plate.Transform.Parent);
        // What follows describes the 2 by 2 plate, so the shorter results stop here.
        if (panzi.PosList.Count != 4) return;
        // Rows count upwards, so the top left cell is (0, 1) and the bottom right one is (1, 0).
        Assert.Equal((new Vector2(0, 1), new Vector2(1, 0)), (panzi.T_LPos, panzi.B_RPos));
        Assert.Equal(new Vector3(0.5f, 0.5f, -0.0005f), plate.Transform.LocalPosition);
        Assert.Same(BoardArt.Sprite("Cells", "2x2"), plate.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.Equal(new Vector3(1, 1, 1), plate.Transform.LocalScale);
    }

    /// <summary>
    /// Sprites are upright, so a plate wider than tall uses the swapped size turned by 90: 3 by 2
    /// takes 2x3. Styles 95 and 94 add the prefixes gw and pd. A size with no sprite, such as 4 by
    /// 1, keeps the 3x3 sprite at scale 0, and a pintu level always comes out at scale 0 here.
    /// </summary>
    public static TheoryData<int, int, int, string, string, float, float> Shapes => new()
    {
        // Width, height, plate style, event ("" none, "bar", "bar9" a stage without a sprite, "pintu"), sprite, turn, scale.
        { 1, 1, 96, "", "3x3", 0, 0.33f },
        { 1, 2, 96, "", "1x2", 0, 1 },
        { 2, 1, 96, "", "1x2", 90, 1 },
        { 2, 2, 95, "", "gw2x2", 0, 1 },
        { 2, 3, 94, "", "pd2x3", 0, 0.88f },
        { 3, 2, 96, "", "2x3", 90, 1 },
        { 3, 3, 96, "", "3x3", 0, 1 },
        { 4, 1, 96, "", "3x3", 0, 0 },
        { 2, 2, 0, "", "3x3", 0, 1 },
        { 2, 1, 96, "bar", "bar1", 90, 1.5f },
        { 2, 3, 96, "bar", "bar1", 0, 2.2f },
        { 2, 2, 96, "bar9", "3x3", 0, 2 },
        { 3, 3, 96, "pintu", "3x3", 0, 0 },
        { 1, 2, 95, "pintu", "gw1x2", 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_plate_is_drawn_by_its_extent_and_the_levels_plate_style(int w, int h, int style, string level, string sprite, float turn, float scale)
    {
        var map = new MapFixture("1") { Targets = style == 0 ? "1\t0\t10" : $"1\t{style}\t1" };
        // The number grows with the distance from the lower left cell, giving 1, 2, 2, 3 for a 2
        // by 2 plate, so each cell touches one numbered one lower and the whole rectangle joins
        // into one plate.
        for (int i = 0; i < w; i++)
            for (int j = 0; j < h; j++) map.Cell(2 + i, 3 + j, $"12_{1 + i + j}_0");
        using var rig = new BoardRig(map.Assets());
        using var log = new LogCapture();
        GameController.is_Bar = level.StartsWith("bar");
        GameController.is_Pintu = level == "pintu";
        // Event levels read their maps from other bundles; pointing these at the normal one lets
        // the same fixture serve all cases.
        DataBaseLoad.Hub.jiubamapAB = DataBaseLoad.Hub.pintumapAB = DataBaseLoad.Hub.mapAB;
        // The hub is static and outlives the test, so its bar information is put back in the
        // finally block even when Build throws.
        var bar = DataBaseLoad.Hub._barinfo;
        DataBaseLoad.Hub._barinfo = new ActivityBarInfo { Level = level == "bar9" ? 9 : 1 };
        try { rig.Build("1"); }
        finally { DataBaseLoad.Hub._barinfo = bar; }
        var plate = Assert.Single(rig.Gc.PanziList);
        var expected = sprite.StartsWith("bar") ? BoardArt.Sprite("BoardObjects", sprite) : BoardArt.Sprite("Cells", sprite);
        Assert.Same(expected, plate.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.Equal((turn, new Vector3(scale, scale, 1)), (plate.Transform.LocalRotation, plate.Transform.LocalScale));
        // The plate sits at the middle of its cells: 2 wide and 3 high from (2, 3) gives (2.5, 4).
        Assert.Equal(new Vector3(2 + (w - 1) / 2f, 3 + (h - 1) / 2f, -0.0005f), plate.Transform.LocalPosition);
        Assert.Equal(level == "bar9", log.Errors.Any(e => e.Contains("bar stage 9")));
    }

    /// <summary>Belt kinds: r right, l left, u up, d down.</summary>
    private static readonly Dictionary<char, CellObj.CellType> Belts = new()
    {
        ['r'] = CellObj.CellType.r_LvDai, ['l'] = CellObj.CellType.l_LvDai, ['u'] = CellObj.CellType.u_LvDai, ['d'] = CellObj.CellType.d_LvDai,
    };

    /// <summary>
    /// A corner appears when a side neighbour runs into the belt; in the last row both neighbours
    /// run away from it, so it stays straight. When two run in, as in "u r l . .", the result
    /// equals that of the left one alone. Euler angles are compared as raw numbers, so 360 and 0
    /// are different results even though they turn the piece alike.
    /// </summary>
    public static TheoryData<string, Vector3, bool, float, float> Corners => new()
    {
        // The belt at (4, 4) and its neighbours left, right, below and above ('.' plain); its Euler angles, corner,
        // and the way it points on screen.
        { "u . l . .", new Vector3(0, 0, -90), true, 0, 1 },
        { "u r . . .", new Vector3(0, 180, -90), true, 0, 1 },
        { "d . l . .", new Vector3(0, 180, 90), true, 0, -1 },
        { "d r . . .", new Vector3(0, 0, 90), true, 0, -1 },
        { "l . . . d", new Vector3(0, 0, 0), true, -1, 0 },
        { "l . . u .", new Vector3(0, 0, 0), true, -1, 0 },
        { "r . . . d", new Vector3(180, 180, 0), true, 1, 0 },
        { "r . . u d", new Vector3(360, 180, 0), true, 1, 0 },
        { "u r l . .", new Vector3(0, 180, -90), true, 0, 1 },
        { "r . . . .", new Vector3(0, 180, 0), false, 1, 0 },
        { "u l r . .", new Vector3(0, 0, -90), false, 0, 1 },
    };

    [Theory]
    [MemberData(nameof(Corners))]
    public void A_belt_piece_turns_with_the_belts_that_meet_it(string around, Vector3 euler, bool corner, float dx, float dy)
    {
        var k = around.Split(' ');
        // A few belts that run nowhere: a map holding them is refused, so they are laid on a plain board.
        using var rig = new BoardRig(new MapFixture("1").Assets());
        rig.Build("1");
        rig.Cell(4, 4).cell.Type = Belts[k[0][0]];
        // Only the middle cell is listed as a belt; the neighbours set below influence its shape
        // through their cell type.
        rig.Gc.LvdaiList = [new Vector2(4, 4)];
        (int x, int y)[] sides = [(3, 4), (5, 4), (4, 3), (4, 5)];
        for (int i = 0; i < 4; i++)
            if (k[i + 1] != ".") rig.Cell(sides[i].x, sides[i].y).cell.Type = Belts[k[i + 1][0]];
        // The raw angles are checked before a piece exists; the direction check further down then
        // shows that they turn the drawn piece the right way.
        Assert.Equal((euler, corner), rig.Grid.LvdaiRotation(4, 4));
        rig.Grid.InstantiateLvdai();
        var piece = rig.Cell(4, 4).Transform.Children.Single(c => c.GameObject.Name.StartsWith("Lvdai"));
        Assert.Equal(corner ? "Lvdai_z(Clone)" : "Lvdai(Clone)", piece.GameObject.Name);
        Assert.Equal(-0.001f, piece.LocalPosition.Z);
        // Both pieces are drawn pointing left; the turn must bring that onto the belt's own way.
        var way = piece.TransformVector(new Vector3(-1, 0, 0));
        // Rounding to three places removes the float error left by the turns.
        Assert.Equal((dx, dy), (MathF.Round(way.X, 3), MathF.Round(way.Y, 3)));
    }

    /// <summary>Path codes: r right, l left, u up, d down.</summary>
    private static readonly Dictionary<char, string> Paths = new() { ['r'] = "20", ['l'] = "21", ['u'] = "22", ['d'] = "23" };

    /// <summary>
    /// The end piece's cell closes the line although it has no path code. A start without a path
    /// cell under it gives an empty line, a loop stops on returning to its first cell, and a path
    /// that leads off the board ends at its last cell.
    /// </summary>
    public static TheoryData<string, string, string> Lines => new()
    {
        // Path cells (x,y:way), the end piece ("" none), the traced line from a start piece at (0, 0).
        { "0,0:r 1,0:r 2,0:u 2,1:r", "3,1", "0,0 1,0 2,0 2,1 3,1" },
        { "0,0:r 1,0:r", "", "0,0 1,0" },
        { "1,0:r 2,0:r", "3,0", "" },
        { "0,0:r 1,0:u 1,1:l 0,1:d", "", "0,0 1,0 1,1 0,1" },
        { "0,0:l", "", "0,0" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_mover_line_follows_the_path_from_its_start_to_the_end_piece(string path, string end, string line)
    {
        var map = new MapFixture("1");
        foreach (var p in path.Split(' '))
        {
            var (at, way) = (p.Split(':')[0].Split(','), p.Split(':')[1][0]);
            map.Cell(int.Parse(at[0]), int.Parse(at[1]), Paths[way]);
        }
        // DropRig makes its own map, so the path cells are handed over by replacing that map's
        // cells.
        using var rig = new DropRig(DropRig.Columns(), m => m.Cells = map.Cells);
        var start = rig.Factory.JewelGribScript[0, 0]!;
        start.jewel.Type = JewelObj.Type.A_To_B_Satrt;
        if (end != "")
        {
            var e = end.Split(',');
            rig.Factory.JewelGribScript[int.Parse(e[0]), int.Parse(e[1])]!.jewel.Type = JewelObj.Type.A_To_B_End;
        }
        // The second start, at (8, 8), has no path. Its line must still be present, though empty,
        // so that lines and starts keep the same index.
        rig.Gc.A_To_B_Strat = [start, rig.Factory.JewelGribScript[8, 8]!];
        rig.Board.Grid.InstantiateA_To_B();
        Assert.Equal(2, rig.Gc.A_To_BAllLine.Count);
        Assert.Equal(line, string.Join(" ", rig.Gc.A_To_BAllLine[0].Select(p => $"{p.X},{p.Y}")));
        Assert.Empty(rig.Gc.A_To_BAllLine[1]);
    }

    /// <summary>
    /// At the corner, positions off the board are skipped and the bottle's own cell is covered as
    /// well. In the middle, the codes 10, 11, 19 and 0 and the belt at (4, 5) rule out five of the
    /// nine cells, which leaves four.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0,0 0,1 1,0 1,1")]
    [InlineData(4, 4, "3,3 3,5 4,3 5,4")]
    public void Jam_spreads_onto_the_plain_cells_around_a_broken_bottle(int x, int y, string covered)
    {
        var map = new MapFixture("1")
            .Cell(4, 4, "10").Cell(3, 4, "11").Cell(5, 5, "19").Cell(5, 3, "0").Cell(1, 2, "1");
        using var rig = new BoardRig(map.Assets());
        rig.Build("1");
        // The belt is set on the finished board, after Build and before the jam spreads.
        rig.Cell(4, 5).cell.Type = CellObj.CellType.r_LvDai;
        rig.Grid.InsJamCell(x, y, 19);
        var got = rig.Gc.Is_NewJam.Select(o => o.GetComponent<CellObj>()!).ToList();
        Assert.Equal(covered, string.Join(" ", got.Select(c => $"{c.cell.CellPosition.X},{c.cell.CellPosition.Y}")));
        Assert.All(got, c =>
        {
            Assert.Equal((CellObj.CellType.Jam, 1, true, 19), (c.cell.Type, c.cell.CellType, c.cell.is_NewJam, c.CellCode));
            Assert.Same(BoardArt.Sprite("Cells", "Jam"), c.Cell_Up!.GetComponent<SpriteRenderer>()!.Sprite);
            // The cell's own renderer is switched off because the jam is drawn by Cell_Up.
            Assert.False(c.Render.Enabled);
            // The grid must hold the same object that was reported as new jam, or later lookups by
            // position would find a different cell.
            Assert.Same(c, rig.Grid.GribCellObj[(int)c.cell.CellPosition.X, (int)c.cell.CellPosition.Y]);
        });
    }
}
