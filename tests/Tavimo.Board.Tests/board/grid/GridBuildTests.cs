/*
 * Checks what a level build produces: where the boards stand, what kind of cell a map code
 * becomes, how floors are shaded and what the controller receives. Most tests build at once with
 * rig.Build and inspect rig.Grid and rig.Gc, or call a single grid method for one cell. The tests
 * of the timed start set PLayerInfo.MapPlayer instead and step the host, because the controller is
 * switched on only after about a second of frames. Child boards are read through
 * rig.Gc.ChildMapList, the main board through rig.Grid.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Tests.board;

[Collection("game")]
public class GridBuildTests
{
    /// <summary>
    /// Given the cell at [0, 0], its position equals the offset of the whole board; Z is dropped
    /// because shading may shift it.
    /// </summary>
    private static Vector2 At(GameObject? cell) => new(cell!.Transform.LocalPosition.X, cell.Transform.LocalPosition.Y);

    /// <summary>
    /// Board -1 stands for the main board, other values index ChildMapList. Parts line up to the
    /// left of the last one: with two parts the main board is at -22, part 0 at -11 and part 1 at
    /// 0.
    /// </summary>
    [Theory]
    [InlineData("parts", -1, -22, 0)]
    [InlineData("parts", 0, -11, 0)]
    [InlineData("parts", 1, 0, 0)]
    [InlineData("puzzle", -1, 0, 0)]
    [InlineData("puzzle", 1, 0, 11)]
    [InlineData("puzzle", 3, -11, 0)]
    [InlineData("puzzle", 8, 11, -11)]
    public void Boards_of_a_level_stand_11_units_apart(string kind, int board, float x, float y)
    {
        var map = new MapFixture("5");
        if (kind == "parts") map.Children.AddRange([new MapFixture("5_c1"), new MapFixture("5_c2")]);
        else
        {
            // The nine slots form a 3 by 3 layout read row by row, with the level itself in slot
            // 4, the centre. Slot i stands at ((i % 3 - 1) * 11, (1 - i / 3) * 11), so slot 8 is
            // at (11, -11) and slot 3 at (-11, 0).
            map.Puzzle = "0\t5_c1\t0\t5_c3\t5\t0\t0\t0\t5_c8\n";
            map.Children.AddRange([new MapFixture("5_c1"), new MapFixture("5_c3"), new MapFixture("5_c8")]);
        }
        using var rig = new BoardRig(map.Assets());
        rig.Build("5");
        var cell = board < 0 ? rig.Grid.GribCell[0, 0] : rig.Gc.ChildMapList[board]!.GribCell![0, 0];
        Assert.Equal(new Vector2(x, y), At(cell));
    }

    /// <summary>
    /// The last number of the token decides the outcome: 8, 9 and 10 give three, two and one layers
    /// of soap, 0 a plain cell. Two and three layers share one overlay picture. The second column
    /// picks the board, 0 for the main one and 1 for the child.
    /// </summary>
    public static TheoryData<string, int, CellObj.CellType, int, string?> Code12 => new()
    {
        { "12_0_9", 0, CellObj.CellType.SoapWater, 2, "IceCell3" },
        { "12_2_8", 0, CellObj.CellType.SoapWater, 3, "IceCell3" },
        { "12_1_10", 0, CellObj.CellType.SoapWater, 1, "IceCell2" },
        { "12_0_0", 0, CellObj.CellType.Normal, 0, null },
        { "12_0_9", 1, CellObj.CellType.SoapWater, 2, "IceCell3" },
        { "12_0_0", 1, CellObj.CellType.Normal, 0, null },
    };

    [Theory]
    [MemberData(nameof(Code12))]
    public void Code_12_is_a_plain_cell_or_soap_water_by_its_state(string token, int board, CellObj.CellType kind, int layers, string? overlay)
    {
        var map = new MapFixture("1").Cell(1, 2, token);
        var part = new MapFixture("1_c1").Cell(1, 2, token);
        map.Children.Add(part);
        using var rig = new BoardRig(map.Assets());
        rig.Build("1");
        var c = board == 0 ? rig.Cell(1, 2) : rig.Gc.ChildMapList[0]!.GribCellObj![1, 2]!;
        // CellCode keeps the map's 12 even though the cell behaves as soap or as a plain cell, so
        // code that needs the behaviour has to read cell.Type.
        Assert.Equal((kind, layers, 12), (c.cell.Type, c.cell.CellType, c.CellCode));
        Assert.Equal(overlay != null, c.Cell_Up!.ActiveSelf);
        if (overlay != null) Assert.Same(BoardArt.Sprite("Cells", overlay), c.Cell_Up.GetComponent<SpriteRenderer>()!.Sprite);
        // The main board hides a covered cell's floor at once, a child board with its shading (an odd square here).
        Assert.Equal(overlay == null, c.Render.Enabled);
        Assert.Same(BoardArt.Sprite("Cells", "cell_gray"), c.Render.Sprite);
    }

    [Fact]
    public void Jam_shows_the_jam_overlay_on_the_main_board_and_soap_sprite_2_on_a_child_board_and_a_long_row()
    {
        var map = new MapFixture("1").Cell(0, 0, "18");
        map.Children.Add(new MapFixture("1_c1").Cell(0, 0, "18"));
        using var rig = new BoardRig(map.Assets());
        rig.Build("1");
        Sprite? Overlay(CellObj c) => c.Cell_Up!.GetComponent<SpriteRenderer>()!.Sprite;
        Assert.Same(BoardArt.Sprite("Cells", "Jam"), Overlay(rig.Cell(0, 0)));
        var child = rig.Gc.ChildMapList[0]!.GribCellObj![0, 0]!;
        Assert.Same(rig.Grid.CellSprite[2], Overlay(child));
        // Makes a third jam cell without any map, going from raw code to cell data to game object;
        // the last argument is the long row number.
        var row = rig.Grid.TempCellInstantiate(3, 3, rig.Grid.getCellLogicDataFormTxtData(new TxtCellObj { Type = 18 }), false, 2);
        Assert.Same(rig.Grid.CellSprite[2], Overlay(row.GetComponent<CellObj>()!));
        // The boards differ only in the picture: code 18 is jam with two layers on both.
        Assert.All(new[] { rig.Cell(0, 0), child }, c => Assert.Equal((CellObj.CellType.Jam, 2), (c.cell.Type, c.cell.CellType)));
    }

    [Fact]
    public void Every_code_of_2_or_more_counts_as_a_covered_cell_and_only_main_board_belts_are_listed()
    {
        var map = new MapFixture("1");
        // Of these, 2, 4, 8, 11, 13, 18, 20 and 24 count as covered; 0, 1 and -3 do not. The belt
        // added below brings the total to 9.
        string[] codes = ["0", "1", "2", "4", "8", "11", "13", "18", "20", "24", "-3"];
        for (int i = 0; i < codes.Length; i++) map.Cells[i] = codes[i];
        Array.Fill(map.Cells, "0", codes.Length, 81 - codes.Length);
        // A belt alone on its row feeds itself.
        map.Cell(4, 0, "14");
        var part = new MapFixture("1_c1").Cell(0, 0, "15");
        map.Children.Add(part);
        using var rig = new BoardRig(map.Assets());
        rig.Build("1");
        Assert.Equal(9, rig.Gc.CellNotEmpty);
        // The child's belt, code 15, is absent from this list, and the covered count of 9 leaves
        // it out as well.
        Assert.Equal([new Vector2(4, 0)], rig.Gc.LvdaiList);
        // Nine of the listed codes and the belt make ten cells: neither 0 nor -3 creates one.
        Assert.Equal(10, rig.Grid.GribCellObj.Cast<CellObj?>().Count(c => c != null));
    }

    [Fact]
    public void On_a_falling_item_level_each_column_marks_its_lowest_cell_an_air_wall_included()
    {
        // A target with code 11 makes this a falling item level. Column 2 has a hole at the
        // bottom, so its mark moves up to (2, 1); column 5 has an air wall there and is marked on
        // it; column 7 is emptied entirely and gets no mark.
        var map = new MapFixture("1") { Targets = "1\t11\t3" }.Cell(2, 0, "0").Cell(5, 0, "13");
        for (int y = 0; y < 9; y++) map.Cell(7, y, "0");
        using var rig = new BoardRig(map.Assets());
        rig.Build("1");
        var marked = new List<Vector2>();
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
                if (rig.Grid.GribCellObj[x, y] is { } c && c.DropDestination.ActiveSelf) marked.Add(new Vector2(x, y));
        Assert.Equal([new(0, 0), new(1, 0), new(2, 1), new(3, 0), new(4, 0), new(5, 0), new(6, 0), new(8, 0)], marked);
    }

    /// <summary>
    /// The sum x + longRow decides: 2 + 2 is even and shifts Z by -0.000001, 2 + 3 is odd and
    /// leaves Z at 0. Among the even rows only code 4 loses its floor; 11 and 9 keep it, and code 7
    /// escapes the shift too. The row y stays at 5 throughout, so the change between the two code 4
    /// cases comes from longRow.
    /// </summary>
    [Theory]
    [InlineData(7, 2, 2, true, 0f)]
    [InlineData(4, 2, 2, false, -0.000001f)]
    [InlineData(4, 2, 3, true, 0f)]
    [InlineData(11, 2, 2, true, -0.000001f)]
    [InlineData(9, 2, 2, true, -0.000001f)]
    public void A_long_row_cell_is_shaded_by_column_and_long_row_except_code_7(int code, int x, int longRow, bool shown, float z)
    {
        using var rig = new BoardRig();
        // ChildType and AdditionalState are given distinct values, 2 and 3, so that a mix-up on
        // the way to the cell would show.
        var info = rig.Grid.getCellLogicDataFormTxtData(new TxtCellObj { Type = code, ChildType = 2, AdditionalState = 3 });
        var cell = rig.Grid.TempCellInstantiate(x, 5, info, true, longRow);
        var c = cell.GetComponent<CellObj>()!;
        Assert.Equal(shown, c.Render.Enabled);
        Assert.Equal(new Vector3(x, 5, z), cell.Transform.LocalPosition);
        Assert.Equal((code, 2, 3, new Vector2(x, 5)), (c.CellCode, c.ChildType, c.AdditionalState, c.cell.CellPosition));
        Assert.True(c.DropDestination.ActiveSelf);
        Assert.Equal(code == 4, c.l_link!.ActiveSelf);
    }

    [Fact]
    public void Checkerboard_shading_shows_odd_squares_and_lawn_and_hides_covered_floors()
    {
        using var rig = new BoardRig(new MapFixture("1").Cell(0, 0, "11").Cell(2, 0, "1").Cell(1, 0, "1").Cell(3, 0, "8").Cell(4, 0, "13").Assets());
        rig.Build("1");
        // Runs on the finished cell array, so the build has to come first.
        rig.Grid.SetInterlockCell(rig.Grid.GribCellObj);
        // Column by column: lawn (11) shows although 0 is even; plain cells show at 1 and hide at
        // 2; soap at 3 hides its floor although 3 is odd; the air wall at 4 hides. Only the plain
        // even cell is shifted in Z.
        Assert.Equal([true, true, false, false, false], Enumerable.Range(0, 5).Select(x => rig.Cell(x, 0).Render.Enabled));
        Assert.Equal(-0.001f, rig.Cell(2, 0).Transform.LocalPosition.Z);
        Assert.Equal(0f, rig.Cell(4, 0).Transform.LocalPosition.Z);
        Assert.False(rig.Cell(4, 0).Transform.GetChild(1).GameObject.ActiveSelf);
    }

    [Fact]
    public void The_build_reaches_the_level_start_after_one_second_and_hands_the_board_over()
    {
        using var rig = new BoardRig(new MapFixture("1").Cell(0, 0, "0").Cell(4, 4, "13").Assets());
        PLayerInfo.MapPlayer = new Plat { Level = 1, Name = "1" };
        using var log = new LogCapture();
        // No rig.Build here: the frames run the game's own start. Within five frames the cells and
        // the empty positions exist, but the controller must stay off until the delay has passed.
        rig.Host.Frame(5);
        Assert.False(rig.Gc.Enabled);
        Assert.NotNull(rig.Grid.GribCell[1, 1]);
        Assert.Equal([new Vector2(0, 0), new Vector2(4, 4)], rig.Gc.EmtpyPosList);
        Assert.Empty(rig.Gc.Calls);
        rig.Host.Frame(70);
        Assert.Equal(["AfterInsMap"], rig.Gc.Calls);
        Assert.True(rig.Gc.Enabled);
        // The position table is full even though (0, 0) has no cell, so a position object does not
        // imply a cell.
        Assert.Equal(81, rig.Gc.posList!.Cast<GameObject?>().Count(p => p != null));
        Assert.Equal(new Vector3(8, 8, 0), rig.Gc.posList![8, 8]!.Transform.LocalPosition);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_map_that_cannot_be_read_leaves_the_controller_off_and_shows_the_map_error()
    {
        // The rig is made without map assets, so level 3 cannot be found. The notice starts
        // inactive, which means only the failed load can have shown it.
        using var rig = new BoardRig();
        PLayerInfo.MapPlayer = new Plat { Level = 3, Name = "3" };
        var notice = new GameObject("MapError");
        notice.SetActive(false);
        rig.Grid.MapError = notice;
        using var log = new LogCapture();
        // Longer than the one second delay, so a start that was merely late would be caught here.
        rig.Host.Frame(90);
        Assert.Empty(rig.Gc.Calls);
        Assert.False(rig.Gc.Enabled);
        Assert.True(notice.ActiveSelf);
        Assert.Contains("level map cannot be read: map/3: no asset \"3\" in the bundle", log.Errors);
    }

    [Theory]
    [InlineData("map")]
    [InlineData("jiubamaps")]
    [InlineData("pintumaps")]
    public void Every_shipped_level_builds_to_the_level_start_without_an_error(string name)
    {
        using var rig = new BoardRig();
        var bundle = BoardRig.Shipped(name);
        (DataBaseLoad.Hub.mapAB, DataBaseLoad.Hub.jiubamapAB, DataBaseLoad.Hub.pintumapAB) = (bundle, bundle, bundle);
        // The same bundle sits in all three slots, so whichever slot these flags select yields the
        // maps under test.
        GameController.is_Bar = name == "jiubamaps";
        GameController.is_Pintu = name == "pintumaps";
        // Names made only of digits are levels; child maps such as "5_c1" are reached through
        // their level. The expected counts keep the loop from passing on a bundle that lists too
        // few.
        var levels = bundle.AssetNames.Where(n => n.All(char.IsAsciiDigit)).ToList();
        Assert.Equal(name switch { "map" => 63, "jiubamaps" => 15, _ => 3 }, levels.Count);
        foreach (var level in levels)
        {
            // The scene is reloaded so that a level does not meet objects of the one before. The
            // controller must be fetched after BuildBoard, as GameController.action has to be the
            // one of this board.
            rig.Host.Host.Scenes.LoadNow("Test");
            PLayerInfo.MapPlayer = new Plat { Level = int.Parse(level), Name = level };
            PlayStandInScene.BuildBoard();
            var gc = GameController.action!;
            using var log = new LogCapture();
            rig.Host.Frame(75);
            // Levels with child maps record one more call, RefreshMapMoveTime, and it must come
            // before AfterInsMap.
            Assert.True(gc.Calls.SequenceEqual(gc.ChildMapCount > 0 ? ["RefreshMapMoveTime", "AfterInsMap"] : ["AfterInsMap"]), $"level {level}: {string.Join(", ", gc.Calls)}");
            Assert.True(gc.Enabled, "level " + level);
            Assert.True(log.Errors.Count == 0, $"level {level}: {string.Join("\n", log.Errors)}");
        }
    }
}
