/*
 * Drives a box obstacle through its whole cycle: a hit arms it, opening it throws codes from a
 * weighted table, and passing moves switch its face. Box places one on a PieceRig board from a
 * token, and the tests then set or read its shared flags: is_Use means armed, is_show means
 * opened, and status is the current face. Looks turns the active effect children into a string, so
 * state and picture are checked together. The last test goes through the game controller, which
 * opens armed boxes and pauses itself.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Tests.board;

[Collection("game")]
public class MagicBoxTests
{
    /// <summary>
    /// As the cases show, 830 is followed by the moves per face, the number of draws, the starting
    /// face (a is 1, b is 2) and one code:weight table for each face. "830_2_1_a_2:100_3:100" thus
    /// changes every 2 moves, draws once and starts on the face that throws code 2.
    /// </summary>
    private static MagicBoxObj Box(PieceRig rig, int x, int y, string token = "830_3_2_a_2:100_3:100") =>
        rig.Spawner.ObstacleInstantiate(x, y, ObstacleRowTests.Entry(token), false, Vector2.Zero, true)!.GetComponent<MagicBoxObj>()!;

    /// <summary>The names of the box's looks that show.</summary>
    private static string Looks(MagicBoxObj box) => string.Join(" ", box._effectbox!.Transform.Children.Where(c => c.GameObject.ActiveSelf).Select(c => c.GameObject.Name));

    [Fact]
    public void A_box_hit_twice_in_a_move_is_armed_once_and_shakes()
    {
        using var rig = new PieceRig(null, null, 50, 50);
        var box = Box(rig, 4, 4);
        // Starts as opened, so the assertion below proves that a hit clears is_show as well as
        // setting is_Use.
        box.is_show = true;
        var piece = box.GetComponent<JewelObj>()!;
        piece.Destroy(1, true, 0, true, false);
        piece.Destroy(1, true, 0, true, false);
        Assert.Equal((true, false, 1), (box.is_Use, box.is_show, piece.jewel.JewelLife));
        Assert.Equal("Normal1_doudong", Looks(box));
        // The hits arm the box instead of clearing it, so the same piece must still hold the cell.
        Assert.Same(piece, rig.At(4, 4));
    }

    [Theory]
    [InlineData("830_3_2_a_2:100_3:100", "Normal1_e", 2)]
    [InlineData("830_3_2_b_2:100_3:100", "Normal2_e", 3)]
    [InlineData("830_3_3_a_5:0_5:0", "Normal1", -1)]
    public void An_open_box_throws_the_codes_of_its_faces_table_once_and_explodes(string token, string look, int code)
    {
        using var rig = new PieceRig(null, ScriptedRandom.Seeded(4), 50, 50);
        // Row 0 alternates colours 0 and 1, so a 2 or 3 found there later must have come from the
        // box.
        for (int x = 0; x < 9; x++) rig.Plain(x, 0, x % 2);
        var box = Box(rig, 4, 4, token);
        box.is_Use = true;
        box.ShowMagic();
        // The repeated call must throw nothing more; the upper bound of two changed cells below
        // relies on that.
        box.ShowMagic();
        Assert.True(box.is_show);
        Assert.Equal(look, Looks(box));
        // Throws do not land at once, so 0.4 s of frames pass before the row is counted.
        rig.Rig.Host.Frame(40, 0.01f);
        int thrown = Enumerable.Range(0, 9).Count(x => rig.At(x, 0)!.jewel.JewelType == code);
        // Two draws of a weight of 100 each throw the code, perhaps twice onto one cell; weights of 0 throw nothing.
        Assert.InRange(thrown, code < 0 ? 0 : 1, code < 0 ? 0 : 2);
    }

    [Fact]
    public void A_box_changes_face_every_MaxChangeTimes_moves_shown_at_once_or_after_its_explosion()
    {
        using var rig = new PieceRig(null, null, 50, 50);
        var box = Box(rig, 4, 4, "830_2_1_a_2:100_3:100");
        var faces = new List<int>();
        for (int move = 1; move <= 6; move++)
        {
            // Armed again before each move, because ChangeTimes must also disarm the box.
            box.is_Use = true;
            box.ChangeTimes();
            Assert.False(box.is_Use);
            if (move % 2 == 0) faces.Add(box.status);
        }
        // With 2 moves per face the switch falls on moves 2, 4 and 6, giving faces 2, 1, 2; Times
        // is then back at its full 2.
        Assert.Equal([2, 1, 2], faces);
        Assert.Equal((2, "Normal2_change"), (box.Times, Looks(box)));
        // While the box is opened, status moves to face 1 at once but the old look stays until the
        // explosion has had time to play.
        box.is_show = true;
        box.ChangeTimes();
        box.ChangeTimes();
        Assert.Equal((1, "Normal2_change"), (box.status, Looks(box)));
        rig.Rig.Host.Frame(35, 0.01f);
        Assert.Equal("Normal1_change", Looks(box));
    }

    [Fact]
    public void A_box_with_no_moves_per_face_never_changes()
    {
        using var rig = new PieceRig(null, null, 50, 50);
        var box = Box(rig, 4, 4, "830_0_1_a_2:100_3:100");
        // Zero moves per face turns the change off, rather than switching on every call.
        for (int move = 0; move < 5; move++) box.ChangeTimes();
        Assert.Equal((1, "Normal1"), (box.status, Looks(box)));
    }

    [Fact]
    public void The_release_check_opens_each_armed_box_once_and_rests_the_controller_0_5_s()
    {
        using var rig = new PieceRig(null, null, 50, 50);
        var armed = Box(rig, 2, 2, "830_3_1_a_5:0_5:0");
        var idle = Box(rig, 6, 6, "830_3_1_a_5:0_5:0");
        armed.is_Use = true;
        // Enabled is set first so that the check can be seen switching it off.
        rig.Gc.Enabled = true;
        var t = new Timeline(rig.Rig.Host).Watch("on", () => rig.Gc.Enabled);
        rig.Gc.CheckMagicbox();
        Assert.Equal((true, false), (armed.is_show, idle.is_show));
        Assert.False(rig.Gc.Enabled);
        t.Run(0.7f);
        t.At("on", true, 0.5f);
        // The armed box is already open, so this check finds nothing to open and must leave the
        // controller running.
        rig.Gc.CheckMagicbox();
        Assert.True(rig.Gc.Enabled);
    }
}
