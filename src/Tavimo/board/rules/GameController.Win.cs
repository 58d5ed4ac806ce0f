using System.Collections;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The win check and the level end: the pass of a board, the finish of the level, the settlement with its skip,
// the gold of the specials fired after the win, and the hand-over to the level-end popup.
public partial class GameController
{
    /// <summary>Steps left when the level was won.</summary>
    public int winsetp;
    /// <summary>Reshuffles made in this level.</summary>
    public int PopUseTimes;
    public bool is_CheckAllzhanaiwu;
    public bool is_showtime;
    public bool Is_ShowTimeEnd;
    public bool Is_ShowTimeAnim;
    public bool Is_Anim;
    /// <summary>The specials still to fire in bonus time.</summary>
    public List<GameObject> item = new();
    /// <summary>The bonus-time figure.</summary>
    public GameObject? Xichenqi;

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
                break;
            default:
                return;
        }
        if (!isWin) return;
        if (is_A_To_B_Move) dropjewel();
        is_A_To_B_Move = false;
        A_To_B_ActList.Clear();
        if (GameState != 0) return;
        if (MoveStep != LocalStep)
        {
            PassMapCount++;
            LocalStep = MoveStep;
            if (MoveStep == 0) LocalStep = PopUseTimes != 0 ? PopUseTimes : 99;
        }
        if (is_JiemiMap || PassMapCount > ChildMapCount)
        {
            Finish();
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

    /// <summary>The level is won: the state, the HUD, the hint and the selection.</summary>
    private void Finish()
    {
        GameState = 2;
        if (SoapAndStar?.Transform.Find("soap/count")?.GameObject.GetComponent<Text>() is { } soap) soap.Content = (DataLoader.player?.soap ?? 0).ToString();
        if (SoapAndStar?.Transform.Find("star/count")?.GameObject.GetComponent<Text>() is { } star) star.Content = (DataLoader.player?.star ?? 0).ToString();
        if (Supporter.sp.IsAlive()) Supporter.sp.Enabled = false;
        NPC?.SetNpcState(0);
        if (Timer.timer != null) Timer.timer.Enabled = false;
        Selector?.SetActive(false);
        winsetp = GameStep;
        Log.Info("level won");
    }

    /// <summary>Drops a new fall item of kind <paramref name="type"/>. No item is dropped yet.</summary>
    public void ShowStar(int type) { }

    /// <summary>Clears the obstacles left at the win. None is cleared yet: the loop goes on at the next tick.</summary>
    public void GetAllObstacle()
    {
        Enabled = false;
        TimeMgr.Wait(0, () => Enabled = true);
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
                if (SkipTheSettlement == null) return;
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
            timer.Win();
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

    /// <summary>After the win, adds <paramref name="count"/> gold for the special <paramref name="obj"/>: a coin flies from its cell and the label shows it 0.6 s later.</summary>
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

    /// <summary>The specials still to fire: plain pieces and soap bubbles with a power, not yet exploding (line pieces even so).</summary>
    public List<GameObject> CheckPower()
    {
        var list = new List<GameObject>();
        if (JewelSpawner.spawn is not { } spawner) return list;
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
            {
                if (spawner.JewelGribScript[x, y].AliveOrNull() is not { } p || p.jewel.Type is not (JewelObj.Type.Jewel or JewelObj.Type.SoapBubble) || p.jewel.JewelPower == 0) continue;
                if (!p.jewel.is_DestroyAnim || p.jewel.JewelPower is 2 or 3) list.Add(p.GameObject);
            }
        return list;
    }

    /// <summary>The steps left become bonus time. No specials are placed yet: the steps are spent and the loop goes on.</summary>
    public IEnumerator AddStepPowerTime()
    {
        GameStep = 0;
        EffectSpawner.effect?.SetStep(GameStep);
        yield return new WaitForSeconds(0.7f);
        Enabled = true;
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
