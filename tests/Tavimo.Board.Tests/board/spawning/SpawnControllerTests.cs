/*
 * Checks how the spawn controller drops pieces and fills empty cells with new ones, with and
 * without hats, and how it starts a reshuffle. A DropRig builds a board from column strings, top
 * row first, where "o" is a piece, "." an empty cell and a space no cell. Refill runs the filling
 * logic, which asks the rig's factory for pieces; the factory records ordinary ones in Made and
 * coded ones in Obstacles. Tests then read the columns, these records and the count of
 * CheckJewelStable calls, which marks the end of a refill. Falling and release delays need frames
 * to be run as well.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Tests.board;

[Collection("game")]
public class SpawnControllerTests
{
    /// <summary>
    /// In the first row, three new pieces fill the cells above the "I". The two gaps below it can't
    /// be reached from above, so two pieces slide over from column 1, which makes two new ones at
    /// its own top. The "L" and the missing cell in other rows let pieces through.
    /// </summary>
    public static TheoryData<string, string, string> Refills => new()
    {
        // Column 0 before (top first; the other columns full), column 0 after, the pieces made. A cell shadowed by
        // a blocker fills from the full column beside it, which refills from its top.
        { "...I.ooo.", "oooIooooo", "0,8 0,8 0,8 1,8 1,8" },
        { "o.oLo.ooo", "oooLooooo", "0,8 0,8" },
        { "o..#oo.oo", "ooo#ooooo", "0,8 0,8 1,8" },
        { "o o..oooo", "o ooooooo", "0,8 0,8" },
        { "b.ooooooo", "boooooooo", "0,7" },
        // A mouse stays put on top: the new piece is made under it, not over it.
        { "m.ooooooo", "moooooooo", "0,7" },
    };

    [Theory]
    [MemberData(nameof(Refills))]
    public void A_refill_fills_a_column_from_its_spawn_row_down_to_its_last_blocker(string before, string after, string made)
    {
        using var rig = new DropRig(DropRig.Columns(before));
        rig.Refill();
        Assert.Equal(after, rig.Column(0));
        Assert.Equal(made, string.Join(" ", rig.Factory.Made.Select(p => $"{p.x},{p.y}")));
        // The stable check must come once per refill, however many pieces were made.
        Assert.Equal(1, rig.Calls("CheckJewelStable"));
    }

    [Fact]
    public void Under_a_bubble_new_pieces_are_made_at_row_7_and_wait_on_row_8()
    {
        using var rig = new DropRig(DropRig.Columns("b.ooooooo"));
        rig.Refill();
        var piece = Assert.Single(rig.Drop.NewJewelList[0]);
        // The piece already belongs to row 7 while its transform still waits a row higher, because
        // the refill settles the grid before anything moves on screen.
        Assert.Equal(new Vector2(0, 7), piece.jewel.JewelPosition);
        Assert.Equal(8, piece.Transform.LocalPosition.Y);
        Assert.True(piece.jewel.is_New);
    }

    [Fact]
    public void New_pieces_of_one_column_are_released_one_spacing_apart()
    {
        using var rig = new DropRig(DropRig.Columns("ooooooooo", "ooooooooo", "ooooooooo", "ooooooooo", "...oooooo"));
        rig.Refill();
        var column = rig.Drop.NewJewelList[4];
        Assert.Equal(3, column.Count);
        Assert.All(column, p => Assert.Equal(9, p.Transform.LocalPosition.Y));
        var mover = column[0].jewelMove!;
        // The time a piece needs to travel one spacing at its speed, which is the gap between
        // releases in the timers below.
        float d = mover.NoteDistance / mover.lastSpeed;
        Assert.Equal(new[] { 0, d, 2 * d }, TimeMgr.Timers.Select(t => t.TargetTime));
        rig.Board.Host.Frame(60);
        Assert.Equal("ooooooooo", rig.Column(4));
        // The first piece made falls the furthest, so the list runs from the lowest row upwards.
        Assert.Equal(new float[] { 6, 7, 8 }, column.Select(p => p.Transform.LocalPosition.Y));
    }

    /// <summary>
    /// Passing 4 bans that column and the one on each side. Columns 0 and 6 are refilled, while 3,
    /// 4 and 5 keep their gaps, so CheckIsEmpty still reports empty cells.
    /// </summary>
    [Fact]
    public void A_column_drop_leaves_the_three_banned_columns_alone_while_their_cells_still_count_as_pending()
    {
        using var rig = new DropRig(DropRig.Columns(".oooooooo", "ooooooooo", "ooooooooo", ".oooooooo", ".oooooooo", ".oooooooo", ".oooooooo"));
        rig.Gc.dropjewel(4);
        rig.Board.Host.Frame(20);
        Assert.Equal(new[] { (0, 8), (6, 8) }, rig.Factory.Made);
        Assert.All(new[] { 3, 4, 5 }, x => Assert.Equal(".oooooooo", rig.Column(x)));
        Assert.True(rig.Drop.CheckIsEmpty());
    }

    /// <summary>
    /// Type 3 stops new pieces even with spawn on, and spawn 0 stops them in type 1. The piece in
    /// row 7 still falls into the gap in row 6, leaving two empty cells at the top.
    /// </summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(1, 0)]
    public void A_clear_the_board_level_or_one_without_refill_only_drops(int gameType, int spawn)
    {
        using var rig = new DropRig(DropRig.Columns(".o.oooooo"), map => (map.Type, map.Spawn, map.Targets) = (gameType, spawn, gameType == 3 ? MapFixture.Grid(Enumerable.Repeat("0", 81).ToList()) : "1\t0\t10"));
        rig.Refill();
        Assert.Empty(rig.Factory.Made);
        Assert.Equal("..ooooooo", rig.Column(0));
        Assert.Equal(1, rig.Calls("CheckJewelStable"));
    }

    [Fact]
    public void Arming_waits_its_delay_and_any_path_move_then_drops_once_and_switches_off()
    {
        using var rig = new DropRig(DropRig.Columns(".oooooooo"));
        var mask = rig.Board.Grid.MaskParent!;
        // A combination in progress makes dropjewel do nothing, so the controller stays off.
        rig.Gc.Is_Combination = true;
        rig.Gc.dropjewel();
        Assert.False(rig.Drop.Enabled);
        rig.Gc.Is_Combination = false;
        // A path move does not refuse the call but holds the drop back: nothing is made during the
        // 30 frames, and the piece comes only after the flag is cleared.
        rig.Gc.is_A_To_B_Move = true;
        rig.Gc.dropjewel(0.5f);
        Assert.Equal((0.2f, false), (rig.Drop.DELAY, rig.Drop.Is_Ban));
        rig.Board.Host.Frame(30);
        Assert.Empty(rig.Factory.Made);
        rig.Gc.is_A_To_B_Move = false;
        rig.Gc.isAddPower = true;
        rig.Board.Host.Frame(20);
        Assert.Equal(new[] { (0, 8) }, rig.Factory.Made);
        Assert.True(mask.ActiveSelf);
        // The controller switches itself off after the drop and clears isAddPower, so another drop
        // needs another dropjewel call.
        Assert.False(rig.Drop.Enabled);
        Assert.False(rig.Gc.isAddPower);
    }

    /// <summary>
    /// Writes a full 81-token grid with "0" wherever no hat is given; Token turns a cell into its
    /// place in the file's order.
    /// </summary>
    private static string HatGrid(params (int x, int y, string entry)[] hats)
    {
        var tokens = Enumerable.Repeat("0", 81).ToArray();
        foreach (var (x, y, entry) in hats) tokens[MapFixture.Token(x, y)] = entry;
        return MapFixture.Grid(tokens);
    }

    [Fact]
    public void Hat_waves_fill_the_lowest_row_with_an_empty_spawn_cell_first_until_every_column_is_full()
    {
        // Column 0 has cells only in rows 0 to 2 and column 1 only in rows 0 to 5, each with a hat
        // on its top cell. Row 2 is the lower spawn row, so its three pieces come first and the
        // six of row 5 follow.
        using var rig = new DropRig(DropRig.Columns("      ...", "   ......"), map => map.Hats = HatGrid((0, 2, "4"), (1, 5, "4")));
        rig.Refill();
        Assert.Equal(Enumerable.Repeat((0, 2), 3).Concat(Enumerable.Repeat((1, 5), 6)), rig.Factory.Made);
        Assert.Equal(("      ooo", "   oooooo"), (rig.Column(0), rig.Column(1)));
        Assert.Equal(1, rig.Calls("CheckJewelStable"));
    }

    [Fact]
    public void A_hat_column_that_cannot_fill_the_cells_above_its_hat_ends_the_refill_in_the_same_frame()
    {
        // The hat sits on row 0, which is already full, while the eight cells above it are empty.
        // Nothing can be made there, so a refill that waited for every cell to fill would never
        // finish.
        using var rig = new DropRig(DropRig.Columns("........o"), map => map.Hats = HatGrid((0, 0, "4")));
        rig.Refill();
        Assert.Empty(rig.Factory.Made);
        Assert.Equal(1, rig.Calls("CheckJewelStable"));
        Assert.True(rig.Drop.CheckIsEmpty());
    }

    /// <summary>
    /// In "1_12+30_5+50" code 12 has a chance of 30 and code 5 of 50. A draw of 49 succeeds and 50
    /// fails; 9149 succeeds too, so the raw draw is not what is compared. Game state 2, a shown
    /// code missing from the entry, or an entry starting with 3 or 4 gives an ordinary piece.
    /// </summary>
    public static TheoryData<string, int, int, int[], string, bool> HandOuts => new()
    {
        // Hat entry, shown code, game state, draws, what is handed out, whether the hat rolls again.
        { "1_12+30_5+50", 5, 0, [49], "5", true },
        { "1_12+30_5+50", 5, 0, [50], "ordinary", false },
        { "1_12+30_5+50", 5, 0, [9149], "5", true },
        { "1_12+30_5+50", 5, 2, [0], "ordinary", false },
        { "1_12+30_5+50", 7, 0, [0], "ordinary", false },
        { "4_5+100", 5, 0, [0], "ordinary", false },
        { "2_51+100", 51, 0, [0], "51 special", true },
        { "3_77+100", 77, 0, [0], "ordinary", false },
    };

    [Theory]
    [MemberData(nameof(HandOuts))]
    public void A_hat_hands_out_its_shown_piece_when_its_chance_comes_up(string entry, int shown, int state, int[] draws, string expected, bool rolls)
    {
        using var rig = new DropRig(DropRig.Columns(".oooooooo"), map => map.Hats = HatGrid((0, 8, entry)), new QueuedDraws(draws));
        // Kinds sets the type and power of the piece that the factory makes for a code. The 8 for
        // code 51 is what makes that piece special.
        rig.Factory.Kinds[5] = (JewelObj.Type.Jewel, 0);
        rig.Factory.Kinds[51] = (JewelObj.Type.Jewel, 8);
        var cell = rig.Board.Cell(0, 8);
        (cell.MaoziType, cell.MaoziChange, rig.Gc.GameState) = (shown, false, state);
        rig.Refill();
        var handed = rig.Factory.JewelGribScript[0, 8]!;
        // An ordinary piece is found in Made; otherwise exactly one coded piece must be in
        // Obstacles, since Single throws on any other number.
        string got = rig.Factory.Made.Count == 1 ? "ordinary" : rig.Factory.Obstacles.Single().code + (handed.jewel.JewelPower > 0 ? " special" : "");
        Assert.Equal(expected, got);
        Assert.Equal(rolls, cell.MaoziChange);
        Assert.Equal(expected.EndsWith("special"), cell.MaoziPower);
        Assert.Equal(new Vector3(0, 9, 0), handed.Transform.LocalPosition);
        Assert.Same(handed, rig.Drop.NewJewelList[0].Single());
    }

    [Fact]
    public void After_a_special_piece_the_hat_hands_out_ordinary_pieces_until_it_rolls_again()
    {
        using var rig = new DropRig(DropRig.Columns(".oooooooo"), map => map.Hats = HatGrid((0, 8, "1_5+100")));
        rig.Factory.Kinds[5] = (JewelObj.Type.Jewel, 0);
        var cell = rig.Board.Cell(0, 8);
        (cell.MaoziType, cell.MaoziPower) = (5, true);
        rig.Refill();
        Assert.Equal(new[] { (0, 8) }, rig.Factory.Made);
        Assert.Empty(rig.Factory.Obstacles);
    }

    /// <summary>
    /// Bottles in honey count as well: one free and one in honey reach a cap of 2 and give -1. A
    /// cap of -1, a level without a row and a bar level all leave the code as it is.
    /// </summary>
    public static TheoryData<int, int, int, int, bool, int> JamCaps => new()
    {
        // Cap, bottles, bottles in honey, level played (rows 1–3 in the table), bar level, result.
        { -1, 5, 0, 1, false, 203 },
        { 2, 1, 0, 1, false, 203 },
        { 2, 1, 1, 1, false, -1 },
        { 2, 2, 0, 2, false, -1 },
        { 2, 2, 0, 4, false, 203 },
        { 2, 2, 0, 1, true, 203 },
    };

    [Theory]
    [MemberData(nameof(JamCaps))]
    public void Jam_bottles_are_capped_by_the_played_levels_own_row(int cap, int bottles, int inHoney, int level, bool bar, int result)
    {
        using var rig = new DropRig(DropRig.Columns());
        DataLoader.MyData = Enumerable.Range(1, 3).Select(l => new Plat { Level = l, JamBottomNum = cap }).ToList();
        // The unlocked level differs from the played one on purpose. Level 9 has no row, so
        // looking it up instead would lift the cap.
        DataLoader.player!.Unlocklevel = 9;
        PLayerInfo.MapPlayer = new Plat { Level = level, Scene = 1 };
        GameController.is_Bar = bar;
        for (int i = 0; i < bottles; i++) rig.Factory.JewelGribScript[i, 0]!.jewel.Type = JewelObj.Type.JamBottle;
        // A bottle in honey is a JewelIce piece whose JewelType is 36, not a piece of type
        // JamBottle.
        for (int i = 0; i < inHoney; i++) rig.Factory.JewelGribScript[i, 1]!.jewel = new Jewel { Type = JewelObj.Type.JewelIce, JewelType = 36 };
        Assert.Equal(result, rig.Drop.CheckeJamBottomNum(203));
    }

    [Fact]
    public void A_capped_jam_bottle_under_a_hat_becomes_an_ordinary_piece()
    {
        using var rig = new DropRig(DropRig.Columns(".oooooooo"), map => map.Hats = HatGrid((0, 8, "1_203+100")));
        rig.Factory.Kinds[203] = (JewelObj.Type.JamBottle, 0);
        // The cap of 2 is already reached by the two bottles placed below, so the hat's chance of
        // 100 for code 203 can't produce a third.
        DataLoader.MyData = [new Plat { Level = 1, JamBottomNum = 2 }];
        PLayerInfo.MapPlayer = new Plat { Level = 1, Scene = 1 };
        rig.Factory.JewelGribScript[1, 0]!.jewel.Type = JewelObj.Type.JamBottle;
        rig.Factory.JewelGribScript[2, 0]!.jewel.Type = JewelObj.Type.JamBottle;
        rig.Board.Cell(0, 8).MaoziType = 203;
        rig.Refill();
        Assert.Equal(new[] { (0, 8) }, rig.Factory.Made);
        Assert.Empty(rig.Factory.Obstacles);
    }

    /// <summary>
    /// Columns 0 to 7 have their centre at 3.5, which becomes 4, and rows 1 to 8 have theirs at
    /// 4.5, which becomes 5.
    /// </summary>
    [Theory]
    [InlineData(1, 7, 0, 8, 4, 4)]
    [InlineData(0, 7, 1, 8, 4, 5)]
    [InlineData(3, 3, 3, 3, 3, 3)]
    public void The_middle_of_the_board_is_the_centre_of_its_cells_rounded_up(int x1, int x2, int y1, int y2, int mx, int my)
    {
        // Strings run from the top row down, so string r describes row 8 - r.
        var rows = Enumerable.Range(0, 9).Select(r => new string(Enumerable.Range(0, 9)
            .Select(x => x >= x1 && x <= x2 && 8 - r >= y1 && 8 - r <= y2 ? '.' : ' ').ToArray())).ToArray();
        using var rig = new DropRig(rows);
        Assert.Equal(new Vector2(mx, my), rig.Drop.GetMiddlePos());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_reshuffle_shows_the_notices_gathers_the_plain_pieces_and_hands_them_to_the_factory(bool booster)
    {
        // Of 81 cells one holds the "I" and two are empty, and the powered piece at (0, 2) is left
        // out as well, which leaves 77. The soap bubble at (0, 1) does take part.
        using var rig = new DropRig(DropRig.Columns("ooooooooI", "oooooo..o"));
        using var analytics = new AnalyticsRecorder();
        var timer = new GameObject("Timer").AddComponent<Timer>();
        (timer.Nomove, timer.Nomove2) = (new GameObject("Nomove"), new GameObject("Nomove2"));
        timer.Nomove.SetActive(false);
        timer.Nomove2.SetActive(false);
        PLayerInfo.MapPlayer = new Plat { Level = 12, Scene = 1 };
        rig.Factory.JewelGribScript[0, 1]!.jewel.Type = JewelObj.Type.SoapBubble;
        rig.Factory.JewelGribScript[0, 2]!.jewel.JewelPower = 1;
        rig.Drop.NomoremoveAnim(booster);
        Assert.Equal((true, false, false), (rig.Gc.Is_stop, rig.Gc.Is_stable, rig.Gc.Enabled));
        // A reshuffle started by the booster shows no pair of notices and records no event for the
        // level.
        Assert.Equal(!booster, timer.Nomove.ActiveSelf && timer.Nomove2.ActiveSelf);
        Assert.Equal(!booster, analytics.Events().Contains("关卡重组情况 关卡=第0012关"));
        // Pieces on their way to the middle are recognised by the curve component they carry.
        int Gathering() => rig.Factory.JewelGrib.Cast<GameObject?>().Count(g => g.AliveOrNull()?.GetComponent<AnimationCurveTutor>() != null);
        // The frames add up to a timeline: nothing moves by 27, pieces are gathering by 32, the
        // factory has not been called by 97 and has been by 107.
        rig.Board.Host.Frame(27);
        Assert.Equal(0, Gathering());
        rig.Board.Host.Frame(5);
        Assert.InRange(Gathering(), 1, 77);
        rig.Board.Host.Frame(65);
        Assert.Null(rig.Factory.Reshuffled);
        rig.Board.Host.Frame(10);
        var positions = rig.Factory.Reshuffled!;
        Assert.Equal(77, positions.Count);
        // Positions are collected column by column from the bottom up: (0, 0) and (0, 2) are
        // skipped, so (0, 3) follows (0, 1).
        Assert.Equal(new[] { new Vector2(0, 1), new Vector2(0, 3) }, positions.Take(2));
        Assert.DoesNotContain(new Vector2(0, 0), positions);
        Assert.DoesNotContain(new Vector2(1, 2), positions);
    }
}
