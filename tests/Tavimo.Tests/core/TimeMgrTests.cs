/*
 * Checks the timer list that drives all waits: when a wait fires, what happens when handlers add
 * timers or throw, and how removals are applied. TimeMgr is static, so each test makes a GameHost
 * first and disposes it at the end. Most tests call GoUpdate with a chosen step; the time scale
 * test runs whole frames instead.
 */
using Tavimo.Engine;

namespace Tavimo.Tests.core;

[Collection("game")]
public class TimeMgrTests
{
    /// <summary>
    /// A step of 0.125 is exact in binary, so the sums carry no rounding: for 0.4 the third pass
    /// reaches 0.375 and the fourth 0.5. Zero and negative delays still wait for the first pass.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.125f, 5)]   // the sum reaches 0.5 exactly after four passes: not above it
    [InlineData(0.4f, 0.125f, 4)]
    [InlineData(0f, 0.125f, 1)]
    [InlineData(-1f, 0.125f, 1)]
    public void Wait_fires_on_the_first_pass_whose_sum_exceeds_the_delay(float delay, float dt, int pass)
    {
        using var g = new GameHost();
        int firedAt = -1, passes = 0;
        TimeMgr.Wait(delay, () => firedAt = passes);
        // Passes count from 1, so a wait that fired inside Wait itself would show up as 0.
        for (passes = 1; passes <= 8 && firedAt < 0; passes++) TimeMgr.GoUpdate(dt);
        Assert.Equal(pass, firedAt);
        Assert.Empty(TimeMgr.Timers);
    }

    [Fact]
    public void Zero_wait_made_in_a_handler_fires_in_the_same_pass_after_earlier_timers()
    {
        using var g = new GameHost();
        var order = new List<string>();
        // The new wait joins the end of the list while the pass is running, and the pass goes on
        // until it reaches it, hence after b.
        TimeMgr.Wait(0, () => { order.Add("a"); TimeMgr.Wait(0, () => order.Add("a2")); });
        TimeMgr.Wait(0, () => order.Add("b"));
        TimeMgr.GoUpdate(0.01f);
        Assert.Equal(["a", "b", "a2"], order);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_pass_goes_on()
    {
        using var g = new GameHost();
        var errors = new List<string>();
        int me = Environment.CurrentManagedThreadId; // other tests log on their own threads
        LogMessageHandler h = (c, _, t) => { if (t == LogType.Exception && Environment.CurrentManagedThreadId == me) errors.Add(c); };
        Log.MessageReceived += h;
        try
        {
            bool second = false;
            TimeMgr.Wait(0, () => throw new InvalidOperationException("boom"));
            TimeMgr.Wait(0, () => second = true);
            TimeMgr.GoUpdate(0.01f);
            Assert.True(second);
            Assert.Single(errors);
            // The timer that threw is removed too, so its handler does not run again in the next
            // pass.
            Assert.Empty(TimeMgr.Timers);
        }
        finally { Log.MessageReceived -= h; }
    }

    [Fact]
    public void Time_scale_zero_fires_nothing_and_a_scene_change_drops_waits()
    {
        using var g = new GameHost();
        int fired = 0;
        TimeMgr.Wait(0, () => fired++);
        // Even a wait of zero is held while time stands still; it is kept, not lost, and fires
        // once the scale is back.
        Time.TimeScale = 0;
        g.Frame(10);
        Assert.Equal(0, fired);
        Time.TimeScale = 1;
        g.Frame();
        Assert.Equal(1, fired);
        TimeMgr.Wait(0.5f, () => fired++);
        SceneManager.LoadScene("Test");
        g.Frame(60);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void A_timer_queued_for_removal_twice_is_removed_once()
    {
        using var g = new GameHost();
        // The constructor puts the timer on the list by itself, without a call to AddTimer.
        var keep = new ArtFunCtionTimer(10);
        var t = new ArtFunCtionTimer(10);
        TimeMgr.RemoveTimer(t);
        // Removal is only queued here and applied in GoUpdate. The second request finds nothing
        // left and must not take out another timer.
        TimeMgr.RemoveTimer(t);
        TimeMgr.GoUpdate(0.1f);
        Assert.Equal([keep], TimeMgr.Timers);
    }

    [Fact]
    public void Queued_removals_take_out_the_first_listed_copy_of_each_timer_and_keep_the_order()
    {
        using var g = new GameHost();
        var (a, b, c, d) = (new ArtFunCtionTimer(10), new ArtFunCtionTimer(10), new ArtFunCtionTimer(10), new ArtFunCtionTimer(10));
        TimeMgr.AddTimer(a);
        TimeMgr.AddTimer(b);
        // Listed a b c d a b; a goes once, b twice, d once.
        foreach (var t in new[] { b, a, d, b }) TimeMgr.RemoveTimer(t);
        TimeMgr.GoUpdate(0.1f);
        // The first a goes and its later copy stays, so c comes before a; taking out the last copy
        // would give a, c.
        Assert.Equal([c, a], TimeMgr.Timers);
    }
}
