namespace Tavimo.Engine;

/// <summary>
/// Plays an own clip (looped or once) and any number of layered one-shots through the engine's mixer.
/// <see cref="IsPlaying"/> is about the own clip only. Disabling the source or its object stops everything it plays.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private AudioClip? _clip;
    private float _volume = 1f;

    /// <summary>The mixer voice of the own clip, or -1.</summary>
    internal int OwnVoice = -1;

    /// <summary>The own clip; changing it stops the own clip's playback.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            if (OwnVoice >= 0) Mixer?.StopOwn(this);
            _clip = value;
        }
    }

    public bool Loop { get; set; }

    /// <summary>Muted sound keeps its time running.</summary>
    public bool Mute { get; set; }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Starts the own clip whenever the source becomes active and enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    public bool IsPlaying => OwnVoice >= 0;

    /// <summary>Seconds into the own clip (0 when it is not playing); setting it seeks.</summary>
    public float Time
    {
        get => Mixer?.OwnTime(this) ?? 0f;
        set => Mixer?.SeekOwn(this, value);
    }

    /// <summary>(Re)starts the own clip from its beginning.</summary>
    public void Play()
    {
        if (_clip == null || !CanPlay()) return;
        EngineHost.Require().System<AudioMixer>().PlayOwn(this, _clip);
    }

    /// <summary>Stops the own clip and every one-shot of this source.</summary>
    public void Stop() => Mixer?.StopAll(this);

    /// <summary>Plays <paramref name="clip"/> once on top of whatever this source plays.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || !CanPlay()) return;
        EngineHost.Require().System<AudioMixer>().PlayOneShot(this, clip, Math.Max(0f, volumeScale));
    }

    private bool CanPlay()
    {
        if (IsActiveAndEnabled && EngineHost.Current != null) return true;
        Log.Warning($"Audio: '{Name}' cannot play while its source is disabled or inactive.");
        return false;
    }

    private AudioMixer? Mixer => EngineHost.Current is { } host && host.HasSystem<AudioMixer>() ? host.System<AudioMixer>() : null;

    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable() => Stop();

    internal override void ResetBehaviourState()
    {
        base.ResetBehaviourState();
        OwnVoice = -1;
    }
}
