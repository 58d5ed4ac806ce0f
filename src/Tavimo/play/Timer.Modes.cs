using System.Collections;
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The popup frame's opening by page, the win presentation, the dimmed board of the score run, and the two views
// of a running level: normal mode and line mode, which freezes the board to look at it.
public partial class Timer
{
    /// <summary>Opens the frame with its background and picks the page: 0 settings, 1 won, 2 lost, 3 booster store; any other none.</summary>
    public void PopUpUIAnim(int type, int eventtype)
    {
        Func.CallAnim(0, PopUpUIObj, PopupAnimations.Open);
        Show(PopUpUIObj, true);
        Show(Pause_Back, true);
        PopUpUIAnimCtrl.pop?.SetOn();
        Show(PopUpUIBack, true);
        if (PopUpUIObj.IsAlive()) PopUpUIObj.Transform.LocalScale = Vector3.One;
        switch (type)
        {
            case 0:
                Pause();
                break;
            case 1:
                State = (int)GameState.WIN;
                Show(Pause_Back, false);
                IEWin();
                break;
            case 2:
                LostAnim(eventtype);
                break;
            case 3:
                if (PopClicking) return;
                PopClicking = true;
                ShowDaoJuBuyPanel(eventtype);
                break;
        }
    }

    /// <summary>Opens the frame as <see cref="PopUpUI(int)"/> does, after picking its background and covering the board.</summary>
    public void PopUpUI(int type, int eventtype)
    {
        ShowPopUpUIBack();
        Show(NoSelect, true);
        DataLoader.enableclick = false;
        PopUpUIAnim(type, eventtype);
    }

    /// <summary>The win: its sound over silent music for 7 s, the figure cheers and the level-end page shows.</summary>
    public void IEWin()
    {
        State = (int)GameState.WIN;
        if (SoundController.Sound is { } sound)
        {
            sound.Win();
            if (MusicController.Music is { audiosource: { } music })
            {
                music.Volume = 0;
                TimeMgr.Wait(7f, () =>
                {
                    if (music.IsAlive()) music.Volume = 1;
                });
            }
        }
        PlayRule?.SetState(PlayRuleCtrl.Cheering);
        Show(WinUI, true);
        showFullAds();
    }

    /// <summary>Uses up the interstitial flags; nothing is shown.</summary>
    public void showFullAds()
    {
        if (!isAds) return;
        isAds = false;
        isreq = false;
    }

    /// <summary>Dims every piece of the board; with <paramref name="b"/> the star piece keeps its look.</summary>
    public void DisableJewel(bool b)
    {
        if (JewelSpawner.spawn is not { } spawner) return;
        var star = GameController.action?.JewelStar;
        for (int i = 0; i < 9; i++)
            for (int j = 0; j < 9; j++)
                if (spawner.JewelGribScript[i, j].AliveOrNull() is { } piece && (!b || piece != star)) piece.JewelDisable();
    }

    /// <summary>
    /// Line mode: the board freezes and takes no touch, hints stop, a picture level shows its whole picture and a
    /// level with a limit line shows a finger at the line's start.
    /// </summary>
    public void UseLineMode()
    {
        if (GameController.action is not { } gc) return;
        gc.isNeedToGetSupporter = false;
        Show(GribManager.cell?.MaskParent, false);
        Show(gc.NoSelect, true);
        Show(gc.Selector, false);
        gc.Pointer = null;
        gc.Enabled = false;
        gc.Is_stop = true;
        if (Supporter.sp.IsAlive())
        {
            Supporter.sp.RefreshTime(2);
            Supporter.sp.Enabled = false;
            Supporter.sp.StopSuggestionAnim();
        }
        gc.RefreshTime();
        Show(gc.LineMode_btn?.GameObject, false);
        Show(gc.NormalMode_btn_l, true);
        Show(gc.NormalMode_btn_r, true);
        if (gc.GameType == (int)GameController.GameMode.Map) StartRoutine(MapShow());
        if (gc.fingerScript is { is_button: true }) RemoveFinger(gc);
        if (gc.is_limitLine >= 1) LineFinger(gc);
    }

    /// <summary>Back to the normal view; the line finger goes with line mode.</summary>
    public void UseNormalMode()
    {
        if (GameController.action is not { } gc) return;
        gc.isNeedToGetSupporter = true;
        Show(GribManager.cell?.MaskParent, true);
        Show(gc.NoSelect, false);
        gc.Is_stop = false;
        gc.Enabled = true;
        if (Supporter.sp.IsAlive()) Supporter.sp.Enabled = true;
        Show(gc.LineMode_btn?.GameObject, true);
        Show(gc.NormalMode_btn_l, false);
        Show(gc.NormalMode_btn_r, false);
        if (gc.GameType == (int)GameController.GameMode.Map) StartRoutine(MapHide());
        if (gc.fingerScript is { is_line: true }) RemoveFinger(gc);
    }

    private static void RemoveFinger(GameController gc)
    {
        if (gc.finger.IsAlive()) EngineObject.Destroy(gc.finger);
        gc.finger = null;
        gc.fingerScript = null;
    }

    /// <summary>
    /// The finger at the start of the level's limit line: over the top of the column (line kind 1) or left of the
    /// row. A line entry that is short, not numbers or off the board shows no finger, logged.
    /// </summary>
    private void LineFinger(GameController gc)
    {
        var info = gc.limitLineInfo;
        int level = PLayerInfo.MapPlayer?.Level ?? 0;
        if (info.Count < 3 || !int.TryParse(info[0], out int k) || !Cell(info[1], out int p) || !Cell(info[2], out int q))
        {
            Log.Error($"level {level}: limit line \"{string.Join(" ", info)}\" is not a line kind and two cells 0-8; no finger");
            return;
        }
        var cells = gc.posList;
        var (a, b) = k == 1 ? (cells?[q, 0], cells?[8, 8]) : (cells?[0, p], cells?[0, q]);
        var origin = cells?[0, 0];
        if (!a.IsAlive() || !b.IsAlive() || k != 1 && !origin.IsAlive())
        {
            Log.Error($"level {level}: the limit line's cells are not on the board; no finger");
            return;
        }
        if (Resources.Load<GameObject>(GuideTemplates.HudFinger) is not { } template || !gc.UI.IsAlive()) return;
        var finger = GameObject.Instantiate(template, gc.UI.Transform);
        var at = k == 1
            ? new Vector3(a.Transform.Position.X, b.Transform.Position.Y + 0.3f, 0)
            : new Vector3(origin!.Transform.Position.X, (a.Transform.Position.Y + b.Transform.Position.Y) / 2, 0);
        finger.Transform.Position = at;
        finger.Transform.LocalScale = Vector3.One;
        gc.finger = finger;
        gc.fingerScript = finger.GetComponent<FingerCtrl>();
        gc.fingerScript?.SetLineState(k, p, q);
    }

    private static bool Cell(string text, out int index) => int.TryParse(text, out index) && index is >= 0 and <= 8;

    /// <summary>The whole picture at full fill, the thumbnail hidden; then one frame.</summary>
    public IEnumerator MapShow()
    {
        Picture(true);
        yield return null;
    }

    /// <summary>The picture hidden and emptied, the thumbnail back; then one frame.</summary>
    public IEnumerator MapHide()
    {
        Picture(false);
        yield return null;
    }

    private static void Picture(bool whole)
    {
        if (GameController.action is not { } gc) return;
        if (gc.map.IsAlive())
        {
            gc.map.GameObject.SetActive(whole);
            gc.map.FillAmount = whole ? 1 : 0;
        }
        Show(gc.littlemap.AliveOrNull()?.GameObject, !whole);
    }
}
