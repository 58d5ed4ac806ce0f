namespace Tavimo.Engine.Audio.Synthesis;

/// <summary>
/// One layer of an effect recipe: a tone source at a pitch (gliding to <see cref="ToHz"/>), then optionally
/// further notes <see cref="Arp"/> every <see cref="ArpStep"/> seconds, each with the layer's envelope.
/// </summary>
public sealed record SoundLayer
{
    public const double DefaultAttack = 0.002;

    public Wave Wave { get; init; }
    public double FromHz { get; init; }
    public double ToHz { get; init; }
    public double Attack { get; init; } = DefaultAttack;
    /// <summary>Time to fall by 60 dB; 0 holds the level to the end.</summary>
    public double Decay { get; init; }
    public double Offset { get; init; }
    public double Volume { get; init; } = 1;
    public FilterSetting Lowpass { get; init; }
    public FilterSetting Highpass { get; init; }
    public IReadOnlyList<double> Arp { get; init; } = [];
    public double ArpStep { get; init; }
}
