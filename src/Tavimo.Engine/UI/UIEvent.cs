namespace Tavimo.Engine.UI;

/// <summary>
/// A list of listeners called in the order they were added. A listener that throws is logged and the rest still run.
/// An instantiated copy of the owning component starts with no listeners.
/// </summary>
public sealed class UIEvent : IDeepCloneable
{
    private readonly List<Action> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    /// <summary>Removes the last matching listener (a method group compares equal to the one added).</summary>
    public void RemoveListener(Action listener)
    {
        int i = _listeners.LastIndexOf(listener);
        if (i >= 0) _listeners.RemoveAt(i);
    }

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        if (_listeners.Count == 0) return;
        foreach (var l in _listeners.ToArray())
        {
            try { l(); }
            catch (Exception e) { Log.Exception(e, "UI event listener"); }
        }
    }

    object IDeepCloneable.CloneFor(Func<EngineObject?, EngineObject?> remap) => new UIEvent();
}

/// <summary>A <see cref="UIEvent"/> whose listeners take one argument.</summary>
public sealed class UIEvent<T> : IDeepCloneable
{
    private readonly List<Action<T>> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T> listener)
    {
        int i = _listeners.LastIndexOf(listener);
        if (i >= 0) _listeners.RemoveAt(i);
    }

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        if (_listeners.Count == 0) return;
        foreach (var l in _listeners.ToArray())
        {
            try { l(value); }
            catch (Exception e) { Log.Exception(e, "UI event listener"); }
        }
    }

    object IDeepCloneable.CloneFor(Func<EngineObject?, EngineObject?> remap) => new UIEvent<T>();
}
