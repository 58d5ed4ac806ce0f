using System.Numerics;

namespace Tavimo.Engine;

/// <summary>
/// A 2D shape in world space that follows its transform (position, rotation, scale). Enabled colliders answer
/// point and ray queries of <see cref="Physics2D"/> and receive pointer events through the event system.
/// </summary>
public abstract class Collider2D : Behaviour
{
    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector2 Offset { get; set; }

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

/// <summary>The enabled colliders of one engine, in the order they were enabled.</summary>
internal sealed class ColliderWorld : EngineSystem
{
    private readonly List<Collider2D> _live = new();

    public IReadOnlyList<Collider2D> Live => _live;

    public void Add(Collider2D c)
    {
        if (!_live.Contains(c)) _live.Add(c);
    }

    public void Remove(Collider2D c) => _live.Remove(c);
}
