using System.Numerics;
using System.Text;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The texts' kinds of finding, by the engine's own text layout: "text-wider" (a text that does not wrap is wider
/// than its box), "text-taller" (its lines are taller than the box), "text-wrapped" (wrapped onto a second line in a
/// box with room for one), "text-cut" (drawn past the rect mask of its panel; a list's rows scroll, and what no
/// scroll brings in is the list's "unreachable-row"), "text-off-screen" (partly past the screen's edge, a scrolling or panned view's aside),
/// "text-under-control" (partly hidden by a control of its own panel drawn over it) and "missing-glyph" (characters the font lacks).
/// </summary>
public static class TextRules
{
    /// <summary>How far past its box a text may reach before it counts: a pixel and a fraction of a line.</summary>
    private const float Slack = 1f, LineSlack = 0.15f;

    /// <summary>
    /// A control cuts a text when it reaches this share into its lines' width and height; one over nearly all of
    /// them (a locked card over its room's name) hides the text on purpose.
    /// </summary>
    private const float CutShare = 0.25f, WholeShare = 0.9f;

    public static IEnumerable<LayoutFinding> Check(LayoutView view)
    {
        var looks = ControlLooks(view);
        foreach (var text in view.Drawn.OfType<Text>())
        {
            if (text.ShownText.Trim().Length == 0 || text.RectTransform is not { } rt) continue;
            var m = text.Measure();
            var box = rt.Rect;
            var go = text.GameObject;
            var boxOnScreen = view.RectOf(go);
            var drawn = OnScreen(rt, m.Block);
            float slack = Slack + LineSlack * m.LineHeight;
            if (m.Wrapped > 0 && box.Height < m.LineHeight + m.Step - slack)
                yield return view.Finding(go, "text-wrapped", $"\"{Short(text)}\" wraps onto {m.Lines} lines in a box with room for one", ("text", drawn), ("box", boxOnScreen));
            else if (m.Height > box.Height + slack)
                yield return view.Finding(go, "text-taller", $"\"{Short(text)}\": {m.Lines} lines {m.Height:0} high in a box {box.Height:0} high" + (m.Shown < m.Lines ? $", {m.Lines - m.Shown} not shown" : ""),
                    ("text", drawn), ("box", boxOnScreen));
            if (!m.Wraps && m.Width > box.Width + slack)
                yield return view.Finding(go, "text-wider", $"\"{Short(text)}\" is {m.Width:0} wide in a box {box.Width:0} wide", ("text", drawn), ("box", boxOnScreen));
            // A list's rows scroll: what no scroll brings in is the list's finding.
            if (m.Shown > 0 && view.Clip(go) is { } clip && !LayoutView.Inside(drawn, clip) && !LayoutView.Scrolled(go))
                yield return view.Finding(go, "text-cut", $"\"{Short(text)}\" is cut by its panel's mask", ("text", drawn), ("panel", clip));
            if (m.Shown > 0 && drawn.Overlaps(view.ScreenRect) && !LayoutView.Inside(drawn, view.ScreenRect) && (view.Clip(go) is not { } c || c.Overlaps(drawn)) && !LayoutView.Pannable(go))
                yield return view.Finding(go, "text-off-screen", $"\"{Short(text)}\" reaches past the screen", ("text", drawn), ("screen", view.ScreenRect));
            if (m.Shown > 0 && Over(view, looks, text, drawn) is { } over)
                yield return view.Finding(go, "text-under-control", $"\"{Short(text)}\" is partly under {ScreenObjects.PathOf(over)}", ("text", drawn), ("control", view.RectOf(over)));
            if (Missing(text) is { Length: > 0 } missing)
                yield return view.Finding(go, "missing-glyph", $"the font ({text.Font.Name}) lacks \"{missing}\" of \"{Short(text)}\"", ("text", drawn));
        }
    }

    /// <summary>
    /// Each shown button with its drawn graphics, as far as their masks leave them (a list's row scrolled half out
    /// of view covers only its part in view): a screen-wide dimmer's and art that takes taps where it is drawn aside.
    /// </summary>
    private static List<(GameObject Control, Rect Rect, List<Graphic> Looks)> ControlLooks(LayoutView view) =>
        view.Controls.Where(c => c.GetComponent<Selectable>() != null && !view.Covers(view.RectOf(c), 0.9f) && c.GetComponent<Image>() is not { AlphaHitTestMinimumThreshold: > 0 })
            .Select(c => (c, Shown(view, c), view.Drawn.Where(g => ScreenObjects.Under(g.GameObject, c)).ToList()))
            .Where(c => c.Item3.Count > 0).ToList();

    private static Rect Shown(LayoutView view, GameObject go) => view.Clip(go) is { } clip ? view.RectOf(go).Intersect(clip) : view.RectOf(go);

    /// <summary>
    /// A button of the text's own panel (not its own button) drawn over a part of its lines; null when none. A
    /// scrolling list's rows move under each other, and a text under a shade over the screen lies under a popup
    /// opened over it (or a cover) on purpose.
    /// </summary>
    private static GameObject? Over(LayoutView view, List<(GameObject Control, Rect Rect, List<Graphic> Looks)> looks, Text text, Rect drawn)
    {
        var go = text.GameObject;
        if (LayoutView.Scrolled(go)) return null;
        var lines = view.Clip(go) is { } clip ? drawn.Intersect(clip) : drawn;
        if (lines.Width <= 0 || lines.Height <= 0) return null;
        GameObject? home = null;
        bool? shaded = null;
        foreach (var (control, rect, shown) in looks)
        {
            if (!rect.Overlaps(lines) || ScreenObjects.Under(go, control) || ScreenObjects.Under(control, go)) continue;
            var under = lines.Intersect(rect);
            if (under.Width < CutShare * lines.Width || under.Height < CutShare * lines.Height || under.Width * under.Height >= WholeShare * lines.Width * lines.Height) continue;
            home ??= view.PanelOf(go);
            if (view.PanelOf(control) != home) continue;
            if (!shown.Any(g => view.DrawnAbove(g, text) && Shown(view, g.GameObject).Overlaps(under))) continue;
            if (shaded ??= view.Shaded(text)) return null;
            return control;
        }
        return null;
    }

    /// <summary>The characters of the text the font has no glyph for, each once.</summary>
    public static string Missing(Text text)
    {
        var font = text.Font;
        var missing = new StringBuilder();
        foreach (var rune in text.ShownText.EnumerateRunes())
        {
            if (Rune.IsWhiteSpace(rune) || Rune.IsControl(rune) || font.HasGlyph(rune.Value)) continue;
            var s = rune.ToString();
            if (!missing.ToString().Contains(s, StringComparison.Ordinal)) missing.Append(s);
        }
        return missing.ToString();
    }


    /// <summary>A box in the text's rect units in screen pixels.</summary>
    public static Rect OnScreen(RectTransform rt, Rect block)
    {
        var m = rt.LocalToWorld;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var corner in (Vector2[])[block.Min, block.Max, new(block.X, block.YMax), new(block.XMax, block.Y)])
        {
            var w = Vector2.Transform(corner, m);
            var p = RectTransformUtil.WorldToScreen(rt.Transform, new Vector3(w, 0));
            (x0, y0, x1, y1) = (MathF.Min(x0, p.X), MathF.Min(y0, p.Y), MathF.Max(x1, p.X), MathF.Max(y1, p.Y));
        }
        return Rect.MinMax(x0, y0, x1, y1);
    }

    public static string Short(Text text) => text.ShownText.Length <= 24 ? text.ShownText.Replace("\n", "⏎") : text.ShownText[..24].Replace("\n", "⏎") + "…";
}
