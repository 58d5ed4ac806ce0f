/*
 * Checks how the spawner fills child maps, the further boards of a level, each with its own grids,
 * colours, weights and object lists. Children makes empty child maps by hand for tests of single
 * pieces and draws, while Read loads a level through the map reader, so that its child map is
 * filled, tested for moves and rebuilt as in play. Most assertions compare a child's own lists and
 * grids with those of the main board, which must stay untouched. Piece positions depend on where
 * the child map stands, in steps of 11.
 */
using System.Numerics;
using Tavimo.Engine;
using Kind = Tavimo.JewelObj.Type;

namespace Tavimo.Tests.board;

[Collection("game")]
public class ChildMapTests
{
    /// <summary>
    /// Counts by object name, so the names passed in need the "(Clone)" ending that instantiated
    /// copies carry.
    /// </summary>
    private static int Named(GameObject go, string name) => go.GetComponentsInChildren<Transform>(true).Count(t => t.GameObject.Name == name);

    /// <summary>A board rig whose level has <paramref name="count"/> empty child maps, child 0 drawing colour 5 only.</summary>
    private static PieceRig Children(int count = 1)
    {
        var rig = new PieceRig(weights: PieceCodeTests.EightColours);
        rig.Gc.ChildMapCount = count;
        rig.Gc.ChildMapList = Enumerable.Range(0, count)
            .Select(_ => (ChildMap?)new ChildMap { JewelGrib = new GameObject?[9, 9], JewelGribScript = new JewelObj?[9, 9], JewelTypeList = [5], JewelTypeProportion = [100] })
            .ToList();
        return rig;
    }

    /// <summary>
    /// Child map 0 can only draw 5, so the colours 8, 36 and 99 must come from the codes
    /// themselves. Codes 187, 189 and 196 carry a glow here but none in the table of
    /// CoveredPieceTests, so rows cannot be copied from one table to the other.
    /// </summary>
    public static TheoryData<int, Kind, int, int, int, int, int> Rows => new()
    {
        // code, kind, colour, life, power, glows, streaks (child map 0 draws colour 5 only)
        { 10, Kind.Jewel, 5, 1, 0, 0, 0 },
        { 16, Kind.JewelIce, 5, 2, 0, 0, 0 },
        { 19, Kind.JewelIce, 5, 2, 3, 0, 1 },
        { 98, Kind.JewelLock, 5, 2, 4, 1, 0 },
        { 151, Kind.Jewel, 5, 1, 3, 0, 1 },
        { 161, Kind.Qiqiu, 5, 1, 0, 0, 0 },
        { 187, Kind.JewelIce, 5, 3, 4, 1, 0 },
        { 189, Kind.JewelIce, 5, 3, 2, 1, 0 },
        { 196, Kind.JewelIce, 5, 4, 3, 1, 0 },
        { 191, Kind.JewelIce, 8, 3, 8, 0, 0 },
        { 207, Kind.JewelIce, 36, 2, 0, 0, 0 },
        { 200, Kind.ChainBox_B, 99, 3, 0, 0, 0 },
        { 205, Kind.A_To_B_Satrt, 99, 1, 0, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_child_code_is_made_by_its_main_row_with_the_child_maps_colours(int code, Kind kind, int colour, int life, int power, int glows, int streaks)
    {
        using var rig = Children();
        // The last argument stores the piece in the child map's grids. The main grid is checked at
        // the same cell, because a write to the wrong board would land there.
        var go = rig.Spawner.ChildObstacleInstantiate(4, 2, new TxtJewelObj { Type = code }, 0, true)!;
        var j = go.GetComponent<JewelObj>()!.jewel;
        Assert.Equal((kind, colour, life, power), (j.Type, j.JewelType, j.JewelLife, j.JewelPower));
        Assert.Equal((glows, streaks), (Named(go, "NoteActive_Lv_1(Clone)"), Named(go, "RibbonRing(Clone)")));
        Assert.Same(go, rig.Gc.ChildMapList[0]!.JewelGrib![4, 2]);
        Assert.Null(rig.Spawner.JewelGribScript[4, 2]);
        // Vines and transfers link main-board pieces only.
        Assert.Empty(rig.Gc.CheckLineList);
        Assert.Empty(rig.Gc.A_To_B_Strat);
    }

    [Fact]
    public void A_stand_alone_child_piece_touches_no_grid_and_draws_without_the_match_test()
    {
        using var rig = Children();
        var child = rig.Gc.ChildMapList[0]!;
        // Two pieces of colour 5 at x 0 and 1 make a third one at x 2 a line. The draw still gives
        // 5, which shows that a stand-alone piece skips the match test.
        for (int x = 0; x < 2; x++) rig.Spawner.ChildObstacleInstantiate(x, 0, new TxtJewelObj { Type = 5 }, 0, true);
        var alone = rig.Spawner.ChildObstacleInstantiate(2, 0, new TxtJewelObj { Type = 10 }, 0, false)!;
        Assert.Equal(5, alone.GetComponent<JewelObj>()!.jewel.JewelType);
        Assert.Null(child.JewelGrib![2, 0]);
        // An unknown code returns null and leaves the cell empty, even when storing is asked for.
        Assert.Null(rig.Spawner.ChildObstacleInstantiate(2, 0, new TxtJewelObj { Type = 999 }, 0, true));
        Assert.Null(child.JewelGribScript![2, 0]);
    }

    /// <summary>
    /// The script hands out 0 to 99 once each. With weights 60 and 60 the first colour takes 0 to
    /// 59 and the second only 60 to 99, since no draw reaches the rest of its range.
    /// </summary>
    [Theory]
    [InlineData(50, 50, 50)]
    [InlineData(60, 60, 40)]
    public void A_child_map_draws_by_its_own_weights(int first, int second, int seconds)
    {
        using var rig = new PieceRig(random: new ScriptedRandom(Enumerable.Range(0, 100).ToArray()), weights: [100]);
        rig.Gc.ChildMapList = [new ChildMap { JewelTypeList = [3, 4], JewelTypeProportion = [first, second] }];
        var got = Enumerable.Range(0, 100).Select(_ => rig.Spawner.RandomChildJewelType(0)).ToList();
        Assert.Equal((100 - seconds, seconds), (got.Count(c => c == 3), got.Count(c => c == 4)));
    }

    [Fact]
    public void A_child_map_without_weights_gives_colour_0_and_one_of_salt_and_pots_only_its_fallback()
    {
        using var rig = new PieceRig(weights: [100]);
        rig.Gc.ChildMapList = [new ChildMap { JewelTypeList = [0], JewelTypeProportion = [0] }, new ChildMap { JewelTypeList = [20, 21], JewelTypeProportion = [50, 50] }];
        using var log = new LogCapture();
        // Both calls draw from child map 0, whose weights add up to 0. Each falls back to colour
        // 0, but the error is logged once, not once per draw.
        Assert.Equal([0, 0], new[] { rig.Spawner.RandomChildJewelType(0), rig.Spawner.randomChildjewel(1, 1, 0, false, true) });
        Assert.Single(log.Errors, e => e.Contains("child map 0") && e.Contains("add up to 0"));
        // Every kind of child map 1 is left out: the draw stops and takes colour 0.
        Assert.Equal(0, rig.Spawner.randomChildjewel(1, 1, 1, false, true));
        Assert.Single(log.Lines, l => l.Contains("no colour of child map 1 fits at (1, 1)"));
    }

    /// <summary>A level whose one child map (standing at home) is <paramref name="child"/>, read with its pieces built.</summary>
    private static BoardRig Read(MapFixture child, ScriptedRandom? random = null)
    {
        // The main map can only draw colour 0, so any other drawn colour in the child map comes
        // from the child's own weights.
        var map = new MapFixture("1") { Weights = [100, 0, 0, 0, 0, 0, 0, 0, 0, 0] };
        map.Children.Add(child);
        var rig = new BoardRig(map.Assets(), random: random);
        PLayerInfo.MapPlayer = new Plat { Level = 1, Name = "1" };
        rig.Gc.TemplateList = new DataLoader().loadTemp();
        // Read already builds the child map's pieces, so the player record and the templates have
        // to be in place before it.
        rig.Read("1");
        return rig;
    }

    /// <summary>
    /// True if n cells from (x, y) in steps of (dx, dy) hold one colour from 0 to 7. The bounds are
    /// tested before the grid is read, so a run past cell 8 is false: from x = 7 a line of three
    /// would need x = 9. An empty cell also gives false, and as the start cell is tested first, the
    /// later read of its colour cannot meet null.
    /// </summary>
    private static bool Matches(JewelObj?[,] grid, int x, int y, int dx, int dy, int n) =>
        Enumerable.Range(0, n).All(i => x + i * dx <= 8 && y + i * dy <= 8 && grid[x + i * dx, y + i * dy] is { jewel.JewelType: var c and <= 7 } && c == grid[x, y]!.jewel.JewelType);

    [Fact]
    public void The_random_pieces_come_after_the_fixed_ones_and_complete_no_shape_nor_salt_nor_pot()
    {
        // Colour 0 weighs most; fixed colour-0 pieces stand above and beside random cells of every column.
        var child = new MapFixture("1_c1") { Weights = [90, 5, 5, 0, 0, 0, 0, 0, 200, 200] };
        for (int x = 0; x < 9; x += 2)
            for (int y = 2; y < 9; y += 3) child.Piece(x, y, "0");
        // A seeded source repeats the same draws on each run, so a failure can be reproduced.
        using var rig = Read(child, ScriptedRandom.Seeded(3));
        var grid = rig.Gc.ChildMapList[0]!.JewelGribScript!;
        foreach (var piece in grid) Assert.Equal(Kind.Jewel, piece!.jewel.Type);
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
            {
                Assert.False(Matches(grid, x, y, 1, 0, 3) || Matches(grid, x, y, 0, 1, 3), $"a line of three at ({x}, {y})");
                // A square is two equal pairs, one above the other, of the same colour; without
                // the last comparison two pairs of different colours would count as one.
                Assert.False(x < 8 && y < 8 && Matches(grid, x, y, 1, 0, 2) && Matches(grid, x, y + 1, 1, 0, 2) && grid[x, y]!.jewel.JewelType == grid[x, y + 1]!.jewel.JewelType, $"a square at ({x}, {y})");
            }
    }

    [Fact]
    public void A_child_map_without_a_move_is_built_25_times_keeping_only_the_last()
    {
        var child = new MapFixture("1_c1");
        Array.Fill(child.Pieces, "9");
        // Index 40 is the middle of the 81 cells, (4,4), and the only one that differs.
        child.Pieces[40] = "7";
        using var log = new LogCapture();
        using var rig = Read(child);
        // The line "----" marks each rebuild, not the first build, so 25 builds log it 24 times.
        Assert.Equal(JewelSpawner.BuildLimit - 1, log.Lines.Count(l => l == "----"));
        Assert.Single(log.Lines, l => l.Contains("map 1, child map 0 has no move after 25 builds"));
        // The search covers the parent that all pieces share. Exactly 81 living pieces, all of
        // them in the child's grid, means that the pieces of the 24 earlier builds are gone.
        var pieces = JewelSpawner.spawn!.JewelParent!.GetComponentsInChildren<JewelObj>().Where(p => p.IsAlive()).ToList();
        Assert.Equal(81, pieces.Count);
        Assert.All(pieces, p => Assert.Contains(p, rig.Gc.ChildMapList[0]!.JewelGribScript!.Cast<JewelObj?>()));
    }

    [Fact]
    public void A_puzzle_child_piece_goes_into_its_slot_from_the_board_shown()
    {
        using var rig = Children(3);
        (rig.Gc.is_JiemiMap, rig.Gc.MapLocation) = (true, new Vector2(1, 1));
        // Slot 2 is the top right of the puzzle, one step right and one up from the middle slot
        // (1,1) that is shown. Cell (3,4) therefore lands at (3 + 11, 4 + 11).
        var go = rig.Spawner.RChildJewelInstantiate(3, 4, 2, false);
        Assert.Equal(new Vector3(14, 15, 0), go.Transform.LocalPosition);
        Assert.Equal(5, go.GetComponent<JewelObj>()!.jewel.JewelType);
    }

    [Fact]
    public void A_child_maps_bottles_baskets_and_arrows_are_its_own_and_stand_in_its_part()
    {
        // With two child maps the last stands at home and the first 11 to its left, so the
        // bottle's centre 3.5 becomes -7.5 while the basket of the second keeps its plain 0.5.
        var first = new MapFixture("1_c1");
        foreach (var (p, token) in new[] { ((3, 4), "167_1"), ((4, 4), "167_2"), ((3, 5), "167_2"), ((4, 5), "167_3") }) first.Piece(p.Item1, p.Item2, token);
        var second = new MapFixture("1_c2");
        foreach (var (p, token) in new[] { ((0, 0), "168_1_2"), ((1, 0), "168_2_1"), ((0, 1), "168_2"), ((1, 1), "168_3"), ((6, 0), "168_2_1"), ((6, 1), "168_3") })
            second.Piece(p.Item1, p.Item2, token);
        var map = new MapFixture("1");
        map.Children.AddRange([first, second]);
        using var rig = new BoardRig(map.Assets());
        rig.Read("1");
        var gc = rig.Gc;
        Assert.Empty(gc.ShaopingList);
        Assert.Empty(gc.BasketList);
        var bottle = Assert.Single(gc.ChildMapList[0]!.ShaopingList);
        Assert.Equal(new Vector3(3.5f - 11, 4.5f, -0.02f), bottle.Transform.LocalPosition);
        Assert.Equal(4, bottle.GetComponent<ShaopingObj>()!.PosList.Count);
        // A footprint without a start cell builds no basket: only its placeholders.
        var basket = Assert.Single(gc.ChildMapList[1]!.BasketList);
        // The count is 2 + 1 from the first footprint only; the 1 of the cell at (6,0) is not
        // added.
        Assert.Equal((new Vector3(0.5f, 0.5f, -0.02f), 3), (basket.Transform.LocalPosition, basket.GetComponent<BasketObj>()!.Count));
        Assert.Equal(Kind.Basket, gc.ChildMapList[1]!.JewelGribScript![6, 1]!.jewel.Type);
    }

    [Fact]
    public void The_touch_limit_of_one_piece_leaves_only_that_piece_touchable()
    {
        using var rig = new PieceRig(weights: [50, 50]);
        for (int x = 0; x < 3; x++) rig.Plain(x, 0, x % 2);
        using var log = new LogCapture();
        rig.Spawner.LimitMove(1, 0);
        Assert.Equal([false, true, false], Enumerable.Range(0, 3).Select(x => rig.At(x, 0)!.GetComponent<BoxCollider2D>()!.Enabled));
        // A limit on an empty cell still switches off every piece, including the one the first
        // call left touchable, and logs an error.
        rig.Spawner.LimitMove(5, 5);
        Assert.All(Enumerable.Range(0, 3), x => Assert.False(rig.At(x, 0)!.GetComponent<BoxCollider2D>()!.Enabled));
        Assert.Single(log.Errors, e => e.Contains("(5, 5), which holds no piece"));
    }
}
