using Tavimo.Engine;

namespace Tavimo;

/// <summary>Lays a ribbon over a random share of the pieces, each unturned or turned by −90 degrees; each press replaces the last press's ribbons.</summary>
public sealed class RibbonRing : Behaviour
{
    public Transform? JewelGrp;
    /// <summary>The chance that a piece gets a ribbon.</summary>
    public float Percentage;
    public Material? CutOffMat;
    public GameObject? ParticleVer;
    public List<GameObject> Fxs = new();

    /// <summary>Every piece's "render" sprite draws through the cut-off material.</summary>
    protected override void Start()
    {
        if (JewelGrp == null) return;
        foreach (var piece in JewelGrp.Children)
        {
            if (piece.FindChild("render")?.GameObject.GetComponent<SpriteRenderer>() is { } render) render.Material = CutOffMat;
            else Log.Error($"RibbonRing: piece {piece.GameObject.Name} has no \"render\" sprite");
        }
    }

    protected override void OnGUI()
    {
        if (Engine.UI.Gui.Button(new Rect(10, 10, 200, 30), "Plan_A")) Spawn(ParticleVer);
    }

    /// <summary>Removes the last ribbons at the next tick and lays new ones, at the next tick too.</summary>
    public void Spawn(GameObject? Fx)
    {
        if (!Fx.IsAlive() || JewelGrp == null)
        {
            Log.Error("RibbonRing: " + (JewelGrp == null ? "no piece group" : "no ribbon template") + "; no ribbons");
            return;
        }
        foreach (var fx in Fxs) Func.Destroy(0, fx);
        Fxs.Clear();
        foreach (var piece in JewelGrp.Children)
        {
            if (Rng.Range(0f, 1f) > Percentage) continue;
            int k = Rng.Range(0, 2);
            if (Func.CreateObj(0, Fx, piece.GameObject, HierarchyForCreate.InWorld, false) is not { } copy) continue;
            Fxs.Add(copy);
            copy.Transform.LocalEulerAngles = new System.Numerics.Vector3(0, 0, -90 * k);
        }
    }
}
