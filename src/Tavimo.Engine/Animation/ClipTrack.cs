namespace Tavimo.Engine;

/// <summary>What a clip track drives on the object at its path.</summary>
public enum ClipProperty
{
    PositionX, PositionY, PositionZ,
    ScaleX, ScaleY, ScaleZ,
    /// <summary>Local z rotation in degrees.</summary>
    RotationZ,
    /// <summary>The object's <see cref="IAlphaTarget"/>, else the alpha of its <see cref="IColorTarget"/>.</summary>
    Alpha,
    ColorR, ColorG, ColorB, ColorA,
    /// <summary>A named value of the object's <see cref="IAnimatedFloats"/> component.</summary>
    Float,
    /// <summary>The object's own active flag (stepped).</summary>
    Active,
    /// <summary>The sprite of the object's <see cref="ISpriteTarget"/> (stepped).</summary>
    Sprite,
}

/// <summary>One animated value of a clip: a curve, or stepped keys for the active flag and sprite swaps.</summary>
public sealed class ClipTrack
{
    private readonly (float time, bool value)[]? _flags;
    private readonly (float time, Sprite? sprite)[]? _sprites;

    internal ClipTrack(string path, ClipProperty property, string? floatName, AnimationCurve curve)
    {
        Path = path;
        Property = property;
        FloatName = floatName;
        Curve = curve;
    }

    internal ClipTrack(string path, (float time, bool value)[] flags)
    {
        Path = path;
        Property = ClipProperty.Active;
        _flags = flags.OrderBy(k => k.time).ToArray();
    }

    internal ClipTrack(string path, (float time, Sprite? sprite)[] sprites)
    {
        Path = path;
        Property = ClipProperty.Sprite;
        _sprites = sprites.OrderBy(k => k.time).ToArray();
    }

    /// <summary>Slash path of the driven object below the animated one; "" for the object itself.</summary>
    public string Path { get; }

    public ClipProperty Property { get; }

    /// <summary>The value's name for <see cref="ClipProperty.Float"/> tracks.</summary>
    public string? FloatName { get; }

    /// <summary>The curve of a float track; null for stepped tracks.</summary>
    public AnimationCurve? Curve { get; }

    public float EndTime => Curve?.EndTime ?? (_flags is { Length: > 0 } f ? f[^1].time : _sprites is { Length: > 0 } s ? s[^1].time : 0f);

    /// <summary>The value at <paramref name="time"/>; the active flag reads as 0 or 1.</summary>
    internal float SampleFloat(float time)
    {
        if (Curve != null) return Curve.Evaluate(time);
        if (_flags is not { Length: > 0 } flags) return 0f;
        int i = 0;
        while (i + 1 < flags.Length && flags[i + 1].time <= time) i++;
        return flags[i].value ? 1f : 0f;
    }

    internal Sprite? SampleSprite(float time)
    {
        if (_sprites is not { Length: > 0 } keys) return null;
        int i = 0;
        while (i + 1 < keys.Length && keys[i + 1].time <= time) i++;
        return keys[i].sprite;
    }

    internal bool SameChannel(ClipTrack other) => Path == other.Path && Property == other.Property && FloatName == other.FloatName;
}
