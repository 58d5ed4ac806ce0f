using System.Numerics;

namespace Tavimo.Engine;

/// <summary>How a clip continues past its end.</summary>
public enum WrapMode { Once, Loop, PingPong }

/// <summary>A call at a time of a clip: the named method of the animated object's behaviours, with an optional argument.</summary>
public readonly record struct AnimationEvent(float Time, string Method, object? Argument = null);

/// <summary>
/// Keyed tracks on paths below an object, plus timed events. Built in code with the fluent methods, each of which
/// returns the clip; a track for a path and property that exists already replaces it.
/// </summary>
public sealed class AnimationClip : Asset
{
    private readonly List<ClipTrack> _tracks = new();
    private readonly List<AnimationEvent> _events = new();
    private float _length;
    private WrapMode _wrapMode;
    private bool _held;

    public AnimationClip(string name, float length = 0f, WrapMode wrapMode = WrapMode.Once)
    {
        Name = name;
        Length = length;
        WrapMode = wrapMode;
    }

    /// <summary>Seconds of one pass; when never set, the time of the last key or event.</summary>
    public float Length
    {
        get
        {
            if (_length > 0f) return _length;
            float end = 0f;
            foreach (var t in _tracks) end = Math.Max(end, t.EndTime);
            foreach (var e in _events) end = Math.Max(end, e.Time);
            return end;
        }
        set
        {
            _length = float.IsFinite(value) && value > 0f ? value : 0f;
            Changed();
        }
    }

    public WrapMode WrapMode
    {
        get => _wrapMode;
        set
        {
            _wrapMode = value;
            Changed();
        }
    }

    /// <summary>A resting animator holds this clip's last pose: a change from now on must wake it.</summary>
    internal void Hold()
    {
        _held = true;
        foreach (var t in _tracks) t.Curve?.Hold();
    }

    private void Changed()
    {
        if (_held) AnimationData.Changed();
    }

    public bool IsLooping => WrapMode != WrapMode.Once;

    public IReadOnlyList<ClipTrack> Tracks => _tracks;

    /// <summary>The events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    public AnimationClip Curve(string path, ClipProperty property, AnimationCurve curve)
    {
        if (property is ClipProperty.Active or ClipProperty.Sprite or ClipProperty.Float)
        {
            Log.Error($"Clip '{Name}': {property} needs its own track method; curve on '{path}' ignored.");
            return this;
        }
        return Add(new ClipTrack(path ?? "", property, null, curve));
    }

    /// <summary>A named value of the object's <see cref="IAnimatedFloats"/> component.</summary>
    public AnimationClip Float(string path, string name, AnimationCurve curve) => Add(new ClipTrack(path ?? "", ClipProperty.Float, name, curve));

    /// <summary>Local x and y, straight between the keys.</summary>
    public AnimationClip Position(string path, params (float time, Vector2 position)[] keys)
    {
        Curve(path, ClipProperty.PositionX, AnimationCurve.Linear(keys.Select(k => (k.time, k.position.X)).ToArray()));
        return Curve(path, ClipProperty.PositionY, AnimationCurve.Linear(keys.Select(k => (k.time, k.position.Y)).ToArray()));
    }

    /// <summary>Local x, y and z, straight between the keys.</summary>
    public AnimationClip Position(string path, params (float time, Vector3 position)[] keys)
    {
        Position(path, keys.Select(k => (k.time, new Vector2(k.position.X, k.position.Y))).ToArray());
        return Curve(path, ClipProperty.PositionZ, AnimationCurve.Linear(keys.Select(k => (k.time, k.position.Z)).ToArray()));
    }

    /// <summary>Local x and y scale by one factor.</summary>
    public AnimationClip Scale(string path, AnimationCurve curve)
    {
        Curve(path, ClipProperty.ScaleX, curve);
        return Curve(path, ClipProperty.ScaleY, curve.Clone());
    }

    public AnimationClip Scale(string path, params (float time, float scale)[] keys) => Scale(path, AnimationCurve.Linear(keys));

    /// <summary>Local z rotation in degrees, straight between the keys.</summary>
    public AnimationClip Rotation(string path, params (float time, float degrees)[] keys)
        => Curve(path, ClipProperty.RotationZ, AnimationCurve.Linear(keys));

    public AnimationClip Alpha(string path, AnimationCurve curve) => Curve(path, ClipProperty.Alpha, curve);

    public AnimationClip Alpha(string path, params (float time, float alpha)[] keys) => Alpha(path, AnimationCurve.Linear(keys));

    /// <summary>The colour of the object's <see cref="IColorTarget"/>, straight between the keys.</summary>
    public AnimationClip Color(string path, params (float time, Color color)[] keys)
    {
        Curve(path, ClipProperty.ColorR, AnimationCurve.Linear(keys.Select(k => (k.time, k.color.R)).ToArray()));
        Curve(path, ClipProperty.ColorG, AnimationCurve.Linear(keys.Select(k => (k.time, k.color.G)).ToArray()));
        Curve(path, ClipProperty.ColorB, AnimationCurve.Linear(keys.Select(k => (k.time, k.color.B)).ToArray()));
        return Curve(path, ClipProperty.ColorA, AnimationCurve.Linear(keys.Select(k => (k.time, k.color.A)).ToArray()));
    }

    /// <summary>The object's active flag, each key holding until the next.</summary>
    public AnimationClip Active(string path, params (float time, bool active)[] keys) => Add(new ClipTrack(path ?? "", keys));

    /// <summary>Sprite swaps, each key holding until the next.</summary>
    public AnimationClip Sprite(string path, params (float time, Sprite? sprite)[] keys) => Add(new ClipTrack(path ?? "", keys));

    /// <summary>Calls <paramref name="method"/> on the animated object's behaviours when playback passes <paramref name="time"/>.</summary>
    public AnimationClip Event(float time, string method, object? argument = null)
    {
        if (!float.IsFinite(time) || string.IsNullOrEmpty(method))
        {
            Log.Error($"Clip '{Name}': event '{method}' at {time} ignored.");
            return this;
        }
        int i = 0;
        while (i < _events.Count && _events[i].Time <= time) i++;
        _events.Insert(i, new AnimationEvent(time, method, argument));
        Changed();
        return this;
    }

    private AnimationClip Add(ClipTrack track)
    {
        int existing = _tracks.FindIndex(t => t.SameChannel(track));
        if (existing >= 0) _tracks[existing] = track;
        else _tracks.Add(track);
        Changed();
        return this;
    }

    /// <summary>The time within one pass at which a playback time samples the clip.</summary>
    internal float LocalTime(double time)
    {
        double len = Length;
        if (time <= 0 || len <= 0) return 0f;
        switch (WrapMode)
        {
            case WrapMode.Loop:
                return (float)(time % len);
            case WrapMode.PingPong:
                double t = time % (2 * len);
                return (float)(t <= len ? t : 2 * len - t);
            default:
                return (float)Math.Min(time, len);
        }
    }
}
