using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The level end after the win: the obstacles left are cleared, the settlement pays the level's gold and offers
// the skip, the specials fired afterwards pay gold, and the won level goes to the level-end popup.
public partial class GameController
{
    // The obstacles found on the board when the level end begins, one list per kind.
    public readonly List<JewelObj> AllXiangziList = new();
    public readonly List<JewelObj> AllBubbleList = new();
    public readonly List<JewelObj> AllJewelLockList = new();
    public readonly List<JewelObj> AllJewelIceList = new();
    public readonly List<JewelObj> AllFoamList = new();
    public readonly List<JewelObj> AllBaomihuaList = new();
    public readonly List<JewelObj> AllSaltSodaList = new();
    public readonly List<JewelObj> AllJamBottleList = new();
    public readonly List<JewelObj> AllChainBoxList = new();
    public readonly List<JewelObj> AllChainBox_BList = new();
    /// <summary>The stained cells and the jam cells found then.</summary>
    public readonly List<CellObj> AllWuziList = new();
    public readonly List<CellObj> AllJamList = new();

    /// <summary>
    /// Clears every obstacle left on the board, each kind on its own clock (0, 0.4, 0.6, 0.733 … s, at least
    /// 0.03 s apart), while the loop is off; it comes back on after the longest list, refilling the board when a
    /// piece went. Only locks and pieces in ice left do not stop the board meanwhile.
    /// </summary>
    public void GetAllObstacle()
    {
        Gather();
        if (AllXiangziList.Count + AllBubbleList.Count + AllFoamList.Count + AllBaomihuaList.Count + AllSaltSodaList.Count
            + AllJamBottleList.Count + AllChainBoxList.Count + AllChainBox_BList.Count > 0)
        {
            Is_stop = true;
            Is_stable = false;
        }
        Enabled = false;
        static void Life(JewelObj p, float t) => p.Destroy(p.jewel.JewelLife, false, t, true, false);
        static void One(JewelObj p, float t) => p.Destroy(1, false, t, true, false);
        float longest = Max(
            Stagger(AllXiangziList, Life), Stagger(AllBubbleList, Life), Stagger(AllJewelLockList, One),
            Stagger(AllJewelIceList, static (p, t) => p.Destroy(p.jewel.JewelLife - 1, false, t, true, false)),
            Stagger(AllFoamList, One), Stagger(AllBaomihuaList, One), Stagger(AllSaltSodaList, Life), Stagger(AllJamBottleList, Life),
            Stagger(AllWuziList, static (c, t) => c.SoapAllCash(t)), Stagger(AllJamList, static (c, t) => c.JamAllCash(t)),
            Stagger(AllChainBoxList, Life), Stagger(AllChainBox_BList, Life));
        bool pieces = AllXiangziList.Count + AllBubbleList.Count + AllJewelLockList.Count + AllJewelIceList.Count + AllFoamList.Count
            + AllBaomihuaList.Count + AllSaltSodaList.Count + AllJamBottleList.Count + AllChainBoxList.Count + AllChainBox_BList.Count > 0;
        TimeMgr.Wait(longest, () =>
        {
            if (!this.IsAlive()) return;
            Enabled = true;
            if (pieces) dropjewel();
        });
    }

    /// <summary>Fills the lists from the board, column by column from the bottom.</summary>
    private void Gather()
    {
        foreach (var list in (List<JewelObj>[])[AllXiangziList, AllBubbleList, AllJewelLockList, AllJewelIceList, AllFoamList, AllBaomihuaList,
                     AllSaltSodaList, AllJamBottleList, AllChainBoxList, AllChainBox_BList]) list.Clear();
        AllWuziList.Clear();
        AllJamList.Clear();
        var pieces = JewelSpawner.spawn?.JewelGribScript;
        var cells = GribManager.cell?.GribCellObj;
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
            {
                if (pieces?[x, y].AliveOrNull() is { } p)
                {
                    var list = p.jewel.Type switch
                    {
                        JewelObj.Type.Ice => AllXiangziList,
                        JewelObj.Type.Bubble => AllBubbleList,
                        JewelObj.Type.JewelLock => AllJewelLockList,
                        JewelObj.Type.JewelIce => AllJewelIceList,
                        JewelObj.Type.Foam => AllFoamList,
                        JewelObj.Type.Pot => AllBaomihuaList,
                        JewelObj.Type.SaltSoda => AllSaltSodaList,
                        JewelObj.Type.JamBottle => AllJamBottleList,
                        JewelObj.Type.ChainBox => AllChainBoxList,
                        JewelObj.Type.ChainBox_B => AllChainBox_BList,
                        _ => null,
                    };
                    list?.Add(p);
                }
                if (cells?[x, y].AliveOrNull() is not { cell.CellType: >= 1 } c) continue;
                if (c.cell.Type == CellObj.CellType.Jam) AllJamList.Add(c);
                else if (c.cell.Type != CellObj.CellType.d_LvDai) AllWuziList.Add(c);
            }
    }

    /// <summary>Entry k (from 1) goes at the delay reached so far, which then grows by 0.4 / k s, at least 0.03 s; the delay after the last.</summary>
    private static float Stagger<T>(List<T> list, Action<T, float> clear)
    {
        float delay = 0;
        for (int k = 1; k <= list.Count; k++)
        {
            clear(list[k - 1], delay);
            delay += Math.Max(0.4f / k, 0.03f);
        }
        return delay;
    }

    private static float Max(params ReadOnlySpan<float> delays)
    {
        float m = 0;
        foreach (float d in delays) m = Math.Max(m, d);
        return m;
    }

    /// <summary>
    /// The settlement at the win: the attempt counter is reset, the level's gold reward is added, and the banner
    /// shows the win before the panel turns into the gold counter and the skip button appears.
    /// </summary>
    private void WinSettlement()
    {
        Prefs.SetInt(DataBaseLoad.MAPFALLTIME, 0);
        GoldGet += LevelGold();
        combo = 0;
        is_showtime = true;
        if (Supporter.sp.IsAlive()) Supporter.sp.Enabled = false;
        isNeedToGetSupporter = false;
        TimeMgr.Wait(0.7f, () =>
        {
            if (Mission.AliveOrNull() is { } mission)
            {
                mission.SetActive(true);
                Func.PlayAnim(mission, "Win", 0);
                mission.Transform.Find("Win")?.GameObject.SetActive(false);
                mission.Transform.Find("Text")?.GameObject.SetActive(false);
                mission.Transform.Find("Image")?.GameObject.SetActive(true);
            }
            SetGoldCollectTarget();
            TimeMgr.Wait(1.2f, () =>
            {
                if (Timer.timer?.PropCount is [{ } first, ..]) first.Transform.Parent?.Parent?.GameObject.SetActive(false);
                // The skip is for the settlement before the win's page: once the page is up it stays hidden.
                if (SkipTheSettlement == null || Timer.timer?.WinUI is { ActiveInHierarchy: true }) return;
                SkipTheSettlement.GameObject.SetActive(true);
                SkipTheSettlement.OnClick.RemoveAllListeners();
                SkipTheSettlement.OnClick.AddListener(Skip);
            });
        });
        Enabled = false;
        TimeMgr.Wait(2f, () => { if (!tiaoguo) Enabled = true; });
        if (AIGame.IsRunning())
        {
            AIGame.AddGatherInfo(Score, MoveStep);
            GameStep = 4;
        }
    }

    /// <summary>The gold reward of the level played; a level without its table row adds none, logged.</summary>
    private static int LevelGold()
    {
        int level = PLayerInfo.MapPlayer?.Level ?? 0;
        var table = DataLoader.MyData;
        if (table != null && level >= 1 && level <= table.Count) return table[level - 1].JiajuGold;
        Log.Error($"level {level}: no row in the level table; the win adds no level gold");
        return 0;
    }

    /// <summary>
    /// The skip of the settlement: the steps left and the specials on the board are paid at once and the level-end
    /// panel opens. A second click pays nothing.
    /// </summary>
    public void Skip()
    {
        if (tiaoguo) return;
        GoldGet += GameStep;
        if (JewelSpawner.spawn is { } spawner)
            foreach (var piece in spawner.JewelGribScript)
                if (piece.AliveOrNull() is { jewel.Type: JewelObj.Type.Jewel or JewelObj.Type.Bubble } p) GoldGet += PowerGold(p.jewel.JewelPower);
        SoundController.Sound?.audiosource?.Stop();
        tiaoguo = true;
        Enabled = false;
        Log.Info("tiaoguo" + Enabled);
        GameObject.Find("FxPool")?.SetActive(false);
        if (Timer.timer is { } timer)
        {
            if (timer.PopUpUIObj is { } popup)
            {
                popup.SetActive(true);
                if (popup.GetComponent<Animator>() is { } animator) animator.Enabled = false;
                popup.Transform.LocalScale = System.Numerics.Vector3.One;
            }
            if (GoldGetCount?.GetComponent<Text>() is { } count) count.Content = GoldGet.ToString();
            EffectSpawner.effect?.SetGold(GoldGet);
            timer.WinUI?.SetActive(true);
        }
        if (GameObject.Find("Canvas_Middle")?.Transform.Find("Change/SceneItem1/step/Text")?.GameObject.GetComponent<Text>() is { } steps) steps.Content = "0";
        isOver = true;
    }

    /// <summary>The gold a special on the board is worth: a bomb or six magic 2, any other special 1.</summary>
    public static int PowerGold(int power) => power switch
    {
        (int)Power.BOOM or (int)Power.SIX => 2,
        (int)Power.ROW_LIGHTING or (int)Power.COLLUMN_LIGHTING or (int)Power.S_BOOM or (int)Power.MAGIC => 1,
        _ => 0,
    };

    /// <summary>After the win, a coin flies from the special <paramref name="obj"/> and <paramref name="count"/> gold is added; the label shows it 0.6 s later.</summary>
    public void AddGold(int count, JewelObj obj)
    {
        if (!isWin) return;
        EffectSpawner.effect?.AddGoldAni(obj.jewel.JewelPosition);
        GoldGet += count;
        TimeMgr.Wait(0.6f, () =>
        {
            if (tiaoguo) return;
            if (GoldGetCount.AliveOrNull()?.GetComponent<Text>() is { } label) label.Content = GoldGet.ToString();
            EffectSpawner.effect?.SetGold(GoldGet);
        });
    }

    /// <summary>Hands the won level over to the level-end popup.</summary>
    public void AfterWin()
    {
        isNeedToGetSupporter = false;
        isOver = true;
        if (drop != null)
        {
            drop.DELAY = DROP_DELAY;
            drop.Enabled = false;
        }
        if (Supporter.sp.IsAlive()) Supporter.sp.Enabled = false;
        Enabled = false;
        if (AIGame.IsRunning()) AIGame.OnGameOver(true);
        else Timer.timer?.Win();
    }
}
