using System.Numerics;

namespace Tavimo.Engine.UI;

/// <summary>
/// Finds the topmost raycast-target graphic under a screen point across all canvases: overlay canvases above camera
/// canvases, then camera depth, canvas sorting and hierarchy order. Canvas groups that do not block raycasts and
/// rect masks that do not contain the point hide their subtrees. A graphic's own test of the point (an image's alpha,
/// which may have to read its page) runs only for those under the point from the top down, until one holds.
/// </summary>
internal static class UIRaycaster
{
    private readonly record struct Order(bool Overlay, float CameraDepth, SortKey Key, int Sequence) : IComparable<Order>
    {
        public int CompareTo(Order o)
        {
            if (Overlay != o.Overlay) return Overlay ? 1 : -1;
            int c = CameraDepth.CompareTo(o.CameraDepth);
            if (c != 0) return c;
            c = Key.CompareTo(o.Key);
            return c != 0 ? c : Sequence.CompareTo(o.Sequence);
        }
    }

    [ThreadStatic] private static int _sequence;

    /// <summary>The targets whose rects hold the point, with the point in their canvas's world.</summary>
    [ThreadStatic] private static List<(Graphic Graphic, Order Order, Vector3 World)>? _under;

    public static Graphic? Raycast(IReadOnlyList<Canvas> canvases, Vector2 pixels)
    {
        var under = _under ??= new();
        under.Clear();
        _sequence = 0;
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled || !canvas.IsRootCanvas) continue;
            var cam = canvas.ViewCamera;
            var world = ScreenSpace.ToWorld(pixels, cam);
            bool overlay = canvas.IsOverlay;
            float depth = overlay || cam == null ? 0f : cam.Depth;
            Walk(canvas.Transform, world, overlay, depth, under);
        }
        under.Sort(static (a, b) => b.Order.CompareTo(a.Order));
        Graphic? hit = null;
        foreach (var (g, _, world) in under)
            if (g.IsRaycastLocationValid(world))
            {
                hit = g;
                break;
            }
        under.Clear();
        return hit;
    }

    private static void Walk(Transform t, Vector3 world, bool overlay, float camDepth, List<(Graphic, Order, Vector3)> under)
    {
        var go = t.GameObject;
        if (go.IsDestroyed || !go.ActiveSelf) return;
        var comps = go.ComponentList;
        // One look at each component's roles finds what the walk needs here; most components play none.
        bool targets = false, masks = false;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            var roles = c.DrawRoles;
            if ((roles & DrawRoles.Group) != 0 && c is CanvasGroup { Enabled: true, BlocksRaycasts: false }) return;
            if ((roles & DrawRoles.Drawable) != 0 && c is Graphic { Enabled: true, RaycastTarget: true }) targets = true;
            if ((roles & DrawRoles.Scope) != 0 && c is RectMask2D { Enabled: true }) masks = true;
        }
        for (int i = 0; targets && i < comps.Count; i++)
        {
            if (comps[i] is not Graphic { Enabled: true, RaycastTarget: true, IsDestroyed: false } g || g.RectTransform is not { } rt) continue;
            int seq = _sequence++;
            if (!rt.ContainsWorldPoint(world) || Canvas.Nearest(t) is not { } canvas) continue;
            under.Add((g, new Order(overlay, camDepth, canvas.CanvasKey, seq), world));
        }
        for (int i = 0; masks && i < comps.Count; i++)
            if (comps[i] is RectMask2D { Enabled: true } mask && mask.RectTransform is { } mr && !mr.ContainsWorldPoint(world)) return;
        var children = t.ChildList;
        for (int i = 0; i < children.Count; i++) Walk(children[i], world, overlay, camDepth, under);
    }
}
