/*
 * Walks the booster tutorials step by step on a GuideRig and checks what they show, lock and save.
 * A hammer guide runs StartMapPropGuide, StartMapPropUseGuide and PropGuideEnd in that order,
 * while the pre-level guide has just StartMapBeginPropGuide and BeginPropGuideEnd. A running guide
 * switches off the board's controller and the Supporter and keeps its marks and arrows in markList
 * and ArrowList; its end must give everything back. Progress lives in PROPGUIDE prefs, which stand
 * at 2 after a hammer's use step and at 1 once a guide has ended.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests.play.guides;

/// <summary>The hammer guides and the pre-level booster guide, on a fixture board, called as their callers will.</summary>
[Collection("game")]
public class BoosterGuideTests
{
    /// <summary>
    /// Columns are split by tabs. A Prop row holds the bubble's x and y and a row number of
    /// Language: the first row of Prop_2 puts "拿起锤子" at (-575, 50). Hammer t reads table Prop_ with
    /// number 2 × t, and the pre-level guide reads Prop_1.
    /// </summary>
    private static readonly (string, string)[] Texts =
    [
        ("Language", "0\t拿起锤子\n1\t敲这里\n2\t选上炸弹\n"),
        ("Prop_1", "135\t320\t2\n"), ("Prop_2", "-575\t50\t0\n850\t-10\t1\n"), ("Prop_4", "-575\t50\t0\n850\t-110\t1\n"), ("Prop_6", "-575\t50\t0\n850\t-10\t1\n"),
    ];

    /// <summary>
    /// A hidden bubble reads as empty, so text left over from an earlier step cannot satisfy a
    /// check.
    /// </summary>
    private static string Bubble(PlayGuideCtrl g) => g.Duihua!.ActiveSelf ? g.Duihua.Transform.Find("Text")!.GetComponent<Text>()!.Content : "";

    [Theory]
    [InlineData(1, 4, 4, "PROPGUIDE2")]
    [InlineData(2, 4, 3, "PROPGUIDE4")]
    [InlineData(3, 4, 4, "PROPGUIDE6")]
    public void A_hammer_guide_points_at_its_slot_then_at_one_cell_and_ends_with_the_board_whole(int t, int x, int y, string key)
    {
        using var rig = new GuideRig(15, 1, Texts).Fill();
        var g = rig.Guide;
        // Starts at a value that is neither 2 nor 1, so both later writes of the guide are
        // visible.
        Prefs.SetInt(key, 3);
        g.StartMapPropGuide(t);
        Assert.Equal((true, false, false), (g.is_start, rig.Gc.Enabled, Supporter.sp!.Enabled));
        Assert.Equal(("拿起锤子", new Vector3(-575, 50, 0)), (Bubble(g), g.Duihua!.Transform.LocalPosition));
        var slot = rig.Slots[t - 1];
        // The mark and the arrow are children of the hammer's slot, so they stay with it wherever
        // it is laid out.
        Assert.Same(slot.Transform, Assert.Single(g.markList).Transform.Parent);
        var arrow = Assert.Single(g.ArrowList);
        Assert.Equal((slot.Transform, new Vector3(0, 256, 0), new Vector3(42, 42, 1)), (arrow.Transform.Parent, arrow.Transform.LocalPosition, arrow.Transform.LocalScale));
        // The slots other than t are locked, which leaves the player a single hammer to pick up.
        Assert.Equal(Enumerable.Range(1, 4).Select(i => i != t).ToArray(), rig.Locked());

        g.StartMapPropUseGuide(t);
        Assert.True(rig.Gc.Enabled);
        Assert.False(arrow.IsAlive());
        Assert.Empty(g.ArrowList);
        Assert.Equal("敲这里", Bubble(g));
        Assert.Equal([new Vector2(x, y)], rig.Marks());
        // Index i stands for column i / 9 and row i % 9. For cell (4, 3) the one open collider is
        // 4 × 9 + 3 = 39; the other 80 cells must ignore taps.
        var open = Enumerable.Range(0, 81).Where(i => rig.Rig.At(i / 9, i % 9)!.GetComponent<BoxCollider2D>()!.Enabled).ToList();
        Assert.Equal([x * 9 + y], open);
        Assert.Equal(2, Prefs.GetInt(key));

        // Read before the end, because ending the guide moves index on by one.
        int index = g.index;
        rig.Gc.is_limit = 1;
        // The end is keyed by the table number, 2 × t, not by t: hammer 3 ends with 6, as in
        // PROPGUIDE6.
        g.PropGuideEnd(2 * t);
        Assert.True(rig.Gc.Is_GuideProp);
        Assert.Equal((false, true, true, 1, 0, index + 1), (g.is_start, rig.Gc.Enabled, Supporter.sp.Enabled, Prefs.GetInt(key), rig.Gc.is_limit, g.index));
        // The guide's own locks are gone: the result is the same for each hammer, whichever slot
        // was left open during the guide.
        Assert.Equal([false, true, true, false], rig.Locked());
        Assert.All(Enumerable.Range(0, 81), i => Assert.True(rig.Rig.At(i / 9, i % 9)!.GetComponent<BoxCollider2D>()!.Enabled));
    }

    [Fact]
    public void A_hammer_guide_without_its_text_shows_no_bubble_and_goes_on()
    {
        using var rig = new GuideRig(15, 1, [.. Texts.Where(t => t.Item1 != "Prop_2")]).Fill();
        // Capture starts after the rig is built, so the errors counted below come from the guide's
        // steps.
        using var log = new LogCapture();
        rig.Guide.StartMapPropGuide(1);
        Assert.Single(log.Errors, e => e.Contains("guide text Prop_2") && e.Contains("no bubble"));
        Assert.False(rig.Guide.Duihua!.ActiveSelf);
        Assert.True(rig.Guide.AllMark!.ActiveSelf);
        Assert.Single(rig.Guide.markList);
        Assert.Single(rig.Guide.ArrowList);
        Assert.False(rig.Gc.Enabled);
        rig.Guide.StartMapPropUseGuide(1);
        // Each step reports the missing table for itself, so the second step brings the count to
        // two, and progress is still saved.
        Assert.Equal(2, log.Errors.Count(e => e.Contains("guide text Prop_2")));
        Assert.Equal(2, Prefs.GetInt("PROPGUIDE2"));
    }

    [Fact]
    public void The_pre_level_guide_holds_the_panel_exits_until_the_pair_is_picked()
    {
        using var rig = new GuideRig(9, 1, Texts).Fill();
        var g = rig.Guide;
        var panel = Ui.Canvas("Panel");
        g.PropBLBtn = Ui.Button("PropBLBtn", panel.Transform, "", Vector2.Zero, new Vector2(130, 130)).GameObject;
        var timer = new GameObject("Timer").AddComponent<Timer>();
        timer.CloseBtn = [.. Enumerable.Range(0, 2).Select(i => { var c = new GameObject("Close" + i); c.AddComponent<BoxCollider2D>(); return c; })];
        var page = Ui.Rect("Replay", panel.Transform, Vector2.Zero, new Vector2(600, 400));
        var restart = Ui.Button("Restart", page.Transform, "重玩", Vector2.Zero, new Vector2(200, 100));
        restart.GameObject.AddComponent<BoxCollider2D>();
        var count = Ui.Rect("Count", page.Transform, Vector2.Zero, new Vector2(100, 100));
        // The restart button is not handed over: the timer gets only this label, which sits in
        // Count, next to Restart under the same page. Keep that nesting when changing the layout.
        timer.restartText = Ui.Label("Text", count.Transform, "", 30, Vector2.Zero, new Vector2(100, 50));
        // Reads the flags afresh on each call: the colliders of the two close buttons, then the
        // restart button and its collider.
        bool[] Exits() => [timer.CloseBtn[0]!.GetComponent<BoxCollider2D>()!.Enabled, timer.CloseBtn[1]!.GetComponent<BoxCollider2D>()!.Enabled,
            restart.Enabled, restart.GetComponent<BoxCollider2D>()!.Enabled];

        g.StartMapBeginPropGuide();
        Assert.Equal((true, false, false), (g.is_start, rig.Gc.Enabled, Supporter.sp!.Enabled));
        Assert.Equal(("选上炸弹", true), (Bubble(g), g.AllMark!.ActiveSelf));
        Assert.Same(g.PropBLBtn.Transform, Assert.Single(g.markList).Transform.Parent);
        var arrow = Assert.Single(g.ArrowList);
        Assert.Equal((g.PropBLBtn.Transform, new Vector3(0, 256, 0), PlayGuideCtrl.PanelArrowOrder),
            (arrow.Transform.Parent, arrow.Transform.LocalPosition, arrow.GetComponent<SpriteRenderer>()!.SortingOrder));
        Assert.Equal([false, false, false, false], Exits());
        Assert.Equal((g.TopC!.Transform, g.TopC.Transform), (g.AllMark.Transform.Parent, g.Duihua!.Transform.Parent));
        // A canvas made with the popups' order stands in for the panel; a greater key means that
        // the bubble is drawn above it.
        Assert.True(g.Duihua.GetComponent<Canvas>()!.CanvasKey.CompareTo(Ui.Canvas("Canvas_pop", PlayPopups.Order).CanvasKey) > 0, "the bubble stays under the panel");

        int index = g.index;
        g.BeginPropGuideEnd();
        Assert.Equal((false, true, true, 1, index + 1), (g.is_start, rig.Gc.Enabled, Supporter.sp.Enabled, Prefs.GetInt("PROPGUIDE1"), g.index));
        Assert.Equal([true, true, true, true], Exits());
        Assert.False(arrow.IsAlive());
        Assert.Same(g.TopC.Transform, g.AllMark.Transform.Parent);
    }
}
