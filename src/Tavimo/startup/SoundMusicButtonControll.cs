using Tavimo.Engine;

namespace Tavimo;

/// <summary>The settings controller of the current scene, as far as the sound and music players hand themselves to it.</summary>
public partial class SoundMusicButtonControll : Behaviour
{
    /// <summary>The settings controller of the current scene; gone while no settings controller exists.</summary>
    public static SoundMusicButtonControll? SoundMusic;

    /// <summary>The sound player's object.</summary>
    public GameObject? sound;

    /// <summary>The music player's object.</summary>
    public GameObject? music;

    /// <summary>The praise voice's object.</summary>
    public GameObject? praise;

    protected override void Awake() => SoundMusic = this;
}
