using System.Numerics;

namespace Tavimo.Engine;

/// <summary>The result of a ray query: the collider hit (null for a miss), the point and the distance along the ray.</summary>
public readonly record struct RaycastHit2D(Collider2D? Collider, Vector2 Point, float Distance)
{
    public bool Hit => Collider != null;
    public Transform? Transform => Collider?.Transform;
}

/// <summary>
/// Point and ray queries against the enabled 2D colliders. Several hits are ordered topmost first: nearest the
/// camera (smallest world z), then drawn last (sorting layer and order of the object's renderer).
/// </summary>
public static class Physics2D
{
    private static readonly List<Collider2D> Scratch = new();

    /// <summary>The topmost collider on the layers of <paramref name="layerMask"/> that contains the point, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = -1)
    {
        Collect(point, layerMask, Scratch);
        Collider2D? best = null;
        foreach (var c in Scratch)
            if (best == null || IsAbove(c, best)) best = c;
        Scratch.Clear();
        return best;
    }

    /// <summary>Every collider containing the point, topmost first.</summary>
    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = -1)
    {
        var list = new List<Collider2D>();
        Collect(point, layerMask, list);
        // Insertion sort: colliders on a par keep the order they were enabled in.
        for (int i = 1; i < list.Count; i++)
        {
            var c = list[i];
            int j = i - 1;
            for (; j >= 0 && IsAbove(c, list[j]); j--) list[j + 1] = list[j];
            list[j + 1] = c;
        }
        return list.ToArray();
    }

    /// <summary>The nearest collider along the ray within <paramref name="distance"/>; a collider containing the origin is hit at distance 0.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = -1)
    {
        if (direction.LengthSquared() < 1e-12f || float.IsNaN(distance)) return default;
        var dir = Vector2.Normalize(direction);
        RaycastHit2D best = default;
        var live = Live();
        for (int i = 0; i < live.Count; i++)
        {
            var c = live[i];
            if (!LayerMask.Contains(layerMask, c.GameObject.Layer) || !c.IsActiveAndEnabled) continue;
            if (!c.Raycast(origin, dir, distance, out float d)) continue;
            if (!best.Hit || d < best.Distance || (d == best.Distance && IsAbove(c, best.Collider!)))
                best = new RaycastHit2D(c, origin + dir * d, d);
        }
        return best;
    }

    private static IReadOnlyList<Collider2D> Live() => SystemLookup.Existing<ColliderWorld>()?.Live ?? Array.Empty<Collider2D>();

    private static void Collect(Vector2 point, int layerMask, List<Collider2D> into)
    {
        into.Clear();
        SystemLookup.Existing<ColliderWorld>()?.Overlapping(point, layerMask, into);
    }

    /// <summary>True when <paramref name="a"/> lies over <paramref name="b"/>.</summary>
    internal static bool IsAbove(Collider2D a, Collider2D b)
    {
        float za = a.Transform.Position.Z, zb = b.Transform.Position.Z;
        if (za != zb) return za < zb;
        return SortKeyOf(a.GameObject).CompareTo(SortKeyOf(b.GameObject)) > 0;
    }

    private static SortKey SortKeyOf(GameObject go)
    {
        var target = go.GetComponent<ISortingTarget>();
        return SortKeys.For(go, target?.SortingLayerName, target?.SortingOrder ?? 0).key;
    }
}
