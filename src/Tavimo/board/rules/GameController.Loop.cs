using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The per-frame level loop: a fixed chain of stages that drains the queues, runs the start banner, the win
// settlement and the move end, and reaches touch input only on a quiet frame.
public partial class GameController
{
    protected override void Update() => LoopStep();

    /// <summary>One step of the loop, the controller's per-frame step.</summary>
    internal void LoopStep()
    {
        float dt = Time.DeltaTime;
        StartPreview();
        if (ChainBoxCashList.Count > 0) ChainBoxCashListGoOn();
        if (ChainBox_BCashList.Count > 0) ChainBox_BCashListGoOn();
        if (Is_ChainBoxCash || Is_ChainBox_BCash || Is_MagicBoxShow || Is_FoamShow) return;
        if (PropTime > 0) PropTime -= dt;
        if (StartWait_DELAY > 0)
        {
            StartWait_DELAY -= dt;
            return;
        }
        if (PowerJewelDestroyList.Count > 0)
        {
            FireQueued();
            return;
        }
        if (!Is_stable) return;
        foreach (var piece in needCheck)
            if (piece.IsAlive()) piece.RuleChecker();
        ClearWaveMarks();
        Balloons();
        CheckBoomPower();
        CheckRested();
        DestroyJewelList();
        if (isWin && combo > 0 && GameState == 2 && !comboUse.Contains(combo))
        {
            comboUse.Add(combo);
            AddJewelType();
        }
        if (Is_stop || Is_MagicOrSixPlay) return;
        if (diaoluo >= 1 && DropFallItems()) return;
        if (A_To_B_ActList.Count > 0)
        {
            if (!is_A_To_B_Move)
            {
                // A mover on no track leaves the list as it starts.
                foreach (var mover in A_To_B_ActList.ToArray())
                    if (mover.IsAlive() && mover.GetComponent<AToBObj>() is { has_move: false }) A_To_B_move(mover);
                is_A_To_B_Move = true;
            }
            return;
        }
        if (is_A_To_B_Move) return;
        if (LongMapScrolls())
        {
            Is_stop = true;
            Is_stable = false;
            return;
        }
        if (GameState == 2)
        {
            if (!is_CheckAllzhanaiwu)
            {
                GetAllObstacle();
                is_CheckAllzhanaiwu = true;
                return;
            }
            if (!is_showtime)
            {
                WinSettlement();
                return;
            }
        }
        if (drop != null)
            foreach (var column in drop.NewJewelList) column.Clear();
        if (is_start)
        {
            Opening();
            return;
        }
        if (MapMove)
        {
            HoldHint();
            JiemiMapMove(MapMoveType);
        }
        if (passMove)
        {
            HoldHint();
            PassMapMove();
        }
        if (!CheckPopUse)
        {
            PopUse();
            CheckPopUse = true;
        }
        if (is_showtime && !Is_ShowTimeEnd && !tiaoguo && BonusTime()) return;
        if (!isWin && GameState == 0) BoostersInPlay();
        if (isWin && !isOver && Is_ShowTimeEnd && Is_stable && !Is_stop && !Is_MagicOrSixPlay)
        {
            AfterWin();
            return;
        }
        if ((isMove || isProp) && (GameStep != 0 || !Is_CollectPlay) && MoveEnd()) return;
        isNeedToGetSupporter = true;
        if (Supporter.sp is { isNomove: true } && GameType == (int)GameMode.AllClear)
        {
            if (Step > 0) StartRoutine(AllCleanRetry());
            else if (GameState == 0) NoMoveLeft("its board has no move before the first move");
        }
        if (!isWin && GameState == 0 && !MapMove) JewelSelecter();
    }

    /// <summary>Fires the first queued special still on the board, and waits 0.05 s; an exhausted queue is emptied.</summary>
    private void FireQueued()
    {
        for (int i = 0; i < PowerJewelDestroyList.Count; i++)
        {
            var go = PowerJewelDestroyList[i];
            if (!go.IsAlive() || go.GetComponent<JewelObj>() is not { jewel.is_destroy: false } piece) continue;
            switch (piece.jewel.JewelPower)
            {
                case (int)Power.MAGIC or (int)Power.SIX:
                    int colour = JewelSpawner.spawn?.RandomJewelType() ?? 0;
                    piece.jewel.is_DestroyAnim = true;
                    if (piece.jewel.JewelPower == (int)Power.MAGIC) PDestroyType(colour, go, 0);
                    else PSixDestroy(colour, go, 0);
                    piece.jewel.is_destroy = true;
                    break;
                default:
                    if (piece.jewel.JewelPower == (int)Power.BOOM) piece.jewel.is_DestroyAnim = true;
                    piece.Destroy(1, true, 0, true, true);
                    break;
            }
            PowerJewelDestroyList.RemoveAt(i);
            StartWait_DELAY = 0.05f;
            return;
        }
        PowerJewelDestroyList.Clear();
    }

    // The pending drop that found no place: the move and the count it was tried at.
    private int _fallTriedMove = -1, _fallTriedCount;

    /// <summary>
    /// Drops the pending fall items, the last pending kind first. Kinds that find no place stay pending and are
    /// tried again once a move or a new collect has changed things; the frame goes on then. True when one dropped.
    /// </summary>
    private bool DropFallItems()
    {
        int n = Math.Min(diaoluo, FallCollectType.Count);
        if (MoveStep == _fallTriedMove && n == _fallTriedCount) return false;
        bool placed = false;
        int kept = 0;
        for (int k = n - 1; k >= 0; k--)
        {
            if (ShowStar(FallCollectType[k]))
            {
                FallCollectType.RemoveAt(k);
                placed = true;
            }
            else kept++;
        }
        FallCollectType.RemoveRange(kept, FallCollectType.Count - kept);
        diaoluo = kept;
        if (!placed) (_fallTriedMove, _fallTriedCount) = (MoveStep, kept);
        return placed;
    }

    /// <summary>The marks of one wave of clears end once the board rests.</summary>
    private void ClearWaveMarks()
    {
        foreach (var go in Is_NewInit)
            if (go.IsAlive() && go.GetComponent<JewelObj>() is { } piece) piece.jewel.is_NewInit = false;
        Is_NewInit.Clear();
        foreach (var go in Is_NewJam)
            if (go.IsAlive() && go.GetComponent<CellObj>() is { } cell) cell.cell.is_NewJam = false;
        Is_NewJam.Clear();
        foreach (var piece in HasDestroyList)
            if (piece.IsAlive()) piece.jewel.has_destroy = false;
        HasDestroyList.Clear();
    }

    /// <summary>
    /// Once per move every balloon countdown runs down, never below 0; each that reaches 0 brings a new balloon at
    /// the next tick and leaves the list.
    /// </summary>
    private void Balloons()
    {
        if (isMove && !_qiqiuCounted && QiqiuMissList.Count > 0)
        {
            _qiqiuCounted = true;
            for (int i = 0; i < QiqiuMissList.Count; i++)
                if (QiqiuMissList[i] > 0 && --QiqiuMissList[i] == 0) Is_QiqiuMiss = true;
        }
        if (!Is_QiqiuMiss) return;
        foreach (int countdown in QiqiuMissList)
            if (countdown == 0)
                TimeMgr.Wait(0, () =>
                {
                    ShowQiqiu();
                    QiqiuMissList.Remove(0);
                });
        Is_QiqiuMiss = false;
    }

    /// <summary>Each piece that came to rest looks for a match; pieces queued meanwhile wait for the next frame.</summary>
    private void CheckRested()
    {
        int n = CheckRuleList.Count;
        if (n == 0) return;
        for (int i = 0; i < n; i++)
            if (CheckRuleList[i].IsAlive()) CheckRuleList[i].RuleChecker();
        CheckRuleList.RemoveRange(0, n);
    }

    /// <summary>Whether a long map must scroll on, asked only after the banner on a target level and once no drop or refill is due.</summary>
    private bool LongMapScrolls()
    {
        if (GribManager.cell is not { isLongMap: true } || is_start || GameType != (int)GameMode.Clear || JewelSpawner.spawn is not { } spawner) return false;
        // A drop or refill still to come would run into the rows a scroll brings in: the board is not settled yet.
        if (drop != null && (drop.Enabled || drop.CheckIsEmpty())) return false;
        return Is_Fall ? spawner.checkMoveOnFall() : spawner.checkMoveOnClear();
    }

    /// <summary>
    /// The start of the level: a multi-part map's opening slide, a long map's preview 1 s later, or the banner that shows
    /// the targets and flies them to the panel. Input waits 2.8 s after the banner.
    /// </summary>
    private void Opening()
    {
        if (startMove)
        {
            foreach (var plate in PanziList) plate.SetActive(false);
            HoldHint();
            FirstMapMove();
            return;
        }
        if (startLongMapMove)
        {
            startLongMapMove = false;
            Is_stop = true;
            Is_stable = false;
            TimeMgr.Wait(1f, () =>
            {
                _previewDue = true;
                StartPreview();
            });
            return;
        }
        is_start = false;
        var mission = Mission;
        mission?.SetActive(true);
        Func.PlayAnim(mission, "Show", 0);
        var npc = NPC;
        TimeMgr.Wait(0.1f, () => npc.AliveOrNull()?.GameObject.SetActive(true));
        Supporter.sp?.RefreshTime(3f);
        Func.CallAnim(1.1f, mission, "Disappear");
        TimeMgr.Wait(1.3f, FlyTips);
        TimeMgr.Wait(2.3f, RevealIcons);
        TimeMgr.Wait(1.8f, () =>
        {
            if (!mission.IsAlive()) return;
            mission.SetActive(false);
            mission.Transform.LocalPosition = new Vector3(0, 1556, 0);
        });
        foreach (var text in MissionText) text.SetActive(false);
        StartWait_DELAY = 2.8f;
    }

    /// <summary>The long map's preview is due: it starts once the fast pass has ended.</summary>
    private bool _previewDue;

    /// <summary>
    /// The long map's preview back up to the main part, at 0.2 s a row, once it is due and no scroll runs (a fast
    /// pass slowed by the frame rate may outlast its second); the loop stays stopped until it ends.
    /// </summary>
    private void StartPreview()
    {
        if (!_previewDue || JewelSpawner.spawn is not { } spawner || spawner.bMoveWholeJewel) return;
        _previewDue = false;
        Is_stop = true;
        Is_stable = false;
        spawner.moveWholeJewel(0.2f, -9 * LongMapCount);
        // A preview that cannot start leaves the board as it is.
        if (!spawner.bMoveWholeJewel) Is_stable = true;
    }

    /// <summary>The layout for the level's targets when it has one: one to three targets.</summary>
    private GameObject? TargetLayout(out int n)
    {
        n = target?.targetList.Length ?? 0;
        return target != null && n is >= 1 and <= 3 && n <= target.jewel_soap.Count ? target.jewel_soap[n - 1] : null;
    }

    /// <summary>The banner's target tips fly into their slots of the panel.</summary>
    private void FlyTips()
    {
        target?.Transform.Find("back")?.GameObject.SetActive(true);
        PropUseAnim();
        if (TargetLayout(out int n) is not { } layout) return;
        for (int i = 0; i < n && i < MissionTips.Count; i++)
        {
            if (MissionTips[i].Transform.ChildCount == 0 || layout.Transform.GetChild(0).ChildCount <= i) continue;
            var tip = MissionTips[i].Transform.GetChild(0);
            var slot = layout.Transform.GetChild(0).GetChild(i);
            tip.SetParent(slot, true);
            tip.LocalScale = Vector3.One;
            var flight = tip.GameObject.AddComponent<AnimationCurveTutor>();
            flight.num = -2000;
            var from = tip.LocalPosition;
            var to = slot.Find("Icon")?.LocalPosition ?? Vector3.Zero;
            flight.SetPos(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y));
        }
    }

    /// <summary>The panel's icons show, pulse and bubble.</summary>
    private void RevealIcons()
    {
        if (TargetLayout(out int n) is not { } layout) return;
        var row = layout.Transform.GetChild(0);
        for (int i = 0; i < n && i < row.ChildCount; i++)
        {
            var icon = row.GetChild(i).Find("Icon")?.GameObject;
            icon?.SetActive(true);
            Func.PlayAnim(icon, "Bian", 0);
            Func.PlayAnim(row.GetChild(i).Find("qipao")?.GameObject, "Qipao", 0);
        }
    }

    /// <summary>
    /// Bonus time: with steps left they become specials first; then every special left is queued to fire, and
    /// with none left the bonus time ends. True when the frame ends here.
    /// </summary>
    private bool BonusTime()
    {
        if (GameStep >= 1)
        {
            if (Is_ShowTimeAnim)
            {
                Enabled = false;
                StartRoutine(AddStepPowerTime());
            }
            else if (!Is_Anim) Is_ShowTimeAnim = Is_Anim = true;
            return false;
        }
        item = CheckPower();
        if (item.Count == 0)
        {
            Is_ShowTimeEnd = true;
            return true;
        }
        if (Xichenqi is { ActiveSelf: false } figure)
        {
            NPC?.SetNpcState(1);
            figure.SetActive(true);
        }
        Is_somethingdestroy = true;
        foreach (var special in item)
            if (special.IsAlive())
            {
                PowerJewelDestroyList.Add(special);
                Is_stop = true;
                Is_stable = false;
            }
        return true;
    }

    /// <summary>The boosters chosen before the level start half a second into play, each once its flag is set.</summary>
    private void BoostersInPlay()
    {
        if (is_PopBoomAndHV) PopUseBoomHV(0.5f);
        if (is_PopMagic) PopUseMagic(0.5f);
        if (is_PopSix) PopUseSix(0.5f);
        if (Is_Adboom) AdPopUseBoom(0.5f);
        if (Is_Adsmallboom) AdPopUseSmallBoom(0.5f);
        if (Is_Adrow) AdPopUseRow(0.5f);
        if (Is_Adcollumn) AdPopUseCollumn(0.5f);
        if (is_AdPopBoomAndHV) PopUseAdBoomHV(0.5f);
        if (is_AdPopMagic) PopUseAdMagic(0.5f);
        if (is_AdPopSix) PopUseAdSix(0.5f);
        if (Is_AdpopMagic) AdPopUseMagic(0.5f);
    }

    /// <summary>A finished move or reshuffle: belts first, then magic boxes and the step. True when the frame ends here.</summary>
    private bool MoveEnd()
    {
        if (isMove)
        {
            if (!isWin && !isLvdaiend && LvdaiList.Count > 0)
            {
                Enabled = false;
                StartLvDai();
                return true;
            }
            CheckMagicbox();
            SubStep();
        }
        else CheckMagicbox();
        if (LineMode_btn != null) LineMode_btn.Interactable = true;
        isProp = false;
        return false;
    }

    /// <summary>The avatar cheers a long cascade while the level is played: a pose at 3 passes, the victory from 4.</summary>
    public void CheckCombo()
    {
        if (GameState != 0) return;
        if (combo == 3) NPC?.SetNpcState(3);
        else if (combo >= 4) NPC?.SetNpcState(1);
    }

    private static void HoldHint()
    {
        if (!Supporter.sp.IsAlive()) return;
        Supporter.sp.isNomove = false;
        Supporter.sp.Enabled = false;
    }

    private static void ResumeHint(float delay)
    {
        if (!Supporter.sp.IsAlive()) return;
        Supporter.sp.Enabled = true;
        Supporter.sp.RefreshTime(delay);
    }
}
