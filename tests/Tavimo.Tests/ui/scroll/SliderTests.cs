/*
 * Checks a four-page horizontal slider, the tall panel on its second page and a separate slider
 * component that decides on a drag direction. The page choice is tested as a pure function first,
 * then through simulated drags on the nested Slider, which wires a scroll view, its scrollbar and
 * the panel to the control. The vertical glide is started directly as a routine, with its two
 * samples set by hand. Timing matters throughout, as the rig advances about a sixtieth of a second
 * a frame.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests.ui;

[Collection("game")]
public class SliderTests
{
    /// <summary>
    /// The pages sit at 0, 0.3334, 0.6667 and 1; v is the bar value at release and d its latest
    /// change. At 0.10 a change of 0.02 goes on to page 2, while 0.019 is too small and the nearer
    /// page 1 wins. At 0.30 a change of −0.02 returns to page 1 although page 2 is nearer.
    /// </summary>
    [Theory]
    [InlineData(0.10f, 0.02f, 0.3334f, 2)]
    [InlineData(0.10f, 0.019f, 0f, 1)]
    [InlineData(0.20f, 0f, 0.3334f, 2)]    // released past the half page with no recent movement
    [InlineData(0.30f, -0.02f, 0f, 1)]
    [InlineData(0.45f, 0.02f, 0.6667f, 3)]
    [InlineData(0.45f, -0.3f, 0.3334f, 2)]
    [InlineData(0.60f, -0.02f, 0.3334f, 2)]
    [InlineData(0.60f, 0.01f, 0.6667f, 3)]
    [InlineData(0.80f, 0.02f, 1f, 4)]
    [InlineData(0.90f, -0.02f, 0.6667f, 3)]
    [InlineData(0.90f, 0f, 1f, 4)]
    public void A_release_picks_the_farther_page_of_its_half_after_a_change_of_two_hundredths_towards_it(float v, float d, float value, int page)
    {
        Assert.Equal((value, page), SliderControl.ReleaseTarget(v, d));
    }

    /// <summary>A four-page slider, 400 wide, on its scroll view, with the tall <c>Arcade</c> on page 2.</summary>
    private sealed class Slider : IDisposable
    {
        public readonly WidgetRig Rig = new();
        public readonly SliderControl Control;
        public readonly Scrollbar Bar;
        public readonly GameObject Arcade;

        public Slider(float start)
        {
            // The content is 1600 wide in a 400 view, so the bar's 0 to 1 covers 1200 units and
            // one page is a third of it.
            var scroll = Rig.ScrollView(Vector2.Zero, new Vector2(400, 300), new Vector2(1600, 300), horizontal: true, vertical: false);
            (scroll.MovementType, scroll.Inertia) = (MovementType.Clamped, false);
            Bar = GameObject.CreateUI("Bar", Rig.Root).AddComponent<Scrollbar>();
            scroll.HorizontalScrollbar = Bar;
            // Page 2 spans 400 to 800 of the content, which puts its centre, and the panel's, at
            // 600.
            Arcade = Ui.Rect("Arcade", scroll.Content!, new Vector2(600, -150), new Vector2(400, 1200)).GameObject;
            Control = scroll.GameObject.AddComponent<SliderControl>();
            (Control.m_Scrollbar, Control.Arcade) = (Bar, Arcade);
            Control.m_Scrollbar_select = GameObject.CreateUI("Select", Rig.Root).AddComponent<Scrollbar>();
            Rig.Frame();
            // The bar is linked to the scroll view, so setting its value moves the content; a
            // frame before and a frame after let the components take up their state.
            Bar.Value = start;
            Rig.Frame();
        }

        public float ArcadeY => Arcade.Transform.LocalPosition.Y;

        public void Dispose() => Rig.Dispose();
    }

    [Fact]
    public void A_quick_flick_from_page_1_reaches_page_2_and_a_slow_one_glides_back()
    {
        using var quick = new Slider(start: 0);
        // The drag covers 100 of 1200 units, a bar value of about 0.083. That is short of the
        // halfway point near 0.167, so it is the speed that carries the slider to page 2.
        quick.Rig.Drag(new Vector2(150, 0), new Vector2(50, 0), steps: 4); // a quarter page in 0.07 s
        quick.Rig.Frame(60);
        Assert.Equal(2, quick.Control.UI_Now);
        Assert.Equal(0.3334f, quick.Bar.Value, 4);
        Assert.Equal(quick.Bar.Value, quick.Control.m_Scrollbar_select!.Value);

        using var slow = new Slider(start: 0);
        // Here 30 units make 0.025 in total, spread so thinly over the frames that the recent
        // change stays under 0.02.
        slow.Rig.Drag(new Vector2(150, 0), new Vector2(120, 0), steps: 30); // a twelfth of a page in half a second
        slow.Rig.Frame(60);
        Assert.Equal(1, slow.Control.UI_Now);
        Assert.Equal(0f, slow.Bar.Value, 4);
    }

    [Fact]
    public void On_page_2_a_vertical_drag_moves_the_tall_panel_and_holds_it_at_960_going_up()
    {
        using var slider = new Slider(start: 0.3334f);
        slider.Arcade.Transform.LocalPosition = slider.Arcade.Transform.LocalPosition with { Y = 700 };
        float bar = slider.Bar.Value;
        // The pointer rises by 140, taking the panel from 700 to 840; the button stays down for
        // the checks that follow.
        slider.Rig.Drag(new Vector2(0, -100), new Vector2(0, 40), steps: 4, release: false);
        Assert.Equal(840, slider.ArcadeY, 1);
        Assert.False(slider.Control.GetComponent<ScrollRect>()!.Enabled); // the pages stay put
        // Another 400 up would take the panel to 1240, so this shows the hold at 960.
        for (int i = 1; i <= 4; i++) slider.Rig.MoveTo(new Vector2(0, 40 + 100 * i));
        Assert.Equal(960, slider.ArcadeY);
        slider.Rig.Frame(10); // held still past a sample: no inertia on release
        slider.Rig.Up();
        slider.Rig.Frame(30);
        Assert.Equal((960f, bar), (slider.ArcadeY, slider.Bar.Value));
        Assert.True(slider.Control.GetComponent<ScrollRect>()!.Enabled);
    }

    [Theory]
    [InlineData(0f, 100f, 22f)]   // 10, 7, 4 and 1 units on four frames
    [InlineData(0f, -100f, -22f)]
    [InlineData(0f, 0f, 0f)]      // no movement since the last sample
    [InlineData(955f, 100f, 960f)] // a rise may pass 960 once; then it holds there
    public void After_a_vertical_release_the_panel_glides_on_at_a_tenth_of_the_last_sample_step_losing_3_a_frame(float startY, float diff, float endY)
    {
        using var slider = new Slider(start: 0.3334f);
        var t = slider.Arcade.Transform;
        t.LocalPosition = t.LocalPosition with { Y = startY };
        (slider.Control.firststep_v, slider.Control.secondstep_v) = (200, 200 + diff);
        var glide = slider.Control.StartRoutine(slider.Control.InertialMotion(slider.Arcade));
        // Four frames use up the steps 10 + 7 + 4 + 1 = 22; by the fifth the routine has stopped
        // moving and is in its closing wait.
        slider.Rig.Frame(5);
        Assert.Equal(endY, slider.ArcadeY, 3);
        Assert.True(glide.IsRunning); // it waits 0.1 s before it ends
        // Six frames are a tenth of a second, enough for the wait to run out.
        slider.Rig.Frame(6);
        Assert.False(glide.IsRunning);
    }

    [Fact]
    public void A_side_slider_decides_after_two_hundredths_for_every_instance_and_switches_its_image()
    {
        using var rig = new WidgetRig();
        var scroll = rig.ScrollView(Vector2.Zero, new Vector2(300, 300), new Vector2(300, 900), horizontal: false, vertical: true);
        var mine = scroll.GameObject.AddComponent<Slider_Sigle>();
        var other = GameObject.CreateUI("Other", rig.Root).AddComponent<Slider_Sigle>();
        rig.Frame();
        Assert.False(scroll.Enabled); // off from the start
        rig.Down(new Vector2(0, 0));
        rig.MoveTo(new Vector2(30, 5)); // the drag begins; one frame is not yet 0.02 s
        Assert.Equal(0, Slider_Sigle.direction);
        // Two frames make about 0.033 s, past the 0.02 s limit, and the mostly horizontal movement
        // gives direction 1.
        rig.MoveTo(new Vector2(60, 10));
        Assert.Equal(1, Slider_Sigle.direction);
        Assert.Equal(0.02f, other.time); // the other one never counted, yet shares the decision
        rig.MoveTo(new Vector2(90, 15));
        Assert.False(scroll.GetComponent<Image>()!.RaycastTarget);
        rig.Up();
        // The release must reset the direction, because it is static and would otherwise carry
        // over into the next drag.
        Assert.Equal((0, 0.02f), (Slider_Sigle.direction, mine.time));
    }
}
