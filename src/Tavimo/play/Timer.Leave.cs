using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// Restarting the level, leaving for the home, and going on after a win.
public partial class Timer
{
    /// <summary>The retry page, and the label of its restart button "Btn/restart/Restart".</summary>
    public GameObject? Replay;
    public Text? restartText;

    /// <summary>Pre-level boosters chosen on the retry page, handed on when the level restarts.</summary>
    public bool Is_PopMagic, Is_PopSix, Is_PopBoomAndHV, Is_PopAddStep;

    /// <summary>The retry button: time runs again, the button plays its press, and the restart step follows 0.2 s later.</summary>
    public void Restart()
    {
        if (_reloading) return;
        _reloading = true;
        Time.TimeScale = 1;
        DataBaseLoad.NativeAdClose();
        Func.CallAnim(0, Child(Replay, "Btn/restart/Restart"), ButtonClips.Press);
        TimeMgr.Wait(0.2f, RestartStep);
    }

    /// <summary>
    /// Leaving the level: a bar or jigsaw level, entered from the map's event, back to the map, where its panel
    /// opens again; any other back to the home. The next scene restarts the menu music and may show an ad popup.
    /// </summary>
    public void Home()
    {
        DataBaseLoad.NativeAdClose();
        CameraMovement.Is_bar = GameController.is_Bar;
        CameraMovement.is_pintu = GameController.is_Pintu;
        if (MusicController.Music is { } music)
        {
            music.MusicOFF();
            music.MusicState = MusicController.State.ToMapScene;
        }
        ButtonActionController.SelectMap(GameController.is_Bar || GameController.is_Pintu ? 3 : 2);
        if (GameController.is_Bar || GameController.is_Pintu || CameraMovement.is_playtomapGG) return;
        int u = DataLoader.player?.Unlocklevel ?? 0;
        if (CameraMovement.tanguanggaolevel < u && (DataBaseLoad.Hub.IsGuanggaoA && CameraMovement.guanggaoalevel < u
            || DataBaseLoad.Hub.IsGuanggaoB && CameraMovement.guanggaoblevel < u))
            CameraMovement.is_playtomapGG = true;
    }

    /// <summary>The next-level button: home, where the map moves its star on from this level and pops up the next.</summary>
    public void Next()
    {
        MusicController.Music?.MusicOFF();
        ButtonActionController.SelectMap(2);
        int level = PLayerInfo.MapPlayer?.Level ?? 0;
        if (level > 296)
        {
            CameraMovement.StarPointMoveIndex = -1;
            return;
        }
        CameraMovement.StarPointMoveIndex = level;
        CameraMovement.is_popUp = true;
    }
}
