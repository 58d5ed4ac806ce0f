using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The whole-board clear's player, owned by the effect factory: the charge and burst on the middle piece, then ring
/// after ring outward each piece shows a charge, is pushed away and takes its hit, and the board refills.
/// </summary>
public sealed class AllCleaner
{
    public const string Pre = "EffectPref/Boom/Megaplosion_Pre";
    public const string Charge = "EffectPref/Boom/Megaplosion_Charge";
    public const string Burst = "EffectPref/Boom/Megaplosion_Burst";
    public const string EachCharge = "EffectPref/Boom/Megaplosion_OnEach_Charge";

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
    /// <summary>Every effect this player made that is still there.</summary>
    public readonly List<GameObject> SpawnedFx = new();
    /// <summary>The pieces of the current clear by cell.</summary>
    public Transform?[,] Notes = new Transform?[9, 9];

    public void Initialization()
    {
        OnCore_Pre = SpecialFx.Load(Pre);
        OnCore_Charge = SpecialFx.Load(Charge);
        OnCore_Burst = SpecialFx.Load(Burst);
        OnEach_Charge = SpecialFx.Load(EachCharge);
        (ChargeTime, BlankTime, OnEach_Wait, OnEach_Intv, OnEach_OrgDel) = (0.7f, 0.3f, 0.025f, 0.05f, 0.15f);
        (OnEach_Radius, OnEach_Thickness, Push_Length, Push_Accr) = (15, 1, 1.5f, 1.2f);
    }

    /// <summary>The pieces of <see cref="Notes"/> within Manhattan distance <paramref name="Radius"/> of the centre, each once.</summary>
    public List<Transform> GetNoteWithinRadius(int CentreHori, int CentreVert, int Radius)
    {
        var found = new List<Transform>();
        Span<bool> seen = stackalloc bool[81];
        for (int i = 0; i <= Radius; i++)
            for (int j = 0; j <= Radius - i; j++)
                foreach (var (x, y) in (ReadOnlySpan<(int, int)>)[(CentreHori + i, CentreVert + j), (CentreHori - i, CentreVert + j), (CentreHori + i, CentreVert - j), (CentreHori - i, CentreVert - j)])
                {
                    int cx = Math.Clamp(x, 0, 8), cy = Math.Clamp(y, 0, 8);
                    if (seen[cx * 9 + cy]) continue;
                    seen[cx * 9 + cy] = true;
                    if (Notes[cx, cy] is { } t) found.Add(t);
                }
        return found;
    }

    /// <summary>One power hit on the piece after <paramref name="MasterDelay"/> seconds.</summary>
    public void SingleDeath(GameObject BoomNote, float MasterDelay) => Func.JewelDestroy(MasterDelay, BoomNote, 1, true);

    /// <summary>One piece of a ring: the direction it is pushed in, and whether it stays or takes a second hit.</summary>
    private readonly record struct RingNote(Transform Piece, Vector3 Away, bool Stays, bool Damaged);

    /// <summary>
    /// Plays the clear around <paramref name="middle"/> and schedules the refill; returns at once. Each ring is one
    /// timed step, which makes its charges when they show.
    /// </summary>
    public void Cleaner(GameObject middle, JewelObj?[,] allList, List<JewelObj> stayList, List<JewelObj> stayDestroyList)
    {
        SpawnedFx.RemoveAll(static fx => !fx.IsAlive());
        Notes = new Transform?[9, 9];
        foreach (var piece in allList)
            if (piece.AliveOrNull() is { } p) Notes[(int)p.jewel.JewelPosition.X, (int)p.jewel.JewelPosition.Y] = p.Transform;
        var core = middle.GetComponent<JewelObj>()!;
        int cx = (int)core.jewel.JewelPosition.X, cy = (int)core.jewel.JewelPosition.Y;
        var stay = new HashSet<Transform>();
        foreach (var p in stayList) if (p.IsAlive()) stay.Add(p.Transform);
        var damage = new HashSet<Transform>();
        foreach (var p in stayDestroyList) if (p.IsAlive()) damage.Add(p.Transform);
        stay.Remove(middle.Transform);

        float burst = ChargeTime + BlankTime;
        Spawn(0, OnCore_Pre, middle);
        var charge = Spawn(ChargeTime, OnCore_Charge, middle);
        Spawn(burst, OnCore_Burst, middle);
        Func.DelayedSetable(burst, charge, false);
        SingleDeath(middle, burst);

        var from = middle.Transform.Position;
        var inner = new HashSet<Transform>(GetNoteWithinRadius(cx, cy, 0));
        for (int r = 0; r < OnEach_Radius; r += OnEach_Thickness)
        {
            var ring = new List<RingNote>();
            foreach (var t in GetNoteWithinRadius(cx, cy, r + OnEach_Thickness))
            {
                if (!inner.Add(t)) continue;
                var away = t.Position - from;
                away.Z = 0;
                ring.Add(new RingNote(t, away.LengthSquared() > 0 ? Vector3.Normalize(away) : Vector3.Zero, stay.Contains(t), damage.Contains(t)));
            }
            if (ring.Count > 0) TimeMgr.Wait(burst + OnEach_Wait + r * OnEach_Intv / OnEach_Thickness, () => Ring(ring));
        }

        var gc = GameController.action;
        TimeMgr.Wait(burst + OnEach_Wait + OnEach_Intv * OnEach_Radius, () =>
        {
            if (Supporter.sp.IsAlive()) Supporter.sp.Enabled = true;
            foreach (var fx in SpawnedFx)
                if (fx.IsAlive()) Cinematic.Kill(fx);
            if (gc == null) return;
            gc.Is_Combination = false;
            gc.dropjewel();
        });
    }

    /// <summary>A ring is reached: its pieces that do not stay are pushed away, then each shows its charge and takes its hits.</summary>
    private void Ring(List<RingNote> ring)
    {
        foreach (var note in ring)
            if (!note.Stays && note.Piece.IsAlive())
                Func.LinearMove(0, note.Piece.GameObject, note.Piece.GameObject, note.Away * Push_Length, OnEach_OrgDel, Push_Accr, false, false);
        foreach (var note in ring)
        {
            if (!note.Piece.IsAlive()) continue;
            var piece = note.Piece.GameObject;
            Func.Follow(0, Spawn(0, OnEach_Charge, piece), piece, -1);
            if (!note.Stays) SingleDeath(piece, 0);
            if (note.Damaged) SingleDeath(piece, 0);
        }
    }

    /// <summary>A copy of the template at the target, in the world, shown after the delay; kept in <see cref="SpawnedFx"/>.</summary>
    private GameObject? Spawn(float delay, GameObject? template, GameObject target)
    {
        var fx = Func.CreateObj(delay, template, target, HierarchyForCreate.InWorld, false);
        if (fx != null) SpawnedFx.Add(fx);
        return fx;
    }
}
