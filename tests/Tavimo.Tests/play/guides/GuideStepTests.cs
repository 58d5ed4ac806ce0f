/*
 * Checks the play scene's guide on a small fixture board: what a step shows and locks, how it
 * ends, and which levels have none. A typical test builds a GuideRig, scripts swaps, enables the
 * guide and runs a frame, because the step is shown or refused in that frame and not by the
 * setter. The guide's index picks the scripted swap, two cells per step, and markList holds the
 * objects the step put up. The "game" collection keeps these tests from running beside others in
 * it, since the rig writes static state such as the level and the tables.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Tests.play.guides;

/// <summary>The step driver and the step endings on a fixture board.</summary>
[Collection("game")]
public class GuideStepTests
{
    /// <summary>The filled board with (1, 1) ↔ (1, 0) made a match: a row of three of colour 3 along the bottom.</summary>
    private static GuideRig Board(int level, int scene = 1)
    {
        // The piece at (2, 0) must go in before Fill, which only fills empty cells. Fill colours
        // by (x + 2y) % 4, so (3, 0) is 3 and (1, 1) is 3 while (1, 0) is 1; with the 3 set at (2,
        // 0), swapping (1, 1) and (1, 0) gives 3 3 3 at x = 1 to 3.
        var rig = new GuideRig(level, scene);
        rig.Rig.Plain(2, 0, 3);
        return rig.Fill();
    }

    /// <summary>
    /// The marks are compared in list order, beginning with the two cells of the swap. The expected
    /// bubble comes from the rig's default tables: the first Map_1 line is 850, 290 and text 0.
    /// </summary>
    [Fact]
    public void A_step_shows_the_mask_its_marks_the_finger_and_its_tip_and_locks_the_controls()
    {
        using var rig = Board(1);
        rig.Script((1, 1, 1, 0), (5, 5, 6, 5), (7, 7, 8, 7));
        rig.Guide.Enabled = true;
        rig.Frame();
        Assert.True(rig.Guide.is_start);
        Assert.True(rig.Guide.AllMark!.ActiveSelf);
        Assert.Equal([new Vector2(1, 1), new Vector2(1, 0), new Vector2(1, 2), new Vector2(2, 1)], rig.Marks());
        var finger = rig.Guide.markList.Single(m => m.GetComponent<finger>() != null).GetComponent<finger>()!;
        Assert.Equal((1, new Vector2(1, 1), new Vector2(1, 0)), (finger.type, finger.pos1, finger.pos2));
        Assert.True(rig.Guide.Duihua!.ActiveSelf);
        Assert.Equal((new Vector3(850, 290, 0), "跟着手指"), (rig.Guide.Duihua.Transform.LocalPosition, rig.Guide.Duihua.Transform.Find("Text")!.GetComponent<Tavimo.Engine.UI.Text>()!.Content));
        Assert.Equal([true, true, true, true], rig.Locked());
    }

    [Fact]
    public void A_steps_bubble_stands_over_its_lifted_pieces_and_waits_under_a_popup_opened_during_it()
    {
        using var rig = Board(3);
        rig.Script((1, 1, 1, 0), (5, 5, 6, 5));
        rig.Guide.Enabled = true;
        rig.Frame();
        // The popup canvas is made while the step is already up, so the order has to hold through
        // the sort keys: lifted pieces below the bubble, bubble below the popup.
        var popups = Ui.Canvas("Canvas_pop", PlayPopups.Order);
        var bubble = rig.Guide.Duihua!.GetComponent<Tavimo.Engine.UI.Canvas>()!.CanvasKey;
        var lifted = rig.Guide.markList.Select(m => m.GetComponent<GuideLayer>()).OfType<GuideLayer>().ToList();
        Assert.NotEmpty(lifted);
        Assert.All(lifted, l => Assert.True(l.CanvasKey.CompareTo(bubble) < 0, $"{l.GameObject.Name} draws over the bubble"));
        Assert.True(bubble.CompareTo(popups.CanvasKey) < 0, "the bubble draws over the popups");
    }

    /// <summary>
    /// Swapping (0, 0) and (1, 0) turns the row's start from 0 1 3 3 into 1 0 3 3, and neither
    /// moved piece meets two of its colour, so the scripted step cannot be played.
    /// </summary>
    [Fact]
    public void A_scripted_swap_that_no_longer_matches_ends_the_guide_and_frees_the_board()
    {
        using var rig = Board(1);
        rig.Script((0, 0, 1, 0), (5, 5, 6, 5), (7, 7, 8, 7));
        // The limit is set before the guide starts, so the checks on is_limit and on the collider
        // at (5, 5), a cell outside the swap, cover the board after the guide has given up.
        rig.Rig.Spawner.LimitMove(new Vector2(0, 0), new Vector2(1, 0));
        using var log = new LogCapture();
        using var analytics = new AnalyticsRecorder();
        rig.Guide.Enabled = true;
        rig.Frame();
        Assert.Contains(log.Errors, e => e.Contains("level 1 guide: step 0") && e.Contains("makes no match"));
        Assert.Contains("新手引导 引导步骤=第1关引导", analytics.Events());
        Assert.Equal((true, false, false, 0), (rig.Guide.is_Done, rig.Guide.Enabled, rig.Guide.AllMark!.ActiveSelf, rig.Gc.is_limit));
        Assert.True(rig.Rig.At(5, 5)!.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.True(rig.Gc.Enabled);
    }

    /// <summary>
    /// Step 1 reads cells 2 and 3 of the list, but one scripted swap gives only cells 0 and 1. The
    /// guide logs the shortage and is done; the hammer slots stay locked and only the settings
    /// button is free.
    /// </summary>
    [Fact]
    public void A_step_whose_swap_the_list_lacks_ends_the_guide_without_the_mask()
    {
        using var rig = Board(1);
        rig.Script((1, 1, 1, 0));
        rig.Guide.index = 1;
        using var log = new LogCapture();
        rig.Guide.Enabled = true;
        rig.Frame();
        Assert.Contains(log.Errors, e => e.Contains("step 1 needs scripted swap 1") && e.Contains("2 cells"));
        Assert.Equal((true, false), (rig.Guide.is_Done, rig.Guide.AllMark!.ActiveSelf));
        Assert.Equal([true, true, true, false], rig.Locked());
    }

    /// <summary>
    /// GotoNext both clears markList and destroys what was in it, so the list is copied first to
    /// check the old objects. The guide disables itself with the index already at 1.
    /// </summary>
    [Fact]
    public void GotoNext_removes_the_step_and_waits_for_the_next_move()
    {
        using var rig = Board(1);
        rig.Script((1, 1, 1, 0), (5, 5, 6, 5), (7, 7, 8, 7));
        rig.Guide.Enabled = true;
        rig.Frame();
        var shown = rig.Guide.markList.ToList();
        rig.Guide.GotoNext();
        Assert.Equal((1, false, false, false, false), (rig.Guide.index, rig.Guide.is_start, rig.Guide.Enabled, rig.Guide.AllMark!.ActiveSelf, rig.Guide.Duihua!.ActiveSelf));
        Assert.Empty(rig.Guide.markList);
        Assert.All(shown, o => Assert.False(o.IsAlive()));
    }

    /// <summary>
    /// A guide depends on the scene as well as the level: level 2 has one in scene 1 but not in
    /// scene 2. Swaps are scripted here too, so an empty list is not what keeps the guide quiet.
    /// </summary>
    [Theory]
    [InlineData(4, 1)]
    [InlineData(2, 2)]
    public void Levels_without_a_guide_show_and_lock_nothing(int level, int scene)
    {
        using var rig = Board(level, scene);
        rig.Script((1, 1, 1, 0), (5, 5, 6, 5));
        rig.Guide.Enabled = true;
        rig.Frame(3);
        Assert.Equal((false, false, false), (rig.Guide.is_start, rig.Guide.AllMark!.ActiveSelf, rig.Guide.Duihua!.ActiveSelf));
        Assert.Empty(rig.Guide.markList);
        Assert.Equal([false, false, false, false], rig.Locked());
    }

    /// <summary>
    /// Level 1 at index 1 moves to 2 and keeps the mask and bubble, while level 2 at index 0 moves
    /// to 1 and hides both. The marks go in both cases.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true, 2)]
    [InlineData(2, 0, false, 1)]
    public void A_press_anywhere_ends_a_step_and_level_one_keeps_its_bubble_at_step_one(int level, int index, bool kept, int next)
    {
        using var rig = Board(level);
        // The waiting step is set up by hand, so no scripted swap is needed and the press alone
        // decides the outcome.
        var g = rig.Guide;
        (g.index, g.is_start, g.is_clickToNext) = (index, true, true);
        g.AllMark!.SetActive(true);
        g.Duihua!.SetActive(true);
        g.IniJewelmark(new Vector2(3, 3), 10);
        g.Enabled = true;
        rig.Rig.Rig.Host.Platform.PointerDown(new Vector2(100, 100));
        rig.Frame();
        Assert.Equal((kept, kept, next, false, false), (g.AllMark.ActiveSelf, g.Duihua.ActiveSelf, g.index, g.is_start, g.is_clickToNext));
        Assert.Empty(g.markList);
    }

    /// <summary>
    /// The marker takes the mean of its two cells, so (3, 4) and (4, 4) give (3.5, 4). A pair in
    /// one column, such as (2, 5) and (2, 6), also turns it by 90 degrees.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 4, 4, 3.5f, 4f, 0f)]
    [InlineData(2, 5, 2, 6, 2f, 5.5f, 90f)]
    public void The_tip_marker_sits_between_its_two_cells_upright_for_a_vertical_pair(int x1, int y1, int x2, int y2, float x, float y, float turn)
    {
        using var rig = new GuideRig(4);
        rig.Guide.Guidetipshow(new Vector2(x1, y1), new Vector2(x2, y2));
        var tip = Assert.Single(rig.Guide.markList).Transform;
        Assert.Same(EffectSpawner.effect!.parent!.Transform, tip.Parent);
        Assert.Equal((new Vector3(x, y, -1), new Vector3(0.88f, 0.88f, 1), turn), (tip.LocalPosition, tip.LocalScale, tip.LocalRotation));
    }
}
