/*
 * Drops one piece down column 4 at 60 frames a second and checks when the fall starts, which
 * animator states it plays, at what speed it runs and what is restored on landing. Fall builds the
 * column, getNewPosition(false, true) orders the fall, and Walk steps the host until the piece is
 * stable while recording state changes. Times are read after whole frames, so the timing
 * assertions allow a margin of one or two Dt.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Tests.board;

[Collection("game")]
public class MotionTests
{
    private const float Dt = 1 / 60f;

    /// <summary>A plain piece of colour 1 at (4, top) over a piece at (4, 0): it falls to row 1.</summary>
    private static (PieceRig rig, JewelObj piece) Fall(int top)
    {
        var rig = new PieceRig(null, null, 50, 50);
        if (rig.Gc.posList == null) rig.Rig.Grid.PosCreate();
        // This piece is the floor. The faller comes to rest on row 1, so it covers top - 1 rows: a
        // top of 5 gives a fall of four.
        rig.Plain(4, 0, 0);
        var piece = rig.Plain(4, top, 1);
        return (rig, piece);
    }

    /// <summary>Runs frames until the piece rests, noting when the render enters each state and whether it fades in.</summary>
    private static List<(string state, float at, bool fading)> Walk(PieceRig rig, JewelObj piece, out float started)
    {
        var seen = new List<(string, float, bool)>();
        var render = piece.Transform.Find("render")!.GameObject;
        // The state shown before the first frame is the baseline and is not recorded; only changes
        // from it reach the list.
        string? last = StateAnimator.Current(render);
        started = -1;
        // The first two frames run even if the piece still reads as stable, so a fall that has not
        // begun is not taken for one that has ended. The cap of 240 frames, 4 s, stops a piece
        // that never settles from hanging the test.
        for (int f = 1; f <= 240 && !(piece.jewel.is_Stable && f > 2); f++)
        {
            rig.Rig.Host.Frame(1, Dt);
            float now = f * Dt;
            if (started < 0 && piece.jewelMove!.is_move) started = now;
            var state = StateAnimator.Current(render);
            if (state == last) continue;
            // The transition flag is sampled in the very frame the new state appears, so it tells
            // whether that state was entered through a fade.
            seen.Add((state!, now, render.GetComponent<Animator>()!.IsInTransition(0)));
            last = state;
        }
        return seen;
    }

    [Fact]
    public void A_four_row_fall_starts_late_by_its_distance_and_plays_its_landing_states_on_time()
    {
        var (rig, piece) = Fall(5);
        using var _ = rig;
        piece.getNewPosition(false, true);
        var states = Walk(rig, piece, out float started);
        // Fall time grows with the rows to the power 0.35: 4^0.35 is about 1.62, times
        // NoteDistance, over the top speed of 9.
        float T = MathF.Pow(4, 0.35f) * piece.jewelMove!.NoteDistance / 9f;
        Assert.Equal(["Idle", "DropVert_Start", "DropVert_End"], states.Select(s => s.state));
        float idle = states[0].at - started;
        Assert.InRange(idle, 0.144f - Dt, 0.144f + 2 * Dt);
        Assert.InRange(states[1].at - states[0].at, 0, 2 * Dt);
        // The landing state begins 0.15 s before the fall ends, counted from Idle with one extra
        // frame in front; the window is one frame early to two late.
        Assert.InRange(states[2].at - states[0].at, Dt + T - 0.15f - Dt, Dt + T - 0.15f + 2 * Dt);
        Assert.True(states[2].fading);
        Assert.Equal(new Vector3(4, 1, 0), piece.Transform.LocalPosition);
        Assert.Equal(9, piece.jewelMove.lastSpeed);
    }

    [Fact]
    public void A_three_row_fall_lands_without_the_stretch_and_without_a_fade()
    {
        // From row 4 to row 1 is three rows, one fewer than the fall that plays DropVert_Start, so
        // the two tests fix the threshold between them.
        var (rig, piece) = Fall(4);
        using var _ = rig;
        piece.getNewPosition(false, true);
        var states = Walk(rig, piece, out float _);
        Assert.Equal(["Idle", "DropVert_End"], states.Select(s => s.state));
        Assert.False(states[1].fading);
    }

    [Fact]
    public void Steps_after_a_sampled_fall_are_timed_at_the_top_speed_and_the_walk_ends_once()
    {
        var (rig, piece) = Fall(6);
        using var _ = rig;
        piece.getNewPosition(false, true);
        var mover = piece.jewelMove!;
        float? later = null;
        for (int f = 0; f < 240 && !piece.jewel.is_Stable; f++)
        {
            rig.Rig.Host.Frame(1, Dt);
            // True while the piece is still on its first step with nothing queued behind it, the
            // moment when a new cell has to extend the running walk instead of starting another.
            if (mover.Step == 0 && mover.is_move && mover.stepList.Count == 1)
            {
                // The cell below the landing cell empties mid-walk: the walk goes on into it.
                EngineObject.DestroyImmediate(rig.Spawner.JewelGrib[4, 0]!);
                // Destroying the piece does not clear this array entry, so it is emptied by hand
                // before the faller looks for a new position.
                rig.Spawner.JewelGribScript[4, 0] = null;
                piece.getNewPosition(false, true);
            }
            // Keeps the first speed seen on the added step and ignores later frames; null would
            // mean that step never ran.
            if (mover.Step == 1 && mover.is_move) later ??= mover.lastSpeed;
        }
        Assert.Equal(8, later);
        Assert.Equal(new Vector3(4, 0, 0), piece.Transform.LocalPosition);
        // getNewPosition ran twice, yet the landing is reported once and the piece is queued for
        // the rule check once.
        Assert.Equal(1, rig.Gc.Calls.Count(c => c == "CheckJewelStable"));
        Assert.Single(rig.Gc.CheckRuleList, piece);
        Assert.Empty(mover.stepList);
    }

    /// <summary>
    /// Colour 99 separates the cases: a Jewel gets its touch back with colour 3 but not with 99,
    /// while Fall and Pot get it back in spite of 99 and Qiqiu does not.
    /// </summary>
    [Theory]
    [InlineData(JewelObj.Type.Jewel, 3, true)]
    [InlineData(JewelObj.Type.Fall, 99, true)]
    [InlineData(JewelObj.Type.Pot, 99, true)]
    [InlineData(JewelObj.Type.Qiqiu, 99, false)]
    [InlineData(JewelObj.Type.Jewel, 99, false)]
    public void A_piece_gets_its_touch_back_after_a_fall_by_its_colour_and_kind(JewelObj.Type kind, int colour, bool touch)
    {
        var (rig, piece) = Fall(3);
        using var _ = rig;
        (piece.jewel.Type, piece.jewel.JewelType) = (kind, colour);
        piece.getNewPosition(false, true);
        // No frame has run yet: ordering the fall is enough to switch the collider off.
        Assert.False(piece.GetComponent<BoxCollider2D>()!.Enabled);
        Walk(rig, piece, out float _);
        Assert.True(piece.jewel.is_Stable);
        Assert.Equal(touch, piece.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.False(piece.isMove);
    }
}
