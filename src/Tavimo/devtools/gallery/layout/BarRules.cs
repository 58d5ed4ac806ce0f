using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// "empty-bar": a band drawn for its look (a long, flat, opaque picture that takes no tap and is no part of a
/// control or of a wider band) with nothing on it: no text, picture or control drawn above it has its middle on
/// the band and no figure or picture as wide as it stands on it, so it shows as an empty strip.
/// </summary>
public static class BarRules
{
    /// <summary>A band is at least this many times as wide as it is high, and this high, in screen pixels.</summary>
    private const float Long = 3, Thick = 24;

    /// <summary>A graphic this much larger than the band is a panel over it, not something on it.</summary>
    private const float Larger = 1.5f;

    /// <summary>A picture standing on the band at least this share of its width makes the band its footing.</summary>
    private const float Wide = 0.9f;

    /// <summary>A band fainter than this (a shadow) is no bar; a graphic at least <see cref="Opaque"/> hides what it covers.</summary>
    private const float Faint = 0.5f, Opaque = 0.9f;

    public static IEnumerable<LayoutFinding> Check(LayoutView view)
    {
        var figures = Figures(view);
        foreach (var bar in view.Drawn.OfType<Image>())
        {
            var go = bar.GameObject;
            var rect = view.RectOf(go);
            if (!Band(rect) || bar.RaycastTarget || LayoutView.Alpha(bar) < Faint || PartOfControl(go) || OnBand(view, go)) continue;
            if (view.Panels.Count > 0 && !view.Panels.Any(p => ScreenObjects.Under(go, p))) continue;
            if (view.Clip(go) is { } clip && !LayoutView.Inside(rect, clip) || Hidden(view, bar)) continue;
            float area = rect.Width * rect.Height;
            bool carries = figures.Any(rect.Contains) || view.Drawn.Any(g => g != bar && !ScreenObjects.Under(go, g.GameObject) && view.DrawnAbove(g, bar)
                && view.RectOf(g.GameObject) is var r && (r.Width * r.Height < Larger * area && rect.Contains(r.Center) || Footing(rect, r)));
            if (!carries)
                yield return view.Finding(go, "empty-bar", "a band with nothing drawn on it", ("bar", rect));
        }
    }

    /// <summary>True when a picture about as wide as the band stands on it (its foot inside it): the band is its shadow or base.</summary>
    private static bool Footing(Rect band, Rect r) =>
        r.Y >= band.Y && r.Y <= band.YMax && r.Width >= Wide * band.Width && r.Center.X >= band.X && r.Center.X <= band.XMax;

    private static bool Band(Rect r) => r.Height >= Thick && r.Width >= Long * r.Height;

    /// <summary>True for the look of a control (its face or a part of it): it shows what the control is.</summary>
    private static bool PartOfControl(GameObject go)
    {
        for (Transform? t = go.Transform; t != null; t = t.Parent)
            if (ScreenObjects.Pressable(t.GameObject)) return true;
        return false;
    }

    /// <summary>True for a band within a wider band it lies under (a bar's fill on its track): the outer band is judged.</summary>
    private static bool OnBand(LayoutView view, GameObject go)
    {
        for (Transform? t = go.Transform.Parent; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Image>() is { } outer && view.Drawn.Contains(outer) && Band(view.RectOf(t.GameObject))) return true;
        return false;
    }

    /// <summary>Where the figures drawn beside the UI stand (a skeleton's root): a band one stands on is its footing.</summary>
    private static List<System.Numerics.Vector2> Figures(LayoutView view) =>
        ObjectPath.Hierarchy().Where(go => go.ActiveInHierarchy && go.GetComponent<SkeletonAnimation>() is { Enabled: true })
            .Select(go => RectTransformUtil.WorldToScreen(go.Transform, go.Transform.Position)).ToList();

    /// <summary>True when something drawn above the band covers it whole: it does not show.</summary>
    private static bool Hidden(LayoutView view, Image bar)
    {
        var rect = view.RectOf(bar.GameObject);
        return view.Drawn.Any(g => g is not Text && view.DrawnAbove(g, bar) && LayoutView.Alpha(g) >= Opaque && LayoutView.Inside(rect, view.RectOf(g.GameObject)));
    }
}
