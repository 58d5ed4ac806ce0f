namespace Tavimo.Engine.Audio.Synthesis;

/// <summary>The tone sources of a layer or an instrument.</summary>
public enum Wave { Sine, Tri, Square, Saw, Noise, Bell }

internal static class WaveNames
{
    /// <summary>The wave named in lower case ("sine", "tri", "square", "saw", "noise", "bell"), or null.</summary>
    public static Wave? Parse(string name) => name switch
    {
        "sine" => Wave.Sine,
        "tri" => Wave.Tri,
        "square" => Wave.Square,
        "saw" => Wave.Saw,
        "noise" => Wave.Noise,
        "bell" => Wave.Bell,
        _ => null,
    };
}
