using System.Numerics;

namespace Tavimo.Engine;

/// <summary>
/// A 2D shape in world space that follows its transform (position, rotation, scale). Enabled colliders answer
/// point and ray queries of <see cref="Physics2D"/> and receive pointer events through the event system.
/// </summary>
public abstract class Collider2D : Behaviour
{
    private Vector2 _offset;

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector2 Offset { get => _offset; set => Reshape(ref _offset, value); }

    /// <summary>Bumped by every change of any collider's shape, so the boxes the queries keep are measured again.</summary>
    internal static long ShapeVersion { get; private set; }

    /// <summary>Sets a field of the shape.</summary>
    private protected static void Reshape<T>(ref T field, T value)
    {
        field = value;
        ShapeVersion++;
    }

    /// <summary>The box around the shape in world space, for the queries to pass over colliders far from a point.</summary>
    internal abstract (Vector2 Min, Vector2 Max) WorldBounds();

    /// <summary>True when the world point lies inside the shape.</summary>
    public abstract bool OverlapPoint(Vector2 world);

    /// <summary>Distance along a unit ray to the shape (0 when the origin is inside); false when it misses within <paramref name="maxDistance"/>.</summary>
    internal abstract bool Raycast(Vector2 origin, Vector2 direction, float maxDistance, out float distance);

    internal override void EngineEnable()
    {
        var host = EngineHost.Current;
        if (host == null) return;
        host.System<ColliderWorld>().Add(this);
        host.System<UI.EventSystem>();
    }

    internal override void EngineDisable() => SystemLookup.Existing<ColliderWorld>()?.Remove(this);

    internal override void EngineDestroy() => EngineDisable();

    /// <summary>A world point in the object's local space, or null when the transform cannot be inverted (zero scale).</summary>
    private protected Vector2? ToLocal(Vector2 world)
    {
        var p = Transform.InverseTransformPoint(new Vector3(world, 0));
        return float.IsFinite(p.X) && float.IsFinite(p.Y) ? new Vector2(p.X, p.Y) : null;
    }
}

/// <summary>
/// The enabled colliders of one engine, in the order they were enabled, each with the world box it had at its
/// transform's last change: a point query tests the shape of only those whose box takes the point in.
/// </summary>
internal sealed class ColliderWorld : EngineSystem
{
    private struct Entry
    {
        public Transform Transform;
        public long Stamp, Shapes;
        public Vector2 Min, Max;
    }

    // Beyond a box by this much a shape's own test cannot take a point in, whatever its rounding.
    private const float Margin = 1e-3f;

    private readonly List<Collider2D> _live = new();
    private Entry[] _entries = new Entry[64];
    // The transforms' and shapes' versions when every box was last brought up to date: while both stay, all boxes hold.
    private long _checkedWorld = -1, _checkedShapes = -1;

    public IReadOnlyList<Collider2D> Live => _live;

    public void Add(Collider2D c)
    {
        if (_live.Contains(c)) return;
        if (_live.Count == _entries.Length) Array.Resize(ref _entries, _entries.Length * 2);
        _entries[_live.Count] = new Entry { Transform = c.Transform, Stamp = -1 };
        _live.Add(c);
        _checkedWorld = -1;
    }

    public void Remove(Collider2D c)
    {
        int i = _live.IndexOf(c);
        if (i < 0) return;
        _live.RemoveAt(i);
        Array.Copy(_entries, i + 1, _entries, i, _live.Count - i);
        _entries[_live.Count] = default;
    }

    /// <summary>Adds to <paramref name="into"/> the colliders on the layers of <paramref name="layerMask"/> that contain <paramref name="point"/>, in order.</summary>
    public void Overlapping(Vector2 point, int layerMask, List<Collider2D> into)
    {
        long shapes = Collider2D.ShapeVersion, world = Transform.WorldVersion;
        bool held = world == _checkedWorld && shapes == _checkedShapes;
        for (int i = 0; i < _live.Count; i++)
        {
            ref var e = ref _entries[i];
            var c = _live[i];
            if (!held && e.Transform.WorldStamp is var stamp && (stamp != e.Stamp || shapes != e.Shapes))
            {
                (e.Min, e.Max) = c.WorldBounds();
                (e.Stamp, e.Shapes) = (stamp, shapes);
            }
            // Outside the box (or a box of no finite size): the shape's own test would say no.
            if (!(point.X >= e.Min.X - Margin && point.X <= e.Max.X + Margin && point.Y >= e.Min.Y - Margin && point.Y <= e.Max.Y + Margin)) continue;
            // The shape test first: with its world kept it costs less than the walk up for the object's activity.
            if (LayerMask.Contains(layerMask, c.GameObject.Layer) && c.OverlapPoint(point) && c.IsActiveAndEnabled) into.Add(c);
        }
        (_checkedWorld, _checkedShapes) = (world, shapes);
    }
}
