using System.Collections;
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The close of a move: the step taken, praise for a long cascade, the guided moves, and the loss at the last step;
// and the rebuild of a clear-board level left without a move.
public partial class GameController
{
    /// <summary>The last-step booster tip was shown in this level.</summary>
    public bool PopTips;

    /// <summary>Counts a finished move and decides whether the level is lost.</summary>
    public void SubStep()
    {
        isMove = false;
        isLvdaiend = false;
        GameStep -= 1;
        EffectSpawner.effect?.SetStep(GameStep);
        if (GameState is not (0 or 1)) return;
        Timer.timer?.CountHongBaoStep(this);
        if (PlayGuideCtrl._guide is { } guide && !guide.CheckGuideDone()) guide.Enabled = true;
        bool low = GameStep is >= 1 and <= 3;
        if (low) NPC?.SetNpcState(0);
        if (step?.GetComponent<Animation>() is { } pulse)
        {
            pulse.Enabled = low;
            if (low) pulse.Play();
        }
        Praise(combo);
        if (Supporter.sp.IsAlive()) Supporter.sp.Enabled = true;
        if (EffectSpawner.effect is { } effects) effects.ComboCount = 0;
        AfterMove();
        if (MoveStep < limitStep) checkIsLimit();
        else if (MoveStep == limitStep) LinitOff();
        if (GameStep < 1)
        {
            Enabled = false;
            if (drop != null) drop.Enabled = false;
            if (AIGame.IsRunning()) AIGame.OnGameOver(false);
            else Timer.timer?.Lost(1);
        }
        else if (GameStep == 1 && !PopTips)
        {
            int left = 0;
            for (int i = 0; i < TargetCount; i++) left += Target![i, 1];
            if (left == 1)
            {
                PopTips = true;
                TipsForUseProp();
            }
        }
        combo = 0;
    }

    /// <summary>The praise of a cascade of <paramref name="passes"/>: its voice, and its words even without the voice.</summary>
    public static void Praise(int passes)
    {
        int words = passes switch { 3 or 4 => 1, 5 or 6 => 2, >= 7 => 3, _ => 0 };
        if (words == 0) return;
        if (PraiseController.Praise is { } voice)
        {
            if (words == 1) voice.Good();
            else if (words == 2) voice.Excellent();
            else voice.Yikes();
        }
        EffectSpawner.effect?.PraiseAnim(words);
    }

    /// <summary>
    /// Rebuilds the board in play from its saved layout when a clear-board level has no move left: the pieces and
    /// then the cells gather in the middle, the board is made anew there and spreads to its cells, 1.55 s and two
    /// frames in all. Steps, targets and moves stay. A rebuilt board without a move loses the level.
    /// </summary>
    public IEnumerator AllCleanRetry()
    {
        var grid = GribManager.cell;
        var spawner = JewelSpawner.spawn;
        if (grid == null || spawner == null || drop == null) yield break;
        grid.MaskParent?.SetActive(false);
        Enabled = false;
        Is_stop = true;
        var middle = drop.GetMiddlePos();
        var timer = Timer.timer;
        timer?.Nomove?.SetActive(true);
        timer?.Nomove2?.SetActive(true);
        var pieces = new List<GameObject>();
        var cells = new List<GameObject>();
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
            {
                if (spawner.JewelGrib[x, y].AliveOrNull() is { } piece) pieces.Add(piece);
                if (grid.GribCell[x, y].AliveOrNull() is { } cell) cells.Add(cell);
            }
        EffectSpawner.effect?.JewelRearrange_back(pieces, middle);
        EffectSpawner.effect?.JewelRearrange_back(cells, middle);
        yield return new WaitForSeconds(1.2f);

        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
            {
                if (grid.GribCell[x, y].AliveOrNull() is { } cell) EngineObject.Destroy(cell);
                if (spawner.JewelGrib[x, y].AliveOrNull() is { } piece) EngineObject.Destroy(piece);
            }
        if (Mask_list != null)
            foreach (var mask in Mask_list)
                if (mask.IsAlive()) EngineObject.Destroy(mask);
        grid.GribCellObj = new CellObj?[9, 9];
        grid.GribCell = new GameObject?[9, 9];
        spawner.JewelGribScript = new JewelObj?[9, 9];
        spawner.JewelGrib = new GameObject?[9, 9];
        if (PassMapCount < backup.cellMap.Count && PassMapCount < backup.jewelMap.Count)
        {
            var saved = backup.cellMap[PassMapCount];
            grid.GribCreate(saved, true, middle);
            spawner.JewelMapCreate(backup.jewelMap[PassMapCount], true, middle);
            grid.InstantiateMask();
            grid.SetMaskList();
            var layout = new TxtCellObj[9, 9];
            for (int x = 0; x < 9; x++)
                for (int y = 0; y < 9; y++) layout[x, y] = saved[x, y]?.Copy()!;
            grid.CellMap = layout;
        }
        else Log.Error($"level {PLayerInfo.MapPlayer?.Level}: no saved layout for board {PassMapCount}");
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
            {
                if (grid.GribCellObj[x, y].AliveOrNull() is { } cell) Ulti.MoveTo(cell.GameObject, cell.cell.CellPosition, 0.35f);
                if (spawner.JewelGribScript[x, y].AliveOrNull() is { } piece) Ulti.MoveTo(piece.GameObject, piece.jewel.JewelPosition, 0.35f);
            }
        yield return new WaitForSeconds(0.35f);

        grid.MaskParent?.SetActive(true);
        timer?.Nomove?.SetActive(false);
        timer?.Nomove2?.SetActive(false);
        if (Supporter.sp is { isNomove: true })
        {
            NoMoveLeft("its rebuilt board has no move");
            yield break;
        }
        if (Supporter.sp.IsAlive()) Supporter.sp.Enabled = true;
        GameState = 0;
        timer?.NoSelect?.SetActive(false);
        Enabled = true;
        yield return null;
    }

    /// <summary>A clear-board level that can make no move is lost, logged with the reason.</summary>
    private void NoMoveLeft(string why)
    {
        Log.Error($"level {PLayerInfo.MapPlayer?.Level}: {why}; the level is lost");
        if (Timer.timer is { } timer) timer.Lost(2);
        else Enabled = false;
    }
}
