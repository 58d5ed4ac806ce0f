using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The pause page, the settings panel, resuming and the quit button.
public partial class Timer
{
    public const string PauseBackOpen = "PauseBackOpen", PauseBackClose = "PauseBackClose";

    /// <summary>The pause page inside the popup frame, its strip and its close button.</summary>
    public GameObject? pause;
    public GameObject? loading;
    public GameObject? close;

    /// <summary>The settings panel; its child "PauseBack" holds "Leave_Button" and "Close_Button".</summary>
    public GameObject? PauseUI;

    /// <summary>The pause button: the pause page opens, and a level being played pauses; time stops half a second later.</summary>
    public void PauseClick()
    {
        Click();
        if (PopUpUIObj.IsAlive()) PopUpUIObj.Transform.LocalScale = Vector3.Zero;
        Show(NoSelect, true);
        ChannelAds.ShowAd("exit");
        ShowTarget(pause, 1, null);
        Show(close, true);
        Show(PopUpUIBack, true);
        Show(loading, true);
        Show(PauseUI, false);
        Show(pause, true);
        Show(PopUpUIObj, true);
        Func.CallAnim(0, PopUpUIObj, PopupAnimations.Open);
        ShowPopUpUIBack();
        HeartWarning();
        if (State == (int)GameState.PLAYING)
        {
            State = (int)GameState.PAUSE;
            // Closed within the half second, the page has resumed the level, which must keep running.
            TimeMgr.Wait(0.5f, () =>
            {
                if (State == (int)GameState.PAUSE) Time.TimeScale = 0;
            });
        }
        CheckPropuse();
        ShowBubbleReward(bubbleInPause, false);
        ShowMilestoneNotice(pause);
    }

    /// <summary>
    /// The hearts the entry of the next level took (0 for a free one), set where an entry pays; each play scene
    /// takes it over at its start, so an entry that pays nothing leaves 0.
    /// </summary>
    public static int EntryHearts;

    /// <summary>The hearts this level's entry took: leaving loses them.</summary>
    private int _entryHearts;

    public const string LeaveLosesHearts = "退出会失去五颗红心", LeaveIsFree = "本关免费，退出不扣红心", UnlimitedHearts = "无限体力期间不扣体力";

    /// <summary>
    /// What leaving loses: the five hearts the entry took; nothing after a free entry or while unlimited hearts run
    /// (the heart and its "-5" hidden).
    /// </summary>
    private void HeartWarning()
    {
        var cost = Child<Text>(pause, "Image (1)/Text");
        var warning = Child<Text>(pause, "Image (2)/Text");
        bool unlimited = DataLoader.player is { } player && player.InfiniteHeartTime > Clock.Now;
        bool loses = !unlimited && _entryHearts > 0;
        Show(cost?.GameObject, loses);
        if (warning != null) warning.Content = unlimited ? UnlimitedHearts : loses ? LeaveLosesHearts : LeaveIsFree;
        if (cost != null) cost.Content = "-5";
        if (Child<Text>(pause, "Image (1)/Text/Text (1)") is { } outline) outline.Content = "-5";
    }

    /// <summary>The settings button: the booster tips go, and while a level is played with moves left the settings open.</summary>
    public void SettingShow()
    {
        Click();
        if (GameController.action is not { } gc) return;
        foreach (var tip in gc.PopBoomTx)
            if (tip is { ActiveSelf: true }) tip.SetActive(false);
        if (gc.GameState == (int)GameState.PLAYING && gc.GameStep > 0) PopUpUI(0);
    }

    /// <summary>Opens the settings panel in place of the frame; its two controls wake 0.35 s later.</summary>
    public void Pause()
    {
        if (State == (int)GameState.WIN || GameController.action is not { GameStep: > 0 }) return;
        Show(Pause_Back, false);
        Show(PopUpUIObj, false);
        Show(PauseUI, true);
        var back = Child(PauseUI, "PauseBack");
        Func.CallAnim(0, back, PauseBackOpen);
        var leave = Child<Button>(back, "Leave_Button");
        var closing = Child<Button>(back, "Close_Button");
        if (leave != null) leave.Enabled = false;
        if (closing != null) closing.Enabled = false;
        TimeMgr.Wait(0.35f, () =>
        {
            if (leave.IsAlive()) leave.Enabled = true;
            if (closing.IsAlive()) closing.Enabled = true;
        });
    }

    /// <summary>The back control of the settings panel.</summary>
    public void OnBackClick()
    {
        PopClicking = false;
        Func.CallAnim(0, Child(PauseUI, "PauseBack"), PauseBackClose);
        Func.DelayedSetable(0.21f, PauseUI, false);
    }

    /// <summary>Only a paused level resumes.</summary>
    public void Resume()
    {
        if (State != (int)GameState.PAUSE) return;
        State = (int)GameState.PLAYING;
        Time.TimeScale = 1;
        Show(NoSelect, false);
    }

    public void QuitTheGame() => ComfirmShow();
}
