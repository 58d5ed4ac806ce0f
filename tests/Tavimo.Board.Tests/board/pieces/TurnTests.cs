/*
 * Checks the turns that the mouse, thief, owl and balloon take on the board. Each test arranges
 * the cells, calls the obstacle's own method (Mouse, Thief, Monster or Qiqiu) and reads the grid,
 * running frames where the effect takes time. IronBut fills the rest of the board so that the
 * candidates are known, and scripted draws fix which of them is picked. The controller's Enabled
 * flag and its drop show whether the turn holds or restarts play.
 */
using System.Numerics;
using Tavimo.Engine;
using Kind = Tavimo.JewelObj.Type;

namespace Tavimo.Tests.board;

[Collection("game")]
public class TurnTests
{
    /// <summary>
    /// The draws replace random numbers, so a test can name by index the candidate that will be
    /// taken.
    /// </summary>
    private static PieceRig Rig(MapFixture? map = null, params int[] draws) => new(map, new ScriptedRandom(draws), 25, 25, 25, 25);

    /// <summary>Iron on every cell of the board but those given: nothing there is a plain piece.</summary>
    private static void IronBut(PieceRig rig, params (int x, int y)[] keep)
    {
        // The kept cells are left empty, not made plain; the test fills them afterwards.
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
                if (!keep.Contains((x, y))) rig.Put(x, y, 9);
    }

    /// <summary>
    /// Growth by one applies to lives 1 and 2, and a life of 4 stays. Life 3 is missing here
    /// because it makes the mouse jump, which the next tests cover.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(4, 4)]
    public void A_mouse_set_back_grows_one_life_a_move(int life, int after)
    {
        using var rig = Rig();
        var mouse = rig.Put(4, 4, 12);
        mouse.jewel.JewelLife = life;
        mouse.Mouse();
        Assert.Equal((after, true), (mouse.jewel.JewelLife, mouse.IsAlive()));
    }

    [Fact]
    public void A_mouse_of_life_3_jumps_onto_a_plain_piece_of_the_board_and_the_drop_refills_its_cell()
    {
        // Plain pieces at (2, 7), (5, 3) and on the missing cell (6, 8); the candidates read top row first: (2, 7), (5, 3).
        using var rig = Rig(new MapFixture("1").Cell(6, 8, "0"), 1);
        IronBut(rig, (2, 7), (5, 3), (6, 8), (0, 0));
        var mouse = rig.Put(0, 0, 12);
        var aim = rig.Plain(5, 3, 1);
        rig.Plain(2, 7, 1);
        // This piece would come first in reading order if its missing cell counted. Draw 1 would
        // then take (2, 7) instead of (5, 3), so the result shows that it was left out.
        rig.Plain(6, 8, 1);
        // Switched off beforehand so that finding it on later proves that the jump started the
        // drop.
        rig.Gc.drop!.Enabled = false;
        mouse.Mouse();
        Assert.False(mouse.IsAlive());
        Assert.False(aim.IsAlive());
        // The old mouse is dead, so the one found here is a new piece, and it carries the life of
        // 3 over.
        Assert.Equal((Kind.Mouse, 3), (rig.At(5, 3)!.jewel.Type, rig.At(5, 3)!.jewel.JewelLife));
        Assert.Null(rig.At(0, 0));
        Assert.Equal((true, GameController.DROP_DELAY), (rig.Gc.drop.Enabled, rig.Gc.drop.DELAY));
    }

    [Fact]
    public void A_mouse_with_no_plain_piece_to_jump_to_stays_where_it_is()
    {
        using var rig = Rig();
        IronBut(rig, (0, 0));
        var mouse = rig.Put(0, 0, 12);
        using var log = new LogCapture();
        mouse.Mouse();
        // The failed jump costs nothing: same object, same cell, same life, and no error logged
        // for the empty candidate list.
        Assert.Same(mouse, rig.At(0, 0));
        Assert.Equal(3, mouse.jewel.JewelLife);
        Assert.Empty(log.Errors);
    }

    /// <summary>A thief at (0, 0) with its figure's controller at child 2.</summary>
    private static JewelObj Thief(PieceRig rig)
    {
        var thief = rig.Plain(0, 0, 0);
        thief.jewel.Type = Kind.Thief;
        GameObject.Create("Thief", thief.Transform).AddComponent<ThiefCtrl>();
        return thief;
    }

    [Fact]
    public void A_thief_hops_over_one_plain_piece_and_steals_a_second_one_leaving_the_grids_alone()
    {
        // Candidates (3, 5), (6, 5), (1, 2): the first draw takes (6, 5), the second (1, 2) of what is left.
        using var rig = Rig(null, 1, 1);
        IronBut(rig, (0, 0), (3, 5), (6, 5), (1, 2));
        var first = rig.Plain(6, 5, 1);
        rig.Plain(3, 5, 1);
        var second = rig.Plain(1, 2, 2);
        var thief = Thief(rig);
        thief.Thief();
        Assert.Equal(4, thief.thief!.state);
        var t = new Timeline(rig.Rig.Host).Watch("x", () => thief.Transform.LocalPosition.X).Watch("stolen", () => second.IsAlive());
        t.Run(2.1f);
        // The theft is due 1.4 s after the start, and up to six frames of delay are accepted.
        t.At("stolen", false, 1.4f, late: 6);
        Assert.True(t.When("x", t.Values("x")[1]) is >= 0.2f and <= 0.23f, "the first slide starts at 0.2 s");
        Assert.Equal(new Vector3(1, 2, 0), thief.Transform.LocalPosition);
        // Only the figure travels: it stands on (1, 2), but the grid still holds the thief at (0,
        // 0) and the piece it hopped over at (6, 5).
        Assert.Same(thief, rig.At(0, 0));
        Assert.Same(first, rig.At(6, 5));
        Assert.True(first.IsAlive());
    }

    [Fact]
    public void A_thief_with_fewer_than_two_plain_pieces_stays()
    {
        using var rig = Rig();
        IronBut(rig, (0, 0), (4, 4));
        rig.Plain(4, 4, 1);
        var thief = Thief(rig);
        thief.Thief();
        // That is 1.5 s, longer than the 1.4 s a theft takes, so a late start would still be
        // noticed.
        rig.Rig.Host.Frame(150, 0.01f);
        Assert.Equal(new Vector3(0, 0, 0), thief.Transform.LocalPosition);
        Assert.True(rig.At(4, 4)!.IsAlive());
    }

    /// <summary>
    /// Each row turns one more side to iron in the order of the search, so the first "p" marks the
    /// cell that must darken: "i i p p" gives the left one, (3, 4).
    /// </summary>
    [Theory]
    [InlineData("p p p p", 4, 3)]
    [InlineData("i p p p", 4, 5)]
    [InlineData("i i p p", 3, 4)]
    [InlineData("i i i p", 5, 4)]
    public void An_owl_darkens_the_first_plain_piece_below_above_left_right(string sides, int x, int y)
    {
        // The owl at (4, 4); its neighbours down, up, left, right: "p" plain, "i" iron.
        using var rig = Rig();
        (int x, int y)[] at = [(4, 3), (4, 5), (3, 4), (5, 4)];
        IronBut(rig, [(4, 4), .. at]);
        var owl = rig.Put(4, 4, 11);
        var k = sides.Split(' ');
        for (int i = 0; i < 4; i++) rig.Put(at[i].x, at[i].y, k[i] == "p" ? 1 : 9);
        rig.Gc.Enabled = true;
        owl.Monster();
        Assert.Equal(Kind.Iron, rig.At(x, y)!.jewel.Type);
        // Sides that began as iron are left out of the count, since they would pass for darkened
        // ones; exactly one plain side may have changed.
        Assert.Equal(1, Enumerable.Range(0, 4).Count(i => k[i] == "p" && rig.At(at[i].x, at[i].y)!.jewel.Type == Kind.Iron));
        Assert.True(rig.Gc.is_Monster);
        // The controller was on before the call, so a successful darkening is what suspends it.
        Assert.False(rig.Gc.Enabled);
    }

    /// <summary>Turns the piece at a cell into a dark cover.</summary>
    private static void Dark(PieceRig rig, int x, int y)
    {
        var p = rig.Plain(x, y, 3);
        (p.jewel.Type, p.jewel.JewelType) = (Kind.Bubble, 99);
    }

    [Fact]
    public void An_owl_without_a_plain_piece_beside_it_walks_its_darkness_to_the_plain_piece_beside_that()
    {
        // Owl at (4, 8), a special below it; darkness at (3, 8) and down (3, 7), (3, 6); a plain piece at (2, 6).
        using var rig = Rig();
        IronBut(rig, (4, 8), (4, 7), (3, 8), (3, 7), (3, 6), (2, 6));
        var owl = rig.Put(4, 8, 11);
        rig.Put(4, 7, 31);
        Dark(rig, 3, 8);
        Dark(rig, 3, 7);
        Dark(rig, 3, 6);
        var aim = rig.Plain(2, 6, 0);
        owl.Monster();
        Assert.Equal(Kind.Iron, aim.jewel.Type);
        // One count for each dark cell on the way: (3, 8), (3, 7) and (3, 6).
        Assert.Equal(3, owl.checkdark);
    }

    [Fact]
    public void A_darkness_walk_with_no_plain_piece_around_ends_after_19_cells()
    {
        using var rig = Rig();
        // With every cell but the owl's dark, the walk can always go on and never finds a target,
        // so only the limit can end it.
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
                if ((x, y) != (0, 0)) Dark(rig, x, y);
        var owl = rig.Put(0, 0, 11);
        rig.Gc.Enabled = true;
        owl.Monster();
        // The counter passes the limit by one before the walk gives up. Nothing was darkened, so
        // is_Monster stays false and the controller stays on.
        Assert.Equal(JewelObj.DarkWalkLimit + 1, owl.checkdark);
        Assert.False(rig.Gc.is_Monster);
        Assert.True(rig.Gc.Enabled);
    }

    /// <summary>
    /// Values of JewelObj.Type, cast in the test and put on an otherwise plain piece, so the kind
    /// alone decides.
    /// </summary>
    public static TheoryData<int> Blocking => new() { 7, 10, 37, 38, 17, 9, 13, 18, 28, 33, 35 };

    [Theory]
    [MemberData(nameof(Blocking))]
    public void A_balloon_never_rises_into_a_blocking_piece(int kind)
    {
        using var rig = Rig();
        var balloon = rig.Put(4, 3, 154);
        var above = rig.Plain(4, 4, 1);
        above.jewel.Type = (Kind)kind;
        balloon.Qiqiu();
        // Sixty frames make 0.6 s, three times the 0.2 s after which a permitted swap shows in the
        // grid.
        rig.Rig.Host.Frame(60, 0.01f);
        Assert.Same(balloon, rig.At(4, 3));
        Assert.Same(above, rig.At(4, 4));
    }

    [Fact]
    public void A_balloon_swaps_with_the_plain_piece_above_it_after_0_2_s()
    {
        using var rig = Rig();
        var balloon = rig.Put(4, 3, 154);
        var above = rig.Plain(4, 4, 1);
        using var log = new LogCapture();
        var t = new Timeline(rig.Rig.Host).Watch("up", () => rig.At(4, 4) == balloon).Watch("sss", () => log.Lines.Contains("sss"));
        balloon.Qiqiu();
        t.Run(0.6f);
        // The grid changes hands at 0.2 s, but the move reports its end only at 0.4 s; the
        // positions are read after both.
        t.At("up", true, 0.2f);
        t.At("sss", true, 0.4f);
        Assert.Equal((new Vector3(4, 4, 0), new Vector3(4, 3, 0)), (balloon.Transform.LocalPosition, above.Transform.LocalPosition));
        Assert.Same(above, rig.At(4, 3));
        Assert.Empty(rig.Gc.QiqiuMissList);
    }

    /// <summary>
    /// From row 6 the balloon escapes at 0.5 s. From row 5 it must first swap with the piece above,
    /// which adds 0.4 s and leaves a countdown of 2 instead of 1.
    /// </summary>
    [Theory]
    [InlineData(6, 0.5f, 1)]
    [InlineData(5, 0.9f, 2)]
    public void A_balloon_in_its_columns_top_cell_escapes_and_leaves_a_countdown(int row, float gone, int countdown)
    {
        // Column 4 ends at row 6.
        using var rig = Rig(new MapFixture("1").Cell(4, 7, "0").Cell(4, 8, "0"));
        var balloon = rig.Put(4, row, 154);
        if (row < 6) rig.Plain(4, 6, 1);
        var t = new Timeline(rig.Rig.Host).Watch("alive", () => balloon.IsAlive()).Watch("list", () => string.Join(",", rig.Gc.QiqiuMissList));
        balloon.Qiqiu();
        t.Run(1.1f);
        t.At("alive", false, gone);
        t.At("list", countdown.ToString(), gone);
    }
}
