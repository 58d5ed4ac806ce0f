using Tavimo.Engine;

namespace Tavimo.Engine.Tests.Animation;

/// <summary>A colour, sprite and named-value target, as images and effects provide them.</summary>
internal sealed class Tint : Behaviour, IColorTarget, ISpriteTarget, IAnimatedFloats
{
    public Color Color { get; set; } = Color.White;
    public Sprite? Sprite { get; set; }
    public readonly Dictionary<string, float> Values = new();
    public float GetAnimatedFloat(string name) => Values.GetValueOrDefault(name);
    public void SetAnimatedFloat(string name, float value) => Values[name] = value;
}

/// <summary>An opacity target, as canvas groups provide it.</summary>
internal sealed class Fader : Behaviour, IAlphaTarget
{
    public float Alpha { get; set; } = 1f;
}

/// <summary>Records the animation events it receives.</summary>
internal sealed class EventSink : Behaviour
{
    public readonly List<string> Calls = new();
    public void Hit() => Calls.Add("hit");
    public void Say(string word) => Calls.Add(word);
}

internal static class Frames
{
    public const float Dt = 1f / 60f;

    /// <summary>Frames of 1/60 s covering <paramref name="seconds"/>.</summary>
    public static int For(float seconds) => (int)Math.Round(seconds / Dt);
}
