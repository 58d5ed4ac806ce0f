/*
 * Checks the immediate-mode GUI, where a behaviour asks for its controls again in each OnGUI pass.
 * A small panel counts its passes and presses while the tests run frames, move the pointer and
 * look at both the control list and the UI objects that show it.
 */
using System.Numerics;
using Tavimo.Engine.UI;

namespace Tavimo.Engine.Tests.UI;

[Collection("engine")]
public class GuiTests
{
    private sealed class Panel : Behaviour
    {
        public int Passes, Presses;
        public string Label = "Go";

        protected internal override void OnGUI()
        {
            Passes++;
            if (Gui.Button(new Rect(10, 10, 200, 30), Label)) Presses++;
        }
    }

    /// <summary>
    /// The button spans x from 10 to 210 and y from 10 to 40, so (209, 39) is just inside, 45 is
    /// below it and 215 is to its right.
    /// </summary>
    [Theory]
    [InlineData(15, 15, 1)]
    [InlineData(209, 39, 1)]
    [InlineData(15, 45, 0)]
    [InlineData(215, 15, 0)]
    public void A_button_is_pressed_in_the_frame_the_pointer_goes_down_inside_its_rectangle_counted_from_the_top_left(float x, float yFromTop, int presses)
    {
        using var e = new HeadlessEngine(width: 640, height: 480);
        var panel = new GameObject("Panel").AddComponent<Panel>();
        e.Frame();
        // The platform counts y from the bottom: 15 from the top of a 480 pixel screen is 465.
        e.Platform.PointerDown(new Vector2(x, 480 - yFromTop));
        e.Frame(3);
        // One frame before the press and three after it make four passes, yet a pointer held down
        // counts as one press.
        Assert.Equal((4, presses), (panel.Passes, panel.Presses));
    }

    [Fact]
    public void The_controls_of_a_pass_are_listed_and_shown_over_the_scene_until_no_pass_asks_for_them()
    {
        using var e = new HeadlessEngine(width: 640, height: 480);
        var panel = new GameObject("Panel").AddComponent<Panel>();
        e.Frame();
        Assert.Equal([new Gui.Control(new Rect(10, 10, 200, 30), "Go")], Gui.Controls);
        var shown = GameObject.Find("GUI")!.Transform.GetChild(0);
        Assert.True(shown.GameObject.ActiveSelf);
        // The y is negated because UI positions grow upwards while GUI rectangles grow downwards.
        Assert.Equal((new Vector2(10, -10), new Vector2(200, 30)), (shown.GameObject.RectTransform!.AnchoredPosition, shown.GameObject.RectTransform.SizeDelta));
        Assert.Equal("Go", shown.GetChild(0).GameObject.GetComponent<Text>()!.Content);

        panel.Label = "Again";
        e.Frame();
        Assert.Equal("Again", Assert.Single(Gui.Controls).Label);
        // A disabled panel gets no further pass, so its count stays at 2, the list empties and the
        // object shown is switched off but not destroyed.
        panel.Enabled = false;
        e.Frame();
        Assert.Empty(Gui.Controls);
        Assert.False(shown.GameObject.ActiveSelf);
        Assert.Equal(2, panel.Passes);
    }
}
