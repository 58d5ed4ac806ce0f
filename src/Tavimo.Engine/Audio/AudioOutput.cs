namespace Tavimo.Engine;

/// <summary>Where the mixer's stereo frames go.</summary>
public interface IAudioOutput : IDisposable
{
    int SampleRate { get; }

    /// <summary>False when nothing listens: the mixer then only keeps time and skips the sample work.</summary>
    bool Audible { get; }

    /// <summary>Takes interleaved left/right frames, each in -1..1.</summary>
    void Write(ReadOnlySpan<float> stereo);
}

/// <summary>The output of runs without an audio device.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    public int SampleRate => 44100;
    public bool Audible => false;
    public void Write(ReadOnlySpan<float> stereo) { }
    public void Dispose() { }
}
