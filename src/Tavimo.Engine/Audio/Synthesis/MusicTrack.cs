namespace Tavimo.Engine.Audio.Synthesis;

/// <summary>A diatonic chord: scale degree 0..6, as a triad or with its seventh.</summary>
public readonly record struct Chord(int Degree, bool Seventh);

public enum Mode { Major, Dorian, Phrygian, Lydian, Mixolydian, Minor }

public enum DrumKit { None, Brush, Soft }

/// <summary>
/// A looping music track to compose: tempo, key (pitch class, C = 0), mode, one chord per bar cycling through
/// the progression, the number of 4/4 bars, the instruments (null: that part is left out) and the melody seed.
/// A track whose line cannot be read has no bars and renders silent.
/// </summary>
public sealed record MusicTrack
{
    public required string Path { get; init; }
    public double Bpm { get; init; } = 100;
    public int Key { get; init; }
    public Mode Mode { get; init; }
    public IReadOnlyList<Chord> Progression { get; init; } = [];
    public int Bars { get; init; }
    public Wave? Lead { get; init; }
    public Wave? Bass { get; init; }
    public Wave? Pad { get; init; }
    public DrumKit Drums { get; init; }
    public long Seed { get; init; }

    public double BeatSeconds => 60 / Bpm;
}
