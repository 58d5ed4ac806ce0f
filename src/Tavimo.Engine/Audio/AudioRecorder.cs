namespace Tavimo.Engine;

/// <summary>
/// Listens to an engine's mixer and keeps every sound it starts, one-shots and own clips alike, with the clip's
/// name (its resource path), the frame and the source's settings. Tests hear the game through it.
/// </summary>
public sealed class AudioRecorder : IDisposable
{
    public readonly record struct Entry(string Path, int Frame, bool OneShot, bool Loop, bool Mute, float Volume, AudioSource Source);

    private readonly AudioMixer _mixer;
    private readonly List<Entry> _starts = new();

    public AudioRecorder(EngineHost host)
    {
        _mixer = host.System<AudioMixer>();
        _mixer.Started += Add;
    }

    public IReadOnlyList<Entry> Starts => _starts;

    /// <summary>The one-shots of <paramref name="path"/> started so far.</summary>
    public int OneShots(string path) => _starts.Count(s => s.OneShot && s.Path == path);

    public void Clear() => _starts.Clear();

    private void Add(AudioStart s) => _starts.Add(new Entry(s.Clip.Name, s.Frame, s.OneShot, s.Loop, s.Mute, s.Volume, s.Source));

    public void Dispose() => _mixer.Started -= Add;
}
