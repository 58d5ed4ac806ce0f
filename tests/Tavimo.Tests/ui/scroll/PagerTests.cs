/*
 * Tests the page scroller: pointer events from InputControl, the paging and list scrolling of
 * ScrollControl, and the tab layout of TabBar. The nested Pager builds a full scene in which
 * swipes reach the control through the input component, while tab presses call it directly. Tests
 * let it settle first, then act, then settle again before comparing bar values. Pages count from
 * 1, and their rest values on the main bar are 0.027, 0.345, 0.653 and 0.96.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests.ui;

[Collection("game")]
public class PagerTests
{
    /// <summary>A four-page pager on bare bars, with a vertical list on page 2 and, when asked, the map controller.</summary>
    private sealed class Pager : IDisposable
    {
        public readonly WidgetRig Rig = new();
        public readonly InputControl Input;
        public readonly ScrollControl Control;
        public readonly Scrollbar H, Select, V;
        public CameraMovement? Map;

        /// <summary>
        /// The start value decides the opening page, for example 0 for page 1 and 1/3 for page 2.
        /// Map and input exist before the control, and the bar has its value before the control's
        /// first frame.
        /// </summary>
        public Pager(int pages = 4, float start = 0, bool map = false)
        {
            if (map) Map = new GameObject("Map").AddComponent<CameraMovement>();
            Input = new GameObject("Input").AddComponent<InputControl>();
            H = Bar("H");
            H.Value = start;
            Select = Bar("Select");
            V = Bar("V");
            var selector = GameObject.CreateUI("selector", Rig.Root);
            for (int k = 0; k < 4; k++) GameObject.CreateUI("mark" + k, selector.Transform);
            Control = Ui.AddConfigured<ScrollControl>(new GameObject("Pager"), c =>
            {
                (c.m_HScrollBar, c.m_Scrollbar_select, c.selector) = (H, Select, selector);
                (c.m_VScrollBars, c.m_VScrollIndexs) = ([V], [2]);
                (c.m_Num, c.m_NextLimit, c.m_Sensitive) = (pages, 0.2f, 3);
                // Four tabs and places are made whatever the page count, so the one-page test
                // differs only in m_Num.
                for (int k = 0; k < 4; k++)
                {
                    c.Button.Add(GameObject.CreateUI("tab" + k, Rig.Root));
                    c.target.Add(GameObject.CreateUI("place" + k, Rig.Root));
                }
            });
        }

        private Scrollbar Bar(string name) => GameObject.CreateUI(name, Rig.Root).AddComponent<Scrollbar>();

        /// <summary>
        /// 90 frames are 1.5 s, enough for a glide to reach its end in these tests.
        /// </summary>
        public void Settle() => Rig.Frame(90);

        public void Dispose() => Rig.Dispose();
    }

    /// <summary>
    /// The limit applies to one frame and not to the whole way: the first row moves 3 pixels in
    /// total and is still a click, sent after the up. In the second row the 3 pixel step only
    /// switches to dragging, so just the two later steps are reported and no click follows.
    /// </summary>
    [Theory]
    [InlineData("1 1 1", "down up click")]     // never more than a pixel a frame: a click, no drag
    [InlineData("3 2 2", "down drag:2 drag:2 up")] // the first longer step ends the click and sends nothing
    public void A_press_stays_a_click_until_the_pointer_moves_more_than_a_pixel_in_one_frame(string steps, string events)
    {
        using var rig = new WidgetRig();
        var input = new GameObject("Input").AddComponent<InputControl>();
        var got = new List<string>();
        input.EVENT_MOUSE_DOWN += _ => got.Add("down");
        input.EVENT_MOUSE_UP += _ => got.Add("up");
        input.EVENT_MOUSE_CLICK += _ => got.Add("click");
        input.EVENT_MOUSE_DRAG += d => got.Add($"drag:{d.X}");
        var at = new Vector2(100, 100);
        rig.Down(at);
        foreach (var step in steps.Split(' ')) rig.MoveTo(at += new Vector2(float.Parse(step), 0));
        rig.Up();
        Assert.Equal(events, string.Join(" ", got));
    }

    [Fact]
    public void A_swipe_across_several_pages_moves_one_page_and_glides_to_its_rest_value()
    {
        using var pager = new Pager();
        pager.Settle();
        Assert.Equal((0.027f, 1), (pager.H.Value, pager.Control.mCurrentIndex));
        pager.Rig.Drag(new Vector2(800, 0), new Vector2(-900, 0), steps: 8);
        // Shows that the bar really went past several pages. By the rate of the short swipe below,
        // 80 units for 0.04, these 1700 units are worth about 0.85, yet the control may settle
        // only one page on.
        Assert.True(pager.H.Value > 0.8f, $"the swipe moved the bar to {pager.H.Value}");
        pager.Settle();
        Assert.Equal((0.345f, 2, 2), (pager.H.Value, pager.Control.mCurrentIndex, pager.Control.mTargetIndex));
    }

    [Fact]
    public void A_short_swipe_glides_back_to_its_page()
    {
        using var pager = new Pager(start: 0.345f);
        pager.Settle();
        pager.Rig.Drag(new Vector2(0, 0), new Vector2(-80, 0), steps: 4); // 0.04 of the bar: below a fifth of a page
        pager.Settle();
        Assert.Equal((0.345f, 2), (pager.H.Value, pager.Control.mCurrentIndex));
    }

    /// <summary>
    /// The main bar rests at its own uneven values while the indicator bar uses even thirds. Both
    /// are compared exactly, so a glide has to end on the value itself.
    /// </summary>
    [Theory]
    [InlineData(1, 0.027f, 0f)]
    [InlineData(2, 0.345f, 0.3334f)]
    [InlineData(3, 0.653f, 0.6667f)]
    [InlineData(4, 0.96f, 1f)]
    public void A_tab_glides_to_its_page_rest_value_and_publishes_the_page_to_the_map(int page, float rest, float indicator)
    {
        // Page 1 starts from the far end and the others from the beginning, so there is a real
        // distance to glide in each case.
        using var pager = new Pager(start: page == 1 ? 1 : 0, map: true);
        pager.Settle();
        pager.Control.OnButtonClick(page);
        pager.Rig.Frame();
        // Checked after a single frame: the map learns the page when the glide begins, not when it
        // has ended.
        Assert.Equal(page, pager.Map!.Which_UI);
        pager.Settle();
        Assert.Equal((rest, indicator, page), (pager.H.Value, pager.Select.Value, pager.Control.mCurrentIndex));
        Assert.False(pager.Control.mCanMove);
    }

    /// <summary>
    /// The hidden middle tab keeps its starting x, 2 for page 2 and 3 for page 3. Next to an end
    /// page the neighbour is shifted from its place: 100 + 70 = 170 for page 1 and 200 + 30 = 230
    /// for page 4. The marker positions lie 228 apart around zero.
    /// </summary>
    [Theory]
    [InlineData(1, "off on on on", 170f, 300f, 0, -342f)]
    [InlineData(2, "on off on on", 2f, 300f, 1, -114f)]
    [InlineData(3, "on on off on", 100f, 3f, 2, 114f)]
    [InlineData(4, "on on on off", 100f, 230f, 3, 342f)]
    public void The_tab_of_the_page_is_hidden_and_the_marker_takes_its_place(int page, string shown, float tab1, float tab2, int mark, float markX)
    {
        using var rig = new WidgetRig();
        GameObject At(string name, float x)
        {
            var go = GameObject.CreateUI(name, rig.Root);
            go.Transform.LocalPosition = new Vector3(x, 7, 0);
            return go;
        }
        // Starting x values of 1 to 4 differ from the places, so a tab that was moved can be told
        // from one left alone. The shared height of 7 shows that only x is set.
        var buttons = new List<GameObject?> { At("b0", 1), At("b1", 2), At("b2", 3), At("b3", 4) };
        var target = new List<GameObject?> { At("t0", 0), At("t1", 100), At("t2", 200), At("t3", 300) };
        var selector = At("selector", 0);
        for (int k = 0; k < 4; k++) GameObject.CreateUI("mark" + k, selector.Transform);

        TabBar.Arrange(page, buttons, target, selector);

        Assert.Equal(shown, string.Join(" ", buttons.Select(b => b!.ActiveSelf ? "on" : "off")));
        Assert.Equal((tab1, tab2), (buttons[1]!.Transform.LocalPosition.X, buttons[2]!.Transform.LocalPosition.X));
        Assert.Equal(7, buttons[1]!.Transform.LocalPosition.Y);
        // Single throws unless exactly one mark is on, so this also proves that the other three
        // are off.
        Assert.Equal(mark, Enumerable.Range(0, 4).Single(k => selector.Transform.GetChild(k).GameObject.ActiveSelf));
        Assert.Equal(new Vector3(markX, 7, 0), selector.Transform.LocalPosition);
    }

    [Fact]
    public void A_tab_during_a_glide_is_ignored_and_an_unknown_tab_is_logged()
    {
        using var pager = new Pager();
        pager.Settle();
        pager.Control.OnButtonClick(2);
        // Three frames in, the glide to page 2 is still running, so the next tab press falls into
        // it.
        pager.Rig.Frame(3);
        pager.Control.OnButtonClick(4);
        pager.Settle();
        Assert.Equal((0.345f, 2), (pager.H.Value, pager.Control.mCurrentIndex));

        using var log = new LogCapture();
        pager.Control.OnButtonClick(5);
        pager.Settle();
        Assert.Contains("!!!!!", log.Errors);
        Assert.Equal(0.345f, pager.H.Value);
    }

    [Theory]
    [InlineData(1f / 60)]
    [InlineData(1f / 30)]
    public void A_vertical_fling_loses_a_thousandth_of_the_bar_per_frame_at_any_frame_rate(float dt)
    {
        using var pager = new Pager(start: 1f / 3);
        pager.Settle();
        (pager.Control.mIsScollV, pager.Control.mVScrollBar, pager.Control.mMoveSpeed, pager.Control.mCanMove) = (true, pager.V, 0.0035f, true);
        var values = new List<float> { pager.V.Value };
        for (int i = 0; i < 5; i++)
        {
            pager.Rig.Game.Frame(1, dt);
            values.Add(pager.V.Value);
        }
        // Rounding to four places removes the float error of the differences and still tells the
        // steps apart.
        var steps = values.Zip(values.Skip(1), (a, b) => MathF.Round(b - a, 4));
        Assert.Equal([0.0035f, 0.0025f, 0.0015f, 0.0005f, 0f], steps);
        Assert.False(pager.Control.mCanMove);
    }

    [Fact]
    public void A_vertical_drag_on_a_page_with_a_list_scrolls_the_list_and_stops_at_release_without_movement()
    {
        using var pager = new Pager(start: 1f / 3);
        pager.Settle();
        float h = pager.H.Value;
        // The way is mainly vertical, so the 10 units sideways must not move the page bar. A
        // quarter of the screen times the handle size of 0.2 gives the expected 0.05.
        pager.Rig.Drag(new Vector2(0, 0), new Vector2(10, -270), steps: 5); // down a quarter screen: a fifth of the handle's 0.2
        Assert.Equal(0.05f, pager.V.Value, 3);
        // Five more frames without a change show that no fling follows a release that had no
        // movement.
        pager.Rig.Frame(5);
        Assert.Equal(0.05f, pager.V.Value, 3);
        Assert.Equal(h, pager.H.Value);
    }

    [Fact]
    public void A_pager_of_one_page_logs_and_stays_idle()
    {
        // Created before the pager, so it also catches an error logged while the pager is being
        // set up.
        using var log = new LogCapture();
        using var pager = new Pager(pages: 1, start: 0.5f);
        pager.Settle();
        pager.Control.OnButtonClick(3);
        pager.Rig.Drag(new Vector2(300, 0), new Vector2(-300, 0));
        pager.Settle();
        Assert.Contains(log.Errors, e => e.Contains("at least two"));
        Assert.Equal((0.5f, 0f), (pager.H.Value, pager.Select.Value));
    }

    [Fact]
    public void A_destroyed_pager_no_longer_hears_the_pointer()
    {
        using var pager = new Pager();
        pager.Settle();
        EngineObject.Destroy(pager.Control.GameObject);
        // Lets the destruction take effect before the swipe. The input and the bar are separate
        // objects and live on, so a handler still attached would move the bar away from 0.027.
        pager.Rig.Frame();
        pager.Rig.Drag(new Vector2(800, 0), new Vector2(-900, 0));
        Assert.Equal(0.027f, pager.H.Value);
    }
}
