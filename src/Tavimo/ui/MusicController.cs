using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The one background-music player of the run: it survives scene loads, keeps the current scene's tracks and
/// loops one of them on its source. Scene controllers choose when to reload and which track plays, through
/// <see cref="MusicState"/>.
/// </summary>
public sealed class MusicController : Behaviour
{
    /// <summary>The values of <see cref="MusicState"/>.</summary>
    public static class State
    {
        public const int Normal = 0, ToPlayScene = 1, ToMapScene = 2, ToLoginScene = 3;
    }

    private static MusicController? _music;

    /// <summary>The surviving player; null before the first one and once it is gone.</summary>
    public static MusicController? Music
    {
        get => _music.AliveOrNull();
        private set => _music = value;
    }

    /// <summary>Ratio of the settings slider to the source volume.</summary>
    public float Proportion = 1f;

    /// <summary>The current scene's tracks; an entry is empty when its track did not load.</summary>
    public List<AudioClip?> MusicClips = new();

    /// <summary>The pending music change, one of <see cref="State"/>.</summary>
    public int MusicState = State.Normal;

    public AudioSource? audiosource;

    protected override void Awake()
    {
        if (Music is { } survivor && survivor != this)
        {
            if (SoundMusicButtonControll.SoundMusic.IsAlive()) SoundMusicButtonControll.SoundMusic.music = survivor.GameObject;
            Destroy(GameObject);
            return;
        }
        SceneManager.DontDestroyOnLoad(GameObject);
        Music = this;
        InstantiateMusic();
    }

    /// <summary>The tracks of a scene; null for a scene that keeps the current list.</summary>
    private static string[]? TracksOf(string scene) => scene switch
    {
        "MainScene" => ["Music/MainMusic", "Music/MainMusic1"],
        "PlayScene" => ["Music/PlayMusic", "Music/PlayMusic_1"],
        "HomeScene" => ["Music/LoginMusic"],
        _ => null,
    };

    /// <summary>For a scene with tracks: releases the current ones from memory, then loads the scene's.</summary>
    public void InstantiateMusic()
    {
        if (TracksOf(SceneManager.ActiveSceneName) is not { } tracks) return;
        foreach (var clip in MusicClips)
            if (clip.IsAlive()) Destroy(clip);
        MusicClips = new List<AudioClip?>();
        foreach (var path in tracks) MusicClips.Add(Resources.Load<AudioClip>(path));
    }

    public void BG_Login() => PlayTrack(0);
    public void BG_menu() => PlayTrack(0);
    public void BG_menu1() => PlayTrack(1);
    public void BG_play_one() => PlayTrack(0);
    public void BG_play_two() => PlayTrack(1);

    /// <summary>Unmutes; the track never stopped.</summary>
    public void MusicON()
    {
        if (audiosource.IsAlive()) audiosource.Mute = false;
    }

    /// <summary>Mutes; the track keeps running.</summary>
    public void MusicOFF()
    {
        if (audiosource.IsAlive()) audiosource.Mute = true;
    }

    /// <summary>Makes track <paramref name="index"/> the source's clip and plays it from the start; an index not in the list does nothing.</summary>
    private void PlayTrack(int index)
    {
        if (index >= MusicClips.Count || !audiosource.IsAlive()) return;
        audiosource.Clip = MusicClips[index];
        audiosource.Play();
    }
}
