using System.Globalization;
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The chain-box groups waiting to break: each worker breaks its queued boxes one after another, at intervals that
// start at 0.225 s and shrink towards 0.05 s, holds the loop meanwhile and drops the board at the end.
public partial class GameController
{
    public List<List<Vector2>> ChainBoxCashList = new();
    public List<List<Vector2>> ChainBox_BCashList = new();

    /// <summary>Breaks every queued coloured chain box and logs the longest group time.</summary>
    public void ChainBoxCashListGoOn()
    {
        float longest = BreakQueued(ChainBoxCashList, static (box, t) => box.ChainBoxCash(box, t));
        ChainBoxCashList = new();
        Log.Info(longest.ToString(CultureInfo.InvariantCulture));
        TimeMgr.Wait(longest, () => EndChainQueue(() => Is_ChainBoxCash = false));
    }

    /// <summary>Breaks every queued vine box.</summary>
    public void ChainBox_BCashListGoOn()
    {
        float longest = BreakQueued(ChainBox_BCashList, static (box, t) => box.ChainBox_BCash(box, t));
        ChainBox_BCashList = new();
        TimeMgr.Wait(longest, () => EndChainQueue(() => Is_ChainBox_BCash = false));
    }

    /// <summary>
    /// Switches the controller off and schedules each box of each group once, the first of a group at once and
    /// each next one interval later; the groups share one shrinking interval. The longest group time, which lies
    /// one interval past its group's last break.
    /// </summary>
    private float BreakQueued(List<List<Vector2>> queue, Action<JewelObj, float> breakBox)
    {
        Enabled = false;
        var handled = new HashSet<Vector2>();
        float interval = 0.3f, longest = 0;
        var pieces = JewelSpawner.spawn?.JewelGribScript;
        foreach (var group in queue)
        {
            float t = 0;
            foreach (var p in group)
            {
                if (pieces?[(int)p.X, (int)p.Y].AliveOrNull() is not { } box || !handled.Add(p)) continue;
                box.jewel.JewelLife = 0;
                breakBox(box, t);
                interval = Math.Max(interval * 0.25f * 3, 0.05f);
                t += interval;
            }
            longest = Math.Max(longest, t);
        }
        return longest;
    }

    private void EndChainQueue(Action clearFlag)
    {
        dropjewel();
        clearFlag();
        Enabled = true;
    }
}
