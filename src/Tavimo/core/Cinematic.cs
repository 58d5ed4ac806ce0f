using Tavimo.Engine;

namespace Tavimo;

/// <summary>Where <see cref="Cinematic.Create"/> places a copy.</summary>
public enum HierarchyForCreate
{
    SameLevel = 0,
    BeChild = 1,
    InWorld = 2,
}

/// <summary>The timer driver and effect pool of a scene: ticks <see cref="TimeMgr"/> once per frame and empties it with its scene.</summary>
public sealed class Cinematic : Behaviour
{
    /// <summary>The effect root "FxPool" of the current scene.</summary>
    public static GameObject? PoolRoot;

    protected override void Awake() => PoolRoot = new GameObject("FxPool");

    protected override void Update() => TimeMgr.GoUpdate(Time.DeltaTime);

    protected override void OnDestroy() => TimeMgr.RemoveAll();

    /// <summary>An inactive copy of a template at the target's position, placed by <paramref name="CreType"/>.</summary>
    public static GameObject? Create(GameObject? Gobj, GameObject? TarGobj, HierarchyForCreate CreType, bool SameScaleAsTar)
    {
        if (!Gobj.IsAlive() || !TarGobj.IsAlive()) return null;
        var copy = GameObject.Instantiate(Gobj, TarGobj.Transform.Position);
        if (SameScaleAsTar) copy.Transform.LocalScale = TarGobj.Transform.LossyScale;
        var parent = CreType switch
        {
            HierarchyForCreate.SameLevel => TarGobj.Transform.Parent,
            HierarchyForCreate.BeChild => TarGobj.Transform,
            _ => PoolRoot.IsAlive() ? PoolRoot.Transform : null,
        };
        if (parent != null) copy.Transform.SetParent(parent, worldPositionStays: true);
        copy.SetActive(false);
        return copy;
    }

    /// <summary>Destroys an object at the end of the frame.</summary>
    public static void Kill(EngineObject? obj) => EngineObject.Destroy(obj);
}
