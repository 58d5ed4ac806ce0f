/*
 * Checks how a level of several boards slides them past the view: first from the last part back to
 * the level's own board, then one part onward whenever a part is won. Strip lays a level whose
 * boards stand 11 units apart, and the tests then step GameController by hand or through host
 * frames and read positions from cell (0, 0) of a board. IsNeedToMove must run before
 * FirstMapMove, and PassMapCount must name the coming part before passMove is set and PassMapMove
 * is stepped. Further tests cover what MapChange takes over from the entered part and when
 * WinChecker passes on or wins.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests.board;

/// <summary>
/// xUnit does not run tests of one collection in parallel, which matters here because they share
/// static state such as Supporter.sp and JewelSpawner.spawn.
/// </summary>
[Collection("game")]
public class PartMoveTests
{
    /// <summary>A level of <paramref name="parts"/> further parts, each with a plain piece on (0, 0), read and laid.</summary>
    private static (BoardRig rig, RecordingSpawner factory) Strip(int parts, Action<MapFixture>? main = null, Action<int, MapFixture>? part = null)
    {
        // The callbacks change the fixtures before Assets() turns them into text, so a test has to
        // make its map edits there and not on the returned rig.
        var map = new MapFixture("1");
        main?.Invoke(map);
        for (int k = 1; k <= parts; k++)
        {
            var child = new MapFixture("1_c" + k);
            part?.Invoke(k, child);
            map.Children.Add(child);
        }
        var rig = new BoardRig(map.Assets());
        var factory = DropRig.UseRecordingSpawner();
        rig.Build("1");
        var first = factory.Place(0, 0, JewelObj.Type.Jewel);
        // The pieces stand where their boards open, with the last part in view. For two parts the
        // own board's piece is at -22, the first part's at -11 and the second's at 0.
        first.Transform.LocalPosition = new Vector3(-11 * parts, 0, 0);
        for (int i = 0; i < parts; i++)
        {
            // The records get their piece arrays by hand, so that a slide has one piece per part
            // to carry along with that part's cells.
            var record = rig.Gc.ChildMapList[i]!;
            (record.JewelGrib, record.JewelGribScript) = (new GameObject?[9, 9], new JewelObj?[9, 9]);
            var piece = GameObject.Create("Jewel(Clone)", factory.JewelParent!.Transform).AddComponent<JewelObj>();
            piece.Transform.LocalPosition = new Vector3(11 * (i + 1 - parts), 0, 0);
            (record.JewelGrib[0, 0], record.JewelGribScript[0, 0]) = (piece.GameObject, piece);
        }
        return (rig, factory);
    }

    /// <summary>
    /// Cell (0, 0) stands for its whole board, since its local X is also the board's offset from
    /// home. It must exist, or the read throws.
    /// </summary>
    private static float CellX(CellObj?[,]? cells) => cells![0, 0]!.Transform.LocalPosition.X;

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, false, true)]
    [InlineData(3, false, true)]
    [InlineData(2, true, false)]
    public void Only_a_multi_part_map_opens_with_a_slide(int children, bool puzzle, bool slides)
    {
        var map = new MapFixture("1");
        for (int k = 1; k <= children; k++) map.Children.Add(new MapFixture("1_c" + k));
        // Nine entries put the level's own board at entry 0 and its children at 1 and 2, with 0
        // for a slot without a board. A puzzle map has children too, yet must open without a
        // slide.
        if (puzzle) map.Puzzle = "1\t1_c1\t1_c2\t0\t0\t0\t0\t0\t0\n";
        using var rig = new BoardRig(map.Assets());
        rig.Build("1");
        rig.Gc.IsNeedToMove();
        Assert.Equal(slides, rig.Gc.startMove);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_opening_slide_runs_55_frames_a_part_and_ends_with_the_first_part_at_home(int parts)
    {
        var (rig, factory) = Strip(parts);
        // A deconstructed tuple cannot be declared with using, so the rig gets a second variable
        // that disposes it at the end of the test.
        using var _ = rig;
        var gc = rig.Gc;
        gc.IsNeedToMove();
        int moving = 0;
        // The cap of 1000 turns a slide that does not end into a failed count instead of a hang.
        while (gc.startMove && moving < 1000)
        {
            gc.FirstMapMove();
            // The call that clears startMove is not counted. Two parts give 110 counted calls and
            // a 111th that ends the slide; 11 units in 55 steps is 0.2 a step.
            if (gc.startMove) moving++;
        }
        Assert.Equal(55 * parts, moving);
        Assert.Equal(0, CellX(rig.Grid.GribCellObj), 0.01f);
        Assert.Equal(0, factory.JewelGribScript[0, 0]!.Transform.LocalPosition.X, 0.01f);
        for (int i = 0; i < parts; i++)
        {
            Assert.Equal(11 * (i + 1), CellX(gc.ChildMapList[i]!.GribCellObj), 0.01f);
            Assert.Equal(11 * (i + 1), gc.ChildMapList[i]!.JewelGribScript![0, 0]!.Transform.LocalPosition.X, 0.01f);
        }
    }

    [Fact]
    public void The_level_loop_hides_the_plates_during_the_opening_slide_and_starts_the_level_after_it()
    {
        var (rig, _) = Strip(2, main => main.Cell(4, 4, "12_1_10"));
        using var __ = rig;
        var gc = rig.Gc;
        // The one 12_1_10 cell on the own board yields this plate. It is fetched before the slide
        // so that its hiding and return can be followed on the same object.
        var plate = Assert.Single(gc.PanziList);
        rig.Host.Frame();
        gc.IsNeedToMove();
        gc.AfterInsMap();
        // With no start wait the slide takes its first step in the next frame. The 1 + 109 frames
        // below are then the 110 moving steps of two parts, and one more frame ends the slide.
        gc.StartWait_DELAY = 0;
        gc.Enabled = true;
        rig.Host.Frame();
        Assert.False(plate.ActiveSelf);
        Assert.Equal((true, 5), (gc.is_start, gc.GameState));
        rig.Host.Frame(109);
        Assert.True(gc.startMove);
        rig.Host.Frame();
        Assert.False(gc.startMove);
        Assert.True(plate.ActiveSelf);
        Assert.Equal(0.5f, Supporter.sp!.SP_DELAY);
        rig.Host.Frame();
        Assert.False(gc.is_start);
        // Play starts once the start banner has run.
        rig.Host.Frame(170);
        Assert.Equal(0, gc.GameState);
    }

    [Fact]
    public void The_pass_slide_moves_0_4_a_frame_destroys_the_played_part_and_shares_the_next_parts_grids()
    {
        var (rig, factory) = Strip(2);
        using var _ = rig;
        var gc = rig.Gc;
        gc.IsNeedToMove();
        while (gc.startMove) gc.FirstMapMove();
        // The cell is kept here because the grid's array is replaced by the next part's during the
        // pass, after which the played cell could not be reached through the grid.
        var played = rig.Grid.GribCellObj[0, 0]!;
        var part1 = gc.ChildMapList[0]!;
        // PassMapCount is one above the index of the entered part's record: 1 enters
        // ChildMapList[0], and 2 further down enters ChildMapList[1].
        gc.PassMapCount = 1;
        gc.passMove = true;
        gc.PassMapMove();
        Assert.Equal((-0.4f, 10.6f, 21.6f), (played.Transform.LocalPosition.X, CellX(part1.GribCellObj), CellX(gc.ChildMapList[1]!.GribCellObj)), new Tolerance());
        int frames = 1;
        while (gc.passMove && frames < 1000)
        {
            gc.PassMapMove();
            frames++;
        }
        Assert.Equal(29, frames);
        Assert.True(played.IsDestroyed);
        // A width of 11 is 27.5 steps of 0.4, so steps alone would stop at 0.2 or -0.2. Ending on
        // 0 and 11 means the boards are also set on their marks.
        Assert.Equal((0f, 11f), (CellX(part1.GribCellObj), CellX(gc.ChildMapList[1]!.GribCellObj)), new Tolerance());
        // The grid and spawner must hold the record's own arrays and not copies, so that a change
        // made in play shows in the record as well.
        Assert.Same(part1.GribCellObj, rig.Grid.GribCellObj);
        Assert.Same(part1.GribCell, rig.Grid.GribCell);
        Assert.Same(part1.JewelGribScript, factory.JewelGribScript);
        Assert.Same(part1.JewelGrib, factory.JewelGrib);
        Assert.Same(part1.CellMap, rig.Grid.CellMap);

        gc.PassMapCount = 2;
        gc.passMove = true;
        while (gc.passMove) gc.PassMapMove();
        // The first part is now the played one. Its arrays were shared with the grid, so clearing
        // the played board leaves nulls in its record too.
        Assert.All(part1.GribCellObj!.Cast<CellObj?>(), Assert.Null);
        Assert.Null(part1.JewelGribScript![0, 0]);
        Assert.Same(gc.ChildMapList[1]!.GribCellObj, rig.Grid.GribCellObj);
    }

    [Fact]
    public void Each_boards_bottles_and_baskets_ride_its_slides_and_the_played_parts_leave_with_it()
    {
        var map = new MapFixture("1");
        // Four tokens in a two by two block make a single bottle, centred half a cell right of its
        // left column. The part's block makes one basket in the same way.
        foreach (var (x, y, token) in new[] { (0, 3, "167_1"), (1, 3, "167_2"), (0, 4, "167_2"), (1, 4, "167_3") }) map.Piece(x, y, token);
        var part = new MapFixture("1_c1");
        foreach (var (x, y, token) in new[] { (3, 2, "168_1_2"), (4, 2, "168_2_1"), (3, 3, "168_2"), (4, 3, "168_3") }) part.Piece(x, y, token);
        map.Children.Add(part);
        using var rig = new BoardRig(map.Assets());
        rig.Build("1");
        JewelSpawner.spawn!.JewelMapCreate(rig.Grid.JewelMap, false, Vector2.Zero);
        var gc = rig.Gc;
        var bottle = Assert.Single(gc.ShaopingList);
        var basket = Assert.Single(gc.ChildMapList[0]!.BasketList);
        var cells = rig.Grid.GribCellObj;
        var partCells = gc.ChildMapList[0]!.GribCellObj!;
        // Built where their boards stand: the level's own board one part to the left.
        Assert.Equal((-10.5f, 3.5f), (bottle.Transform.LocalPosition.X, basket.Transform.LocalPosition.X));
        gc.IsNeedToMove();
        for (int frame = 0; gc.startMove && frame < 1000; frame++)
        {
            gc.FirstMapMove();
            // Comparing with a cell of the item's left column in each step catches an item that
            // lags behind its board, even if it would end in the right place.
            Assert.Equal(cells[0, 3]!.Transform.LocalPosition.X + 0.5f, bottle.Transform.LocalPosition.X, 0.001f);
            Assert.Equal(partCells[3, 2]!.Transform.LocalPosition.X + 0.5f, basket.Transform.LocalPosition.X, 0.001f);
        }
        // The own board ends at 0 and the part at 11, so the bottle in column 0 is at 0 + 0.5 and
        // the basket in column 3 at 11 + 3.5.
        Assert.Equal((0.5f, 14.5f), (bottle.Transform.LocalPosition.X, basket.Transform.LocalPosition.X), new Tolerance());
        gc.PassMapCount = 1;
        gc.passMove = true;
        gc.PassMapMove();
        Assert.Equal((0.1f, 14.1f), (bottle.Transform.LocalPosition.X, basket.Transform.LocalPosition.X), new Tolerance());
        while (gc.passMove) gc.PassMapMove();
        Assert.True(bottle.IsDestroyed);
        Assert.Equal((3.5f, 2.5f), (basket.Transform.LocalPosition.X, basket.Transform.LocalPosition.Y), new Tolerance());
        Assert.Same(gc.ChildMapList[0]!.BasketList, gc.BasketList);
    }

    /// <summary>
    /// Lets whole tuples be compared although repeated float steps add rounding error. The hash is
    /// constant because values that count as equal must share a hash, and nearness gives no better
    /// one.
    /// </summary>
    private sealed class Tolerance : IEqualityComparer<(float, float, float)>, IEqualityComparer<(float, float)>
    {
        /// <summary>
        /// The margin is far below the slide steps of 0.2 and 0.4, so a position one step off still
        /// fails.
        /// </summary>
        private static bool Near(float a, float b) => MathF.Abs(a - b) < 0.01f;
        public bool Equals((float, float, float) a, (float, float, float) b) => Near(a.Item1, b.Item1) && Near(a.Item2, b.Item2) && Near(a.Item3, b.Item3);
        public int GetHashCode((float, float, float) obj) => 0;
        public bool Equals((float, float) a, (float, float) b) => Near(a.Item1, b.Item1) && Near(a.Item2, b.Item2);
        public int GetHashCode((float, float) obj) => 0;
    }

    public static TheoryData<int, string> Parts => new()
    {
        // The entered part's game type and guided moves ("" none, "two" one guided swap, "short" guided moves
        // emptied by a guide line), and what must follow.
        { 1, "" },
        { 2, "" },
        { 3, "" },
        { 1, "two" },
        { 1, "short" },
    };

    [Theory]
    [MemberData(nameof(Parts))]
    public void Entering_a_part_takes_its_rules_picture_limits_and_plates(int type, string guided)
    {
        var (rig, factory) = Strip(1, part: (_, p) =>
        {
            p.Type = type;
            // The first cell yields the plate at (2, 2) and the second the empty position (8, 8),
            // both checked at the end.
            p.Cell(2, 2, "12_1_10").Cell(8, 8, "0");
            // Types 2 and 3 read an 81-entry picture grid here instead of target pairs. The
            // trailing 2 is the picture number, counted from 1, so it selects pictures[1].
            if (type != 1) p.Targets = MapFixture.Grid(Enumerable.Repeat("1", 81).ToList()) + "2\n";
            if (guided == "") return;
            (p.Limit, p.Guided) = (1, "1\t3\t4\t3\t5\n");
            if (guided == "short") (p.LineFlag, p.Line) = (1, "1\t4\t4\n");
        });
        using var _ = rig;
        using var log = new LogCapture();
        var gc = rig.Gc;
        var canvas = Ui.Canvas("Canvas");
        (gc.littlemap, gc.map) = (Ui.Image("little", canvas.Transform, null, Vector2.Zero, Vector2.One), Ui.Image("map", canvas.Transform, null, Vector2.Zero, Vector2.One));
        gc.AllClean = new GameObject("AllClean");
        var pictures = new[] { BoardArt.Sprite("Cells", "2x2"), BoardArt.Sprite("Cells", "1x2") };
        factory.MapSprite = pictures.ToList();
        (gc.PassMapCount, gc.GameState, gc.isWin, gc.MoveStep, gc.LocalStep) = (1, 1, true, 4, 4);
        // Switched off beforehand, so that finding it enabled later proves that MapChange did it.
        Supporter.sp!.Enabled = false;
        // The state set above is that of a part just won with moves used, which makes the resets
        // to 0 and false visible.
        gc.MapChange();
        Assert.Equal((type, 0, false, 0, 0), (gc.GameType, gc.GameState, gc.isWin, gc.MoveStep, gc.LocalStep));
        Assert.Equal(type == 3, gc.AllClean.ActiveSelf);
        Assert.Equal(type == 2, gc.map.GameObject.ActiveSelf && gc.littlemap.GameObject.ActiveSelf);
        if (type == 2) Assert.Same(pictures[1], gc.map.Sprite);
        Assert.Equal(guided == "two" ? new[] { (new Vector2(3, 4), new Vector2(3, 5)) } : [], factory.Limits);
        // When the guide line has emptied the guided moves, no limits are set and the log must say
        // so.
        Assert.Equal(guided == "short", log.Errors.Any(e => e.Contains("every piece stays touchable")));
        Assert.Equal((true, 0.5f), (Supporter.sp.Enabled, Supporter.sp.SP_DELAY));
        var plate = Assert.Single(gc.PanziList);
        Assert.Same(gc.ChildMapList[0]!.PanziList, gc.PanziList);
        Assert.Equal(new Vector2(2, 2), plate.GetComponent<PanziObj>()!.PosList.Single());
        Assert.Equal(new[] { new Vector2(8, 8) }, gc.EmtpyPosList);
    }

    [Theory]
    [InlineData(1, false, 0)]
    [InlineData(2, false, 0)]
    [InlineData(1, true, 0)]
    [InlineData(1, false, 1)]
    public void Meeting_a_parts_targets_passes_to_the_next_part_or_wins(int passed, bool puzzle, int remaining)
    {
        var (rig, _) = Strip(2);
        using var __ = rig;
        var gc = rig.Gc;
        gc.is_JiemiMap = puzzle;
        // One target row whose second column is the amount still to collect, so 0 means met.
        gc.Target = new int[,] { { 0, remaining } };
        (gc.PassMapCount, gc.GameState, gc.MoveStep, gc.LocalStep) = (passed, 0, 3, 1);
        gc.WinChecker(1);
        if (remaining > 0)
        {
            Assert.Equal((passed, 0), (gc.PassMapCount, gc.GameState));
            return;
        }
        // With two parts, passed = 1 gives 2 > 2, which is false, so part 2 follows. With passed =
        // 2, 3 > 2 wins. A puzzle map wins whatever the count.
        bool wins = puzzle || passed + 1 > gc.ChildMapCount;
        // The count rises on a win as well, so it can end one above ChildMapCount.
        Assert.Equal(passed + 1, gc.PassMapCount);
        Assert.Equal(wins ? (2, true) : (1, false), (gc.GameState, gc.isWin));
        // The slide to the next part does not start at once, so the test lets 65 frames run before
        // it looks at passMove.
        rig.Host.Frame(65);
        Assert.Equal(!wins, gc.passMove);
    }
}
