using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The controls' kinds of finding: "covered" (the event system's raycast at a shown control's middle reaches
/// something above it that is not a panel covering the screen on purpose, nor a popup with a shade of its own over
/// the screen; art that takes taps where it is drawn is left out, and so is a screen-wide dimmer that closes its
/// popup), "control-off-screen" (partly past the screen edge; one wholly past it is parked, not seen, and one a scrolling
/// or panned view holds is brought in by it; a control wholly under another that takes its taps is held there) and "overlap"
/// (two buttons of one panel drawn over each other; a screen-wide dimmer is no button here, and a badge wholly on a
/// control four times its size or more sits there on purpose), and "over-panel" (a control of the scene that
/// takes the taps on an open panel's body, drawn over it or reached through it).
/// </summary>
public static class ControlRules
{
    /// <summary>A cover this much of the screen or more is a popup's dimmer or a guide's mask: on purpose.</summary>
    private const float ScreenCover = 0.9f;

    /// <summary>Two controls overlap when the shared part is this much of the smaller one or more.</summary>
    private const float OverlapShare = 0.15f;

    /// <summary>A control wholly on one this many times its size is a badge on it.</summary>
    private const float BadgeRatio = 4f;

    public static IEnumerable<LayoutFinding> Check(LayoutView view)
    {
        var events = EventSystem.Current;
        var shown = view.Controls.Where(go => view.Shows(go) && Visible(view, go)).ToList();
        foreach (var control in shown)
        {
            var rect = view.RectOf(control);
            if (!rect.Overlaps(view.ScreenRect)) continue;
            // What a scrolling view holds (the zoomed house) is brought on the screen by scrolling it.
            if (!LayoutView.Inside(rect, view.ScreenRect))
            {
                if (LayoutView.Pannable(control)) continue;
                yield return view.Finding(control, "control-off-screen", "reaches past the screen", ("control", rect), ("screen", view.ScreenRect));
                continue;
            }
            // A dimmer that closes its popup on a tap takes the tap anywhere it shows; the popup over its middle is meant.
            if (view.Covers(rect, ScreenCover) || events == null) continue;
            if (view.Panels.Count > 0 && !view.Panels.Any(p => ScreenObjects.Under(control, p)))
            {
                if (OverPanel(view, events, control) is { } body)
                    yield return view.Finding(control, "over-panel", $"takes the taps on the open panel's {ScreenObjects.PathOf(body)}", ("control", rect), ("panel", view.RectOf(body)));
                continue;
            }
            if (Shaped(control)) continue;
            var centre = Taps.ScreenCentre(control);
            if (!view.ScreenRect.Contains(centre) || view.Clip(control) is { } clip && !clip.Contains(centre)) continue;
            if (events.Raycast(centre) is not { } hit || ScreenObjects.Under(hit, control)) continue;
            var cover = Cover(hit, control);
            var coverRect = view.RectOf(cover);
            if (view.Covers(coverRect, ScreenCover) || view.Covers(view.RectOf(hit), ScreenCover) || Dims(view, cover) || Hides(view, cover, control) || Holds(view, hit, control)) continue;
            yield return view.Finding(control, "covered", $"a tap at its middle reaches {ScreenObjects.PathOf(hit)}", ("control", rect), ("cover", coverRect));
        }
        foreach (var group in shown.Where(go => go.GetComponent<Selectable>() != null && !Shaped(go) && !view.Covers(view.RectOf(go), ScreenCover)).GroupBy(view.PanelOf))
        {
            var list = group.ToList();
            for (int i = 0; i < list.Count; i++)
                for (int j = i + 1; j < list.Count; j++)
                {
                    var (a, b) = (list[i], list[j]);
                    if (ScreenObjects.Under(a, b) || ScreenObjects.Under(b, a)) continue;
                    var (ra, rb) = (view.RectOf(a), view.RectOf(b));
                    var shared = ra.Intersect(rb);
                    float smaller = MathF.Min(ra.Width * ra.Height, rb.Width * rb.Height);
                    float larger = MathF.Max(ra.Width * ra.Height, rb.Width * rb.Height);
                    // A badge wholly on a much larger control (a task's marker on its piece) is placed there.
                    bool badge = larger >= BadgeRatio * smaller && shared.Width * shared.Height >= 0.99f * smaller;
                    if (smaller > 0 && !badge && shared.Width * shared.Height >= OverlapShare * smaller)
                        yield return view.Finding(a, "overlap", $"overlaps {ScreenObjects.PathOf(b)}", ("control", ra), ("other", rb));
                }
        }
    }

    /// <summary>An opaque picture over the whole of the control (a locked room's cover over the people in it): the control is hidden, not covered.</summary>
    private static bool Hides(LayoutView view, GameObject cover, GameObject control)
    {
        var rect = view.RectOf(control);
        return view.Drawn.Any(g => g is not Text && ScreenObjects.Under(g.GameObject, cover) && LayoutView.Alpha(g) >= 0.9f && LayoutView.Inside(rect, view.RectOf(g.GameObject)));
    }

    /// <summary>A control over the whole of this one, whose taps it takes on purpose (a room's button over the people in the room).</summary>
    private static bool Holds(LayoutView view, GameObject hit, GameObject control)
    {
        for (Transform? t = hit.Transform; t != null; t = t.Parent)
            if (ScreenObjects.Pressable(t.GameObject)) return LayoutView.Inside(view.RectOf(control), view.RectOf(hit));
        return false;
    }

    /// <summary>A popup over the control: it carries a shade of its own over the screen that takes the taps under it, so it covers on purpose.</summary>
    private static bool Dims(LayoutView view, GameObject cover) =>
        view.Drawn.Any(g => g.RaycastTarget && ScreenObjects.Under(g.GameObject, cover) && view.Covers(view.RectOf(g.GameObject), ScreenCover));

    /// <summary>
    /// The open panel's part at the middle of a control of the scene (or of a panel below) that takes the tap
    /// there, drawn over the panel or its dimmer or reached through them; null when none. A popup opened over the
    /// panel is there on purpose, and so is the panel's own close beside it.
    /// </summary>
    private static GameObject? OverPanel(LayoutView view, EventSystem events, GameObject control)
    {
        var centre = Taps.ScreenCentre(control);
        if (!view.ScreenRect.Contains(centre) || view.Clip(control) is { } clip && !clip.Contains(centre)) return null;
        if (events.Raycast(centre) is not { } hit || !ScreenObjects.Under(hit, control)) return null;
        if (ScreenObjects.OpenPopups().Any(p => ScreenObjects.Under(control, p) && !view.Panels.Contains(p))) return null;
        // A panel's own close may stand beside it, outside its object.
        if (view.Panels.Any(p => GalleryScenes.CloseControl(p) == control || p.Transform.Parent is { } holder && holder.GameObject.GetComponent<Canvas>() == null && GalleryScenes.CloseControl(holder.GameObject) == control)) return null;
        // A dimmer shown as a panel of its own is the backdrop of whatever popup stands over it.
        var panels = view.Panels.Where(p => view.Drawn.Any(g => ScreenObjects.Under(g.GameObject, p) && !view.Covers(view.RectOf(g.GameObject), ScreenCover))).ToList();
        return view.Drawn.LastOrDefault(g => panels.Any(p => ScreenObjects.Under(g.GameObject, p)) && view.RectOf(g.GameObject).Contains(centre))?.GameObject;
    }

    /// <summary>A piece of art that takes taps only where it is drawn (its image tests the alpha): its middle may be another piece's.</summary>
    private static bool Shaped(GameObject go) => go.GetComponent<Image>() is { AlphaHitTestMinimumThreshold: > 0 };

    /// <summary>Shown on screen: not in a scrolling list's part out of view, not clipped away.</summary>
    private static bool Visible(LayoutView view, GameObject go)
    {
        var rect = view.RectOf(go);
        if (rect.Width < 1 || rect.Height < 1) return false;
        return view.Clip(go) is not { } clip || clip.Overlaps(rect) && !(LayoutView.Scrolled(go) && !LayoutView.Inside(rect, clip));
    }

    /// <summary>The object a covering hit belongs to: its topmost ancestor that is not an ancestor of the control.</summary>
    private static GameObject Cover(GameObject hit, GameObject control)
    {
        var cover = hit;
        for (Transform? t = hit.Transform.Parent; t != null && !ScreenObjects.Under(control, t.GameObject); t = t.Parent)
            if (t.GameObject.RectTransform != null && t.GameObject.GetComponent<Canvas>() == null) cover = t.GameObject;
        return cover;
    }

}
