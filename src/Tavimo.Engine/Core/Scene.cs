namespace Tavimo.Engine;

/// <summary>A loaded scene: an ordered list of root objects.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    public string Name { get; }

    /// <summary>True for the engine's own scene of objects that survive scene loads.</summary>
    public bool IsPersistent { get; }

    public bool IsLoaded { get; internal set; } = true;

    internal Scene(string name, bool persistent = false)
    {
        Name = name;
        IsPersistent = persistent;
    }

    public IReadOnlyList<GameObject> Roots => _roots;

    internal void AddRoot(GameObject go)
    {
        if (_roots.Contains(go)) return;
        _roots.Add(go);
        Hierarchy.Changed(go.Transform);
    }

    internal void RemoveRoot(GameObject go)
    {
        if (_roots.Remove(go)) Hierarchy.Changed(go.Transform);
    }

    internal int RootIndex(GameObject go) => _roots.IndexOf(go);

    internal void MoveRoot(GameObject go, int index)
    {
        if (!_roots.Remove(go)) return;
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), go);
        Hierarchy.Changed();
        go.Transform.DrawingChanged();
    }

    /// <summary>The first live root object with this name.</summary>
    public GameObject? FindRoot(string name)
    {
        foreach (var r in _roots)
            if (!r.IsDestroyed && r.Name == name) return r;
        return null;
    }

    public override string ToString() => $"Scene({Name})";
}

/// <summary>Something a routine can wait for; done once <see cref="IsDone"/> turns true.</summary>
public class AsyncOperation
{
    public virtual bool IsDone { get; protected internal set; }

    /// <summary>0..1; a scene load stops at 0.9 until activation is allowed.</summary>
    public virtual float Progress { get; protected internal set; }

    /// <summary>Called on the main thread once the operation is done.</summary>
    public event Action<AsyncOperation>? Completed;

    protected internal void Complete()
    {
        if (IsDone) return;
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}

/// <summary>A scene load in the background: progress climbs over a few frames; the switch happens once activation is allowed.</summary>
public sealed class SceneLoadOperation : AsyncOperation
{
    public string SceneName { get; }
    public bool AllowSceneActivation { get; set; } = true;
    internal int FramesLeft;
    internal readonly int TotalFrames;

    internal SceneLoadOperation(string name, int frames)
    {
        SceneName = name;
        TotalFrames = Math.Max(1, frames);
        FramesLeft = TotalFrames;
    }
}
