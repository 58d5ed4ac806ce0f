/*
 * Holds colour keys sorted by time and blends between the two that surround the requested time.
 * AddKey keeps the list sorted, and Evaluate relies on that order to stop at the first key not
 * earlier than the time.
 */
namespace Tavimo.Engine;

/// <summary>A colour over a 0..1 span: straight blends between keys, the end colours outside them.</summary>
public sealed class Gradient : IDeepCloneable
{
    private readonly List<(float time, Color color)> _keys = new();

    public Gradient(params (float time, Color color)[] keys)
    {
        foreach (var (t, c) in keys) AddKey(t, c);
    }

    /// <summary>From one colour to another.</summary>
    public Gradient(Color from, Color to) : this((0f, from), (1f, to)) { }

    public IReadOnlyList<(float time, Color color)> Keys => _keys;

    public void AddKey(float time, Color color)
    {
        if (!float.IsFinite(time))
        {
            Log.Error($"Gradient key ignored: time {time} must be finite.");
            return;
        }
        // Keys with equal times stay in the order they were added, which allows a hard colour
        // step.
        int i = 0;
        while (i < _keys.Count && _keys[i].time <= time) i++;
        _keys.Insert(i, (time, color));
    }

    public Color Evaluate(float time)
    {
        int n = _keys.Count;
        if (n == 0) return Color.White;
        // NaN needs its own test because every comparison with it is false; it takes the first
        // key's colour.
        if (time <= _keys[0].time || float.IsNaN(time)) return _keys[0].color;
        for (int i = 1; i < n; i++)
        {
            var (t1, c1) = _keys[i];
            if (time > t1) continue;
            var (t0, c0) = _keys[i - 1];
            return t1 > t0 ? Color.Lerp(c0, c1, (time - t0) / (t1 - t0)) : c1;
        }
        return _keys[n - 1].color;
    }

    object IDeepCloneable.CloneFor(Func<EngineObject?, EngineObject?> remap) => new Gradient(_keys.ToArray());
}
