namespace Tavimo.Engine;

/// <summary>
/// An engine-wide service stepped by the frame loop (tweens, animators, the pointer event system, the mixer…).
/// Made on first use with <see cref="EngineHost.System{T}"/>; one per engine.
/// </summary>
public abstract class EngineSystem
{
    /// <summary>Lower orders run first within each phase.</summary>
    public virtual int Order => 0;

    protected internal EngineHost Host { get; internal set; } = null!;

    /// <summary>Called once when the system is made.</summary>
    protected internal virtual void Install() { }

    /// <summary>Before Start and Update of the frame (input events).</summary>
    protected internal virtual void EarlyUpdate() { }

    /// <summary>After Update and routines, before LateUpdate (tweens, animation).</summary>
    protected internal virtual void AfterUpdate() { }

    /// <summary>After LateUpdate, before drawing (layout).</summary>
    protected internal virtual void BeforeRender() { }

    /// <summary>After drawing and end-of-frame routines.</summary>
    protected internal virtual void AfterRender() { }

    /// <summary>The active scene is about to be torn down.</summary>
    protected internal virtual void SceneUnloading(Scene scene) { }

    /// <summary>The engine shuts down.</summary>
    protected internal virtual void Shutdown() { }
}
