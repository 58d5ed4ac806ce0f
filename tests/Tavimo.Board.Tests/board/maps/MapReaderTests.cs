/*
 * Checks how the text assets of a level map become board data, and how bad ones are refused. A
 * MapFixture is edited, turned into assets and given to a BoardRig, whose Read fills the grid, the
 * GameController and its backup; the tests then compare those. The first tests cover entries,
 * targets, guides, weights and the long, puzzle and multi-part layouts. The later ones break an
 * asset and expect a LevelMapException that names bundle, asset and zero-based token, ending with
 * random changes to shipped maps.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Tests.board;

[Collection("game")]
public class MapReaderTests
{
    private static MapFixture Plain(string name = "1") => new(name);

    [Fact]
    public void Cell_token_k_lands_on_column_k_mod_9_and_row_8_minus_k_div_9()
    {
        var map = Plain();
        // Distinct values make a swapped or mirrored index visible: token 0 lands on (0, 8), token
        // 9 on (0, 7) and token 80 on (8, 0).
        for (int k = 0; k < 81; k++) map.Cells[k] = (100 + k).ToString();
        using var rig = new BoardRig(map.Assets());
        var cells = rig.Read("1");
        for (int k = 0; k < 81; k++) Assert.Equal(100 + k, cells[k % 9, 8 - k / 9].Type);
        // The backup holds the same cell objects as the grid and not copies.
        Assert.Same(cells[0, 8], rig.Gc.backup.cellMap[0][0, 8]);
    }

    /// <summary>
    /// Both separators are accepted, even mixed in one entry. The same token is also put in a
    /// section's piece asset, because long maps are read into their own data.
    /// </summary>
    [Theory]
    [InlineData("12_1_9")]
    [InlineData("12,1,9")]
    [InlineData("12_1,9")]
    public void An_entry_splits_at_underscore_and_comma(string token)
    {
        var map = Plain().Cell(3, 4, token);
        var section = Plain("1_L1");
        section.Pieces[0] = token;
        map.Scroll = "3\t6";
        map.Children.Add(section);
        using var rig = new BoardRig(map.Assets());
        var cells = rig.Read("1");
        var c = cells[3, 4];
        Assert.Equal((12, 1, 9), (c.Type, c.ChildType, c.AdditionalState));
        // Section 1 of 1 holds rows 0–8; its token 0 is (0, 8).
        Assert.Equal(12, rig.Grid.longMapJewelData![0, 8]!.txtId);
    }

    [Fact]
    public void A_magic_box_piece_keeps_its_parts_as_texts()
    {
        using var rig = new BoardRig(Plain().Piece(2, 2, "830_3_1_b_0:50_2:100").Piece(3, 3, "168_2_5").Assets());
        rig.Read("1");
        var box = rig.Grid.JewelMap[2, 2];
        // The fields of a magic box are not all numbers, so the entry is kept as text and its
        // numeric fields stay 0. The basket beside it is parsed to numbers and has no texts.
        Assert.Equal(["830", "3", "1", "b", "0:50", "2:100"], box.info);
        Assert.Equal((830, 0, 0), (box.Type, box.ChildType, box.AdditionalState));
        var basket = rig.Grid.JewelMap[3, 3];
        Assert.Equal((168, 2, 5, null), (basket.Type, basket.ChildType, basket.AdditionalState, basket.info));
        Assert.Equal(999, new TxtJewelObj().Type);
    }

    [Fact]
    public void A_targets_asset_sets_the_targets_the_fall_flag_and_the_plate_style()
    {
        // The list starts with the number of targets, followed by pairs of kind and amount: 11
        // with 5, and 96 with 3. Target 96 also becomes the plate style.
        using var rig = new BoardRig(new MapFixture("1") { Targets = "2\t11\t5\t96\t3", Steps = 17 }.Assets());
        // The panel and the step label must exist before Read, which attaches the one and writes
        // the step count into the other.
        var panel = new GameObject("target").AddComponent<TargetObj>();
        var counter = EffectSpawner.effect!.Step = Ui.Label("step", Ui.Canvas("Canvas").Transform, "", 40, Vector2.Zero, new Vector2(100, 50));
        rig.Read("1");
        Assert.Equal([2, 11, 5, 96, 3], rig.Gc.GameInfo!);
        Assert.Same(rig.Gc.GameInfo, rig.Grid.GameInfo);
        Assert.True(rig.Gc.Is_Fall);
        Assert.Equal(96, rig.Gc.PanZiType);
        Assert.Same(panel, rig.Gc.target);
        Assert.Equal(2, panel.targetList.Length);
        Assert.Equal((17, 17, 17, 17), (rig.Gc.GameStep, rig.Gc.GameStepForShow, rig.Gc.MaxStep, rig.Grid.GameStep));
        Assert.Equal("17", counter.Content);
        Assert.Equal(1, rig.Gc.is_spawn);
    }

    [Fact]
    public void A_picture_level_reads_its_picture_and_number_and_a_clear_level_keeps_the_spawn_flag()
    {
        var grid = Enumerable.Range(0, 81).Select(k => (k % 7).ToString()).ToArray();
        // The picture number 4 follows the 81 grid values as one more token; the line break is
        // trimmed so that no empty token comes between them.
        var assets = new MapFixture("2") { Type = 2, Spawn = 3, Targets = MapFixture.Grid(grid).TrimEnd('\n') + "\t4" }.Assets();
        new MapFixture("3") { Type = 3, Spawn = 3, Targets = MapFixture.Grid(grid) }.AddTo(assets);
        using var rig = new BoardRig(assets);
        rig.Read("2");
        Assert.Equal((4, 3), (rig.Gc.whichMap, rig.Gc.is_spawn));
        // The picture uses the same layout as the cells: token 1 is (1, 8), and token 80, with
        // value 80 % 7 = 3, is (8, 0).
        Assert.Equal(1 % 7, rig.Gc.GameMap![1, 8]);
        Assert.Equal(80 % 7, rig.Grid.GameMap[8, 0]);
        // The flag is set to a value the map does not hold, so that it would turn to 3 if a type 3
        // level applied its own.
        rig.Gc.is_spawn = 0;
        rig.Read("3");
        Assert.Equal(0, rig.Gc.is_spawn);
    }

    /// <summary>
    /// A stored 1 means the guide was completed, which turns is_limit to 0. Map 44 keeps its guided
    /// moves regardless.
    /// </summary>
    [Theory]
    [InlineData("15", 1, 0)]
    [InlineData("15", 0, 1)]
    [InlineData("44", 1, 1)]
    public void A_completed_guide_turns_guided_moves_off_except_on_map_44(string name, int stored, int expected)
    {
        using var rig = new BoardRig(new MapFixture(name) { Limit = 1, Guided = "1\t3\t4\t4\t4" }.Assets());
        Prefs.SetInt("GUIDEMAP" + name, stored);
        rig.Read(name);
        Assert.Equal(expected, rig.Gc.is_limit);
        if (expected == 1) Assert.Equal([new Vector2(3, 4), new Vector2(4, 4)], rig.Gc.LimitList);
    }

    [Fact]
    public void A_guide_line_empties_the_guided_moves_but_keeps_their_step_count()
    {
        // The list gives its step count first and then two cells per step, here two steps. With
        // the line flag set the cells are dropped, but limitStep stays 2.
        using var rig = new BoardRig(new MapFixture("1") { Limit = 1, Guided = "2\t1\t1\t2\t1\t5\t5\t5\t6", LineFlag = 1, Line = "1\t4\t4" }.Assets());
        rig.Read("1");
        Assert.Empty(rig.Gc.LimitList);
        Assert.Equal(2, rig.Gc.limitStep);
        Assert.Equal(["1", "4", "4"], rig.Gc.limitLineInfo);
    }

    /// <summary>
    /// The override needs the failed level and the played level both to be 30 and the map not to be
    /// a bar map; the later rows break one of these conditions each.
    /// </summary>
    [Theory]
    [InlineData(30, 30, false, "7,6,5,4,3,2,1,0")]
    [InlineData(29, 30, false, null)]
    [InlineData(30, 12, false, null)]
    [InlineData(30, 30, true, null)]
    public void Dynamic_difficulty_applies_the_last_row_only_on_the_unlocked_main_level(int failLevel, int played, bool bar, string? expected)
    {
        var map = new MapFixture("30") { Weights = [20, 20, 20, 20, 20, 0, 0, 0, 5, 6] };
        var assets = map.Assets();
        using var rig = new BoardRig(assets);
        if (bar) DataBaseLoad.Hub.jiubamapAB = new MemoryBundle("jiubamaps", assets);
        GameController.is_Bar = bar;
        DataLoader.player!.Unlocklevel = 30;
        PLayerInfo.MapPlayer = new Plat { Level = played, Name = "30" };
        Prefs.SetInt("FAILLEVELDATA", failLevel);
        Prefs.SetInt("FAILCOUNTDATA", 4);
        // With 4 failures, rows of level 30 whose failNum is at most 4 qualify. That leaves
        // failNum 3 and 2, and the later one in the list wins although its number is lower.
        DataBaseLoad.Hub.MyDongTaiNanDuData =
        [
            new() { level = 30, failNum = 3, info = "1,1,1,1,1,1,1,1" },
            new() { level = 30, failNum = 5, info = "9,9,9,9,9,9,9,9" },
            new() { level = 30, failNum = 2, info = "7,6,5,4,3,2,1,0" },
            new() { level = 31, failNum = 0, info = "8,8,8,8,8,8,8,8" },
        ];
        rig.Read("30");
        // A difficulty row replaces the first eight weights; the map's last two, 5 and 6, stay.
        var weights = expected == null ? map.Weights : [.. expected.Split(',').Select(int.Parse), 5, 6];
        Assert.Equal(weights, rig.Gc.jewelinfo);
    }

    [Fact]
    public void A_difficulty_row_of_fewer_than_eight_integers_is_logged_and_the_map_weights_stay()
    {
        var map = new MapFixture("5");
        using var rig = new BoardRig(map.Assets());
        using var log = new LogCapture();
        DataLoader.player!.Unlocklevel = 5;
        PLayerInfo.MapPlayer = new Plat { Level = 5, Name = "5" };
        Prefs.SetInt("FAILLEVELDATA", 5);
        // Level and failure count fit this row, so its three numbers instead of eight are what
        // keeps it from being used.
        DataBaseLoad.Hub.MyDongTaiNanDuData = [new() { level = 5, failNum = 0, info = "1,2,3" }];
        rig.Read("5");
        Assert.Equal(map.Weights, rig.Gc.jewelinfo);
        Assert.Contains(log.Lines, l => l.Contains("DongTaiNanDu") && l.Contains("1,2,3"));
    }

    /// <summary>
    /// Weights 0 to 7 stand for the kinds of the same number, while index 8 gives kind 20 and index
    /// 9 kind 21. In the first row the 5 at index 8 becomes kind 20 with weight 5.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10, 10, 10, 10, 0, 0, 0, 0, 5, 0 }, new[] { 0, 1, 2, 3, 20 }, new[] { 10, 10, 10, 10, 5 })]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 0, 30, 0, 70 }, new[] { 7, 21 }, new[] { 30, 70 })]
    public void Colour_weights_above_0_give_the_spawn_kinds_and_weights(int[] weights, int[] kinds, int[] proportions)
    {
        using var rig = new BoardRig(new MapFixture("1") { Weights = weights }.Assets());
        rig.Read("1");
        Assert.Equal(kinds, rig.Gc.JewelTypeList);
        Assert.Equal(proportions, rig.Gc.JewelTypeProportion);
    }

    [Fact]
    public void A_long_map_of_two_sections_stacks_its_own_cells_over_the_first_and_second_section()
    {
        // Colour 3 is the only one with a weight, so pieces drawn at random have a known result.
        // The three boards use different cell codes to show where they end up.
        var map = new MapFixture("1") { Scroll = "3\t6", Weights = [0, 0, 0, 100, 0, 0, 0, 0, 0, 0] };
        Array.Fill(map.Cells, "11");
        var first = new MapFixture("1_L1");
        Array.Fill(first.Cells, "8");
        var second = new MapFixture("1_L2");
        Array.Fill(second.Cells, "18");
        second.Pieces[80] = "51";
        map.Children.AddRange([first, second]);
        using var rig = new BoardRig(map.Assets());
        rig.Read("1");
        var g = rig.Grid;
        // Three boards of nine rows make 27. The level's own board is on top, so the current
        // bottom row is 18.
        Assert.Equal((true, 3, 6, 18, 27), (g.isLongMap, g.LongMapSourceRow, g.LongMapTargetRow, g.curlongMapRow, g.longMapMaxRow));
        Assert.Equal((0, 2), (rig.Gc.ChildMapCount, rig.Gc.LongMapCount));
        // The first section lies directly below the own board in rows 9 to 17, and the second at
        // the bottom in rows 0 to 8.
        for (int row = 0; row < 27; row++)
            Assert.Equal(row >= 18 ? 11 : row >= 9 ? 8 : 18, g.longMapCellData![4, row]!.CellCode);
        Assert.Equal((CellObj.CellType.Jam, 2), (g.longMapCellData![0, 0]!.cell.Type, g.longMapCellData[0, 0]!.cell.CellType));
        // The level's own pieces stay in the piece map; sections' code 7 draws the level's colours.
        Assert.Null(g.longMapJewelData![0, 20]);
        Assert.All(Enumerable.Range(0, 18).Where(r => r != 0), row => Assert.Equal(3, g.longMapJewelData[2, row]!.JewelType));
        // Token 80 of the second section is (8, 0), and its code 51 gives a piece of type 8 with
        // power 8.
        Assert.Equal((8, 8), (g.longMapJewelData[8, 0]!.JewelType, g.longMapJewelData[8, 0]!.JewelPower));
        // Sections of a long map get no backup of their own, unlike the children of puzzle and
        // multi-part maps.
        Assert.Single(rig.Gc.backup.cellMap);
    }

    [Fact]
    public void A_puzzle_map_reads_its_children_into_their_slots_and_a_name_past_entry_8_stays_unbuilt()
    {
        // The list has ten entries: a child at 0, the level's own name at 3 and the second child
        // at 9, one past the last slot of the arrangement.
        var map = new MapFixture("7") { Puzzle = "7_c1\t0\t0\t7\t0\t0\t0\t0\t0\t7_c2\n" };
        var top = new MapFixture("7_c1");
        top.Cells[0] = "11";
        var stray = new MapFixture("7_c2");
        stray.Cells[0] = "18";
        map.Children.AddRange([top, stray]);
        using var rig = new BoardRig(map.Assets());
        rig.Read("7");
        Assert.True(rig.Gc.is_JiemiMap);
        // Entry 3 is the left slot of the middle row, hence position (0, 1).
        Assert.Equal((3, new Vector2(0, 1)), (rig.Gc.MapIndex, rig.Gc.MapLocation));
        Assert.Equal(9, rig.Gc.ChildMapList.Count);
        Assert.NotNull(rig.Gc.ChildMapList[0]!.GribCellObj);
        // The slot of the level's own board is null as well, so the child at entry 0 is the one
        // record present.
        Assert.Equal(8, rig.Gc.ChildMapList.Count(c => c == null));
        // Backup: the level first, then each child in token order, the unbuilt one included.
        Assert.Equal([1, 11, 18], rig.Gc.backup.cellMap.Select(m => m[0, 8].Type));
        Assert.Equal(3, rig.Gc.backup.jewelMap.Count);
        Assert.Empty(rig.Gc.ChildMapList[0]!.target.targetList);
    }

    [Fact]
    public void A_multi_part_map_reads_each_part_with_its_own_targets_guides_and_weights()
    {
        var map = new MapFixture("9");
        var part = new MapFixture("9_c1") { Targets = "1\t34\t2", Spawn = 0, Limit = 1, Guided = "1\t0\t0\t1\t0", Weights = [0, 50, 50, 0, 0, 0, 0, 0, 0, 9] };
        part.Cells[0] = "8";
        map.Children.Add(part);
        using var rig = new BoardRig(map.Assets());
        rig.Read("9");
        var child = Assert.Single(rig.Gc.ChildMapList)!;
        Assert.Equal(1, rig.Gc.ChildMapCount);
        Assert.Equal([1, 34, 2], child.info!);
        Assert.Equal((true, 1), (child.Is_Fall, child.target.targetList.Length));
        Assert.Equal((1, 0, 1), (child.Type, child.is_spawn, child.limitStep));
        Assert.Equal([new Vector2(0, 0), new Vector2(1, 0)], child.LimitList);
        // The weights above 0 sit at indexes 1, 2 and 9, and index 9 stands for kind 21.
        Assert.Equal([1, 2, 21], child.JewelTypeList);
        Assert.Equal(8, child.CellMap[0, 8].Type);
        // Backup index 0 is the level itself, so the first part is at 1, and it shares its piece
        // map with the part's record.
        Assert.Same(child.JewelMap, rig.Gc.backup.jewelMap[1]);
        // The part's cells stand 11 units right of the level's own board, which starts shifted by 11.
        var p = child.GribCell![0, 8]!.Transform.LocalPosition;
        Assert.Equal((0f, 8f), (p.X, p.Y));
        Assert.False(rig.Gc.Is_Fall);
    }

    [Fact]
    public void A_hat_map_keeps_its_entries_as_texts()
    {
        var hats = Enumerable.Repeat("0", 81).ToArray();
        // Hat entries contain several numbers and signs and are stored unparsed, at the same
        // column and row as a cell token.
        hats[MapFixture.Token(2, 8)] = "2_12+30_1+50_2+20";
        using var rig = new BoardRig(new MapFixture("1") { Hats = MapFixture.Grid(hats) }.Assets());
        rig.Read("1");
        Assert.True(rig.Gc.is_Maozi);
        Assert.Equal("2_12+30_1+50_2+20", rig.Gc.maoziinfo![2, 8]);
        Assert.Equal("0", rig.Gc.maoziinfo[2, 7]);
    }

    /// <summary>
    /// Each row gives the fault, the asset blamed and the zero-based token. In the level's asset
    /// the 81 cells come first, so names and counts start at token 81; token 82 names the targets
    /// and 108 counts the further parts. A missing asset is blamed on the token that names it, here
    /// 107.
    /// </summary>
    public static TheoryData<string, string, int> Malformed => new()
    {
        { "trailing TAB in the targets", "1_t", 5 },
        { "x where an integer belongs", "1", 83 },
        { "a missing asset", "1", 107 },
        { "N past the end", "1", 108 },
        { "N = -1", "1", 108 },
        { "CR in a name", "1", 82 },
        { "a short puzzle list", "1_z", 3 },
        { "more targets than tokens", "1_t", 3 },
        { "an empty entry part", "1", 9 },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_malformed_map_throws_one_exception_naming_bundle_asset_and_token(string fault, string asset, int token)
    {
        var map = new MapFixture("1") { Targets = "2\t11\t5\t96\t3" };
        var assets = map.Assets();
        // Rebuilds the level's asset with one token after the cells replaced; k counts from the
        // start of the asset, so it must be 81 or more.
        string Tail(int k, string value)
        {
            var tokens = map.TailTokens().ToList();
            tokens[k - 81] = value;
            return MapFixture.Grid(map.Cells) + string.Join("\t", tokens) + "\n";
        }
        switch (fault)
        {
            // The five tokens 0 to 4 are followed by an empty one, which is token 5.
            case "trailing TAB in the targets": assets["1_t"] += "\t"; break;
            case "x where an integer belongs": assets["1"] = Tail(83, "x"); break;
            case "a missing asset": assets.Remove("1_p"); break;
            // Five parts are announced but one name follows. The count itself is reported, not the
            // place where the names run out.
            case "N past the end": assets["1"] = Tail(108, "5").TrimEnd('\n') + "\t1_c1\n"; break;
            case "N = -1": assets["1"] = Tail(108, "-1"); break;
            case "CR in a name": assets["1"] = Tail(82, "1_t\r"); break;
            case "a short puzzle list": assets["1"] = Tail(94, "1_z"); assets["1_z"] = "0\t0\t1"; break;
            // Three targets need six tokens after the count, but the asset ends after token 2, so
            // token 3 is the first one missing.
            case "more targets than tokens": assets["1_t"] = "3\t11\t5"; break;
            // The search text spans a full first row and the start of the second, so the first
            // cell changed is token 9. Its middle field is empty.
            case "an empty entry part": assets["1"] = assets["1"].Replace("1\t1\t1\t1\t1\t1\t1\t1\t1\n1\t", "1\t1\t1\t1\t1\t1\t1\t1\t1\n12__9\t"); break;
        }
        using var rig = new BoardRig(assets);
        var e = Assert.Throws<LevelMapException>(() => rig.Read("1"));
        Assert.Equal(("map", asset, token), (e.Bundle, e.Asset, e.Token));
        Assert.StartsWith($"map/{asset}: token {token}: ", e.Message);
    }

    /// <summary>
    /// The first number is the source row and the second the target row, so a target that is too
    /// low is blamed on token 1. With no further part there is no single token to blame, and -1 is
    /// reported.
    /// </summary>
    [Theory]
    [InlineData("6\t3", 1, 1, "the target row 3 lies below the source row 6")]
    [InlineData("3\t6", 0, -1, "a long map needs at least one further part")]
    public void A_long_map_whose_scrolls_would_ask_for_no_rows_is_refused_at_its_scroll_asset(string scroll, int parts, int token, string reason)
    {
        var map = Plain();
        map.Scroll = scroll;
        for (int k = 1; k <= parts; k++) map.Children.Add(Plain("1_L" + k));
        using var rig = new BoardRig(map.Assets());
        var e = Assert.Throws<LevelMapException>(() => rig.Read("1"));
        Assert.Equal(("1_s", token), (e.Asset, e.Token));
        Assert.Contains(reason, e.Message);
    }

    public static TheoryData<string, string, int, string> TurnFaults => new()
    {
        // piece at (2, 2) or belt rows from the top ("r" right, "l" left, "#" air wall, "." plain), asset, token, reason
        { "830_3_2_a_0:50", "1_p", 56, "magic box: 5 fields, not the 6 of" },
        { "830_x_2_a_0:50_1:50", "1_p", 56, "magic box: moves \"x\" is not a whole number" },
        { "830_3_2.5_a_0:50_1:50", "1_p", 56, "magic box: count \"2.5\" is not a whole number" },
        { "830_3_82_a_0:50_1:50", "1_p", 56, "magic box: count 82 is not 0 to 81" },
        { "830_3_2_b_0:50,1_1:50", "1_p", 56, "magic box: entry \"1\" is not code:weight" },
        { "830_3_2_b_0:50_one:50", "1_p", 56, "magic box: entry \"one:50\" is not code:weight" },
        { "rrrr.....", "1", 3, "the belt at (3, 8) feeds (4, 8), which is no belt" },
        { "#lll#....", "1", 1, "the belt at (1, 8) wraps in on (8, 8), which is no belt" },
        { "rrrl.....", "1", 3, "the belts at (1, 8) and (3, 8) both feed (2, 8)" },
    };

    /// <summary>
    /// The token follows from the position as x + 9 * (8 - y): the piece at (2, 2) is 2 + 54 = 56,
    /// and a belt in the top row has its column as token.
    /// </summary>
    [Theory]
    [MemberData(nameof(TurnFaults))]
    public void A_magic_box_token_or_a_belt_layout_that_a_turn_cannot_carry_refuses_the_map(string layout, string asset, int token, string reason)
    {
        var map = Plain();
        if (layout.StartsWith("830")) map.Piece(2, 2, layout);
        else
            for (int x = 0; x < 9; x++)
                map.Cell(x, 8, layout[x] switch { 'r' => "14", 'l' => "15", '#' => "13", _ => "1" });
        using var rig = new BoardRig(map.Assets());
        var e = Assert.Throws<LevelMapException>(() => rig.Read("1"));
        Assert.Equal((asset, token), (e.Asset, e.Token));
        Assert.Contains(reason, e.Message);
    }

    /// <summary>
    /// A belt at the row's end feeds the far side, and air walls are passed over on the way, so
    /// these rows close into loops. In the last one the single belt feeds itself. The test passes
    /// when Read does not throw.
    /// </summary>
    [Theory]
    [InlineData("rrrrrrrrr")]
    [InlineData("#lllllll#")]
    [InlineData("##r######")]
    public void Belts_that_run_their_whole_row_are_read(string row)
    {
        var map = Plain();
        for (int x = 0; x < 9; x++) map.Cell(x, 8, row[x] switch { 'r' => "14", 'l' => "15", '#' => "13", _ => "1" });
        using var rig = new BoardRig(map.Assets());
        rig.Read("1");
    }

    [Fact]
    public void A_missing_level_map_names_the_bundle_and_the_map()
    {
        using var rig = new BoardRig();
        // The name is looked up as it stands and not resolved as a path. No token is involved, so
        // the message has no token number.
        var e = Assert.Throws<LevelMapException>(() => rig.Read("../1"));
        Assert.Equal("map/../1: no asset \"../1\" in the bundle", e.Message);
        DataBaseLoad.Hub.mapAB = null;
        Assert.Equal("map/1: the bundle is not loaded", Assert.Throws<LevelMapException>(() => rig.Read("1")).Message);
    }

    [Theory]
    [InlineData("35")]
    [InlineData("24")]
    [InlineData("20")]
    public void Seeded_mutations_of_a_shipped_map_give_a_read_or_a_level_map_exception(string level)
    {
        using var rig = new BoardRig();
        var bundle = BoardRig.Shipped("map");
        var texts = bundle.AssetNames.ToDictionary(n => n, n => bundle.LoadText(n)!.Text);
        var names = texts.Keys.ToArray();
        // The values aim at different checks: empty and non-numeric text, a negative and a huge
        // count, a number one above the int range, stray carriage returns, and the level's own
        // name as a reference to itself.
        string[] junk = ["", "x", "-1", "0", "1", "99999999", "2147483648", "\r", "12_1_9", "830_1_1", "0\r", level];
        // The level number as seed gives the same changes on each run, so a failure can be
        // repeated.
        var rnd = new Random(int.Parse(level));
        int failures = 0;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (int i = 0; i < 150; i++)
        {
            var mutated = new Dictionary<string, string>(texts);
            // About a third of the rounds change the piece asset, a sixth the first asset named
            // after the level, and half the level's own asset.
            var target = rnd.Next(3) == 0 ? level + "_p" : rnd.Next(4) == 0 ? names.First(n => n.StartsWith(level + "_")) : level;
            var tokens = mutated[target].Split('\t', '\n').ToList();
            int k = rnd.Next(tokens.Count);
            switch (rnd.Next(4))
            {
                case 0: tokens[k] = junk[rnd.Next(junk.Length)]; break;
                case 1: tokens[k] = names[rnd.Next(names.Length)]; break;
                case 2: tokens.RemoveAt(k); break;
                default: tokens.Insert(k, tokens[rnd.Next(tokens.Count)]); break;
            }
            mutated[target] = string.Join("\t", tokens);
            // A fresh scene and board for each round keep what a broken read left behind out of
            // the next one.
            rig.Host.Host.Scenes.LoadNow("Test");
            var grid = PlayStandInScene.BuildBoard();
            DataBaseLoad.Hub.mapAB = new MemoryBundle("map", mutated);
            // Only LevelMapException counts as a refusal; an index or format error from the reader
            // escapes and fails the test.
            try { grid.MapReader(level); }
            catch (LevelMapException) { failures++; }
        }
        // At least one change must be refused and at least one read, so a reader that accepts or
        // refuses everything fails here.
        Assert.InRange(failures, 1, 149);
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(60), "the mutated reads took too long");
    }
}
