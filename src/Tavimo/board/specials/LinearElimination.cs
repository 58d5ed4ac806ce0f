using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The line-clear effect player of the effect factory: a burst at the clear's cell and a rocket head flying to each
/// end of the line, stopping with a hit flash at the jar where the clear stopped; and the charge before three lines.
/// It reads the cleared pieces' cells and kinds and hits nothing.
/// </summary>
public sealed class LinearElimination
{
    public const string TripleLineCharge = "EffectPref/Line/TripleLine_Charge";
    public const string TripleLineBurst = "EffectPref/Line/TripleLine_Burst";
    public const string SingleLineHead = "EffectPref/Line/SingleLine_Head";
    public const string SingleLineBurst = "EffectPref/Line/SingleLine_Burst";

    /// <summary>Rocket heads fly this many cells past the centre when no jar stops them.</summary>
    private const int OffBoard = 16;

    public float ChargeTime;
    public float BlankTime;
    public float RocketAccr;
    public float RocketFlightTime;
    public GameObject? TripleLine_OnCore_Charge;
    public GameObject? TripleLine_OnCore_Burst;
    public GameObject? SingleLine_Head;
    public GameObject? SingleLine_OnCore_Burst;
    /// <summary>Every effect this player made that is still there.</summary>
    public readonly List<GameObject> SpawnedFx = new();
    public float NoteDistance;
    public GameObject? Middle;

    public void Initialization()
    {
        (ChargeTime, BlankTime, RocketAccr, RocketFlightTime) = (0.5f, 0.1f, 1.3f, 0.24f);
        TripleLine_OnCore_Charge = SpecialFx.Load(TripleLineCharge);
        TripleLine_OnCore_Burst = SpecialFx.Load(TripleLineBurst);
        SingleLine_Head = SpecialFx.Load(SingleLineHead);
        SingleLine_OnCore_Burst = SpecialFx.Load(SingleLineBurst);
    }

    private static GameObject? Anchor(int x, int y) => GameController.action?.posList?[x, y];

    private void MeasureNotes()
    {
        if (Anchor(0, 0) is { } a && Anchor(0, 1) is { } b) NoteDistance = Vector3.Distance(a.Transform.Position, b.Transform.Position);
    }

    /// <summary>The single line through (x, y), along the row when <paramref name="isHori"/>; the rockets stop at the jars of <paramref name="jewellist"/>.</summary>
    public void Line(int x, int y, bool isHori, List<GameObject> jewellist)
    {
        var unset = new Vector2(-1, -1);
        Vector2 stopA = unset, stopB = unset, a = unset, b = unset;
        var centre = new Vector2(x, y);
        MeasureNotes();
        Middle = Anchor(x, y);
        if (Middle == null) return;
        float r = Rng.Value;
        var burst = Track(Func.CreateObj(0, SingleLine_OnCore_Burst, Middle, HierarchyForCreate.InWorld, false));
        if (burst != null && r <= 0.5f) burst.Transform.LocalEulerAngles = new Vector3(0, 0, -90);

        // A runs to the line's larger x of a row or smaller y of a column, B the other way; a jar that a tracker
        // takes stops it, but not while the guard (the larger-coordinate tracker) is unset or on the centre.
        foreach (var go in jewellist)
        {
            if (!go.IsAlive() || go.GetComponent<JewelObj>() is not { } piece) continue;
            var cell = piece.jewel.JewelPosition;
            bool jar = piece.jewel.Type == JewelObj.Type.Guanzi;
            if (a == unset || (isHori ? cell.X > a.X : cell.Y < a.Y))
            {
                a = cell;
                if (jar && Guards(isHori ? a : b, centre, unset)) stopA = cell;
            }
            if (b == unset || (isHori ? cell.X < b.X : cell.Y > b.Y))
            {
                b = cell;
                if (jar && Guards(isHori ? a : b, centre, unset)) stopB = cell;
            }
        }
        Rocket(isHori ? Vector3.UnitX : -Vector3.UnitY, stopA, centre, isHori, unset);
        Rocket(isHori ? -Vector3.UnitX : Vector3.UnitY, stopB, centre, isHori, unset);
        TimeMgr.Wait(2f, ClearFx);
    }

    private static bool Guards(Vector2 guard, Vector2 centre, Vector2 unset) => guard != unset && guard != centre;

    /// <summary>One side's rocket, to its stop (with the hit flash on arrival) or off the board.</summary>
    private void Rocket(Vector3 dir, Vector2 stop, Vector2 centre, bool isHori, Vector2 unset)
    {
        var from = Middle!.Transform.Position;
        float cells = OffBoard;
        if (stop != unset)
        {
            cells = isHori ? MathF.Abs(stop.X - centre.X) : MathF.Abs(stop.Y - centre.Y);
            TimeMgr.Wait(RocketFlightTime, () => Hit(stop));
        }
        SideRocket(from + dir * NoteDistance * cells, 0, Middle);
    }

    /// <summary>The hit flash on the stop cell for a second.</summary>
    private static void Hit(Vector2 stop)
    {
        var parent = EffectSpawner.effect?.parent?.Transform;
        if (SpecialFx.Child(SpecialFx.Load(SpecialClears.SingleLineHit), parent, new Vector3(stop, -1), Vector3.One) is { } hit) Func.Destroy(1f, hit);
    }

    /// <summary>A rocket head from <paramref name="Middle"/> to the world point <paramref name="EndPos"/>, leaving after <paramref name="MasterDelay"/>.</summary>
    public void SideRocket(Vector3 EndPos, float MasterDelay, GameObject Middle)
    {
        MeasureNotes();
        var head = Func.CreateObj(MasterDelay, SingleLine_Head, Middle, HierarchyForCreate.InWorld, false);
        if (head == null) return;
        Func.LinearMove(MasterDelay, head, null, EndPos, RocketFlightTime, RocketAccr, false, false);
        Func.PointAt(MasterDelay, head, null, EndPos + new Vector3(0.001f, 0.001f, 0), -1, false, true, false);
        Track(head);
        Func.HaltPs(RocketFlightTime + MasterDelay, head);
    }

    /// <summary>The charge before three lines at (x, y); its burst replaces it after the returned delay, when the lines go.</summary>
    public float ThreeLine(int x, int y, bool isHori)
    {
        _ = isHori;
        Middle = Anchor(x, y);
        float d = ChargeTime - BlankTime;
        if (Middle == null) return d;
        var charge = Track(Func.CreateObj(0, TripleLine_OnCore_Charge, Middle, HierarchyForCreate.InWorld, false));
        Func.DelayedSetable(d, charge, false);
        Track(Func.CreateObj(d, TripleLine_OnCore_Burst, Middle, HierarchyForCreate.InWorld, false));
        TimeMgr.Wait(3f, ClearFx);
        return d;
    }

    /// <summary>Removes every effect this player made that is still there, those of later lines too.</summary>
    public void ClearFx()
    {
        foreach (var fx in SpawnedFx)
            if (fx.IsAlive()) Func.Destroy(0, fx);
    }

    /// <summary>Keeps a new effect, dropping those already gone.</summary>
    private GameObject? Track(GameObject? fx)
    {
        if (fx == null) return null;
        SpawnedFx.RemoveAll(static f => !f.IsAlive());
        SpawnedFx.Add(fx);
        return fx;
    }
}
