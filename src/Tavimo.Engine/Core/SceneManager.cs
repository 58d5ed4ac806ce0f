namespace Tavimo.Engine;

/// <summary>The registry of scene builders by name and the scene-switching state of one engine.</summary>
public sealed class SceneSystem
{
    private readonly Dictionary<string, Action> _builders = new(StringComparer.Ordinal);
    private readonly List<SceneLoadOperation> _loads = new();
    private string? _pendingLoad;

    internal SceneSystem()
    {
        Persistent = new Scene("DontDestroyOnLoad", persistent: true);
        Active = new Scene("(empty)");
    }

    public Scene Active { get; private set; }

    public Scene Persistent { get; }

    /// <summary>Where new root objects go (the active scene, or the scene being built).</summary>
    internal Scene SceneForNewObjects => Active;

    internal IEnumerable<Scene> LiveScenes
    {
        get
        {
            yield return Active;
            yield return Persistent;
        }
    }

    /// <summary>Raised after a scene has been built and made active.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Raised when a scene is about to be torn down.</summary>
    public event Action<Scene>? SceneUnloading;

    public void Register(string name, Action build) => _builders[name] = build;

    public bool Has(string name) => _builders.ContainsKey(name);

    /// <summary>Loads a scene at the end of the current frame, replacing the active one.</summary>
    public void Load(string name)
    {
        if (!_builders.ContainsKey(name)) { Log.Error($"Scene '{name}' is not registered."); return; }
        _pendingLoad = name;
    }

    public SceneLoadOperation LoadAsync(string name, int frames = 3)
    {
        var op = new SceneLoadOperation(name, frames);
        if (!_builders.ContainsKey(name)) { Log.Error($"Scene '{name}' is not registered."); return op; }
        _loads.Add(op);
        return op;
    }

    public void DontDestroyOnLoad(GameObject go)
    {
        var root = go.Transform.Root.GameObject;
        if (root.Scene == Persistent || root.Scene == null) return;
        root.Scene.RemoveRoot(root);
        Transform.SetSceneRecursive(root, Persistent);
        Persistent.AddRoot(root);
    }

    /// <summary>Steps background loads; called once per frame.</summary>
    internal void StepLoads()
    {
        for (int i = 0; i < _loads.Count; i++)
        {
            var op = _loads[i];
            if (op.FramesLeft > 0)
            {
                op.FramesLeft--;
                op.Progress = 0.9f * (op.TotalFrames - op.FramesLeft) / op.TotalFrames;
                continue;
            }
            op.Progress = 0.9f;
            if (!op.AllowSceneActivation) continue;
            _loads.RemoveAt(i);
            i--;
            _pendingLoad = op.SceneName;
            _pendingOps.Add(op);
        }
    }

    private readonly List<SceneLoadOperation> _pendingOps = new();

    /// <summary>Performs a pending switch; called at the very end of a frame.</summary>
    internal void ApplyPendingLoad()
    {
        if (_pendingLoad == null) return;
        string name = _pendingLoad;
        _pendingLoad = null;
        Switch(name);
        foreach (var op in _pendingOps) op.Complete();
        _pendingOps.Clear();
    }

    /// <summary>Tears down the active scene and builds <paramref name="name"/> at once (tools and tests).</summary>
    public void LoadNow(string name)
    {
        if (!_builders.ContainsKey(name)) { Log.Error($"Scene '{name}' is not registered."); return; }
        Switch(name);
    }

    internal void Switch(string name)
    {
        var old = Active;
        SceneUnloading?.Invoke(old);
        foreach (var root in old.Roots.ToArray())
            if (!root.IsDestroyed) EngineObject.DestroyImmediate(root);
            else Lifecycle.Teardown(root, wasActive: false);
        old.IsLoaded = false;
        var scene = new Scene(name);
        Active = scene;
        try { _builders[name](); }
        catch (Exception e) { Log.Exception(e, $"building scene {name}"); }
        SceneLoaded?.Invoke(scene);
    }

    internal void Reset()
    {
        _pendingLoad = null;
        _loads.Clear();
        _pendingOps.Clear();
    }
}

/// <summary>Scene loading of the running engine.</summary>
public static class SceneManager
{
    private static SceneSystem Sys => EngineHost.Require().Scenes;

    public static void Register(string name, Action build) => Sys.Register(name, build);

    public static void LoadScene(string name) => Sys.Load(name);

    public static SceneLoadOperation LoadSceneAsync(string name) => Sys.LoadAsync(name);

    public static Scene ActiveScene => Sys.Active;

    public static string ActiveSceneName => Sys.Active.Name;

    public static void DontDestroyOnLoad(GameObject go) => Sys.DontDestroyOnLoad(go);
}
