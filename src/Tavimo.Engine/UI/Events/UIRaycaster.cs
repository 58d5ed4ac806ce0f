using System.Numerics;

namespace Tavimo.Engine.UI;

/// <summary>
/// Finds the topmost raycast-target graphic under a screen point across all canvases: overlay canvases above camera
/// canvases, then camera depth, canvas sorting and hierarchy order. Canvas groups that do not block raycasts and
/// rect masks that do not contain the point hide their subtrees.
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

    public static Graphic? Raycast(IReadOnlyList<Canvas> canvases, Vector2 pixels)
    {
        Graphic? best = null;
        Order bestOrder = default;
        _sequence = 0;
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled || !canvas.IsRootCanvas) continue;
            var cam = canvas.ViewCamera;
            var world = ScreenSpace.ToWorld(pixels, cam);
            bool overlay = canvas.IsOverlay;
            float depth = overlay || cam == null ? 0f : cam.Depth;
            Walk(canvas.Transform, world, overlay, depth, ref best, ref bestOrder);
        }
        return best;
    }

    private static void Walk(Transform t, Vector3 world, bool overlay, float camDepth, ref Graphic? best, ref Order bestOrder)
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
            if (!rt.ContainsWorldPoint(world) || !g.IsRaycastLocationValid(world) || Canvas.Nearest(t) is not { } canvas) continue;
            var order = new Order(overlay, camDepth, canvas.CanvasKey, seq);
            if (best == null || order.CompareTo(bestOrder) > 0)
            {
                best = g;
                bestOrder = order;
            }
        }
        for (int i = 0; masks && i < comps.Count; i++)
            if (comps[i] is RectMask2D { Enabled: true } mask && mask.RectTransform is { } mr && !mr.ContainsWorldPoint(world)) return;
        var children = t.ChildList;
        for (int i = 0; i < children.Count; i++) Walk(children[i], world, overlay, camDepth, ref best, ref bestOrder);
    }
}
