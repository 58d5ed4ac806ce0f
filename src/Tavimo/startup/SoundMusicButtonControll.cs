using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The audio switches "MUSIC", "SOUND" and "PRAISE" (1 on, 0 off; a key not stored yet reads as on) applied to the
/// music, sound and praise players, with the switch icons of the home and the play scene.
/// </summary>
public partial class SoundMusicButtonControll : Behaviour
{
    public const string MusicKey = "MUSIC", SoundKey = "SOUND", PraiseKey = "PRAISE";

    /// <summary>The settings controller of the current scene; gone while no settings controller exists.</summary>
    public static SoundMusicButtonControll? SoundMusic;

    /// <summary>The sound and music icons.</summary>
    public Image? yinxiao;
    public Image? Music;

    /// <summary>The players' objects.</summary>
    public GameObject? sound;
    public GameObject? music;
    public GameObject? praise;

    protected override void Awake() => SoundMusic = this;

    protected override void Start() => SetButtonState();

    public static bool IsOn(string key) => Prefs.GetInt(key, 1) == 1;

    /// <summary>Applies the stored switches to the players and the icons; while the auto-player runs the players are left unbound.</summary>
    public void SetButtonState()
    {
        if (!ButtonActionController.Click.IsAlive()) return;
        bool bind = !AIGame.IsRunning();
        if (bind)
        {
            sound = SoundController.Sound?.GameObject;
            music = MusicController.Music?.GameObject;
            praise = PraiseController.Praise.AliveOrNull()?.GameObject;
        }
        bool m = IsOn(MusicKey), s = IsOn(SoundKey), p = IsOn(PraiseKey);
        if (bind) SetVolume(music, m);
        SetMusic(m);
        if (bind) SetVolume(sound, s);
        SetSound(s);
        if (bind) SetVolume(praise, p);
        SetPraise(p);
    }

    /// <summary>The music switch: on turns it off, off turns it on, with its volume.</summary>
    public void musicChange()
    {
        SoundController.Sound?.Click();
        bool on = !IsOn(MusicKey);
        SetVolume(music, on);
        Prefs.SetInt(MusicKey, on ? 1 : 0);
        SetMusic(on);
    }

    /// <summary>The sound switch, which carries the praise voice with it.</summary>
    public void soundChange()
    {
        SoundController.Sound?.Click();
        bool on = !IsOn(SoundKey);
        Prefs.SetInt(SoundKey, on ? 1 : 0);
        Prefs.SetInt(PraiseKey, on ? 1 : 0);
        SetVolume(sound, on);
        SetVolume(praise, on);
        SetSound(on);
        SetPraise(on);
    }

    public void BMusic() => Flip(MusicKey, SetMusic);

    public void BSound() => Flip(SoundKey, SetSound);

    public void BPraise() => Flip(PraiseKey, SetPraise);

    /// <summary>Closes the map's settings panel and leaves the game.</summary>
    public void QuitApp()
    {
        CameraMovement.mcamera.AliveOrNull()?.Setting.AliveOrNull()?.CloseAnim();
        VandrelSDkCtrl.GameExit();
    }

    private static void Flip(string key, Action<bool> apply)
    {
        bool on = !IsOn(key);
        Prefs.SetInt(key, on ? 1 : 0);
        apply(on);
        SoundController.Sound?.Click();
    }

    private void SetMusic(bool on)
    {
        if (on) MusicController.Music?.MusicON();
        else MusicController.Music?.MusicOFF();
        SetIcon(Music, on ? 0 : 1, on ? "2" : "5");
    }

    private void SetSound(bool on)
    {
        if (on) SoundController.Sound?.SoundON();
        else SoundController.Sound?.SoundOFF();
        SetIcon(yinxiao, on ? 2 : 3, on ? "1" : "4");
    }

    private static void SetPraise(bool on)
    {
        if (PraiseController.Praise.AliveOrNull() is not { } voice) return;
        if (on) voice.PraiseON();
        else voice.PraiseOFF();
    }

    private static void SetVolume(GameObject? player, bool on)
    {
        if (player.AliveOrNull()?.GetComponent<AudioSource>() is { } source) source.Volume = on ? 1 : 0;
    }

    /// <summary>The icon of a switch: the home's shared sprites by index, the play scene's "PlaySceneUI" sprites by name, elsewhere unchanged.</summary>
    public static void SetIcon(Image? icon, int homeIndex, string playName)
    {
        if (!icon.IsAlive()) return;
        switch (SceneManager.ActiveSceneName)
        {
            case "MainScene" when ButtonActionController.Click.AliveOrNull()?.ButtonSprite is { } list && homeIndex < list.Count:
                icon.Sprite = list[homeIndex];
                break;
            case "PlayScene" when SpritePool.LoadGameObjct("PlaySceneUI")?.GetComponent<AtlasMap>()?.GetSpriteByName(playName) is { } sprite:
                icon.Sprite = sprite;
                break;
        }
    }
}
