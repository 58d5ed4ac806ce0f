using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// A large area blast: after a charge, the rings of pieces around the centre are pushed outwards one after
/// another and pop, while a random handful of pieces, the keep list, survive untouched.
/// </summary>
public sealed class Megaplosion : BlastPrototype
{
    public float ChargeTime;
    public float BlankTime;
    public float OnEach_Wait;
    public float OnEach_Intv;
    public float OnEach_OrgDel;
    public int OnEach_Radius;
    public int OnEach_Thickness;
    public float Push_Length;
    public float Push_Accr;
    public GameObject? OnCore_Pre;
    public GameObject? OnCore_Charge;
    public GameObject? OnCore_Burst;
    public GameObject? OnEach_Charge;

    /// <summary>The pieces the last blast spared; one may stand there more than once.</summary>
    public readonly List<Transform> Kept = new();

    protected override string? Fault() =>
        Missing(("OnCore_Pre", OnCore_Pre), ("OnCore_Charge", OnCore_Charge), ("OnCore_Burst", OnCore_Burst), ("OnEach_Charge", OnEach_Charge))
        ?? TestGrid.Fault(Notes, 1, 1, 15) ?? (OnEach_Thickness >= 1 ? null : $"OnEach_Thickness is {OnEach_Thickness}, below 1");

    protected override void Fire()
    {
        int c = Uniform(0, Columns - 1), r = Uniform(0, Rows - 1);
        var centre = Notes[c][r];
        var core = centre.Position;
        Keep(centre);
        Copy(OnCore_Pre, centre, 0);
        var charge = Copy(OnCore_Charge, centre, ChargeTime);
        float b = ChargeTime + BlankTime;
        Hide(charge, b);
        Copy(OnCore_Burst, centre, b);
        Hide(centre.GameObject, b);
        if (OnEach_Radius < 1) return;
        var within = new List<HashSet<Transform>>();
        HashSet<Transform> Within(int n)
        {
            while (within.Count <= n) within.Add(new HashSet<Transform>(GetNoteWithinRadius(c, r, within.Count)));
            return within[n];
        }
        for (int ring = 1; ring <= OnEach_Radius; ring++)
        {
            float t = b + OnEach_Wait + (ring - 1) * OnEach_Intv / OnEach_Thickness;
            foreach (var note in Within(ring))
            {
                if (Within(ring - 1).Contains(note) || Kept.Contains(note)) continue;
                var u = Away(core, note.Position);
                MoveBy(note.GameObject, u * Push_Length, t, OnEach_OrgDel, Push_Accr);
                MoveBy(note.GameObject, -u * Push_Length, t + OnEach_OrgDel + 0.1f, 0, 1);
            }
        }
        for (int band = 0; band < OnEach_Radius; band += OnEach_Thickness)
        {
            float t = b + OnEach_Wait + band * OnEach_Intv;
            var inner = Within(band);
            foreach (var note in GetNoteWithinRadius(c, r, band + OnEach_Thickness))
            {
                if (inner.Contains(note)) continue;
                Func.Follow(t, Copy(OnEach_Charge, note, t), note.GameObject, 9999);
                if (!Kept.Contains(note)) Hide(note.GameObject, t + OnEach_OrgDel);
            }
        }
    }

    /// <summary>The keep list: 5 to 14 slots, each taking a piece drawn from the list of all pieces but the centre as it then stands.</summary>
    private void Keep(Transform centre)
    {
        Kept.Clear();
        foreach (var column in Notes)
            foreach (var note in column)
                if (note != centre) Kept.Add(note);
        int k = Uniform(5, 14);
        for (int i = 0; i < k; i++) Kept[i] = Kept[Rng.Range(0, Kept.Count)];
        Kept.RemoveRange(k, Kept.Count - k);
    }

    /// <summary>The pieces within <paramref name="Radius"/> grid steps (column plus row difference) of column <paramref name="CentreHori"/>, row <paramref name="CentreVert"/>.</summary>
    public List<Transform> GetNoteWithinRadius(int CentreHori, int CentreVert, int Radius)
    {
        var found = new List<Transform>();
        for (int i = 0; i <= Radius; i++)
            for (int j = 0; j <= Radius - i; j++)
                foreach (int x in (ReadOnlySpan<int>)[CentreHori - i, CentreHori + i])
                    foreach (int y in (ReadOnlySpan<int>)[CentreVert - j, CentreVert + j])
                    {
                        var note = Notes[Math.Clamp(x, 0, Columns - 1)][Math.Clamp(y, 0, Rows - 1)];
                        if (!found.Contains(note)) found.Add(note);
                    }
        return found;
    }

    /// <summary>Hides the piece after <paramref name="MasterDelay"/> seconds.</summary>
    public void SingleDeath(GameObject BoomNote, float MasterDelay) => Hide(BoomNote, MasterDelay);
}
