/*
 * Turns the finished walks of the states into the files a person or a tool reads afterwards. Write
 * receives the gathered shots and taps and sends each text through GalleryDir.Write; Sheet only
 * builds the HTML string and touches no file. The same findings appear at three depths: a count in
 * gallery.json, full objects in layout.json, and a shortened list on the sheet. A shot whose File
 * is null counts as a panel without a picture.
 */
using System.Net;
using System.Text;
using System.Text.Json;

namespace Tavimo;

/// <summary>The gallery's files: `gallery.json` (every picture, or why a panel has none, and every control tapped with what it did), `layout.json` (one finding a line) and the contact sheet `index.html`.</summary>
public static class GalleryOutput
{
    public static void Write(string dir, IReadOnlyList<GalleryShot> shots, IReadOnlyList<GalleryTap> taps)
    {
        // Only the number of findings goes in here, as the full ones follow in layout.json. The
        // query is lazy and runs while it is serialized below.
        var pictures = shots.Select(s => new
        {
            s.Scene, s.Panel, s.State, s.File, s.Opener, s.Why, findings = s.Findings.Count,
        });
        GalleryDir.Write(Path.Combine(dir, "gallery.json"), JsonSerializer.Serialize(new { pictures, controls = taps }, GalleryJson.Options));
        var lines = new StringBuilder();
        // The unindented options matter: with the indented ones a finding would spread over
        // several lines. With no findings the file is written empty.
        foreach (var f in shots.SelectMany(s => s.Findings)) lines.Append(JsonSerializer.Serialize(f, GalleryJson.Line)).Append('\n');
        GalleryDir.Write(Path.Combine(dir, "layout.json"), lines.ToString());
        GalleryDir.Write(Path.Combine(dir, "index.html"), Sheet(shots));
    }

    /// <summary>A card per picture (scene, panel, state, how it was opened, its findings), scene by scene; the panels without one listed with why.</summary>
    private static string Sheet(IReadOnlyList<GalleryShot> shots)
    {
        // Every text taken from a shot passes through this, so a '<' in a path shows as text; null
        // becomes an empty string.
        static string H(string? text) => WebUtility.HtmlEncode(text ?? "");
        var sb = new StringBuilder();
        sb.Append("<!DOCTYPE html>\n<html lang=\"zh\"><head><meta charset=\"utf-8\"><title>Tavimo gallery</title><style>")
            .Append("body{font-family:sans-serif;margin:16px;background:#f4f1ec}h2{margin-top:28px}")
            .Append(".grid{display:flex;flex-wrap:wrap;gap:12px}.card{width:384px;background:#fff;border-radius:6px;padding:6px;box-shadow:0 1px 3px #0003}")
            .Append(".card img{width:384px;height:216px;object-fit:contain;background:#000}.meta{font-size:13px;margin-top:4px}")
            .Append(".bad{color:#b00020}.find{font-size:12px;color:#b00020;margin:2px 0}.why{font-size:13px;color:#555}table{border-collapse:collapse}td{padding:2px 8px;border-bottom:1px solid #ddd;font-size:13px}")
            .Append("</style></head><body>\n<h1>Tavimo gallery</h1>\n");
        int found = shots.Sum(s => s.Findings.Count);
        sb.Append($"<p>{shots.Count(s => s.File != null)} pictures, {shots.Count(s => s.File == null)} panels not opened, {found} layout findings.</p>\n");
        // Groups keep the order in which scenes first appear, so one scene's shots from several
        // states share a heading.
        foreach (var scene in shots.GroupBy(s => s.Scene))
        {
            sb.Append($"<h2>{H(scene.Key)}</h2>\n<div class=\"grid\">\n");
            foreach (var s in scene.Where(s => s.File != null))
            {
                sb.Append($"<div class=\"card\"><a href=\"{H(s.File)}\"><img src=\"{H(s.File)}\" loading=\"lazy\" alt=\"{H(s.Panel)}\"></a>")
                    .Append($"<div class=\"meta\"><b>{H(s.Panel)}</b> · {H(s.State)}{(s.Findings.Count > 0 ? $" · <span class=\"bad\">{s.Findings.Count} findings</span>" : "")}</div>")
                    .Append($"<div class=\"why\">{H(s.Opener)}</div>");
                foreach (var f in s.Findings.Take(12)) sb.Append($"<div class=\"find\">{H(f.Kind)}: {H(f.Path)} — {H(f.Detail)}</div>");
                // With 15 findings the card shows 12 and says "3 more".
                if (s.Findings.Count > 12) sb.Append($"<div class=\"find\">… {s.Findings.Count - 12} more in layout.json</div>");
                sb.Append("</div>\n");
            }
            sb.Append("</div>\n");
            var missing = scene.Where(s => s.File == null).ToList();
            // A scene with every panel pictured gets no table; its grid is already closed above.
            if (missing.Count == 0) continue;
            sb.Append("<h3>Not opened</h3><table>\n");
            foreach (var s in missing) sb.Append($"<tr><td>{H(s.Panel)}</td><td>{H(s.State)}</td><td>{H(s.Why)}</td></tr>\n");
            sb.Append("</table>\n");
        }
        sb.Append("</body></html>\n");
        return sb.ToString();
    }
}
