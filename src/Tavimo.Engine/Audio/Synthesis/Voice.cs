namespace Tavimo.Engine.Audio.Synthesis;

/// <summary>One sounding note: a tone source with a pitch glide, an envelope, a gain and two filters.</summary>
internal readonly record struct Voice
{
    public Wave Wave { get; init; }
    public double FromHz { get; init; }
    public double ToHz { get; init; }
    /// <summary>How long the glide from <see cref="FromHz"/> to <see cref="ToHz"/> takes; 0 means the whole note.</summary>
    public double GlideSeconds { get; init; }
    public double Start { get; init; }
    /// <summary>The longest the note sounds, ending with <see cref="Release"/>.</summary>
    public double Length { get; init; }
    public double Attack { get; init; }
    /// <summary>Time to fall by 60 dB; 0 holds the level.</summary>
    public double Decay { get; init; }
    public double Release { get; init; }
    public double Volume { get; init; }
    public FilterSetting Lowpass { get; init; }
    public FilterSetting Highpass { get; init; }
    /// <summary>Above 1: the tone is doubled, one copy this ratio sharp and one as flat.</summary>
    public double Detune { get; init; }
    /// <summary>Seeds the noise source.</summary>
    public long Seed { get; init; }
}
