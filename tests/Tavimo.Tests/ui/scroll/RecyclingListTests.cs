/*
 * Checks a list that serves a long range of entries with a few children: a child that scrolling
 * leaves too far behind moves to the other end and takes a new entry index. The nested List builds
 * the scroll view, the children and the component under test, and records the component's item
 * reports. A test runs frames to let the layout settle, then reads positions, active flags or
 * reports; the scrolling tests call ScrollBy first.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests.ui;

[Collection("game")]
public class RecyclingListTests
{
    /// <summary>A vertical list of <paramref name="n"/> children of 100 × 100 in a 300-unit-high viewport, one per row, showing entries 0 to 99.</summary>
    private sealed class List : IDisposable
    {
        public readonly WidgetRig Rig = new();
        public readonly ScrollRect Scroll;
        public readonly ScrollAndMap Map;
        /// <summary>
        /// One entry for each call of the item callback: the child's name, its place among the
        /// children and the entry index it now stands for.
        /// </summary>
        public readonly List<(string name, int wrap, int real)> Reports = new();

        public List(int n, Action<ScrollAndMap>? setup = null, bool grid = false)
        {
            Scroll = Rig.ScrollView(Vector2.Zero, new Vector2(300, 300), new Vector2(300, 100), horizontal: false, vertical: true);
            // Without limits or inertia the content stays exactly where ScrollBy puts it, so the
            // distances in the tests can be worked out by hand.
            Scroll.MovementType = MovementType.Unrestricted;
            Scroll.Inertia = false;
            var content = Scroll.Content!;
            // The children start on top of each other; spreading them over the cells is left to
            // the component under test.
            for (int i = 0; i < n; i++) Ui.Rect("Item" + i, content, Vector2.Zero, new Vector2(100, 100), anchor: new Vector2(0, 1));
            var go = content.GameObject;
            Map = grid
                ? Ui.AddConfigured<GridAndLoop>(go, m => Setup(m, setup))
                : Ui.AddConfigured<ScrollAndMap>(go, m => Setup(m, setup));
        }

        /// <summary>
        /// The defaults come first so that a test's own setup can override them, as the index range
        /// tests do.
        /// </summary>
        private void Setup(ScrollAndMap m, Action<ScrollAndMap>? setup)
        {
            (m.ConstraintCount, m.minIndex, m.maxIndex) = (1, 0, 100);
            m.onInitializeItem = (go, wrap, real) => Reports.Add((go.Name, wrap, real));
            setup?.Invoke(m);
        }

        public RectTransform Content => Scroll.Content!;

        public Vector2 At(int i) => new(Content.GetChild(i).LocalPosition.X, Content.GetChild(i).LocalPosition.Y);

        /// <summary>Scrolls the content up (positive) or down by <paramref name="by"/> units and lets the view report the change.</summary>
        public void ScrollBy(float by)
        {
            // Cleared first, so that Reports then holds only what this one scroll caused.
            Reports.Clear();
            Content.AnchoredPosition += new Vector2(0, by);
            Rig.Frame();
        }

        public void Dispose() => Rig.Dispose();
    }

    /// <summary>
    /// The extents are half the length of the lines: five children at two a line make three lines
    /// of 100, so 300 / 2 = 150. A count of 0 is raised to 1, which gives five lines and 250.
    /// </summary>
    [Theory]
    [InlineData(ScrollAndMap.ArrangeType.Horizontal, 2, "50,-50 150,-50 50,-150 150,-150 50,-250", 150f)]
    [InlineData(ScrollAndMap.ArrangeType.Vertical, 2, "50,-50 50,-150 150,-50 150,-150 250,-50", 150f)]
    [InlineData(ScrollAndMap.ArrangeType.Horizontal, 0, "50,-50 50,-150 50,-250 50,-350 50,-450", 250f)] // wrapping 250 from the centre at −150 would reach index −1
    public void Children_sit_on_the_grid_of_cells_from_the_top_left(ScrollAndMap.ArrangeType arrange, int perLine, string positions, float extents)
    {
        using var list = new List(5, m => (m.arrangeType, m.ConstraintCount) = (arrange, perLine));
        list.Rig.Frame(2);
        Assert.Equal(positions, string.Join(" ", Enumerable.Range(0, 5).Select(i => $"{list.At(i).X},{list.At(i).Y}")));
        Assert.Equal(extents, list.Map.extents);
        Assert.Equal(Math.Max(1, perLine), list.Map.ConstraintCount);
        Assert.Equal(new Vector2(0, 1), list.Content.Pivot);
    }

    [Fact]
    public void A_child_that_drifts_past_half_the_grid_wraps_to_the_far_end_and_back_with_its_list_index()
    {
        using var list = new List(6);
        list.Rig.Frame(2);
        // The grid is 600 long (extents 300); the viewport's centre starts at content y −150.
        list.ScrollBy(260);
        // The scroll of 260 puts the centre at −410, 360 away from Item0 at −50 and so past 300.
        // Item0 moves by the whole 600 to −650, the cell of entry 6; Item1, 260 away, stays.
        Assert.Equal([("Item0", 0, 6)], list.Reports);
        Assert.Equal(new Vector2(50, -650), list.At(0));
        Assert.Equal(750, list.Content.SizeDelta.Y); // it grows to half a cell beyond the moved item's far edge
        list.ScrollBy(110);
        // With the centre at −520, Item1 is 370 away and wraps, while Item2 is only 270 away.
        Assert.Equal([("Item1", 1, 7)], list.Reports);

        list.ScrollBy(-370);
        // Sorted, so that the check does not depend on which of the two children is reported
        // first.
        Assert.Equal([("Item0", 0, 0), ("Item1", 1, 1)], list.Reports.OrderBy(r => r.wrap).ToList());
        Assert.Equal(new Vector2(50, -50), list.At(0));
    }

    [Theory]
    [InlineData(0, 6, false)] // the wrap's range leaves maxIndex out
    [InlineData(0, 7, true)]
    [InlineData(5, 5, true)]  // equal bounds: no limit
    public void A_wrap_outside_the_index_range_leaves_the_child_where_it_is(int minIndex, int maxIndex, bool wraps)
    {
        using var list = new List(6, m => (m.minIndex, m.maxIndex) = (minIndex, maxIndex));
        list.Rig.Frame(2);
        list.ScrollBy(260);
        Assert.Equal(wraps, list.Reports.Contains(("Item0", 0, 6)));
        Assert.Equal(wraps ? -650 : -50, list.At(0).Y);
    }

    [Fact]
    public void The_layout_includes_maxIndex_and_hides_children_past_it_which_also_turns_culling_off()
    {
        // The layout shows entries 1 to 3 with both ends included, unlike a wrap, which stops
        // short of maxIndex.
        using var list = new List(8, m => (m.minIndex, m.maxIndex) = (1, 3));
        list.Rig.Frame(2);
        Assert.Equal([false, true, true, true, false, false, false, false], Enumerable.Range(0, 8).Select(i => list.Content.GetChild(i).GameObject.ActiveSelf));
        Assert.False(list.Map.cullContent);
        // Item0 lies inside the viewport, so culling would switch it on again here if it were
        // still active.
        list.ScrollBy(1);
        Assert.False(list.Content.GetChild(0).GameObject.ActiveSelf); // visibility left alone
    }

    [Fact]
    public void A_minimum_above_the_maximum_is_lowered_to_it_so_the_list_has_no_limit()
    {
        // The minimum of 3 drops to 1, and equal bounds mean no limit, so the four children stay
        // visible.
        using var list = new List(4, m => (m.minIndex, m.maxIndex) = (3, 1));
        list.Rig.Frame(2);
        Assert.Equal(1, list.Map.minIndex);
        Assert.All(Enumerable.Range(0, 4), i => Assert.True(list.Content.GetChild(i).GameObject.ActiveSelf));
    }

    /// <summary>
    /// The child centres lie 100 apart from −50 down, so Item3 at −350 is within the limit and
    /// Item4 at −450 is the first one outside it.
    /// </summary>
    [Fact]
    public void With_culling_children_more_than_a_cell_outside_the_viewport_are_switched_off()
    {
        using var list = new List(6);
        list.Rig.Frame(2);
        list.ScrollBy(0.5f);
        // The viewport spans content y −0.5 … −300.5: on from above −400.5 to below 99.5.
        Assert.Equal([true, true, true, true, false, false], Enumerable.Range(0, 6).Select(i => list.Content.GetChild(i).GameObject.ActiveSelf));
    }

    [Fact]
    public void A_grid_and_loop_lays_out_only_when_asked()
    {
        using var list = new List(3, grid: true);
        list.Rig.Frame(3);
        Assert.Empty(list.Reports);
        Assert.Equal(Vector2.Zero, list.At(2));
        // The call places the children and reports each of the three once; Item2 lands at −(2 ×
        // 100 + 50) = −250.
        list.Map.RePosition();
        Assert.Equal(new Vector2(50, -250), list.At(2));
        Assert.Equal(3, list.Reports.Count);
    }
}
