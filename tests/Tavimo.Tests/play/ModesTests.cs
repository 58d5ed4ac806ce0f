/*
 * Checks what switching between line mode and normal mode does to the board, the hint helper, the
 * buttons, the map pictures and the guiding finger. The nested Modes fixture adds the scene
 * objects those switches touch to a ShellRig and puts the timer in normal mode; the tests then
 * call UseLineMode and UseNormalMode and compare the state after each. The controller, board and
 * helper are reached through static instances, so the tests share one collection, which keeps
 * xUnit from running them in parallel. The last test needs no mode and uses a plain ShellRig.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Tests.board;

namespace Tavimo.Tests.play;

/// <summary>Line mode and normal mode, and the dimmed board of the score run.</summary>
[Collection("game")]
public class ModesTests
{
    /// <summary>
    /// Owns the ShellRig and disposes it, so a test's using on Modes also ends the rig. Map and
    /// Little are kept here to let a test read the pictures it handed to the controller.
    /// </summary>
    private sealed class Modes : IDisposable
    {
        public readonly ShellRig S = new();
        public readonly Image Map, Little;

        /// <summary>
        /// The arguments become the limit line as they stand, unparsed, which lets a test pass
        /// broken ones. With none, is_limitLine is 0 and the level has no limit line.
        /// </summary>
        public Modes(params string[] line)
        {
            var gc = S.Gc;
            GribManager.cell!.PosCreate();
            var canvas = Ui.Canvas("Modes");
            gc.UI = Ui.Rect("UI", canvas.Transform, Vector2.Zero, Ui.Design).GameObject;
            gc.NoSelect = new GameObject("BoardNoSelect");
            gc.NoSelect.SetActive(false);
            gc.LineMode_btn = Ui.Button("LineMode_btn", canvas.Transform, "看图", Vector2.Zero, new Vector2(100, 50));
            gc.NormalMode_btn_l = new GameObject("NormalMode_btn_l");
            gc.NormalMode_btn_r = new GameObject("NormalMode_btn_r");
            Map = Ui.Image("map", canvas.Transform, null, Vector2.Zero, new Vector2(100, 100));
            Little = Ui.Image("littlemap", canvas.Transform, null, Vector2.Zero, new Vector2(50, 50));
            (gc.map, gc.littlemap) = (Map, Little);
            (gc.is_limitLine, gc.limitLineInfo) = (line.Length > 0 ? 1 : 0, [.. line]);
            // Comes last, once the objects it shows and hides are in place, and gives the tests a
            // known mode to switch from.
            S.Timer.UseNormalMode();
        }

        public void Dispose() => S.Dispose();
    }

    [Fact]
    public void Line_mode_freezes_the_board_and_shows_a_finger_over_the_top_of_the_limit_column_until_normal_mode()
    {
        using var m = new Modes("1", "4", "4");
        var (gc, t) = (m.S.Gc, m.S.Timer);
        t.UseLineMode();
        Assert.False(gc.Enabled);
        Assert.True(gc.Is_stop);
        Assert.False(gc.isNeedToGetSupporter);
        Assert.True(gc.NoSelect!.ActiveSelf);
        Assert.False(GribManager.cell!.MaskParent!.ActiveSelf);
        Assert.Equal((false, 2f), (Supporter.sp!.Enabled, Supporter.sp.SP_DELAY));
        Assert.Equal((false, true, true), (gc.LineMode_btn!.GameObject.ActiveSelf, gc.NormalMode_btn_l!.ActiveSelf, gc.NormalMode_btn_r!.ActiveSelf));
        // The line "1", "4", "4" reads as type 1, from 4 to 4. The finger takes its x from column
        // 4 and its y from the top row, 0.3 above the cell; posList is indexed column first, then
        // row.
        var finger = gc.finger!;
        Assert.Same(gc.UI!.Transform, finger.Transform.Parent);
        var at = finger.Transform.Position;
        Assert.Equal(gc.posList![4, 0]!.Transform.Position.X, at.X, 3);
        Assert.Equal(gc.posList[8, 8]!.Transform.Position.Y + 0.3f, at.Y, 3);
        Assert.Equal((true, 1, 4, 4), (gc.fingerScript!.is_line, gc.fingerScript.lineType, gc.fingerScript.x, gc.fingerScript.y));

        t.UseNormalMode();
        // One frame passes before the finger's liveness is checked, leaving room for a removal
        // that completes at the frame's end.
        m.S.Frame();
        Assert.True(gc.Enabled && !gc.Is_stop && gc.isNeedToGetSupporter && Supporter.sp.Enabled);
        Assert.False(gc.NoSelect.ActiveSelf);
        Assert.True(GribManager.cell.MaskParent.ActiveSelf);
        Assert.Equal((true, false, false), (gc.LineMode_btn.GameObject.ActiveSelf, gc.NormalMode_btn_l.ActiveSelf, gc.NormalMode_btn_r.ActiveSelf));
        Assert.False(finger.IsAlive());
        Assert.Null(gc.finger);
    }

    /// <summary>
    /// Type 2 runs between rows: for 3 and 5 the finger's y is the mean of the two rows' heights,
    /// and its x is that of column 0.
    /// </summary>
    [Fact]
    public void A_row_line_puts_the_finger_left_of_the_board_halfway_between_its_two_rows()
    {
        using var m = new Modes("2", "3", "5");
        var gc = m.S.Gc;
        m.S.Timer.UseLineMode();
        var at = gc.finger!.Transform.Position;
        Assert.Equal(gc.posList![0, 0]!.Transform.Position.X, at.X, 3);
        Assert.Equal((gc.posList[0, 3]!.Transform.Position.Y + gc.posList[0, 5]!.Transform.Position.Y) / 2, at.Y, 3);
    }

    /// <summary>
    /// In order: a missing third number, a word in place of a number, 9 when the board's indexes
    /// end at 8, and a negative index.
    /// </summary>
    [Theory]
    [InlineData("1", "4")]
    [InlineData("1", "x", "4")]
    [InlineData("1", "4", "9")]
    [InlineData("1", "-1", "4")]
    public void A_limit_line_that_is_short_not_numbers_or_off_the_board_shows_no_finger_and_is_logged(params string[] line)
    {
        using var m = new Modes(line);
        using var log = new LogCapture();
        m.S.Timer.UseLineMode();
        Assert.Null(m.S.Gc.finger);
        Assert.Single(log.Lines, l => l.Contains("limit line"));
        // A bad line costs only the finger; the board is still frozen.
        Assert.False(m.S.Gc.Enabled);
    }

    /// <summary>
    /// No limit line is given here, so line mode brings no finger of its own and the one placed by
    /// hand is the only one judged. Its is_button flag alone decides whether it stays.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Line_mode_takes_a_tutorial_button_finger_away_and_keeps_a_move_finger(bool button, bool kept)
    {
        using var m = new Modes();
        var gc = m.S.Gc;
        gc.finger = new GameObject("Finger");
        gc.fingerScript = gc.finger.AddComponent<FingerCtrl>();
        gc.fingerScript.is_button = button;
        var finger = gc.finger;
        m.S.Timer.UseLineMode();
        m.S.Frame();
        Assert.Equal(kept, finger.IsAlive());
    }

    /// <summary>
    /// The two pictures are exclusive. The large one is also filled to 1 or emptied to 0 on each
    /// switch, so both its active flag and its fill are checked.
    /// </summary>
    [Fact]
    public void On_a_picture_level_line_mode_shows_the_whole_picture_and_normal_mode_the_thumbnail()
    {
        using var m = new Modes();
        m.S.Gc.GameType = (int)GameController.GameMode.Map;
        m.S.Timer.UseLineMode();
        Assert.Equal((true, 1f, false), (m.Map.GameObject.ActiveSelf, m.Map.FillAmount, m.Little.GameObject.ActiveSelf));
        m.S.Timer.UseNormalMode();
        Assert.Equal((false, 0f, true), (m.Map.GameObject.ActiveSelf, m.Map.FillAmount, m.Little.GameObject.ActiveSelf));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_board_dims_every_piece_but_the_star_when_asked(bool keepStar, bool hasStar)
    {
        using var s = new ShellRig();
        var pieces = new List<JewelObj>();
        for (int x = 0; x < 3; x++) pieces.Add(s.Level.Rig.Put(x, 0, x % 2));
        // The middle of three pieces is the star. It is spared only when keepStar is true and a
        // star exists; with a null star, keepStar changes nothing and all three dim.
        s.Gc.JewelStar = hasStar ? pieces[1] : null;
        s.Timer.DisableJewel(keepStar);
        bool Dimmed(JewelObj p) => p.render!.GetComponent<Animation>()!.IsPlaying("Disable");
        Assert.Equal([true, !(keepStar && hasStar), true], pieces.Select(Dimmed));
    }
}
