namespace Tavimo.Engine;

/// <summary>
/// A float over time: cubic Hermite between neighbouring keys from their values and tangents, the first value before
/// the first key and the last value after the last. An infinite tangent holds the left key's value (a step).
/// </summary>
public sealed class AnimationCurve : IDeepCloneable
{
    private readonly List<Keyframe> _keys = new();
    private bool _held;

    public AnimationCurve(params Keyframe[] keys)
    {
        foreach (var k in keys) AddKey(k);
    }

    public IReadOnlyList<Keyframe> Keys => _keys;

    public int Length => _keys.Count;

    /// <summary>Inserts a key in time order; a key at the time of an existing one replaces it.</summary>
    public void AddKey(Keyframe key)
    {
        if (!float.IsFinite(key.Time) || !float.IsFinite(key.Value))
        {
            Log.Error($"Curve key ignored: time {key.Time}, value {key.Value} must be finite.");
            return;
        }
        int i = 0;
        while (i < _keys.Count && _keys[i].Time < key.Time) i++;
        if (i < _keys.Count && _keys[i].Time == key.Time) _keys[i] = key;
        else _keys.Insert(i, key);
        if (_held) AnimationData.Changed();
    }

    /// <summary>A resting animator holds a pose sampled from this curve: a change from now on must wake it.</summary>
    internal void Hold() => _held = true;

    public void AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    /// <summary>Time of the last key (0 for an empty curve).</summary>
    public float EndTime => _keys.Count == 0 ? 0f : _keys[^1].Time;

    public float Evaluate(float time)
    {
        int n = _keys.Count;
        if (n == 0) return 0f;
        if (time <= _keys[0].Time || float.IsNaN(time)) return _keys[0].Value;
        if (time >= _keys[n - 1].Time) return _keys[n - 1].Value;
        int lo = 0, hi = n - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (_keys[mid].Time <= time) lo = mid; else hi = mid;
        }
        return Hermite(_keys[lo], _keys[hi], time);
    }

    private static float Hermite(Keyframe a, Keyframe b, float time)
    {
        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent)) return a.Value;
        float dt = b.Time - a.Time;
        float s = (time - a.Time) / dt;
        float s2 = s * s, s3 = s2 * s;
        float h10 = s3 - 2 * s2 + s;
        float h01 = -2 * s3 + 3 * s2;
        float h11 = s3 - s2;
        // h00 = 1 - h01, written so that equal values with flat tangents stay exact.
        return a.Value + (b.Value - a.Value) * h01 + dt * (h10 * a.OutTangent + h11 * b.InTangent);
    }

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1) => Linear((t0, v0), (t1, v1));

    /// <summary>Straight lines between the points.</summary>
    public static AnimationCurve Linear(params (float time, float value)[] points)
    {
        var sorted = points.OrderBy(p => p.time).ToArray();
        var curve = new AnimationCurve();
        for (int i = 0; i < sorted.Length; i++)
        {
            float inT = i > 0 ? Slope(sorted[i - 1], sorted[i]) : 0f;
            float outT = i < sorted.Length - 1 ? Slope(sorted[i], sorted[i + 1]) : 0f;
            if (i == 0) inT = outT;
            if (i == sorted.Length - 1) outT = inT;
            curve.AddKey(new Keyframe(sorted[i].time, sorted[i].value, inT, outT));
        }
        return curve;
    }

    private static float Slope((float time, float value) a, (float time, float value) b)
        => b.time > a.time ? (b.value - a.value) / (b.time - a.time) : 0f;

    /// <summary>Flat tangents at every point: each segment eases in and out.</summary>
    public static AnimationCurve EaseInOut(float t0, float v0, float t1, float v1) => EaseInOut((t0, v0), (t1, v1));

    public static AnimationCurve EaseInOut(params (float time, float value)[] points)
    {
        var curve = new AnimationCurve();
        foreach (var (t, v) in points) curve.AddKey(new Keyframe(t, v));
        return curve;
    }

    /// <summary>The same value from t0 to t1.</summary>
    public static AnimationCurve Constant(float t0, float t1, float value) => new(new Keyframe(t0, value), new Keyframe(t1, value));

    public AnimationCurve Clone()
    {
        var c = new AnimationCurve();
        c._keys.AddRange(_keys);
        return c;
    }

    object IDeepCloneable.CloneFor(Func<EngineObject?, EngineObject?> remap) => Clone();
}
