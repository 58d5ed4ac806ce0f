namespace Tavimo.Engine;

/// <summary>
/// Sound as float samples (interleaved when it has several channels). Releasing it (destroying or unloading)
/// frees the samples; a released clip keeps its length and plays silence. A clip made in the background knows
/// its length at once and plays silence until its samples arrive.
/// </summary>
public sealed class AudioClip : Asset
{
    private readonly object _gate = new();
    private volatile float[] _samples;
    private readonly Task? _loading;

    public AudioClip(string name, int sampleRate, int channels, float[] samples)
        : this(name, sampleRate, channels, samples.Length / Math.Max(1, channels))
    {
        if (samples.Length % channels != 0) throw new ArgumentOutOfRangeException(nameof(channels));
        _samples = samples;
    }

    private AudioClip(string name, int sampleRate, int channels, int frames)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels <= 0) throw new ArgumentOutOfRangeException(nameof(channels));
        if (frames < 0) throw new ArgumentOutOfRangeException(nameof(frames));
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        Frames = frames;
        _samples = [];
    }

    private AudioClip(string name, int sampleRate, int channels, int frames, Func<float[]> render)
        : this(name, sampleRate, channels, frames)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        _loading = done.Task;
        ClipWorker.Enqueue(() =>
        {
            try { Fill(render); }
            finally { done.SetResult(); }
        });
    }

    /// <summary>
    /// A clip of <paramref name="frames"/> samples per channel whose samples <paramref name="render"/> makes on a
    /// worker thread. A result of another length is fitted to it (and logged); a failed render stays silent.
    /// </summary>
    public static AudioClip InBackground(string name, int sampleRate, int channels, int frames, Func<float[]> render)
        => new(name, sampleRate, channels, frames, render);

    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>Samples per channel.</summary>
    public int Frames { get; }

    /// <summary>Seconds.</summary>
    public float Length => Frames / (float)SampleRate;

    /// <summary>The samples; empty while they are being made and once released.</summary>
    public ReadOnlySpan<float> Samples => _samples;

    /// <summary>True once the samples are there (always for a clip made from samples).</summary>
    public bool IsLoaded => _loading == null || _loading.IsCompleted;

    /// <summary>Blocks until a background clip has its samples (tools and tests).</summary>
    public void WaitUntilLoaded() => _loading?.Wait();

    private void Fill(Func<float[]> render)
    {
        float[] samples;
        try { samples = render(); }
        catch (Exception e)
        {
            Log.Exception(e, $"making the samples of {Name}");
            return;
        }
        int expected = Frames * Channels;
        if (samples.Length != expected)
        {
            Log.Error($"Audio clip '{Name}': {samples.Length} samples made for a length of {expected}; fitted.");
            Array.Resize(ref samples, expected);
        }
        lock (_gate)
        {
            if (!IsDestroyed) _samples = samples;
        }
    }

    protected override void OnUnloaded()
    {
        lock (_gate) _samples = [];
    }
}
