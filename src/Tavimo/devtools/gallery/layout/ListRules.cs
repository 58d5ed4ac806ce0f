using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The lists' kinds of finding: "empty-list" (a scrolling list shown with no row in it) and "row-cut" (a row cut by
/// the list's mask where no scrolling shows the rest of it: the list comes to rest centred on a row, or its rows
/// fit its view).
/// </summary>
public static class ListRules
{
    public static IEnumerable<LayoutFinding> Check(LayoutView view)
    {
        var drawn = view.Drawn.Select(g => g.GameObject).ToHashSet();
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
            if (!Rests(view, scroll, content)) continue;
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

    /// <summary>A sliver of a few pixels past the mask is an edge's rounding, not a cut row.</summary>
    private static bool Speck(Rect shown) => shown.Width < 4 || shown.Height < 4;
}
