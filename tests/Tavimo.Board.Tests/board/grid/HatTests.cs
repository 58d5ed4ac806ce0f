/*
 * Checks how SetMaoziCell rolls a piece code for cells with a hat and shows it as a preview on the
 * hat. HatGrid writes the entries into a level's hat grid, HatBoard builds a board from it with a
 * recording factory, and each pass leaves the code in MaoziType and the preview under the hat's
 * "Back" child. QueuedDraws fixes the random numbers, so it must hold the draws in the order of
 * the rolls. The last test covers child boards, whose hats roll during the build itself.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Tests.board;

[Collection("game")]
public class HatTests
{
    /// <summary>
    /// Cells that are not named keep the token "0"; MapFixture.Token turns x and y into the index
    /// within the 81 tokens.
    /// </summary>
    private static string HatGrid(params (int x, int y, string entry)[] hats)
    {
        var tokens = Enumerable.Repeat("0", 81).ToArray();
        foreach (var (x, y, entry) in hats) tokens[MapFixture.Token(x, y)] = entry;
        return MapFixture.Grid(tokens);
    }

    /// <summary>A full board with hat entries; the factory makes previews for codes 10, 20 and 30.</summary>
    private static DropRig HatBoard(IRandomSource? random, params (int x, int y, string entry)[] hats)
    {
        var rig = new DropRig(DropRig.Columns(), map => map.Hats = HatGrid(hats), random);
        foreach (var code in new[] { 10, 20, 30 }) rig.Factory.Kinds[code] = (JewelObj.Type.Jewel, 0);
        return rig;
    }

    private static GameObject? Hat(CellObj c) => c.Transform.FindChild("Maozi(Clone)")?.GameObject;

    /// <summary>
    /// Needs a cell that wears a hat. Destroyed children are filtered out so that a replaced
    /// preview does not count beside its successor.
    /// </summary>
    private static List<GameObject> Previews(CellObj c) =>
        Hat(c)!.Transform.Find("Back")!.Children.Select(t => t.GameObject).Where(g => !g.IsDestroyed).ToList();

    /// <summary>
    /// An entry lists candidates as code+weight after its first number. With 30, 50 and 20 the
    /// total is 100: draws up to 29 give 10, 30 to 80 give 20, and 81 is the first to give 30; 9999
    /// % 100 = 99 also gives 30. A weight of 0 does not rule a candidate out: with 0, 0 and 100 a
    /// draw of 0 gives 20.
    /// </summary>
    [Theory]
    [InlineData("1_10+30_20+50_30+20", 0, 10)]
    [InlineData("1_10+30_20+50_30+20", 29, 10)]
    [InlineData("1_10+30_20+50_30+20", 30, 20)]
    [InlineData("1_10+30_20+50_30+20", 80, 20)]
    [InlineData("1_10+30_20+50_30+20", 81, 30)]
    [InlineData("1_10+30_20+50_30+20", 9999, 30)]
    [InlineData("2_10+0_20+0_30+100", 0, 20)]
    [InlineData("2_10+0_20+0_30+100", 1, 30)]
    [InlineData("3_10+25_20+25_40+0_30+50", 75, 40)]
    public void The_roll_takes_a_draw_modulo_the_weights_and_picks_a_candidate(string entry, int draw, int code)
    {
        using var rig = HatBoard(new QueuedDraws(draw), (4, 8, entry));
        rig.Board.Grid.SetMaoziCell();
        Assert.Equal(code, rig.Board.Cell(4, 8).MaoziType);
    }

    [Fact]
    public void The_first_pass_puts_on_the_hat_with_its_preview_and_a_later_pass_spins_it_and_shows_the_new_preview_later()
    {
        // The two queued draws serve the two rolls: 0 picks code 10 on the first pass, 99 picks
        // code 30 on the second.
        using var rig = HatBoard(new QueuedDraws(0, 99), (4, 8, "1_10+30_20+50_30+20"));
        var grid = rig.Board.Grid;
        var cell = rig.Board.Cell(4, 8);
        grid.SetMaoziCell();
        var hat = Hat(cell)!;
        Assert.Equal((new Vector3(0, 0.61f, 1), new Vector3(0.85f, 0.85f, 1)), (hat.Transform.LocalPosition, hat.Transform.LocalScale));
        Assert.Same(BoardArt.Sprite("Cells", "cap"), hat.Transform.Find("Back")!.GetComponent<SpriteRenderer>()!.Sprite);
        var first = Assert.Single(Previews(cell));
        Assert.Equal((new Vector3(0, 0.3f, 0), new Vector3(0.4f, 0.4f, 0.4f), true), (first.Transform.LocalPosition, first.Transform.LocalScale, first.ActiveSelf));
        // The preview loses its JewelObj, so it is only a picture and not a piece of the board.
        // Its mesh sorts one above the hat.
        Assert.False(first.GetComponent<JewelObj>().IsAlive());
        var mesh = first.Transform.Find("render/Mesh")!.GetComponent<SpriteRenderer>()!;
        Assert.Equal(("Shaders/DoubleFaceTop", GribManager.HatOrder + 1), (mesh.Material!.Shader, mesh.SortingOrder));
        Assert.Equal((10, 4, 8, false), (cell.MaoziType, rig.Factory.Obstacles[0].x, rig.Factory.Obstacles[0].y, rig.Factory.Obstacles[0].recover));

        // The flag makes the cell due for a new roll; without it a pass keeps the old code, as the
        // next test shows.
        cell.MaoziChange = true;
        grid.SetMaoziCell();
        Assert.Equal(30, cell.MaoziType);
        Assert.Same(hat, Hat(cell));
        Assert.True(first.IsDestroyed);
        var second = Assert.Single(Previews(cell));
        Assert.False(second.ActiveSelf);
        // Nine frames in, the hat is turned between 90 and 270 degrees and the new preview is
        // still hidden. Ten frames later the turn is complete and the preview shows.
        rig.Board.Host.Frame(9);
        Assert.InRange(hat.Transform.LocalRotation, 90, 270);
        Assert.False(second.ActiveSelf);
        rig.Board.Host.Frame(10);
        Assert.Equal(360, hat.Transform.LocalRotation, 0.01f);
        Assert.True(second.ActiveSelf);
    }

    [Fact]
    public void A_hat_not_due_to_roll_keeps_its_preview_but_loses_its_special_mark()
    {
        // A single candidate makes the roll predictable, so no draws are queued.
        using var rig = HatBoard(null, (4, 8, "1_10+100"));
        var cell = rig.Board.Cell(4, 8);
        rig.Board.Grid.SetMaoziCell();
        var preview = Assert.Single(Previews(cell));
        cell.MaoziPower = true;
        rig.Board.Grid.SetMaoziCell();
        Assert.Equal((10, false), (cell.MaoziType, cell.MaoziPower));
        Assert.Same(preview, Assert.Single(Previews(cell)));
        // Still one factory call after two passes: the second neither rolls nor makes a preview.
        Assert.Single(rig.Factory.Obstacles);
    }

    /// <summary>
    /// The token "4" means no hat and is silent. The others announce a hat that cannot roll:
    /// weights that are all 0, no candidates, a weight that is no number, and a candidate without
    /// "+". They log an error quoting the entry.
    /// </summary>
    [Theory]
    [InlineData("4", false)]
    [InlineData("1_10+0_20+0_30+0", true)]
    [InlineData("2", true)]
    [InlineData("3_10+x_20+5", true)]
    [InlineData("1_1020", true)]
    public void A_cell_without_a_hat_or_with_unusable_weights_spawns_without_a_hat(string entry, bool logged)
    {
        using var rig = HatBoard(null, (4, 8, entry));
        using var log = new LogCapture();
        var cell = rig.Board.Cell(4, 8);
        // Starts from an old code so that the -1 can only come from the pass resetting it.
        cell.MaoziType = 10;
        rig.Board.Grid.SetMaoziCell();
        Assert.Equal(-1, cell.MaoziType);
        Assert.Null(Hat(cell));
        Assert.Empty(rig.Factory.Obstacles);
        Assert.Equal(logged, log.Errors.Any(e => e.Contains($"\"{entry}\"")));
    }

    [Fact]
    public void A_code_the_factory_makes_nothing_for_leaves_the_hat_without_a_preview()
    {
        using var rig = HatBoard(null, (4, 8, "1_77+100"));
        var cell = rig.Board.Cell(4, 8);
        rig.Board.Grid.SetMaoziCell();
        // The roll stands even though the factory knows no kind for 77: the code is stored and the
        // hat is put on.
        Assert.Equal(77, cell.MaoziType);
        Assert.NotNull(Hat(cell));
        Assert.Empty(Previews(cell));
    }

    [Fact]
    public void A_child_boards_hats_roll_with_the_child_factory_before_its_pieces_exist()
    {
        var map = new MapFixture("1") { Puzzle = "1\t1_c1\t0\t0\t0\t0\t0\t0\t0\n" };
        map.Children.Add(new MapFixture("1_c1") { Hats = HatGrid((2, 8, "1_10+100")) });
        using var rig = new BoardRig(map.Assets());
        // The recording factory has to be in place before the build, because the child's hats roll
        // during it. The recorded tuple ends in 1, the child's slot in the puzzle row.
        var factory = DropRig.UseRecordingSpawner();
        factory.Kinds[10] = (JewelObj.Type.Jewel, 0);
        rig.Build("1");
        Assert.Equal(new[] { (2, 8, 10, 1) }, factory.ChildObstacles);
        var cell = rig.Gc.ChildMapList[1]!.GribCellObj![2, 8]!;
        var preview = Assert.Single(Previews(cell));
        Assert.Equal("Shaders/DoubleFaceTop", preview.Transform.Find("render/Mesh")!.GetComponent<SpriteRenderer>()!.Material!.Shader);
    }
}
