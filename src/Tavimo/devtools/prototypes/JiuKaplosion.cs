using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>A 3 × 3 explosion: an inner piece bursts and its eight neighbours fly outwards and pop.</summary>
public sealed class JiuKaplosion : BlastPrototype
{
    public GameObject? OnNote;
    public GameObject? OnCore_Burst;
    public float MainHideDelay;
    public float MinionMoveDelay;
    public float MinionBurstDelay;
    public float MinionHideDelay;
    public float FlyDistance;
    public float FlyAccr;
    public Vector3 CorePos;

    protected override string? Fault() =>
        Missing(("OnNote", OnNote), ("OnCore_Burst", OnCore_Burst)) ?? TestGrid.Fault(Notes, 3, 3);

    protected override void Fire()
    {
        int c = Uniform(1, Columns - 2), r = Uniform(1, Rows - 2);
        var centre = Notes[c][r];
        CorePos = centre.Position;
        Copy(OnCore_Burst, centre, 0);
        Hide(centre.GameObject, MainHideDelay);
        for (int dc = -1; dc <= 1; dc++)
            for (int dr = -1; dr <= 1; dr++)
                if (dc != 0 || dr != 0) SingleDeath(Notes[c + dc][r + dr].GameObject);
    }

    /// <summary>One neighbour flies out from the centre, hides at the end of its flight, pops, and is put back.</summary>
    public void SingleDeath(GameObject BoomNote)
    {
        var p = BoomNote.Transform.Position;
        MoveBy(BoomNote, Away(CorePos, p) * FlyDistance, MinionMoveDelay, MinionHideDelay, FlyAccr);
        Hide(BoomNote, MinionMoveDelay + MinionHideDelay);
        float e = MinionMoveDelay + MinionBurstDelay;
        TurnAt(Copy(OnNote, BoomNote.Transform, e), CorePos + new Vector3(0.01f, 0.01f, 0), e);
        Func.DelayDo(e + 0.1f, () =>
        {
            if (BoomNote.IsAlive()) BoomNote.Transform.Position = p;
        });
    }
}
