using System.Numerics;
using System.Text;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>What the gallery and the layout check read off the screen: the controls a player can press, the objects' full paths and their rectangles in screen pixels.</summary>
public static class ScreenObjects
{
    /// <summary>The object's path from its root, with "[k]" where siblings share its name, as `--taps` reads it.</summary>
    public static string PathOf(GameObject go)
    {
        var names = new List<string>();
        for (Transform? t = go.Transform; t != null; t = t.Parent)
        {
            var g = t.GameObject;
            IEnumerable<GameObject> siblings = t.Parent is { } p ? p.Children.Select(c => c.GameObject) : g.Scene?.Roots ?? [];
            int index = 0, same = 0;
            foreach (var s in siblings)
            {
                if (s.IsDestroyed || s.Name != g.Name) continue;
                if (s == g) index = same;
                same++;
            }
            names.Add(same > 1 ? $"{g.Name}[{index}]" : g.Name);
        }
        names.Reverse();
        var sb = new StringBuilder();
        foreach (var n in names) sb.Append(sb.Length == 0 ? "" : "/").Append(n);
        return sb.ToString();
    }

    /// <summary>True for an object a tap acts on: an enabled pointer handler, and for a selectable one that is interactable.</summary>
    public static bool Pressable(GameObject go)
    {
        if (!go.ActiveInHierarchy) return false;
        foreach (var c in go.GetComponents<Behaviour>())
        {
            if (!c.Enabled) continue;
            if (c is Selectable s) { if (s.IsInteractable()) return true; continue; }
            if (c is IPointerClickHandler or IPointerDownHandler) return true;
        }
        return false;
    }

    /// <summary>Every pressable UI control that is up, in hierarchy order.</summary>
    public static List<GameObject> Controls() =>
        ObjectPath.Hierarchy().Where(go => go.RectTransform != null && Pressable(go) && go.GetComponentInParent<Canvas>() != null).ToList();

    /// <summary>The object's rectangle in screen pixels (y up): the box around its four corners.</summary>
    public static Rect ScreenRect(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var c in corners)
        {
            var p = RectTransformUtil.WorldToScreen(rect.Transform, c);
            (x0, y0, x1, y1) = (MathF.Min(x0, p.X), MathF.Min(y0, p.Y), MathF.Max(x1, p.X), MathF.Max(y1, p.Y));
        }
        return Rect.MinMax(x0, y0, x1, y1);
    }

    /// <summary>
    /// Where the control is drawn, in screen pixels (y up): its own picture when it shows one (a graphic of its own,
    /// else the one its press tints); else its rectangle when a figure is drawn under it (a skeleton, as a house's
    /// person stands in its tap area); else the box around the shown graphics under it on its rectangle (a frame or
    /// glow many times its size left out), else around all those shown under it; graphics of controls of their own
    /// are left out. Null when nothing of it shows.
    /// </summary>
    public static Rect? DrawnRect(GameObject control)
    {
        foreach (var own in (Graphic?[])[control.GetComponent<Graphic>(), control.GetComponent<Selectable>()?.TargetGraphic])
            if (Shown(own) is { } r) return r;
        var rect = control.RectTransform is { } rt ? ScreenRect(rt) : default;
        if (control.GetComponentsInChildren<SkeletonAnimation>().Any(s => s.IsActiveAndEnabled && !OwnControl(s.GameObject, control))) return rect;
        var under = control.GetComponentsInChildren<Graphic>().Where(g => g.GameObject != control && !OwnControl(g.GameObject, control)).ToList();
        bool OnIt(Graphic g) => Shown(g) is { } r && r.Overlaps(rect) && r.Width * r.Height <= FrameRatio * rect.Width * rect.Height;
        return Around(under.Where(OnIt)) ?? Around(under);
    }

    /// <summary>A graphic this many times a control's size or more is a frame or glow round it, not its picture.</summary>
    private const float FrameRatio = 4;

    private static Rect? Around(IEnumerable<Graphic> graphics)
    {
        Rect? around = null;
        foreach (var g in graphics)
            if (Shown(g) is { } r)
                around = around is { } a ? Rect.MinMax(MathF.Min(a.X, r.X), MathF.Min(a.Y, r.Y), MathF.Max(a.XMax, r.XMax), MathF.Max(a.YMax, r.YMax)) : r;
        return around;
    }

    /// <summary>The graphic's rectangle on the screen when it is drawn, else null.</summary>
    private static Rect? Shown(Graphic? g) =>
        g is { IsActiveAndEnabled: true, RectTransform: { } rect } && LayoutView.Alpha(g) > LayoutView.Clear && ScreenRect(rect) is { Width: >= 1, Height: >= 1 } r ? r : null;

    /// <summary>True when <paramref name="go"/> lies in a control nested under <paramref name="control"/>.</summary>
    private static bool OwnControl(GameObject go, GameObject control)
    {
        for (Transform? t = go.Transform; t != null && t.GameObject != control; t = t.Parent)
            if (Pressable(t.GameObject)) return true;
        return false;
    }

    /// <summary>The middle of where the control is drawn, else of its rectangle, in screen pixels (y up).</summary>
    public static Vector2 DrawnMiddle(GameObject control) =>
        DrawnRect(control) is { } r ? new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2) : Taps.ScreenCentre(control);

    /// <summary>The screen in pixels.</summary>
    public static Rect Screen => new(0, 0, Tavimo.Engine.Screen.Width, Tavimo.Engine.Screen.Height);

    /// <summary>The open popups of the running scene's row, the one drawn on top first.</summary>
    public static List<GameObject> OpenPopups()
    {
        var names = DevScenes.OpenPopups();
        var open = (DevScenes.Running?.Popups() ?? []).Where(go => go.IsAlive() && go!.ActiveInHierarchy).Select(go => go!).Distinct().ToList();
        return names.Select(n => open.FirstOrDefault(go => go.Name == n)).Where(go => go != null).Select(go => go!).ToList();
    }

    /// <summary>True when <paramref name="go"/> is <paramref name="root"/> or lies under it.</summary>
    public static bool Under(GameObject go, GameObject root)
    {
        for (Transform? t = go.Transform; t != null; t = t.Parent)
            if (t.GameObject == root) return true;
        return false;
    }
}
