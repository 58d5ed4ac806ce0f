/*
 * Checks how ButtonAnim scales and moves a button in its idle cycle and in the bounces chosen by
 * type, and when its clocks stand still. Pulse builds a button with a known place and scale, and
 * Steps alternates an engine frame with a call to the static driver OnUpdateAll. The driver is
 * called by hand, so a button left out of that call does not animate. The tests share the static
 * Time and so run in the "game" collection.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Tests.ui;

[Collection("game")]
public class ButtonAnimTests
{
    private static ButtonAnim Pulse(int type, Vector3? scale = null)
    {
        var go = new GameObject("Button");
        go.Transform.LocalPosition = new Vector3(100, 50, 0);
        go.Transform.LocalScale = scale ?? Vector3.One;
        var anim = go.AddComponent<ButtonAnim>();
        anim.type = type;
        return anim;
    }

    /// <summary>
    /// The frame comes first because it moves the time on and lets new components start before the
    /// driver steps them.
    /// </summary>
    private static void Steps(GameHost game, int n, params ButtonAnim[] anims)
    {
        for (int i = 0; i < n; i++)
        {
            game.Frame();
            ButtonAnim.OnUpdateAll(anims);
        }
    }

    [Fact]
    public void Nothing_moves_and_no_clock_runs_while_the_game_is_paused()
    {
        using var game = new GameHost();
        var anim = Pulse(1);
        Steps(game, 5, anim);
        var (scale, pos, clocks) = (anim.Transform.LocalScale, anim.Transform.LocalPosition, (anim.time, anim.time1));
        Time.TimeScale = 0;
        // TimeScale is static, so it is put back even when a step throws; otherwise later tests
        // would run with time stopped.
        try { Steps(game, 20, anim); }
        finally { Time.TimeScale = 1; }
        Assert.Equal((scale, pos, clocks), (anim.Transform.LocalScale, anim.Transform.LocalPosition, (anim.time, anim.time1)));
    }

    [Fact]
    public void A_button_shown_during_a_frame_and_stepped_before_it_started_keeps_its_place_and_size()
    {
        using var game = new GameHost();
        var anim = Pulse(0);
        anim.GameObject.SetActive(false);
        game.Frame();
        // Shown by a handler in the middle of the update, then stepped by the driver in the same update.
        anim.GameObject.SetActive(true);
        // No frame has run since the button was shown, so the driver meets it before its start. It
        // must not write a scale or place that has not been read yet.
        ButtonAnim.OnUpdateAll([anim]);
        Assert.Equal((Vector3.One, new Vector3(100, 50, 0)), (anim.Transform.LocalScale, anim.Transform.LocalPosition));
        Steps(game, 108, anim);
        Assert.Equal(new Vector3(100, 50, 0), anim.Transform.LocalPosition);
        Assert.Equal(1, anim.Transform.LocalScale.X, 1);
    }

    [Fact]
    public void At_the_end_of_a_cycle_the_button_snaps_back_and_takes_the_first_step_of_the_next()
    {
        using var game = new GameHost();
        var anim = Pulse(0);
        Steps(game, 1, anim);
        var first = (anim.Transform.LocalScale, anim.Transform.LocalPosition);
        Steps(game, 108, anim); // the clock passes 0 at the 109th step of 1/60 s
        // The clock counts down from 1.8 s, and at 1/60 s a step 108 steps use that up. The next
        // step starts it again at 1.8.
        Assert.Equal(1.8f, anim.time, 4);
        Assert.Equal(first.LocalScale.X, anim.Transform.LocalScale.X, 5);
        Assert.Equal(first.LocalScale.Y, anim.Transform.LocalScale.Y, 5);
        Assert.Equal(first.LocalPosition, anim.Transform.LocalPosition);
        Assert.True(first.LocalScale.Y < 1 && first.LocalScale.X > 1 && first.LocalPosition.Y < 50); // squash, wider, lower
    }

    [Fact]
    public void A_growing_bounce_ends_at_85_hundredths_of_the_rest_scale_at_the_place_the_button_was_made()
    {
        using var game = new GameHost();
        var anim = Pulse(1, new Vector3(2, 2, 1));
        Steps(game, 20, anim);
        Assert.True(anim.Transform.LocalScale.X > 2, "it grows first");
        Steps(game, 40, anim);
        Assert.Equal(0, anim.type);
        Steps(game, 1, anim); // the first idle step after the bounce
        // The rest scale is 2, and 0.85 * 2 = 1.7, compared to one decimal because the idle step
        // has already changed it slightly.
        Assert.Equal(1.7f, anim.Transform.LocalScale.X, 1);
        anim.SetPos(Vector3.One, new Vector3(-40, -40, 0));
        Assert.Equal(new Vector3(-40, -40, 0), anim.Transform.LocalPosition);
        // SetPos also sets both clocks back to their starting values.
        Assert.Equal((1.8f, 0.9f), (anim.time, anim.time1));
        Assert.Equal(new Vector3(100, 50, 0), anim.pos); // a later kind-1 end still returns to the first place
    }

    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    public void Any_kind_but_0_and_1_bounces_like_kind_2_and_ends_where_the_idle_cycle_would_be(int kind)
    {
        using var game = new GameHost();
        var two = Pulse(2);
        var other = Pulse(kind);
        var idle = Pulse(0);
        // Eighty steps of 1/60 s are about 1.33 s, enough for the bounce to end and type to return
        // to 0. The scales are compared after each step, so the whole course must agree and not
        // just the end.
        for (int i = 0; i < 80; i++)
        {
            Steps(game, 1, two, other, idle);
            Assert.Equal(two.Transform.LocalScale, other.Transform.LocalScale);
        }
        Assert.Equal(0, two.type);
        // The idle button has run from the same first step, so a match shows that the bounce hands
        // over in the middle of the cycle and does not restart it.
        Assert.Equal(idle.Transform.LocalScale.X, two.Transform.LocalScale.X, 4);
        Assert.Equal(idle.Transform.LocalPosition.Y, two.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void The_driver_skips_buttons_that_are_hidden_or_switched_off()
    {
        using var game = new GameHost();
        var hidden = Pulse(0);
        var off = Pulse(0);
        game.Frame();
        hidden.GameObject.SetActive(false);
        off.Enabled = false;
        // The null entry checks that the driver passes over an empty place in its list.
        Steps(game, 10, hidden, off, null!);
        // An untouched clock still reads its starting value exactly, so no tolerance is given.
        Assert.Equal(1.8f, hidden.time);
        Assert.Equal(1.8f, off.time);
    }
}
