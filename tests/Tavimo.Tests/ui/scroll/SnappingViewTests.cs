/*
 * Checks three scroll views that come to rest by their own rules: one glides the nearest card to
 * its centre, one turns a ring of three pages through a longer list of levels, and one cuts a
 * fling short and reports the stop. The card and ring tests place the content by hand and call the
 * drag handlers directly, while the fling tests drag with a simulated pointer. After a release,
 * frames are run until the movement should be over, and then the resting state is read. The ring
 * tests replace static data, which Ring puts back when disposed.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests.ui;

/// <summary>
/// xUnit does not run classes of the same collection in parallel with each other. The ring tests
/// rely on that, since they write the static CFixGridRect.index and DataLoader.MyData.
/// </summary>
[Collection("game")]
public class SnappingViewTests
{
    /// <summary>
    /// Looked up at each use, so a handler gets the pointer of the event system current at that
    /// moment; a test must have created its rig before.
    /// </summary>
    private static PointerEventData Pointer => EventSystem.Current!.Pointer;

    /// <summary>A 300-wide view whose content holds <paramref name="n"/> cards 100 wide, 10 apart.</summary>
    private static ScrollRectCenter Centre(WidgetRig rig, int n)
    {
        var scroll = rig.ScrollView(Vector2.Zero, new Vector2(300, 200), new Vector2(400, 200), horizontal: true, vertical: false);
        scroll.Content!.GameObject.AddComponent<HorizontalLayoutGroup>().Spacing = 10;
        for (int i = 0; i < n; i++) Ui.Rect("Card" + i, scroll.Content, Vector2.Zero, new Vector2(100, 150));
        // Added last, because the component reads the layout group and the cards as soon as it is
        // added: the tests find its positions, or its errors, without running a frame.
        return scroll.GameObject.AddComponent<ScrollRectCenter>();
    }

    [Fact]
    public void After_a_drag_the_nearest_card_glides_to_the_centre_the_lower_one_on_a_tie()
    {
        using var rig = new WidgetRig();
        new GameObject("MainSceneCtrl").AddComponent<MainSceneCtrl>();
        var centre = Centre(rig, 3);
        // These are the content positions that centre each card. The first is 300 / 2 − 100 / 2 =
        // 100, and each further card needs 110 less, its width of 100 plus the gap of 10.
        Assert.Equal([100f, -10f, -120f], centre._childrenPos);
        Assert.Equal(MovementType.Unrestricted, centre._scrollView!.MovementType);
        var content = centre._content!;
        // At 45 the content is 55 from both 100 and −10, so the lower index wins. At −60 it is 50
        // from −10 and 60 from −120, which gives card 1. At −400, beyond the last position, card 2
        // is still the nearest.
        foreach (var (at, index) in new[] { (45f, 0), (-60f, 1), (-400f, 2) })
        {
            centre.OnBeginDrag(Pointer);
            // Beginning a drag clears the chosen card, so each round proves a new choice and not a
            // leftover of the previous one.
            Assert.Equal(-1, centre._curCenterChildIndex);
            content.LocalPosition = content.LocalPosition with { X = at };
            centre.OnEndDrag(Pointer);
            rig.Frame(40);
            Assert.Equal((index, false), (centre._curCenterChildIndex, centre._isCentering));
            Assert.Equal(centre._childrenPos[index], content.LocalPosition.X, 0.01f);
            Assert.Equal("Card" + index, centre.CurCenterChildItem!.Name);
        }
    }

    [Fact]
    public void A_drag_end_without_cards_targets_zero_and_reports_no_room()
    {
        using var rig = new WidgetRig();
        var centre = Centre(rig, 0);
        centre._content!.LocalPosition = new Vector3(80, 0, 0);
        // There are no positions to compare, so the target falls to 0 and the index stays at −1,
        // for which the current item is null.
        centre.OnEndDrag(Pointer);
        rig.Frame(40);
        Assert.Equal((0f, -1), (centre._targetPos, centre._curCenterChildIndex));
        Assert.Null(centre.CurCenterChildItem);
    }

    /// <summary>
    /// The cases add one part at a time: no scroll view, a scroll view without a layout group, and
    /// a horizontal view whose group is vertical. In each the list of positions stays empty.
    /// </summary>
    [Theory]
    [InlineData(false, false, "ScrollRect is null")]
    [InlineData(true, false, "LayoutGroup component is null")]
    [InlineData(true, true, "Horizontal ScrollView is using VerticalLayoutGroup")]
    public void A_centring_view_without_its_parts_logs_what_is_missing(bool scroll, bool vertical, string line)
    {
        using var rig = new WidgetRig();
        // The capture must exist before the component is added, since the error is logged during
        // that call.
        using var log = new LogCapture();
        var view = scroll ? rig.ScrollView(Vector2.Zero, new Vector2(300, 200), new Vector2(400, 200), true, false).GameObject : GameObject.CreateUI("View", rig.Root);
        if (vertical) view.GetComponent<ScrollRect>()!.Content!.GameObject.AddComponent<VerticalLayoutGroup>();
        var centre = view.AddComponent<ScrollRectCenter>();
        Assert.Contains(line, log.Errors);
        Assert.Empty(centre._childrenPos);
    }

    /// <summary>The level ring: three 600-wide pages in a centred content, five pages of levels in the level list.</summary>
    private sealed class Ring : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so this keeps the earlier list
        /// before the constructor replaces it, and Dispose can restore it.
        /// </summary>
        private readonly List<Plat> _levels = DataLoader.MyData;
        public readonly WidgetRig Rig = new();
        public readonly CFixGridRect Fix;
        public readonly Transform Content;

        public Ring(int index)
        {
            // At seven cells a page, 35 levels fill five pages, numbered 0 to 4; page p starts at
            // level 7p + 1.
            DataLoader.MyData = Enumerable.Range(1, 35).Select(n => new Plat { Level = n }).ToList();
            new GameObject("Map").AddComponent<CameraMovement>();
            var scroll = Rig.ScrollView(Vector2.Zero, new Vector2(600, 300), new Vector2(1800, 300), horizontal: true, vertical: false);
            var rt = scroll.Content!;
            (rt.AnchorMin, rt.AnchorMax, rt.Pivot) = (new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f));
            rt.GameObject.AddComponent<HorizontalLayoutGroup>();
            for (int i = 0; i < 3; i++)
            {
                // The names matter: FirstLevels looks the labels up by the path gezi/0/Text, so a
                // renamed node would break it.
                var cells = Ui.Rect("gezi", Ui.Rect("Page" + i, rt, Vector2.Zero, new Vector2(600, 300)), Vector2.Zero, Vector2.Zero);
                for (int c = 0; c < 7; c++) Ui.Label("Text", Ui.Rect(c.ToString(), cells, Vector2.Zero, Vector2.Zero), "", 20, Vector2.Zero, Vector2.Zero);
            }
            Content = rt;
            Fix = scroll.GameObject.AddComponent<CFixGridRect>();
            (Fix.content, Fix.scorllRect, Fix.itemWidth) = (rt.GameObject, scroll, 600);
            // Set before the first frame, so that the ring starts on this page; being static, it
            // would otherwise still hold the value from an earlier ring.
            CFixGridRect.index = index;
            Rig.Frame();
        }

        public string Pages => string.Join(" ", Content.Children.Select(c => c.Name));

        /// <summary>The first level drawn on each page, in their order.</summary>
        public string FirstLevels => string.Join(" ", Content.Children.Select(c => c.Find("gezi/0/Text")!.GameObject.GetComponent<Text>()!.Content));

        /// <summary>Ends a drag that began at world x <paramref name="from"/> with the content at local x <paramref name="at"/>.</summary>
        public void Release(float at, float from = 0)
        {
            // Stands in for the start of the drag, which is not simulated; the ring compares this
            // position with where the content is at the release.
            Fix.x = from;
            Content.LocalPosition = new Vector3(at, 0, 0);
            Fix.OnEndDrag(Pointer);
            Rig.Frame(60);
        }

        public void Dispose()
        {
            Rig.Dispose();
            DataLoader.MyData = _levels;
            CFixGridRect.index = 0;
        }
    }

    [Fact]
    public void The_ring_at_page_0_counts_as_page_1_before_it_steps()
    {
        // Page 0 is raised to 1 at the release, and −14 is too short a way to turn the ring, so
        // the pages keep their order.
        using var ring = new Ring(index: 0);
        ring.Release(at: -14);
        Assert.Equal((1, false, "Page0 Page1 Page2"), (CFixGridRect.index, ring.Fix.enddrag, ring.Pages));
    }

    /// <summary>
    /// Turning forward moves the first page object to the end, and turning back moves the last one
    /// to the front, so three objects can serve five pages. The order of the names therefore shows
    /// which way the ring went, and an unchanged order that it did not turn.
    /// </summary>
    [Theory]
    [InlineData(2, -200f, 0f, 3, "Page1 Page2 Page0")]   // far enough left: on to the next page
    [InlineData(4, -200f, 0f, 4, "Page0 Page1 Page2")]   // the last page (pages − 1) does not step on
    [InlineData(3, 200f, 0f, 2, "Page2 Page0 Page1")]    // far enough right: back a page
    [InlineData(1, 200f, 0f, 1, "Page0 Page1 Page2")]    // never below page 1
    [InlineData(4, -200f, -3.5f, 4, "Page0 Page1 Page2")] // a drag from beyond the last page is pushed back
    public void The_ring_turns_one_page_when_the_content_travelled_far_enough_and_stays_within_its_pages(int index, float at, float from, int after, string pages)
    {
        using var ring = new Ring(index);
        using var log = new LogCapture();
        ring.Release(at, from);
        Assert.Equal((after, pages), (CFixGridRect.index, ring.Pages));
        Assert.False(ring.Fix.enddrag);
        // The pages that moved are drawn again as the neighbours of the new middle page.
        if (after > index) Assert.Equal("15  29", ring.FirstLevels);
        if (after < index) Assert.Equal("8  22", ring.FirstLevels);
        if (after != index) Assert.InRange(ring.Content.LocalPosition.X, -21, 7); // re-centred at −7, give or take a step
    }

    [Fact]
    public void A_release_anywhere_near_the_centre_settles()
    {
        // Centring moves in steps that can overshoot, so each whole offset in the range is tried.
        // A new ring is built for each, as a turn changes both the index and the page order.
        for (int at = -34; at < 30; at++)
        {
            using var ring = new Ring(index: 2);
            ring.Release(at);
            Assert.False(ring.Fix.enddrag, $"released at {at}, the ring still steps at {ring.Content.LocalPosition.X}");
            // From 17 on the first centring step carries the content past 0.3, on towards the previous page.
            Assert.Equal(at <= 16 ? 2 : 1, CFixGridRect.index);
        }
    }

    [Fact]
    public void A_ring_without_an_item_width_logs()
    {
        using var rig = new WidgetRig();
        using var log = new LogCapture();
        GameObject.CreateUI("Ring", rig.Root).AddComponent<CFixGridRect>();
        // The width is left unset on purpose; the message asks for it to be set.
        rig.Frame();
        Assert.Contains("请设置Item的宽度", log.Lines);
    }

    private static (ScrollRectMe view, List<GameObject> stops) Me(WidgetRig rig)
    {
        var view = rig.ScrollView<ScrollRectMe>(Vector2.Zero, new Vector2(400, 300), new Vector2(400, 3000), horizontal: false, vertical: true);
        var stops = new List<GameObject>();
        view.stopScrollCallback = stops.Add;
        return (view, stops);
    }

    [Fact]
    public void A_fling_stops_after_half_a_second_of_movement_and_reports_once_per_drag()
    {
        using var rig = new WidgetRig();
        var (view, stops) = Me(rig);
        // The second round proves that a new drag restarts the time limit and allows one more
        // report.
        for (int drag = 1; drag <= 2; drag++)
        {
            rig.Drag(new Vector2(0, -100), new Vector2(0, 100), steps: 4);
            var moves = new List<float>();
            // Sixty frames are a full second, twice the limit, so a late second report would show
            // up in the count.
            for (int i = 0; i < 60; i++)
            {
                float y = view.Content!.AnchoredPosition.Y;
                rig.Frame();
                if (view.Content.AnchoredPosition.Y != y) moves.Add(y);
            }
            Assert.Equal(drag, stops.Count);
            Assert.Same(view.GameObject, stops[^1]);
            // Half a second is 30 frames, which sets the upper bound; the lower one shows that the
            // fling was not cut off at once.
            Assert.InRange(moves.Count, 20, 30); // at most 0.5 s of moving frames, the release frame included
            Assert.Equal(view.inertiaMaxTime, view._scrolledTime);
        }
    }

    [Fact]
    public void A_slow_glide_stops_at_the_first_frame_that_would_not_show_at_one_decimal()
    {
        using var rig = new WidgetRig();
        var (view, stops) = Me(rig);
        rig.Drag(new Vector2(0, 0), new Vector2(0, 40), steps: 4, release: false);
        // The slow moves replace the speed of the quick start: 0.03 a frame is 1.8 units a second,
        // and a step of 0.03 rounds to 0.0 at one decimal.
        for (int i = 1; i <= 40; i++) rig.MoveTo(new Vector2(0, 40 + 0.03f * i)); // under 2 units a second
        rig.Up();
        int frames = 0;
        while (stops.Count == 0 && frames++ < 60) rig.Frame();
        Assert.InRange(frames, 1, 5); // long before the half second
        float y = view.Content!.AnchoredPosition.Y;
        // More frames after the report show that the content really rests and that the callback is
        // not called again.
        rig.Frame(20);
        Assert.Equal((1, y), (stops.Count, view.Content.AnchoredPosition.Y));
    }

}
