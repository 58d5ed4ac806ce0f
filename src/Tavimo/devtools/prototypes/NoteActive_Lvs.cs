using System.Globalization;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// Marks a random share of the pieces with one of two buffs: a marked piece hides behind a copy of itself that
/// shows its group's alternative sprite, with the plan's effect laid over it; plan B's copies also pulse.
/// </summary>
public sealed class NoteActive_Lvs : Behaviour
{
    public enum MyBuffType { Plan_A = 0, Plan_B = 1 }

    public const int Groups = 20;

    public GameObject? Buff_A;
    public GameObject? Buff_B;
    public AnimatorController? Buff_B_Ani;
    /// <summary>The sprite a marked piece's copy shows, by group.</summary>
    public List<Sprite> BoomBoom = new();
    /// <summary>The chance that a piece is marked.</summary>
    public float SpawnPercentage;
    public List<GameObject>[] NoteTypes = new List<GameObject>[Groups];
    public List<GameObject> SpawnedFx = new();
    private string? _fault;

    /// <summary>Sorts the pieces into groups by the number their sprite is named: number / 5.</summary>
    protected override void Start()
    {
        for (int g = 0; g < Groups; g++) NoteTypes[g] = new List<GameObject>();
        foreach (var piece in Transform.Children)
        {
            if (Look(piece.GameObject) is { } n) NoteTypes[n / 5].Add(piece.GameObject);
            else _fault ??= $"piece {piece.GameObject.Name} has no \"render\" sprite named by a number from 0 to 99";
        }
    }

    /// <summary>The number that names the sprite of the piece's "render" child; none when it is not 0 to 99.</summary>
    private static int? Look(GameObject piece) =>
        piece.Transform.FindChild("render")?.GameObject.GetComponent<SpriteRenderer>()?.Sprite?.Name is { } name
        && int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n is >= 0 and <= 99 ? n : null;

    protected override void OnGUI()
    {
        if (Engine.UI.Gui.Button(new Rect(10, 10, 200, 30), "Plan_A")) Spawn(MyBuffType.Plan_A);
        if (Engine.UI.Gui.Button(new Rect(10, 50, 200, 30), "Plan_B")) Spawn(MyBuffType.Plan_B);
    }

    /// <summary>Removes the last marks and shows every piece, then marks pieces anew with the plan; all at the next tick.</summary>
    public void Spawn(MyBuffType BType)
    {
        var buff = BType == MyBuffType.Plan_A ? Buff_A : Buff_B;
        if (Fault(buff, BType) is { } fault)
        {
            Log.Error($"NoteActive_Lvs: {fault}; nothing marked");
            return;
        }
        for (int i = SpawnedFx.Count - 1; i >= 0; i--) Func.Destroy(0, SpawnedFx[i]);
        SpawnedFx.Clear();
        foreach (var group in NoteTypes)
            foreach (var piece in group)
                if (piece.IsAlive()) piece.SetActive(true);
        foreach (var group in NoteTypes)
            foreach (var piece in group)
            {
                if (!piece.IsAlive() || Rng.Range(0f, 1f) >= SpawnPercentage) continue;
                if (Func.CreateObj(0, piece, piece, HierarchyForCreate.InWorld, false) is not { } copy) continue;
                var render = copy.Transform.FindChild("render")!.GameObject.GetComponent<SpriteRenderer>()!;
                render.Sprite = BoomBoom[Look(piece)!.Value / 5];
                render.OwnMaterial().SetFloat("_Cutoff", 0.3f);
                SpawnedFx.Add(copy);
                piece.SetActive(false);
                if (Func.CreateObj(0, buff, piece, HierarchyForCreate.InWorld, false) is { } mark)
                {
                    mark.Transform.FindChild("Refer")?.GameObject.SetActive(false);
                    SpawnedFx.Add(mark);
                }
                if (BType == MyBuffType.Plan_B) copy.AddComponent<Animator>().Controller = Buff_B_Ani;
            }
    }

    private string? Fault(GameObject? buff, MyBuffType type)
    {
        if (_fault != null) return _fault;
        if (!buff.IsAlive()) return $"the template of {type} is missing";
        if (type == MyBuffType.Plan_B && Buff_B_Ani == null) return "the animator of Plan_B is missing";
        for (int g = BoomBoom.Count; g < Groups; g++)
            if (NoteTypes[g] is { Count: > 0 }) return $"BoomBoom has no sprite for group {g}";
        return null;
    }
}
