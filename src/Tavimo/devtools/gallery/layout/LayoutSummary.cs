using System.Text;

namespace Tavimo;

/// <summary>The layout check's printed summary: the counts by kind and by screen, and the panels not opened by why.</summary>
public static class LayoutSummary
{
    public static string Text(IReadOnlyList<GalleryShot> shots)
    {
        var findings = shots.SelectMany(s => s.Findings).ToList();
        var sb = new StringBuilder();
        sb.Append($"gallery: {shots.Count(s => s.File != null)} pictures, {shots.Count(s => s.File == null)} panels not opened, {findings.Count} layout findings\n");
        foreach (var kind in findings.GroupBy(f => f.Kind).OrderByDescending(g => g.Count()))
            sb.Append($"  {kind.Key}: {kind.Count()}\n");
        foreach (var screen in findings.GroupBy(f => f.Screen).OrderByDescending(g => g.Count()))
            sb.Append($"  {screen.Key}: {screen.Count()} ({string.Join(", ", screen.GroupBy(f => f.Kind).Select(k => $"{k.Key} {k.Count()}"))})\n");
        // The panels not opened, a line per reason: each panel with the states it was not opened in.
        foreach (var reason in shots.Where(s => s.File == null).GroupBy(s => s.Why ?? "").OrderByDescending(g => g.Count()))
        {
            var panels = reason.GroupBy(s => s.Panel == "screen" ? s.Scene : s.Scene + "/" + s.Panel)
                .Select(p => $"{p.Key} ({string.Join(" ", p.Select(s => s.State).Distinct())})");
            sb.Append($"  not opened, {reason.Key}: {string.Join(", ", panels)}\n");
        }
        return sb.ToString();
    }
}
