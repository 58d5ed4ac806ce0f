using System.Collections;
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The reshuffle of a board without moves, and of the shuffle booster; and the delayed no-move check.
public partial class SpawnController
{
    /// <summary>
    /// Starts the delayed no-move check: 1.5 s later a board without a move in play loses a clear-board level
    /// and is reshuffled in any other. Nothing in the game calls it; a scene may.
    /// </summary>
    public void check() => StartRoutine(NoMoveCheck());

    private IEnumerator NoMoveCheck()
    {
        yield return new WaitForSeconds(1.5f);
        if (Supporter.sp is not { } sp || GameController.action is not { } gc) yield break;
        if (sp.isNoMoreMove() || gc.isWin || PLayerInfo.MODE != 1) yield break;
        Timer.timer?.NoSelect?.SetActive(true);
        if (gc.GameType == (int)GameController.GameMode.AllClear) Timer.timer?.Lost(2);
        else NomoremoveAnim(false);
    }

    /// <summary>Stops the hint and the level controller and reshuffles the board.</summary>
    public void NomoremoveAnim(bool is_Pop)
    {
        if (Supporter.sp.IsAlive()) Supporter.sp.Enabled = false;
        var gc = Gc;
        gc.Is_stop = true;
        gc.Is_stable = false;
        gc.Enabled = false;
        ReSpawnGrib(is_Pop);
    }

    /// <summary>
    /// Shows the no-move notices unless the booster asked (<paramref name="is_Pop"/>); 0.5 s later flies every plain
    /// piece and soap bubble without power to the board's middle; 1.2 s after that the factory shuffles them.
    /// </summary>
    public void ReSpawnGrib(bool is_Pop)
    {
        var pieces = new List<JewelObj>();
        var objects = new List<GameObject>();
        var positions = new List<Vector2>();
        if (!is_Pop)
        {
            Timer.timer?.Nomove?.SetActive(true);
            Timer.timer?.Nomove2?.SetActive(true);
            TaikingDataCtrl.RegroupInfo(PLayerInfo.MapPlayer?.Level ?? 0);
        }
        TimeMgr.Wait(0.5f, () =>
        {
            if (JewelSpawner.spawn is not { } factory) return;
            for (int x = 0; x < 9; x++)
                for (int y = 0; y < 9; y++)
                {
                    if (factory.JewelGribScript[x, y] is not { } piece || !piece.IsAlive()) continue;
                    if (piece.jewel.Type is not (JewelObj.Type.Jewel or JewelObj.Type.SoapBubble) || piece.jewel.JewelPower != 0) continue;
                    pieces.Add(piece);
                    objects.Add(piece.GameObject);
                    positions.Add(new Vector2(x, y));
                }
            EffectSpawner.effect?.JewelRearrange_back(objects, GetMiddlePos());
            TimeMgr.Wait(1.2f, () =>
            {
                if (this.IsAlive() && JewelSpawner.spawn is { } f) StartRoutine(f.Respawn(pieces, positions));
            });
        });
    }
}
