namespace Tavimo.Engine;

/// <summary>
/// Sound as float samples (interleaved when it has several channels). Releasing it (destroying or unloading)
/// frees the samples; a released clip keeps its length and plays silence.
/// </summary>
public sealed class AudioClip : Asset
{
    private float[] _samples;

    public AudioClip(string name, int sampleRate, int channels, float[] samples)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels <= 0 || samples.Length % channels != 0) throw new ArgumentOutOfRangeException(nameof(channels));
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        Frames = samples.Length / channels;
        _samples = samples;
    }

    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>Samples per channel.</summary>
    public int Frames { get; }

    /// <summary>Seconds.</summary>
    public float Length => Frames / (float)SampleRate;

    /// <summary>The samples; empty once released.</summary>
    public ReadOnlySpan<float> Samples => _samples;

    protected override void OnUnloaded() => _samples = [];
}
