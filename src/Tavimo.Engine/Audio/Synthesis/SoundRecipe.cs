namespace Tavimo.Engine.Audio.Synthesis;

/// <summary>An effect clip to synthesize: its resource path, its length and its layers (none: a silent clip).</summary>
public sealed record SoundRecipe(string Path, double Seconds, bool Loop, IReadOnlyList<SoundLayer> Layers)
{
    /// <summary>The length a clip gets when its line cannot be read.</summary>
    public const double FallbackSeconds = 0.1;

    /// <summary>The noise seed of the line, taken from the path so it does not move with the line.</summary>
    public long Seed
    {
        get
        {
            ulong h = 14695981039346656037UL;
            foreach (char c in Path) h = (h ^ c) * 1099511628211UL;
            return (long)h;
        }
    }
}
