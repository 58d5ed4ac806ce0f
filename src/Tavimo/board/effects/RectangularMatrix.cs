using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The area-blast effect player of the bomb combinations. A large blast charges and bursts at the core cell,
/// pushes every hit piece away from the core and pulls it back, breaks the pieces ring after ring by their distance
/// with a note on each, and when its last piece is done destroys its middle piece, clears its copies, ends the
/// two-special combination and refills the board. Each call keeps its own <see cref="Blast"/>, so blasts that
/// overlap each finish their own middle; a blast without a piece finishes at once.
/// </summary>
public sealed class RectangularMatrix
{
    public const string Folder = "EffectPref/Boom/";

    /// <summary>Length of the core charge; the burst starts <see cref="BlankTime"/> before it ends.</summary>
    public float ChargeTime, BlankTime;
    /// <summary>Note delay per unit of world distance (used doubled).</summary>
    public float NoteIntv;
    public GameObject? OnNote, OnNoteCross, OnCore_Charge, OnCore_Burst, OnCore_Burst_Small;
    /// <summary>The stretch: length factor and exponent, the outward time and both accelerations; inward lasts 0.3 s.</summary>
    public float StrechLengthFix, StrechLengthFixRelax, Out_StrechTime, Out_StrechAccr, In_StrechAccr;

    /// <summary>Every copy the player made; <see cref="ClearFx"/> destroys them.</summary>
    public List<GameObject> SpawnedFx = new();

    /// <summary>World distance between two neighbouring cells, taken by each large blast.</summary>
    public float NoteDistance;

    /// <summary>The large blasts still breaking pieces.</summary>
    public readonly List<Blast> Running = new();

    /// <summary>One blast: its core, its middle piece, the pieces whose break has not run yet, and its copies.</summary>
    public sealed class Blast
    {
        public Vector3 CorePos;
        public GameObject? Middle;
        public readonly List<GameObject> jewelList = new();
        public readonly List<GameObject> Fx = new();
    }

    public void Initialization()
    {
        (ChargeTime, BlankTime, NoteIntv) = (0.5f, 0.1f, 0.1f);
        OnNote = EffectSpawner.TemplateAt(Folder + "TwinExplosion_OnNote");
        OnNoteCross = EffectSpawner.TemplateAt(Folder + "TwinExplosion_OnNoteCross");
        OnCore_Charge = EffectSpawner.TemplateAt(Folder + "TwinExplosion_Charge");
        OnCore_Burst = EffectSpawner.TemplateAt(Folder + "TwinExplosion_Burst");
        OnCore_Burst_Small = EffectSpawner.TemplateAt(Folder + "JiuKaplosion_Burst");
        (StrechLengthFix, StrechLengthFixRelax, Out_StrechTime, Out_StrechAccr, In_StrechAccr) = (0.09f, 4.8f, 0.2f, 1.9f, 1.4f);
    }

    /// <summary>
    /// The large blast around <paramref name="Middle"/> over <paramref name="Notes"/> (which may hold the middle).
    /// Without a middle piece there is no core to charge at: every note breaks as the core's own would, at 0.8 s.
    /// </summary>
    public Blast Boom(GameObject? Middle, List<GameObject> Notes)
    {
        SoundController.Sound?.BigBoom();
        var blast = new Blast { Middle = Middle };
        var middle = Middle.AliveOrNull()?.GetComponent<JewelObj>();
        if (middle != null) middle.jewel.is_destroy = true;
        foreach (var note in Notes)
            if (note.IsAlive() && note != Middle) blast.jewelList.Add(note);
        NoteDistance = Vector3.Distance(CellPoint(0, 0) ?? Vector3.Zero, CellPoint(0, 1) ?? Vector3.UnitY);
        var core = middle != null ? CellObject(middle.jewel.JewelPosition) ?? Middle : null;
        float masterDelay = ChargeTime - BlankTime;
        if (core != null)
        {
            blast.CorePos = core.Transform.Position;
            Keep(blast, Func.CreateObj(0, OnCore_Charge, core, HierarchyForCreate.InWorld, false));
            Keep(blast, Func.CreateObj(masterDelay, OnCore_Burst, core, HierarchyForCreate.InWorld, false));
        }
        Running.Add(blast);
        int scheduled = 0;
        foreach (var note in Notes)
        {
            if (!note.IsAlive() || note.GetComponent<JewelObj>() is not { } piece) continue;
            var cell = CellObject(piece.jewel.JewelPosition);
            float distance = core == null ? 0 : Vector3.Distance(blast.CorePos, cell?.Transform.Position ?? note.Transform.Position);
            SingleDeath(blast, note, masterDelay, distance, core != null);
            scheduled++;
        }
        if (scheduled == 0) Finish(blast);
        return blast;
    }

    /// <summary>
    /// One piece's stretch out and back, its snap to its cell, its note facing the core and its break, all timed by
    /// its world distance from the core.
    /// </summary>
    public void SingleDeath(Blast blast, GameObject jewel, float MasterDelay, float BoomDistance, bool fromCore = true)
    {
        int a = Math.Clamp(NoteDistance > 0 ? (int)(BoomDistance / NoteDistance) : 1, 1, 99);
        var away = jewel.Transform.Position - blast.CorePos;
        var dir = fromCore && away.LengthSquared() > 0 ? Vector3.Normalize(away) : Vector3.Zero;
        float length = StretchLength(a);
        Func.LinearMove(MasterDelay, jewel, jewel, dir * length, Out_StrechTime, Out_StrechAccr, false, false);
        Func.LinearMove(MasterDelay + Out_StrechTime, jewel, jewel, -dir * length, 0.3f, In_StrechAccr, false, false);
        float t = MasterDelay + Out_StrechTime + (2 * NoteIntv * BoomDistance + 0.3f);
        TimeMgr.Wait(t, () =>
        {
            if (jewel.IsAlive() && jewel.GetComponent<JewelObj>() is { } p)
                jewel.Transform.LocalPosition = new Vector3(p.jewel.JewelPosition, jewel.Transform.LocalPosition.Z);
        });
        var world = jewel.Transform.Position;
        bool cross = MathF.Abs(world.Y - blast.CorePos.Y) < 0.01f || MathF.Abs(world.X - blast.CorePos.X) < 0.01f;
        var note = Func.CreateObj(t, cross ? OnNoteCross : OnNote, jewel, HierarchyForCreate.InWorld, false);
        Func.PointAt(t, note, null, blast.CorePos + new Vector3(0.01f, 0.01f, 0), -1, false, false, false);
        Keep(blast, note);
        Func.DelayDo(t - 0.1f, () => Break(blast, jewel));
    }

    /// <summary>The stretch of a piece <paramref name="a"/> cells from the core: (1 + 1/a)^4.8 × 0.09.</summary>
    public float StretchLength(int a) => MathF.Pow(1 + 1f / a, StrechLengthFixRelax) * StrechLengthFix;

    private void Break(Blast blast, GameObject jewel)
    {
        blast.jewelList.Remove(jewel);
        if (jewel.IsAlive() && jewel.GetComponent<JewelObj>() is { jewel.is_DestroyAnim: false } piece)
        {
            if (piece.jewel.Type is JewelObj.Type.Jewel or JewelObj.Type.SoapBubble && piece.jewel.JewelPower == 1) piece.jewel.is_DestroyAnim = true;
            piece.Destroy(1, true, 0, false, false);
        }
        if (blast.jewelList.Count > 0) return;
        Finish(blast);
    }

    /// <summary>The blast's end: its middle destroyed, its copies cleared, the combination over and the board refilled.</summary>
    private void Finish(Blast blast)
    {
        if (!Running.Remove(blast)) return;
        if (blast.Middle.AliveOrNull()?.GetComponent<JewelObj>() is { } middle) middle.Destroy(1, false, 0, false, false);
        foreach (var fx in blast.Fx) Func.Destroy(0, fx);
        if (GameController.action is { } gc)
        {
            gc.Is_Combination = false;
            gc.dropjewel();
        }
    }

    /// <summary>The small blast: a burst at the middle piece, which hides 0.05 s later; the burst goes after 5 s.</summary>
    public void BoomSmall(GameObject Middle)
    {
        SoundController.Sound?.Boom();
        var burst = Func.CreateObj(0, OnCore_Burst_Small, Middle, HierarchyForCreate.InWorld, false);
        if (burst != null) SpawnedFx.Add(burst);
        Func.DelayedSetable(0.05f, Middle, false);
        Func.Destroy(5f, burst);
    }

    /// <summary>Destroys every copy the player made; copies already gone are skipped.</summary>
    public void ClearFx()
    {
        foreach (var fx in SpawnedFx) Func.Destroy(0, fx);
    }

    private void Keep(Blast blast, GameObject? copy)
    {
        if (copy == null) return;
        blast.Fx.Add(copy);
        SpawnedFx.Add(copy);
    }

    private static GameObject? CellObject(Vector2 cell)
    {
        int x = (int)cell.X, y = (int)cell.Y;
        return GameController.action?.posList is { } list && x is >= 0 and <= 8 && y is >= 0 and <= 8 ? list[x, y].AliveOrNull() : null;
    }

    private static Vector3? CellPoint(int x, int y) => CellObject(new Vector2(x, y))?.Transform.Position;
}
