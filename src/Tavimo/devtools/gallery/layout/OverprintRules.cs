using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The kinds of finding of things of one panel drawn over each other, by the boxes the text layout draws each
/// glyph in: "text-on-border" (a text whose glyphs reach onto the edge of the row, cell or frame it stands in: past
/// it, or into the outer third of a sliced frame's border, where its line is drawn), "icon-over-text" (a picture
/// drawn over a text's glyphs; a badge on a button's corner, off the letters, is no finding), "text-over-text" (two
/// texts' glyphs over each other) and "text-over-picture" (a text drawn partly over a picture that is not its
/// ground: some of its glyphs on it, some off).
/// </summary>
public static class OverprintRules
{
    /// <summary>A glyph counts as covered when this share of its box or more is under the other thing.</summary>
    private const float GlyphShare = 0.25f;

    /// <summary>A text with less than this share of its glyphs' area on a picture is beside it; more than <see cref="Ground"/>, the picture is its ground.</summary>
    private const float Touch = 0.08f, Ground = 0.92f;

    /// <summary>A picture fainter than this (a glow, a shadow) is not seen to cover anything.</summary>
    private const float Faint = 0.35f;

    /// <summary>The outer share of a sliced frame's border where its edge is drawn.</summary>
    private const float EdgeShare = 1 / 3f;

    /// <summary>Glyphs reaching this far onto a frame's edge, in its units, are on it (the rest is the glyph bitmap's own margin).</summary>
    private const float EdgeReach = 2;

    /// <summary>A picture of fewer square pixels than this is a speck.</summary>
    private const float Speck = 64;

    /// <summary>A text, its glyphs' boxes, their bounds, its panel and what moves it (<see cref="Mover"/>).</summary>
    private sealed record Lines(Text Text, List<Rect> Glyphs, Rect Box, GameObject? Panel, GameObject? List);

    private sealed record Picture(Graphic Graphic, Rect Rect, GameObject? Panel, GameObject? List);

    /// <summary>The list's content or the panned view (the house) that moves the object; things moved apart pass over each other as they move.</summary>
    private static GameObject? Mover(GameObject go)
    {
        if (LayoutView.ScrolledIn(go) is { } content) return content.GameObject;
        for (Transform? t = go.Transform.Parent; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<GestureScrollRect>() is { Enabled: true }) return t.GameObject;
        return null;
    }

    public static IEnumerable<LayoutFinding> Check(LayoutView view)
    {
        var texts = Texts(view);
        var pictures = view.Drawn.Where(g => g is not Text && Seen(view, g))
            .Select(g => new Picture(g, Visible(view, g), view.OwnPanel(g.GameObject), Mover(g.GameObject))).ToList();
        var shown = new List<Lines>();
        foreach (var t in texts)
        {
            var near = pictures.Where(p => p.Rect.Overlaps(t.Box) && p.Graphic.GameObject != t.Text.GameObject && p.Panel == t.Panel && p.List == t.List).ToList();
            var above = near.Where(p => view.DrawnAbove(p.Graphic, t.Text) && !Between(view, t.Text, p.Graphic)).ToList();
            // A picture over nearly all of the text hides it on purpose (a locked room's cover, a lock over a card's name).
            if (above.Any(p => Share(t.Glyphs, p.Rect) >= Ground)) continue;
            shown.Add(t);
            // A button drawn over the text is "text-under-control"'s.
            if (above.FirstOrDefault(p => Covered(t.Glyphs, p.Rect) && !OtherControl(t.Text, p.Graphic)) is { } icon)
                yield return view.Finding(icon.Graphic.GameObject, "icon-over-text", $"drawn over the glyphs of \"{TextRules.Short(t.Text)}\"", ("picture", icon.Rect), ("text", t.Box));
            // The text's ground: the topmost picture under it at its middle. What lies under the ground does not show.
            var below = near.Where(p => !view.DrawnAbove(p.Graphic, t.Text) && !Between(view, p.Graphic, t.Text)).ToList();
            var ground = below.LastOrDefault(p => p.Rect.Contains(t.Box.Center));
            if (ground != null && OnEdge(view, t, ground) is { } edge)
                yield return view.Finding(t.Text.GameObject, "text-on-border", $"\"{TextRules.Short(t.Text)}\" stands on the edge of {ScreenObjects.PathOf(ground.Graphic.GameObject)}",
                    ("text", t.Box), ("frame", edge));
            else if (below.FirstOrDefault(p => p != ground && (ground == null || view.DrawnAbove(p.Graphic, ground.Graphic) && !Pieces(view, ground, p)) && Share(t.Glyphs, p.Rect) is > Touch and < Ground && Covered(t.Glyphs, p.Rect)) is { } under)
                yield return view.Finding(t.Text.GameObject, "text-over-picture", $"\"{TextRules.Short(t.Text)}\" is drawn partly over {ScreenObjects.PathOf(under.Graphic.GameObject)}", ("text", t.Box), ("picture", under.Rect));
        }
        for (int i = 0; i < shown.Count; i++)
            for (int j = i + 1; j < shown.Count; j++)
            {
                var (a, b) = view.DrawnAbove(shown[j].Text, shown[i].Text) ? (shown[i], shown[j]) : (shown[j], shown[i]);
                if (!a.Box.Overlaps(b.Box) || a.Panel != b.Panel || a.List != b.List || Copy(a, b) || Between(view, a.Text, b.Text)) continue;
                if (!a.Glyphs.Any(g => Covered(b.Glyphs, g))) continue;
                yield return view.Finding(b.Text.GameObject, "text-over-text", $"\"{TextRules.Short(b.Text)}\" is drawn over \"{TextRules.Short(a.Text)}\"", ("text", b.Box), ("under", a.Box));
            }
    }

    /// <summary>The texts shown, each with its glyphs' boxes on the screen as far as its masks leave them.</summary>
    private static List<Lines> Texts(LayoutView view)
    {
        var texts = new List<Lines>();
        foreach (var text in view.Drawn.OfType<Text>())
        {
            if (text.ShownText.Trim().Length == 0 || text.RectTransform is not { } rt || view.Hidden(text)) continue;
            var clip = view.Clip(text.GameObject);
            var glyphs = text.GlyphBoxes().Select(g => TextRules.OnScreen(rt, g)).Select(g => clip is { } c ? g.Intersect(c) : g).Where(g => g.Width > 0 && g.Height > 0).ToList();
            if (glyphs.Count == 0) continue;
            var box = glyphs.Aggregate((x, y) => Rect.MinMax(MathF.Min(x.X, y.X), MathF.Min(x.Y, y.Y), MathF.Max(x.XMax, y.XMax), MathF.Max(x.YMax, y.YMax)));
            texts.Add(new Lines(text, glyphs, box, view.PanelOf(text.GameObject), Mover(text.GameObject)));
        }
        return texts;
    }

    /// <summary>
    /// A picture that is seen to cover what it is drawn over: opaque enough, more than a speck, not a shade over
    /// the screen, and no passing effect (a sparkle playing its animation stands over things for a moment).
    /// </summary>
    private static bool Seen(LayoutView view, Graphic g) =>
        LayoutView.Alpha(g) >= Faint && Visible(view, g) is var r && r.Width * r.Height >= Speck && !view.Covers(r, 0.9f) && !view.Hidden(g) && !Passing(g);

    private static bool Passing(Graphic g)
    {
        for (Transform? t = g.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Animation>() is { Enabled: true } a && a.IsPlaying()) return true;
        return false;
    }

    /// <summary>The picture's rectangle as far as its masks leave it, less the clear margin of a plain picture's sprite.</summary>
    private static Rect Visible(LayoutView view, Graphic g) =>
        view.Clip(g.GameObject) is { } clip ? Drawn(view, g).Intersect(clip) : Drawn(view, g);

    /// <summary>
    /// Where a plain picture puts anything on the screen: its rectangle drawn in to the part of its sprite that is
    /// not fully transparent (a round icon's clear corners and margin are no part of it). Its whole rectangle for a
    /// sliced or filled one, or while its sprite's pixels are not in.
    /// </summary>
    private static Rect Drawn(LayoutView view, Graphic g)
    {
        var r = view.RectOf(g.GameObject);
        if (g is not Image { Type: ImageType.Simple, PreserveAspect: false, Sprite: { Texture: { PixelsReady: true } texture } sprite } || sprite.UV is not { Width: > 0, Height: > 0 } uv) return r;
        var part = texture.VisiblePart(uv);
        if (part.Width <= 0 || part.Height <= 0) return r;
        // The sprite's v runs up from the rectangle's bottom; the screen's y runs down.
        float x0 = (part.X - uv.X) / uv.Width, x1 = (part.XMax - uv.X) / uv.Width, v0 = (part.Y - uv.Y) / uv.Height, v1 = (part.YMax - uv.Y) / uv.Height;
        return Rect.MinMax(r.X + x0 * r.Width, r.Y + (1 - v1) * r.Height, r.X + x1 * r.Width, r.Y + (1 - v0) * r.Height);
    }

    /// <summary>True when some glyph has <see cref="GlyphShare"/> of its box or more under <paramref name="rect"/>.</summary>
    private static bool Covered(List<Rect> glyphs, Rect rect) =>
        glyphs.Any(g => g.Intersect(rect) is var i && i.Width > 0 && i.Height > 0 && i.Width * i.Height >= GlyphShare * g.Width * g.Height);

    /// <summary>The share of the glyphs' area under <paramref name="rect"/>.</summary>
    private static float Share(List<Rect> glyphs, Rect rect)
    {
        float all = 0, under = 0;
        foreach (var g in glyphs)
        {
            all += g.Width * g.Height;
            var i = g.Intersect(rect);
            if (i.Width > 0 && i.Height > 0) under += i.Width * i.Height;
        }
        return all > 0 ? under / all : 0;
    }

    /// <summary>A shade over the screen drawn between the two: the upper one is a popup's, over the lower on purpose.</summary>
    private static bool Between(LayoutView view, Graphic lower, Graphic upper) =>
        view.Drawn.Any(c => view.Covers(view.RectOf(c.GameObject), 0.9f) && view.DrawnAbove(c, lower) && !view.DrawnAbove(c, upper) && c != upper && !ScreenObjects.Under(lower.GameObject, c.GameObject));

    /// <summary>True when the picture is the look of a button the text is no part of.</summary>
    private static bool OtherControl(Text text, Graphic p)
    {
        for (Transform? t = p.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Selectable>() != null) return !ScreenObjects.Under(text.GameObject, t.GameObject);
        return false;
    }

    /// <summary>Two texts saying the same at about the same place: one is the other's shadow or outline.</summary>
    private static bool Copy(Lines a, Lines b) =>
        a.Text.ShownText == b.Text.ShownText && MathF.Abs(a.Box.Center.X - b.Box.Center.X) < 8 && MathF.Abs(a.Box.Center.Y - b.Box.Center.Y) < 8;

    /// <summary>
    /// The edge of the row, cell or frame the text stands in (its ground) when the text's glyphs reach onto it: past
    /// the picture's side, or into the outer part of a sliced frame's border where its line is drawn; null when
    /// they keep off it.
    /// </summary>
    private static Rect? OnEdge(LayoutView view, Lines t, Picture ground)
    {
        if (ground.Graphic is not Image frame) return null;
        // The frame's own edge, not the mask's that may cut it.
        var r = view.RectOf(frame.GameObject);
        var inner = Inset(frame, r);
        float reach = frame is { Type: ImageType.Sliced, RectTransform: { } rt } && rt.Rect.Height > 0 ? EdgeReach * r.Height / rt.Rect.Height : 0;
        var keep = Rect.MinMax(inner.X + reach, inner.Y + reach, inner.XMax - reach, inner.YMax - reach);
        // A side a piece of the same backdrop goes on from (pieces laid edge to edge) is a seam, not an edge.
        var pieces = frame.Type == ImageType.Sliced || frame.Transform.Parent is not { } parent ? [] :
            parent.Children.Select(c => c.GameObject.GetComponent<Image>()).Where(i => i != null && i != frame && view.Drawn.Contains(i)).Select(i => view.RectOf(i!.GameObject)).ToList();
        bool Seam(float x, float y) => pieces.Any(p => p.Contains(new System.Numerics.Vector2(x, y)));
        foreach (var g in t.Glyphs)
        {
            if (g.X < keep.X - 1 && !Seam(r.X - 1, g.Center.Y) || g.XMax > keep.XMax + 1 && !Seam(r.XMax + 1, g.Center.Y)
                || g.Y < keep.Y - 1 && !Seam(g.Center.X, r.Y - 1) || g.YMax > keep.YMax + 1 && !Seam(g.Center.X, r.YMax + 1)) return r;
        }
        return null;
    }

    /// <summary>Two plain pictures of one parent laid edge to edge: pieces of one backdrop.</summary>
    private static bool Pieces(LayoutView view, Picture a, Picture b)
    {
        if (a.Graphic.Transform.Parent != b.Graphic.Transform.Parent || a.Graphic is Image { Type: ImageType.Sliced } || b.Graphic is Image { Type: ImageType.Sliced }) return false;
        var (ra, rb) = (view.RectOf(a.Graphic.GameObject), view.RectOf(b.Graphic.GameObject));
        var shared = ra.Intersect(rb);
        return (shared.Width <= 1 || shared.Height <= 1) && ra.Overlaps(Rect.MinMax(rb.X - 1, rb.Y - 1, rb.XMax + 1, rb.YMax + 1));
    }

    /// <summary>The frame's rectangle less its edge: the outer third of a sliced sprite's border, drawn at its size on the screen; none for a plain picture.</summary>
    private static Rect Inset(Image frame, Rect rect)
    {
        if (frame is not { Type: ImageType.Sliced, Sprite: { } sprite } || sprite.Border == System.Numerics.Vector4.Zero || frame.RectTransform is not { } rt) return rect;
        var local = rt.Rect;
        float scale = local.Width > 0 ? rect.Width / local.Width : 1;
        var b = sprite.Border * (Image.ReferencePixelsPerUnit / sprite.PixelsPerUnit) * scale;
        // A border larger than the rect is drawn shrunk, as the slicing does.
        float kx = b.X + b.Z > rect.Width ? rect.Width / (b.X + b.Z) : 1, ky = b.Y + b.W > rect.Height ? rect.Height / (b.Y + b.W) : 1;
        (kx, ky) = (kx * EdgeShare, ky * EdgeShare);
        return Rect.MinMax(rect.X + b.X * kx, rect.Y + b.Y * ky, rect.XMax - b.Z * kx, rect.YMax - b.W * ky);
    }
}
