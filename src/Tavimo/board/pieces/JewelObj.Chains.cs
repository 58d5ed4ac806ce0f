using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// Chain boxes: a coloured box breaks with its whole group when its own colour clears beside it and loses a life to
// any other colour; vine boxes lose a life to every clear beside them and take their connected vines along when
// they die. The groups are queued on the level controller, whose workers break them box by box.
public partial class JewelObj
{
    /// <summary>A clear of <paramref name="jeweltype"/> beside a coloured box: its own colour queues the group, another takes a life.</summary>
    public void ChainBoxBrokenAround(JewelObj obj, int jeweltype)
    {
        if (QueueChainGroup(obj, jeweltype)) return;
        if (obj.jewel.JewelLife > 0)
        {
            obj.jewel.JewelLife--;
            ChainBoxLifeChange(obj);
        }
        if (obj.jewel.JewelLife < 1) obj.Destroy(0, false, 0, true, false);
    }

    /// <summary>A clear beside a vine box takes a life; a vine box's death queues its vines (<see cref="ChainBox_BBrokenAround"/>).</summary>
    public void ChainBox_BAround(JewelObj obj)
    {
        if (obj.jewel.JewelLife > 0)
        {
            obj.jewel.JewelLife--;
            ChainBox_BLifeChange(obj);
        }
        if (obj.jewel.JewelLife < 1) obj.Destroy(0, false, 0, true, false);
    }

    /// <summary>A bomb that dies beside coloured boxes of its own colour queues their groups; it leaves other boxes alone.</summary>
    public void CheckAroundChainbox()
    {
        if (jewel.Type is not (Type.Jewel or Type.Randomjewel or Type.SoapBubble)) return;
        if (JewelSpawner.spawn is { } spawner)
            foreach (var (dx, dy) in Around)
                if (Neighbour(spawner, dx, dy) is { jewel.Type: Type.ChainBox } box) ChainBoxBrokenAroundByBoom(box, jewel.JewelType);
        WinCheckAfterScan();
    }

    public void ChainBoxBrokenAroundByBoom(JewelObj obj, int jeweltype) => QueueChainGroup(obj, jeweltype);

    /// <summary>When <paramref name="jeweltype"/> is the box's colour, queues the box's group untouched; true then.</summary>
    private bool QueueChainGroup(JewelObj obj, int jeweltype)
    {
        if (jeweltype != obj.jewel.JewelType || GameController.action is not { } gc) return false;
        gc.Is_ChainBoxCash = true;
        var group = new List<Vector2>();
        GetSameTypeChainBox(jeweltype, obj.jewel.JewelPosition, group);
        gc.ChainBoxCashList.Add(group);
        return true;
    }

    /// <summary>A dying vine box queues every vine box joined to it through other vine boxes, never itself; a lone box an empty group.</summary>
    public void ChainBox_BBrokenAround(JewelObj obj)
    {
        if (GameController.action is not { } gc) return;
        gc.Is_ChainBox_BCash = true;
        var group = new List<Vector2>();
        GetSameTypeChainBox_B(obj.jewel.JewelPosition, group, jewel.JewelPosition);
        gc.ChainBox_BCashList.Add(group);
    }

    /// <summary>Adds to <paramref name="outPos"/> the coloured boxes of colour <paramref name="type"/> joined to <paramref name="inPos"/>, depth first.</summary>
    public void GetSameTypeChainBox(int type, Vector2 inPos, List<Vector2> outPos)
    {
        if (GameController.action is { } gc) gc.Is_ChainBoxCash = true;
        if (outPos.Contains(inPos) || ChainLink(inPos) is not { } box || box.jewel.JewelType != type || box.jewel.Type != Type.ChainBox) return;
        outPos.Add(inPos);
        foreach (var (dx, dy) in Around) GetSameTypeChainBox(type, inPos + new Vector2(dx, dy), outPos);
    }

    /// <summary>Adds to <paramref name="outPos"/> the vine boxes joined to <paramref name="inPos"/>; the start cell <paramref name="pos"/> passes untested and is never added.</summary>
    public void GetSameTypeChainBox_B(Vector2 inPos, List<Vector2> outPos, Vector2 pos)
    {
        if (GameController.action is { } gc) gc.Is_ChainBox_BCash = true;
        if (outPos.Contains(inPos) || !OnBoard(inPos)) return;
        if (inPos != pos)
        {
            if (ChainLink(inPos) is not { jewel.Type: Type.ChainBox_B }) return;
            outPos.Add(inPos);
        }
        foreach (var (dx, dy) in Around) GetSameTypeChainBox_B(inPos + new Vector2(dx, dy), outPos, pos);
    }

    private static bool OnBoard(Vector2 p) => p.X is >= 0 and < 9 && p.Y is >= 0 and < 9;

    /// <summary>The box at a cell that may join a group: on the board, not queued to clear, not in its end, with a life left.</summary>
    private static JewelObj? ChainLink(Vector2 p)
    {
        if (!OnBoard(p) || JewelSpawner.spawn?.JewelGribScript[(int)p.X, (int)p.Y].AliveOrNull() is not { } box) return null;
        return box.is_Indestroy || box.jewel.is_DestroyAnim || box.jewel.JewelLife < 1 ? null : box;
    }

    /// <summary>The hit or break of a coloured box at its life, and the look of the life left.</summary>
    public void ChainBoxLifeChange(JewelObj obj)
    {
        var j = obj.jewel;
        EffectSpawner.effect?.ChainboxCash(new Vector3(j.JewelPosition, 0), j.JewelType, j.JewelLife);
        if (j.JewelLife >= 1) Look(obj.render, Guarded.Entry(Pool?.ChainMaterial, j.JewelType * 5 + j.JewelLife - 1, "chain box looks"));
    }

    /// <summary>The hit or break of a vine box at its life, and the look of the life left.</summary>
    public void ChainBox_BLifeChange(JewelObj obj)
    {
        EffectSpawner.effect?.Chainbox_BCash(obj);
        if (obj.jewel.JewelLife > 0) Look(obj.render, Guarded.Entry(Pool?.Chain_BMaterial, obj.jewel.JewelLife - 1, "vine box looks"));
    }

    /// <summary>After <paramref name="time"/> seconds the queued box shows its break and goes; one removed meanwhile shows the break only.</summary>
    public void ChainBoxCash(JewelObj jewel, float time) => TimeMgr.Wait(time, () =>
    {
        ChainBoxLifeChange(jewel);
        jewel.Destroy(0, false, 0, true, false);
    });

    public void ChainBox_BCash(JewelObj jewel, float time) => TimeMgr.Wait(time, () =>
    {
        ChainBox_BLifeChange(jewel);
        jewel.Destroy(0, false, 0, true, false);
    });
}
