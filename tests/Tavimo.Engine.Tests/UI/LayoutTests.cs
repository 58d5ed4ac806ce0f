/*
 * Checks where layout groups place and size their children, and how a size fitter makes a
 * container follow its content. The tests build a small tree of rects, run a frame so that the
 * pending layout is rebuilt, and compare the results with sums worked out from padding, spacing
 * and preferred sizes. Positions are read from the parent's top-left corner, which keeps the
 * expected numbers independent of pivots. One test forces a rebuild directly instead of waiting
 * for a frame.
 */
using System.Numerics;
using Tavimo.Engine.UI;

namespace Tavimo.Engine.Tests.UI;

[Collection("engine")]
public class LayoutTests
{
    /// <summary>Top-left corner of a child relative to its parent's top-left corner, y growing downwards.</summary>
    private static Vector2 TopLeft(RectTransform child)
    {
        var parent = (RectTransform)child.Parent!;
        var pr = parent.Rect;
        var local = child.LocalPosition;
        var r = child.Rect;
        // Rect is relative to its own pivot, so the child's local position is added before the
        // parent's edges are taken off. For a 100×50 child centred at (-90, 155) in a 300×400
        // parent with a central pivot, x is -90 - 50 + 150 = 10 and y is 200 - (155 + 25) = 20.
        return new Vector2(local.X + r.X - pr.X, pr.YMax - (local.Y + r.YMax));
    }

    private static (RectTransform box, List<RectTransform> items) Column(Canvas canvas, int n, Vector2 itemSize)
    {
        var box = UiKit.Rect("box", canvas, Vector2.Zero, new Vector2(300, 400));
        var items = Enumerable.Range(0, n).Select(i => UiKit.Rect($"i{i}", box, Vector2.Zero, itemSize)).ToList();
        return (box, items);
    }

    [Fact]
    public void Vertical_group_stacks_children_and_can_be_switched_off_and_on()
    {
        using var e = new HeadlessEngine();
        var (box, items) = Column(UiKit.Canvas(), 3, new Vector2(100, 50));
        var group = box.GameObject.AddComponent<VerticalLayoutGroup>();
        // The padding is left, right, top, bottom. The first child starts at the top padding of 20
        // and each next one 50 + 5 lower: 20, 75, 130.
        group.Padding = new Padding(10, 10, 20, 0);
        group.Spacing = 5;
        group.ChildForceExpandWidth = false;
        group.ChildForceExpandHeight = false;
        e.Frame();
        Assert.Equal([new(10, 20), new(10, 75), new(10, 130)], items.Select(TopLeft));

        group.Enabled = false;
        // The order changes while the group is off, so nothing moves until enabling it triggers a
        // new layout.
        items[2].Transform.SetAsFirstSibling();
        e.Frame();
        Assert.Equal(new Vector2(10, 130), TopLeft(items[2])); // left where it was
        group.Enabled = true;
        e.Frame();
        Assert.Equal(new Vector2(10, 20), TopLeft(items[2]));
        Assert.Equal(new Vector2(10, 75), TopLeft(items[0]));

        // A child switched off leaves a gap that closes at the next rebuild.
        items[2].GameObject.SetActive(false);
        e.Frame();
        Assert.Equal(new Vector2(10, 20), TopLeft(items[0]));
        group.ChildAlignment = TextAnchor.MiddleCenter;
        e.Frame();
        // Across, 300 - 20 of padding leaves 280, and centring a width of 100 gives 90 + 10 = 100.
        // Down, the two active children take 50 + 5 + 50 = 105 of the 380 under the top padding,
        // so the first starts at 157.5.
        Assert.Equal(new Vector2(100, (400 - 20 - 105) / 2f + 20), TopLeft(items[0]));
    }

    [Fact]
    public void Horizontal_group_sizes_children_by_preferred_and_flexible_size()
    {
        using var e = new HeadlessEngine();
        var canvas = UiKit.Canvas();
        var row = UiKit.Rect("row", canvas, Vector2.Zero, new Vector2(400, 100));
        var group = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.ChildControlWidth = true;
        group.ChildControlHeight = true;
        group.ChildForceExpandWidth = false;
        group.Spacing = 10;
        var a = UiKit.Rect("a", row, Vector2.Zero, Vector2.Zero);
        a.GameObject.AddComponent<LayoutElement>().PreferredWidth = 100;
        var b = UiKit.Rect("b", row, Vector2.Zero, Vector2.Zero);
        var el = b.GameObject.AddComponent<LayoutElement>();
        el.PreferredWidth = 50;
        el.FlexibleWidth = 1;
        var ignored = UiKit.Rect("ignored", row, new Vector2(7, 7), new Vector2(5, 5));
        ignored.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        e.Frame();
        Assert.Equal(new Vector2(100, 100), a.Size);
        // The row has 400 - 10 = 390 for its children and they prefer 150. The 240 left over goes
        // to b alone, the one with a flexible width: 50 + 240 = 290.
        Assert.Equal(new Vector2(290, 100), b.Size);
        Assert.Equal(new Vector2(110, 0), TopLeft(b));
        Assert.Equal(new Vector2(7, 7), ignored.AnchoredPosition);
        // 100 + 10 + 50: the ignored child adds neither its width nor a second gap.
        Assert.Equal(160, LayoutUtility.GetPreferredWidth(row), 0.01f);
    }

    [Fact]
    public void Grid_and_size_fitter_follow_their_content()
    {
        using var e = new HeadlessEngine();
        var canvas = UiKit.Canvas();
        var content = UiKit.Rect("content", canvas, Vector2.Zero, new Vector2(300, 10));
        // With the pivot on the top edge, a change of height moves only the bottom edge.
        content.Pivot = new Vector2(0.5f, 1f);
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(90, 40);
        grid.Spacing = new Vector2(10, 10);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var cells = Enumerable.Range(0, 7).Select(i => UiKit.Rect($"c{i}", content, Vector2.Zero, Vector2.One)).ToList();
        e.Frame();
        Assert.Equal(new Vector2(90, 40), cells[6].Size);
        Assert.Equal(new Vector2(0, 0), TopLeft(cells[0]));
        Assert.Equal(new Vector2(200, 0), TopLeft(cells[2]));
        // Index 4 is row 1, column 1, so it lies one step of 90 + 10 across and one of 40 + 10
        // down.
        Assert.Equal(new Vector2(100, 50), TopLeft(cells[4]));
        Assert.Equal(140, content.Size.Y, 0.01f); // three rows

        UiKit.Rect("c7", content, Vector2.Zero, Vector2.One);
        UiKit.Rect("c8", content, Vector2.Zero, Vector2.One);
        UiKit.Rect("c9", content, Vector2.Zero, Vector2.One);
        // Ten cells need a fourth row, 4 × 40 + 3 × 10 = 190. The forced rebuild applies that at
        // once, with no frame in between.
        LayoutRebuilder.ForceRebuild(content);
        Assert.Equal(190, content.Size.Y, 0.01f);
    }

    [Fact]
    public void Text_changes_resize_a_fitted_column()
    {
        using var e = new HeadlessEngine();
        var canvas = UiKit.Canvas();
        var column = UiKit.Rect("column", canvas, Vector2.Zero, new Vector2(100, 0));
        var group = column.GameObject.AddComponent<VerticalLayoutGroup>();
        group.ChildControlHeight = true;
        group.ChildControlWidth = true;
        column.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var text = UiKit.Rect("t", column, Vector2.Zero, Vector2.Zero).GameObject.AddComponent<Text>();
        text.FontSize = 20;
        text.Content = "一二三";
        e.Frame();
        Assert.Equal(24, column.Size.Y, 0.01f);
        // Eleven characters 20 wide fit five to a line in 100, which makes three lines of 24. The
        // new text alone must trigger the rebuild, as nothing else is touched.
        text.Content = "一二三四五六七八九十一";
        e.Frame();
        Assert.Equal(100, text.RectTransform!.Size.X, 0.01f);
        Assert.Equal(72, column.Size.Y, 0.01f);
    }
}
