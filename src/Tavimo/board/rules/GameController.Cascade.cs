using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// Match resolution: the queued shapes are resolved once per board at rest, bombs go off again, combos count and
// sound, the board drops, and a pass with nothing queued ends the move.
public partial class GameController
{
    /// <summary>
    /// The hand-off of a legal swap: a swapped colour special fires at once on the other piece's colour; otherwise
    /// the shapes are queued, to clear once the swap's slide ends. A swapped fall item may be collected.
    /// </summary>
    public void JewelProcess(List<MatchingGraphInfo> list, GameObject obj1, GameObject obj2)
    {
        var p1 = obj1.GetComponent<JewelObj>();
        var p2 = obj2.GetComponent<JewelObj>();
        if (p1 == null || p2 == null) return;
        var from = p2.jewel.JewelPosition;
        bool lawn = GribManager.cell?.GribCellObj[(int)from.X, (int)from.Y] is { cell.Type: CellObj.CellType.Caiping };
        var (special, other) = p1.jewel.JewelPower == (int)Power.MAGIC ? (p1, p2)
            : p1.jewel.JewelPower == (int)Power.SIX ? (p1, p2)
            : p2.jewel.JewelPower == (int)Power.MAGIC ? (p2, p1)
            : p2.jewel.JewelPower == (int)Power.SIX ? (p2, p1)
            : (null, null);
        if (special != null && other != null)
        {
            if (lawn) PuCaoPing(p1.jewel.JewelPosition);
            special.jewel.is_DestroyAnim = true;
            if (special.jewel.JewelPower == (int)Power.MAGIC) PDestroyType(other.jewel.JewelType, special.GameObject, other.jewel.JewelPower);
            else PSixDestroy(other.jewel.JewelType, special.GameObject, other.jewel.JewelPower);
            MoveStep++;
            Step++;
            combo = 1;
        }
        else if (list.Count > 0)
        {
            foreach (var shape in list) shape.fTime = p1.DELAY;
            destroyList.AddRange(list);
            Is_stable = true;
        }
        if (!Is_Fall) return;
        foreach (var kind in (ReadOnlySpan<JewelObj.Type>)[JewelObj.Type.Fall, JewelObj.Type.Fall_B])
            foreach (var piece in (ReadOnlySpan<JewelObj>)[p1, p2])
                if (piece.IsAlive() && piece.jewel.Type == kind)
                {
                    piece.jewlStarCheck((int)kind);
                    return;
                }
    }

    /// <summary>The hand-off of a settle check: its shapes are queued.</summary>
    public void JewelProcess(List<MatchingGraphInfo> list)
    {
        if (list.Count == 0) return;
        destroyList.AddRange(list);
        Is_stable = true;
    }

    /// <summary>
    /// One pass over the queued shapes and bombs; with nothing queued the move's cascade is over and input opens,
    /// after a reshuffle when no move is left.
    /// </summary>
    public void DestroyJewelList()
    {
        if (destroyList.Count == 0 && boomDestroyList.Count == 0) EndCascade();
        else Pass();
        foreach (var bottle in ShaopingList)
            if (bottle.IsAlive() && bottle.GetComponent<ShaopingObj>() is { } obj) obj.is_change = false;
    }

    private void EndCascade()
    {
        Is_somethingdestroy = false;
        var hint = Supporter.sp;
        if (!Is_stop)
        {
            if (isLvdaiend && GameState == 0 && is_limit == 0 && hint != null && !hint.CheckisNoMoreMove()) drop?.NomoremoveAnim(false);
            return;
        }
        bool reshuffled = false;
        if (!is_start)
        {
            bool beltsFirst = isMove && (GameStep != 0 || !Is_CollectPlay) && !isWin && !isLvdaiend && LvdaiList.Count > 0;
            if (!beltsFirst && GameState == 0 && is_limit == 0 && hint != null && !hint.CheckisNoMoreMove())
            {
                drop?.NomoremoveAnim(false);
                reshuffled = true;
            }
        }
        if (is_Maozi && !is_start) GribManager.cell?.SetMaoziCell();
        if (!reshuffled) Is_stop = false;
    }

    private void Pass()
    {
        Is_stop = true;
        Is_stable = false;
        foreach (var bomb in boomDestroyList)
            if (bomb.IsAlive()) bomb.Destroy(1, false, 0, true, false);
        if (destroyList.Count > 0)
        {
            if (finger.IsAlive() && fingerScript is { is_move: true })
            {
                EngineObject.Destroy(finger);
                (finger, fingerScript) = (null, null);
            }
            if (combo == 0)
            {
                Step++;
                MoveStep++;
            }
            combo++;
            CheckCombo();
            foreach (var shape in destroyList) Resolve(shape);
        }
        dropjewel();
        destroyList.Clear();
        boomDestroyList.Clear();
    }

    /// <summary>A shape of three clears; a larger one merges into its special. Each counts for the combo and sounds it.</summary>
    private void Resolve(MatchingGraphInfo shape)
    {
        var pieces = new List<JewelObj?>(shape.allPos.Count);
        foreach (var p in shape.allPos)
        {
            var piece = PieceAt((int)p.X, (int)p.Y);
            if (piece != null) piece.is_Indestroy = false;
        }
        if (CheckIsCaoPing(shape.allPos)) PuCaoPing(shape.allPos);
        foreach (var p in shape.allPos) pieces.Add(PieceAt((int)p.X, (int)p.Y));
        if (shape.allPos.Count == 3) DestroyJewel(pieces, shape.fTime);
        else
        {
            int colour = shape.power == (int)Power.MAGIC ? 8 : shape.power == (int)Power.SIX ? 9 : shape.jewelType;
            ReGroup(pieces, colour, shape.power, shape.middlePos, shape.allPos.Count);
        }
        if (EffectSpawner.effect is { } effects) effects.ComboCount++;
        ComboSound(combo);
        if (AIGame.IsRunning()) AIGame.SetCombo(combo);
    }

    private static void ComboSound(int combo)
    {
        var sound = SoundController.Sound;
        if (sound == null) return;
        switch (combo)
        {
            case 1: sound.Combo1(); break;
            case 2: sound.Combo2(); break;
            case 3: sound.Combo3(); break;
            case 4: sound.Combo4(); break;
            case 5: sound.Combo5(); break;
            case 6: sound.Combo6(); break;
            default: sound.Combo7(); break;
        }
    }

    /// <summary>Clears the pieces of a three-cell shape after <paramref name="time"/>, their collect flights 0.1 s apart.</summary>
    public void DestroyJewel(List<JewelObj?>? list, float time)
    {
        if (list == null) return;
        float wait = 0;
        foreach (var piece in list)
        {
            wait += 0.1f;
            if (!piece.IsAlive()) continue;
            if (piece.jewel.JewelPower is (int)Power.BOOM or (int)Power.MAGIC or (int)Power.SIX && piece.jewel.Type is JewelObj.Type.Jewel or JewelObj.Type.SoapBubble)
                piece.jewel.is_DestroyAnim = true;
            piece.WaitTime = wait;
            piece.Destroy(1, false, time, true, false);
        }
    }

    /// <summary>Queues every bomb that survived its first blast for its second.</summary>
    public void CheckBoomPower()
    {
        if (JewelSpawner.spawn?.JewelGribScript is not { } grid) return;
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
                if (grid[x, y].AliveOrNull() is { jewel: { JewelPower: (int)Power.BOOM, JewelLife: 1 } } bomb) boomDestroyList.Add(bomb);
    }

    /// <summary>Fires a colour magic on colour <paramref name="type"/>, handing <paramref name="power"/> to the pieces it clears.</summary>
    public void PDestroyType(int type, GameObject jewel, int power)
    {
        if (jewel.GetComponent<JewelObj>() is { } piece) piece.jewel.is_DestroyAnim = true;
        Clears.DestroyTypeFunc(type, jewel, power, new List<GameObject>());
    }

    /// <summary>Fires a six magic on colour <paramref name="type"/>.</summary>
    public void PSixDestroy(int type, GameObject jewel, int power)
    {
        if (jewel.GetComponent<JewelObj>() is { } piece) piece.jewel.is_DestroyAnim = true;
        Clears.SixDestroyTypeFunc(type, jewel, power, new List<GameObject>());
    }

    /// <summary>Adds the lowest colour the level lacks, weighted as the mean of the others; a level of seven colours stays.</summary>
    public void AddJewelType()
    {
        int colours = 0;
        foreach (int c in JewelTypeList)
            if (c is >= 0 and <= 6) colours++;
        if (colours >= 7) return;
        int missing = 0;
        while (missing < 7 && JewelTypeList.Contains(missing)) missing++;
        if (missing > 6) return;
        int sum = 0;
        foreach (int w in JewelTypeProportion) sum += w;
        int mean = JewelTypeProportion.Count > 0 ? sum / JewelTypeProportion.Count : 0;
        JewelTypeList.Add(missing);
        JewelTypeProportion.Add(mean);
    }
}
