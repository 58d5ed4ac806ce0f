using System.Text;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The one sound-effect player of the run: it survives scene loads, loads its clips once and plays every game
/// event's sound as a one-shot on its source, except the looping middles of the two magic blasts. Throttled
/// sounds start at most once per <see cref="Interval"/>; the countdown runs first in every frame.
/// </summary>
public sealed partial class SoundController : Behaviour
{
    private const string Secene = "Sound/Secene/", Mission = "Sound/Mission/";
    private static SoundController? _sound;

    /// <summary>The surviving player; null before the first one and once it is gone.</summary>
    public static SoundController? Sound
    {
        get => _sound.AliveOrNull();
        private set => _sound = value;
    }

    /// <summary>Ratio of the settings slider to the source volume.</summary>
    public float Proportion = 1f;

    /// <summary>Seconds a throttled sound waits before it may start again.</summary>
    public float Interval = 0.01f;

    public AudioSource? audiosource;

    /// <summary>Seconds left per throttle timer, indexed by <see cref="SoundTimer"/>.</summary>
    public float[] Timers = new float[Enum.GetValues<SoundTimer>().Length];

    private EngineHost? _host;
    private Action? _countDown;

    protected override void Awake()
    {
        if (Sound is { } survivor && survivor != this)
        {
            if (SoundMusicButtonControll.SoundMusic.IsAlive()) SoundMusicButtonControll.SoundMusic.sound = survivor.GameObject;
            Destroy(GameObject);
            return;
        }
        SceneManager.DontDestroyOnLoad(GameObject);
        Sound = this;
        LoadClips();
        _host = EngineHost.Current;
        _countDown = CountDown;
        if (_host != null) _host.FrameStarted += _countDown;
    }

    protected override void OnDestroy()
    {
        if (_host != null && _countDown != null) _host.FrameStarted -= _countDown;
    }

    /// <summary>Every timer above 0 loses the scaled frame time, so timers stand still while time is paused.</summary>
    private void CountDown()
    {
        if (!IsActiveAndEnabled) return;
        float dt = Time.DeltaTime;
        var timers = Timers;
        for (int i = 0; i < timers.Length; i++)
            if (timers[i] > 0) timers[i] -= dt;
    }

    /// <summary>True, with the timer set again, once the timer has run out.</summary>
    private bool Pass(SoundTimer timer)
    {
        ref float t = ref Timers[(int)timer];
        if (t > 0) return false;
        t = Interval;
        return true;
    }

    private void Throttled(SoundTimer timer, AudioClip? clip)
    {
        if (Pass(timer)) OneShot(clip);
    }

    private void OneShot(AudioClip? clip)
    {
        if (clip.IsAlive() && audiosource.IsAlive()) audiosource.PlayOneShot(clip);
    }

    private void Slot(AudioClip?[]? clips, int slot)
    {
        if (clips != null && slot < clips.Length) OneShot(clips[slot]);
    }

    private void ThrottledSlot(SoundTimer timer, AudioClip?[]? clips, int slot)
    {
        if (Pass(timer)) Slot(clips, slot);
    }

    /// <summary>The source's own clip becomes the looping middle, unless the source already plays its own clip.</summary>
    private void Middle(AudioClip? clip)
    {
        if (!audiosource.IsAlive() || audiosource.IsPlaying) return;
        audiosource.Clip = clip;
        audiosource.Loop = true;
        audiosource.Play();
    }

    /// <summary>Once the timer is out: stops everything on the source, sets the timer and plays the finish unless skipping.</summary>
    private void Finish(SoundTimer timer, AudioClip? clip)
    {
        if (!Pass(timer)) return;
        if (audiosource.IsAlive()) audiosource.Stop();
        if (!Skipping) OneShot(clip);
    }

    /// <summary>The level's end-of-level settlement is being skipped.</summary>
    private static bool Skipping => GameController.action is { IsDestroyed: false, tiaoguo: true };

    /// <summary>
    /// The clip named by data in a built-in folder; a name that could leave the folder (separators, "..", ":",
    /// control characters, or empty) is refused with a warning and loads nothing.
    /// </summary>
    private static AudioClip? ByName(string folder, string? name)
    {
        if (ContentPaths.IsPlainName(name ?? "")) return Resources.Load<AudioClip>(folder + name);
        Log.Warning($"Sound name \"{Printable(name)}\" refused: it must be a plain name inside {folder}.");
        return null;
    }

    private static string Printable(string? name)
    {
        var sb = new StringBuilder();
        foreach (char c in name ?? "") sb.Append(char.IsControl(c) ? $"\\u{(int)c:X4}" : c);
        return sb.ToString();
    }

    // Control.

    /// <summary>Stops whatever the source plays, its loop and its one-shots.</summary>
    public void Stop()
    {
        if (audiosource.IsAlive()) audiosource.Stop();
    }

    public void SoundON()
    {
        if (audiosource.IsAlive()) audiosource.Mute = false;
    }

    public void SoundOFF()
    {
        if (audiosource.IsAlive()) audiosource.Mute = true;
    }

    // Magic and six blasts: start, looping middle, finish.

    public void MagicStart() => Throttled(SoundTimer.MagicPower, MagicStartClip);
    public void MagicMiddle() => Middle(MagicMiddleClip);
    public void MagicFinish() => Finish(SoundTimer.MagicPower, MagicFinishClip);
    public void SixStart() => Throttled(SoundTimer.SixPower, SixStartClip);
    public void SixMiddle() => Middle(SixMiddleClip);
    public void SixFinish() => Finish(SoundTimer.SixPower, SixFinishClip);

    // By name.

    public void PlayMagicboxAudioByName(string AudioName) => Throttled(SoundTimer.MagicboxT, ByName(Secene, AudioName));
    public void PlayChainAudioByName(string AudioName) => Throttled(SoundTimer.ChainT, ByName(Secene, AudioName));
    public void PlayChain_BAudioByName(string AudioName) => Throttled(SoundTimer.Chain_BT, ByName(Secene, AudioName));
    public void PlayChainEnd(string AudioName) => OneShot(ByName(Secene, AudioName));
    public void PlayChain_BEnd(string AudioName) => OneShot(ByName(Secene, AudioName));

    /// <summary>The voice line of a story dialogue; the name comes from the dialogue table.</summary>
    public void PlayMissionAudio(string AudioName) => OneShot(ByName(Mission, AudioName));
}
