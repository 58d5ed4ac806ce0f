using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// Giving a lost level up with its failure count, playing on, restarting it and going on to the next level. A
// restart or a next level costs five hearts and reloads the play scene; one of them runs per scene.
public partial class Timer
{
    public const string FailLevelKey = "FAILLEVELDATA", FailCountKey = "FAILCOUNTDATA";

    /// <summary>Hearts a restart or a next level costs; with fewer the level does not start.</summary>
    public const int LevelCost = 5;

    /// <summary>Giving up with more moves left than this counts no failure.</summary>
    public const int FailMoves = 8;

    /// <summary>A restart or next level is under way; a second press waits for it.</summary>
    private bool _reloading;

    private static bool EventLevel => GameController.is_Bar || GameController.is_Pintu;

    /// <summary>The failures follow the unlocked level: the count rises while it stays, and starts again at 1 when it changed.</summary>
    public static void CountFailure()
    {
        int unlocked = DataLoader.player?.Unlocklevel ?? 0;
        if (Prefs.GetInt(FailLevelKey, -1) == unlocked) Prefs.SetInt(FailCountKey, Prefs.GetInt(FailCountKey) + 1);
        else
        {
            Prefs.SetInt(FailLevelKey, unlocked);
            Prefs.SetInt(FailCountKey, 1);
        }
    }

    /// <summary>Whether unlimited hearts are running.</summary>
    private static bool Unlimited(Player player) => player.InfiniteHeartTime > Clock.Now;

    /// <summary>
    /// Gives the lost level up from the out-of-moves page: a failure counts with few moves left, and the retry page
    /// shows the level's caption, its starting targets and its hard badge.
    /// </summary>
    public void IsRestart()
    {
        ResetBubbleData();
        if (!EventLevel && GameController.action is { GameStep: <= FailMoves }) CountFailure();
        AdRestartBonus();
        string name = PLayerInfo.MapPlayer?.Name ?? "";
        if (!EventLevel)
        {
            TaikingDataCtrl.PlayerMapIllegalEnd(name);
            TaikingDataCtrl.MapLost(name, "手动退出");
        }
        State = (int)GameState.LOST;
        Time.TimeScale = 1;
        ShowPopUpUIBack();
        Show(pause, false);
        RetryPage(restart: true);
        ShowLevelOverview();
        Click();
        if (Child<Text>(Replay, "Back/Level") is { } caption) caption.Content = $"第 {PLayerInfo.MapPlayer?.Level} 关";
        ShowTarget(Replay, 1, StartingTargets());
        CheckPropuse();
        CheckPropMapCount(false);
        MustUseTimeLimitMapProp();
        checkpropad();
    }

    /// <summary>Gives the lost level up from the out-of-moves page's give-up control: a failure always counts, and the confirmation shows.</summary>
    public void GotoRestart()
    {
        if (outofmove is { ActiveSelf: true }) ShowPopUpUIBack();
        if (!EventLevel) CountFailure();
        AdRestartBonus();
        CheckPropuse();
        if (!EventLevel)
        {
            string name = PLayerInfo.MapPlayer?.Name ?? "";
            TaikingDataCtrl.PlayerMapLost(name);
            TaikingDataCtrl.MapLost(name, "步数耗尽");
            TaikingDataCtrl.PlayerMapNormalEnd(name);
        }
        Show(outofmove, false);
        ComfirmShow();
        Show(CloseButton(1), false);
        Show(CloseButton(0), true);
        MustUseTimeLimitMapProp();
        ResetBubbleData();
    }

    /// <summary>The retry page's ad offer, from unlocked level 11 while its ads are on; the bar and jigsaw levels have none.</summary>
    private void AdRestartBonus()
    {
        if (!EventLevel && DataBaseLoad.Hub.IsGGreplay && (DataLoader.player?.Unlocklevel ?? 0) > CameraMovement.ggreplaylevel) GetAdrestartProp();
    }

    /// <summary>
    /// The retry page as a restart page or as the next-level page: the hard badge shows the gold of the row of the
    /// unlocked level, the level the restart or the next level enters.
    /// </summary>
    private void RetryPage(bool restart)
    {
        Show(Replay, true);
        if (Child<Text>(Replay, "Back/Ribbon/Title") is { } title) title.Content = restart ? "再试一次" : "下一关";
        if (Child<Text>(Replay, "Back/Tip") is { } tip) tip.Content = restart ? "这一关的目标，下次一定能完成！" : "新的关卡在等你，准备好了吗？";
        Show(Child(Replay, "TargetBack"), restart);
        var buttons = restartText.AliveOrNull()?.Transform.Parent?.Parent?.GameObject;
        Show(Child(buttons, "Restart"), restart);
        var offer = Child(Replay, "Btn/adRestart");
        if (!restart) Show(offer, false);
        if (Child(buttons, "Restart")?.RectTransform is { } button)
            button.AnchoredPosition = offer is { ActiveSelf: true } ? PlayPopups.RestartBesideOffer : PlayPopups.RestartBesideOffer with { X = 0 };
        Show(Child(buttons, "Next"), !restart);
        bool main = PLayerInfo.MapPlayer is { Scene: 1 };
        var row = DataLoader.player is { } player ? DataLoader.LevelRow(player.Unlocklevel) : null;
        bool hard = (main || !restart) && row is { Glod: >= 1 };
        Show(Child(Replay, "Hard"), hard);
        if (hard && Child<Text>(Replay, "Hard/Text") is { } gold) gold.Content = SaveFormat.Num(row!.Glod);
    }

    /// <summary>
    /// The retry page as the next-level page after a win: the next level's number and hard badge, the interstitial
    /// after the listed levels, and at unlocked level 10 the first bomb-and-line pair with its guide.
    /// </summary>
    public void NextLevelPage()
    {
        if (DataLoader.player is not { } player) return;
        int unlocked = player.Unlocklevel;
        if (Tavimo.WinUI.InterstitialAfter(unlocked)) AdService.Show("xyg" + SaveFormat.Num(unlocked - 1));
        CheckPropuse();
        var buttons = restartText.AliveOrNull()?.Transform.Parent?.Parent?.GameObject;
        string number = SaveFormat.Num(unlocked);
        if (Child<Text>(buttons, "Count") is { } count)
        {
            count.Content = number;
            if (count.Transform.ChildCount > 0 && count.Transform.GetChild(0).GameObject.GetComponent<Text>() is { } outline) outline.Content = number;
        }
        if (Child<Text>(Replay, "Back/Level") is { } caption) caption.Content = $"第 {number} 关";
        Show(G01, false);
        Show(G02, false);
        Show(pause, false);
        Show(PopUpUIObj, false);
        RetryPage(restart: false);
        ShowLevelOverview();
        ShowMilestoneNotice(Replay);
        if (PLayerInfo.MapPlayer is { Scene: 1 })
        {
            ShowPaoPaoOpen();
            isShowPP = true;
            Show(restartRoom, true);
        }
        else
        {
            LiChengBeiClose();
            ShowPaoPaoClose();
            Show(restartRoom, false);
        }
        if (unlocked == 10 && Prefs.GetInt("PROPGUIDE1") == 0)
        {
            Prefs.SetInt("PROPGUIDE1", 2);
            player.LihgtBoom += 1;
            p.playerSave(player);
            PlayGuideCtrl._guide?.StartMapBeginPropGuide();
        }
        CheckPropMapCount(true);
        checkpropad();
        if (CloseButton(1) is { } restartClose)
        {
            restartClose.Transform.Parent?.GameObject.SetActive(true);
            restartClose.SetActive(false);
        }
        Show(CloseButton(0), true);
    }

    /// <summary>Dismisses every level page and plays on.</summary>
    public void ConitnueGame()
    {
        State = (int)GameState.PLAYING;
        Time.TimeScale = 1;
        foreach (var page in (GameObject?[])[outofmove, nomoremove, WinUI, comfirm, PopUpUIBack, comfirmtobuy]) Show(page, false);
        PopUpUIAnimCtrl.pop?.SetOn();
        if (PopUpUIObj.IsAlive()) PopUpUIObj.Transform.LocalScale = new System.Numerics.Vector3(1, 0, 1);
        DataLoader.enableclick = true;
        Show(PopUpUIObj, false);
        Show(Pause_Back, false);
        Show(PauseUI, false);
        Show(NoSelect, false);
    }

    /// <summary>The no-more-moves page of the frame, where the scene has one.</summary>
    public GameObject? nomoremove;

    /// <summary>
    /// The restart step: a level of the bar or jigsaw event does nothing here; short of hearts the refill panel
    /// opens and nothing is spent; otherwise five hearts go (none while unlimited), the level counts as a start,
    /// the player is saved and the level is entered again with the boosters chosen.
    /// </summary>
    private void RestartStep()
    {
        if (EventLevel || PLayerInfo.MapPlayer is not { } level || DataLoader.player is not { } player)
        {
            _reloading = false;
            return;
        }
        if (player.energy < LevelCost && !Unlimited(player))
        {
            Log.Info("No Energh Energy!");
            ShortOfHearts();
            _reloading = false;
            return;
        }
        ReenterLevel(level, player, counted: true);
    }

    /// <summary>Short of hearts for a restart: the retry page gives way to the heart refill panel with the coins and stars.</summary>
    private void ShortOfHearts()
    {
        Show(Replay, false);
        RefillShow();
        ShowSoapAndStar();
    }

    /// <summary>
    /// The level entered again with the boosters chosen: five hearts go (none while unlimited; full hearts start
    /// their clock), the start counted for the daily and season tasks when <paramref name="counted"/>, saved.
    /// </summary>
    private void ReenterLevel(Plat level, Player player, bool counted)
    {
        StampRecovery(player);
        EntryHearts = Unlimited(player) ? 0 : LevelCost;
        player.energy -= EntryHearts;
        if (counted)
        {
            DataLoader.CheckDailyTask(2, 1);
            DataBaseLoad.Hub._SaijiRenwu?.AddRenwuCount(1, 1);
        }
        p.playerSave(player);
        if (PLayerInfo.Info is { } info) info.Score = 0;
        ButtonActionController.ArcadeSceneReload(level, Is_PopMagic, Is_PopSix, Is_PopBoomAndHV, GameController.RuleName, GameController.SceneIndex,
            GameController.is_Bar, GameController.is_Paopao, GameController.is_Pintu, Is_PopAddStep);
    }

    /// <summary>Full hearts start the refill clock with the level they pay for.</summary>
    private static void StampRecovery(Player player)
    {
        if (player.energy == player.energy_limit) player.energy_recovery = SaveFormat.DateTimeText(Clock.Now + HeartClock.Step);
    }

    /// <summary>The next-level button of the next-level page: time runs again, the button plays its press, and the next-level step follows 0.2 s later.</summary>
    public void NextLevel()
    {
        if (_reloading) return;
        _reloading = true;
        Time.TimeScale = 1;
        DataBaseLoad.NativeAdClose();
        Func.CallAnim(0, Child(restartText.AliveOrNull()?.Transform.Parent?.Parent?.GameObject, "Next"), ButtonClips.Press);
        TimeMgr.Wait(0.2f, NextLevelStep);
    }

    /// <summary>
    /// The next-level step: short of hearts the player goes home; otherwise five hearts go from unlocked level 6 on
    /// (none while unlimited), the player is saved and the unlocked level is entered as a main-line level, from a
    /// copy of its row so that the table keeps its own.
    /// </summary>
    private void NextLevelStep()
    {
        if (DataLoader.player is not { } player) return;
        if (player.energy < LevelCost && !Unlimited(player))
        {
            Home();
            return;
        }
        if (DataLoader.LevelRow(player.Unlocklevel) is not { } row)
        {
            Log.Error($"level {player.Unlocklevel} has no row in the level table; back to the home");
            Home();
            return;
        }
        StampRecovery(player);
        EntryHearts = !Unlimited(player) && player.Unlocklevel >= 6 ? LevelCost : 0;
        player.energy -= EntryHearts;
        p.playerSave(player);
        if (PLayerInfo.Info is { } info) info.Score = 0;
        ButtonActionController.ArcadeSceneReload(row.Copy(), Is_PopMagic, Is_PopSix, Is_PopBoomAndHV, GameController.RuleName, GameController.SceneIndex,
            false, GameController.is_Paopao, false, Is_PopAddStep);
    }
}
