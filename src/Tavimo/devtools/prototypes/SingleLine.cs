using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>A line clear: the centre's row and column empty outwards while four rocket heads fly left, right, up and down.</summary>
public sealed class SingleLine : BlastPrototype
{
    public float NoteIntv;
    public float RocketFlightTime;
    public float RocketLength;
    public float RocketAccr;
    public GameObject? OnCore_Burst;
    public GameObject? OnRoll_Head;
    public GameObject? LuckyNote;
    public float NoteDistance;
    public Vector3 CorePos;

    protected override void Indexed() => NoteDistance = TestGrid.Spacing(Notes);

    protected override string? Fault() =>
        Missing(("OnCore_Burst", OnCore_Burst), ("OnRoll_Head", OnRoll_Head)) ?? TestGrid.Fault(Notes, 1, 2)
        ?? (NoteDistance > 0 ? null : "its first two pieces stand on one spot, so the grid has no spacing");

    protected override void Fire()
    {
        int c = Uniform(0, Columns - 1), r = Uniform(0, Rows - 1);
        var centre = Notes[c][r];
        LuckyNote = centre.GameObject;
        CorePos = centre.Position;
        Copy(OnCore_Burst, centre, 0);
        Hide(LuckyNote, 0.1f);
        foreach (var axis in (ReadOnlySpan<Vector3>)[-Vector3.UnitX, Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY])
            SideRocket(CorePos + axis * NoteDistance * RocketLength);
        for (int i = 0; i < Columns; i++)
            if (i != c) CommonNoteDeath(Notes[i][r].GameObject);
        for (int j = 0; j < Rows; j++)
            if (j != r) CommonNoteDeath(Notes[c][j].GameObject);
    }

    /// <summary>A rocket head from the centre to <paramref name="EndPos"/>; its particles stop when it arrives.</summary>
    public void SideRocket(Vector3 EndPos)
    {
        if (LuckyNote == null) return;
        var head = Copy(OnRoll_Head, LuckyNote.Transform, 0);
        TurnAt(head, EndPos + new Vector3(0.001f, 0.001f, 0), 0);
        Func.LinearMove(0, head, null, EndPos, RocketFlightTime, RocketAccr, true, false);
        Func.HaltPs(RocketFlightTime, head);
    }

    /// <summary>A piece of the lines hides once the clear has come its distance from the centre.</summary>
    public void CommonNoteDeath(GameObject BoomNote) =>
        Hide(BoomNote, Vector3.Distance(BoomNote.Transform.Position, CorePos) / NoteDistance * NoteIntv + 0.1f);
}
