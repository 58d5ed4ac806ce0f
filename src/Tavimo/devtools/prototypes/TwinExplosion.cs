/*
 * Fire schedules the whole blast in one pass: it picks a random centre, keeps it in CorePos and
 * hands each piece in range to SingleDeath with a shared start delay and its distance. SingleDeath
 * turns these into delays for the stretch, return, pop and hiding. Indexed has to set NoteDistance
 * before Fault checks it, and both belong before Fire, because SingleDeath divides by NoteDistance
 * and In_StrechSpeed.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>A circular blast: every piece within a radius stretches away from the centre and back, then pops, from the centre outwards.</summary>
public sealed class TwinExplosion : BlastPrototype
{
    public float SpreadDistance;
    public float ChargeTime;
    public float BlankTime;
    public float NoteIntv;
    public GameObject? OnNote;
    public GameObject? OnNoteCross;
    public GameObject? OnCore_Charge;
    public GameObject? OnCore_Burst;
    public float StrechLengthFix;
    public float StrechLengthFixRelax;
    public float Out_StrechTime;
    public float Out_StrechAccr;
    public float In_StrechSpeed;
    public float In_StrechAccr;
    public float NoteDistance;
    public Vector3 CorePos;

    protected override void Indexed() => NoteDistance = TestGrid.Spacing(Notes);

    protected override string? Fault() =>
        Missing(("OnNote", OnNote), ("OnNoteCross", OnNoteCross), ("OnCore_Charge", OnCore_Charge), ("OnCore_Burst", OnCore_Burst))
        ?? TestGrid.Fault(Notes, 1, 2) ?? (NoteDistance > 0 ? null : "its first two pieces stand on one spot, so the grid has no spacing")
        ?? (In_StrechSpeed > 0 ? null : "In_StrechSpeed is not above 0, so the return never ends");

    protected override void Fire()
    {
        var centre = Notes[Uniform(0, Columns - 1)][Uniform(0, Rows - 1)];
        CorePos = centre.Position;
        float f = ChargeTime - BlankTime;
        Hide(Copy(OnCore_Charge, centre, 0), f);
        Copy(OnCore_Burst, centre, f);
        foreach (var column in Notes)
            foreach (var note in column)
            {
                float d = Vector3.Distance(note.Position, CorePos);
                // The centre piece, at distance 0, is hit too; a piece exactly at SpreadDistance
                // is not.
                if (d < SpreadDistance) SingleDeath(note.GameObject, f, d);
            }
    }

    /// <summary>A hit piece stretches out and back, pops once the blast has come its distance, and hides.</summary>
    public void SingleDeath(GameObject BoomNote, float MasterDelay, float BoomDistance)
    {
        var p = BoomNote.Transform.Position;
        // Whole spacings from the centre, cut down: 2.8 spacings give 2. The centre's 0 is raised
        // to 1, which keeps 1f / a finite.
        int a = Math.Clamp((int)(BoomDistance / NoteDistance), 1, 99);
        // With a positive StrechLengthFixRelax the stretch shrinks outwards: at 1, the factor is 2
        // for a = 1 and 1.5 for a = 2.
        float l = StrechLengthFix * MathF.Pow(1 + 1f / a, StrechLengthFixRelax);
        var u = Away(CorePos, p);
        MoveBy(BoomNote, u * l, MasterDelay, Out_StrechTime, Out_StrechAccr);
        // Starts as the outward move ends; dividing by the speed makes a longer stretch take
        // longer to return.
        MoveBy(BoomNote, -u * l, MasterDelay + Out_StrechTime, l / In_StrechSpeed, In_StrechAccr);
        // NoteIntv is multiplied by world distance here, not by spacings.
        float t = MasterDelay + Out_StrechTime + NoteIntv * BoomDistance;
        bool cross = MathF.Abs(p.Y - CorePos.Y) < 0.01f || MathF.Abs(p.X - CorePos.X) < 0.01f;
        // The small offset keeps the target off the centre piece's own position.
        TurnAt(Copy(cross ? OnNoteCross : OnNote, BoomNote.Transform, t), CorePos + new Vector3(0.01f, 0.01f, 0), t);
        Hide(BoomNote, t + 0.1f);
    }
}
