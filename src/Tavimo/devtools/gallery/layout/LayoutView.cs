using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The screen as the layout check reads it, once per picture: the UI graphics drawn (active, enabled, not clear,
/// not clipped away by their rect masks), their screen rectangles and the masks that clip each, the pressable
/// controls, the panel on top and the screen.
/// </summary>
public sealed class LayoutView
{
    /// <summary>Below this alpha a graphic counts as not drawn.</summary>
    public const float Clear = 0.02f;

    public readonly string Screen, State;
    public readonly Rect ScreenRect = ScreenObjects.Screen;

    /// <summary>The panels the picture shows (their controls alone are checked for covers); none for the scene itself.</summary>
    public readonly IReadOnlyList<GameObject> Panels;

    public readonly List<Graphic> Drawn = new();
    public readonly List<GameObject> Controls = new();

    /// <summary>The scrolling lists up, drawn or not (a list's own back is often clear).</summary>
    public readonly List<ScrollRect> Scrolls = new();

    private readonly Dictionary<GameObject, Rect> _rects = new();

    /// <summary>Each drawn graphic's place in the draw order, from the first drawn.</summary>
    private readonly Dictionary<Graphic, int> _order = new();

    public LayoutView(string screen, string state, IReadOnlyList<GameObject> panels)
    {
        (Screen, State, Panels) = (screen, state, panels);
        foreach (var go in ObjectPath.Hierarchy())
        {
            if (!go.ActiveInHierarchy || go.RectTransform == null || go.GetComponentInParent<Canvas>() is not { Enabled: true }) continue;
            foreach (var g in go.GetComponents<Graphic>())
                if (g.IsActiveAndEnabled && Alpha(g) > Clear && Clip(go) is var clip && (clip == null || clip.Value.Overlaps(RectOf(go)))) Drawn.Add(g);
            if (ScreenObjects.Pressable(go)) Controls.Add(go);
            foreach (var scroll in go.GetComponents<ScrollRect>())
                if (scroll.IsActiveAndEnabled) Scrolls.Add(scroll);
        }
        // As the renderer draws: the overlay pass last, then by camera depth and canvas sorting, hierarchy order within.
        var drawn = Drawn.Select((g, i) => (g, i, canvas: g.GameObject.GetComponentInParent<Canvas>()!))
            .OrderBy(d => d.canvas.IsOverlay).ThenBy(d => d.canvas.IsOverlay ? 0 : d.canvas.ViewCamera?.Depth ?? 0).ThenBy(d => d.canvas.CanvasKey).ThenBy(d => d.i);
        foreach (var d in drawn) _order[d.g] = _order.Count;
    }

    /// <summary>True when <paramref name="a"/> is drawn after (so above) <paramref name="b"/>.</summary>
    public bool DrawnAbove(Graphic a, Graphic b) => _order.TryGetValue(a, out int x) && _order.TryGetValue(b, out int y) && x > y;

    /// <summary>The object's rectangle in screen pixels (y up), read once.</summary>
    public Rect RectOf(GameObject go)
    {
        if (!_rects.TryGetValue(go, out var r)) _rects[go] = r = go.RectTransform is { } rt ? ScreenObjects.ScreenRect(rt) : default;
        return r;
    }

    /// <summary>The graphic's colour alpha times its canvas groups'.</summary>
    public static float Alpha(Graphic g)
    {
        float a = g.Color.A;
        for (Transform? t = g.Transform; t != null && a > 0; t = t.Parent)
            if (t.GameObject.GetComponent<CanvasGroup>() is { Enabled: true } group) a *= group.Alpha;
        return a;
    }

    /// <summary>The part of the screen the object's rect masks leave it, or null when none clips it.</summary>
    public Rect? Clip(GameObject go)
    {
        Rect? clip = null;
        for (Transform? t = go.Transform.Parent; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<RectMask2D>() is { Enabled: true })
            {
                var r = RectOf(t.GameObject);
                clip = clip is { } c ? c.Intersect(r) : r;
            }
        return clip;
    }

    /// <summary>True when the object lies in a scrolling list's content, whose rows may be scrolled out of view.</summary>
    public static bool Scrolled(GameObject go) => ScrolledIn(go) != null;

    /// <summary>True when the object lies in what a scrolling list or a panned view (the house) moves, so a scroll or a pan brings it on the screen.</summary>
    public static bool Pannable(GameObject go)
    {
        if (Scrolled(go)) return true;
        for (Transform? t = go.Transform.Parent; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<GestureScrollRect>() is { Enabled: true }) return true;
        return false;
    }

    /// <summary>The content of the scrolling list the object lies in; null when none.</summary>
    public static RectTransform? ScrolledIn(GameObject go)
    {
        for (Transform? t = go.Transform.Parent; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<ScrollRect>() is { Content: { } content } && ScreenObjects.Under(go, content.GameObject)) return content;
        return null;
    }

    /// <summary>Above this alpha a picture over the whole screen hides what is drawn under it (a loading cover, a comic), unlike a dimmer.</summary>
    private const float Opaque = 0.95f;

    private List<Graphic>? _covers;

    /// <summary>True when an opaque picture over the whole screen, not of the graphic's own, is drawn above it: it is not seen.</summary>
    public bool Hidden(Graphic g)
    {
        _covers ??= Drawn.Where(c => Alpha(c) >= Opaque && Covers(RectOf(c.GameObject), 0.9f)).ToList();
        return _covers.Any(c => DrawnAbove(c, g) && !ScreenObjects.Under(g.GameObject, c.GameObject));
    }

    private List<Graphic>? _shades;

    /// <summary>True when a picture over the whole screen, not of the graphic's own, is drawn above it: a popup's dimmer or a cover stands between.</summary>
    public bool Shaded(Graphic g)
    {
        _shades ??= Drawn.Where(c => Covers(RectOf(c.GameObject), 0.9f)).ToList();
        return _shades.Any(c => DrawnAbove(c, g) && !ScreenObjects.Under(g.GameObject, c.GameObject));
    }

    private HashSet<GameObject>? _popups;

    /// <summary>The panel an object belongs to: the nearest ancestor that is a panel the picture shows or a listed popup, else its canvas.</summary>
    public GameObject? PanelOf(GameObject go)
    {
        _popups ??= DevScenes.Running?.Popups().Where(p => p.IsAlive()).Select(p => p!).Concat(Panels).ToHashSet() ?? Panels.ToHashSet();
        for (Transform? t = go.Transform.Parent; t != null; t = t.Parent)
            if (_popups.Contains(t.GameObject) || t.GameObject.GetComponent<Canvas>() != null) return t.GameObject;
        return null;
    }

    /// <summary>The panel the object is or belongs to.</summary>
    public GameObject? OwnPanel(GameObject go) => PanelOf(go) is var panel && _popups!.Contains(go) ? go : panel;

    /// <summary>True when something drawn of the object's own shows: a graphic of it or under it.</summary>
    public bool Shows(GameObject go) => Drawn.Any(g => ScreenObjects.Under(g.GameObject, go));

    /// <summary>True when <paramref name="inner"/> lies within <paramref name="outer"/>, give or take a pixel.</summary>
    public static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - 1 && inner.Y >= outer.Y - 1 && inner.XMax <= outer.XMax + 1 && inner.YMax <= outer.YMax + 1;

    /// <summary>True when the rectangle covers at least <paramref name="share"/> of the screen.</summary>
    public bool Covers(Rect rect, float share)
    {
        var on = rect.Intersect(ScreenRect);
        return on.Width * on.Height >= share * ScreenRect.Width * ScreenRect.Height;
    }

    /// <summary>A finding on <paramref name="go"/> with its rectangles by role.</summary>
    public LayoutFinding Finding(GameObject go, string kind, string detail, params (string Role, Rect Rect)[] rects) =>
        new(Screen, State, ScreenObjects.PathOf(go), kind, detail, rects.ToDictionary(r => r.Role, r => TopLeft(r.Rect)));

    /// <summary>[x, y, w, h] from the screen's top left, in whole pixels.</summary>
    private float[] TopLeft(Rect r) => [MathF.Round(r.X), MathF.Round(ScreenRect.Height - r.YMax), MathF.Round(r.Width), MathF.Round(r.Height)];
}
