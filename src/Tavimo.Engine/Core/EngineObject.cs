namespace Tavimo.Engine;

/// <summary>Base of everything the engine can destroy: scene objects, components and assets.</summary>
public abstract class EngineObject
{
    private string _name = "";

    public virtual string Name
    {
        get => _name;
        set => _name = value ?? "";
    }

    /// <summary>True once <see cref="Destroy"/> (or an unload) has been asked for; the object reads as gone from then on.</summary>
    public bool IsDestroyed
    {
        get => _destroyed;
        internal set
        {
            if (_destroyed == value) return;
            _destroyed = value;
            Hierarchy.Changed(this switch { GameObject go => go.Transform, Component c => c.AttachedTransform, _ => null });
        }
    }

    private bool _destroyed;

    /// <summary>Marks the object gone at once; the engine detaches it at the end of the frame (or after the delay).</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (obj == null || obj.IsDestroyed) return;
        var host = EngineHost.Current;
        if (delay > 0f && host != null)
        {
            host.ScheduleDestroy(obj, delay);
            return;
        }
        obj.MarkDestroyed(immediate: false);
    }

    /// <summary>Destroys at once, running the teardown callbacks before returning.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj == null || obj.IsDestroyed) return;
        obj.MarkDestroyed(immediate: true);
    }

    internal abstract void MarkDestroyed(bool immediate);

    public override string ToString() => $"{GetType().Name}({Name})";
}

public static class EngineObjectExtensions
{
    /// <summary>The liveness test every stored reference uses: false for null and for destroyed objects.</summary>
    public static bool IsAlive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this EngineObject? obj) => obj != null && !obj.IsDestroyed;

    /// <summary>The object itself when it is alive, otherwise null.</summary>
    public static T? AliveOrNull<T>(this T? obj) where T : EngineObject => obj != null && !obj.IsDestroyed ? obj : null;
}
