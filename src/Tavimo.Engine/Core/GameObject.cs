/*
 * Joins a transform and a list of components into one node of the scene tree, and reports each
 * change that matters elsewhere. Changes of activity and components go to Hierarchy, so cached
 * walks are redone, and to Lifecycle, which runs the callbacks. Callbacks run only for objects
 * with a Scene, so templates can be built and edited silently. Destruction has two steps: the
 * whole subtree is flagged first, then Lifecycle.Teardown runs, either queued on the host or at
 * once.
 */
namespace Tavimo.Engine;

/// <summary>A named node of the scene tree. Every object has a transform and a list of components.</summary>
public sealed class GameObject : EngineObject
{
    /// <summary>
    /// The constructor puts the transform in first. Destroyed components stay here until they are
    /// torn down, so lookups must test IsDestroyed.
    /// </summary>
    internal readonly List<Component> ComponentList = new(4);
    /// <summary>
    /// This object's own flag only; ActiveInHierarchy combines it with the flags of the ancestors.
    /// </summary>
    private bool _activeSelf = true;

    public Transform Transform { get; private set; }

    private int _layer;

    /// <summary>Layer number for picking masks; 0 by default.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (_layer == value) return;
            _layer = value;
            // Cameras draw by layer.
            Transform.DrawingChanged();
        }
    }

    public string Tag { get; set; } = "Untagged";

    /// <summary>The scene this object lives in; null for templates (assets) that are not placed in any scene.</summary>
    public Scene? Scene { get; internal set; }

    public GameObject(string name = "GameObject") : this(name, ui: false) { }

    /// <summary>Creates an object; <paramref name="ui"/> gives it a rect transform for the canvas.</summary>
    public GameObject(string name, bool ui)
    {
        Name = name;
        Transform = ui ? new RectTransform() : new Transform();
        Transform.Attach(this);
        ComponentList.Add(Transform);
        var host = EngineHost.Current;
        // Without a host, or while an asset is being built, Scene stays null; InLiveScene is then
        // false, and SetActive and AddComponent run no callbacks.
        if (host != null && !AssetScope.Building)
        {
            Scene = host.Scenes.SceneForNewObjects;
            Scene?.AddRoot(this);
        }
    }

    /// <summary>Creates a UI object under <paramref name="parent"/> (local values kept).</summary>
    public static GameObject CreateUI(string name, Transform? parent)
    {
        var go = new GameObject(name, ui: true);
        if (parent != null) go.Transform.SetParent(parent, worldPositionStays: false);
        return go;
    }

    /// <summary>Creates an object under <paramref name="parent"/> (local values kept).</summary>
    public static GameObject Create(string name, Transform? parent)
    {
        var go = new GameObject(name);
        if (parent != null) go.Transform.SetParent(parent, worldPositionStays: false);
        return go;
    }

    /// <summary>
    /// Null for an object made without the ui flag.
    /// </summary>
    public RectTransform? RectTransform => Transform as RectTransform;

    public bool ActiveSelf => _activeSelf;

    /// <summary>Sets the active flag alone, with no callbacks (object copies, before they are live).</summary>
    internal void SetActiveSelfField(bool value)
    {
        _activeSelf = value;
        Hierarchy.ActivityChanged(Transform);
    }

    /// <summary>
    /// Walks up to the root, so the cost grows with depth. With A active, B inactive below it and C
    /// active below B, C has ActiveSelf true but reads false here.
    /// </summary>
    public bool ActiveInHierarchy
    {
        get
        {
            if (IsDestroyed) return false;
            for (var t = Transform; t != null; t = t.Parent)
                if (!t.GameObject._activeSelf) return false;
            return true;
        }
    }

    /// <summary>True when this object is placed in a live scene (not a template).</summary>
    internal bool InLiveScene => Scene != null && !IsDestroyed;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        // Read before the flag changes, to compare with the state after. Below an inactive parent
        // both are false, so no callback runs now; activating the parent later reaches this object
        // through Lifecycle.Activate.
        bool wasActive = ActiveInHierarchy;
        _activeSelf = value;
        Hierarchy.ActivityChanged(Transform);
        bool isActive = ActiveInHierarchy;
        if (wasActive != isActive && InLiveScene)
        {
            if (isActive) Lifecycle.Activate(this);
            else Lifecycle.Deactivate(this);
        }
    }

    // ---- components ----

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>
    /// The type needs a public parameterless constructor and must derive from Component, otherwise
    /// creation or the cast throws.
    /// </summary>
    public Component AddComponent(Type type) => AddComponent((Component)Activator.CreateInstance(type)!);

    /// <summary>
    /// The component is attached and listed before it is activated, so its Awake can already find
    /// it through GetComponent. On a template or inactive object activation is left out here.
    /// </summary>
    private Component AddComponent(Component c)
    {
        // Thrown before anything is attached, so a refused transform leaves the object unchanged.
        if (c is Transform) throw new InvalidOperationException("An object has exactly one transform.");
        c.Attach(this);
        ComponentList.Add(c);
        Hierarchy.Changed(Transform);
        if (InLiveScene && ActiveInHierarchy) Lifecycle.ActivateComponent(c);
        return c;
    }

    /// <summary>
    /// Returns the first match in list order. T may be an interface, since the constraint asks only
    /// for a reference type.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in ComponentList)
            if (!c.IsDestroyed && c is T t) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in ComponentList)
            if (!c.IsDestroyed && type.IsInstanceOfType(c)) return c;
        return null;
    }

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component) where T : class
    {
        component = GetComponent<T>();
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in ComponentList)
            if (!c.IsDestroyed && c is T t) list.Add(t);
        return list;
    }

    /// <summary>
    /// Searches depth first, own components before children. Each level tests ActiveInHierarchy, so
    /// an inactive ancestor above the starting object also gives null unless includeInactive is
    /// set.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>
    /// Tests only each object's own flag, so ancestors above the starting object do not count. An
    /// inactive child cuts off its whole subtree, since the recursion stops there.
    /// </summary>
    internal void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (IsDestroyed || (!includeInactive && !_activeSelf)) return;
        foreach (var c in ComponentList)
            if (!c.IsDestroyed && c is T t) into.Add(t);
        foreach (var child in Transform.Children)
            child.GameObject.CollectInChildren(into, includeInactive);
    }

    /// <summary>
    /// Starts with this object itself and ignores activity on the way up.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>
    /// The list itself, not a copy: adding or removing a component while enumerating it makes the
    /// enumerator throw.
    /// </summary>
    public IReadOnlyList<Component> Components => ComponentList;

    internal void RemoveComponent(Component c)
    {
        if (ComponentList.Remove(c)) Hierarchy.Changed(Transform);
    }

    /// <summary>Calls the public or non-public instance method <paramref name="method"/> on every live behaviour of this object.</summary>
    public void SendMessage(string method, object? argument = null) => MessageDispatch.Send(this, method, argument);

    // ---- lookup ----

    /// <summary>Finds an active root object by name, then follows the rest of a slash path below it.</summary>
    public static GameObject? Find(string path)
    {
        var host = EngineHost.Current;
        if (host == null || string.IsNullOrEmpty(path)) return null;
        path = path.TrimStart('/');
        // For "/Menu/Panel/Title" the trimmed path has its slash at 4: the root name is "Menu" and
        // "Panel/Title" is looked up below it.
        int slash = path.IndexOf('/');
        string rootName = slash < 0 ? path : path[..slash];
        foreach (var scene in host.Scenes.LiveScenes)
        {
            foreach (var root in scene.Roots)
            {
                // Several roots may share a name; when the rest of the path leads to nothing
                // active below one, the search goes on with the next.
                if (root.IsDestroyed || !root.ActiveSelf || root.Name != rootName) continue;
                if (slash < 0) return root;
                var t = root.Transform.Find(path[(slash + 1)..]);
                if (t != null && t.GameObject.ActiveInHierarchy) return t.GameObject;
            }
        }
        return null;
    }

    /// <summary>Copies <paramref name="original"/> with its whole subtree; the copy is named "name(Clone)".</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null, bool worldPositionStays = false)
        => Cloner.Instantiate(original, parent, worldPositionStays);

    public static GameObject Instantiate(GameObject original, System.Numerics.Vector3 position, float rotation = 0f, Transform? parent = null)
    {
        var copy = Cloner.Instantiate(original, parent, worldPositionStays: false, placeAt: (position, rotation));
        return copy;
    }

    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        var copy = Cloner.Instantiate(original.GameObject, parent, worldPositionStays: false);
        // The copy's counterpart is found by position: an original at index 2 gives the copy's
        // component 2. This relies on both lists having the same order, and on the original still
        // being in its list.
        int index = original.GameObject.ComponentList.IndexOf(original);
        return (T)copy.ComponentList[index];
    }

    internal override void MarkDestroyed(bool immediate)
    {
        if (IsDestroyed) return;
        // Must be read before marking, because a destroyed object reads as inactive. It travels
        // with the queued detach, as teardown can no longer work it out.
        bool wasActive = ActiveInHierarchy;
        MarkTreeDestroyed(this);
        var host = EngineHost.Current;
        // With no host there is no queue, so even a normal Destroy tears down before returning.
        if (host != null && !immediate) host.QueueDetach(this, wasActive);
        else Lifecycle.Teardown(this, wasActive);
    }

    /// <summary>
    /// Flags the whole subtree before any teardown callback runs, so IsAlive is already false for
    /// all of it. TornDown is left alone, so each component still gets its teardown.
    /// </summary>
    private static void MarkTreeDestroyed(GameObject go)
    {
        go.IsDestroyed = true;
        foreach (var c in go.ComponentList) c.IsDestroyed = true;
        go.Transform.RestingAnimator?.TargetChanged();
        foreach (var child in go.Transform.Children) MarkTreeDestroyed(child.GameObject);
    }
}
