/*
 * Tests the countdown labels, the TimingCounter and three loading marks. The label tests build a
 * Clocked scene whose clock moves only through Advance, so a test first changes the time and then
 * runs a frame to let the label notice it. The counter tests go through Firings, which turns
 * callbacks into frame numbers that can be compared with waits in seconds at 60 frames a second.
 * The countdowns also act on the map controller when they end, which is why Clocked creates one
 * together with its chance label.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests.ui;

[Collection("game")]
public class CountdownTests
{
    /// <summary>
    /// A fixed moment keeps the expected texts and end times independent of the machine's clock.
    /// </summary>
    private static readonly DateTime Start = new(2024, 5, 1, 12, 0, 0);

    /// <summary>A rig on a stopped clock with the map controller and its chance label.</summary>
    private sealed class Clocked : IDisposable
    {
        public readonly ManualClock Clock = new(Start);
        public readonly WidgetRig Rig;
        public readonly CameraMovement Map;

        /// <summary>
        /// The rig comes first because the chance label needs its root. The clock is a field
        /// initialiser and so already exists when the rig takes it.
        /// </summary>
        public Clocked()
        {
            Rig = new WidgetRig(Clock);
            Map = new GameObject("Map").AddComponent<CameraMovement>();
            Map.chance = Ui.Label("Chance", Rig.Root, "0", 30, Vector2.Zero, new Vector2(60, 40));
        }

        /// <summary>
        /// The countdown sits on the same object as its text, which is what lets Text read the
        /// result from the component alone.
        /// </summary>
        public T Label<T>(Action<T> setup) where T : Component, new()
        {
            var label = Ui.Label("Count", Rig.Root, "", 30, Vector2.Zero, new Vector2(600, 40));
            return Ui.AddConfigured(label.GameObject, setup);
        }

        public static string Text(Component c) => c.GetComponent<Text>()!.Content;

        public void Dispose() => Rig.Dispose();
    }

    /// <summary>
    /// The first value picks the component: 0 is ShouCiaTimeCout, 1 to 3 are types of
    /// ZhuTiWuCountDown. In the second row 5 days and 3 hours become 5 × 24 + 3 = 123 hours. Type 3
    /// has two forms: a count of days with 2 days left, and a clock text ending in a colon with
    /// under a day left.
    /// </summary>
    public static TheoryData<int, TimeSpan, string> Texts => new()
    {
        { 0, new TimeSpan(1, 2, 3, 4), "26:03:04 后领取" },
        { 0, new TimeSpan(5, 3, 0, 9), "123:00:09 后领取" }, // more hours than two digits hold
        { 1, new TimeSpan(3, 4, 5, 0), "03天04时05分" },
        { 2, new TimeSpan(1, 2, 7, 30), "恢复时间   02小时07分钟后" }, // days are not shown
        { 3, new TimeSpan(2, 0, 0, 0), "2 天" },
        { 3, new TimeSpan(0, 1, 2, 3), "01:02:03:" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void A_countdown_shows_the_time_left_in_its_style(int type, TimeSpan left, string text)
    {
        using var c = new Clocked();
        var end = Start + left + TimeSpan.FromMilliseconds(500); // half a second into the shown second
        Component label = type == 0
            ? c.Label<ShouCiaTimeCout>(l => (l.endTime, l.isCanTimeCout) = (end, true))
            : c.Label<ZhuTiWuCountDown>(l => (l.endTime, l.type) = (end, type));
        c.Rig.Frame();
        Assert.Equal(text, Clocked.Text(label));
        string shown = Clocked.Text(label);
        // The half second added to the end leaves 0.1 s above the shown second after this advance,
        // for example 26:03:04.5 down to 26:03:04.1, so the text must not change. Assert.Same then
        // compares references, which an equal but newly built string would fail.
        c.Clock.Advance(TimeSpan.FromMilliseconds(400));
        c.Rig.Frame(3);
        Assert.Same(shown, Clocked.Text(label)); // the same text is not made again
    }

    /// <summary>
    /// Only the step from 0 to 1 starts a new wait. Reaching 2, being at 2 already or holding an
    /// unreadable count leaves the countdown hidden.
    /// </summary>
    [Theory]
    [InlineData("0", "1", true)]
    [InlineData("1", "2", false)]
    [InlineData("2", "2", false)]
    [InlineData("多", "多", false)] // not a number: logged and left as it is
    public void A_chance_count_ends_by_adding_a_chance_up_to_two_and_counting_3_hours_again_at_one(string before, string after, bool counts)
    {
        using var c = new Clocked();
        using var log = new LogCapture();
        c.Map.chance!.Content = before;
        var count = c.Label<ZhuTiWuCountDown>(l => (l.endTime, l.type) = (Start.AddSeconds(2), 2));
        c.Rig.Frame();
        // Exactly the time left, so zero remaining already counts as the end.
        c.Clock.Advance(TimeSpan.FromSeconds(2));
        c.Rig.Frame();
        Assert.Equal(after, c.Map.chance.Content);
        Assert.Equal(counts, count.GameObject.ActiveSelf);
        Assert.Equal(before == "多", log.Errors.Any(e => e.Contains("not a number")));
        if (!counts) return;
        // The new wait runs from the present clock time. One second later 2:59:59 is left, and
        // since this style drops the seconds it reads 02 hours 59 minutes.
        Assert.Equal(c.Clock.Now.AddHours(3), count.endTime);
        c.Clock.Advance(TimeSpan.FromSeconds(1));
        c.Rig.Frame();
        Assert.Equal("恢复时间   02小时59分钟后", Clocked.Text(count));
    }

    [Fact]
    public void At_their_ends_the_event_countdowns_hide_and_the_income_countdown_rebuilds_the_open_panel()
    {
        using var c = new Clocked();
        using var log = new LogCapture();
        // The two map objects stand for the open panel and the HUD tip. The tip is the visible
        // trace of the rebuild checked at the end.
        c.Map.chengJiuObj = GameObject.CreateUI("Income", c.Rig.Root);
        c.Map.shouCaiTips = GameObject.CreateUI("Tip", c.Rig.Root);
        var income = c.Label<ShouCiaTimeCout>(l => (l.endTime, l.isCanTimeCout) = (Start.AddSeconds(1.5), true));
        var one = c.Label<ZhuTiWuCountDown>(l => (l.endTime, l.type) = (Start.AddSeconds(1), 1));
        var three = c.Label<ZhuTiWuCountDown>(l => (l.endTime, l.type) = (Start.AddSeconds(1), 3));
        c.Rig.Frame();
        // Two seconds pass all three ends at once, 1 s for the event countdowns and 1.5 s for the
        // income one. The income label therefore last drew with 1.5 s left, which is the 00:00:01
        // it keeps.
        c.Clock.Advance(TimeSpan.FromSeconds(2));
        c.Rig.Frame(2);
        Assert.False(one.GameObject.ActiveSelf || three.GameObject.ActiveSelf);
        Assert.False(income.isCanTimeCout);
        Assert.Equal("00:00:01 后领取", Clocked.Text(income)); // the last text stays
        Assert.False(c.Map.shouCaiTips.ActiveSelf); // the panel's rebuild hides the HUD tip
    }

    /// <summary>The frame numbers at which a counter fired, from its start.</summary>
    private static List<int> Firings(GameHost game, Action<TimingCounter, TimingCounter.UpdateEvent> start, int frames, out TimingCounter counter)
    {
        // The callback captures the variable at, not its value, so it records whichever frame is
        // running. A firing inside start would be recorded as 0, and the first stepped frame is 1.
        var fired = new List<int>();
        counter = TimingCounter.createTimer("Counter");
        int at = 0;
        start(counter, () => fired.Add(at));
        for (at = 1; at <= frames; at++) game.Frame();
        return fired;
    }

    /// <summary>
    /// The gaps are 6, 6 and 12 frames, so with three firings the 0.4 s wait is never reached. The
    /// end callback runs once, yet the counter's time goes on to 1 s, the full 60 frames.
    /// </summary>
    [Fact]
    public void A_counter_with_waits_fires_after_the_first_wait_twice_then_after_the_second_and_then_ends()
    {
        using var game = new GameHost();
        int ends = 0;
        var fired = Firings(game, (c, e) => c.isStart([0.1f, 0.2f, 0.4f], e, true, 3, true, () => ends++), 60, out var counter);
        Assert.Equal([6, 12, 24], fired); // 0.1 s, 0.2 s and 0.4 s at 60 frames a second
        Assert.Equal(1, ends);
        Assert.True(counter.isTimers);
        Assert.Equal(1f, counter.TimeNows, 3);
    }

    [Fact]
    public void A_counter_past_the_end_of_its_waits_keeps_the_last_one()
    {
        using var game = new GameHost();
        using var log = new LogCapture();
        var fired = Firings(game, (c, e) => c.isStart([0.1f, 0.2f], e, true, 5, true, null), 120, out _);
        Assert.Empty(log.Errors); // no frame reads past the waits
        Assert.Equal(5, fired.Count);
        var gaps = fired.Zip(fired.Skip(1), (a, b) => b - a).ToList();
        // Five firings leave four gaps. The first wait is used twice, giving one gap of 6, and 0.2
        // s then repeats as gaps of 12, each allowed one frame more.
        Assert.All(gaps.Zip(new[] { 6, 12, 12, 12 }), g => Assert.InRange(g.First, g.Second, g.Second + 1));
    }

    /// <summary>
    /// A wait of 0.05 s is 3 frames, so 30 frames have room for about ten firings. Stopping at none
    /// or at three is therefore the work of the count and not of the test's length.
    /// </summary>
    [Fact]
    public void A_counter_of_no_firings_never_fires_and_an_open_end_calls_back_once()
    {
        using var game = new GameHost();
        Assert.Empty(Firings(game, (c, e) => c.isStart(0.05f, e, true, 0, true, null), 30, out _));

        int backs = 0;
        var fired = Firings(game, (c, e) =>
        {
            c.isStart(0.05f, e, true, 3, false, null);
            c.EventsOver(() => backs++);
        }, 30, out var counter);
        Assert.Equal(3, fired.Count);
        Assert.Equal(1, backs);
        Assert.True(counter.isend);
    }

    [Fact]
    public void The_loading_marks_turn_dot_and_reappear_on_their_own_clocks()
    {
        using var rig = new WidgetRig();
        var spinner = new GameObject("Spinner").AddComponent<storeloading>();
        var dots = Ui.Label("Dots", rig.Root, "...", 30, Vector2.Zero, new Vector2(100, 40));
        dots.GameObject.AddComponent<DianLoad>().type = 1;
        var late = GameObject.CreateUI("Late", rig.Root);
        var child = GameObject.CreateUI("Child", late.Transform);
        late.AddComponent<Delay>();
        var texts = new List<string>();
        for (int i = 1; i <= 64; i++)
        {
            rig.Frame();
            // Only changes are kept, so the list shows the order of the texts and not their
            // timing. Three dots at 0.3 s take 54 frames after the clearing, which fits into the
            // 64.
            if (texts.Count == 0 || texts[^1] != dots.Content) texts.Add(dots.Content);
            if (i == 56) Assert.Equal(30 * 7, spinner.Transform.LocalRotation, 3); // a turn every 8 frames
            // Frames 58 and 64 lie on either side of the one second, 60 frames. The child's own
            // flag is checked too, because hiding only the parent would leave it set.
            if (i == 58) Assert.False(late.ActiveSelf || child.ActiveSelf);
        }
        Assert.True(late.ActiveSelf && child.ActiveSelf); // shown again a second after it started
        Assert.Equal(["...", "", ".", "..", "..."], texts); // a long text is cleared at the first tick, then a dot every 0.3 s
    }
}
