using Tavimo.Engine;

namespace Tavimo;

/// <summary>The home stand-in's controller: on entry from start-up or a level it starts one of the home's two tracks.</summary>
public sealed partial class HomeStandIn : Behaviour
{
    protected override void Start()
    {
        if (MusicController.Music is not { MusicState: MusicController.State.ToMapScene } music) return;
        music.InstantiateMusic();
        if (Rng.Range(0, 100) % 2 == 1) music.BG_menu1();
        else music.BG_menu();
        if (Prefs.GetInt("MUSIC", 1) == 1) music.MusicON();
        music.MusicState = MusicController.State.Normal;
    }
}
