/*
 * Checks the shared popup frame from opening to closing: which page a type brings up, how a loss
 * leads to its page, where closing leads, and how target strips and the background are filled.
 * Tests drive the timer on a ShellRig and read the active flags of its pages. PopUpUI and Lost set
 * the level's state, and PopUpUIClose later reads that state, with is_playon, isOver and the
 * out-of-moves page, to choose between resuming, retrying, going home and merely hiding. Closing
 * also releases the guard that a store request sets, so an open and a close belong together.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using static Tavimo.Tests.play.ShellRig;

namespace Tavimo.Tests.play;

/// <summary>The popup frame: its pages by type, the lose hand-over, the close path, the target strips and the background.</summary>
[Collection("game")]
public class PopupFrameTests
{
    [Theory]
    [InlineData(0, "settings")]
    [InlineData(1, "won")]
    [InlineData(2, "lost")]
    [InlineData(3, "store")]
    [InlineData(4, "none")]
    public void The_frame_opens_with_the_page_of_its_type(int type, string page)
    {
        using var s = new ShellRig();
        s.Targets((0, 5));
        using var log = new LogCapture();
        var t = s.Timer;
        t.PopUpUI(type, 1);
        Assert.False(DataLoader.enableclick);
        // Settings have a panel of their own, so type 0 leaves the frame hidden, though its scale
        // is still set to one.
        Assert.Equal(page == "settings" ? false : true, t.PopUpUIObj!.ActiveSelf);
        Assert.Equal(Vector3.One, t.PopUpUIObj.Transform.LocalScale);
        Assert.Equal(page == "settings", t.PauseUI!.ActiveSelf);
        Assert.Equal(page == "won", t.WinUI!.ActiveSelf);
        Assert.Equal(page == "lost", t.outofmove!.ActiveSelf);
        // The plain backing shows for every type that uses the frame except the win.
        Assert.Equal(page is "lost" or "store" or "none", t.Pause_Back!.ActiveSelf);
        Assert.Equal(page switch { "won" => WIN, "lost" => LOST, _ => PLAYING }, s.Gc.GameState);
        Assert.Equal(page == "store", t.PopClicking);
        Assert.Equal(page == "store", t.inDJStore);
    }

    /// <summary>
    /// The request for prop type 1 is dropped while the store for type 2 is open, and buyPropType
    /// stays 2. After a close the same request goes through.
    /// </summary>
    [Fact]
    public void A_second_store_request_while_the_first_is_handled_is_ignored()
    {
        using var s = new ShellRig();
        s.Timer.PopUpUI(3, 2);
        s.Timer.PopUpUI(3, 1);
        Assert.Equal(2, s.Timer.buyPropType);
        s.Timer.PopUpUIClose();
        s.Timer.PopUpUI(3, 1);
        Assert.Equal(1, s.Timer.buyPropType);
    }

    [Theory]
    [InlineData(1, "outofmove")]
    [InlineData(2, "comfirm")]
    [InlineData(5, "comfirm")]
    public void A_lost_level_freezes_and_its_page_opens_a_second_later(int type, string page)
    {
        using var s = new ShellRig();
        s.Targets((0, 40));
        // The count is lowered from 40 to 12 after the targets are laid out, so "x12" proves the
        // strip shows what is left and not the level's full goal.
        s.Gc.Target![0, 1] = 12;
        var t = s.Timer;
        t.Lost(type);
        Assert.Equal(LOST, s.Gc.GameState);
        Assert.False(s.Gc.Enabled);
        Assert.True(t.NoSelect!.ActiveSelf);
        // The freeze is immediate but the page waits 1 s: absent at 0.95 s, present at 1.05 s.
        s.Run(0.95f);
        Assert.False(t.PopUpUIObj!.ActiveSelf);
        s.Run(0.1f);
        Assert.True(t.PopUpUIObj.ActiveSelf);
        Assert.Equal(page == "outofmove", t.outofmove!.ActiveSelf);
        Assert.Equal(page == "comfirm", t.comfirm!.ActiveSelf);
        // Exactly one of the two close buttons shows: index 1 on the out-of-moves page, index 0 on
        // the confirmation.
        Assert.Equal(page == "outofmove", t.CloseBtn[1]!.ActiveSelf);
        Assert.Equal(page != "outofmove", t.CloseBtn[0]!.ActiveSelf);
        // Both show the counts still to clear, as the level's own panel does: what leaving gives up.
        var strip = page == "outofmove" ? t.outofmove : t.comfirm;
        Assert.Equal("x12", Part<Text>(strip, "TargetBack/Target/1/Count").Content);
        if (page == "comfirm") Assert.Equal("第 1 关", Part<Text>(t.comfirm, "Back/Level").Content);
        Assert.Equal(LOST, s.Gc.GameState);
    }

    /// <summary>
    /// What a close can lead to. Resumes sets PLAYING and time scale 1; Retry opens the Replay page
    /// at scale 1; Home asks for the home scene and leaves the scale alone; Hides only takes the
    /// frame away; ScaleOne puts the time scale back to 1 and keeps the state.
    /// </summary>
    public enum Closed { Resumes, Retry, Home, Hides, ScaleOne }

    [Theory]
    [InlineData(PAUSE, false, false, false, Closed.Resumes)]
    [InlineData(LOST, true, false, false, Closed.Retry)]
    [InlineData(LOST, false, false, false, Closed.Home)]
    [InlineData(LOST, true, true, false, Closed.Hides)]
    [InlineData(WIN, false, false, false, Closed.ScaleOne)]
    [InlineData(WIN, false, false, true, Closed.Home)]
    public void Closing_the_frame_decides_by_the_state(int state, bool outOfMoves, bool playOn, bool over, Closed expected)
    {
        using var s = new ShellRig();
        s.Targets((0, 5));
        var t = s.Timer;
        // Opening as a loss gives the close something to undo; the state and flags of the row are
        // then written over what the opening set.
        t.PopUpUI(2, 1);
        t.outofmove!.SetActive(outOfMoves);
        (s.Gc.GameState, t.is_playon, s.Gc.isOver) = (state, playOn, over);
        // A half is neither stopped nor normal speed, so a scale set to 1 can be told from one
        // left untouched.
        Time.TimeScale = 0.5f;
        t.PopUpUIClose();
        Assert.False(t.PopUpUIObj!.ActiveSelf);
        Assert.False(t.Pause_Back!.ActiveSelf);
        Assert.False(t.NoSelect!.ActiveSelf);
        Assert.Equal(new Vector3(1, 0, 1), t.PopUpUIObj.Transform.LocalScale);
        Assert.True(DataLoader.enableclick);
        Assert.Equal(expected == Closed.Resumes ? PLAYING : state, s.Gc.GameState);
        Assert.Equal(expected is Closed.Resumes or Closed.ScaleOne or Closed.Retry ? 1 : 0.5f, Time.TimeScale);
        Assert.Equal(expected == Closed.Retry, t.Replay!.ActiveSelf);
        Assert.Equal(expected == Closed.Home ? 2 : 0, Load_MtoP.Type);
        if (expected == Closed.Home)
        {
            // The load is recorded only after a frame. The test ends there, because the checks
            // below are about a frame closed with the scene still in place.
            s.Frame();
            Assert.Equal(["Load"], s.Loads);
            return;
        }
        // The page inside outlives the frame's close for a moment. At half speed, 0.05 s is 0.025
        // s of game time, too early to hide it; 0.25 s in all is 0.125 s, past the 0.1 s.
        s.Run(0.05f);
        Assert.Equal(outOfMoves, t.outofmove.ActiveSelf);
        // 0.1 s of game time, at half speed where the close left it.
        s.Run(0.2f);
        Assert.False(t.outofmove.ActiveSelf);
        Assert.False(t.PopUpUIBack!.ActiveSelf);
        Assert.Empty(s.Loads);
    }

    [Fact]
    public void The_strip_shows_counts_or_marks_with_a_mark_at_0_and_the_fall_item_figure_once()
    {
        using var s = new ShellRig();
        s.Targets((0, 3), (11, 0));
        var t = s.Timer;
        // Mode 1 shows counts and mode 2 marks. The call is repeated because a strip can be filled
        // more than once, and the second filling must not add another UIji figure to the icon.
        t.ShowTarget(t.outofmove, 1, null);
        t.ShowTarget(t.outofmove, 1, null);
        var strip = Part(t.outofmove, "TargetBack/Target");
        Assert.Equal([true, true, false], Enumerable.Range(1, 3).Select(i => Part(strip, i.ToString()).ActiveSelf));
        Assert.Equal(("x3", false), (Part<Text>(strip, "1/Count").Content, Part(strip, "1/State").ActiveSelf));
        Assert.False(Part(strip, "2/Count").ActiveSelf);
        Assert.Equal((true, true, false), (Part(strip, "2/State").ActiveSelf, Part(strip, "2/State/finish").ActiveSelf, Part(strip, "2/State/unfinish").ActiveSelf));
        var icon = Part(strip, "2/Icon");
        Assert.False(icon.GetComponent<Image>()!.Enabled);
        Assert.Single(icon.Transform.Children, c => c.GameObject.Name == "UIji");
        Assert.Equal((new Vector3(10, -56, 0), new Vector3(0.7f)), (Part(icon, "UIji").Transform.LocalPosition, Part(icon, "UIji").Transform.LocalScale));
        // Two slots centred, the third hidden.
        Assert.Equal(-Timer.TargetSlotWidth / 2, Part(strip, "1").RectTransform!.AnchoredPosition.X);

        t.ShowTarget(t.pause, 2, null);
        var marks = Part(t.pause, "TargetBack/Target");
        Assert.False(Part(marks, "1/Count").ActiveSelf);
        Assert.Equal((true, false), (Part(marks, "1/State/unfinish").ActiveSelf, Part(marks, "1/State/finish").ActiveSelf));
        Assert.Equal((false, true), (Part(marks, "2/State/unfinish").ActiveSelf, Part(marks, "2/State/finish").ActiveSelf));
    }

    [Fact]
    public void A_grid_shorter_than_the_target_list_shows_the_rows_it_holds()
    {
        using var s = new ShellRig();
        s.Targets((0, 3), (1, 4), (2, 5));
        // After the leading 3 the array holds a single pair, type 0 with count 3, where three
        // targets would take three pairs. Only the first slot can be filled, and the other two
        // stay hidden.
        s.Gc.GameInfo = [3, 0, 3];
        s.Timer.IsRestart();
        var strip = Part(s.Timer.Replay, "TargetBack/Target");
        Assert.Equal([true, false, false], Enumerable.Range(1, 3).Select(i => Part(strip, i.ToString()).ActiveSelf));
        Assert.Equal("x3", Part<Text>(strip, "1/Count").Content);
    }

    /// <summary>
    /// Unlocked level 1 is read from row 0, whose gold the test sets. Level 9 lies beyond the 3
    /// rows, so it gets the ordinary background whatever the gold.
    /// </summary>
    [Theory]
    [InlineData(1, 25, true)]
    [InlineData(1, 0, false)]
    [InlineData(9, 25, false)]
    public void A_level_whose_unlocked_row_pays_gold_gets_the_hard_background_and_a_missing_row_is_ordinary(int unlocked, int gold, bool hard)
    {
        using var s = new ShellRig(rows: 3);
        DataLoader.MyData[0].Glod = gold;
        DataLoader.player!.Unlocklevel = unlocked;
        using var log = new LogCapture();
        s.Timer.ShowPopUpUIBack();
        // The second call shows that a missing row is logged once and not on every opening.
        s.Timer.ShowPopUpUIBack();
        Assert.Equal((!hard, hard), (s.Timer.G01!.ActiveSelf, s.Timer.G02!.ActiveSelf));
        Assert.Equal(unlocked > 3 ? 1 : 0, log.Lines.Count(l => l.Contains("no row in the level table")));
    }

    [Fact]
    public void The_win_page_sets_the_state_shows_the_level_end_and_uses_up_the_interstitial()
    {
        using var s = new ShellRig();
        (s.Timer.isAds, s.Timer.isreq) = (true, true);
        s.Timer.Win();
        Assert.Equal(WIN, s.Gc.GameState);
        Assert.True(s.Timer.WinUI!.ActiveSelf);
        Assert.False(s.Timer.Pause_Back!.ActiveSelf);
        Assert.Equal((false, false), (s.Timer.isAds, s.Timer.isreq));
    }
}
