using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The voice that praises good moves: one source that survives scene loads, six praise clips played by combo size
/// and twelve style voices. The first one made stays; a later copy hands itself over to the settings and goes.
/// </summary>
public sealed class PraiseController : Behaviour
{
    private static PraiseController? _praise;

    /// <summary>The surviving voice; null before the first one and once it is gone.</summary>
    public static PraiseController? Praise
    {
        get => _praise.AliveOrNull();
        private set => _praise = value;
    }

    /// <summary>Praise clips: 0 good, 1 excellent, 2 yikes, 3 fantastic, 4 supreme, 5 bonus time.</summary>
    public AudioClip?[] PraiseClips = [];

    /// <summary>The twelve style voices, slots 0 to 11.</summary>
    public AudioClip?[] QuenbyClips = [];

    public AudioSource? audiosource;

    protected override void Awake()
    {
        if (Praise is { } survivor && survivor != this)
        {
            if (SoundMusicButtonControll.SoundMusic.IsAlive()) SoundMusicButtonControll.SoundMusic.praise = survivor.GameObject;
            Destroy(GameObject);
            return;
        }
        if (Praise == this) return;
        SceneManager.DontDestroyOnLoad(GameObject);
        Praise = this;
    }

    public void PraiseON() => Mute(false);

    public void PraiseOFF() => Mute(true);

    private void Mute(bool mute)
    {
        if (audiosource.IsAlive()) audiosource.Mute = mute;
    }

    public void Stop()
    {
        if (audiosource.IsAlive()) audiosource.Stop();
    }

    public void Good() => Play(PraiseClips, 0);
    public void Excellent() => Play(PraiseClips, 1);
    public void Yikes() => Play(PraiseClips, 2);
    public void Fantastic() => Play(PraiseClips, 3);
    public void Supreme() => Play(PraiseClips, 4);
    public void BonusTime() => Play(PraiseClips, 5);

    // The style voices, one per slot.
    public void Quenby_one() => Play(QuenbyClips, 0);
    public void Shadow_one() => Play(QuenbyClips, 1);
    public void QuenbySlot2() => Play(QuenbyClips, 2);
    public void Ancient_one() => Play(QuenbyClips, 3);
    public void QuenbySlot4() => Play(QuenbyClips, 4);
    public void QuenbySlot5() => Play(QuenbyClips, 5);
    public void QuenbySlot6() => Play(QuenbyClips, 6);
    public void QuenbySlot7() => Play(QuenbyClips, 7);
    public void QuenbySlot8() => Play(QuenbyClips, 8);
    public void QuenbySlot9() => Play(QuenbyClips, 9);
    public void QuenbySlot10() => Play(QuenbyClips, 10);
    public void QuenbySlot11() => Play(QuenbyClips, 11);

    /// <summary>Plays the clip once over whatever plays; an index past the array plays nothing.</summary>
    private void Play(AudioClip?[] clips, int index)
    {
        if (index < clips.Length && clips[index].IsAlive() && audiosource.IsAlive()) audiosource.PlayOneShot(clips[index]);
    }
}
