using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The A-to-B movers: a charged mover walks its track one cell per charge, 0.25 s apart, eating the piece ahead and
// leaving a random piece behind; at the track's end it counts for the targets and goes.
public partial class GameController
{
    /// <summary>A mover reached its goal: the board refills when the movers' phase ends.</summary>
    public bool is_A_To_B_NeedTODrop;

    /// <summary>
    /// Starts the mover <paramref name="jewel"/> on the first track through its cell: one step per charge, the
    /// charge cleared 0.5 s after the last step's start. A mover on no track is logged and loses its charge.
    /// </summary>
    public void A_To_B_move(JewelObj jewel)
    {
        Log.Info(FormatPos(jewel.jewel.JewelPosition));
        if (jewel.GetComponent<AToBObj>() is not { } mover) return;
        int n = mover.cashTimes;
        var line = A_To_BAllLine.Find(l => l.Contains(jewel.jewel.JewelPosition));
        if (line == null)
        {
            Log.Error($"A-to-B mover at {FormatPos(jewel.jewel.JewelPosition)} stands on no track; its charge is dropped");
            mover.cashTimes = 0;
            A_To_B_ActList.Remove(jewel);
            return;
        }
        mover.has_move = true;
        for (int i = 0; i < n; i++) TimeMgr.Wait(i * 0.25f, () => MoverStep(jewel, line));
        Log.Info("time" + (Math.Max(n - 1, 0) * 0.25f).ToString(System.Globalization.CultureInfo.InvariantCulture));
        TimeMgr.Wait(n * 0.25f + 0.5f, () =>
        {
            if (!jewel.IsAlive()) return;
            mover.cashTimes = 0;
            Log.Info(FormatPos(jewel.jewel.JewelPosition) + "  cashTimes=0");
        });
    }

    /// <summary>
    /// One step of a mover along <paramref name="line"/>: it slides 0.2 s into the next cell and lands there. Gone,
    /// off its track, at its end, or facing a colour or six magic, it stays.
    /// </summary>
    private void MoverStep(JewelObj mover, List<Vector2> line)
    {
        if (!mover.IsAlive() || JewelSpawner.spawn is not { } spawner) return;
        int s = line.IndexOf(mover.jewel.JewelPosition);
        if (s < 0 || s == line.Count - 1) return;
        var next = line[s + 1];
        bool goal = s + 1 == line.Count - 1;
        if (!goal && spawner.JewelGribScript[(int)next.X, (int)next.Y].AliveOrNull() is { jewel: { Type: JewelObj.Type.Jewel, JewelPower: 8 or 9 } }) return;
        Tweens.MoveLocal(mover.Transform, new Vector3((int)next.X, (int)next.Y, 0), 0.2f).SetEase(Ease.Linear);
        TimeMgr.Wait(0.2f, () => MoverLands(mover, line[s], next, goal));
    }

    /// <summary>
    /// The landing: at the goal the mover counts for the targets and goes with the goal piece; elsewhere it
    /// destroys the piece ahead and takes its cell in both grids. Either way a random piece fills the cell it left.
    /// </summary>
    private void MoverLands(JewelObj mover, Vector2 from, Vector2 to, bool goal)
    {
        if (!mover.IsAlive() || JewelSpawner.spawn is not { } spawner) return;
        int tx = (int)to.X, ty = (int)to.Y;
        if (goal)
        {
            mover.TargetCheck(mover, mover.jewel.JewelType, null);
            EngineObject.Destroy(mover.GameObject);
            if (spawner.JewelGrib[tx, ty].AliveOrNull() is { } end) EngineObject.Destroy(end);
            spawner.RJewelInstantiate((int)from.X, (int)from.Y, false, from);
            is_A_To_B_NeedTODrop = true;
            return;
        }
        spawner.JewelGribScript[tx, ty].AliveOrNull()?.Destroy(99, false, 0, true, false);
        (spawner.JewelGribScript[tx, ty], spawner.JewelGrib[tx, ty]) = (mover, mover.GameObject);
        mover.jewel.JewelPosition = to;
        spawner.RJewelInstantiate((int)from.X, (int)from.Y, false, from);
    }
}
