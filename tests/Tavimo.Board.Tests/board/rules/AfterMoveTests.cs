/*
 * Checks what GameController.AfterMove does once a move is over: owls darken, foam grows, balloons
 * rise and count down, and a magic box advances. Tests on a PieceRig lay out the board, set the
 * flags the move would have left, call AfterMove and read the pieces back from the spawner's grid.
 * The countdown test uses a LevelRig instead, because there the controller's own loop has to run.
 * One test calls ShowQiqiu directly to check which cell a new balloon takes. Rows count upwards
 * from 0 at the bottom.
 */
using System.Numerics;
using Tavimo.Engine;
using Kind = Tavimo.JewelObj.Type;

namespace Tavimo.Tests.board;

[Collection("game")]
public class AfterMoveTests
{
    /// <summary>Iron on every cell but those given.</summary>
    private static void IronBut(PieceRig rig, params (int x, int y)[] keep)
    {
        // The cells in keep are left empty, so the caller must fill them.
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
                if (!keep.Contains((x, y))) rig.Put(x, y, 9);
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 0)]
    public void Owls_act_unless_the_move_cleared_darkness_and_the_flags_of_the_move_are_cleared(bool clearedDark, int darkened)
    {
        using var rig = new PieceRig(null, null, 50, 50);
        // Each owl, code 11, gets a single plain piece right below it and iron on its other sides,
        // so which piece it darkens is not left to chance.
        IronBut(rig, (1, 1), (1, 0), (6, 6), (6, 5));
        rig.Put(1, 1, 11);
        rig.Put(6, 6, 11);
        rig.Plain(1, 0, 0);
        rig.Plain(6, 5, 1);
        (rig.Gc.is_D_dark, rig.Gc.is_D_Foam) = (clearedDark, true);
        rig.Gc.AfterMove();
        // A darkened piece turns into Iron, so counting that type over the two plain pieces gives
        // 2 when both owls acted and 0 when neither did.
        Assert.Equal(darkened, new[] { rig.At(1, 0)!, rig.At(6, 5)! }.Count(p => p.jewel.Type == Kind.Iron));
        Assert.Equal(darkened > 0, rig.Gc.is_Monster);
        Assert.Equal((false, false), (rig.Gc.is_D_dark, rig.Gc.is_D_Foam));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void At_most_one_foam_grows_a_move_and_none_after_a_foam_was_destroyed(bool destroyedFoam, int grown)
    {
        using var rig = new PieceRig(null, null, 50, 50);
        // A chequerboard of two colours has no two equal neighbours, so no match disturbs the foam
        // count.
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++) rig.Plain(x, y, (x + y) % 2);
        // Both of these foams have free neighbours and could grow. With the walled-in one there
        // are three at the start, so one growth a move gives 4, while one for each free foam would
        // give 5.
        rig.Put(2, 2, 166);
        rig.Put(6, 6, 166);
        // A foam walled in by obstacles never grows.
        rig.Put(0, 8, 166);
        rig.Put(1, 8, 9);
        rig.Put(0, 7, 9);
        rig.Gc.is_D_Foam = destroyedFoam;
        rig.Gc.AfterMove();
        rig.Rig.Host.Frame(40, 0.01f);
        int foams = rig.Spawner.JewelGribScript.Cast<JewelObj?>().Count(p => p.AliveOrNull() is { jewel.Type: Kind.Foam });
        Assert.Equal(3 + grown, foams);
    }

    [Fact]
    public void Balloons_turn_top_row_first_a_tenth_apart_and_the_board_drops_at_0_8_s()
    {
        using var rig = new PieceRig(null, null, 50, 50);
        // Colours that a piece moving one cell down cannot match.
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++) rig.Plain(x, y, (x + 2 * y) % 3);
        var balloons = new[] { rig.Put(2, 3, 157), rig.Put(5, 6, 158), rig.Put(7, 3, 159) };
        // The drop is switched off first so that the moment it comes on again can be timed.
        rig.Gc.drop!.Enabled = false;
        var t = new Timeline(rig.Rig.Host);
        for (int i = 0; i < 3; i++)
        {
            // A copy for each pass: the watch runs later, and reading balloons[i] inside it would
            // use the final value of i, which is past the end.
            var b = balloons[i];
            t.Watch("b" + i, () => (int)b.jewel.JewelPosition.Y);
        }
        rig.Gc.Enabled = true;
        rig.Gc.AfterMove();
        t.Watch("on", () => rig.Gc.Enabled).Watch("stable", () => rig.Gc.Is_stable).Watch("drop", () => rig.Gc.drop.Enabled);
        // AfterMove has done this much before any frame runs: the loop is off and the board is
        // stopped and unstable.
        Assert.Equal((false, true, false), (rig.Gc.Enabled, rig.Gc.Is_stop, rig.Gc.Is_stable));
        t.Run(1f);
        // Each rises 0.2 s after its turn: the row-6 balloon turns first, then the row-3 ones right to left.
        t.At("b1", 7, 0.2f);
        t.At("b2", 4, 0.3f);
        t.At("b0", 4, 0.4f);
        // The last balloon has risen at 0.4 s; the board counts as stable and drops 0.4 s after
        // that.
        t.At("stable", true, 0.8f);
        t.At("drop", true, 0.8f);
        Assert.True(rig.Gc.Enabled);
    }

    /// <summary>
    /// Case one has only air walls on row 0, so row 1 is used. Case two shows that an empty cell
    /// will do as well as a plain piece. In case three the plain piece at (1,0) lies under a
    /// missing cell and is passed over for the one at (1,2). In the last case iron fills the board
    /// and no balloon comes.
    /// </summary>
    public static TheoryData<string, string> BalloonRows => new()
    {
        // rows 0, 1, 2 ("." a plain piece, "_" an empty cell, "i" iron, "#" an air wall, " " no cell; the rows above
        // hold iron); the balloon's cell
        { "#########|ii.iiiiii|iiiiiiiii", "2,1" },
        { "iiii iiii|_iiiiiiii|iiiiiiiii", "0,1" },
        { "i.iiiiiii|i iiiiiii|i.iiiiiii", "1,2" },
        { "iiiiiiiii|iiiiiiiii|iiiiiiiii", "" },
    };

    [Theory]
    [MemberData(nameof(BalloonRows))]
    public void A_new_balloon_comes_on_the_lowest_row_with_a_cell_for_it(string rows, string expected)
    {
        var r = rows.Split('|');
        var map = new MapFixture("1");
        for (int y = 0; y < 3; y++)
            for (int x = 0; x < 9; x++) map.Cell(x, y, r[y][x] switch { ' ' => "0", '#' => "13", _ => "1" });
        using var rig = new PieceRig(map, null, 50, 50);
        // Cells marked "_", "#" or " " match no case and so get no piece.
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
                switch (y < 3 ? r[y][x] : 'i')
                {
                    case 'i': rig.Put(x, y, 9); break;
                    case '.': rig.Plain(x, y, 0); break;
                }
        rig.Gc.ShowQiqiu();
        var balloons = rig.Spawner.JewelGribScript.Cast<JewelObj?>().Where(p => p.AliveOrNull() is { jewel.Type: Kind.Qiqiu }).Select(p => $"{p!.jewel.JewelPosition.X},{p.jewel.JewelPosition.Y}");
        Assert.Equal(expected, string.Join(" ", balloons));
    }

    [Fact]
    public void Balloon_countdowns_run_down_once_a_move_and_two_that_run_out_bring_two_balloons_at_once()
    {
        using var level = new LevelRig();
        var gc = level.Gc;
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++) level.Rig.Plain(x, y, (x + y) % 2);
        // Each move takes one off every entry: 2, 2, 3 becomes 1, 1, 2, however many frames the
        // move lasts. The next takes the first two to 0; they leave the list and bring a balloon
        // each, and 1 remains.
        gc.QiqiuMissList = [2, 2, 3];
        // A move under way whose close waits on a flight, so the loop meets many stable frames of it.
        (gc.isMove, gc.GameStep, gc.Is_CollectPlay) = (true, 0, true);
        level.Frame(5);
        Assert.Equal([1, 1, 2], gc.QiqiuMissList);
        gc.AfterMove();
        level.Frame(5);
        Assert.Equal([1], gc.QiqiuMissList);
        Assert.Equal(2, level.Rig.Spawner.JewelGribScript.Cast<JewelObj?>().Count(p => p.AliveOrNull() is { jewel.Type: Kind.Qiqiu }));
        // The balloons now on the board take their turns first.
        gc.AfterMove();
        // 90 frames give the two balloons time to turn before the last countdown runs out.
        level.Frame(90);
        Assert.Empty(gc.QiqiuMissList);
    }

    [Fact]
    public void A_pass_after_the_win_leaves_the_magic_boxes_count_alone()
    {
        using var rig = new PieceRig(null, null, 50, 50);
        var box = rig.Spawner.ObstacleInstantiate(3, 3, ObstacleRowTests.Entry("830_1_1_a_2:100_3:100"), false, Vector2.Zero, true)!.GetComponent<MagicBoxObj>()!;
        // The pass after the win comes first; the second, with isWin off, moves status from 1 to 2
        // and so proves that this box does respond to AfterMove.
        rig.Gc.isWin = true;
        rig.Gc.AfterMove();
        Assert.Equal((1, 1), (box.Times, box.status));
        rig.Gc.isWin = false;
        rig.Gc.AfterMove();
        Assert.Equal((1, 2), (box.Times, box.status));
    }
}
