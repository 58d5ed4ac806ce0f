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
    /// Rebuilds the board in play from its saved layout when a clear-board level has no move left: everything
    /// gathers in the middle, the board is made anew there and spreads to its cells. Steps, targets and moves stay.
    /// </summary>
    public IEnumerator AllCleanRetry()
    {
        var grid = GribManager.cell;
        var spawner = JewelSpawner.spawn;
        if (grid == null || spawner == null || drop == null) yield break;
        grid.MaskParent?.SetActive(false);
        Enabled = false;
        Is_stop = true;
        var objects = new List<GameObject>();
        foreach (var go in spawner.JewelGrib)
            if (go.IsAlive()) objects.Add(go);
        foreach (var go in grid.GribCell)
            if (go.IsAlive()) objects.Add(go);
        var middle = drop.GetMiddlePos();
        var timer = Timer.timer;
        timer?.Nomove?.SetActive(true);
        timer?.Nomove2?.SetActive(true);
        EffectSpawner.effect?.JewelRearrange_back(objects, middle);
        yield return new WaitForSeconds(1.2f);

        foreach (var go in objects)
            if (go.IsAlive()) EngineObject.Destroy(go);
        if (Mask_list != null)
            foreach (var mask in Mask_list)
                if (mask.IsAlive()) EngineObject.Destroy(mask);
        grid.GribCellObj = new CellObj?[9, 9];
        grid.GribCell = new GameObject?[9, 9];
        spawner.JewelGribScript = new JewelObj?[9, 9];
        spawner.JewelGrib = new GameObject?[9, 9];
        if (PassMapCount < backup.cellMap.Count && PassMapCount < backup.jewelMap.Count)
        {
            var cells = backup.cellMap[PassMapCount];
            grid.GribCreate(cells, true, middle);
            spawner.JewelMapCreate(backup.jewelMap[PassMapCount], true, middle);
            grid.InstantiateMask();
            grid.CellMap = cells;
        }
        else Log.Error($"level {PLayerInfo.MapPlayer?.Level}: no saved layout for board {PassMapCount}");
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
            {
                if (spawner.JewelGrib[x, y].AliveOrNull() is { } piece) Ulti.MoveTo(piece, new Vector2(x, y), 0.35f);
                if (grid.GribCell[x, y].AliveOrNull() is { } cell) Ulti.MoveTo(cell, new Vector2(x, y), 0.35f);
            }
        yield return new WaitForSeconds(0.35f);

        if (Supporter.sp.IsAlive()) Supporter.sp.Enabled = true;
        GameState = 0;
        timer?.NoSelect?.SetActive(false);
        grid.MaskParent?.SetActive(true);
        Enabled = true;
        timer?.Nomove?.SetActive(false);
        timer?.Nomove2?.SetActive(false);
        yield return null;
    }
}
