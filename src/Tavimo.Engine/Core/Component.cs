namespace Tavimo.Engine;

/// <summary>A part attached to one scene object.</summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;

    // Engine-owned lifecycle state; reset on every copy.
    internal bool Awoken;
    internal bool TornDown;

    /// <summary>What the frame build and the pointer's hit test look for in this component, which its type fixes: told once, not asked every frame.</summary>
    internal readonly DrawRoles DrawRoles;

    protected Component() =>
        DrawRoles = (this is IDrawable ? DrawRoles.Drawable : 0) | (this is IDrawScope ? DrawRoles.Scope : 0) | (this is ICanvasSorting ? DrawRoles.Canvas : 0)
            | (this is UI.CanvasGroup ? DrawRoles.Group : 0);

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached.");

    public Transform Transform => GameObject.Transform;

    /// <summary>Its object's transform, or null before it is attached.</summary>
    internal Transform? AttachedTransform => _gameObject?.Transform;

    public RectTransform? RectTransform => GameObject.Transform as RectTransform;

    public override string Name
    {
        get => _gameObject?.Name ?? "";
        set { if (_gameObject != null) _gameObject.Name = value; }
    }

    internal virtual void Attach(GameObject owner) => _gameObject = owner;

    internal void ResetEngineState(GameObject owner)
    {
        _gameObject = owner;
        Awoken = false;
        TornDown = false;
        IsDestroyed = false;
        ResetBehaviourState();
    }

    internal virtual void ResetBehaviourState() { }

    internal Component ShallowCopy() => (Component)MemberwiseClone();

    /// <summary>Called on the copy after an instantiate copied its fields and remapped references into the new tree.</summary>
    protected internal virtual void OnCloned(Component source) { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public List<T> GetComponents<T>() where T : class => GameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    // Engine hooks for built-in components (no user-facing lifecycle on plain components).
    internal virtual void EngineAwake() { }
    internal virtual void EngineEnable() { }
    internal virtual void EngineDisable() { }
    internal virtual void EngineDestroy() { }

    internal override void MarkDestroyed(bool immediate)
    {
        if (IsDestroyed) return;
        if (this is Transform) { Destroy(GameObject); return; }
        IsDestroyed = true;
        var host = EngineHost.Current;
        if (host != null && !immediate) host.QueueDetach(this);
        else Lifecycle.TeardownComponent(this, GameObject.ActiveInHierarchy);
    }
}

/// <summary>
/// The parts a component plays in the frame build: drawn itself, a scope around its children's drawing, a canvas; and
/// a canvas group, which can hide its subtree from the pointer.
/// </summary>
[Flags]
internal enum DrawRoles : byte
{
    Drawable = 1,
    Scope = 2,
    Canvas = 4,
    Group = 8,
}
