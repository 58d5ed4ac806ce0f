using Tavimo.Engine;

namespace Tavimo;

// The hand-over of a won or lost level: the board freezes and the popup frame opens with the level-end page or
// the lose page.
public partial class Timer
{
    /// <summary>The level is won and over: the frame opens with the level-end page.</summary>
    public void Win() => PopUpUI(1);

    /// <summary>Opens the frame with the page of <paramref name="type"/>; the scene's other clicks wait meanwhile.</summary>
    public void PopUpUI(int type)
    {
        DataLoader.enableclick = false;
        PopUpUIAnim(type, 0);
    }

    /// <summary>
    /// The level is lost, out of moves (<paramref name="type"/> 1) or without a move on a clear-board level (2): the
    /// board stops, input is covered, and the lose page opens a second later.
    /// </summary>
    public void Lost(int type)
    {
        Log.Info($"level lost ({type})");
        if (GameController.action.IsAlive()) GameController.action.Enabled = false;
        if (Supporter.sp.IsAlive()) Supporter.sp.Enabled = false;
        State = (int)GameState.LOST;
        Show(NoSelect, true);
        TimeMgr.Wait(1f, () =>
        {
            if (this.IsAlive()) PopUpUI(2, type);
        });
    }

    /// <summary>The lose page: the score, the out-of-moves offers or the confirmation, and the lose sound over muted music.</summary>
    public void LostAnim(int type)
    {
        State = (int)GameState.LOST;
        Show(NoSelect, true);
        EffectSpawner.effect?.SetScore(GameController.action?.Score ?? 0);
        DisableAll(type);
        MusicController.Music?.MusicOFF();
        if (SoundController.Sound is not { } sound) return;
        sound.Lose();
        TimeMgr.Wait(6.6f, () =>
        {
            if (Prefs.GetInt("MUSIC") == 1) MusicController.Music?.MusicON();
        });
    }

    /// <summary>Out of moves: the offers with the level's counts left. Any other loss: the confirmation.</summary>
    public void DisableAll(int type)
    {
        if (type != 1)
        {
            ComfirmShow();
            return;
        }
        ShowTarget(outofmove, 1, null);
        SetCountState();
        Show(CloseButton(0), false);
        Show(CloseButton(1), true);
    }

    private GameObject? CloseButton(int i) => i < CloseBtn.Length ? CloseBtn[i] : null;
}
