using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The guides' kind of finding: "guide-over-panel" (a guide's mask, bubble or mark drawn over an open panel that
/// the guide does not point into, so the panel shows with the guide across it).
/// </summary>
public static class GuideRules
{
    public static IEnumerable<LayoutFinding> Check(LayoutView view)
    {
        if (view.Panels.Count == 0) yield break;
        foreach (var overlay in Overlays())
        {
            var parts = new[] { overlay.AllMark, overlay.Duihua }.Concat(overlay.MarkList)
                .Where(p => p.IsAlive() && p!.ActiveInHierarchy).Select(p => p!).ToList();
            foreach (var panel in view.Panels)
            {
                // A guide that marks a control of the panel stands over it on purpose.
                if (overlay.MarkList.Any(m => m.IsAlive() && ScreenObjects.Under(m, panel))) continue;
                var body = view.Drawn.Where(g => ScreenObjects.Under(g.GameObject, panel)).ToList();
                foreach (var part in parts.Where(p => !ScreenObjects.Under(p, panel)))
                {
                    var over = view.Drawn.FirstOrDefault(g => ScreenObjects.Under(g.GameObject, part)
                        && body.Any(b => view.DrawnAbove(g, b) && view.RectOf(g.GameObject).Overlaps(view.RectOf(b.GameObject))));
                    if (over == null) continue;
                    yield return view.Finding(over.GameObject, "guide-over-panel", $"the {overlay.Owner}'s {part.Name} is drawn over the open panel {panel.Name}",
                        ("guide", view.RectOf(over.GameObject)), ("panel", view.RectOf(panel)));
                    break;
                }
            }
        }
    }

    /// <summary>True while a guide's mask or mark is up: it holds the screen to the step it shows (a list may be locked meanwhile).</summary>
    public static bool Leads() =>
        Overlays().Any(o => new[] { o.AllMark }.Concat(o.MarkList).Any(p => p.IsAlive() && p!.ActiveInHierarchy));

    private static IEnumerable<GuideOverlay> Overlays() =>
        new[] { PlayGuideCtrl._guide.AliveOrNull()?.Overlay, MainGuideCtrl._guide.AliveOrNull()?.Overlay, MapGuideCtrl._guide.AliveOrNull()?.Overlay }.OfType<GuideOverlay>();
}
