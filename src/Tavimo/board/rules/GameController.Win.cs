using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The win check: the pass of a board by its game type, the collectables still let in while targets are open,
// the move on to the next part, the finish of the level, and the drop of new fall items.
public partial class GameController
{
    /// <summary>Steps left when the level was won.</summary>
    public int winsetp;
    /// <summary>Reshuffles made in this level.</summary>
    public int PopUseTimes;
    /// <summary>The obstacles left at the win have been gathered.</summary>
    public bool is_CheckAllzhanaiwu;

    /// <summary>
    /// Whether the board in play is passed, by mode: 1 every target met, 2 the picture filled, 3 the board empty.
    /// A pass while playing moves on to the next part, or finishes the level on the last part or a puzzle.
    /// </summary>
    public void WinChecker(int mode)
    {
        Calls.Add($"WinChecker({mode})");
        isWin = false;
        switch (mode)
        {
            case 3:
                isWin = BoardEmpty();
                break;
            case 2:
                isWin = PictureFilled();
                break;
            case 1:
                if (Target == null) return;
                isWin = true;
                for (int i = 0; i < TargetCount; i++)
                    if (Target[i, 1] != 0) isWin = false;
                MoreCollectables();
                break;
            default:
                return;
        }
        if (!isWin) return;
        if (is_A_To_B_Move) dropjewel();
        is_A_To_B_Move = false;
        A_To_B_ActList.Clear();
        CloseMagicBoxes();
        if (GameState != 0) return;
        if (MoveStep != LocalStep)
        {
            PassMapCount++;
            LocalStep = MoveStep;
            if (MoveStep == 0) LocalStep = PopUseTimes != 0 ? PopUseTimes : 99;
        }
        if (is_JiemiMap || PassMapCount > ChildMapCount)
        {
            Finish(!is_JiemiMap);
            return;
        }
        Selector?.SetActive(false);
        GameState = 1;
        isNeedToGetSupporter = false;
        if (Supporter.sp.IsAlive()) Supporter.sp.Enabled = false;
        isWin = false;
        TimeMgr.Wait(1f, () => passMove = true);
        ACTION_DELAY = 0.5f;
    }

    /// <summary>Balloons that may still be brought in while a balloon target is open; 0 unless the scene sets it.</summary>
    public int QiqiuCollectCount;

    /// <summary>
    /// While collect targets are open, a collected fall item asks for one more to drop later and a balloon target
    /// brings in one more balloon, unless the items on the way already cover a target's count.
    /// </summary>
    private void MoreCollectables()
    {
        if (Is_Fall && FallCollectCount > 0)
        {
            int onBoard = CheckFall();
            int coming = onBoard >= 1 ? diaoluo + onBoard - 1 : diaoluo;
            if (!Covered(11, coming) && !isWin) diaoluo += 1;
            FallCollectCount -= 1;
        }
        if (Is_Qiqiu && QiqiuCollectCount > 0 && !Covered(22, CheckQiqiu()) && !isWin)
        {
            ShowQiqiu();
            QiqiuCollectCount -= 1;
        }
    }

    /// <summary>Whether a target of <paramref name="kind"/> needs no more than <paramref name="count"/> items.</summary>
    private bool Covered(int kind, int count)
    {
        for (int i = 0; i < TargetCount; i++)
            if (Target![i, 0] == kind && Target[i, 1] <= count) return true;
        return false;
    }

    /// <summary>Every magic box showing a face ends its animation on that face.</summary>
    private static void CloseMagicBoxes()
    {
        if (JewelSpawner.spawn is not { } spawner) return;
        foreach (var piece in spawner.JewelGribScript)
        {
            if (piece.AliveOrNull() is not { jewel.Type: JewelObj.Type.MagicBox } box || box.GetComponent<MagicBoxObj>() is not { status: 1 or 2 } magic) continue;
            box.Transform.Find("effect_box(Clone)")?.GameObject.GetComponent<Effect_BoxObj>()?.End(magic.status);
        }
    }

    /// <summary>Fall items (both kinds) on the board, and on a long map those stored outside the rows shown.</summary>
    public int CheckFall()
    {
        int n = Count(JewelObj.Type.Fall) + Count(JewelObj.Type.Fall_B);
        if (GribManager.cell is { isLongMap: true, longMapJewelData: { } stored } grid)
            for (int x = 0; x < stored.GetLength(0); x++)
                for (int row = 0; row < stored.GetLength(1); row++)
                    if ((row < grid.curlongMapRow || row > grid.curlongMapRow + 8) && stored[x, row] is { Type: JewelObj.Type.Fall or JewelObj.Type.Fall_B }) n++;
        return n;
    }

    /// <summary>Balloons on the board.</summary>
    public int CheckQiqiu() => Count(JewelObj.Type.Qiqiu);

    /// <summary>Soap bubbles on the board.</summary>
    public int CheckSoapBubbleCount() => Count(JewelObj.Type.SoapBubble);

    private static int Count(JewelObj.Type kind)
    {
        int n = 0;
        if (JewelSpawner.spawn is { } spawner)
            foreach (var piece in spawner.JewelGribScript)
                if (piece.AliveOrNull() is { } p && p.jewel.Type == kind) n++;
        return n;
    }

    private static bool BoardEmpty()
    {
        if (JewelSpawner.spawn is not { } spawner) return false;
        foreach (var piece in spawner.JewelGribScript)
            if (piece.IsAlive()) return false;
        return true;
    }

    private bool PictureFilled()
    {
        if (GameMap is not { } picture || GribManager.cell is not { } grid) return false;
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
            {
                bool cell = grid.CellMap[x, y] is { Type: >= 1 };
                if (cell ? picture[x, y] == 0 : picture[x, y] > 0) return false;
            }
        return true;
    }

    /// <summary>
    /// The level is won: the state and the HUD, the step label at rest, the fall exits hidden, the hint and the
    /// selection off. A level that is not a puzzle also reports the pass to the points event, hides the settings
    /// button and an event room's coins.
    /// </summary>
    private void Finish(bool whole)
    {
        GameState = 2;
        if (SoapAndStar?.Transform.Find("soap/count")?.GameObject.GetComponent<Text>() is { } soap) soap.Content = (DataLoader.player?.soap ?? 0).ToString();
        if (SoapAndStar?.Transform.Find("star/count")?.GameObject.GetComponent<Text>() is { } star) star.Content = (DataLoader.player?.star ?? 0).ToString();
        if (step.AliveOrNull() is { } label)
        {
            label.Transform.LocalEulerAngles = System.Numerics.Vector3.Zero;
            if (label.GetComponent<Animation>() is { } pulse) pulse.Enabled = false;
        }
        if (GribManager.cell is { } grid)
            foreach (var cell in grid.GribCellObj)
                if (cell.IsAlive()) cell.DropDestination.SetActive(false);
        if (whole) ReportPass();
        if (Supporter.sp.IsAlive()) Supporter.sp.Enabled = false;
        NPC?.SetNpcState(0);
        if (Timer.timer != null) Timer.timer.Enabled = false;
        Selector?.SetActive(false);
        winsetp = GameStep;
        if (whole)
        {
            PlayGuideCtrl.guide?.SettingBtn?.SetActive(false);
            if (is_ActivityRoom) HideEventCoins();
        }
        Log.Info("level won");
    }

    /// <summary>The emote goes; from level 3, with the ad switch and the points event on, the pass is reported a second later.</summary>
    private void ReportPass()
    {
        if (fuhao is { ActiveSelf: true } emote) emote.SetActive(false);
        if ((DataLoader.player?.Unlocklevel ?? 0) < 3 || !DataBaseLoad.Hub.IsGuanggaoH || !Profile.Protocal.State.Is_jifen) return;
        TimeMgr.Wait(1f, () =>
        {
            Log.Info("通关红包~~");
            Profile.Protocal.ActivityJifenTongGuan(Profile.Protocal.State.Jifenactivityid);
        });
    }

    /// <summary>An event room's coin counter and the coins the pieces carry are hidden.</summary>
    private void HideEventCoins()
    {
        target.AliveOrNull()?.Transform.Parent?.Find("huodongbi")?.GameObject.SetActive(false);
        if (JewelSpawner.spawn is not { } spawner) return;
        foreach (var piece in spawner.JewelGribScript)
        {
            if (piece.AliveOrNull() is not { jewel.is_HuoDongBi: true } p) continue;
            p.jewel.is_HuoDongBi = false;
            p.render.AliveOrNull()?.Transform.Find("HuoDongBi(Clone)")?.GameObject.SetActive(false);
        }
    }

    /// <summary>
    /// Drops a new fall item of kind <paramref name="type"/> on the highest row that has a place for one: a cell
    /// that is no air wall, empty or holding a plain piece, with a cell below; on a long map into the stored top
    /// rows. Whether one was placed.
    /// </summary>
    public bool ShowStar(int type)
    {
        bool placed = GribManager.cell is { isLongMap: true } grid ? StoredStar(grid, type) : BoardStar(type);
        if (placed) SoundController.Sound?.StarIn();
        return placed;
    }

    private readonly List<int> _starColumns = new(9);

    private bool BoardStar(int type)
    {
        if (GribManager.cell is not { } grid || JewelSpawner.spawn is not { } spawner) return false;
        for (int y = 8; y >= 1; y--)
        {
            _starColumns.Clear();
            for (int x = 0; x < 9; x++)
            {
                if (grid.GribCellObj[x, y].AliveOrNull() is not { } c || c.cell.Type == CellObj.CellType.Airwall || !grid.GribCellObj[x, y - 1].IsAlive()) continue;
                if (spawner.JewelGribScript[x, y].AliveOrNull() is { } p && p.jewel.Type != JewelObj.Type.Jewel) continue;
                _starColumns.Add(x);
            }
            if (_starColumns.Count == 0) continue;
            spawner.FollowInstantiate(new System.Numerics.Vector2(_starColumns[Rng.Range(0, _starColumns.Count)], y), type);
            CheckJewelStable();
            return true;
        }
        return false;
    }

    private bool StoredStar(GribManager grid, int type)
    {
        if (grid.longMapJewelData is not { } pieces || grid.longMapCellData is not { } cells) return false;
        for (int row = grid.longMapMaxRow - 1; row >= Math.Max(1, grid.longMapMaxRow - 9); row--)
        {
            _starColumns.Clear();
            for (int x = 0; x < 9; x++)
                if (cells[x, row] is { CellCode: not 0 } && pieces[x, row] is { Type: JewelObj.Type.Jewel } && cells[x, row - 1] is { CellCode: not 0 })
                    _starColumns.Add(x);
            if (_starColumns.Count == 0) continue;
            int at = _starColumns[Rng.Range(0, _starColumns.Count)];
            pieces[at, row] = new JewelLogicInfo { txtId = type == 11 ? 13 : 199, Type = (JewelObj.Type)type, JewelType = 99, JewelLife = 0, JewelPower = 0 };
            return true;
        }
        return false;
    }
}
