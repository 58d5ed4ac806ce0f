using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The lists' kinds of finding: "empty-list" (a scrolling list shown with no row in it), "row-cut" (a row cut by
/// the list's mask where no scrolling shows the rest of it: the list comes to rest centred on a row, or its rows
/// fit its view) and "unreachable-row" (a row reaching past the list's view where no scroll brings it in: the list
/// does not scroll that way, its content ends short of the row, or nothing in it takes a drag or the wheel).
/// </summary>
public static class ListRules
{
    public static IEnumerable<LayoutFinding> Check(LayoutView view)
    {
        var drawn = view.Drawn.Select(g => g.GameObject).ToHashSet();
        bool? leads = null;
        foreach (var scroll in view.Scrolls)
        {
            if (scroll.Content is not { } content) continue;
            var rows = content.Transform.Children.Where(c => c.GameObject.ActiveSelf).Select(c => c.GameObject).ToList();
            if (rows.Count == 0)
            {
                if (drawn.Contains(scroll.GameObject))
                    yield return view.Finding(scroll.GameObject, "empty-list", "a list shown without a row", ("list", view.RectOf(scroll.GameObject)));
                continue;
            }
            // A list at rest gives its cut rows as such; one that scrolls, those no scroll brings in (a list under
            // a popup opened over it or its shade takes no drag meanwhile, and a guide may lock one while it leads).
            if (!Rests(view, scroll, content))
            {
                if (view.Panels.Count > 0 && !view.Panels.Any(p => ScreenObjects.Under(scroll.GameObject, p)) || (leads ??= GuideRules.Leads())
                    || view.Drawn.FirstOrDefault(g => ScreenObjects.Under(g.GameObject, scroll.GameObject)) is { } shown && view.Shaded(shown)) continue;
                if (Unreachable(view, scroll, content, rows) is { } far)
                    yield return view.Finding(far.Row, "unreachable-row", $"a row past the list's view that no scroll brings in: {far.Why}", ("row", far.Drawn), ("view", Viewport(view, scroll)), ("content", view.RectOf(content.GameObject)));
                continue;
            }
            foreach (var row in rows.Where(view.Shows))
            {
                var rect = view.RectOf(row);
                if (view.Clip(row) is not { } clip || !clip.Overlaps(rect) || LayoutView.Inside(rect, clip) || Speck(rect.Intersect(clip))) continue;
                yield return view.Finding(row, "row-cut", "a row cut by its list's mask, where no scrolling shows the rest", ("row", rect), ("view", clip));
            }
        }
    }

    /// <summary>
    /// True when the list shows its rows as they stay: it comes to rest centred on a row (and is not moving), or
    /// all its rows fit its view so it does not scroll.
    /// </summary>
    private static bool Rests(LayoutView view, ScrollRect scroll, RectTransform content)
    {
        if (scroll.GameObject.GetComponent<ScrollRectCenter>() is { Enabled: true } centre) return !centre._isCentering && scroll.Velocity.LengthSquared() < 1;
        if (scroll.GameObject.GetComponent<CFixGridRect>() is { Enabled: true } pager) return !pager.enddrag && scroll.Velocity.LengthSquared() < 1;
        var viewport = view.RectOf((scroll.Viewport ?? scroll.RectTransform!).GameObject);
        var rows = view.RectOf(content.GameObject);
        return rows.Width <= viewport.Width + 1 && rows.Height <= viewport.Height + 1;
    }

    /// <summary>The first row reaching past the view where the list cannot bring it in, with why; null when every row can be scrolled to.</summary>
    private static (GameObject Row, Rect Drawn, string Why)? Unreachable(LayoutView view, ScrollRect scroll, RectTransform content, List<GameObject> rows)
    {
        var v = Viewport(view, scroll);
        var c = view.RectOf(content.GameObject);
        bool free = scroll.MovementType == MovementType.Unrestricted;
        int? takes = null;
        foreach (var row in rows)
        {
            // What the row draws, the parts its mask hides too: its rect may reach past what it draws.
            var drawn = row.GetComponentsInChildren<Graphic>().Where(g => g.IsActiveAndEnabled && LayoutView.Alpha(g) > 0.02f).Select(g => view.RectOf(g.GameObject)).ToList();
            if (drawn.Count == 0) continue;
            var r = drawn.Aggregate((a, b) => Rect.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.XMax, b.XMax), MathF.Max(a.YMax, b.YMax)));
            // How far past the view the row reaches on each side, and how far the content may be moved that way.
            (float Past, float Move, bool Scrolls)[] sides =
            [
                (v.Y - r.Y, MathF.Max(0, v.Y - c.Y), scroll.Vertical),
                (r.YMax - v.YMax, MathF.Max(0, c.YMax - v.YMax), scroll.Vertical),
                (v.X - r.X, MathF.Max(0, v.X - c.X), scroll.Horizontal),
                (r.XMax - v.XMax, MathF.Max(0, c.XMax - v.XMax), scroll.Horizontal),
            ];
            foreach (var (past, move, scrolls) in sides)
            {
                if (past <= Slack) continue;
                if (!scrolls) return (row, r, "the list does not scroll that way");
                takes ??= Takes(view, scroll, v);
                if (takes < Points * Points / 2) return (row, r, $"a drag or the wheel reaches the list at {takes} of {Points * Points} points of its view");
                if (!free && past - move > Slack) return (row, r, $"its content ends {past - move:0} px short of it");
            }
        }
        return null;
    }

    /// <summary>The points across a list's view, each way, where a drag is tried.</summary>
    private const int Points = 5;

    /// <summary>Of a grid of points across the list's view on the screen, how many a drag (and the wheel) pressed there reaches the list at.</summary>
    private static int Takes(LayoutView view, ScrollRect scroll, Rect viewport)
    {
        if (EventSystem.Current is not { } events) return 0;
        var shown = view.Clip(scroll.GameObject) is { } clip ? viewport.Intersect(clip) : viewport;
        shown = shown.Intersect(view.ScreenRect);
        int takes = 0;
        for (int i = 0; i < Points; i++)
            for (int j = 0; j < Points; j++)
            {
                var at = new System.Numerics.Vector2(shown.X + (i + 0.5f) * shown.Width / Points, shown.Y + (j + 0.5f) * shown.Height / Points);
                var hit = events.Raycast(at);
                if (EventSystem.FindHandler<IDragHandler>(hit) == scroll.GameObject && EventSystem.FindHandler<IScrollHandler>(hit) == scroll.GameObject) takes++;
            }
        return takes;
    }

    private static Rect Viewport(LayoutView view, ScrollRect scroll) => view.RectOf((scroll.Viewport ?? scroll.RectTransform!).GameObject);

    /// <summary>Pixels past the view a row may reach before it counts: the mask's rounding.</summary>
    private const float Slack = 4;

    /// <summary>A sliver of a few pixels past the mask is an edge's rounding, not a cut row.</summary>
    private static bool Speck(Rect shown) => shown.Width < 4 || shown.Height < 4;
}
