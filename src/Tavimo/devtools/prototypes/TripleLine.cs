using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>A triple line clear: three adjacent rows or columns empty outwards from a line laid on their three centre pieces.</summary>
public sealed class TripleLine : BlastPrototype
{
    public float ChargeTime;
    public float BlankTime;
    public float NoteIntv;
    public GameObject? OnNote;
    public GameObject? OnCore_Charge;
    public GameObject? OnCore_Burst;
    public GameObject? OnRoll_Line;
    public float NoteDistance;
    public Vector3 CorePos;
    /// <summary>The last blast swept rows (true) or columns (false).</summary>
    public bool isHori = true;

    protected override void Indexed() => NoteDistance = TestGrid.Spacing(Notes);

    protected override string? Fault() =>
        Missing(("OnNote", OnNote), ("OnCore_Charge", OnCore_Charge), ("OnCore_Burst", OnCore_Burst), ("OnRoll_Line", OnRoll_Line))
        ?? TestGrid.Fault(Notes, 3, 3) ?? (NoteDistance > 0 ? null : "its first two pieces stand on one spot, so the grid has no spacing");

    protected override void Fire()
    {
        int c = Uniform(1, Columns - 2), r = Uniform(1, Rows - 2);
        var centre = Notes[c][r];
        CorePos = centre.Position;
        float f = ChargeTime - BlankTime;
        Hide(Copy(OnCore_Charge, centre, 0), f);
        Copy(OnCore_Burst, centre, f);
        isHori = Rng.Range(0f, 1f) > 0.5f;
        for (int i = 0; i < Columns; i++)
            for (int j = 0; j < Rows; j++)
            {
                bool swept = isHori ? Math.Abs(j - r) <= 1 : Math.Abs(i - c) <= 1;
                if (!swept) continue;
                bool centreLine = isHori ? i == c : j == r;
                if (centreLine) CentreThreeDeath(Notes[i][j].GameObject, f);
                else CommonNoteDeath(Notes[i][j].GameObject, f);
            }
    }

    /// <summary>A swept piece pops and hides once the sweep has come its whole spacings from the centre.</summary>
    public void CommonNoteDeath(GameObject BoomNote, float MasterDelay)
    {
        int s = (int)(Vector3.Distance(BoomNote.Transform.Position, CorePos) / NoteDistance);
        float t = MasterDelay + s * NoteIntv;
        TurnAt(Copy(OnNote, BoomNote.Transform, t), CorePos, t);
        Hide(BoomNote, t + 0.1f);
    }

    /// <summary>One of the three centre pieces: the line shows on it, turned for a column sweep, and it hides.</summary>
    public void CentreThreeDeath(GameObject BoomNote, float MasterDelay)
    {
        var line = Copy(OnRoll_Line, BoomNote.Transform, MasterDelay);
        if (!isHori && line != null) line.Transform.LocalEulerAngles = new Vector3(0, 0, -90);
        Hide(BoomNote, MasterDelay + 0.1f);
    }
}
